using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The lightsaber's and the thrown weapons' powers in the real fight scene, both sticks moved by the test.</summary>
public class ThrownTests
{
    sealed class Fight : IDisposable
    {
        public readonly EngineHost Host;
        public readonly Scene Scene;
        readonly Joystick blueStick, redStick;
        readonly int weapon;

        public Fight(int weapon, Action<GameManager>? picks = null)
        {
            this.weapon = weapon;
            Host = FightFixture.Open(gm =>
            {
                gm.OnePlayer = false; // both sticks are the test's: nothing moves on its own
                (gm.weaponB, gm.weaponR) = (weapon, weapon);
                picks?.Invoke(gm);
            });
            Scene = Host.Scenes.ActiveScene;
            blueStick = FightFixture.Stick(Host);
            redStick = FightFixture.Stick(Host, red: true);
            Host.Steps(ControllerCycle.WarmUpSteps + 1);
        }

        public T Weapon<T>(bool red = false, int part = 0) where T : Component =>
            Scene.Find(WeaponObjects.Names(weapon, red)[part])!.GetComponent<T>()!;

        /// <summary>Pushes a stick for a couple of steps, then lets go: the step of the release fires a ready power.</summary>
        public void PushAndRelease(Vector2 aim, bool red = false) => FightFixture.PushAndRelease(Host, red ? redStick : blueStick, aim);

        public void Dispose() => Host.Dispose();
    }

    static bool Covers(Collider c, Vector2 point) => Physics.OverlapPointAll(point).Contains(c);

    [Fact]
    public void Lightsaber_switches_form_at_every_release_and_the_second_saber_only_hums()
    {
        using var f = new Fight(25);
        var saber = f.Weapon<lightsab>();
        var second = f.Weapon<lightsab>(part: 1);
        var blade = saber.GetComponent<BoxCollider>()!;
        var hits = saber.GetComponent<CollisionWeapon>()!;
        var hinge = saber.GetComponent<HingeJoint>()!;
        var secondBlade = second.GetComponent<BoxCollider>()!;
        var secondHits = second.GetComponent<CollisionWeapon>()!;
        Vector2 secondSize = secondBlade.Size;
        float secondDamage = secondHits.DAMAGE;
        float reach = WeaponLook.Reach(25);
        Vector2 Behind() => saber.Transform.Position - saber.Transform.Right * (reach * 0.7f);

        Assert.True(saber.MainSabre);
        Assert.False(second.MainSabre);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.False(saber.doubleSabreApp!.ActiveSelf);
        Assert.False(Covers(blade, Behind()));

        // Single to double: one saber with a blade behind the grip too, hitting harder, turning freely.
        f.PushAndRelease(new Vector2(0.25f, 0f));
        Assert.True(saber.DoubleActive);
        Assert.Equal(lightsab.PowerCooldown, saber.cycle.Cooldown);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(saber.doubleSabreApp.ActiveSelf);
        Assert.Equal(WeaponBuilder.DoubleSaberHits, hits.Factors);
        Assert.True(hits.DAMAGE > WeaponTable.Row(25).Hits.Damage);
        Assert.Equal(new JointLimits(-WeaponBuilder.DoubleSaberLimit, WeaponBuilder.DoubleSaberLimit), hinge.Limits);
        f.Host.Steps(1); // the reshaped box is in the world from the next step
        Assert.True(Covers(blade, Behind()));

        // A release during the ten-step cooldown changes nothing.
        f.PushAndRelease(new Vector2(0f, 0.25f));
        Assert.True(saber.DoubleActive);

        // Ten steps on, the next release goes back to the single form and the second saber is back in the other hand.
        f.Host.Steps(lightsab.PowerCooldown);
        f.PushAndRelease(new Vector2(-0.25f, 0f));
        Assert.False(saber.DoubleActive);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(saber.AutreMain!.Position, second.Transform.Position) < 0.05f);
        Assert.False(saber.doubleSabreApp.ActiveSelf);
        Assert.Equal(WeaponTable.Row(25).Hits, hits.Factors);
        Assert.Equal(new JointLimits(-90f, 90f), hinge.Limits);
        f.Host.Steps(1);
        Assert.False(Covers(blade, Behind()));

