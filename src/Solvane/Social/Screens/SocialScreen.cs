/*
 * Fills the panel shared by the friends' list and the mailbox. The caller puts actions, counts and
 * a strategy into SocialScreenData; SocialScreenController returns that strategy, whose SetView
 * first hides the parts that depend on the mode and then shows its own through the setters of
 * SocialScreenUI. Both modes work on the same view, so a part left on by one would show in the
 * other. The list, the tabs and the empty-list notes lie outside the strategies and are reached
 * through the controller, which logs an error while there is no view.
 */
namespace Solvane;

/// <summary>What the social panel shows at its edges, in either mode: the friends' list or the mailbox.</summary>
public sealed class SocialScreenData
{
    /// <summary>
    /// Decides the mode: the controller hands back this very object, so it must be set before the
    /// data is shown.
    /// </summary>
    public SocialScreenViewStrategy viewStrategy = null!;
    public Action? closeButtonAction,
        infoButtonAction,
        bottomButtonAction;

    /// <summary>The mailbox's open-all button; none elsewhere.</summary>
    public ButtonUI2Data? openGiftsButtonData;
    public Action? addFriendsButtonAction;
    /// <summary>
    /// Read by the friends' strategy alone, which shows both numbers as one text: 3 sent of 20
    /// gives "3/20".
    /// </summary>
    public int giftsSent,
        maxGiftsToSend;
    /// <summary>
    /// The friends' strategy copies this to the badge; the mailbox ignores it and keeps the badge
    /// hidden through ClearScreen.
    /// </summary>
    public bool isBottomButtonBadgeactive;
}

/// <summary>The social panel's pieces; the two screens of the panel share them.</summary>
public sealed class SocialScreenUI : Component
{
    public const string GiftsCounterTerm = "SOCIAL/GIFTS_SENT";

    public string giftsSetntParamKey = "0";
    public SceneObject friendsHeaderIcon = null!,
        mailBoxHeaderIcon = null!,
        bottomButtonFriendsIcon = null!,
        bottomButtonMailboxIcon = null!;
    public Image headerBg = null!,
        emptyListImg = null!;
    public ButtonUI addFriendsButton = null!,
        bottomButton = null!;
    public TogglableButtonsHorizontalPanelUI categoriesPanel = null!;
    public ButtonUI closeButton = null!,
        infoButton = null!;
    public Label emptyListLabel = null!,
        mailboxInfo = null!;

    /// <summary>The empty list's note beside the cards that come before any friend: connecting, and Duravo.</summary>
    public Label emptyListBesideCards = null!;
    public Label giftsToSendParam = null!;
    public ButtonUI2 openGiftsButton = null!;
    public RecycledViewMenagerFriendsSimple playersScroll = null!;
    public Label screenTitle = null!;
    public Skin friendsHeaderBgSprite = null!,
        mailboxHeaderBgSprite = null!;
    public SceneObject bottomButtonBadge = null!;
    public ScrollView scroll = null!;

    public void SetTitle(string term) => screenTitle.Term = term;

    public void SetCloseButton(Action? action) => closeButton.SetButton(action);

    public void SetInfoButton(Action? action) => infoButton.SetButton(action);

    public void SetBottomButton(Action? action) => bottomButton.SetButton(action);

    public void SetAddFriendsButton(Action? action) => addFriendsButton.SetButton(action);

    public void SetGiftsToSendCounter(int sent, int total) =>
        giftsToSendParam.SetTerm(GiftsCounterTerm, $"{sent}/{total}");

    public void SetHeaderBg(bool isFriendsPopup) =>
        headerBg.Skin = isFriendsPopup ? friendsHeaderBgSprite : mailboxHeaderBgSprite;

    public void SetOpenGiftsButton(ButtonUI2Data data) => openGiftsButton.SetButton(data);

    public void SetEmptyListLabel(string term) => emptyListLabel.Term = term;

    public void SetMailboxInfo(string term) => mailboxInfo.Term = term;

