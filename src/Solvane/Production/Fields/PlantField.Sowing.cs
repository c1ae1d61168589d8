/*
 * Starts a crop for coins and shortens its growth for an advertisement or diamonds. Seed makes its
 * checks before it changes anything, and a shortage of coins goes to OfferMissingCoins, which can
 * call Seed again after the purchase. Both speed-ups only lower ProductionTimeLeft: the state
 * stays producing until IsoUpdate takes the time below zero and calls StartWaiting.
 */
namespace Solvane;

// Sowing for coins, and cutting the growth short.
public partial class PlantField
{
    const string NotEnoughCoinsTerm = "NOT_ENOUGH_COINS_INFO";

    /// <summary>
    /// True only when the crop was sown and its coins were taken. A field that is not empty, a tile
    /// outside the footprint or a closed tutorial gate gives false without any offer.
    /// </summary>
    public bool Seed(Vector2i tile, ItemRef item)
    {
        if (tableState != TableState.empty || !IsOnPosition(tile))
            return false;
        if (!TutorialConditions_QRN.IsFulfilled(new ShowPlantHoverForSeedTutorialCondition(this)))
            return false;

        var player = GameState.Instance;
        var entry = ResourcesHolder.val.GetItemInfos(item) as BaseItemInfo;
        // An item whose info is no BaseItemInfo takes the same way out as a short purse, with a
        // price of 0.
        if (entry == null || player.coinAmount < entry.CoinPrice)
        {
            OfferMissingCoins(tile, item, entry?.CoinPrice ?? 0);
            return false;
        }

        SoundsController.Instance.PlaySeedPlant();
        tableState = TableState.producing;
        producedItem = item;
        // Equal times put GrowthStage at 0, so both must be set before SetItemSprite picks the
        // art.
        ProductionTime = ProductionTimeLeft = entry.ProductionTime;
        // The count belongs to one crop, as it feeds the calculation of the next advertisement's
        // share.
        _timesSpeededUpWithAd = 0;
        SetItemSprite();
        // Idle loops without end, so it is started from the end of the click's scale curve.
        StartAnimation(PlantFieldAnimation.Click, TapAnimationSpeed, onScaleEnd: () =>
            StartAnimation(PlantFieldAnimation.Idle)
        );

        player.RemoveCoins(entry.CoinPrice, EconomySource.PlantField, updateCounter: true);
        ItemBadgeHintsController.Current?.AddItemInProduction(item, 1);
        analyticAction = ProductionStartAction.Sown(Tag, entry.Key, entry.CoinPrice);
        GiftSystem.Instance.CreateItemUsed(
            tile.ToWorld() + Vector3.UnitY,
            entry.CoinPrice,
            sprite: ResourcesHolder.val.coinSprite
        );

        NotificationCenter.Instance.ProductionStarted.Raise(new(item));
        StoryNotificationCenter.Instance.itemActionEvent.Invoke(
            new(StoryAction.StoryActionType.PRODUCE, StoryAction.StoryActionSubject.RESOURCE, item, 1)
        );
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.ItemSeeded);
        return true;
    }

    /// <summary>The first field of a drag offers the coins; the fields after it only say that the purse is empty.</summary>
    void OfferMissingCoins(Vector2i tile, ItemRef item, int price)
    {
        // Only a drag with the field miniature leads to an offer or a message; any other caller
        // just gets false from Seed.
        if (UIController.Instance.ActiveTool.OrNull()?.Get<PlantFieldDraggableMiniature>() is not { } miniature)
            return;
        if (miniature.HasSownOrReaped)
        {
            if (miniature.IsFirstRefusalAt(this))
                MessageController.Instance.ShowMessage(Localization.Get(NotEnoughCoinsTerm));
            return;
        }

        miniature.Close();
        // A price of 30 with 12 coins in the purse asks for 18; the floor of 1 covers the unknown
        // item, whose price comes in as 0.
        int missing = Math.Max(1, price - GameState.Instance.coinAmount);
        // Sowing is tried again from the start after the purchase, so the field, the gate and the
        // purse are all checked anew.
        Shortfall.Offer([new MissingCoin(missing, nameof(MissingResoucesCategory.Seeding), Tag)], onBought: () =>
            Seed(tile, item)
        );
    }

    /// <summary>Takes a share of the time off; true when the crop is now ripe.</summary>
    public bool SpeedUpWithAd()
    {
        // The count goes in before it is raised, so a crop's first advertisement is reckoned with
        // 0.
        ProductionTimeLeft = AdSpeedUpConfig.Values.CalcSpeededUp(ProductionTimeLeft, _timesSpeededUpWithAd);
        _timesSpeededUpWithAd++;
        return ProductionTimeLeft == 0;
    }

    public int SpeedUpPrice =>
        producedItem != null && TutorialValues_QRN.IsFreePlantSpeedUp(producedItem)
            ? 0
            : DiamondCostCalculator.GetCostForAction(ProductionTimeLeft, ProductionTime, "");

    /// <summary>Pays the rest of the growth with diamonds; true when paid.</summary>
    public bool SpeedUpWithDiamonds()
    {
        if (tableState != TableState.producing)
            return false;

        // Read before the time is set to 0, since the price depends on the time left; the same
        // figure is charged and reported.
        int cost = SpeedUpPrice;
        var player = GameState.Instance;
        if (!Shortfall.HasDiamonds(cost))
            return false;

        // A free speed-up skips the payment but still finishes the crop and reports a flow of 0.
        if (cost > 0)
            player.RemoveDiamonds(cost, EconomySource.SpeedUpPlantField, true);
        ProductionTimeLeft = 0;
        NotificationCenter.Instance.BoughtWithDiamonds.Raise(new());
        var action = new ProductionBoostAction(Tag, ResourcesHolder.val.GetItemInfos(producedItem!).Key);
        action.AddResourceFlow(new DiamondFlow(cost, TransactionVector.OUT));
        action.SendEvents();
        analyticAction = action;
        return true;
    }

    /// <summary>Moves the hover to this field, as a tap would.</summary>
    public void SelectForSpeedUp() => OnClickWorking();
}
