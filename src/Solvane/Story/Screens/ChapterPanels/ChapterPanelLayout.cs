/*
 * Builds the scene objects of a chapter panel and of the rows listed in it: tasks, requirements
 * and backlog lines. Each builder creates a view component, has its fields filled through out
 * arguments while the tree is put together, and then attaches the view and its controller to the
 * root with Having. Panel passes TaskRow, RequirementRow and BacklogBubble to Listing as the
 * makers of its lists' rows. The builders settle structure and size; what a chapter, task or
 * requirement then shows is chosen by the view strategies that the controllers run.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The rows and panels of the story's screens.</summary>
public static class ChapterPanelLayout
{
    /// <summary>
    /// Only the panel is set to this width; the rows are marked Wide and carry no width of their
    /// own.
    /// </summary>
    public const float Width = 860;
    /// <summary>
    /// The 84 high icon and title plus 10 of padding above and below make 104, so a taller icon or
    /// padding needs a larger value here.
    /// </summary>
    const float RowHeight = 104;
    /// <summary>
    /// Half of it is also the button's offset from the left edge, so the button takes the first 64
    /// of the place. The tick is centred there: 64 wide in a task's 220, it begins at 78; 60 wide
    /// in a requirement's 200, it begins at 70. A size above 70 would run into the tick.
    /// </summary>
    const float HintTipSize = 64;

    /// <summary>Room for a count such as "300/300" at its full size.</summary>
    const float CounterWidth = 156;

    /// <summary>The tasks' counts down a list are drawn at one size.</summary>
    public static SharedLettering TaskCounters() =>
        new(label => label.Owner.GetInParents<QuestsTaskPanelUI>()?.taskCounter == label);

    /// <summary>The tasks' titles down a list are drawn at one size.</summary>
    public static SharedLettering TaskTitles() =>
        new(label => label.Owner.GetInParents<QuestsTaskPanelUI>()?.taskTitle == label);

    /// <summary>
    /// Makes one task row with no data in it. The well, the tick and the go, how and collect
    /// buttons share the middle of one 220 by 84 place, and only the hint button starts hidden, so
    /// a strategy has to clear the row before it shows what it needs.
    /// </summary>
    public static SceneObject TaskRow()
    {
        var view = new QuestsTaskPanelUI();
        // The icon controller is held by the view but attached to the "Icon" stack, not to the
        // row. SetTaskIcon and ClearPanel switch its Owner on and off, and on the row itself that
        // would hide the whole task.
        var icon = new QuestTaskIconController();
        view.taskIcon = icon;
        // The title is the one Wide child and takes what the others leave: of 860, less 24
        // padding, three gaps of 16, 84 icon, 156 counter and 220 buttons, 328 remain. That is why
        // it may shrink to 0.7 of its size.
        var root = Row(
                16,
                Stack(
                        84,
                        84,
                        Icon(out icon.facilityIcon, 84).At(Anchor.Center, 0, 0).Hidden(),
                        Icon(out icon.itemIcon, 76).At(Anchor.Center, 0, 0)
                    )
                    .Having(icon)
                    .Named("Icon"),
                Label(out view.taskTitle, TextStyle.BodyLeft with { Size = 30, MinScale = 0.7f }).Wide().Height(84),
                Label(out view.taskCounter, TextStyle.Amount).Size(CounterWidth, 60),
                Stack(
                    220,
                    84,
                    CheckWell(out view.checkmarkSlot, 56),
                    Tick(out view.checkmark, 56),
                    Button(out view.panelButton, "CHAPTERS/GO", ButtonStyle.Confirm.Small)
                        .Size(200, 76)
                        .At(Anchor.Center, 0, 0),
                    Button(out view.tutorialButton, "CHAPTERS/HOW", ButtonStyle.Plain.Small)
                        .Size(220, 76)
                        .At(Anchor.Center, 0, 0),
                    Button(
                            out view.coinCollectButton,
                            "CHAPTERS/COLLECT",
                            ButtonStyle.Confirm.Small,
                            ArtLibrary.Icon("coin")
                        )
                        .Size(220, 76)
                        .At(Anchor.Center, 0, 0),
                    HintTipButton(out view.hintTipButton)
                )
            )
            .Pad(new Padding(12, 10, 12, 10))
            .Height(RowHeight)
            .Wide()
            .On(Skins.Card)
            .Having(view, new QuestsTaskPanelControler())
            .Named("Task");
        // The row folds by its vertical scale alone. The Out and In states take their names from
        // the view's trigger fields, so the triggers set by SetOutAmimation and SetInAmimation
        // match them; the names are read once, here, and changing the fields later would part the
        // two.
        var motion = root.Add(new Animator());
        // Out runs the height from 1 to 0 and goes on to Hidden, which keeps the row flat until In
        // is triggered. In runs it from 0 back to 1 and ends in Idle, at full height.
        motion
            .State(new AnimatorState("Idle", 0, _ => root.LocalScale = Vector3.One))
            .State(
                new AnimatorState(view._outAnimationTrigger, 0.375f, t => root.LocalScale = new(1, 1 - t, 1))
                {
                    Next = "Hidden",
                }
            )
            .State(new AnimatorState("Hidden", 0, _ => root.LocalScale = new(1, 0, 1)))
            .State(
                new AnimatorState(view._inAnimationTrigger, 0.3f, t => root.LocalScale = new(1, t, 1)) { Next = "Idle" }
            );
        // The view's trigger and speed methods all go through this field, which is null until it
        // is set here.
        view._taskAnimator = motion;
        return root;
    }

    /// <summary>The round well in the middle of a row's button place, where the tick shows once the task is done.</summary>
    static SceneObject CheckWell(out SceneObject well, float size) =>
        Stack(size, size).On(Skins.RoundWell).As(out well).At(Anchor.Center, 0, 0);

    /// <summary>The tick over a well of the given size, its green disc a little larger than the well.</summary>
    static SceneObject Tick(out SceneObject tick, float wellSize) =>
        Stack(wellSize + 8, wellSize + 8, Icon(Glyphs.Tick, wellSize - 6).At(Anchor.Center, 0, 0))
            .On(Skins.RoundGreen)
            .As(out tick)
            .At(Anchor.Center, 0, 0);

    /// <summary>A round button at the start of a row's button well, clear of the checkmark in its middle.</summary>
    static SceneObject HintTipButton(out ButtonUI button) =>
        RoundButton(out button, ArtLibrary.Icon("coin"), ButtonStyle.Confirm, HintTipSize)
            .At(Anchor.Left, HintTipSize / 2, 0)
            .Named("Hint")
            .Hidden();

    /// <summary>
    /// Makes one requirement row: a task row without counter, animation or fixed height. The help
    /// button is as wide as its 200 place and covers the well, the tick and the hint button, so it
    /// is meant to show without the well. The title gets 528 of 860, after 24 padding, two gaps of
    /// 16, 76 icon and 200 buttons.
    /// </summary>
    public static SceneObject RequirementRow()
    {
        var view = new QuestsRequirementPanelUI();
        return Row(
                16,
                Icon(out view.facilityIcon, 76),
                Label(out view.taskTitle, TextStyle.BodyLeft with { Size = 30, MinScale = 0.7f }).Wide().Height(80),
                Stack(
                    200,
                    80,
                    CheckWell(out view.checkmarkSlot, 52),
                    Tick(out view.checkmark, 52),
                    Button(out view.helpButton, "CHAPTERS/HOW", ButtonStyle.Plain.Small)
                        .Size(200, 70)
                        .At(Anchor.Center, 0, 0),
                    HintTipButton(out view.hintTipButton)
                )
            )
            .Pad(new Padding(12, 8, 12, 8))
            .Wide()
            .On(Skins.Well)
            .Having(view, new QuestsRequirementPanelController())
            .Named("Requirement");
    }

    /// <summary>
    /// Makes one line of talk with a bubble for each side. The staff's leaves 120 free on the right
    /// and the player's 200 on the left, so in a width of 860 they are 740 and 660 wide and lean to
    /// opposite sides.
    /// </summary>
    public static SceneObject BacklogBubble()
    {
        var view = new BacklogBubbleUI();
        // Both bubbles are built and neither is hidden here; staffBubble and playerBubble hold the
        // whole rows, spacers included, so that either can be switched off as one.
        return Column(
                0,
                Row(
                        0,
                        Row(0, Label(out view.staffText, TextStyle.BodyLeft with { Size = 28 }).Wide())
                            .Wide()
                            .Pad(new Padding(24, 14, 24, 14))
                            .On(Skins.Card),
                        Space(120)
                    )
                    .Wide()
                    .As(out view.staffBubble),
                Row(
                        0,
                        Space(200),
                        Row(0, Label(out view.playerText, TextStyle.Body with { Size = 28 }).Wide())
                            .Wide()
                            .Pad(new Padding(24, 14, 24, 14))
                            .On(Skins.Blush)
                    )
                    .Wide()
                    .As(out view.playerBubble)
            )
            .Wide()
            .Having(view, new BacklogBubbleController())
            .Named("Line");
    }

    /// <summary>
    /// Makes a chapter panel that holds the sections of every state in one column, under the two
    /// titles. Nothing is hidden here, so a strategy has to choose the sections before the panel
    /// reads properly. The reward section lies inside the in-progress one and shows only while that
    /// is active too.
    /// </summary>
    public static SceneObject Panel()
    {
        var view = new ChapterPanelUI();
        // The gift's touch handler sits on the same object as _giftImage, so hiding the gift takes
        // its tooltip target away as well. The shared lettering is attached to the task list,
        // above the rows whose titles and counters it matches.
        var panel = Column(
                18,
                Label(out view.inProgressChapterTitle, TextStyle.Heading).Wide().Height(60),
                Label(out view._annTitle, TextStyle.Body with { Size = 30 }).Wide(),
                Column(
                        18,
                        Label(out view.startNewChapterTitle, TextStyle.Heading).Wide().Height(60),
                        Icon("hud_quest", 150),
                        Button(out view.startChapterButton, "CHAPTERS/START", ButtonStyle.Confirm)
                            .Size(420, 96)
                            .Named("StartChapter")
                    )
                    .Wide()
                    .As(out view._startNewChapterStatePanel),
                Column(
                        14,
                        Column(12)
                            .Wide()
                            .Listing(out view.tasksScrollPanelManager, TaskRow)
                            .Having(TaskTitles(), TaskCounters()),
                        Row(
                            16,
                            Row(
                                    20,
                                    Icon("gift", 110),
                                    Column(
                                            6,
                                            Label(
                                                    "GIFT_SYSTEM/GIFT_STORY",
                                                    TextStyle.Heading with
                                                    {
                                                        Size = 32,
                                                        Align = TextAlign.Left,
                                                    }
                                                )
                                                .Wide(),
                                            Label("STORY_REWARD_BODY", TextStyle.BodyLeft with { Size = 26 }).Wide()
                                        )
                                        .Wide()
                                )
                                .Pad(new Padding(20, 14, 24, 14))
                                .Wide()
                                .On(Skins.Well)
                                .Having(view._giftTooltipButton = new TouchHandler())
                                .As(out view._giftImage)
                                .Named("Gift"),
                            Column(
                                    12,
                                    Button(out view.tasksCompletedButton, "CHAPTERS/CLAIM", ButtonStyle.Confirm)
                                        .Size(360, 92)
                                )
                                .As(out view._colectRewardStatePanel)
                        )
                    )
                    .Wide()
                    .As(out view._chapterInProgressStatePanel),
                Column(
                        12,
                        Label("CHAPTERS/LOCKED", TextStyle.Body),
                        Column(12).Wide().Listing(out view.requirementsScrollPanelManager, RequirementRow)
                    )
                    .Wide()
                    .As(out view._chapterLockedPanel),
                Column(12)
                    .Wide()
                    .Listing(out view.thxBacklogBubblesScrollPanelManager, BacklogBubble)
                    .As(out view.thxBacklog)
            )
            .Width(Width)
            .Having(view, new ChapterPanelController())
            .Named("Chapter");
        // This is the button's own label under a second name, so it can be taken only after the
        // tree above has filled startChapterButton. SetStartChapterButtonLabelParamLoc writes the
        // staff name through it.
        view.startChapterButtonLabelParamLoc = view.startChapterButton.label;
        return panel;
    }
}
