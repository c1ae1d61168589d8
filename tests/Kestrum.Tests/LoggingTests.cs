/*
 * Checks which log messages get through and what is written. Most tests build a Logger, with or
 * without a loader, give it a config and then either ask CanDisplayLog for the verdict or log and
 * read what the output recorded. A message has to pass the config's own type filter and also the
 * deepest category rule that matches its caller, including that rule's minimum priority. The
 * helper types supply a fixed loader, a config, a recording output and callers whose names serve
 * as categories.
 */
using System.Runtime.CompilerServices;
using GameEngine;
using Kestrum.FilteredLogger;
using Kestrum.FilteredLogger.Output;
using Kestrum.FilteredLoggerConfigurator;

namespace Kestrum.Tests;

public sealed class LoggingTests
{
    /// <summary>
    /// Categories run from the outermost namespace down to the method, as the first test spells
    /// out; both arrays are shared by the tests.
    /// </summary>
    static readonly string[] AssetsCaller = Logger.CategoriesOf(typeof(Assets.AssetsService), "LoadBundle");
    static readonly string[] WebCaller = Logger.CategoriesOf(typeof(Web.WebRequest), "Send");

    [Fact]
    public void CategoryRulesDecideByTheDeepestMatchingRuleAndItsPriority()
    {
        var logger = new Logger([]);
        var config = new TestConfig(
            Rule("Kestrum", Severity.Error),
            Rule("Kestrum.Assets", Severity.All, minimumPriority: 5)
        );
        logger.AddConfig(config);

        Assert.Equal(
            ["Kestrum", "Kestrum.Assets", "Kestrum.Assets.AssetsService", "Kestrum.Assets.AssetsService.LoadBundle"],
            AssetsCaller
        );
        // Kestrum.Assets is the deepest rule that matches; it takes all severities but asks for
        // priority 5, so 3 fails and 5 passes.
        Assert.False(Passes(logger, config, 3, Severity.Info, AssetsCaller));
        Assert.True(Passes(logger, config, 5, Severity.Info, AssetsCaller));
        // Only the Kestrum rule matches here; it takes errors alone, so even priority 9 does not
        // help an Info message.
        Assert.False(Passes(logger, config, 9, Severity.Info, WebCaller));
        Assert.True(Passes(logger, config, 0, Severity.Error, WebCaller));
        // No rule matches, which leaves the config's type filter, and in TestConfig that starts as
        // Everything.
        Assert.True(Passes(logger, config, 0, Severity.Info, ["Solvane", "Solvane.Shop"]));

        config.TypeFilter = Severity.Warning | Severity.Error;
        // The config is taken out and added again after its filter has changed. Info now fails at
        // that filter, although the Kestrum.Assets rule would accept it.
        logger.RemoveConfig(config);
        logger.AddConfig(config);
        Assert.False(Passes(logger, config, 5, Severity.Info, AssetsCaller));
    }

    [Fact]
    public void TheConfiguredNodeReplacesTheBuiltInOutputAndByDefaultDropsInfo()
    {
        var node = new LoggerConfiguratorConfigNode
        {
            customCategories = [Rule("Kestrum", Severity.Error)],
            groupedCategories = [new() { categories = [Rule("Kestrum.Assets", Severity.All, minimumPriority: 5)] }],
        };
        // The logger takes its config from this loader at construction, so no AddConfig call is
        // needed.
        var loader = new FixedLoader(node);
        var logger = new Logger([loader]);

        var registered = Assert.Single(logger.OutputConfigurations);
        Assert.Same(node, registered.config);
        Assert.IsType<EngineOutput>(registered.output);
        Assert.True(logger.AutogenerateCategories);
        // No rule matches Solvane, so the node's default type filter decides: Info is dropped and
        // Warning passes.
        Assert.False(Passes(logger, node, 5, Severity.Info, ["Solvane", "Solvane.Shop"]));
        Assert.True(Passes(logger, node, 0, Severity.Warning, ["Solvane", "Solvane.Shop"]));

        // The node is changed in place and then announced; after that Info depends on the rules,
        // the grouped one for Assets and the custom one for Web.
        node.releaseBuildFilterSettings.typeFilter = Severity.All;
        loader.Announce();
        Assert.False(Passes(logger, node, 3, Severity.Info, AssetsCaller));
        Assert.True(Passes(logger, node, 5, Severity.Info, AssetsCaller));
        Assert.False(Passes(logger, node, 9, Severity.Info, WebCaller));

        // With the last config gone the built-in one comes back.
        logger.RemoveConfig(node);
        Assert.IsType<DefaultOutputConfig>(Assert.Single(logger.OutputConfigurations).config);
    }

