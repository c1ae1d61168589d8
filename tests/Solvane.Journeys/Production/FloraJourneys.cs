using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Journeys;

public class FloraJourneys
{
    static readonly ItemRef Clay = new(ItemType.PlantItem, 0);
    static readonly ItemRef Hoe = new(ItemType.SpecialItem, FloraProductionMachine.hoeIndex);

    static GameState Me => GameState.Instance;

    static FloraProductionMachine Pit =>
        (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(85, 128))!;

    static void OpenClayZone()
    {
        Staging.SetLevel(15);
        ReferenceHolder
            .Get()
            .unlockableStaticsController.SetFeatureStatus(LockedFeature.clayZone, FeatureStatus.unlocked);
        Scenes.Find<ClayExtraction>()!.Initialize();
        Player.Wait(0.5);
    }

    /// <summary>
    /// A new game with the clay zone open and money to spend, started again once, so that what staging leaves to the next
    /// load is done before a round trip compares.
    /// </summary>
    static Game ClayZoneRestarted()
    {
        var game = Game.StartNew();
        game.Do(() =>
        {
            OpenClayZone();
            Staging.SetMoney(500, 100);
        });
        game.Restart();
        return game;
    }

    static void Kept(Game game)
    {
        var result = SaveRoundTrip.Run(game);
        Assert.True(result.Differences.Count == 0, string.Join('\n', result.Differences));
    }

    /// <summary>Taps the pit and drags the tool of its hover onto it.</summary>
    static void Use(string tool)
    {
        Player.Look(Pit.Centre);
        Player.Tap(Pit);
        Player.DragToolOnto(Pit, tool);
    }

    /// <summary>Opens the clay zone with coins and diamonds to spare, seeds the pit and ripens it with diamonds.</summary>
    static void SeedARipePit()
    {
        OpenClayZone();
        Staging.SetMoney(500, 100);
        Use("seed");
        SpeedUp();
    }

    /// <summary>Renews a reaped pit with a hoe given for it, seeds it, ripens it with diamonds and reaps it.</summary>
    static void RenewAndReap()
    {
        Staging.Give(Hoe, 1);
        Use("renew");
        Use("seed");
        SpeedUp();
        Use("collect");
    }

