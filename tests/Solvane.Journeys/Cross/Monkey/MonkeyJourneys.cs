/*
 * Puts the game into states staged on purpose and checks how Monkey, the random player, reacts:
 * where it stops, what it leaves by itself and what it counts. Most journeys stage a state through
 * game.Do and then let a monkey with a fixed seed play; a fault shows as a MonkeyFailure whose
 * message must name the cause. The steps of a journey share one running game, so a staged fault is
 * undone or the game restarted before the next step. The last journey plays nothing and compares
 * the monkey's quick view of the screen with the slower answers of the interface, the picking and
 * the driver.
 */
namespace Solvane.Journeys;

public class MonkeyJourneys
{
    [Fact]
    public void The_monkey_stops_at_a_logged_exception_a_negative_balance_a_screen_with_no_way_out_and_a_hud_off_its_place()
    {
        // Fails makes a new monkey for each fault, but they share this game, so a fault left in
        // place would still be there for the next one.
        using var game = Game.StartNew();
        void Fails(string because) =>
            Assert.Contains(because, Assert.Throws<MonkeyFailure>(() => new Monkey(game, seed: 1).Play(2)).Message);

        game.Do(() => Log.Exception(new InvalidOperationException("a bad morning"), "Breakfast went wrong"));
        Fails("a bad morning");

        game.Do(() => Staging.SetMoney(-5, 20));
        Fails("-5 coins");
        // Back above zero, so that the next failure can only come from the blocker.
        game.Do(() => Staging.SetMoney(150, 20));

        game.Do(() => UIManager.Show(UiPanel.UIBlocker));
        Fails("lead away from this screen: MainScene [UIBlocker]");
        game.Do(() => UIManager.Close(UiPanel.UIBlocker));

        game.Do(() => ShopSlide().HideObjectInstant());
        // The message names the start as the last step, so the slide is noticed before a random
        // input is blamed for it.
        Fails("part of the HUD stays off its place after \"the start\":\nShopButton rests at");
        game.Do(() => ShopSlide().ShowObjectInstant());

        // With the faults undone, the same seed must play on without a failure, which shows that
        // the stops above came from the faults.
        new Monkey(game, seed: 1).Play(60);
    }

    /// <summary>
    /// Single throws unless exactly one slide has this id, so a missing or doubled button fails
    /// here and not later in the monkey.
    /// </summary>
    static ShowHideHUDObject ShopSlide() =>
        Scenes.Find<UIManager>()!.hudPanelButtons.Single(slide => slide.id == HUDPanelButtons.ShopButton);

    [Fact]
    public void The_monkey_leaves_a_reward_summary_and_the_next_level_preview_as_a_player_would()
    {
        using var game = Game.StartNew(new() { Width = 1280, Height = 720 });
        game.Do(() => Staging.SetLevel(15));
        foreach (var seed in Enumerable.Range(1, 6))
        {
            game.Do(ShowSevenRewards);
            // A play of 0 asks for no random steps, yet the summary must be gone afterwards: what
            // is checked is the monkey's own way out, not a lucky press.
            new Monkey(game, seed).Play(0);
            Assert.DoesNotContain(nameof(UiPanel.LootboxSummaryScreen), game.State.Panels);

            // Of its eight buttons only the cross closes it, and so does Escape.
            game.Click("Level");
            game.Do(() => Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the preview", 5));
            Assert.Contains(nameof(UiPanel.LevelUpScreen), game.State.Panels);
            new Monkey(game, seed).Play(0);
            Assert.DoesNotContain(nameof(UiPanel.LevelUpScreen), game.State.Panels);
        }
    }

    /// <summary>Each reward is revealed in turn, and only then can they be collected; Escape does nothing here.</summary>
    static void ShowSevenRewards()
    {
        List<GiftReward> rewards =
        [
            .. ResourcesHolder
                .val.GetEnhancedResourceInfoItems()
                .Take(7)
                .Select(item => new GiftRewardMixture(1, item.reference)),
        ];
        UIManager
            .Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew)
            .Open(
                new StandardBoxModel(BoxAssetsDatabase.BoxAssetsType.Story, "Chest", null, rewards),
                null,
                false,
                null
            );
        UIManager.Show(UiPanel.OpenBoxPopupNew);
        Player.Until(Game.Text("Tap to open"));
        Player.Click("Screen");
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the summary", 5);
    }

