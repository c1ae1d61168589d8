/*
 * Follows friendships, friend proposals and likes through the game's own providers, checking both
 * what they list and what the tables hold. Invitations pass between two games on one table file:
 * the side that acts gets 5 seconds to show a change, the other up to 25 to pick it up. Steps lean
 * on those before them, so each new invitation waits until the last tie is gone from both sides.
 */
namespace Solvane.Journeys;

public class InvitationJourneys
{
    /// <summary>
    /// Resolved at each use, so inside a lambda it is the provider of the game that runs the
    /// lambda, A's or B's.
    /// </summary>
    static InGameFriendsProvider Friends => InGameFriendsProvider.Instance;

    static string[] Ids(IEnumerable<IFollower> followers) => [.. followers.Select(f => f.SaveID)];

    [Fact]
    public void An_invitation_is_accepted_rejected_withdrawn_or_lapses_on_both_sides()
    {
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-invitations-").FullName, "tables.db");
        using var a = Game.StartNew(new() { TablesFile = tables, Seed = 1 });
        using var b = Game.StartNew(new() { TablesFile = tables, Seed = 2 });
        var (aId, bId) = (a.Ask(() => CognitoEntry.saveID), b.Ask(() => CognitoEntry.saveID));

        a.Do(() => Friends.SendInvitation(bId, null, null));
        // SequenceEqual asks for exactly this one ID, so a leftover or doubled invitation would
        // fail too.
        a.Until(() => Ids(Friends.GetPendingInvitationsSendByMe()).SequenceEqual([bId]), seconds: 5);
        b.Until(() => Ids(Friends.GetPendingInvitationsSendByOthers()).SequenceEqual([aId]), seconds: 25);
        // Accepting needs B's own record of A, which exists only once the invitation has arrived;
        // hence the wait above.
        b.Do(() => Friends.AcceptInvite(Friends.GetFriendById(aId)!, null, null));
        a.Until(() => Ids(Friends.GetInGameFriends()).SequenceEqual([bId]), seconds: 25);
        Assert.Equal([aId], b.Ask(() => Ids(Friends.GetInGameFriends())));

        // Ending the friendship ends it for both.
        a.Do(() => Friends.RevokeInviteSentByMe(Friends.GetFriendById(bId)!, null, null));
        b.Until(() => Friends.GetFriendById(aId) is null, seconds: 25);
        a.Until(() => Friends.GetInGameFriends().Count == 0, seconds: 5);

        // A rejected invitation goes from both lists.
        b.Do(() => Friends.SendInvitation(aId, null, null));
        b.Until(() => Ids(Friends.GetPendingInvitationsSendByMe()).SequenceEqual([aId]), seconds: 5);
        a.Until(() => Ids(Friends.GetPendingInvitationsSendByOthers()).SequenceEqual([bId]), seconds: 25);
        // The receiver rejects with this call, while RevokeInviteSentByMe above is the sender's
        // and ends an accepted friendship as well.
        a.Do(() => Friends.RevokeInviteSentByOthers(Friends.GetFriendById(bId)!, null, null));
        a.Until(() => Friends.GetFriendById(bId) is null, seconds: 5);
        b.Until(() => Friends.GetFriendById(aId) is null, seconds: 25);

        // One left unanswered lapses after three days.
        a.Do(() => Friends.SendInvitation(bId, null, null));
        b.Until(() => Ids(Friends.GetPendingInvitationsSendByOthers()).SequenceEqual([aId]), seconds: 25);
        // B leaves without answering, so only A is running when the invitation runs out.
        b.Quit();
        // The extra minute puts the clock just past the limit, at 72 hours and 1 minute.
        a.Restart(after: TimeSpan.FromDays(3) + TimeSpan.FromMinutes(1));
        a.Wait(2);
        Assert.Empty(a.Ask(() => Ids(Friends.GetPendingInvitationsSendByMe())));
        // An empty list could merely hide the invitation; this checks that no row is left under
        // A's key either.
        Assert.Equal(
            0,
            a.Ask(() => CloudBackend.Context.ReadAllAsync<InGameFriendModel>(new CloudTables.Query(aId)).Result.Count)
        );
    }

