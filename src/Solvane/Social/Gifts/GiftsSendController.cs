namespace Solvane;

/// <summary>
/// The two limits on sending: so many gifts a day, and one gift to the same friend within a cooldown. Tells the social
/// screen when a count changed or a friend may be given a gift again.
/// </summary>
public sealed class GiftsSendController : SceneSingleton<GiftsSendController>
{
    public const int SECONDS_IN_MINUTE = 60;
    public const int DAY_IN_SECONDS = 86400;
    const int DefaultGiftsPerDay = 5;

    public delegate void OnDataChanged(string? saveID);

    public int AvailableGifts;
    Routine? refreshSendersRoutine;

    /// <summary>With no save id when the counts changed; with a friend's when that friend's cooldown ended.</summary>
    public static event OnDataChanged? onUpdate;

    static GiftsSynchronizer.Data Data => GiftsSynchronizer.Instance.GetData();

    public static long UTCNow => (long)ServerTime.getTime();

    public static int GetMaxGiftsAmountPerDay() =>
        BundleManager.GetParamByKey(BalancedParam.Key.amountOfGiftsToSend, DefaultGiftsPerDay);

    public static int GetAmountOfGiftsToSend() => GetMaxGiftsAmountPerDay();

    public static int GetCooldownToSendGiftToSpecificFriendInMinutes() =>
        BundleManager.GetCooldownToSendGiftToSpecificFriendInMinutes();

    public int GetAvailableGifts() => AvailableGifts;

    public void Initialize()
    {
        NormalizeSendedGifts();
        NormalizeGiftsCooldownTimers(true);
        TryToRunRefreshRoutine();
        CheckingForUnlockFeature();
    }

    public bool CanSendGiftToFriend(string saveID, bool checkForFriendList) =>
        !WasGiftSendedToFriend(saveID) && (checkForFriendList || CanSendGiftWithCurrentLimit());

    public static bool WasGiftSendedToFriend(string saveID) =>
        Data.giftsSent.TryGetValue(saveID, out var sent) && sent > CooldownStart();

    public static bool WasGiftAlreadySendedToFriend(string saveID) => WasGiftSendedToFriend(saveID);

    public static bool CanSendGiftWithCurrentLimit()
    {
        var timers = Data.giftsCooldownTimers;
        return timers.Count < GetMaxGiftsAmountPerDay() || timers.Any(time => time < UTCNow - DAY_IN_SECONDS);
    }

    /// <summary>Records a gift to this friend; nothing when the friend is in cooldown or the day's gifts are spent.</summary>
    public void OnSuccessGiftSendToFriend(string saveID)
    {
        if (WasGiftSendedToFriend(saveID) || !CanSendGiftWithCurrentLimit())
            return;
        var now = UTCNow;
        Data.giftsSent[saveID] = now;
        Data.giftsCooldownTimers.Add(now);
        NormalizeGiftsCooldownTimers(false);
        NormalizeSendedGifts();
        TryToRunRefreshRoutine();
        onUpdate?.Invoke(null);
        SaveDynamoConnector.Current?.InstantSave(false);
    }

    /// <summary>
    /// Takes back a gift recorded at <paramref name="sentAt"/> whose write failed, so that neither the day's gift nor the
    /// friend's cooldown is spent on nothing.
    /// </summary>
    public void OnFailedGiftSendToFriend(string saveID, long sentAt)
    {
        var changed = Data.giftsCooldownTimers.Remove(sentAt);
        if (Data.giftsSent.TryGetValue(saveID, out var sent) && sent == sentAt)
            changed |= Data.giftsSent.Remove(saveID);
        if (!changed)
            return;
        NormalizeGiftsCooldownTimers(false);
        TryToRunRefreshRoutine();
        onUpdate?.Invoke(null);
        onUpdate?.Invoke(saveID);
        SaveDynamoConnector.Current?.InstantSave(false);
    }

    /// <summary>-1 with nothing pending; else the seconds until the oldest send of the day stops counting.</summary>
    public static long GetDurationInSecondsToNextGift()
    {
        var timers = Data.giftsCooldownTimers;
        return timers.Count == 0 ? -1 : Math.Max(-1, timers.Min() + DAY_IN_SECONDS - UTCNow);
    }

    public void NormalizeGiftsCooldownTimers(bool forceNotifyUdpate)
    {
        var timers = Data.giftsCooldownTimers;
        var expired = timers.Where(time => time <= UTCNow - DAY_IN_SECONDS).ToList();
        AvailableGifts = Math.Max(0, GetMaxGiftsAmountPerDay() + expired.Count - timers.Count);
        foreach (var time in expired)
            timers.Remove(time);
        if (expired.Count > 0 || forceNotifyUdpate)
            onUpdate?.Invoke(null);
    }

    public void NormalizeSendedGifts()
    {
        var sent = Data.giftsSent;
        foreach (var (saveID, _) in sent.Where(entry => entry.Value <= CooldownStart()).ToList())
        {
            sent.Remove(saveID);
            onUpdate?.Invoke(saveID);
        }
    }

    public void TryToRunRefreshRoutine()
    {
        KillRoutine();
        if (Data.giftsCooldownTimers.Count >= GetMaxGiftsAmountPerDay() || Data.giftsSent.Count > 0)
            refreshSendersRoutine = Routines.Run(RefreshRoutine());
    }

    public void KillRoutine()
    {
        Routines.Kill(refreshSendersRoutine);
        refreshSendersRoutine = null;
    }

    public void CheckingForUnlockFeature()
    {
        GameState.OnLevelUp -= GameState_OnLevelUp;
        if (GameState.Instance.actualLevel < GiftsAPI.GiftsFeatureMinLevel)
            GameState.OnLevelUp += GameState_OnLevelUp;
    }

    public void GameState_OnLevelUp()
    {
        if (GameState.Instance.actualLevel < GiftsAPI.GiftsFeatureMinLevel)
            return;
        onUpdate?.Invoke(null);
        GameState.OnLevelUp -= GameState_OnLevelUp;
    }

    IEnumerator RefreshRoutine()
    {
        while (true)
        {
            NormalizeGiftsCooldownTimers(false);
            NormalizeSendedGifts();
            yield return Wait.Seconds(BundleManager.GetGiftsToSendRefreshIntervalInSeconds());
        }
    }

    static long CooldownStart() => UTCNow - GetCooldownToSendGiftToSpecificFriendInMinutes() * (long)SECONDS_IN_MINUTE;

    protected override void OnDestroyed()
    {
        KillRoutine();
        GameState.OnLevelUp -= GameState_OnLevelUp;
    }
}
