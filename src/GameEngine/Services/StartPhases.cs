using System.Diagnostics;

namespace GameEngine;

/// <summary>
/// The moments of a launch, each logged once with the milliseconds since the process began: the runtime running the
/// game's code, the first frame shown, the resort's rebuild from its save begun, the content and the save read into a
/// resort (the rebuild replays the time since the save on the way), and the resort playable.
/// </summary>
public static class StartPhases
{
    public const string Runtime = "runtime",
        FirstFrame = "first frame",
        Rebuild = "rebuild",
        Content = "content",
        Playable = "playable";

    static readonly DateTime began = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    static readonly List<(string Phase, double Milliseconds)> reached = [];

    /// <summary>Each phase reached so far, in order, with its milliseconds since the process began.</summary>
    public static IReadOnlyList<(string Phase, double Milliseconds)> Reached => reached;

    /// <summary>Whether the phase was reached; main thread only.</summary>
    public static bool HasReached(string phase)
    {
        foreach (var known in reached)
            if (known.Phase == phase)
                return true;
        return false;
    }

    /// <summary>Notes the phase the first time it is reached; main thread only.</summary>
    public static void Reach(string phase)
    {
        // A plain loop: this runs every frame, and a predicate would allocate its closure each time.
        if (HasReached(phase))
            return;
        var milliseconds = (DateTime.UtcNow - began).TotalMilliseconds;
        reached.Add((phase, milliseconds));
        Log.Info($"Start: {phase} after {milliseconds:0} ms");
    }
}
