namespace Solvane;

/// <summary>Runs one action at a press and another at the release.</summary>
public sealed class TouchHandler : Component, IPressHandler
{
    public Action? OnPointerDownAction,
        OnPointerUpAction;

    public void SetOnPointerDownHandler(Action? action) => OnPointerDownAction = action;

    public void SetOnPointerUpHandler(Action? action) => OnPointerUpAction = action;

    public void ClearHanlders() => OnPointerDownAction = OnPointerUpAction = null;

    /// <summary>A handler may answer only the press or only the release: the other does nothing.</summary>
    public void OnPointerDown(PointerEvent pointer) => OnPointerDownAction?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => OnPointerUpAction?.Invoke();
}

/// <summary>Passes presses and clicks on as events.</summary>
public sealed class PointerTrigger : Component, IPressHandler, IClickHandler
{
    public event Action<PointerEvent>? Down,
        Up,
        Clicked;

    public void OnPointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}

/// <summary>Passes a drag on as events, and then to other receivers, such as the scroll view behind a list element.</summary>
public sealed class OnDragTrigger : Component, IDragHandler
{
    readonly List<IDragHandler> handlers = [];

    public event Action<PointerEvent>? Began,
        Dragged,
        Ended;

    public void AddHandler(IDragHandler receiver)
    {
        if (!handlers.Contains(receiver))
            handlers.Add(receiver);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Began?.Invoke(pointer);
        handlers.ForEach(handler => handler.OnBeginDrag(pointer));
    }

    public void OnDrag(PointerEvent pointer)
    {
        Dragged?.Invoke(pointer);
        handlers.ForEach(handler => handler.OnDrag(pointer));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Ended?.Invoke(pointer);
        handlers.ForEach(handler => handler.OnEndDrag(pointer));
    }
}

/// <summary>Shrinks its object while it is held.</summary>
public sealed class OnHoldDisplacement : Component
{
    public Vector3 defaultScale = Vector3.One,
        onHoldScale = new(.7f);

    public SceneObject? target;

    public void ToOnHoldScale() => (target ?? Owner).LocalScale = onHoldScale;

    public void ToDefaultScale() => (target ?? Owner).LocalScale = defaultScale;
}
