/*
 * Checks how saves and accounts behave against the cloud tables when calls succeed, fail or find
 * no row. The first test runs the game against a DynamoDB server that it stops and starts again;
 * the others stay with the game's default backend and bring on failures through the BeforeCall
 * hook and the IsReachable check of CloudBackend, which they put back before the game has to
 * recover. The helpers imported from Stored save, reload and read both copies. Two nested classes
 * open up protected parts of the game: Probe sends a single request, and SignIn runs an account
 * link and turns its callbacks into a string.
 */
using CloudTables;
using CloudTables.Tests;
using static Solvane.Journeys.Stored;

namespace Solvane.Journeys;

public class CloudJourneys
{
    [Fact]
    public async Task Against_DynamoDB_an_outage_is_reported_and_loses_nothing()
    {
        using var server = new DynaliteServer();
        // Endpoint and prefix must be the same here and in the settings below, or the game would
        // look for tables that were not set up.
        await TablesCommand.SetUp(new() { Endpoint = server.Endpoint, TablePrefix = "test-" }, TextWriter.Null);
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        var settings =
            $$"""{ "cloud": { "backend": "DynamoDB", "endpoint": "{{server.Endpoint}}", "tablePrefix": "test-" } }""";
        using var game = Game.StartNew(prepareFolder: folder =>
            File.WriteAllText(Path.Combine(folder, GameSettings.FileName), settings)
        );
        game.Do(() =>
        {
            SaveWith(coins: 500);
            Assert.Equal(SaveFormat.ToJson(OnDevice!), SaveFormat.ToJson(InCloud!));
            // Without the device copy, the 500 coins of the reload can come only from the table.
            Prefs.DeleteKey(CognitoEntry.saveID);
            Assert.Equal(500, Reload());
        });

        server.Stop();
        game.Do(() =>
        {
            // The server is down during this save, so the 600 coins found after its return show
            // that the device kept them.
            SaveWith(coins: 600);
            Expect("CONNECTION_LOST/SERVERPROBLEM_TITLE");
            // The server is still down, so trying again must end in a message and not in the
            // resort.
            Player.Click("Reload");
            Expect("TITLE_SERVER_CONNECTION_PROBLEM");
        });

        server.Start();
        game.Click(Game.Text("OK"));
        game.EnterResort();
        Assert.Equal(600, game.Coins);
        // This file belongs to the default backend; its absence shows that the game did not
        // quietly fall back to it.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, CloudBackend.DefaultFileName)));
    }

    [Fact]
    public void A_full_disk_and_a_lost_network_are_told_apart()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The hook throws ahead of the table call, which gives the game a full disk without
            // filling one.
            CloudBackend.Context.BeforeCall = (_, _) => throw new TableException(TableFailure.DiskFull, "full");
            SaveWith(coins: 1);
            Expect("CONNECTION_LOST/DISK_TITLE");

            // The first fault is lifted before the second is set, so the next title can only come
            // from the reachability check.
            CloudBackend.Context.BeforeCall = null;
            CloudBackend.IsReachable = () => false;
            Player.Click("Reload");
            Expect("CONNECTION_LOST/NOINTERNET_TITLE");

