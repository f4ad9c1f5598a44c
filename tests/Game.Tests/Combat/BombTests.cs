/*
 * Checks thrown bombs and blasts at two levels. The first class drives the thrower through a rig
 * whose stick and sounds the test controls, and runs one fuse in a small scene of its own, where
 * each physics step can be counted. The other two classes use the real fight scene, one to reload
 * it while a bomb is out, one to set a blast beside a fighter's chest. Results are read from
 * active flags, body velocities, the physics world's body count and the names of the clips played.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

public class BombTests
{
    /// <summary>
    /// Gives the thrower a pool of the asked size and a one-sample clip whose only use is its name,
    /// by which throws are counted in Played.
    /// </summary>
    static ShooterRig<bomb> Rig(int pool) => new((r, b) =>
    {
        b.cycle.input = r.Input;
        b.Speed = 1f;
        b.SuperBullet = r.Pool(pool);
        b.cycle.PowerAbility = new AudioClip("throw", new float[1], 44100);
        r.Weapon.AddComponent<SpriteRenderer>();
    });

    /// <summary>
    /// Steps with the stick released until the cooldown is spent and timeFirsAtt has passed 100, so
    /// throws can be called back to back. The power fires on the release that follows the hold, so
    /// both calls are needed.
    /// </summary>
    static void Throw(ShooterRig<bomb> r, Vector2 aim)
    {
        while (r.Shooter.cycle.Cooldown > 0 || r.Shooter.cycle.timeFirsAtt <= 100) r.Release();
        Assert.Equal(bomb.Ready, r.Shooter.gunsprite!.Color);
        r.Hold(aim);
        r.Release();
    }

    [Fact]
    public void Each_release_throws_the_next_free_bomb_along_the_aim_and_with_all_out_it_only_sounds_and_cools_down()
    {
        // Two bombs for three throws: the last throw finds none free.
        using var r = Rig(pool: 2);
        Throw(r, new Vector2(0f, 0.25f));
        var first = r.Shooter.SuperBullet![0];
        Assert.True(first.ActiveSelf);
        Assert.Equal(bomb.Cooling, r.Shooter.gunsprite!.Color);
        r.Host.Steps(1);
        var v = first.GetComponent<Body>()!.Velocity;
        // A factor of ten keeps the flight within about 6 degrees of straight up.
        Assert.True(v.Y > 10f * MathF.Abs(v.X), $"velocity {v}");
        Assert.NotEqual(0f, first.GetComponent<Body>()!.AngularVelocity);

        Throw(r, new Vector2(-0.25f, 0f));
        Assert.True(r.Shooter.SuperBullet![1].ActiveSelf);

        Throw(r, new Vector2(0.25f, 0f));
        // The empty-handed throw still starts the full cooldown and adds the third sound.
        Assert.Equal(90, r.Shooter.cycle.Cooldown);
        Assert.Equal(3, r.Played.Count(n => n == "throw"));
        Assert.All(r.Shooter.SuperBullet!, b => Assert.True(b.ActiveSelf));
    }

    [Theory]
    [InlineData("sol", 10, false)] // resting on the ground burns the whole fuse
    [InlineData("mur", 10, true)]  // a wall triples what has burnt at each bounce
    [InlineData("sol", 0, true)]   // tagged ground on another layer is no ground
    public void A_bounce_off_anything_but_the_ground_brings_the_blast_closer(string tag, int layer, bool hastened)
    {
        using var host = GameHost.Empty();
        GameObject shot = null!, blast = null!;
        DestroyInTime fuse = null!;
        host.Scenes.Register("Bomb", 50, _ =>
        {
            new GameObject("SoundEffect").AddComponent<AudioSource>();
            var ground = new GameObject("Ground") { Tag = tag, Layer = layer };
            ground.Transform.Position = new Vector2(0f, -1f);
            // The ground's top lies at -0.5 and the bomb's lowest point starts at 0.7, so it falls
            // 1.2 units before the first touch.
            ground.AddComponent<BoxCollider>().Size = new Vector2(20f, 1f);
            blast = new GameObject("Explosion");
            blast.SetActive(false);
            shot = new GameObject("Bomb");
            shot.Transform.Position = new Vector2(0f, 1f);
            shot.AddComponent<Body>();
            shot.AddComponent<CircleCollider>().Radius = 0.3f;
            fuse = shot.AddComponent<DestroyInTime>();
            fuse.timeToDesactive = 150;
            var boom = shot.AddComponent<BombExplosion>();
            boom.Explosion = blast;
            boom.PowerAbilityEXPLOSE = new AudioClip("boom", new float[1], 44100);
        });
        host.Scenes.LoadScene("Bomb");
        host.Frame();
        int steps = 0, tripledAt = -1;
        // The cap of 200, above the fuse's 150, ends the loop even if the bomb never goes off.
        while (shot.ActiveSelf && steps < 200)
        {
            int before = fuse.time;
            host.Steps(1);
            steps++;
            // A plain step adds one to the fuse. Any other change has to be a bounce, which
            // triples the count with this step included: 39 becomes 3 × 40 = 120.
            if (shot.ActiveSelf && fuse.time != before + 1)
            {
                Assert.Equal(3 * (before + 1), fuse.time);
                tripledAt = before + 1;
            }
        }
        Assert.False(shot.ActiveSelf);
        if (hastened)
        {
            Assert.True(tripledAt > 0, "the bounce did not hasten the fuse");
            // A bounce at count t leaves 150 - 3t steps, so the bomb lives t + 150 - 3t = 150 - 2t
            // in all. With t = 40 that is 70 steps. The sum holds for a single tripling only.
            Assert.Equal(150 - 2 * tripledAt, steps);
        }
        else Assert.Equal(150, steps);
        Assert.True(blast.ActiveSelf);
        Assert.True(Vector2.Distance(blast.Transform.Position, shot.Transform.Position) < 0.01f);
        Assert.Contains(host.Audio.Played, p => p.ClipName == "boom");
    }
}

public class BombTeardownTests
{
    [Fact]
    public void A_bomb_still_out_when_the_fight_scene_goes_sets_off_no_blast_that_would_outlive_it()
    {
        using var host = Fights.Start(15, 1);
        host.Steps(1);
        int bodies = host.Physics.BodyCount;
        var thrower = host.Scenes.ActiveScene.Find("Bomb1")!.GetComponent<bomb>()!;
        // Launched directly rather than by the stick, so no warm-up or cooldown has to be waited
        // out.
        Shooter.Launch(thrower.SuperBullet![0], new Vector2(0f, 5f), 0f, Vector2.Zero);
        host.Steps(1);
        // Proves the bomb was really in the physics world; without this the check after the reload
        // could pass with nothing to clean up.
        Assert.Equal(bodies + 1, host.Physics.BodyCount);

        host.Scenes.LoadScene(FightScene.GameName);
        host.Frame();
        host.Steps(1);
        // The reloaded scene has to hold as many bodies as the first did before the launch; one
        // more would be a leftover.
        Assert.Equal(bodies, host.Physics.BodyCount);
        Assert.DoesNotContain(host.Audio.Played, p => p.ClipName == ShotSounds.Boom.Name);
    }
}

public class BlastTests
{
    [Theory]
    [InlineData(26)] // a rocket's burst
    [InlineData(15)] // a bomb's blast
    public void A_blast_pushes_the_other_fighter_away_from_it_for_a_few_steps_and_then_frees_itself(int weapon)
    {
        using var host = Fights.Start(weapon, 1);
        var scene = host.Scenes.ActiveScene;
        host.Steps(1);
        GameObject blast = weapon == 26
            ? scene.Find("Bazouka1")!.GetComponent<Bazouka>()!.arrow![0].GetComponent<ball>()!.shootExplosion!
            : scene.Find("Bomb1")!.GetComponent<bomb>()!.SuperBullet![0].GetComponent<BombExplosion>()!.Explosion!;
        var chest = scene.Find("Corps d")!.GetComponent<Body>()!;
        // With its constraints lifted, the chest is free to take up the push.
        chest.Constraints = BodyConstraints.None;
        var before = chest.Velocity;
        // The blast sits 0.6 to the left, so a push away from it shows as a gain in X. The gain is
        // measured against the earlier velocity because the chest may already be moving.
        blast.Transform.Position = chest.Position - new Vector2(0.6f, 0f);
        blast.SetActive(true);
        host.Steps(3);
        Assert.True(chest.Velocity.X - before.X > 2f, $"the chest moves at {chest.Velocity}");
        host.Steps(40);
        Assert.False(blast.ActiveSelf);
    }
}
