namespace Kestrum.Events;

/// <summary>Marks a command that may be bound to an interface event.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EventMethodAttribute : Attribute;
