namespace GameEngine;

/// <summary>Moves its content, whose anchors and pivot are at the top left, by drag and wheel, and lets it glide out.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, IPressHandler
{
    /// <summary>The share of its speed that gliding content loses per second, as an exponent.</summary>
    const float Friction = 6;
    const float UnitsPerNotch = 170;
    const float RestingSpeed = 4;

    Vector2 velocity;
    bool isDragging;
    Vector2 draggedThisFrame;

    public event Action<Vector2>? PositionChanged;
    public event Action? DragBegan;
    public event Action? DragEnded;

    public RectNode Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    /// <summary>Whether content narrower than the view sits in its middle.</summary>
    public bool CentersShortContent { get; set; } = true;

    /// <summary>How far the content has moved from its start, in units to the right and down.</summary>
    public Vector2 Offset
    {
        get;
        set
        {
            var before = field;
            field = Vector2.Clamp(value, default, Range);
            var slack = CentersShortContent ? Math.Max(0, Owner.Rect.Size.X - Content.Size.X) / 2 : 0;
            Content.AnchoredPosition = new(slack - field.X, field.Y);
            if (field != before)
                PositionChanged?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>The largest <see cref="Offset"/>.</summary>
    public Vector2 Range => Vector2.Max(default, Content.Size - Owner.Rect.Size);

    /// <summary>0 is the left end and the bottom, 1 the right end and the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Numbers.InverseLerp(0, Range.X, Offset.X), 1 - Numbers.InverseLerp(0, Range.Y, Offset.Y));
        set
        {
            Owner.Rect.LayOut();
            StopMovement();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => velocity = default;

    /// <summary>Brings an element of the content to the middle of the view, as far as the ends allow.</summary>
    public void CenterOn(SceneObject element)
    {
        Owner.Rect.LayOut();
        var away = Owner.Rect.ScreenToLocal(element.Rect.ScreenRect.Center) - Owner.Rect.LocalRect.Center;
        Offset += new Vector2(away.X, -away.Y);
    }

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        draggedThisFrame = new Vector2(-pointer.Delta.X, pointer.Delta.Y) / ScreenCanvas.Scale * Axes;
        Offset += draggedThisFrame;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        DragEnded?.Invoke();
    }

    public void OnWheel(float notches) => velocity -= Axes * notches * UnitsPerNotch * Friction;

    protected override void OnLateUpdate()
    {
        if (isDragging)
            velocity = Vector2.Lerp(velocity, draggedThisFrame / Clock.Step, .3f);
        else
            velocity = velocity.Length() < RestingSpeed ? default : velocity * MathF.Exp(-Friction * Clock.Step);
        draggedThisFrame = default;
        Offset += isDragging ? default : velocity * Clock.Step;
    }

    protected override void OnDisabled() => (isDragging, velocity) = (false, default);
}
