/*
 * Shows whose resort is being visited and offers the like and friendship buttons for that host.
 * VisitingPanelLayout.Build creates the scene objects once and stores them in the component
 * fields, so it has to run before a setter is used. After that, a caller fills a VisitingPanelData
 * and passes it to SetVisitingPanel, which pushes the values into the avatars, name, badge and
 * buttons. The friendship button is delegated to InviteButtonUI, which picks icon and background
 * from a view type. Duravo takes a separate path, with her own portrait and without the friendship
 * button.
 */
using Solvane.Art;
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>What the host bar shows: the host, the like and the friendship button and their actions.</summary>
public sealed class VisitingPanelData
{
    /// <summary>
    /// Starts as invite, the enum's first value, when the caller sets nothing.
    /// </summary>
    public InviteButtonUI.ButtonViewType inviteButtonViewType;
    public bool isDuravo;
    public string likesCountText = "";
    public Action? onInviteButtonClick,
        onLikeButtonClick;
    public bool showLikesCount;
    /// <summary>
    /// Starts with a default avatar, not null, because SetVisitingPanel reads playerLevel from it
    /// without a check.
    /// </summary>
    public PlayerAvatarData visitedPlayerAvatarData = new(0, FrameData.defaultAvatar, null);
    public string visitedPlayerName = "";
    public bool showLikeCheckmark;

    /// <summary>Set for Duravo: her friendship button is grey, and her bar shows neither button.</summary>
    public bool grayMaterial;

    /// <summary>Some plant of the visited resort asks for help.</summary>
    public bool helpAsked;

    /// <summary>
    /// The properties from here on only wrap the public fields. SetVisitingPanel reads the fields
    /// directly, so logic added to a getter would not reach the bar.
    /// </summary>
    public bool IsDuravo => isDuravo;

    public PlayerAvatarData VisitedPlayerAvatarData
    {
        get => visitedPlayerAvatarData;
        set => visitedPlayerAvatarData = value;
    }

    public string VisitedPlayerName => visitedPlayerName;

    public Action? OnLikeButtonClick
    {
        get => onLikeButtonClick;
        set => onLikeButtonClick = value;
    }

    public Action? OnInviteButtonClick
    {
        get => onInviteButtonClick;
        set => onInviteButtonClick = value;
    }

    public bool ShowLikeCheckmark
    {
        get => showLikeCheckmark;
        set => showLikeCheckmark = value;
    }

    public InviteButtonUI.ButtonViewType InviteButtonViewType
    {
        get => inviteButtonViewType;
        set => inviteButtonViewType = value;
    }

    public bool ShowLikesCount
    {
        set => showLikesCount = value;
    }
}

/// <summary>The host bar in the HUD while visiting.</summary>
public sealed class VisitingPanelUI : Component
{
    public InviteButtonUI inviteButton = null!;
    public ButtonUI likeButton = null!;
    public SceneObject likesCountIcon = null!;
    /// <summary>
    /// The same object as visitedNeighborPortrait, held as a plain scene object so that it can be
    /// shown or hidden as a whole.
    /// </summary>
    public SceneObject visitedNeighborAvatar = null!;

    /// <summary>Duravo's portrait with her level under it, as any host's is under the avatar.</summary>
    public PlayerAvatarUI visitedNeighborPortrait = null!;
    public PlayerAvatarUI visitedPlayerAvatar = null!;
    public Label visitedPlayerName = null!;
    /// <summary>
    /// The same image as the friendship button's buttonBg, so the grey tint set here and the skin
    /// set by InviteButtonUI act on one object.
    /// </summary>
    public Image inviteButtonImage = null!;
    public SceneObject likeButtonCheckmark = null!;
    public SceneObject helpBadge = null!;

