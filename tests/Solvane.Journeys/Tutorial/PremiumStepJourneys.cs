using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's first premium guest, played with the mouse: her boat, her card, her treatment and her gift.</summary>
public class PremiumStepJourneys
{
    const string Hut = "RelaxRoom3";

    static RelaxRoom Suite => (RelaxRoom)Staging.Find(Hut);

    static SolvaneTutorialStep Step(StepTag tag, string controller) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            CameraTargetRotatableObjectTag = Hut,
        };

    static void TapSuite()
    {
        Player.Look(Suite.Centre);
        Player.Tap(Suite);
        Player.Until(() => ClientCardV3Initializer.IsOpen, "the client card", 5);
    }

    /// <summary>"Look, a boat!" is said once the boat is in view, not over open sea while the view has yet to find it.</summary>
    [Fact]
    public void Ann_speaks_of_the_boat_only_while_it_is_in_view()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(6);
            var hut = Suite;
            hut.EnforceStartBuildingWithTime(0);
            Player.Wait(1);
            hut.ForceUnwrap();
            Player.Look(hut.Centre);
            var shipped = TutorialController_QRN
                .Database.GetLinearSteps()
                .Find(step => step.StepTag == level_6_follow_boat)!;
            Run(shipped, new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) });
            var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
            beds.SpeedBedWaitingForID(beds.GetBedIdFromRoom(hut), hasShowMessage: false);
            var said = false;
            Player.Until(
                () =>
                {
                    if (CloudTerm() == shipped.TextTerm)
                    {
                        said = true;
                        var hull = BoatsController.Instance.GetBoatByType(BoatsController.BoatType.Boat1)!.Owner;
                        Assert.True(
                            BaseTutorialStep.InView(hull.Children.First().Position),
                            "Ann speaks of the boat with no boat in view."
                        );
                    }
                    return Current() != level_6_follow_boat;
                },
                "the boat to dock",
                60
            );
            Assert.True(said, "Ann never spoke of the boat.");
        });
    }

    [Fact]
    public void Input_waits_for_the_boat_and_the_card_sends_the_guest_under_the_hand_and_goes_back_when_closed_unsent()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var wait = Step(level_6_tap_relax_zone, nameof(NoLogicStep));
            var look = Step(level_6_client_card_info_visit, nameof(SendToBeautyRoomObjectStep));
            look.PrevSteps = [wait];
            Run(
                Step(level_6_follow_boat, nameof(FollowBoatStep)),
                look,
                Step(l6_client_card_send_treatment, nameof(SendToBeautyRoomObjectStep)),
                Step(level_6_client_card_info_2, nameof(CloseClientCardPopupStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            wait.NextStep = look;
            Assert.True(UIManager.IsOnStack(UiPanel.UIBlocker));

            // The boat brings her in while every press is held; once docked, input is free again.
            var guest = Staging.PremiumGuestIn(Hut);
            Player.Until(() => Current() == level_6_client_card_info_visit, "the boat to dock", 60);
            Assert.False(UIManager.IsOnStack(UiPanel.UIBlocker));

            // The hand comes to the send button a moment after the card opens; closing the card unsent steps back.
            TapSuite();
            var button = UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew).GetClientActionButton();
            Player.Until(() => Overlay.tutorialArrowUI.Shown?.Target == button, "the hand on Send", 3);
            Assert.False(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));
            Player.Press(Key.Escape);
            Player.Until(() => !ClientCardV3Initializer.IsOpen, "the card to close", 5);
            Assert.Equal(level_6_tap_relax_zone, Current());
            TutorialUIController_QRN.SetNextStep(
                TutorialController_QRN.Instance.LinearTutorialSet!.CurrentStep!.stepInfo
            );
            Assert.Equal(level_6_client_card_info_visit, Current());

            // A press of Send while she lacks items only offers them for sale: she is not sent, so the card, closed
            // for the offer, steps back as closing it unsent does.
            TapSuite();
            Player.Click("Send");
            Assert.Equal(level_6_tap_relax_zone, Current());
            Assert.False(ClientCardV3Initializer.IsOpen);
            Assert.IsType<SolvaneClientInBedState>(guest.GetState());
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Wait(0.5);
            var chain = TutorialController_QRN.Instance.LinearTutorialSet!;
            chain.SetNextStep();
            chain.SetNextStep();
            Assert.Equal(l6_client_card_send_treatment, Current());

            // Under the vignette, with what she needs, she is sent; nothing is left open, so the closing step passes.
            Staging.GiveNeeds(guest);
            TapSuite();
            Player.Wait(2.5);
            Assert.True(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));
            Assert.Equal(button, Overlay.tutorialArrowUI.Shown?.Target);
            Player.Click("Send");
            Player.Until(() => Current() == tut_end_1, "the guest sent", 5);
            Assert.False(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));
            Player.Until(() => guest.GetState() is not SolvaneClientInBedState, "the guest to get up", 10);
        });
    }

    /// <summary>"Tap Treat." on her card: the finger touches the button, where a tap at it sends her, at every shape.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(2520, 1080)]
    [InlineData(720, 1280)]
    public void The_hand_on_her_card_s_treat_button_has_its_finger_on_the_button(int width, int height)
    {
        using var game = Game.StartNew(
            new()
            {
                Tutorial = false,
                Width = width,
                Height = height,
            }
        );
        game.Do(() =>
        {
            Run(
                Step(l6_client_card_send_treatment, nameof(SendToBeautyRoomObjectStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            var guest = Staging.PremiumGuestIn(Hut);
            Staging.GiveNeeds(guest);
            TapSuite();
            var button = UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew).GetClientActionButton();
            Player.Until(() => Pointed == button, "the hand on Treat", 4);
            Player.Wait(0.5);
            // Through a whole beat of the hand's nod.
            for (var look = 0; look < 8; look++)
            {
                var (rect, tip) = (button.Rect.ScreenRect, Fingertip());
                Assert.True(tip is { } at && rect.Contains(at), $"The finger at {tip} is off the button {rect}.");
                Player.Wait(0.1);
            }
            Player.PressAt(Fingertip()!.Value);
            Player.Release();
            Player.Until(() => Current() == tut_end_1, "the guest sent", 5);
        });
    }

    [Fact]
    public void The_tutorial_gift_is_paid_once_shown_and_goes_on_by_its_button()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var diamonds = GameState.Instance.diamondAmount;
            Run(Step(boat_vip_reward, nameof(GiftSummaryStep)), Step(tut_end_1, nameof(NoLogicStep)));
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the gift", 5);
            Assert.Equal(diamonds + 15, GameState.Instance.diamondAmount);
            Player.Wait(1);
            Player.Click("Collect");
            Assert.Equal(tut_end_1, Current());
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the gift to close", 10);
            Assert.Equal(diamonds + 15, GameState.Instance.diamondAmount);
        });
    }

    [Fact]
    public void The_hand_drags_each_missing_luxury_in_turn_and_a_full_shelf_goes_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var luxuries = ResourcesHolder.val.GetEnhancedResourceInfoItems();
            var (slippers, mask) = (luxuries[0], luxuries[1]);
            var element = new BeautyPackElement(TreatmentRoomType.Massage, TreatmentStage.Treat)
            {
                requiredEnhancements = [new(slippers, 1), new(mask, 1)],
            };
            Staging.Give(slippers.reference, 1);
            Staging.Give(mask.reference, 1);
            var client = new SolvaneCharacterInfo();
            Run(
                Step(level_6_client_card_info_enhancements, nameof(DeliverEnhancementsStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );

            var shelf = EnhancedTreatmentShelfInitializer.Find()!;
            shelf.InitializeUI(client, element);
            Player.Wait(0.5);
            var view = UIManager.Get<EnhancedTreatmentShelfUI>(UiPanel.EnhancedShelfPopup);
            SceneObject Offer(ItemDatabaseEntry luxury) =>
                view.enhancedShelfScroll.GetViews().First(offer => offer.data.Item == luxury).Owner;
            Assert.Equal(Offer(slippers), Overlay.tutorialArrowUI.Shown?.Target);
            Assert.Equal(TutorialUIController_QRN.HandAnimType.swipe_down, Overlay.tutorialArrowUI.Shown?.Animation);

            // The slippers laid on, the hand moves to the mask; the mask laid on, the shelf closes and the lesson goes on.
            shelf.RefreshSelectedShelfView(view, slippers, client, element);
            Assert.Equal(Offer(mask), Overlay.tutorialArrowUI.Shown?.Target);
            Assert.Equal(level_6_client_card_info_enhancements, Current());
            shelf.RefreshSelectedShelfView(view, mask, client, element);
            Assert.Equal(tut_end_1, Current());
        });
    }

    [Fact]
    public void Without_the_tutorials_guest_the_card_lesson_passes_and_the_concierge_button_comes_after_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(6);
            var card = Step(level_6_client_card_info_2, nameof(OpenClosePopupStep));
            card.panel = UiPanel.ClientCardNew;
            var before = Step(level_6_client_card_info_visit, nameof(NoLogicStep));
            Run(before, card, Step(tut_end_1, nameof(NoLogicStep)));
            // Before the lesson the HUD keeps the button hidden, as the gate says; the lesson's end sets it anew.
            HUDPanelUI.Current!.SetConciergeAccessButtonActive(TutorialConditions_QRN.ShowConciergeButton());
            Assert.False(HUDPanelUI.Current.GetConciergeAccessButton().Owner.ActiveSelf);
            TutorialController_QRN.Instance.LinearTutorialSet!.SetNextStep();
            Assert.Equal(tut_end_1, Current());
            Assert.True(HUDPanelUI.Current.GetConciergeAccessButton().Owner.ActiveSelf);
        });
    }

    [Fact]
    public void The_suite_button_opens_her_card_and_once_she_is_in_treatment_the_massage_room_is_tapped()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build("Massage");
            var guest = Staging.PremiumGuestIn(Hut);
            var order = guest.Info.BeautyPack!.beautyPackElements;
            order.Clear();
            order.Add(new(TreatmentRoomType.Massage, TreatmentStage.Treat));
            var hut = Step(level_6_tap_relax_zone, nameof(ClickPremiumHutButtonStep));
            hut.StepArrowDelay = 0.5f;
            var go = Step(level_6_treatment_premium_info, nameof(GoToServiceStep));
            (go.CameraTargetRotatableObjectTag, go.treatmentRoomType) = ("Massage", TreatmentRoomType.Massage);
            go.PrevSteps = [hut];
            Run(
                hut,
                Step(level_6_client_card_info_visit, nameof(SendToBeautyRoomObjectStep)),
                go,
                Step(tut_end_1, nameof(NoLogicStep))
            );

            var button = HUDPanelUI.Current!.GetPremiumSuiteButton();
            Player.Until(
                () => Overlay.tutorialArrowUI.Shown?.Target == button.Owner,
                "the hand on the suite button",
                3
            );
            Player.ClickOn(button.Owner);
            Player.Until(() => ClientCardV3Initializer.IsOpen, "her card", 5);
            Assert.Equal(level_6_client_card_info_visit, Current());
            Player.Wait(2.5);
            Player.Click("Send");

            // Once she is in treatment (the camera follows her while she walks) the hand is on the room; a tap goes on.
            Assert.Equal(level_6_treatment_premium_info, Current());
            Player.Until(
                () => TutorialController_QRN.Instance.LinearTutorialSet!.CurrentStep!.IsActive,
                "her treatment",
                60
            );
            var room = Player.Room("Massage");
            Player.Until(() => Overlay.Indicator is { } hand && hand.Parent == room.Owner, "the hand on the room", 5);
            Player.TapRoom("Massage");
            Assert.Equal(tut_end_1, Current());
        });
    }

    /// <summary>
    /// The hut's badge under the storage counter's place slides down below the row of counters onto the roof, where the
    /// hand's finger stands, and stays there once a harvest shows the counter: a tap on the finger is still the tap on
    /// the hut that the step asks for.
    /// </summary>
    [Fact]
    public void The_tap_on_the_finger_reaches_the_hut_while_its_badge_has_slid_there_from_the_storage_counter()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.PremiumGuestIn(Hut);
            Run(Step(level_6_tap_relax_zone, nameof(ClickRotatableObjectStep)), Step(tut_end_1, nameof(NoLogicStep)));
            Player.Until(() => HandOn(Suite), "the hand on the hut", 5);

            var badge = Suite.GetBadgeController()!.Owner;
            var clear = badge.Get<ClearOfHud>()!;
            var counter = ProductStorageCounter.Instance!;
            var view = ReferenceHolder.Get().engine.MainCamera;
            Player.Look(badge.LocalToWorld(clear.Centre));
            var under = counter.Owner.Rect.ScreenRect.Center;
            view.MoveToPoint(view.LookingAt + view.RayCast(Screen.Size / 2) - view.RayCast(under));
            Player.Frames(2);
            // The row of counters along the top keeps the badge below it, the storage counter faded or not.
            Assert.True(clear.Slid);

            counter.Add(isPlantStorageItem: true, updateSprite: true);
            Player.Until(() => counter.group.Alpha >= 1, "the storage counter to show");
            Player.Frames(2);
            var tip = Overlay.FingerOnIsland()!.Value;
            Assert.True(clear.Slid);
            Assert.True(Picking.At(tip)?.Owner.IsInside(badge), "The badge has not slid under the finger.");

            Player.PressAt(tip);
            Player.Release();
            Player.Until(() => Current() == tut_end_1, "the tap on the hut", 2);
        });
    }
}
