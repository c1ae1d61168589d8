using System.Diagnostics;
using System.Runtime;

namespace GameEngine;

/// <summary>
/// When <c>SOLVANE_LOAD_TRACE</c> is set, writes the steps of a launch to standard error, each with the milliseconds since
/// the process began, the thread, the main thread's compile time so far and the collections so far: for finding out what
/// a load spends its time on. Costs one test of a field when off.
/// </summary>
public static class LoadTrace
{
    public static readonly bool IsOn = Environment.GetEnvironmentVariable("SOLVANE_LOAD_TRACE") is { Length: > 0 };

    static readonly DateTime began = IsOn ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static double Milliseconds => (DateTime.UtcNow - began).TotalMilliseconds;

    public static void Mark(string step)
    {
        if (!IsOn)
            return;
        var thread = Thread.CurrentThread;
        Console.Error.WriteLine(
            $"trace {Milliseconds:0} {thread.Name ?? "#" + thread.ManagedThreadId} "
                + $"jit={JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} "
                + $"gc={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} {step}"
        );
    }
}
