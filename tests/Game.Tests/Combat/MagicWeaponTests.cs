using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The grapnel, the scepter and the infinity gauntlet in the real fight scene.</summary>
public class MagicWeaponTests
{
    /// <summary>Aims the grapnel for a while, so that it points where it will fly, and lets go.</summary>
    static grappin Shoot(PowerFight f, Vector2 aim, float shotFactor = 1f)
    {
        var g = f.Weapon<grappin>();
        g.shoot *= shotFactor;
        f.Hold(aim);
        f.Host.Steps(40);
        f.Let();
        f.Host.Steps(1);
        Assert.False(g.isGrab);
        Assert.False(g.Attache!.Enabled);
        Assert.True(g.filDuGrappin!.GameObject.ActiveSelf);
        return g;
    }

    static GameObject Block(string tag, Vector2 at, Vector2 size)
    {
        var go = new GameObject("block") { Tag = tag, Layer = Layers.Ground };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    [Fact]
    public void Hook_that_catches_nothing_is_back_in_the_hand_58_steps_after_the_shot()
    {
        using var f = new PowerFight(3);
        // A gentler shot, so that it falls short of the arena's roof.
        var g = Shoot(f, new Vector2(0f, 0.25f), 0.4f);
        var hand = f.Bone(FighterSide.Blue, "hand");
        f.Host.Steps(grappin.Flight - 3);
        Assert.False(g.isGrab);
        Assert.True(Vector2.Distance(g.Transform.Position, hand.Position) > 4f, $"the hook flew {g.Distance}");
        f.Host.Steps(1);
        Assert.True(g.isGrab, $"timeGrab {g.timeGrab} GrabCount {g.GrabCount} at {g.Transform.Position}");
        Assert.True(g.Attache!.Enabled);
        Assert.False(g.filDuGrappin!.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(g.Transform.Position, hand.Position) < 0.1f);

        // Stowed, it fires again at the next release.
        f.PushAndRelease(new Vector2(0f, 0.25f));
        Assert.False(g.isGrab);
    }

    [Fact]
    public void Caught_hook_sticks_and_draws_the_hand_to_it_until_they_are_two_units_apart()
    {
        using var f = new PowerFight(3);
        var hand = f.Bone(FighterSide.Blue, "hand");
        Block("mur", new Vector2(4f, 6f), new Vector2(1f, 12f));
        var g = Shoot(f, new Vector2(0.25f, 0.08f));
        int steps = 0;
        while (g.GrabCount < 1 && steps++ < grappin.Flight) f.Host.Steps(1);
        Assert.True(g.GrabCount > 0, "the hook caught the wall");
        Assert.Equal(grappin.Hold, g.timeGrab);
        Assert.Equal(100f, g.cycle.rb!.Drag);
        float caughtAt = hand.Position.X;

        float before = g.Distance;
        while (!g.isGrab && steps++ < 300)
        {
            before = g.Distance;
            f.Host.Steps(1);
        }
        Assert.True(g.isGrab, "the hook was put away");
        Assert.True(before < grappin.PullStops + 0.5f && hand.Position.X > caughtAt + 1f, $"hand from {caughtAt} to {hand.Position.X}, rope {before}");
        Assert.Equal(0, g.GrabCount);
        Assert.True(g.Attache!.Enabled);
    }

    [Fact]
    public void Hook_touching_an_untagged_object_is_put_away_at_once()
    {
        using var f = new PowerFight(3);
        Block("Untagged", new Vector2(2f, 6f), new Vector2(1f, 12f));
        var g = Shoot(f, new Vector2(0.25f, 0.08f));
        var hand = f.Bone(FighterSide.Blue, "hand");
        int steps = 0;
        while (!g.isGrab && steps++ < grappin.Flight) f.Host.Steps(1);
        Assert.True(steps < 20, $"put away after {steps} steps");
        Assert.True(g.GrabCount < 1);
        Assert.True(Vector2.Distance(g.Transform.Position, hand.Position) < 0.1f);
    }
}
