using System.Globalization;
using CloudTables;

namespace Solvane;

/// <summary>
/// What the neighbours who are the player's friends do for the player: a gift now and then, within the limits a real
/// player has (one a day to one friend, never into a full mailbox), and help with a spent plant after a while. Each
/// decision comes from the clock and the names alone, so that a run repeats.
/// </summary>
public static class NeighbourGifts
{
    const long Day = GiftsSendController.DAY_IN_SECONDS;

    /// <summary>A neighbour sends a gift on about one day in three, at a time of that day of its own.</summary>
    const int GiftDays = 3;

    /// <summary>An open request is looked at each half hour, and taken up one time in four.</summary>
    const long HelpSlotSeconds = 1800;
    const int HelpChance = 4;

    /// <summary>Sends the gifts that are due. Answers how many.</summary>
    public static async Task<int> SendDueGiftsAsync(TableContext tables, string player, long now)
    {
        if (player == "")
            return 0;
        var friends = await NeighbourFriendsAsync(tables, player).ConfigureAwait(false);
        if (friends.Count == 0)
            return 0;
        var held = await tables.ReadAllReadableAsync<GiftModel>(new Query(player), (_, _) => { }).ConfigureAwait(false);
        var day = now / Day;
        var sent = 0;
        foreach (var neighbour in friends)
        {
            if (held.Count + sent >= GiftsAPI.MaxGifts)
                break;
            var hash = Hash(neighbour.saveId, day);
            var due = day * Day + (long)(hash % Day);
            if (hash / Day % GiftDays != 0 || now < due || held.Any(gift => gift.SaveID == neighbour.saveId))
                continue;
            if (await tables.LoadAsync<Save>(neighbour.saveId).ConfigureAwait(false) is not { } save)
                continue;
            var given = GiftsSynchronizer.ParseListToDictionary(save.SendedGifts);
            if (given.TryGetValue(player, out var last) && last >= day * Day)
                continue;
            await tables
                .SaveAsync(
                    new GiftModel
                    {
                        TargetSaveID = player,
                        ID = GiftModel.IdAt(due),
                        SaveID = neighbour.saveId,
                    }
                )
                .ConfigureAwait(false);
            given[player] = due;
            save.SendedGifts =
            [
                .. given.Select(entry => $"{entry.Key};{entry.Value.ToString(CultureInfo.InvariantCulture)}"),
            ];
            save.GiftsCooldownTimers = [.. save.GiftsCooldownTimers.Where(time => time > now - Day), due];
            await tables.SaveAsync(save).ConfigureAwait(false);
            sent++;
        }
        return sent;
    }

    /// <summary>Fulfils the player's open help requests that a neighbour friend takes up now. Answers how many.</summary>
    public static async Task<int> HelpDueRequestsAsync(TableContext tables, string player, long now)
    {
        if (player == "")
            return 0;
        var open = (
            await tables.ReadAllReadableAsync<HelpRequest>(new Query(player), (_, _) => { }).ConfigureAwait(false)
        )
            .Where(request => !request.helped && request.IsSoundFor(player))
            .ToList();
        if (open.Count == 0)
            return 0;
        var friends = await NeighbourFriendsAsync(tables, player).ConfigureAwait(false);
        if (friends.Count == 0)
            return 0;
        var helped = 0;
        foreach (var request in open)
        {
            var hash = Hash(request.PlaceID, now / HelpSlotSeconds);
            if (hash % HelpChance != 0)
                continue;
            request.helped = true;
            request.ByWhom = friends[(int)(hash / HelpChance % (ulong)friends.Count)].saveId;
            await tables.SaveAsync(request).ConfigureAwait(false);
            helped++;
        }
        return helped;
    }

