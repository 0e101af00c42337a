using System.Diagnostics.Tracing;

namespace Holdout.Drive;

/// <summary>
/// What the bytes are spent on: the runtime's allocation ticks (one about every 100 KB allocated), counted by
/// type while it listens. Inside the process, so no outside tool is needed.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);
    private volatile bool _on;

    public void Start() => _on = true;

    public void Stop() => _on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (
            !_on
            || e.EventName is null
            || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)
        )
            return;
        var index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") ?? -1;
        if (index < 0 || e.Payload is not { } payload)
            return;
        var type = payload[index] as string ?? "?";
        var bytes = amount >= 0 && payload[amount] is ulong b ? (long)b : 100_000;
        lock (_bytes)
            _bytes[type] = _bytes.GetValueOrDefault(type) + bytes;
    }

    /// <summary>The types that took most, with their share of the sampled bytes.</summary>
    public IEnumerable<string> Top(int count)
    {
        lock (_bytes)
        {
            var total = Math.Max(1, _bytes.Values.Sum());
            return _bytes
                .OrderByDescending(p => p.Value)
                .Take(count)
                .Select(p => $"{p.Value * 100.0 / total, 5:F1}% {p.Key}")
                .ToList();
        }
    }
}
