/*
 * Settles the payment when an object is bought, counts objects put back into storage, and reports
 * builds and moves. Buy first tries a stored copy, then charges coins, or diamonds when there is
 * no coin price, and calls onBuy as soon as one of these succeeds. If the balance falls short,
 * onBuy stays uncalled and the cancel or top-up callbacks carry on from there. Stored copies are
 * counted per Tag in GameState.StoredObjects. ToStored and SendNotificationToStoryBackend are
 * separate entry points that Buy does not call.
 */
namespace Solvane;

// Paying for an object, storing it, and telling the story and events what was built or moved.
public abstract partial class RotatableObject
{
    const float StoredStationParticleScale = 0.8f;

    /// <summary>Pays for the object or takes it out of storage.</summary>
    /// <param name="onBuy">Told whether the object came from storage.</param>
    /// <param name="onResourceBuy">Runs when the player has bought the missing coins.</param>
    public virtual void Buy(Action<bool> onBuy, Action? onCancel, Action? onResourceBuy)
    {
        if (map.BadgeObjectList.Remove(info))
            map.CheckMainButtonBadge();

        var item = (ShopRoomInfo)info.infos;
        bool isBuildless = this is ResourceSpawnerDecorationBuildless;
        // A decoration that is not buildless is priced for the copy being placed, so the coins
        // charged can differ from item.Cost.
        int coins =
            this is Decoration && !isBuildless ? DecorationPrice.ForCopyBeingPlaced(item, item.Cost) : item.Cost;
        int diamonds = item.CostInDiamonds;
        bool isFree = coins == 0 && diamonds == 0;
        // A buildless station priced in diamonds alone skips storage: at 0 coins and 5 diamonds it
        // pays the 5 even if a stored copy exists.
        bool mustPayDiamonds = isBuildless && coins < 1 && diamonds >= 1;
        var source = onResourceBuy != null ? EconomySource.DrawerPurchase : EconomySource.DrawerPurchaseAfterMissing;

        if (!mustPayDiamonds && TakeFromStorage())
        {
            // A stored copy earns no reward on leaving storage, except a free buildless one.
            if (isFree && isBuildless)
            {
                RewardDecoration();
                WorldEffects.Unpack(Centre, StoredStationParticleScale);
            }
            onBuy(true);
        }
        else if (
            coins >= 1 ? PayCoins(coins, source, onCancel, onResourceBuy)
            : diamonds >= 1 ? PayDiamonds(diamonds, source, onCancel)
            : isFree
        )
        {
            RewardDecoration();
            // Mirrors the choice of currency above: an item at 100 coins and 5 diamonds costs the
            // coins alone. A free item also counts as a coin purchase and is reported as a flow of
            // 0 coins.
            bool paidDiamonds = coins < 1 && diamonds >= 1;
            if (!paidDiamonds)
                SaveDynamoConnector.Instance.MarkToSave(SavePriorities.BuildingPurchased);
            var action = new BuildingStartAction(Tag);
            action.AddResourceFlow(
                paidDiamonds
                    ? new DiamondFlow(diamonds, TransactionVector.OUT)
                    : new CoinFlow(coins, TransactionVector.OUT)
            );
            action.SendEvents();
            onBuy(false);
        }
    }

    bool TakeFromStorage()
    {
        if (!GameState.StoredObjects.TryGetValue(Tag, out int stored))
            return false;
        // The last copy removes its entry, so 3 becomes 2 but 1 leaves no key. Finding the key is
        // therefore enough to know that a copy is left.
        if (stored > 1)
            GameState.StoredObjects[Tag] = stored - 1;
        else
            GameState.StoredObjects.Remove(Tag);
        return true;
    }

