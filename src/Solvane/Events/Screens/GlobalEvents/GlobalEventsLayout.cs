/*
 * Lays out the global event popup: its frame, the task tab, the leader board and the world map.
 * Build creates the frame and the initializer, and each view method then creates its own
 * controller, stores it in the initializer and fills its fields through out parameters while the
 * tree is put together. The three views start hidden, and the initializer later decides which one
 * is seen. Many parts share one spot on purpose, because the code that fills a view shows only
 * those that fit its state. Sizes and offsets derive from the constants at the top, which have to
 * stay in step with the progress bar's own offsets.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.GlobalEventPopup)]
static class GlobalEventsLayout
{
    /// <summary>
    /// The outer sizes lead to the inner ones: Inner is 1340 - 120 = 1220, BarWidth 1160, RowWidth
    /// 1180 and ScoreRowWidth 1140. TasksHeight is 74 + 12 + 206 + 12 + 410 = 714, so the task tab
    /// ends at 84 + 714 = 798. ScoresHeight becomes 798 - 190 - 16 - 100 = 492, and the board ends
    /// at 190 + 492 + 16 + 100 = 798 as well. Changing a height of the task tab therefore moves the
    /// end of the board too.
    /// </summary>
    const float Width = 1340,
        Height = 880,
        Inner = Width - 120,
        BarWidth = Inner - 60,
        UnitWidth = 380,
        UnitHeight = 410,
        RowWidth = Inner - 40,
        ScoreRowWidth = RowWidth - 40,
        MarkerWidth = 124,
        Markers = GlobalEventsInitializer.MAX_MILESTONE_ITEMS,
        EndOfBar = .1f,
        ClockRow = 74,
        Gap = 12,
        MilestonesHeight = 206,
        MarkersBelowTabs = 22,
        TabsTop = 84,
        BoardTop = 190,
        BoardGap = 16,
        ScoreRowHeight = 100,
        TasksHeight = ClockRow + Gap + MilestonesHeight + Gap + UnitHeight,
        // The board ends where the task tab's cards do, as far from the frame's edge.
        ScoresHeight = TabsTop + TasksHeight - BoardTop - BoardGap - ScoreRowHeight;

    // The markers' strip is as much narrower than the bar, and as far to the side, as puts every marker right over
    // the point of the bar that its milestone fills to.
    const float BarShare = 1 - EndOfBar - GlobalEventsProgressBarUI.sliderOffsetForProgress / 100,
        StripWidth =
            BarWidth
            * BarShare
            / (1 - GlobalEventsProgressBarUI.startSliderOffset - GlobalEventsProgressBarUI.endMarkerOffset),
        StripShift =
            BarWidth * GlobalEventsProgressBarUI.sliderOffsetForProgress / 100
            - StripWidth * GlobalEventsProgressBarUI.startSliderOffset
            - GlobalEventsProgressBarUI.MarkerNudge
            + StripWidth / 2
            - BarWidth / 2;

    /// <summary>Who speaks for the event when it names no character of its own.</summary>
    public static Sprite DefaultCharacter => People.Portrait(Cast.Look("aromatherapy_character"));

    static SceneObject Build()
    {
        // Both objects must exist before the tree, since the view methods write their controllers
        // into init and the out arguments write into frame. They are attached to the root at the
        // end, when those fields are filled.
        var frame = new GlobalEventsUI();
        var init = new GlobalEventsInitializer
        {
            globalEventsUI = frame,
            fallbackBackground = ArtLibrary.Picture("globalEvent"),
            inactiveBackground = ArtLibrary.Picture("globalEvent", ArtVariant.Locked),
            defaultCharacter = DefaultCharacter,
        };
        return Layer(
                ScreenFrame(
                        Width,
                        Height,
                        TitleTab(out _, Width, "GLOBAL_EVENTS/GE_TITLE"),
                        out frame._closeButton,
                        InfoButton(out frame._infoButton).At(Anchor.TopLeft, 70, -60),
                        Tabs(out frame.tabs).Dock(Anchor.Top, 0, -TabsTop),
                        TaskView(init).Dock(Anchor.Top, 0, -TabsTop).As(out frame._taskView).Hidden(),
                        LeaderBoardView(init).Dock(Anchor.Top, 0, -BoardTop).As(out frame._leaderBoardView).Hidden(),
                        WorldMapView(init).Fill(40).Hidden()
                    )
                    .At(Anchor.Center)
            )
            .Having(frame, init);
    }

    static SceneObject WorldMapView(GlobalEventsInitializer init)
    {
        var view = new GlobalEventsWorldMapUI();
        // The controller and the view belong together: the initializer reaches the character
        // picture through the controller's view, so this has to be set before Open loads that
        // picture.
        init.worlMapController = new GlobalEventsWorldMapController { view = view };
        var wide = TextStyle.Body with { Wrap = true };
        // The size fits the margin of 40 that Build gives this view: 1340 - 80 = 1260 by 880 - 80
        // = 800. The two speech bubbles lie on the same spot, one for plain texts and one for the
        // reward, so only one can be up at a time. The visible point of each comes from
        // TowardsSpeaker, while tailImage is given an empty stack.
        return Stack(
                Width - 80,
                Height - 80,
                Stack(1, 1).On(Skins.Stage).Fill(),
                Icon(out view.background, 460).At(Anchor.Right, -190, 30),
                Icon(out view.characterImage, 340).At(Anchor.BottomLeft, 200, 210),
                Bubble(
                        Label(out view.upperText, TextStyle.Heading with { Wrap = true }).Size(620, 70).Literal(),
                        Label(out view.lowerText, wide).Size(620, 210).Literal(),
                        Label(out view.centerText, wide).Size(620, 160).Literal()
                    )
                    .With(TowardsSpeaker())
                    .At(Anchor.Center, -10, 110)
                    .As(out view.speechBubbleShort),
                Bubble(
                        Label("GLOBAL_EVENTS/GE_CONGRATS", TextStyle.Heading)
                            .Size(620, 70)
                            .As(out view.congratulationText),
                        Label("GLOBAL_EVENTS/GE_CONGRATS_DESC", wide).Size(620, 80).As(out view.congratulationDescText),
                        Label(GlobalEventsInitializer.GE_TOOLTIP_TITLE, TextStyle.Caption)
                            .Size(620, 44)
                            .As(out view.rewardText),
                        Row(40, Icon(out view.placeImage, 130), Icon(out view.rewardImage, 170))
                    )
                    .With(TowardsSpeaker())
                    .At(Anchor.Center, -10, 110)
                    .As(out view.speechBubbleCollect),
                Stack(1, 1).As(out view.tailImage),
                Icon("clock", 90).At(Anchor.Center, 0, 70).Named("Loading").As(out view.loadingIcon),
                Button(out view.confirmButton, GlobalEventsInitializer.CONTINUE_LOC_KEY, ButtonStyle.Confirm)
                    .Named("Event button")
                    .At(Anchor.Bottom, 0, 80)
            )
            .Named("World map")
            .Having(view, init.worlMapController)
            .WithLabel(view);
    }

    /// <summary>
    /// The bubble's point, turned to the speaker at its lower left. The view keeps its shape on a tall window, where it
    /// is only smaller, so the point stays on the left.
    /// </summary>
    static SceneObject TowardsSpeaker() => Stack(52, 34).On(Skins.CardTail).Turned(-90).At(Anchor.BottomLeft, -14, 70);

    /// <summary>
    /// The confirm button is created inside the argument list of the stack, so its label can be
    /// read only once the tree exists. Chained at the end, this runs after that.
    /// </summary>
    static SceneObject WithLabel(this SceneObject root, GlobalEventsWorldMapUI view)
    {
        view.buttonText = view.confirmButton.label;
        return root;
    }

    /// <summary>
    /// Fills the tasks controller, the progress bar, the cards and the markers, and hands them to
    /// the initializer through tasksController. InitializeTaskViewData indexes taskUnitControllers
    /// by slot, so the order and number of cards must match the event's slots.
    /// </summary>
    static SceneObject TaskView(GlobalEventsInitializer init)
    {
        var tasks = new GlobalEventsTasksUI();
        // The same EndOfBar goes into the width of the marker strip. A different value here would
        // move the fill away from the markers.
        var bar = new GlobalEventsProgressBarUI { endSliderOffset = EndOfBar };
        tasks.progressBar = bar;
        init.tasksController = tasks;
        var units = new GlobalEventTaskUnitUI[GlobalEvent.SLOTS];
        // Markers is a float like the other constants of its group, hence the cast; the array has
        // 11 places.
        var markers = new GlobalEventRewardUnit[(int)Markers];
        // Declared ahead of the tree because an out argument deep inside assigns it and
        // tokenImages needs it afterwards.
        Image counterToken;
        // The strip's width is chosen so that the part between its start and end marker offsets is
        // as long as the part of the bar that progress can fill. StripShift then lines up both
        // starting points and turns the distance between left edges into one between centres,
        // which is why half of each width appears in it. The height equals a marker's.
        var strip = Stack(StripWidth, 132);
        // Each marker starts in the middle of the strip, so the layout itself does not spread
        // them. The bar receives the markers and the strip as its pivot for that.
        for (var i = 0; i < Markers; i++)
            Marker(out markers[i]).At(Anchor.Center).Spawn(strip);
        bar.globalRewardUnits = markers;
        bar.rewardsPivot = strip;
        // The row of cards sits at the bottom, so it starts at 714 - 410 = 304 below the view's
        // top. The milestones reach from 74 + 12 = 86 to 86 + 206 = 292, which leaves the gap of
        // 12 between them.
        var unitRow = Row(30);
        for (var i = 0; i < units.Length; i++)
            TaskUnit(out units[i], i).Spawn(unitRow);
        tasks.taskUnitControllers = units;
        // The milestones come after the tasks, so that a marker's tip opens over the bar and the cards below it.
        var view = Stack(
                Inner,
                TasksHeight,
                Stack(
                        Inner,
                        ClockRow,
                        Pill(OutlinedTimer(out tasks._timerText)).Named("Event clock").At(Anchor.Left, 130),
                        Pill(
                                Icon(out counterToken, 56, ResourcesHolder.val.TokenSprite)
                                    .Having(new Giftable(GiftSlot.EventToken)),
                                Label(out tasks._cointText, TextStyle.Outlined).Size(150, 56).Literal()
                            )
                            .Named("Tokens")
                            .At(Anchor.Right, -130)
                    )
                    .Dock(Anchor.Top),
                unitRow.Dock(Anchor.Bottom),
                Stack(
                        BarWidth,
                        MilestonesHeight,
                        SliderBar(out bar.progressSlider, BarWidth).At(Anchor.Bottom, 0, 8),
                        // As far below the tabs as the popup's other parts keep from one another.
                        strip.Dock(Anchor.Top, StripShift, -MarkersBelowTabs)
                    )
                    .Named("Milestones")
                    .Having(bar)
                    .Dock(Anchor.Top, 0, -(ClockRow + Gap))
            )
            .Having(tasks);
        // Only the counter's picture is listed here, so a further picture that should change with
        // the event's token has to be added to this array.
        tasks.tokenImages = [counterToken];
        bar.progressSlider.MinValue = 0;
        // The strip's formulas divide sliderOffsetForProgress by 100 to turn slider units into a
        // share of the bar. Another maximum would put the markers out of line with the fill.
        bar.progressSlider.MaxValue = 100;
        return view;
    }

    /// <summary>
    /// The token price and the COLLECTED label take the same place at the bottom. The label starts
    /// hidden, and whoever shows it has to hide the price, or the two overlap.
    /// </summary>
    static SceneObject Marker(out GlobalEventRewardUnit unit)
    {
        unit = new GlobalEventRewardUnit();
        var marker = Stack(
                MarkerWidth,
                132,
                Icon(out unit.rewardImage, 62).At(Anchor.Top, 0, -33),
                Label(out unit.rewardAmount, TextStyle.Caption)
                    .Size(MarkerWidth, 32)
                    .Literal()
                    .At(Anchor.Center, 0, -14),
                Row(
                        2,
                        Icon(out unit.tokenImage, 30, ResourcesHolder.val.TokenSprite),
                        Label(out unit.tokenAmountText, TextStyle.Caption).Size(MarkerWidth - 34, 34).Literal()
                    )
                    .At(Anchor.Bottom, 0, 18),
                // Tall enough for Thai, whose letters reach higher and lower than Latin ones.
                Label("GLOBAL_EVENTS/COLLECTED", TextStyle.Caption)
                    .Size(MarkerWidth, 44)
                    .At(Anchor.Bottom, 0, 18)
                    .As(out var done)
                    .Hidden()
            )
            .Clickable(out ButtonUI button)
            .Named("Milestone");
        // As gives the scene object, while the unit needs the label component on it.
        unit.completedText = done.Require<Label>();
        unit.tooltipButton = button;
        // The tip is a child of its marker, so it follows when the marker is moved along the
        // strip. It starts hidden, with tooltipButton covering the marker to call it up.
        Bubble(Label(out unit.tooltipText, TextStyle.Caption).Size(260, 44).Literal())
            .Pin(Anchor.Bottom, Anchor.Top, 0, -6)
            .As(out var tip)
            .Hidden()
            .Spawn(marker);
        unit.tooltip = tip;
        return marker.Having(unit);
    }

    /// <summary>
    /// One card holds the parts for each of its looks: in progress, collect, donate and waiting for
    /// a new task. The record's view strategy switches between them on the same unit, so a card is
    /// reused and not rebuilt when its task changes.
    /// </summary>
    static SceneObject TaskUnit(out GlobalEventTaskUnitUI unit, int slot)
    {
        unit = new GlobalEventTaskUnitUI();
        // The progress bar and the collect, donate and speed-up buttons share one position, and
        // the description overlaps the new-task label and timer. Nothing is hidden here, so a
        // strategy has to set both what it shows and what it does not. The name counts from 1, so
        // slot 0 is "Task 1".
        return Stack(
                UnitWidth,
                UnitHeight,
                Icon(out unit.taskImage, 120).At(Anchor.Top, 0, -85),
                Row(6, Icon("token", 44), Label(out unit.tokenAmount, TextStyle.Amount).Literal())
                    .At(Anchor.TopLeft, 70, -44)
                    .As(out unit.tokenSceneObject),
                NextButton(out unit.closeBtn).At(Anchor.TopRight, -50, -48).Named("Skip task"),
                Label(out unit.textDescription, TextStyle.Body with { Wrap = true })
                    .Size(UnitWidth - 50, 100)
                    .Literal()
                    .At(Anchor.Center, 0, -8),
                Label("GLOBAL_EVENTS/NEW_TASK_IN", TextStyle.Caption)
                    .Size(UnitWidth - 30, 44)
                    .At(Anchor.Center, 0, -4)
                    .As(out var label),
                // Clear of the speed-up button's top below it.
                Timer(out unit.timerToNextTask).At(Anchor.Center, 0, -56).As(out unit.timerToNextTaskSceneObject),
                ProgressBar(out unit.taskProgress, UnitWidth - 80).At(Anchor.Bottom, 0, 62),
                Button(out unit.collectBtn, "GLOBAL_EVENTS/COLLECT", ButtonStyle.Confirm)
                    .Named("Collect")
                    .At(Anchor.Bottom, 0, 62),
                Button(out unit.donateBtn, "DONATE", ButtonStyle.Confirm).Named("Donate").At(Anchor.Bottom, 0, 62),
                PriceButton(out unit.speedUpBtn, "GLOBAL_EVENTS/SPEED_UP", ButtonStyle.Premium)
                    .Named("Speed up")
                    .At(Anchor.Bottom, 0, 62)
            )
            .On(Skins.Card)
            .Named($"Task {slot + 1}")
            .Having(unit)
            .WithNewTaskLabel(unit, label);
    }

    /// <summary>
    /// Runs after the card's parts are created, because the label comes out of the same argument
    /// list. It stores the label component, which As does not give directly.
    /// </summary>
    static SceneObject WithNewTaskLabel(this SceneObject root, GlobalEventTaskUnitUI unit, SceneObject label)
    {
        unit.textNewTask = label.Require<Label>();
        return root;
    }

    static SceneObject LeaderBoardView(GlobalEventsInitializer init)
    {
        // There are three place pictures but five boxes, so an index that is valid for the boxes
        // can lie past the end of the places. Keep the order of both lists, since they hold
        // nothing but positions to tell the entries apart.
        var board = new GlobalEventsLeaderBoardUI
        {
            _playerPlaceSprites = [ArtLibrary.Icon("place_1"), ArtLibrary.Icon("place_2"), ArtLibrary.Icon("place_3")],
            _playerPresentSprites =
            [
                ArtLibrary.Icon("box_GlobalEventGold"),
                ArtLibrary.Icon("box_GlobalEventSilver"),
                ArtLibrary.Icon("box_GlobalEventBronze"),
                ArtLibrary.Icon("box_GlobalEventPurple"),
                ArtLibrary.Icon("box_GlobalEventBag"),
            ],
        };
        init.leaderBoardController = board;
        // The player's own row shows the tab's token picture in place of a row's own.
        var own = ScoreRow(out board.playerUnit, own: true, out board.tokenImg);
        // The player's own row stands outside the scrolling part, so it stays in view however far
        // the list is moved. Rows of the list come from the factory given to Listing, whose out
        // values are dropped because each row carries its components on its own node.
        return Column(
                BoardGap,
                ScrollColumn(
                        out _,
                        RowWidth,
                        ScoresHeight,
                        Column(10)
                            .Listing(out board.globalEventsLeaderBoardScrollManager, () =>
                                ScoreRow(out _, own: false, out _)
                            )
                    )
                    .On(Skins.Well),
                own
            )
            .Having(board);
    }

    /// <summary>
    /// A row: place, level, name, tokens and the box the place earns. The visit menu opens at the end of the name's
    /// column, which then narrows so that nothing hides under the button.
    /// </summary>
    static SceneObject ScoreRow(out LeaderBoardScoreUnitUI row, bool own, out Image token)
    {
        row = new LeaderBoardScoreUnitUI();
        // The name takes what the other columns leave: 1140 - 640 = 500. Those are 96 for the
        // place, 100 for the level, 180 for the tokens and 84 for the box, with four gaps of 22,
        // so 548 in all. Together that makes 1048, which leaves 46 free at either end of the
        // centred row. Widening a column means raising the 640.
        var names = ScoreRowWidth - 640;
        // The gold frame is the first child, so it lies behind the columns when it is shown. The
        // place picture and the place number share one spot, and the visit button lies over the
        // end of the name's column; the button starts hidden.
        var node = Stack(
                ScoreRowWidth,
                ScoreRowHeight,
                Stack(1, 1).On(Skins.GoldCard).Fill().As(out row.frame).Hidden(),
                Row(
                        22,
                        Stack(
                            96,
                            90,
                            Icon(out row.userScorePlaceSprite, 86).At(Anchor.Center),
                            Label(out row.userScorePlaceText, TextStyle.Heading)
                                .Size(96, 60)
                                .Literal()
                                .At(Anchor.Center)
                                .As(out row.userScorePlaceTextObject)
                        ),
                        Row(4, Icon("star", 40), Label(out row.userLevel, TextStyle.Caption).Size(56, 44).Literal()),
                        Stack(
                            names,
                            90,
                            Label(out row.userName, TextStyle.BodyLeft).Size(names, 56).Literal().Dock(Anchor.Left),
                            Button(out row.visitUserButton, "GLOBAL_EVENTS/VISIT", ButtonStyle.Neutral)
                                .Named("Visit")
                                .Dock(Anchor.Right)
                                .As(out row.visitUserPopup)
                                .Hidden()
                        ),
                        Row(
                            6,
                            Icon(out token, 44, ResourcesHolder.val.TokenSprite),
                            Label(out row.userTicketAmount, TextStyle.Amount).Size(130, 52).Literal()
                        ),
                        Icon(out row.presentSprite, 84)
                            .Having(row.touchHandler = new TouchHandler())
                            .Named("Place reward")
                    )
                    .At(Anchor.Center)
            )
            .On(Skins.Card)
            .Named(own ? "Own place" : "Contributor");
        // Only rows of the list can be clicked. The player's own row leaves itemButton and
        // tokenSprite unset, and its token picture goes out to the board's tokenImg, so code that
        // handles both kinds of row must not count on these two fields.
        if (!own)
        {
            node.Clickable(out ButtonUI item);
            row.itemButton = item;
            row.tokenSprite = token;
        }
        return node.Having(row, new LeaderBoardScoreUnitController());
    }
}
