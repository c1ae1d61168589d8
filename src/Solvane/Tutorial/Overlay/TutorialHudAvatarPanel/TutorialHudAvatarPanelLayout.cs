/*
 * Assembles the cloud under a new view: a screen-wide button, the face and the speech card, with
 * the parts stored in the view's fields as they are made. The view later fills, resizes and moves
 * these nodes, so its non-nullable fields must all be set here. Both panels go through the same
 * Build and differ in the panel whose name the root takes.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The cloud at the bottom of the screen, and the one at its side; neither closes another panel or hides the HUD.</summary>
static class TutorialHudAvatarPanelLayout
{
    public const float AvatarSize = 150;
    /// <summary>
    /// The view takes this off too when it resizes the face: a face of 104 gets a picture of 88.
    /// </summary>
    public const float FaceInset = 16;
    const float BubbleWidth = 620;
    const float WordsPadding = 64;
    /// <summary>
    /// 620 less 64 leaves 556; the 64 matches the two 32s of padding in Build, so change them
    /// together.
    /// </summary>
    public const float WordsWidth = BubbleWidth - WordsPadding;

    public static SceneObject Build(UiPanel panel)
    {
        var view = new TutorialHudAvatarPanelUI();
        var screenButton = Layer().Blocking().Clickable(out ButtonUI screen).Named("Screen button");
        view.screenButton = screen;
        var face = Stack(AvatarSize, AvatarSize, Icon(out view.avatar, AvatarSize - FaceInset).Named("Avatar"))
            .On(Skins.RoundCard)
            .Clickable(out ButtonUI avatarButton)
            .As(out view.avatarPivot);
        view.avatarButton = avatarButton;
        var words = Column(
                6,
                Label(out view.bubbleLoc, TextStyle.BodyLeft).Width(WordsWidth),
                Label("TUTORIAL_V3/TAP_TO_CONTINUE", TextStyle.Note).As(out var hint)
            )
            .Pad(new Padding(32, 22, 32, 26))
            .On(Skins.Card)
            // Her face stands beside her words in every window, so the point stays on their left.
            .With(SpeechPoint(0).As(out view.speechPoint))
            .As(out view.bubble);
        view.tapToContinue = hint;
        // The view anchors and shifts this row, so face and words move as one.
        var cloud = Row(18, face, words).Named("Cloud").As(out view.panelRect);
        return Layer(screenButton, cloud).Named(panel.ToString()).Having(view, new TutorialHudAvatarPanelController());
    }
}

[Panel(UiPanel.TutorialHudAvatarPanel, Background = ScreenBackgroundType.none, IgnoreHudState = true, IsSilent = true)]
static class TutorialHudAvatarBottomLayout
{
    static SceneObject Build() => TutorialHudAvatarPanelLayout.Build(UiPanel.TutorialHudAvatarPanel);
}

[Panel(
    UiPanel.TutorialHudAvatarSidePanel,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    IsSilent = true
)]
static class TutorialHudAvatarSideLayout
{
    static SceneObject Build() => TutorialHudAvatarPanelLayout.Build(UiPanel.TutorialHudAvatarSidePanel);
}
