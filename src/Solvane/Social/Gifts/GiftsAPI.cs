namespace Solvane;

/// <summary>
/// Gifts between friends: sending one to a receiver whose mailbox has room, and keeping the player's received gifts,
/// polled while at home.
/// </summary>
public sealed class GiftsAPI : SceneSingleton<GiftsAPI>
{
    const string FetchFailed = "Error in getting gifts from server: ";

    public delegate void OnSuccessGiversGet(List<Giver> givers);

    readonly List<GiftModel> gifts = [];
    Routine? getGiftsRoutine;

    public static int MaxGifts => BundleManager.GetGiftsMax();
    public static int IntervalInSeconds => BundleManager.GetGiftsRefreshIntervalInSeconds();
    public static int GiftsFeatureMinLevel => BundleManager.GetGiftsFeatureMinLevel();
    public static int GiftFromDuravoMinLevel => BundleManager.GiftFromDuravoMinLevel();

    static GiftsDynamoConnector Connector => GiftsDynamoConnector.Instance;

    public static bool IsFeatureUnlocked() => GameState.Instance.actualLevel >= GiftsFeatureMinLevel;

    /// <summary>The received gifts known here; the list itself.</summary>
    public List<GiftModel> GetGifts() => gifts;

    public void SendGift(
        string TargetID,
        GiftsDynamoConnector.OnSuccess? onSuccess,
        GiftsDynamoConnector.OnFailure? onFailure
    ) => SendGift(TargetID, IsThankYouGift: false, onSuccess, onFailure);

    /// <summary>A full mailbox takes nothing and the sender is told of success.</summary>
    public static void SendGift(
        string TargetID,
        bool IsThankYouGift,
        GiftsDynamoConnector.OnSuccess? onSuccess,
        GiftsDynamoConnector.OnFailure? onFailure
    ) =>
        Connector.GetGifts(
            TargetID,
            held =>
            {
                if (held.Count >= MaxGifts)
                {
                    onSuccess?.Invoke();
                    return;
                }
                Connector.PostGift(
                    new GiftModel
                    {
                        TargetSaveID = TargetID,
                        ID = GiftModel.IdAt(ServerTime.getTime()),
                        SaveID = CognitoEntry.saveID,
                        IsThankYouGift = IsThankYouGift,
                    },
                    onSuccess,
                    onFailure
                );
            },
            onFailure
        );

    public void FetchGifts(GiftsDynamoConnector.OnSuccessGiftsGet? onSuccess) =>
        Connector.GetGifts(
            CognitoEntry.saveID,
            fetched =>
            {
                var merged = Merge(fetched);
                onSuccess?.Invoke(merged);
            },
            error => Log.Error(FetchFailed + error.Message)
        );

    public void StartGetGiftsInInterval(
        GiftsDynamoConnector.OnSuccessGiftsGet? onSuccess,
        GiftsDynamoConnector.OnFailure? onFailure
    )
    {
        if (VisitingController.IsVisiting || getGiftsRoutine is { IsRunning: true })
            return;
        getGiftsRoutine = Routines.Run(GetGiftsInInterval(onSuccess, onFailure));
    }

    public void StopGetGiftsInterval() => KillGetGiftsRoutine();

    public void KillGetGiftsRoutine()
    {
        Routines.Kill(getGiftsRoutine);
        getGiftsRoutine = null;
    }

    /// <summary>
    /// Deletes the gifts from the table, and each one deleted from the list too, so that a gift paid and deleted can never
    /// be opened again; a gift that could not be deleted stays, and the caller hears of one failure.
    /// </summary>
    public void DeleteGifts(
        List<GiftModel> giftsToDeletion,
        GiftsDynamoConnector.OnSuccessGiftsGet? onSuccess,
        GiftsDynamoConnector.OnFailure? onFailure
    )
    {
        if (giftsToDeletion.Count == 0)
        {
            onSuccess?.Invoke([]);
            return;
        }
        Connector.DeleteGifts(
            [.. giftsToDeletion],
            () => onSuccess?.Invoke(gifts),
            onFailure,
            onDeleted: deleted => gifts.RemoveAll(gift => gift.ID == deleted.ID)
        );
    }

    /// <summary>One giver per gift, in order, each with its sender's public save where there is one.</summary>
    public static void GetGivers(
        List<GiftModel> gifts,
        OnSuccessGiversGet? onSuccess,
        GiftsDynamoConnector.OnFailure? onFailure
    )
    {
        if (gifts.Count == 0)
        {
            onSuccess?.Invoke([]);
            return;
        }
        List<Giver> givers = [.. gifts.Where(IsFromFriend).Select(gift => new Giver(gift))];
        if (givers.Count == 0)
        {
            onSuccess?.Invoke([]);
            return;
        }
        CacheManager.BatchPublicSavesWithResults(
            givers,
            saves =>
            {
                foreach (var save in saves.Where(StrangeRows.IsSound))
                foreach (var giver in givers.Where(giver => giver.GetSaveID() == save.SaveID))
                    giver.SetSave(save);
                onSuccess?.Invoke(givers);
            },
            error => onFailure?.Invoke(error)
        );
    }

    /// <summary>
    /// Whether a gift comes from someone who may give one: a friend, or Duravo. The limits on sending live on the
    /// sender's device, so a gift row says nothing of itself; the receiver checks who sent it. Until the friendships
    /// are read no gift is taken; after that a stranger's gift is left out, told once, and deleted with the next ones
    /// the player opens.
    /// </summary>
    public static bool IsFromFriend(GiftModel gift)
    {
        if (gift.SaveID == CognitoEntry.duravoID || FriendsDataZipper.CheckIfPresent(gift.SaveID))
            return true;
        if (FriendsKnown)
            StrangeRows.Report("Gift", $"{gift.SaveID}/{gift.ID}", "from a player who is no friend");
        return false;
    }

    /// <summary>The gifts of strangers, once the friendships are known; none before.</summary>
    public static IEnumerable<GiftModel> FromStrangers(IEnumerable<GiftModel> gifts) =>
        FriendsKnown ? gifts.Where(gift => !IsFromFriend(gift)) : [];

    static bool FriendsKnown => InGameFriendsProvider.Current?.HasFetched == true;

    /// <summary>A longer answer replaces the list; an equal or shorter one leaves it.</summary>
    List<GiftModel> Merge(List<GiftModel>? fetched)
    {
        if (fetched is not null && fetched.Count > gifts.Count)
        {
            gifts.Clear();
            gifts.AddRange(fetched);
        }
        return gifts;
    }

    IEnumerator GetGiftsInInterval(
        GiftsDynamoConnector.OnSuccessGiftsGet? onSuccess,
        GiftsDynamoConnector.OnFailure? onFailure
    )
    {
        while (true)
        {
            if (gifts.Count < MaxGifts)
                Connector.GetGifts(
                    CognitoEntry.saveID,
                    fetched =>
                    {
                        var merged = Merge(fetched);
                        onSuccess?.Invoke(merged);
                    },
                    error =>
                    {
                        Log.Error(FetchFailed + error.Message);
                        onFailure?.Invoke(error);
                    }
                );
            else
                onSuccess?.Invoke(gifts);
            yield return Wait.Seconds(IntervalInSeconds);
        }
    }

    protected override void OnDestroyed() => KillGetGiftsRoutine();
}
