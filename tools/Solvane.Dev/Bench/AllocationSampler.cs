using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Solvane.Dev;

/// <summary>
/// The runtime's samples of what is allocated, about one for every hundred kilobytes, by type and by whether the main
/// thread made them: to find what an idle frame allocates.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const long GarbageCollection = 0x1;

    readonly ConcurrentDictionary<(string Type, bool OnMain), long> bytes = [];
    long mainOsThread = -1;
    volatile bool isOn;

    /// <summary>Samples from now on; on the main thread.</summary>
    public void Start()
    {
        mainOsThread = Native.CurrentThreadId();
        isOn = true;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        if (!isOn || sample.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true)
            return;
        var names = sample.PayloadNames!;
        var type = sample.Payload![names.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(sample.Payload[names.IndexOf("AllocationAmount64")], CultureInfo.InvariantCulture);
        bytes.AddOrUpdate((type, sample.OSThreadId == mainOsThread), amount, (_, sum) => sum + amount);
    }

    /// <summary>The largest, per frame.</summary>
    public void Print(int frames)
    {
        isOn = false;
        foreach (var ((type, onMain), sum) in bytes.OrderByDescending(entry => entry.Value).Take(25))
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"allocated {(onMain ? "main" : "other")} {sum / (double)frames:0} bytes a frame: {type}"
                )
            );
    }

    static class Native
    {
        public static long CurrentThreadId() =>
            OperatingSystem.IsLinux() ? GetTid() : Environment.CurrentManagedThreadId;

        [DllImport("libc", EntryPoint = "gettid")]
        static extern int GetTid();
    }
}
