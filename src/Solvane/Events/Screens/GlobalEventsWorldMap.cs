/*
 * Draws the picture view of a global event from a GlobalEventsWorldMapData record.
 * GlobalEventsWorldMapController.Initialize stores the record, switches the view on and hands both
 * to the record's strategy. The derived strategies begin with ClearView, let Common set
 * background, bubble and button, and then add the texts, badges or loading icon of their look.
 * That order matters, since ClearView hides what the later steps show. The stored record outlives
 * Hide, but Data and Redraw treat it as absent while the view is hidden.
 */
namespace Solvane;

/// <summary>
/// Chooses the speech bubble: collect has its own and the other values share the short one. The
/// strategy is a separate field of the record, so whoever fills the record has to keep the two in
/// step.
/// </summary>
public enum WorldMap
{
    started,
    collect,
    finished,
    inactive,
}

/// <summary>What the event's picture view shows: before the start, between events and at the end.</summary>
public sealed class GlobalEventsWorldMapData
{
    public GlobalEventsWorldMap_BaseViewStrategy viewStrategy = new GlobalEventsWorldMap_InactiveViewStrategy();
    public WorldMap viewType;
    /// <summary>
    /// An empty string leaves its label hidden. These three go to Label.Text, while buttonKey goes
    /// to Label.Term.
    /// </summary>
    public string upperTextKey = "",
        lowerTextKey = "",
        centerTextKey = "";
    public string buttonKey = "OK";
    public Sprite? backgroundImage,
        positionBadge,
        rewardBadge;
    public Action? buttonAction;
    public bool loadingIconActive;
}

/// <summary>The event's picture: its character with a speech bubble, texts and one button.</summary>
public sealed class GlobalEventsWorldMapUI : Component
{
    public Image background = null!,
        placeImage = null!,
        rewardImage = null!,
        characterImage = null!;
    public ButtonUI2 confirmButton = null!;
    public Label upperText = null!,
        lowerText = null!,
        centerText = null!,
        buttonText = null!;
    public SceneObject tailImage = null!,
        loadingIcon = null!,
        speechBubbleShort = null!,
        speechBubbleCollect = null!,
        congratulationText = null!,
        congratulationDescText = null!,
        rewardText = null!;

    public void SetUpperTextActive(bool active) => upperText.SetActive(active);

    public void SetLowerTextActive(bool active) => lowerText.SetActive(active);

    public void SetLoadingIconActive(bool active) => loadingIcon.SetActive(active);

    public void SetRewardTextsActive(bool active)
    {
        congratulationText.SetActive(active);
        congratulationDescText.SetActive(active);
        rewardText.SetActive(active);
    }

    public void SetPlaceImage(Sprite? sprite) => Show(placeImage, sprite);

    public void SetRewardImage(Sprite? sprite) => Show(rewardImage, sprite);

    /// <summary>
    /// Null hides the picture but leaves its old sprite in place, out of sight until a new one is
    /// set.
    /// </summary>
    static void Show(Image image, Sprite? sprite)
    {
        image.SetActive(sprite is not null);
        if (sprite is not null)
            image.Sprite = sprite;
    }

    public void SetProperSpeechBubbleActive(WorldMap viewType)
    {
        // A number outside the enum changes nothing, so after ClearView neither bubble nor tail
        // shows.
        if (!Enum.IsDefined(viewType))
            return;
        speechBubbleCollect.SetActive(viewType == WorldMap.collect);
        speechBubbleShort.SetActive(viewType != WorldMap.collect);
        tailImage.SetActive(true);
    }

    public void ClearSpeechBubbles()
    {
        tailImage.SetActive(false);
        speechBubbleShort.SetActive(false);
        speechBubbleCollect.SetActive(false);
    }

    public void ClearTexts()
    {
        upperText.SetActive(false);
        lowerText.SetActive(false);
        centerText.SetActive(false);
        SetRewardTextsActive(false);
    }

    /// <summary>
    /// Null keeps the background already there, unlike the badges, which null hides.
    /// </summary>
    public void SetBackground(Sprite? sprite)
    {
        if (sprite is not null)
            background.Sprite = sprite;
    }

    public void SetUpperTextKey(string text) => upperText.Text = text;

    public void SetLowerTextKey(string text) => lowerText.Text = text;

    /// <summary>
    /// Turns the label on but not off: an empty text relies on ClearTexts having hidden the label
    /// before.
    /// </summary>
    public void SetCenterTextKey(string text)
    {
        if (text != "")
            centerText.SetActive(true);
        centerText.Text = text;
    }

