using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

[Collection(AllocationCollection.Name)]
public class StepAllocationTests
{
    /// <summary>
    /// What a round does every step: pools an effect on and off, rescales a button, pushes one ball
    /// into another, which changes layer now and then; a hit reshapes a health bar and plays a
    /// sound, a shield standing alone and a crate, both built switched off, come on and go off again.
    /// The powers add theirs: a hinge let go and taken again (a thrown and caught weapon), a body
    /// held still and let go again (a hanging flail), a mound standing alone planted again and again,
    /// a fuse's timed call started afresh, a tap looked up among the colliders at a point.
    /// </summary>
    sealed class Churn : Component
    {
        public GameObject? pooled, shield, crate, mound;
        public Transform? button;
        public Body? pusher;
        public HingeJoint? grip;
        public Sprite? bar;
        public AudioSource? speaker;
        public AudioClip? thud;
        public int steps, switches, calls, hits, raises, regrips, fuses, taps;
        readonly List<Collider> underTap = new(8);
        readonly Action fuse;

        public Churn() => fuse = Fuse;

        protected override void OnStart() => InvokeRepeating(Tick, 0.1f, 0.1f);

        void Tick() => calls++;

        void Fuse() { }

        protected override void OnStep()
        {
            steps++;
            if (steps % 7 == 0)
            {
                pooled!.SetActive(!pooled.ActiveSelf);
                switches++;
            }
            float k = 1f + steps % 10 * 0.05f;
            button!.LocalScale = new Vector3(k, k, 1f);
            // Back and forth: the pusher meets the other ball, then leaves it.
            pusher!.MovePosition(new Vector2(-1.1f + 0.5f * MathF.Sin(steps * 0.1f), 0f));
            // A limb that keeps bumping into bodies passes to another layer and back.
            if (steps % 9 == 0) pusher.GameObject.Layer = pusher.GameObject.Layer == 0 ? 1 : 0;
            if (steps % 5 == 0)
            {
                bar!.Reshape(4f - steps % 40 * 0.1f, 0.5f, 0.25f);
                speaker!.PlayOneShot(thud);
                hits++;
            }
            // Both first come on in the measured stretch, which starts after step 600.
            if (steps > 620 && steps % 11 == 0)
            {
                shield!.SetActive(!shield.ActiveSelf);
                shield.Transform.Position = pusher.Position + new Vector2(0f, 3f);
                raises++;
            }
            if (steps > 620 && steps % 13 == 0) crate!.SetActive(!crate.ActiveSelf);
            if (steps % 17 == 0)
            {
                grip!.Enabled = !grip.Enabled;
                regrips++;
            }
            var holder = grip!.ConnectedBody!;
            holder.Constraints = steps % 2 == 0 ? BodyConstraints.FreezeAll : BodyConstraints.None;
            if (steps % 19 == 5)
            {
                mound!.SetActive(!mound.ActiveSelf);
                mound.Transform.Position = new Vector2(steps % 3, -4f);
            }
            if (steps % 23 == 0)
            {
                CancelInvoke(fuse);
                InvokeRepeating(fuse, 1f, 1f);
                fuses++;
            }
            if (steps % 29 == 0)
            {
                Physics.OverlapPointAll(pusher.Position, underTap);
                taps += underTap.Count;
            }
        }
    }

    static readonly AudioClip Thud = Synth.Clip("thud", Synth.Decay(Synth.Noise(0.1f, seed: 2), 0.03f));

    sealed class Bumps : Component
    {
        public int begun, ended, points;

        protected override void OnContact(Contact c)
        {
            begun++;
            foreach (var p in c.Points) points++; // as hit handlers walk them
        }

        protected override void OnContactEnd(Contact c) => ended++;
    }

    sealed class Flicker : Component
    {
        public int enables;
        protected override void OnEnable() => enables++;
        protected override void OnFrame() => Transform.Rotation += 1f;
        protected override void OnLateFrame() => Transform.LocalPosition += new Vector3(0.001f, 0f, 0f);
    }

