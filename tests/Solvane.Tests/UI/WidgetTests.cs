/*
 * Builds real panels and controls on a plain canvas and checks how they stack, fit the window and
 * react to input. The constructor resets the engine and spawns the canvas before each test; a test
 * then attaches its pieces, runs the engine so that layout and animation catch up, and reads
 * positions or state. Panels shown through UIManager must be registered with AddPanel first, which
 * the helper Open does for tests that need a single panel. Positions on screen are compared in
 * pixels, sizes in the layout in canvas units.
 */
using SkiaSharp;
using static Solvane.Widgets;

namespace Solvane.Tests;

public class WidgetTests
{
    readonly SceneObject canvas;

    /// <summary>
    /// The reset has to come before the spawn, so that the canvas belongs to the fresh scene the
    /// test will use.
    /// </summary>
    public WidgetTests()
    {
        Engine.Reset();
        canvas = MainCanvasLayout.BuildPlain().Spawn();
    }

    [Fact]
    public void The_stack_keeps_its_order_and_closes_only_what_is_flagged()
    {
        var (kept, flagged, exempt, opened) = (
            UiPanel.StorageScreen,
            UiPanel.QuestScreen,
            UiPanel.MarketScreen,
            UiPanel.EditOfferPopup
        );
        // The order of this array is the order of showing. The flagged panel may be closed by
        // others and hides the HUD; the exempt one may be closed too, but not by the two panels it
        // names.
        UIComponent[] panels =
        [
            new() { panelType = kept },
            new()
            {
                panelType = exempt,
                isCloseByAll = true,
                neverClosedBy = [flagged, opened],
            },
            new()
            {
                panelType = flagged,
                isCloseByAll = true,
                isHudActive = false,
            },
            new() { panelType = opened },
        ];
        foreach (var panel in panels)
        {
            Layer().Hidden().Having(panel).SetParent(canvas);
            UIManager.AddPanel(panel.panelType, panel);
            UIManager.Show(panel.panelType);
            // The HUD is hidden while the flagged panel is the newest, and returns one round
            // later, when showing the last panel closes the flagged one.
            Assert.Equal(panel.panelType != flagged, UIManager.IsHudVisible);
        }
        // This panel is already open, so showing it again neither moves it in the stack nor closes
        // anything. The stack lists the newest panel first.
        UIManager.Show(kept);
        Assert.Equal([opened, exempt, kept], UIManager.Stack.Select(panel => panel.panelType));

        UIManager.Close(exempt);
        UIManager.Close(kept);
        // Once closed and shown again, the panel counts as new and comes to the front of the
        // stack.
        UIManager.Show(kept);
        // Gives the opening and closing time to finish before the panels' active state is read.
        Engine.Run(1);
        Assert.Equal([true, false, false, true], panels.Select(panel => panel.Owner.ActiveSelf && panel.IsShoved));
        Assert.Equal([kept, opened], UIManager.Stack.Select(panel => panel.panelType));
    }

    [Fact]
    public void A_screen_that_hides_the_hud_keeps_it_hidden_when_its_opening_closes_the_last_other_panel()
    {
        // As a tutorial step whose cloud closes when the delivery it waits for shows, leaving the stack empty a moment.
        var hud = new ShowHideHUDObject { shownPosition = default, hiddenPosition = new(0, 300) };
        Layer().Having(hud).SetParent(canvas);
        Scenes.Find<UIManager>()!.hudPanelButtons.Add(hud);
        var (cloud, delivery) = (UiPanel.TutorialHudAvatarPanel, UiPanel.EnhancedDeliveryPopup);
        UIComponent[] panels =
        [
            new() { panelType = cloud, ignoreHudState = true },
            new() { panelType = delivery, isHudActive = false },
        ];
        foreach (var panel in panels)
        {
            Layer().Hidden().Having(panel).SetParent(canvas);
            UIManager.AddPanel(panel.panelType, panel);
        }
        UIManager.Show(cloud);
        // Runs in the middle of the delivery's opening and closes the only other panel, which is
        // the moment at which the HUD could wrongly come back.
        void CloseCloud(UiPanel shown)
        {
            if (shown == delivery)
                UIManager.Close(cloud);
        }
        // The event is static, so the handler is removed in the finally block to keep it from
        // running for other tests.
        UIComponent.OnShow += CloseCloud;
        try
        {
            UIManager.Show(delivery);
        }
        finally
        {
            UIComponent.OnShow -= CloseCloud;
        }
        Engine.Run(60);
        Assert.Equal([delivery], UIManager.Stack.Select(panel => panel.panelType));
        Assert.False(UIManager.IsHudVisible);
        // The flag alone is not enough: after a long run the HUD object itself must rest at its
        // hidden place.
        Assert.Equal(hud.hiddenPosition, hud.Owner.Rect.AnchoredPosition);

        UIManager.Close(delivery);
        Assert.True(UIManager.IsHudVisible);
    }

