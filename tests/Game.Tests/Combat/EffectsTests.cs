/*
 * Checks the effect objects that end by themselves: timed lifetimes, finished particle bursts,
 * bullets after a contact, and the two objects that teleport a fighter. Each test builds a small
 * scene in an empty host through a Register callback that fills its locals, then loads it and runs
 * one frame before it starts counting. The burst is timed in frames, the rest in steps. No state
 * is shared between tests, as each one disposes its own host.
 */
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;

namespace Hingefight.Game.Tests.Combat;

public class EffectsTests
{
    [Fact]
    public void A_lifetime_switches_its_object_off_and_restarts_when_it_is_switched_on_again()
    {
        using var host = GameHost.Empty();
        DestroyInTime life = null!;
        host.Scenes.Register("Fx", 50, _ => life = new GameObject("Flash").AddComponent<DestroyInTime>());
        host.Scenes.LoadScene("Fx");
        host.Frame();
        life.timeToDesactive = 18;
        // Switching off and on restarts the count, so steps already run by the first frame cannot
        // shift the 17 and 18 below.
        life.GameObject.SetActive(false);
        life.GameObject.SetActive(true);

        host.Steps(17);
        Assert.True(life.GameObject.ActiveSelf);
        host.Steps(1);
        Assert.False(life.GameObject.ActiveSelf);
        // The count is back at 0 as soon as the object goes off, so the next switch-on gets the
        // full 18 steps.
        Assert.Equal(0, life.time);

        life.GameObject.SetActive(true);
        host.Steps(10);
        Assert.True(life.GameObject.ActiveSelf);
        Assert.Equal(10, life.time);
    }

    [Fact]
    public void A_finished_burst_removes_its_object_for_good()
    {
        using var host = GameHost.Empty();
        GameObject go = null!;
        host.Scenes.Register("Fx", 50, _ =>
        {
            go = new GameObject("Burst");
            var ps = go.AddComponent<ParticleSystem>();
            ps.Loop = false;
            ps.Duration = 0.1f;
            // With no steady emission, the five particles of the burst at time 0 are the whole
            // effect, and the last of them dies after about 0.3 s.
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 5));
            ps.StartLifetime = 0.3f;
            go.AddComponent<ParticleAutoDestroy>();
        });
        host.Scenes.LoadScene("Fx");
        // Six frames are about 0.1 s: the emission is ending but particles are still alive, and
        // that must not remove the object.
        host.Frames(6);
        Assert.False(go.IsDestroyed);
        host.Frames(60);
        // The object is destroyed, not merely switched off as DestroyInTime does, so it cannot be
        // used again.
        Assert.True(go.IsDestroyed);
    }
}

public class BallTests
{
    /// <summary>
    /// The tag struck sets the delay: 4 steps for sol and membre, 3 for arme. InstantDestroy cuts
    /// it to 1, and IsViolet keeps the 4 steps but shows no flash.
    /// </summary>
    [Theory]
    [InlineData("sol", false, false, 4, true)]
    [InlineData("membre", false, false, 4, true)]
    [InlineData("arme", false, false, 3, true)]
    [InlineData("arme", true, false, 1, true)]
    [InlineData("sol", false, true, 4, false)]
    public void A_bullet_vanishes_a_set_number_of_steps_after_its_first_contact(string struck, bool instant, bool violet, int stepsAfter, bool flash)
    {
        using var host = GameHost.Empty();
        ball bullet = null!;
        GameObject puff = null!;
        host.Scenes.Register("Fx", 50, _ =>
        {
            var wall = new GameObject("Wall") { Tag = struck };
            wall.Transform.Position = new System.Numerics.Vector2(2f, 0f);
            wall.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(0.5f, 4f);
            puff = new GameObject("Tir");
            // Starts switched off, so finding it active at the end proves that the bullet turned
            // it on.
            puff.SetActive(false);
            var go = new GameObject("Balle");
            var body = go.AddComponent<Body>();
            body.GravityScale = 0f;
            body.IsBullet = true;
            go.AddComponent<CircleCollider>().Radius = 0.1f;
            bullet = go.AddComponent<ball>();
            bullet.shootExplosion = puff;
            bullet.InstantDestroy = instant;
            bullet.IsViolet = violet;
            // The wall's near face is at x = 1.75 and the bullet's radius is 0.1, so contact comes
            // after 1.65 units, about 0.08 s, far inside the 60 steps allowed.
            body.Velocity = new System.Numerics.Vector2(20f, 0f);
        });
        host.Scenes.LoadScene("Fx");
        host.Frame();
        int touched = -1;
        for (int step = 0; step < 60 && bullet.GameObject.ActiveSelf; step++)
        {
            host.Steps(1);
            // Remembers the first step with TimeDestroy above 0. A contact seen at step 5 and a
            // bullet gone at step 9 give 4.
            if (touched < 0 && bullet.TimeDestroy > 0) touched = step;
            if (!bullet.GameObject.ActiveSelf) Assert.Equal(stepsAfter, step - touched);
        }
        Assert.True(touched >= 0, "the bullet never reached the wall");
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(flash, puff.ActiveSelf);
    }
}

