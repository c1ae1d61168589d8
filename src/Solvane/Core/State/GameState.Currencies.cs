/*
 * Moves coins, diamonds, vouchers and tickets in and out, and tells the save, the analytics, the
 * caller's action record and the HUD about each move. AddResource routes a grant by its type, and
 * RemoveResourcesForFeatures charges a mixed list of costs; both lean on the methods for the
 * single currencies. For coins, diamonds and vouchers the balance changes before the rest, because
 * the later steps read the new figure. How soon a change is saved differs: many moves only mark
 * the state for saving, while diamond grants and bought coins can save at once.
 */
namespace Solvane;

// Nothing here validates: callers decide what the player can afford. A gain made with updateCounter off is shown
// later, by UpdateCounter, when its icon lands on the HUD.
public sealed partial class GameState
{
    /// <summary>
    /// Sent with diamond earnings as well as coin earnings, since AnnounceEarning serves both.
    /// </summary>
    private const string AnyCoinSource = "ANY_COIN_SOURCE";
    /// <summary>
    /// Seconds between one payment marker and the next, so that they do not rise on top of each
    /// other.
    /// </summary>
    private const float PaymentMarkerInterval = 0.4f;

    /// <summary>
    /// Assigning this field directly skips the TestView call in CoinAmount's setter; the methods
    /// below change the balance through the property.
    /// </summary>
    public int coinAmount;
    public int diamondAmount;
    public int VoucherAmount;
    /// <summary>
    /// A running total of coins granted with the IAP source. Spending does not lower it, so it can
    /// exceed the current balance.
    /// </summary>
    public int CoinAmountFromIAP;
    public int DiamondAmountFromIAP;
    public bool DiamondUsedLately;

    public int CoinAmount
    {
        get => coinAmount;
        set
        {
            coinAmount = value;
            TestView.SetCoinAmount();
        }
    }

    public int DiamondAmount
    {
        get => diamondAmount;
        set
        {
            diamondAmount = value;
            TestView.SetDiamondAmount();
        }
    }

    public void AddCoins(
        int amount,
        EconomySource source,
        bool updateCounter = true,
        BaseCoreAction? baseCoreAction = null
    )
    {
        Log.Info($"AddCoins: {amount}, Update counter: {updateCounter}");
        CoinAmount += amount;
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.CoinManipulation);
        // Must follow the balance change, so that the reports below go out with the new balance.
        AnalyticsParameters.softCurrency = coinAmount;
        Analytics.ReportInGameItem(EconomyAction.Earn, ResourceType.Coin, source, amount);
        Analytics.AppendIntItemToReport(DeltaDNAEvent.dayCoins, source, ReportType.earn, amount);
        baseCoreAction?.AddResourceFlow(new CoinFlow(amount, TransactionVector.IN));
        // Bought coins do not wait for the marked save. The total is raised first, so the instant
        // save holds both it and the new balance.
        if (source == EconomySource.IAP)
        {
            CoinAmountFromIAP += amount;
            SaveDynamoConnector.Instance.InstantSave();
        }

        if (updateCounter)
        {
            ShowCoins(coinAmount);
            if (amount > 0)
                Sounds.PlayCollectCoins();
        }

