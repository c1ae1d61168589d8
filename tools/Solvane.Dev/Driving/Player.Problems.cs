using System.Collections.Concurrent;

namespace Solvane.Dev;

public static partial class Player
{
    /// <summary>Exceptions the game caught and logged, kept until someone takes them; unhandled ones fail the step anyway.</summary>
    static readonly ConcurrentQueue<LogEntry> problems = [];

    /// <summary>The caught exceptions the game has logged since the last call, a failed save among them.</summary>
    public static string[] TakeProblems()
    {
        List<string> taken = [];
        while (problems.TryDequeue(out var entry))
            taken.Add(entry.ToString());
        return [.. taken];
    }

    static void NoteProblem(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            problems.Enqueue(entry);
    }
}