    [Fact]
    public void A_clay_pit_is_seeded_reaped_of_three_pieces_renewed_with_a_hoe_and_reaped_again()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            OpenClayZone();
            Staging.SetMoney(500, 0);
            Player.Look(Pit.Centre);
            Use("seed");
            Assert.Equal(FloraProductionState.producing, Pit.FloraState);
            Assert.Equal(500 - 40, Me.coinAmount);
        });
        game.Restart(after: TimeSpan.FromHours(1));
        game.Do(() =>
        {
            Player.Wait(0.5);
            Assert.Equal(FloraProductionState.waitingForUser, Pit.FloraState);
            Use("collect");
            Assert.Equal(3, Me.GetItemCount(Clay));
            Assert.Equal(FloraProductionState.waitingForRenew, Pit.FloraState);

            Staging.Give(Hoe, 1);
            Use("renew");
            Assert.Equal((FloraProductionState.buildInitilizeHover, 0), (Pit.FloraState, Me.GetItemCount(Hoe)));
            Assert.Equal(RotatableObject.State.locked, Pit.state);

            Use("seed");
            SpeedUp();
            Use("collect");
            Assert.Equal(6, Me.GetItemCount(Clay));
        });
    }

    /// <summary>Taps a tool of the pit's open hover without dragging it, and returns the toast it raised, if any.</summary>
    static string? TapTool(string tool)
    {
        Player.Wait(Message.Lifetime);
        // Opened afresh, as a hover left open shows the pit as it was when it opened.
        Pit.CloseHover();
        Player.Look(Pit.Centre);
        Player.Tap(Pit);
        var bubble = FloraProductionHoverNew.GetActive()!.spotArea.GetInParents<SlideOnScreen>()!.Owner;
        Player.Click(tool);
        Player.Frames(2);
        var toast = MessageController.Instance.lastMessage;
        Pit.CloseHover();
        if (toast.isEnded)
            return null;
        Assert.False(toast.Owner.Rect.ScreenRect.Overlaps(bubble.Rect.ScreenRect), "the toast covers the hover");
        return toast.text.Text;
    }

    /// <summary>
    /// Every tool of the pit's hover that is only tapped says how it is used, and does nothing else: no coins go on the
    /// seed and no offer to buy a hoe comes; once a tool has done its work on the pit it says nothing. The toast keeps clear of
    /// the hover.
    /// </summary>
    [Fact]
    public void A_tool_of_a_pit_that_is_only_tapped_says_how_it_is_used()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            OpenClayZone();
            Staging.SetMoney(500, 100);
            Player.Look(Pit.Centre);
            Assert.Equal(Localization.Get("FLORA/SEED_HINT_CLAY"), TapTool("seed"));
            Assert.Equal((FloraProductionState.buildInitilizeHover, 500), (Pit.FloraState, Me.coinAmount));

            Player.Wait(Message.Lifetime);
            Use("seed");
            Player.Frames(2);
            Assert.True(MessageController.Instance.lastMessage.isEnded, "a seed that was sown still gave a hint");
            SpeedUp();
            Assert.Equal(Localization.Get("FLORA/COLLECT_HINT"), TapTool("collect"));
            Assert.Equal(0, Me.GetItemCount(Clay));

            Use("collect");
            Assert.Equal(FloraProductionState.waitingForRenew, Pit.FloraState);
            Assert.Equal(Localization.Get("FLORA/RENEW_HINT_CLAY"), TapTool("renew"));
            Assert.False(UIManager.IsOnStack(UiPanel.NotEnoughResourcesPopup));
            Assert.Equal(FloraProductionState.waitingForRenew, Pit.FloraState);
        });
        // Every tool of every kind has its words, and the seed and the renewing tool have the kind's own.
        var english = Localization.Table("English");
        foreach (var kind in Enum.GetValues<FloraType>())
        foreach (var tool in Enum.GetValues<FloraToolType>().Where(tool => tool != FloraToolType.watch_ad))
            Assert.True(english.ContainsKey(FloraDraggableMiniature.HintTerm(tool, kind)!), $"{tool} of {kind}");
    }

    /// <summary>
    /// A skill that speeds the clay counts at once for the pits already dug, as it would after a restart: a pit seeded
    /// next takes the shortened time, and saving, restarting and saving again keeps the record of the empty ones.
    /// </summary>
    [Fact]
    public void A_skill_that_speeds_the_clay_counts_for_the_pits_already_dug_without_a_restart()
    {
        using var game = ClayZoneRestarted();
        var (shortened, seeded) = game.Ask(() =>
        {
            var full = Pit.ProductionTimeLeft;
            var skill = UniversityModificatorsSynchronizer.Instance.GetModificator(
                StoryCharacter.StoryCharacterTag.Default,
                ModificatorType.ClayProductionTime
            )!;
            skill.Upgrade(ResourcesHolder.val.GetItemInfos(Clay).GetStoryCharacterTag());
            var shortened = ResourcesHolder.val.GetItemInfos(Clay).ProductionTime;
            Assert.True(shortened < full, $"the skill leaves the clay at {shortened} s");
            Use("seed");
            return (shortened, Pit.ProductionTimeLeft);
        });
        Assert.InRange(seeded, shortened - 1, shortened);
        Kept(game);
    }

    [Fact]
    public void A_ripe_pit_outlasts_a_round_trip_and_time_away_as_it_was()
    {
        using var game = ClayZoneRestarted();
        game.Do(() =>
        {
            Use("seed");
            SpeedUp();
        });
        Kept(game);
        var left = game.Ask(() => Pit.ProductionTimeLeft);
        game.Restart(after: TimeSpan.FromHours(1));
        Assert.Equal(
            (FloraProductionState.waitingForUser, left),
            game.Ask(() => (Pit.FloraState, Pit.ProductionTimeLeft))
        );
    }

    [Fact]
    public void One_sweep_of_the_basket_reaps_every_ripe_pit_it_passes()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            OpenClayZone();
            var pits = Scenes
                .FindAll<FloraProductionMachine>()
                .Where(pit => pit.Tag == Pit.Tag)
                .OrderBy(pit => Vector3.Distance(pit.Centre, Pit.Centre))
                .Take(3)
                .ToList();
            foreach (var pit in pits)
            {
                Staging.SetMoney(500, 100);
                Player.Look(pit.Centre);
                Player.Tap(pit);
                Player.DragToolOnto(pit, "seed");
                if (FloraProductionHoverNew.GetActive() == null)
                    Player.Tap(pit);
                Player.Click("SpeedUp");
            }
            Assert.All(pits, pit => Assert.Equal(FloraProductionState.waitingForUser, pit.FloraState));

            Player.Look(pits[0].Centre);
            Player.Tap(pits[0]);
            Player.PressOn("collect");
            foreach (var pit in pits)
                Player.GlideTo(pit.Centre + Vector3.UnitY * 0.3f);
            Player.Release();
            Assert.Equal(3 * FloraProductionMachine.PiecesPerHarvest, Me.GetItemCount(Clay));
            Assert.All(pits, pit => Assert.Equal(FloraProductionState.waitingForRenew, pit.FloraState));
        });
    }

    [Fact]
    public void A_harvest_with_room_for_two_pieces_stores_two_and_leaves_one_on_the_pit()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            SeedARipePit();
            Staging.Give(Clay, Me.maximimPlantStorageAmount - Me.plantStorageAmount - 2);
            var held = Me.GetItemCount(Clay);
            Use("collect");
            Assert.Equal((held + 2, 1), (Me.GetItemCount(Clay), Pit.HarvestLeft));
            Assert.Equal(FloraProductionState.waitingForUser, Pit.FloraState);
            Assert.True(UIManager.IsOnStack(UiPanel.StorageFullPopup));
            // The toast that says so rises above the popup's title, not over it.
            var title = UIManager.Get<StorageFullPopupController>(UiPanel.StorageFullPopup).popupUI.titleParamLoc;
            var toast = MessageController.Instance.lastMessage;
            Assert.Equal(Localization.Get("TOAST/47"), toast.text.Text);
            for (var shown = 0.0; shown < Message.Lifetime - 0.4; shown += 0.4)
            {
                Assert.False(toast.text.Owner.Rect.ScreenRect.Overlaps(title.Owner.Rect.ScreenRect));
                Player.Wait(0.4);
            }
        });
    }

    [Fact]
    public void An_orchard_patch_offers_the_open_tree_and_a_grey_next_one_and_grows_a_lemon_tree()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // While the orchard is locked its patches leave a tap to it, which tells when the whole orchard opens.
            Staging.SetLevel(15);
            var orchard = Scenes.Find<OrchardManager>()!;
            var closed = orchard.patchUnits[0];
            Player.Look(closed.Owner.Position);
            Player.Click($"tile:{(int)closed.Owner.Position.X},{(int)closed.Owner.Position.Z}");
            Assert.True(UIManager.IsPanelShown(UiPanel.LockedFeature), "a tap on the locked orchard opened nothing");
            Assert.Equal(
                Localization.Get("FEATURES/ORCHARD"),
                UIManager.Get<LockedFeaturePopupController>(UiPanel.LockedFeature).popupUI.title.Text
            );
            Player.Click("Frame/Close");

            Staging.SetLevel(18);
            Staging.SetMoney(500, 100);
            ReferenceHolder
                .Get()
                .unlockableStaticsController.SetFeatureStatus(LockedFeature.orchard, FeatureStatus.unlocked);
            orchard.Initialize();
            var patch = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
            Assert.True(orchard.IsRotatableObjectEnabledOnHomeMap(patch));

            Player.Look(patch.Centre);
            Player.Tap(patch);
            var hover = FloraProductionHoverNew.GetActive()!;
            Assert.Equal([false, true], hover.Tools.Select(tool => tool.IsBlocked));
            Assert.Equal(["LemonTree", "ElderTree"], hover.Tools.Select(tool => tool.Info.Tag));
            Player.DragToolOnto(patch, "seed");
            var tree = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
            Assert.Equal(("LemonTree", FloraProductionState.producing), (tree.Tag, tree.FloraState));
            Assert.Equal(500 - tree.localInfo.Cost, Me.coinAmount);

            Player.Look(closed.Owner.Position);
            Player.ClickOn(closed.Owner);
            Player.Until(Game.Text("Unlocks at level 22"));
            Assert.False(closed.IsOpen);
        });
    }

    [Fact]
    public void A_help_request_that_cannot_be_posted_may_be_asked_again()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            SeedARipePit();
            Use("collect");
            Assert.Equal(FloraProductionState.waitingForRenew, Pit.FloraState);
            // With the cloud off the request reaches nobody; the plant must not wait for an answer for ever.
            AWSSynchronizer.Instance.useAWS = false;
            try
            {
                Assert.True(Pit.HelpAsk());
                Player.Until(Game.Text("No friend can lend a hand yet: the ferry to their islands isn't running."));
                Assert.False(Pit.IsAskingForHelp);
            }
            finally
            {
                AWSSynchronizer.Instance.useAWS = true;
            }
            Assert.True(Pit.HelpAsk());
            Assert.False(Pit.HelpAsk());
        });
    }

    [Fact]
    public void A_pit_a_friend_has_helped_grows_once_more_and_asks_for_no_further_help()
    {
        static FloraToolType[] Offered()
        {
            if (FloraProductionHoverNew.GetActive() == null)
                Player.Tap(Pit);
            return [.. FloraProductionHoverNew.GetActive()!.Tools.Select(tool => tool.toolType)];
        }

        using var game = Game.StartNew();
        game.Do(() =>
        {
            SeedARipePit();
            Use("collect");
            RenewAndReap();
            Assert.Equal([FloraToolType.renew, FloraToolType.help], Offered());

            Assert.True(Pit.SeedByHelp());
            Assert.Equal((FloraProductionState.producing, 0), (Pit.FloraState, Pit.HelpLeft));
            SaveDynamoConnector.Instance.InstantSave();
        });
        game.Restart(after: TimeSpan.FromHours(1));
        game.Do(() =>
        {
            Player.Wait(0.5);
            var clay = Me.GetItemCount(Clay);
            Use("collect");
            Assert.Equal((clay + 3, FloraProductionState.waitingForRenew), (Me.GetItemCount(Clay), Pit.FloraState));
            // No help sign any more: the renew tool, and the video in its place while one can come.
            Assert.Equal([FloraToolType.renew, FloraToolType.watch_ad], Offered());
        });
    }

    static void SpeedUp()
    {
        if (Me.diamondAmount < Pit.SpeedUpPrice)
            Staging.SetMoney(Me.coinAmount, Pit.SpeedUpPrice);
        if (FloraProductionHoverNew.GetActive() == null)
            Player.Tap(Pit);
        Player.Click("SpeedUp");
        Assert.Equal(FloraProductionState.waitingForUser, Pit.FloraState);
    }
}
