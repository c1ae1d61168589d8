/*
 * Reads and writes help request rows, each keyed by its owner's save id and a plant id, through
 * the inherited Request, which takes a table operation, a success handler and an error handler.
 * Posting and deleting work on the player's own rows, while fulfilling changes a row under another
 * owner's key. A read runs in stages: query one owner's rows, drop the unsound ones, batch load
 * the helpers' public saves, then attach them to the rows before the caller's callback gets the
 * list. Every operation first checks that the cloud is on.
 */
using CloudTables;

namespace Solvane;

/// <summary>The rows of "HelpRequest": asking, helping, deleting and reading them, with the helpers' public saves.</summary>
public sealed class HelpDynamoConnector : AWSConnectorSingleton<HelpDynamoConnector>
{
    public delegate void OnSuccessAction();
    public delegate void OnFullfill();
    public delegate void OnQuerySuccess(List<HelpRequest> requests);
    public delegate void OnFailure(Exception error);

    static string Me => CognitoEntry.saveID;

    /// <summary>
    /// Runs only after a post or delete has succeeded, so a failed table call marks nothing for
    /// saving.
    /// </summary>
    static void MarkSave() => SaveDynamoConnector.Current?.MarkToSave(SavePriorities.PlantationHelpManipulation);

    public void PostHelpRequest(string what, OnSuccessAction? onSuccess, OnFailure? onFailure)
    {
        // Without the cloud the request reaches nobody: say so, or the plant would wait for an answer that never comes.
        if (!CloudIsOn)
        {
            onFailure?.Invoke(CloudOff);
            return;
        }
        Request(
            tables =>
                tables.SaveAsync(
                    new HelpRequest
                    {
                        UserID = Me,
                        PlaceID = what,
                        helped = false,
                    }
                ),
            () =>
            {
                MarkSave();
                onSuccess?.Invoke();
            },
            error =>
            {
                onFailure?.Invoke(error);
                Log.Warning($"HelpDynamoConnector: could not post help request: {error}");
            }
        );
    }

    /// <summary>A request that is gone counts as helped; one already helped takes the new helper.</summary>
    public void FullfillHelpRequest(string who, string what, OnFullfill? onSuccess, OnFailure? onFailure)
    {
        // With the cloud off the method ends here and neither callback runs, so a caller can't
        // count on an answer.
        if (!CloudIsOn)
            return;
        Request(
            tables => tables.LoadAsync<HelpRequest>(who, what),
            row =>
            {
                if (row is null)
                {
                    onSuccess?.Invoke();
                    return;
                }
                // The loaded row is changed and saved whole, in a second request that starts only
                // once the load has answered. Success is reported after that save, not after the
                // load.
                row.ByWhom = Me;
                row.helped = true;
                Request(
                    tables => tables.SaveAsync(row),
                    () => onSuccess?.Invoke(),
                    error =>
                    {
                        Log.Warning($"HelpDynamoConnector: Could not fulfill (step 2) help request {error}");
                        onFailure?.Invoke(error);
                    }
                );
            },
            error =>
            {
                Log.Warning($"HelpDynamoConnector:could not fulfill (step 1) help request {error}");
                onFailure?.Invoke(error);
            }
        );
    }

    public void DeleteHelpRequest(string what, OnSuccessAction? onSuccess = null, OnFailure? onFailure = null)
    {
        if (!CloudIsOn)
            return;
        // The player's own id is the hash key, so this can delete only rows the player owns,
        // whatever plant id is passed.
        Request(
            tables => tables.DeleteAsync<HelpRequest>(Me, what),
            () =>
            {
                MarkSave();
                onSuccess?.Invoke();
            },
            error =>
            {
                Log.Warning($"HelpDynamoConnector: Could not delete help request: {error}");
                onFailure?.Invoke(error);
            }
        );
    }

    /// <summary>
    /// No failure handler is passed on, so after a failed read the caller hears nothing and its
    /// callback doesn't run.
    /// </summary>
    public void GetMyRequests(OnQuerySuccess? onSuccess) => GetUserRequests(Me, onSuccess, null);

    public void GetUserRequests(string userID, OnQuerySuccess? onSuccess, OnFailure? onFailure)
    {
        if (!CloudIsOn)
            return;
        // An unsound row is left out on its own; the remaining rows still go on to the caller.
        Request(
            tables => tables.ReadAllReadableAsync<HelpRequest>(new Query(userID), StrangeRows.Report),
            rows => GetPublicSavesForHelpRequests([.. rows.Where(row => IsSound(row, userID))], onSuccess, onFailure),
            error => onFailure?.Invoke(error)
        );
    }

    /// <summary>One batch read of the helpers' public saves, each helper once.</summary>
    public void GetPublicSavesForHelpRequests(
        List<HelpRequest> helpRequests,
        OnQuerySuccess? onSuccess,
        OnFailure? onFailure
    )
    {
        // Open requests have no helper to look up. Two rows helped by "a" and one open row give a
        // single key, "a".
        var helpers = helpRequests
            .Where(request => request.helped && request.ByWhom != "")
            .Select(request => request.ByWhom)
            .Distinct()
            .ToList();
        // An empty list of requests also ends here and is still delivered, which lets
        // FloraHelpController clear the cached help flag of a host with no requests.
        if (helpers.Count == 0)
        {
            onSuccess?.Invoke(helpRequests);
            return;
        }
        Request(
            tables => tables.BatchLoadReadableAsync<PublicSaveModel>(helpers, StrangeRows.Report),
            saves => BindSavesToHelpRequests(helpRequests, [.. saves.Where(StrangeRows.IsSound)], onSuccess, onFailure),
            error =>
            {
                Log.Warning($"HelpDynamoConnector: Could not execute async batch: {error}");
                onFailure?.Invoke(error);
            }
        );
    }

    public static void BindSavesToHelpRequests(
        List<HelpRequest> helpRequests,
        List<PublicSaveModel> saves,
        OnQuerySuccess? onSuccess,
        OnFailure? onFailure
    )
    {
        // Saves are matched by id, not by position, so their order doesn't matter. A request whose
        // helper has no loaded save gets a null user, and readers must allow for that.
        foreach (var request in helpRequests)
            request.user = saves.FirstOrDefault(save => save.SaveID == request.ByWhom);
        onSuccess?.Invoke(helpRequests);
    }

    static bool IsSound(HelpRequest row, string owner)
    {
        if (row.IsSoundFor(owner))
            return true;
        // Reports the rejected row by owner and plant id before the caller's filter drops it.
        StrangeRows.Report("HelpRequest", $"{row.UserID}/{row.PlaceID}", "not a plant's request of this player");
        return false;
    }
}
