/*
 * Plays the spa's treatment rooms as a player would, driving a running game through a
 * mouse-and-clock driver and checking rooms, clients, pay, the job board and saves. Each journey
 * starts its own game, by Game.StartNew or by StartWithClient when it needs a massage room with a
 * client waiting, and works on live objects inside game.Do or game.Ask. The static shorthands at
 * the top look the room, client and game state up at each use, so they still work after a restart
 * has rebuilt the game. Game time moves only as a journey waits or restarts, so steps depend on
 * those before them: an order is staged before it is sent, and pay is due before it is collected.
 */
using Solvane.Art;

namespace Solvane.Journeys;

public partial class TreatmentJourneys
{
    const string Massage = "Massage";

    /// <summary>
    /// The same item that the saved pay texts below spell as BaseItem(10).
    /// </summary>
    static ItemRef Horsetail => new(ItemType.BaseItem, 10);

    /// <summary>
    /// Looked up afresh at each read: a room held in a local across game.Restart would belong to
    /// the game before it.
    /// </summary>
    static TreatmentRoom Room => Player.Room(Massage);

    /// <summary>
    /// The lookup can come back null when no client is at the room, so a journey waits for one, as
    /// with Player.WaitForClientAt, before it reads this. A journey that follows one client to the
    /// door keeps it in a local, for this moves on to the next.
    /// </summary>
    static RelaxRoomClientAI Client => Player.ClientOf(Massage)!;

    static GameState State => GameState.Instance;

    static ClientWaveController Waves => ClientWaveController.Instance;

    /// <summary>
    /// The uncollected pay as a list of save texts in the room's own order, kind before amount: 30
    /// coins read "Coin!30!". It is a copy, so it must be read again after each collection.
    /// </summary>
    static string[] Pay => [.. Room.collectables.Select(collectable => collectable.SaveToString())];

    /// <summary>
    /// One visit from end to end, then a restart with the next client waiting. The checks follow
    /// the order of the visit, and each leans on the time already waited.
    /// </summary>
    [Fact]
    public void A_client_walks_up_is_treated_cheers_pays_and_goes_home()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            var client = Client;
            Assert.True(client.Body.IsInBathrobe);
            // While the client waits at the door, the masseuse now and then tidies up and now and then stretches.
            var figures = Room.Model!.Get<RoomFigures>()!;
            // Both flags only ever turn on, so a pose seen in one quarter second still counts at
            // the end.
            var (tidied, rested) = (false, false);
            // The loop runs its full 90 seconds, 360 looks a quarter second apart, without
            // stopping early. The client must still be alone at the end of it, which the count of
            // clients below checks.
            for (var waited = 0.0; waited < 90; waited += 0.25)
            {
                Player.Wait(0.25);
                (tidied, rested) = (tidied || figures.IsWorking, rested || figures.IsResting);
            }
            Assert.True(tidied && rested, $"tidied {tidied}, rested {rested}");
            Assert.Single(BaseClientAI.clients);

            // The resort holds 7 of the item and the order needs 2, so the board reads "7/2" and
            // sending the client leaves 5.
            Staging.Order(Massage, seconds: 40, coins: 30, experience: 3, (Horsetail, 2));
            var coins = State.coinAmount;
            Player.TapRoom(Massage);
            Player.Until(Game.Text("7/2"));
            // The treatment's length reads like the board's other times.
            Player.Until(Game.Text("40 sec"));
            Player.Click("Send");
            Assert.Equal(5, State.GetItemCount(Horsetail));
            Assert.False(JobBoardInitializer.IsOpen);
            // 30 of the treatment's 40 seconds: the client is still inside, so the room's figures
            // show one while the client's own body is hidden. The cheer is then due within the
            // next 10 seconds or so.
            Player.Wait(30);
            Assert.NotNull(Room.Model!.Get<RoomFigures>()!.Client);
            Assert.False(client.Body.IsVisible);

