/*
 * Adds, removes, checks and lists likes, with the table's answers arriving through callbacks.
 * Adding and removing handle their two rows one after the other, and flags local to each call
 * decide when the caller hears of success. GetFollowingsQuery fills likedFollowers from the table,
 * then binds fresh public saves to it. The one-argument IsFollowing answers from that list alone,
 * so it depends on an earlier query. Removing drops the local entry only once both rows are gone,
 * while adding leaves the list as it is.
 */
using CloudTables;

namespace Solvane;

/// <summary>
/// Likes: a row in "FollowingList2" under the player who likes and one in "FollowersList2" under the liked player.
/// Keeps the player's own likes, newest activity first. With the cloud off every operation fails at once.
/// </summary>
public sealed class FriendsController : AWSConnectorSingleton<FriendsController>
{
    public List<IFollower> Followers = [];
    public List<IFollower> likedFollowers = [];

    public DateTime LastFollowingRefreshTime { get; private set; } = DateTime.MinValue;

    /// <summary>
    /// Raised only after a completed removal. Being static, it keeps its subscribers referenced
    /// until they unsubscribe.
    /// </summary>
    public static event Action? OnLikedRefresh;

    public List<IFollower> LikedFollowers => likedFollowers;

    /// <summary>
    /// MinValue serves as "not yet": the time moves only when the public saves of a non-empty list
    /// have arrived.
    /// </summary>
    public bool IsFollowingsDownloaded => LastFollowingRefreshTime > DateTime.MinValue;

    public bool IsFollowing(string saveId) => likedFollowers.Any(liked => liked.GetSaveID() == saveId);

    public void AddToFollowing(string saveId, Action? onSuccess, Action<Exception>? onFailure)
    {
        // Captured by all the callbacks below and new for each call, so two likes under way do not
        // mix. If the first row fails and the second is written, followingWritten stays false: the
        // caller gets one failure and no success.
        bool error = false,
            followingWritten = false,
            followedWritten = false;
        var me = CognitoEntry.saveID;
        Write(
            new FollowingModel { MeSaveID = me, SaveID = saveId },
            () =>
            {
                followingWritten = true;
                // The second write has not begun here, so followedWritten is still false. Success
                // can only come from the same check after the second row.
                CheckingForSuccessAddFollowing(followingWritten, followedWritten, onSuccess);
            },
            failure =>
            {
                error = true;
                Log.Warning($"Could Not Add New following Player: {failure}");
                onFailure?.Invoke(failure);
            },
            then: () =>
                Write(
                    new FollowerModel { MeSaveID = saveId, SaveID = me },
                    () =>
                    {
                        followedWritten = true;
                        CheckingForSuccessAddFollowing(followingWritten, followedWritten, onSuccess);
                    },
                    failure =>
                    {
                        // The first row's failure was already passed on, so a second one stays
                        // silent and the caller hears of one at most.
                        if (error)
                            return;
                        error = true;
                        Log.Warning($"Could Not Add New followed Player: {failure}");
                        onFailure?.Invoke(failure);
                    },
                    then: null
                )
        );
    }

    public void RemoveFromFollowing(string saveId, Action? onSuccess, Action<Exception>? onFailure)
    {
        bool error = false,
            followingDeleted = false,
            followedDeleted = false;
        var me = CognitoEntry.saveID;
        // Reads the flags when it is called, not when it is declared, so one function serves both
        // deletions.
        void Check() => CheckingForSuccessDeleteFollowing(followingDeleted, followedDeleted, onSuccess, saveId);
        void Fail(Exception failure)
        {
            // Shared by both deletions. If neither row exists, two errors arrive here, but only
            // the first is logged and passed on.
            if (error)
                return;
            error = true;
            Log.Warning(failure.Message);
            onFailure?.Invoke(failure);
        }
        DeleteExisting<FollowingModel>(
            me,
            saveId,
            () =>
            {
                followingDeleted = true;
                Check();
            },
            Fail,
            then: () =>
                DeleteExisting<FollowerModel>(
                    saveId,
                    me,
                    () =>
                    {
                        followedDeleted = true;
                        Check();
                    },
                    Fail,
                    then: null
                )
        );
    }

    /// <summary>
    /// Asks the table, unlike the overload that looks in the local list. A missing like arrives as
    /// a failure with KeyNotFoundException, so onFailure covers both "not liked" and a failed
    /// request.
    /// </summary>
    public void IsFollowing(string saveId, Action? onSuccess, Action<Exception>? onFailure)
    {
        if (!CloudIsOn)
            onFailure?.Invoke(CloudOff);
        else
            Request(
                tables => tables.LoadAsync<FollowingModel>(CognitoEntry.saveID, saveId),
                row =>
                {
                    if (row is null)
                        onFailure?.Invoke(new KeyNotFoundException("Could not check if player is followed"));
                    else
                        onSuccess?.Invoke();
                },
                onFailure
            );
    }