    /// <summary>
    /// A neighbour friend whose save has a spent plant waiting for help asks the player for it, once per helper: help
    /// that came is taken as a real owner takes it, the helper is remembered among the neighbour's helpers and the
    /// request goes. Answers how many requests were asked or taken.
    /// </summary>
    public static async Task<int> AskForHelpAsync(TableContext tables, string player, long now)
    {
        if (player == "")
            return 0;
        var changed = 0;
        foreach (var neighbour in await NeighbourFriendsAsync(tables, player).ConfigureAwait(false))
        {
            if (await tables.LoadAsync<Save>(neighbour.saveId).ConfigureAwait(false) is not { } save)
                continue;
            foreach (var place in WaitingPlants(save))
            {
                var request = await tables.LoadAsync<HelpRequest>(neighbour.saveId, place).ConfigureAwait(false);
                if (request is { helped: true })
                {
                    save.LastHelpers =
                    [
                        request.ByWhom,
                        .. save
                            .LastHelpers.Where(id => id != request.ByWhom)
                            .Take(LastHelpersSynchronizer.GetMaxLastHelpers() - 1),
                    ];
                    await tables.SaveAsync(save).ConfigureAwait(false);
                    await tables.DeleteAsync<HelpRequest>(neighbour.saveId, place).ConfigureAwait(false);
                    await SetAskingAsync(tables, neighbour, false, now).ConfigureAwait(false);
                    changed++;
                }
                else if (request is null && !save.LastHelpers.Contains(player))
                {
                    await tables
                        .SaveAsync(
                            new HelpRequest
                            {
                                UserID = neighbour.saveId,
                                PlaceID = place,
                                helped = false,
                            }
                        )
                        .ConfigureAwait(false);
                    await SetAskingAsync(tables, neighbour, true, now).ConfigureAwait(false);
                    changed++;
                }
            }
        }
        return changed;
    }

    /// <summary>The ids of the plants that wait for a friend's help in a save.</summary>
    static IEnumerable<string> WaitingPlants(Save save) =>
        save
            .OrchardObjectsData.Concat(save.FieldObjectsData)
            .Select(record => record.Split(';'))
            .Where(fields => fields.Length > 6 && fields[1] == nameof(FloraProductionState.waitingForHelp))
            .Select(fields => fields[6])
            .Where(id => id.Length > 0 && id.All(char.IsAsciiDigit));

    /// <summary>The neighbour's public row says whether it asks, as a real player's does.</summary>
    static async Task SetAskingAsync(TableContext tables, Neighbour neighbour, bool asking, long now)
    {
        var row = await tables.LoadAsync<PublicSaveModel>(neighbour.saveId).ConfigureAwait(false)
            ?? Neighbourhood.PublicRowOf(neighbour, now);
        row.PlantationHelp = asking;
        row.lastActivity = Math.Max(row.lastActivity, now);
        await tables.SaveAsync(row).ConfigureAwait(false);
    }

    /// <summary>The neighbours, but Duravo, whose friendship with the player has been accepted.</summary>
    static async Task<List<Neighbour>> NeighbourFriendsAsync(TableContext tables, string player)
    {
        var rows = await tables
            .ReadAllReadableAsync<InGameFriendModel>(new Query(player), (_, _) => { })
            .ConfigureAwait(false);
        return
        [
            .. Neighbourhood.All.Where(neighbour =>
                neighbour.saveId != CognitoEntry.duravoID
                && rows.Any(row => row.Accepted && row.SaveID == neighbour.saveId)
            ),
        ];
    }

    /// <summary>FNV-1a over the text and a number, mixed once more so that neighbouring days differ; the same on every run.</summary>
    static ulong Hash(string text, long number)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in $"{text}#{number.ToString(CultureInfo.InvariantCulture)}")
            hash = (hash ^ c) * 1099511628211UL;
        hash = (hash ^ (hash >> 33)) * 0xFF51AFD7ED558CCDUL;
        hash = (hash ^ (hash >> 33)) * 0xC4CEB9FE1A85EC53UL;
        return hash ^ (hash >> 33);
    }
}
