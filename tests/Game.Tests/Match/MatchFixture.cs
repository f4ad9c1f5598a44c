/*
 * Loads a small round scene on an empty host and gives match tests ways to drop bodies in it. The
 * constructor registers the scene builder, runs beforeLoad, loads the scene and runs one frame;
 * from then on the test advances Host itself. The builder runs again on a reload and calls the
 * test's build action last, so variables captured there then point at the new objects. The
 * properties search the active scene at each read and so follow a reload as well.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.Services;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Match;

/// <summary>
/// The objects a round's end looks for, without fighters: the game state, two heads, the
/// message, the ad and review objects; plus what the test adds.
/// </summary>
sealed class MatchFixture : IDisposable
{
    public const string SceneName = "Round";
    /// <summary>
    /// Half transparent, so a test can tell a plain copy of the colour from one made opaque.
    /// </summary>
    public static readonly Color BlueHead = new(0.2f, 0.4f, 1f, 0.5f);
    public static readonly Color RedHead = new(1f, 0.3f, 0.3f, 0.5f);

    public EngineHost Host { get; }
    public RecordingPlatform Platform { get; } = new();
    public GameManager Gm => GameManager.instance!;
    public GameObject EndMessage => Host.Scenes.ActiveScene.Find("EndMessage")!;
    public SpriteRenderer Message => EndMessage.GetComponent<SpriteRenderer>()!;
    public Body BlueHeadBody => Host.Scenes.ActiveScene.Find("Tete")!.GetComponent<Body>()!;
    public Body RedHeadBody => Host.Scenes.ActiveScene.Find("Tete (3)")!.GetComponent<Body>()!;

    public MatchFixture(Action<Scene>? build = null, Action<EngineHost>? beforeLoad = null)
    {
        Host = GameHost.Empty();
        Host.Platform = Platform;
        Host.Scenes.Register(SceneName, 50, scene =>
        {
            // The scores live on the GameManager and must carry over a reload, so it is built only
            // when none is found.
            if (GameObject.Find("GameManager") == null) GameManagerPrefab.Build();
            Head("Tete", BlueHead, new Vector2(-20, 20));
            Head("Tete (3)", RedHead, new Vector2(20, 20));
            var message = new GameObject("EndMessage").AddComponent<SpriteRenderer>();
            message.Sprite = Sprite.Box(1, 1);
            // Hidden at first, so that a test can see a round's end switch it on.
            message.Enabled = false;
            new GameObject("Admob").AddComponent<Admobs>();
            new GameObject("Review").AddComponent<AndroidReview>();
            build?.Invoke(scene);
        });
        // The last chance to set preferences before the scene's objects can read them.
        beforeLoad?.Invoke(Host);
        Host.Scenes.LoadScene(SceneName);
        Host.Frame();
    }

    static void Head(string name, Color color, Vector2 at)
    {
        var head = new GameObject(name);
        head.Transform.Position = at;
        // Without gravity the heads stay at height 20, clear of the slabs.
        head.AddComponent<Body>().GravityScale = 0f;
        head.AddComponent<SpriteRenderer>().Color = color;
    }

    /// <summary>A static knock-out slab, its top at y = 0.</summary>
    public static endgame KnockOut(string name = "Lava", float x = 0f)
    {
        var go = new GameObject(name) { Layer = 10 };
        go.Transform.Position = new Vector2(x, -0.5f);
        go.AddComponent<BoxCollider>().Size = new Vector2(6f, 1f);
        return go.AddComponent<endgame>();
    }

    /// <summary>A ball parked far away on a layer, under a name, until <see cref="Drop"/> sends it down.</summary>
    public static GameObject Faller(string name, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector2(300, 300);
        // Without gravity a parked ball stays put, and a dropped one keeps the speed it is given.
        go.AddComponent<Body>().GravityScale = 0f;
        go.AddComponent<CircleCollider>().Radius = 0.3f;
        return go;
    }

    public void Drop(GameObject faller, float x = 0f)
    {
        var body = faller.GetComponent<Body>()!;
        // With radius 0.3 the ball starts 0.2 above the slab; at speed 10 it needs 0.02 seconds to
        // touch.
        body.Position = new Vector2(x, 0.5f);
        body.Velocity = new Vector2(0, -10f);
        Host.Steps(3);
    }

    /// <summary>
    /// Counted from the log, so compare it with a value taken earlier rather than with a fixed
    /// number.
    /// </summary>
    public int ReloadCount => Host.Log.Lines.Count(l => l == "scene loaded: " + SceneName);

    public void Dispose() => Host.Dispose();
}