        // The second saber ran the same cycle on the same stick but never reshaped itself.
        Assert.Equal(lightsab.PowerCooldown - 1, second.cycle.Cooldown);
        Assert.False(second.DoubleActive);
        Assert.Equal(secondSize, secondBlade.Size);
        Assert.Equal(secondDamage, secondHits.DAMAGE);
    }

    [Fact]
    public void Force_offers_each_power_one_draw_in_ForceDraws_and_not_again_while_one_waits()
    {
        using var f = new Fight(25);
        var saber = f.Weapon<lightsab>();
        int lightning = 0, push = 0;
        const int draws = 6000;
        for (int i = 0; i < draws; i++)
        {
            saber.powerAcitavtion = false;
            saber.forceEclair!.SetActive(false);
            saber.forcePunch!.SetActive(false);
            saber.PowerRandom();
            if (!saber.powerAcitavtion)
            {
                Assert.NotEqual(lightsab.ForceLightning, saber.power);
                Assert.NotEqual(lightsab.ForcePush, saber.power);
                continue;
            }
            if (saber.power == lightsab.ForceLightning) { lightning++; Assert.True(saber.forceEclair.ActiveSelf); Assert.False(saber.forcePunch.ActiveSelf); }
            else { push++; Assert.Equal(lightsab.ForcePush, saber.power); Assert.True(saber.forcePunch.ActiveSelf); }

            // While one waits, further draws leave it as it is.
            int offered = saber.power;
            for (int k = 0; k < 20; k++) saber.PowerRandom();
            Assert.Equal(offered, saber.power);
        }
        // Each is 1 in ForceDraws; the bounds are over five deviations either way.
        float expected = draws / (float)lightsab.ForceDraws;
        float spread = 5.5f * MathF.Sqrt(expected);
        Assert.InRange(lightning, expected - spread, expected + spread);
        Assert.InRange(push, expected - spread, expected + spread);
    }

    [Theory]
    [InlineData(lightsab.ForceLightning, 0f, 1f, 90f)]
    [InlineData(lightsab.ForcePush, -1f, 0f, 180f)]
    public void Offered_force_is_cast_along_the_aim_with_the_next_switch(int power, float x, float y, float angle)
    {
        using var f = new Fight(25);
        var saber = f.Weapon<lightsab>();
        saber.power = power;
        saber.powerAcitavtion = true;
        var (sign, cast) = power == lightsab.ForceLightning ? (saber.forceEclair!, saber.forceEclairPower!) : (saber.forcePunch!, saber.forcePunchPower!);
        sign.SetActive(true);
        var box = cast.GetComponent<BoxCollider>()!;

        f.PushAndRelease(new Vector2(x, y) * 0.25f);
        Assert.False(saber.powerAcitavtion);
        Assert.False(sign.ActiveSelf);
        Assert.True(cast.ActiveSelf);
        Assert.True(box.Enabled);
        Assert.Equal(angle, cast.Transform.Rotation, 2);
        Assert.True(Vector2.Distance(saber.Transform.Position, cast.Transform.Position) < 0.3f);

        // The lightning stops hurting when the cooldown runs out; the push lives out its own life.
        f.Host.Steps(lightsab.PowerCooldown - 2);
        Assert.True(box.Enabled);
        f.Host.Steps(1);
        Assert.Equal(power != lightsab.ForceLightning, box.Enabled);

        // The next switch casts nothing more.
        f.PushAndRelease(new Vector2(x, y) * 0.25f);
        Assert.False(saber.DoubleActive);
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void Force_push_shoves_the_other_fighter_away()
    {
        using var f = new Fight(25);
        var saber = f.Weapon<lightsab>();
        var chest = f.Scene.Find(FighterSide.Red.NameOf("chest"))!.GetComponent<Body>()!;
        saber.power = lightsab.ForcePush;
        saber.powerAcitavtion = true;
        // Cast from straight below the other fighter's chest, so the push lifts it.
        f.PushAndRelease(new Vector2(0f, 0.25f));
        saber.forcePunchPower!.Transform.Position = chest.Position - new Vector2(0f, 1f);
        float lifted = chest.Position.Y;
        f.Host.Steps(6);
        Assert.True(chest.Position.Y > lifted + 0.3f, $"chest rose {chest.Position.Y - lifted}");
    }

    [Theory]
    [InlineData(false, false, Layers.BlueBody)]
    [InlineData(true, false, Layers.RedBody)]
    [InlineData(true, true, Layers.BlueBody)] // two-player survival: the red fighter fights on the blue side's layers
    public void Shuriken_throws_three_stars_then_dashes_unseen_for_118_steps(bool red, bool twoPlayerSurvival, int bodyLayer)
    {
        using var f = new Fight(28, gm => gm.Survival = gm.TwoPlayerSurvival = twoPlayerSurvival);
        var sh = f.Weapon<Shuriken>(red);
        // A survival enemy walking into a throw turns the star aside: the throws here meet nothing.
        foreach (var enemy in f.Scene.FindAllObjects().Where(o => o.Name == EnemyBuilder.Enemy.RootName).ToList()) enemy.SetActive(false);
        var side = red ? FighterSide.Red : FighterSide.Blue;
        var head = f.Scene.Find(side.NameOf("head"))!;
        var headLook = head.GetComponent<SpriteRenderer>()!;
        var star = sh.Montagne!.GetComponent<Body>()!;
        var colliders = sh.GameObject.GetComponents<BoxCollider>().ToArray();
        float maniment = sh.cycle.maniment;
        Assert.True(sh.symboleUlt!.Enabled);

        // Throws: each sends the one star from the hand along the aim; the marker is off until the cooldown ends.
        var aims = new[] { new Vector2(0.25f, 0f), new Vector2(0f, 0.25f), new Vector2(-0.25f, 0.05f) };
        for (int i = 0; i < Shuriken.Throws; i++)
        {
            f.PushAndRelease(aims[i], red);
            Assert.Equal(i + 1, sh.NumberShuriken);
            Assert.True(sh.Montagne.ActiveSelf);
            Assert.False(sh.symboleUlt.Enabled);
            Assert.True(Vector2.Distance(sh.Transform.Position, star.Position) < 1f, "a new throw takes the star back to the hand");
            Assert.True(Vector2.Dot(Vector2.Normalize(star.Velocity), Vector2.Normalize(aims[i])) > 0.9f);
            f.Host.Steps(Shuriken.PowerCooldown - 1);
            Assert.False(sh.symboleUlt.Enabled);
            f.Host.Steps(1);
            Assert.Equal(i + 1 < Shuriken.Throws, sh.symboleUlt.Enabled);
            Assert.Equal(i + 1 == Shuriken.Throws, sh.FireCooldownIndic!.ActiveSelf);
        }

        // The fourth release is the dash, whatever the aim.
        f.PushAndRelease(new Vector2(0f, -0.25f), red);
        Assert.Equal(0, sh.NumberShuriken);
        Assert.Equal(Shuriken.DashCooldown, sh.cycle.Cooldown);
        Assert.False(sh.FireCooldownIndic!.ActiveSelf);
        Assert.True(sh.fire!.ActiveSelf);
        Assert.Equal(maniment * Shuriken.DashAgility, sh.cycle.maniment, 3);
        Assert.All(colliders, c => Assert.False(c.Enabled));
        Assert.Equal(Layers.Ghost, head.Layer);
        Assert.Equal(0f, headLook.Color.A, 3);

        f.Host.Steps(117);
        Assert.Equal(0f, headLook.Color.A, 3); // its layer may come back early from a bump, as any body part's does
        f.Host.Steps(1);
        Assert.Equal(bodyLayer, head.Layer);
        Assert.Equal(1f, headLook.Color.A, 3);
        Assert.NotEqual(bodyLayer, sh.GameObject.Layer); // the weapon and the indicator go back to their own layers
        Assert.Equal(Layers.Ghost, sh.symboleUlt.Transform.Parent!.GameObject.Layer);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        Assert.False(sh.fire.ActiveSelf);
        Assert.Equal(maniment, sh.cycle.maniment, 3);

        // The count starts again: the next release throws.
        f.Host.Steps(Shuriken.DashCooldown);
        Assert.True(sh.symboleUlt.Enabled);
        f.PushAndRelease(new Vector2(0.25f, 0f), red);
        Assert.Equal(1, sh.NumberShuriken);
        Assert.Equal(Shuriken.PowerCooldown, sh.cycle.Cooldown);
    }

    [Fact]
    public void Boomerang_is_caught_from_20_steps_after_the_throw_and_only_within_5_units()
    {
        using var f = new Fight(8);
        var boom = f.Weapon<Boomerang>();
        var body = boom.GetComponent<Body>()!;
        var hits = boom.GetComponent<CollisionWeapon>()!;
        Assert.True(boom.BoomGrab!.Enabled);
        float heldDamage = hits.DAMAGE;

        f.PushAndRelease(new Vector2(0.25f, 0.1f));
        Assert.False(boom.BoomGrab.Enabled);
        Assert.Equal(boom.FlyingDamage, hits.DAMAGE, 5);
        Assert.True(boom.FlyingDamage > heldDamage);

        // A release while it is away throws nothing and arms nothing.
        f.PushAndRelease(new Vector2(-0.25f, 0f));
        Assert.False(boom.cycle.PowerhitReady);
        Assert.False(boom.cycle.directionChosen);
        Assert.False(boom.BoomGrab.Enabled);

        // Held just out of reach it is not caught, however long it waits there.
        var hand = boom.bras!.Transform;
        void PinAt(float distance, int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                body.Position = hand.Position + new Vector2(0f, distance);
                body.Velocity = Vector2.Zero;
                f.Host.Steps(1);
            }
        }
        PinAt(5.3f, 40);
        Assert.False(boom.BoomGrab.Enabled);

        PinAt(4.5f, 1);
        Assert.True(boom.BoomGrab.Enabled);
        Assert.Equal(heldDamage, hits.DAMAGE, 5);
        Assert.True(Vector2.Distance(hand.Position, boom.Transform.Position) < 0.5f, "a caught boomerang sits in the hand");
    }

    [Fact]
    public void Boomerang_right_by_the_hand_waits_20_steps_after_the_throw_before_the_catch()
    {
        using var f = new Fight(8);
        var boom = f.Weapon<Boomerang>();
        var body = boom.GetComponent<Body>()!;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        Assert.Equal(1, boom.timeToRetakeBoomerang); // counted from the throw's own step
        for (int i = 0; i < 19; i++)
        {
            body.Position = boom.bras!.Transform.Position;
            body.Velocity = Vector2.Zero;
            f.Host.Steps(1);
            Assert.False(boom.BoomGrab!.Enabled, $"caught {i + 1} steps after the throw");
        }
        f.Host.Steps(1);
        Assert.True(boom.BoomGrab!.Enabled);
    }

    [Fact]
    public void Boomerang_passes_through_what_it_strikes_until_18_steps_after_the_last_strike()
    {
        using var f = new Fight(8);
        var boom = f.Weapon<Boomerang>();
        f.PushAndRelease(new Vector2(0.25f, 0f));
        int steps = 0;
        while (boom.GameObject.Layer != Layers.Ghost && steps++ < 100) f.Host.Steps(1);
        Assert.Equal(Layers.Ghost, boom.GameObject.Layer); // it struck the other fighter or its weapon
        Assert.Equal(Layers.Ghost, boom.AutreBoomerang!.Layer);
        Assert.True(boom.timeRecoverBoomerang > 0, "a kick home is on its way");
        // It stays ghostly until the count is down to 2; a new strike meanwhile starts the count again.
        Assert.Equal(Boomerang.PassThrough, boom.TimeRepear);
        for (int i = 0; i < 200 && boom.GameObject.Layer == Layers.Ghost; i++)
        {
            f.Host.Steps(1);
            Assert.Equal(boom.TimeRepear > 2, boom.GameObject.Layer == Layers.Ghost);
        }
        Assert.Equal(2, boom.TimeRepear);
        Assert.Equal(boom.InitialLayer, boom.GameObject.Layer);
        Assert.Equal(boom.InitialLayer, boom.AutreBoomerang.Layer);
    }
}
