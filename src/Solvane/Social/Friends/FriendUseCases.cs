/*
 * Turns rows of the "Friends" table into followers that carry public saves, and passes accepting
 * and revoking on to that table's connector. Reading goes from rows to bare followers to one batch
 * of saves. Sending writes both rows first and only then looks up the invited player's save.
 * Results come back through the callbacks.
 */
namespace Solvane;

/// <summary>What the friend use cases share: giving followers their public saves.</summary>
public abstract class BaseFriendUseCase
{
    /// <summary>Attaches each follower's public save, from the cache where it is held; those without one stay bare.</summary>
    public static void GetBatchSaves(
        Action<List<IFollower>>? onSuccess,
        Action<Exception>? onFailure,
        List<IFollower> followers
    ) =>
        CacheManager.BatchPublicSavesWithResults(
            followers,
            saves =>
            {
                // Matched by save id, not by position, so the saves may come in any order or be
                // fewer than the followers.
                foreach (var follower in followers)
                    if (saves.FirstOrDefault(save => save.SaveID == follower.GetSaveID()) is { } save)
                        follower.SetSave(save);
                onSuccess?.Invoke(followers);
            },
            onFailure
        );
}

/// <summary>The player's friendships and invitations, as followers with their public saves.</summary>
public sealed class GetInGameFriendsUseCase : BaseFriendUseCase
{
    public static void Execute(Action<List<IFollower>>? onSuccess, Action<Exception>? onFailure) =>
        InGameFriendsDynamoConnector.Instance.GetModels(
            CognitoEntry.saveID,
            rows =>
            {
                if (rows.Count == 0)
                {
                    onSuccess?.Invoke([]);
                    return;
                }
                // The rows lie under the player's key, so SaveID is the other player. The row
                // stays on the follower because its frame and a later acceptance read it.
                List<IFollower> followers =
                [
                    .. rows.Select(row => new InGameFriend(row.SaveID) { InGameFriendData = row }),
                ];
                GetBatchSaves(onSuccess, onFailure, followers);
            },
            onFailure
        );
}

/// <summary>Writes an invitation's two rows, then makes the invited player's follower.</summary>
public sealed class SendInvitationUseCase : BaseFriendUseCase
{
    public static void Execute(InGameFriendModel row, Action<IFollower>? onSuccess, Action<Exception>? onFailure) =>
        InGameFriendsDynamoConnector.Instance.SendInvitation(
            row,
            written => CreateFriend(written, onSuccess, onFailure),
            onFailure
        );

    static void CreateFriend(InGameFriendModel? row, Action<IFollower>? onSuccess, Action<Exception>? onFailure)
    {
        if (row is null)
        {
            onFailure?.Invoke(new InvalidOperationException("can't create friend"));
            return;
        }
        LoaderController.ShowLoader();
        var friend = new InGameFriend(row.SaveID) { InGameFriendData = row };
        // Both rows are written by now, so a failure from here on means the save is lacking, not
        // that the invitation was not sent.
        CacheManager.GetPublicSaveById(
            row.SaveID,
            save =>
            {
                LoaderController.CloseLoader();
                friend.SetSave(save);
                onSuccess?.Invoke(friend);
            },
            error =>
            {
                LoaderController.CloseLoader();
                onFailure?.Invoke(error ?? new KeyNotFoundException($"{row.SaveID} has no public save"));
            }
        );
    }
}

public static class AcceptInGameFriendUseCase
{
    /// <summary>
    /// The follower must carry its row: the connector moves that row's RemovingTime and writes both
    /// sides, with Accepted as the row holds it.
    /// </summary>
    public static void Execute(IFollower friend, Action? onSuccess, Action<Exception>? onFailure) =>
        InGameFriendsDynamoConnector.Instance.AcceptInvitation(friend.InGameFriendData!, onSuccess, onFailure);
}

public static class RevokeInvitationUseCase
{
    /// <summary>
    /// Needs only the save id, as both rows are deleted by key.
    /// </summary>
    public static void Execute(IFollower friend, Action? onSuccess, Action<Exception>? onFailure) =>
        InGameFriendsDynamoConnector.Instance.RevokeInvitation(friend.SaveID, onSuccess, onFailure);
}

/// <summary>How a friendship came about.</summary>
public enum FriendSource
{
    ViaCode,
    InviteAccepted,
}
