/*
 * Tallies sampled allocations by type name from the runtime's own events, so the counts show
 * proportions and not exact numbers. Print writes the 25 most frequent types and empties the
 * tally, so each measurement starts from zero.
 */
using System.Diagnostics.Tracing;

namespace Tilvara.Benchmarks;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by type while it is switched on.</summary>
internal sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _ByType = new();
    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The base constructor can call this for sources that already exist; field initialisers
        // run before it, so _ByType is ready.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The prefix is matched because the runtime adds a version suffix to the event name.
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
            return;
        var i = e.PayloadNames.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload?[i] as string ?? "?" : "?";
        lock (_ByType)
            _ByType[name] = _ByType.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (_ByType)
        {
            foreach (var (name, count) in _ByType.OrderByDescending(p => p.Value).Take(25))
                Console.WriteLine($"      {count,5} {name}");
            _ByType.Clear();
        }
    }
}
