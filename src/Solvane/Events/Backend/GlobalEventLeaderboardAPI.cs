/*
 * Keeps the top contributors of one event in a single LeaderboardModel. GetLeaderboardData answers
 * at once from that model or clears it, reads the contributors, drops impossible amounts and reads
 * their public saves; Rank then fills the list and PlaceMe adds the player if absent.
 * OnPlayerProgressChanged edits the same model without a read and hands it to the view. The list
 * runs from the largest amount down, with places counted from 1.
 */
namespace Solvane;

/// <summary>
/// The contributors of the running instance with their public profiles, fetched at most once a minute, and reordered
/// on the spot when the player's own progress grows.
/// </summary>
public sealed class GlobalEventLeaderboardAPI : Component
{
    /// <summary>
    /// Caps the query and also the list, as PlaceMe drops the last row when an insertion exceeds
    /// it.
    /// </summary>
    public static int LEADERBOARD_LIMIT = 50;
    /// <summary>
    /// Seconds, compared with lastFetch in CanFetch.
    /// </summary>
    public static int UPDATE_INTERVAL = 60;

    /// <summary>
    /// Callbacks receive this very object, not a copy, so a caller that keeps it sees later
    /// changes.
    /// </summary>
    public readonly LeaderboardModel leaderboardModel = new();

    /// <summary>
    /// A null event, a fresh cache or a missing connector is answered before the method returns;
    /// otherwise the answer comes through the two reads, which share onFailure. forceFetch skips
    /// only the cache check.
    /// </summary>
    public void GetLeaderboardData(
        GlobalEvent? globalEvent,
        Action<LeaderboardModel>? onSuccess,
        Action<Exception>? onFailure,
        bool forceFetch
    )
    {
        if (globalEvent is null)
        {
            onFailure?.Invoke(new InvalidOperationException("globalEvent is null"));
            return;
        }
        if (!forceFetch && !leaderboardModel.CanFetch())
        {
            onSuccess?.Invoke(leaderboardModel);
            return;
        }
        var eventID = globalEvent.ID;
        // PlaceMe stamps the player's record with this ID, and CanFetch compares it with the
        // running event.
        leaderboardModel.cachedEventID = eventID;
        leaderboardModel.ClearData();
        if (GlobalEventsDynamoConnector.Current is not { } connector)
        {
            onFailure?.Invoke(
                new InvalidOperationException("There is no GlobalEventsDynamoConnector instance on scene!")
            );
            return;
        }
        // Taken once before the read, so all rows of one answer are judged by the same bound.
        var most = globalEvent.MostTokensByNow();
        connector.GetLeaderboard(
            eventID,
            LEADERBOARD_LIMIT,
            globalEvent.GetMaxProgressBound(),
            fetched =>
            {
                // Filtering comes before the saves are requested, so dropped rows need no profile.
                // Where keeps the query's descending order, on which Rank relies.
                var records = fetched.Where(record => Earnable(record, most)).ToList();
                GetPublicSaves(
                    records,
                    saves =>
                    {
                        // The order matters: PlaceMe searches the list that Rank has filled, and
                        // OnFetchEnd starts the cache period only when the list is complete.
                        Rank(records, saves);
                        PlaceMe(globalEvent.Progress);
                        leaderboardModel.OnFetchEnd();
                        onSuccess?.Invoke(leaderboardModel);
                    },
                    onFailure
                );
            },
            onFailure
        );
    }

    /// <summary>A contribution the event's tasks could have paid by now; a larger one is left out, and told once.</summary>
    static bool Earnable(GlobalEventLeaderboardModel record, long? most)
    {
        // Without a bound nothing is dropped. With a bound of 300, an amount of 300 stays and 301
        // is reported and left out.
        if (most is not { } bound || record.amount <= bound)
            return true;
        StrangeRows.Report(
            "Contributor",
            $"{record.EventID}/{record.SaveID}",
            $"{record.amount} tokens, more than the tasks could have paid by now ({bound})"
        );
        return false;
    }

