/*
 * Resolves type names against a cached list of loaded types, the runtime's own lookup and a map
 * from former names to current ones. GetTypeIncludingFormerNames is the main entry: it strips
 * version details, guards against endless recursion and calls Resolve, which falls back on
 * TryGetFormerType. For generics, TryMappingGenericType resolves each argument and then asks the
 * entry method for the rebuilt name. The type list is rebuilt under a lock when assemblies have
 * been loaded, while the map of former names is built once from attributes and can be extended by
 * AddFormerTypeName.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestrum.Utility;

/// <summary>Finds the loaded types by name, also by the names they had before, and creates and inspects them.</summary>
public static partial class ReflectionUtility
{
    /// <summary>
    /// Both members hold the same types: All in the order found, ByName keyed by full name.
    /// </summary>
    sealed record Scanned(List<Type> All, Dictionary<string, Type> ByName);

    static Scanned? cached;
    /// <summary>
    /// Maps a former name to the current one, stripped of version details. Null means not built
    /// yet.
    /// </summary>
    static Dictionary<string, string>? formerTypeNamesMap;

    /// <summary>
    /// Turns a full assembly-qualified name into "Type, Assembly" by cutting the version, culture
    /// and key token, inside generic arguments too.
    /// </summary>
    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex AssemblyDetails();

    /// <summary>
    /// Matches from the first backtick to the end, so "A.Box`1[[B, Lib]]" is reduced to "A.Box".
    /// </summary>
    [GeneratedRegex("`.+")]
    private static partial Regex GenericSpecification();

    public static IReadOnlyList<Type> GetAllTypes()
    {
        return CacheTypes().All;
    }

    /// <summary>The types of the application and of the framework; never the runtime's, the engine's nor tools'.</summary>
    public static bool IsScanned(Assembly assembly) =>
        !ReflectionUtilityIgnoredAssemblies.IsIgnored(assembly.GetName().Name ?? "");

    public static Type? GetType(string fullName)
    {
        if (CacheTypes().ByName.TryGetValue(fullName, out var type))
            return type;
        try
        {
            // Finds types the cache leaves out, such as System.Int32, because the runtime searches
            // its core library for a name without an assembly.
            return Type.GetType(fullName, throwOnError: false);
        }
        catch (Exception error) when (error is ArgumentException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    public static bool TryGetType(string fullName, out Type? type) => (type = GetType(fullName)) is not null;

    /// <summary>The names being resolved on this thread, so that a generic name built again from its own arguments ends.</summary>
    [ThreadStatic]
    static HashSet<string>? resolving;

    public static Type? GetTypeIncludingFormerNames(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        // Stripping comes first because the guard, the map of former names and SplitAssembly work
        // on the short form.
        var stripped = StripAssemblyFullyQualifiedTypeName(typeName);
        // An unknown generic whose arguments are known maps them and asks for the same name again: that one is unknown.
        if (!(resolving ??= []).Add(stripped))
            return null;
        try
        {
            return Resolve(typeName, stripped);
        }
        finally
        {
            // Removed even when Resolve throws; otherwise this name would count as unknown on this
            // thread from then on.
            resolving.Remove(stripped);
        }
    }

    static Type? Resolve(string typeName, string stripped)
    {
        var (fullTypeName, assemblyName) = SplitAssembly(stripped);
        // True when the brackets of the generic arguments close the name and no assembly follows:
        // "A.Box`1[[B, Lib]]", but not "A.Box`1[[B, Lib]], Lib". Such names skip the former names.
        var genericWithoutAssembly = stripped.EndsWith("]]", StringComparison.Ordinal);
        Type? type;
        try
        {
            // With an assembly the runtime must be asked, since the cache is keyed by full name
            // alone.
            type = assemblyName == "" ? GetType(stripped) : RuntimeLookup(stripped);
        }
        catch (TypeLoadException) when (!genericWithoutAssembly)
        {
            return TryGetFormerType(fullTypeName, assemblyName, out var former) ? former : null;
        }
        // The returned bool can be ignored, because type is set to null when nothing was found.
        if (type is null && !genericWithoutAssembly)
            TryGetFormerType(fullTypeName, assemblyName, out type);
        // If Exceptions.Throw returns, the result is null.
        if (type is null && genericWithoutAssembly)
            Exceptions.Throw(
                new ArgumentException(
                    $"Invalid type name exception for type '{typeName}'. Generic types names are required to have assembly name specified"
                )
            );
        return type;
    }

    public static void AddFormerTypeName(Type type, string previousName) =>
        AddFormerTypeName(type.AssemblyQualifiedName ?? type.FullName ?? type.Name, previousName);

    /// <summary>
    /// The previous name must be written as TryGetFormerType builds its key: "Old.Box" or "Old.Box,
    /// Lib", without a backtick or generic arguments.
    /// </summary>
    public static void AddFormerTypeName(string currentTypeName, string previousName)
    {
        // The attributes are read before the entry is added, so this entry replaces one from an
        // attribute with the same previous name.
        CacheFormerNames();
        formerTypeNamesMap![previousName] = StripAssemblyFullyQualifiedTypeName(currentTypeName);
    }

    /// <summary>
    /// True means that the name is in the map or that its generic arguments could be mapped. In the
    /// first case type may still be null, so callers must check it.
    /// </summary>
    public static bool TryGetFormerType(string fullTypeName, string assemblyName, out Type? type)
    {
        CacheFormerNames();
        type = null;
        var isArray = fullTypeName.EndsWith("[]", StringComparison.Ordinal);
        if (isArray)
            fullTypeName = fullTypeName[..^2];
        // For "Old.Box`1[[B, Lib]]" in Lib, the base name is "Old.Box", the arguments are "`1[[B,
        // Lib]]" and the key is "Old.Box, Lib".
        var baseName = StripGenericSpecification(fullTypeName);
        var genericArguments = fullTypeName[baseName.Length..];
        var key = assemblyName == "" ? baseName : $"{baseName}, {assemblyName}";
        if (formerTypeNamesMap!.TryGetValue(key, out var current))
        {
            var name = genericArguments == "" ? current : CreateGenericTypeName(current, genericArguments);
            // The brackets belong to the type and go before the assembly: "New.Item, Lib" becomes
            // "New.Item[], Lib".
            if (isArray)
                name = name.LastIndexOf(',') is var comma and > 0 ? name.Insert(comma, "[]") : name + "[]";
            try
            {
                type = SplitAssembly(name).Assembly == "" ? GetType(name) : RuntimeLookup(name);
            }
            catch (TypeLoadException) when (genericArguments != "")
            {
                // An argument that no longer exists can cause this, so the mapping of the
                // arguments below gets its turn.
                type = null;
            }
            // Arguments may carry former names of their own: each is resolved, then the whole again.
            if (type is null && genericArguments != "")
                type = TryMappingGenericType(name, genericArguments);
            return true;
        }
        if (genericArguments != "")
        {
            // The generic type itself has no former name, but its arguments may have one.
            type = TryMappingGenericType(key, genericArguments);
            return type is not null;
        }
        return false;
    }

    public static string StripAssemblyFullyQualifiedTypeName(string name) => AssemblyDetails().Replace(name, "");

    public static string StripGenericSpecification(string name) => GenericSpecification().Replace(name, "");

    /// <summary>
    /// Swaps the generic part and keeps the assembly last: "A.Box`1, Lib" with "`1[[B, Lib]]" gives
    /// "A.Box`1[[B, Lib]], Lib".
    /// </summary>
    public static string CreateGenericTypeName(string nameWithAssembly, string genericArguments)
    {
        var (typeName, assembly) = SplitAssembly(nameWithAssembly);
        return StripGenericSpecification(typeName) + genericArguments + (assembly == "" ? "" : ", " + assembly);
    }

    /// <summary>
    /// Splits "`2[[A, X],[B, Y]]" into "A, X" and "B, Y". Depth 1 is the list and depth 2 an
    /// argument; deeper brackets belong to an argument that is itself generic and are kept.
    /// Arguments without brackets of their own are not recognised and give an empty list.
    /// </summary>
    public static List<string> ParseGenericArguments(string text)
    {
        var result = new List<string>();
        var depth = 0;
        System.Text.StringBuilder? current = null;
        foreach (var c in text)
        {
            if (c == '[')
            {
                depth++;
                if (depth == 2)
                    current = new();
                else if (depth > 2)
                    current?.Append(c);
                continue;
            }
            if (c == ']')
            {
                // Opening brackets are counted before the test and closing ones after it, so both
                // brackets of an argument are seen at depth 2.
                if (depth == 2)
                {
                    if (current is null)
                        Log.Error($"'{text}' is not a valid generic arguments format.");
                    else
                        result.Add(current.ToString());
                    current = null;
                }
                else if (depth > 2)
                {
                    if (current is null)
                        Log.Error($"'{text}' is not a valid generic arguments format.");
                    current?.Append(c);
                }
                depth--;
                continue;
            }
            // Outside an argument current is null, which drops the backtick, the count and the
            // commas between arguments.
            current?.Append(c);
        }
        return result;
    }

    /// <summary>
    /// A single unknown argument makes the whole type unknown.
    /// </summary>
    public static Type? TryMappingGenericType(string nameWithAssembly, string genericArguments)
    {
        var arguments = ParseGenericArguments(genericArguments);
        if (arguments.Count == 0)
        {
            Log.Error(
                $"Invalid generic arguments format for type '{nameWithAssembly}'. Passed arguments string was: '{genericArguments}'"
            );
            return null;
        }
        var names = new List<string>();
        foreach (var argument in arguments)
        {
            if (GetTypeIncludingFormerNames(argument) is not { } resolved)
            {
                Log.Error($"Unknown type '{argument}' while resolving generic type.");
                return null;
            }
            names.Add($"[{StripAssemblyFullyQualifiedTypeName(resolved.AssemblyQualifiedName!)}]");
        }
        // Two arguments give "`2[[A, X],[B, Y]]", the form that ParseGenericArguments reads.
        var generic = $"`{arguments.Count}[{string.Join(",", names)}]";
        // If an argument was renamed, this name is new and gets resolved; if nothing changed, the
        // guard in the entry method returns null and ends the recursion.
        return GetTypeIncludingFormerNames(CreateGenericTypeName(nameWithAssembly, generic));
    }

    /// <summary>
    /// May load the named assembly. A TypeLoadException is left to the callers, which then try
    /// former names.
    /// </summary>
    static Type? RuntimeLookup(string name)
    {
        try
        {
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception error) when (error is FileLoadException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// "Box`1[[A, X]], Lib" gives "Box`1[[A, X]]" and "Lib"; without an outer comma the assembly is
    /// empty. The last outer comma decides, so version details must have been stripped beforehand.
    /// </summary>
    static (string Type, string Assembly) SplitAssembly(string name)
    {
        // Generic arguments carry their own assemblies in brackets; only a comma outside them names this one.
        var depth = 0;
        for (var index = name.Length - 1; index >= 1; index--)
        {
            var c = name[index];
            if (c == ']')
                depth++;
            else if (c == '[')
                depth--;
            else if (c == ',' && depth == 0)
                return (name[..index], name[(index + 1)..].Trim());
        }
        return (name, "");
    }

    static bool listening;
    /// <summary>
    /// Guards the rebuilding of the cached types and the single registration of the load handler.
    /// </summary>
    static readonly Lock scanning = new();

    /// <summary>Scanned assemblies loaded since the types were last listed, whose types are added at the next look-up.</summary>
    static readonly ConcurrentQueue<Assembly> loadedSince = new();

    /// <summary>
    /// The types of the scanned assemblies loaded so far. An assembly loaded later, such as a library the game reaches
    /// only once it runs, adds its own types to a new copy, which those still reading the old one do not see change.
    /// </summary>
    static Scanned CacheTypes()
    {
        if (cached is { } known && loadedSince.IsEmpty)
            return known;
        lock (scanning)
        {
            // Registered before the assemblies are listed, so that one loaded in between is not
            // missed. It may then be both listed and queued, which is harmless because Add skips
            // known names.
            if (!listening)
            {
                listening = true;
                AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) =>
                {
                    if (!loaded.LoadedAssembly.IsDynamic && IsScanned(loaded.LoadedAssembly))
                        loadedSince.Enqueue(loaded.LoadedAssembly);
                };
            }
            var types = cached;
            if (types is null)
            {
                types = new([], []);
                foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
                    if (!assembly.IsDynamic && IsScanned(assembly))
                        Add(assembly, types);
            }
            else if (!loadedSince.IsEmpty)
                types = new([.. types.All], new(types.ByName));
            // Listing types may load assemblies, whose types follow; one listed already adds no name twice.
            while (loadedSince.TryDequeue(out var later))
                Add(later, types);
            // Assigned after filling, so the unlocked check at the top does not see a first
            // listing before it is complete.
            cached = types;
            return types;
        }
    }

    static void Add(Assembly assembly, Scanned types)
    {
        Type[] listed;
        try
        {
            listed = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            listed = [.. error.Types.TakeWhile(type => type is not null).Select(type => type!)];
        }
        // For a full name found in several assemblies the first one wins, and the later type
        // enters neither collection.
        foreach (var type in listed)
            if (type.FullName is { } name && types.ByName.TryAdd(name, type))
                types.All.Add(type);
    }

    static void CacheFormerNames()
    {
        if (formerTypeNamesMap is not null)
            return;
        var map = new Dictionary<string, string>();
        // Attributes are read without inheritance, so a derived class does not claim its base's
        // former name. If two types claim the same one, the later in the list wins.
        foreach (var type in GetAllTypes())
        foreach (var former in type.GetCustomAttributes<FormerlyKnownAsAttribute>(inherit: false))
            map[former.PreviousName] = StripAssemblyFullyQualifiedTypeName(type.AssemblyQualifiedName!);
        // Set last, because a map that is not null counts as complete.
        formerTypeNamesMap = map;
    }
}
