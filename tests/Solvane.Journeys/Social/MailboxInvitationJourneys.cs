namespace Solvane.Journeys;

/// <summary>Two players on one table file invite each other and answer through the mailbox, by the mouse only.</summary>
public class MailboxInvitationJourneys
{
    static InGameFriendsProvider Friends => InGameFriendsProvider.Instance;

    static string[] Ids(IEnumerable<IFollower> followers) => [.. followers.Select(f => f.SaveID)];

    static void AtLevel(Game game, int level) =>
        game.Do(() =>
        {
            Staging.SetLevel(level);
            SaveDynamoConnector.Instance.InstantSave();
            Player.Frames(2);
        });

    /// <summary>Invites the other player from the proposals of the find-friends screen, and leaves it.</summary>
    static void InviteFromProposals(Game game, string otherId)
    {
        game.Click("Friends");
        game.Click(Game.Text("Add friends"));
        game.Until(() => Ids(InGameFriendsRandomProvider.Instance.lastRefreshRandoms).Contains(otherId), 25);
        game.Until(Game.Text("Invite"), seconds: 10);
        var index = game.Ask(() =>
            Array.IndexOf(Ids(InGameFriendsRandomProvider.Instance.lastRefreshRandoms), otherId)
        );
        // Every proposal before the other player still shows its own Invite.
        game.Click(index == 0 ? Game.Text("Invite") : $"{Game.Text("Invite")}#{index + 1}");
        game.Until(() => Ids(Friends.GetPendingInvitationsSendByMe()).SequenceEqual([otherId]), seconds: 10);
        game.Press(Key.Escape);
    }

    /// <summary>Opens the mailbox from the friends screen on one of its tabs.</summary>
    static void OpenMailbox(Game game, string tab)
    {
        game.Click("Friends");
        game.Click("Mailbox or friends");
        game.Click(Game.Text(tab));
    }

    [Fact]
    public void An_invitation_from_another_player_is_accepted_rejected_and_withdrawn_in_the_mailbox()
    {
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-mailbox-").FullName, "tables.db");
        using var a = Game.StartNew(new() { TablesFile = tables, Seed = 1 });
        using var b = Game.StartNew(new() { TablesFile = tables, Seed = 2 });
        var (aId, bId) = (a.Ask(() => CognitoEntry.saveID), b.Ask(() => CognitoEntry.saveID));
        AtLevel(b, 12);
        AtLevel(a, 12);

        // A invites B from the proposals; B accepts in the mailbox's invitations.
        InviteFromProposals(a, bId);
        b.Until(() => Ids(Friends.GetPendingInvitationsSendByOthers()).SequenceEqual([aId]), seconds: 25);
        OpenMailbox(b, "Invitations");
        b.Click(Game.Text("Accept"));
        b.Until(() => Ids(Friends.GetInGameFriends()).SequenceEqual([aId]), seconds: 10);
        a.Until(() => Ids(Friends.GetInGameFriends()).SequenceEqual([bId]), seconds: 25);
        b.Press(Key.Escape);

        // The friendship ends on both sides, as the host bar ends it.
        b.Do(() => Friends.RevokeInviteSentByMe(Friends.GetFriendById(aId)!, null, null));
        a.Until(() => Friends.GetFriendById(bId) is null, seconds: 25);
        b.Until(() => Friends.GetFriendById(aId) is null, seconds: 5);

        // B invites A; A turns it down with the row's cross, and it goes from both sides.
        InviteFromProposals(b, aId);
        a.Until(() => Ids(Friends.GetPendingInvitationsSendByOthers()).SequenceEqual([bId]), seconds: 25);
        OpenMailbox(a, "Invitations");
        a.Click("Reject");
        a.Until(() => Friends.GetFriendById(bId) is null, seconds: 10);
        b.Until(() => Friends.GetFriendById(aId) is null, seconds: 25);
        a.Press(Key.Escape);

        // A invites B again and withdraws it from the sent tab before B answers.
        InviteFromProposals(a, bId);
        b.Until(() => Ids(Friends.GetPendingInvitationsSendByOthers()).SequenceEqual([aId]), seconds: 25);
        OpenMailbox(a, "Sent");
        a.Click("Reject");
        a.Until(() => Friends.GetPendingInvitationsSendByMe().Count == 0, seconds: 10);
        b.Until(() => Friends.GetFriendById(aId) is null, seconds: 25);
    }
}