    public void SetEmptyListImg(Sprite? sprite) => emptyListImg.Sprite = sprite;

    public void SetBottomButtonBadgeActive(bool active) => bottomButtonBadge.SetActive(active);

    /// <summary>
    /// Switches the parent of the label's object, so that what surrounds the counter goes with it.
    /// The label needs a parent, and whatever else that parent holds is switched too.
    /// </summary>
    public void SetGiftsSentParamActive(bool active) => giftsToSendParam.Owner.Parent!.SetActive(active);

    public void SetFriendsHeaderIconActive(bool active) => friendsHeaderIcon.SetActive(active);

    public void SetMailBoxHeaderIconHeaderIconActive(bool active) => mailBoxHeaderIcon.SetActive(active);

    public void SetBottomButtonMailboxIconActive(bool active) => bottomButtonMailboxIcon.SetActive(active);

    public void SetBottomButtonFriendsIconActive(bool active) => bottomButtonFriendsIcon.SetActive(active);

    public void SetAddFriendsButtonActive(bool active) => addFriendsButton.SetButtonActive(active);

    public void SetOpenGiftsButtonActive(bool active) => openGiftsButton.SetButtonActive(active);

    public void SetEmptyListLabelActive(bool active) => emptyListLabel.SetActive(active);

    /// <summary>The note beside the leading cards, which then stand at the list's start to give it room.</summary>
    public void SetEmptyListBesideCardsActive(bool active)
    {
        emptyListBesideCards.SetActive(active);
        // Tied to the note in reverse: showing it stops a short row from being centred, where
        // cards could run under the note; hiding it brings the centring back.
        scroll.CentersShortContent = !active;
    }

    /// <summary>
    /// Needs the sprite first: with none set, asking for true still hides the image, and setting
    /// one later does not show it until this is called again.
    /// </summary>
    public void SetEmptyListImgActive(bool active) =>
        emptyListImg.Owner.SetActive(active && emptyListImg.Sprite is not null);

    /// <summary>
    /// Switches the whole line, which the strategies do by mode. This is separate from the
    /// transparency set by SetMailboxInfoShown: the text is seen only when the line is active and
    /// its alpha is above 0, and neither call resets the other.
    /// </summary>
    public void SetMailboxInfoActive(bool active) => mailboxInfo.SetActive(active);

    /// <summary>
    /// The mailbox's line over its list keeps its room while the list is empty, so that the panel stays where it is as
    /// the last row goes.
    /// </summary>
    public void SetMailboxInfoShown(bool shown) => mailboxInfo.Owner.GetOrAdd<CanvasGroup>().Alpha = shown ? 1 : 0;

    public ScrollView GetScroll() => scroll;

    public TogglableButtonsHorizontalPanelUI GetCategoriesPanel() => categoriesPanel;

    public RecycledViewMenagerFriendsSimple GetPlayersScroll() => playersScroll;
}

public sealed class SocialScreenController : ViewController<SocialScreenData, SocialScreenUI>
{
    protected override ViewStrategy<SocialScreenData, SocialScreenUI> StrategyFor(SocialScreenData model) =>
        model.viewStrategy;

    public TogglableButtonsHorizontalPanelUI? GetCategoriesPanel() => View()?.GetCategoriesPanel();

    public RecycledViewMenagerFriendsSimple? GetSocialPlayersScroll() => View()?.GetPlayersScroll();

    public ScrollView? GetScroll() => View()?.GetScroll();

    public void SetEmptyListText(string term) => View()?.SetEmptyListLabel(term);

    public void SetEmptyListActive(bool active) => View()?.SetEmptyListLabelActive(active);

    public void SetEmptyListImg(Sprite? sprite) => View()?.SetEmptyListImg(sprite);

    public void SetEmptyListImgActive(bool active) => View()?.SetEmptyListImgActive(active);

    public void SetEmptyListBesideCardsActive(bool active) => View()?.SetEmptyListBesideCardsActive(active);

    public void SetListInfoText(string term) => View()?.SetMailboxInfo(term);

