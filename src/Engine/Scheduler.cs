namespace Hingefight.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public sealed class Wait
{
    internal enum Kind { NextFrame, Seconds, Until }

    /// <summary>
    /// A Wait never changes after construction; the countdown lives in Routine.remaining, so
    /// several routines can share one instance.
    /// </summary>
    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? until;

    Wait(Kind kind, float seconds, Func<bool>? until)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.until = until;
    }

    public static readonly Wait NextFrame = new(Kind.NextFrame, 0, null);
    public static Wait Seconds(float s) => new(Kind.Seconds, s, null);
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);
}

/// <summary>A running routine; stop it with <see cref="Stop"/>.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly IEnumerator<Wait> body;
    internal Wait? waiting;
    internal double remaining;
    internal long movedFrame; // a routine never moves twice in one frame

    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        this.owner = owner;
        this.body = body;
    }

    public bool IsRunning { get; internal set; } = true;
    /// <summary>
    /// Only clears the flag: a routine that stops itself still runs on to its next yield, and is
    /// then not resumed.
    /// </summary>
    public void Stop() => IsRunning = false;
}

/// <summary>Timed calls and routines in game seconds, run once per frame after the frame moment.</summary>
internal sealed class Scheduler
{
    sealed class TimedCall
    {
        public required Component Owner;
        public required Action Action;
        public double Remaining;
        public float Rate; // below zero: once
        public bool Cancelled;
    }

    const double Epsilon = 1e-6;
    readonly List<TimedCall> calls = new(64); // room for a fight's worth: a list growing mid-round allocates
    readonly List<Routine> routines = new();

    readonly Func<long> frameNow;

    public Scheduler(Func<long> frameNow)
    {
        this.frameNow = frameNow;
        for (int i = 0; i < SpareCallsAtStart; i++) spareCalls.Push(new TimedCall { Owner = null!, Action = null! });
    }

    public int Count => calls.Count + routines.Count;

    // Finished calls are kept for the next ones: a call restarted at every throw allocates nothing.
    // Some are made with the host, so that the first throws of a run find theirs too.
    const int SpareCallsAtStart = 16;
    readonly Stack<TimedCall> spareCalls = new();

    public void Add(Component owner, Action action, float delay, float rate)
    {
        if (!spareCalls.TryPop(out var c)) c = new TimedCall { Owner = owner, Action = action };
        c.Owner = owner;
        c.Action = action;
        c.Remaining = delay;
        c.Rate = rate;
        c.Cancelled = false;
        calls.Add(c);
    }

    public void Cancel(Component owner, Action? action)
    {
        // Flags instead of removing, because an action may cancel calls while Run is going through
        // the list by index. A null action matches all calls of the owner.
        foreach (var c in calls)
            if (c.Owner == owner && (action == null || c.Action == action)) c.Cancelled = true;
    }

    public bool IsInvoking(Component owner, Action action)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Action == action) return true;
        return false;
    }

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var r = new Routine(owner, body);
        routines.Add(r);
        // A routine runs at once up to its first wait, like a call.
        r.movedFrame = frameNow();
        MoveNext(r);
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.owner == owner) r.IsRunning = false;
    }

    public void Run(float dt, long frame)
    {
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.Cancelled || c.Owner.destroyed) continue;
            if (!c.Owner.GameObject.activeInHierarchy) continue;
            c.Remaining -= dt;
            while (c.Remaining <= Epsilon && !c.Cancelled)
            {
                if (c.Rate < 0) c.Cancelled = true;
                else c.Remaining += Math.Max(c.Rate, Epsilon * 10);
                if (AllocationWeights.Active == null) c.Action();
                else using (AllocationWeights.Weigh(WeighedSite.TimedCall, c.Owner.GetType())) c.Action();
                if (c.Owner.destroyed || c.Rate <= 0) break;
            }
        }
        DropCalls(cancelledToo: true);

        int m = routines.Count;
        for (int i = 0; i < m; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.owner.destroyed) continue;
            if (!r.owner.GameObject.activeInHierarchy) continue;
            if (r.movedFrame == frame) continue;
            var w = r.waiting;
            if (w != null)
            {
                if (w.kind == Wait.Kind.Seconds)
                {
                    r.remaining -= dt;
                    if (r.remaining > Epsilon) continue;
                }
                else if (w.kind == Wait.Kind.Until && !w.until!()) continue;
            }
            r.movedFrame = frame;
            if (AllocationWeights.Active == null) MoveNext(r);
            else using (AllocationWeights.Weigh(WeighedSite.Routine, r.owner.GetType())) MoveNext(r);
        }
        routines.RemoveAll(r => !r.IsRunning || r.owner.destroyed);
    }

    static void MoveNext(Routine r)
    {
        if (!r.body.MoveNext())
        {
            r.IsRunning = false;
            return;
        }
        // Yielding null acts like NextFrame, since Run finds no wait to check.
        r.waiting = r.body.Current;
        r.remaining = r.waiting?.seconds ?? 0;
    }

    /// <summary>Takes out the calls of destroyed owners, and the cancelled ones too when asked, keeping them for reuse.</summary>
    void DropCalls(bool cancelledToo)
    {
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.Owner.destroyed || (cancelledToo && c.Cancelled))
            {
                c.Owner = null!; // held no longer than the call
                c.Action = null!;
                spareCalls.Push(c);
            }
            else calls[kept++] = c;
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    public void DropDestroyed()
    {
        DropCalls(cancelledToo: false);
        routines.RemoveAll(r => r.owner.destroyed);
    }
}
