/*
 * Checks what a weapon's touch does: the health it costs, the push and flash, the stun of an arm,
 * and the two timers that hold back the next blow. A Fixture builds a bare scene with one weapon
 * and no gravity on its bodies, so what moves has been struck or pushed. Target adds something to
 * hit, and Strike sends the weapon into it and returns once the contact has been handled. Tests
 * that need the timers in a given state place the weapon themselves, because Strike resets one of
 * them.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Combat;

public class CollisionWeaponTests
{
    /// <summary>
    /// Damage of one blow before the struck tag scales it. The losses expected below are worked out
    /// from 0.12, so they change with it.
    /// </summary>
    const float Damage = 0.12f;

    /// <summary>
    /// Holds the scene and the parts the weapon acts on: the other fighter's bar and torso, the
    /// flash, and an arm for the stun tests.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public EngineHost Host = GameHost.Empty();
        public CollisionWeapon Weapon = null!;
        public barre Bar = null!;
        public Body Torso = null!;
        public GameObject Flash = null!;
        public PlayerDirection Arm = null!;
        public GameObject OtherFighter = null!;

        /// <summary>
        /// A mass of 1000 is for tests in which the weapon should hardly be slowed by what it hits.
        /// </summary>
        public Fixture(float weaponMass = 1f)
        {
            Host.Scenes.Register("Hits", 50, _ =>
            {
                GameManagerPrefab.Build();
                var cam = new GameObject("Main Camera");
                cam.AddComponent<Camera>();
                cam.AddComponent<AudioSource>();
                Bar = new GameObject("Barre rouge").AddComponent<barre>();
                OtherFighter = new GameObject("Perso 2");
                var torso = new GameObject("Corps d");
                torso.Transform.SetParent(OtherFighter.Transform, false);
                // Kept 50 units up, out of reach of weapon and targets, so it can only be moved by
                // a push the weapon passes on.
                Torso = Dynamic(torso, 1f, new Vector2(0, 50));
                Flash = new GameObject("Impact");
                Flash.SetActive(false);
                Arm = new GameObject("bout2").AddComponent<PlayerDirection>();
                Arm.Enabled = false;

                var go = new GameObject("Sword1") { Tag = "arme", Layer = 9 };
                go.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
                // Waits far to the left until a test moves it, so that it touches no target early.
                Dynamic(go, weaponMass, new Vector2(-200, 0));
                Weapon = go.AddComponent<CollisionWeapon>();
                Weapon.AutreJoueur = Bar;
                Weapon.CorpsDeAutreStick = Torso;
                Weapon.collision = Flash;
                Weapon.DAMAGE = Damage;
                Weapon.CoupArme = Weapon.CoupArme2 = Weapon.CoupArme3 = Sounds.Clang3[0];
                // All three slots hold the same clip, so thuds can be counted by one name
                // whichever slot is played.
                Weapon.CoupStickman1 = Weapon.CoupStickman2 = Weapon.CoupStickman3 = Sounds.Thud3[0];
            });
            Host.Scenes.LoadScene("Hits");
            Host.Frame();
        }

        static Body Dynamic(GameObject go, float mass, Vector2 at)
        {
            go.Transform.Position = at;
            var body = go.AddComponent<Body>();
            body.GravityScale = 0f;
            body.Mass = mass;
            return body;
        }

        /// <summary>A round target touches in one point; a square one flat on in two.</summary>
        public Body Target(string tag, float mass = 1f, float y = 0f, bool round = false, bool ofOtherFighter = true)
        {
            var go = new GameObject("Target " + tag) { Tag = tag, Layer = 11 };
            // Being a child of the other fighter is what makes a hit on this part count against
            // the bar and the torso.
            if (ofOtherFighter) go.Transform.SetParent(OtherFighter.Transform, false);
            if (round) go.AddComponent<CircleCollider>().Radius = 0.2f;
            else go.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
            var body = Dynamic(go, mass, new Vector2(0, y));
            Host.Frame();
            return body;
        }

        /// <summary>Sends the weapon into the target at a speed and steps until their contact has been handled.</summary>
        public void Strike(Body target, float speed)
        {
            var body = Weapon.GetComponent<Body>()!;
            // A target still drifting from an earlier hit would spoil the distance worked out
            // below.
            target.Velocity = Vector2.Zero;
            // One step away: a body teleported into a touch is only paired with what it touches after that step.
            body.Position = target.Position - new Vector2(0.395f + speed * Time.StepDuration, 0f);
            // Boxes 0.4 wide touch with their centres 0.4 apart. One step at this speed brings
            // them to 0.395, an overlap of 0.005; a round target of radius 0.2 meets the same
            // distance.
            body.Velocity = new Vector2(speed, 0f);
            Weapon.TimeCollision = 0; // ready, and not yet the 5 a handled contact leaves
            for (int i = 0; i < 10 && Weapon.TimeCollision != 5; i++) Host.Steps(1);
            // Fails the test here if the weapon missed within ten steps, before any later check
            // can mislead.
            Assert.Equal(5, Weapon.TimeCollision);
        }

        public void Dispose() => Host.Dispose();
    }

    // The bar's loss for a blow of DAMAGE 0.12 on each tag: 0.12 ÷ 1.2, × 0.5, ÷ 1.5, nothing.
    [Theory]
    [InlineData("tete", 0.1f, true)]
    [InlineData("membre", 0.06f, true)]
    [InlineData("pointfaible", 0.08f, true)]
    [InlineData("arme", 0f, true)]
    [InlineData("sol", 0f, false)]
    public void A_hit_costs_health_by_the_struck_tag_and_restarts_both_timers(string tag, float lost, bool pushes)
    {
        using var f = new Fixture();
        var target = f.Target(tag);
        f.Strike(target, 8f);

        Assert.Equal(1f - lost, f.Bar.Hp, 5);
        // Ground is recorded as nothing to push and shows no flash, yet it restarts the timers
        // like the rest. A struck weapon costs no health but is pushed.
        Assert.Equal(pushes ? target : null, f.Weapon.rbAutreCollider);
        Assert.Equal(10f, f.Weapon.TimeReCollision);
        Assert.Equal(pushes, f.Flash.ActiveSelf);
    }

    [Fact]
    public void A_weapon_at_rest_against_a_head_still_pushes_it_and_flashes()
    {
        using var f = new Fixture(weaponMass: 1000f);
        var head = f.Target("tete", round: true);
        // At speed zero the weapon starts in the overlap at once, so the push cannot come from its
        // swing.
        f.Strike(head, 0f);
        f.Host.Steps(1);
        Assert.Equal(head, f.Weapon.rbAutreCollider);
        Assert.True(f.Flash.ActiveSelf);
        Assert.True(head.Velocity.X > 0.1f, $"{head.Velocity}");
    }

    [Fact]
    public void A_head_met_flat_on_costs_health_once_but_thuds_at_every_contact_point()
    {
        using var f = new Fixture();
        var head = f.Target("tete");
        // Drops sounds from before the blow, so that the count covers this contact alone.
        f.Host.Audio.ClearPlayed();
        f.Strike(head, 8f);
        // Two contact points give two thuds, but the health falls once, by 0.12 ÷ 1.2 = 0.1.
        Assert.Equal(0.9f, f.Bar.Hp, 5);
        Assert.Equal(2, f.Host.Audio.Played.Count(p => p.ClipName == Sounds.Thud3[0].Name));
    }

    [Theory]
    [InlineData(3, -1, false, true)]
    [InlineData(-1, 4, true, false)]
    [InlineData(-1, -1, true, true)]
    public void Damage_waits_for_one_timer_and_the_push_for_the_other(int damageTimer, int pushTimer, bool damaged, bool pushed)
    {
        using var f = new Fixture();
        var head = f.Target("tete");
        // Both timers fall by one in the step of the contact.
        f.Weapon.TimeCollision = damageTimer + 1;
        // TimeCollision gates the damage and TimeReCollision the push. At 3 and -1 the head is
        // pushed unhurt; at -1 and 4 it is hurt but not pushed.
        f.Weapon.TimeReCollision = pushTimer + 1;
        // Strike is not used, as it would set TimeCollision to 0. The weapon is put straight into
        // the touch, so the contact falls in the single step below.
        var body = f.Weapon.GetComponent<Body>()!;
        body.Position = head.Position - new Vector2(0.395f, 0f);
        body.Velocity = new Vector2(8f, 0f);
        f.Host.Steps(1);

        Assert.Equal(damaged, f.Bar.Hp < 1f);
        Assert.Equal(pushed ? head : null, f.Weapon.rbAutreCollider);
    }

    [Fact]
    public void Touching_the_ground_restarts_the_timers_so_a_head_hit_five_steps_later_deals_nothing()
    {
        using var f = new Fixture();
        var ground = f.Target("sol", 1000f);
        var head = f.Target("tete");
        // Targets are all created at x = 0; this one is moved aside so that the first blow meets
        // only the ground.
        head.Position = new Vector2(3f, 0f);
        f.Host.Frame();
        f.Strike(ground, 8f);
        Assert.Equal(1f, f.Bar.Hp);

        var body = f.Weapon.GetComponent<Body>()!;
        // The ground left the timers at 5 and 10. After one more step they stand at 4 and 9, so
        // both damage and push are still held back.
        body.Position = head.Position - new Vector2(0.395f, 0f);
        body.Velocity = new Vector2(8f, 0f);
        f.Host.Steps(1);
        Assert.Equal(1f, f.Bar.Hp);
        Assert.Null(f.Weapon.rbAutreCollider);
    }

    [Fact]
    public void A_clash_overwrites_the_named_arms_stun_and_a_fast_one_stuns_by_100()
    {
        using var f = new Fixture(weaponMass: 1000f);
        f.Weapon.PlayerBout = f.Arm.GameObject;
        var other = f.Target("arme", 0.01f);
        // A stun already running, so that the check can tell overwriting from adding: a sum would
        // be at least 50.
        f.Arm.stunBras = 50f;
        f.Strike(other, 0.5f);
        Assert.InRange(f.Arm.stunBras, 0f, 49f); // overwritten by a slow clash
        Assert.True(f.Flash.ActiveSelf); // a slow clash still reaches 30 and flashes

        // Twelve steps outlast the longer timer's 10, so the next clash counts in full.
        f.Host.Steps(12);
        other.Position = new Vector2(0f, -100f);
        f.Flash.SetActive(false);
        // Round, for a single contact point: a second one would work the stun out again and hide
        // the 100.
        var second = f.Target("arme", 0.01f, y: 10f, round: true);
        f.Strike(second, 40f);
        Assert.Equal(100f, f.Arm.stunBras, 3);

        // Flat on, the second contact point restarts from the capped 80: its stun is (80 + 30 − 30) ÷ 2.
        f.Host.Steps(12);
        second.Position = new Vector2(0f, -200f);
        var flat = f.Target("arme", 0.01f, y: 20f);
        f.Strike(flat, 40f);
        Assert.Equal(40f, f.Arm.stunBras, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_limb_hit_also_pushes_the_torso_except_in_two_player_survival(bool twoPlayerSurvival, bool torsoPushed)
    {
        using var f = new Fixture();
        // Set on the shared manager after the scene has loaded, so the weapon has to read the mode
        // at the time of the hit.
        GameManager.instance!.TwoPlayerSurvival = twoPlayerSurvival;
        var limb = f.Target("membre");
        f.Strike(limb, 8f);
        // The push on the torso shows one step after the contact.
        f.Host.Steps(1);
        Assert.Equal(torsoPushed, f.Torso.Velocity.Length() > 0.01f);
    }

    [Theory]
    [InlineData("tete")]
    [InlineData("membre")]
    public void A_part_of_anyone_but_the_other_fighter_costs_its_bar_nothing_and_leaves_its_torso_still(string tag)
    {
        using var f = new Fixture();
        // Same tag but no parent, so only its belonging differs from the parts in the other tests.
        var enemyPart = f.Target(tag, ofOtherFighter: false);
        f.Strike(enemyPart, 8f);
        f.Host.Steps(1);
        Assert.Equal(1f, f.Bar.Hp);
        Assert.Equal(enemyPart, f.Weapon.rbAutreCollider); // still pushed, as anything struck is
        Assert.True(f.Torso.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void A_showing_flash_is_neither_moved_nor_restarted()
    {
        using var f = new Fixture();
        var head = f.Target("tete");
        f.Flash.SetActive(true);
        // A spot far from the contact, so any move to the point of impact would show.
        f.Flash.Transform.Position = new Vector2(7f, 7f);
        f.Strike(head, 8f);
        Assert.Equal(new Vector2(7f, 7f), f.Flash.Transform.Position);
    }
}
