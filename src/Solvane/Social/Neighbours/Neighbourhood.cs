using CloudTables;

namespace Solvane;

/// <summary>
/// The invented players of <c>content/neighbours/</c>: their saves, public rows and friend codes, written into a store
/// where they are missing, never over a row that is there.
/// </summary>
public static class Neighbourhood
{
    public const string Folder = "neighbours";
    public const string ListFile = Folder + "/neighbours.json";

    /// <summary>The built-in addresses of older stores, which lead nowhere.</summary>
    const string UnreachableSite = "https://solvane.invalid/";

    static NeighbourList? list;

    public static IReadOnlyList<Neighbour> All =>
        (list ??= ContentFiles.Load(ListFile, LaunchContent.Read.NeighbourList)).neighbours;

    public static Neighbour? Find(string saveId) => All.FirstOrDefault(n => n.saveId == saveId);

    public static Save SaveOf(Neighbour neighbour) =>
        SaveFormat.FromJson(ContentFiles.ReadText($"{Folder}/{neighbour.save}"));

    /// <summary>Writes what is missing of each neighbour. False when every neighbour was there already.</summary>
    public static async Task<bool> SeedAsync(TableContext tables, DateTime utcNow)
    {
        var now = (long)(utcNow - DateTime.UnixEpoch).TotalSeconds;
        var present = (
            await tables
                .BatchLoadReadableAsync<PublicSaveModel>(All.Select(n => (object)n.saveId), (_, _) => { })
                .ConfigureAwait(false)
        )
            .Select(row => row.SaveID)
            .ToHashSet();
        var codes = (
            await tables
                .BatchLoadReadableAsync<FriendCodesModel>(All.Select(n => (object)n.code), (_, _) => { })
                .ConfigureAwait(false)
        )
            .Select(row => row.code)
            .ToHashSet();
        var missing = All.Where(n => !present.Contains(n.saveId)).ToList();
        foreach (var neighbour in missing)
        {
            if (await tables.LoadAsync<Save>(neighbour.saveId).ConfigureAwait(false) is null)
                await tables.SaveAsync(SaveOf(neighbour)).ConfigureAwait(false);
            await tables.SaveAsync(PublicRowOf(neighbour, now)).ConfigureAwait(false);
        }
        var newCodes = All.Where(n => !codes.Contains(n.code))
            .Select(n => new FriendCodesModel { code = n.code, SaveID = n.saveId })
            .ToList();
        if (newCodes.Count > 0)
            await tables.BatchSaveAsync(newCodes).ConfigureAwait(false);
        await PointServicesHomeAsync(tables).ConfigureAwait(false);
        return missing.Count > 0 || newCodes.Count > 0;
    }

    public static PublicSaveModel PublicRowOf(Neighbour neighbour, long now) =>
        new()
        {
            SaveID = neighbour.saveId,
            Name = neighbour.resort,
            Level = neighbour.level,
            lastActivity = now - neighbour.acceptsAfterMinutes * 60L,
            Platform = PublicSaveManager.GetPlatformName(),
            Language = "English",
        };

    /// <summary>A store seeded before the friends' services were the game's own still names addresses that lead nowhere.</summary>
    static async Task PointServicesHomeAsync(TableContext tables)
    {
        if (await tables.LoadAsync<ConfigModel>(ServerSetup.VersionKey).ConfigureAwait(false) is not { } row)
            return;
        var changed = false;
        if (row.SocialRandomFriendsGetURL?.StartsWith(UnreachableSite, StringComparison.Ordinal) == true)
            (row.SocialRandomFriendsGetURL, changed) = (SocialWebClient.RandomFriendsAddress, true);
        if (row.SocialPersonalFriendCodeURL?.StartsWith(UnreachableSite, StringComparison.Ordinal) == true)
            (row.SocialPersonalFriendCodeURL, changed) = (SocialWebClient.FriendCodeAddress, true);
        if (changed)
            await tables.SaveAsync(row).ConfigureAwait(false);
    }

    public sealed record NeighbourList(List<Neighbour> neighbours);
}

/// <summary>One invented player: who, at which level, with which code, and how soon an invitation is accepted.</summary>
public sealed record Neighbour(
    string saveId,
    string name,
    string resort,
    int level,
    string code,
    int acceptsAfterMinutes,
    string save
);
