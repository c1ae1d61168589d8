/*
 * Follows the game from its launch to the resort: the intro, the consents, the version check, the
 * download, the choice of language and the user's id. Journeys about the first screens use Launch
 * and click through by themselves, while the others begin with StartNew and send a running game
 * back to loading. In between they change what the start depends on, such as the window's size,
 * the version row, the system's culture or BeforeCall, which can make the backend's calls fail.
 * The result is read from the title shown, the current scene or the stored rows.
 */
using System.Globalization;
using static Solvane.Journeys.Stored;

namespace Solvane.Journeys;

public class StartUpJourneys
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1024, 768)]
    public void The_intro_keeps_every_caption_inside_a_narrow_window(int width, int height)
    {
        using var game = Game.Launch(new() { Width = width, Height = height });
        game.Until(Game.Text("Important Notice"));
        game.Do(() =>
        {
            Player.Click(Game.Text("Accept & Continue"));
            var caption = Scenes.Find<LoadingGame>()!.videoPlayer.caption;
            foreach (var term in (string[])["INTRO/1", "INTRO/2", "INTRO/3"])
            {
                // Waits until the caption is fully faded in, so the inspection sees it as the
                // player does and not halfway through a fade.
                Player.Until(() => caption.Term == term && caption.FadeAlpha == 1, $"the caption {term}");
                Assert.Empty(ScreenInspector.Problems());
            }
        });
    }

    [Fact]
    public void Every_loading_hint_stays_inside_a_tall_window()
    {
        using var game = Game.StartNew(new() { Width = 720, Height = 1280 });
        game.Do(() =>
        {
            LoadingPopUpController.Show(estimatedSeconds: 5);
            var hint = Scenes.FindByName("Hint")!;
            // The controller's own hints are hidden first, because the loop puts each text of the
            // database into the label itself.
            hint.Get<LoadingHintController>()!.HideHints();
            foreach (var term in LoadingHintDatabase.Default.keys)
            {
                hint.Get<Label>()!.Term = term;
                // Gives the window a moment to lay out the new text before it is inspected.
                Player.Wait(.2);
                Assert.Empty(ScreenInspector.Problems());
            }
        });
    }

    [Fact]
    public void The_first_launch_plays_the_intro_and_founds_a_resort_and_the_second_has_no_intro()
    {
        using var game = Game.Launch();
        game.Until(Game.Text("Important Notice"));
        game.Do(() =>
        {
            // A server that does not answer holds the version check on screen.
            CloudBackend.Context.BeforeCall = (_, _) => throw new TimeoutException();
            Player.Click(Game.Text("Accept & Continue"));
            Expect("TITLE_SERVER_CONNECTION_PROBLEM");
            var loading = Scenes.Find<LoadingGame>()!;
            Assert.Equal($"{Localization.Get("CHECKING")}...", loading.progressText.Text);
            // The backend has to answer again before "OK" is clicked, since that click repeats the
            // check.
            CloudBackend.Context.BeforeCall = null;
            Player.Click("\"OK\"");

            Player.Click("Skip");
            var bar = loading.progressFill;
            // The bar goes away with the loading scene, so its highest value is gathered while
            // waiting for the main scene. It must have moved at all, and must not pass
            // EndProgress, a percentage that is divided by 100 to match FillAmount.
            var fullest = 0f;
            Player.Until(
                () =>
                {
                    fullest = Math.Max(fullest, bar.FillAmount);
                    return Scenes.Current == MainScene.Name;
                },
                "the main scene"
            );
            Player.EnterResort();
            Assert.InRange(fullest, 0.01f, LoadingGame.EndProgress / 100f);
        });
        game.Do(() =>
        {
            Assert.True(Core.IsInitialized);
            Assert.Equal(
                (1, 1),
                (Prefs.GetInt("consent_status_PrivacyPolicy"), Prefs.GetInt("consent_status_Analytics"))
            );
            var state = GameState.Instance;
            Assert.Equal(
                (1, 150, 20, "Serenholt"),
                (state.actualLevel, state.CoinAmount, state.DiamondAmount, state.SolvaneName)
            );
            Assert.Equal(7, state.GetItemCount(new(ItemType.BaseItem, 10)));
            // The save's id is a lower-case prefix, a colon, a GUID and the ending "v1".
            Assert.Matches(
                "^[a-z0-9-]+:[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}v1$",
                Row<UserModel>(CognitoEntry.userID)!.SaveID
            );
            Assert.True(Row<AnaliticData>(CognitoEntry.userID)!.Launched);

            // Saves first, so that the stored record holds the objects of the new resort as the
            // game itself writes them.
            SaveWith(coins: 150);
            var save = InCloud!;
            List<string>[] areas =
            [
                save.FieldObjectsData,
                save.LobbyObjectsData,
                save.RelaxSpaceObjectsData,
                save.SeaObjectsData,
                save.MudObjectsData,
                save.TemporaryObjectsData,
                save.OrchardObjectsData,
            ];
            // The counts follow the order of the list above, from 19 field objects to 40 in the
            // orchard. A change to what a new resort contains has to be made here as well.
            Assert.Equal([19, 3, 3, 8, 8, 9, 40], areas.Select(records => records.Count));
            Assert.Equal(
                6,
                save.FieldObjectsData.Count(record =>
                    record.StartsWith("PlantFrame$") && record.Contains(";waitingForUser")
                )
            );
        });

        game.Quit();
        game.Start();
        // Nothing is clicked after the second start, so an intro that waits for consent would use
        // up the five seconds and fail.
        game.Until(() => Player.IsInResort, seconds: 5);
    }

    [Fact]
    public void The_version_row_can_stop_the_start()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // A missing version row stops the start just as a maintenance flag does. Each "OK"
            // below repeats the check, so the row or the backend is changed before the click.
            Delete<ConfigModel>("version");
            SaveDynamoConnector.RedirectToLoadingScene();
            Expect("TITLE_MAINTENANCE");

            Put(
                new ConfigModel
                {
                    Key = "version",
                    Value = "80",
                    MaintenanceAndroid = true,
                }
            );
            Player.Click("\"OK\"");
            Expect("TITLE_MAINTENANCE");

            CloudBackend.Context.BeforeCall = (_, _) => throw new TimeoutException();
            Player.Click("\"OK\"");
            Expect("TITLE_SERVER_CONNECTION_PROBLEM");

            CloudBackend.Context.BeforeCall = null;
            // "80" is also the version that the game writes into its saves, so this row lets it
            // through, while the later "81" asks for a newer game.
            Put(new ConfigModel { Key = "version", Value = "80" });
            Player.Click("\"OK\"");
            Player.EnterResort();

            Put(new ConfigModel { Key = "version", Value = "81" });
            SaveDynamoConnector.RedirectToLoadingScene();
            Expect("TITLE_NEW_VERSION");
            Player.Click("\"OK\"");
            Player.Wait(5);
            // Accepting the notice of a new version opens one address and leaves the game in the
            // loading scene; it must not go on into the resort.
            Assert.Equal(LoadingScene.Name, Scenes.Current);
            Assert.Single(((NoWindow)Host.Window).OpenedUrls);
        });
    }

    [Fact]
    public void A_download_that_keeps_failing_ends_in_an_alert()
    {
        // The download address points to a free port on this machine, where nothing is expected to
        // answer, so each attempt fails without the network.
        var settings = $$"""{ "bundleURLDir": "http://127.0.0.1:{{CloudTables.Tests.DynaliteServer.FreePort()}}/" }""";
        using var game = Game.Launch(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), settings)
        );
        game.Do(() =>
        {
            Player.Click(Game.Text("Accept & Continue"));
            var accepted = Clock.RealTime;
            Expect("TITLE_SERVER_CONNECTION_PROBLEM");
            // The lower bound shows that the game does not give up at the first failure, the upper
            // one that the player is not kept waiting.
            Assert.InRange(Clock.RealTime - accepted, 3.5, 6);
        });
    }

    [Fact]
    public void Muted_sound_and_the_chosen_language_outlast_a_restart_on_a_french_system()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Host.SystemCulture = new CultureInfo("fr-FR");
            Reload();
            Assert.Equal("French", Localization.Language);
            // Written as the player's own choice, which must win over the French system after the
            // restart.
            Prefs.SetString(LanguageManager.UserLanguageKey, "German");
            SoundsController.Instance.MuteSound();
            SoundsController.Instance.MuteMusic();
        });
        game.Restart();
        game.Do(() =>
        {
            Host.SystemCulture = new CultureInfo("fr-FR");
            Reload();
            // Asks for a sound on purpose: silence proves something only when there was one to
            // play.
            SoundsController.Instance.PlayLvlUp();
            Assert.Equal("German", Localization.Language);
            Assert.DoesNotContain(Scenes.FindAll<AudioSource>(), source => source.IsPlaying);

            // A stored language that the game does not offer leads to English, and not back to the
            // system's French.
            Prefs.SetString(LanguageManager.UserLanguageKey, "Polish");
            Reload();
            Assert.Equal("English", Localization.Language);

            // A device in traditional Chinese is offered the simplified texts, and keeps them.
            Prefs.DeleteKey(LanguageManager.UserLanguageKey);
            Host.SystemCulture = new CultureInfo("zh-TW");
            Reload();
            Assert.Equal(
                ("Chinese simplified", "Chinese simplified"),
                (Localization.Language, Prefs.GetString(LanguageManager.UserLanguageKey))
            );
        });
    }

    [Fact]
    public void Without_a_user_id_nothing_is_loaded_or_saved_and_the_loading_scene_asks_again()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            SaveWith(coins: 160);
            // Kept so that the end can show that the empty ids sent the game through loading
            // again, although they loaded and stored nothing.
            var scene = Scenes.Root;
            SaveDynamoConnector.Instance.LoadGame("", restoreFromVisiting: false);
            SaveDynamoConnector.Instance.SaveGame("", fromPause: false);
            Player.EnterResort();

            Assert.True(scene.IsDestroyed);
            // Saving with an empty id must not leave a record under an empty key, and the 160
            // coins must come back from the proper save.
            Assert.False(Prefs.HasKey(""));
            Assert.EndsWith(CognitoEntry.postfixSave, CognitoEntry.userID);
            Assert.Equal(160, GameState.Instance.CoinAmount);
        });
    }
}
