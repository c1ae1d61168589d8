using System.CommandLine;

namespace Solvane.Dev;

/// <summary>
/// The save round trip at points of a long run: at every level reached and every so many minutes of game time. A
/// difference ends the run with the values that changed.
/// </summary>
public static class SaveChecks
{
    public static Option<double?> Option { get; } =
        new("--check-saves")
        {
            Description =
                "At every level-up and every MINUTES of game time, save, restart, save again and stop if anything but the clock changed.",
            Arity = ArgumentArity.ZeroOrOne,
            DefaultValueFactory = _ => null,
            CustomParser = given => given.Tokens is [var token] ? double.Parse(token.Value) : DefaultMinutes,
        };

    const double DefaultMinutes = 30;

    static TimeSpan? every;
    static DateTime? last;
    static int level;

    /// <summary>How many round trips have been made in this run.</summary>
    public static int Made { get; private set; }

    public static void Configure(ParseResult given) =>
        every = given.GetValue(Option) is { } minutes ? TimeSpan.FromMinutes(minutes) : null;

    /// <summary>Makes a round trip when a level has been reached or the time has come.</summary>
    public static void After(Game game, int reached)
    {
        if (every is not { } interval)
            return;
        last ??= game.Time;
        if (reached <= level && game.Time - last < interval)
            return;
        var where = reached > level && level > 0 ? $"at level {reached}" : $"at level {reached}, {game.Time:u}";
        level = Math.Max(level, reached);
        var result = SaveRoundTrip.Run(game);
        if (result.Differences.Count > 0)
            throw new DriveException(
                $"Saving, restarting and saving again changed {result.Differences.Count} value(s) {where} "
                    + $"({result.TimersRun} timer(s) ran on, {result.TimersEnded} ran out, within {result.SecondsBetween:0.00} s):\n"
                    + string.Join('\n', result.Differences)
            );
        Made++;
        Console.WriteLine(
            $"  save round trip {Made} {where}: kept, {result.TimersRun} timer(s) ran on, {result.TimersEnded} ran out"
        );
        last = game.Time;
    }
}