    /// <summary>Without an action the button is grey and does nothing.</summary>
    public void SetConfirmButton(Action? action, string term)
    {
        confirmButton.SetGrayscale(action is null);
        confirmButton.SetOnClickAction(action);
        buttonText.Term = term;
    }
}

public class GlobalEventsWorldMap_BaseViewStrategy : ViewStrategy<GlobalEventsWorldMapData, GlobalEventsWorldMapUI>
{
    /// <summary>
    /// Does not even clear, so a record with the base strategy leaves the previous look on screen.
    /// </summary>
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view) { }

    /// <summary>
    /// Background and button are left alone, because Common sets the button on each draw and the
    /// background when the record has one. The rest has to be hidden here, as a strategy sets just
    /// the parts it uses.
    /// </summary>
    public virtual void ClearView(GlobalEventsWorldMapUI view)
    {
        view.ClearSpeechBubbles();
        view.ClearTexts();
        view.SetPlaceImage(null);
        view.SetRewardImage(null);
        view.SetLoadingIconActive(false);
    }

    /// <summary>
    /// With bubble false the bubbles stay hidden as ClearView left them, and viewType is not read.
    /// </summary>
    protected static void Common(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view, bool bubble = true)
    {
        view.SetBackground(data.backgroundImage);
        if (bubble)
            view.SetProperSpeechBubbleActive(data.viewType);
        view.SetConfirmButton(data.buttonAction, data.buttonKey);
    }

    /// <summary>
    /// Leaves out the center text; a look that wants it calls SetCenterTextKey itself.
    /// </summary>
    protected static void Texts(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        view.SetUpperTextKey(data.upperTextKey);
        view.SetLowerTextKey(data.lowerTextKey);
        view.SetUpperTextActive(data.upperTextKey != "");
        view.SetLowerTextActive(data.lowerTextKey != "");
    }
}

/// <summary>
/// Does not pass on the center text, so a record that sets one here shows nothing of it.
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

public sealed class GlobalEventsWorldMap_InactiveViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view);
        Texts(data, view);
        view.SetCenterTextKey(data.centerTextKey);
    }
}

/// <summary>
/// Takes the same steps as the inactive look, so what differs on screen comes from the record.
/// </summary>
public sealed class GlobalEventsWorldMap_FinishEventViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view);
        Texts(data, view);
        view.SetCenterTextKey(data.centerTextKey);
    }
}

public sealed class GlobalEventsWorldMap_CollectViewStrategy : GlobalEventsWorldMap_BaseViewStrategy
{
    public override void SetView(GlobalEventsWorldMapData data, GlobalEventsWorldMapUI view)
    {
        ClearView(view);
        Common(data, view);
        // The fixed reward texts take the place of the record's three texts, which this look does
        // not read. A null badge stays hidden.
        view.SetRewardTextsActive(true);
        view.SetPlaceImage(data.positionBadge);
        view.SetRewardImage(data.rewardBadge);
    }
}

/// <summary>
/// Shows background and button without bubble or texts, plus the loading icon if the record asks
/// for it.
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

/// <summary>Shows the picture view and draws a record with its strategy.</summary>
public sealed class GlobalEventsWorldMapController : Component
{
    public GlobalEventsWorldMapUI view = null!;
    /// <summary>
    /// Kept after Hide. Read it through Data, which gives null while the view is not active in the
    /// hierarchy.
    /// </summary>
    GlobalEventsWorldMapData? data;

    /// <summary>What the view shows now, if anything.</summary>
    public GlobalEventsWorldMapData? Data => view.Owner.ActiveInHierarchy ? data : null;

    /// <summary>
    /// Makes the record the one that Redraw repeats. It is held by reference, so a caller can
    /// change its fields and call Redraw to show them.
    /// </summary>
    public void Initialize(GlobalEventsWorldMapData record)
    {
        data = record;
        view.SetActive(true);
        record.viewStrategy.SetView(record, view);
    }

    /// <summary>Draws the record again while it shows; a view given way to the tabs stays hidden.</summary>
    public void Redraw()
    {
        // Goes through Data because Initialize switches the view on: with the stored record
        // itself, a redraw would bring a hidden view back.
        if (Data is { } shown)
            Initialize(shown);
    }

    public void Hide() => view.SetActive(false);
}
