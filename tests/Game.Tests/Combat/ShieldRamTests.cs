/*
 * Follows one shield ram through its phases, using the weapon's cooldown as the clock. The power
 * is fired by a stick release after the warm-up, and the cooldown then falls through two
 * thresholds: RamUntil, where the rotation locks come off, and ShrinksAt, where size and drag
 * return. Both loops stop one count above their threshold, so the step that crosses it can be
 * checked on its own.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The shield's ram in the real fight.</summary>
public class ShieldRamTests
{
    [Fact]
    public void The_shield_rams_big_and_stiff_for_50_steps_then_returns_to_its_size_and_drag_80_steps_after_firing()
    {
        using var host = Fights.Start(22, 2);
        var scene = host.Scenes.ActiveScene;
        var shield = scene.FindAll<Bouclier>(false).Single(b => !b.cycle.PlayerOneOrTwo);
        var stick = scene.FindAll<LeftJoystick>(false).Single();
        var torso = scene.Find("Corps")!.GetComponent<Body>()!;
        var held = new[] { shield.cycle.rb!, torso, shield.Bras!.GetComponent<Body>()!, shield.avantBras!.GetComponent<Body>()! };
        // Taken before firing, as the baseline for both the grown size and the return to normal.
        var size = shield.Transform.LocalScale;
        host.Steps(ControllerCycle.WarmUpSteps + 1);

        FightFixture.PushAndRelease(host, stick, new Vector2(0.25f, 0f));
        Assert.Equal(Bouclier.PowerCooldown, shield.cycle.Cooldown);
        float from = shield.cycle.rb!.Position.X;

        // Starts at 1 because the release step that fired the power is already part of the ram.
        // The total is therefore PowerCooldown minus RamUntil.
        int ramSteps = 1;
        while (shield.cycle.Cooldown > Bouclier.RamUntil + 1)
        {
            host.Steps(1);
            ramSteps++;
            Assert.All(held, b => Assert.True(b.Constraints.HasFlag(BodyConstraints.FreezeRotation), b.GameObject.Name));
            Assert.Equal(size * Bouclier.Growth, shield.Transform.LocalScale);
        }
        Assert.Equal(50, ramSteps);
        Assert.True(shield.cycle.rb.Position.X - from > 3f, $"the ram went only {shield.cycle.rb.Position.X - from}");

        host.Steps(1);
        Assert.All(held, b => Assert.False(b.Constraints.HasFlag(BodyConstraints.FreezeRotation), b.GameObject.Name));
        // Another effect's lock on the torso is not the shield's to take off.
        torso.Constraints |= BodyConstraints.FreezeRotation;
        // Between the thresholds the shield can turn again but stays big and is held by the
        // Anchored drag.
        while (shield.cycle.Cooldown > Bouclier.ShrinksAt + 1)
        {
            host.Steps(1);
            Assert.Equal(Bouclier.Anchored, shield.cycle.rb.Drag);
            Assert.Equal(size * Bouclier.Growth, shield.Transform.LocalScale);
        }
        Assert.True(torso.Constraints.HasFlag(BodyConstraints.FreezeRotation));
        host.Steps(1);
        Assert.Equal(Bouclier.ShrinksAt, shield.cycle.Cooldown);
        Assert.Equal(0f, shield.cycle.rb.Drag);
        // Compared with a tolerance, since scaling up and back may leave a rounding error.
        Assert.True(Vector3.Distance(size, shield.Transform.LocalScale) < 1e-5f);
    }
}
