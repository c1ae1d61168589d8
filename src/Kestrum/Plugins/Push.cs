namespace Kestrum.Plugins;

/// <summary>A push message the platform bridge received.</summary>
public sealed record Push(string text, string additionalData, string when, string type);
