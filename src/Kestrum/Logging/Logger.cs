/*
 * Filters messages and passes them to the registered outputs. The constructor registers the
 * built-in console output and then starts the initializer with the loaders; AddConfig and
 * RemoveConfig copy the list, change the copy and hand it to Publish, which swaps it in and picks
 * the default output again. The Log methods ask CanDisplayLog for each output, which tests
 * severity first, then the most specific matching category rule with its minimum priority. One
 * output may therefore take a message that another refuses.
 */
using GameEngine;

namespace Kestrum.FilteredLogger;

/// <summary>
/// Sends each message to every registered output whose filter takes it. The list of outputs is replaced whole on each
/// change, so messages from worker threads see either the old list or the new one.
/// </summary>
public sealed partial class Logger
{
    public const uint DefaultPriority = 0;

    readonly string logClassName;
    readonly string loggerClassName;
    readonly OutputConfiguration builtInOutputConfiguration;
    volatile OutputConfiguration[] outputConfigurations = [];

    public Logger()
        : this(null) { }

    /// <param name="loaders">The configuration loaders; absent: every loader class of the application.</param>
    public Logger(IEnumerable<ILoggerOutputConfigLoader>? loaders)
    {
        logClassName = typeof(Log).FullName!;
        loggerClassName = typeof(Logger).FullName!;
        // Cannot be null here: the list is still empty, so ProcessConfig finds no earlier
        // registration.
        builtInOutputConfiguration = ProcessConfig(new DefaultOutputConfig())!;
        // Registered before the loaders run, so messages during loading have an output, and it
        // stays when no config replaces it.
        outputConfigurations = [builtInOutputConfiguration];
        Initializer = new LoggerOutputInitializer(this, loaders);
        Initializer.Load();
    }

    /// <summary>The output that the facade's own questions are about; unset until the first change of configs.</summary>
    public OutputConfiguration? DefaultOutputConfiguration { get; private set; }

    public bool AutogenerateCategories { get; set; }

    public LoggerOutputInitializer Initializer { get; }

    public IReadOnlyList<OutputConfiguration> OutputConfigurations => outputConfigurations;

    public void AddConfig(ILoggerOutputConfig config)
    {
        if (ProcessConfig(config) is not { } added)
            return;
        var list = outputConfigurations.ToList();
        if (config.DisableBuiltInOutput)
            list.Remove(builtInOutputConfiguration);
        list.Add(added);
        Publish(list);
    }

    public void RemoveConfig(ILoggerOutputConfig config)
    {
        var list = outputConfigurations.ToList();
        var found = list.Find(each => ReferenceEquals(each.config, config));
        if (found is null)
            return;
        // The built-in output returns only with the last config that disables it: with two such
        // configs, removing one leaves it off and removing the second brings it back.
        if (
            config.DisableBuiltInOutput
            && !list.Any(each => each != found && each.config.DisableBuiltInOutput)
            && !list.Contains(builtInOutputConfiguration)
        )
            list.Add(builtInOutputConfiguration);
        list.Remove(found);
        Publish(list);
    }

    public OutputConfiguration? FindConfiguration(ILoggerOutputConfig? config) =>
        config is null ? null : Array.Find(outputConfigurations, each => ReferenceEquals(each.config, config));

    public void Log(object? message, uint priority, Severity severity, EngineObject? context = null)
    {
        // Kept across the loop, so that categories generated for one output serve the next without
        // another stack walk.
        string[]? categories = null;
        for (var index = 0; index < outputConfigurations.Length; index++)
        {
            var configuration = outputConfigurations[index];
            if (CanDisplayLog(configuration, priority, severity, ref categories))
                configuration.output?.Log(message, priority, severity, context);
        }
    }

    public void Log(Func<string> message, uint priority, Severity severity, EngineObject? context = null)
    {
        string[]? categories = null;
        for (var index = 0; index < outputConfigurations.Length; index++)
        {
            var configuration = outputConfigurations[index];
            if (CanDisplayLog(configuration, priority, severity, ref categories))
                configuration.output?.Log(message(), priority, severity, context);
        }
    }

    public void LogFormat(in MessageArgs message, uint priority, Severity severity, EngineObject? context = null)
    {
        string[]? categories = null;
        for (var index = 0; index < outputConfigurations.Length; index++)
        {
            var configuration = outputConfigurations[index];
            if (CanDisplayLog(configuration, priority, severity, ref categories))
                configuration.output?.Log(message.GetMessage(), priority, severity, context);
        }
    }

    /// <summary>Whether the default output takes a message; true while no config has been added or removed.</summary>
    public bool CanDisplayLog(uint priority, Severity severity, ref string[]? categories) =>
        CanDisplayLog(DefaultOutputConfiguration, priority, severity, ref categories);

    public bool CanDisplayLog(
        ILoggerOutputConfig? config,
        uint priority,
        Severity severity,
        ref string[]? categories
    ) => CanDisplayLog(FindConfiguration(config), priority, severity, ref categories);

    public bool CanDisplayLog(
        OutputConfiguration? configuration,
        uint priority,
        Severity severity,
        ref string[]? categories
    )
    {
        if (configuration is null)
            return true;
        if ((severity & configuration.config.TypeFilter) == 0)
            return false;
        if (configuration.sortedCategories.Count == 0)
            return true;
        // Left until here because a stack walk is expensive: a message refused by severity, or an
        // output without rules, does not need one.
        if (categories is null && AutogenerateCategories)
            categories = GenerateCategories(null);
        // Without categories no rule can match, so the severity check alone decides; this is the
        // case while AutogenerateCategories is off and the caller passes none.
        if (categories is null || categories.Length == 0)
            return true;
        foreach (var rule in configuration.sortedCategories)
        {
            if (Array.IndexOf(categories, rule.category) < 0)
                continue;
            // The first match decides alone. If Game.Net asks for priority 2, a message from there
            // with priority 1 is refused, even when a rule for Game would take it.
            return (severity & rule.logTypeFilter) != 0 && priority >= rule.minimumPriority;
        }
        return true;
    }

    void Publish(List<OutputConfiguration> list)
    {
        outputConfigurations = [.. list];
        // Picks the first config in list order that disables the built-in output, so adding
        // another such config does not change the default.
        DefaultOutputConfiguration = list.Find(each => each.config.DisableBuiltInOutput) ?? builtInOutputConfiguration;
    }
}
