/*
 * Checks the bow, Arc, first alone on a ShooterRig and then in whole fights. On the rig, a test
 * holds and releases the aim step by step and reads the sounds and the arrow pool. In the fights,
 * the ghost test sets the power's fields directly and the arrow test launches a shot by hand, so
 * neither depends on a stick gesture. The counts are exact, so adding or removing a step before an
 * assertion shifts it.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class ArcTests
{
    [Fact]
    public void The_draw_sounds_at_35_steps_the_arrow_leaves_at_50_and_the_pause_after_it_does_not_stop_the_power()
    {
        using var r = new ShooterRig<Arc>((r, a) =>
        {
            a.cycle.input = r.Input;
            a.Speed = 1f;
            a.SuperBullet = r.Pool(5);
            a.cycle.PowerAbility = new AudioClip("draw", new float[1], 44100);
        });
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        // Clears any pause still running, so that the counts of 35 and 50 begin with the first
        // held step.
        r.Shooter.CoolDownShoot = 0;
        // 34 held steps are silent and the 35th sounds; 14 more make 49 with no arrow, and the
        // 50th lets one go.
        r.Hold(new Vector2(0.25f, 0f), 34);
        Assert.Empty(r.Played);
        r.Hold(new Vector2(0.25f, 0f));
        Assert.Equal(new[] { "draw" }, r.Played);
        r.Hold(new Vector2(0.25f, 0f), 14);
        Assert.DoesNotContain(r.Shooter.SuperBullet!, s => s.ActiveSelf);
        r.Hold(new Vector2(0.25f, 0f));
        Assert.Single(r.Shooter.SuperBullet!, s => s.ActiveSelf);
        Assert.Equal(30, r.Shooter.cycle.Cooldown);

        // The bow's own pause is running, yet the power's countdown is what the gesture waits for.
        r.Release();
        // The power fired although Cooldown stood at 30: its countdown restarts at 200 and the
        // draw sounds a second time.
        Assert.Equal(200, r.Shooter.CooldownUlt);
        Assert.Equal(2, r.Played.Count(n => n == "draw"));
    }

    [Theory]
    [InlineData(7, 1, "Perso", 8)]
    [InlineData(1, 7, "Perso 2", 11)]
    public void The_ghost_lasts_exactly_60_steps_then_every_part_takes_its_layer_and_colour_back(int blue, int red, string root, int bodyLayer)
    {
        using var host = Fights.Start(blue, red);
        var scene = host.Scenes.ActiveScene;
        // Weapon 7 is the bow, and the side that holds it decides which object names to look up.
        var bow = scene.Find(red == 7 ? "Arc2" : "Arc1")!.GetComponent<Arc>()!;
        var head = scene.Find(red == 7 ? "Tete (3)" : "Tete")!;
        var look = head.GetComponent<SpriteRenderer>()!;
        host.Steps(1);
        Assert.Equal(bodyLayer, head.Layer);
        float alpha = look.Color.A;
        // These three values make the power fire in the next step; CooldownUlt jumping from −1 to
        // 200 proves that it did.
        bow.cycle.timeFirsAtt = 200;
        bow.CooldownUlt = -1;
        bow.cycle.PowerhitReady = true;
        host.Steps(1);
        Assert.Equal(200, bow.CooldownUlt);

        // The ghost is seen after the firing step and after each of the next 59, which makes 60;
        // the step after those restores everything.
        for (int step = 1; step < 60; step++)
        {
            Assert.Equal(Layers.Ghost, head.Layer);
            Assert.Equal(0.35f, look.Color.A, 3);
            Assert.Equal(Layers.Ghost, bow.GameObject.Layer);
            host.Steps(1);
        }
        Assert.Equal(Layers.Ghost, head.Layer);
        host.Steps(1);
        Assert.Equal(bodyLayer, head.Layer);
        Assert.Equal(alpha, look.Color.A, 3);
        Assert.Equal(red == 7 ? Layers.RedWeapon : Layers.BlueWeapon, bow.GameObject.Layer);
        // The arrows are not parts of the fighter: they kept their weapon layer throughout.
        Assert.All(bow.SuperBullet!, a => Assert.Equal(red == 7 ? Layers.RedWeapon : Layers.BlueWeapon, a.Layer));
        Assert.Equal(root, bow.PlayerParent!.Name);
    }

    [Fact]
    public void In_the_fight_an_arrow_strikes_the_other_fighter_and_sticks_for_7_steps_however_often_it_touches()
    {
        using var host = Fights.Start(7, 1);
        var scene = host.Scenes.ActiveScene;
        var bow = scene.Find("Arc1")!.GetComponent<Arc>()!;
        var shot = bow.SuperBullet![0];
        var red = shot.GetComponent<CollisionWeapon>()!.AutreJoueur!;
        float hp = red.Hp;
        var chest = scene.Find("Corps d")!.Transform.Position;
        // Starts level with the red chest and 2.5 to its left, flying right, so the hit needs no
        // aiming.
        Shooter.Launch(shot, chest - new Vector2(2.5f, 0f), 0f, new Vector2(WeaponBuilder.BowSpeed * 1.23f, 0f));
        var flight = shot.GetComponent<arrow>()!;
        int steps = 0;
        while (!flight.HasTouch && steps++ < 30) host.Steps(1);
        Assert.True(flight.HasTouch, "the arrow never arrived");
        float stuckAt = shot.Transform.Rotation;
        // The arrow must still be there after the hit and after each of the next five steps, and
        // be gone by the seventh.
        for (int i = 0; i < 6; i++)
        {
            Assert.True(shot.ActiveSelf, $"gone {i + 1} steps after the hit");
            host.Steps(1);
        }
        Assert.Equal(stuckAt, shot.Transform.Rotation, 1);
        host.Steps(1);
        Assert.False(shot.ActiveSelf);
        Assert.True(red.Hp < hp, "the red fighter lost no health");
    }
}
