namespace Solvane;

// Finishing or shortening the current item, and the time it takes.
public sealed partial class ItemProductionMachine
{
    float FullTime => actualItem is { } item ? ResourcesHolder.val.GetItemInfos(item).ProductionTime : 0;

    public int GetSpeedUpProductionCost() =>
        actualItem == null ? 1
        : TutorialValues_QRN.IsSpeedUpProductionForFree(actualItem) ? 0
        : DiamondCostCalculator.GetCostForAction(actualItemProductionTime, FullTime, Tag);

    /// <summary>Finishes the current item at once; it goes straight into storage, even a full one.</summary>
    public void SpeedUpWithDiamonds()
    {
        int price = GetSpeedUpProductionCost();
        if (!Shortfall.HasDiamonds(price))
            return;
        GameState.Instance.RemoveDiamonds(price, EconomySource.SpeedUpProduction, true);
        actualItemProductionTime = 0;
        speedUpUsed = true;
        NotificationCenter.Instance.BoughtWithDiamonds.Raise(new());
        analyticAction = new ProductionBoostAction(MachineInfo.Tag, ItemName);
        analyticAction.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        analyticAction.SendEvents();
    }

    public new int EstimateAdSpeedUpPercent() =>
        AdSpeedUpConfig.Values.CalcSpeededUpPercent(actualItemProductionTime, _timesSpeededUpWithAd);

    /// <summary>Halves a long wait, or ends a short one.</summary>
    public void SpeedUpWithAd()
    {
        actualItemProductionTime = AdSpeedUpConfig.Values.CalcSpeededUp(
            actualItemProductionTime,
            _timesSpeededUpWithAd
        );
        _timesSpeededUpWithAd++;
        if (actualItemProductionTime == 0)
            speedUpUsed = true;
    }

    string ItemName => actualItem is { } item ? ResourcesHolder.val.GetItemInfos(item).Key : "";
}
