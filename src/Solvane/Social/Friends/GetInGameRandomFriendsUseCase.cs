/*
 * Supplies players to propose as friends, by one of three routes: the server once the reload time
 * has passed, the ids in the save, or the followers already made. New ids are stored with the next
 * reload time before followers are built from them. Friends are filtered out before public saves
 * are requested.
 */
namespace Solvane;

/// <summary>
/// Proposals, asked for at most once a reload time; in between they come from the save's list, and within a run from
/// the followers already made.
/// </summary>
public sealed class GetInGameRandomFriendsUseCase : BaseFriendUseCase
{
    /// <summary>
    /// Belong to the latest Execute; an answer still under way reads them on arrival.
    /// </summary>
    Action<List<IFollower>>? onSuccess;
    Action<Exception>? onFailure;

    public List<IFollower>? CachedFollowers { get; private set; }

    /// <summary>
    /// The timestamp is the next permitted time, not the last request. With a reload of 60 stored
    /// at 1000 it is 1060, and an update is due from 1061.
    /// </summary>
    public static bool IsUpdateRequired =>
        GameState.Instance.RandomFriendsTimestamp < (int)Math.Round(ServerTime.getTime(), MidpointRounding.ToEven);

    public void Execute(Action<List<IFollower>>? onSuccess, Action<Exception>? onFailure)
    {
        (this.onSuccess, this.onFailure) = (onSuccess, onFailure);
        if (IsUpdateRequired)
        {
            var connector = InGameFriendsRestConnector.Instance
                ?? throw new InvalidOperationException("Fatal Failure of InGameFriendsRestConnector.");
            connector.GetRandomFriendsIds(OnIdsGet, error => this.onFailure?.Invoke(error), forced: true);
        }
        else if (CachedFollowers is null)
            OnIdsGet([.. GameState.Instance.RandomFriendsIds], forced: false);
        else
            this.onSuccess?.Invoke(FriendsDataZipper.FilterRandom(CachedFollowers));
    }

    public void OnIdsGet(List<string> ids, bool forced)
    {
        if (forced)
        {
            var state = GameState.Instance;
            state.RandomFriendsIds = [.. ids];
            state.RandomFriendsTimestamp =
                (int)Math.Round(ServerTime.getTime(), MidpointRounding.ToEven) + BundleManager.RandomFriendsReload();
            SaveDynamoConnector.Instance.InstantSave();
        }
        CreateRandomFriends(ids, onSuccess, onFailure);
    }

    public void CreateRandomFriends(List<string> ids, Action<List<IFollower>>? onSuccess, Action<Exception>? onFailure)
    {
        if (ids.Count == 0)
        {
            // Empty rather than null, so the next Execute does not build from the save's ids
            // again.
            CachedFollowers = [];
            onSuccess?.Invoke([]);
            return;
        }
        List<IFollower> followers = [.. ids.Select(id => new InGameFriend(id))];
        GameState.Instance.RandomFriendsIds = [.. ids];
        // The argument is evaluated first, so the list is cached and filtered before saves are
        // fetched.
        GetBatchSaves(onSuccess, onFailure, OnSavesGetAdditional(followers));
    }

    public List<IFollower> OnSavesGetAdditional(List<IFollower> followers)
    {
        // Cached unfiltered, so that later calls filter against the friends of that moment.
        CachedFollowers = followers;
        return FriendsDataZipper.FilterRandom(followers);
    }
}
