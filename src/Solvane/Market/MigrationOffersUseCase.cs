/*
 * Gives a save's advertised offers the UUIDs they lack and records in CacheManager that this was
 * done. Execute starts two passes over the same partition, one reading rows in the old shape and
 * one in the current shape, and each pass saves back what it read. The passes may end in either
 * order and meet in CallOnSuccess through two shared flags; completion is recorded and the caller
 * told only when both are set. A failed read or save leaves its flag unset, so a later Execute
 * starts over.
 */
using CloudTables;
using Solvane;

/// <summary>
/// Brings the player's advertised rows into the current shape once per save: every row gets a UUID. Rows of the older
/// shape live in the same table under the same keys as the current ones, so a rewritten row is the very row that was
/// read: nothing is deleted afterwards, or the offers themselves would go.
/// </summary>
public sealed class MigrationOffersUseCase : AWSConnectorSingleton<MigrationOffersUseCase>
{
    public delegate void OnSuccess();
    public delegate void OnFailure(Exception error);
    public delegate void OnSuccessOffers(List<ZededadudOrderAdvertised> offers);
    public delegate void OnSuccessOldOffers(List<OldZededadudOrderAdvertised> offers);

    /// <summary>
    /// True once the old-shape pass has saved its rows or found none, not when its query goes out.
    /// Execute resets it.
    /// </summary>
    public bool oldOffersRequested;
    public bool actualOffersRequested;

    /// <summary>
    /// onFailure can run twice in one call, since each pass reports its own error; onSuccess is not
    /// called if either pass failed.
    /// </summary>
    public void Execute(OnSuccess? onSuccess, OnFailure? onFailure)
    {
        if (CacheManager.IsOffersMigrationComplete())
        {
            onSuccess?.Invoke();
            return;
        }
        var saveId = CognitoEntry.saveID;
        (actualOffersRequested, oldOffersRequested) = (false, false);
        // Collects the keys saved in the current shape, so that DeleteOldOffers can spare them.
        var written = new HashSet<string>();
        GetOldOffers(
            saveId,
            old =>
            {
                // Nothing to save still counts as done; otherwise a save without old rows would
                // never complete its migration.
                if (old.Count == 0)
                {
                    oldOffersRequested = true;
                    CallOnSuccess(onSuccess);
                    return;
                }
                BatchWriteOffers(
                    MapOffers(old),
                    old,
                    written,
                    () =>
                    {
                        oldOffersRequested = true;
                        CallOnSuccess(onSuccess);
                    },
                    onFailure
                );
            },
            onFailure
        );
        GetActualOffers(
            saveId,
            current =>
            {
                if (current.Count == 0)
                {
                    actualOffersRequested = true;
                    CallOnSuccess(onSuccess);
                    return;
                }
                UpdateActualOffers(
                    PrepareActualOffers(current),
                    () =>
                    {
                        actualOffersRequested = true;
                        CallOnSuccess(onSuccess);
                    },
                    onFailure
                );
            },
            onFailure
        );
    }

    public void GetOldOffers(string saveId, OnSuccessOldOffers onSuccess, OnFailure? onFailure) =>
        Request(
            tables => tables.ReadAllReadableAsync<OldZededadudOrderAdvertised>(new Query(saveId), StrangeRows.Report),
            rows => onSuccess(rows),
            error =>
            {
                Log.Error($"Old offers query failed: {error}");
                onFailure?.Invoke(error);
            }
        );

    public void GetActualOffers(string saveId, OnSuccessOffers onSuccess, OnFailure? onFailure) =>
        Request(
            tables => tables.ReadAllReadableAsync<ZededadudOrderAdvertised>(new Query(saveId), StrangeRows.Report),
            rows => onSuccess(rows),
            error =>
            {
                Log.Error($"Actual offers query failed: {error}");
                onFailure?.Invoke(error);
            }
        );

