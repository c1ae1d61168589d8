/*
 * Rows become DynamoDB items by recursion over the JSON kind of each node, and items become rows
 * by testing which member of each AttributeValue is set. ToItem and From call each other for
 * nested objects, as ToRow and ToNode do on the way back. Nothing is kept between calls.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Amazon.DynamoDBv2.Model;

namespace CloudTables;

/// <summary>Converts between JSON rows and DynamoDB items.</summary>
static class AttributeValues
{
    public static Dictionary<string, AttributeValue> ToItem(JsonObject row) =>
        row.ToDictionary(a => a.Key, a => From(a.Value));

    /// <summary>
    /// A value that reads as null, such as a stored NULL, is left out of its object but stays in a
    /// list: {a: NULL, b: 1} becomes {"b":1}.
    /// </summary>
    public static JsonObject ToRow(Dictionary<string, AttributeValue> item) =>
        new(item.Select(a => KeyValuePair.Create(a.Key, ToNode(a.Value))).Where(a => a.Value is not null));

    /// <summary>
    /// A number is sent as its JSON text, with no detour through double. IsLSet and IsMSet make an
    /// empty list or map go out as empty, not as unset.
    /// </summary>
    public static AttributeValue From(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            JsonValueKind.String => new() { S = node.GetValue<string>() },
            JsonValueKind.Number => new() { N = node.ToJsonString() },
            JsonValueKind.True or JsonValueKind.False => new() { BOOL = node.GetValue<bool>() },
            JsonValueKind.Array => new() { L = [.. node.AsArray().Select(From)], IsLSet = true },
            JsonValueKind.Object => new() { M = ToItem(node.AsObject()), IsMSet = true },
            _ => new() { NULL = true },
        };

    /// <summary>Sets, which only rows written by other tools hold, are read as lists.</summary>
    static JsonNode? ToNode(AttributeValue value) =>
        value switch
        {
            { S: { } text } => text,
            { N: { } number } => JsonNode.Parse(number),
            { BOOL: { } flag } => flag,
            { L: { } list } => new JsonArray([.. list.Select(ToNode)]),
            { M: { } map } => ToRow(map),
            { SS: { } texts } => new JsonArray([.. texts.Select(text => (JsonNode)text)]),
            { NS: { } numbers } => new JsonArray([.. numbers.Select(number => JsonNode.Parse(number))]),
            _ => null,
        };
}
