namespace Solvane.Journeys;

public class PlayerStateJourneys
{
    [Fact]
    public void One_gain_across_two_levels_grants_both_gifts_opens_one_screen_and_outlives_a_restart()
    {
        using var game = Game.StartNew();
        var expectedCoins =
            game.Coins + game.Ask(() => ResourcesHolder.val.levelUpGifts.Gifts[2..4].Sum(gift => gift.Coins));

        var announced = game.Ask(() =>
        {
            List<string> heard = [];
            NotificationCenter.Instance.LevelUp.Notification += args =>
                heard.Add($"{GameState.Instance.actualLevel} to {args.newLevel}");
            NotificationCenter.Instance.LevelReached.Notification += args => heard.Add($"screen {args.level}");
            GameState.Instance.AddExperience(25, EconomySource.Treatment);
            Player.Wait(0.9);
            heard.Add("0.9 s");
            // The screen waits for its cards' pictures, counting its patience in frames, which a busy machine's
            // bakers may outlast: letting them finish keeps the check to the order of the level's news.
            Bakery.WaitUntilIdle();
            Player.Wait(2);
            return string.Join(", ", heard);
        });
        Assert.Equal("1 to 2, 2 to 3, 0.9 s, screen 3", announced);
        Assert.True(game.Ask(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen)));

        game.Click("Continue");
        game.Wait(10);
        Assert.Equal(expectedCoins, game.Ask(() => CoinsShown()));

