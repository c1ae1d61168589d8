namespace GameEngine;

/// <summary>Positions are pixels from the bottom left.</summary>
/// <param name="Delta">The movement in this frame.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>
/// A component that makes its rectangle take the pointer. Each kind of event goes to the nearest object, from the one
/// pressed upwards, that has a handler for it.
/// </summary>
public interface IPointerTarget;

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Wherever the pointer is by then.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The held pointer came back.</summary>
    void OnPointerEnter(PointerEvent pointer) { }

    /// <summary>The held pointer left, or began to drag something else.</summary>
    void OnPointerExit(PointerEvent pointer) { }
}

public interface IClickHandler : IPointerTarget
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A drag that begins cancels the click.</summary>
public interface IDragHandler : IPointerTarget
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler : IPointerTarget
{
    void OnWheel(float notches);
}
