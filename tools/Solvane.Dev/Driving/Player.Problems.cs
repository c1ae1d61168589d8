using System.Collections.Concurrent;

namespace Solvane.Dev;

public static partial class Player
{
    const int LoggedTextKept = 160;

    /// <summary>Exceptions the game caught and logged, kept until someone takes them; unhandled ones fail the step anyway.</summary>
    static readonly ConcurrentQueue<LogEntry> problems = [];

    /// <summary>How often each error and warning was logged, by its first line.</summary>
    static readonly ConcurrentDictionary<string, int> complaints = [];

    /// <summary>The errors and warnings logged since someone last took them, by their first line, once for each time.</summary>
    static readonly ConcurrentQueue<string> freshComplaints = [];

    /// <summary>The caught exceptions the game has logged since the last call, a failed save among them.</summary>
    public static string[] TakeProblems()
    {
        List<string> taken = [];
        while (problems.TryDequeue(out var entry))
            taken.Add(entry.ToString());
        return [.. taken];
    }

    /// <summary>The errors and warnings logged since the game started, by their first line, and how often each.</summary>
    public static Dictionary<string, int> Complaints() => new(complaints);

    /// <summary>The errors and warnings logged since the last call, by their first line, once for each time.</summary>
    public static string[] TakeComplaints()
    {
        List<string> taken = [];
        while (freshComplaints.TryDequeue(out var complaint))
            taken.Add(complaint);
        return [.. taken];
    }

    static void NoteProblem(LogEntry entry)
    {
        if (entry.Kind == LogKind.Exception)
            problems.Enqueue(entry);
        if (entry.Kind is LogKind.Error or LogKind.Warning)
        {
            var line = entry.Message.Split('\n')[0];
            var complaint = $"{entry.Kind}: {(line.Length > LoggedTextKept ? line[..LoggedTextKept] : line)}";
            complaints.AddOrUpdate(complaint, 1, (_, count) => count + 1);
            freshComplaints.Enqueue(complaint);
        }
    }
}
