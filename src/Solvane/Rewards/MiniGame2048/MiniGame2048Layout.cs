/*
 * Builds the widget tree of the 2048 screen and wires it to its controllers. Build creates the
 * screen and board controllers first, then hands them to Info, Board and Overlay, whose out
 * arguments fill the controllers' fields as the parts are made. C# evaluates those arguments from
 * left to right, and the list of reward icons relies on that: Info creates it and the winning
 * overlay adds to it. Parts that belong to one stage of a round start at zero scale and switched
 * off. A second class plays the looping picture that explains the merge.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The board on the right, what the round plays for and its buttons on the left; a tall window stacks them.</summary>
[Panel(UiPanel.MiniGame2048Screen, HidesHud = true)]
static class MiniGame2048Layout
{
    const float Width = 1780;
    const float Height = 1000;
    /// <summary>
    /// The board has four cells to a side, so Build derives a cell of 840 / 4 = 210; the tutorial's
    /// 190 tiles leave 20 of that free.
    /// </summary>
    const float BoardSize = 840;
    const float TallWidth = 1000;
    const float TallHeight = 1800;
    const int OverlayOrder = 1;

    /// <summary>The goal's column: from the frame's left edge to the board's.</summary>
    const float BannerWidth = 780;

    static SceneObject Build()
    {
        var screen = new MiniGame2048ScreenController();
        var board = new MiniGame2048Controller { cellSize = BoardSize / 4 };
        // The burst must wait for a win, so it does not start with the screen; OnWin plays it
        // through winParticles.
        var confetti = new ParticleGraphic(LevelUpScreenLayout.Confetti) { PlaysOnEnable = false };
        screen.controller = board;
        screen.winParticles = [confetti];
        // Info has to stay ahead of the "Won" overlay in this argument list. It assigns
        // screen.rewardIcons a new list, so an icon added earlier would be dropped and would never
        // receive the goal's sprite.
        var root = Layer(
            ScreenFrame(
                    Width,
                    Height,
                    TitleTab(out _, Width, "MINI_2048/TITLE"),
                    out var close,
                    Info(screen).At(Anchor.Center, -480, -20).WhenTall(480, 550),
                    Stack(
                            BoardSize + 40,
                            BoardSize + 40,
                            Board(board),
                            Row(0, Label("MINI_2048/GOAL_REACHED", TextStyle.Banner with { Size = 52 }))
                                .Pad(48, 14)
                                .On(Skins.Coral)
                                .At(Anchor.Top, 0, -30)
                                .As(out screen.successPanel)
                        )
                        .On(Skins.Well)
                        // Clear of the title tab above it and of the frame's rim below it.
                        .At(Anchor.Center, 380, -15)
                        .WhenTall(-380, -325)
                )
                .At(Anchor.Center, 0, -20)
                .WhenTall(0, 0, TallWidth, TallHeight),
            Overlay(out screen.successOverlay, "MINI_2048/WON", screen, new(0, 300)).Named("Won"),
            // Under the goal in its column, so that the full board that lost the round stays in sight, tile for tile.
            Overlay(out screen.failureOverlay, "MINI_2048/LOST", null, new(-480, -360)).Named("Lost"),
            Stack(0, 0).At(Anchor.Center, 0, 200).Having(confetti)
        );
        // OnWin switches this banner on and springs it up from zero.
        Shrunk(screen.successPanel);
        screen.canvasGroup = new CanvasGroup();
        // The screen controller joins the tree after its fields are filled, because its OnCreated
        // already uses the board controller.
        root.Having(screen, screen.canvasGroup);
        // The close button goes through Exit rather than Close, so a running round is given up
        // properly and an ending is left to play out.
        close.SetOnClickAction(screen.Exit);
        return root;
    }

    static SceneObject Board(MiniGame2048Controller board)
    {
        // The board controller sits on the area it fills, and the tutorial is a sibling layered
        // over that area. The tutorial can therefore be hidden or shown without touching the
        // tiles.
        var area = Stack(BoardSize, BoardSize).At(Anchor.Center).Named("Board").Having(board);
        board.board = area;
        var tutorial = HowToPlay().At(Anchor.Center);
        board.tutorial = tutorial;
        return Layer(area, tutorial).Size(BoardSize, BoardSize);
    }

    /// <summary>Two 2s slide together into a 4, over and over.</summary>
    static SceneObject HowToPlay()
    {
        // The first two block types lend their colours to the 2 and the 4, so the picture follows
        // the default config.
        var twos = Default.blockTypes[0].color;
        var four = Default.blockTypes[1].color;
        // The positions given here drive the animation too: the tutorial controller reads both
        // twos' places as starting points and the 4's place as the meeting point. With x at -220
        // and 220 they meet at 0, on the shared height of 60.
        var root = Stack(
            BoardSize,
            BoardSize,
            Tile("2", twos).At(Anchor.Center, -220, 60).As(out var item1),
            Tile("2", twos).At(Anchor.Center, 220, 60).As(out var item2),
            Tile("4", four).At(Anchor.Center, 0, 60).As(out var result),
            Label("MINI_2048/HOW_TO_PLAY", TextStyle.Body with { Wrap = true, Size = 40 })
                .Width(700)
                .At(Anchor.Center, 0, -220)
        );
        root.Add(
            new MiniGame2048TutorialController
            {
                item1 = item1,
                item2 = item2,
                result = result,
            }
        );
        return root.Named("HowToPlay");
    }

    static MiniGame2048Config Default => MiniGame2048Config.Default;

    static SceneObject Tile(string value, Color colour)
    {
        var tile = Stack(190, 190, Label(out var label, TextStyle.Outlined with { Size = 72 }).At(Anchor.Center))
            .On(Skins.Rounded)
            .Tinted(colour);
        label.Text = value;
        return tile;
    }

    static SceneObject Info(MiniGame2048ScreenController screen)
    {
        // An out argument needs a variable, so the icon lands in a local first and enters the list
        // once the column is built.
        var rewards = new List<Image>();
        var column = Column(
                22,
                Label("MINI_2048/PLAY_FOR", TextStyle.Heading),
                Stack(260, 240, Sunburst(300), Icon(out var reward, 200).At(Anchor.Center)),
                Stack(
                        560,
                        120,
                        Row(
                                18,
                                Label("MINI_2048/REACH", TextStyle.Body),
                                Stack(
                                        96,
                                        96,
                                        Label(out screen.goalValue, TextStyle.Outlined with { Size = 40 })
                                            .At(Anchor.Center)
                                    )
                                    .On(Skins.Rounded)
                                    .As(out screen.goalIcon)
                            )
                            .At(Anchor.Center)
                    )
                    .As(out screen.infoPanel),
                Row(12, Label("MINI_2048/ROUNDS", TextStyle.Body), Label(out screen.remainingRounds, TextStyle.Amount)),
                Button(out ButtonUI start, "MINI_2048/START", ButtonStyle.Confirm)
                    .Named("PlayRound")
                    .As(out screen.startButton),
                Button(out ButtonUI watch, "MINI_2048/MORE_ROUNDS", ButtonStyle.Advert, WorldSigns.Video)
                    .Named("MoreRounds")
                    .As(out screen.watchAdButton)
                    .Hidden(),
                Row(10, Label("MINI_2048/FREE_IN", TextStyle.Small), Timer(out screen.freeRoundsTimer))
                    .As(out screen.timerBox),
                Button(out ButtonUI discard, "MINI_2048/GIVE_UP", ButtonStyle.Decline.Small)
                    .Named("GiveUp")
                    .As(out screen.discardButton)
            )
            .Width(620);
        // These three start hidden and are brought in by ScaleTo: the goal panel and the give-up
        // button when a round starts, the timer when no rounds are left.
        foreach (var part in (SceneObject[])[screen.infoPanel, screen.timerBox, screen.discardButton])
            Shrunk(part);
        rewards.Add(reward);
        screen.rewardIcons = rewards;
        start.SetOnClickAction(screen.OnStartGame);
        watch.SetOnClickAction(screen.WatchAdForTokens);
        discard.SetOnClickAction(screen.DiscardRound);
        return column;
    }

    static void Shrunk(SceneObject node)
    {
        // ScaleTo counts an inactive part as scale zero, so the state set here matches where its
        // first growth begins.
        node.LocalScale = Vector3.Zero;
        node.SetActive(false);
    }

    /// <summary>A dimmed layer over the whole screen with a banner at <paramref name="banner"/>, or, in a tall window, between the goal and the board.</summary>
    static SceneObject Overlay(out CanvasGroup group, string term, MiniGame2048ScreenController? screen, Vector2 banner)
    {
        // In a tall window the banner's x is mirrored and its y becomes 180 minus the wide one.
        // The winning banner goes from (0, 300) to (0, -120), the losing one from (-480, -360) to
        // (480, 540).
        var layer = Stack(0, 0)
            .Fill()
            .On(Skins.Glass)
            .With(
                Row(0, Label(term, TextStyle.Banner with { Size = 58 }))
                    .Pad(56, 16)
                    .MaxWidth(BannerWidth)
                    .On(Skins.Coral)
                    .Blocking()
                    .At(Anchor.Center, banner.X, banner.Y)
                    .WhenTall(-banner.X, 180 - banner.Y)
            );
        // Passing a screen asks for the sunburst and the won item as well; the loss passes null
        // and gets the banner alone.
        if (screen is not null)
        {
            layer.With(
                Sunburst(900).At(Anchor.Center, 0, 20).WhenTall(0, -440),
                Icon(out var won, 260).At(Anchor.Center, 0, 20).WhenTall(0, -440)
            );
            // Joining the shared list is enough to give this icon the goal's sprite, since Open
            // and OnStartGame loop over the whole list.
            screen.rewardIcons.Add(won);
        }
        // The screen controller later changes just Alpha, so the group still lets the pointer
        // through while the layer is visible.
        group = layer.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        // A layer of its own over the screen, below the flights that carry the won item away.
        return layer.Having(new DrawOrder { SortingOrder = OverlayOrder });
    }
}

/// <summary>The looping picture of two blocks that slide together and merge.</summary>
public sealed class MiniGame2048TutorialController : Component
{
    public SceneObject item1 = null!,
        item2 = null!,
        result = null!;
    Vector2 start1,
        start2;
    Tween? loop;

    /// <summary>
    /// The resting places are read once, before the loop moves the twos. Reading them on every
    /// enable could pick up a position from the middle of a slide.
    /// </summary>
    protected override void OnCreated() =>
        (start1, start2) = (item1.Rect.AnchoredPosition, item2.Rect.AnchoredPosition);

    protected override void OnEnabled()
    {
        // The result is scaled but never moved by the loop, so its position is a stable meeting
        // point.
        var meet = result.Rect.AnchoredPosition;
        // Each step gives its start, its length and what to do with its progress from 0 to 1. The
        // 4 is hidden from 0, the twos grow at 1, slide from 2 to 3, then shrink by 3.25 while the
        // 4 pops up until 3.5. It rests until 5.5, shrinks by 5.75, and the loop begins again.
        loop = Tween
            .Sequence(Owner, (0, 1, _ => Scale(result, 0)), (1, .25f, t =>
                {
                    // The twos go back to their starts while they grow, because the previous pass
                    // left both at the meeting point.
                    Scale(item1, t);
                    Scale(item2, t);
                    (item1.Rect.AnchoredPosition, item2.Rect.AnchoredPosition) = (start1, start2);
                }), (2, 1, t =>
                {
                    item1.Rect.AnchoredPosition = Vector2.Lerp(start1, meet, Ease.InOut(t));
                    item2.Rect.AnchoredPosition = Vector2.Lerp(start2, meet, Ease.InOut(t));
                }), (3, .5f, t => Scale(result, Ease.OutBack(t))), (3, .25f, t =>
                {
                    Scale(item1, 1 - t);
                    Scale(item2, 1 - t);
                }), (5.5f, .25f, t => Scale(result, 1 - t)))
            .Looping();
    }

    protected override void OnDisabled() => loop?.Rewind();

    /// <summary>A block too small to see is switched off.</summary>
    static void Scale(SceneObject block, float scale)
    {
        // The limit is strict: a shrinking block at progress .96 has scale .04 and is off, while a
        // growing one comes on just after .05. The blocks are children of the animated owner, so
        // switching them off does not disable this component.
        block.LocalScale = new(scale);
        block.SetActive(scale > .05f);
    }
}
