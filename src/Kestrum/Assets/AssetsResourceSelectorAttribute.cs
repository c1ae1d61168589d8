namespace Kestrum.Assets;

/// <summary>For editing the configuration: offers the identifiers found under "CoreAssets/resources".</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetsResourceSelectorAttribute : Attribute
{
    public const string ResourcesPath = "CoreAssets/resources";
    public const string IdentifierField = "identifier";

    /// <summary>The identifiers the configuration holds, as choices.</summary>
    public static IReadOnlyList<string> Choices(Kestrum.Config.Config config) =>
        config.GetPropertyTree(ResourcesPath) is { } list
            ? [.. list.PropertyTrees.Values.Select(entry => entry.GetProperty(IdentifierField)?.Value ?? "")]
            : [];
}

/// <summary>For editing the configuration: a variant choice, which offers nothing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetsResourceVariantSelectorAttribute : Attribute
{
    public static IReadOnlyList<string> Choices() => [];
}