    /// <summary>
    /// Changes only the line's transparency, not whether it is active, so the list below does not
    /// move when the text goes.
    /// </summary>
    public void SetListInfoActive(bool active) => View()?.SetMailboxInfoShown(active);

    /// <summary>
    /// Gate for the methods above: a missing view is logged as an error and returned as null, so
    /// their calls through ?. are skipped and the getters give null instead of throwing.
    /// </summary>
    SocialScreenUI? View()
    {
        if (popupUI == null)
            Log.Error("ui is null");
        return popupUI;
    }
}

public abstract class SocialScreenViewStrategy : ViewStrategy<SocialScreenData, SocialScreenUI>
{
    /// <summary>
    /// Must run first in SetView, as it would undo anything shown earlier. It leaves the title,
    /// header skin and main button actions, which each strategy writes anew, and the empty-list
    /// parts, which callers of the controller manage. A new part that only one mode shows must be
    /// hidden here too, or it would stay visible after a change of mode.
    /// </summary>
    public void ClearScreen(SocialScreenUI view)
    {
        view.SetMailboxInfoActive(false);
        view.SetOpenGiftsButtonActive(false);
        view.SetGiftsSentParamActive(false);
        view.SetFriendsHeaderIconActive(false);
        view.SetMailBoxHeaderIconHeaderIconActive(false);
        view.SetBottomButtonFriendsIconActive(false);
        view.SetBottomButtonMailboxIconActive(false);
        view.SetAddFriendsButtonActive(false);
        view.SetBottomButtonBadgeActive(false);
    }
}

/// <summary>The friends' list: the day's gifts sent, and the way to the mailbox.</summary>
public sealed class FriendsSocialScreenViewStrategy : SocialScreenViewStrategy
{
    public override void SetView(SocialScreenData data, SocialScreenUI view)
    {
        ClearScreen(view);
        view.SetTitle(SocialTerms.friends);
        view.SetHeaderBg(isFriendsPopup: true);
        view.SetCloseButton(data.closeButtonAction);
        view.SetInfoButton(data.infoButtonAction);
        view.SetBottomButton(data.bottomButtonAction);
        view.SetGiftsToSendCounter(data.giftsSent, data.maxGiftsToSend);
        view.SetGiftsSentParamActive(true);
        view.SetBottomButtonBadgeActive(data.isBottomButtonBadgeactive);
        view.SetFriendsHeaderIconActive(true);
        // The bottom button leads to the other mode, so here it wears the mailbox's face.
        view.SetBottomButtonMailboxIconActive(true);
        view.SetAddFriendsButton(data.addFriendsButtonAction);
        view.SetAddFriendsButtonActive(true);
    }
}

/// <summary>The mailbox: invitations and gifts, and the way back to the friends.</summary>
public sealed class GiftsSocialScreenViewStrategy : SocialScreenViewStrategy
{
    public override void SetView(SocialScreenData data, SocialScreenUI view)
    {
        ClearScreen(view);
        view.SetTitle(SocialTerms.mailbox);
        view.SetHeaderBg(isFriendsPopup: false);
        view.SetCloseButton(data.closeButtonAction);
        view.SetInfoButton(data.infoButtonAction);
        view.SetBottomButton(data.bottomButtonAction);
        view.SetMailBoxHeaderIconHeaderIconActive(true);
        view.SetMailboxInfoActive(true);
        view.SetBottomButtonFriendsIconActive(true);
        // Without data the button stays hidden, as ClearScreen left it; whatever it was last set
        // to is not replaced.
        if (data.openGiftsButtonData is { } openGifts)
        {
            view.SetOpenGiftsButton(openGifts);
            view.SetOpenGiftsButtonActive(true);
        }
        view.SetAddFriendsButton(data.addFriendsButtonAction);
        view.SetAddFriendsButtonActive(true);
    }
}

/// <summary>A tab's picture for its empty list.</summary>
public sealed record PairTabSprite<TTab>(TTab tab, Sprite icon);
