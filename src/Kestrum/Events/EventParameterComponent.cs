namespace Kestrum.Events;

/// <summary>A component that carries one parameter of a command bound to an interface event.</summary>
public class EventParameterComponent : Component
{
    public object? eventHost;
}
