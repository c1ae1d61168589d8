namespace Solvane;

/// <summary>
/// Keeps the gift polling going at home and turns each answer into the givers it announces; opens gifts, with the
/// neighbour's own when it is due.
/// </summary>
public sealed class GiftsReceiveController
{
    public delegate void OnGiversUpdate(List<Giver> givers);

    public static GiftsReceiveController Instance { get; } = new();

    readonly DuravoGiftController duravoGiftController = new();

    /// <summary>The givers after each fetch or collection; an empty list also stands for a failure.</summary>
    public static event OnGiversUpdate? onGiversUpdate;

    /// <summary>Says what "Open all" gave.</summary>
    public const string OpenedTerm = "GIFT_SYSTEM/GIFTS_OPENED";

    /// <summary>Seconds between the flights of the gifts opened together, and the room between their starts.</summary>
    const float FlightStagger = .15f;
    const float FlightSpread = 220;

    static readonly Dictionary<GiftRewardType, string> IconKeys = new()
    {
        [GiftRewardType.Coin] = "coin",
        [GiftRewardType.Diamond] = "diamond",
        [GiftRewardType.Voucher] = "voucher",
        [GiftRewardType.Ticket] = "ticket",
        [GiftRewardType.ServiceCard] = "service_card",
    };

    static GiftsAPI? Api => GiftsAPI.Current;

    public void Initialize(bool isVisiting)
    {
        Api?.KillGetGiftsRoutine();
        if (isVisiting)
        {
            onGiversUpdate?.Invoke([]);
            return;
        }
        Api?.StartGetGiftsInInterval(OnGiftsPolled, HandleError);
    }

    /// <summary>Gifts of strangers pay nothing and go at once, so that they never fill the mailbox against friends.</summary>
    void OnGiftsPolled(List<GiftModel> gifts)
    {
        if (GiftsAPI.FromStrangers(gifts).ToList() is { Count: > 0 } strangers && Api is { } api)
            api.DeleteGifts(strangers, null, HandleError);
        if (gifts.Any(GiftsAPI.IsFromFriend))
            duravoGiftController.UpdateLastBuyOrLastRefreshWithSomeGiftsTime();
        AnnounceGivers(gifts);
    }

    static void AnnounceGivers(List<GiftModel> gifts)
    {
        if (onGiversUpdate is null)
            return;
        GiftsAPI.GetGivers(
            gifts,
            givers => onGiversUpdate?.Invoke(givers),
            error =>
            {
                Log.Warning(error.Message);
                onGiversUpdate?.Invoke([]);
            }
        );
    }

    public static void FetchGifts() => Api?.FetchGifts(AnnounceGivers);

    public bool ShouldAddGiftFromDuravo() => duravoGiftController.ShouldAddGiftFromDuravo();

    public void UpdateLastBuyOrLastRefreshWithSomeGiftsTime() =>
        duravoGiftController.UpdateLastBuyOrLastRefreshWithSomeGiftsTime();

    /// <summary>
    /// Grants one coin gift per giver, at most a mailbox's worth (one fewer with the neighbour's), then deletes the
    /// collected gifts. The rewards come first: a gift whose row could not be deleted stays to be opened again.
    /// </summary>
    public void CollectAll(List<Giver> giversList, bool addDuravo)
    {
        if (giversList.Count == 0 && !addDuravo)
            return;
        var rewarded = Math.Max(0, Math.Min(giversList.Count, GiftsAPI.MaxGifts - (addDuravo ? 1 : 0)));
        var duravo = addDuravo ? GiftRewardGenerator.GenerateReward(EconomySource.SocialBox) : null;
        foreach (var giver in giversList.Take(rewarded))
            giver.reward = GiftRewardGenerator.GenerateReward(EconomySource.SocialBox);

        List<GiftReward> came = [];
        if (duravo != null)
            came.Add(duravo);
        came.AddRange(giversList.Select(giver => giver.reward).OfType<GiftReward>());
        foreach (var reward in came)
            reward.CollectReward();
        foreach (
            var reward in ServiceCardsDynamicReward.Instance.GetRewards(
                BoxAssetsDatabase.BoxAssetsType.Social,
                int.MaxValue,
                false
            )
        )
        {
            reward.Collect();
            came.Add(reward);
        }
        // The flights leave side by side from the button and one after another, so that their amounts never cover
        // each other.
        foreach (var (index, reward) in came.Index())
        {
            reward.startShift = new((index - (came.Count - 1) / 2f) * FlightSpread, 0);
            reward.SetDelay(FlightStagger * index);
            reward.PlayUICollectAnimation();
        }
        if (came.Count > 0)
            MessageController.Instance?.ShowMessage(Localization.Format(OpenedTerm, Summary(came)));

        if (Api is not { } api)
            return;
        var ids = giversList.Select(giver => giver.GetGiftId()).ToHashSet();
        api.DeleteGifts(
            [.. api.GetGifts().Where(gift => ids.Contains(gift.ID))],
            remaining =>
            {
                UpdateLastBuyOrLastRefreshWithSomeGiftsTime();
                AnnounceGivers(remaining);
            },
            error =>
            {
                HandleError(error);
                AnnounceGivers(api.GetGifts());
            }
        );
    }

    /// <summary>What the opened gifts gave, each kind once with its whole amount: "105 (coin), 1 (card)".</summary>
    public static string Summary(IEnumerable<GiftReward> rewards) =>
        string.Join(
            ",  ",
            rewards
                .GroupBy(reward => reward.rewardType)
                .Select(kind =>
                    $"{Localization.Number(kind.Sum(reward => reward.amount))} "
                    + (
                        IconKeys.TryGetValue(kind.Key, out var icon)
                            ? $"<sprite={icon}>"
                            : string.Join(", ", kind.Select(reward => reward.GetName()).Distinct())
                    )
                )
        );

    public void HandleError(Exception ex) => Log.Error(ex.Message);
}
