/*
 * Turns a tap on a map reward into a grant and an animation. Collect takes the record and the
 * view's position, then picks a helper by type; each helper credits GameState at once and then
 * launches a RewardFlight. Coins, experience and vouchers are added with updateCounter off and a
 * flight marked as counting the same resource, while items are held in the ProductStorageCounter
 * until their flight lands. The owner learns the outcome only through onCollect or onStorageFull,
 * and some inputs trigger neither.
 */
using static Solvane.CollectableData;

namespace Solvane;

/// <summary>
/// Grants what a collectable stands for and flies it to the HUD. Removing the collectable is left
/// to its owner's callback.
/// </summary>
public static class CollectableCollector
{
    const float CoinDelay = 0.1f;
    const float ItemExperienceDelay = 0.5f;
    const float VoucherScale = 0.8f;

    /// <summary>
    /// World offset added to the start of coin and experience flights; item pictures start at the
    /// bare position.
    /// </summary>
    static readonly Vector3 Lift = new(-0.1f, 0.75f, 0);

    public static void Collect(
        Collectable? collectable,
        Action<CollectableType>? onCollect = null,
        Action? onStorageFull = null,
        bool canOverFlow = false,
        RotatableObject? rotatableObject = null
    )
    {
        // Without a view there is no position to fly from, so nothing is granted and neither
        // callback runs.
        if (collectable == null || collectable.template == null)
            return;
        var data = collectable.data;
        var position = collectable.template.Owner.Position;

        switch (data.collectableType)
        {
            case CollectableType.Coin:
                CollectCoins(data, position);
                break;
            case CollectableType.Exp:
                CollectExperience(data, position, rotatableObject);
                break;
            case CollectableType.Voucher:
                CollectVouchers(data, position);
                break;
            // An item record whose Item is null fails this guard and drops to the default case.
            case CollectableType.ItemItem when data.Item is { } item:
                // canOverFlow skips the room check. Otherwise the check covers the whole amount,
                // and a refusal grants nothing.
                if (canOverFlow || GameState.Instance.CanAddToPlantOrProductStorage(item, data.Amount))
                {
                    CollectItems(item, data.Amount, position, canOverFlow);
                    onCollect?.Invoke(CollectableType.ItemItem);
                }
                else
                    onStorageFull?.Invoke();
                // Must return, not break: the shared tail would call onCollect a second time after
                // a grant, and would report a collection even when storage was full.
                return;
            // Nothing is credited here for these kinds; they only reach the particle and onCollect
            // below.
            case CollectableType.GiftBox or CollectableType.ClientNotes or CollectableType.WaveFinished:
                break;
            // Default, Diamond and items without an Item end here, with no grant and no callback.
            default:
                return;
        }

        if (BundleManager.IsParticlesInGameEnabled())
            GiftSystem.Instance.SpawnPickUpParticle(position, false);
        onCollect?.Invoke(data.collectableType);
    }

    static void CollectCoins(CollectableData data, Vector3 position)
    {
        GameState.Instance.AddResource(ResourceType.Coin, data.Amount, data.economySource, updateCounter: false);
        new RewardFlight(GiftType.Coin, data.Amount) { Delay = CoinDelay, OnTop = false }
            .Counting(ResourceType.Coin)
            .FromWorld(position + Lift);
        SoundsController.Instance.PlayReward();
    }

    static void CollectExperience(CollectableData data, Vector3 position, RotatableObject? owner)
    {
        GameState.Instance.AddResource(ResourceType.Exp, data.Amount, data.economySource, updateCounter: false);
        new RewardFlight(GiftType.Exp, data.Amount) { OnTop = false }
            .Counting(ResourceType.Exp)
            .FromWorld(position + Lift);
        // The extra gift is rolled in only for a treatment room; a null owner fails the pattern
        // and still gets the experience.
        if (owner is TreatmentRoom room)
            GameState.Instance.AddExtraGift(
                position,
                SolvaneDataHolder.GetStoryCharacterTag(room.RoomType),
                ExtraGiftSource.CollectTreatment
            );
    }

    static void CollectVouchers(CollectableData data, Vector3 position)
    {
        GameState.Instance.AddVoucher(data.Amount, data.economySource, updateCounter: false);
        // Starts at the pointer, unlike the other flights, which start at the collectable.
        new RewardFlight(GiftType.Voucher, data.Amount)
        {
            Sprite = ResourcesHolder.val.voucherSprite,
            StartScale = VoucherScale,
        }
            .Counting(ResourceType.Voucher)
            .FromWorld(RewardFlight.PointerInWorld);
    }

    static void CollectItems(ItemRef item, int amount, Vector3 position, bool canOverFlow)
    {
        var state = GameState.Instance;
        var entry = ResourcesHolder.val.GetItemInfos(item);
        // Kept in a local so that OnLanded removes from the same counter that was added to, even
        // if Current has changed by then. It may be null.
        var counter = ProductStorageCounter.Current;
        var isPlant = item.IsItemForPlantStorage();

        // Paired with the Remove in OnLanded: amount and flags must match, or the counter stays
        // off after landing.
        counter?.Add(amount, isPlant, true);
        state.AddResource(item, amount, canOverFlow, EconomySource.ProductionMachine);
        new RewardFlight(GiftType.Item, amount)
        {
            Sprite = entry.image,
            OnLanded = () => counter?.Remove(amount, isPlant, true),
        }.FromWorld(position);
        GiftSystem.Instance.SpawnEnoughResourcesParticle(state.CheckIfShouldShowClientReadyFloatIcon(item, amount));

        // Experience is paid once per collectable, not per unit: with EXP 5 and an amount of 3,
        // the player gets 5.
        if (entry.EXP >= 1)
        {
            state.AddResource(ResourceType.Exp, entry.EXP, EconomySource.ProductionMachine, updateCounter: false);
            new RewardFlight(GiftType.Exp, entry.EXP) { Delay = ItemExperienceDelay }
                .Counting(ResourceType.Exp)
                .FromWorld(position + Lift);
        }

        AnnounceCollected(item);
        ItemBadgeHintsController.Current?.RemoveItemInProduction(item);
        state.AddExtraGift(position, entry.GetStoryCharacterTag(), ExtraGiftSource.CollectMakers);
    }

    /// <summary>Quests and events count one for each collectable, whatever its amount.</summary>
    static void AnnounceCollected(ItemRef item)
    {
        // Runs after AddResource, so the count sent already includes what was just collected.
        NotificationCenter.Instance.ItemExistInStorage.Raise(new(item, GameState.Instance.GetItemCount(item)));
        NotificationCenter.Instance.CollectableCollected.Raise(new(null));
        StoryNotificationCenter.Instance.itemActionEvent.Invoke(
            new(StoryAction.StoryActionType.COLLECT, StoryAction.StoryActionSubject.RESOURCE, item, 1)
        );
        GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Invoke(new(GlobalEventTaskType.COLLECT, item, 1));
    }
}
