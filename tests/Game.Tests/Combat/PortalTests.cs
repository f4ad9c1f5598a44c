/*
 * Tests the portal gun's firing order and what its two linked ends do to fighters and bullets that
 * enter them. The first test fires the gun in a ShooterRig. The others get both ends from a real
 * fight through Pair, place them with Open, and follow the crossing from near to far. They read
 * two countdowns: TimeUndoRotation on the entry end, and TimeRecup on the exit.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;

namespace Hingefight.Game.Tests.Combat;

public class PortalTests
{
    [Fact]
    public void Releases_fire_the_second_end_first_then_the_first_and_so_on_with_their_own_sounds()
    {
        using var r = new ShooterRig<PortalGun>((r, g) =>
        {
            g.cycle.input = r.Input;
            g.Speed = 1f;
            g.SuperBullet1 = r.Shot("one");
            g.SuperBullet2 = r.Shot("two");
            g.PowerAbility1 = new AudioClip("p1", new float[1], 44100);
            g.PowerAbility2 = new AudioClip("p2", new float[1], 44100);
        });
        while (r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        var fired = new List<string>();
        // Three shots, so the order is seen to come round to the second end again.
        for (int i = 0; i < 3; i++)
        {
            while (r.Shooter.cycle.Cooldown > 0) r.Release();
            r.Hold(new Vector2(0.25f, 0f));
            r.Release();
            Assert.Equal(20, r.Shooter.cycle.Cooldown);
            // Read from TimePortal after the shot: 1 means that the second end has just gone out,
            // any other value the first.
            fired.Add(r.Shooter.TimePortal == 1 ? "two" : "one");
        }
        Assert.Equal(new[] { "two", "one", "two" }, fired);
        Assert.Equal(new[] { "p1", "p2", "p1" }, r.Played);
        Assert.True(r.Shooter.SuperBullet1!.ActiveSelf && r.Shooter.SuperBullet2!.ActiveSelf);
        // Sent off along the barrel, which points along the gun's own x axis.
        Assert.True(r.Shooter.SuperBullet2!.GetComponent<Body>()!.Velocity.X > 0f);
    }

    static (EngineHost host, Portal near, Portal far) Pair(int blue = 16)
    {
        var host = Fights.Start(blue, 1);
        var gun = host.Scenes.ActiveScene.Find("PortalGun1")!.GetComponent<PortalGun>()!;
        host.Steps(1);
        var near = gun.SuperBullet1!.GetComponent<Portal>()!;
        var far = gun.SuperBullet2!.GetComponent<Portal>()!;
        return (host, near, far);
    }

    /// <summary>
    /// Puts an end where the test needs it without firing. Gravity is taken off so that it hangs
    /// there instead of falling.
    /// </summary>
    static void Open(Portal end, Vector2 at)
    {
        end.Transform.Position = at;
        end.GameObject.SetActive(true);
        end.GetComponent<Body>()!.GravityScale = 0f;
    }

    [Fact]
    public void A_fighter_walking_in_comes_out_gathered_at_the_other_end_and_gets_its_collisions_back_9_steps_later()
    {
        var (host, near, far) = Pair();
        using var _ = host;
        var scene = host.Scenes.ActiveScene;
        var red = scene.Find("Perso 2")!;
        var chest = scene.Find("Corps d")!;
        var exit = new Vector2(-6f, 6f);
        // A collider something else had taken away: the end of the transit gives back every one.
        var weapon = red.GetComponentsInChildren<CollisionWeapon>().First().GetComponent<Collider>()!;
        weapon.Enabled = false;
        Open(far, exit);
        Open(near, chest.Transform.Position);
        // ToList fixes the set now. A lazy query would test Enabled again at each use, find
        // nothing once the colliders are off, and let the checks pass on an empty set. The
        // weapon's collider, just switched off, is not in the list and is checked by itself at the
        // end.
        var colliders = red.GetComponentsInChildren<Collider>().Where(c => c.Enabled).ToList();
        host.Steps(1);

        Assert.Equal(10, near.TimeUndoRotation);
        Assert.Equal(50, far.TimeRecup);
        Assert.All(colliders, c => Assert.False(c.Enabled));
        // Parts that carry their own teleportable are left out of the checks on the fighter's
        // crossing.
        var bodies = red.GetComponentsInChildren<Body>().Where(b => b.GetComponent<teleportable>() == null).ToList();
        Assert.All(bodies, b => Assert.True(Vector2.Distance(b.Position, exit) < 0.5f, $"{b.GameObject.Name} at {b.Position}"));
        // One sound for every part carried across.
        Assert.Equal(bodies.Count, host.Audio.Played.Count(p => p.ClipName == near.PowerAbility1!.Name));

        // TimeUndoRotation goes from 10 to 2 here with the colliders still off. The next step, at
        // 1, gives them back, and the one after reaches 0.
        host.Steps(8);
        Assert.All(colliders, c => Assert.False(c.Enabled));
        host.Steps(1);
        Assert.All(colliders, c => Assert.True(c.Enabled, c.GameObject.Name));
        Assert.True(weapon.Enabled);
        Assert.All(bodies, b => Assert.Equal(BodyConstraints.None, b.Constraints));
        host.Steps(1);
        Assert.Equal(0, near.TimeUndoRotation);
    }

    [Fact]
    public void A_bullet_goes_through_whole_and_the_far_end_does_not_send_it_straight_back()
    {
        var (host, near, far) = Pair();
        using var _ = host;
        var exit = new Vector2(-6f, 6f);
        Open(far, exit);
        Open(near, new Vector2(6f, 6f));
        var bullet = new GameObject("Balle") { Layer = 9 };
        var body = bullet.AddComponent<Body>();
        body.GravityScale = 0f;
        // Gives the bullet a constraint of its own, to show that the crossing hands back what was
        // there before and does not clear it.
        body.Constraints = BodyConstraints.FreezePositionY;
        bullet.AddComponent<CircleCollider>().Radius = 0.08f;
        bullet.AddComponent<teleportable>();
        bullet.Transform.Position = new Vector2(4f, 6f);
        body.Velocity = new Vector2(20f, 0f);
        // The bullet flies towards +x from x = 4, so a position below 0 can come about only by
        // crossing to the exit at -6. The limit of 30 steps ends the loop if it does not.
        int steps = 0;
        while (body.Position.X > 0f && steps++ < 30) host.Steps(1);
        Assert.True(body.Position.X < 0f, "the bullet never went through");
        Assert.InRange(body.Position.X, exit.X - 1f, exit.X + 1f);
        Assert.Equal(BodyConstraints.FreezePositionY, body.Constraints);
        // A bullet leaves a shorter count on the exit end than the 50 a fighter leaves.
        Assert.InRange(far.TimeRecup, 13, 15);
    }

    [Fact]
    public void A_fighter_still_in_transit_when_the_fight_ends_comes_out_frozen()
    {
        var (host, near, far) = Pair();
        using var _ = host;
        var scene = host.Scenes.ActiveScene;
        var red = scene.Find("Perso 2")!;
        Open(far, new Vector2(-6f, 6f));
        Open(near, scene.Find("Corps d")!.Transform.Position);
        host.Steps(1);
        var bodies = red.GetComponentsInChildren<Body>().Where(b => b.GetComponent<teleportable>() == null).ToList();
        Assert.Equal(10, near.TimeUndoRotation);
        // Showing the end message in mid-crossing is what marks the fight as over.
        scene.Find("EndMessage")!.GetComponent<SpriteRenderer>()!.Enabled = true;
        // The ninth step is the one that frees the bodies in an ordinary crossing, where they end
        // with no constraints; here they must end fully frozen.
        host.Steps(9);
        Assert.All(bodies, b => Assert.Equal(BodyConstraints.FreezeAll, b.Constraints));
    }
}