    /// <summary>
    /// The scale is the shorter side divided by 1080: 768 / 1080 = .7111 and 1000 / 1080 = .9259. A
    /// canvas of 1024 x 768 is then 1024 / .7111 = 1440 units wide, too narrow for a panel of 1600,
    /// while 1280 x 720 still gives 1920 units.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(2560, 1080, 1)]
    [InlineData(1280, 720, .6667)]
    [InlineData(1024, 768, .7111)]
    [InlineData(800, 600, .5556)]
    [InlineData(720, 1280, .6667)]
    [InlineData(1080, 1920, 1)]
    [InlineData(1000, 1000, .9259)]
    public void The_canvas_matches_the_shorter_side_a_wide_panel_shrinks_only_to_stay_whole_and_a_tall_one_restacks(
        int width,
        int height,
        double scale
    )
    {
        var wide = Popup("WIDE", 1600, out _, Label(out var body, TextStyle.Body).Width(1400));
        body.Text = "Running text";
        var corner = Stack(100, 100).Dock(Anchor.TopRight).Blocking();
        // A speech bubble's point, on its left beside the speaker, goes to its top when a tall window stacks them.
        var point = SpeechPoint(0, tallX: 20);
        // The tall offsets are added to the normal ones: 300 - 300 = 0 and 0 + 400 = 400, which is
        // the place expected below for a tall window.
        var tallOnly = Stack(100, 100, point).At(Anchor.Center, 300, 0).WhenTall(-300, 400);
        Open(Layer(wide, corner, tallOnly));
        // The window changes while the panel is open.
        Screen.Resize(width, height);
        Engine.Run(.1);

        Assert.Equal(scale, ScreenCanvas.Scale, .0001);
        AssertInside(wide, width, height);
        // The corner piece reaches the window's own corner, so it is not drawn inwards when the
        // wide panel shrinks.
        Assert.Equal(new Vector2(width, height), corner.Rect.ScreenRect.Max);
        // Only a height greater than the width counts as tall, so the square window keeps the wide
        // arrangement.
        Assert.Equal(height > width ? new Vector2(0, 400) : new Vector2(300, 0), tallOnly.Rect.AnchoredPosition);
        Assert.Equal(
            height > width ? (Anchor.Top, new Vector2(20, 14), 180f) : (Anchor.Left, new Vector2(-14, 0), -90f),
            (point.Rect.AnchorMin, point.Rect.AnchoredPosition, point.LocalEuler.Z)
        );
        var pixels = Pixels(body);
        // From 1700 units the panel fits without shrinking, so its text has exactly the body size
        // times the canvas scale.
        if (ScreenCanvas.Size.X >= 1700)
            Assert.Equal(TextStyle.Body.Size * scale, pixels, .01);
        // Text stays at 14 pixels or more in windows whose shorter side is at least 720; 800 x 600
        // is left out. The upper limit is merely a large number.
        if (Math.Min(width, height) >= 720)
            Assert.InRange(pixels, 14, 1000);
        Assert.NotNull(UIManager.PanelObject(UiPanel.QuitGamePopup).Get<FitToCanvas>());
    }

    [Theory]
    [InlineData(120)]
    [InlineData(960)]
    [InlineData(1800)]
    public void A_pointing_bubble_slides_inside_the_screen_and_its_tail_still_points_at_its_spot(float x)
    {
        Screen.Resize(1920, 1080);
        // The bubble is 600 wide and centred on its spot, so at x = 120 it would begin at -180 and
        // at x = 1800 it would end at 2100. Only at 960 can it stay centred.
        var bubble = PointingBubble(Stack(600, 100));
        var spot = Stack(1, 1, bubble).Dock(Anchor.BottomLeft, x, 300).Spawn(canvas);
        Engine.Run(.1);

        // The tail is the bubble's last child, so a child added after it would break this lookup.
        var (frame, tail) = (bubble.Rect.ScreenRect, bubble.Children[^1].Rect.ScreenRect);
        Assert.InRange(frame.X, 0, 1920 - frame.Width);
        Assert.Equal(spot.Rect.ScreenRect.Center.X, tail.Center.X, 1);
        Assert.Equal(x == 960, Math.Abs(frame.Center.X - tail.Center.X) < 1);
    }

