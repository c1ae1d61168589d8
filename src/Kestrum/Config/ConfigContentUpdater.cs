/*
 * Writes a patch into an existing object by reflection, so that everyone holding a reference sees
 * the new values. UpdateContents picks a handler by shape: sequence, dictionary or plain object.
 * Each handler passes leaves through ParseLeaf and sends nested objects back to UpdateContents,
 * building new ones where nothing is held or the slot is a value type. Nested objects are
 * therefore notified before the object that contains them. Patching adds or changes entries but
 * removes none.
 */
using System.Reflection;
using Kestrum.Serialization.Json;
using Kestrum.Utility;

namespace Kestrum.Config;

/// <summary>Changes a live configuration object in place from a patch subtree.</summary>
public static class ConfigContentUpdater
{
    /// <summary>
    /// Private fields are included. Values go straight into fields, so no property setter runs
    /// during a patch.
    /// </summary>
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void UpdateContents(object target, PropertyTree patch)
    {
        // An object that declines updates is left alone with everything below it, and gets no
        // notification.
        if (target is IExternalUpdateController { WantsExternalUpdates: false })
            return;
        var type = target.GetType();
        // A string cannot be changed, and a boxed value would change only in its box, so these are
        // replaced by whoever holds them.
        if (target is string || type.IsValueType)
            return;
        // Tested before the dictionary case. A list also accepts a patch without the sequential
        // flag, whose keys are then read as indexes.
        if (patch.HasSequentialLayout || target is IList)
            UpdateSequence(target, patch);
        else if (target is IDictionary dictionary)
            UpdateDictionary(dictionary, patch);
        else
            UpdateObject(target, patch);
        (target as IExternalUpdateNotifier)?.UpdatedExternally();
    }

    static void UpdateObject(object target, PropertyTree patch)
    {
        // An object cannot change its type in place, so a patch that carries an encoded type
        // changes no field.
        if (patch.ContainsPropertyKey(JsonSerializer.EncodedTypeKey))
            return;
        var type = target.GetType();
        // An unknown key is logged by FindField and skipped. The field's present value goes along
        // as the fallback for a leaf that does not parse.
        foreach (var (key, leaf) in patch.Properties)
            if (FindField(type, key) is { } field)
                field.SetValue(target, ParseLeaf(field.FieldType, leaf, field.GetValue(target)));
        foreach (var (key, subtree) in patch.PropertyTrees)
            if (FindField(type, key) is { } field)
            {
                // A held object is patched in place to keep references to it valid, and fields the
                // subtree does not name keep their values. A null field, a value type or a string
                // is replaced by a new value built from the subtree alone.
                if (field.GetValue(target) is { } held && !field.FieldType.IsValueType && held is not string)
                    UpdateContents(held, subtree);
                else
                    field.SetValue(target, JsonDeserializer.DeserializeFromPropertyTree(field.FieldType, subtree));
            }
    }

    static void UpdateSequence(object target, PropertyTree patch)
    {
        // The highest index the patch names. Keys 0 and 4 give 4, so five items are needed; a key
        // that is no number counts as -1, as does an empty patch, so neither asks for growth.
        var largest = patch
            .Properties.Keys.Concat(patch.PropertyTrees.Keys)
            .Select(key => int.TryParse(key, out var index) ? index : -1)
            .DefaultIfEmpty(-1)
            .Max();
        Type element;
        if (target is Array array)
        {
            // An array has a fixed length, so a patch that reaches past its end is refused before
            // any item is written.
            if (array.Length < largest + 1)
            {
                Log.Error(
                    "Dynamic expansion of arrays is not supported through reflection. Array will not be updated!"
                );
                return;
            }
            element = array.GetType().GetElementType()!;
        }
        else if (target is IList list && target.GetType().IsGenericType)
        {
            element = ReflectionUtility.GetArrayTypeElementType(target.GetType());
            // Fills up with default values so that each index in the patch exists: a list of 2
            // items and a highest index of 4 gain 3 items. Indexes the patch does not name keep
            // the default.
            while (list.Count < largest + 1)
                list.Add(ReflectionUtility.GetDefaultValue(element));
        }
        else
        {
            Log.Error(
                target is IList
                    ? "Can't parse target sequential object to Array!"
                    : "Can't parse target sequential object to IList!"
            );
            return;
        }
        var items = (IList)target;
        // Negative and non-numeric keys are skipped.
        foreach (var (key, leaf) in patch.Properties)
            if (int.TryParse(key, out var index) && index >= 0)
                items[index] = ParseLeaf(element, leaf, items[index]);
        foreach (var (key, subtree) in patch.PropertyTrees)
            if (int.TryParse(key, out var index) && index >= 0)
            {
                // An empty slot or a value-type element is built whole from the subtree; a held
                // object is patched in place.
                if (items[index] is { } held && !element.IsValueType)
                    UpdateContents(held, subtree);
                else
                    items[index] = JsonDeserializer.DeserializeFromPropertyTree(element, subtree);
            }
    }

