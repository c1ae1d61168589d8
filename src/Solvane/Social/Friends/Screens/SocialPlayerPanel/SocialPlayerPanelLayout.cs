/*
 * Builds the widget tree of one player card: a portrait, a name and an action area in a column,
 * with a discard button at the corner. Build creates the view and its button component first, so
 * that the widget calls can fill their fields through out parameters, and then attaches the view
 * and its controller to the root. Pieces that replace one another share the same spot in a stack,
 * and the view strategies choose among them at bind time.
 */
using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

public static class SocialPlayerPanelLayout
{
    public const float Width = 250;
    /// <summary>
    /// The portrait area, name and action area take 190 + 60 + 90 = 340 of this, which leaves 60
    /// for gaps and padding.
    /// </summary>
    public const float Height = 400;
    const float AvatarSize = 150;

    public static SceneObject Build()
    {
        var view = new SocialPlayerPanelUI();
        var button = new SocialPlayerPanelButtonUI();
        view.panelButton = button;
        var face = Button(out button.button, null, ButtonStyle.Confirm with { Height = 84 }, ArtLibrary.Icon("gift"))
            .Width(Width - 40);
        button.buttonBg = face.Require<Image>();
        // The button's own icon, made from the gift art passed above, serves as the gift face, and
        // its own label serves the label and invite faces. Only the invite icon has to be added.
        button.giftIcon = button.button.buttonIcon!;
        button.label = button.button.buttonLabel!;
        face.With(Icon(out button.inviteIcon, 56, ArtLibrary.Icon("add_friend")).Hidden());
        button.bgList =
        [
            (SocialPlayerPanelButtonUI.ButtonBgType.common, Skins.Green),
            (SocialPlayerPanelButtonUI.ButtonBgType.facebook, Skins.Blue),
            (SocialPlayerPanelButtonUI.ButtonBgType.addFriend, Skins.Teal),
        ];
        // The lambdas look up SoundsController.Instance when they run, so building a card does not
        // touch it.
        button.audioClipsList =
        [
            (SocialPlayerPanelButtonUI.ButtonSoundType.common, () => SoundsController.Instance.PlayButtonClick()),
            (SocialPlayerPanelButtonUI.ButtonSoundType.sendGift, () => SoundsController.Instance.PlayPopUp()),
            (SocialPlayerPanelButtonUI.ButtonSoundType.claimGift, () => SoundsController.Instance.PlayCollectReward()),
            (SocialPlayerPanelButtonUI.ButtonSoundType.invite, () => SoundsController.Instance.PlayPopHIghPitch()),
        ];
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
        // The button is 210 by 84 and sits inside this 220 by 90 area. The row with the gift
        // already has a checkmark of its own; the hidden one of size 1 gives giftCheckmarkIcon an
        // object, since its setter makes no null check.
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
        // Starts hidden until SetDuravoAvatar shows it. The face is 150 * 0.92 = 138 wide, so a
        // rim of 6 shows around it.
        var portrait = Stack(
                AvatarSize,
                AvatarSize,
                Stack(AvatarSize, AvatarSize).On(Skins.RoundCream),
                Icon(PlayerPortraits.For(CognitoEntry.duravoID), AvatarSize * 0.92f).At(Anchor.Center, 0, 0)
            )
            .Clickable(out ButtonUI button)
            .At(Anchor.Center, 0, 0)
            .Hidden()
            .Named("Duravo");
        touch = button;
        return portrait;
    }
}
