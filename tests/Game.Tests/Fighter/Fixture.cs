/*
 * Gives a test a host whose scene holds only what its own build callback creates, with Ground and
 * Box as ready-made parts for that callback or for adding later.
 */
using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Tests.Fighter;

/// <summary>A small scene built by the test itself, on a headless host.</summary>
static class Fixture
{
    public static EngineHost Scene(Action build, int seed = 1)
    {
        var host = GameHost.Empty(seed);
        host.Scenes.Register("Fixture", 99, _ => build());
        host.Scenes.LoadScene("Fixture");
        // The callback has run by the time the host is returned; callers rely on this to read the
        // variables it captured.
        host.Frame();
        return host;
    }

    public static GameObject Ground(string tag = "sol", float y = -1f)
    {
        var go = new GameObject("Ground") { Tag = tag };
        // With the default y of -1 and a height of 2, the top surface lies at y = 0.
        go.Transform.Position = new Vector2(0, y);
        go.AddComponent<BoxCollider>().Size = new Vector2(40f, 2f);
        return go;
    }

    public static Body Box(string name, Vector2 at, Vector2 size, float gravityScale = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var b = go.AddComponent<Body>();
        b.GravityScale = gravityScale;
        go.AddComponent<BoxCollider>().Size = size;
        return b;
    }
}