    /// <summary>
    /// Applies a whole snapshot of the host. The panel is reused from one host to the next, so
    /// state that a previous host may have changed has to be set again here.
    /// </summary>
    public void SetVisitingPanel(VisitingPanelData data)
    {
        SetLikeButton(data.onLikeButtonClick);
        SetLikeCheckmarkActive(data.showLikeCheckmark);
        // This also covers Duravo without grayMaterial, who enters neither branch below: her
        // friendship button is hidden here, while the like button and the grey tint stay as the
        // previous call left them.
        inviteButton.SetInviteButtonActive(!data.isDuravo);
        SetInviteButton(data.onInviteButtonClick, data.inviteButtonViewType);
        visitedPlayerAvatar.SetPlayerAvatar(data.visitedPlayerAvatarData);
        // The two avatars share one place in the layout, so these opposite conditions keep exactly
        // one of them visible.
        visitedPlayerAvatar.SetActive(!data.isDuravo);
        visitedNeighborAvatar.SetActive(data.isDuravo);
        // Set for any host; it only shows while Duravo's portrait is the visible one.
        visitedNeighborPortrait.SetPlayerLevelLabel(data.visitedPlayerAvatarData.playerLevel);
        helpBadge.SetActive(data.helpAsked && !data.isDuravo);
        visitedPlayerName.Text = data.visitedPlayerName;
        if (!data.isDuravo)
        {
            // Undoes what an earlier visit to Duravo left behind; without these three lines the
            // next player's bar would stay grey and lack its like button.
            inviteButtonImage.Grey = false;
            likeButton.SetButtonActive(true);
            inviteButton.SetInviteButtonActive(true);
        }
        else if (data.grayMaterial)
        {
            inviteButtonImage.Grey = true;
            likeButton.SetButtonActive(false);
            inviteButton.SetInviteButtonActive(false);
        }
    }

    public void SetVisitingPanelActive(bool active) => SetActive(active);

    public void SetLikeButton(Action? action) => likeButton.SetOnClickAction(action);

    public void SetLikeCheckmarkActive(bool active) => likeButtonCheckmark.SetActive(active);

    public void SetInviteButton(Action? action, InviteButtonUI.ButtonViewType type) =>
        inviteButton.SetInviteButton(action, type);
}

/// <summary>The friendship button: invite, accept, or withdraw and end, each with its icon and colour.</summary>
public sealed class InviteButtonUI : Component
{
    /// <summary>
    /// The friendship between player and host, seen from the player's side: none yet, asked by the
    /// host, asked by the player, or agreed.
    /// </summary>
    public enum ButtonViewType
    {
        invite,
        invitedMe,
        invitedByMe,
        accepted,
    }

    public SceneObject inviteIcon = null!,
        invitedIcon = null!,
        discardFriendIcon = null!;
    public ButtonUI button = null!;
    public Image buttonBg = null!;
    /// <summary>
    /// Green is used for the steps towards a friendship, invite and accept; orange for withdrawing
    /// and ending.
    /// </summary>
    public Skin positiveBgSprite = Skins.RoundGreen,
        negativeBgSprite = Skins.RoundOrange;

    /// <summary>
    /// Maps the state to a background and an icon, and passes the action on unchanged. A value
    /// outside the enum matches no case and leaves the button as it was.
    /// </summary>
    public void SetInviteButton(Action? action, ButtonViewType type)
    {
        switch (type)
        {
            case ButtonViewType.invite:
                SetView(action, positiveBgSprite, inviteIcon);
                break;
            case ButtonViewType.invitedMe:
                SetView(action, positiveBgSprite, invitedIcon);
                break;
            // Withdrawing an invitation and ending a friendship look the same, so only the action
            // passed in tells them apart.
            case ButtonViewType.invitedByMe:
            case ButtonViewType.accepted:
                SetView(action, negativeBgSprite, discardFriendIcon);
                break;
        }
    }

    public void SetInviteButtonActive(bool active) => SetActive(active);

    public void SetInviteView(Action? action) => SetInviteButton(action, ButtonViewType.invite);

    public void SetInvitedMeView(Action? action) => SetInviteButton(action, ButtonViewType.invitedMe);

    public void SetInvitedByMeView(Action? action) => SetInviteButton(action, ButtonViewType.invitedByMe);

