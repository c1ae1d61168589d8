/*
 * Redraws the whole queue from the machine's state whenever something changes, rather than
 * patching single places. InitializeQueuePanel builds the waiting places, and PrepareInProduction
 * describes the main slot and sets productionTime. When time is left, InitializeQueuePanel starts
 * UpdateTime, which refreshes the bar each second and asks for a redraw at the end. The
 * timeRoutine handle keeps that to one timer. Buying a place and both speed-ups start from buttons
 * drawn here.
 */
namespace Solvane;

// The queue panel: the item in production, the waiting places, the preview of a hovering item, and buying a place.
public sealed partial class ProductionInitializer
{
    const string FreeTerm = "FREE";

    public void InitializeQueuePanel()
    {
        if (machine == null)
            return;
        var waiting = machine.GetItemsInQueue();
        var icon = machine.MachineInfo.RoomIconWhite;
        List<ProductionQueueData> places =
        [
            .. waiting.Select(item => new ProductionQueueData(
                ProductionPlaceLook.Item,
                ResourcesHolder.val.GetSpriteForItem(item),
                icon
            )),
        ];
        // The preview takes a waiting place only while something is being made; on an idle machine
        // PrepareInProduction puts it in the main slot instead.
        if (tempInQueue is { } preview && machine.IsProducing() && places.Count < machine.QueueSize - 1)
            places.Add(new(ProductionPlaceLook.Item, ResourcesHolder.val.GetSpriteForItem(preview), icon));
        // QueueSize counts the item in production too. With a size of 4 and two waiting items
        // there are 3 places: two filled and one empty.
        while (places.Count < machine.QueueSize - 1)
            places.Add(new(ProductionPlaceLook.Empty, null, icon));

        // The button's action keeps this price, so Expand charges the amount that was shown.
        int price = DiamondCostCalculator.GetQueueSlotCost(machine.QueueSize);
        Controller
            .GetQueuePanel()
            .Initialize(
                new(
                    new(true, price, () => Expand(price)),
                    machine.QueueSize < machine.GetMaxQueueSize(),
                    waiting.Count > 1,
                    PrepareInProduction(),
                    places
                )
            );
        // Must follow PrepareInProduction, which has just set productionTime. The null check
        // prevents a second timer when the panel is redrawn during a count.
        if (productionTime > 0 && timeRoutine == null)
            timeRoutine = StartRoutine(UpdateTime());
    }

    public void AddTempToQueue(ItemRef item, ItemRef? current, ItemProductionMachine shown)
    {
        tempInQueue = item;
        InitializeQueuePanel();
    }

    public void HideTempToQueue(ItemRef? current, ItemProductionMachine shown)
    {
        tempInQueue = null;
        InitializeQueuePanel();
    }

    /// <summary>
    /// The caller must have checked that machine is not null. A running item comes first, then a
    /// preview, then the empty look.
    /// </summary>
    InProductionData PrepareInProduction()
    {
        var shown = machine!;
        int waitingCount = shown.GetItemsInQueue().Count;
        if (shown.GetActualItem() is { } item)
        {
            var entry = ResourcesHolder.val.GetItemInfos(item);
            // The cast drops fractions: 89.7 seconds left of 120 gives 89, so 31 are shown as
            // passed.
            productionTime = (int)shown.actualItemProductionTime;
            bool isFree = TutorialValues_QRN.IsSpeedUpProductionForFree(item);
            int full = (int)entry.ProductionTime;
            return new()
            {
                viewStrategy = InProductionView.InProduction,
                itemImage = entry.image,
                timePassed = full - productionTime,
                timeRequired = full,
                isForFree = isFree,
                speedUpLabel = isFree ? Localization.Get(FreeTerm) : $"{shown.GetSpeedUpProductionCost()}",
                onSpeedUp = SpeedUpWithDiamonds,
                isSpeedUpBlinking = TutorialValues_QRN.IsSpeedUpProductionButtonBlinking(item),
                canSpeedUpWithAd =
                    AdSpeedUpConfig.Values.Enabled()
                    && !isFree
                    && AdsController.Instance.IsAdAvailable(
                        nameof(ProductionInitializer),
                        AdsController.AdType.rewarded_ad_speedup_item_production
                    ),
                adSpeedUpLabel = $"{shown.EstimateAdSpeedUpPercent()}%",
                onAdSpeedUp = SpeedUpWithAd,
                productsCount = 1 + waitingCount,
            };
        }

        productionTime = 0;
        if (tempInQueue is { } preview)
        {
            var entry = ResourcesHolder.val.GetItemInfos(preview);
            return new()
            {
                viewStrategy = InProductionView.TempItem,
                itemImage = entry.image,
                timeRequired = (int)entry.ProductionTime,
                productsCount = waitingCount,
            };
        }
        return new()
        {
            viewStrategy = InProductionView.None,
            facilityIconImage = shown.MachineInfo.RoomIconWhite,
            productsCount = waitingCount,
        };
    }