    public void GetFollowingsQuery(Action? onSuccess, Action<Exception>? onFailure)
    {
        if (!CloudIsOn)
        {
            onFailure?.Invoke(CloudOff);
            return;
        }
        Request(
            tables => tables.ReadAllReadableAsync<FollowingModel>(new Query(CognitoEntry.saveID), StrangeRows.Report),
            rows =>
            {
                // The list is replaced before the saves are asked for, so readers may meanwhile
                // see followers that know only their row. Rows without a liked player are dropped.
                likedFollowers = [.. rows.Where(row => row.SaveID != "").Select(row => new Following(row))];
                // With no likes there are no saves to ask for, so success is reported at once and
                // the refresh time stays as it was.
                if (likedFollowers.Count == 0)
                {
                    onSuccess?.Invoke();
                    return;
                }
                GetPublicSaves(
                    likedFollowers,
                    saves =>
                    {
                        LastFollowingRefreshTime = Clock.LocalNow;
                        // The field is read again here, so a removal or another query may have
                        // changed the list since the request. Binding by save id still gives each
                        // save to the right player.
                        BindSavesToFollowers(likedFollowers, saves);
                        if (onSuccess is null)
                            return;
                        // Sorted only now, because activity and level are known from the saves.
                        // Activity 200 at level 3 comes before activity 100 at level 9, which
                        // comes before activity 100 at level 5. This step is reached only when a
                        // caller waits for the result.
                        likedFollowers =
                        [
                            .. likedFollowers.OrderByDescending(f => f.LastActivity).ThenByDescending(f => f.Level),
                        ];
                        onSuccess();
                    },
                    onFailure
                );
            },
            error =>
            {
                Log.Warning(error.Message);
                onFailure?.Invoke(error);
            }
        );
    }

    /// <summary>Always read afresh, so that liked players show as they are now.</summary>
    public static void GetPublicSaves(
        List<IFollower> followers,
        Action<List<PublicSaveModel>>? onSuccess,
        Action<Exception>? onFailure
    ) =>
        CacheManager.BatchPublicSavesWithResults(
            [.. followers.Select(f => new BaseFollower(f.GetSaveID() ?? ""))],
            onSuccess,
            onFailure,
            force: true
        );

    public static void BindSavesToFollowers(List<IFollower> followers, List<PublicSaveModel> saves)
    {
        foreach (var follower in followers)
            if (saves.FirstOrDefault(save => save.SaveID == follower.GetSaveID()) is { } save)
                follower.SetSave(save);
    }

    public static void CheckingForSuccessAddFollowing(bool followingWritten, bool followedWritten, Action? onSuccess)
    {
        // Called after each written row, so it passes only on the call that finds both flags set.
        if (followingWritten && followedWritten)
            onSuccess?.Invoke();
    }

    /// <summary>Once both rows are gone: the local entry goes, the list is told, then the caller.</summary>
    public void CheckingForSuccessDeleteFollowing(
        bool followingDeleted,
        bool followedDeleted,
        Action? onSuccess,
        string saveId
    )
    {
        if (!followingDeleted || !followedDeleted)
            return;
        DeleteFollowing(saveId);
        OnLikedRefresh?.Invoke();
        onSuccess?.Invoke();
    }

    /// <summary>
    /// Changes the list in place, so whoever holds LikedFollowers sees the entry go. A new query
    /// assigns another list instead.
    /// </summary>
    public void DeleteFollowing(string saveId) => likedFollowers.RemoveAll(liked => liked.GetSaveID() == saveId);

    /// <summary>With the cloud off the first row fails and the second is not tried: one failure, as for any error.</summary>
    void Write<TRow>(TRow row, Action onWritten, Action<Exception> onError, Action? then)
    {
        if (!CloudIsOn)
        {
            onError(CloudOff);
            return;
        }
        Request(
            tables => tables.SaveAsync(row),
            () =>
            {
                // The flag is set before the next write starts, so the check after the second row
                // sees both.
                onWritten();
                then?.Invoke();
            },
            error =>
            {
                onError(error);
                // The next row is tried even after a failed request. Only the cloud being off ends
                // the chain early.
                then?.Invoke();
            }
        );
    }

    /// <summary>Deleting a like that is not there fails, so that the player's list keeps what it shows.</summary>
    void DeleteExisting<TRow>(string hash, string range, Action onDeleted, Action<Exception> onError, Action? then)
        where TRow : class
    {
        if (!CloudIsOn)
        {
            onError(CloudOff);
            return;
        }
        Request(
            // Off the main thread throughout: without a window the main thread waits for this very task.
            tables =>
                Task.Run(async () =>
                {
                    // Deleting a missing row would succeed by itself, so this read is what turns a
                    // missing like into a failure.
                    if (await tables.LoadAsync<TRow>(hash, range).ConfigureAwait(false) is null)
                        throw new KeyNotFoundException($"{typeof(TRow).Name} {hash}/{range} does not exist");
                    await tables.DeleteAsync<TRow>(hash, range).ConfigureAwait(false);
                }),
            () =>
            {
                onDeleted();
                then?.Invoke();
            },
            error =>
            {
                onError(error);
                // The other row is still deleted when this one was missing or failed, though the
                // caller is told of failure and the local entry stays.
                then?.Invoke();
            }
        );
    }
}