    static void UpdateDictionary(IDictionary dictionary, PropertyTree patch)
    {
        var arguments = dictionary.GetType().GetGenericArguments();
        // The key and value types are read from the dictionary's own generic arguments, so a class
        // with another number of them is refused.
        if (arguments.Length != 2)
        {
            Log.Error($"Couldn't cast the object of type <{dictionary.GetType()}> to dictionary");
            return;
        }
        var (keyType, valueType) = (arguments[0], arguments[1]);
        // Patch keys are text, so the key type must be one that can be parsed from text.
        if (keyType != typeof(string) && !keyType.IsEnum && !keyType.IsPrimitive)
        {
            Log.Error(
                $"Can't update contents in dictionary of type <{dictionary.GetType()}>. The key needs to be a string, enum, or a primitive"
            );
            return;
        }
        // Keys that do not parse are skipped; a parsed key the dictionary lacks is added.
        foreach (var (key, leaf) in patch.Properties)
            if (
                JsonDeserializer.TryParseValueType(keyType, key, out var parsed, JsonObjectType.String)
                && parsed is not null
            )
                dictionary[parsed] = ParseLeaf(
                    valueType,
                    leaf,
                    dictionary.Contains(parsed) ? dictionary[parsed] : null
                );
        foreach (var (key, subtree) in patch.PropertyTrees)
            if (
                JsonDeserializer.TryParseValueType(keyType, key, out var parsed, JsonObjectType.String)
                && parsed is not null
            )
            {
                // An existing entry keeps its object and takes the changes; a missing or null one
                // is built from the subtree.
                if (
                    dictionary.Contains(parsed)
                    && dictionary[parsed] is { } held
                    && !valueType.IsValueType
                    && held is not string
                )
                    UpdateContents(held, subtree);
                else
                    dictionary[parsed] = JsonDeserializer.DeserializeFromPropertyTree(valueType, subtree);
            }
    }

    static object? ParseLeaf(Type type, SmartProperty<string> leaf, object? current)
    {
        // The text null, in any letter case and even in a string leaf, clears a reference and
        // resets a value type to its default. In a dictionary the key itself stays.
        if (leaf.Value?.ToLowerInvariant() == "null")
            return type.IsValueType ? ReflectionUtility.GetDefaultValue(type) : null;
        // A leaf that does not carry a JSON kind is parsed as a string.
        var kind = (leaf as JsonProperty)?.ObjectType ?? JsonObjectType.String;
        // Checks that the parsed value fits the slot, since assigning another type through
        // reflection would throw. A boxed nullable is a box of its underlying type, so that type
        // is accepted too.
        if (
            JsonDeserializer.TryParseValueType(type, leaf.Value ?? "", out var value, kind)
            && (
                value is null
                || type.IsInstanceOfType(value)
                || Nullable.GetUnderlyingType(type)?.IsInstanceOfType(value) == true
            )
        )
            return value;
        Log.Error($"Can't parse and match type for field: {type.Name} with value '{leaf.Value}'");
        // Handing back the old value makes the caller's assignment change nothing.
        return current;
    }

    static FieldInfo? FindField(Type type, string key)
    {
        // Climbs the base types one by one, because reflection does not show a base class's
        // private fields through a derived type. The declaration nearest to the object's own type
        // wins.
        for (var step = type; step is not null; step = step.BaseType)
            if (step.GetField(key, Fields | BindingFlags.DeclaredOnly) is { } field)
                return field;
        // Aliases come second, so a field's real name beats another field's alias.
        var aliased = ReflectionUtility
            .GetAllFieldsForType(type)
            .FirstOrDefault(field => field.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias == key);
        if (aliased is null)
            Log.Error($"Could not find field `{key}` for object of type <{type}>");
        return aliased;
    }
}
