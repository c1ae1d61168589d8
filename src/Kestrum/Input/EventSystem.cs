namespace Kestrum.Input;

/// <summary>Where the interface's pointer and keys stand, on the persistent "Event System" object.</summary>
public sealed class EventSystem : Component
{
    public System.Numerics.Vector2 PointerPosition => GameEngine.Input.PointerPosition;
}
