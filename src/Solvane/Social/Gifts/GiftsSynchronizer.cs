using System.Globalization;

namespace Solvane;

/// <summary>What the player's save keeps of gifts: the day's sends, the friends given one lately, and when gifts were last seen.</summary>
public sealed class GiftsSynchronizer
{
    public static GiftsSynchronizer Instance { get; } = new();

    readonly Data data = new();

    public sealed class Data
    {
        /// <summary>Unix seconds of the gifts sent within the last day.</summary>
        public List<long> giftsCooldownTimers = [];

        /// <summary>When gifts were last found waiting or collected; -1 for never.</summary>
        public long LastBuyOrLastRefreshWithSomeGiftsTime = -1;

        /// <summary>Friend's save id to the time of the last gift sent to them.</summary>
        public Dictionary<string, long> giftsSent = [];

        public List<string> SendedGiftsToList() =>
            [.. giftsSent.Select(entry => $"{entry.Key};{entry.Value.ToString(CultureInfo.InvariantCulture)}")];
    }

    public Data GetData() => data;

    public Dictionary<string, long> GetSentGifts() => data.giftsSent;

    public List<long> GetGiftsCooldownTimers() => data.giftsCooldownTimers;

    public long GetLastBuyOrLastRefreshWithSomeGiftsTime() => data.LastBuyOrLastRefreshWithSomeGiftsTime;

    public void Save(Save save)
    {
        save.GiftsCooldownTimers = [.. data.giftsCooldownTimers];
        save.SendedGifts = data.SendedGiftsToList();
        save.LastBuyOrLastRefreshWithSomeGiftsTime = data.LastBuyOrLastRefreshWithSomeGiftsTime;
    }

    public void Load(Save save, bool isVisiting) =>
        Load(save.GiftsCooldownTimers, save.SendedGifts, save.LastBuyOrLastRefreshWithSomeGiftsTime, isVisiting);

    /// <summary>A visited resort's save leaves the player's own gift data as it is.</summary>
    public void Load(
        List<long>? giftsCooldownTimers,
        List<string>? sendedGifts,
        long LastBuyOrLastRefreshWithSomeGiftsTime,
        bool isVisiting
    )
    {
        if (!isVisiting)
        {
            data.giftsCooldownTimers = giftsCooldownTimers is null ? [] : [.. giftsCooldownTimers];
            data.giftsSent = ParseListToDictionary(sendedGifts);
            data.LastBuyOrLastRefreshWithSomeGiftsTime = LastBuyOrLastRefreshWithSomeGiftsTime;
        }
        OnDataLoaded(isVisiting);
    }

    public static void OnDataLoaded(bool isVisiting)
    {
        if (!isVisiting)
            GiftsSendController.Current?.Initialize();
        GiftsReceiveController.Instance.Initialize(isVisiting);
    }

    public static Dictionary<string, long> ParseListToDictionary(List<string>? giftsSent)
    {
        Dictionary<string, long> sent = [];
        foreach (var entry in giftsSent ?? [])
            try
            {
                var parts = entry.Split(';');
                sent.Add(parts[0], long.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture));
            }
            catch (Exception error)
                when (error is IndexOutOfRangeException or FormatException or OverflowException or ArgumentException)
            {
                Log.Warning("Error in sended gift parse: " + error.Message);
            }
        return sent;
    }

    public void dev_ClearGiftsSend()
    {
        data.giftsCooldownTimers.Clear();
        data.giftsSent.Clear();
    }
}
