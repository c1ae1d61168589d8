using Kestrum.FilteredLogger;
using Kestrum.FilteredLogger.Output;
using Kestrum.Utility;

namespace Kestrum.FilteredLoggerConfigurator;

/// <summary>Where a kind of build writes its log, and which kinds of message pass.</summary>
public sealed class BuildFilterSettings
{
    public string outputType = typeof(EngineOutput).FullName!;
    public Severity typeFilter = SeverityFilter.Everything;
    public bool autogenerateCategories = true;

    public BuildFilterSettings() { }

    public BuildFilterSettings(Severity typeFilter) => this.typeFilter = typeFilter;

    /// <summary>The output class named by <see cref="outputType"/>, former names included.</summary>
    public Type? OutputProviderType => ReflectionUtility.GetTypeIncludingFormerNames(outputType);
}

/// <summary>A named list of category rules, as edited together.</summary>
public sealed class CategoryGroup
{
    [NonSerialized]
    public bool disableNameChanges;

    [NonSerialized]
    public bool disableCategoriesChanges;

    public string name = "New Group";
    public List<CategoryConfig> categories = [];
}
