/*
 * Makes one card of the job board's staff strip, from its data to its layout and animations.
 * JobBoardInitializer fills a StaffJobBoardScrollUnitData for each room type, the view strategy
 * copies it onto the widgets, and the initializer then plays a scale animation on the selected
 * card and on the one just left. Build registers those animations under the names that
 * StaffJobBoardScrollUnitUI plays, so both sides share its constants.
 */
using static Solvane.Widgets;

namespace Solvane;

public enum FrameStaffState
{
    None,
    Active,
    /// <summary>
    /// A built room that is not selected: neither the gold frame nor the padlock shows.
    /// </summary>
    Deactive,

    /// <summary>The room is not built.</summary>
    Blocked,
}

public sealed class StaffJobBoardScrollUnitData
{
    public TreatmentRoomType roomType;

    /// <summary>Of the room's client; it picks what the card tells.</summary>
    public TreatmentStage stage;
    public FrameStaffState frameStaffState;
    public StoryCharacter.StoryCharacterTag storyCharacter;
    /// <summary>
    /// isAvatarActive stands for the room being built: without it the portrait is grey and the
    /// clock stays off.
    /// </summary>
    public bool isCurveFlowerOn,
        isAvatarActive,
        canUpgrade;
    public int experianceTreatmentAmount,
        coinsTreatmentAmount;
    /// <summary>
    /// Null on the selected card, whose room is already open. On the others it opens the room or,
    /// if that is not built, shows a message.
    /// </summary>
    public Action? onMainButtonAction;
}

public sealed class StaffJobBoardScrollUnitController
    : ViewController<StaffJobBoardScrollUnitData, StaffJobBoardScrollUnitUI, StaffJobBoardScrollUnitViewStrategy>;

public sealed class StaffJobBoardScrollUnitViewStrategy
    : ViewStrategy<StaffJobBoardScrollUnitData, StaffJobBoardScrollUnitUI>
{
    public override void SetView(StaffJobBoardScrollUnitData data, StaffJobBoardScrollUnitUI view)
    {
        view.Owner.Name = $"Staff{data.roomType}";
        view.activeFrame.SetActive(data.frameStaffState == FrameStaffState.Active);
        view.blockedFrame.SetActive(data.frameStaffState == FrameStaffState.Blocked);
        view.avatar.Sprite = ResourcesHolder
            .val.storyCharactersDatabase.GetStoryCharacterInfo(data.storyCharacter)
            .AvatarPrab;
        view.avatar.Grey = !data.isAvatarActive;
        view.flower.SetActive(data.isCurveFlowerOn);
        view.upgradeArrow.SetActive(data.canUpgrade);
        view.coinsText.Text = Localization.Number(data.coinsTreatmentAmount);
        view.experienceText.Text = Localization.Number(data.experianceTreatmentAmount);
        // The three conditions exclude one another, so at most one of pay, heart and clock shows.
        // An unbuilt room with no client gets none of them, which leaves the padlock's place
        // clear.
        view.rewardsPanel.SetActive(data.stage == TreatmentStage.Treat);
        view.emotionPanel.SetActive(data.stage == TreatmentStage.InQueue);
        view.timerPanel.SetActive(
            data.stage is not (TreatmentStage.Treat or TreatmentStage.InQueue) && data.isAvatarActive
        );
        view.mainButton.SetButton(data.onMainButtonAction);
    }
}

public sealed class StaffJobBoardScrollUnitUI : Component
{
    /// <summary>
    /// Keys shared by Play and the states registered in Build; a state renamed on one side only
    /// would not be found.
    /// </summary>
    public const string In = "StaffUnitIn",
        Out = "StaffUnitOut",
        Idle = "StaffUnitIdle";

