/*
 * Pauses a host and checks that frames go on while steps and timed calls stand still, then that
 * both resume without catching up on the paused time.
 */
using Hingefight.Engine;

namespace Hingefight.Engine.Tests;

public class PauseTests
{
    sealed class Counter : Component
    {
        public int Steps, Frames, Calls;
        protected override void OnStep() => Steps++;
        protected override void OnFrame() => Frames++;
        public void Call() => Calls++;
    }

    [Fact]
    public void A_paused_host_runs_frames_but_no_steps_and_holds_its_timed_calls()
    {
        Counter c = null!;
        using var host = TestHost.WithScene(_ => c = new GameObject("C").AddComponent<Counter>());
        c.InvokeRepeating(c.Call, 0.5f, 0.5f);
        host.Paused = true;
        long steps = host.Clock.StepCount;
        int frames = c.Frames;

        host.Frames(120);

        Assert.Equal(steps, host.Clock.StepCount);
        Assert.Equal(0, c.Calls);
        Assert.Equal(frames + 120, c.Frames);
        Assert.Throws<InvalidOperationException>(() => host.Steps(1));

        host.Paused = false;
        host.Frames(60);
        // One second has run since the pause, so calls fall due at 0.5 and 1.0. The two paused
        // seconds must add none.
        Assert.Equal(2, c.Calls);
        // Sixty frames are one second, or 50 steps, with one either way for time carried between
        // frames.
        Assert.InRange(host.Clock.StepCount - steps, 49, 51);
    }
}
