/*
 * Shows one player as a card in the social lists and rebinds that card for whichever kind of entry
 * it must show. The data carries its own view strategy, the controller returns it, and the
 * strategy clears the card and then switches on the pieces it needs. Cards are reused, so anything
 * ClearPanel does not reset has to be set by the strategy that cares about it. The recycling
 * manager adds a late Facebook name and picture, guarded against cards that have moved on to
 * another player. The layout at the end creates all the pieces in one place, stacked over each
 * other.
 */
using Solvane.Art;
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>One player in a list of players; its strategy decides which of the row's pieces show and what they do.</summary>
public sealed class SocialPlayerPanelData
{
    /// <summary>
    /// Null leaves the card without an avatar, as ShowAvatar then returns before it shows anything.
    /// </summary>
    public PlayerAvatarData? avatarData;
    public SocialPlayerPanelButtonUI.ButtonSoundType buttonSoundType = SocialPlayerPanelButtonUI.ButtonSoundType.common;

    /// <summary>The term of a label button.</summary>
    public string buttonText = "";
    /// <summary>
    /// Changes the colour only; whether a tap does something depends on onButtonClick.
    /// </summary>
    public bool isButtonGrayscale;
    public Action? onButtonClick,
        onAvatarClick,
        onDiscardClick;
    public string playerName = "";

    /// <summary>Whether a pending invitation's row offers to withdraw it.</summary>
    public bool rejectInvitation = true;
    /// <summary>
    /// Must be set by whoever creates the data: the controller returns it without a check.
    /// </summary>
    public SocialPlayerPanelViewStrategy viewStrategy = null!;
    /// <summary>
    /// Empty means that no Facebook name or picture is asked for, and the card keeps what the
    /// record holds.
    /// </summary>
    public string FacebookID = "";
}

/// <summary>The row's one action button: a label, a gift or an invitation on one of three faces, with its sound.</summary>
public sealed class SocialPlayerPanelButtonUI : Component
{
    /// <summary>
    /// A gift face shows its icon alone, a label face its text alone, and an invitation both icon
    /// and text.
    /// </summary>
    public enum ButtonViewType
    {
        label,
        gift,
        invite,
    }

    public enum ButtonBgType
    {
        common,
        facebook,
        addFriend,
    }

    public enum ButtonSoundType
    {
        common,
        sendGift,
        claimGift,
        invite,
    }

    /// <summary>
    /// Both lists are searched by key, and the entry for common serves as the fallback, so it
    /// should be present in each.
    /// </summary>
    public List<(ButtonSoundType Key, Action Value)> audioClipsList = [];
    public List<(ButtonBgType Key, Skin Value)> bgList = [];
    public ButtonUI button = null!;
    public Image buttonBg = null!;
    public Image giftIcon = null!,
        inviteIcon = null!;
    public Label label = null!;
    /// <summary>
    /// Read when the button is tapped, not when it is bound, so SetButton may choose the sound
    /// after it has made the click handler.
    /// </summary>
    Action? sound;

    /// <summary>
    /// Binds the tap and picks the look in one call, and also makes the button visible. It leaves
    /// the label's text and the grey state alone, so callers set those themselves.
    /// </summary>
    public void SetButton(Action? buttonAction, ButtonViewType viewType, ButtonBgType bgType, ButtonSoundType soundType)
    {
        // A null action is passed on as null and not wrapped, so that a button without an action
        // does not play a sound as if it had one.
        button.SetOnClickAction(
            buttonAction is null
                ? null
                : () =>
                {
                    sound?.Invoke();
                    buttonAction();
                }
        );
        SetButtonActive(true);
        SetButtonBg(bgType);
        SetButtonSound(soundType);
        // Hides all three faces first, since a reused button may still show the icon or label of
        // its former kind.
        ClearButtonView();
        switch (viewType)
        {
            case ButtonViewType.label:
                label.SetActive(true);
                break;
            case ButtonViewType.gift:
                giftIcon.Owner.SetActive(true);
                break;
            case ButtonViewType.invite:
                inviteIcon.Owner.SetActive(true);
                label.SetActive(true);
                break;
        }
    }

