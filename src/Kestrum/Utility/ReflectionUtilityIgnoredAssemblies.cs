namespace Kestrum.Utility;

/// <summary>Assemblies whose types are never searched: the runtime's, the engine's, its libraries' and tools'.</summary>
public static class ReflectionUtilityIgnoredAssemblies
{
    public static readonly IReadOnlyList<string> ignoredAssemblies =
    [
        "mscorlib",
        "netstandard",
        "System",
        "Microsoft",
        "WindowsBase",
        "GameEngine",
        "SkiaSharp",
        "HarfBuzzSharp",
        "Topten",
        "SDL3",
        "SDL3-CS",
        "AWSSDK",
        "SQLitePCLRaw",
        "Tmds",
        "xunit",
        "testhost",
        "Castle",
        "Moq",
        "NuGet",
        "Newtonsoft",
        "YamlDotNet",
        "ICSharpCode",
        "CSharpier",
        "Anonymously Hosted DynamicMethods Assembly",
    ];

    /// <summary>A name on the list, or one of its dotted sub-assemblies.</summary>
    public static bool IsIgnored(string assemblyName) =>
        ignoredAssemblies.Any(name =>
            assemblyName == name || assemblyName.StartsWith(name + ".", StringComparison.Ordinal)
        );
}
