/*
 * Answers questions about other players from two in-memory dictionaries and sends a request when
 * they lack the answer or a read is forced. The single and batch reads of public saves share one
 * dictionary: a batch fills it, and the variant with results then looks its rows up there. Help
 * updates change the cached row and the person objects in the social lists. A cached answer calls
 * back before the method returns, while the connector answers in a later frame, so callers must
 * cope with both.
 */
namespace Solvane;

// What is known of other players, kept in memory for the whole run.
public static partial class CacheManager
{
    static readonly Dictionary<string, PublicSaveModel> publicSaves = [];
    static readonly Dictionary<string, (string Name, Sprite? Picture)> users = [];

    /// <summary>A forced read answers with the fresh row but leaves a cached one in place.</summary>
    public static void GetPublicSaveById(
        string saveId,
        Action<PublicSaveModel>? onSuccess,
        Action<Exception?>? onFailure,
        bool force = false
    )
    {
        // With no onSuccess this branch is skipped, so the call sends a request even when the row
        // is cached.
        if (!force && onSuccess is not null && publicSaves.TryGetValue(saveId, out var cached))
        {
            onSuccess(cached);
            return;
        }
        AccountDynamoConnector.Instance.GetPublicSave(
            saveId,
            row =>
            {
                // TryAdd keeps a row already stored, so of two overlapping reads for one id the
                // first answer stays, while each caller still receives its own row.
                publicSaves.TryAdd(saveId, row);
                onSuccess?.Invoke(row);
            },
            onFailure
        );
    }

    /// <summary>Fills the cache for these players with one request.</summary>
    public static void BatchPublicSaves(
        IEnumerable<IGetPublicSave> players,
        Action? onSuccess,
        Action<Exception>? onFailure,
        bool force = false
    )
    {
        // Players with the ids a, a, an empty one and b, where b is cached, ask for a alone; with
        // force they ask for a and b.
        var wanted = SaveIdsOf(players).Distinct().Where(id => force || !publicSaves.ContainsKey(id)).ToList();
        // An empty or fully cached list counts as success and calls back at once, without a
        // request.
        if (wanted.Count == 0)
        {
            onSuccess?.Invoke();
            return;
        }
        AccountDynamoConnector.Instance.GetPublicSaves(
            wanted,
            rows =>
            {
                // The indexer replaces what is cached, unlike the TryAdd of the single read, so a
                // forced batch refreshes the rows. An id that gets no row back stays uncached and
                // is asked for again next time.
                rows.ForEach(row => publicSaves[row.SaveID] = row);
                onSuccess?.Invoke();
            },
            onFailure
        );
    }

    /// <summary>Answers with the row of each player who has one, in the players' order.</summary>
    public static void BatchPublicSavesWithResults(
        IEnumerable<IGetPublicSave> players,
        Action<List<PublicSaveModel>>? onSuccess,
        Action<Exception>? onFailure,
        bool force = false
    ) =>
        BatchPublicSaves(
            players,
            () =>
                onSuccess?.Invoke([
                    .. SaveIdsOf(players).Select(publicSaves.GetValueOrDefault).OfType<PublicSaveModel>(),
                ]),
            onFailure,
            force
        );

    /// <summary>
    /// The cached row is changed in place, so whoever was handed that same object sees the change;
    /// a player who is not cached gets no row here.
    /// </summary>
    public static void UpdatePlantationHelpRequest(string saveId, bool hasRequest)
    {
        if (publicSaves.TryGetValue(saveId, out var row))
            row.PlantationHelp = hasRequest;
        UpdatePersonHelpRequestStatus(saveId, hasRequest, HelpSource.plantation);
    }

    public static void UpdatePersonHelpRequestStatus(string saveId, bool hasRequest, HelpSource source)
    {
        // Any other source ends here, so a value added to HelpSource has no effect until this test
        // admits it.
        if (source != HelpSource.plantation)
            return;
        // One save id may turn up in more than one of these lists, so every match gets the flag,
        // not just the first.
        IEnumerable<IFollower> people =
        [
            .. FriendsController.Current?.Followers ?? [],
            .. LastHelpersSynchronizer.Instance.LastHelpers,
            .. FriendsController.Current?.LikedFollowers ?? [],
            .. AccountManager.Current?.FbFriends ?? [],
        ];
        foreach (var person in people.Where(person => person.SaveID == saveId))
            person.HasPlantationHelpRequest = hasRequest;
    }

    public static void GetUserDataByFacebookID(
        string facebookId,
        Action<string, Sprite?>? onSuccess,
        Action<Exception>? onFailure,
        bool showLoader = false
    )
    {
        // A hit returns before the loader is shown, so showing and closing it stay paired around a
        // real request.
        if (users.TryGetValue(facebookId, out var cached))
        {
            onSuccess?.Invoke(cached.Name, cached.Picture);
            return;
        }
        if (showLoader)
            LoaderController.ShowLoader();
        new GetFacebookUserDataUseCase().Execute(
            user =>
            {
                // The loader closes before the callback runs, so a callback that throws cannot
                // leave it up, and one that shows it again is not undone.
                CloseLoader();
                users.TryAdd(facebookId, (user.Name, user.Avatar));
                onSuccess?.Invoke(user.Name, user.Avatar);
            },
            error =>
            {
                CloseLoader();
                onFailure?.Invoke(error);
            },
            facebookId
        );

        void CloseLoader()
        {
            if (showLoader)
                LoaderController.CloseLoader();
        }
    }

    /// <summary>
    /// OfType drops null ids and the filter empty ones, while order and duplicates stay. The
    /// sequence is lazy, and BatchPublicSavesWithResults walks the players a second time when the
    /// answer arrives, so what callers pass must bear repeated enumeration.
    /// </summary>
    static IEnumerable<string> SaveIdsOf(IEnumerable<IGetPublicSave> players) =>
        players.Select(player => player.GetSaveID()).OfType<string>().Where(id => id != "");

    public enum HelpSource
    {
        plantation,
    }
}
