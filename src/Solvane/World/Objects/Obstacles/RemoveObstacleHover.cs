/*
 * Shows the ways to clear one obstacle and tells listeners when it opens and closes. Open reuses a
 * single static hover, binds it to the obstacle and then adds the tool elements. Those elements
 * carry out the clearing, while Close makes the obstacle drop its selection too.
 */
namespace Solvane;

/// <summary>Offers an obstacle's tool and, when one may be watched, an advertisement in its place.</summary>
public sealed class RemoveObstacleHover : ProductionHover
{
    const float BlinkScale = 1.15f;

    static RemoveObstacleHover? hover;

    RemoveHoverElement tool = null!;

    RemovableDecoration removableObject => (RemovableDecoration)rotObj;

    /// <summary>Null while the tutorial keeps obstacles shut.</summary>
    public static RemoveObstacleHover? Open(RemovableDecoration obstacle, Action? onClose)
    {
        if (!IsAllowed(HoverType.RemoveObstacle))
            return null;

        var opened = Shared(ref hover, HoverLayouts.Tools);
        // The obstacle is bound first, because InitializeTool reads its tool through
        // removableObject.
        opened.Initialize(obstacle, onClose);
        opened.InitializeTool();
        NotificationCenter.Instance.HoverOpened.Raise(new(HoverType.RemoveObstacle));
        return opened;
    }

    public static RemoveObstacleHover? GetActive() => hover is { IsOpen: true } ? hover : null;

    public static bool CheckAdAvailability() => RemovableDecorationBadge.IsAdOffered("RemoveObstacleHover");

    public RemoveHoverElement GetRemoveElement() => tool;

    public void BlinkHoverElement(bool blink)
    {
        if (blink)
            TutorialUIController_QRN.Instance?.BlinkImage(tool.toolImage.Owner, BlinkScale);
        else
            TutorialUIController_QRN.Instance?.StopBlinking();
    }

    public override void Close()
    {
        // RemovableDecoration.CloseHover and this method call each other; this check ends the
        // circle and keeps HoverClosed from being raised twice.
        if (!IsOpen)
            return;
        base.Close();
        if (rotObj != null)
            removableObject.CloseHover();
        NotificationCenter.Instance.HoverClosed.Raise(new(HoverType.RemoveObstacle));
    }

    /// <summary>Clear of the obstacle, so that the tool has a way to go.</summary>
    protected override Vector3 GetHoverOffset() =>
        new(0.5f, removableObject.ObstacleInfo.removeType == ObstacleType.tree ? 2.6f : 0.8f, 0.5f);

    void InitializeTool()
    {
        InstantiateRemoveHoverElement(isForAd: false);
        // The tool is shown in either case. With two tools in stock the advertisement joins it
        // only if the configuration shows both together; with none, its availability is enough.
        if (
            CheckAdAvailability()
            && (
                GameState.Instance.GetItemCount(removableObject.Tool!) == 0
                || AlgorithmHolder.IsRewardToolsShowAlongWithRegular()
            )
        )
            InstantiateRemoveHoverElement(isForAd: true);
    }

    void InstantiateRemoveHoverElement(bool isForAd)
    {
        // Overwrites the previous element, so with both shown GetRemoveElement and the blinking
        // refer to the advertisement.
        tool = AddElement(HoverLayouts.Tool<RemoveHoverElement>(isForAd ? "WatchAd" : "Tool"));
        tool.Initialize(removableObject, isForAd);
    }
}
