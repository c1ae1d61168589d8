/*
 * Builds the scene objects of one staff portrait in code and wires them to the components that
 * drive them. Build makes the components first, fills their fields through out arguments while the
 * tree is put together, and then sets what can only be read from the finished tree. TaskBadge
 * makes each task slot and Motions gives the face its animator states. State names come from the
 * constants that StaffPortraitUI and TaskBadgeController declare, so triggers and states must
 * change together.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>A staff portrait: the face, its chapter mark, a badge per task, and the gift when all are done.</summary>
public static class StaffPortraitLayout
{
    public const float Size = 132;
    const float BadgeSize = 38;
    const float Bounce = 0.14f;

    public static SceneObject Build()
    {
        var view = new StaffPortraitUI();
        var avatar = new StaffAvatarUI();
        var indicator = new ChapterIndicatorController();
        view.currentStaffAvatar = avatar;
        view.chapterIndicator = indicator;
        // SetTaskBadges puts three badges at indexes 0, 2 and 4, so five slots are the least that
        // its table allows.
        view.taskBadgeViews = new TaskBadgeController[5];
        var slots = new SceneObject[5];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = TaskBadge(out view.taskBadgeViews[i]);

        var face = Stack(
                Size,
                Size,
                Stack(Size, Size).On(Skins.RoundCream).As(out avatar.background),
                Stack(Size, Size).On(Skins.RoundOrange).As(out avatar.canStartBackground).Hidden(),
                Icon(out avatar.face, Size * 0.92f).At(Anchor.Center, 0, 0),
                Stack(Size * 1.08f, Size * 1.08f).On(Skins.Selection).As(out view._selectedFrame).Hidden()
            )
            .Named("Face");
        var root = Stack(
                Size + 24,
                Size + 46,
                face.Pin(Anchor.Top, Anchor.Top, 0, -4),
                Stack(
                        54,
                        54,
                        Icon(out indicator.badgeIcon, 34).At(Anchor.Center, 0, 0),
                        Label(out indicator.chapterNumber, TextStyle.OutlinedSmall).Fill()
                    )
                    .On(Skins.RoundTeal)
                    .As(out indicator.badge)
                    .At(Anchor.TopLeft, 26, -Size + 14)
                    .Named("Chapter"),
                Stack(58, 58, Icon(Glyphs.Exclamation, 44).At(Anchor.Center, 0, 0))
                    .On(Skins.RoundRed)
                    .Having(new PulseAnimation())
                    .As(out view.newChapterIndicator)
                    .At(Anchor.TopRight, -24, -26)
                    .Named("New chapter"),
                Icon("gift", 70).As(out view.giftImage).At(Anchor.TopRight, -26, -Size + 14).Hidden().Named("Gift"),
                Row(2, slots).As(out view.taskIndicatorsWrapper).Pin(Anchor.Bottom, Anchor.Bottom, 0, 0).Named("Tasks")
            )
            .Clickable(out view.staffPortraitButton)
            .Having(indicator, new StaffPortraitController())
            .Named("Portrait");
        // The red exclamation mark is one object with two holders: SetBadge switches it as
        // startChapterObject and SetNewChapterIndicatorActive as newChapterIndicator, so both must
        // agree.
        indicator.startChapterObject = view.newChapterIndicator;
        // The badge exists only once the tree above has been built, because As fills the field;
        // this lookup cannot move up.
        indicator.badgeBg = indicator.badge.Get<Image>()!;
        (indicator.chapterLockedBg, indicator.chapterInProgressBg, indicator.chapterCompletedBg) = (
            Skins.RoundWell,
            Skins.RoundTeal,
            Skins.RoundGreen
        );
        indicator.chapterCanStartBg = Skins.RoundRed;
        (indicator.chapterLockedIcon, indicator.chapterCompletedIcon) = (ArtLibrary.Icon("padlock"), Glyphs.Tick);
        view.portraitAnimator = Motions(root, face);
        // The view belongs to root, so its Owner is the whole portrait, which SetPortraitActive
        // shows or hides.
        root.Add(view);
        view.taskBadgeParents = slots;
        foreach (var (slot, index) in slots.Select((slot, index) => (slot, index)))
            slot.Name = $"Task {index + 1}";
        return root;
    }

    /// <summary>
    /// The states scale only the face, so the chapter mark, gift and task badges keep their size
    /// while it moves.
    /// </summary>
    static Animator Motions(SceneObject root, SceneObject face)
    {
        // The amount is an offset from normal size: 0 gives scale 1 and 0.14 gives 1.14.
        void Scale(float amount) => face.LocalScale = new(1 + amount, 1 + amount, 1);
        // Idle resets the scale to 1, clearing whatever the state before it left.
        return root.Add(new Animator())
            .State(new AnimatorState("Idle", 0, _ => Scale(0)))
            .State(
                new AnimatorState(StaffPortraitUI.tasksCompleteBounceTrigger, 0.6f, t =>
                    Scale(Bounce * MathF.Sin(t * MathF.PI * 2) * (1 - t))
                )
                {
                    // The swing fades as t grows: at t = 0.25 the scale is 1 + 0.14 * 1 * 0.75 =
                    // 1.105, at t = 0.75 it is 1 - 0.14 * 0.25 = 0.965, and at t = 1 it is back to
                    // 1.
                    Next = "Idle",
                }
            )
            .State(
                new AnimatorState(StaffPortraitUI.tasksCompleteTrigger, 0.4f, t =>
                    Scale(Bounce * MathF.Sin(t * MathF.PI))
                )
                {
                    // A single swell, 1.14 at t = 0.5 and 1 again at t = 1, so the idle loop that
                    // follows starts from the same size without a jump.
                    Next = StaffPortraitUI.tasksCompleteIdleTrigger,
                }
            )
            .State(
                new AnimatorState(StaffPortraitUI.tasksCompleteIdleTrigger, 1.6f, t =>
                    Scale(0.04f * MathF.Sin(t * MathF.PI * 2))
                )
                {
                    // The sine covers a full turn, so the scale is 1 at both ends and the loop has
                    // no visible seam; it moves between 0.96 and 1.04.
                    Loops = true,
                }
            )
            .State(
                new AnimatorState(StaffPortraitUI.tasksCompleteIdleDynamicChapterTrigger, 1.2f, t =>
                    Scale(0.03f * MathF.Sin(t * MathF.PI * 2))
                )
                {
                    // Dynamic chapters get a shorter and smaller loop, between 0.97 and 1.03.
                    Loops = true,
                }
            );
    }

    static SceneObject TaskBadge(out TaskBadgeController badge)
    {
        badge = new TaskBadgeController();
        // The pill lies over the badges after its own and, in a tall strip, the next portrait: it is drawn after them.
        var info = Pill(Label(out badge.taskInfoText, TextStyle.OutlinedSmall).Size(96, 40))
            .At(Anchor.Right, 66, 0)
            .Having(new DrawOrder { SortingOrder = 1 })
            .KeptClear()
            .Hidden()
            .Named("Info");
        // The panel starts hidden, and both info states hide it again through Exited; whoever
        // fires their triggers must switch it on first for the pop to be seen.
        badge.taskInfoPanel = info;
        var shown = info;
        var root = Stack(
                BadgeSize,
                BadgeSize,
                Icon(Glyphs.Tick, BadgeSize * 0.8f).At(Anchor.Center, 0, 0).As(out badge.checkmark).Hidden(),
                info
            )
            .On(Skins.RoundWell)
            .Having(badge);
        // The background image is read from the finished root, so this must follow the Stack
        // above.
        badge.badgeBg = root.Get<Image>()!;
        (badge.incompleteBgSprite, badge.completeBgSprite) = (Skins.RoundWell, Skins.RoundGreen);
        badge.badgeAnimator = root.Add(new Animator())
            .State(new AnimatorState("Idle", 0, _ => { }))
            .State(
                new AnimatorState(TaskBadgeController.showTaskProgressInfoTrigger, 1.6f, t => shown.LocalScale = Pop(t))
                {
                    Next = "Idle",
                    Exited = () => shown.SetActive(false),
                }
            )
            .State(
                new AnimatorState(TaskBadgeController.showTaskCompleteInfoTrigger, 1.6f, t => shown.LocalScale = Pop(t))
                {
                    Next = "Idle",
                    Exited = () => shown.SetActive(false),
                }
            );
        return root;
    }

    /// <summary>
    /// Gives the info pill's scale at t: it grows over the first 0.15, holds at 1, and shrinks over
    /// the last 0.15. For example t = 0.075 gives 0.5, t = 0.5 gives 1 and t = 0.925 gives 0.5
    /// again.
    /// </summary>
    static Vector3 Pop(float t)
    {
        var s =
            t < 0.15f ? t / 0.15f
            : t > 0.85f ? (1 - t) / 0.15f
            : 1;
        return new(s, s, 1);
    }
}
