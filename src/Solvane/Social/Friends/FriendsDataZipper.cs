namespace Solvane;

/// <summary>
/// The merged list of the player's friends: Facebook friends who play and friends made in the game, each save once,
/// the most lately active first, with the neighbour Duravo always at the head.
/// </summary>
public static class FriendsDataZipper
{
    static readonly Dictionary<string, IFollower> zippedFollowers = [];
    static readonly Dictionary<string, IFollower> fbAndInGameFriends = [];
    static List<IFollower> zippedFbAndInGameFriendsList = [];
    static DuravoFriend? duravoFriend;
    static InGameFriendsProvider? inGameFriendsProvider;
    static AccountManager? fbprovider;

    public static void Intialize()
    {
        inGameFriendsProvider = InGameFriendsProvider.Current;
        fbprovider = AccountManager.Current;
        fbAndInGameFriends.Clear();
        zippedFbAndInGameFriendsList = [GetDuravo()];
    }

    public static void ZipFbInGameFriends()
    {
        inGameFriendsProvider ??= InGameFriendsProvider.Current;
        fbprovider ??= AccountManager.Current;
        fbAndInGameFriends.Clear();
        AddIfDontExist(fbAndInGameFriends, (fbprovider ?? AccountManager.Current)?.FbFriends ?? []);
        AddIfDontExist(fbAndInGameFriends, inGameFriendsProvider?.GetInGameFriends() ?? []);
        zippedFbAndInGameFriendsList =
        [
            GetDuravo(),
            .. fbAndInGameFriends.Values.OrderByDescending(f => f.LastActivity).ThenByDescending(f => f.Level),
        ];
    }

    /// <summary>The merged list with Duravo first: the list itself.</summary>
    public static List<IFollower> GetFbAndInGameFriends() => zippedFbAndInGameFriendsList;

    public static List<IFollower> GetFbAndIGFWithoutDuravo() =>
        [.. zippedFbAndInGameFriendsList.Where(friend => friend is not DuravoFriend)];

    public static DuravoFriend GetDuravo() => duravoFriend ??= new();

    public static bool CheckIfPresent(string saveID) => fbAndInGameFriends.ContainsKey(saveID);

    public static IFollower GetFriend(string saveID) => fbAndInGameFriends[saveID];

    /// <summary>A friend of the player under this save id, or none; Duravo is none.</summary>
    public static IFollower? Find(string saveId) => fbAndInGameFriends.GetValueOrDefault(saveId);

    /// <summary>The proposals left once friends and Duravo are out: shuffled, at most the display limit, each once.</summary>
    public static List<string> RemoveFriendsAndFb(List<string> ids)
    {
        var merged = zippedFbAndInGameFriendsList.Select(friend => friend.SaveID).Append(CognitoEntry.duravoID);
        ids.RemoveAll(merged.ToHashSet().Contains);
        var rest = ids.ToArray();
        Rng.Source.Shuffle(rest);
        ids.Clear();
        ids.AddRange(rest);
        return [.. rest.Take(BundleManager.RandomFriendsLimit()).Distinct()];
    }

    /// <summary>Proposals without friends or Duravo; one already invited shows as the invitation.</summary>
    public static List<IFollower> FilterRandom(IEnumerable<IFollower> followers)
    {
        zippedFollowers.Clear();
        AddIfDontExist(zippedFollowers, followers);
        RemoveIfExists(zippedFollowers, zippedFbAndInGameFriendsList);
        zippedFollowers.Remove(CognitoEntry.duravoID);
        ReplaceIfExists(zippedFollowers, InGameFriendsProvider.Current?.GetPendingInvitationsSendByMe() ?? []);
        return [.. zippedFollowers.Values];
    }

    public static void AddIfDontExist(Dictionary<string, IFollower> map, IEnumerable<IFollower> followers)
    {
        foreach (var follower in followers.Where(follower => follower.SaveID != ""))
            map.TryAdd(follower.SaveID, follower);
    }

    public static void RemoveIfExists(Dictionary<string, IFollower> map, IEnumerable<IFollower> followers)
    {
        foreach (var follower in followers)
            map.Remove(follower.SaveID);
    }

    public static void ReplaceIfExists(Dictionary<string, IFollower> map, IEnumerable<IFollower> followers)
    {
        foreach (var follower in followers.Where(follower => map.ContainsKey(follower.SaveID)))
            map[follower.SaveID] = follower;
    }
}
