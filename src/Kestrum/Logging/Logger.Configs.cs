/*
 * Turns an output config into a registration that CanDisplayLog can search. ProcessConfig refuses
 * a config already registered, reuses or creates the output, and sorts the rules with duplicates
 * removed; adding the result to the list is left to the caller. Its own warnings go through Log
 * and so reach the outputs registered so far, not the one being made.
 */
using System.Text;
using Kestrum.FilteredLogger.Output;

namespace Kestrum.FilteredLogger;

public sealed partial class Logger
{
    const string AlreadyLoaded = "You are trying to load already loaded config.";

    /// <summary>Makes the registration of a config: its output, shared with any config naming the same class, and its rules.</summary>
    OutputConfiguration? ProcessConfig(ILoggerOutputConfig config)
    {
        if (FindConfiguration(config) is not null)
        {
            Log(AlreadyLoaded, DefaultPriority, Severity.Warning);
            return null;
        }
        var outputType = config.OutputProviderType;
        var output = Array.Find(outputConfigurations, each => each.config.OutputProviderType == outputType)?.output;
        output ??= CreateOutput(outputType);
        // Deepest category first, because filtering stops at the first rule that matches:
        // Game.Net, depth 2, must come before Game, depth 1. Rules of equal depth keep their
        // listed order.
        var sorted = (config.Categories ?? [])
            .Select((rule, order) => (rule, order))
            .OrderByDescending(each => Depth(each.rule.category))
            .ThenBy(each => each.order)
            .Select(each => each.rule)
            .ToList();
        var duplicates = sorted.GroupBy(rule => rule.category).Where(group => group.Count() > 1).ToList();
        if (duplicates.Count > 0)
        {
            Log(
                () => DuplicatesWarning(config, duplicates.Select(group => group.Key)),
                DefaultPriority,
                Severity.Warning
            );
            // DistinctBy keeps the first of each category, which after the sort is the one listed
            // first.
            sorted = sorted.DistinctBy(rule => rule.category).ToList();
        }
        return new(config, output) { sortedCategories = sorted };
    }

    static ILoggerOutput? CreateOutput(Type? outputType)
    {
        // The type is named in the configuration, which a downloaded patch may change.
        if (outputType is null || !Utility.ReflectionUtility.IsCreatableAs(outputType, typeof(ILoggerOutput)))
        {
            // A missing type also ends here. The warning goes directly to the engine, so it needs
            // none of this logger's outputs.
            GameEngine.Log.Warning($"Log output type {outputType} is not an output; writing to the console instead.");
            return new EngineOutput();
        }
        return (ILoggerOutput?)Activator.CreateInstance(outputType);
    }

    /// <summary>
    /// An empty category has depth 0 and sorts last.
    /// </summary>
    static int Depth(string? category) => string.IsNullOrEmpty(category) ? 0 : category.Count(c => c == '.') + 1;

    static string DuplicatesWarning(ILoggerOutputConfig config, IEnumerable<string> categories)
    {
        var text = new StringBuilder();
        text.Append("Output config '").Append(config.GetType().FullName).Append("' contains duplicate categories:\n");
        foreach (var category in categories)
            text.Append(category).Append('\n');
        text.Append(
            "First found category will be used and duplicates will be removed. Remove duplicates from config to get rid of this warning."
        );
        return text.ToString();
    }
}
