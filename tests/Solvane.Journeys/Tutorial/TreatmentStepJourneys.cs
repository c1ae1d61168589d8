/*
 * Plays the lessons around the massage room's first guests: the job board, the treatment, the pay
 * and the way on to the harvest. Each test starts a game without the tutorial, stages the room and
 * mostly a guest, then gives Run a short chain. Most chains end in a NoLogicStep tagged tut_end_1,
 * so that tag becoming current shows that the lesson before it has passed. One test takes its
 * steps from the game's own database instead. The tests share no state beyond the helpers, but a
 * second Run within a test replaces the chain while the room stays as it was.
 */
using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's first client, sent from the job board, sped up and paid, played with the mouse.</summary>
public class TreatmentStepJourneys
{
    const string Massage = "Massage";

    /// <summary>
    /// Each step is tied to the massage room twice, by the camera's tag and by the room type. A
    /// test that needs something else changes the returned step before it is given to Run.
    /// </summary>
    static SolvaneTutorialStep Step(StepTag tag, string controller, StepInfoType info = StepInfoType.None) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            StepInfoType = info,
            CameraTargetRotatableObjectTag = Massage,
            treatmentRoomType = TreatmentRoomType.Massage,
        };

    /// <summary>
    /// Reads the panel stack: input counts as held while the blocker panel is on it.
    /// </summary>
    static bool Blocked => UIManager.IsOnStack(UiPanel.UIBlocker);

    [Fact]
    public void The_first_client_is_sent_from_the_board_ends_with_input_held_and_its_pay_is_collected_after_the_guide()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            // Eight seconds leave time to see the input held after Send, and end well within the
            // 30 waited for below.
            Staging.Order(Massage, seconds: 8, coins: 30, experience: 3);
            var room = Player.Room(Massage);
            var collect = Step(
                first_client_collect_reward,
                nameof(CollectTreatmentRewardStep),
                StepInfoType.InGamePopup
            );
            // Holds the guide back a little, so the hand on the room can be seen first and the
            // guide is then awaited on its own.
            collect.StepInfoDelay = 1;
            Run(
                Step(first_client_add_to_queue, nameof(CompleteJobBoardStep)),
                Step(first_client_speed_up, nameof(EndTreatmentStep)),
                collect,
                Step(tut_end_1, nameof(NoLogicStep))
            );

            // The board's send button wears the hand; sending moves on and closes the board.
            Player.TapRoom(Massage);
            Player.Until(() => JobBoardInitializer.IsOpen, "the job board");
            // The arrow is compared once, without polling, so the board gets a second to settle
            // first.
            Player.Wait(1);
            var send = JobBoardInitializer.Shown!.popupUI.actionButtonSendWrapper;
            Assert.Equal(send, Overlay.tutorialArrowUI.Shown?.Target);
            Player.Click("Send");
            // No wait stands between the click and these checks: the next step, the closed board
            // and the held input must all be there when Click returns.
            Assert.Equal(first_client_speed_up, Current());
            Assert.False(JobBoardInitializer.IsOpen);
            Assert.True(Blocked);

            // Every input is held until the treatment ends; then the guide comes, and with it the coins.
            Player.Until(() => Current() == first_client_collect_reward, "the end of the treatment", 30);
            // Input can be held by the blocker panel or by the camera's own flag, so both have to
            // be free.
            Assert.False(Blocked);
            Assert.False(ReferenceHolder.Get().engine.MainCamera.BlockUserInput);
            Player.Until(() => room.collectables.Count > 0, "the pay");
            Player.Until(() => HandOn(room), "the hand on the room", 5);
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel), "the guide over the pay", 5);
            // The guide stands over the pay, yet a tap on the room must still get through, or the
            // pay could not be collected.
            Assert.False(ReferenceHolder.Get().engine.MainCamera.BlockRotatableClick);
            Player.TapRoom(Massage);
            Player.Until(() => Current() == tut_end_1, "the pay to be collected", 5);
            Assert.Empty(room.collectables);
        });
    }

    [Fact]
    public void The_hand_on_Treat_leaves_Decline_beside_it_uncovered()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // Decline shows only from level 3; below it there would be no button for the hand to
            // cover.
            Staging.SetLevel(3);
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 8, coins: 30, experience: 3);
            Run(Step(first_client_add_to_queue, nameof(CompleteJobBoardStep)), Step(tut_end_1, nameof(NoLogicStep)));
            Player.TapRoom(Massage);
            Player.Until(() => JobBoardInitializer.IsOpen, "the job board");
            Player.Wait(1);
            var board = JobBoardInitializer.Shown!.popupUI;
            Assert.True(board.declineButton.Owner.ActiveInHierarchy, "Decline is not shown from level 3.");
            var (hand, decline) = (HandBounds(), board.declineButton.Owner.Rect.ScreenRect);
            // The pattern fails on a null hand too, so a hand that never came does not pass for
            // one that leaves Decline free.
            Assert.True(
                hand is { } drawn && !drawn.Overlaps(decline),
                $"The hand at {hand} lies over Decline, {decline}."
            );
        });
    }

    [Fact]
    public void A_client_of_another_room_does_not_send_the_lesson_on_and_a_restored_speed_up_holds_no_input()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 8, coins: 30, experience: 3);
            var hair = Step(first_client_add_to_queue, nameof(CompleteJobBoardStep));
            // The step now waits for a hairdresser's guest while the guest at hand is for a
            // massage, so treating her must not move the chain on.
            hair.treatmentRoomType = TreatmentRoomType.Hairdresser;
            Run(hair, Step(first_client_speed_up, nameof(EndTreatmentStep)), Step(tut_end_1, nameof(NoLogicStep)));
            Player.Treat(Massage);
            Assert.Equal(first_client_add_to_queue, Current());

            // Resumed from the save, the speed-up lesson points at the room and leaves input free.
            Run(Step(first_client_speed_up, nameof(EndTreatmentStep)), Step(tut_end_1, nameof(NoLogicStep)));
            Assert.False(Blocked);
            Player.Until(() => HandOn(Player.Room(Massage)), "the hand on the room", 5);
            // The massage begun by Treat above is what ends this step; it was ordered for 8
            // seconds.
            Player.Until(() => Current() == tut_end_1, "the end of the treatment", 30);
        });
    }

    [Fact]
    public void The_boards_close_button_gets_the_hand_and_rooms_holding_pay_are_visited_until_collected()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            // A short treatment, since this test needs only the pay that it leaves on the room.
            Staging.Order(Massage, seconds: 3, coins: 30, experience: 3);
            Player.Treat(Massage);
            var room = Player.Room(Massage);
            Player.Until(() => room.collectables.Count > 0, "the pay");

            // With nothing open the closing lesson passes at once; with the board open its close button is pointed at.
            Run(
                Step(massage_treatment_tap, nameof(CloseJobBoardPopupStep)),
                Step(treatment_requirements_vignette, nameof(CloseJobBoardPopupStep)),
                Step(level_4_aloevera_harvest_intro, nameof(CollectAllRewardsFromTreatmentsStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            // Both closing steps have passed with no board open, and the chain has stopped at the
            // collecting step because the room still holds its pay.
            Assert.Equal(level_4_aloevera_harvest_intro, Current());
            // The leading NoLogicStep keeps the chain still while the board is opened, so the
            // closing step begins with the board already there.
            Run(
                Step(treatment_requirements_vignette, nameof(NoLogicStep)),
                Step(massage_treatment_tap, nameof(CloseJobBoardPopupStep)),
                Step(level_4_aloevera_harvest_intro, nameof(CollectAllRewardsFromTreatmentsStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );
            JobBoardInitializer.Show(room, JobBoardAnimation.Open);
            Player.Until(() => JobBoardInitializer.IsOpen, "the job board");
            // Moves on by hand from the waiting step, which does not pass by itself.
            TutorialController_QRN.Instance.LinearTutorialSet!.SetNextStep();
            Assert.Equal(JobBoardInitializer.Shown!.popupUI.closeButton.Owner, Overlay.tutorialArrowUI.Shown?.Target);
            // Escape shuts the board in place of the button pointed at: the step is expected to
            // pass by the board being closed, however that is done.
            Player.Press(Key.Escape);
            Assert.Equal(level_4_aloevera_harvest_intro, Current());

            // The room with pay keeps the lesson until a tap takes it.
            Player.Wait(1);
            Assert.Equal(level_4_aloevera_harvest_intro, Current());
            Player.TapRoom(Massage);
            Player.Until(() => Current() == tut_end_1, "the pay collected", 5);
        });
    }

    /// <summary>
    /// The chain's own steps from the room's tap to the aloe vera's harvest: the first guest's needs are lit on the board,
    /// and Ann's answer closes it, so that she never sends the player away from the board while its Treat button works.
    /// The card on sowing and harvesting comes then, before the first harvest rather than after the third sowing.
    /// </summary>
    [Fact]
    public void The_first_guest_s_needs_are_lit_and_answering_Ann_closes_the_board_before_she_speaks_of_the_harvest()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            // The steps come from the game's database, so the test covers their own controllers,
            // words and settings and not a copy made here.
            var chain = TutorialController_QRN.Database;
            StepTag[] tags =
            [
                massage_treatment_tap,
                treatment_requirements_vignette,
                level_4_aloevera_harvest_intro,
                first_harvest_infographic,
                level_4_aloevera_collect,
            ];
            // Run gets the steps in the order of the tags above, and a tag the database lacks
            // would come through as null.
            Run([.. tags.Select(tag => chain.GetStepByTag(tag)!)]);
            Player.Until(() => CloudTerm() is not null, "Ann's words on the room");
            Player.TapRoom(Massage);
            Player.Until(() => Current() == treatment_requirements_vignette && JobBoardInitializer.IsOpen, "the board");
            Player.Until(() => UIManager.IsOnStack(UiPanel.TutorialFocusVignette), "the light on the guest's needs");
            Player.Wait(1.5);
            Player.Click("Screen button");
            // The harvest intro stands between the vignette and this card in the chain, so it has
            // to pass within these 3 seconds without an answer of its own.
            Player.Until(() => Current() == first_harvest_infographic, "the card on sowing and harvesting", 3);
            // Looks about ten times over one second, the first time at once: a board or a line of
            // Ann's that showed only briefly would escape a single check at the end.
            for (var waited = 0f; waited < 1; waited += .1f)
            {
                Assert.False(JobBoardInitializer.IsOpen, "the board left open after Ann was answered");
                // No cloud at all passes as well, since a null term differs from this one.
                Assert.NotEqual("TUTORIAL_V3/LEVEL_4_ALOEVERA_HARVEST_INTRO", CloudTerm());
                Player.Wait(.1f);
            }
            Assert.False(UIManager.IsOnStack(UiPanel.TutorialFocusVignette));
            Player.Until(() => UIManager.IsPanelShown(UiPanel.InfoGraphics), "the card", 5);
            Player.Until("\"Sow and harvest\"");
            Player.Wait(1);
            Player.Click("\"Got it\"");
            Player.Until(() => Current() == level_4_aloevera_collect, "the harvest's words", 5);
        });
    }

    [Fact]
    public void The_treatment_popups_own_client_steps_start_and_wait_for_their_room()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Player.Build(Massage);
            // No guest is awaited or treated here, so neither controller has a reason to pass.
            foreach (var controller in new[] { nameof(ClientInviteStep), nameof(TapFirstClientInSpecificServiceStep) })
            {
                Run(Step(first_client_add_to_queue, controller), Step(tut_end_1, nameof(NoLogicStep)));
                // Half a second is time for a step that passes by itself to reach tut_end_1;
                // staying at the first tag shows that it started and waits.
                Player.Wait(0.5);
                Assert.Equal(first_client_add_to_queue, Current());
            }
        });
    }
}
