/*
 * Checks delayed calls, routines and seeded random numbers against game time, which moves on only
 * when the host runs frames of 1/60 s. Components record what happened in lists, and the tests
 * compare those lists after a chosen number of frames.
 */
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class SchedulerTests
{
    sealed class Ticker : Component
    {
        public readonly List<float> Times = new();
        public void Tick() => Times.Add(Time.Now);
    }

    [Fact]
    public void Repeating_call_fires_at_0_7_s_then_every_0_4_s_and_pauses_while_inactive()
    {
        Ticker? t = null;
        using var host = TestHost.WithScene(_ => t = new GameObject("T").AddComponent<Ticker>());
        float start = (float)host.Clock.FrameTime;
        t!.InvokeRepeating(t.Tick, 0.7f, 0.4f);
        // Calls fall due at 0.7, 1.1, 1.5 and 1.9 s; the fifth, at 2.3 s, lies past the end.
        host.Frames(120); // 2 s
        var rel = t.Times.Select(x => x - start).ToArray();
        Assert.Equal(4, rel.Length);
        float[] expected = { 0.7f, 1.1f, 1.5f, 1.9f };
        // A call can only run on a frame, so it may come up to one frame late but not early.
        for (int i = 0; i < rel.Length; i++) Assert.InRange(rel[i], expected[i] - 0.001f, expected[i] + 1 / 60f + 0.001f);

        t.GameObject.SetActive(false);
        host.Frames(120);
        Assert.Equal(4, t.Times.Count);
        t.GameObject.SetActive(true);
        // The pause began with 0.3 s left to the next call. In these 0.5 s that call comes, and
        // the one after it, at 0.7 s, does not, so the two seconds spent inactive are not made up.
        host.Frames(30);
        Assert.Equal(5, t.Times.Count);
        t.CancelInvoke();
        host.Frames(60);
        Assert.Equal(5, t.Times.Count);
    }

    sealed class Waiter : Component
    {
        public readonly List<string> Seen = new();
        public bool Go;

        public IEnumerator<Wait> Run()
        {
            Seen.Add("begin");
            yield return Wait.NextFrame;
            Seen.Add("next");
            yield return Wait.Seconds(0.5f);
            Seen.Add("half");
            yield return Wait.Until(() => Go);
            Seen.Add("go");
        }
    }

    [Fact]
    public void Routines_run_to_their_first_wait_at_once_then_wait_in_game_time()
    {
        Waiter? w = null;
        using var host = TestHost.WithScene(_ => w = new GameObject("W").AddComponent<Waiter>());
        var r = w!.StartRoutine(w.Run());
        Assert.Equal(new[] { "begin" }, w.Seen);
        host.Frame();
        Assert.Equal(new[] { "begin", "next" }, w.Seen);
        // 29 frames are 0.483 s, just short of the half second; the next two bring it to 0.517 s.
        host.Frames(29);
        Assert.Equal(2, w.Seen.Count);
        host.Frames(2);
        Assert.Equal("half", w.Seen[^1]);
        host.Frames(10);
        Assert.Equal(3, w.Seen.Count);
        w.Go = true;
        host.Frame();
        Assert.Equal("go", w.Seen[^1]);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Same_seed_gives_the_same_random_sequence()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 50; i++)
        {
            // Both sources must be drawn from in the same order, whole numbers and floats alike,
            // or their sequences drift apart.
            Assert.Equal(a.Range(0, 100), b.Range(0, 100));
            float f = a.Range(1f, 2f);
            Assert.Equal(f, b.Range(1f, 2f));
            Assert.InRange(f, 1f, 2f);
        }
        // An empty range gives back its lower bound.
        Assert.Equal(3, a.Range(3, 3));
    }
}
