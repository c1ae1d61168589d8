/*
 * Turns reads and writes of account rows into requests that answer through callbacks. Single reads
 * go through Load and writes through PostModel; both pass the work to the inherited Request, and
 * both do nothing, calling no callback, while CloudIsOn is false. A key without a row is not an
 * error to the store, so Load reports it separately and each reader decides what it means: an
 * exception with a known message, a null, or a default value.
 */
namespace Solvane;

/// <summary>The tables of the player's account: users, sign-in providers, saves and their public copies.</summary>
public sealed class AccountDynamoConnector : AWSConnectorSingleton<AccountDynamoConnector>
{
    // Callers tell a missing row from other failures by these messages.
    public const string UserNotFound = "user_model_not_found";
    public const string SaveNotFound = "save_not_found";
    public const string ProviderNotFound = "provider_not_found";

    public void GetUserModel(string userId, Action<UserModel>? onSuccess, Action<Exception>? onFailure) =>
        Load(userId, onSuccess, () => onFailure?.Invoke(new KeyNotFoundException(UserNotFound)), onFailure);

    public void PostUserModel(UserModel user, Action? onSuccess, Action<Exception>? onFailure)
    {
        // Logged before PostModel looks at the switch, so the line appears even when nothing is
        // sent.
        Log.Info(user.Pretty());
        PostModel(user, onSuccess, onFailure);
    }

    /// <summary>
    /// A player without a save lands in onFailure, as a store error does; only a
    /// KeyNotFoundException with SaveNotFound says that the row is absent.
    /// </summary>
    public void GetSave(string saveId, Action<Save>? onSuccess, Action<Exception>? onFailure) =>
        Load(saveId, onSuccess, () => onFailure?.Invoke(new KeyNotFoundException(SaveNotFound)), onFailure);

    public void PostSave(Save save, Action? onSuccess, Action<Exception>? onFailure) =>
        PostModel(save, onSuccess, onFailure);

    /// <summary>A missing row fails with no exception.</summary>
    public void GetPublicSave(string saveId, Action<PublicSaveModel>? onSuccess, Action<Exception?>? onFailure) =>
        Load(saveId, onSuccess, () => onFailure?.Invoke(null), onFailure);

    public void PostPublicSave(PublicSaveModel row, Action? onSuccess, Action<Exception>? onFailure) =>
        PostModel(row, onSuccess, onFailure);

    /// <summary>The rows that exist, in any order. Works with the cloud switch off too.</summary>
    public void GetPublicSaves(
        IReadOnlyList<string> saveIds,
        Action<List<PublicSaveModel>>? onSuccess,
        Action<Exception>? onFailure
    )
    {
        // No ids means an immediate answer, before this method returns and without a request.
        // Otherwise missing rows are left out and so are those that StrangeRows.IsSound rejects:
        // three ids with one missing and one rejected give a single row. Match the results by
        // SaveID, not by position.
        if (saveIds.Count == 0)
            onSuccess?.Invoke([]);
        else
            Request(
                tables => tables.BatchLoadReadableAsync<PublicSaveModel>(saveIds, StrangeRows.Report),
                rows => onSuccess?.Invoke([.. rows.Where(StrangeRows.IsSound)]),
                error =>
                {
                    Log.Error($"{error}");
                    onFailure?.Invoke(error);
                }
            );
    }

    /// <summary>The provider's row, with the level that its save's public row shows.</summary>
    public void GetProvider(string providerId, Action<ProviderModel>? onSuccess, Action<Exception>? onFailure) =>
        Load<ProviderModel>(
            providerId,
            provider =>
            {
                // Both outcomes of the second read end here. A public row at level 12 gives 12 and
                // a missing one gives 1, replacing whatever level the provider's row carried.
                void Answer(int level)
                {
                    provider.Level = level;
                    onSuccess?.Invoke(provider);
                }
                // Needs the SaveID from the first row, so the two reads run one after the other.
                // If this one fails, the whole call fails, although the provider was found.
                Load<PublicSaveModel>(provider.SaveID, row => Answer(row.Level), () => Answer(1), onFailure);
            },
            () => onFailure?.Invoke(new KeyNotFoundException(ProviderNotFound)),
            onFailure
        );

    public void PostProvider(ProviderModel provider, Action? onSuccess, Action<Exception>? onFailure) =>
        PostModel(provider, onSuccess, onFailure);

    /// <summary>The provider rows of those Facebook friends who play.</summary>
    public void FindFriendsSaves(
        IEnumerable<IFollower> friends,
        Action<List<ProviderModel>>? onSuccess,
        Action<Exception>? onFailure
    )
    {
        // Unlike GetPublicSaves, this stays silent when the switch is off, so a caller must not
        // wait for an answer. The friends are enumerated only when the request builds its keys, so
        // the sequence must stay valid until then. Friends without a provider row are simply
        // absent from the result.
        if (CloudIsOn)
            Request(
                tables => tables.BatchLoadAsync<ProviderModel>(friends.Select(friend => friend.FacebookID)),
                onSuccess,
                error =>
                {
                    Log.Error($"Could not execute async batch: {error}");
                    onFailure?.Invoke(error);
                }
            );
    }

    /// <summary>The value of a configuration row; none when the row is missing.</summary>
    public void GetOption(string key, Action<string?>? onSuccess, Action<Exception>? onFailure) =>
        Load<ConfigModel>(key, row => onSuccess?.Invoke(row.Value), () => onSuccess?.Invoke(null), onFailure);

    /// <summary>
    /// A missing version row arrives as a success with null, so callers must handle null there.
    /// ConfigDynamoConnector reads the same row but also passes on its maintenance flag.
    /// </summary>
    public void GetVersion(Action<string?>? onSuccess, Action<Exception>? onFailure) =>
        GetOption(ServerSetup.VersionKey, onSuccess, onFailure);

    /// <summary>
    /// The outcome is logged before the callback runs, so a caller that passes null still leaves a
    /// trace of a failed write. Reads through Load log nothing here and leave that to the caller.
    /// </summary>
    public void PostModel<TRow>(TRow row, Action? onSuccess, Action<Exception>? onFailure)
    {
        if (CloudIsOn)
            Request(
                tables => tables.SaveAsync(row),
                () =>
                {
                    Log.Info("AWS: Successfully added item to DB");
                    onSuccess?.Invoke();
                },
                error =>
                {
                    Log.Warning($"AWS: Error while adding item to DB: {error}");
                    onFailure?.Invoke(error);
                }
            );
    }

    /// <summary>
    /// Rows must be classes because null is the sign for a missing one. Unlike the other two
    /// callbacks, onMissing is required, which makes each reader choose what absence means.
    /// </summary>
    void Load<TRow>(string key, Action<TRow>? onFound, Action onMissing, Action<Exception>? onFailure)
        where TRow : class
    {
        if (CloudIsOn)
            Request(
                tables => tables.LoadAsync<TRow>(key),
                row =>
                {
                    if (row is null)
                        onMissing();
                    else
                        onFound?.Invoke(row);
                },
                onFailure
            );
    }
}