    // Nothing here is static or a bullet: the physics library's own continuous-collision pass
    // allocates once those share the world with touching bodies, and this weighs the engine alone.
    [Fact]
    public void Steps_frames_contacts_pooling_rescaling_hits_and_switched_colliders_allocate_nothing_once_warm()
    {
        Churn? churn = null;
        Bumps? bumps = null;
        Flicker? flicker = null;
        using var host = TestHost.WithScene(_ =>
        {
            EngineHost.Current.Physics.Gravity = Vector2.Zero;
            var pusher = PhysicsFixture.Ball(new Vector2(-1.2f, 0), 0.5f, name: "Pusher");
            var other = PhysicsFixture.Ball(new Vector2(0.2f, 0), 0.5f, name: "Other");
            other.GameObject.AddComponent<HingeJoint>(); // pinned to the world where it stands
            bumps = other.GameObject.AddComponent<Bumps>();
            var arm = PhysicsFixture.Box(new Vector2(-1.2f, 1.5f), new Vector2(0.2f, 1f), "Arm");
            var hinge = arm.GameObject.AddComponent<HingeJoint>();
            hinge.ConnectedBody = pusher;
            hinge.Anchor = new Vector2(0f, -0.75f);

            var effect = new GameObject("Effect");
            flicker = effect.AddComponent<Flicker>();
            var spark = new GameObject("Spark");
            spark.Transform.SetParent(effect.Transform);
            spark.AddComponent<SpriteRenderer>().Sprite = Sprite.Circle(0.1f);
            spark.AddComponent<ParticleSystem>().EmissionRate = 50f;

            var hud = new GameObject("Hud");
            hud.Transform.Position = new Vector2(0, 20);
            hud.AddComponent<Body>(); // not static: see above
            var button = new GameObject("Button");
            button.Transform.SetParent(hud.Transform);
            button.AddComponent<BoxCollider>().Size = new Vector2(2f, 1f);

            var bar = new GameObject("Bar");
            bar.Transform.SetParent(hud.Transform);
            var fill = Sprite.ReshapableRoundedBox(4f, 0.5f, 0.25f);
            bar.AddComponent<SpriteRenderer>().Sprite = fill;
            var speaker = new GameObject("Speaker").AddComponent<AudioSource>();

            var shield = new GameObject("Shield");
            shield.AddComponent<CircleCollider>().Radius = 0.8f; // no body: it stands alone
            shield.SetActive(false);
            var crate = PhysicsFixture.Box(new Vector2(3f, 0f), new Vector2(0.5f, 0.5f), "Crate").GameObject;
            crate.SetActive(false);
            var mound = new GameObject("Mound");
            mound.AddComponent<PolygonCollider>().Points = [new(-1f, 0f), new(1f, 0f), new(0.3f, 1.5f), new(-0.3f, 1.5f)];
            mound.SetActive(false);

            churn = new GameObject("Churn").AddComponent<Churn>();
            churn.pooled = effect;
            churn.button = hud.Transform;
            churn.pusher = pusher;
            churn.bar = fill;
            churn.speaker = speaker;
            churn.thud = Thud;
            churn.shield = shield;
            churn.crate = crate;
            churn.mound = mound;
            // Far from the rest, and apart where they hinge: let go, the two touch nothing.
            var holder = PhysicsFixture.Box(new Vector2(10f, 10f), new Vector2(0.5f, 0.5f), "Holder");
            var held = PhysicsFixture.Box(new Vector2(11f, 10f), new Vector2(0.5f, 0.5f), "Held");
            churn.grip = held.GameObject.AddComponent<HingeJoint>();
            churn.grip.ConnectedBody = holder;
            churn.grip.ConnectedAnchor = new Vector2(0.25f, 0f);
            churn.grip.Anchor = new Vector2(-0.75f, 0f);
        });
        // The library allocates once in a process the first time it takes a fixture off a body and
        // a body out of its world: a box off and on again in the warm-up does that.
        var warm = PhysicsFixture.Box(new Vector2(-6f, 0f), new Vector2(0.5f, 0.5f), "Warm").GameObject;
        // The library's solver takes room for the most bodies its world has held: in a round a few
        // more have been out than are while it is measured (a crate comes out for the first time).
        var more = new[] { PhysicsFixture.Box(new Vector2(-9f, 5f), new Vector2(0.5f, 0.5f), "More").GameObject, PhysicsFixture.Box(new Vector2(-9f, 7f), new Vector2(0.5f, 0.5f), "More").GameObject };
        host.Steps(100);
        warm.SetActive(false);
        host.Steps(100);
        warm.SetActive(true);
        host.Steps(400); // lists, pools and the library's contact pool reach their size
        foreach (var m in more) m.SetActive(false);
        host.Steps(1);

        int begun = bumps!.begun, ended = bumps.ended, switches = churn!.switches, calls = churn.calls, enables = flicker!.enables;
        int hits = churn.hits, sounds = host.Audio.Played.Count, regrips = churn.regrips, fuses = churn.fuses;
        Assert.Equal(0, churn.raises);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Steps(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The measured stretch did what a round does.
        Assert.True(bumps.begun - begun >= 5, $"{bumps.begun - begun} contacts began");
        Assert.True(bumps.ended - ended >= 5);
        Assert.True(bumps.points >= bumps.begun);
        Assert.True(churn.switches - switches > 50);
        Assert.True(flicker.enables - enables > 25);
        Assert.True(churn.calls - calls > 50);
        Assert.True(churn.hits - hits > 100);
        Assert.True(host.Audio.Played.Count - sounds > 100);
        Assert.True(churn.raises > 40);
        Assert.True(churn.regrips - regrips > 30);
        Assert.True(churn.fuses - fuses > 20);
        Assert.True(churn.mound!.ActiveSelf || churn.steps > 640);
        Assert.True(churn.taps > 0, "the tap found the pusher under it");
    }
}