            Player.Until(() => client.GetState() is SolvaneClientHurrayState, "the cheer", seconds: 10);
            Assert.True(client.Body is { IsVisible: true, IsInBathrobe: false });
            // Two pieces of pay lie on the room, the coins and the experience, and only the first
            // has its template running.
            Assert.Equal([true, false], Room.collectables.Select(collectable => collectable.template.IsRunning));
            Assert.Equal(1, Waves.GetWaveNumber(TreatmentRoomType.Massage));
            Player.CollectPay(Massage);
            // The state is credited at once while the counter on screen still shows the old sum;
            // it catches up within the 2 seconds waited below.
            Assert.Equal((coins + 30, 3), (State.coinAmount, State.ExperienceAmount));
            Assert.Equal(Localization.Number(coins), HUDPanelUI.Current!.softCurrencyPanel.GetAmountText());
            Player.Wait(2);
            Assert.Equal(Localization.Number(coins + 30), HUDPanelUI.Current.softCurrencyPanel.GetAmountText());

            // The local is never assigned again, so it can equal null only because a client that
            // has been removed compares as null. Its position can still be read afterwards, which
            // the next check relies on.
            Player.Until(() => client == null, "the client to leave");
            Assert.Equal(new(20, 20), client.position);
            Player.WaitForClientAt(Massage);
        });

        // The next client's whole save text, taken before the restart. Five hours away must change
        // neither that client nor the coins, and must not bring a second client.
        var waiting = game.Ask(() => Client.SaveToString());
        var coins = game.Coins;
        game.Restart(after: TimeSpan.FromHours(5));
        game.Wait(2);
        Assert.Equal(
            waiting,
            game.Ask(() => Assert.Single(BaseClientAI.clients.OfType<RelaxRoomClientAI>()).SaveToString())
        );
        Assert.Equal(coins, game.Coins);
    }

    /// <summary>
    /// Unwrapping takes time, so the second call falls while the first is still under way. It must
    /// add neither a second room nor a second helping of experience.
    /// </summary>
    [Fact]
    public void A_wrapped_room_unwraps_once_and_then_gets_a_client_who_walks_at_a_steady_pace()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var room = (TreatmentRoom)Staging.Place("Hairdresser", RotatableObject.State.waitingForUser);
            room.ForceUnwrap();
            Player.Wait(0.3);
            room.ForceUnwrap();
            // After 0.3 seconds the room is still wrapped, which proves that the second call
            // really came midway.
            Assert.Equal(RotatableObject.State.waitingForUser, room.state);
            Player.Wait(1.2);
            Assert.Single(SolvaneDataHolder.Instance.treatRooms[TreatmentRoomType.Hairdresser]);
            Assert.Equal(room.RoomInfo.buildXPReward, State.ExperienceAmount);
            Assert.Equal(7, EngineController.Instance.MainCamera.OrthoSize, tolerance: 0.01);
            Assert.NotNull(Player.ClientOf("Hairdresser"));

            // Five tiles in 2 to 2.2 seconds is close to 2.5 tiles a second. The time is read from
            // the game's clock, not the computer's.
            var walker = ReferenceHolder.Get().DefaultSpawner.SpawnPerson(new(55, 83), new(60, 83));
            var start = Clock.Time;
            Player.Until(() => walker.position == new Vector2i(60, 83), "five tiles to be walked");
            Assert.InRange(Clock.Time - start, 2, 2.2);

            // The massage room is given only 0.45 seconds to be working, against the 1.5 seconds
            // waited in all for the hair room above.
            var first = (TreatmentRoom)Staging.Place(Massage, RotatableObject.State.waitingForUser);
            first.ForceUnwrap();
            Player.Wait(0.45);
            Assert.Equal(RotatableObject.State.working, first.state);
        });
    }

    /// <summary>
    /// Follows one treatment of 120 seconds through a minimized window and several restarts. The
    /// time spent away must be added to the treatment once, and its pay must be laid out once.
    /// </summary>
    [Fact]
    public void Time_away_is_replayed_once_and_pays_once()
    {
        using var game = StartWithClient();
        var look = game.Ask(() =>
        {
            Staging.Order(Massage, seconds: 120, coins: 30, experience: 3);
            Player.Treat(Massage);
            // The treatment's time counts upward: set to 20, plus 30 seconds minimized, it must
            // read 50, with up to 2 seconds' slack for the frames. Had the absence been counted
            // twice it would read 80.
            Client.SetTreatmentTime(20);
            Player.Minimize(30);
            Player.Frames(2);
            Assert.InRange(Client.treatmentTime, 50, 52);
            return NewCharacterCreator.ParseCharacterLookToString(Client.Info);
        });

        // Ten more seconds away carry about 50 on to about 60, still short of 120, so the client
        // must come back in the midst of the treatment and with the same look.
        game.Restart(after: TimeSpan.FromSeconds(10));
        game.Do(() =>
        {
            Assert.IsType<SolvaneClientHealingState>(Client.GetState());
            Assert.InRange(Client.treatmentTime, 60, 72);
            Assert.Equal(look, Client.Info.personalBIO);
        });

        // The first absence of 100 seconds takes the time from about 60 past 120 and finishes the
        // treatment. The second finds it already finished, so the pay and the count of treated
        // clients must stay as they were.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Restart(after: TimeSpan.FromSeconds(100));
            Assert.Equal(["Coin!30!", "Exp!3!"], game.Ask(() => Pay));
            Assert.Equal(1, game.Ask(() => Room.TreatedClients));
        }
        var coins = game.Coins;
        game.Do(() => Player.CollectPay(Massage));
        // This restart comes after the pay was collected: the coins must have been saved with it
        // and the pay must not lie on the room again.
        game.Restart();
        Assert.Equal(coins + 30, game.Coins);
        Assert.Empty(game.Ask(() => Pay));
    }

    [Fact]
    public void The_island_stands_as_the_player_left_it_when_a_room_s_board_shuts()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            var view = EngineController.Instance.MainCamera;
            // The room in sight, off the middle of the screen: the board's glide centres it under the board.
            Player.Look(Room.Centre + new Vector3(4, 0, 3));
            // The view to come back to, taken before the tap because opening the board moves the
            // camera.
            var before = view.LookingAt;
            Player.ClickOn(Room.Owner);
            Player.Until(() => JobBoardInitializer.IsOpen, "the board");
            Player.Wait(1.5);
            // Without this a board that never moved the view would pass the checks of its return.
            Assert.True(Vector3.Distance(before, view.LookingAt) > 1, "The board's glide did not move the view.");

            // Shut by its button, or by Treat just after it opened, with the glide still under way.
            Player.Click("JobBoardPopup/Close");
            Player.Frames(1);
            Assert.True(Vector3.Distance(before, view.LookingAt) < .01f, $"The view stayed at {view.LookingAt}.");
            Player.ClickOn(Room.Owner);
            // Short enough to catch the glide midway. The second waited after the board shuts
            // gives a glide that was not stopped time to carry the view off.
            Player.Wait(.3);
            Player.Click("Send");
            Player.Frames(1);
            Assert.False(JobBoardInitializer.IsOpen);
            Player.Wait(1);
            Assert.True(Vector3.Distance(before, view.LookingAt) < .01f, $"The view went on to {view.LookingAt}.");

            // Opened over a room out of sight, the board leaves the view on the room.
            Player.Look(Room.Centre + new Vector3(40, 0, 40));
            var away = view.LookingAt;
            // The board is opened by a direct call, since the room is out of sight and there is
            // nothing to click. The view must have moved to the room, and closing must then leave
            // it exactly there.
            JobBoardInitializer.Show(Room, JobBoardAnimation.Open);
            Player.Until(() => view.GlidingTo is null, "the board's glide", 6);
            var onRoom = view.LookingAt;
            Assert.NotEqual(away, onRoom);
            Player.Click("JobBoardPopup/Close");
            Player.Frames(1);
            Assert.Equal(onRoom, view.LookingAt);
        });
    }

    /// <summary>
    /// Runs through the board's refusals and its diamond sales in one game. The counts carry over
    /// from step to step: 7 items fall to 5, and 10 diamonds to 8 and then to 7.
    /// </summary>
    [Fact]
    public void The_job_board_takes_nothing_without_reason_and_sells_time_for_diamonds()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            // Nine are needed and 7 held, so the treatment must be refused with nothing taken and
            // the client still waiting to be treated. The popup that reports the shortage is
            // closed, so that the board can be used again.
            Staging.Order(Massage, seconds: 60, coins: 20, experience: 3, (Horsetail, 9));
            Player.Treat(Massage);
            Assert.Equal(7, State.GetItemCount(Horsetail));
            Assert.Equal(TreatmentStage.Treat, Client.Info.GetTreatmentStageForClientInWave());
            UIManager.Close(UiPanel.NotEnoughResourcesPopup);

            // The 600 here is the wait in seconds after a client is declined, which the check of
            // 590 to 600 further down reads back.
            ClientWavesConfig.Initialize(new() { ["waveDiscardIntervalValue_Massage"] = "1;600" });
            // Kept in a local because the client leaves after the second tap and has to be checked
            // on the way out.
            var declined = Client;
            Player.Click("Decline");
            Assert.Same(declined, Client);
            // The toast that asks for a second tap rises clear of the speech bubble and of the buttons.
            var board = UIManager.Get<JobBoardInitializer>(UiPanel.JobBoardPopup).popupUI;
            var toast = MessageController.Instance.lastMessage;
            // Stops 0.4 seconds short of the toast's lifetime, so it must still be showing at each
            // look. The places are read anew each time because the toast moves.
            for (var shown = 0.0; shown < Message.Lifetime - 0.4; shown += 0.2)
            {
                Assert.True(toast.Owner.ActiveInHierarchy);
                Assert.False(toast.Owner.Rect.ScreenRect.Overlaps(board.speechBubble.Rect.ScreenRect));
                Assert.False(toast.Owner.Rect.ScreenRect.Overlaps(board.declineButton.Owner.Rect.ScreenRect));
                Player.Wait(0.2);
            }
            Player.Click("Decline");
            Assert.IsType<SolvaneClientGoHomeState>(declined.GetState());
            // A wave client has no hut to leave, and letting one go is no fault.
            Assert.Empty(Player.Complaints());
            Assert.EndsWith(
                "^Discarded",
                ClientWaveSynchronizer.Instance.data.Find(TreatmentRoomType.Massage)!.SaveToString()
            );

            // The button is held and its handler called directly, so that two presses can land
            // with no frame between them.
            var call = UIManager.Get<JobBoardInitializer>(UiPanel.JobBoardPopup).popupUI.speedUpButton;
            // One diamond is too few: the shop opens and the wait for the next client stays as it
            // was.
            Staging.SetMoney(150, diamonds: 1);
            call.OnClick();
            UIManager.Close(UiPanel.IAPShopPopup);
            Assert.InRange(Waves.GetTimeTillNextWaveWillBeAvailable(TreatmentRoomType.Massage), 590, 600);
            // With 10 diamonds the first press pays 2 and the second must pay nothing, which
            // leaves 8 rather than 6.
            Staging.SetMoney(150, diamonds: 10);
            call.OnClick();
            call.OnClick();
            Assert.Equal(8, State.diamondAmount);
            Player.Until("Send", seconds: 3);

            Staging.Order(Massage, seconds: 60, coins: 20, experience: 3, (Horsetail, 2));
            var (info, element) = (Client.Info, Client.Info.BeautyPack!.beautyPackElements[0]);
            // The same client is sent twice in a row. The 2 items must be taken once, leaving 5 of
            // 7 and not 3.
            ClientController.Instance.SendClientToBeautyRoom(element, info, default);
            ClientController.Instance.SendClientToBeautyRoom(element, info, default);
            Assert.Equal(5, State.GetItemCount(Horsetail));
            // Finishing at once costs one diamond, 8 down to 7, and the order's full pay is due
            // straight away.
            Player.Click("Finish");
            Assert.Equal(7, State.diamondAmount);
            Assert.Equal(["Coin!20!", "Exp!3!"], Pay);
            Assert.True(Targets.IsOnScreen("Call"));

            // The card of a room not built yet tells when it opens, then where to get it.
            foreach (
                var (level, told) in (ReadOnlySpan<(int, string)>)
                    [
                        (1, "The Hair Salon opens at level 2."),
                        (2, "Build the Hair Salon from the shop to meet its staff."),
                    ]
            )
            {
                Staging.SetLevel(level);
                Player.Click("StaffHairdresser");
                Assert.Equal(told, MessageController.Instance.lastMessage.text.Text);
            }
        });
    }

    /// <summary>
    /// The nail studio's board scrolls its strip of staff cards down to the studio, the third card: it comes to rest
    /// with no card cut at the strip's top edge, in a wide window and a tall one, and the studio's card whole.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void A_room_s_board_scrolls_its_strip_to_whole_cards(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            const string nails = "NailArtist";
            // The studio is placed only if the resort has none, so the journey works with either
            // start.
            if (!SolvaneDataHolder.Instance.IsTreatRoomExist(TreatmentRoomType.NailArtist))
                Staging.Place(nails);
            Player.Room(nails).ShowQueuePopup();
            Player.Wait(2);
            var strip = UIManager.Get<JobBoardUI>(UiPanel.JobBoardPopup).staffScroll;
            var view = strip.Scroll!.Owner.Rect.ScreenRect;
            // An unscrolled strip would pass the checks below without testing where a scroll comes
            // to rest.
            Assert.True(strip.Scroll.Offset.Y > 0, "The strip did not scroll to the studio; the journey needs it to.");
            foreach (var card in strip.Owner.Children.Where(card => card.ActiveSelf))
            {
                var place = card.Rect.ScreenRect;
                // Screen heights grow upward, so a card is cut when it starts below the view's top
                // and ends above it, with one pixel of slack. With the top at 800, a card from 750
                // to 850 fails, while one from 800 to 900 lies wholly outside and passes. Cards
                // cut at the bottom edge are allowed.
                Assert.False(
                    place.Y < view.YMax - 1 && place.YMax > view.YMax + 1,
                    $"{card.Name} is cut at the strip's top edge."
                );
            }
            var studio = strip.Owner.Find("StaffNailArtist")!.Rect.ScreenRect;
            Assert.True(studio.Y >= view.Y - 1 && studio.YMax <= view.YMax + 1, "The studio's card is not whole.");
        });
    }

    /// <summary>
    /// The window sizes cover wide, squarer and tall shapes, and each is also turned on its side
    /// midway, so 1600 by 900 goes on as 900 by 1600.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(2100, 900)]
    [InlineData(720, 1280)]
    public void A_locked_staff_cards_toast_keeps_off_what_the_player_reads(int width, int height)
    {
        using var game = StartWithClient(new() { Width = width, Height = height });
        game.Do(() =>
        {
            Player.TapRoom(Massage);
            Player.Click("StaffHairdresser");
            var toast = MessageController.Instance.lastMessage;
            Assert.Equal("The Hair Salon opens at level 2.", toast.text.Text);
            var board = UIManager.Get<JobBoardInitializer>(UiPanel.JobBoardPopup).popupUI;
            // Steps of 0.2 seconds land just once between 0.9 and 1.1, so the window turns a
            // single time. The rectangles are built again at each step, because the layout differs
            // after the turn.
            for (var shown = 0.0; shown < Message.Lifetime - 0.4; shown += 0.2)
            {
                // Halfway, the window turns from wide to tall or back.
                if (shown is > .9 and < 1.1)
                    Player.Resize((height, width));
                // The speech bubble, the client's card, the needs, the pay and the buttons.
                Rect[] read =
                [
                    board.speechBubble.Rect.ScreenRect,
                    board.clientCard.Rect.ScreenRect,
                    .. board.readyPanel.Children.Select(part => part.Rect.ScreenRect),
                ];
                var place = toast.Owner.Rect.ScreenRect;
                Assert.True(toast.Owner.ActiveInHierarchy);
                Assert.DoesNotContain(read, place.Overlaps);
                Assert.InRange(place.X, 0, Screen.Width);
                Assert.InRange(place.XMax, 0, Screen.Width);
                Player.Wait(0.2);
            }
            Assert.Empty(ScreenInspector.Problems());
        });
    }

    /// <summary>
    /// Plays a treatment at level 8, where no small talk may be offered, then one at level 9, where
    /// it must be. The first room has to be paid out and its next client hurried in before the
    /// second can start.
    /// </summary>
    [Fact]
    public void A_grown_resort_has_a_line_of_onlookers_small_talk_and_vouchers()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            Staging.SetLevel(8);
            Staging.Order(Massage, seconds: 20, coins: 25, experience: 3);
            Player.Treat(Massage);
            var talked = false;
            Player.Until(
                () =>
                {
                    // The wait's condition also does the watching: it notes the badge each time it
                    // is asked, so a badge shown for part of the treatment is caught too.
                    talked |= Room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk;
                    return Room.currentClient == null;
                },
                "the treatment to end"
            );
            Assert.False(talked);
            Player.CollectPay(Massage);
            Waves.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
            Player.WaitForClientAt(Massage);

            Staging.SetLevel(9);
            // The line is kept across the treatment: once the waiting client goes in, four
            // onlookers must stand there and the one who was first must be gone.
            var line = Scenes.Find<FakeClientSpawner>()!.Clients;
            var first = line[0];
            Staging.Order(Massage, seconds: 60, coins: 25, experience: 3);
            Player.Treat(Massage);
            Assert.Equal(4, line.Count);
            Assert.DoesNotContain(first, line);
            Assert.DoesNotContain('?', LobbyAISpawner.Instance.SaveToString());

            Assert.Equal(BadgeType.LastSmallTalk, Room.GetBadgeController()!.currentBadge);
            // The masseuse's chit-chat skill waits for this first talk, and says so rather than a level reached long ago.
            var chitChat = UniversityModificatorsSynchronizer.Instance.GetModificator(
                StoryCharacter.StoryCharacterTag.massage_character,
                ModificatorType.ChitChatReward
            )!;
            // Experience alone must not unlock the skill; only the talk below does.
            State.AddExperience(15, EconomySource.Other);
            Assert.False(chitChat.IsUnlocked());
            Assert.Equal(Localization.Get("BEAUTY_UNIVERSITY/BU_LOCKED_CHITCHAT"), chitChat.LockedText());
            var talks = State.SmallTalkCounter;
            Player.ClickOn(Room.GetBadgeController()!.Owner);
            Assert.False(Room.IsLastSmallTalkReadyToStart());
            Assert.Equal(talks + 1, State.SmallTalkCounter);
            Assert.True(chitChat.IsUnlocked(), "the first small talk left the chit-chat skill locked");
            // The talk pays 8 coins of its own, apart from the order's 25, and they are the first
            // pay on the room.
            Assert.Equal("Coin!8!", Pay[0]);
            Player.CollectPay(Massage);
            Assert.True(State.VoucherAmount > 0);
        });
    }

    /// <summary>
    /// The item is put between the coins and the experience, so the journey also shows that an item
    /// that cannot be taken does not hold up the pay behind it.
    /// </summary>
    [Fact]
    public void Pay_left_on_a_room_outlasts_a_restart_and_a_full_storage_keeps_its_item()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            Room.AddCollectable(CollectableData.Parse("Coin!30!"));
            Room.AddCollectable(CollectableData.Parse("ItemItem!3!BaseItem(10)"));
            Room.AddCollectable(CollectableData.Parse("Exp!2!"));
        });
        game.Restart();
        game.Do(() =>
        {
            Assert.Equal(["Coin!30!", "ItemItem!3!BaseItem(10)", "Exp!2!"], Pay);
            var me = State;
            // Gives exactly the free space, so the storage is full to the brim and not one of the
            // 3 items fits.
            Staging.Give(Horsetail, me.maximimPlantStorageAmount - me.plantStorageAmount);
            var (coins, held) = (me.coinAmount, me.GetItemCount(Horsetail));
            var shown = HUDPanelUI.Current!.softCurrencyPanel.GetAmountText();

            Player.TapRoom(Massage);
            Assert.Equal(coins + 30, me.coinAmount);
            Assert.Equal(shown, HUDPanelUI.Current.softCurrencyPanel.GetAmountText());
            Player.Wait(2);
            Assert.Equal(Localization.Number(coins + 30), HUDPanelUI.Current.softCurrencyPanel.GetAmountText());
            // One tap takes the coins and the experience and leaves the item, whose count in
            // storage has not changed.
            Assert.Equal(["ItemItem!3!BaseItem(10)"], Pay);
            Assert.Equal(held, me.GetItemCount(Horsetail));
            Assert.True(UIManager.IsOnStack(UiPanel.StorageFullPopup));
            UIManager.Close(UiPanel.StorageFullPopup);

            // Taking 10 out makes room for the 3 on the room, so the storage ends at 10 less and 3
            // more, which is 7 below where it was.
            me.GetItem(Horsetail, 10, EconomySource.Treatment);
            Player.TapRoom(Massage);
            Player.Wait(1);
            Assert.Empty(Pay);
            Assert.Equal(held - 7, me.GetItemCount(Horsetail));
            // With no pay left, the same tap opens the job board instead of collecting.
            Player.TapRoom(Massage);
            Assert.True(JobBoardInitializer.IsOpen);
        });
    }

    /// <summary>
    /// Gives a new game whose massage room already has its first client at the door. The game is
    /// handed over running, and the caller disposes of it with using.
    /// </summary>
    static Game StartWithClient(GameOptions? options = null)
    {
        var game = Game.StartNew(options);
        game.Do(() =>
        {
            Staging.Place(Massage);
            Player.WaitForClientAt(Massage);
        });
        return game;
    }
}
