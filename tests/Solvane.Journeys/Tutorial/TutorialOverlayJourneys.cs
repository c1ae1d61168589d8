using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>A small chain of the tutorial, played with the mouse and the keyboard in a new game.</summary>
public class TutorialOverlayJourneys
{
    static string[] Open() => [.. UIManager.Stack.Select(panel => $"{panel.panelType}")];

    static SolvaneTutorialStep Step(StepTag tag, string controller, StepInfoType info) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            StepInfoType = info,
        };

    /// <summary>A full-screen talk that only its answer ends.</summary>
    static SolvaneTutorialStep Talk(StepTag tag) => Step(tag, nameof(NoLogicStep), StepInfoType.FullScreenPopup);

    /// <summary>The talk is on screen: each is known by its answer.</summary>
    static bool Speaks(SolvaneTutorialStep talk) =>
        UIManager.IsOnStack(UiPanel.DialoguePopup) && Targets.IsOnScreen(Game.Text(talk.GetAnswerText()!));

    /// <summary>A guide, a cloud that a tap on the screen answers, and the end; the game's resort follows it.</summary>
    static void FollowChain()
    {
        var guide = Talk(welcome);
        var cloud = Step(guest_house_intro, nameof(NoLogicStep), StepInfoType.InGamePopup);
        cloud.NextStepOnAvatarTap = true;
        var end = Step(tut_end_1, nameof(NoLogicStep), StepInfoType.None);
        (guide.NextStep, cloud.NextStep) = (cloud, end);
        TutorialController_QRN.Database = new() { linearSteps = [guide, cloud, end] };
        var tutorial = TutorialController_QRN.Instance;
        tutorial.Enable = true;
        tutorial.Load(new Save());
        // The welcome that the game's own chain opened goes with it.
        UIManager.Close(UiPanel.WelcomePopup);
    }

    static void PressAt(string target)
    {
        var point = Targets.CenterOf(target) ?? throw new DriveException($"{target} is not on screen.");
        Input.Send(new InputEvent.PointerMoved(point));
        Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
        Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
        Player.Wait(.6);
    }

    static StepTag? Current() => TutorialController_QRN.Instance.LinearTutorialSet?.CurrentStep?.stepInfo.StepTag;

    [Fact]
    public void A_guide_holds_the_back_key_and_saying_so_its_answer_and_a_tap_on_the_cloud_lead_on()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            FollowChain();
            Player.Until(() => UIManager.IsOnStack(UiPanel.DialoguePopup), "the guide");
            Player.Wait(1);
            Player.Press(Key.Escape);
            Assert.Equal(["DialoguePopup"], Open());
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get("TUTORIAL_V3/ESCAPE_ANSWER_FIRST"))));
            Assert.Equal(welcome, Current());

            Player.Click(Game.Text(Localization.Get("TUTORIAL_V3/WELCOME_ANSWER")));
            Assert.Equal(guest_house_intro, Current());
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel), "Ann's cloud");
            Assert.True(UIManager.IsHudVisible);
            Player.Wait(1);
            Player.Click("px:200,450");
            Assert.Equal(tut_end_1, Current());
            Player.Until(() => !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel), "the cloud to go", 3);
        });
    }

    [Fact]
    public void The_vignette_lets_a_press_through_its_hole_only_and_the_clouds_close_no_panel()
    {
        using var game = Game.StartNew(
            new()
            {
                Tutorial = false,
                Width = 1280,
                Height = 720,
            }
        );
        game.Do(() =>
        {
            var hud = UIManager.Get<HUDPanelUI>(UiPanel.MainUI);
            TutorialFocusVignetteController.Show(
                hud.GetShopButton().Owner,
                margin: 10,
                TutorialFocusVignetteAnimationCurveType.LargeScale
            );
            Player.Wait(1.5);
            PressAt("Settings");
            Assert.Equal(["TutorialFocusVignette"], Open());
            PressAt("Shop");
            Assert.Equal(["ShopScreen", "TutorialFocusVignette"], Open());

            // Whoever hears of a panel closing still finds it on the stack.
            List<(UiPanel, bool)> heard = [];
            Action<UiPanel> listen = panel => heard.Add((panel, UIManager.IsOnStack(panel)));
            UIComponent.OnClose += listen;
            UIManager.Close(UiPanel.TutorialFocusVignette);
            UIComponent.OnClose -= listen;
            Assert.Equal([(UiPanel.TutorialFocusVignette, true)], heard);
            foreach (var cloud in (UiPanel[])[UiPanel.TutorialHudAvatarPanel, UiPanel.TutorialHudAvatarSidePanel])
                UIManager.Show(cloud);
            Player.Wait(.5);
            Assert.Equal(["TutorialHudAvatarSidePanel", "TutorialHudAvatarPanel", "ShopScreen"], Open());
        });
    }

    /// <summary>Where the cloud is drawn among the panels: a higher number is drawn later, over a lower one.</summary>
    static int Drawn(UiPanel panel) =>
        UIManager.PanelObject(panel).Parent!.Children.ToList().IndexOf(UIManager.PanelObject(panel));

    [Fact]
    public void Anns_cloud_lies_over_a_screen_opened_after_it_under_a_talk_and_clear_of_the_buttons_beneath()
    {
        using var game = Game.StartNew(
            new()
            {
                Tutorial = false,
                Width = 1200,
                Height = 900,
            }
        );
        game.Do(() =>
        {
            // At the bottom middle of a 4:3 window the cloud would hide the suite and shop buttons.
            Staging.WholeHud();
            UIManager
                .Find<TutorialHudAvatarPanelController>(UiPanel.TutorialHudAvatarPanel)!
                .Initialize(new() { textTerm = "TUTORIAL_V3/GUEST_HOUSE_TAP", positionY = .08f });
            UIManager.Show(UiPanel.TutorialHudAvatarPanel);
            Player.Wait(1);
            var cloud = UIManager
                .Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)!
                .panelRect.Rect.ScreenRect;
            var hud = UIManager.Get<HUDPanelUI>(UiPanel.MainUI);
            foreach (
                var button in (ButtonUI[])[hud.GetShopButton(), hud.GetFriendsButton(), hud.GetPremiumSuiteButton()]
            )
                if (button.Owner.ActiveInHierarchy)
                    Assert.False(cloud.Overlaps(button.Owner.Rect.ScreenRect), $"The cloud hides {button.Owner.Name}.");

            // A screen that opens while the cloud shows goes under it; a talk comes first, over it.
            UIManager.Show(UiPanel.ShopScreen);
            Player.Wait(.5);
            Assert.True(Drawn(UiPanel.TutorialHudAvatarPanel) > Drawn(UiPanel.ShopScreen));
            UIManager.Show(UiPanel.LevelUpScreen);
            Player.Wait(.5);
            Assert.True(Drawn(UiPanel.LevelUpScreen) > Drawn(UiPanel.TutorialHudAvatarPanel));
        });
    }

    [Fact]
    public void Ann_s_words_wait_unseen_while_an_advertisement_plays_and_come_back_after_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var step = TutorialController_QRN.Database.GetStepByTag(regenerating_shampoo_speed_up)!;
            TutorialUIController_QRN.Instance.ShowGuidesInformation(step);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.TutorialHudAvatarPanel), "Ann's words", 8);
            var cloud = UIManager.Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)!;
            float Seen() => cloud.panelRect.GetOrAdd<CanvasGroup>().Alpha;
            Player.Wait(0.5);
            Assert.Equal(1, Seen());

            UIManager.Show(UiPanel.PlaceholderAd);
            Player.Wait(0.5);
            Assert.Equal(0, Seen());
            UIManager.Close(UiPanel.PlaceholderAd);
            Player.Wait(0.5);
            Assert.Equal(1, Seen());
        });
    }

    [Fact]
    public void The_welcome_waits_for_the_title_picture_of_a_slow_start_to_lift()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Player.Until(() => UIManager.IsPanelShown(UiPanel.WelcomePopup), "the welcome");
            UIManager.Close(UiPanel.WelcomePopup);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.WelcomePopup), "the welcome to go");

            // The title stays up while the resort's scenery is still being drawn behind it.
            LoadingPopUpController.Show(5);
            TutorialController_QRN.Instance.Load(new Save());
            Assert.Equal(terms_of_service, Current());
            Player.Wait(1);
            Assert.False(UIManager.IsPanelShown(UiPanel.WelcomePopup), "The welcome came up over the title's bar.");

            LoadingPopUpController.Current.Exit();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.WelcomePopup), "the welcome after the title", 3);
            Assert.Equal(terms_of_service, Current());
        });
    }

    [Fact]
    public void A_talk_waits_for_the_rewards_on_their_way_to_land_rather_than_have_them_hang_over_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var gifts = ReferenceHolder.Get().giftSystem;
            new RewardFlight(GiftType.Coin, 5) { Delay = 1 }.FromCanvas(default);
            TutorialUIController_QRN.Instance.ShowGuidesInformation(Talk(welcome));
            Player.Until(() => UIManager.IsOnStack(UiPanel.DialoguePopup), "the talk", 8);
            Assert.False(gifts.IsInFlight());
        });
    }

    /// <summary>
    /// A lesson's talk and the chain's that come due together take turns: the second waits for the first's answer, and
    /// a released step takes only its own talk away.
    /// </summary>
    [Fact]
    public void Two_talks_due_together_show_in_turn_and_a_released_one_takes_only_its_own_away()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var overlay = TutorialUIController_QRN.Instance;
            var lesson = Talk(vouchers_intro);
            var chain = Talk(welcome);
            overlay.ShowGuidesInformation(lesson);
            overlay.ShowGuidesInformation(chain);
            Player.Until(() => Speaks(lesson), "the lesson's talk", 8);
            Player.Wait(2);
            Assert.True(Speaks(lesson));
            Player.Click(Game.Text(lesson.GetAnswerText()!));
            Player.Until(() => Speaks(chain), "the chain's talk after the lesson's", 8);
            Player.Click(Game.Text(chain.GetAnswerText()!));
            Player.Until(() => !UIManager.IsOnStack(UiPanel.DialoguePopup), "the talks answered", 5);

            // The lesson ends before its talk shows: the chain's still comes.
            overlay.ShowGuidesInformation(lesson);
            overlay.ShowGuidesInformation(chain);
            overlay.StopShowRoutines(lesson);
            Player.Until(() => Speaks(chain), "the chain's talk after the lesson went", 8);
            Assert.False(Speaks(lesson));
            Assert.False(UIManager.IsOnStack(UiPanel.UIBlocker));
        });
    }

    /// <summary>
    /// A talk that puts the hand over its answer a while after it shows: answered or let go before then, the hand
    /// never comes, neither over a closed talk nor over the next one's answer.
    /// </summary>
    [Fact]
    public void A_talks_hand_over_its_answer_goes_with_the_talk()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var overlay = TutorialUIController_QRN.Instance;
            var talk = Talk(vouchers_intro);
            talk.showIndicatorOnFullscreenTutorial = true;
            var answer = Game.Text(talk.GetAnswerText()!);
            bool Up() => Speaks(talk);

            // Left alone, the hand comes over the answer.
            overlay.ShowGuidesInformation(talk);
            Player.Until(Up, "the talk", 8);
            Player.Until(() => overlay.tutorialArrowUI.Shown is not null, "the hand over the answer", 5);
            Player.Click(answer);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.DialoguePopup), "the talk answered", 5);
            overlay.tutorialArrowUI.Hide();

            foreach (var letGo in new Action[] { () => Player.Click(answer), () => overlay.StopShowRoutines(talk) })
            {
                overlay.ShowGuidesInformation(talk);
                Player.Until(Up, "the talk again", 8);
                letGo();
                Player.Wait(4);
                Assert.Null(overlay.tutorialArrowUI.Shown);
                TutorialUIController_QRN.CloseFullScreenTutorial();
            }
        });
    }

    /// <summary>
    /// On a tall window a premium guest's needs lie near the card's lower edge: the light around them keeps its margin
    /// on the card's face, not over the frame's rim, and still holds all of them.
    /// </summary>
    [Fact]
    public void The_light_on_a_guests_needs_stays_on_the_card_in_a_tall_window()
    {
        using var game = InWindow(720, 1280);
        game.Do(() =>
        {
            var card = PremiumGuestsCard();
            StepChain.Run(
                Step(level_6_client_card_info_enhancements, nameof(VignetteStep), StepInfoType.InGamePopup),
                Step(tut_end_1, nameof(NoLogicStep), StepInfoType.None)
            );
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialFocusVignette), "the light on the needs", 5);
            Player.Wait(3);
            var hole = UIManager.Find<TutorialFocusVignetteUI>(UiPanel.TutorialFocusVignette)!.Vignette.ScreenRect;
            var frame = card.Owner.Find("Frame")!.Rect.ScreenRect;
            var needs = card.GetNeedsPanel()!.Rect.ScreenRect;
            // The frame's rim and the lip below it, as drawn at the card's size on this screen.
            var rim = 27 * frame.Width / 1160;
            Assert.InRange(hole.Y, frame.Y + rim, frame.YMax - rim);
            Assert.InRange(hole.YMax, frame.Y + rim, frame.YMax - rim);
            Assert.True(
                hole.X <= needs.X + 1
                    && hole.XMax >= needs.XMax - 1
                    && hole.Y <= needs.Y + 1
                    && hole.YMax >= needs.YMax - 1,
                $"The light {hole} does not hold the needs {needs}."
            );
        });
    }

    /// <summary>
    /// With a premium guest's treatments lit, on a wide and a tall window, the light and the rim that marks it keep a
    /// gap under the guest's words above the treatments, where the rim was drawn over the foot of her bubble.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void The_light_on_a_guests_treatments_keeps_clear_of_her_words(int width, int height)
    {
        using var game = InWindow(width, height);
        game.Do(() =>
        {
            StepChain.Run(
                Step(level_6_client_card_info, nameof(VignetteStep), StepInfoType.InGamePopup),
                Step(tut_end_1, nameof(NoLogicStep), StepInfoType.None)
            );
            // The step lights the treatments as the card opens.
            var card = PremiumGuestsCard();
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialFocusVignette), "the light on the treatments", 5);
            Player.Wait(3);
            var hole = UIManager.Find<TutorialFocusVignetteUI>(UiPanel.TutorialFocusVignette)!.Vignette.ScreenRect;
            // The rim is drawn astride the hole's edge, 4.5 beyond it; a gap of 8 more stays clear.
            var rimmed = hole.Expanded(12 * ScreenCanvas.Scale);
            var words = card.Owner.Find("Speech")!.Rect.ScreenRect;
            Assert.False(rimmed.Overlaps(words), $"The light {rimmed} reaches the guest's words {words}.");
            var slots = card.GetTreatmentSlotsPanel()!.Rect.ScreenRect;
            Assert.True(
                hole.X <= slots.X + 1
                    && hole.XMax >= slots.XMax - 1
                    && hole.Y <= slots.Y + 1
                    && hole.YMax >= slots.YMax - 1,
                $"The light {hole} does not hold the treatments {slots}."
            );
        });
    }

    /// <summary>A premium guest in the default suite, and her card opened with a tap on it.</summary>
    static ClientCardV3Initializer PremiumGuestsCard()
    {
        Staging.PremiumGuestIn("RelaxRoom3");
        var suite = Staging.Find("RelaxRoom3");
        Player.Look(suite.Centre);
        Player.Tap(suite);
        Player.Until(() => ClientCardV3Initializer.IsOpen, "the guest's card", 5);
        return UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew)!;
    }

    /// <summary>A new game without the tutorial, in a window of this size.</summary>
    internal static Game InWindow(int width, int height, string? language = null) =>
        Game.StartNew(
            new()
            {
                Tutorial = false,
                Width = width,
                Height = height,
                Language = language,
            }
        );

    /// <summary>Ann's cloud with these words, its own place this far up the screen, once it has found where to stand.</summary>
    static TutorialHudAvatarPanelUI CloudAt(string term, float y)
    {
        UIManager
            .Find<TutorialHudAvatarPanelController>(UiPanel.TutorialHudAvatarPanel)!
            .Initialize(new() { textTerm = term, positionY = y });
        UIManager.Show(UiPanel.TutorialHudAvatarPanel);
        Player.Wait(2);
        return UIManager.Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)!;
    }

    /// <summary>Ann's face stands beside her words in a tall window as in a wide one: the card's point is towards her.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void Anns_words_point_at_her_face(int width, int height)
    {
        using var game = InWindow(width, height);
        game.Do(() =>
        {
            var overlay = TutorialUIController_QRN.Instance;
            overlay.ShowGuidesInformation(Step(guest_house_intro, nameof(NoLogicStep), StepInfoType.InGamePopup));
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel), "Ann's cloud");
            Player.Wait(1);
            var cloud = UIManager.Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)!;
            var (point, face, words) = (
                cloud.speechPoint!.Rect.ScreenRect,
                cloud.avatarPivot.Rect.ScreenRect,
                cloud.bubble.Rect.ScreenRect
            );
            Assert.True(cloud.speechPoint!.ActiveInHierarchy);
            Assert.InRange(point.Center.X, face.XMax - 20, words.X + 5);
            Assert.InRange(point.Center.Y, words.Y, words.YMax);
        });
    }

    /// <summary>
    /// Over a guest's card at 4:3, with her treatments lit, no place is wholly clear: Ann's words stay off what the light
    /// shows and off the guest's own words, and may lie over what the shade dims instead.
    /// </summary>
    [Fact]
    public void Anns_cloud_keeps_off_what_the_light_shows_and_off_a_guests_words()
    {
        using var game = InWindow(1200, 900, "Japanese");
        game.Do(() =>
        {
            var card = PremiumGuestsCard();
            TutorialFocusVignetteController.Show(
                card.GetTreatmentSlotsPanel()!,
                24,
                TutorialFocusVignetteAnimationCurveType.LargeScale
            );
            // Her own place is over the treatments themselves.
            var cloud = CloudAt("TUTORIAL_V3/LEVEL_6_CLIENT_CARD_INFO", .55f);
            var (words, face) = (cloud.bubble.Rect.ScreenRect, cloud.avatarPivot.Rect.ScreenRect);
            var lit = UIManager.Find<TutorialFocusVignetteUI>(UiPanel.TutorialFocusVignette)!.Vignette.ScreenRect;
            Assert.False(words.Overlaps(lit) || face.Overlaps(lit), $"Ann's cloud {words} lies in the light {lit}.");
            var guestsWords = Interface
                .Visible()
                .Where(placed =>
                    placed.Node.Owner.IsInside(card.Owner) && TutorialHudAvatarPanelUI.IsSpeechCard(placed.Node.Owner)
                )
                .Select(placed => placed.Bounds)
                .ToList();
            Assert.NotEmpty(guestsWords);
            foreach (var speech in guestsWords)
                Assert.False(words.Overlaps(speech), $"Ann's cloud {words} lies over the guest's words {speech}.");
        });
    }

    /// <summary>
    /// Over a guest's card with her needs lit, the only clear gap takes Ann's words on more lines: the tap hint under them
    /// wraps with them and stays inside her cloud, in the language with the longest hint.
    /// </summary>
    [Fact]
    public void The_tap_hint_narrows_with_Anns_words()
    {
        using var game = InWindow(1600, 900, "Portuguese");
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn("RelaxRoom3");
            Staging.GiveNeeds(guest);
            var step = TutorialDatabase_QRN.Shipped().GetStepByTag(level_6_client_card_info_visit)!;
            (step.NextStep, step.RollbackStep) = (null, null);
            StepChain.Run(step);
            var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
            ClientCardV3Initializer.Show(guest.Info, beds.GetBedIdForClient(guest.Info), TreatmentRoomType.Default);
            Player.Wait(3);
            var cloud = UIManager.Find<TutorialHudAvatarPanelUI>(UiPanel.TutorialHudAvatarPanel)!;
            Assert.True(cloud.tapToContinue!.ActiveInHierarchy);
            var (words, hint) = (cloud.bubble.Rect.ScreenRect, cloud.tapToContinue.Rect.ScreenRect);
            Assert.True(
                words.Expanded(1).Contains(hint.Min) && words.Expanded(1).Contains(hint.Max),
                $"The hint {hint} stands out of Ann's words {words}."
            );
            var row = cloud.panelRect.Rect.ScreenRect.Expanded(1);
            Assert.True(
                row.Contains(words.Min) && row.Contains(words.Max),
                $"Her words {words} stand out of her cloud {row}."
            );
        });
    }

    /// <summary>
    /// In a wide window the delivery leaves no clear place for Ann's words: they keep off the car, that says what it
    /// carries when pressed, and lie over the scenery instead.
    /// </summary>
    [Fact]
    public void Anns_cloud_keeps_off_the_delivery_car()
    {
        using var game = InWindow(2520, 1080, "Turkish");
        game.Do(() =>
        {
            Staging.SetLevel(6);
            GameState.Instance.VoucherAmount = 150;
            ReferenceHolder.Get().conciergeServiceController.MakeOrder(1, [Staging.Enhancement(1)]);
            UIManager.Get<EnhancedDeliveryInitializer>(UiPanel.EnhancedDeliveryPopup).Open(refresh: false);
            Player.Wait(1);
            var cloud = CloudAt("TUTORIAL_V3/SECOND_ORDER_COLLECT", .5f);
            var (words, face) = (cloud.bubble.Rect.ScreenRect, cloud.avatarPivot.Rect.ScreenRect);
            var car = Targets.Matches("Car").First(shown => !shown.InWorld).Bounds;
            Assert.False(words.Overlaps(car) || face.Overlaps(car), $"Ann's cloud {words} lies over the car {car}.");
        });
    }

    /// <summary>
    /// Each kind of placed thing that the hand on the island points at, in the size and shape our models give it, has
    /// the finger on it where a tap reaches it, whichever way the window is shaped.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void The_hand_on_each_kind_of_placed_thing_has_its_finger_on_it(int width, int height)
    {
        using var game = InWindow(width, height);
        game.Do(() =>
        {
            Staging.SetLevel(25);
            var overlay = TutorialUIController_QRN.Instance;
            var missed = new List<string>();
            foreach (var tag in (string[])["guest_house", "RelaxRoom3"])
                Check(Staging.Find(tag));
            foreach (
                var tag in (string[])
                    ["Massage", "FacialCare", "MakeUpArtist", "HairProductMaker", "juice_bar", "PlantFrame"]
            )
                Check(Staging.Place(tag));
            Assert.Empty(missed);

            void Check(RotatableObject thing)
            {
                UIManager.CloseAllHovers();
                Player.Look(thing.Centre);
                overlay.ShowIndictator(thing);
                Player.Wait(.3);
                var touched = overlay.FingerOnIsland() is { } tip ? Picking.At(tip)?.Owner : null;
                if (touched?.IsInside(thing.Owner) != true)
                    missed.Add($"{thing.Tag} ({thing.GetType().Name}): {touched?.Path ?? "nothing"}");
                overlay.HideIndicator();
            }
        });
    }

    /// <summary>
    /// The shots' inspector finds a hand over the interface whose finger stands beside what it points at, though the
    /// hand hangs under its target and so lies within the target's own rectangle; a hand with its finger on it passes.
    /// </summary>
    [Fact]
    public void The_inspector_finds_a_hand_over_the_interface_beside_its_target()
    {
        using var game = InWindow(1600, 900);
        game.Do(() =>
        {
            var overlay = TutorialUIController_QRN.Instance;
            var shop = ShopLook.ShopButton!;
            foreach (
                var (offset, angle, beside) in new (System.Numerics.Vector2, float, bool)[]
                {
                    (ShopLook.ButtonHand, ShopLook.ButtonHandAngle, false),
                    (new(-250, -50), 90, true),
                }
            )
            {
                overlay.ShowTutorialArrowUI(shop, offset, angle);
                Player.Wait(.3);
                var problems = TutorialInspector.Problems();
                Assert.True(
                    beside == problems.Any(problem => problem.StartsWith("the hand points beside")),
                    $"With the hand at {offset}: [{string.Join("; ", problems)}]"
                );
                overlay.tutorialArrowUI.Hide();
            }
        });
    }

    /// <summary>
    /// A hand asked to rest with its finger on a button's very edge, from any side, keeps its finger on the button
    /// through its whole bob (it missed at the top of the bob: the friends button, the placement tick in a tall window),
    /// as do the friends hand of the story's help and of Duravo's visit.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void A_hand_asked_for_at_a_buttons_edge_keeps_its_finger_on_the_button_through_its_whole_bob(
        int width,
        int height
    )
    {
        using var game = InWindow(width, height);
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(8);
            var overlay = TutorialUIController_QRN.Instance;
            var (shop, friends) = (ShopLook.ShopButton!, HUDPanelUI.Current!.GetFriendsButton().Owner);
            var cases = new List<(SceneObject, System.Numerics.Vector2, float)> { (friends, new(92, 30), -45) };
            foreach (var angle in (float[])[0, 45, 90, 135, 180, -135, -90, -45])
            {
                // The finger at rest on the edge of the side the hand comes from.
                var pointing = TutorialArrowUI.Finger(default, angle, 0) - TutorialArrowUI.Finger(default, angle, 1);
                var direction = System.Numerics.Vector2.Normalize(pointing);
                var edge = new System.Numerics.Vector2(MathF.Round(direction.X), MathF.Round(direction.Y));
                var rest = -edge * shop.Rect.Size / 2;
                cases.Add((shop, rest - TutorialArrowUI.Finger(default, angle, 0), angle));
            }
            foreach (var (button, at, angle) in cases)
            {
                overlay.ShowTutorialArrowUI(button, at, angle);
                Player.Wait(.1);
                for (var look = 0; look < 10; look++)
                {
                    var (rect, tip) = (button.Rect.ScreenRect, Fingertip());
                    Assert.True(
                        tip is { } finger && rect.Contains(finger),
                        $"Asked for at {at} and {angle} degrees on {button.Name}, the finger at {tip} is off it: {rect}."
                    );
                    Player.Wait(.08);
                }
                Assert.DoesNotContain(TutorialInspector.Problems(), problem => problem.StartsWith("the hand"));
                overlay.tutorialArrowUI.Hide();
            }
        });
    }

    /// <summary>
    /// A step's glide to what it points at is the lesson's own: it goes at once though the player keeps the mouse on
    /// the move, and its hand comes into view with the view. The idle hand's glide, which nobody asked for, waits for
    /// the pointer to rest, and gives way to it when it moves again.
    /// </summary>
    [Fact]
    public void A_steps_glide_brings_its_hand_into_view_while_the_pointer_moves_and_the_idle_hands_waits()
    {
        using var game = InWindow(1600, 900);
        game.Do(() =>
        {
            Staging.SetLevel(6);
            var hut = Staging.Find("RelaxRoom3");
            var view = ReferenceHolder.Get().engine.MainCamera;
            var wiggle = 0;
            void MovingTheMouse(double seconds)
            {
                for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
                {
                    Input.Send(new InputEvent.PointerMoved(new(800 + (++wiggle % 2) * 6, 450)));
                    Player.Frames(1);
                }
            }
            bool HandInView() =>
                HandOn(hut)
                && Overlay.FingerOnIsland() is { } tip
                && new Rect(0, 0, Screen.Width, Screen.Height).Contains(tip);

            // Somewhere on the island from where the hut is out of view.
            void LookAway()
            {
                foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-25, 25), (25, -25), (-25, -25), (25, 25)])
                {
                    Player.Look(hut.Centre + new Vector3(x, 0, z));
                    if (!BaseTutorialStep.InView(hut.Centre))
                        return;
                }
                Assert.Fail($"The hut at {hut.Centre} is in view wherever the view goes.");
            }
            LookAway();
            MovingTheMouse(0.5);
            Run(
                new SolvaneTutorialStep
                {
                    StepTag = l6_click_relax_room,
                    ControllerName = nameof(ClickRotatableObjectStep),
                    StepInfoType = StepInfoType.InGamePopup,
                    CameraTargetingType = CameraTargetingType.TargetRotatableObject,
                    CameraTargetRotatableObjectTag = hut.Tag,
                },
                new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) }
            );
            MovingTheMouse(2);
            Assert.True(HandInView(), "The step's hand is out of view after its glide.");

            // The view is taken away from the hand: its glide back, unasked, waits while the mouse moves, and once
            // under way stops where it is as soon as the mouse moves again.
            LookAway();
            var away = view.LookingAt;
            Overlay.OfferCameraToPosition(hut.Centre);
            MovingTheMouse(CameraController.TapQuietSeconds + 1);
            Assert.Equal(away, view.LookingAt);
            Player.Wait(CameraController.TapQuietSeconds + 0.3);
            Assert.NotEqual(away, view.LookingAt);
            MovingTheMouse(0.1);
            var stopped = view.LookingAt;
            Player.Wait(2);
            Assert.Equal(stopped, view.LookingAt);
            Assert.False(BaseTutorialStep.InView(hut.Centre) && HandInView());
        });
    }

    /// <summary>
    /// A step that comes of itself, as a finished building's "Done!", while the player taps about the island keeps its
    /// glide until the pointer has been up a moment, so that the next tap lands on what it was aimed at; a step that a
    /// tap began glides at once.
    /// </summary>
    [Fact]
    public void A_steps_glide_that_no_tap_began_waits_for_the_taps_to_stop_and_one_a_tap_began_goes_at_once()
    {
        using var game = InWindow(1600, 900);
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var view = ReferenceHolder.Get().engine.MainCamera;
            List<Vector2i> pressed = [];
            SolvaneAreasMapController.Map.SetOnPressAction(pressed.Add);
            Player.Look("91,82");
            Player.Wait(CameraController.TapQuietSeconds);
            var start = view.LookingAt;
            SolvaneTutorialStep[] Glide() =>
                [
                    new()
                    {
                        StepTag = l6_click_relax_room,
                        ControllerName = nameof(NoLogicStep),
                        CameraTargetingType = CameraTargetingType.TargetVector3Position,
                        CameraTargetVectorPosition = start + new Vector3(14, 0, -8),
                    },
                    new() { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) },
                ];

            void Tap()
            {
                Player.PressAt(Player.Until("tile:89,83"));
                Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
                Player.Frames(2);
            }

            Tap();
            Player.Wait(0.5);
            Run(Glide());
            Player.Wait(0.6);
            Assert.Equal(start, view.LookingAt);
            Tap();
            Player.Wait(CameraController.PressQuietSeconds - 0.2);
            Assert.Equal(start, view.LookingAt);
            Assert.Equal([new Vector2i(89, 83), new Vector2i(89, 83)], pressed);
            Player.Wait(1);
            Assert.NotEqual(start, view.LookingAt);

            Player.Look("91,82");
            Player.Wait(CameraController.TapQuietSeconds);
            Tap();
            Run(Glide());
            Player.Wait(0.5);
            Assert.NotEqual(start, view.LookingAt);
        });
    }

    /// <summary>
    /// "The Polish Shaker is ready! Tap it to unwrap it." whose glide to the shaker another took over, as a room's board
    /// opened by a tap at that moment, leaves the hand out of view: at the first calm moment the view goes to it. Once
    /// seen, a hand the player pans away from stays out of view until they have stood still a while.
    /// </summary>
    [Fact]
    public void A_ready_steps_hand_whose_glide_another_took_over_comes_into_view_at_the_first_calm_moment()
    {
        using var game = InWindow(1600, 900);
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(5);
            var shaker = Staging.Place("NailProductMaker", RotatableObject.State.waitingForUser);
            var view = ReferenceHolder.Get().engine.MainCamera;
            Vector3 Away()
            {
                foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-25, 25), (25, -25), (-25, -25), (25, 25)])
                {
                    Player.Look(shaker.Centre + new Vector3(x, 0, z));
                    if (!BaseTutorialStep.InView(shaker.Centre))
                        return view.LookingAt;
                }
                throw new DriveException($"The shaker at {shaker.Centre} is in view wherever the view goes.");
            }
            var away = Away();
            var shipped = TutorialController_QRN
                .Database.GetLinearSteps()
                .Find(step => step.StepTag == mia_nail_maker_unpack)!;
            Run(shipped, new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) });
            Player.Until(() => view.Gliding, "the step's glide", 4);
            view.SmoothMoveToPoint(away, 0.3f, asked: true);
            Player.Until(() => HandOn(shaker), "the hand on the shaker", 4);
            Player.Wait(1);
            Assert.False(BaseTutorialStep.InView(shaker.Centre), "The test's glide did not take the view away.");

            Player.Wait(CameraController.PressQuietSeconds + 2);
            Assert.True(BaseTutorialStep.InView(shaker.Centre), "The hand stays out of view with the player calm.");

            Away();
            Player.Wait(BaseTutorialStep.HandOutOfViewSeconds / 2);
            Assert.False(
                BaseTutorialStep.InView(shaker.Centre),
                "The view was taken back from where the player looked."
            );
        });
    }

    /// <summary>
    /// One guide speaks at a time: a character's story that the player opens over a step whose words and hand are on the
    /// island (Josh's portrait tapped while Ann asks for a tap on the new studio) has the screen to itself, and Ann's
    /// words and hand come back once it is shut.
    /// </summary>
    [Theory]
    [InlineData(mia_salon_unpack, UiPanel.StoryPopup)]
    [InlineData(mia_salon_shop_arrow, UiPanel.StoryPopup)]
    [InlineData(mia_salon_unpack, UiPanel.NotEnoughResourcesPopup)]
    public void A_story_or_an_offer_opened_over_a_step_on_the_island_or_the_hud_has_the_screen_to_itself_until_it_is_shut(
        StepTag tag,
        UiPanel opened
    )
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            // Ann's hand is on the wrapped studio, or on the shop's button where the studio is bought.
            Func<bool> pointing = () => Overlay.tutorialArrowUI.Target is not null;
            if (tag == mia_salon_unpack)
            {
                var studio = Staging.Place("NailArtist", RotatableObject.State.waitingForUser);
                pointing = () => HandOn(studio);
            }
            var shipped = TutorialController_QRN.Database.GetLinearSteps().Find(step => step.StepTag == tag)!;
            Run(
                new SolvaneTutorialStep
                {
                    StepTag = shipped.StepTag,
                    ControllerName = shipped.ControllerName,
                    StepInfoType = shipped.StepInfoType,
                    CameraTargetRotatableObjectTag = shipped.CameraTargetRotatableObjectTag,
                    CameraTargetingType = shipped.CameraTargetingType,
                    ForceCloseHovers = shipped.ForceCloseHovers,
                },
                new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) }
            );
            Scenes.Find<UIManager>()!.CloseAllPanels();
            var words = shipped.TextTerm;
            Player.Until(() => CloudTerm() == words && pointing(), "Ann's words and hand", 6);

            // Josh's story from his portrait, or the offer to buy a product a guest lacks.
            if (opened == UiPanel.StoryPopup)
                StoryPopupInitializer.Show(StoryCharacter.StoryCharacterTag.hairdresser_character, false);
            else
                Shortfall.Offer(
                    [new MissingItem(ResourcesHolder.val.GetItemsOfType(ItemType.HairItem)[0], 1, "Treatment", "Room")],
                    onBought: null
                );
            Player.Until(() => UIManager.IsPanelShown(opened), $"the {opened}");
            Player.Wait(0.5);
            Assert.Null(CloudTerm());
            Assert.False(pointing());

            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsOnStack(opened), $"the {opened} to shut");
            Player.Until(() => CloudTerm() == words && pointing(), "Ann's words and hand back", 4);
            Assert.Equal(tag, Current());
        });
    }

    /// <summary>
    /// After a restart the chain's step shows as the resort loads, and the day's gift opens of itself once the step's
    /// cloud is all the screen holds: the box and what it gives have the screen to themselves, and Ann's words and hand
    /// come back once the gift is collected.
    /// </summary>
    [Fact]
    public void The_days_gift_that_opens_over_a_step_as_the_resort_loads_has_the_screen_to_itself()
    {
        using var game = Game.StartNew(new() { DailyCalendar = true, Tutorial = true });
        game.Run("stage level 6");
        game.Run($"stage tutorial {pointer_open_popup_cofirm_button}");
        game.Until(() => UIManager.IsPanelShown(UiPanel.DailyRewardPopup), 10);
        game.Do(() =>
        {
            static bool HandOnIsland() =>
                Overlay.Indicator is { ActiveInHierarchy: true } hand && hand.LocalScale != Vector3.Zero;
            void Alone(string box)
            {
                Player.Wait(1);
                Assert.True(CloudTerm() is null, $"Ann's words stand over {box}.");
                Assert.False(HandOnIsland() || Pointed is not null, $"Ann's hand stands over {box}.");
            }
            var words = TutorialController_QRN.Database.GetStepByTag(pointer_open_popup_cofirm_button)!.TextTerm;
            Alone("the day's gift");
            Player.Click("Collect");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "what the day's gift gives");
            Alone("what the day's gift gives");
            for (var taps = 0; taps < 10 && Targets.Locate("Collect", out _) is null; taps++)
                Player.Click("Screen");
            Player.Click("Collect");
            Player.Until(() => !UIManager.IsOnStack(UiPanel.LootboxSummaryScreen), "the day's gift collected");
            Player.Until(() => CloudTerm() == words && HandOnIsland(), "Ann's words and hand back", 6);
            Assert.Equal(pointer_open_popup_cofirm_button, Current());
        });
    }

    /// <summary>
    /// Ann's words on the first premium suite ask for the hut to be tapped and opened: once its card is open the hand on
    /// its button says the rest, and her words give way to the card until it is shut again.
    /// </summary>
    [Fact]
    public void Anns_words_on_the_first_suite_give_way_to_its_card_while_the_hand_is_on_its_button()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(6);
            Staging.SetMoney(5000, 100);
            var shipped = TutorialController_QRN
                .Database.GetLinearSteps()
                .Find(step => step.StepTag == pointer_open_popup_cofirm_button)!;
            Run(shipped, new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) });
            Scenes.Find<UIManager>()!.CloseAllPanels();
            var hut = Staging.Find("RelaxRoom3");
            Player.Until(() => CloudTerm() == shipped.TextTerm && HandOn(hut), "Ann's words and hand on the hut", 6);
            Player.Wait(1);

            Player.Tap(hut);
            var confirm = UIManager.Get<LockedFeaturePopup>(UiPanel.LockedFeature).confirmButton.Owner;
            Player.Until(() => Pointed == confirm, "the hand on the card's button");
            Player.Wait(0.5);
            Assert.Null(CloudTerm());
            Assert.Equal(confirm, Pointed);

            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsOnStack(UiPanel.LockedFeature), "the card to shut");
            Player.Until(() => CloudTerm() == shipped.TextTerm && HandOn(hut), "Ann's words and hand back", 4);
            Assert.Equal(pointer_open_popup_cofirm_button, Current());
        });
    }

    /// <summary>
    /// Ann's words while Mia's studio is built ask the player to see to the guests meanwhile: once a guest is served
    /// they have been followed, and the board shut brings them back no more for the rest of the wait.
    /// </summary>
    [Fact]
    public void Anns_words_while_Mias_studio_builds_go_once_a_guest_is_served()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(5);
            Staging.Place("Massage");
            Staging.Place("NailArtist", RotatableObject.State.building);
            var shipped = TutorialController_QRN
                .Database.GetLinearSteps()
                .Find(step => step.StepTag == mia_salon_quick_build)!;
            Run(shipped, new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) });
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Until(() => CloudTerm() == shipped.TextTerm, "Ann's words", 6);

            Player.WaitForClientAt("Massage");
            Staging.Order("Massage", seconds: 120, coins: 40, experience: 3);
            Player.Treat("Massage");
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Wait(2);
            Assert.Null(CloudTerm());
            Assert.Equal(mia_salon_quick_build, Current());
        });
    }

    /// <summary>
    /// Ann's words while Mia's studio is built ("meanwhile, see to your guests"), and while a finished building waits to
    /// be unwrapped, give way to a room's board that the player opens meanwhile, and come back when it is shut.
    /// </summary>
    [Theory]
    [InlineData(mia_salon_quick_build, "NailArtist", RotatableObject.State.building)]
    [InlineData(mia_salon_unpack, "NailArtist", RotatableObject.State.waitingForUser)]
    [InlineData(mia_nail_maker_unpack, "NailProductMaker", RotatableObject.State.waitingForUser)]
    public void Anns_words_during_a_build_and_its_unwrapping_give_way_to_a_rooms_board(
        StepTag tag,
        string building,
        RotatableObject.State state
    )
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(5);
            Staging.Place("Massage");
            Staging.Place(building, state);
            var shipped = TutorialController_QRN.Database.GetLinearSteps().Find(step => step.StepTag == tag)!;
            Run(shipped, new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) });
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Until(() => CloudTerm() == shipped.TextTerm, "Ann's words", 6);

            Player.TapRoom("Massage");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.JobBoardPopup), "the massage room's board");
            Player.Wait(0.5);
            Assert.Null(CloudTerm());

            Player.Press(Key.Escape);
            Player.Until(() => CloudTerm() == shipped.TextTerm, "Ann's words back", 4);
        });
    }
}
