using System.Diagnostics.Tracing;

namespace Hingefight.Bench;

/// <summary>
/// Names what is being allocated: the runtime reports a sampled allocation about every 100 KB,
/// with its type and time. The reports arrive late, on another thread, so they are matched to
/// the frames that count by their time stamps.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const int AllocationTick = 10;
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly List<(DateTime At, string Type, long Bytes)> samples = new();
    readonly List<(DateTime From, DateTime To)> counted = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTick || e.PayloadNames == null) return;
        int nameAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0 || e.Payload![nameAt] is not string type) return;
        long amount = amountAt >= 0 && e.Payload[amountAt] is ulong a ? (long)a : 100_000;
        lock (samples) samples.Add((e.TimeStamp.ToUniversalTime(), type, amount));
    }

    DateTime? recordingSince;

    /// <summary>A stretch of time whose allocations count.</summary>
    public void Count(DateTime from, DateTime to) => counted.Add((from, to));

    /// <summary>Counts the allocations from when this is set until it is cleared.</summary>
    public bool Recording
    {
        get => recordingSince != null;
        set
        {
            if (value) recordingSince ??= DateTime.UtcNow;
            else if (recordingSince is { } since)
            {
                Count(since, DateTime.UtcNow);
                recordingSince = null;
            }
        }
    }

    public IEnumerable<(string Type, long Bytes)> Top(int n)
    {
        Thread.Sleep(1000); // the last reports are still on their way
        lock (samples)
        {
            return samples.Where(s => counted.Any(c => s.At >= c.From && s.At <= c.To))
                .GroupBy(s => s.Type).Select(g => (g.Key, g.Sum(s => s.Bytes)))
                .OrderByDescending(t => t.Item2).Take(n).ToList();
        }
    }
}
