namespace Kestrum.Serialization.Json;

/// <summary>A leaf of a parsed tree: its text, what it was, and whether it is written in quotes.</summary>
public class JsonProperty : SmartProperty<string>
{
    public JsonProperty() { }

    public JsonProperty(string? text)
        : this(text, JsonObjectType.String) { }

    public JsonProperty(string? text, JsonObjectType kind)
        : base(text) => (ObjectType, EnquoteValue) = (kind, kind == JsonObjectType.String);

    public JsonObjectType ObjectType { get; set; }
    public bool EnquoteValue { get; set; }
}