    [Fact]
    public void CategoriesComeFromTheCallingMethod()
    {
        var logger = new Logger([]) { AutogenerateCategories = true };
        var categories = Caller.Generate(logger)!;
        Assert.Equal(["Kestrum", "Kestrum.Tests", "Kestrum.Tests.Caller", "Kestrum.Tests.Caller.Generate"], categories);
        // Neither the type argument nor a mark for the number of type parameters appears in the
        // names.
        Assert.Equal(
            ["Kestrum", "Kestrum.Tests", "Kestrum.Tests.Generic", "Kestrum.Tests.Generic.Run"],
            Logger.CategoriesOf(typeof(Generic<int>), "Run")
        );

        var config = new TestConfig(Rule("Kestrum.Tests.Caller", Severity.Error));
        logger.AddConfig(config);
        var output = Recorder(logger, config);
        Caller.Write(logger, "refused");
        // Called from this test, whose categories do not match the rule for Caller, so it gets
        // through.
        logger.Log("from elsewhere", 0, Severity.Info);
        Assert.Equal(["from elsewhere"], output.Messages);
    }

    [Fact]
    public void DuplicateCategoriesWarnOnceAndKeepTheFirstRule()
    {
        var logger = new Logger([]);
        var config = new TestConfig(
            Rule("Kestrum.Web", Severity.Error),
            Rule("Kestrum", Severity.All),
            Rule("Kestrum.Web", Severity.All)
        );
        var warnings = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.Kind == LogKind.Warning)
                warnings.Add(entry.Message);
        }
        GameEngine.Log.Written += Listen;
        try
        {
            logger.AddConfig(config);
            // Adding the same config again gives the second warning and no second registration.
            logger.AddConfig(config);
        }
        finally
        {
            GameEngine.Log.Written -= Listen;
        }

        var registered = logger.FindConfiguration(config)!;
        // The deeper category is sorted first. Of the two Kestrum.Web rules the earlier one, for
        // errors, is kept.
        Assert.Equal(["Kestrum.Web", "Kestrum"], registered.sortedCategories.Select(rule => rule.category));
        Assert.Equal(Severity.Error, registered.sortedCategories[0].logTypeFilter);
        Assert.Equal(2, warnings.Count);
        Assert.Contains("contains duplicate categories:\nKestrum.Web\nFirst found", warnings[0]);
        Assert.Equal("You are trying to load already loaded config.", warnings[1]);
        Assert.Single(logger.OutputConfigurations, each => each.config == config);
    }

    [Fact]
    public void TheBuiltInOutputReturnsOnlyWhenNoConfigDisablesIt()
    {
        var logger = new Logger([]);
        string[]? categories = null;
        Assert.True(logger.CanDisplayLog(9, Severity.Info, ref categories));
        var first = new TestConfig { DisableBuiltInOutput = true, TypeFilter = Severity.Error };
        var second = new TestConfig { DisableBuiltInOutput = true, OutputProviderType = typeof(ConsoleOutput) };

        logger.AddConfig(first);
        logger.AddConfig(second);
        // Info is refused with both registered, although only the first narrows its type filter.
        Assert.False(logger.CanDisplayLog(0, Severity.Info, ref categories));
        Assert.Equal(2, logger.OutputConfigurations.Count);

        // The second config still disables the built-in output, so removing the first must not
        // bring it back.
        logger.RemoveConfig(first);
        Assert.Single(logger.OutputConfigurations);
        logger.RemoveConfig(second);
        var builtIn = Assert.Single(logger.OutputConfigurations);
        Assert.IsType<DefaultOutputConfig>(builtIn.config);
        Assert.True(logger.CanDisplayLog(0, Severity.Info, ref categories));
    }

    /// <summary>
    /// An interface, an abstract class and a type that is no ILoggerOutput: none can be made into
    /// an output, so EngineOutput takes their place.
    /// </summary>
    [Theory]
    [InlineData(typeof(ILoggerOutput))]
    [InlineData(typeof(UnfinishedOutput))]
    [InlineData(typeof(string))]
    public void A_configured_type_that_is_no_output_to_make_writes_to_the_console(Type named)
    {
        var logger = new Logger([]);
        var config = new TestConfig { OutputProviderType = named };
        logger.AddConfig(config);
        Assert.IsType<EngineOutput>(logger.FindConfiguration(config)!.output);
    }

    [Fact]
    public void MessagesAreFormattedOnlyForOutputsThatTakeThem()
    {
        var logger = new Logger([]);
        var config = new TestConfig { DisableBuiltInOutput = true, TypeFilter = Severity.Error };
        logger.AddConfig(config);
        var output = Recorder(logger, config);
        var counted = new Counted();

        // The config takes errors only, so neither these arguments nor the delegate below may be
        // turned into text.
        logger.LogFormat(new MessageArgs("{0} and {1}", counted, "more"), 0, Severity.Info);
        logger.Log(() => $"built {counted}", 0, Severity.Info);
        Assert.Equal(0, counted.Formatted);
        logger.LogFormat(new MessageArgs("{0} and {1}", counted, "more"), 0, Severity.Error);
        // With 0 as the second argument the text is written as it stands and counted is not
        // formatted, which keeps the count at 1.
        logger.LogFormat(new MessageArgs("as {0} is", 0, counted, null, null, null), 0, Severity.Error);
        Assert.Equal(1, counted.Formatted);
        Assert.Equal(["counted and more", "as {0} is"], output.Messages);
    }

    [Fact]
    public void TheEngineOutputWritesEachKindOnce()
    {
        var entries = new List<LogEntry>();
        GameEngine.Log.Written += entries.Add;
        try
        {
            var output = new EngineOutput();
            output.Log("a", 0, Severity.Info, null);
            output.Log("b", 0, Severity.Warning);
            output.Log("c", 0, Severity.Error);
            // All is not a single kind, so no entry is expected for it.
            output.Log("d", 0, Severity.All);
        }
        finally
        {
            GameEngine.Log.Written -= entries.Add;
        }
        // The event is static and may bring entries from elsewhere; the length test keeps just the
        // one-letter messages.
        Assert.Equal(
            [new(LogKind.Info, "a"), new(LogKind.Warning, "b"), new(LogKind.Error, "c")],
            entries.Where(entry => entry.Message.Length == 1)
        );
    }

    static bool Passes(Logger logger, ILoggerOutputConfig config, uint priority, Severity severity, string[] caller)
    {
        // CanDisplayLog takes the categories by ref, hence the local; giving them here makes the
        // verdict rest on the chosen caller and not on the test itself.
        string[]? categories = caller;
        return logger.CanDisplayLog(config, priority, severity, ref categories);
    }

    /// <summary>
    /// A minimum of 0 excludes no priority, as priorities are unsigned.
    /// </summary>
    static CategoryConfig Rule(string category, Severity filter, uint minimumPriority = 0) =>
        new()
        {
            category = category,
            logTypeFilter = filter,
            minimumPriority = minimumPriority,
        };

    /// <summary>
    /// The config must have been added already and must name RecordingOutput as its output type;
    /// otherwise the lookup or the cast fails.
    /// </summary>
    static RecordingOutput Recorder(Logger logger, ILoggerOutputConfig config) =>
        (RecordingOutput)logger.FindConfiguration(config)!.output!;

    sealed class Counted
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            // Counting here shows whether the logger turned the argument into text.
            Formatted++;
            return "counted";
        }
    }
}