    public void SetButtonBg(ButtonBgType bgType)
    {
        // When nothing matches, FirstOrDefault gives a default pair, not null, so the test is on
        // its Value. The common face is tried next, and if that is missing too, the button keeps
        // its present skin.
        var pair = bgList.FirstOrDefault(p => p.Key == bgType);
        if (pair.Value is null)
            pair = bgList.FirstOrDefault(p => p.Key == ButtonBgType.common);
        if (pair.Value is not null)
            buttonBg.Skin = pair.Value;
    }

    public void SetButtonSound(ButtonSoundType soundType)
    {
        // Same search as for the background, but here a missing common entry leaves the sound null
        // and the tap silent.
        var pair = audioClipsList.FirstOrDefault(p => p.Key == soundType);
        if (pair.Value is null)
            pair = audioClipsList.FirstOrDefault(p => p.Key == ButtonSoundType.common);
        sound = pair.Value;
    }

    /// <summary>
    /// The grey state stays until it is set again; neither ClearPanel nor SetButton resets it.
    /// </summary>
    public void SetButtonGrayscale(bool grey)
    {
        buttonBg.Grey = grey;
        giftIcon.Grey = grey;
        label.Grey = grey;
    }

    public void SetButtonActive(bool active) => button.SetButtonActive(active);

    public void SetButtonLabel(string text) => label.Text = text;

    void ClearButtonView()
    {
        label.SetActive(false);
        giftIcon.Owner.SetActive(false);
        inviteIcon.Owner.SetActive(false);
    }
}

/// <summary>The row's view. Duravo's portrait stands in for her avatar.</summary>
public sealed class SocialPlayerPanelUI : Component
{
    public SceneObject addFriendsIcon = null!,
        fbIcon = null!,
        giftCheckmarkIcon = null!,
        giftIcon = null!;
    /// <summary>
    /// Optional pieces, which is why their setters test for null. Build fills in the coloured icon
    /// and leaves the white one null, so switching the white one does nothing on its cards.
    /// </summary>
    public SceneObject? giftIconColorized,
        giftIconWhite;
    public ButtonUI discardButton = null!;
    public SceneObject panelBottomLabel = null!;
    public SocialPlayerPanelButtonUI panelButton = null!;
    public PlayerAvatarUI playerAvatar = null!;
    public SceneObject duravoAvatarParent = null!;
    public Label playerName = null!;
    public SceneObject? duravoAvatar;
    public ButtonUI? duravoButton;

    public void SetPanelButton(
        Action? onClick,
        SocialPlayerPanelButtonUI.ButtonViewType viewType,
        string buttonLabel,
        SocialPlayerPanelButtonUI.ButtonBgType bgType,
        SocialPlayerPanelButtonUI.ButtonSoundType soundType
    )
    {
        panelButton.SetButton(onClick, viewType, bgType, soundType);
        // Takes a term and translates it here, because SetButtonLabel writes its text as it is
        // given.
        panelButton.SetButtonLabel(Localization.Get(buttonLabel));
    }

    /// <summary>
    /// For buttons without a word, such as the gift button: it uses the common face and leaves the
    /// label's text as it was.
    /// </summary>
    public void SetPanelButton(
        Action? onClick,
        SocialPlayerPanelButtonUI.ButtonViewType viewType,
        SocialPlayerPanelButtonUI.ButtonSoundType soundType
    ) => panelButton.SetButton(onClick, viewType, SocialPlayerPanelButtonUI.ButtonBgType.common, soundType);

    /// <summary>
    /// The row's own portrait of Duravo, made with the row. Its tap is bound each time, so that a row that showed her
    /// in the mailbox and now shows her among the friends does what the friends' row does.
    /// </summary>
    public void SetDuravoAvatar(Action? onClick)
    {
        duravoButton?.SetOnClickAction(onClick);
        duravoAvatar?.SetActive(true);
    }

    public void HideDuravoAvater() => duravoAvatar?.SetActive(false);

    public void SetDiscardButton(Action? onClick) => discardButton.SetButton(onClick);

    public void SetDiscardButtonActive(bool active) => discardButton.SetButtonActive(active);

    public void SetOnAvatarClickAction(Action? onClick) => playerAvatar.SetAvatarButton(onClick);

