using System.Diagnostics.Tracing;
using System.Globalization;

namespace Pawsome.Desktop.Hosting;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and counts them by the type that
/// was being allocated, so that a run with <c>--report-allocations</c> names what its frames allocate without an
/// outside profiler. The samples are coarse: a type that shows up allocates at least about that much.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickEvent = 10;

    private readonly Dictionary<string, long> bytesByType = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private volatile bool counting;

    /// <summary>Starts counting; samples taken before are ignored, so the warm-up can be left out.</summary>
    public void Begin() => counting = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (!counting || sample.EventId != AllocationTickEvent || sample.Payload is null || sample.PayloadNames is null)
            return;
        string type = "?";
        long bytes = 0;
        for (int i = 0; i < sample.PayloadNames.Count; i++)
        {
            switch (sample.PayloadNames[i])
            {
                case "TypeName":
                    type = sample.Payload[i] as string ?? "?";
                    break;
                case "AllocationAmount64":
                    bytes = Convert.ToInt64(sample.Payload[i], CultureInfo.InvariantCulture);
                    break;
            }
        }
        lock (gate)
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + bytes;
    }

    /// <summary>Prints the types that took the most, largest first.</summary>
    public void Print(TextWriter output, int top = 15)
    {
        List<KeyValuePair<string, long>> rows;
        lock (gate)
            rows = bytesByType.OrderByDescending(row => row.Value).Take(top).ToList();
        output.WriteLine("allocation samples by type (about 100 KB each):");
        foreach (var (type, bytes) in rows)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {bytes,14:N0} B  {type}"));
    }
}
