using System.Globalization;

namespace Solvane;

public sealed class InterstitialsSaveData
{
    /// <summary>Events counted since the last interstitial.</summary>
    public int eventCounter;
}

/// <summary>The event counter of the interstitials, kept in the save as the number and an "@".</summary>
public sealed class InterstitialsSynchronizer
{
    static InterstitialsSynchronizer? instance;

    public static InterstitialsSynchronizer Instance => instance ??= new();

    public InterstitialsSaveData data = new();

    public void IncrementEventCounter() => data.eventCounter++;

    public int GetEventCounter() => data.eventCounter;

    public void ResetEventCounter() => data.eventCounter = 0;

    public bool IsTimeForInterstitial()
    {
        var values = InterstitialConfig.Values;
        if (!values.enable)
        {
            Log.Info("Interstitials disabled.");
            return false;
        }
        if (CheckBoughtAnyIAP())
            return false;
        if ((GameState.Instance?.actualLevel ?? 0) < values.minimumLevel)
        {
            Log.Info("Interstitials disabled on this level.");
            return false;
        }
        return data.eventCounter >= values.eventInterval;
    }

    public static bool CheckBoughtAnyIAP()
    {
        var purchases = IAPController.Instance.GetNumCompletedTransactions();
        if (purchases < 1)
            return false;
        Log.Info($"At least one purchase was made ({purchases}). Skipping interstitial.");
        return true;
    }

    public string SaveToString() =>
        $"{Checkers.CheckedAmount(data.eventCounter, 0, int.MaxValue, "interstitialEventCounter")}@";

    /// <summary>An empty text keeps the counter; a text whose part before "@" is no number fails the load.</summary>
    public void LoadFromString(string? saveString)
    {
        if (string.IsNullOrEmpty(saveString))
            return;
        data.eventCounter = int.Parse(saveString.Split('@')[0], CultureInfo.InvariantCulture);
    }
}
