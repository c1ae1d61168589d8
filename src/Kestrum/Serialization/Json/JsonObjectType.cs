namespace Kestrum.Serialization.Json;

/// <summary>What a parsed leaf was in the JSON text.</summary>
public enum JsonObjectType
{
    String = 0,
    Object = 1,
    Number = 2,
    Boolean = 3,
    Array = 4,
    Null = 5,
}
