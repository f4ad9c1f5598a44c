/*
 * Checks the timed platform in MovibleObject by stepping a small scene and then reading its state
 * and position. The cases run it through its pause and two legs, first straight, then rotated,
 * then with a crate riding on it. The states read here are 3 for the pause, 1 for the first leg
 * and 2 for the second.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Tests.Arena;

public class ShuttleTests
{
    /// <summary>
    /// Both legs run at speed 5, and the expected positions show 0.1 units per step, so a leg of 3
    /// steps covers 0.3. The scene callback fills m, so it is usable only once the scene has been
    /// built.
    /// </summary>
    static (EngineHost host, MovibleObject m) Shuttle(int t1, int t2, int pause, float rotation = 0f)
    {
        MovibleObject m = null!;
        var host = ArenaFixture.Scene(_ =>
        {
            var go = new GameObject("Lift");
            go.Transform.Rotation = rotation;
            go.AddComponent<BoxCollider>().Size = new Vector2(6, 1);
            m = go.AddComponent<MovibleObject>();
            m.Moove1 = new Vector2(5, 0);
            m.Moove2 = new Vector2(0, -5);
            m.time1Max = t1;
            m.time2Max = t2;
            m.timePauseMax = pause;
        });
        return (host, m);
    }

    [Theory]
    // pause steps, first-leg steps, second-leg steps: where the lift is and what it does after each step count
    [InlineData(2, 3, 2, 1, 0f, 0f, 3)]
    [InlineData(2, 3, 2, 2, 0f, 0f, 1)]
    [InlineData(2, 3, 2, 5, 0.3f, 0f, 2)]
    [InlineData(2, 3, 2, 7, 0.3f, -0.2f, 3)]
    [InlineData(2, 3, 2, 9, 0.3f, -0.2f, 1)]
    [InlineData(2, 0, 2, 3, 0.1f, 0f, 2)] // an empty first leg still moves once: its counter is tested after moving
    public void Runs_pause_then_both_legs_then_pauses_again(int pause, int t1, int t2, int steps, float x, float y, int state)
    {
        var (host, m) = Shuttle(t1, t2, pause);
        host.Steps(steps);
        Assert.Equal(state, m.state);
        Assert.Equal(x, m.Transform.Position.X, 4);
        Assert.Equal(y, m.Transform.Position.Y, 4);
    }

    [Fact]
    public void Moves_in_its_own_frame()
    {
        // One pause step and three moving steps give 0.3 along the lift's own x axis, which a turn
        // of 90 degrees points along world +Y.
        var (host, m) = Shuttle(3, 0, 1, rotation: 90f);
        host.Steps(4);
        Assert.Equal(0f, m.Transform.Position.X, 3);
        Assert.Equal(0.3f, m.Transform.Position.Y, 3);
    }

    [Fact]
    public void An_arena_shuttle_carries_a_crate_standing_on_it()
    {
        MovibleObject m = null!;
        var host = ArenaFixture.Scene(_ =>
            m = ArenaBuilder.Live(Kit.Shuttle(Kit.Ground(0, 0.5f, 6, 1), new Vector2(5, 0), 100, 1), null).GetComponent<MovibleObject>()!);
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector2(0, 1.1f);
        crate.AddComponent<Body>();
        crate.AddComponent<BoxCollider>().Size = new Vector2(1, 1);
        host.Steps(100);
        Assert.True(m.Transform.Position.X > 7f);
        Assert.True(crate.Transform.Position.X > 3f, $"crate at {crate.Transform.Position.X}"); // friction drags it along
        // Three units either way is half the platform's width of 6, so the crate's centre must
        // still be over it.
        Assert.InRange(crate.Transform.Position.X, m.Transform.Position.X - 3f, m.Transform.Position.X + 3f);
        Assert.InRange(crate.Transform.Position.Y, 0.8f, 1.3f);
    }
}