    public void SetPlayerAvatar(PlayerAvatarData avatarData) => playerAvatar.SetPlayerAvatar(avatarData);

    public void SetPlayerName(string text) => playerName.Text = text;

    public void SetPlayerAvatarMaskActive(bool active) => playerAvatar.SetPlayerAvatarMaskActive(active);

    public void SetPlayerAvatarActive(bool active) => playerAvatar.SetPlayerAvatarActive(active);

    public void SetPlayerNameActive(bool active) => playerName.SetActive(active);

    public void SetPanelButtonActive(bool active) => panelButton.SetButtonActive(active);

    public void SetPanelButtonGrayscale(bool grey) => panelButton.SetButtonGrayscale(grey);

    public void SetPanelBottomLabelActive(bool active) => panelBottomLabel.SetActive(active);

    public void SetFBIconActive(bool active) => fbIcon.SetActive(active);

    public void SetAddFriendsIconIconActive(bool active) => addFriendsIcon.SetActive(active);

    public void SetGiftIconActive(bool active) => giftIcon.SetActive(active);

    public void SetGiftCheckmarkIconActive(bool active) => giftCheckmarkIcon.SetActive(active);

    public void SetGiftIconColorizedActive(bool active) => giftIconColorized?.SetActive(active);

    public void SetGiftIconWhiteActive(bool active) => giftIconWhite?.SetActive(active);
}

public abstract class SocialPlayerPanelViewStrategy : ViewStrategy<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    /// <summary>
    /// Each strategy calls this first, so that a card which showed another kind of entry starts
    /// with its pieces hidden. It hides but does not unbind: old handlers, the grey state and the
    /// avatar's mask stay as they were.
    /// </summary>
    public void ClearPanel(SocialPlayerPanelUI view)
    {
        view.SetFBIconActive(false);
        view.SetAddFriendsIconIconActive(false);
        view.SetGiftIconActive(false);
        view.SetGiftIconColorizedActive(false);
        view.SetGiftIconWhiteActive(false);
        view.SetGiftCheckmarkIconActive(false);
        view.SetPlayerAvatarActive(false);
        view.SetPanelButtonActive(false);
        view.SetDiscardButtonActive(false);
        view.SetPlayerNameActive(false);
        view.SetPanelBottomLabelActive(false);
        view.HideDuravoAvater();
    }

    /// <summary>
    /// A mask of true shows the portrait's round stage, false hides it, and null leaves it as it
    /// is. Without avatar data the avatar stays hidden and the mask is not touched.
    /// </summary>
    protected static void ShowAvatar(SocialPlayerPanelData data, SocialPlayerPanelUI view, bool? mask)
    {
        if (data.avatarData is not { } avatar)
            return;
        view.SetPlayerAvatar(avatar);
        view.SetPlayerAvatarActive(true);
        // Must follow SetPlayerAvatar: the friend's mark is shown only if the avatar's frame
        // already has a sprite, and that call sets the frame.
        if (mask is { } on)
            view.SetPlayerAvatarMaskActive(on);
    }

    protected static void ShowName(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        view.SetPlayerName(data.playerName);
        view.SetPlayerNameActive(true);
    }
}

/// <summary>The row that offers to connect Facebook.</summary>
public sealed class FacebookSocialPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        view.SetPanelButton(
            data.onButtonClick,
            SocialPlayerPanelButtonUI.ButtonViewType.label,
            SocialTerms.facebookConnect,
            SocialPlayerPanelButtonUI.ButtonBgType.facebook,
            data.buttonSoundType
        );
        view.SetPanelButtonActive(true);
        view.SetFBIconActive(true);
    }
}

/// <summary>A friend with a gift button, grey when no gift can go.</summary>
public sealed class FriendsSendGiftSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: true);
        ShowName(data, view);
        view.SetPanelButton(data.onButtonClick, SocialPlayerPanelButtonUI.ButtonViewType.gift, data.buttonSoundType);
        // Set on each binding, as the card may come from a friend whose button had the other
        // state.
        view.SetPanelButtonGrayscale(data.isButtonGrayscale);
        view.SetPanelButtonActive(true);
    }
}

