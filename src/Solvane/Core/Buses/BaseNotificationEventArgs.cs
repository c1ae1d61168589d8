namespace Solvane;

/// <summary>The base of every bus payload, and the payload of events that have nothing to tell.</summary>
public record BaseNotificationEventArgs(string? message = null);
