using System.Runtime.InteropServices;

namespace Hingefight.Engine;

/// <summary>Where the engine's time goes, as the weighing of allocations names it.</summary>
internal enum WeighedSite
{
    // Component moments.
    Wake, Enable, Disable, Start, Step, Frame, LateFrame, Contact, ContactEnd, Trigger, TriggerEnd, Destroyed,
    // Engine hooks of engine components (bodies, colliders, renderers, joints).
    Activate, Deactivate, EnabledChanged, PoseChanged, ScaleChanged,
    // Timed calls and routines, by their owner.
    TimedCall, Routine,
    // The phases of a frame, apart from the moments they deliver.
    Input, Pointers, StepLoop, PhysicsBefore, PhysicsLibrary, PhysicsAfter, FrameLoop, Scheduler, LateFrameLoop,
    Particles, Destroys, SceneLoad, Autosave,
}

/// <summary>
/// Weighs what every moment of the engine allocates, for the benchmarks: while one is
/// <see cref="Active"/>, each component moment, engine hook and frame phase adds the bytes it
/// allocated itself (the moments it calls in turn are weighed apart) to its site, a site being
/// the kind of moment and the component's type. Unset, as in a game, it costs a static read per
/// moment. One thread: set it on the thread that runs the host.
/// </summary>
internal sealed class AllocationWeights
{
    [ThreadStatic] static AllocationWeights? active;
    static bool everSet; // a plain read spares the thread-local one while nothing ever weighed

    /// <summary>The weighing of this thread, or null when nothing is weighed.</summary>
    internal static AllocationWeights? Active
    {
        get => everSet ? active : null;
        set
        {
            if (value != null) everSet = true;
            active = value;
        }
    }

    readonly Dictionary<(WeighedSite, Type?), int> index = new(512);
    readonly List<(WeighedSite Site, Type? Type)> sites = new(512);
    long[] frameBytes = new long[512];
    long[] keptBytes = new long[512];
    long[] starts = new long[64];
    long[] inner = new long[64];
    int depth;
    long own; // what the weighing allocated itself, left out of every figure

    /// <summary>
    /// Weighs what runs until the returned scope is disposed under <paramref name="site"/>:
    /// <c>using (AllocationWeights.Weigh(WeighedSite.Input)) input.BeginFrame();</c>. Costs nothing
    /// more than a read of <see cref="Active"/> while nothing is weighed.
    /// </summary>
    internal static WeighedScope Weigh(WeighedSite site, Type? type = null) => new(Active, site, type);

    /// <summary>What the weighing allocated itself (its own lists as sites turn up), which no site holds.</summary>
    internal long Own => own;

    long Now => GC.GetAllocatedBytesForCurrentThread() - own;

    internal void Begin()
    {
        if (depth == starts.Length)
        {
            long raw = GC.GetAllocatedBytesForCurrentThread();
            Array.Resize(ref starts, depth * 2);
            Array.Resize(ref inner, depth * 2);
            own += GC.GetAllocatedBytesForCurrentThread() - raw;
        }
        starts[depth] = Now;
        inner[depth] = 0;
        depth++;
    }

    internal void End(WeighedSite site, Type? type = null)
    {
        long now = Now;
        depth--;
        long total = now - starts[depth];
        if (depth > 0) inner[depth - 1] += total;
        long raw = GC.GetAllocatedBytesForCurrentThread();
        ref int at = ref CollectionsMarshal.GetValueRefOrAddDefault(index, (site, type), out bool known);
        if (!known)
        {
            at = sites.Count;
            sites.Add((site, type));
            if (at == frameBytes.Length)
            {
                Array.Resize(ref frameBytes, at * 2);
                Array.Resize(ref keptBytes, at * 2);
            }
        }
        frameBytes[at] += total - inner[depth];
        own += GC.GetAllocatedBytesForCurrentThread() - raw;
    }

    /// <summary>Ends what was weighed since the last call: kept when <paramref name="keep"/>, else forgotten.</summary>
    internal void EndFrame(bool keep)
    {
        for (int i = 0; i < sites.Count; i++)
        {
            if (keep) keptBytes[i] += frameBytes[i];
            frameBytes[i] = 0;
        }
    }

    /// <summary>The kept bytes by site, most first; a site is a moment and, for moments of components, the component's type.</summary>
    internal List<(WeighedSite Site, Type? Type, long Bytes)> Kept() =>
        sites.Select((s, i) => (s.Site, s.Type, keptBytes[i])).Where(s => s.Item3 > 0).OrderByDescending(s => s.Item3).ToList();
}

/// <summary>One site's weighing, begun when made and ended when disposed; empty while nothing is weighed.</summary>
internal readonly struct WeighedScope : IDisposable
{
    readonly AllocationWeights? weights;
    readonly WeighedSite site;
    readonly Type? type;

    internal WeighedScope(AllocationWeights? weights, WeighedSite site, Type? type)
    {
        this.weights = weights;
        this.site = site;
        this.type = type;
        weights?.Begin();
    }

    public void Dispose() => weights?.End(site, type);
}
