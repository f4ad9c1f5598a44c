/*
 * Checks when the engine calls a component's moments: wake and enable as the scene loads, start
 * before the first step, then step, frame and late, with disable and enable as objects are
 * switched. Each test builds its scene in the callback given to TestHost.WithScene and keeps the
 * objects in captured locals. It then advances the host by frames or steps and reads what the
 * components recorded. WithScene returns with the scene already loaded, so wake and enable come
 * before the first explicit Frame call.
 */
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class MomentTests
{
    [Fact]
    public void Moments_come_in_engine_order_and_follow_SetActive()
    {
        MomentRecorder? rec = null;
        using var host = TestHost.WithScene(_ => rec = new GameObject("A").AddComponent<MomentRecorder>());
        // The load happens at the end of the first frame; the next frame holds one step.
        Assert.Equal(new[] { "wake", "enable" }, rec!.Log);
        rec.Log.Clear();
        host.Frame();
        Assert.Equal(new[] { "start", "step", "frame", "late" }, rec.Log);

        rec.Log.Clear();
        // Three frames pass while the object is off and add nothing to the log. No frame follows
        // the second call, so enable must be raised inside SetActive itself.
        rec.GameObject.SetActive(false);
        host.Frames(3);
        rec.GameObject.SetActive(true);
        Assert.Equal(new[] { "disable", "enable" }, rec.Log);
    }

    [Fact]
    public void Builder_fields_are_set_before_wake_and_inactive_objects_wake_when_switched_on()
    {
        var seen = new List<string>();
        GameObject? pooled = null;
        using var host = TestHost.WithScene(_ =>
        {
            var go = new GameObject("Built");
            var r = go.AddComponent<MomentRecorder>();
            // Set after AddComponent returns: wake can carry this label and land in this list only
            // if it waits until the builder is done.
            r.Label = "built:";
            r.Log = seen;
            pooled = new GameObject("Pooled");
            var p = pooled.AddComponent<MomentRecorder>();
            p.Label = "pooled:";
            p.Log = seen;
            // Switched off before the builder ends, so the load passes it by and its wake waits
            // for SetActive(true). Its start then needs a frame as well.
            pooled.SetActive(false);
        });
        Assert.Contains("built:wake", seen);
        Assert.DoesNotContain(seen, s => s.StartsWith("pooled:"));
        pooled!.SetActive(true);
        Assert.Equal(new[] { "pooled:wake", "pooled:enable" }, seen.Where(s => s.StartsWith("pooled:")));
        host.Frame();
        Assert.Contains("pooled:start", seen);
    }

    [Fact]
    public void A_component_enabled_during_a_step_starts_before_its_own_first_step()
    {
        var seen = new List<string>();
        MomentRecorder? late = null;
        using var host = TestHost.WithScene(_ =>
        {
            late = new GameObject("Late").AddComponent<MomentRecorder>();
            late.Log = seen;
            late.Enabled = false;
            new GameObject("Enabler").AddComponent<EnableOnStep>().Target = late;
        });
        // Two steps leave room for one to enable the component and the next to step it.
        host.Steps(2);
        // IndexOf gives -1 for a missing entry, so start >= 0 together with step > start also
        // proves that both were recorded.
        int start = seen.IndexOf("start"), step = seen.IndexOf("step");
        Assert.True(start >= 0 && step > start, string.Join(",", seen));
    }

    sealed class EnableOnStep : Component
    {
        public Component? Target;
        protected override void OnStep() => Target!.Enabled = true;
    }

    // A component with no step or frame moment starts only from the waiting list, which is not
    // looked at again until something could have become startable: each way of becoming so must count.
    [Theory]
    [InlineData("object switched on")]
    [InlineData("component enabled")]
    [InlineData("enabled while off, then switched on")]
    [InlineData("moved under a live parent")]
    [InlineData("added to a live object")]
    public void A_start_only_component_left_waiting_starts_once_on_the_frame_after_it_goes_live(string how)
    {
        GameObject? live = null, off = null, obj = null;
        StartCounter? counter = null;
        using var host = TestHost.WithScene(_ =>
        {
            live = new GameObject("Live");
            off = new GameObject("Off");
            off.AddComponent<StartCounter>(); // one that waits all along, so the list is never empty
            off.SetActive(false);
            obj = new GameObject("Waiting");
            // Here the object is off only through its parent; its own switch stays on.
            if (how == "moved under a live parent") obj.Transform.SetParent(off.Transform, false);
            // In the last case the component does not exist yet, so counter stays null until the
            // switch below.
            if (how != "added to a live object") counter = obj.AddComponent<StartCounter>();
            if (how is "component enabled" or "enabled while off, then switched on") counter!.Enabled = false;
            if (how is "object switched on" or "enabled while off, then switched on") obj.SetActive(false);
        });
        host.Frames(5); // the waiting list has been looked at and found nothing due
        Assert.True(counter == null || counter.Starts == 0);

        switch (how)
        {
            case "object switched on": obj!.SetActive(true); break;
            case "component enabled": counter!.Enabled = true; break;
            case "enabled while off, then switched on":
                // One of the two switches is not enough: with the object still off, two frames
                // must bring no start.
                counter!.Enabled = true;
                host.Frames(2);
                Assert.Equal(0, counter.Starts);
                obj!.SetActive(true);
                break;
            case "moved under a live parent": obj!.Transform.SetParent(live!.Transform, false); break;
            case "added to a live object": counter = obj!.AddComponent<StartCounter>(); break;
        }
        host.Frame();
        Assert.Equal(1, counter!.Starts);
        host.Frames(3);
        Assert.Equal(1, counter.Starts);
    }

    /// <summary>
    /// Overrides nothing but OnStart, as the cases above require, and counts instead of setting a
    /// flag so that a second start would show.
    /// </summary>
    sealed class StartCounter : Component
    {
        public int Starts;
        protected override void OnStart() => Starts++;
    }

    [Fact]
    public void Components_of_one_rank_wake_in_the_order_they_were_built_however_many_there_are()
    {
        // Enough parts, each with a body and a collider, that a sort which does not keep ties in
        // order would shuffle them; their order decides the order bodies join the world.
        var seen = new List<string>();
        GameObject? root = null;
        using var host = TestHost.WithScene(_ =>
        {
            root = new GameObject("Root");
            // The library's unstable sort uses insertion sort, which keeps ties, on runs of up to
            // 16 items, so a handful of parts could pass by luck.
            for (int i = 0; i < 40; i++)
            {
                var part = new GameObject("part" + i);
                part.Transform.SetParent(root.Transform, false);
                part.AddComponent<Body>();
                part.AddComponent<CircleCollider>();
                var r = part.AddComponent<MomentRecorder>();
                r.Label = i + ":";
                r.Log = seen;
            }
        });
        var built = Enumerable.Range(0, 40).Select(i => i + ":enable").ToArray();
        // Build order is 0, 1, 2 and so on, not text order. The filter leaves out disable entries,
        // as "disable" does not end with "enable".
        Assert.Equal(built, seen.Where(s => s.EndsWith("enable")));

        seen.Clear();
        // Switching the root off and on enables the parts again through their parent, a second
        // route that must give the same order.
        root!.SetActive(false);
        root.SetActive(true);
        Assert.Equal(built, seen.Where(s => s.EndsWith("enable")));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_step_and_removes_children()
    {
        GameObject? parent = null;
        using var host = TestHost.WithScene(_ =>
        {
            parent = new GameObject("Parent");
            var child = new GameObject("Child");
            child.Transform.SetParent(parent.Transform);
        });
        GameObject.Destroy(parent);
        // Right after Destroy the child can still be found; both objects go only when the next
        // frame runs.
        Assert.NotNull(host.Scenes.ActiveScene.Find("Child"));
        host.Frame();
        Assert.Null(host.Scenes.ActiveScene.Find("Parent"));
        Assert.Null(host.Scenes.ActiveScene.Find("Child"));
        Assert.Equal(0, host.Scenes.ActiveScene.ObjectCount);
    }
}
