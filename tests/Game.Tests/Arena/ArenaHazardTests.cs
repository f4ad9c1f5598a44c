/*
 * Runs hazards inside the real arena templates, so that wrong wiring between their parts shows up
 * as well as wrong behaviour. Arena instantiates a template by name and returns its root, from
 * which the tests pick pieces by child name. They then advance by frames or by physics steps and
 * watch positions, colours, active flags and the STOP flag. SpinnerTests does the same for the
 * mill, probing space to see where the sail's collider really is.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Tests.Arena;

/// <summary>The hazards as the arenas wire them: the pieces find each other and act in a fight.</summary>
public class ArenaHazardTests
{
    static (EngineHost host, GameObject root) Arena(string template)
    {
        GameObject root = null!;
        var host = ArenaFixture.Scene(scene => root = scene.Instantiate(ArenaCatalog.Template(template)!, Vector2.Zero));
        host.Frame();
        return (host, root);
    }

    /// <summary>
    /// Looks at direct children only, inactive ones included, and throws if the name is missing, so
    /// renaming a piece in a template breaks these tests.
    /// </summary>
    static GameObject Child(GameObject root, string name) => root.Transform.Children.Select(c => c.GameObject).First(g => g.Name == name);

    [Fact]
    public void The_station_lights_turn_red_as_each_train_comes_within_80_units_and_green_when_it_has_gone()
    {
        var (host, root) = Arena("Map21");
        var upper = Child(root, "Train Haut");
        var lamp = Child(root, "Alarme Haut").GetComponent<SpriteRenderer>()!;
        var red = new Color(1, 0, 0, 0.3f);
        Assert.NotEqual(red, lamp.Color);

        bool wasRed = false, redWhileFar = false, greenWhileNear = false;
        float farthest = float.MinValue;
        // 14 s at 60 frames a second, long enough for the upper train to cross to beyond 170 and
        // come back past the centre.
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            host.Frame();
            farthest = MathF.Max(farthest, upper.Transform.Position.X);
            float x = MathF.Abs(upper.Transform.Position.X);
            if (lamp.Color == red) wasRed = true;
            // Between 78 and 82 either colour passes, because the lamp may follow the train a
            // frame late; outside that band it must be right in each frame.
            if (x > 82f && lamp.Color == red) redWhileFar = true;
            if (x < 78f && lamp.Color != red) greenWhileNear = true;
        }
        Assert.True(wasRed);
        Assert.False(redWhileFar);
        Assert.False(greenWhileNear);
        Assert.True(farthest > 170f, "the upper train crossed the station");
        Assert.True(upper.Transform.Position.X < 0f, "and is on its way back");
        Assert.Equal(10.6f, upper.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_body_left_on_the_lower_track_is_knocked_out_by_the_train()
    {
        var (host, root) = Arena("Map21");
        var stray = new GameObject("Stray") { Layer = 8 };
        // From 180 down to 20 is 160 units, or about 133 steps at 1.2 a step. The train's front
        // arrives sooner than its centre, so 100 to 150 steps after the wait are accepted.
        stray.Transform.Position = new Vector2(20, -5.5f);
        stray.AddComponent<Body>();
        stray.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
        var train = Child(root, "Train Bas").GetComponent<endgame>()!;
        int steps = 0;
        // The limit ends the loop if the train never comes; STOP is then still false and the test
        // fails.
        while (!train.STOP && steps < 1000)
        {
            host.Steps(1);
            steps++;
        }
        Assert.True(train.STOP);
        // The lower train waits 400 steps at x = 180, then runs at 1.2 units a step.
        Assert.InRange(steps, Station.LowerWait + 100, Station.LowerWait + 150);
    }

    [Fact]
    public void The_foundry_crates_appear_at_their_markers_and_fall()
    {
        var (host, root) = Arena("Map15");
        var crate = Child(root, "Crate Left");
        Assert.False(crate.ActiveSelf);
        // 30 steps is the time a marker waits before it gives its place to its object.
        host.Steps(30);
        Assert.False(Child(root, "Marker Crate Left").ActiveSelf);
        Assert.True(crate.ActiveSelf);
        Assert.Equal(-3f, crate.Transform.Position.X, 1);
        host.Steps(100);
        Assert.InRange(crate.Transform.Position.Y, 0f, 2f); // landed on the floor
    }

    [Fact]
    public void The_harbour_cranes_drop_their_first_crate_after_15_s()
    {
        var (host, root) = Arena("Map6");
        var dropper = root.GetComponentInChildren<Createrrain>()!;
        Assert.Equal(3, dropper.blocs.Count);
        // Brackets the 15 s mark: after 14 s no crate may be active, and after 16 s exactly one.
        host.Frames(60 * 14);
        Assert.All(dropper.blocs, b => Assert.False(b.ActiveSelf));
        host.Frames(60 * 2);
        var crate = Assert.Single(dropper.blocs, b => b.ActiveSelf);
        Assert.InRange(crate.Transform.Position.X, -12f, 12f);
        Assert.Equal("sol", crate.Tag);
        Assert.NotNull(crate.GetComponent<Body>());
    }
}

public class SpinnerTests
{
    [Fact]
    public void The_mill_sail_keeps_still_for_three_seconds_then_its_collider_turns_with_it()
    {
        GameObject root = null!;
        using var host = ArenaFixture.Scene(scene => root = scene.Instantiate(ArenaCatalog.Template("Map12")!, Vector2.Zero));
        var sail = root.Transform.Children.Select(c => c.GameObject).First(g => g.Name == "Spinner");
        // Three seconds at 50 steps each. The sail then lies level, so a point 6.5 to the right of
        // its hub at (0, 9.5) is on it.
        host.Steps(150);
        Assert.Equal(0f, sail.Transform.Rotation, 3);
        Assert.Equal(sail, Physics.OverlapPoint(new Vector2(6.5f, 9.5f))?.GameObject);

        host.Steps(75); // a quarter turn at 1.2 degrees a step
        // 75 steps at 1.2 degrees make 90. The absolute value accepts a turn either way, and the
        // degree of slack a small difference in when it starts.
        Assert.InRange(MathF.Abs(sail.Transform.Rotation) % 360f, 89f, 91f);
        Assert.Equal(sail, Physics.OverlapPoint(new Vector2(0f, 9.5f + 6.5f))?.GameObject);
        // The old place must be empty; a collider left behind by the turning sprite would still be
        // found here.
        Assert.Null(Physics.OverlapPoint(new Vector2(6.5f, 9.5f)));
    }
}