    [Fact]
    public void The_monkey_stops_at_a_save_that_fails_its_checks_in_a_pause_and_at_quit()
    {
        using var game = Game.StartNew();
        var monkey = new Monkey(game, seed: 1);
        game.Do(() => SetStock(-1));
        game.Run("minimize 5");
        Assert.Contains("The game was not saved", Assert.Throws<MonkeyFailure>(() => monkey.Play(1)).Message);

        game.Restart();
        // Set anew, so that this failure comes from quitting and not from the pause before the
        // restart.
        game.Do(() => SetStock(-1));
        var atQuit = Assert.Throws<MonkeyFailure>(monkey.Quit).Message;
        Assert.Contains("as it quit", atQuit);
        Assert.Contains("The game was not saved", atQuit);
    }

    [Fact]
    public void The_monkey_counts_what_the_game_logged_up_to_each_quit_and_stops_at_an_exception_from_before_a_restart()
    {
        using var game = Game.StartNew();
        // Handed to the monkey, which fills it; the journey can therefore still read it after the
        // quit.
        Dictionary<string, Complaint> complaints = [];
        var monkey = new Monkey(game, seed: 3, complaints);
        game.Do(() => Log.Warning("A towel is cold"));
        monkey.Play(2);
        var sent = monkey.Inputs;
        game.Do(() => Log.Warning("A towel is cold"));
        game.Do(() => Log.Error("The kettle is off"));
        monkey.Quit();
        // The warning came twice, first before any input, so its record is 2 times, seed 3, input
        // 0. The error came once after the play and carries the inputs sent by then.
        Assert.Equal(new Complaint(2, 3, 0), complaints["Warning: A towel is cold"]);
        Assert.Equal(new Complaint(1, 3, sent), complaints["Error: The kettle is off"]);

        // Only the quit of the process that logged it still knows of it, as after a jump away or a round trip.
        game.Start();
        game.EnterResort();
        game.Do(() => Log.Exception(new InvalidOperationException("a burst pipe"), "The spa flooded"));
        game.Restart();
        // This monkey is made only after the restart and must still fail for what the process
        // before it logged.
        var failure = Assert.Throws<MonkeyFailure>(() => new Monkey(game, seed: 1).Play(1)).Message;
        Assert.Contains("as it quit", failure);
        Assert.Contains("a burst pipe", failure);
    }

    /// <summary>A count that no storage can hold, which the save's checks refuse.</summary>
    static void SetStock(int count) =>
        GameState.Instance.GetStorageResources()[new ItemRef(ItemType.BaseItem, 10).Key] = count;

    [Fact]
    public void The_quick_look_at_what_can_be_pressed_agrees_with_the_driver_on_the_resort_and_on_panels()
    {
        using var game = Game.StartNew(new() { Width = 1280, Height = 720 });
        // An empty text means agreement; comparing texts makes a failure print the points that
        // differ.
        Assert.Equal("", game.Ask(Disagreements));
        foreach (var panel in new[] { "Shop", "Settings" })
        {
            game.Click(panel);
            Assert.Equal("", game.Ask(Disagreements));
            game.Press(Key.Escape);
        }
        game.Run("wheel -3");
        Assert.Equal("", game.Ask(Disagreements));
    }

    /// <summary>Where the snapshot of hits and the monkey's targets differ from the interface, picking and the driver.</summary>
    static string Disagreements()
    {
        // Taken once for the whole grid, while the interface and the picking are asked afresh at
        // each point, so nothing may move during the loops.
        HitSnapshot hits = new();
        List<string> differ = [];
        var inWorld = 0;
        // A grid with a step of 13 pixels: on a screen of 1280 by 720 that makes 99 columns and 56
        // rows.
        for (var x = 3; x < Screen.Width; x += 13)
        for (var y = 3; y < Screen.Height; y += 13)
        {
            Vector2 point = new(x, y);
            var picked = Picking.At(point);
            inWorld += picked is null ? 0 : 1;
            if (hits.InterfaceAt(point) != Interface.HitTest(point) || hits.WorldAt(point) != picked)
                differ.Add($"{x},{y}");
        }
        // Without this, a world that cannot be reached would pass, as both sides would agree on
        // null everywhere.
        if (inWorld == 0)
            differ.Add("no point reaches the world");
        // Keeps the part from the last "px:" on, the form in which MonkeyView gives its targets.
        // Order counts too, since SequenceEqual compares item by item.
        var slow = Targets
            .Describe()
            .Split('\n')
            .Where(line => line.StartsWith("click ") || line.StartsWith("world "))
            .Select(line => line[line.LastIndexOf("px:")..])
            .ToArray();
        var quick = MonkeyView.Clickables();
        if (!quick.SequenceEqual(slow))
            differ.Add($"targets: quick [{string.Join(' ', quick)}], driver [{string.Join(' ', slow)}]");
        return string.Join("; ", differ);
    }
}