    public void SetAcceptedView(Action? action) => SetInviteButton(action, ButtonViewType.accepted);

    public void SetButtonAction(Action? action) => button.SetOnClickAction(action);

    /// <summary>
    /// Resets the click action alone; icon and background keep showing the last view.
    /// </summary>
    public void ClearButton() => button.ResetOnClickAction();

    /// <summary>
    /// Hides the three icons before showing one, because they lie on top of each other in the same
    /// stack and the previous state's icon would otherwise remain visible.
    /// </summary>
    void SetView(Action? action, Skin background, SceneObject icon)
    {
        foreach (var each in new[] { inviteIcon, invitedIcon, discardFriendIcon })
            each.SetActive(false);
        SetButtonAction(action);
        buttonBg.Skin = background;
        icon.SetActive(true);
    }
}

/// <summary>
/// Builds the bar's object tree and fills the component references through out arguments as each
/// part is created.
/// </summary>
public static class VisitingPanelLayout
{
    const float AvatarSize = 112;
    const float ButtonSize = 92;

    /// <summary>The host's picture and name on a pill, with the like and friendship buttons beside.</summary>
    public static SceneObject Build(out VisitingPanelUI panel)
    {
        var view = panel = new VisitingPanelUI();
        var invite = new InviteButtonUI();
        view.inviteButton = invite;
        // The look is found by the enum member's name, the same key that StoryCharacterInfo gets
        // by formatting its Tag, so renaming the member changes the lookup.
        var portrait = People.Portrait(Cast.Look(nameof(StoryCharacter.StoryCharacterTag.duravo_character)));
        // Both avatars are stacked in one slot 112 wide and 148 high, 36 more than the avatar
        // size.
        var host = Stack(
            AvatarSize,
            AvatarSize + 36,
            PlayerAvatar(out view.visitedPlayerAvatar, AvatarSize),
            PlayerAvatar(out view.visitedNeighborPortrait, AvatarSize)
                .As(out view.visitedNeighborAvatar)
                .Named("Duravo"),
            Icon("flower", 54).At(Anchor.TopLeft, -10, 10).As(out view.helpBadge).Named("Help asked")
        );
        // Duravo's picture is set once here; SetVisitingPanel later updates only her level.
        view.visitedNeighborPortrait.SetPlayerAvatarImage(portrait);
        // Another player's name is their own words, never markup.
        var name = Label(out view.visitedPlayerName, TextStyle.Amount with { MinScale = .6f })
            .Size(300, 56)
            .Literal()
            .Named("Host");
        var like = Stack(
                ButtonSize,
                ButtonSize,
                Icon("heart", ButtonSize * .6f).At(Anchor.Center, 0, 3),
                Icon(Glyphs.GreenTick, 44).At(Anchor.BottomRight, 4, 4).As(out view.likeButtonCheckmark).Named("Liked")
            )
            .On(ButtonStyle.Plain.RoundFace)
            .Clickable(out view.likeButton)
            .Named("Like");
        // The three icons are stacked over one background, and InviteButtonUI.SetView chooses
        // which is visible.
        var friendship = Stack(
                ButtonSize,
                ButtonSize,
                Icon(out invite.buttonBg, ButtonSize).Named("Background"),
                Icon("hud_friends", ButtonSize * .6f).As(out invite.inviteIcon).Named("Invite"),
                Icon(Glyphs.Tick, ButtonSize * .55f).As(out invite.invitedIcon).Named("Accept"),
                Icon(Glyphs.Minus, ButtonSize * .55f).As(out invite.discardFriendIcon).Named("End")
            )
            .Clickable(out invite.button)
            .Having(invite)
            .Named("Friendship");
        // Has to follow the friendship stack, whose construction assigns buttonBg; earlier, this
        // would copy null.
        view.inviteButtonImage = invite.buttonBg;
        view.likesCountIcon = like;
        return Row(16, host, name, like, friendship).Pad(18, 12).On(Skins.Card).Having(view).Named("Host bar");
    }
}
