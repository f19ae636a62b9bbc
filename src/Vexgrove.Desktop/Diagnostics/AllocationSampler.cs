// Which types a stretch of frames allocates: listens to the runtime's own allocation ticks (one event
// per about 100 KB allocated, naming the type that crossed the mark) and counts them by type, so a
// bench can say what its garbage is made of without a profiler. Sampling costs nothing between ticks.
using System.Diagnostics.Tracing;

namespace Vexgrove.Desktop.Diagnostics;

internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, (long Ticks, long Bytes)> _byType = new();
    private readonly object _gate = new();
    private bool _on;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        string type = "?";
        long bytes = 100 * 1024;
        for (int i = 0; i < e.Payload.Count && e.PayloadNames is not null; i++)
        {
            if (e.PayloadNames[i] == "TypeName" && e.Payload[i] is string s) type = s;
            else if (e.PayloadNames[i] == "AllocationAmount64" && e.Payload[i] is ulong a) bytes = (long)a;
        }
        lock (_gate)
        {
            _byType.TryGetValue(type, out var v);
            _byType[type] = (v.Ticks + 1, v.Bytes + bytes);
        }
    }

    public void Start()
    {
        lock (_gate) _byType.Clear();
        _on = true;
    }

    public void Stop() => _on = false;

    /// <summary>The types that crossed the most allocation marks, with the bytes those marks stand for.</summary>
    public string Top(int n)
    {
        lock (_gate)
        {
            if (_byType.Count == 0) return "none sampled";
            return string.Join(", ", _byType.OrderByDescending(kv => kv.Value.Bytes).Take(n)
                .Select(kv => $"{kv.Key} {kv.Value.Bytes / 1024} KiB"));
        }
    }
}