        game.Restart();
        Assert.Equal(
            (3, 6, expectedCoins),
            (game.Level, game.Ask(() => GameState.Instance.ExperienceAmount), game.Coins)
        );
        Assert.Equal("tut_end_1", game.Ask(() => SaveLoadController.SaveState.LinearTutorialStepTag));
    }

    [Fact]
    public void A_level_reached_while_gifts_fly_opens_its_screen_once_those_already_in_the_air_have_landed()
    {
        using var game = Game.StartNew();
        var (level, giftsInTheAir) = game.Ask(() =>
        {
            var state = GameState.Instance;
            void ReachNextLevel() =>
                state.AddExperience(
                    GameState.GetExpForLevel(state.actualLevel) - state.ExperienceAmount,
                    EconomySource.Treatment
                );
            ReachNextLevel();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-2 screen", seconds: 5);
            Player.Click("Continue");
            ReachNextLevel();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-3 screen", seconds: 10);
            return (state.actualLevel, GiftSystem.Instance.IsInFlight());
        });
        Assert.Equal((3, false), (level, giftsInTheAir));

        // A player who goes on collecting (a coin sets off every half second) does not hold the next screen back.
        var waited = game.Ask(() =>
        {
            Player.Click("Continue");
            Player.Until(() => !GiftSystem.Instance.IsInFlight(), "the level-3 gifts to land", seconds: 10);
            var state = GameState.Instance;
            state.AddExperience(
                GameState.GetExpForLevel(state.actualLevel) - state.ExperienceAmount,
                EconomySource.Treatment
            );
            var since = Clock.RealTime;
            while (!UIManager.IsPanelShown(UiPanel.LevelUpScreen) && Clock.RealTime - since < 10)
            {
                GiftSystem.Instance.CreateGiftParticle(GiftType.Coin, Vector3.Zero, 1, 0, 1.75f);
                Player.Wait(.5);
            }
            return Clock.RealTime - since;
        });
        // Held back by the coins set off meanwhile, it would not open before the ten seconds were out; the few seconds
        // allowed are the gifts already in the air landing and the screen's own making, which on a busy machine took 3 s.
        Assert.InRange(waited, 0, 5);
    }

    /// <summary>
    /// The level comes with the pay that brings it, while a sweep's crops or a room's coins are still in the air: the
    /// HUD shows the new level as its star lands, and the level's screen comes a moment later, not seconds after once
    /// the last of the pickups has landed. They fly on under its dimming.
    /// </summary>
    [Fact]
    public void A_level_reached_while_pickups_are_in_the_air_opens_its_screen_a_moment_later()
    {
        using var game = Game.StartNew();
        var waited = game.Ask(() =>
        {
            Player.Frames(2);
            Bakery.WaitUntilIdle();
            for (var pickup = 0; pickup < 8; pickup++)
                GiftSystem.Instance.CreateGiftParticle(GiftType.Coin, Vector3.Zero, 1, 0.5f * pickup, 1.75f);
            var state = GameState.Instance;
            state.AddExperience(
                GameState.GetExpForLevel(state.actualLevel) - state.ExperienceAmount,
                EconomySource.Treatment
            );
            var since = Clock.RealTime;
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-2 screen", seconds: 10);
            return Clock.RealTime - since;
        });
        Assert.InRange(waited, 0, 2.5);
    }

    [Fact]
    public void A_new_levels_screen_opens_with_the_pictures_on_its_cards()
    {
        using var game = Game.StartNew();
        var blank = game.Ask(() =>
        {
            GameState.Instance.AddExperience(25, EconomySource.Treatment);
            // The cards' pictures are asked for as the level comes; the screen then waits for them, counting its
            // patience in frames, which a busy machine's bakers may outlast. Letting them finish here keeps the check to
            // what the screen does: asked for late, when it opens, they would still be blank.
            Player.Frames(2);
            Bakery.WaitUntilIdle();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the level-3 screen", seconds: 10);
            var cards = Scenes.FindAll<UnlockedFeaturePanelUI>().Where(card => card.Owner.ActiveInHierarchy).ToList();
            Assert.NotEmpty(cards);
            return string.Join(
                ", ",
                cards.Where(card => card.picture.Sprite is { IsReady: false }).Select(card => card.picture.Sprite!.Name)
            );
        });
        Assert.Equal("", blank);
    }

    /// <summary>
    /// A tap on the level previews what the next one brings: the screen comes up with its cards' pictures made, not as
    /// blank white cards that fill in one by one.
    /// </summary>
    [Fact]
    public void The_next_levels_preview_opens_with_the_pictures_on_its_cards()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        var blank = game.Ask(() =>
        {
            var blank = new List<string>();
            var level = 0;
            var looked = new List<int>();
            // Read as the screen comes up, so that a picture made a frame later counts as the blank it first showed.
            void Look(UiPanel panel)
            {
                if (panel != UiPanel.LevelUpScreen)
                    return;
                looked.Add(level);
                var cards = Scenes
                    .FindAll<UnlockedFeaturePanelUI>()
                    .Where(card => card.Owner.ActiveInHierarchy)
                    .ToList();
                if (cards.Count == 0)
                    blank.Add($"{level}: no cards");
                blank.AddRange(
                    cards
                        .SelectMany(card => new[] { card.picture.Sprite, card.symbol.Sprite })
                        .Where(picture => picture is { IsReady: false })
                        .Select(picture => $"{level}: {picture!.Name}")
                );
            }
            UIComponent.OnShow += Look;
            try
            {
                foreach (var next in new[] { 2, 5 })
                {
                    level = next;
                    Staging.SetLevelAndCloseScreens(level);
                    Player.Wait(1);
                    Player.PressOn("Level");
                    Player.Send(new InputEvent.Button(MouseButton.Left, Down: false));
                    // The screen's patience counts frames, which run here faster than a busy machine bakes: every few
                    // frames the bakers are let finish, so that only a screen that opens before its pictures are made
                    // shows a blank.
                    // Nothing is drawn here, so the cards' pictures are made only if the tap asked for them.
                    Player.Until(
                        () =>
                        {
                            Bakery.WaitUntilIdle();
                            return UIManager.IsPanelShown(UiPanel.LevelUpScreen);
                        },
                        $"the preview at level {level}",
                        5
                    );
                    if (!looked.Contains(level))
                        blank.Add($"{level}: not looked at as it opened");
                    Player.Press(Key.Escape);
                    Player.Until(() => !UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the preview to close", 5);
                }
            }
            finally
            {
                UIComponent.OnShow -= Look;
            }
            return string.Join(", ", blank);
        });
        Assert.Equal("", blank);
    }

    /// <summary>The guide's words going while a tap on the level waits for its pictures leave the preview to come.</summary>
    [Fact]
    public void A_tap_on_the_level_brings_the_preview_though_the_guides_words_go_meanwhile()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelAndCloseScreens(4);
            TutorialUIController_QRN.Instance.StartInGamePopupRoutine(
                new SolvaneTutorialStep { StepTag = StepTag.level_5_intro_part_1, isBottomSmallCloud = true }
            );
            Player.Until(() => UIManager.IsPanelShown(UiPanel.TutorialHudAvatarPanel), "the guide's words", 5);
            Player.Click("Level");
            TutorialUIController_QRN.HideInGamePopup();
            Player.Frames(1);
            Bakery.WaitUntilIdle();
            Player.Until(() => UIManager.IsPanelShown(UiPanel.LevelUpScreen), "the preview", 5);
        });
    }

    /// <summary>A warning at every start would hide the one that matters.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("mid")]
    public void A_start_and_a_restart_log_no_warning_and_no_error(string? start)
    {
        using var game = start is null
            ? Game.StartNew()
            : Game.StartNew(new() { Time = Starts.Time(start) }, folder => Starts.CopyInto(start, folder));
        game.Wait(5);
        Assert.Empty(game.Ask(Player.Complaints));
        game.Restart(after: TimeSpan.FromHours(1));
        game.Wait(5);
        Assert.Empty(game.Ask(Player.Complaints));
    }

    [Fact]
    public void A_staged_level_brings_what_its_level_ups_bring_but_no_gifts_and_no_screen()
    {
        using var game = Game.StartNew();
        var coins = game.Coins;
        var (line, levels, shown) = game.Ask(() =>
        {
            List<int> heard = [];
            NotificationCenter.Instance.LevelUp.Notification += args => heard.Add(args.newLevel);
            Staging.SetLevel(5);
            Player.Wait(3);
            return (
                Scenes.Find<FakeClientSpawner>()!.Clients.Count,
                string.Join(" ", heard),
                UIManager.IsOnStack(UiPanel.LevelUpScreen)
            );
        });

        Assert.Equal((4, "2 3 4 5", false), (line, levels, shown));
        Assert.Equal((5, coins), (game.Level, game.Coins));
    }

    [Fact]
    public void The_line_at_the_gate_holds_the_same_people_at_every_start_of_a_day_and_others_the_next_day()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(5));
        string Line() =>
            game.Ask(() =>
                string.Join(" | ", Scenes.Find<FakeClientSpawner>()!.Clients.Select(client => client.Body.InClothes))
            );

        game.Restart();
        var morning = Line();
        game.Restart(after: TimeSpan.FromHours(2));
        var later = Line();
        game.Restart(after: TimeSpan.FromDays(1));

        Assert.Equal(4, morning.Split(" | ").Distinct().Count());
        Assert.Equal(morning, later);
        Assert.NotEqual(morning, Line());
    }

    [Fact]
    public void Spending_while_coins_are_in_the_air_never_shows_more_than_the_player_has()
    {
        using var game = Game.StartNew();
        var start = game.Coins;
        game.Do(() =>
        {
            foreach (var delay in (float[])[0, 2])
            {
                GameState.Instance.AddCoins(50, EconomySource.Treatment, updateCounter: false);
                ReferenceHolder
                    .Get()
                    .giftSystem.CreateGiftParticle(GiftType.Coin, default, 50, delay, 1, end: () =>
                        GameState.Instance.UpdateCounter(ResourceType.Coin, 50)
                    );
            }

            GameState.Instance.RemoveCoins(30, EconomySource.DrawerPurchase);
        });

        for (var landing = 0; landing < 2; landing++)
        {
            game.Wait(2);
            Assert.Equal(start + 70, game.Ask(() => CoinsShown()));
        }
    }

    [Fact]
    public void Experience_from_a_visit_raises_the_level_only_back_home()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            SolvaneAreasMapController.Map.ReloadGame(
                SaveLoadController.GenerateDefaultSave(),
                visitingMode: true,
                reloadGameState: false
            );
            GameState.Instance.AddExperience(12, EconomySource.PlantationHelp);
        });
        Assert.Equal(1, game.Level);

        game.Do(() =>
            SolvaneAreasMapController.Map.ReloadGame(
                SaveLoadController.SaveState,
                visitingMode: false,
                reloadGameState: false
            )
        );
        Assert.Equal(2, game.Level);
    }

    [Fact]
    public void Without_the_servers_row_land_has_its_built_in_price_and_times()
    {
        using var game = Game.StartNew();
        var (pricePerTile, first, third) = game.Ask(() =>
        {
            BundleManager.Instance.config = null;
            var (player, map) = (GameState.Instance, SolvaneAreasMapController.Map);
            map.buildedTilesCount = 0;
            player.fieldAreasUnlockedDuringUpgrade31 += map.BoughtAreasCounter;
            var firstTime = AlgorithmHolder.GetExpandTime();
            player.fieldAreasUnlockedDuringUpgrade31 -= 2;
            return Tuple.Create(AlgorithmHolder.GetCostPerTile(), firstTime, AlgorithmHolder.GetExpandTime());
        });
        Assert.Equal((6, 1800, 10800), (pricePerTile, first, third));
    }

    [Fact]
    public void A_debt_cannot_be_saved()
    {
        using var game = Game.StartNew();
        var error = game.Ask(() =>
        {
            GameState.Instance.CoinAmount = -5;
            return Assert
                .Throws<SaveErrorException>(() => GameState.Instance.SaveData(new(), isVisiting: false))
                .Message;
        });
        Assert.Equal("Coins -5 - is invalid", error);
    }

    [Fact]
    public void Without_the_tutorial_the_shop_shows_at_once_and_the_suite_and_the_concierges_tiers_after_level_5()
    {
        using var game = Game.StartNew();
        Assert.True(game.Sees(Game.Text("Shop")));
        Assert.False(game.Ask(() => PremiumSuiteButtonShown()));

        game.Do(() =>
        {
            Staging.SetLevel(5);
            Assert.False(PremiumSuiteButtonShown());
            BundleManager.Instance.config!.RateUsInitLevel = null;
            GameState.Instance.ForceLevelUp();
        });
        game.Until(Game.Text("Continue"));
        game.Click("Continue");
        game.Until(() => UIManager.IsStackEmpty);
        Assert.True(game.Ask(() => PremiumSuiteButtonShown()));

        game.Click("Concierge");
        Assert.True(game.Sees(Game.Text("Basic")));
        Assert.Equal(0, game.Ask(() => GameState.Instance.VoucherAmount));
    }

    static bool PremiumSuiteButtonShown() => HUDPanelUI.Current!.premiumSuiteButton.Owner.ActiveInHierarchy;

    static int CoinsShown() => Scenes.Find<HUDPanelUI>(includeInactive: true)!.softCurrencyPanel.Amount;
}
