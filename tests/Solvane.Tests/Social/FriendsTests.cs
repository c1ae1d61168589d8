namespace Solvane.Tests;

/// <summary>Likes and friends' popups, as far as they can be seen without a table store.</summary>
public sealed class FriendsTests : PlayerFixture
{
    /// <summary>
    /// A loader shown for a like or a friendship ends with its answer: with the cloud off that answer is a failure,
    /// once, also for the two rows of a friendship.
    /// </summary>
    [Fact]
    public void With_the_cloud_off_every_like_and_friendship_operation_fails_once_and_never_succeeds()
    {
        var likes = ReferenceHolder.Get().Owner.Add<FriendsController>();
        var friends = ReferenceHolder.Get().Owner.Add<InGameFriendsDynamoConnector>();
        var codes = ReferenceHolder.Get().Owner.Add<PersonalFriendCodeConnector>();
        var row = new InGameFriendModel
        {
            MeSaveID = "me",
            SaveID = "neighbour-kenji",
            InvitingSaveID = "me",
        };
        Action<Action, Action<Exception>>[] operations =
        [
            (ok, fail) => likes.AddToFollowing("neighbour-kenji", ok, fail),
            (ok, fail) => likes.RemoveFromFollowing("neighbour-kenji", ok, fail),
            (ok, fail) => likes.IsFollowing("neighbour-kenji", ok, fail),
            (ok, fail) => likes.GetFollowingsQuery(ok, fail),
            (ok, fail) => friends.SendInvitation(row, _ => ok(), fail),
            (ok, fail) => friends.AcceptInvitation(row, ok, fail),
            (ok, fail) => friends.RevokeInvitation("neighbour-kenji", ok, fail),
            (ok, fail) => codes.GetIdByCode("KENJI7", _ => ok(), fail),
        ];
        foreach (var operation in operations)
        {
            var (succeeded, failed) = (0, 0);
            operation(() => succeeded++, _ => failed++);
            Engine.Run(0.5);
            Assert.Equal((0, 1), (succeeded, failed));
        }
    }

    [Fact]
    public void The_friendship_popups_avatar_wears_the_help_badge_of_a_player_who_asked_for_help()
    {
        var asking = new BaseFollower("neighbour-kenji")
        {
            HasPlantationHelpRequest = true,
            LastActivity = (long)ServerTime.getTime(),
        };
        Assert.Equal([HelpBadgeType.plants], FriendshipManagementInitializer.GetAvatarData(asking).helpBadges);
        Assert.Empty(FriendshipManagementInitializer.GetAvatarData(new BaseFollower("neighbour-amara")).helpBadges);

        // The sign shows on the avatar itself, round background and all, and goes again for one who does not ask.
        SocialWidgets.PlayerAvatar(out var avatar, 150).Spawn();
        avatar.SetPlayerAvatar(FriendshipManagementInitializer.GetAvatarData(asking));
        Assert.True(avatar.playerHelpBadges[0].Owner.ActiveInHierarchy);
        avatar.SetPlayerAvatar(FriendshipManagementInitializer.GetAvatarData(new BaseFollower("neighbour-amara")));
        Assert.False(avatar.playerHelpBadges[0].Owner.ActiveInHierarchy);
    }
}
