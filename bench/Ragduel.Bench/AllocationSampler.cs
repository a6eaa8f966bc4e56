using System.Diagnostics.Tracing;

namespace Ragduel.Bench;

/// <summary>Names what a piece of code allocates, from the runtime's allocation sampling events (about one per 100 KB allocated).</summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new();
    private bool _recording;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_recording || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int typeIndex = e.PayloadNames!.IndexOf("TypeName");
        int amountIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeIndex < 0) return;
        string type = e.Payload[typeIndex] as string ?? "?";
        long amount = amountIndex >= 0 && e.Payload[amountIndex] is ulong a ? (long)a : 100_000;
        lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    /// <summary>Runs <paramref name="step"/> <paramref name="steps"/> times and writes the sampled types, most bytes first.</summary>
    public static void Report(string label, Action step, int steps, TextWriter output)
    {
        using var sampler = new AllocationSampler();
        Thread.Sleep(100); // the runtime's source starts delivering shortly after the listener attaches
        sampler._recording = true;
        for (int i = 0; i < steps; i++) step();
        sampler._recording = false;
        Thread.Sleep(100);
        KeyValuePair<string, long>[] top;
        lock (sampler._bytes) top = sampler._bytes.OrderByDescending(kv => kv.Value).Take(8).ToArray();
        output.WriteLine($"  allocations sampled in {label} over {steps} steps: {(top.Length == 0 ? "none" : "")}");
        foreach (var (type, bytes) in top) output.WriteLine($"    {type,-60} ~{bytes / (double)steps,8:0} bytes/step");
        if (top.Length > 1) output.WriteLine("    (a few bytes/step of strings, object arrays, boxed integers and MoreEventInfo are the sampling events' own)");
    }
}