            CloudBackend.IsReachable = () => true;
            ClickReload();
            Assert.Equal(1, GameState.Instance.CoinAmount);
        });
    }

    [Fact]
    public void An_account_links_to_the_save_in_use_or_switches_to_its_own_if_that_exists()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var me = CognitoEntry.userID;
            SaveWith(coins: 1);
            // The player's own row serves as the template for a second save: with a new ID and 2
            // coins it is stored beside the first, which keeps its 1 coin.
            var other = InCloud!;
            (other.ID, other.CoinAmount) = ("other", 2);
            Put(other);
            Put(new ProviderModel { ProviderID = "theirs", SaveID = "other" });

            // "mine" has no provider row yet, so it links to the save in use. "theirs" has one
            // that names another save, so the player is asked to choose.
            Assert.Equal("connected", SignIn.As("mine"));
            Assert.Equal((me, "mine"), (Row<ProviderModel>("mine")!.SaveID, Row<UserModel>(me)!.AppleID));
            Assert.Equal("choose other", SignIn.As("theirs"));
            Assert.Equal("connected", SignIn.As("mine", switchTo: me));
            // A switch to a save that does not exist must fail before it changes anything; the
            // check after it finds the save in use and both links as they were.
            Assert.Equal("save_not_found", SignIn.As("theirs", switchTo: "gone"));
            Assert.Equal(
                (me, me, "mine"),
                (CognitoEntry.saveID, Row<UserModel>(me)!.SaveID, Row<UserModel>(me)!.AppleID)
            );

            Assert.Equal("connected", SignIn.As("theirs", switchTo: "other"));
            Assert.Equal(2, GameState.Instance.CoinAmount);
            SaveWith(coins: 3);
            Assert.Equal(3, Reload());
            // The 3 coins went to the save switched to, and the first save still holds its 1.
            Assert.Equal(("other", 1), (CognitoEntry.saveID, Row<Save>(me)!.CoinAmount));
        });
    }

    [Fact]
    public void A_first_connection_logs_no_error_but_a_linked_account_whose_row_is_gone_does()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var me = CognitoEntry.userID;
            SaveWith(coins: 4);
            // Discards what was logged so far, so that the next check sees only the sign-in's own
            // complaints.
            Player.TakeComplaints();
            Assert.Equal("connected", SignIn.As("first"));
            Assert.Equal(me, Row<ProviderModel>("first")!.SaveID);
            Assert.DoesNotContain(Player.TakeComplaints(), complaint => complaint.StartsWith("Error"));

            // A read that fails for another reason is no first connection: the link fails and writes no row.
            CloudBackend.Context.BeforeCall = (_, _) => throw new TableException(TableFailure.Unavailable, "down");
            Assert.Equal("down", SignIn.As("second"));
            CloudBackend.Context.BeforeCall = null;
            Assert.Null(Row<ProviderModel>("second"));

            // The user's row still names the account, but its row is lost: the start falls back to the user's own save.
            Delete<ProviderModel>("first");
            Assert.Equal(4, Reload());
            Assert.Equal(me, CognitoEntry.saveID);
            Assert.Contains(Player.TakeComplaints(), complaint =>
                complaint.StartsWith("Error: provider not found: first")
            );
        });
    }

    [Fact]
    public void A_request_is_answered_by_one_callback_also_when_its_success_callback_fails()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var probe = new SceneObject("Probe").Spawn().Add<Probe>();
            List<string> heard = [];
            // The success callback throws after it has noted its call. The exception must surface
            // from the wait and must not be passed on to the failure callback, which would answer
            // the same request twice.
            probe.Load(
                _ =>
                {
                    heard.Add("success");
                    throw new InvalidOperationException("half done");
                },
                _ => heard.Add("failure")
            );
            Assert.Contains("half done", Assert.Throws<DriveException>(() => Player.Wait(1)).Message);

            CloudBackend.Context.BeforeCall = (_, _) => throw new TableException(TableFailure.Unavailable, "down");
            probe.Load(_ => heard.Add("success"), error => heard.Add($"failure: {error.Message}"));
            Player.Wait(1);
            CloudBackend.Context.BeforeCall = null;
            // One entry for each of the two requests, in order: a second answer to either would
            // make the list longer.
            Assert.Equal(["success", "failure: down"], heard);
        });
    }

    sealed class Probe : AWSConnector
    {
        public void Load(Action<Save?> onSuccess, Action<Exception> onFailure) =>
            Request(tables => tables.LoadAsync<Save>(CognitoEntry.saveID), onSuccess, onFailure);
    }

    sealed class SignIn : ConnectProviderUseCase
    {
        /// <summary>
        /// Runs one link and returns the last outcome that a callback reported, or null if none
        /// came within the second's wait. Naming a save in switchTo stands for the player's answer
        /// to the choice: it sets both ForceConnect and the item to connect to.
        /// </summary>
        public static string? As(string account, string? switchTo = null)
        {
            string? outcome = null;
            new SignIn
            {
                ForceConnect = switchTo is not null,
                SaveItem = switchTo is null ? null : new(1, UserModel.Providers.APPLE, account, switchTo),
                onSuccess = _ => outcome = "connected",
                onChooseAccount = item => outcome = $"choose {item.SaveID}",
                onFailure = error => outcome = error.Message,
            }.Connect(account);
            Player.Wait(1);
            return outcome;
        }

        protected override UserModel.Providers GetProviderKey() => UserModel.Providers.APPLE;

        /// <summary>
        /// The account goes into AppleID because the key above is APPLE; the two must match, as the
        /// tests read the link back from that field.
        /// </summary>
        protected override void UpdateProviderData() =>
            (Account.UserModel!.AppleID, Account.UserModel.CurrentProvider) = (ProviderKey, GetProviderKey());
    }
}
