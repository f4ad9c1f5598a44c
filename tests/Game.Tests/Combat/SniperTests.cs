/*
 * Checks the sniper's ordinary shots and its heavy bullet. Two tests use a bare rig with a
 * weightless weapon and a stick they set themselves, which makes step counts and distances exact;
 * the third uses the real fight, where the bullet's own orientation matters. In the rig, holding
 * the stick fires ordinary shots, while releasing it fires the heavy bullet once the power is
 * armed.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;

namespace Hingefight.Game.Tests.Combat;

public class SniperTests
{
    static ShooterRig<Sniper> Rig() => new((r, s) =>
    {
        s.cycle.input = r.Input;
        s.Speed = 1f;
        s.SpeedUltime = -1f;
        // Six shots are just enough for the 300-step test, which fires at steps 0 to 275. Their
        // long lifetime keeps them active, so a rise in the active count means a new shot.
        s.arrow = r.Pool(6);
        // Zero damage to begin with, so finding ShotDamage later proves that firing set it.
        foreach (var shot in s.arrow) shot.AddComponent<CollisionWeapon>().DAMAGE = 0f;
        s.SuperBullet = r.Shot("heavy");
    });

    [Fact]
    public void Aimed_it_fires_every_55_steps_with_its_damage_and_does_not_stop_for_the_counted_reload()
    {
        using var r = Rig();
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        var shotAt = new List<int>();
        for (int step = 0; step < 300; step++)
        {
            int before = r.Shooter.arrow!.Count(s => s.ActiveSelf);
            r.Hold(new Vector2(0f, -0.25f));
            if (r.Shooter.arrow!.Count(s => s.ActiveSelf) > before)
            {
                shotAt.Add(step);
                if (shotAt.Count == 4) Assert.Equal(110, r.Shooter.ReloadTime);
                // The fourth shot, at step 165, sets the reload to 110. The fifth comes 55 steps
                // later, with 110 − 55 = 55 still to count.
                if (shotAt.Count == 5) Assert.Equal(55, r.Shooter.ReloadTime); // fired while the reload still counts
            }
        }
        Assert.Equal(new[] { 0, 55, 110, 165, 220, 275 }, shotAt);
        Assert.All(r.Shooter.arrow!, s => Assert.Equal(Sniper.ShotDamage, s.GetComponent<CollisionWeapon>()!.DAMAGE));
    }

    [Fact]
    public void A_heavy_bullet_still_in_flight_starts_over_from_the_rifle()
    {
        using var r = Rig();
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        var heavy = r.Shooter.SuperBullet!;
        var life = heavy.GetComponent<DestroyInTime>()!;
        r.Hold(new Vector2(0.25f, 0f));
        r.Release();
        Assert.True(heavy.ActiveSelf);
        // Outlasts the 220-step cooldown, so the power can be armed again while the first bullet
        // is still flying.
        r.Release(230);
        Assert.True(heavy.ActiveSelf);
        Assert.True(life.time > 200);
        Assert.True(Vector2.Distance(heavy.Transform.Position, r.Weapon.Transform.Position) > 5f);

        r.Hold(new Vector2(0.25f, 0f));
        r.Release();
        Assert.Equal(220, r.Shooter.cycle.Cooldown);
        // The same bullet object is reused, so its age must restart too, or the second shot would
        // vanish early.
        Assert.True(life.time <= 1, $"lifetime {life.time}");
        Assert.True(Vector2.Distance(heavy.Transform.Position, r.Weapon.Transform.Position) < 0.5f);
    }

    [Fact]
    public void In_the_fight_the_heavy_bullet_leaves_out_of_the_barrel_though_it_is_turned_round()
    {
        using var host = Fights.Start(21, 1);
        var sniper = host.Scenes.ActiveScene.Find("Sniper1")!.GetComponent<Sniper>()!;
        host.Steps(1);
        // Setting the warm-up counter and the ready flag directly makes the next step fire without
        // any stick movement.
        sniper.cycle.timeFirsAtt = 200;
        sniper.cycle.PowerhitReady = true;
        host.Steps(1);
        Assert.Equal(220, sniper.cycle.Cooldown);
        var heavy = sniper.SuperBullet!;
        Assert.True(heavy.ActiveSelf);
        var barrel = sniper.Transform.Right;
        var v = heavy.GetComponent<Body>()!.Velocity;
        // A dot product above 0.9 of the speed keeps the flight within about 26 degrees of the
        // barrel; a bullet leaving backwards would give a negative one.
        Assert.True(Vector2.Dot(v, barrel) > 0.9f * v.Length() && v.Length() > 30f, $"velocity {v}, barrel {barrel}");
    }
}
