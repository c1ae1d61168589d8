namespace Solvane.Dev;

/// <summary>
/// How long, in game time, the tutorial's chain stood at each of its steps, and how much of it the step was on show:
/// a step on show for long is where a player following the hand waits, one that waits for its level is free play.
/// </summary>
public sealed class StepTally
{
    readonly Dictionary<string, (int Level, double Total, double Shown)> steps = [];

    readonly List<string> order = [];

    (string Tag, bool Shown, DateTime Since)? current;

    /// <summary>
    /// The step on show with nothing to point at since the bot began to wait for it, turn after turn, and the level
    /// it began at.
    /// </summary>
    (string Tag, int Level, DateTime Since)? unguided;

    /// <summary>The longest such stretch begun at each level, and its step.</summary>
    readonly Dictionary<int, (string Step, double Seconds)> unguidedAt = [];

    /// <summary>
    /// The longest stretch of turns in which a step on show pointed at nothing, and that step. Counted here, out of
    /// the game, it holds across the game's restarts.
    /// </summary>
    public (string Step, double Seconds) LongestUnguided =>
        unguidedAt.Values.OrderByDescending(stretch => stretch.Seconds).FirstOrDefault(("", 0));

    /// <summary>The longest stretch without guidance begun at a level, as "45 s at its_step", or null.</summary>
    public string? LongestUnguidedAt(int level) =>
        unguidedAt.TryGetValue(level, out var stretch) ? $"{stretch.Seconds:0} s at {stretch.Step}" : null;

    /// <summary>The level and the moment at which the chain first stood at its last step, or null before.</summary>
    public (int Level, DateTime At)? Ended { get; private set; }

    /// <summary>Counts the time since the last turn to the step the chain stood at then.</summary>
    public void Note(BotStep step, DateTime now)
    {
        if (unguided is { } waiting)
        {
            var seconds = (now - waiting.Since).TotalSeconds;
            if (seconds > unguidedAt.GetValueOrDefault(waiting.Level).Seconds)
                unguidedAt[waiting.Level] = (waiting.Tag, seconds);
        }
        if (step.Unguided is not { } awaited)
            unguided = null;
        else if (unguided?.Tag != awaited)
            unguided = (awaited, step.Level, now);
        if (current is { } was)
        {
            var seconds = (now - was.Since).TotalSeconds;
            var (level, total, shown) = steps[was.Tag];
            steps[was.Tag] = (level, total + seconds, shown + (was.Shown ? seconds : 0));
        }
        if (step.Tutorial is not { } tag)
        {
            current = null;
            return;
        }
        if (steps.TryAdd(tag, (step.Level, 0, 0)))
            order.Add(tag);
        if (tag == nameof(StepTag.tut_end_1))
            Ended ??= (step.Level, now);
        current = (tag, step.Shown, now);
    }

    /// <summary>The step that was on show longest among those first met at a level, or null.</summary>
    public string? LongestShownAt(int level) =>
        order
            .Where(tag => steps[tag].Level == level && steps[tag].Shown > 0)
            .OrderByDescending(tag => steps[tag].Shown)
            .Select(tag => $"{tag} {Span(steps[tag].Shown)}")
            .FirstOrDefault();

    /// <summary>The steps on show longest, and those the chain stood at longest in all, each with its level.</summary>
    public string Table(int count = 8)
    {
        string Line(string tag) =>
            $"{tag, -48}  {steps[tag].Level, 5}  {Span(TimeSpan.FromSeconds(steps[tag].Shown)), -8}  {Span(TimeSpan.FromSeconds(steps[tag].Total))}";
        return string.Join(
            '\n',
            [
                $"tutorial steps met: {order.Count}",
                "longest on show                                   level  on show   in all",
                .. order.OrderByDescending(tag => steps[tag].Shown).Take(count).Select(Line),
                "longest in all                                    level  on show   in all",
                .. order.OrderByDescending(tag => steps[tag].Total).Take(count).Select(Line),
            ]
        );
    }

    static string Span(double seconds) => Span(TimeSpan.FromSeconds(seconds));

    static string Span(TimeSpan span) =>
        span.TotalHours >= 1 ? $"{(int)span.TotalHours}h{span.Minutes:00}m" : $"{span.Minutes}m{span.Seconds:00}s";
}
