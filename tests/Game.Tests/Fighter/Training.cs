using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>The "Training" fixture scene on a headless host, with readings of the two fighters.</summary>
sealed class Training : IDisposable
{
    public readonly EngineHost Host;

    public Training(int seed = 1, bool onePlayer = false, int aiLevel = 9)
    {
        Host = GameHost.Empty(seed);
        GameSetup.Register(Host);
        var gm = GameManagerPrefab.Build();
        gm.OnePlayer = onePlayer;
        gm.AiLevel = aiLevel;
        Host.Scenes.LoadScene(TrainingScene.Name);
        Host.Frame();
    }

    public GameManager GameManager => GameObject.Find("GameManager")!.GetComponent<GameManager>()!;
    public Fighter Blue => new(Host, FighterSide.Blue);
    public Fighter Red => new(Host, FighterSide.Red);
    public LeftJoystick LeftStick => GameObject.Find("Left Joystick")!.GetComponent<LeftJoystick>()!;
    public RightJoystick RightStick => GameObject.Find("Right Joystick")!.GetComponent<RightJoystick>()!;

    public void Steps(int n) => Host.Steps(n);

    /// <summary>A finger pressed on the stick's centre and pushed to its rim along <paramref name="heading"/>.</summary>
    public void Hold(Joystick stick, Vector2 heading)
    {
        int finger = stick is LeftJoystick ? 1 : 2;
        var centre = stick.BackgroundCorner + new Vector2(-stick.BackgroundSize.X / 2f, stick.BackgroundSize.Y / 2f);
        if (!Host.Input.IsFingerDown(finger))
        {
            Host.Input.BeginTouch(finger, centre);
            Host.Frame();
        }
        Host.Input.MoveTouch(finger, centre + heading * stick.BackgroundSize.X / 2f);
        Host.Frame();
    }

    public void Release(Joystick stick)
    {
        Host.Input.EndTouch(stick is LeftJoystick ? 1 : 2);
        Host.Frame();
    }

    /// <summary>An impulse that throws a fighter at <paramref name="speed"/>, half on top of the chest and half on the head.</summary>
    public static void Knock(Fighter f, float speed)
    {
        var impulse = new Vector2(speed * f.Mass / 2f, 0f);
        var chest = f.Bone("chest");
        chest.AddForceAtPosition(impulse, chest.Position + new Vector2(0f, 0.45f), ForceMode.Impulse);
        f.Bone("head").AddForce(impulse, ForceMode.Impulse);
    }

    /// <summary>Runs steps and calls <paramref name="each"/> after every one.</summary>
    public void Steps(int n, Action each)
    {
        for (int i = 0; i < n; i++)
        {
            Host.Steps(1);
            each();
        }
    }

    public void Dispose() => Host.Dispose();
}

readonly struct Fighter
{
    readonly EngineHost host;
    readonly FighterSide side;

    public Fighter(EngineHost host, FighterSide side)
    {
        this.host = host;
        this.side = side;
    }

    public Body Bone(string key) => GameObject.Find(side.NameOf(key))!.GetComponent<Body>()!;
    public T Get<T>(string key) where T : class => GameObject.Find(side.NameOf(key))!.GetComponent<T>()!;
    public PlayerDirection Steer => Get<PlayerDirection>("tip");
    public Vector2 Head => Bone("head").Position;
    public Vector2 Hips => Bone("hips").Position;

    /// <summary>The larger tilt of the two torso segments from upright, in degrees, wrapped.</summary>
    public float Tilt => MathF.Max(Wrapped(Bone("chest").Rotation), Wrapped(Bone("hips").Rotation));

    public bool Upright => Tilt < 25f && Head.Y > Hips.Y;

    public float Mass => GameObject.Find(side.RootName)!.GetComponentsInChildren<Body>().Sum(b => b.Mass);

    static float Wrapped(float deg)
    {
        float w = deg % 360f;
        if (w > 180f) w -= 360f;
        if (w < -180f) w += 360f;
        return MathF.Abs(w);
    }
}