/// <summary>A friend who has had a gift from the player lately.</summary>
public sealed class FriendsGiftSentSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: true);
        ShowName(data, view);
        // No button is shown here, so the gift with its checkmark takes the button's place on the
        // card.
        view.SetGiftIconActive(true);
        view.SetGiftCheckmarkIconActive(true);
    }
}

/// <summary>A proposed player, with a button that invites them.</summary>
public sealed class FriendsInviteSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    /// <summary>The invitation's icon goes with a word, so that the button says what it does.</summary>
    const string InviteTerm = "SOCIAL/INVITE";

    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: null);
        ShowName(data, view);
        view.SetPanelButton(
            data.onButtonClick,
            SocialPlayerPanelButtonUI.ButtonViewType.invite,
            InviteTerm,
            SocialPlayerPanelButtonUI.ButtonBgType.common,
            data.buttonSoundType
        );
        // A card last used for a greyed gift button would otherwise show its invitation in grey.
        view.SetPanelButtonGrayscale(false);
        view.SetPanelButtonActive(true);
    }
}

/// <summary>An invitation or a gift in the mailbox: a labelled button, or the gift itself when there is nothing to press.</summary>
public sealed class InboxButtonSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: null);
        // Has to come after ShowAvatar, which binds the avatar's own click; this call then
        // replaces it with the row's action, or with none if that is null.
        view.SetOnAvatarClickAction(data.onAvatarClick);
        ShowName(data, view);
        // The button and the coloured gift lie in the same spot of the card, so just one of them
        // may show. With a handler the player gets the labelled button, without one the gift
        // picture.
        if (data.onButtonClick is not null)
        {
            view.SetPanelButton(
                data.onButtonClick,
                SocialPlayerPanelButtonUI.ButtonViewType.label,
                data.buttonText,
                SocialPlayerPanelButtonUI.ButtonBgType.common,
                data.buttonSoundType
            );
            view.SetPanelButtonGrayscale(false);
            view.SetPanelButtonActive(true);
            view.SetGiftIconColorizedActive(false);
        }
        else
        {
            view.SetPanelButtonActive(false);
            view.SetGiftIconColorizedActive(true);
        }
        // Binding comes first and visibility last, so that the test on the handler decides whether
        // the cross shows, whatever SetDiscardButton did to it.
        view.SetDiscardButton(data.onDiscardClick);
        view.SetDiscardButtonActive(data.onDiscardClick is not null);
    }
}

/// <summary>An invitation waiting for the other player's answer.</summary>
public sealed class InboxPendingSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: null);
        view.SetOnAvatarClickAction(data.onAvatarClick);
        ShowName(data, view);
        view.SetPanelBottomLabelActive(true);
        view.SetDiscardButton(data.onDiscardClick);
        // Here the cross follows rejectInvitation and not the handler, so a row can carry a
        // handler and still not offer to withdraw. The flag is true unless the caller clears it.
        view.SetDiscardButtonActive(data.rejectInvitation);
    }
}

/// <summary>Duravo's gift in the mailbox, under her own portrait.</summary>
public sealed class InboxButtonSocialMentorPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        // The mask is off so that the ordinary face does not show behind Duravo's portrait. The
        // avatar itself stays on and still shows its level if that is above zero.
        ShowAvatar(data, view, mask: false);
        ShowName(data, view);
        view.SetDuravoAvatar(data.onAvatarClick);
        view.SetDiscardButton(data.onDiscardClick);
        view.SetDiscardButtonActive(data.onDiscardClick is not null);
        view.SetGiftIconColorizedActive(true);
    }
}

/// <summary>Duravo among the friends, under her own portrait.</summary>
public sealed class SocialMentorPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        // Like her mailbox row, but without the gift and the cross, which ClearPanel leaves
        // hidden.
        ShowAvatar(data, view, mask: false);
        ShowName(data, view);
        view.SetDuravoAvatar(data.onAvatarClick);
    }
}

public sealed class SocialPlayerPanelController : ViewController<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    protected override ViewStrategy<SocialPlayerPanelData, SocialPlayerPanelUI> StrategyFor(
        SocialPlayerPanelData model
    ) => model.viewStrategy;
}

/// <summary>A plain list of player rows, one element each.</summary>
public sealed class SocialPlayersScrollPanelManager
    : AbstractScrollUIManager<SocialPlayerPanelData, SocialPlayerPanelUI>;

