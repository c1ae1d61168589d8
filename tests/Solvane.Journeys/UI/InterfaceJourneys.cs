using System.Numerics;
using SkiaSharp;

namespace Solvane.Journeys;

public class InterfaceJourneys
{
    /// <summary>The height in pixels under which a word is no longer read at a glance.</summary>
    const float ReadablePixels = 14;

    /// <summary>
    /// The HUD tiles keep one width in every language, in a tall window as in a wide one: a long name shrinks to fit
    /// its tile, no smaller than stays readable, and reaches neither past its tile, into its rounded corners, nor out of
    /// its box; the names of one row shrink together, so none is drawn smaller than its neighbours.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1600, 900)]
    public void The_hud_tiles_keep_one_width_and_hold_their_names_in_every_language(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Run("stage level 7");
        var wrong = game.Ask(() =>
        {
            Player.Wait(1);
            var hud = HUDPanelUI.Current!;
            var tiles = new ButtonUI[]
            {
                hud.friendsButton,
                hud.shopButton,
                hud.GetPremiumSuiteButton(),
                hud.GetConciergeAccessButton(),
            }.Select(button => button.Owner);
            List<string> faults = [];
            foreach (var language in Directory.GetDirectories(Localization.Folder).Select(Path.GetFileName))
            {
                Localization.Language = language!;
                Player.Frames(2);
                var widths = new HashSet<float>();
                foreach (var tile in tiles)
                {
                    var name = NameOf(tile);
                    var (box, within) = (name.Owner.Rect.ScreenRect, tile.Rect.ScreenRect);
                    widths.Add(MathF.Round(tile.Rect.Size.X));
                    if (!tile.ActiveInHierarchy)
                        faults.Add($"{language} {name.Term} not shown");
                    else if (
                        name.Overflows
                        || name.ShownFontSize * box.Height / name.Owner.Rect.Size.Y < ReadablePixels
                    )
                        faults.Add(
                            $"{language} {name.Text} shrinks to {name.ShownFontSize * box.Height / name.Owner.Rect.Size.Y:0.#} pixels"
                        );
                    else if (box.X < within.X || box.XMax > within.XMax)
                        faults.Add($"{language} {name.Text} reaches out of its tile: {box} in {within}");
                    else if (
                        FillsItsSquare(name.Text)
                        && Letters(name) is var letters
                        && letters > tile.Rect.Size.X - 2 * CornerClearance
                    )
                        faults.Add($"{language} {name.Text} is {letters:0} wide, into its tile's rounded corners");
                }
                var row = tiles.Skip(1).Select(tile => NameOf(tile).ShownFontSize).ToArray();
                if (row.Max() - row.Min() > .5f)
                    faults.Add(
                        $"{language} names of one row drawn at {string.Join(", ", row.Select(s => $"{s:0.#}"))}"
                    );
                if (widths.Count > 1)
                    faults.Add($"{language} tiles {string.Join(", ", widths)} wide");
            }
            return string.Join("; ", faults);
        });
        Assert.True(wrong == "", wrong);

        static Label NameOf(SceneObject tile) =>
            tile.GetAllInChildren<Label>().First(label => label.Term?.StartsWith("HUD_") == true);

        // The letters and their outline, in the tile's units.
        static float Letters(Label name) =>
            (name.TextRect.Width + 2 * name.Format.OutlineWidth * name.ShownFontSize) * name.Owner.LocalScale.X;
    }

    /// <summary>
    /// Where a tile's name lies across its lower edge, its rounded corners already curve in by this much: a name whose
    /// letters fill their squares down to their corners (Japanese, Korean, Chinese) keeps this far from the sides.
    /// </summary>
    const float CornerClearance = 12;

    static bool FillsItsSquare(string text) => text.Any(letter => letter >= '\u2E80');

    [Fact]
    public void Each_way_to_the_store_opens_the_shop_and_this_computer_sells_nothing()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var shop = UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup);
            void OpensShop(Action tap, bool onCoins)
            {
                tap();
                Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the currency shop");
                Assert.Equal(onCoins, shop.isCoinsShop);
                Player.Press(Key.Escape);
                Player.Until(() => !UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the shop to close");
            }

            OpensShop(() => Player.Click("Coins"), onCoins: true);
            OpensShop(() => Player.Click("Diamonds"), onCoins: false);

            Staging.SetLevel(10);
            Staging.SetMoney(5000, 0);
            var maker = (ItemProductionMachine)Player.Build("HairProductMaker");
            var places = maker.QueueSize;
            Player.Tap(maker);
            Player.Click("MorePlaces");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.IAPShopPopup), "the diamond shop");
            Assert.False(shop.isCoinsShop);

            // Without the sandbox the store's sheet says so, and closing it is a cancel.
            Player.Click("Buy diamonds_1");
            Player.Until(Game.Text(Localization.Get("STORE/NOT_AVAILABLE")));
            Player.Click("StoreOk");
            Player.Wait(0.5);
            Assert.False(LoaderController.IsLoaderActive());
            Assert.False(IAPController.isPauseBlocked);
            Assert.Equal((0, places), (GameState.Instance.diamondAmount, maker.QueueSize));
            Assert.Empty(DesktopStore.Current!.Transactions);
        });
    }

    [Fact]
    public void Reaching_level_2_lists_its_gifts_flies_them_home_and_brings_new_buttons()
    {
        using var game = Game.StartNew();
        var coins = game.Coins;
        // The preview comes once its cards' pictures are made.
        game.Click("Level");
        game.Until("Close");
        Assert.Equal((true, false, false), (game.Sees("Close"), game.Sees("CONTINUE"), game.Sees("NEW")));
        game.Click("Close");
        Assert.Equal(coins, game.Coins);
        // The preview closes on the back key as on its cross; the celebration below does not.
        game.Click("Level");
        game.Until("Close");
        game.Press(Key.Escape);
        Assert.Empty(game.State.Panels);

        game.Do(() =>
        {
            TutorialController_QRN.Instance.Enable = true;
            new HUDPanelInitialize().InitializeHome(show: false, updateCounters: true);
        });
        Assert.Equal((true, false, false), (game.Sees(Game.Text("0/9")), game.Sees("Shop"), game.Sees("Friends")));

        game.Do(() => GameState.Instance.AddExperience(9, EconomySource.Other));
        game.Until("CONTINUE");
        game.Press(Key.Escape);
        game.Wait(2);
        Assert.Equal((true, true, false), (game.Sees("CONTINUE/Hand"), game.Sees("NEW"), game.Sees("Coins")));
        game.Click("CONTINUE");
        Assert.True(game.Sees($"Coins/{Game.Text($"{coins}")}"));
        game.Wait(4);
        Assert.True(game.Coins > coins);
        Assert.All(
            [$"Coins/\"{game.Coins}\"", $"Diamonds/\"{game.Diamonds}\"", "Level/\"2\"", "Shop", "Friends"],
            target => Assert.True(game.Sees(target), target)
        );
    }

    [Fact]
    public void Settings_are_kept_and_escape_closes_one_thing_at_a_time()
    {
        using var game = Game.StartNew();
        game.Click("PlantFrame");
        Assert.True(game.Ask(() => BackButtonController.IsHoverActive()));
        game.Press(Key.Escape);
        Assert.Equal((false, 0), game.Ask(() => (BackButtonController.IsHoverActive(), UIManager.StackCount)));
        // The reception's balloon closes before the quit dialog is offered.
        game.Do(() => Player.Look("reception"));
        game.Click("MainBuildingBadge");
        game.Until(() => Targets.Describe().Contains("Build it"));
        game.Press(Key.Escape);
        game.Until(() => !Targets.Describe().Contains("Build it"));
        Assert.Empty(game.State.Panels);

        game.Click("Settings");
        Assert.StartsWith("ID: ", game.Ask(() => SupportCodeController.Current!.text.Text));
        // The game account is this computer's own: the switch signs in with it, and signs out again.
        game.Click("Account");
        game.Until(() => AccountManager.Current!.IsGameCenterConnected, seconds: 10);
        game.Click("Account");
        game.Until(() => !AccountManager.Current!.IsGameCenterConnected, seconds: 10);
        game.Click("Music");
        game.Click(Game.Text("Credits"));
        game.Click("Close");
        Assert.Equal(SettingsTab.settings, game.Ask(OpenTab));
        game.Click(Game.Text("Languages"));
        game.Click(Game.Text("Русский"));
        // The settings open again on their languages tab, in Russian at once.
        game.Until(Game.Text(game.Ask(() => Localization.Table("Russian")["LANGUAGES_TITLE"])));
        Assert.Equal(SettingsTab.languages, game.Ask(OpenTab));
        Assert.Equal("Russian", game.Ask(() => Prefs.GetString(LanguageManager.UserLanguageKey)));

        game.Press(Key.Escape);
        Assert.Empty(game.State.Panels);
        game.Press(Key.Escape);
        Assert.Equal(["QuitGamePopup"], game.State.Panels);

        game.Restart();
        Assert.Equal(
            "False 1м 5с",
            game.Ask(() => $"{SoundsController.IsMusicEnabled()} {TimeHelper.GetFormattedShortTime(65)}")
        );
        game.Do(() => UIController.ShowCriticalProblemPopup("a test"));
        game.Press(Key.Escape);
        Assert.Equal(["ConnectionLost"], game.State.Panels);
    }

    /// <summary>The four links under the settings (support, privacy, terms, credits) hold their names at one size.</summary>
    [Fact]
    public void The_settings_links_hold_their_names_at_one_size_in_every_language()
    {
        using var game = Game.StartNew();
        game.Click("Settings");
        var wrong = game.Ask(() =>
        {
            var view = UIManager.Get<SettingsCategoriesPanelUI>(UiPanel.SettingsScreen);
            ButtonUI[] links =
            [
                view.settingsSupportButton,
                view.settingsPrivacyButton,
                view.settingsTermsButton,
                view.settingsCreditsButton,
            ];
            return RowLettering.Faults([.. links.Select(link => link.buttonLabel!)]);
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>
    /// The settings' tabs, filled as the popup opens, hold their names at one size whichever of them is selected, though
    /// a selected tab's outlined lettering takes more room.
    /// </summary>
    [Fact]
    public void The_settings_tabs_hold_their_names_at_one_size_whichever_is_selected_in_every_language()
    {
        using var game = Game.StartNew();
        game.Click("Settings");
        var wrong = game.Ask(() =>
        {
            var tabs = UIManager.Get<SettingsPopupUI>(UiPanel.SettingsScreen).categoriesPanel;
            SettingsTab[] all =
            [
                SettingsTab.settings,
                SettingsTab.community,
                SettingsTab.notifications,
                SettingsTab.languages,
            ];
            return string.Join(
                "; ",
                all.Select(tab =>
                        RowLettering.Faults(
                            () => [.. tabs.GetButtons().Select(button => button.buttonLabel)],
                            language => OpenTab() == tab ? [] : [$"{language} opened on {OpenTab()}, not {tab}"],
                            () => SettingsPopupInitializer.Show(tab)
                        )
                    )
                    .Where(faults => faults != "")
            );
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>
    /// The diamond shop's two tabs, a coin or a diamond beside each name, keep their short names whole at their own size
    /// whichever is open: a row that shares one size does not shrink a name whose box follows its text.
    /// </summary>
    [Fact]
    public void The_diamond_shops_tabs_keep_their_names_at_full_size_in_every_language()
    {
        using var game = Game.StartNew();
        var wrong = game.Ask(() =>
        {
            Staging.SetLevel(8);
            var tabs = UIManager.Get<IAPShopUI>(UiPanel.IAPShopPopup).tabsPanel;
            Label[] Names() => [.. tabs.GetButtons().Select(button => button.buttonLabel)];
            return string.Join(
                "; ",
                new[] { IAPShopSection.sectionDiamonds, IAPShopSection.sectionCoins }
                    .Select(section =>
                        RowLettering.Faults(
                            Names,
                            language =>
                                Names()
                                    .Where(name => name.ShownFontSize < WholeTabName)
                                    .Select(name => $"{language} {name.Text} at {name.ShownFontSize:0.#}"),
                            () => CurrencyPanelInitializer.OpenShop(section)
                        )
                    )
                    .Where(faults => faults != "")
            );
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>The shop's cards hold their names at one size in every language.</summary>
    [Fact]
    public void The_shops_cards_hold_their_names_at_one_size_in_every_language()
    {
        using var game = Game.StartNew();
        var wrong = game.Ask(() =>
        {
            Staging.SetLevel(12);
            var shop = UIManager.Get<ShopScreenUI>(UiPanel.ShopScreen);
            ShopItemPanelUI[] Cards() =>
                [.. shop.Owner.GetAllInChildren<ShopItemPanelUI>().Where(card => card.Owner.ActiveInHierarchy)];
            void Reopen()
            {
                ShopInitializer.Show();
                var stations = Array.Find(ResourcesHolder.val.shopOrderConfig.categories, config =>
                    config.category == ShopCategory.Cat1
                )!;
                UIManager
                    .Get<ShopInitializer>(UiPanel.ShopScreen)
                    .OnCategoryClick(stations, stations.subcategories[0].subcategory);
            }
            return RowLettering.Faults(() => [.. Cards().Select(card => card.itemLabel)], reopen: Reopen);
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>
    /// The shots find a name that shrinks to fit beside like names drawn larger: the Russian settings' tabs without their
    /// one size show it, and with it nothing.
    /// </summary>
    [Fact]
    public void The_screen_inspector_finds_a_tab_drawn_smaller_than_its_neighbours()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Localization.Language = "Russian";
            SettingsPopupInitializer.Show(SettingsTab.settings);
            // Once the popup has faded in.
            Player.Wait(1);
            Assert.DoesNotContain(ScreenInspector.Problems(), problem => problem.Contains("drawn smaller"));
            var tabs = UIManager.Get<SettingsPopupUI>(UiPanel.SettingsScreen).categoriesPanel;
            tabs.Owner.Require<SharedLettering>().Enabled = false;
            SettingsPopupInitializer.Show(SettingsTab.settings);
            Player.Wait(1);
            var shrunk = Localization.Get("NOTIFICATIONS_TITLE");
            Assert.Contains(ScreenInspector.Problems(), problem =>
                problem.StartsWith($"\"{shrunk}\" is drawn smaller than", StringComparison.Ordinal)
            );
        });
    }

    /// <summary>A tab's lettering is 32; a short name is drawn at no less than this.</summary>
    const float WholeTabName = 30;

    /// <summary>
    /// Every level's cards, in every language and on every shape: the names share one size, each fits its card, and
    /// the size the longest asks for is still read with ease.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    [InlineData(2520, 1080)]
    public void The_level_up_cards_hold_every_levels_names_at_one_readable_size_in_every_language(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        var wrong = game.Ask(() =>
        {
            var resources = ResourcesHolder.val;
            var screen = UIManager.Get<LevelUpScreenUI>(UiPanel.LevelUpScreen);
            var levels = resources
                .GetItems()
                .Select(item => item.minimumLevel)
                .Where(level => level > 1)
                .Distinct()
                .Order()
                .ToList();
            List<string> faults = [];
            foreach (var language in Directory.GetDirectories(Localization.Folder).Select(Path.GetFileName))
            {
                Localization.Language = language!;
                foreach (var level in levels)
                {
                    Staging.LevelUpScreen(level);
                    Player.Wait(1);
                    var names = screen
                        .Owner.GetAllInChildren<UnlockedFeaturePanelUI>()
                        .Select(card => card.caption)
                        .Where(name => name.Owner.ActiveInHierarchy)
                        .ToList();
                    var quoted = names.Select(name => $"\"{name.PlainText.ReplaceLineEndings(" ")}\"").ToList();
                    var problems = ScreenInspector
                        .Problems()
                        .Where(problem => quoted.Exists(name => problem.StartsWith(name, StringComparison.Ordinal)));
                    var sizes = names.Select(name => name.ShownFontSize).ToList();
                    if (sizes.Max() - sizes.Min() > .5f || problems.Any())
                        faults.Add(
                            $"{language} level {level}: "
                                + string.Join(
                                    ", ",
                                    names.Select(name => $"{name.PlainText} at {name.ShownFontSize:0.#}")
                                )
                                + $" ({string.Join("; ", problems)})"
                        );
                    UIManager.Close(UiPanel.LevelUpScreen);
                    Player.Wait(.5);
                }
            }
            return string.Join("\n", faults);
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>
    /// Level 5 brings more new things than its well shows: an arrow at the cut end says so, a tap on it brings the
    /// last one whole into the well, and then the arrow is at the other end. A level whose things all fit shows none.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void A_level_s_new_things_cut_at_the_well_s_edge_have_an_arrow_that_brings_them_in(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            void Open(int level)
            {
                Staging.LevelUpScreen(level);
                Player.Wait(1.5);
            }
            var well = UIManager.Get<LevelUpScreenUI>(UiPanel.LevelUpScreen).Owner.Find("Features")!;
            bool Shown(string arrow) => Targets.IsOnScreen($"LevelUpScreen/Features/{arrow}");
            bool Whole(UnlockedFeaturePanelUI card)
            {
                var (room, shown) = (well.Rect.ScreenRect.Expanded(2), card.Owner.Rect.ScreenRect);
                return shown.X >= room.X && shown.XMax <= room.XMax;
            }
            List<UnlockedFeaturePanelUI> Cards() =>
                [.. well.GetAllInChildren<UnlockedFeaturePanelUI>().Where(card => card.Owner.ActiveInHierarchy)];

            Open(5);
            Assert.False(
                Whole(Cards()[^1]),
                "Level 5's last new thing fits the well whole; the journey needs one cut."
            );
            Assert.True(Shown("Next") && !Shown("Previous"), "No arrow at the cut end of the well.");
            while (Shown("Next"))
            {
                Player.Click("LevelUpScreen/Features/Next");
                Player.Wait(.8);
            }
            Assert.True(Whole(Cards()[^1]), "The arrow left the last new thing cut.");
            Assert.True(Shown("Previous"), "No arrow back at the start's end.");
            UIManager.Close(UiPanel.LevelUpScreen);
            Player.Wait(.5);

            Open(2);
            Assert.True(Cards().TrueForAll(Whole));
            Assert.False(Shown("Next") || Shown("Previous"), "An arrow over a row that all fits.");
            UIManager.Close(UiPanel.LevelUpScreen);
        });
    }

    /// <summary>
    /// Every level's row of new things, on a wide and a tall window, at rest after each tap on its arrow: a card in view
    /// is whole in the row's window, none is cut at its edge, and no arrow lies over a card in view.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void A_level_s_new_things_are_shown_whole_and_never_under_an_arrow(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        var wrong = game.Ask(() =>
        {
            var well = UIManager.Get<LevelUpScreenUI>(UiPanel.LevelUpScreen).Owner.Find("Features")!;
            var window = well.GetInChildren<ScrollView>()!.Owner;
            List<string> faults = [];
            void Look(int level, int taps)
            {
                var shown = window.Rect.ScreenRect;
                var arrows = new[] { "Previous", "Next" }
                    .Select(name => well.Find(name)!)
                    .Where(arrow => arrow.ActiveInHierarchy)
                    .Select(arrow => arrow.Rect.ScreenRect)
                    .ToList();
                foreach (var card in well.GetAllInChildren<UnlockedFeaturePanelUI>())
                {
                    var body = card.Owner.Rect.ScreenRect;
                    var seen = card.Owner.Get<CanvasGroup>()?.Alpha ?? 1;
                    if (!card.Owner.ActiveInHierarchy || seen == 0 || !body.Overlaps(shown))
                        continue;
                    if (body.X < shown.X - 1 || body.XMax > shown.XMax + 1)
                        faults.Add($"level {level}, {taps} taps on: a card at {body} cut by the window {shown}");
                    if (arrows.Exists(arrow => arrow.Overlaps(body)))
                        faults.Add($"level {level}, {taps} taps on: an arrow over the card at {body}");
                }
            }
            foreach (var level in Enumerable.Range(2, 11))
            {
                Staging.LevelUpScreen(level);
                Player.Wait(1.5);
                Look(level, 0);
                for (var taps = 1; Targets.IsOnScreen("LevelUpScreen/Features/Next") && taps < 10; taps++)
                {
                    Player.Click("LevelUpScreen/Features/Next");
                    Player.Wait(.8);
                    Look(level, taps);
                }
                UIManager.Close(UiPanel.LevelUpScreen);
                Player.Wait(.5);
            }
            return string.Join("\n", faults);
        });
        Assert.True(wrong == "", wrong);
    }

    /// <summary>On every shape: the policy pages lie whole inside the window, wider than a tall one's canvas as they are.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void Without_a_browser_the_settings_pages_leave_the_player_in_the_settings_on_the_same_tab(
        int width,
        int height
    )
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() => ((NoWindow)Host.Window).HasBrowser = false);
        var noBrowser = Game.Text(game.Ask(() => Localization.Get(SettingsPopupInitializer.NoBrowserTerm)));
        game.Click("Settings");
        foreach (
            var (tab, button, page) in new[]
            {
                (SettingsTab.settings, "Privacy", "PolicyPage"),
                (SettingsTab.settings, "Terms", "PolicyPage"),
                (SettingsTab.settings, "Support", noBrowser),
                (SettingsTab.community, "Facebook", noBrowser),
                (SettingsTab.community, "Instagram", noBrowser),
            }
        )
        {
            if (game.Ask(OpenTab) != tab)
                game.Click(Game.Text(tab == SettingsTab.community ? "Community" : "Settings"));
            game.Click(Game.Text(button));
            game.Wait(1);
            Assert.True(game.Sees(page), button);
            Assert.Equal(["SettingsScreen"], game.State.Panels);
            Assert.Equal(tab, game.Ask(OpenTab));
            if (page == "PolicyPage" && button == "Terms")
            {
                // The back key closes the page first, not the settings beneath it.
                game.Press(Key.Escape);
                Assert.False(game.Sees("PolicyPage"));
                Assert.Equal(["SettingsScreen"], game.State.Panels);
            }
            else if (page == "PolicyPage")
            {
                var frame = game.Ask(() =>
                    Scenes
                        .FindByName("PolicyPage")!
                        .GetAllInChildren<RectNode>()
                        .First(node => node.Owner.Name == "Frame")
                        .ScreenRect
                );
                Assert.True(
                    frame.X >= 0 && frame.XMax <= width && frame.Y >= 0 && frame.YMax <= height,
                    $"the page's frame {frame} runs out of the {width} x {height} window"
                );
                game.Click("PolicyPage/Close");
                Assert.False(game.Sees("PolicyPage"));
                Assert.Equal(["SettingsScreen"], game.State.Panels);
            }
            else
                game.Wait(4);
        }

        // The credits are a page of the settings too: their close button and the back key both lead back there.
        game.Click(Game.Text("Settings"));
        foreach (var byKey in new[] { false, true })
        {
            game.Click(Game.Text("Credits"));
            game.Wait(1);
            Assert.Equal(["CreditsPopup"], game.State.Panels);
            if (byKey)
                game.Press(Key.Escape);
            else
                game.Click("CreditsPopup/Close");
            game.Wait(1);
            Assert.Equal(["SettingsScreen"], game.State.Panels);
        }
        game.Click(Game.Text("Community"));

        // With a browser the page opens there and the settings close, as the page is the player's next stop.
        game.Do(() => ((NoWindow)Host.Window).HasBrowser = true);
        game.Click(Game.Text("Facebook"));
        game.Wait(1);
        Assert.Empty(game.State.Panels);
        game.Do(() => Assert.Single(((NoWindow)Host.Window).OpenedUrls));
    }

    /// <summary>
    /// A free offer's button glints to be pressed, as the Premium Suite's "Free" does: through the whole glint its face
    /// keeps its green, where a wash over it paled it as a disabled button is drawn.
    /// </summary>
    [Fact]
    public void A_free_offers_glinting_button_keeps_its_face_as_bright_as_at_rest()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            LockedFeaturePopupInitializer.Show(LockedFeature.university, 1, () => { }, isReadyToUnlock: true);
            Player.Wait(1);
            var button = UIManager.Get<LockedFeaturePopup>(UiPanel.LockedFeature).confirmButton;
            Assert.Equal(Localization.Get("FREE"), button.buttonLabel!.Text);
            var face = button.Owner.Rect.ScreenRect;
            var (x, y) = ((int)(face.X + face.Width * .12f), (int)(Screen.Height - face.Center.Y));
            List<SKColor> seen = [];
            for (var frame = 0; frame < 30; frame++)
            {
                using var picture = SKBitmap.FromImage(Engine.Capture());
                seen.Add(picture.GetPixel(x, y));
                Player.Wait(.05);
            }
            int Lightness(SKColor colour) => colour.Red + colour.Green + colour.Blue;
            Assert.True(
                seen.Max(Lightness) - seen.Min(Lightness) < 24,
                $"The face at ({x}, {y}) went from {seen.MinBy(Lightness)} to {seen.MaxBy(Lightness)} as it glinted."
            );
        });
    }

    [Fact]
    public void A_full_panel_slides_the_hud_away_under_a_dimmed_island_until_the_last_panel_closes()
    {
        using var game = Game.StartNew();
        game.Click("Settings");
        game.Wait(1);
        Assert.Equal((false, false, true), (game.Sees("Coins"), game.Sees("Level"), game.Sees("Background plain")));

        var counted = game.Ask(() =>
        {
            UIManager.Show(UiPanel.SettingsScreen);
            return (UIManager.invisibleHUDCounter, UIManager.StackCount);
        });
        Assert.Equal((1, 1), counted);

        game.Do(() => UIManager.Get<CreditsPopupInitializer>(UiPanel.CreditsPopup).Initialize());
        game.Click("Close");
        game.Wait(1);
        Assert.Equal(["SettingsScreen"], game.State.Panels);
        Assert.False(game.Sees("Coins"));
        game.Click("Close");
        game.Wait(1);
        Assert.Equal((true, true, false), (game.Sees("Coins"), game.Sees("Level"), game.Sees("Background plain")));
        Assert.Equal(0, game.Ask(() => UIManager.invisibleHUDCounter));
    }

    [Fact]
    public void The_build_shop_opens_where_the_players_level_ends()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(12);
            ShopInitializer.Show();
            var stations = Array.Find(ResourcesHolder.val.shopOrderConfig.categories, config =>
                config.category == ShopCategory.Cat1
            )!;
            UIManager
                .Get<ShopInitializer>(UiPanel.ShopScreen)
                .OnCategoryClick(stations, stations.subcategories[0].subcategory);
        });
        game.Wait(1.5);
        Assert.True(game.Sees(Game.Text("Juice Bar")));
    }

    [Fact]
    public void A_tooltip_takes_the_side_that_fits_at_any_scale_and_goes_with_the_release_of_a_hold_or_after_a_tap()
    {
        using var game = Game.StartNew(new() { Width = 3200, Height = 1800 });
        game.Do(() =>
        {
            UIManager.Show(UiPanel.UIBlocker);
            (Vector2 Pointer, Vector2 Side)[] cases =
            [
                (new(1600, 900), new(0, 1)),
                (new(3100, 900), new(-1, 0)),
                (new(100, 900), new(1, 0)),
                (new(1600, 1750), new(0, -1)),
            ];
            foreach (var (pointer, side) in cases)
            {
                Player.PressAt(pointer);
                ToolTipController.Instance.ShowToolTip(ToolTipController.GetProperToolTip(new(ItemType.BaseItem, 0)));
                Player.Frames(2);
                var bubble = Scenes.FindByName("Tooltip")!;
                Assert.Equal(side, Vector2.Round((bubble.Rect.ScreenRect.Center - pointer).Normalized()));
                Assert.Empty(ScreenInspector.Problems());
                Player.Wait(ToolTipBaseUI.TapSeconds);
                Player.Release();
                Assert.False(bubble.ActiveSelf);
            }

            // A tap leaves the bubble up to be read, until the next press (which it lets through) or a few seconds on.
            var tooltip = ToolTipController.GetProperToolTip(new(ItemType.BaseItem, 0));
            void Tap()
            {
                Player.PressAt(new(1600, 900));
                ToolTipController.Instance.ShowToolTip(tooltip);
                Player.Frames(2);
                Player.Release();
            }
            Tap();
            var shown = Scenes.FindByName("Tooltip")!;
            Player.Wait(ToolTipBaseUI.AfterTapSeconds - .5);
            Assert.True(shown.ActiveSelf, "A tapped tooltip went with the tap.");
            Player.PressAt(new(400, 400));
            Player.Frames(1);
            Assert.False(shown.ActiveSelf, "A press elsewhere left a tapped tooltip up.");
            Player.Release();
            Tap();
            Player.Wait(ToolTipBaseUI.AfterTapSeconds + .5);
            Assert.False(shown.ActiveSelf, "A tapped tooltip stayed for good.");

            // Cells that let go of their tooltip on their own release (the storage's, a skill's) follow the same rule.
            foreach (var (held, stays) in new[] { (2, true), (30, false) })
            {
                Player.PressAt(new(1600, 900));
                ToolTipController.Instance.ShowToolTip(tooltip);
                Player.Frames(held);
                ToolTipController.Instance.LetGoOfToolTip();
                Player.Release();
                Player.Frames(1);
                Assert.Equal(stays, shown.ActiveSelf);
                ToolTipController.Instance.HideToolTip();
            }
        });
    }

    /// <summary>
    /// A guest's tooltip, held about the middle of the view, high up under the coins or low at the right, takes the first side where it
    /// covers none of the HUD's counters and buttons, on every shape of window, and stays beside the finger.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(2100, 900)]
    [InlineData(720, 1280)]
    public void A_guest_tooltip_keeps_clear_of_the_hud_beside_the_finger(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            Staging.SetLevel(16);
            Staging.WholeHud();
            Assert.True(KeptClear.Pieces().Count() >= 6, "the HUD's counters and buttons");
            UIManager.Show(UiPanel.UIBlocker);
            var guest = Staging.GuestToolTip("Marguerite");
            foreach (
                var finger in (Vector2[])
                    [
                        new(width / 2 + 100, height * .42f),
                        new(width * .7f, height * .8f),
                        new(width - 120, height * .3f),
                    ]
            )
            {
                Player.PressAt(finger);
                ToolTipController.Instance.ShowToolTip(guest);
                Player.Frames(2);
                var frame = Scenes.FindByName("Tooltip")!.Rect.ScreenRect;
                var where = $"held at {finger}: the tooltip {frame}";
                Assert.True(KeptClear.IsClear(frame), $"{where} covers the HUD");
                // Its frame is drawn around it: the bubble keeps a little clear of the window's edges.
                Assert.True(frame.X >= 4 && frame.Y >= 4 && frame.XMax <= width - 4 && frame.YMax <= height - 4, where);
                Assert.False(frame.Contains(finger), $"{where} covers the finger");
                Player.Release();
            }
        });
    }

    [Theory]
    [InlineData(1024, 768, 71.1)]
    [InlineData(1280, 1024, 94.8)]
    [InlineData(1600, 900, 83.3)]
    // Narrower than the level and the two counters side by side: the HUD shrinks to 1180 units across.
    [InlineData(720, 1280, 61.0)]
    public void The_hud_is_sized_by_the_shorter_side_and_keeps_to_the_edges(int width, int height, double medal)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            var level = Scenes.FindByName("Level")!.Rect.ScreenRect;
            var settings = Scenes.FindByName("Settings")!.Rect.ScreenRect;
            // The level medal is 100 units tall, and the canvas 1080 units across the shorter side.
            Assert.Equal(medal, level.Height, .1);
            Assert.InRange(level.X, 0, width / 20f);
            Assert.InRange(settings.XMax, width * 0.9f, width);
            Assert.Empty(ScreenInspector.Problems());
        });
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1024, 768)]
    public void A_long_toast_breaks_into_lines_inside_a_narrow_window(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            MessageController.Instance.ShowMessage("Build the Hair Salon from the shop to meet its staff.");
            Player.Wait(.5);
            var toast = Scenes.FindByName("Toast")!.Rect.ScreenRect;
            Assert.InRange(toast.X, 0, width);
            Assert.InRange(toast.XMax, 0, width);
            Assert.Empty(ScreenInspector.Problems());
        });
    }

    static SettingsTab OpenTab() => UIManager.Get<SettingsPopupInitializer>(UiPanel.SettingsScreen).currentTab;

    [Theory]
    [InlineData("Coins")]
    [InlineData("Level")]
    public void Pay_lying_on_a_room_under_a_hud_counter_slides_out_beside_it_and_is_collected_there(string counter)
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            // The view puts the coin's spot on the middle of the counter.
            var (room, coin, under) = PayMovedUnder(() => Targets.CenterOf(counter)!.Value);
            Assert.True(Vector2.Distance(under, Player.OnScreen(coin.Parent!.Position)) < 2);

            // The whole coin shows beside the counter, and a press on its middle collects it.
            var middle = WholeCoinClear(coin, "the HUD");
            var coins = GameState.Instance.coinAmount;
            Player.PressAt(middle);
            Player.Release();
            Player.Until(() => room.collectables.Count == 0, "the pay to be collected");
            Assert.Equal(coins + 30, GameState.Instance.coinAmount);
        });
    }

    /// <summary>
    /// Pay lying in the widest gap between the counters along the window's top, the storage counter showing, under none
    /// of them, slides down below their row with room to spare rather than rest flush between them at the window's edge
    /// (as a massage room's flower between the storage counter and the coins did), and is collected there.
    /// </summary>
    [Fact]
    public void Pay_in_a_gap_between_the_top_counters_slides_below_their_row()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            static List<Rect> TopRow() =>
                [.. KeptClear.Pieces().Where(piece => piece.YMax >= Screen.Height - 48).OrderBy(piece => piece.X)];
            var counter = ProductStorageCounter.Instance!;
            var (room, coin, _) = PayMovedUnder(() =>
            {
                counter.Add(isPlantStorageItem: true, updateSprite: true);
                Player.Until(() => counter.group.Alpha >= 1, "the storage counter to show");
                var row = TopRow();
                var (left, right) = row.Zip(row.Skip(1)).MaxBy(pair => pair.Second.X - pair.First.XMax);
                return new((left.XMax + right.X) / 2, right.Center.Y);
            });
            var band = TopRow().Aggregate((a, b) => a.Union(b));
            var middle = WholeCoinClear(coin, "the HUD");
            var half = 0.7f * Camera.Main!.PixelsPerUnit;
            Assert.True(middle.Y + half <= band.Y, $"The coin at {middle} rests in the row of counters {band}.");

            var coins = GameState.Instance.coinAmount;
            Player.PressAt(middle);
            Player.Release();
            Player.Until(() => room.collectables.Count == 0, "the pay to be collected");
            Assert.Equal(coins + 30, GameState.Instance.coinAmount);
        });
    }

    /// <summary>
    /// The storage counter's place along the window's top is part of the row of counters even between its showings,
    /// faded out: pay under it rests below the row, whole, and is still clear of the counter once it shows.
    /// </summary>
    [Fact]
    public void Pay_under_the_faded_storage_counter_rests_below_the_row_of_counters_and_stays_clear_once_it_shows()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var (_, coin, under) = PayMovedUnder(() => ProductStorageCounter.Instance!.Owner.Rect.ScreenRect.Center);
            var counter = ProductStorageCounter.Instance!;
            Assert.Equal(0, counter.group.Alpha);
            Assert.True(
                WholeCoinClear(coin, "the row of counters").Y < under.Y,
                "The pay rests in the row of counters."
            );

            counter.Add(isPlantStorageItem: true, updateSprite: true);
            Player.Until(() => counter.group.Alpha >= 1, "the storage counter to show");
            WholeCoinClear(coin, "the counter");
        });
    }

    /// <summary>
    /// A room's work timer that the view puts under the timed offer's button, below the gear (its "1d 23h"), slides out
    /// beside it, whole, for the player to read, and stands over its room again once the view leaves it clear.
    /// </summary>
    [Fact]
    public void A_rooms_work_timer_under_a_button_of_the_HUD_slides_out_beside_it()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var hud = HUDPanelUI.Current!;
            hud.SetTimedOfferButton(true);
            Player.Frames(2);
            var button = hud.timed_offerButton.Owner.Rect.ScreenRect;
            var room = Staging.Place("Massage");
            var timer = TreatmentTimerController.Attach(
                room.Owner,
                ObjectTemplates.Middle(room.actualData) + TreatmentRoomTemplate.TimerOffset
            );
            timer.Display(60);
            var view = EngineController.Instance.MainCamera;
            Player.Look(timer.Owner.Position);
            view.MoveToPoint(view.LookingAt + view.RayCast(Screen.Size / 2) - view.RayCast(button.Center));
            Player.Frames(2);

            var pixels = Camera.Main!.PixelsPerUnit / new WorldCanvas().UnitsPerWorldUnit;
            var bar = Rect.Around(Player.OnScreen(timer.Owner.Position), TreatmentTimerController.Size * pixels);
            Assert.True(KeptClear.IsClear(bar), $"The timer {bar} rests under the HUD's {button}.");
            Assert.True(bar.X >= 0 && bar.Y >= 0 && bar.XMax <= Screen.Width && bar.YMax <= Screen.Height, $"{bar}");

            Player.Look(room.Centre);
            Player.Frames(2);
            Assert.False(timer.Owner.Get<ClearOfHud>()!.Slid, "The timer stayed away from its room.");
        });
    }

    /// <summary>
    /// A massage room at level 2 with 30 coins of pay lying on it, and the view moved so that the pay's spot lies on
    /// the screen point <paramref name="under"/> names once the view looks at the pay; that point is handed back.
    /// </summary>
    static (RotatableObject Room, SceneObject Coin, Vector2 Under) PayMovedUnder(Func<Vector2> under)
    {
        Staging.SetLevel(2);
        var room = Staging.Place("Massage");
        room.AddCollectable(CollectableData.Parse("Coin!30!"));
        var coin = room.collectables[0].template.Owner;
        var view = EngineController.Instance.MainCamera;
        Player.Look(coin.Position);
        var point = under();
        view.MoveToPoint(view.LookingAt + view.RayCast(Screen.Size / 2) - view.RayCast(point));
        Player.Frames(2);
        return (room, coin, point);
    }

    /// <summary>Checks that the whole coin shows clear of what would cover it, and hands back its middle on screen.</summary>
    static Vector2 WholeCoinClear(SceneObject coin, string cover)
    {
        var middle = Player.OnScreen(coin.Position);
        var size = new Vector2(1.4f * Camera.Main!.PixelsPerUnit);
        Assert.True(KeptClear.IsClear(Rect.Around(middle, size)), $"The coin at {middle} lies under {cover}.");
        return middle;
    }
}
