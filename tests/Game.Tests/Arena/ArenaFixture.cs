using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Tests.Arena;

/// <summary>Small scenes for the arena pieces, and a striker that touches them on demand.</summary>
static class ArenaFixture
{
    public static EngineHost Scene(Action<Scene> build, int seed = 1)
    {
        var host = GameHost.Empty(seed);
        host.Scenes.Register("Fixture", 50, build);
        host.Scenes.LoadScene("Fixture");
        host.Frame();
        return host;
    }

    /// <summary>A static block of ground, its top at y = 0.</summary>
    public static GameObject Block(string name = "Block", float width = 4f)
    {
        var go = new GameObject(name) { Tag = "sol", Layer = 10 };
        go.Transform.Position = new Vector2(0, -0.5f);
        go.AddComponent<BoxCollider>().Size = new Vector2(width, 1f);
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.Box(width, 1f);
        return go;
    }

    /// <summary>A small dynamic ball, parked far away until it strikes.</summary>
    public static GameObject Striker(string tag)
    {
        var go = new GameObject("Striker") { Tag = tag, Layer = 9 };
        go.Transform.Position = Parked;
        var body = go.AddComponent<Body>();
        body.GravityScale = 0f;
        go.AddComponent<CircleCollider>().Radius = 0.3f;
        return go;
    }

    static readonly Vector2 Parked = new(500, 500);

    /// <summary>Drops the striker onto the point from just above, lets it touch, then parks it again.</summary>
    public static void Strike(EngineHost host, GameObject striker, Vector2 point)
    {
        var body = striker.GetComponent<Body>()!;
        body.Position = point + new Vector2(0, 0.6f);
        body.Velocity = new Vector2(0, -20f);
        host.Steps(3);
        body.Position = Parked;
        body.Velocity = Vector2.Zero;
        host.Steps(1);
    }
}
