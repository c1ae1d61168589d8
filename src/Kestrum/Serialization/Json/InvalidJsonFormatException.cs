namespace Kestrum.Serialization.Json;

/// <summary>The text is not JSON that the framework can read.</summary>
public sealed class InvalidJsonFormatException(string message, Exception? inner = null) : Exception(message, inner);
