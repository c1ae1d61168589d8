/*
 * Keeps one stopwatch for each key in a shared dictionary. Start a key, end it, then read its
 * time; the entry stays after the end, so the time can be read until the next start resets it. The
 * dictionary has no lock, so calls must not overlap on several threads.
 */
using System.Diagnostics;

namespace Kestrum.Diagnostics;

/// <summary>Stopwatch measurements by key, written to the log.</summary>
public static class Performance
{
    public const string Preamble = "Performance:";

    public static readonly Dictionary<string, Stopwatch> RegisteredExecutions = [];

    public static void StartExecution(string key)
    {
        if (RegisteredExecutions.TryGetValue(key, out var watch))
            watch.Restart();
        else
            RegisteredExecutions[key] = Stopwatch.StartNew();
    }

    public static void EndExecution(string key)
    {
        if (!RegisteredExecutions.TryGetValue(key, out var watch) || !watch.IsRunning)
        {
            Log.Info($"{Preamble} The key \"{key}\" not being currently measured. ignoring");
            return;
        }
        watch.Stop();
        var text =
            $"{Preamble} Execution of \"{key}\" took {watch.ElapsedMilliseconds} ms ({watch.ElapsedTicks} ticks)";
        // Falls back to the engine's log while the framework's own log does not exist yet.
        if (Log.IsCreated)
            Log.Info(text);
        else
            GameEngine.Log.Info(text);
    }

    public static bool TryGetExecutionTimeSeconds(string key, out float seconds)
    {
        var found = TryGetExecutionTimeTicks(key, out var ticks);
        // Divides ticks by ticks per second: 25,000,000 ticks at a frequency of 10,000,000 give
        // 2.5. An unknown key gives 0 and false.
        seconds = (float)ticks / Stopwatch.Frequency;
        return found;
    }

    public static bool TryGetExecutionTimeTicks(string key, out long ticks)
    {
        if (RegisteredExecutions.TryGetValue(key, out var watch))
        {
            // A stopwatch still running gives the time so far.
            ticks = watch.ElapsedTicks;
            return true;
        }
        Log.Info($"{Preamble} The key \"{key}\" has not been measured");
        ticks = 0;
        return false;
    }

    public static void BeginProfilerSample(string name) { }

    public static void EndProfilerSample() { }
}
