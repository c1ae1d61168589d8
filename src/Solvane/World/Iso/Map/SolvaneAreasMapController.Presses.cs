namespace Solvane;

// Presses on the ground, and edit mode.
public sealed partial class SolvaneAreasMapController
{
    const int EditModeOnNotification = 3;
    const int EditModeOffNotification = 4;

    static bool _isInEditMode;

    /// <summary>While set, it alone hears of tile presses.</summary>
    Action<Vector2i>? onPress;

    /// <summary>Run once, at the next press on the ground or drag of the view; usually closes a hover.</summary>
    Action<Vector2i>? onTouch;
    int lastTouchFrame;

    public static event Action<bool>? onEditModeStateChange;

    /// <summary>On while an object is being placed or moved. Clients stand still and nothing is saved.</summary>
    public static bool isInEditMode
    {
        get => _isInEditMode;
        set
        {
            _isInEditMode = value;
            _map.OrNull()?.RefreshClients(value);
            onEditModeStateChange?.Invoke(value);
            BadgeNotificationCenter.DemandRefresh();
        }
    }

    public void RefreshClients(bool isEditing)
    {
        foreach (var client in BaseClientAI.clients.ToArray())
            if (client != null)
                client.Notify(isEditing ? EditModeOnNotification : EditModeOffNotification, true);
    }

    /// <summary>Shows or hides the borders of everything that can be moved, whatever area is named.</summary>
    public void SetBorders(SolvaneArea area, bool state)
    {
        GetGameArea(SolvaneArea.Field)?.SetBorders(state);
        GetGameArea(SolvaneArea.Default)?.SetBorders(state);
    }

    public void SetOnPressAction(Action<Vector2i> handler)
    {
        onPress?.Invoke(Vector2i.zero);
        onPress = handler;
    }

    public void ResetOnPressAction()
    {
        onPress = null;
        if (Level == null)
            throw new InvalidOperationException("There is no Level on scene!");
        var ground = Level.Get<BoxCollider>()
            ?? throw new InvalidOperationException("There is no BoxCollider on scene!");
        ground.Size = ground.Size with { Y = GroundThickness };
    }

    public void SetOnTouchAction(Action<Vector2i> handler)
    {
        lastTouchFrame = Clock.FrameCount;
        RunTouchAction(Vector2i.zero);
        onTouch = handler;
    }

    public void ResetOnTouchAction() => onTouch = null;

    /// <summary>Something on the island (a balloon, a hover) waits for the next press on the ground to close.</summary>
    public bool ClosesOnNextTouch => onTouch != null;

    /// <summary>Closes now what the next press on the ground would close.</summary>
    public void CloseAsTouchWould() => RunTouchAction(Vector2i.zero);

    /// <summary>The next press on the ground or drag of the view stops the camera and calls <paramref name="close"/>.</summary>
    public void CloseOnNextTouch(Action close) =>
        SetOnTouchAction(_ =>
        {
            EngineController.Instance.MainCamera.StopCameraMoveAnywayAndUnblockPlayerInteraction();
            close();
        });

    public void OnTileTouched(Vector2i tile)
    {
        if (Clock.FrameCount == lastTouchFrame)
            Log.Info("Here hover would be closed in the same frame as it was opened. Returning instead.");
        else
            RunTouchAction(tile);
    }

    void RunTouchAction(Vector2i tile)
    {
        var handler = onTouch;
        onTouch = null;
        handler?.Invoke(tile);
    }

    public void OnTilePressed(Vector2i tile)
    {
        if (UIManager.IsPanelShown(UiPanel.RotateUI))
            return;
        if (onPress != null)
        {
            onPress(tile);
            return;
        }
        RunTouchAction(tile);
        HideTransformBorder();
        if (!VisitingMode && GetArea(tile) is { } piece)
            OnLandPressed(piece);
    }
}
