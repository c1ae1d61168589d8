/*
 * Draws the picture view in one of several looks, a class for each.
 * GlobalEventsWorldMapController.Initialize calls SetView on the strategy that the record holds.
 * Each look that draws calls ClearView first, then Common for the background, bubble and button,
 * and then adds its own parts. The order matters, because ClearView hides the texts, images and
 * loading icon that the later steps turn on.
 */
namespace Solvane;

public class GlobalEventsWorldMap_BaseViewStrategy : ViewStrategy<GlobalEventsWorldMapData, GlobalEventsWorldMapUI>
{
    /// <summary>
    /// Neither clears nor draws, so with this class itself as the strategy the view keeps its last
    /// look.
    /// </summary>
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view) { }

    public virtual void ClearView(GlobalEventsWorldMapUI view)
    {
        view.ClearSpeechBubbles();
        view.ClearTexts();
        view.SetPlaceImage(null);
        view.SetRewardImage(null);
        view.SetLoadingIconActive(false);
    }

    protected static void Common(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view, bool bubble = true)
    {
        view.SetBackground(data.backgroundImage);
        // Without a bubble, the bubbles stay as ClearView left them, hidden.
        if (bubble)
            view.SetProperSpeechBubbleActive(data.viewType);
        view.SetConfirmButton(data.buttonAction, data.buttonKey);
    }

    protected static void Texts(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        view.SetUpperTextKey(data.upperTextKey);
        view.SetLowerTextKey(data.lowerTextKey);
        // ClearView has hidden both lines, and each returns only if its key is not empty: a record
        // with just a lower text shows one line.
        view.SetUpperTextActive(data.upperTextKey != "");
        view.SetLowerTextActive(data.lowerTextKey != "");
    }
}

/// <summary>
/// Shows the upper and lower texts and, if the record asks for it, the loading icon; centerTextKey
/// is not read.
/// </summary>
public sealed class GlobalEventsWorldMap_StartViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view);
        view.SetLoadingIconActive(data.loadingIconActive);
        Texts(data, view);
    }
}

/// <summary>The picture with its texts and a line in the middle; the two looks below tell apart why it shows.</summary>
public abstract class GlobalEventsWorldMap_CenterTextViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view);
        Texts(data, view);
        // Has to follow ClearView, which hides the line that this turns on for a text that is not
        // empty.
        view.SetCenterTextKey(data.centerTextKey);
    }
}

/// <summary>No event runs now.</summary>
public sealed class GlobalEventsWorldMap_InactiveViewStrategy : GlobalEventsWorldMap_CenterTextViewStrategy;

/// <summary>The event has ended.</summary>
public sealed class GlobalEventsWorldMap_FinishEventViewStrategy : GlobalEventsWorldMap_CenterTextViewStrategy;

/// <summary>
/// Turns on the view's reward texts and the two badges; the record's upper, lower and centre texts
/// are not drawn. A badge that is null leaves its image hidden.
/// </summary>
public sealed class GlobalEventsWorldMap_CollectViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view);
        view.SetRewardTextsActive(true);
        view.SetPlaceImage(data.positionBadge);
        view.SetRewardImage(data.rewardBadge);
    }
}

/// <summary>
/// Leaves only the background, the button and, on request, the loading icon: no bubble and no
/// texts.
/// </summary>
public sealed class GlobalEventsWorldMap_WaitForSynchroViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view, bubble: false);
        view.SetLoadingIconActive(data.loadingIconActive);
    }
}
