namespace Solvane;

// TODO(social): Duravo's place in the merged list and the avatars built from it come with visits.
/// <summary>The merged list of the player's friends: Facebook friends who play, then friends made in the game.</summary>
public static class FriendsDataZipper
{
    static List<IFollower> merged = [];

    public static IReadOnlyList<IFollower> Friends => merged;

    public static void Intialize() => merged = [];

    public static void ZipFbInGameFriends()
    {
        IEnumerable<IFollower> facebook = AccountManager.Current?.FbFriends ?? [];
        IEnumerable<IFollower> inGame = ReferenceHolder.Get(isNullcheck: true)?.inGameFriendsProvider.GetInGameFriends()
            ?? [];
        merged = [.. facebook.Concat(inGame).Where(friend => friend.SaveID != "").DistinctBy(friend => friend.SaveID)];
    }

    public static IFollower? Find(string saveId) => merged.FirstOrDefault(friend => friend.SaveID == saveId);

    /// <summary>The proposals left once friends are out: shuffled, at most the display limit, each once.</summary>
    public static List<string> RemoveFriendsAndFb(List<string> ids)
    {
        var rest = ids.Where(id => Find(id) is null).ToArray();
        Rng.Source.Shuffle(rest);
        return [.. rest.Take(BundleManager.RandomFriendsLimit()).Distinct()];
    }

    /// <summary>Proposals without friends; one already invited shows as the invitation.</summary>
    public static List<IFollower> FilterRandom(IEnumerable<IFollower> proposals)
    {
        var sent = ReferenceHolder.Get(isNullcheck: true)?.inGameFriendsProvider.GetPendingInvitationsSendByMe() ?? [];
        return
        [
            .. proposals
                .Where(person => Find(person.SaveID) is null)
                .Select(person => sent.FirstOrDefault(invited => invited.SaveID == person.SaveID) ?? person),
        ];
    }
}
