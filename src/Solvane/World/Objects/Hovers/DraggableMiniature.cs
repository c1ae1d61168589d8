namespace Solvane;

/// <summary>A tool or item that follows the pointer from a hover onto the island, and is told when it meets its target.</summary>
public abstract class DraggableMiniature : Component
{
    const float TileBias = 0.65f;

    protected Action? onEnd;

    /// <summary>The pointer is over the target.</summary>
    protected bool canAddToProduction;
    protected bool tapReleased;
    protected bool blockMovement;
    protected bool firstObjectEncounter;
    protected Vector2i positionV2I = Vector2i.empty;
    protected Vector2 startPos;
    protected Vector2 inputPos;

    bool hasEnded;
    Vector2? lastPointer;
    Vector3? lastGround;
    Vector3? ground;

    /// <summary>Drops whatever the player is dragging.</summary>
    public static void CloseActive() => UIController.Instance.ActiveTool.OrNull()?.Get<DraggableMiniature>()?.Close();

    /// <summary>Puts a miniature that shows a picture under the pointer, as the tool in use.</summary>
    public static T Spawn<T>(Sprite? picture)
        where T : DraggableMiniature, new()
    {
        var root = HoverLayouts.Miniature(picture);
        root.Name = typeof(T).Name;
        var miniature = root.Add<T>();
        UIController.Instance.ActiveTool = root.Spawn(UIController.Instance.hoversParent);
        return miniature;
    }

    public void Initialize(Action? onEnd)
    {
        this.onEnd = onEnd;
        startPos = inputPos = Input.PointerPosition;
        Owner.Position = new(inputPos, 0);
        HoldCameraStill();
        NotificationCenter.Instance.DraggableMiniatureShowed.Raise(new());
    }

    /// <summary>
    /// A view still gliding, as to fit a hover or to where a lesson looks, would carry the island away under the tool
    /// and make a sweep miss what the player aimed at: the view stops where the player took the tool up.
    /// </summary>
    static void HoldCameraStill()
    {
        TutorialUIController_QRN.Instance.OrNull()?.KillCameraRoutine();
        EngineController.Current?.OrNull()?.MainCamera.OrNull()?.StopMoveRoutine();
    }

    public virtual void Close()
    {
        StopPositionCheckRoutine();
        firstObjectEncounter = false;
    }

    public void StopPositionCheckRoutine()
    {
        hasEnded = true;
        Owner.Destroy();
    }

    public Vector2i GetOnMapPosition() => positionV2I;

    static Vector2i TileAt(Vector3 point) => new((int)(point.X + TileBias), (int)(point.Z + TileBias));

    /// <summary>Every tile that the pointer crossed since the last frame, ending with the one under it, so that a quick sweep misses none.</summary>
    protected IEnumerable<Vector2i> TilesPassed()
    {
        const float Step = 0.25f;
        if (lastGround is not { } from || ground is not { } to)
        {
            yield return positionV2I;
            yield break;
        }
        int steps = Math.Min((int)(Vector3.Distance(from, to) / Step), 200);
        var last = Vector2i.empty;
        for (int step = 1; step <= steps; step++)
        {
            var tile = TileAt(Vector3.Lerp(from, to, (float)step / (steps + 1)));
            if (tile != last)
                yield return last = tile;
        }
        if (positionV2I != last)
            yield return positionV2I;
    }

    /// <summary>
    /// Points of the screen along the pointer's way since the last frame, a few pixels apart, ending under it: what is
    /// drawn over the ground there, as a crop, is crossed however quickly the pointer went.
    /// </summary>
    protected IEnumerable<Vector2> PointsPassed()
    {
        const float Step = 6;
        if (lastPointer is not { } from)
        {
            yield return inputPos;
            yield break;
        }
        int steps = Math.Min((int)(Vector2.Distance(from, inputPos) / Step), 400);
        for (int step = 1; step <= steps; step++)
            yield return Vector2.Lerp(from, inputPos, (float)step / (steps + 1));
        yield return inputPos;
    }

    public float GetDist() => Vector2.Distance(startPos, inputPos);

    /// <summary>1 when dragged straight up, -1 when straight down.</summary>
    public float GetDotProduct() => GetDist() < 1e-5f ? 0 : Vector2.Normalize(inputPos - startPos).Y;

    protected abstract bool CheckIsOverState();

    /// <summary>The pointer has reached the target. True ends the drag.</summary>
    protected abstract bool OverState();

    protected virtual void OutwithState() { }

    protected virtual void OnMoveState() { }

    /// <summary>Released over the target.</summary>
    protected virtual void OnReleaseState() { }

    /// <summary>Released before it reached the target, as after a mere tap.</summary>
    protected virtual void OnReleasedOutside() { }

    protected override void OnUpdate()
    {
        if (UIManager.IsOnStack(UiPanel.LevelUpScreen))
            Close();
        lastPointer = inputPos;
        if (!blockMovement)
            inputPos = Input.PointerPosition;
        Owner.Position = new(inputPos, 0);
        tapReleased |= !Input.IsHeld();
        lastGround = ground;
        var point = EngineController.Instance.MainCamera.RayCast(inputPos);
        ground = point;
        positionV2I = TileAt(point);
    }

    protected override void OnLateUpdate()
    {
        if (hasEnded)
            return;

        OnMoveState();
        bool isOver = CheckIsOverState();
        if (isOver != canAddToProduction)
        {
            canAddToProduction = isOver;
            if (!isOver)
                OutwithState();
            else if (OverState())
            {
                End();
                return;
            }
        }

        if (!tapReleased)
            return;
        OutwithState();
        if (canAddToProduction)
            OnReleaseState();
        else
            OnReleasedOutside();
        End();
    }

    protected override void OnDestroyed() => NotificationCenter.Instance.DraggableMiniatureClosed.Raise(new());

    void End()
    {
        onEnd?.Invoke();
        StopPositionCheckRoutine();
    }
}

/// <summary>Hands the drags of an interface element to two actions.</summary>
public sealed class DragUI : Component, IDragHandler
{
    Action? onDragAction;
    Action? onDragStartAction;

    public void SetOnDragAction(Action? action) => onDragAction = action;

    public void SetOnDragStartAction(Action? action) => onDragStartAction = action;

    public void OnBeginDrag(PointerEvent pointer) => onDragStartAction?.Invoke();

    public void OnDrag(PointerEvent pointer) => onDragAction?.Invoke();
}
