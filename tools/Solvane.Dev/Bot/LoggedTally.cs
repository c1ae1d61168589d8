namespace Solvane.Dev;

/// <summary>
/// The errors, warnings and caught exceptions the game logged in a run, by their first line, with how often each came
/// and the level at which it came first. It is kept outside the game, so that the game's quits and returns do not lose
/// it: what a game logged up to its quit comes with the quit.
/// </summary>
public sealed class LoggedTally
{
    readonly Dictionary<string, (int Count, int FirstLevel)> seen = [];

    /// <summary>
    /// Takes what the game logged since the last call, the game that runs and those that quit, and answers the texts
    /// not seen before in this run.
    /// </summary>
    public List<string> Take(Game game, int level)
    {
        var quits = game.TakeQuitReport();
        var (problems, complaints) = game.ProcessId is not null
            ? game.Ask(() => (Player.TakeProblems(), Player.TakeComplaints()))
            : ([], []);
        List<string> fresh = [];
        foreach (
            var text in quits
                .Problems.Concat(problems)
                .Select(problem => $"Exception: {problem.Split('\n')[0]}")
                .Concat(quits.Complaints)
                .Concat(complaints)
        )
            if (seen.TryGetValue(text, out var known))
                seen[text] = known with { Count = known.Count + 1 };
            else
            {
                seen[text] = (1, level);
                fresh.Add(text);
            }
        return fresh;
    }

    public string Table() =>
        seen.Count == 0
            ? "The game logged no error, warning or exception."
            : string.Join(
                '\n',
                [
                    "logged  times  first at level",
                    .. seen.OrderByDescending(pair => pair.Value.Count)
                        .Select(pair => $"        {pair.Value.Count, 5}  {pair.Value.FirstLevel, 5}  {pair.Key}"),
                ]
            );
}
