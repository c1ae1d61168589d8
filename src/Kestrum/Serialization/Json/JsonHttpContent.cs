using System.Text;

namespace Kestrum.Serialization.Json;

/// <summary>An HTTP body holding an object as the framework's JSON.</summary>
public sealed class JsonHttpContent(object? value, Encoding? encoding = null)
    : System.Net.Http.StringContent(Json.SerializeToString(value), encoding ?? Encoding.UTF8, "application/json");
