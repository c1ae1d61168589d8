using Kestrum.Config;
using Kestrum.FilteredLogger;

namespace Kestrum.FilteredLoggerConfigurator;

/// <summary>
/// The log's settings in the framework configuration: a release build writes warnings and errors to the engine console,
/// narrowed by the category rules, in place of the built-in output.
/// </summary>
public class LoggerConfiguratorConfigNode : JsonConfigNode, ILoggerOutputConfig
{
    public const string DefaultAssetName = "Logger Config Node";

    public BuildFilterSettings releaseBuildFilterSettings = new(Severity.Warning | Severity.Error);
    public BuildFilterSettings devBuildFilterSettings = new();
    public BuildFilterSettings editorFilterSettings = new();

    public CategoryGroup predefinedCategories = new()
    {
        name = "Predefined Categories",
        disableNameChanges = true,
        disableCategoriesChanges = true,
    };

    public List<CategoryConfig> customCategories = [];
    public List<CategoryGroup> groupedCategories = [];

    [NonSerialized]
    List<CategoryConfig>? allCategories;

    public BuildFilterSettings CurrentBuildFilterSettings => releaseBuildFilterSettings;

    public List<CategoryConfig>? Categories =>
        allCategories ??= AllCategories(predefinedCategories, customCategories, groupedCategories);

    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;
    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;
    public bool DisableBuiltInOutput => true;

    /// <summary>The predefined rules, then the custom ones, then each group's.</summary>
    internal static List<CategoryConfig> AllCategories(
        CategoryGroup predefined,
        List<CategoryConfig> custom,
        List<CategoryGroup> grouped
    ) => [.. predefined.categories, .. custom, .. grouped.SelectMany(group => group.categories)];

    /// <summary>A patch changed the rules: build the list again.</summary>
    public override void OnContentExternallyUpdated() => allCategories = null;
}

[Obsolete("Use LoggerConfiguratorConfigNode.")]
public sealed class LoggerOutputConfig : LoggerConfiguratorConfigNode;

/// <summary>The older stand-alone form of the settings; nothing loads it at run time.</summary>
public sealed class LoggerConfiguratorLegacyConfigNode : ILoggerOutputConfig
{
    public bool imported;
    public bool useThisConfig = true;
    public BuildFilterSettings releaseBuildFilterSettings = new(Severity.Warning | Severity.Error);
    public BuildFilterSettings devBuildFilterSettings = new();
    public BuildFilterSettings editorFilterSettings = new();
    public CategoryGroup predefinedCategories = new() { name = "Predefined Categories" };
    public List<CategoryConfig> customCategories = [];
    public List<CategoryGroup> groupedCategories = [];

    public BuildFilterSettings CurrentBuildFilterSettings => releaseBuildFilterSettings;

    public List<CategoryConfig>? Categories =>
        LoggerConfiguratorConfigNode.AllCategories(predefinedCategories, customCategories, groupedCategories);

    public Severity TypeFilter => CurrentBuildFilterSettings.typeFilter;
    public Type? OutputProviderType => CurrentBuildFilterSettings.OutputProviderType;
    public bool DisableBuiltInOutput => true;
}
