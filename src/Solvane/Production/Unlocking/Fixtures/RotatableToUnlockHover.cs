namespace Solvane;

/// <summary>Holds the brush that restores a run-down fixture.</summary>
public sealed class RotatableToUnlockHover : ProductionHover
{
    static RotatableToUnlockHover? hover;

    RotatableToUnlockHoverElement tool = null!;

    public static RotatableToUnlockHover Open(RotatableToUnlock fixture, Action? onClose)
    {
        var opened = Shared(ref hover, HoverLayouts.Tools);
        opened.Initialize(fixture, onClose);
        opened.tool = opened.AddElement(HoverLayouts.Tool<RotatableToUnlockHoverElement>("Brush"));
        opened.tool.Initialize(fixture);
        NotificationCenter.Instance.HoverOpened.Raise(new(HoverType.RotatableToUnlockHover));
        return opened;
    }

    public static RotatableToUnlockHover? GetActive() => hover is { IsOpen: true } ? hover : null;

    public RotatableToUnlockHoverElement GetCleanElement() => tool;

    bool closingQuietly;

    /// <summary>However it closes, by a tap beside it or by the back key, it says so; the brush's own end does not.</summary>
    public override void Close()
    {
        var wasOpen = IsOpen;
        base.Close();
        if (wasOpen && !closingQuietly)
            NotificationCenter.Instance.HoverClosed.Raise(new(HoverType.RotatableToUnlockHover));
    }

    public void CloseWithNotification() => Close();

    /// <summary>Closes without a word: the brush has reached the object, which is no giving up.</summary>
    public void CloseQuietly()
    {
        closingQuietly = true;
        try
        {
            Close();
        }
        finally
        {
            closingQuietly = false;
        }
    }

    /// <summary>Beyond the far corner, so that the brush does not start over its target.</summary>
    protected override Vector3 GetHoverOffset()
    {
        float beyond = ((RotatableToUnlock)rotObj).GetInfos().HoverTileOffset;
        return new(rotObj.actualData.tilesX + beyond, 0, rotObj.actualData.tilesY + beyond);
    }
}

public sealed class RotatableToUnlockHoverElement : ToolHoverElement
{
    RotatableToUnlock _rotatableToUnlock = null!;

    public void Initialize(RotatableToUnlock fixture)
    {
        _rotatableToUnlock = fixture;
        toolImage.Sprite = WorldSigns.Brush;
        ShowImage();
        Initialize(scrollView: null, isIndicatorOn: false);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PickUp<RotatableToUnlockDraggableMiniature>().Initialize(_rotatableToUnlock, ShowImage);
    }
}

public sealed class RotatableToUnlockDraggableMiniature : DraggableMiniature
{
    const string DragHintTerm = "UNLOCK/BRUSH_HINT";

    RotatableToUnlock _rotatableToUnlock = null!;

    public void Initialize(RotatableToUnlock fixture, Action onEnd)
    {
        _rotatableToUnlock = fixture;
        Initialize(onEnd);
        NotificationCenter.Instance.UnlockDraggableToolShowed.Raise(new());
    }

    /// <summary>The row and the column just past the footprint count too.</summary>
    protected override bool CheckIsOverState() =>
        new Rectangle(
            _rotatableToUnlock.position,
            new(_rotatableToUnlock.actualData.tilesX + 1, _rotatableToUnlock.actualData.tilesY + 1)
        ).Contains(positionV2I);

    protected override bool OverState()
    {
        _rotatableToUnlock.StartUnlocking();
        return true;
    }

    /// <summary>A brush that was only tapped says how it is used.</summary>
    protected override void OnReleasedOutside()
    {
        if (RotatableToUnlockHover.GetActive()?.GetCleanElement().Owner is { } brush)
            MessageController.Instance?.ShowMessageAbove(Localization.Get(DragHintTerm), brush.Rect.ScreenRect);
        else
            MessageController.Instance?.ShowMessage(Localization.Get(DragHintTerm));
    }

    protected override void OnDisabled() =>
        NotificationCenter.Instance.UnlockDraggableToolClosed.Raise(new(CheckIsOverState()));
}
