/*
 * Checks the bazooka's recoil, its rotation freeze, its indicator colour and its rate of fire on a
 * ShooterRig. Rig fits the weapon with rockets, a shell and a hinge to a fixed hand; Freed
 * switches that hinge off and waits out the opening delay, so that recoil shows up as free
 * movement. The recoil tests aim with Hold, clear the speed gained while aiming, and only then
 * fire the power with Release.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class BazoukaTests
{
    static ShooterRig<Bazouka> Rig() => new((r, b) =>
    {
        b.cycle.input = r.Input;
        b.speed = WeaponBuilder.BazookaNudge;
        b.SpeedBull = 1f;
        b.arrow = r.Pool(3);
        // Damage starts at zero so that a later test can tell that the weapon itself writes
        // RocketDamage.
        foreach (var shot in b.arrow) shot.AddComponent<CollisionWeapon>().DAMAGE = 0f;
        b.SuperBullet = r.Shot("shell");
        b.gunsprite = r.Weapon.AddComponent<SpriteRenderer>();
        var hand = new GameObject("hand");
        hand.AddComponent<Body>().Kind = BodyKind.Static;
        b.mainHing = r.Weapon.AddComponent<HingeJoint>();
        b.mainHing.ConnectedBody = hand.GetComponent<Body>();
        // Switched on here so that finding it off later proves that the weapon did it.
        b.mainHing.UseLimits = true;
        r.Body.Mass = 6f;
    });

    static ShooterRig<Bazouka> Freed()
    {
        var r = Rig();
        r.Shooter.mainHing!.Enabled = false; // the tube flies free, to see where the recoil sends it
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        return r;
    }

    /// <summary>
    /// The limit applies to the aim's direction, not its raw length: (0.1, −0.2) normalises to y ≈
    /// −0.89 and is steep, while (0.2, −0.12) gives about −0.51 and is not.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.25f, 35)]   // straight down: rocket jump
    [InlineData(0.1f, -0.2f, 35)]  // steeper than −0.7
    [InlineData(0.25f, 0f, 20)]    // level
    [InlineData(0.2f, -0.12f, 20)] // down but not steeply
    public void Aimed_steeply_down_the_power_lifts_straight_up_otherwise_it_kicks_back_from_the_tube(float x, float y, int recoil)
    {
        using var r = Freed();
        r.Body.Rotation = 0f; // the tube points along +x
        r.Hold(new Vector2(x, y));
        r.Body.Velocity = Vector2.Zero;
        r.Body.AngularVelocity = 0f;
        var start = r.Body.Position;
        r.Release();
        Assert.Equal(recoil, r.Shooter.PowerRecul);
        Assert.Equal(BodyConstraints.FreezeRotation, r.Body.Constraints);
        // Enough steps for all the kicks to land: at mass 6, five kicks of 20 add up to about 16.7
        // of speed, checked to within a tenth.
        r.Release(11);
        var moved = r.Body.Position - start;
        if (recoil == 35)
        {
            Assert.True(moved.Y > 2f && r.Body.Velocity.Y > 10f, $"moved {moved}");
            Assert.True(MathF.Abs(moved.X) < 0.25f * moved.Y, $"moved {moved}");
        }
        else
        {
            // Five kicks of 20 back along the tube.
            Assert.InRange(-r.Body.Velocity.X, 5f * 20f / 6f * 0.9f, 5f * 20f / 6f * 1.1f);
            Assert.True(MathF.Abs(r.Body.Velocity.Y) < 0.2f * -r.Body.Velocity.X, $"velocity {r.Body.Velocity}");
        }
    }

    [Fact]
    public void A_level_power_moves_the_tube_along_the_aim_in_its_step_and_the_recoil_window_as_well_as_kicking_it()
    {
        // Two runs that differ only in speed receive the same kicks, so subtracting one from the
        // other leaves just the movement that speed causes.
        Vector2 MovedWith(float speed)
        {
            using var r = Freed();
            r.Shooter.speed = speed;
            r.Body.Rotation = 0f;
            r.Hold(new Vector2(0.25f, 0f));
            r.Body.Velocity = Vector2.Zero;
            r.Body.AngularVelocity = 0f;
            var start = r.Body.Position;
            r.Release(6);
            return r.Body.Position - start;
        }
        // Two moves in the power's step (the shot's and the window's), four after it.
        float expected = 6 * 40f * Time.StepDuration;
        var difference = MovedWith(40f) - MovedWith(0f);
        Assert.InRange(difference.X, expected * 0.9f, expected * 1.1f);
        Assert.True(MovedWith(0f).X < -0.5f, "the kicks still send it back");
    }

    [Fact]
    public void The_power_freezes_the_tubes_turning_for_50_steps_and_the_indicator_shows_white_only_when_ready()
    {
        using var r = Freed();
        Assert.Equal(Bazouka.Ready, r.Shooter.gunsprite!.Color);
        r.Hold(new Vector2(0.25f, 0f));
        r.Release();
        Assert.Equal(Bazouka.Cooling, r.Shooter.gunsprite!.Color);
        // With the firing step these make 50 frozen steps; the one after them frees the tube.
        r.Release(49);
        Assert.Equal(BodyConstraints.FreezeRotation, r.Body.Constraints);
        r.Release();
        Assert.Equal(BodyConstraints.None, r.Body.Constraints);
    }

    [Fact]
    public void It_turns_freely_in_the_hand_and_fires_enlarged_rockets_at_its_rate_each_kicking_it_back()
    {
        using var r = Rig();
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        Assert.False(r.Shooter.mainHing!.UseLimits);
        Assert.All(r.Shooter.arrow!, a => Assert.Equal(1.3f, a.Transform.LocalScale.X, 4));
        var shotAt = new List<int>();
        for (int step = 0; step < 2 * Bazouka.ShotEvery + 10; step++)
        {
            // A shot shows as one more active rocket, so the count is taken on both sides of each
            // step.
            int before = r.Shooter.arrow!.Count(s => s.ActiveSelf);
            r.Hold(new Vector2(0f, 0.25f));
            if (r.Shooter.arrow!.Count(s => s.ActiveSelf) > before) shotAt.Add(step);
        }
        Assert.Equal(new[] { 0, Bazouka.ShotEvery, 2 * Bazouka.ShotEvery }, shotAt);
        Assert.All(r.Shooter.arrow!, a => Assert.Equal(Bazouka.RocketDamage, a.GetComponent<CollisionWeapon>()!.DAMAGE));
    }
}
