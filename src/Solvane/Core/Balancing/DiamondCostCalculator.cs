namespace Solvane;

/// <summary>What time, missing coins and the like cost in diamonds. Single precision; halves round to the even number.</summary>
public static class DiamondCostCalculator
{
    private const string AlwaysFreeTag = "BlueDoc";
    private const int DiamondsInBasePack = 30;
    private const float OneHour = 3600;
    private const float TwoHours = 7200;

    /// <summary>Finishing a construction, an upgrade or an expansion now.</summary>
    public static int GetCostForBuilding(float timeRemaining, float baseTime, string objectTag = "")
    {
        if (objectTag == AlwaysFreeTag || TutorialValues_QRN.IsBuidlingAndSpeedUpForFree(objectTag))
            return 0;

        var fullPrice = baseTime < TwoHours ? baseTime * 0.0021667f + 0.35f : (baseTime - TwoHours) * 0.0006f + 16;
        var cost = Numbers.Ceil(timeRemaining / baseTime * Numbers.Round(fullPrice));
        // Past its end, or with no length at all (0 / 0), a countdown would have a price below zero: paid, it would
        // give diamonds. Such a one costs nothing, as an action's does.
        return cost == 0 ? 1 : Math.Max(cost, 0);
    }

    /// <summary>Finishing any other timed action now.</summary>
    public static int GetCostForAction(float timeRemaining, float baseTime, string? objectTag = null)
    {
        var fullPrice = baseTime < OneHour ? 1.215f + baseTime * 0.000833f : 4.215f + (baseTime - OneHour) * 0.0002267f;
        var cost = Numbers.Round(timeRemaining / baseTime * Numbers.Round(fullPrice));
        return cost == 0 ? 1 : Math.Max(cost, 0);
    }

    /// <summary>The coins that thirty diamonds are worth at the player's level.</summary>
    public static int GetBaseIAPCoinAmount() => Numbers.Round(BasePackCoins(GameState.Instance.actualLevel));

    public static int GetMissingCoinsCost(int missingCoinsAmount) =>
        Numbers.Ceil((float)missingCoinsAmount / GetBaseIAPCoinAmount() * DiamondsInBasePack);

    public static int GetMissingVoucherCost(int missingVoucherCost) =>
        missingVoucherCost * AlgorithmHolder.GetVoucherCostInDiamond();

    public static int GetQueueSlotCost(int slotIndex) =>
        MiscConfig.Current.GetQueueSlotCostInDiamondPerLevel(slotIndex);

    /// <summary>Type 0 is the fields, whose price grows with the expansions bought; others are priced as the hundredth.</summary>
    public static int GetExpansionCost(int type)
    {
        var bought = type == 0 ? GameState.Instance.ExpansionsField : 100;
        var cost = BasePackCoins(bought + 1) * (27 * bought + 15) / DiamondsInBasePack * 0.25f;
        Log.Info($"Calculated Expansion cost = {cost}");
        return Numbers.Round(cost);
    }

    private static float BasePackCoins(int level) => MathF.Log10(level + 3) * (level * level * 0.48f) + 180;
}