/// <summary>
/// A long row of players that keeps a few rows and rebinds them as it scrolls; a recycled row asks for its player's
/// Facebook name and picture, and keeps them only while it still shows that player.
/// </summary>
public sealed class RecycledViewMenagerFriendsSimple : RecycledViewManager<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    /// <summary>
    /// Holds the latest binding of each card. A Facebook answer counts only if its number is still
    /// the one stored here, which makes earlier requests for that card void.
    /// </summary>
    public readonly Dictionary<IItemViewHolder<SocialPlayerPanelData, SocialPlayerPanelUI>, Guid> operations = [];

    protected override void OnRecycleView(
        IItemViewHolder<SocialPlayerPanelData, SocialPlayerPanelUI> view,
        SocialPlayerPanelData record
    )
    {
        // Tells listeners which player the card now shows; the id is null when the record has no
        // avatar data or no saveID.
        NotificationCenter.Instance.FriendCardRecycled.Invoke(new(record.avatarData?.saveID));
        // Rows of an earlier rebuild are gone; holding them here would keep every row the screen ever showed.
        foreach (var gone in operations.Keys.Where(shown => shown.IsDestroyed).ToList())
            operations.Remove(gone);
        var operation = Guid.NewGuid();
        // Stored before the early return below, so that a card which moves on to a player without
        // Facebook also cancels the request of the player before. Example: a card asks for A under
        // one number, is rebound to B under another, and A's late answer no longer matches.
        operations[view] = operation;
        if (AccountManager.Current is not { IsFacebookConnected: true } || record.FacebookID == "")
            return;
        // Copied so that the callback can tell whether the record has been given another Facebook
        // ID in the meantime.
        var facebookId = record.FacebookID;
        CacheManager.GetUserDataByFacebookID(
            facebookId,
            (firstName, picture) =>
            {
                // The answer may come much later. It is dropped if the card is gone, if the record
                // now names another account, or if the card has been bound again since, even to
                // the same player.
                if (
                    view == null
                    || view.IsDestroyed
                    || record.FacebookID != facebookId
                    || operations.GetValueOrDefault(view) != operation
                )
                    return;
                // Without a picture the one in the record stays, while the name is replaced in any
                // case. Both go into the record, not just the view, so they are still there when
                // the player scrolls back into sight.
                if (picture is not null)
                    record.avatarData?.playerAvatar = picture;
                record.playerName = firstName;
                view.Initialize(record);
            },
            error => Log.Warning(error.Message)
        );
    }
}

/// <summary>The texts the social screens take from the resource holder.</summary>
public static class SocialTerms
{
    public const string addFriends = "SOCIAL/ADD_FRIENDS";
    public const string facebookConnect = "SOCIAL/CONNECT_FACEBOOK";
    public const string friends = "SOCIAL/FRIENDS_TITLE";
    public const string mailbox = "SOCIAL/MAILBOX_TITLE";
}

public static class SocialPlayerPanelLayout
{
    public const float Width = 250;
    public const float Height = 400;
    const float AvatarSize = 150;

