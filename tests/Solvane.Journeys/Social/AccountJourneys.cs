/*
 * Plays the account connections through in running games, reading balances, panels and stored
 * rows. The first journey connects Facebook on profile A for its reward, then copies A's sign-in
 * file to profile B, which first keeps its own resort and then takes A's. Both profiles use the
 * same tables, in a shared file or in a local DynamoDB server, and B depends on what A has already
 * stored. The second journey signs one game in to the game services and Facebook, levels up and
 * signs out, running a save round trip after each of the three. Stored rows are read through the
 * imported Row helper.
 */
using static Solvane.Journeys.Stored;

namespace Solvane.Journeys;

public class AccountJourneys
{
    static readonly string Connect = Game.Text("Connect");

    /// <summary>
    /// Reads the state of whichever game runs the delegate, so it is handed to Ask and Until, not
    /// called directly from the test's own code.
    /// </summary>
    static bool FacebookConnected() => AccountManager.Current!.IsFacebookConnected;

    /// <summary>
    /// The level is set before both saves so that the private and the public save carry it. The
    /// choice between resorts later shows these levels, 4 and 12, and two frames let the game move
    /// on before the test does.
    /// </summary>
    static void AtLevel(Game game, int level) =>
        game.Do(() =>
        {
            Staging.SetLevel(level);
            SaveDynamoConnector.Instance.InstantSave();
            PublicSaveManager.Instance.UpdatePublicSave();
            Player.Frames(2);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Facebook_pays_once_and_carries_the_resort_to_a_second_profile_that_chooses_it(bool onDynamo)
    {
        // Null in the file-backed case, which a using declaration accepts: nothing is disposed
        // then.
        using var dynamo = onDynamo ? new CloudTables.Tests.DynaliteServer() : null;
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-accounts-").FullName, "tables.db");
        // With DynamoDB the profiles meet through the settings file, otherwise through one tables
        // file in a fresh directory. The seeds tell the two profiles apart.
        GameOptions Profile(int seed) => onDynamo ? new() { Seed = seed } : new() { TablesFile = tables, Seed = seed };
        Action<string> settings = _ => { };
        if (dynamo is not null)
        {
            // The tables are set up before a game starts against them, under the same prefix that
            // the settings text below gives the games.
            await TablesCommand.SetUp(new() { Endpoint = dynamo.Endpoint, TablePrefix = "test-" }, TextWriter.Null);
            var text =
                $$"""{ "cloud": { "backend": "DynamoDB", "endpoint": "{{dynamo.Endpoint}}", "tablePrefix": "test-" } }""";
            settings = folder => File.WriteAllText(Path.Combine(folder, GameSettings.FileName), text);
        }
        using var a = Game.StartNew(Profile(1), settings);
        AtLevel(a, 12);
        var before = a.Diamonds;
        a.Click("Friends");
        a.Click(Game.Text("Add friends"));
        a.Click(Connect);
        a.Until(FacebookConnected, seconds: 10);
        // The connection shows before the count is checked; three more seconds let the reward
        // land, and would also reveal a second payment.
        a.Wait(3);
        Assert.Equal(before + 5, a.Diamonds);
        // The Facebook corner turns to its checkmark at once, with no reward or button left to tap.
        Assert.True(a.Sees("Facebook/Connected"));
        Assert.False(a.Sees(Connect));
        Assert.False(a.Sees(Game.Text("x5")));

        // The wait for the disconnection matters: without it the next wait for a connection could
        // pass on the old one. After reconnecting, the balance is still the first count plus 5, so
        // the reward came once.
        a.Do(() => AccountManager.Instance.DisconnectFromFacebook(SocialEntryPoint.Settings));
        a.Until(() => !FacebookConnected(), seconds: 10);
        a.Do(() => AccountManager.Instance.ConnectToFacebook(false, SocialEntryPoint.Settings));
        a.Until(FacebookConnected, seconds: 10);
        a.Wait(3);
        Assert.Equal(before + 5, a.Diamonds);
        var aSave = a.Ask(() => CognitoEntry.saveID);

        // The same account, signed in on another profile that has a resort of its own.
        var account = File.ReadAllText(Path.Combine(a.DataFolder, SignInStandIn.FileName));
        // Both files are written in B's folder by the callback given to StartNew: the settings
        // that lead to the shared tables, and A's sign-in, which makes B's Connect meet an account
        // that already has a resort.
        using var b = Game.StartNew(Profile(2), folder =>
        {
            settings(folder);
            File.WriteAllText(Path.Combine(folder, SignInStandIn.FileName), account);
        });
        AtLevel(b, 4);
        // Taken before either choice, so the last assertion reads the row of the user that B
        // started as.
        var bUser = b.Ask(() => CognitoEntry.userID);
        b.Click("Friends");
        b.Click(Game.Text("Add friends"));
        b.Click(Connect);
        b.Until(Game.Text("Which resort?"), seconds: 10);
        Assert.True(b.Sees(Game.Text("Level 4")) && b.Sees(Game.Text("Level 12")));

        // Refusing must undo the connection altogether: the panel closes, B's user row holds no
        // Facebook ID and the account manager reports no connection.
        b.Click(Game.Text("Keep this one"));
        Assert.DoesNotContain(nameof(UiPanel.ChooseAccount), b.State.Panels);
        Assert.Null(b.Ask(() => Row<UserModel>(CognitoEntry.userID)!.FacebookID));
        Assert.False(b.Ask(FacebookConnected));

        // The refusal is not final: connecting again brings the same choice, this time answered
        // the other way.
        b.Click(Connect);
        b.Click(Game.Text("Play that one"));
        // Both conditions are needed, since the save ID alone would not show that the level 12
        // resort has been loaded.
        b.Until(() => CognitoEntry.saveID == aSave && GameState.Instance.actualLevel == 12, seconds: 20);
        b.Until(FacebookConnected, seconds: 10);
        b.Wait(2);
        Assert.DoesNotContain(nameof(UiPanel.ChooseAccount), b.State.Panels);
        Assert.DoesNotContain(nameof(UiPanel.LoadingPopup), b.State.Panels);
        // Accepting moves B's own user row over to A's save, so both profiles now share one
        // resort.
        Assert.Equal(aSave, b.Ask(() => Row<UserModel>(bUser)!.SaveID));
    }

    /// <summary>
    /// A sign-in to the game services once set its preference only at the next start, a sign-out was forgotten by it,
    /// and a Facebook connection reached the resort's public row, where friends find it, only then too.
    /// </summary>
    [Fact]
    public void Signing_in_to_the_game_services_and_facebook_and_out_again_each_outlast_a_round_trip()
    {
        using var game = Game.StartNew();
        AtLevel(game, 12);
        // A level set by hand is only caught up with (the rows that tell of it) by the next load.
        game.Restart();
        var saveId = game.Ask(() => CognitoEntry.saveID);
        static bool Connected() => AccountManager.Current!.IsGameCenterConnected && FacebookConnected();
        // Runs one save round trip and fails with the list of differences, headed by the step
        // after which they arose.
        void Kept(string where)
        {
            var result = SaveRoundTrip.Run(game);
            Assert.True(result.Differences.Count == 0, $"{where}:\n{string.Join('\n', result.Differences)}");
        }

        // This call is a toggle: it signs in here because the game starts signed out, and the same
        // call signs out further down.
        game.Do(() => AccountManager.Instance.ToggleGameCenterStatus());
        game.Until(() => AccountManager.Current!.IsGameCenterConnected, seconds: 10);
        game.Do(() => AccountManager.Instance.ConnectToFacebook(false, SocialEntryPoint.Settings));
        game.Until(Connected, seconds: 10);
        game.Wait(3);
        Assert.NotNull(game.Ask(() => Row<PublicSaveModel>(saveId)!.FacebookID));
        // The reports say who is connected; the local account shares no address, which stays unset.
        Assert.Equal(
            (true, game.Ask(() => AccountManager.FacebookID), "NotSet"),
            game.Ask(() =>
                (
                    AnalyticsParameters.facebookConnected,
                    AnalyticsParameters.facebookId,
                    AnalyticsParameters.facebookEmail
                )
            )
        );
        Assert.Equal(
            game.Ask(() => SignInStandIn.Stored(SignInStandIn.Service.GameCenter)?.Id),
            game.Ask(() => AnalyticsParameters.gamecenterId)
        );
        Kept("signed in");
        Assert.True(game.Ask(Connected));
        // Friends' lists read the level from the account's own row: a level-up in play reaches it at once.
        game.Run("stage xp next");
        game.Wait(3);
        Kept("a level-up while signed in");

        // Both sign-outs go in one step, and the wait asks for both to be gone before the public
        // row and the reports are read.
        game.Do(() =>
        {
            AccountManager.Instance.ToggleGameCenterStatus();
            AccountManager.Instance.DisconnectFromFacebook(SocialEntryPoint.Settings);
        });
        game.Until(() => !AccountManager.Current!.IsGameCenterConnected && !FacebookConnected(), seconds: 10);
        game.Wait(3);
        Assert.Null(game.Ask(() => Row<PublicSaveModel>(saveId)!.FacebookID));
        Assert.False(game.Ask(() => AnalyticsParameters.facebookConnected));
        Kept("signed out");
        Assert.False(
            game.Ask(() =>
                AccountManager.Current!.IsGameCenterConnected
                || FacebookConnected()
                || SignInStandIn.IsSignedIn(SignInStandIn.Service.GameCenter)
                || SignInStandIn.IsSignedIn(SignInStandIn.Service.Facebook)
            )
        );
    }
}