    void SpeedUpWithDiamonds()
    {
        // Stopped first so the redraw below can decide anew. After a purchase the time is 0 and no
        // timer starts; if the diamonds were lacking, time is left and the timer starts again.
        StopTimer();
        machine?.SpeedUpWithDiamonds();
        InitializeDiamonds();
        InitializeQueuePanel();
    }

    /// <summary>After the advertisement the machine is tapped again, so that this popup comes back.</summary>
    public void SpeedUpWithAd()
    {
        // Both callbacks use this copy, because the popup's machine may have changed by the time
        // they run.
        var shown = machine;
        forceReselectAfterShowAd = true;
        // Set before the advertisement is shown, so it is in place whenever that closes. It
        // removes itself after one run.
        AdsController.Instance.onAdClosedAction = () =>
        {
            if (forceReselectAfterShowAd && shown != null)
            {
                shown.ForceClick();
                Log.Info("Reselecting the production popup after ad");
            }
            forceReselectAfterShowAd = false;
            AdsController.Instance.onAdClosedAction = null;
        };
        RewardedAd.Show(nameof(ProductionInitializer), AdsController.AdType.rewarded_ad_speedup_item_production, () =>
        {
            shown?.SpeedUpWithAd();
            new AdClaimAction($"{AdsController.AdType.rewarded_ad_speedup_item_production}").SendEvents();
        });
    }

    void Expand(int price)
    {
        var state = GameState.Instance;
        if (machine == null)
            return;
        if (state.diamondAmount >= price)
        {
            state.RemoveDiamonds(price, EconomySource.MissingResourcesBuy, true);
            // Adds one place; the QueueSize setter also redraws the panel while the popup is
            // shown.
            machine.EnlargeQueue();
            InitializeDiamonds();
            InitializeQueuePanel();
            var action = new QueueExtendAction(machine.Tag);
            action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
            action.SendEvents();
        }
        else
            Shortfall.VisitCurrencyShop(IAPShopSection.sectionDiamonds);
    }

    IEnumerator UpdateTime()
    {
        // Less than one whole second is left, so there is nothing to count.
        if (productionTime < 1)
        {
            timeRoutine = null;
            InitializeQueuePanel();
            yield break;
        }
        yield return Wait.Seconds(1);
        while (true)
        {
            if (machine?.GetActualItem() is not { } item)
                break;
            // Read from the machine each second instead of counted down, so a shortened wait shows
            // at the next tick.
            productionTime = (int)machine.actualItemProductionTime;
            int full = (int)ResourcesHolder.val.GetItemInfos(item).ProductionTime;
            Controller.SetRemainingTime(productionTime, full);
            if (productionTime < 1)
                break;
            yield return Wait.Seconds(1);
        }
        // Cleared before the redraw; with the old handle still set, InitializeQueuePanel would
        // start no timer for a following item.
        timeRoutine = null;
        InitializeQueuePanel();
    }

    void StopTimer()
    {
        timeRoutine?.Stop();
        timeRoutine = null;
    }
}