    /// <summary>
    /// A counter that hovers keep clear of stands along the top of a 1920 x 1080 screen, over x 1320 to 1720; the
    /// bubble is 500 units wide. Near the counter the bubble slides away from it, sinks towards its spot under it, or
    /// hangs under its spot; its tail stays on the spot's x.
    /// </summary>
    [Theory]
    [InlineData(600, 300, "above")]
    [InlineData(1100, 820, "slid")]
    [InlineData(1500, 820, "sunk")]
    [InlineData(1500, 990, "below")]
    public void A_pointing_bubble_keeps_clear_of_the_hud_with_its_tail_on_its_spot(float x, float y, string way)
    {
        Screen.Resize(1920, 1080);
        Stack(400, 100).Dock(Anchor.TopRight, -200, 0).KeptClear().Spawn(canvas);
        var bubble = PointingBubble(Stack(500, 100));
        // At x = 1100 the bubble would span 850 to 1350 and touch the counter by 30 units, so a
        // short slide clears it. At 1500 it would span 1250 to 1750, over the whole counter, and
        // has to move down instead.
        var spot = Stack(1, 1, bubble).Dock(Anchor.BottomLeft, x, y).Spawn(canvas);
        Engine.Run(.1);

        var (frame, tail) = (bubble.Rect.ScreenRect, bubble.Children[^1].Rect.ScreenRect);
        var at = spot.Rect.ScreenRect.Center;
        var where = $"{way}: the spot at {at}, the bubble {frame}, its tail {tail}";
        Assert.True(KeptClear.IsClear(frame), where);
        Assert.True(frame.Y >= 0 && frame.YMax <= 1080, where);
        Assert.True(Math.Abs(tail.Center.X - at.X) < 1, where);
        Assert.True(way == "below" == bubble.Require<SlideOnScreen>().IsBelow, where);
        // Both sides are yes or no answers that must agree: the centre is off the spot in the
        // "slid" row and on it in the other three.
        Assert.True(way is "slid" == Math.Abs(frame.Center.X - at.X) > 1, where);
        // The tip is the end of the tail nearest the spot: its top when the bubble hangs below,
        // its bottom otherwise.
        var tip = way == "below" ? tail.YMax : tail.Y;
        // A sunk bubble takes its tail down with it, by at least one unit and at most MostSink.
        if (way == "sunk")
            Assert.InRange(tip, at.Y - SlideOnScreen.MostSink, at.Y - 1);
        else
            Assert.True(Math.Abs(tip - at.Y) < 1, where);
    }

    /// <summary>Every badge and reward on the island walks the pieces each frame, so walking them allocates nothing.</summary>
    [Fact]
    public void Walking_the_pieces_kept_clear_allocates_nothing()
    {
        Screen.Resize(1920, 1080);
        Stack(400, 100).Dock(Anchor.TopRight, -200, 0).KeptClear().Spawn(canvas);
        Stack(300, 100).Dock(Anchor.TopLeft, 0, 0).KeptClear().Spawn(canvas);
        Engine.Run(.1);
        var spot = Rect.Around(new(960, 540), new(10, 10));
        (float Area, bool Clear) Walk()
        {
            var area = 0f;
            foreach (var piece in KeptClear.Pieces())
                area += piece.Width * piece.Height;
            return (area, KeptClear.IsClear(spot));
        }
        // A first walk gets one-time allocations out of the way, so that the measured one counts
        // only what every walk costs.
        Walk();

        // The counter belongs to this thread, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var (walked, clear) = Walk();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A sum above zero shows that pieces were really walked. The assertions wait until the
        // count is taken, since they may allocate themselves.
        Assert.True(walked > 0 && clear);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(1920, 1080, 4)]
    [InlineData(1024, 768, 2)]
    [InlineData(720, 1280, 2)]
    public void An_elastic_panel_narrows_before_it_shrinks_and_its_row_of_tabs_breaks_into_even_rows(
        int width,
        int height,
        int columns
    )
    {
        // Four tabs need 4 x 340 + 3 x 20 = 1420 units in one row. When that is too much, even
        // rows give 2 + 2, where filling each row could leave 3 + 1.
        var tabs = Grid(99, 20, [.. Enumerable.Range(0, 4).Select(_ => Stack(340, 84).Blocking())])
            .Having(new WrapToParent(340, evenRows: true));
        var list = ScrollRow(out _, 1500, 300, Row(10)).Elastic(700);
        var wide = Popup("WIDE", 1620, out _, Label(out var body, TextStyle.Body).Width(700), Column(10, tabs, list));
        body.Text = "Running text";
        Screen.Resize(width, height);
        var fitting = Open(Layer(wide));

        // A fit of 1 means the panel was not scaled down, so the narrower windows were met by
        // narrowing alone. Given stays 0 only in the wide window, where nothing had to give way.
        Assert.Equal((1f, columns), (fitting.Fit, tabs.Require<GridLayout>().Columns));
        Assert.Equal(width >= 1920, fitting.Given == 0);
        Assert.Equal(TextStyle.Body.Size * ScreenCanvas.Scale, Pixels(body), .01);
        AssertInside(wide, width, height);
    }

