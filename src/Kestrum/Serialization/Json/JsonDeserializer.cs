/*
 * Builds objects of a requested type from a PropertyTree. DeserializeFromPropertyTree settles the
 * type, including a type tag in the tree, and then hands over to a reader for untyped values,
 * arrays, lists, dictionaries or plain fields. Those readers parse leaves through
 * TryParseValueType and, except for untyped values, call DeserializeFromPropertyTree again for
 * nested trees. One DeserializationArgs travels through the whole recursion, so the fields of a
 * type are looked up once per read. A leaf that cannot be parsed is logged and replaced by a
 * default, and reading goes on.
 */
using System.Reflection;
using System.Runtime.Serialization;
using Kestrum.Utility;

namespace Kestrum.Serialization.Json;

/// <summary>Reads objects from parsed trees by reflection over their fields.</summary>
public static partial class JsonDeserializer
{
    [Obsolete("This operation is no longer supported, due to Container being removed")]
    public static object DeserializeFromContainer(Type type, PropertyTree tree) =>
        throw new NotSupportedException("This operation is no longer supported, due to Container being removed");

    public static object? DeserializeFromPropertyTree(
        Type? type,
        PropertyTree? propertyTree,
        DeserializationArgs? args = null
    )
    {
        if (propertyTree is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(propertyTree), "Property tree cannot be null"));
            return null;
        }
        args ??= new();
        // The tag has to be settled before the type is examined, because it may replace the
        // requested type and so decide which branch below runs.
        if (TaggedType(type, propertyTree) is { } tagged)
        {
            if (type == typeof(PropertyTree) && typeof(PropertyTree).IsAssignableFrom(tagged))
                return propertyTree;
            type = tagged;
        }
        if (type is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(type), "Type cannot be null when deserializing object"));
            return null;
        }
        if (type == typeof(object))
            return Untyped(propertyTree);
        // The tree itself is handed over, not a copy, so the result shares its content with the
        // tree being read.
        if (typeof(PropertyTree).IsAssignableFrom(type) && type.IsInstanceOfType(propertyTree))
            return propertyTree;
        // Arrays are handled before an instance is created, since their lengths must first be
        // counted from the tree.
        if (type.IsArray)
            return ReadArray(type, propertyTree, args);
        var target = Nullable.GetUnderlyingType(type) ?? type;
        var result = ReflectionUtility.CreateInstance(target);
        if (result is null)
        {
            Log.Error($"Could not create an instance of {target.FullName} to read into.");
            return null;
        }
        // Such a class reads the whole tree itself; no fields are set here, and the
        // OnDeserialization call below is not reached.
        if (result is ICustomJsonSerialization custom)
        {
            custom.Deserialize(propertyTree);
            return custom;
        }
        // Collections are tested before plain fields, as their content lies in the tree's entries
        // and not in fields. A non-generic class derived from a list does not pass the first test
        // and goes on to the later ones.
        if (result is IList list && target.IsGenericType)
            ReadList(list, ReflectionUtility.GetArrayTypeElementType(target), propertyTree, args);
        else if (result is IDictionary dictionary && ReflectionUtility.IsDictionary(target))
            ReadDictionary(dictionary, target, propertyTree, args);
        else
            ReadFields(result, target, propertyTree, args);
        (result as IDeserializationCallback)?.OnDeserialization(null);
        return result;
    }

    /// <summary>
    /// Looks through all names before any alias, so a field called id wins over another field whose
    /// alias is id. Null means that no field matches, and ReadFields then skips the key.
    /// </summary>
    public static FieldInfo? GetFieldForKey(Type type, string key, DeserializationArgs args)
    {
        var fields = args.FieldsOf(type);
        return fields.FirstOrDefault(field => field.Name == key)
            ?? fields.FirstOrDefault(field => field.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias == key);
    }

    /// <summary>
    /// A tag is honoured only when it names a type of the application that the requested type can hold: text from
    /// outside must not make the reader create whatever it names.
    /// </summary>
    static Type? TaggedType(Type? requested, PropertyTree tree)
    {
        // A missing or empty tag is the ordinary case and passes without a warning; the requested
        // type then stays in force.
        if (tree.GetProperty(JsonSerializer.EncodedTypeKey)?.Value is not { Length: > 0 } tag)
            return null;
        var named = ReflectionUtility.GetTypeIncludingFormerNames(tag);
        if (named is not null && requested is not null && ReflectionUtility.IsCreatableAs(named, requested))
            return named;
        Log.Warning($"Ignoring the type tag '{tag}': it names no type of the application that fits {requested?.Name}.");
        return null;
    }

    /// <summary>
    /// Gives an object array for a sequential tree and a dictionary for any other. Leaves stay
    /// texts and null leaves are dropped, so [1,null,2] becomes an array of the two texts 1 and 2.
    /// </summary>
    static object Untyped(PropertyTree tree)
    {
        if (tree.HasSequentialLayout)
        {
            var items = new List<object?>();
            foreach (var (_, leaf) in tree.Properties)
                if (KindOf(leaf) != JsonObjectType.Null)
                    items.Add(leaf.Value);
            foreach (var (_, subtree) in tree.PropertyTrees)
                items.Add(Untyped(subtree));
            return items.ToArray();
        }
        var map = new Dictionary<string, object>();
        foreach (var (key, leaf) in tree.Properties)
            if (KindOf(leaf) != JsonObjectType.Null && leaf.Value is { } text)
                map[key] = text;
        foreach (var (key, subtree) in tree.PropertyTrees)
            map[key] = Untyped(subtree);
        return map;
    }

    static Array? ReadArray(Type type, PropertyTree tree, DeserializationArgs args)
    {
        if (type.GetElementType() is not { } element)
        {
            Log.Warning($"Could not fetch array element type from array of type {type}");
            return null;
        }
        // One length per dimension, each counted on the first subtree of the level above. For
        // int[,] the text [[1,2,3],[4,5,6]] gives 2 and then 3. An empty tree leaves no level to
        // descend to, so the remaining lengths are 0.
        var lengths = new int[type.GetArrayRank()];
        var level = tree;
        for (var dimension = 0; dimension < lengths.Length; dimension++)
        {
            lengths[dimension] = level?.Count ?? 0;
            level = level?.PropertyTrees.Values.FirstOrDefault();
        }
        var array = Array.CreateInstance(element, lengths);
        var indices = new int[lengths.Length];
        Fill(0);
        return array;

        // Walks the dimensions by recursion and sets a value only at the innermost one. Because
        // the first row fixes the size, [[1,2],[3]] leaves the last cell at its default, and
        // [[1],[2,3]] does not read the 3.
        void Fill(int dimension)
        {
            for (var index = 0; index < lengths[dimension]; index++)
            {
                indices[dimension] = index;
                if (dimension + 1 < lengths.Length)
                {
                    Fill(dimension + 1);
                    continue;
                }
                // The indices form the path of the element in the tree: row 1, column 2 is looked
                // up as 1/2. A jagged int[][] has one dimension, so its rows are found as subtrees
                // and read by recursion.
                var path = string.Join("/", indices);
                if (tree.GetProperty(path) is { } leaf)
                    array.SetValue(ParseElement(element, leaf, $"array[{index}]"), indices);
                else if (tree.GetPropertyTree(path) is { } subtree)
                    array.SetValue(DeserializeFromPropertyTree(element, subtree, args), indices);
            }
        }
    }

    /// <summary>
    /// Adds the leaves first and the nested trees after them, since the tree keeps the two in
    /// separate collections. The position serves only to name an element in the log.
    /// </summary>
    static void ReadList(IList list, Type element, PropertyTree tree, DeserializationArgs args)
    {
        var position = 0;
        foreach (var (_, leaf) in tree.Properties)
            list.Add(ParseElement(element, leaf, $"array[{position++}]"));
        foreach (var (_, subtree) in tree.PropertyTrees)
            list.Add(DeserializeFromPropertyTree(element, subtree, args));
    }

    /// <summary>
    /// Keys are parsed into the key type and entries are set through the indexer, so a later equal
    /// key replaces the earlier one: with int keys, "1" and "01" both end as 1. An entry whose key
    /// cannot be parsed is left out.
    /// </summary>
    static void ReadDictionary(IDictionary dictionary, Type type, PropertyTree tree, DeserializationArgs args)
    {
        var arguments = type.GetGenericArguments();
        var (keyType, valueType) = (arguments[0], arguments[1]);
        foreach (var (key, leaf) in tree.Properties)
            if (ParseKey(keyType, key) is { } parsed)
                dictionary[parsed] = ParseElement(valueType, leaf, "value");
        foreach (var (key, subtree) in tree.PropertyTrees)
            if (ParseKey(keyType, key) is { } parsed)
                dictionary[parsed] = DeserializeFromPropertyTree(valueType, subtree, args);
    }

    static object? ParseKey(Type keyType, string key)
    {
        if (TryParseValueType(keyType, key, out var parsed, JsonObjectType.String) && parsed is not null)
            return parsed;
        Log.Error($"Can't parse and match type for field: key with value '{key}'");
        return null;
    }

    /// <summary>
    /// Goes by the keys of the tree, not by the fields of the type. Keys without a field are
    /// ignored, and fields without a key keep what creating the instance gave them. The target is
    /// passed as object so that a struct is filled inside its one box.
    /// </summary>
    static void ReadFields(object result, Type type, PropertyTree tree, DeserializationArgs args)
    {
        foreach (var (key, leaf) in tree.Properties)
            if (GetFieldForKey(type, key, args) is { } field)
                ParseAndSetFieldValue(result, field, leaf);
        foreach (var (key, subtree) in tree.PropertyTrees)
            if (GetFieldForKey(type, key, args) is { } field)
                field.SetValue(result, DeserializeFromPropertyTree(field.FieldType, subtree, args));
    }

    /// <summary>Sets a field from a leaf: "null" clears it, other text is parsed into the field's type.</summary>
    public static void ParseAndSetFieldValue(object target, FieldInfo field, SmartProperty<string> leaf)
    {
        if (leaf.Value == "null")
        {
            field.SetValue(target, ReflectionUtility.GetDefaultValue(field.FieldType));
            return;
        }
        // Parsing alone is not enough: for a type it has no parser for, TryParseValueType returns
        // the text and true. Fits stops that text from reaching SetValue, which would throw on a
        // mismatch.
        if (
            TryParseValueType(field.FieldType, leaf.Value ?? "", out var value, KindOf(leaf))
            && Fits(field.FieldType, value)
        )
        {
            field.SetValue(target, value);
            return;
        }
        Log.Error($"Can't parse and match type for field: {field.Name} with value '{leaf.Value}'");
        // A failed parse overwrites the field, so a value set when the instance was created does
        // not survive it.
        field.SetValue(target, FailureValue(field.FieldType));
    }

    /// <summary>
    /// Follows the same rules as ParseAndSetFieldValue but returns the value, for lists, arrays and
    /// dictionaries. The name is used only in the log.
    /// </summary>
    static object? ParseElement(Type type, SmartProperty<string> leaf, string name)
    {
        if (leaf.Value == "null")
            return ReflectionUtility.GetDefaultValue(type);
        if (TryParseValueType(type, leaf.Value ?? "", out var value, KindOf(leaf)) && Fits(type, value))
            return value;
        Log.Error($"Can't parse and match type for field: {name} with value '{leaf.Value}'");
        return FailureValue(type);
    }

    /// <summary>
    /// Null suits reference types and nullable ones. A boxed int? is a plain int, which is why the
    /// underlying type is tested as well.
    /// </summary>
    static bool Fits(Type type, object? value) =>
        value is null
            ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
            : type.IsInstanceOfType(value) || Nullable.GetUnderlyingType(type)?.IsInstanceOfType(value) == true;

    /// <summary>
    /// Unwraps a nullable type first, so an int? given unreadable text gets the default of int,
    /// whereas a null leaf gets the default of int? itself.
    /// </summary>
    static object? FailureValue(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(DateTime))
            return DateTime.MinValue;
        return ReflectionUtility.GetDefaultValue(plain);
    }

    /// <summary>
    /// A leaf that is not a JsonProperty carries no kind and counts as a string.
    /// </summary>
    static JsonObjectType KindOf(SmartProperty<string> leaf) =>
        (leaf as JsonProperty)?.ObjectType ?? JsonObjectType.String;
}
