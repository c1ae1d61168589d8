/*
 * Checks that edit mode freezes a client who is walking to a treatment room, and that the walk and
 * treatment carry on afterwards. The test sends the client off, lifts a building to enter edit
 * mode, and compares position and clock across a three-second wait. Escape then ends the mode, and
 * the client must reach the healing state.
 */
namespace Solvane.Journeys;

public class EditModeJourneys
{
    const string Massage = "Massage";

    static ItemRef Horsetail => new(ItemType.BaseItem, 10);

    [Fact]
    public void A_client_on_the_way_to_a_room_stands_still_with_the_clock_while_the_resort_is_edited()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(TutorialValues_QRN.EDIT_MODE_LEVEL_UNLOCK);
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            var client = Player.ClientOf(Massage)!;
            Staging.Order(Massage, seconds: 600, coins: 30, experience: 3, (Horsetail, 2));
            // Far from the door, so that the walk in lasts long enough to be interrupted.
            client.TeleportTo(new(20, 20));
            Player.TapRoom(Massage);
            Player.Click("Send");
            Assert.IsType<SolvaneClientGoToTreatRoomState>(client.GetState());

            Player.Lift(Staging.Find("PlantStorage"));
            Assert.True(SolvaneAreasMapController.isInEditMode);
            // Taken after edit mode is confirmed, so steps walked before the lift cannot upset the
            // comparison.
            var (cell, clock) = (client.position, client.treatmentTime);
            Player.Wait(3);
            Assert.Equal((cell, clock), (client.position, client.treatmentTime));
            Assert.IsType<SolvaneClientGoToTreatRoomState>(client.GetState());

            Player.Press(Key.Escape);
            Player.Until(() => !SolvaneAreasMapController.isInEditMode, "edit mode to end");
            Player.Until(() => client.GetState() is SolvaneClientHealingState, "the client to reach the room");
            // A later clock than the frozen one shows that time resumed, not just that the state
            // changed.
            Assert.True(client.treatmentTime > clock);
        });
    }
}
