namespace Solvane.Dev;

/// <summary>
/// When the bot first used each feature of the game on its way, the level and the game time since it began, and how
/// often it used it.
/// </summary>
sealed class FirstUses
{
    /// <summary>The features the bot is expected to use on its way to the top, in the order the game opens them.</summary>
    static readonly string[] expected =
    [
        "rooms",
        "machines",
        "fields",
        "huts",
        "concierge",
        "university",
        "pits",
        "orchard",
        "bridge",
        "land",
    ];

    readonly Dictionary<string, (int Level, TimeSpan At)> first = [];

    readonly Dictionary<string, int> times = [];

    public void Note(BotStep step, TimeSpan sinceBegun)
    {
        if (step.Used is not { } feature)
            return;
        first.TryAdd(feature, (step.Level, sinceBegun));
        times[feature] = times.GetValueOrDefault(feature) + 1;
    }

    /// <summary>One line per feature, those not used yet included.</summary>
    public string Table() =>
        string.Join(
            '\n',
            [
                "first use   level  game time  times",
                .. expected
                    .Concat(first.Keys.Except(expected))
                    .Select(feature =>
                        first.TryGetValue(feature, out var use)
                            ? $"{feature, -10}  {use.Level, 5}  {Span(use.At), -9}  {times[feature]}"
                            : $"{feature, -10}  not used"
                    ),
            ]
        );

    static string Span(TimeSpan span) =>
        span.TotalHours >= 1 ? $"{(int)span.TotalHours}h{span.Minutes:00}m" : $"{span.Minutes}m{span.Seconds:00}s";
}