    /// <summary>
    /// Creates one card with all the pieces that any strategy may need. Which of them show is
    /// settled when the card is first bound, so a new piece must also be hidden in ClearPanel.
    /// </summary>
    public static SceneObject Build()
    {
        var view = new SocialPlayerPanelUI();
        var button = new SocialPlayerPanelButtonUI();
        view.panelButton = button;
        // The button is made with a gift icon and no text, and its parts are then handed to the
        // button component, which switches between them. The invitation's icon is added to the
        // same face afterwards and starts hidden.
        var face = Button(out button.button, null, ButtonStyle.Confirm with { Height = 84 }, ArtLibrary.Icon("gift"))
            .Width(Width - 40);
        button.buttonBg = face.Require<Image>();
        button.giftIcon = button.button.buttonIcon!;
        button.label = button.button.buttonLabel!;
        face.With(Icon(out button.inviteIcon, 56, ArtLibrary.Icon("add_friend")).Hidden());
        button.bgList =
        [
            (SocialPlayerPanelButtonUI.ButtonBgType.common, Skins.Green),
            (SocialPlayerPanelButtonUI.ButtonBgType.facebook, Skins.Blue),
            (SocialPlayerPanelButtonUI.ButtonBgType.addFriend, Skins.Teal),
        ];
        // Each entry looks up the sound controller when it is played, not while the card is being
        // built.
        button.audioClipsList =
        [
            (SocialPlayerPanelButtonUI.ButtonSoundType.common, () => SoundsController.Instance.PlayButtonClick()),
            (SocialPlayerPanelButtonUI.ButtonSoundType.sendGift, () => SoundsController.Instance.PlayPopUp()),
            (SocialPlayerPanelButtonUI.ButtonSoundType.claimGift, () => SoundsController.Instance.PlayCollectReward()),
            (SocialPlayerPanelButtonUI.ButtonSoundType.invite, () => SoundsController.Instance.PlayPopHIghPitch()),
        ];
        // Avatar, Duravo's portrait and the two big icons lie over each other in a square of 190.
        // The avatar fits, as it is 150 wide and 186 high with room for its level. The strategies
        // keep the pieces from showing together.
        var top = Stack(
            AvatarSize + 40,
            AvatarSize + 40,
            PlayerAvatar(out view.playerAvatar, AvatarSize).At(Anchor.Center, 0, 0),
            Stack(AvatarSize, AvatarSize, DuravoPortrait(out view.duravoButton).As(out var duravo))
                .Dock(Anchor.Top, 0, -2)
                .As(out view.duravoAvatarParent),
            Icon("facebook", 130).At(Anchor.Center, 0, 0).As(out view.fbIcon),
            Icon("add_friend", 130).At(Anchor.Center, 0, 0).As(out view.addFriendsIcon)
        );
        // The lower part works the same way, 220 by 90 around a button 210 wide and 84 high. The
        // row kept as giftIcon already draws its own checkmark, so the separate giftCheckmarkIcon
        // is a hidden piece of size 1 that gives its setter something to switch.
        var action = Stack(
            Width - 30,
            90,
            face.At(Anchor.Center, 0, 0),
            Row(4, Icon("gift", 70), Icon("checkmark", 52)).At(Anchor.Center, 0, 0).As(out view.giftIcon),
            Icon("checkmark", 1).As(out view.giftCheckmarkIcon).Hidden(),
            Icon("gift", 78).At(Anchor.Center, 0, 0).As(out var colour),
            Pill(Label("SOCIAL/PENDING", TextStyle.OutlinedSmall)).At(Anchor.Center, 0, 0).As(out view.panelBottomLabel)
        );
        view.giftIconColorized = colour;
        view.duravoAvatar = duravo;
        // The cross comes after the column so that it lies over the card's corner. The name is
        // Literal because it is a player's name, not a term. Each card gets a controller of its
        // own, which lets the list bind cards one by one.
        return Stack(
                Width,
                Height,
                Column(
                        8,
                        top,
                        Label(out view.playerName, TextStyle.Caption with { Wrap = true })
                            .Size(Width - 20, 60)
                            .Literal(),
                        action
                    )
                    .Pad(10)
                    .Fill(),
                RoundButton(out view.discardButton, Glyphs.Cross, ButtonStyle.Danger, 58)
                    .At(Anchor.TopRight, -4, -4)
                    .Named("Reject")
            )
            .On(Skins.Card)
            .Having(view, new SocialPlayerPanelController())
            .Named("Player");
    }

    /// <summary>Duravo's face as the story shows its characters, in the place of her avatar.</summary>
    static SceneObject DuravoPortrait(out ButtonUI? touch)
    {
        // Starts hidden and is shown by SetDuravoAvatar. The portrait is 138 wide on a cream disc
        // of 150, which leaves a rim of 6 around it.
        var portrait = Stack(
                AvatarSize,
                AvatarSize,
                Stack(AvatarSize, AvatarSize).On(Skins.RoundCream),
                Icon(People.Portrait(Cast.Look("duravo_character")), AvatarSize * 0.92f).At(Anchor.Center, 0, 0)
            )
            .Clickable(out ButtonUI button)
            .At(Anchor.Center, 0, 0)
            .Hidden()
            .Named("Duravo");
        touch = button;
        return portrait;
    }
}
