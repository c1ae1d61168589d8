using System.CommandLine;

namespace Solvane.Dev;

/// <summary>
/// The save round trip at points of a long run: for the bot at every level reached and every so many minutes of game
/// time, for the monkey every so many inputs. A difference ends the run with the values that changed.
/// </summary>
public static class SaveChecks
{
    /// <summary>The script line of one round trip, so that a monkey's script repeats it.</summary>
    public const string Line = "roundtrip";

    const double DefaultMinutes = 30;

    static TimeSpan? every;
    static DateTime? last;
    static int level;
    static int? everyInputs;

    public static Option<double?> Option { get; } =
        new("--check-saves")
        {
            Description =
                "At every level-up and every MINUTES of game time (30 if not given), save, restart, save again and stop if anything but the clock changed.",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = given =>
                given.Tokens is [var token]
                    ? double.Parse(token.Value, System.Globalization.CultureInfo.InvariantCulture)
                    : DefaultMinutes,
        };

    public static Option<int?> InputsOption { get; } =
        new("--check-saves")
        {
            Description =
                "Every N inputs, when the player's own resort is open, save, restart, save again and fail if anything but the clock changed.",
        };

    /// <summary>How many round trips the bot has made in this run.</summary>
    public static int Made { get; private set; }

    public static void Configure(ParseResult given) =>
        every = given.GetValue(Option) is { } minutes ? TimeSpan.FromMinutes(minutes) : null;

    public static void ConfigureInputs(ParseResult given) => everyInputs = given.GetValue(InputsOption);

    /// <summary>Makes a round trip when a level has been reached or the time has come.</summary>
    public static void After(Game game, int reached)
    {
        if (every is not { } interval)
            return;
        last ??= game.Time;
        if (reached <= level && game.Time - last < interval)
            return;
        var where = reached > level && level > 0 ? $" at level {reached}" : $" at level {reached}, {game.Time:u}";
        level = Math.Max(level, reached);
        var kept = SaveRoundTrip.Check(game, where);
        Made++;
        Console.WriteLine($"  {Made}: {kept}");
        last = game.Time;
    }

    /// <summary>Whether a monkey that has sent so many inputs should make a round trip now.</summary>
    public static bool Due(Game game, int inputs) =>
        everyInputs is > 0 and var count
        && inputs % count == 0
        && game.Ask(() =>
            SolvaneAreasMapController.HomeMapLoaded
            && !VisitingController.IsVisiting
            && Scenes.Current == MainScene.Name
        );
}
