/*
 * Checks the gun's aimed burst, its three-bullet power and the flight of its bullets. Four tests
 * drive a Gun in a ShooterRig, where Hold aims the stick and Release lets it go; the last launches
 * a bullet directly in a full fight. The rig tests call WarmUp before they aim, then read the
 * bullet pool, the gun's counters and the names of the sounds played.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class GunTests
{
    /// <summary>
    /// The two clips carry different names so that Played can tell a plain shot from the power.
    /// </summary>
    static ShooterRig<Gun> Rig(int pool = 4) => new((r, g) =>
    {
        g.cycle.input = r.Input;
        g.Speed = 1f;
        g.gunsprite = r.Weapon.AddComponent<SpriteRenderer>();
        g.arrow = r.Pool(pool);
        g.SuperBullet = r.Shot("super");
        g.SuperBullet1 = r.Shot("super1");
        g.SuperBullet2 = r.Shot("super2");
        g.Fumer = new GameObject("Fumer");
        g.Fumer.SetActive(false);
        g.cycle.PowerAbility = new AudioClip("shot", new float[1], 44100);
        g.PowerAbilityBigShot = new AudioClip("big", new float[1], 44100);
    });

    static void WarmUp(ShooterRig<Gun> r)
    {
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
    }

    [Fact]
    public void Aimed_it_fires_four_bullets_40_steps_apart_then_smokes_through_a_110_step_reload()
    {
        // Eight bullets for six expected shots, so an empty pool cannot cancel one.
        using var r = Rig(pool: 8);
        WarmUp(r);
        var shotAt = new List<int>();
        for (int step = 0; step < 400 && shotAt.Count < 6; step++)
        {
            int before = r.Shooter.arrow!.Count(s => s.ActiveSelf);
            r.Hold(new Vector2(0.25f, 0f));
            if (r.Shooter.arrow!.Count(s => s.ActiveSelf) > before) shotAt.Add(step);
            // Checked on each step from the fourth shot up to the fifth, steps 120 to 229.
            if (shotAt.Count == 4) Assert.True(r.Shooter.Fumer!.ActiveSelf);
        }
        // The pause before aiming was longer than the interval, so the first aimed step fires at once.
        Assert.Equal(0, shotAt[0]);
        // Differences between neighbouring shots: steps 0, 40, 80, 120, 230 and 270 give 40, 40,
        // 40, 110 and 40.
        var gaps = shotAt.Zip(shotAt.Skip(1), (a, b) => b - a).ToArray();
        Assert.Equal(new[] { 40, 40, 40, 110, 40 }, gaps);
        Assert.Equal(6, r.Played.Count(n => n == "shot"));
    }

    [Fact]
    public void Bullets_leave_along_the_barrel_whichever_way_the_gun_points()
    {
        using var r = Rig();
        WarmUp(r);
        r.Body.Rotation = 90f; // the barrel points up
        r.Body.Constraints = BodyConstraints.FreezeRotation;
        // The stick points along +x while the barrel points up, so the bullet's heading shows
        // which of the two it follows.
        r.Hold(new Vector2(0.25f, 0f));
        var shot = r.Shooter.arrow!.Single(s => s.ActiveSelf).GetComponent<Body>()!;
        r.Host.Steps(1);
        Assert.True(shot.Velocity.Y > 10f * MathF.Abs(shot.Velocity.X), $"velocity {shot.Velocity}");
    }

    [Fact]
    public void The_power_fans_three_heavy_bullets_at_0_and_plus_and_minus_10_degrees()
    {
        using var r = Rig();
        WarmUp(r);
        r.Hold(new Vector2(0f, 0.25f));
        r.Release();
        Assert.Equal(190, r.Shooter.cycle.Cooldown);
        Assert.Equal(Color.Black, r.Shooter.gunsprite!.Color);
        Assert.Contains("big", r.Played);
        r.Host.Steps(1);
        // Degrees from +x, anticlockwise positive. The headings compared lie near zero, so their
        // differences do not meet the jump at 180.
        float Heading(GameObject s)
        {
            var v = s.GetComponent<Body>()!.Velocity;
            return MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        }
        float middle = Heading(r.Shooter.SuperBullet!);
        Assert.InRange(middle, -1f, 1f); // the gun was pointing along +x
        // Measured from the middle bullet, so a slight tilt of the gun cancels out.
        Assert.InRange(Heading(r.Shooter.SuperBullet1!) - middle, 9.5f, 10.5f);
        Assert.InRange(Heading(r.Shooter.SuperBullet2!) - middle, -10.5f, -9.5f);
        Assert.True(r.Shooter.SuperBullet!.GetComponent<Body>()!.Velocity.Length() > 1.4f * 1f / 0.05f);
    }

    [Fact]
    public void With_every_bullet_out_an_attempt_fires_nothing_but_still_waits_a_whole_interval()
    {
        using var r = Rig(pool: 1);
        WarmUp(r);
        r.Hold(new Vector2(0.25f, 0f));
        Assert.Equal(1, r.Shooter.ShootNumber);
        // The one bullet is still out when the next attempt falls due 40 steps later.
        // CoolDownShoot is back at 0 although ShootNumber and the sound count have not moved.
        r.Hold(new Vector2(0.25f, 0f), 40);
        Assert.Equal(0, r.Shooter.CoolDownShoot);
        Assert.Equal(1, r.Shooter.ShootNumber);
        Assert.Single(r.Played, n => n == "shot");
    }

    [Fact]
    public void In_the_fight_a_bullet_hurts_the_other_fighter_and_one_fired_into_the_ground_stays_above_it_and_returns_to_its_pool()
    {
        using var host = Fights.Start(4, 1);
        var scene = host.Scenes.ActiveScene;
        var gun = scene.Find("Shoot1")!.GetComponent<Gun>()!;
        var red = gun.arrow![0].GetComponent<CollisionWeapon>()!.AutreJoueur!;
        float hp = red.Hp;
        var chest = scene.Find("Corps d")!.Transform.Position;

        var shot = gun.arrow![0];
        var from = chest - new Vector2(3f, 0f);
        Shooter.Launch(shot, from, 0f, new Vector2(WeaponBuilder.GunSpeed, 0f));
        host.Steps(20);
        Assert.True(red.Hp < hp, "the red fighter lost no health");
        Assert.False(shot.ActiveSelf);

        const float ground = 0f; // the bridge's top
        // The velocity is given in the bullet's own frame: turned by -90 degrees, (v, 0) becomes
        // (0, -v), straight down.
        Shooter.Launch(shot, new Vector2(0f, 4f), -90f, new Vector2(WeaponBuilder.GunSpeed * 2f, 0f));
        float lowest = float.MaxValue;
        for (int i = 0; i < 30 && shot.ActiveSelf; i++)
        {
            host.Steps(1);
            // Read only while the bullet is in play, so the place where it rests once inactive
            // does not count.
            if (shot.ActiveSelf) lowest = MathF.Min(lowest, shot.Transform.Position.Y);
        }
        Assert.False(shot.ActiveSelf);
        Assert.True(lowest > ground, $"the bullet reached {lowest}, under the ground near {ground}");
    }
}
