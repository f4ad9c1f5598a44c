/*
 * Follows the boot's power from the stick's release to its two possible ends: a landing, which
 * sets off the blast, or a cooldown that runs out in the air, which drops it. The first test plays
 * in the real fight. The second builds a scene with no gravity on the boot and the ground far off,
 * so that nothing can be touched until the test allows it. GoOn tells in both whether the jump is
 * still waiting for its landing.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The boots' jump and the blast where they land, in the real fight.</summary>
public class BootTests
{
    /// <summary>
    /// Waits out the warm-up, then pushes up and lets go, so the boot has just jumped on return.
    /// The caller owns the host and must dispose of it.
    /// </summary>
    static (EngineHost host, Boot boot, LeftJoystick stick) Jump()
    {
        var host = Fights.Start(11, 2);
        var scene = host.Scenes.ActiveScene;
        var boot = scene.FindAll<Boot>(false).Single(b => !b.cycle.PlayerOneOrTwo);
        var stick = scene.FindAll<LeftJoystick>(false).Single();
        host.Steps(ControllerCycle.WarmUpSteps + 1);
        FightFixture.PushAndRelease(host, stick, new Vector2(0f, 0.25f));
        return (host, boot, stick);
    }

    [Fact]
    public void The_jump_ends_in_one_blast_where_the_boot_first_lands()
    {
        var (host, boot, _) = Jump();
        using var _h = host;
        Assert.True(boot.GoOn);
        // Still hidden just after the release: the blast belongs to the landing, not to the jump.
        Assert.False(boot.ExplosionYoyo!.ActiveSelf);
        int steps = 0;
        while (boot.GoOn && steps++ < Boot_cooldown) host.Steps(1);
        // GoOn also turns false when the cooldown runs out, so cooldown left over is what shows
        // that a landing ended the jump.
        Assert.True(boot.cycle.Cooldown > 0, "the boot never came down");
        Assert.True(boot.ExplosionYoyo.ActiveSelf);
        Assert.True(Vector2.Distance(boot.ExplosionYoyo.Transform.Position, boot.Transform.Position) < 1.5f);
        Assert.Equal(1, host.Audio.Played.Count(p => p.ClipName == Scenes.ShotSounds.Boom.Name));
    }

    [Fact]
    public void A_boot_that_touches_nothing_until_its_cooldown_ends_drops_its_blast()
    {
        using var host = GameHost.Empty();
        Boot boot = null!;
        LeftJoystick stick = null!;
        GameObject ground = null!;
        host.Scenes.Register("Empty sky", 50, _ =>
        {
            Scenes.GameManagerPrefab.Build().OnePlayer = false;
            new GameObject("SoundEffect").AddComponent<AudioSource>();
            stick = new GameObject("Left Joystick").AddComponent<LeftJoystick>();
            stick.Enabled = false;
            var go = new GameObject("Boot1") { Tag = "arme", Layer = Scenes.Layers.AxeBlueWeapon };
            var body = go.AddComponent<Body>();
            // Without gravity the boot cannot fall onto anything, and the ground at (-50, -50) is
            // out of its way.
            body.GravityScale = 0f;
            go.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.3f);
            boot = go.AddComponent<Boot>();
            boot.cycle.input = StickInput.For(stick);
            boot.cycle.rb = body;
            boot.PowerAbilityExplosion = Scenes.ShotSounds.Boom;
            boot.ExplosionYoyo = new GameObject("Explosion Boot");
            boot.ExplosionYoyo.SetActive(false);
            ground = new GameObject("Ground") { Tag = "sol", Layer = Scenes.Layers.Ground };
            ground.Transform.Position = new Vector2(-50f, -50f);
            ground.AddComponent<BoxCollider>().Size = new Vector2(3f, 3f);
        });
        host.Scenes.LoadScene("Empty sky");
        host.Frame();
        host.Steps(ControllerCycle.WarmUpSteps + 1);
        FightFixture.PushAndRelease(host, stick, new Vector2(0f, 0.25f));
        Assert.Equal(Boot_cooldown, boot.cycle.Cooldown);

        while (boot.cycle.Cooldown > 0)
        {
            // Checked before each step, so the jump must stay open from a cooldown of 200 down to
            // 1.
            Assert.True(boot.GoOn);
            host.Steps(1);
        }
        Assert.False(boot.GoOn);
        // A touch after the cooldown sets nothing off.
        boot.cycle.rb!.Velocity = Vector2.Zero;
        // Brings the ground to the boot, whose velocity was just zeroed so that it does not leave
        // the touch.
        ground.Transform.Position = boot.cycle.rb.Position;
        host.Steps(3);
        Assert.False(boot.ExplosionYoyo!.ActiveSelf);
        Assert.Equal(0, host.Audio.Played.Count(p => p.ClipName == Scenes.ShotSounds.Boom.Name));
    }

    /// <summary>
    /// The cooldown's length as the tests expect it. The empty-sky test compares it with the boot's
    /// own value, so a change there has to be repeated here.
    /// </summary>
    const int Boot_cooldown = 200;
}
