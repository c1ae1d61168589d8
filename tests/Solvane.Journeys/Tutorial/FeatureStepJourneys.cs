/*
 * Checks tutorial step controllers in a running game, one short chain at a time. Each test starts
 * a game with the tutorial switched off, stages the level and whatever else the lesson needs, and
 * hands its steps to Run. It then plays with mouse and keys, comparing Current() and the object
 * under the hand with what the controller should bring about. The chains given to Run end in a
 * NoLogicStep tagged tut_end_1, so arriving there shows that the step before it finished.
 */
using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's visit to Duravo and its market lesson, played with the mouse.</summary>
public class FeatureStepJourneys
{
    /// <summary>
    /// The controller name decides how the step behaves, while the tag is what Current() is
    /// compared with. The two are paired freely: level_7_ann_zededadud_hint carries four different
    /// controllers in these tests. The panel matters to ClosePopupStep, which is told here whose
    /// closing or button to follow.
    /// </summary>
    static SolvaneTutorialStep Step(StepTag tag, string controller, UiPanel panel = UiPanel.Default) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            panel = panel,
        };

    /// <summary>The resort at a level with no screen open, where a lesson of that level begins.</summary>
    static void AtLevel(int level)
    {
        Staging.SetLevel(level);
        // Closing comes after the level is set, so a panel that the level change opens at once is
        // shut as well.
        Scenes.Find<UIManager>()!.CloseAllPanels();
    }

    /// <summary>
    /// Returns only once the market is shown, so callers can look up its view and buttons straight
    /// away; a market that stays shut fails here after 10 seconds.
    /// </summary>
    static void OpenMarket()
    {
        Player.TapMarket();
        Player.Until(() => UIManager.IsPanelShown(UiPanel.MarketScreen), "the market", 10);
    }

    [Fact]
    public void The_hand_leads_to_Duravo_through_the_friends_screen_and_on_her_island_to_the_home_button()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            AtLevel(7);
            Run(
                Step(level_7_start_ann, nameof(VisitDuravoStep)),
                Step(level_7_boutique_arrow, nameof(NoLogicStep)),
                Step(level_7_ann_zededadud_hint, nameof(ClickHomeButtonStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            // Read with no wait after Run, so the step has to place the hand as it starts.
            Assert.Equal(HUDPanelUI.Current!.GetFriendsButton().Owner, Pointed);
            Player.Click("Friends");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.SocialScreen), "the friends", 5);
            // Looked up once, after the friends screen is shown. A missing card or button leaves
            // null, and the wait below then fails with its own message instead of a null
            // reference.
            var portrait = UIManager
                .Get<SocialInitializer>(UiPanel.SocialScreen)
                .GetAvatarSceneObject(CognitoEntry.duravoID)
                ?.Get<SocialPlayerPanelUI>()
                ?.duravoButton?.Owner;
            Player.Until(() => portrait != null && Pointed == portrait, "the hand on Duravo's portrait", 5);
            // Her card stands under the screen's tabs: the hand lies on the card, not on a tab.
            Player.Wait(.5);
            var card = UIManager
                .Get<SocialInitializer>(UiPanel.SocialScreen)
                .GetAvatarSceneObject(CognitoEntry.duravoID)!
                .Rect.ScreenRect;
            // No hand at all fails this check too, since the pattern does not match null.
            Assert.True(
                HandMiddle() is { } hand && card.Contains(hand),
                $"The hand at {HandMiddle()} lies off her card {card}."
            );
            Player.ClickOn(portrait!);
            Player.Until(() => VisitingController.IsVisitingDuravo, "the visit to Duravo", 20);
            // Arriving on the island finished the first step without help. The current one has no
            // logic of its own, so the chain stays here until SetNextStep is called.
            Assert.Equal(level_7_boutique_arrow, Current());

            // On her island the home button gets the hand five seconds after the lesson starts.
            TutorialController_QRN.Instance.LinearTutorialSet!.SetNextStep();
            Assert.Equal(level_7_ann_zededadud_hint, Current());
            // Three seconds in, the five-second delay is still running and nothing may be pointed
            // at. The next wait allows five more, so the hand must come between about 3 and 8
            // seconds after the step starts.
            Player.Wait(3);
            Assert.Null(Pointed);
            Player.Until(() => Pointed == HUDPanelUI.Current!.GetHomeButton().Owner, "the hand on Home", 5);
            Player.Click("Home");
        });
        game.Until(() => !VisitingController.IsVisiting, seconds: 20);
    }

    [Fact]
    public void The_market_lesson_keeps_to_the_stall_points_at_Close_after_ten_seconds_and_gives_the_board_back()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            AtLevel(7);
            Run(
                Step(level_7_ann_zededadud_hint, nameof(ClosePopupStep), UiPanel.MarketScreen),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            OpenMarket();
            // Kept past the closing of the market, because the last check reads the board's button
            // once the screen is shut.
            var view = Scenes.Find<MarketScreenUI>()!;
            Player.Wait(1);
            // The lesson hides the board's button while it runs; the matching check at the end
            // proves that finishing the step shows it again.
            Assert.False(view.globalMarketButton.Owner.ActiveSelf);
            Assert.Null(Pointed);
            // One second has already passed, so a hand due ten seconds after opening comes about
            // nine seconds into this wait, and 12 leaves some three to spare.
            Player.Until(() => Pointed == view.closeButton.Owner, "the hand on Close", 12);
            Player.Click("MarketScreen/Close");
            Assert.Equal(tut_end_1, Current());
            Assert.True(view.globalMarketButton.Owner.ActiveSelf);
        });
    }

    [Fact]
    public void Over_a_locked_place_s_popup_the_hand_goes_at_once_to_that_popup_s_button_which_opens_the_place()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            AtLevel(15);
            // The purse is filled first so that the price of the place cannot stop the confirm
            // button from opening it.
            Staging.SetMoney(5000, 500);
            Run(
                Step(unlock_clay_popup_close, nameof(ClosePopupStep), UiPanel.LockedFeature),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            var pit = Scenes.Find<ClayExtraction>()!;
            Player.Look(pit.Owner.Position);
            Player.ClickOn(pit.Owner);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LockedFeature), "the clay pit's popup", 5);
            var confirm = UIManager.Find<LockedFeaturePopup>(UiPanel.LockedFeature)!.confirmButton.Owner;
            // The same controller takes ten seconds to point in the market lesson; the limit of 2
            // here shows that a locked place's popup gets no such delay.
            Player.Until(() => Pointed == confirm, "the hand on the popup's own button", 2);
            Assert.Equal(unlock_clay_popup_close, Current());
            Player.ClickOn(confirm);
            Assert.Equal(tut_end_1, Current());
            // Compared with locked, not unlocked, because a place goes through a spell of opening
            // before it can be unwrapped.
            Assert.NotEqual(
                UnlockableData.FeatureStatus.locked,
                ReferenceHolder.Get().unlockableStaticsController.GetFeatureUnlockingStatus(LockedFeature.clayZone)
            );
        });
    }

    [Fact]
    public void The_diamonds_open_the_currency_shop_under_the_hand_and_an_offer_is_pointed_at_until_the_shop_closes()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(8);
            var offer = Step(level_8_ann_start, nameof(OnIAPShopOfferClickStep));
            (offer.iapShopPacakgeID, offer.StepArrowDelay) = (IAPShopPackageID.diamonds_packOfDiamonds3, 0.5f);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Run(
                Step(level_7_ann_zededadud_hint, nameof(BlinkIAPShopButtonStep)),
                offer,
                Step(tut_end_1, nameof(NoLogicStep))
            );
            Assert.Equal(HUDPanelUI.Current!.GetHardCurrencyPanel().Owner, Pointed);

            Player.Click("Diamonds");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
            Assert.Equal(level_8_ann_start, Current());
            var card = Scenes
                .FindAll<OfferUICard>()
                .Find(found => found.ID == IAPShopPackageID.diamonds_packOfDiamonds3)!;
            Player.Until(() => Pointed == card.buyButton!.Owner, "the hand on the offer", 3);
            // Nothing is bought: closing the shop is enough to finish the offer's step.
            Player.Press(Key.Escape);
            Assert.Equal(tut_end_1, Current());
        });
    }

    [Fact]
    public void The_festivals_HUD_button_wears_the_hand_and_opening_the_festival_marks_the_lesson_had()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(9);
            var events = ReferenceHolder.Get().globalEventController;
            // The festival is not ready as soon as the game starts. Its state and then its button
            // are awaited before Run, since the hand is checked on that button immediately
            // afterwards.
            Player.Until(
                () => events.GlobalEventInitialized && events.CurrentState != GlobalEventStateType.None,
                "the festival",
                20
            );
            Player.Until(() => Targets.IsOnScreen("Event"), "the festival's button", 5);
            // Cleared beforehand, so that finding it true at the end can only come from this
            // lesson.
            GameState.Instance.GlobalEventsTutorialCompleted = false;
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Run(
                Step(global_events_badge_indicator, nameof(GlobalEventBadgeStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            Assert.Equal(HUDPanelUI.Current!.GetGlobalEventButton().Owner, Pointed);
            Player.Click("Event");
            Player.Until(() => Current() == tut_end_1, "the festival opened", 5);
            Assert.True(GameState.Instance.GlobalEventsTutorialCompleted);
        });
    }

    [Fact]
    public void The_boards_tab_gets_the_hand_and_its_press_goes_on_while_in_a_task_lesson_leaving_the_market_ends_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            AtLevel(7);
            Run(
                Step(level_7_ann_zededadud_hint, nameof(ClickGlobalOffersButtonStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            OpenMarket();
            Player.Wait(1);
            var board = Scenes.Find<MarketScreenUI>()!.globalMarketButton.Owner;
            Assert.Equal(board, Pointed);
            Player.ClickOn(board);
            Assert.Equal(tut_end_1, Current());
            // Shuts the market so that the task's lesson below starts with it closed and opens it
            // afresh.
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.MarketScreen), "the market to close", 5);

            // In a task's lesson, leaving the market ends the lesson without going on.
            TutorialController_QRN.Database.sets[QuestType.DiahChapter4BuyInZededadud] =
            [
                Step(level_7_ann_zededadud_hint, nameof(ClickGlobalOffersButtonStep)),
            ];
            TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.DiahChapter4BuyInZededadud);
            // The set is held in a local so its CurrentStep can still be read after the lesson is
            // over, when null means that no step is running.
            var lesson = TutorialController_QRN.Instance.CurrentQuestTutorialSet!;
            Assert.IsType<ClickGlobalOffersButtonStep>(lesson.CurrentStep);
            OpenMarket();
            Player.Wait(1);
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.MarketScreen), "the market to close", 5);
            Assert.Null(lesson.CurrentStep);
        });
    }

    [Fact]
    public void The_clay_pit_is_waited_for_while_it_opens_wears_the_hand_until_unwrapped_and_one_left_locked_is_passed()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            AtLevel(15);
            var after = Step(level_16_ann_start, nameof(NoLogicStep));
            var end = Step(tut_end_1, nameof(NoLogicStep));
            // Builds a fresh step for each of the three runs, so none starts from a step already
            // played; the target is named by the feature's enum member.
            SolvaneTutorialStep Opening()
            {
                var step = Step(open_clay_island, nameof(UnpackStaticRoomStep));
                step.TargetMachineTag = nameof(LockedFeature.clayZone);
                step.PrevSteps = [after, after];
                return step;
            }

            // A pit the player left locked does not hold up the lessons of the levels to come.
            Run(Opening(), after, end);
            Assert.Equal(level_16_ann_start, Current());

            var pit = Scenes.Find<ClayExtraction>()!;
            Staging.SetMoney(5000, 500);
            // Starts the opening directly, without the popup. The pit is now neither locked nor
            // unwrapped, and the step must hold without showing a hand.
            pit.StartUnlockingFeature();
            Run(Opening(), after, end);
            Player.Wait(1);
            Assert.Equal(open_clay_island, Current());
            Assert.False(HandOn(pit.Owner) || HandOn(pit.readyToUnpackStateObject!));

            // A new level while the pit opens brings that level's lessons without waiting for the pit.
            var player = GameState.Instance;
            // Adds just what is missing: with a threshold of 1000 and 200 already earned, 800 is
            // granted and the total lands exactly on the threshold.
            player.AddExperience(
                GameState.GetExpForLevel(player.actualLevel) - player.ExperienceAmount,
                EconomySource.LevelUpGift
            );
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-up screen", 10);
            UIManager.Find<LevelUpScreenInitializer>(UiPanel.LevelUpScreen)!.Exit();
            Player.Until(() => Current() == level_16_ann_start, "the next level's lesson", 10);
            Run(Opening(), after, end);
            Player.Wait(1);
            Assert.Equal(open_clay_island, Current());

            // Ends the opening at once, so the gift appears without waiting out its real duration.
            pit.TryToSpeedUp();
            var gift = pit.readyToUnpackStateObject!;
            Player.Until(() => HandOn(gift), "the hand on the pit's gift, ready to unwrap", 5);
            Player.Look(gift.Position);
            Player.ClickOn(gift);
            Player.Until(() => Current() == level_16_ann_start, "the pit unwrapped", 5);
            Assert.Equal(
                UnlockableData.FeatureStatus.unlocked,
                ReferenceHolder.Get().unlockableStaticsController.GetFeatureUnlockingStatus(LockedFeature.clayZone)
            );
        });
    }

    [Fact]
    public void A_patch_of_the_orchard_opens_under_the_hand_and_one_opened_by_a_reload_asks_for_nothing()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // The orchard is opened before the level is set, so level 22 is what the step finds
            // and any panel left by the staging is closed.
            Staging.OpenOrchard();
            AtLevel(22);
            // Picks a patch whose unlock level equals the player's, so it is just within reach;
            // First throws if there is none.
            var patch = Scenes.FindAll<OrchardPatchUnit>().First(unit => unit.unlockLevel == 22);
            SolvaneTutorialStep Pointer()
            {
                var step = Step(unlock_elderflower_orchard_2_pointer, nameof(UnlockOrchardStep));
                step.CameraTargetVectorPosition = new(85, 0, 50.5f);
                return step;
            }

            Run(Pointer(), Step(tut_end_1, nameof(NoLogicStep)));
            // The indicator can exist at zero scale, so a positive scale is required before the
            // hand counts as showing.
            Player.Until(() => Overlay.Indicator is { LocalScale.X: > 0 }, "the hand on the patch", 5);
            Assert.Equal(unlock_elderflower_orchard_2_pointer, Current());
            Player.Look(patch.Owner.Position);
            Player.ClickOn(patch.Owner);
            Player.Until(() => Current() == tut_end_1, "the patch opened", 5);

            // Resumed with every patch within reach open, as a reload leaves them, the step has nothing to ask.
            Run(Pointer(), Step(tut_end_1, nameof(NoLogicStep)));
            Player.Wait(0.5);
            Assert.Equal(tut_end_1, Current());
        });
    }
}
