using System.Text;

namespace Kestrum.Web;

/// <summary>Parameters appended to the address of a GET.</summary>
public sealed class UrlEncodedPayload(string payload = "") : IWebRequestPayload
{
    public string Payload { get; } = payload;
    public string ContentType => "application/x-www-form-urlencoded";
    public string DefaultMethod => "GET";
    public bool AttachToUri => true;
    public byte[]? BinaryData => null;

    /// <summary>"?a=1&amp;b=x%20y": keys as they are, values escaped as URI data, in the dictionary's order.</summary>
    public static UrlEncodedPayload CreateFromDictionary(IEnumerable<KeyValuePair<string, string>>? parameters)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters ?? [])
            text.Append(text.Length == 0 ? '?' : '&').Append(key).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        return new(text.ToString());
    }
}
