using CloudTables;

namespace Solvane;

/// <summary>One player's tokens in one event instance, with the diamonds the player had when it was written.</summary>
[Table("Contributor")]
public sealed class GlobalEventLeaderboardModel : IGetPublicSave
{
    public const string AmountIndex = "EventID-amount-index";

    [HashKey]
    [HashKey(AmountIndex)]
    public string EventID = "";

    [RangeKey]
    public string SaveID = "";

    [RangeKey(AmountIndex)]
    public int amount;

    public int diamonds;

    public string? GetSaveID() => SaveID;
}

/// <summary>The tables of global events: the templates the server writes and the players' contributions.</summary>
public sealed class GlobalEventsDynamoConnector : AWSConnectorSingleton<GlobalEventsDynamoConnector>
{
    public const string OPERATION_CONFIG_INDEX = GlobalEventTemplateModel.UUIDIndex;

    /// <summary>Reads every template. On a shared store through the index, as the server's own rows are kept.</summary>
    public void GetAllGlobalEvents(Action<List<GlobalEventTemplateModel>> onSuccess, Action<Exception> onFailure)
    {
        var index = CloudBackend.Settings.Backend == CloudSettings.Store.DynamoDB ? OPERATION_CONFIG_INDEX : null;
        Request(
            tables => tables.ReadAllAsync<GlobalEventTemplateModel>(new Scan { Index = index }),
            rows => onSuccess(rows ?? []),
            onFailure
        );
    }

    public void SynchronizePlayerProgress(
        GlobalEventLeaderboardModel record,
        Action? onSuccess,
        Action<Exception>? onFailure
    ) => Request(tables => tables.SaveAsync(record), onSuccess, onFailure);

    public void GetLeaderboard(
        string eventID,
        int limit,
        int progressLimit,
        Action<List<GlobalEventLeaderboardModel>>? onSuccess,
        Action<Exception>? onFailure
    ) => GetSearch(eventID, query => GetTopContributorsDB(query, onSuccess, onFailure, limit), progressLimit, limit);

    /// <summary>The best contributors first, leaving out those who hold more diamonds than the event allows.</summary>
    public void GetSearch(string eventID, Action<Query> onSuccessGetSearch, int progressLimit, int limit) =>
        onSuccessGetSearch(
            new Query(eventID)
            {
                Index = GlobalEventLeaderboardModel.AmountIndex,
                Range = new("amount", Is.AtLeast, 0),
                Filter = [new("diamonds", Is.AtMost, progressLimit)],
                Descending = true,
                Limit = BundleManager.GetDefaultGlobalEventSearchLimit(),
            }
        );

    /// <summary>The first page only, as the search limit counts rows before the filter.</summary>
    public void GetTopContributorsDB(
        Query query,
        Action<List<GlobalEventLeaderboardModel>>? onSuccess,
        Action<Exception>? onFailure,
        int limit
    ) =>
        Request(
            tables => tables.ReadPageReadableAsync<GlobalEventLeaderboardModel>(query, StrangeRows.Report),
            page => onSuccess?.Invoke([.. page.Rows.Where(IsSound).Take(limit)]),
            error =>
            {
                Log.Warning($"Contributors could not be read: {error.Message}");
                onFailure?.Invoke(error);
            }
        );

    /// <summary>Another player's row is a stranger's words: it names a save and holds no negative amounts.</summary>
    static bool IsSound(GlobalEventLeaderboardModel row)
    {
        var reason = row switch
        {
            { SaveID: "" } => "no save id",
            { amount: < 0 } => $"amount {row.amount}",
            { diamonds: < 0 } => $"diamonds {row.diamonds}",
            _ => null,
        };
        if (reason is not null)
            StrangeRows.Report("Contributor", $"{row.EventID}/{row.SaveID}", reason);
        return reason is null;
    }
}