    [Fact]
    public void Proposals_leave_out_the_player_and_friends_and_are_renewed_once_due()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(30));
        game.Click("Friends");
        game.Click(Game.Text("Add friends"));
        game.Until(Game.Text("Invite"), seconds: 25);
        var first = game.Ask(() => Ids(InGameFriendsRandomProvider.Instance.lastRefreshRandoms));
        // At least one proposal is needed, since first[0] is befriended further down.
        Assert.InRange(first.Length, 1, 10);
        Assert.DoesNotContain(game.Ask(() => CognitoEntry.saveID), first);
        var due = game.Ask(() => GameState.Instance.RandomFriendsTimestamp);
        // The timestamp is the second at which new proposals fall due. The range leaves room for
        // time already spent: due at 1120 and read at 1004 gives 116, which passes.
        Assert.InRange(game.Ask(() => due - (int)ServerTime.getTime()), 110, 121);

        // After a restart the screen names them again at once, not when new ones fall due.
        game.Restart();
        game.Click("Friends");
        game.Click(Game.Text("Add friends"));
        game.Until(Game.Text("Invite"), seconds: 10);
        // Both sides are sorted, so the same players in another order still count as the same
        // proposals.
        Assert.Equal(
            first.Order(),
            game.Ask(() => Ids(InGameFriendsRandomProvider.Instance.lastRefreshRandoms)).Order()
        );

        var friend = first[0];
        game.Do(() => Friends.SendFriendshipAcceptance(friend, null, null));
        game.Until(() => Friends.GetFriendById(friend)?.InGameFriendData is { Accepted: true }, seconds: 5);
        // Longer than the 121 seconds allowed above, so the old due time has surely passed; a
        // later timestamp then shows that the renewal took place.
        game.Wait(125);
        game.Until(() => GameState.Instance.RandomFriendsTimestamp > due, seconds: 25);
        var renewed = game.Ask(() => Ids(InGameFriendsRandomProvider.Instance.lastRefreshRandoms));
        Assert.DoesNotContain(friend, renewed);
        Assert.InRange(renewed.Length, 1, 10);
    }

    [Fact]
    public void A_like_is_two_rows_listed_until_it_is_removed()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var me = CognitoEntry.saveID;
            var likes = FriendsController.Instance;
            var refreshed = 0;
            FriendsController.OnLikedRefresh += () => refreshed++;
            string? outcome = null;
            // Each call reports through one of two callbacks, and outcome keeps the last report,
            // so a failure shows its message in the assertion.
            likes.AddToFollowing("neighbour-oskar", () => outcome = "liked", error => outcome = error.Message);
            Player.Wait(1);
            Assert.Equal("liked", outcome);
            // The two rows mirror each other: the first is keyed by who likes, the second by who
            // is liked.
            Assert.NotNull(CloudBackend.Context.LoadAsync<FollowingModel>(me, "neighbour-oskar").Result);
            Assert.NotNull(CloudBackend.Context.LoadAsync<FollowerModel>("neighbour-oskar", me).Result);

            // Fetches the likes from the tables, and the two checks after it read the fetched
            // list.
            likes.GetFollowingsQuery(() => outcome = "listed", error => outcome = error.Message);
            Player.Wait(1);
            Assert.Equal("listed", outcome);
            Assert.True(likes.IsFollowing("neighbour-oskar"));
            Assert.Equal("Fjordlight", likes.LikedFollowers.Single().Name);

            likes.RemoveFromFollowing("neighbour-oskar", () => outcome = "removed", error => outcome = error.Message);
            Player.Wait(1);
            // The count covers adding, listing and removing together: the refresh was raised once
            // in all.
            Assert.Equal(("removed", 1), (outcome, refreshed));
            Assert.False(likes.IsFollowing("neighbour-oskar"));
            Assert.Null(CloudBackend.Context.LoadAsync<FollowerModel>("neighbour-oskar", me).Result);

            // Removing a like that is already gone must take the error callback and raise no
            // further refresh, so the count stays at 1.
            likes.RemoveFromFollowing("neighbour-oskar", () => outcome = "removed again", _ => outcome = "failed");
            Player.Wait(1);
            Assert.Equal(("failed", 1), (outcome, refreshed));
        });
    }
}
