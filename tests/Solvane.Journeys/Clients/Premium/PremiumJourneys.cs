/*
 * Follows premium guests from the boat to the bed, through their treatments and away again, with
 * restarts in between. The hut, its bed, Boat1 and the guest are looked up anew on each read, so
 * the same names serve before and after a restart. Most tests stage a guest in bed directly;
 * others let the boat bring one, to cover unlocking, arrival and the wait between guests. Bed
 * state, boat state and what lies on the hut have to agree: pay, a gift or a note left there
 * decides what a tap does and whether the next boat comes.
 */
namespace Solvane.Journeys;

public class PremiumJourneys
{
    const string Hut = "RelaxRoom3";

    static RelaxRoom Suite => (RelaxRoom)Staging.Find(Hut);

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    static SolvaneBed Bed => Beds.GetBedWithIDFromRoom(Suite)!;

    /// <summary>
    /// The property shares its type's name: Boat.BoatCurrentStatus reads this boat, while
    /// Boat.BoatStatus names the type's states.
    /// </summary>
    static Boat Boat => BoatsController.Instance.GetBoatByType(BoatsController.BoatType.Boat1)!;

    /// <summary>
    /// Null while the hut is empty, which the tests wait on to see a guest arrive or leave.
    /// </summary>
    static RelaxRoomClientAI? Guest => Suite.clientList.First?.Value.GetAI();

    /// <summary>
    /// Waits for nothing, because the outcome depends on the hut: a tap may offer to unlock it,
    /// unwrap it, collect what lies there or open the guest's card.
    /// </summary>
    static void TapSuite()
    {
        Player.Look(Suite.Centre);
        Player.Tap(Suite);
    }

    [Fact]
    public void The_platinum_suite_leads_the_huts_tab_at_its_store_price_and_shows_that_it_is_not_ready_yet()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(6);
            // Kept to show at the end that tapping the suite's card cost nothing.
            int coins = GameState.Instance.coinAmount;
            Player.BrowseTo("PlatinumSuite");
            var shop = UIManager.Get<ShopInitializer>(UiPanel.ShopScreen);
            var cards = shop.View.itemsScroll.GetViews();
            var card = cards[0].Owner.Require<ShopItemPanelUI>();
            var price = IAPController.GetPrizeByProductID("superbundle_1");
            // Without this an empty price would match an empty label and the comparison below
            // would prove nothing.
            Assert.False(string.IsNullOrEmpty(price));
            Assert.Equal(
                ("PlatinumSuite", ShopItemBgType.iap, price, "0/1"),
                (cards[0].data.buildingTag, cards[0].data.bgType, cards[0].data.buyButtonLabel, card.itemAmount.Text)
            );
            // The label carries the store's price, so no coin or diamond icon may stand beside it.
            Assert.Null(cards[0].data.currencyIconSprite);
            Assert.Contains(cards, other => other.data.buildingTag == Hut);

