using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>
/// A shooter on a free-floating body in an empty scene, the left stick held by the test, and
/// pools of plain projectiles; the weapon's component is added by the test.
/// </summary>
sealed class ShooterRig<T> : IDisposable where T : Component, new()
{
    public readonly EngineHost Host = GameHost.Empty();
    public LeftJoystick Stick = null!;
    public PlayerDirection Computer = null!;
    public FighterInput Input = null!;
    public GameObject Weapon = null!;
    public Body Body = null!;
    public T Shooter = null!;

    public ShooterRig(Action<ShooterRig<T>, T> wire, bool red = false)
    {
        Host.Scenes.Register("Shooter", 50, _ =>
        {
            GameManagerPrefab.Build().OnePlayer = false;
            new GameObject("SoundEffect").AddComponent<AudioSource>();
            Stick = new GameObject("Left Joystick").AddComponent<LeftJoystick>();
            Stick.Enabled = false; // the test moves the stick itself
            var arm = new GameObject("bout");
            Computer = arm.AddComponent<PlayerDirection>();
            Computer.Enabled = false;
            Input = arm.AddComponent<FighterInput>();
            Input.mover = Computer;
            Input.leftJoystick = Stick;
            Weapon = new GameObject("Shooter");
            Body = Weapon.AddComponent<Body>();
            Body.GravityScale = 0f;
            Shooter = Weapon.AddComponent<T>();
            wire(this, Shooter);
        });
        Host.Scenes.LoadScene("Shooter");
        Host.Frame();
    }

    /// <summary>Projectiles switched off, weightless, with their own lifetime as in the game.</summary>
    public GameObject[] Pool(int n, string name = "shot")
    {
        var pool = new GameObject[n];
        for (int i = 0; i < n; i++) pool[i] = Shot(name + i);
        return pool;
    }

    public GameObject Shot(string name)
    {
        var shot = new GameObject(name);
        var body = shot.AddComponent<Body>();
        body.GravityScale = 0f;
        body.Mass = 0.05f;
        shot.AddComponent<CircleCollider>().Radius = 0.05f;
        shot.AddComponent<DestroyInTime>().timeToDesactive = 10_000;
        shot.SetActive(false);
        return shot;
    }

    public void Hold(Vector2 v, int steps = 1)
    {
        Stick.inputVector = new Vector3(v, 0f);
        Stick.IsTouching = true;
        Host.Steps(steps);
    }

    public void Release(int steps = 1)
    {
        Stick.inputVector = Vector3.Zero;
        Stick.IsTouching = false;
        Host.Steps(steps);
    }

    /// <summary>The sounds played so far, by clip name.</summary>
    public List<string> Played => Host.Audio.Played.Select(p => p.ClipName).ToList();

    public void Dispose() => Host.Dispose();
}