    bool PayCoins(int price, EconomySource source, Action? onCancel, Action? onResourceBuy)
    {
        // With a price of 500 and 420 coins in hand, 80 are missing; zero or less means the player
        // can pay.
        int missing = price - GameState.Instance.coinAmount;
        if (missing > 0)
        {
            Shortfall.Offer([new MissingCoin(missing, "Building", Tag)], onResourceBuy, onCancel);
            // Nothing has been charged yet. The purchase can go on only through onResourceBuy, so
            // the caller must not treat the offer as a payment.
            return false;
        }

        GameState.Instance.RemoveCoins(price, source, true);
        WorldEffects.Spent(price, ResourcesHolder.val.coinSprite, Centre with { Y = actualData.tilesX * 0.5f });
        if (this is Decoration)
            AnalyticsController.Instance.AppendIntItemToReport(
                DeltaDNAEvent.dayDecorations,
                ReportSource.Build,
                ReportType.earn,
                1
            );
        return true;
    }

    static bool PayDiamonds(int price, EconomySource source, Action? onCancel)
    {
        if (GameState.Instance.diamondAmount < price)
        {
            // Unlike PayCoins, which hands onCancel to the offer, this cancels at once and then
            // opens the diamond shop, so there is no resuming after a top-up.
            map.RefreshClients(false);
            onCancel?.Invoke();
            Shortfall.OpenDiamondShop();
            return false;
        }

        Log.Info($"I can buy this {Clock.Time}");
        GameState.Instance.RemoveDiamonds(price, source, true);
        return true;
    }

    void RewardDecoration()
    {
        if (this is Decoration)
            WorldEffects.GrantExperience(((ShopRoomInfo)info.infos).buildXPReward, EconomySource.BuildingBuilt);
    }

    /// <summary>Counts one more stored copy. The caller takes the object off the map.</summary>
    public virtual void ToStored(bool isHardStore)
    {
        AddToObjectStored();
        if (!isHardStore && info.infos is ShopRoomInfo item)
            WorldEffects.FlyToShop(item.ShopImage, Owner.Position);
    }

    public void SendNotificationToStoryBackend(StoryAction.StoryActionType type)
    {
        // The first matching arm wins, so an income station is reported as such whatever its
        // dummyType.
        var (anyTag, subject) = info.infos switch
        {
            ResourceSpawnerDecorationInfo => ("ANY_INCOME_STATION", StoryAction.StoryActionSubject.INCOME_STATION),
            { dummyType: BuildDummyType.TreatmentRoom } => (
                "ANY_TREATMENT_ROOM",
                StoryAction.StoryActionSubject.TREATMENT_ROOM
            ),
            { dummyType: BuildDummyType.ProductionDevice or BuildDummyType.NoDummy } => (
                "ANY_PRODUCTION_BUILDING",
                StoryAction.StoryActionSubject.PRODUCTION_BUILDING
            ),
            { dummyType: BuildDummyType.Solvane2xRoom } => (
                "ANY_RELAX_ROOM",
                StoryAction.StoryActionSubject.RELAX_ROOM
            ),
            { dummyType: BuildDummyType.Decoration } => ("ANY_DECORATION", StoryAction.StoryActionSubject.DECORATION),
            _ => (null, StoryAction.StoryActionSubject.DEFAULT),
        };
        if (anyTag != null)
        {
            // Sent twice, under the object's own tag and under the group tag, so that a listener
            // can match either this object or any of its kind.
            StoryNotificationCenter.Instance.buildActionEvent.Invoke(new(type, subject, 1, Tag));
            StoryNotificationCenter.Instance.buildActionEvent.Invoke(new(type, subject, 1, anyTag));
        }

        // Runs for objects without a story group too; types other than MOVE and BUILD raise no
        // global event.
        if (type == StoryAction.StoryActionType.MOVE)
            GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                new(GlobalEventTaskType.ACTION, TaskActionType.MOVE_BUILDING, 1)
            );
        else if (type == StoryAction.StoryActionType.BUILD)
            GlobalEventNotificationCenter.Instance.buildTaskEvent.Invoke(new(GlobalEventTaskType.BUILD, 1, Tag));
    }
}
