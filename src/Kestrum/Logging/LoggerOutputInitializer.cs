/*
 * Connects a logger to its output configurations. Load takes the loaders it was given, or finds
 * them by reflection, subscribes to each one and adds the configuration it returns to the logger.
 * Later, a loader's change event swaps the old configuration for the new one and works out again
 * whether the logger makes categories by itself. The handler reads the loader list that Load has
 * set.
 */
using System.Reflection;

namespace Kestrum.FilteredLogger;

/// <summary>Finds the configuration loaders, registers what they give and follows their changes.</summary>
public sealed class LoggerOutputInitializer(Logger logger, IEnumerable<ILoggerOutputConfigLoader>? loaders)
{
    /// <summary>Assemblies of the runtime, the engine and the tools, which hold no loaders.</summary>
    static readonly string[] SkippedAssemblyPrefixes =
    [
        "System",
        "Microsoft",
        "netstandard",
        "mscorlib",
        "GameEngine",
        "SkiaSharp",
        "HarfBuzzSharp",
        "Topten",
        "SDL",
        "xunit",
        "AWSSDK",
        "testhost",
    ];

    List<ILoggerOutputConfigLoader> found = [];

    public IReadOnlyList<ILoggerOutputConfigLoader> Loaders => found;

    public void Load()
    {
        // ToList runs the lazy search once, so Loaders and the change handler see the same
        // instances instead of creating new ones at each enumeration.
        found = (loaders ?? Discover()).ToList();
        if (found.Count == 0)
        {
            logger.AutogenerateCategories = true;
            return;
        }
        var autogenerate = false;
        foreach (var loader in found)
        {
            // Subscribed before the null check below, so a loader with no configuration yet can
            // still deliver one through the event.
            loader.LoggerOutputConfigChangedFrom += OnConfigChanged;
            if (loader.Load() is not { } config)
                continue;
            logger.AddConfig(config);
            // One loader that asks for it is enough: false, true, false gives true.
            autogenerate |= loader.AutogenerateCategories;
        }
        logger.AutogenerateCategories = autogenerate;
    }

    void OnConfigChanged(ILoggerOutputConfig? newConfig, ILoggerOutputConfig? oldConfig)
    {
        // A null old configuration means a plain addition, a null new one a plain removal.
        if (oldConfig is not null)
            logger.RemoveConfig(oldConfig);
        if (newConfig is not null)
            logger.AddConfig(newConfig);
        logger.AutogenerateCategories = found.Aggregate(false, (any, loader) => any | loader.AutogenerateCategories);
    }

    static IEnumerable<ILoggerOutputConfigLoader> Discover()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var name = assembly.GetName().Name ?? "";
            // Matches by prefix, so "System" also skips "System.Text.Json".
            if (assembly.IsDynamic || SkippedAssemblyPrefixes.Any(name.StartsWith))
                continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException)
            {
                // One type that can't be loaded passes over the whole assembly, and the search
                // goes on with the next.
                continue;
            }
            // Only concrete types with a public parameterless constructor qualify, since they are
            // created here without arguments.
            foreach (var type in types)
                if (
                    type is { IsAbstract: false, IsInterface: false }
                    && typeof(ILoggerOutputConfigLoader).IsAssignableFrom(type)
                    && type.GetConstructor(Type.EmptyTypes) is not null
                )
                    yield return (ILoggerOutputConfigLoader)Activator.CreateInstance(type)!;
        }
    }
}
