namespace Kestrum.Serialization.Json;

/// <summary>The former name of trees; nothing uses it any more.</summary>
[Obsolete("Container was removed. Use PropertyTree instead.")]
public sealed class Container;