    public SceneObject activeFrame = null!,
        blockedFrame = null!,
        flower = null!,
        upgradeArrow = null!;
    public SceneObject rewardsPanel = null!,
        emotionPanel = null!,
        timerPanel = null!;
    public Image avatar = null!;
    public Label coinsText = null!,
        experienceText = null!;
    public ButtonUI mainButton = null!;
    public Animator animator = null!;

    public void PlayScaleInAnimation() => animator.Play(In);

    public void PlayScaleOutAnimation() => animator.Play(Out);

    public void PlayScaleIdleAnimation() => animator.Play(Idle);
}

static class StaffJobBoardScrollUnitLayout
{
    /// <summary>
    /// At this scale a 118 high card grows by about 10.6, some 5.3 at each edge, which stays within
    /// the strip's gap of 16.
    /// </summary>
    const float SelectedScale = 1.09f;
    const float ScaleSeconds = 0.2f;
    /// <summary>
    /// InfoX is the middle of the card's right half: half the width is 113, and the portrait fills
    /// the left side up to 4 + 112 = 116, just past the centre.
    /// </summary>
    const float Width = 226,
        Height = 118,
        InfoX = 56;

    public static SceneObject Build()
    {
        var view = new StaffJobBoardScrollUnitUI();
        var card = Stack(
                Width,
                Height,
                Layer(Icon("padlock", 56).At(Anchor.Center, InfoX)).On(Skins.Well).As(out view.blockedFrame),
                Layer(Layer().On(Skins.Selection)).On(Skins.GoldCard).As(out view.activeFrame),
                Icon(out view.avatar, 112).Dock(Anchor.BottomLeft, 4, 3),
                Column(2, Figure(out view.coinsText, "coin"), Figure(out view.experienceText, "experience"))
                    // The two figures are drawn at one size, the size the longer needs.
                    .Having(new SharedLettering(_ => true))
                    .At(Anchor.Center, InfoX)
                    .As(out view.rewardsPanel),
                Icon(Glyphs.Heart, 64).At(Anchor.Center, InfoX).Having(new PulseAnimation()).As(out view.emotionPanel),
                Icon("clock", 64).At(Anchor.Center, InfoX).As(out view.timerPanel),
                Icon(WorldSigns.Flower, 44).At(Anchor.TopLeft, 12, -12).As(out view.flower),
                Icon(WorldSigns.Upgrade, 40).At(Anchor.BottomLeft, 14, 18).As(out view.upgradeArrow)
            )
            .On(Skins.Card);
        // Out runs the share from 1 down to 0, so it starts from the selected size; Idle holds the
        // selected size with no growth, for a refill that keeps the selection.
        view.animator = card.Add<Animator>()
            .State("Rest")
            .State(StaffJobBoardScrollUnitUI.In, ScaleSeconds, t => Swell(Ease.OutBack(t)))
            .State(StaffJobBoardScrollUnitUI.Out, ScaleSeconds, t => Swell(1 - t))
            .State(StaffJobBoardScrollUnitUI.Idle, pose: _ => Swell(1));
        // The outer stack keeps the plain 226 by 118 size and takes the taps, while only the inner
        // card is scaled, so the swelling does not disturb the strip's spacing.
        return Stack(Width, Height, card)
            .Clickable(out view.mainButton)
            .Having(view, new StaffJobBoardScrollUnitController());

        // Share 0 is the normal size and 1 the selected one. float.Lerp does not clamp, so the
        // overshoot of OutBack carries the card briefly past 1.09 before it settles.
        void Swell(float share) => card.LocalScale = new(float.Lerp(1, SelectedScale, share));
    }

    /// <summary>
    /// Takes 38 + 2 + 64 = 104 in width; centred on InfoX it spans 4 to 108, between the portrait
    /// and the card's edge at 113.
    /// </summary>
    static SceneObject Figure(out Label amount, string icon) =>
        Row(
            2,
            Icon(icon, 38),
            Label(out amount, TextStyle.Caption with { Align = TextAlign.Left, MinScale = .6f }).Size(64, 38)
        );
}
