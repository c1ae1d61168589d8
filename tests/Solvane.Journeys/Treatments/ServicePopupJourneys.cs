/*
 * Exercises the service popup that lists a room's waiting guests, its booking counter and the time
 * to the next wave. The first test enters it from the job board, walks between two built rooms,
 * opens the booking counter on top, and then contrasts it with the older service screen. The
 * second empties the queue so that the countdown shows, then closes the popup by a press on the
 * map. Both run wholly inside the game's process, and the panel stack tells which popups are open.
 */
namespace Solvane.Journeys;

public class ServicePopupJourneys
{
    const string Massage = "Massage";

    static ServiceHoverInitializer Popup => UIManager.Get<ServiceHoverInitializer>(UiPanel.ServicePopup);

    static bool IsOpen(UiPanel panel) => UIManager.IsOnStack(panel);

    [Fact]
    public void The_job_boards_all_rooms_button_opens_the_service_popup_which_walks_the_built_rooms_and_keeps_time()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(9);
            Staging.SetMoney(500, 100);
            Player.Build(Massage);
            // A second room gives the next and previous buttons somewhere to go.
            Player.Build("Hairdresser");
            Player.WaitForClientAt(Massage);
            // The booking count runs on past its goal of five; the counters show the round in progress.
            var waves = ClientWaveController.Instance;
            var type = Player.Room(Massage).RoomType;
            // Brings the count to 119, which is 23 full rounds of five and 4 more, so the counter
            // should read 4/5.
            while (waves.GetCurrentRewardStep(type) < 119)
                waves.IncrementCurrentRewardStep(type, isPremium: false);
            Player.Room(Massage).ShowQueuePopup();
            Player.Click("AllRooms");
            Player.Wait(1);
            Assert.True(Targets.IsOnScreen(Game.Text("4/5")));
            Assert.False(Targets.IsOnScreen(Game.Text("119/5")));

            Assert.True(IsOpen(UiPanel.ServicePopup));
            Assert.False(IsOpen(UiPanel.JobBoardPopup));
            Assert.Equal(Massage, Popup.GetCurrentRoom()?.Tag);
            // The tutorial's read-outs: the waiting guest's slot, and the booking counter.
            Assert.Equal(1, Popup.CountPortraits());
            Assert.NotNull(Popup.GetFirstPortraitSceneObject());
            Assert.NotNull(Popup.GetBookingPanel());

            // Selecting the portrait brings up the waiting guest's actions; Decline must be among
            // them and Gift must not.
            Player.ClickOn(Popup.GetFirstPortraitSceneObject()!);
            Assert.True(Targets.IsOnScreen("Decline"));
            Assert.False(Targets.IsOnScreen("Gift"));

            // The older service screen closes through the popup's panel, so the developers' tools leave it shut meanwhile.
            Assert.False(ServiceInitializer.OpenFromDeveloperTools(Player.Room(Massage)));

            Player.Click("NextRoom");
            Assert.Equal("Hairdresser", Popup.GetCurrentRoom()?.Tag);
            Player.Click("PreviousRoom");
            Assert.Equal(Massage, Popup.GetCurrentRoom()?.Tag);

            Player.Click("Booking");
            Player.Wait(1);
            // The counter opens over the service popup without replacing it, so both have to be on
            // the stack.
            Assert.True(IsOpen(UiPanel.ServiceCounterPopup) && IsOpen(UiPanel.ServicePopup));
            // The counter's own data must hold the same reduced value as the label: 4, not 119.
            Assert.Equal(
                4,
                UIManager
                    .Get<ServiceCounterPopupInitializer>(UiPanel.ServiceCounterPopup)
                    .popupController.data?.counterCurrentValue
            );
            // The upper popup is closed first; the service popup below is closed separately
            // afterwards.
            UIManager.Get<ServiceCounterPopupInitializer>(UiPanel.ServiceCounterPopup).Exit();
            Player.Wait(1);

            Popup.Exit();
            Player.Wait(1);
            Assert.False(IsOpen(UiPanel.ServicePopup));
            // The client gets what the order needs first, so that the treatment can start.
            Staging.GiveNeeds(Player.ClientOf(Massage)!);
            Player.Treat(Massage);
            Player.Until(() => Player.Room(Massage).currentClient != null, "a client in treatment", 30);
            Player.TakeComplaints();
            // The same call that returned false while the popup was up must succeed now that it
            // has gone and a client is in treatment.
            Assert.True(ServiceInitializer.OpenFromDeveloperTools(Player.Room(Massage)));
            Assert.True(ServiceInitializer.IsShown);
            // A wave client lies in no hut, whose scripted order could make the speed-up free.
            Assert.Contains("Error: Temporary speedUpForFree disabled", Player.TakeComplaints());
            Player.Click("Close");
            Assert.False(ServiceInitializer.IsShown);
        });
    }

    [Fact]
    public void The_next_waves_countdown_ticks_each_second_and_a_touch_on_the_island_closes_the_popup()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(9);
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            var room = Player.Room(Massage);
            // Sending the only waiting guest away empties the room's queue, so the popup has a
            // countdown to show instead of a portrait.
            ReferenceHolder
                .Get()
                .clientController.DeclineClient(room, Player.ClientOf(Massage)!.Info, true, true, true);
            ServiceHoverInitializer.Show(room);
            Player.Wait(1);

            var timer = UIManager
                .Get<ServiceHoverController>(UiPanel.ServicePopup)
                .GetPopup()
                .availableCustomersPanel.GetTimerText()!;
            Assert.True(timer.Owner.ActiveInHierarchy);
            var before = timer.Text;
            // Two seconds span at least one tick of a display that changes each second, so the
            // text must differ.
            Player.Wait(2);
            Assert.NotEqual(before, timer.Text);
            Assert.True(Targets.IsOnScreen("CallGuests"));
            // With nobody queued and no place to buy, the queue's well says so rather than stand empty.
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Get(ServiceHoverInitializer.ALL_DONE))));

            // Passes the press straight to the map at the room's own tile, so no screen position
            // has to be worked out.
            SolvaneAreasMapController.Map.OnTilePressed(room.position);
            Player.Wait(1);
            Assert.False(IsOpen(UiPanel.ServicePopup));
        });
    }
}