sealed class FixedLoader(ILoggerOutputConfig config) : ILoggerOutputConfigLoader
{
    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    public bool AutogenerateCategories => true;

    public ILoggerOutputConfig? Load() => config;

    /// <summary>
    /// Old and new config are the same object, as when a config is edited in place.
    /// </summary>
    public void Announce() => LoggerOutputConfigChangedFrom?.Invoke(config, config);
}

sealed class TestConfig(params CategoryConfig[] categories) : ILoggerOutputConfig
{
    /// <summary>
    /// Copied in the given order with duplicates kept, which the test of duplicate categories
    /// relies on.
    /// </summary>
    public List<CategoryConfig>? Categories { get; } = [.. categories];
    public Severity TypeFilter { get; set; } = SeverityFilter.Everything;
    /// <summary>
    /// Only the type is named; the logger makes the instance, so tests fetch it through Recorder.
    /// </summary>
    public Type? OutputProviderType { get; init; } = typeof(RecordingOutput);
    public bool DisableBuiltInOutput { get; init; }
}

/// <summary>
/// Implements the interface but can't be instantiated, being abstract.
/// </summary>
abstract class UnfinishedOutput : ILoggerOutput
{
    public abstract void Log(object? message, uint priority, Severity severity, EngineObject? context);

    public abstract void Log(object? message, uint priority, Severity severity);
}

sealed class RecordingOutput : ILoggerOutput
{
    public List<string> Messages { get; } = [];

    /// <summary>
    /// Turns the message into text at once, so a Counted argument would be counted here too; null
    /// becomes an empty string.
    /// </summary>
    public void Log(object? message, uint priority, Severity severity, EngineObject? context) =>
        Messages.Add($"{message}");

    public void Log(object? message, uint priority, Severity severity) => Messages.Add($"{message}");
}

static class Caller
{
    /// <summary>
    /// Without inlining the method keeps its own stack frame, from which the category
    /// Kestrum.Tests.Caller.Generate can be taken.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string[]? Generate(Logger logger) => logger.GenerateCategories(null);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Write(Logger logger, string message) => logger.Log(message, 0, Severity.Info);
}

/// <summary>
/// Declares no Run: CategoriesOf takes the method name as text and does not need the method to
/// exist.
/// </summary>
sealed class Generic<T>;
