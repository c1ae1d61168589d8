/*
 * Turns a press on a hover's tool into the clearing of an obstacle, by click or by drag. Pressing
 * starts a short timer, and if it runs out a draggable miniature is picked up. Releasing the
 * element, or bringing the miniature over the obstacle, calls RemovableDecoration.Remove with the
 * same advertisement flag.
 */
namespace Solvane;

/// <summary>The tool in an obstacle's hover: click it, or hold it and drag it onto the obstacle.</summary>
public sealed class RemoveHoverElement : ToolHoverElement
{
    public const float SHOW_DRAGGABLE_MINIATURE_TIME = 0.2f;

    RemovableDecoration removableObject = null!;
    bool isAdAvailable;
    Routine? pressedElementRoutine;

    /// <summary>
    /// An advertisement has no stock to count, hence null. The count otherwise needs an obstacle
    /// that has a tool.
    /// </summary>
    protected override int? Amount => isAdAvailable ? null : GameState.Instance.GetItemCount(removableObject.Tool!);

    public void Initialize(RemovableDecoration obstacle, bool isAd)
    {
        (removableObject, isAdAvailable) = (obstacle, isAd);
        toolImage.Sprite = isAd
            ? ResourcesHolder.val.RemoveForAdSprite
            : ResourcesHolder.val.GetSpriteForItem(obstacle.Tool);
        ShowImage();
        Initialize(scrollView: null, isIndicatorOn: false);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // Drops the timer of an earlier press, so that two presses cannot each bring up a
        // miniature.
        StopRoutine(pressedElementRoutine);
        pressedElementRoutine = CallAfter(SHOW_DRAGGABLE_MINIATURE_TIME, InstantiateTool);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Null means there is no press left to answer, as after OnDisabled.
        if (pressedElementRoutine == null)
            return;
        StopRoutine(pressedElementRoutine);
        // Forgotten before Remove runs, so that one press asks for one removal.
        pressedElementRoutine = null;
        removableObject.Remove(isAdAvailable);
    }

    /// <summary>A drag that reached the obstacle has closed the hover, and its release asks for nothing more.</summary>
    protected override void OnDisabled() => pressedElementRoutine = null;

    void InstantiateTool()
    {
        // ShowImage is handed over as the end action, which brings the tool's picture back into
        // the hover when the drag ends.
        PickUp<ObstacleDraggableMiniature>().Initialize(removableObject, ShowImage, isAdAvailable);
        if (isAdAvailable)
            ToolTipController.Instance?.ShowToolTip(
                new ToolTipData
                {
                    toolTipType = ToolTipType.PlainTextDescription,
                    ToolTipTitleKey = "REMOVE_OBSTACLE_TITLE",
                    LongTextDescriptionKey = "REMOVE_OBSTACLE_BODY",
                }
            );
    }
}

/// <summary>An obstacle tool on its way to the obstacle.</summary>
public sealed class ObstacleDraggableMiniature : DraggableMiniature
{
    RemovableDecoration removableDecoration = null!;

    public bool RemovingWithAd { get; private set; }

    public void Initialize(RemovableDecoration obstacle, Action onEnd, bool removingWithAd)
    {
        (removableDecoration, RemovingWithAd) = (obstacle, removingWithAd);
        Initialize(onEnd);
        NotificationCenter.Instance.RemoveObstacleDraggableToolShowed.Raise(new());
    }

    /// <summary>
    /// Compares whole tiles: an obstacle at (3, 4) is reached on that tile and not on (3, 5).
    /// </summary>
    protected override bool CheckIsOverState() => removableDecoration.position == positionV2I;

    protected override bool OverState()
    {
        // Clears at once on arrival, without waiting for the release.
        removableDecoration.Remove(RemovingWithAd);
        return true;
    }

    protected override void OnDisabled()
    {
        ToolTipController.Instance?.HideToolTip();
        // Tells listeners whether the drag ended over the obstacle or elsewhere.
        NotificationCenter.Instance.RemoveObstacleDraggableToolClosed.Raise(new(CheckIsOverState()));
    }
}
