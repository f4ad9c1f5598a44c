using System.Runtime.InteropServices;

namespace Hingefight.Bench;

/// <summary>
/// The processor time the calling thread has used. On a shared machine a frame's wall time also
/// holds the time other processes had the core; this is what our own work cost. Linux only.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static bool Available { get; } = OperatingSystem.IsLinux();

    /// <summary>Milliseconds of processor time this thread has used; 0 where it cannot be read.</summary>
    public static double Milliseconds() =>
        Available && ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0.0;
}
