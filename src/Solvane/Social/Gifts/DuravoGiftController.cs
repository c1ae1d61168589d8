namespace Solvane;

/// <summary>When the neighbour's own gift is due: only in an empty mailbox, an interval after gifts were last seen.</summary>
public sealed class DuravoGiftController
{
    public const int SECONDS_IN_HOUR = 3600;

    static GiftsSynchronizer.Data Data => GiftsSynchronizer.Instance.GetData();

    public static int AddDovuGiftIntervalInHours => BundleManager.GetAddDuravoGiftIntervalInHours();

    public bool ShouldAddGiftFromDuravo()
    {
        if (GameState.Instance.actualLevel < GiftsAPI.GiftFromDuravoMinLevel)
            return false;
        if (GiftsAPI.Current?.GetGifts() is { Count: > 0 })
            return false;
        var last = Data.LastBuyOrLastRefreshWithSomeGiftsTime;
        return last == -1 || last + AddDovuGiftIntervalInHours * (long)SECONDS_IN_HOUR < GiftsSendController.UTCNow;
    }

    public void UpdateLastBuyOrLastRefreshWithSomeGiftsTime() =>
        Data.LastBuyOrLastRefreshWithSomeGiftsTime = GiftsSendController.UTCNow;
}
