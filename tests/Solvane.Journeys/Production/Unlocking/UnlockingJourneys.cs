/*
 * Takes the resort's locked places from closed to open: the clay zone and other flora zones, the
 * bridge and the guest house, along with the name sign, the cave and the festival pavilion.
 * Staging supplies the level, money and tools a place asks for, a tap opens its popup, Confirm
 * pays, and the work then runs on a clock that Restart can move forward by a given time. The usual
 * order of states is locked, unlocking, ready to unpack and unlocked, with a last tap to unpack.
 * The helpers at the top look places up at each use, so they stay valid across a restart.
 */
using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Journeys;

public class UnlockingJourneys
{
    static GameState Me => GameState.Instance;
    static ClayExtraction Clay => Scenes.Find<ClayExtraction>()!;
    static RotatableToUnlock Bridge => (RotatableToUnlock)Staging.Find("bridge");

    /// <summary>The diamonds that finish the bridge's 59 hours of work: 16 for the first two hours, 0.0006 a second after.</summary>
    const int WholeRepair = 139;

    /// <summary>
    /// Reads the data of the locked-feature popup, so a place has to be tapped before this is used.
    /// </summary>
    static LockedFeaturePopupData Popup => UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).data;

    static void Tap(Component place)
    {
        Player.Look(place.Owner.Position);
        Player.ClickOn(place.Owner);
    }

    /// <summary>
    /// The first number is how many of each tool, and the rest are tool ids: (5, 2, 4, 8) gives
    /// five each of tools 2, 4 and 8.
    /// </summary>
    static void GiveTools(int each, params int[] ids) =>
        Array.ForEach(ids, id => Staging.Give(new(ItemType.SpecialItem, id), each));

    [Fact]
    public void The_clay_zone_rewards_a_first_look_then_takes_its_price_and_counts_down_across_a_restart()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(14);
            Staging.SetMoney(2100, 100);
            // Looks twice below the needed level: the first confirm raises 100 diamonds to 101,
            // the second must leave 101, so the reward is paid once. The popup lists no price and
            // the zone stays locked.
            for (int look = 0; look < 2; look++)
            {
                Tap(Clay);
                Assert.Empty(Popup.resourceData);
                Player.Click("Confirm");
                Assert.Equal((101, FeatureStatus.locked), (Me.diamondAmount, Clay.GetStatus()));
            }

            Staging.SetLevel(15);
            GiveTools(1, 7, 9);
            Tap(Clay);
            // The plus signs are rows of their own, so a price of coins and two tools makes five
            // rows.
            Assert.Equal(["2,100", " +", "x1", " +", "x1"], Popup.resourceData.Select(row => row.ItemAmount));
            Player.Click("Confirm");
            Assert.Equal((0, FeatureStatus.unlocking), (Me.coinAmount, Clay.GetStatus()));
            Assert.Equal("18", UnlockFeatureHover.GetActive()!.buyWithDiamondsButton.buttonLabel!.Text);
        });
        game.Restart(TimeSpan.FromHours(16));
        game.Do(() =>
        {
            // After 16 hours at most 7200 seconds remain, so the whole work takes 18 hours. The 50
            // seconds of slack cover the time the game itself ran.
            Assert.InRange(Clay.GetBuildTimeLeft(), 7150, 7200);
            // Each call halves what is left: from about 120 minutes to 60, 30, 15 and then 7 in
            // whole minutes. It is expected to return false all four times, as work still remains.
            foreach (int minutes in (int[])[60, 30, 15, 7])
            {
                Assert.False(Clay.SpeedUpWithAd());
                Assert.InRange(Clay.GetBuildTimeLeft() / 60, minutes - 1, minutes);
            }
        });
        // Eight minutes are just more than the roughly seven and a half left, so the countdown
        // ends while the game is closed and the zone loads ready to unpack.
        game.Restart(TimeSpan.FromMinutes(8));
        game.Do(() =>
        {
            Assert.Equal(FeatureStatus.readyToUnpack, Clay.GetStatus());
            Tap(Clay);
            Player.Wait(0.5);
            Assert.True(Clay.openStateObject!.ActiveSelf);
        });
    }

    /// <summary>The orchard's and the salt pits' markers stand beside their land, and must answer taps all the same.</summary>
    /// <summary>These places lie out of sight of the resort's heart, and without the tutorial nothing else leads there.</summary>
    [Theory]
    [InlineData(LockedFeature.clayZone)]
    [InlineData(LockedFeature.orchard)]
    [InlineData(LockedFeature.saltZone)]
    [InlineData(LockedFeature.bridge)]
    public void Closing_the_level_up_screen_shows_the_place_the_level_lets_one_open(LockedFeature feature)
    {
        using var game = Game.StartNew();
        // The bridge is not a flora zone, so its level comes from the map controller's constant,
        // while the others are read from the zone with the matching feature.
        var level = game.Ask(() =>
            feature == LockedFeature.bridge
                ? SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK
                : Scenes.FindAll<FloraZone>().Single(zone => zone.Feature == feature).UNLOCK_LEVEL
        );
        game.Do(() => Staging.SetLevel(level - 1));
        game.Restart();
        // Adds exactly what is missing to leave the level before, so the level-up screen comes
        // from earned experience and announces the wanted level.
        game.Do(() => Me.AddExperience(GameState.GetExpForLevel(level - 1) - Me.ExperienceAmount, EconomySource.Other));
        // The screen opens once its cards' pictures are made, which a busy machine may take a moment over.
        game.Until("CONTINUE");
        game.Click("CONTINUE");
        game.Wait(2);
        // Zones are recognised by the padlock badge under their own name, the bridge by its name
        // alone.
        Assert.True(game.Sees(feature == LockedFeature.bridge ? "bridge" : $"{feature}/PadlockBadge"));
    }

    [Theory]
    [InlineData(LockedFeature.orchard)]
    [InlineData(LockedFeature.saltZone)]
    public void A_zone_is_unpacked_with_a_tap_on_its_gift_box_wherever_the_box_stands(LockedFeature feature)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var zone = Scenes.FindAll<FloraZone>().Single(zone => zone.Feature == feature);
            Staging.SetLevel(zone.UNLOCK_LEVEL);
            // The stored status and the visible state are set separately: the first makes the zone
            // count as ready, the second brings up the gift box that is clicked.
            UnlockableStaticFeaturesController.Instance.SetFeatureStatus(feature, FeatureStatus.readyToUnpack);
            zone.SetFeatureView(FeatureStatus.readyToUnpack);
            Player.Look(zone.readyToUnpackStateObject!.Position);
            Player.ClickOn(zone.readyToUnpackStateObject);
            Player.Wait(1);
            Assert.Equal(FeatureStatus.unlocked, zone.GetStatus());
        });
    }

    [Fact]
    public void A_hover_opened_near_the_top_of_the_screen_comes_to_rest_below_the_counters()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(15);
            Staging.SetMoney(2100, 100);
            GiveTools(1, 7, 9);
            Tap(Clay);
            Player.Click("Confirm");
            // Closes the hover that opens with the work, so that the click further down opens a
            // new one at the new place on the screen.
            Player.Press(Key.Escape);
            Assert.Equal(FeatureStatus.unlocking, Clay.GetStatus());

            // Puts the zone just under the coin counter, so that its hover would rise over it.
            var zone = Clay.Owner.Position;
            Player.Look(zone);
            var centre = new Vector2(Screen.Width, Screen.Height) / 2;
            var under = new Vector2(0.7f * Screen.Width, 0.8f * Screen.Height);
            // Looking at the point mirrored through the centre pushes the zone to the wanted spot.
            // On a 1000 by 500 screen the centre is (500, 250) and the target (700, 400), so the
            // camera moves to what lies at (300, 100), and the zone shifts by about (200, 150).
            Player.Look(EngineController.Instance.MainCamera.RayCast(2 * centre - under));
            Player.ClickOn(Clay.Owner);
            // Leaves time for the hover to come to rest, since its place is measured only once.
            Player.Wait(1.5);
            var drawn = UnlockFeatureHover
                .GetActive()!
                .Owner.GetAllInChildren<RectNode>(includeInactive: false)
                .Select(node => node.ScreenRect)
                .ToList();
            // Joins the rectangles of all visible nodes into one, because parts of the hover may
            // be drawn outside its root. Hidden nodes are left out so they cannot widen it.
            var hover = Rect.Between(
                drawn.Aggregate(drawn[0].Min, (low, rect) => Vector2.Min(low, rect.Min)),
                drawn.Aggregate(drawn[0].Max, (high, rect) => Vector2.Max(high, rect.Max))
            );
            var hud = HUDPanelUI.Current!;
            Assert.False(hover.Overlaps(hud.softCurrencyPanel.Owner.Rect.ScreenRect));
            Assert.False(hover.Overlaps(hud.levelButton.Owner.Rect.ScreenRect));
        });
    }

    [Fact]
    public void The_bridge_is_mended_once_and_opens_the_land_for_good()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(24);
            Staging.SetMoney(24000, 0);
            GiveTools(5, 2, 4, 8);
            // Gives the badge time to notice that level, coins and tools are now all there.
            Player.Wait(0.5);
            Assert.Equal(BadgeType.ReadyToUnlock, Bridge.GetBadgeController()!.currentBadge);
            Player.Tap(Bridge);
            var popupTitle = UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).popupUI.title.Text;
            Player.Click("Confirm");
            // 212400 seconds are 59 hours. For the cost below, the first 7200 seconds count 16,
            // and the other 205200 at 0.0006 add about 123, which makes 139.
            Assert.Equal((0, 212400f), (Me.coinAmount, Bridge.BuildTime));
            Assert.Equal(WholeRepair, Bridge.GetSpeedUpCost());
            Player.Wait(1);
            Assert.Equal(popupTitle, BuildingHover.GetActive()?.buildingName.Text);
        });
        // Comes back one minute before the end, so the price can be checked with almost no time
        // left and the finish is then reached in play.
        game.Restart(TimeSpan.FromSeconds(212400 - 60));
        game.Do(() =>
        {
            // Finishing the repair costs as much a minute before its end as at its start.
            Assert.Equal(WholeRepair, Bridge.GetSpeedUpCost());
            Player.Wait(60);
            Player.Tap(Bridge);
            Bridge.ForceClick();
            Player.Wait(1.5);
            Assert.Equal(Bridge.GetInfos().ExpForUnlocking, Me.ExperienceAmount);
        });
        game.Restart();
        game.Do(() =>
        {
            // The end of the saved text holds the unlocked state, so this checks what was written
            // as well as the land that opened.
            Assert.EndsWith("/South/working/null/@unlocked", Bridge.SaveObject());
            Assert.True(SolvaneAreasMapController.Map!.AreasToBuyAvailable);
        });
    }

    [Fact]
    public void The_brush_restores_the_guest_house_and_the_sign_takes_a_name()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var house = (RotatableToUnlock)Staging.Find("guest_house");
            Player.Tap(house);
            // Drops the brush away from the house: the repair must not start, and a hint has to
            // say where the brush belongs.
            Player.Drag("Brush", "px:100,500");
            Assert.Equal(RotatableObject.State.working, house.state);
            Player.Until(Game.Text("Drag the brush onto it to spruce it up."));
            // Two tiles in from the house's own position, so that the drop lands on the building
            // and not on its edge.
            Player.Drag("Brush", Game.Tile(house.position.x + 2, house.position.y + 2));
            Player.Until(() => house.state == RotatableObject.State.waitingForUser, "the guest house");
            Player.Tap(house);
            Assert.Equal(RotatableToUnlock.UnlockableObjectState.unlocked, house.GetObjectState());

            var sign = ResortNameSign.Instance;
            Assert.Equal("Serenholt", sign.nameOnSign.Text);
            Staging.SetLevel(2);
            Tap(sign);
            Player.Until("\"Unlocks at level 3\"");
            Staging.SetLevel(3);
            Tap(sign);
            // The name holds a markup tag on purpose: it must be kept as typed, which is why the
            // check after the restart reads the plain text.
            Player.Type("Palm <b>Bay");
            Player.Press(Key.Enter);
            Assert.True(sign.particles[0].IsRunning);
        });
        game.Restart();
        Assert.Equal("Palm <b>Bay", game.Ask(() => ResortNameSign.Instance.nameOnSign.PlainText));
    }

    /// <summary>Leaving the game mid-repair keeps the tool hover; any other hover closes, as on a tap elsewhere.</summary>
    [Fact]
    public void A_pause_leaves_a_repair_hover_open_and_closes_other_hovers()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var house = (RotatableToUnlock)Staging.Find("guest_house");
            Player.Tap(house);
            Player.Minimize(5);
            Player.Wait(1);
            Assert.IsType<RotatableToUnlockHover>(UIController.Instance.ActiveHover);
            Assert.True(UIController.Instance.isAnyHoverActive());
            // Closes the repair hover, so the second half starts without one and can test the clay
            // zone's hover alone.
            Player.Press(Key.Escape);
            Player.Wait(1);

            Staging.SetLevel(15);
            Staging.SetMoney(2100, 100);
            GiveTools(1, 7, 9);
            Tap(Clay);
            Player.Click("Confirm");
            Assert.True(UnlockFeatureHover.GetActive()?.IsOpen);
            Player.Minimize(5);
            Player.Wait(1);
            Assert.False(UIController.Instance.isAnyHoverActive());
            // A null would fail this assert as well, so the hover must still be returned by
            // GetActive and report itself closed.
            Assert.False(UnlockFeatureHover.GetActive()?.IsOpen);
        });
    }

    [Fact]
    public void An_emptied_name_brings_back_the_old_one_and_the_cave_and_the_pavilion_only_tease()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var sign = ResortNameSign.Instance;
            Staging.SetLevel(3);
            Tap(sign);
            Player.Type("Palm");
            Player.Press(Key.Enter);
            Assert.Equal("Palm", sign.nameOnSign.PlainText);

            Tap(sign);
            // One backspace for each letter of the name typed before; with any letter left, Enter
            // would save a shorter name instead of bringing back the old one.
            for (int letter = 0; letter < 4; letter++)
                Player.Press(Key.Backspace);
            Player.Press(Key.Enter);
            Assert.Equal(("Serenholt", "Serenholt"), (sign.nameOnSign.PlainText, Me.SolvaneName));

            Staging.SetLevel(30);
            // Remembered before the cave is tapped, so that equal amounts afterwards show that it
            // neither pays nor charges anything.
            var (experience, coins) = (Me.ExperienceAmount, Me.coinAmount);
            Tap(Scenes.Find<Cave>()!);
            Player.Until("\"Something is stirring here. Come back another day!\"");
            Assert.Equal((experience, coins), (Me.ExperienceAmount, Me.coinAmount));

            // The festival pavilion's level has come: it opens the festival's screen.
            Player.Until(
                () => GlobalEventController.Instance.GlobalEventInitialized,
                "the festival's first answer",
                20
            );
            Tap(Scenes.Find<GlobalEventBuilding>()!);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 10);
            Assert.False(Targets.IsOnScreen("\"Free\""));
        });
    }
}