        // Runs even with updateCounter off: quests count the coins when they are granted, not when
        // their icon lands.
        AnnounceEarning(amount);
    }

    public void RemoveCoins(
        int amount,
        EconomySource source,
        bool updateCounter = true,
        BaseCoreAction? baseCoreAction = null
    )
    {
        // There is no floor: taking 50 from a balance of 30 leaves -20, so the caller must check
        // first.
        CoinAmount -= amount;
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.CoinManipulation);
        if (updateCounter)
            ShowCoins(coinAmount);
        // Set after the subtraction, so the spending is reported with what is left.
        AnalyticsParameters.softCurrency = coinAmount;
        Analytics.ReportInGameItem(EconomyAction.Spend, ResourceType.Coin, source, amount);
        Analytics.AppendIntItemToReport(DeltaDNAEvent.dayCoins, source, ReportType.spend, amount);
        baseCoreAction?.AddResourceFlow(new CoinFlow(amount, TransactionVector.OUT));
        if (amount > 0)
            Sounds.PlayCashing();
    }

    /// <summary>Saves at once, except <paramref name="fromIAP"/>: a purchase saves when all of it has been granted.</summary>
    public void AddDiamonds(
        int amount,
        EconomySource source,
        bool updateCounter = true,
        bool fromIAP = false,
        BaseCoreAction? baseCoreAction = null
    )
    {
        Log.Info($"AddDiamonds: {amount}, Update counter: {updateCounter}");
        DiamondAmount += amount;
        // The source decides whether diamonds count as bought, while fromIAP only holds back the
        // save. The two are independent, so a purchase has to pass both.
        if (source == EconomySource.IAP)
            DiamondAmountFromIAP += amount;
        // The balance and the bought total are already raised here, so the save contains both. A
        // caller that passes fromIAP has to see to the save itself.
        if (!fromIAP)
            SaveDynamoConnector.Instance.InstantSave();
        AnalyticsParameters.hardCurrency = diamondAmount;
        Analytics.AppendIntItemToReport(DeltaDNAEvent.dayDiamonds, source, ReportType.earn, amount);
        baseCoreAction?.AddResourceFlow(new DiamondFlow(amount, TransactionVector.IN));
        if (updateCounter)
        {
            Sounds.PlayDiamondSpend();
            if (amount > 0)
                ShowDiamonds();
        }

        AnnounceEarning(amount);
    }

    public void RemoveDiamonds(
        int amount,
        EconomySource source,
        bool showSpendAnim = true,
        BaseCoreAction? baseCoreAction = null
    )
    {
        DiamondAmount -= amount;
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.DiamondManipulation);
        // Unlike RemoveCoins, this has no option to hold the counter back; showSpendAnim governs
        // only the marker at the pointer.
        ShowDiamonds();
        AnalyticsParameters.hardCurrency = diamondAmount;
        Analytics.AppendIntItemToReport(DeltaDNAEvent.dayDiamonds, source, ReportType.spend, amount);
        DeltaDNAController.Instance.ReportSpeedUp(source);
        baseCoreAction?.AddResourceFlow(new DiamondFlow(amount, TransactionVector.OUT));
        if (showSpendAnim)
            ShowSpentAtPointer(amount, ResourcesHolder.val.diamondSprite);
        if (amount > 0)
            Sounds.PlayDiamondSpend();
        // Set on every call, even for an amount of zero.
        DiamondUsedLately = true;
    }

    /// <summary>Vouchers have no counter on the HUD.</summary>
    public void AddVoucher(
        int amount,
        EconomySource source,
        bool updateCounter = false,
        BaseCoreAction? baseCoreAction = null
    )
    {
        VoucherAmount += amount;
        // Called after the balance has changed, because RecordVouchers copies VoucherAmount into
        // the analytics parameters.
        RecordVouchers(amount, source, ReportType.earn);
        baseCoreAction?.AddResourceFlow(new VoucherFlow(amount, TransactionVector.IN));
    }

    public void RemoveVoucher(
        int amount,
        EconomySource source,
        bool updateCounter = false,
        BaseCoreAction? baseCoreAction = null
    )
    {
        VoucherAmount -= amount;
        RecordVouchers(amount, source, ReportType.spend);
        baseCoreAction?.AddResourceFlow(new VoucherFlow(amount, TransactionVector.OUT));
    }

    /// <summary>The wheel of fortune keeps the ticket balance.</summary>
    public void AddTickets(int amount, EconomySource source, BaseCoreAction? baseCoreAction = null)
    {
        // A zero or negative amount ends here, so it is neither granted nor reported.
        if (amount <= 0)
            return;

        WheelOfFortuneSynchronizer.Instance?.GrantTickets(amount, baseCoreAction);
        Analytics.ReportInGameItem(EconomyAction.Earn, ResourceType.Ticket, source, amount);
        Analytics.AppendIntItemToReport(DeltaDNAEvent.dayTicket, source, ReportType.earn, amount);
    }

    public void AddResource(
        ResourceType type,
        int amount,
        EconomySource source,
        bool updateCounter = true,
        BaseCoreAction? baseCoreAction = null,
        bool isFromIAP = false
    )
    {
        // A type without a case changes no balance, though the badges are still refreshed after
        // the switch.
        switch (type)
        {
            case ResourceType.Coin:
                AddCoins(amount, source, updateCounter, baseCoreAction);
                break;
            case ResourceType.Diamonds:
                // Only diamonds need isFromIAP. Coins decide on their instant save from the source
                // alone.
                AddDiamonds(amount, source, updateCounter, isFromIAP, baseCoreAction);
                break;
            case ResourceType.Exp:
                AddExperience(amount, source, updateCounter);
                break;
            case ResourceType.Voucher:
                // updateCounter is not passed on, since there is no voucher counter to move.
                AddVoucher(amount, source, baseCoreAction: baseCoreAction);
                break;
            case ResourceType.Ticket:
                AddTickets(amount, source, baseCoreAction);
                break;
        }

        // Comes after the grant, so that badges are refreshed against the new balances.
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>Pays for a feature's renewal, with one "-amount" after another rising from <paramref name="position"/>.</summary>
    public void RemoveResourcesForFeatures(List<NeededResource> resources, Vector3 position)
    {
        Sprite? picture = null;
        // Each cost is taken as the loop reaches it, with no check that the later ones can be
        // paid. The caller must know that the whole list is affordable, or the player is left
        // having paid a part.
        foreach (var (index, need) in resources.Index())
        {
            switch (need.resourceType)
            {
                case ResourceType.Coin:
                    RemoveCoins(need.amount, EconomySource.RenewBuilding);
                    picture = ResourcesHolder.val.coinSprite;
                    break;
                case ResourceType.Diamonds:
                    RemoveDiamonds(need.amount, EconomySource.RenewBuilding);
                    picture = ResourcesHolder.val.diamondSprite;
                    break;
                case ResourceType.Item:
                    // An entry of type Item must carry its item; the other types leave it unread.
                    GetItem(need.item!, need.amount, EconomySource.RenewBuilding);
                    picture = ResourcesHolder.val.GetSpriteForItem(need.item);
                    break;
            }

            // Only the marker waits, as the payment is already made. Three costs show their
            // markers after 0.4, 0.8 and 1.2 seconds.
            ShowSpent(need.amount, picture, position, (index + 1) * PaymentMarkerInterval);
        }
    }

    /// <summary>
    /// Shared by both voucher methods. The amount is passed as a positive number either way, and
    /// direction tells earning from spending.
    /// </summary>
    private void RecordVouchers(int amount, EconomySource source, ReportType direction)
    {
        AnalyticsParameters.voucherAmount = VoucherAmount;
        Analytics.AppendIntItemToReport(DeltaDNAEvent.concierge_reward_collected, source, direction, amount);
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.PositiveEnergyManipulation);
    }

    /// <summary>Quests to earn coins count diamonds too.</summary>
    private static void AnnounceEarning(int amount) =>
        StoryNotificationCenter.Instance.currencyActionEvent.Invoke(
            new(StoryAction.StoryActionType.EARN, StoryAction.StoryActionSubject.CURRENCY, amount, AnyCoinSource)
        );
}
