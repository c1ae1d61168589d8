/*
 * Holds one follower per other player and merges the rows read from the cloud into that cache.
 * FetchFriends does the first read and then starts a loop that reads again after each wait; both
 * go through AddPositionsAndCheckRemoved. The player's own invitations and endings change the
 * cache in their success callbacks, so they can land while a read is still out, and
 * saveID_wasRemoved and endedDuringPoll keep such a read from undoing them. Listeners of
 * OnInGameFriendsChange hear of the result and query the lists again.
 */
namespace Solvane;

/// <summary>
/// The player's friendships and invitations both ways, keyed by the other player's save id. Loaded after each game
/// load, then polled for what the other players changed.
/// </summary>
public sealed class InGameFriendsProvider
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static InGameFriendsProvider Instance => ReferenceHolder.Get().inGameFriendsProvider;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static InGameFriendsProvider? Current => ReferenceHolder.Get(isNullcheck: true)?.inGameFriendsProvider;

    readonly Dictionary<string, IFollower> friends = [];
    /// <summary>
    /// The keys cached when the current poll began, each with whether its answer lacked them. A
    /// relation added after that moment is not in here, so an answer read too early cannot remove
    /// it.
    /// </summary>
    readonly Dictionary<string, bool> saveID_wasRemoved = [];

    /// <summary>Relations the player ended while a poll was out: its answer, read before, must not bring them back.</summary>
    readonly HashSet<string> endedDuringPoll = [];
    /// <summary>
    /// Raised by the merge and never lowered there, so a caller that wants to know about one answer
    /// must reset it first.
    /// </summary>
    bool isChangeDetected;
    Routine? polling;

    public static event Action? OnInGameFriendsChange;

    public List<IFollower> GetInGameFriends() => [.. friends.Values.Where(f => f.InGameFriendData?.IsFriend == true)];

    public List<IFollower> GetPendingInvitationsSendByMe() =>
        [.. friends.Values.Where(f => f.InGameFriendData?.CanIRevoke == true)];

    public List<IFollower> GetPendingInvitationsSendByOthers() =>
        [.. friends.Values.Where(f => f.InGameFriendData?.CanIReject == true)];

    /// <summary>
    /// Compares the follower's own save id, not the dictionary key. A pending invitation is found
    /// too, so a hit alone does not prove a friendship: check the row's Accepted.
    /// </summary>
    public IFollower? GetFriendById(string saveId) => friends.Values.FirstOrDefault(f => f.SaveID == saveId);

    /// <summary>Whether the friendships have been read since the game loaded, so that a player missing is no friend.</summary>
    public bool HasFetched { get; private set; }

    public void FetchFriends(Action? onSuccess = null, Action<Exception>? onFailure = null) =>
        GetInGameFriendsUseCase.Execute(
            fetched =>
            {
                // The merge comes before HasFetched and the callbacks, so whoever sees the flag or
                // is called back finds the cache filled. On failure the flag keeps its value and
                // no polling starts from here.
                AddPositionsAndCheckRemoved(fetched);
                HasFetched = true;
                FriendsDataZipper.ZipFbInGameFriends();
                onSuccess?.Invoke();
                StartCheckingPendingInvitations();
                InvokeChange();
            },
            onFailure
        );

    public void StartCheckingPendingInvitations()
    {
        // A second fetch comes through here too; ending the former loop first keeps two from
        // polling side by side.
        KillCheckingPendingInvitations();
        polling = Routines.Run(Poll());
    }

    public void KillCheckingPendingInvitations() => Routines.Kill(polling);

    static void InvokeChange() => OnInGameFriendsChange?.Invoke();

    public void SendInvitation(string saveId, Action? onSuccess, Action<Exception>? onFailure) =>
        Send(InGameFriendModel.CreateInvite(saveId), onSuccess, onFailure, source: null);

    /// <summary>A friendship at once, with no invitation: both rows accepted, over any pending ones.</summary>
    public void SendFriendshipAcceptance(string saveId, Action? onSuccess, Action<Exception>? onFailure)
    {
        var row = InGameFriendModel.CreateInvite(saveId);
        // An invitation turned into a friendship before it is sent: accepted from the start, and
        // without the expiry time that an invitation carries.
        row.Accepted = true;
        row.RemoveExpireTime();
        Send(row, onSuccess, onFailure, FriendSource.ViaCode);
    }

    public void AcceptInvite(IFollower friend, Action? onSuccess, Action<Exception>? onFailure)
    {
        if (friend.InGameFriendData is not { } row)
        {
            onFailure?.Invoke(new InvalidOperationException("no invitation to accept"));
            return;
        }
        // Set before the request goes out and taken back if it fails. The friend lists may thus
        // already reflect the acceptance while the answer is pending, but OnInGameFriendsChange
        // fires only on success.
        row.Accepted = true;
        AcceptInGameFriendUseCase.Execute(
            friend,
            () =>
            {
                onSuccess?.Invoke();
                FriendsDataZipper.ZipFbInGameFriends();
                InvokeChange();
                AnalyticsController.Instance.ReportingDummy(friend.SaveID, FriendSource.InviteAccepted);
            },
            error =>
            {
                row.Accepted = false;
                onFailure?.Invoke(error);
            }
        );
    }

    public void RevokeInviteSentByMe(IFollower friend, Action? onSuccess, Action<Exception>? onFailure) =>
        EndFriendshipRelation(sentByMe: true, friend, onSuccess, onFailure);

    public void RevokeInviteSentByOthers(IFollower friend, Action? onSuccess, Action<Exception>? onFailure) =>
        EndFriendshipRelation(sentByMe: false, friend, onSuccess, onFailure);

    void EndFriendshipRelation(bool sentByMe, IFollower friend, Action? onSuccess, Action<Exception>? onFailure) =>
        RevokeInvitationUseCase.Execute(
            friend,
            () =>
            {
                // The cache is keyed by the row's save id; the follower's own id serves only when
                // there is no row.
                var key = friend.InGameFriendData?.SaveID ?? friend.SaveID;
                friends.Remove(key);
                endedDuringPoll.Add(key);
                FriendsDataZipper.ZipFbInGameFriends();
                InvokeChange();
                onSuccess?.Invoke();
                AnalyticsController.Instance.ReportingDummy(friend.SaveID);
            },
            onFailure
        );

    void Send(InGameFriendModel row, Action? onSuccess, Action<Exception>? onFailure, FriendSource? source) =>
        SendInvitationUseCase.Execute(
            row,
            friend =>
            {
                friends[row.SaveID] = friend;
                // Inviting someone again after ending the relation in the same poll round lifts
                // the block, so that the merge takes that player's row into account again.
                endedDuringPoll.Remove(row.SaveID);
                // Only a friendship made at once passes a source. A plain invitation passes null
                // and skips the zipper.
                if (source is not null)
                    FriendsDataZipper.ZipFbInGameFriends();
                onSuccess?.Invoke();
                InvokeChange();
                AnalyticsController.Instance.ReportingDummy(row.SaveID, source);
            },
            onFailure
        );

    /// <summary>Takes in what the table now holds: what vanished goes, what is new comes, a pending row may turn accepted.</summary>
    void AddPositionsAndCheckRemoved(List<IFollower> fetched)
    {
        // The keys are copied so that the loop does not write to the dictionary it is walking.
        // With A and B cached and A and C fetched, B is marked and removed below, and C is then
        // added.
        foreach (var key in saveID_wasRemoved.Keys.ToList())
            saveID_wasRemoved[key] = fetched.All(follower => follower.SaveID != key);
        foreach (var (key, _) in saveID_wasRemoved.Where(entry => entry.Value))
            isChangeDetected |= friends.Remove(key);
        foreach (var follower in fetched)
        {
            var key = follower.InGameFriendData!.SaveID;
            if (endedDuringPoll.Contains(key))
                continue;
            if (!friends.TryGetValue(key, out var cached))
            {
                friends[key] = follower;
                isChangeDetected = true;
            }
            else if (cached.InGameFriendData is { } row && row.Accepted != follower.InGameFriendData.Accepted)
            {
                // Acceptance goes one way: the cached row is set to true, not copied from the
                // answer. An invitation the player has just accepted therefore stays accepted when
                // the answer still shows it as pending.
                row.Accepted = true;
                isChangeDetected = true;
            }
        }
    }

    IEnumerator Poll()
    {
        while (true)
        {
            // Both records belong to one round and are renewed before its request goes out, since
            // the request may answer at any time afterwards.
            saveID_wasRemoved.Clear();
            endedDuringPoll.Clear();
            foreach (var key in friends.Keys)
                saveID_wasRemoved[key] = false;
            GetInGameFriendsUseCase.Execute(
                fetched =>
                {
                    // FetchFriends can leave this true, as it announces a change without looking
                    // at the flag.
                    isChangeDetected = false;
                    AddPositionsAndCheckRemoved(fetched);
                    if (!isChangeDetected)
                        return;
                    FriendsDataZipper.ZipFbInGameFriends();
                    InvokeChange();
                },
                error => Log.Error(error.Message)
            );
            // The first request goes out at once and the wait follows it. A configured interval of
            // 0 or less becomes 1 second, so the loop cannot run on every frame.
            yield return Wait.Seconds(Math.Max(1, BundleManager.GetSocialFriendsPoolinSeconds()));
        }
    }
}