    /// <summary>
    /// Registers the panel as the storage screen, shows it and runs the engine until it has opened,
    /// so callers measure a settled layout. The components go on while the panel is hidden and
    /// before it joins the canvas. The returned component tells how far the panel was shrunk or
    /// narrowed.
    /// </summary>
    FitToCanvas Open(SceneObject panel)
    {
        var fitting = panel.Hidden().Having(new UIComponent { panelType = UiPanel.StorageScreen }).Add<FitToCanvas>();
        panel.SetParent(canvas);
        UIManager.AddPanel(UiPanel.StorageScreen, panel.Require<UIComponent>());
        UIManager.Show(UiPanel.StorageScreen);
        Engine.Run(1);
        return fitting;
    }

    /// <summary>
    /// The label's height on screen over its height in the layout gives the combined scale of
    /// everything above it. A font of 20 in a label 40 units high that covers 20 pixels comes out
    /// at 10. The label must have a height.
    /// </summary>
    static float Pixels(Label label) =>
        label.ShownFontSize * label.Owner.Rect.ScreenRect.Height / label.Owner.Rect.Size.Y;

    static void AssertInside(SceneObject frame, int width, int height)
    {
        var window = new Rect(0, 0, width, height);
        // Only nodes that draw something count; plain containers may reach past the window. The
        // path names the offending piece when the check fails.
        foreach (var piece in frame.GetAllInChildren<RectNode>().Where(node => node.Owner.Get<Graphic>() is not null))
            Assert.True(
                window.Contains(piece.ScreenRect.Min) && window.Contains(piece.ScreenRect.Max),
                piece.Owner.Path
            );
    }

    [Fact]
    public void A_rude_word_is_starred_out_once_and_the_cleaned_text_is_validated()
    {
        TextInputPanel(out var panel, 600, "OK").Spawn(canvas);
        var outcome = "";
        panel.SetupTextInputPanel(
            new()
            {
                textInputValidator = text => !text.Contains('*'),
                onValidTextInputConfirmAction = () => outcome += "valid ",
                onInvalidTextInputConfirmAction = () => outcome += "invalid ",
            }
        );
        // The first name merely begins like a rude word and passes untouched. The second becomes
        // "**** Spa" before validation, and the validator refuses it because of the stars.
        foreach (var text in (string[])["Shitake Spa", "Shit Spa"])
        {
            panel.SetText(text);
            panel.applyButton.OnClick();
        }
        Assert.Equal(("**** Spa", "valid invalid "), (panel.GetText(), outcome));
    }

