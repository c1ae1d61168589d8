using System.Text;

namespace Kestrum.Web;

/// <summary>A JSON body for a POST.</summary>
public sealed class JsonPayload(string payload) : IWebRequestPayload
{
    public string Payload { get; } = payload;
    public string ContentType => "application/json";
    public string DefaultMethod => "POST";
    public bool AttachToUri => false;
    public byte[]? BinaryData { get; } = Encoding.UTF8.GetBytes(payload);

    /// <summary>The object written by the framework's serializer.</summary>
    public static JsonPayload CreatePostFromObject(object? value) =>
        new(Serialization.Json.Json.SerializeToString(value));
}
