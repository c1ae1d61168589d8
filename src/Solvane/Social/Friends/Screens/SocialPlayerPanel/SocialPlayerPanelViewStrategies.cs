/*
 * Decides, for each kind of player row, which pieces of the card show and what a tap on them does.
 * The controller takes the strategy from the row's own data, so one list can mix friends,
 * invitations and gifts, and a reused card changes kind with its record. Each SetView first calls
 * ClearPanel and then switches on its own pieces, with shared helpers for the avatar, the name and
 * the common button. The strategies hold no row state; it all comes from the data.
 */
namespace Solvane;

/// <summary>
/// A new strategy must call ClearPanel before it shows anything, and a new piece of the card must
/// be hidden there too, or a reused card would still show it for the next player.
/// </summary>
public abstract class SocialPlayerPanelViewStrategy : ViewStrategy<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    /// <summary>
    /// Hides pieces without unbinding taps or resetting texts and tints, so a strategy has to set
    /// those for whatever it shows.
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
    /// Without avatar data the avatar stays hidden, as ClearPanel left it. A mask of true or false
    /// is applied; null makes no call on the mask at all.
    /// </summary>
    protected static void ShowAvatar(SocialPlayerPanelData data, SocialPlayerPanelUI view, bool? mask)
    {
        if (data.avatarData is not { } avatar)
            return;
        view.SetPlayerAvatar(avatar);
        view.SetPlayerAvatarActive(true);
        if (mask is { } on)
            view.SetPlayerAvatarMaskActive(on);
    }

    protected static void ShowName(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        view.SetPlayerName(data.playerName);
        view.SetPlayerNameActive(true);
    }

    /// <summary>The row's button in its common colours, with an icon and a word, pressable.</summary>
    protected static void ShowButton(
        SocialPlayerPanelData data,
        SocialPlayerPanelUI view,
        SocialPlayerPanelButtonUI.ButtonViewType type,
        string term
    )
    {
        view.SetPanelButton(
            data.onButtonClick,
            type,
            term,
            SocialPlayerPanelButtonUI.ButtonBgType.common,
            data.buttonSoundType
        );
        // SetButton does not touch the tint, so it is cleared here: the card may last have shown a
        // friend whose gift button was grey.
        view.SetPanelButtonGrayscale(false);
        view.SetPanelButtonActive(true);
    }
}

/// <summary>The row that offers to connect Facebook.</summary>
public sealed class FacebookSocialPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        // Goes past ShowButton, which is fixed to the common background, to get the Facebook one.
        // The row stands for no player, so it shows no avatar or name.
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
        // The grey changes only the look. The action from the data is bound either way, so it must
        // itself cope with a tap when no gift can go.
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
        // The button stays hidden from ClearPanel, and the gift mark takes its place in the action
        // area.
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
        // Uses the fixed term, so buttonText in the data has no effect on this row.
        ShowButton(data, view, SocialPlayerPanelButtonUI.ButtonViewType.invite, InviteTerm);
    }
}

/// <summary>An invitation or a gift in the mailbox: a labelled button, or the gift itself when there is nothing to press.</summary>
public sealed class InboxButtonSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: null);
        // Bound on every pass, because the card may last have opened another player.
        view.SetOnAvatarClickAction(data.onAvatarClick);
        ShowName(data, view);
        // The button and the coloured gift share the same spot, so just one of them may show. A
        // record with no onButtonClick gets the gift.
        if (data.onButtonClick is not null)
        {
            ShowButton(data, view, SocialPlayerPanelButtonUI.ButtonViewType.label, data.buttonText);
            view.SetGiftIconColorizedActive(false);
        }
        else
        {
            view.SetPanelButtonActive(false);
            view.SetGiftIconColorizedActive(true);
        }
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
        // Here the flag decides, not the presence of an action as in the other mailbox rows. It is
        // true unless the record's creator clears it.
        view.SetDiscardButtonActive(data.rejectInvitation);
    }
}

/// <summary>Duravo's gift in the mailbox, under her own portrait.</summary>
public sealed class InboxButtonSocialMentorPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        ClearPanel(view);
        ShowAvatar(data, view, mask: false);
        ShowName(data, view);
        // The avatar tap from the data goes to the portrait's own button, not to the ordinary
        // avatar. This row has no action button, so onButtonClick is not read.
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
        ShowAvatar(data, view, mask: false);
        ShowName(data, view);
        // Shows neither gift nor discard button, which is what sets it apart from her mailbox row.
        view.SetDuravoAvatar(data.onAvatarClick);
    }
}

/// <summary>
/// Reads the strategy from the record each time and keeps none itself. A record's viewStrategy
/// starts as null, so its creator must set it before the row is bound.
/// </summary>
public sealed class SocialPlayerPanelController : ViewController<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    protected override ViewStrategy<SocialPlayerPanelData, SocialPlayerPanelUI> StrategyFor(
        SocialPlayerPanelData model
    ) => model.viewStrategy;
}