    [Theory]
    [InlineData("https://solvane.example/terms", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void Only_links_to_the_web_are_opened(string address, int opened)
    {
        var window = new NoWindow();
        Host.Window = window;
        var link = Text($"<link=\"{address}\">Read this</link>", TextStyle.Body).Spawn(canvas).Add<OpenHyperlinks>();
        // The text has to be laid out before a click at the middle of the screen can find the
        // link.
        Engine.Step();
        link.OnPointerClick(new(Screen.Size / 2, default, default));
        Assert.Equal(opened, window.OpenedUrls.Count);
    }

    [Fact]
    public void A_toast_replaces_the_last_and_lives_for_its_full_time()
    {
        var toasts = MessageController.Instance;
        toasts.ShowMessage("First");
        // The first toast is replaced after 2. The second is still opaque 1 later, is fading at
        // 2.4, still runs at 2.7 and is gone at 2.9, all counted from its own start, so it
        // inherits nothing from the first one's time.
        Engine.Run(2);
        toasts.ShowMessage(999);
        Engine.Run(1);
        Assert.Equal(1, toasts.lastMessage.group.Alpha);
        Engine.Run(1.4);
        Assert.InRange(toasts.lastMessage.group.Alpha, .1f, .9f);
        // Taps go through the toast and its glass to the button beneath.
        Assert.False(toasts.lastMessage.group.BlocksPointer);
        Engine.Run(.3);
        // The number 999 has no message, so the toast shows the fallback text.
        Assert.Equal(("THERE IS NO TEXT", true), (toasts.lastMessage.text.Text, toasts.lastMessage.IsRunning));
        Engine.Run(.2);
        Assert.False(toasts.lastMessage.IsRunning);
    }

    [Fact]
    public void A_recycled_list_shows_its_last_records_with_a_few_elements()
    {
        var list = new NumberList
        {
            scrollSettings = new(() => Stack(90, 90).Having(new NumberHolder()), 90, spacing: 10),
        };
        ScrollRow(out list.scrollRect, 450, 100, Stack(0, 0)).Having(list).Spawn(canvas);
        list.SetData([.. Enumerable.Range(0, 50)]);
        // A position of 1 is the far end. Each record takes 90 + 10 = 100 units and the window is
        // 450 wide, so six views are enough for the last records, 44 to 49.
        list.scrollRect.HorizontalPosition = 1;
        Assert.Equal(Enumerable.Range(44, 6), list.GetViews().Select(view => view.data));
    }

    [Fact]
    public void A_picture_is_downloaded_once_and_then_comes_from_the_preferences()
    {
        using var bitmap = new SKBitmap(4, 2);
        var png = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        var downloads = 0;
        List<string> answers = [];
        // Every call makes a new manager with nothing in memory, as after a restart, but all of
        // them add to the same download count.
        TextureDownloadCacheManager Cache() =>
            new() { Download = _ => Task.FromResult(Interlocked.Increment(ref downloads) > 0 ? png : []) };
        void Ask(TextureDownloadCacheManager cache, string who) =>
            cache.GetSprite(
                "https://a.example/b.png",
                sprite => answers.Add($"{who} {sprite!.Get()!.Image.Width}"),
                null
            );

        // A stored value that is not a picture must lead to a download instead of an error.
        Prefs.SetString("https://a.example/b.png", "damaged!");
        var first = Cache();
        Ask(first, "early");
        // A second request for the same address before the first is answered takes its place: only
        // "late" gets the picture.
        Ask(first, "late");
        Engine.Run(.1);
        // No engine run follows, so the stored picture has to be delivered within the call itself.
        Ask(Cache(), "restarted");
        Assert.Equal(["late 4", "restarted 4"], answers);
        Assert.Equal(1, downloads);
    }

    [Theory]
    [InlineData(5, 0, false, true)]
    [InlineData(-1, 2, true, false)]
    [InlineData(1, 1, true, true)]
    public void A_paged_popup_starts_on_a_page_it_has_and_hides_the_arrow_at_each_end(
        int asked,
        int shown,
        bool back,
        bool next
    )
    {
        // Page 5 does not exist and falls back to the first; -1 opens the last, which is index 2.
        // The first page has no way back and the last no way on, while page 1 shows both arrows.
        UIManager
            .Get<ExtendedInfoScreenPopupInitializer>(UiPanel.ExtendedInfoScreenPopup)
            .Open(ExtendedInfoScreenType.SocialInfo, asked);
        var view = UIManager.Get<ExtendedInfoScreenPopupUI>(UiPanel.ExtendedInfoScreenPopup);
        var pages = ExtendedInfoScreenDatabase.GetUIExtendedInfoScreenData(ExtendedInfoScreenType.SocialInfo);
        Assert.Equal(
            (pages[shown].titleLoc, back, next),
            (view.title.Term, view.backButton.Owner.ActiveSelf, view.nextButton.Owner.ActiveSelf)
        );
    }

    [Fact]
    public void An_outline_and_an_underlay_switched_off_come_back_as_they_were()
    {
        var label = Text("Spa", TextStyle.Body).Spawn(canvas).Require<Label>();
        label.SetRichTextUGUITextOutlineColor(Theme.Gold);
        label.SetRichTextUGUITextOutlineActive(true);
        label.SetRichTextUGUITextUnderlayOffset(2, -3);
        label.SetRichTextUGUITextUnderlayActive(true);
        label.SetRichTextUGUITextOutlineActive(false);
        label.SetRichTextUGUITextUnderlayActive(false);
        // Switched off means the format holds no outline or shadow at all, so the label must
        // remember the colour and offset elsewhere to restore them.
        Assert.Equal((null, null), (label.Format.Outline, label.Format.Shadow));

        label.SetRichTextUGUITextOutlineActive(true);
        label.SetRichTextUGUITextUnderlayActive(true);
        Assert.Equal((Theme.Gold, new Vector2(2, -3)), (label.Format.Outline, label.Format.Shadow?.Offset));
    }

    sealed class NumberList : RecycledViewManager<int, Label>;

    /// <summary>
    /// Both hooks stay empty because the test reads only the data each view was given.
    /// </summary>
    sealed class NumberHolder : IItemViewHolder<int, Label>
    {
        public override void OnViewCreate() { }

        public override void OnViewDestroy() { }
    }
}
