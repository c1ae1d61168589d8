using System.CommandLine;

namespace Solvane.Dev;

/// <summary>Whether a new game leads the player through the tutorial; a kept game stays as it was begun.</summary>
static class TutorialOption
{
    public static Option<string> Create(string fallback = "on") =>
        new Option<string>("--tutorial")
        {
            Description = "For a new game: on, as players have it, or off, as a resort begun without it.",
            DefaultValueFactory = _ => fallback,
        }.AcceptingOnly("on", "off");

    static Option<string> AcceptingOnly(this Option<string> option, params string[] values)
    {
        option.AcceptOnlyFromAmong(values);
        return option;
    }

    public static bool IsOn(ParseResult given, Option<string> option) => given.GetValue(option) != "off";

    /// <summary>What a drive line needs to repeat a game with the tutorial as given.</summary>
    public static string Argument(bool on) => on ? "" : " --tutorial off";
}
