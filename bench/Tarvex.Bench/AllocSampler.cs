/*
 * Tallies the runtime's allocation samples by type name. The runtime calls the two overrides: the
 * first subscribes to its GC events, the second counts them while On is set, and Print then lists
 * the 25 most sampled types. Events can arrive on other threads, so the shared dictionary is used
 * only under its lock.
 */
using System.Diagnostics.Tracing;

namespace Tarvex.Bench;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type, for the profile switch.</summary>
internal sealed class AllocSampler : EventListener
{
    private readonly Dictionary<string, int> _byType = new();
    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The prefix match accepts the event name with whatever version suffix the runtime
        // appends.
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (_byType) _byType[name] = _byType.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (_byType)
            foreach (var (k, v) in _byType.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"  {v,5} {k}");
    }
}
