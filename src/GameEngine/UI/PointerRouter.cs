/*
 * Follows one press at a time from the state of the mouse in each call to Route. Press finds the
 * objects that will get the press, click and drag events and holds them until Release clears them,
 * so a drag keeps its object wherever the pointer goes. Move compares the pointer with that state
 * to start drags and report enters and exits. Wheel turns need no press and go by what is under
 * the pointer now.
 */
namespace GameEngine;

/// <summary>Turns the mouse into presses, clicks, drags and wheel turns on the interface.</summary>
sealed class PointerRouter
{
    /// <summary>In canvas units.</summary>
    const float DragThreshold = 14;

    SceneObject? pressed,
        clickable,
        draggable;
    Vector2 pressPosition;
    /// <summary>
    /// What the pressed object was last told, so that enter and exit alternate; a press counts as
    /// inside.
    /// </summary>
    bool isDragging,
        isInside;

    PointerEvent Pointer => new(Input.PointerPosition, pressPosition, Input.PointerDelta);

    public void Route()
    {
        if (Input.Wheel != 0)
            Send<IWheelHandler>(Nearest<IWheelHandler>(Target()), static (handler, _) => handler.OnWheel(Input.Wheel));
        // Movement in the frame of the release is handled first, so a last drag step or an exit
        // comes before the pointer goes up.
        if (Input.WasPressed())
            Press();
        else if (Input.PointerDelta != default && (Input.IsHeld() || Input.WasReleased()))
            Move();
        if (Input.WasReleased())
            Release();
    }

    void Press()
    {
        var target = Target();
        (pressPosition, isDragging, isInside) = (Input.PointerPosition, false, true);
        (pressed, clickable, draggable) = (
            Nearest<IPressHandler>(target),
            Nearest<IClickHandler>(target),
            Nearest<IDragHandler>(target)
        );
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    void Move()
    {
        // Positions are pixels, hence the scale: at a scale of 2 the pointer must move more than
        // 28 pixels.
        if (
            !isDragging
            && draggable != null
            && Vector2.Distance(Input.PointerPosition, pressPosition) > DragThreshold * ScreenCanvas.Scale
        )
        {
            isDragging = true;
            Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        // The frame that begins a drag also sends its first OnDrag.
        if (isDragging)
            Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnDrag(pointer));
        // A drag counts as outside wherever the pointer is, so its start sends at most one exit
        // and no enter follows.
        if (pressed == null || isInside == (!isDragging && IsOver(pressed)))
            return;
        isInside = !isInside;
        Send<IPressHandler>(
            pressed,
            isInside
                ? static (handler, pointer) => handler.OnPointerEnter(pointer)
                : static (handler, pointer) => handler.OnPointerExit(pointer)
        );
    }

    void Release()
    {
        // Decided before OnPointerUp runs, as that handler may move or hide what is under the
        // pointer.
        var clicks = !isDragging && clickable != null && IsOver(clickable);
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (clicks)
            Send<IClickHandler>(clickable, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (isDragging)
            Send<IDragHandler>(draggable, static (handler, pointer) => handler.OnEndDrag(pointer));
        (pressed, clickable, draggable, isDragging) = (null, null, null, false);
    }

    /// <summary>A button that shrinks under a pointer at rest is still under it.</summary>
    bool IsOver(SceneObject node) =>
        Target()?.IsInside(node) == true
        || (
            Vector2.Distance(Input.PointerPosition, pressPosition) < DragThreshold * ScreenCanvas.Scale
            && Target() is var other
            && (other is null ? Interface.Hit(Input.PointerPosition) == null : node.IsInside(other))
        );

    /// <summary>
    /// A topmost hit that is not interactable gives null, so it blocks what lies beneath it.
    /// </summary>
    static SceneObject? Target() =>
        Interface.Hit(Input.PointerPosition) is { Interactable: true } hit ? hit.Node.Owner : null;

    static SceneObject? Nearest<T>(SceneObject? node)
        where T : class
    {
        // An object whose handlers are not running is passed over, and its parent gets the chance.
        while (node is not null && !node.Components.Any(component => component is T && component.IsRunning))
            node = node.Parent;
        return node;
    }

    void Send<T>(SceneObject? node, Action<T, PointerEvent> send)
        where T : class
    {
        if (node == null)
            return;
        // Checked again here because a handler found at the press may have stopped running since.
        foreach (var handler in node.GetAll<T>())
            if (handler is Component { IsRunning: true })
                Log.Guard(() => send(handler, Pointer), $"the pointer on {node.Path}");
    }
}
