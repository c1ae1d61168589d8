/*
 * Filters types by ancestry, creates instances and describes fields and collection types. Names go
 * through GetTypeIncludingFormerNames, and GetInheritingTypes draws on GetAllTypes unless it is
 * given an assembly. Failure is signalled in two ways: CreateInstance returns null when a type
 * cannot be built, while GetDefaultValue and the element type getters throw ArgumentException for
 * a type they do not accept.
 */
using System.Reflection;

namespace Kestrum.Utility;

public static partial class ReflectionUtility
{
    /// <summary>
    /// DeclaredOnly matters because GetAllFieldsForType climbs the base classes itself; without it,
    /// inherited public fields would be listed more than once.
    /// </summary>
    const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Filtering happens as the result is enumerated. Reflection counts interfaces as abstract, so
    /// getting them takes both includeAbstract and includeInterfaces. An excluded base removes
    /// itself and whatever inherits from it.
    /// </summary>
    public static IEnumerable<Type> GetInheritingTypes(
        Type baseType,
        bool includeAbstract = false,
        bool includeInterfaces = false,
        Assembly? assembly = null,
        IReadOnlyCollection<Type>? excludedBases = null,
        bool includeBaseType = false
    ) =>
        (assembly is null ? GetAllTypes() : assembly.GetTypes()).Where(type =>
            (includeAbstract || !type.IsAbstract)
            && (includeInterfaces || !type.IsInterface)
            && (includeBaseType || type != baseType)
            && InheritsOrImplements(type, baseType)
            && (
                excludedBases is not { Count: > 0 }
                || !excludedBases.Any(excluded => excluded == type || InheritsOrImplements(type, excluded))
            )
        );

    /// <summary>
    /// A type counts as inheriting from itself. For a generic base the type arguments are ignored:
    /// a class derived from List&lt;string&gt; matches List&lt;int&gt;, since both share the
    /// definition List&lt;&gt;.
    /// </summary>
    public static bool InheritsOrImplements(Type checkedType, Type baseType)
    {
        if (!baseType.IsGenericType)
            return baseType.IsAssignableFrom(checkedType);
        var definition = baseType.GetGenericTypeDefinition();
        // An interface has no base type, so for one the loop runs a single time and the test of
        // its own interfaces has to find the match.
        for (var step = checkedType; step is not null && step != typeof(object); step = step.BaseType)
        {
            if (step.IsGenericType && step.GetGenericTypeDefinition() == definition)
                return true;
            if (baseType.IsAssignableFrom(step))
                return true;
            if (
                baseType.IsInterface
                && step.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// The type a name stands for when it is a concrete type of the application that <paramref name="expected"/> can
    /// hold; else null. A name read from configuration or downloaded text chooses what gets created, so it is checked
    /// before any instance exists, never by looking at one.
    /// </summary>
    public static Type? GetCreatableType(string? typeName, Type expected) =>
        GetTypeIncludingFormerNames(typeName) is { } type && IsCreatableAs(type, expected) ? type : null;

    /// <summary>
    /// ContainsGenericParameters turns away open types such as List&lt;&gt;, which cannot be
    /// instantiated. The assembly test also turns away assignable types from ignored assemblies,
    /// which matters when expected is as broad as object.
    /// </summary>
    public static bool IsCreatableAs(Type type, Type expected) =>
        expected.IsAssignableFrom(type)
        && !type.IsAbstract
        && !type.IsInterface
        && !type.ContainsGenericParameters
        && IsScanned(type.Assembly);

    public static object? CreateInstance(string typeName, params object?[] arguments) =>
        CreateInstance(GetTypeIncludingFormerNames(typeName), arguments);

    /// <summary>
    /// Null stands for a type that cannot be instantiated, for the lack of a fitting constructor
    /// and for a constructor that threw; only the last is logged.
    /// </summary>
    public static object? CreateInstance(Type? type, params object?[] arguments)
    {
        if (type is null || type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            return null;
        try
        {
            // Without arguments a non-public parameterless constructor is accepted; with arguments
            // only public constructors are considered.
            return arguments.Length == 0
                ? Activator.CreateInstance(type, nonPublic: true)
                : Activator.CreateInstance(type, arguments);
        }
        catch (Exception error) when (error is MissingMethodException or MemberAccessException or NotSupportedException)
        {
            return null;
        }
        catch (TargetInvocationException error)
        {
            // Reflection wraps what the constructor threw, so the real message is in the inner
            // exception.
            Log.Error($"Could not create an instance of {type.FullName}: {error.InnerException?.Message}");
            return null;
        }
    }

    public static T? CreateInstance<T>(params object?[] arguments)
        where T : class => CreateInstance(typeof(T), arguments) as T;

    /// <summary>
    /// Reference types, void and null give null.
    /// </summary>
    public static object? GetDefaultValue(Type? type)
    {
        if (type is null || !type.IsValueType || type == typeof(void))
            return null;
        if (type.ContainsGenericParameters)
            throw new ArgumentException(
                $"Type {type} contains generic parameters, so its default value cannot be retrieved."
            );
        if (!type.IsPrimitive && !type.IsVisible)
            throw new ArgumentException(
                $"Type {type} is not publicly visible, so its default value cannot be retrieved."
            );
        try
        {
            // int gives a boxed 0, while int? gives null, because an empty nullable boxes to null.
            return Activator.CreateInstance(type);
        }
        catch (Exception error)
        {
            throw new ArgumentException(error.Message, error);
        }
    }

    /// <summary>The fields that the type declares, then its base class's, and so on up.</summary>
    public static List<FieldInfo> GetAllFieldsForType(Type? type)
    {
        var fields = new List<FieldInfo>();
        // GetFields promises no order, so sorting by metadata token keeps the order within each
        // class stable. A null type gives an empty list.
        for (var step = type; step is not null; step = step.BaseType)
            fields.AddRange(step.GetFields(InstanceFields).OrderBy(field => field.MetadataToken));
        return fields;
    }

    /// <summary>
    /// Only a type that is itself generic counts as a list: List&lt;int&gt; does, ArrayList and a
    /// plain class derived from List&lt;int&gt; do not.
    /// </summary>
    public static bool IsListOrArray(Type type) =>
        type.IsArray || (type.IsGenericType && typeof(IList).IsAssignableFrom(type));

    public static bool IsDictionary(Type type) => type.IsGenericType && typeof(IDictionary).IsAssignableFrom(type);

    /// <summary>
    /// int[] and List&lt;int&gt; both give int; int[][] gives int[].
    /// </summary>
    public static Type GetArrayTypeElementType(Type type) =>
        type.IsArray ? type.GetElementType()!
        : type.IsGenericType && typeof(IList).IsAssignableFrom(type) ? type.GetGenericArguments()[0]
        : throw new ArgumentException("Give type is not an array type");

    /// <summary>Stands for a dictionary's value slot, so that each value can be treated like a field of its type.</summary>
    public static DictionaryValueSlot GetDictionaryValueFieldInfo(Type type) =>
        IsDictionary(type) && type.GetGenericArguments() is { Length: 2 } arguments
            ? new(arguments[1])
            : throw new ArgumentException("Give type is not an dictionary type");
}