            Player.Click("ShopScreen/PlatinumSuite");
            Player.Until("\"Platinum Suite\"");
            Assert.True(UIManager.IsPanelShown(UiPanel.LockedRelaxRoom));
            // The tap must end at the popup: no edit mode for placing a building, and no suite on
            // the map at the end.
            Assert.False(SolvaneAreasMapController.isInEditMode);
            Player.Click("Ok");
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.LockedRelaxRoom), "the suite's popup closed", 3);
            Assert.Equal(coins, GameState.Instance.coinAmount);
            Assert.Null(SolvaneAreasMapController.Map!.FindRotatableObject("PlatinumSuite", false));
        });
    }

    [Fact]
    public void A_hut_is_unlocked_unwrapped_and_a_boat_brings_a_guest_to_its_bed()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(6);
            Staging.SetMoney(5000, 500);
            // Without the tutorial to lead the way, the first hut shows that it may be opened, as the others do.
            Player.Wait(0.5);
            Assert.Equal(BadgeType.ReadyToUnlock, Suite.GetBadgeController()!.currentBadge);
            TapSuite();
            Player.Click("Confirm");
            Assert.Equal(RotatableObject.State.building, Suite.state);
            // Building time is cut to 0. The hut then waits wrapped, and the next tap unwraps it
            // and sets it working, which lets the boat set out.
            Suite.EnforceStartBuildingWithTime(0);
            Player.Wait(2);
            TapSuite();
            Player.Wait(1);
            Assert.Equal(RotatableObject.State.working, Suite.state);

            // The order matters: the boat sails, the guest steps ashore, then walks to the hut and
            // lies down. Waiting for each in turn shows which stage failed.
            Player.Until(() => Boat.BoatCurrentStatus == Boat.BoatStatus.boatDriveIn, "the boat to set out", 10);
            Player.Until(() => Guest != null, "the guest to step ashore", 20);
            Player.Until(() => Guest!.GetState() is SolvaneClientInBedState, "the guest to lie down", 30);
            Assert.Equal(SolvaneBed.BedStatus.OccupiedBed, Bed.BedState);
            // The boat stays at the pier for as long as its guest is in the hut.
            Assert.Equal(Boat.BoatStatus.boatWaitForClient, Boat.BoatCurrentStatus);

            var order = Guest!.Info.BeautyPack!;
            var coins = GameState.Instance.coinAmount;
            // One pass is one treatment: give the needs, send the guest, wait for healing, collect
            // the pay, and see the guest back in bed before the next begins.
            foreach (var element in order.beautyPackElements)
            {
                foreach (var need in element.Needs)
                    Staging.Give(need.Item.reference, need.Amount);
                // The card may still be open from the tap that ended the previous pass, so the hut
                // is tapped only when it is not.
                if (!ClientCardV3Initializer.IsOpen)
                    TapSuite();
                Player.Until(Game.Text("Treat"));
                Player.Click("Send");
                Assert.False(ClientCardV3Initializer.IsOpen);
                Assert.IsType<PremiumSolvaneClientHealingState>(Guest.GetState());
                Player.Until(() => element.IsHealed, "the treatment", 600);
                Player.Until(() => Suite.collectables.Count > 0, "the pay", 5);
                Player.Wait(1.5);
                TapSuite();
                // After the last treatment a gift box takes the place of the pay, so the hut may
                // not be empty again; seeing the box ends the wait too.
                Player.Until(
                    () =>
                        Suite.collectables.Count == 0 || Suite.HasCollectable(CollectableData.CollectableType.GiftBox),
                    "the pay to be collected",
                    5
                );
                Player.Until(() => Guest.GetState() is SolvaneClientInBedState, "the guest back in bed", 10);
                Player.Wait(1);
            }
            Assert.True(GameState.Instance.coinAmount > coins);
            Player.Until(() => Suite.HasCollectable(CollectableData.CollectableType.GiftBox), "the gift box", 5);
            var diamonds = GameState.Instance.diamondAmount;
            // Taking the gift box is what sends the guest off; the box must then be tapped open
            // and its contents collected.
            TapSuite();
            Player.Until(() => Guest == null, "the guest to leave", 10);
            Player.Until(Game.Text("Tap to open"));
            Player.Click("Screen");
            Player.Until("Collect", 10);
            Player.Click("Collect");
            Player.Wait(3);
            Player.Until(() => Boat.BoatCurrentStatus == Boat.BoatStatus.boatFree, "the boat to leave", 20);
            Assert.True(GameState.Instance.diamondAmount > diamonds || GameState.Instance.coinAmount > coins);
            Assert.Equal(SolvaneBed.BedStatus.WaitForClientSpawn, Bed.BedState);
            // The wait for the next guest has just begun, so between 100 and 120 is left. The
            // limit of 150 below covers that wait and leaves at least 30 for the crossing.
            Assert.InRange(Bed.bedTimeLeftTillNextSpawn, 100, 120);
            Player.Until(() => Guest != null, "the next guest", 150);
        });
    }

    [Fact]
    public void A_guest_in_treatment_is_back_in_bed_after_a_restart_and_one_left_alone_leaves_a_note()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            Staging.GiveNeeds(guest);
            // Copied into a list so that the same needs are compared before and after sending,
            // whatever the order does meanwhile.
            var needs = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!.Needs.ToList();
            // The stock expected after sending, need by need: if 3 are held and 2 are needed, 1
            // must be left.
            var left = needs
                .Select(need => GameState.Instance.GetItemCount(need.Item.reference) - need.Amount)
                .ToList();
            TapSuite();
            Player.Click("Send");
            Player.Wait(5);
            Assert.IsType<PremiumSolvaneClientHealingState>(guest.GetState());
            Assert.Equal(left, needs.Select(need => GameState.Instance.GetItemCount(need.Item.reference)));

            TapSuite();
            Player.Until(() => ClientCardV3Initializer.IsOpen, "the card in treatment", 5);
            var panel = UIManager.Get<ClientCardV3Controller>(UiPanel.ClientCardNew).popupUI.treatmentInfoPanel;
            // During a treatment the card swaps its usual panel for one with a progress bar.
            Assert.True(panel.otherStateTreatmentPanel.ActiveInHierarchy && panel.progressbar.Owner.ActiveInHierarchy);
            Assert.False(panel.currentTreatmentPanel.ActiveSelf);
            // The treatment's time is not shown beside its running countdown.
            Assert.All(panel._disableOnTreatment, part => Assert.False(part.ActiveSelf));
            UIManager.Close(UiPanel.ClientCardNew);
        });
        // Read while the treatment runs, because the guest's save after the restart must still
        // name this element.
        var element = game.Ask(() => Guest!.Info.BeautyPack!.GetCurrentTreatRoomQueueForClient());

        game.Restart(after: TimeSpan.FromSeconds(2));
        game.Do(() =>
        {
            var guest = Assert.Single(Suite.clientList).GetAI();
            Assert.IsType<PremiumSolvaneClientHealingState>(guest.GetState());
            // About 5 had passed before the quit and 2 more while away, so some 7 is expected,
            // with room up to 12 for starting and loading.
            Assert.InRange(guest.treatmentTime, 5, 12);
            Assert.Equal(SolvaneBed.BedStatus.OccupiedBed, Bed.BedState);
            Assert.Equal(Boat.BoatStatus.boatWaitForClient, Boat.BoatCurrentStatus);
            // The bed and the hut must hold the same guest object after loading, not two copies.
            Assert.Same(guest, Bed.client);
            // The end of the save during a treatment: the healing state, its time so far, the
            // element being treated, then the guest's biography.
            Assert.EndsWith(
                $"!PH!{guest.treatmentTime.ToSaveText()}!{element}^{guest.Info.personalBIO}",
                guest.SaveToString()
            );
        });

        // The treatment ends while the game is away; its pay waits on the hut and the guest in bed.
        game.Restart(after: TimeSpan.FromMinutes(5));
        game.Do(() =>
        {
            Player.Until(() => Guest?.GetState() is SolvaneClientInBedState, "the guest back in bed", 5);
            // The pay is laid on the hut during loading, and the finished treatment counts as
            // completed once.
            Assert.True(Suite.HasCollectable(CollectableData.CollectableType.Coin));
            Assert.Equal(1, Guest!.Info.GetBeautyPackElementCompletedAmount());
            Assert.Equal(SolvaneBed.BedStatus.OccupiedBed, Bed.BedState);
            // This tap collects the pay and must stop at that, leaving the card closed.
            TapSuite();
            Player.Until(() => Suite.collectables.Count == 0, "the pay to be collected", 5);
            Player.Wait(1);
            Assert.False(ClientCardV3Initializer.IsOpen, "Collecting the pay opened the guest's card.");
            UIManager.Close(UiPanel.ClientCardNew);
        });

        // Left untreated past their patience, the guest leaves a note, and no boat comes until it is read.
        game.Restart(after: TimeSpan.FromHours(3));
        game.Do(() =>
        {
            // Three hours outlast the guest's patience, so loading finds the hut empty but for the
            // note, with the bed already waiting for a client.
            Assert.Null(Guest);
            Assert.True(Suite.HasCollectable(CollectableData.CollectableType.ClientNotes));
            Assert.Equal(SolvaneBed.BedStatus.WaitForClient, Bed.BedState);
            Player.Until(() => Boat.BoatCurrentStatus == Boat.BoatStatus.boatFree, "the boat to sail off", 10);
            // The boat is free and the bed is waiting, yet nothing may sail: the unread note holds
            // the next guest back. The tap that follows reads it and releases the boat.
            Player.Wait(3);
            Assert.Equal(Boat.BoatStatus.boatFree, Boat.BoatCurrentStatus);
            TapSuite();
            Player.Until(Game.Text(Localization.Get("CC_PREMIUM_CLIENT_LEFT_FLOAT")));
            Player.Until(() => Boat.BoatCurrentStatus == Boat.BoatStatus.boatDriveIn, "the next boat", 10);
        });
    }

    /// <summary>Pay left on the hut, or the parting gift laid while the game was away, keeps the guest in bed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_kept_in_bed_over_a_restart_leaves_the_bed_waiting_for_no_one(bool everythingCollected)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            // Two ways to be kept in bed: with all rewards collected, loading lays the parting
            // gift; otherwise 5 coins lie uncollected. The else belongs to this if, as the foreach
            // is its single statement.
            if (everythingCollected)
                foreach (var element in guest.Info.BeautyPack!.beautyPackElements)
                    element.SetRewardAsCollected();
            else
                Suite.AddCollectable(new(CollectableData.CollectableType.Coin, 5, EconomySource.Treatment));
            (Bed.bedTimeLeftTillNextSpawn, Bed.bedTimeTillNextSpawn) = (40, 300);
        });
        game.Restart(after: TimeSpan.FromSeconds(10));
        game.Do(() =>
        {
            // The bed was saved with 40 of 300 still to wait, although its guest is there. Loading
            // must clear both times to 0, or the bed would count down to a second guest.
            Assert.Equal(
                (0f, 0f, SolvaneBed.BedStatus.OccupiedBed),
                (Bed.bedTimeLeftTillNextSpawn, Bed.bedTimeTillNextSpawn, Bed.BedState)
            );
            // The hut must hold what kept the guest: the gift box laid on loading, or the coins
            // from before.
            Assert.True(
                Suite.HasCollectable(
                    everythingCollected ? CollectableData.CollectableType.GiftBox : CollectableData.CollectableType.Coin
                )
            );
            Assert.NotNull(Guest);
        });
    }

    [Fact]
    public void An_empty_beds_wait_runs_on_while_the_game_is_closed()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            ClientController.Instance.DeclineClient(guest.Info, true, true, true);
            (Bed.bedTimeLeftTillNextSpawn, Bed.bedTimeTillNextSpawn) = (100, 300);
        });
        // Of the 100 set above, 40 pass while the game is closed, leaving 60; the range down to 50
        // allows for the time spent loading. The full length of 300 must not change.
        game.Restart(after: TimeSpan.FromSeconds(40));
        game.Do(() =>
        {
            Assert.InRange(Bed.bedTimeLeftTillNextSpawn, 50, 60);
            Assert.Equal((300, SolvaneBed.BedStatus.WaitForClientSpawn), (Bed.bedTimeTillNextSpawn, Bed.BedState));
        });
        // Another 150 is more than the 60 or less that remained, so the wait is over on loading
        // and a boat sets out.
        game.Restart(after: TimeSpan.FromSeconds(150));
        game.Do(() =>
        {
            Assert.Equal(SolvaneBed.BedStatus.WaitForClient, Bed.BedState);
            Player.Until(() => Boat.BoatCurrentStatus == Boat.BoatStatus.boatDriveIn, "the boat", 10);
        });
    }

    [Fact]
    public void A_guest_whose_patience_runs_out_leaves_a_note_and_takes_the_boat()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            // Patience is cut to 3, and the limit of 6 below gives it time to run out in play.
            guest.Info.AutoDiscardTimeLeft = 3;
            Player.Until(() => Guest == null, "the guest to give up", 6);
            Assert.True(Suite.HasCollectable(CollectableData.CollectableType.ClientNotes));
            // In play the note does not stop the bed from starting its wait, and the boat is
            // already leaving with the guest.
            Assert.Equal(SolvaneBed.BedStatus.WaitForClientSpawn, Bed.BedState);
            Assert.Equal(Boat.BoatStatus.boatDriveOut, Boat.BoatCurrentStatus);

            // Staging a guest in the same hut must give a new one and clear the note the last one
            // left.
            Assert.NotSame(guest, Staging.PremiumGuestIn(Hut));
            Assert.False(Suite.HasCollectable(CollectableData.CollectableType.ClientNotes));
        });
    }

    [Fact]
    public void A_guests_card_left_open_over_a_treatment_in_bed_stays_open_when_the_treatment_ends()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            Staging.GiveNeeds(guest);
            var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
            TapSuite();
            Player.Click("Send");
            Player.Wait(1);
            // The state object is kept for its treatment type, from which the total time is worked
            // out below.
            var treatment = Assert.IsType<PremiumSolvaneClientHealingState>(guest.GetState());

            TapSuite();
            Player.Until(() => ClientCardV3Initializer.IsOpen, "the card in treatment", 5);
            // The treatment's time counts upwards, so setting it half a unit short of the total
            // makes the treatment end almost at once.
            guest.treatmentTime = guest.Info.GetTotalTreatTime(treatment.treatmentType) - .5f;
            Player.Until(() => guest.GetState() is SolvaneClientHurrayState, "the treatment to end", 5);
            // The guest stays in the hut for the rest of the order: the card the player holds open stays open.
            Assert.True(ClientCardV3Initializer.IsOpen, "The end of a treatment in bed closed the guest's card.");
            Player.Until(() => guest.GetState() is SolvaneClientInBedState, "the guest back in bed", 10);
            Assert.True(ClientCardV3Initializer.IsOpen);
            // Shows that the card stayed open over a treatment that really ended in healing.
            Assert.True(element.IsHealed);
        });
    }

    [Fact]
    public void A_treatment_in_bed_finished_at_once_still_pays_on_the_hut()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
            // Started directly, without the card or the needs, as the way it ends is what matters
            // here.
            ClientController.Instance.SetPremiumClientToBeautyRoom(guest.Info, element);
            Player.Wait(1);
            // The notification ends the treatment on the spot: the next lines check the result
            // without waiting. The element's reward counts as collected as soon as its coins lie
            // on the hut, before the player takes them.
            guest.Notify(StateNotifications.ForceTeleportToSolvaneBed);
            Assert.True(element.IsHealed && element.IsRewardCollected);
            Assert.True(Suite.HasCollectable(CollectableData.CollectableType.Coin));
            Player.Until(() => guest.GetState() is SolvaneClientInBedState, "the guest back in bed", 10);
            // Counted again once the guest is back in bed, so that the return does not lay a
            // second pay beside the first.
            Assert.Equal(
                1,
                Suite.collectables.Count(collectable =>
                    collectable.data.collectableType == CollectableData.CollectableType.Coin
                )
            );
        });
    }

    [Fact]
    public void A_guest_on_the_way_up_from_the_pier_walks_on_after_a_restart()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(6);
            // Building and unwrapping are forced so that a real boat brings the guest. A staged
            // guest would already be in bed and skip the walk.
            Suite.EnforceStartBuildingWithTime(0);
            Player.Wait(1);
            Suite.ForceUnwrap();
            Player.Until(() => Guest?.GetState() is SolvaneClientGoToRoomsState, "the guest to step ashore", 20);
            // Editing the island while the guest walks up stops and starts them, which is no fault to report.
            SolvaneAreasMapController.isInEditMode = true;
            Player.Wait(0.5);
            SolvaneAreasMapController.isInEditMode = false;
            // The guest must still be walking after the edit, neither sent back nor put to bed,
            // and the game must have logged no complaint.
            Assert.IsType<SolvaneClientGoToRoomsState>(Guest!.GetState());
            Assert.Empty(Player.Complaints());
        });
        // The quit falls in the middle of the walk; after loading the guest must carry on to the
        // bed while the boat waits.
        game.Restart(after: TimeSpan.FromSeconds(1));
        game.Do(() =>
        {
            Assert.Equal(Boat.BoatStatus.boatWaitForClient, Boat.BoatCurrentStatus);
            Player.Until(() => Guest?.GetState() is SolvaneClientInBedState, "the guest to lie down", 30);
            Assert.Equal(SolvaneBed.BedStatus.OccupiedBed, Bed.BedState);
        });
    }

    [Fact]
    public void A_treatment_runs_on_while_the_window_is_minimised()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var guest = Staging.PremiumGuestIn(Hut);
            Staging.GiveNeeds(guest);
            var element = guest.Info.BeautyPack!.GetFirstNotCompletedBeautyPackElement()!;
            // Sent through the controller, which the card's button would otherwise do, so the test
            // can go straight to minimising.
            ClientController.Instance.SendClientToBeautyRoom(element, guest.Info, Vector3.Zero);
            var patience = guest.Info.AutoDiscardTimeLeft;
            // Minimised for 60 longer than the treatment takes, so it is over on return; the short
            // limit of 3 below would not cover a treatment that had stood still.
            Player.Minimize(element.TreatTime + 60);
            Player.Until(() => element.IsHealed, "the treatment to be over", 3);
            Assert.True(Suite.HasCollectable(CollectableData.CollectableType.Coin));
            // Patience must run down by the whole time away, give or take 10. For a treatment of
            // 30 the window is away for 90, and between 80 and 100 may be gone.
            Assert.InRange(
                guest.Info.AutoDiscardTimeLeft,
                patience - element.TreatTime - 70,
                patience - element.TreatTime - 50
            );
        });
    }
}
