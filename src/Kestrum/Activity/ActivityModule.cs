namespace Kestrum;

/// <summary>An empty leftover of the former activity module; not a service.</summary>
public sealed class ActivityModule;
