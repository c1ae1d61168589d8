/*
 * Runs the friends server for real between games that share a local DynamoDB. The test sets up the
 * tables, starts the server on them and writes a settings file with both addresses into each
 * game's folder. A and B then become friends by code through that server. Once it is disposed, a
 * third game starts with the same settings and must report the failure and remain playable.
 */
using CloudTables;
using CloudTables.Tests;
using Solvane.Services;

namespace Solvane.Journeys;

public class FriendServiceJourneys
{
    [Fact]
    public async Task Players_who_share_DynamoDB_ask_the_friends_server_and_are_told_when_it_is_down()
    {
        using var dynamo = new DynaliteServer();
        var cloud = new CloudSettings { Endpoint = dynamo.Endpoint, TablePrefix = "test-" };
        await TablesCommand.SetUp(cloud, TextWriter.Null);
        // The server works on this context, and the test reads the code's row through it too, so
        // it must outlive both uses.
        using var tables = new TableContext(cloud.CreateDynamoStore(identity: null), () => Clock.UtcNow);
        // Port 0 lets the system choose a free port, so the address can go into the settings only
        // after the start.
        var server = await FriendsServer.StartAsync(tables, port: 0);
        var settings = $$"""
            { "cloud": { "backend": "DynamoDB", "endpoint": "{{dynamo.Endpoint}}", "tablePrefix": "test-" },
              "friendsServiceUrl": "{{server.Address}}" }
            """;
        void Prepare(string folder) => File.WriteAllText(Path.Combine(folder, GameSettings.FileName), settings);
        using var a = Game.StartNew(new() { Seed = 1 }, Prepare);
        using var b = Game.StartNew(new() { Seed = 2 }, Prepare);
        foreach (var game in new[] { a, b })
            game.Do(() => Staging.SetLevel(12));

        a.Click("Friends");

        a.Click(Game.Text("Add friends"));
        a.Until(() => GameState.Instance.PersonalFriendCode != "", seconds: 10);
        var code = a.Ask(() => GameState.Instance.PersonalFriendCode);
        // The row is loaded by the code itself and must name A's save.
        Assert.Equal(a.Ask(() => CognitoEntry.saveID), (await tables.LoadAsync<FriendCodesModel>(code))!.SaveID);
        a.Until(Game.Text("Invite"), seconds: 10);
        var proposed = a.Ask(() =>
            InGameFriendsRandomProvider.Instance.lastRefreshRandoms.Select(f => f.SaveID).ToArray()
        );
        Assert.DoesNotContain(a.Ask(() => CognitoEntry.saveID), proposed);
        // Other saves in the tables may be proposed too, so one known neighbour is enough.
        Assert.Contains(proposed, id => Neighbourhood.Find(id) is not null);

        b.Click("Friends");

        b.Click(Game.Text("Add friends"));
        b.Click(Game.Text("Enter a code"));
        // As with any code entry, the field takes keys only once it has the focus.
        b.Wait(1.2);
        b.Type(code);
        b.Click(Game.Text("Add friend"));
        b.Until(Game.Text("OK"), seconds: 10);
        var bId = b.Ask(() => CognitoEntry.saveID);
        // A sees the friendship as accepted without doing anything itself.
        a.Until(() => InGameFriendsProvider.Instance.GetFriendById(bId)?.InGameFriendData is { Accepted: true }, 10);

        // With the server gone, a player who has no code yet is told so at once, and plays on.
        await server.DisposeAsync();
        // Started after the server is gone but with its old address in the settings, so this
        // player cannot have fetched a code earlier.
        using var c = Game.StartNew(new() { Seed = 3 }, Prepare);
        c.Do(() => Staging.SetLevel(12));
        c.Click("Friends");
        c.Click(Game.Text("Add friends"));
        c.Until(Game.Text(c.Ask(() => Localization.Get("SOCIAL/PROPOSALS_FAILED"))), seconds: 12);
        Assert.Equal("", c.Ask(() => GameState.Instance.PersonalFriendCode));
        c.Press(Key.Escape);
        // One Escape must lead back to a game with no panel open, so the failure does not hold the
        // player up.
        c.Until(() => UIManager.Stack.Count == 0, seconds: 12);
    }
}