public class TeleportObjectTests
{
    // A fighter of two parts: a chest that jumps, and an arm whose collider something else had
    // already switched off. The spell gives back only what it took; the slice turns on everything.
    [Theory]
    [InlineData(false, teleport.GiveBack, false)]
    [InlineData(true, teleportKnife.GiveBack, true)]
    public void At_the_end_the_fighter_lands_with_the_given_velocity_and_its_colliders_back(bool knife, int giveBack, bool armBackOn)
    {
        using var host = GameHost.Empty();
        TeleportObject jump = null!;
        Collider chestCollider = null!, armCollider = null!;
        Body chest = null!;
        host.Scenes.Register("Fx", 50, _ =>
        {
            var root = new GameObject("Fighter");
            var c = new GameObject("Chest");
            c.Transform.SetParent(root.Transform, false);
            chest = c.AddComponent<Body>();
            chest.GravityScale = 0f;
            chestCollider = c.AddComponent<CircleCollider>();
            var arm = new GameObject("Arm");
            arm.Transform.SetParent(root.Transform, false);
            armCollider = arm.AddComponent<CircleCollider>();
            armCollider.Enabled = false;

            var o = new GameObject(knife ? teleportKnife.SliceName : "Teleportation");
            o.Transform.SetParent(root.Transform, false);
            o.Transform.Position = new System.Numerics.Vector2(4f, 0f);
            // A lifetime of 1000 steps keeps this timer from switching the object off before
            // GiveBack is reached.
            if (!knife) o.AddComponent<DestroyInTime>().timeToDesactive = 1000;
            jump = knife ? o.AddComponent<teleportKnife>() : o.AddComponent<teleport>();
            jump.Corps = c;
            jump.PointToChange = root;
            (jump.xVeloce, jump.yVeloce) = (2.2f, 1.1f);
        });
        host.Scenes.LoadScene("Fx");
        host.Frame();

        while (jump.time < giveBack - 1) host.Steps(1);
        // One step before the end the colliders are still off although the jump is already done,
        // so both must change in the next step.
        Assert.False(chestCollider.Enabled);
        Assert.True(chest.Position.X > 4f, $"the chest jumped past the object: {chest.Position}");
        host.Steps(1);

        Assert.True(chestCollider.Enabled);
        Assert.Equal(armBackOn, armCollider.Enabled);
        // The ranges centre on 2.0 and 1.0, about an eleventh below the 2.2 and 1.1 written to the
        // fields; those exact values would fall outside.
        Assert.InRange(chest.Velocity.X, 1.9f, 2.1f);
        Assert.InRange(chest.Velocity.Y, 0.9f, 1.1f);
        Assert.False(jump.GameObject.ActiveSelf);
    }
}