    /// <summary>
    /// Puts the player among the contributors by the progress the player has, when a read missed it (its own row was
    /// not written yet) and it reaches the list: so the player's row shows the real place from the first tokens on.
    /// </summary>
    void PlaceMe(int progress)
    {
        var model = leaderboardModel;
        // In a full list whose last amount is 40, progress 40 stays out and 41 gets in.
        if (
            progress <= 0
            || model.topPlayers.Any(holder => holder.userModel.SaveID == CognitoEntry.saveID)
            || model.topPlayers.Count >= LEADERBOARD_LIMIT && model.topPlayers[^1].leaderboardModel.amount >= progress
        )
            return;
        var state = GameState.Instance;
        var user = new BaseFollower(CognitoEntry.saveID);
        user.SetSave(
            new PublicSaveModel
            {
                SaveID = CognitoEntry.saveID,
                Name = state.SolvaneName,
                Level = state.actualLevel,
            }
        );
        // Held in memory for the list only; nothing here writes it to the table.
        var record = new GlobalEventLeaderboardModel
        {
            EventID = model.cachedEventID,
            SaveID = CognitoEntry.saveID,
            amount = progress,
            diamonds = state.diamondAmount,
        };
        // Ties go behind those already listed: with amounts 90, 70, 70, 40 and progress 70 the
        // index is 3, so the player takes place 4. No smaller amount gives -1, which appends.
        var at = model.topPlayers.FindIndex(holder => holder.leaderboardModel.amount < progress);
        model.topPlayers.Insert(at < 0 ? model.topPlayers.Count : at, new(user, record, 0));
        // The dropped row is not the player's, since a full list was entered only by beating its
        // last amount.
        if (model.topPlayers.Count > LEADERBOARD_LIMIT)
            model.topPlayers.RemoveAt(model.topPlayers.Count - 1);
        // The new holder came with place 0 and the rows below it moved down by one.
        for (var i = 0; i < model.topPlayers.Count; i++)
            model.topPlayers[i].place = i + 1;
        model.mePlayer = model.topPlayers.Find(holder => holder.userModel.SaveID == CognitoEntry.saveID);
    }

    /// <summary>Places in the query's order; a contributor without a public save takes no place.</summary>
    void Rank(List<GlobalEventLeaderboardModel> records, List<PublicSaveModel> saves)
    {
        var place = 1;
        PlayerDataHolder? me = null;
        foreach (var record in records)
        {
            // Skipping before place++ leaves no gap: if the second of three records has no save,
            // the third gets place 2.
            if (GetPublicSaveById(record.SaveID, saves) is not { } save)
                continue;
            var user = new BaseFollower(record.SaveID);
            user.SetSave(save);
            var holder = new PlayerDataHolder(user, record, place++);
            leaderboardModel.topPlayers.Add(holder);
            if (record.SaveID == CognitoEntry.saveID)
                me = holder;
        }
        // A fetch that does not list the player forgets the place of an earlier one.
        leaderboardModel.mePlayer = me;
    }

    public void GetPublicSaves(
        List<GlobalEventLeaderboardModel> records,
        Action<List<PublicSaveModel>> onSuccess,
        Action<Exception>? onFailure
    ) => CacheManager.BatchPublicSavesWithResults(records, onSuccess, onFailure, force: true);

    public static PublicSaveModel? GetPublicSaveById(string saveID, List<PublicSaveModel> saves) =>
        saves.FirstOrDefault(save => save.SaveID == saveID);

    public void OnPlayerProgressChanged(int currentProgress)
    {
        var model = leaderboardModel;
        // Until a fetch has finished, lastFetch is -1 and there is no list to join.
        if (model.lastFetch != -1)
            PlaceMe(currentProgress);
        model.mePlayer?.leaderboardModel.amount = currentProgress;
        if (model.topPlayers.FirstOrDefault(holder => holder.userModel.SaveID == CognitoEntry.saveID) is { } own)
        {
            own.leaderboardModel.amount = currentProgress;
            // The sort is stable, so a player who only draws level with the row above stays below
            // it.
            var ordered = model.topPlayers.OrderByDescending(holder => holder.leaderboardModel.amount).ToList();
            model.topPlayers.Clear();
            model.topPlayers.AddRange(ordered);
        }
        for (var i = 0; i < model.topPlayers.Count; i++)
        {
            var holder = model.topPlayers[i];
            holder.place = i + 1;
            if (holder.userModel.SaveID == CognitoEntry.saveID)
                model.mePlayer = holder;
        }
        GlobalEventsInitializer.Current?.InitializeLeaderBoardViewData(model);
    }

    public sealed class LeaderboardModel
    {
        public readonly List<PlayerDataHolder> topPlayers = [];
        public PlayerDataHolder? mePlayer;
        public int lastFetch = -1;
        public string cachedEventID = "";

        /// <summary>
        /// With lastFetch at 1000 and an interval of 60, time 1060 still uses the cache and 1061
        /// fetches. A change of the running event ends the cache earlier.
        /// </summary>
        public bool CanFetch()
        {
            if (lastFetch == -1 || GlobalEventTemplateHelper.Now > lastFetch + UPDATE_INTERVAL)
                return true;
            return GlobalEventController.Current?.CurrentGlobalEvent is { } running
                && cachedEventID != ""
                && cachedEventID != running.ID;
        }

        /// <summary>
        /// Leaves mePlayer alone; Rank replaces it when the next fetch arrives.
        /// </summary>
        public void ClearData() => topPlayers.Clear();

        public void OnFetchEnd() => lastFetch = GlobalEventTemplateHelper.Now;
    }

    public sealed class PlayerDataHolder(
        BaseFollower userModel,
        GlobalEventLeaderboardModel leaderboardModel,
        int place
    )
    {
        public readonly BaseFollower userModel = userModel;
        /// <summary>
        /// The reference is fixed, but OnPlayerProgressChanged changes the amount inside the
        /// record.
        /// </summary>
        public readonly GlobalEventLeaderboardModel leaderboardModel = leaderboardModel;
        public int place = place;
    }
}
