namespace Kestrum.Input;

/// <summary>An empty leftover of the former input module; not a service.</summary>
public sealed class DefaultInputModule;
