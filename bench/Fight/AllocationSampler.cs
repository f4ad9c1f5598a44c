using System.Diagnostics.Tracing;

namespace Hingefight.Bench;

/// <summary>
/// Names what is being allocated: the runtime reports a sampled allocation about every 100 KB,
/// with its type. Enough to point at the allocating code without a profiler.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const int AllocationTick = 10;
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    readonly Dictionary<string, long> bytesByType = new();
    public bool Recording;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Recording || e.EventId != AllocationTick || e.PayloadNames == null) return;
        int nameAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0 || e.Payload![nameAt] is not string type) return;
        long amount = amountAt >= 0 && e.Payload[amountAt] is ulong a ? (long)a : 100_000;
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    public IEnumerable<(string Type, long Bytes)> Top(int n)
    {
        lock (bytesByType) return bytesByType.OrderByDescending(p => p.Value).Take(n).Select(p => (p.Key, p.Value)).ToList();
    }
}