    /// <summary>
    /// Builds new rows and leaves the old ones untouched. UserID and ID must be copied unchanged,
    /// because they are the key under which the saved row replaces the one read. A UUID already
    /// present is kept; null or "" gets a fresh one.
    /// </summary>
    public static List<ZededadudOrderAdvertised> MapOffers(List<OldZededadudOrderAdvertised> old) =>
        [
            .. old.Select(row => new ZededadudOrderAdvertised
            {
                UserID = row.UserID,
                expirationDate = row.expirationDate,
                ID = row.ID,
                requiredLevel = row.requiredLevel,
                item = row.item,
                amount = row.amount,
                pricePerUnit = row.pricePerUnit,
                bought = row.bought,
                bougthBuyDovu = row.bougthBuyDovu,
                buyerSaveID = row.buyerSaveID,
                sortOrder = row.sortOrder,
                UUID = string.IsNullOrEmpty(row.UUID) ? Guid.NewGuid().ToString() : row.UUID,
            }),
        ];

    /// <summary>
    /// Changes the given rows in place and returns the same list, including rows that already had a
    /// UUID, so the whole list is saved again.
    /// </summary>
    public static List<ZededadudOrderAdvertised> PrepareActualOffers(List<ZededadudOrderAdvertised> current)
    {
        foreach (var row in current.Where(row => string.IsNullOrEmpty(row.UUID)))
            row.UUID = Guid.NewGuid().ToString();
        return current;
    }

    void BatchWriteOffers(
        List<ZededadudOrderAdvertised> current,
        List<OldZededadudOrderAdvertised> old,
        HashSet<string> written,
        Action onSuccess,
        OnFailure? onFailure
    ) =>
        Request(
            tables => tables.BatchSaveAsync(current),
            () =>
            {
                // Filled only after the save succeeded and before the deletion looks at it. The
                // "UserID|ID" format must match the one in DeleteOldOffers, or fresh rows would be
                // taken for stale ones.
                written.UnionWith(current.Select(row => $"{row.UserID}|{row.ID}"));
                // The deletion gets no callbacks, so its outcome has no influence on whether the
                // migration counts as complete.
                DeleteOldOffers(old, written);
                onSuccess();
            },
            error =>
            {
                Log.Error($"Failed to batch write offers: {error}");
                onFailure?.Invoke(error);
            }
        );

    public void UpdateActualOffers(List<ZededadudOrderAdvertised> current, Action onSuccess, OnFailure? onFailure) =>
        Request(
            tables => tables.BatchSaveAsync(current),
            onSuccess,
            error =>
            {
                Log.Error($"Failed to batch write offers: {error}");
                onFailure?.Invoke(error);
            }
        );

    /// <summary>Removes old rows one after another, but never a key that was just written in the current shape.</summary>
    void DeleteOldOffers(List<OldZededadudOrderAdvertised> old, HashSet<string> written)
    {
        var doomed = old.Where(row => !written.Contains($"{row.UserID}|{row.ID}")).ToList();
        if (doomed.Count == 0)
            return;
        Request(
            async tables =>
            {
                foreach (var row in doomed)
                    try
                    {
                        await tables.DeleteAsync<OldZededadudOrderAdvertised>(row.UserID, row.ID).ConfigureAwait(false);
                        Log.Info($"Offer deleted successfully: {row}");
                    }
                    catch (TableException error)
                    {
                        // Caught inside the loop, so one row that cannot be deleted does not keep
                        // the following ones from being tried.
                        Log.Error($"Failed to delete offer: {row}: {error}");
                    }
            },
            null,
            null
        );
    }

    void CallOnSuccess(OnSuccess? onSuccess)
    {
        // With the old pass done first, the flags are (false, true) and this returns; the current
        // pass then makes them (true, true) and goes on.
        if (!actualOffersRequested || !oldOffersRequested)
            return;
        // Recorded before the callback, so a callback that calls Execute again takes the early
        // exit there.
        CacheManager.SetOffersMigrationComplete();
        onSuccess?.Invoke();
    }
}
