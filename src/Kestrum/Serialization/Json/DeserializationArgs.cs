using System.Reflection;

namespace Kestrum.Serialization.Json;

/// <summary>The state of one read: the serializable fields of each type met.</summary>
public sealed class DeserializationArgs
{
    public readonly Dictionary<Type, List<FieldInfo>> fieldCache = [];

    public List<FieldInfo> FieldsOf(Type type)
    {
        if (!fieldCache.TryGetValue(type, out var fields))
            fieldCache[type] = fields = JsonUtility.GetSerializableFields(type);
        return fields;
    }
}
