/*
 * Turns a ripe crop into stored items, experience and a possible extra gift, then empties the
 * field. Collect checks the field and the storage before it changes anything, books the goods at
 * once and leaves the flights and the burst to show it. GrantExperience and AnnounceHarvest are
 * its helpers for the experience and for the quest and event notices. It shares tableState and
 * producedItem with the rest of the class, and clears both so that the same crop cannot be reaped
 * twice.
 */
namespace Solvane;

// Reaping a ripe crop into the plant storage.
public partial class PlantField
{
    /// <summary>
    /// Divides the standard flight time, so a reward flies for 1 / 1.75, or about 57 percent, of
    /// it.
    /// </summary>
    const float ItemFlightSpeed = 1.75f;
    const float ExperienceScale = 1.5f;
    const float ClearTableDelay = 0.325f;
    const float BurstDelay = 0.20833333f;

    /// <summary>Reaps the crop when the tile lies on this field. A full plant storage keeps the crop on the field.</summary>
    public bool Collect(Vector2i tile) => Collect(tile, offerRoom: true);

    /// <summary>
    /// Reaps the crop when the tile lies on this field. A full plant storage keeps the crop on the field and, with
    /// <paramref name="offerRoom"/>, offers room for it.
    /// </summary>
    public bool Collect(Vector2i tile, bool offerRoom)
    {
        if (tableState != TableState.waitingForUser || !IsOnPosition(tile) || producedItem is not { } item)
            return false;

        var entry = ResourcesHolder.val.GetItemInfos(item);
        int amount = entry.defaultAmount;
        var player = GameState.Instance;
        // Tested for the whole amount before any change, since a crop is reaped entirely or not at
        // all.
        if (!player.CanAddAmountForPlantStorage(amount))
        {
            if (!offerRoom)
                return false;
            SoundsController.Instance.PlayCollectPlant();
            if (hover != null)
                CloseHover();
            HarvestStorage.OfferRoom(isPlantStorage: true);
            return false;
        }
        SoundsController.Instance.PlayCollectPlant();

        bool isPlant = item.IsItemForPlantStorage();
        // Held in a local, so the landing flight takes its amount off the same counter even if
        // Current has changed by then.
        var counter = ProductStorageCounter.Current;
        counter?.Add(isPlant, true);
        ItemBadgeHintsController.Current?.RemoveItemInProduction(item);
        // The items belong to the player from here on; the flight below is only for show.
        player.AddResource(item, amount, false, EconomySource.PlantField);
        GiftSystem.Instance.SpawnEnoughResourcesParticle(player.CheckIfShouldShowClientReadyFloatIcon(item, amount));

        analyticAction = ProductionCollectAction.Reaped(Tag, entry.Key, amount);

        var from = Centre + Vector3.UnitY * 0.5f;
        new RewardFlight(GiftType.Item, amount)
        {
            Sprite = entry.image,
            Duration = RewardFlight.StandardDuration / ItemFlightSpeed,
            OnLanded = () => counter?.Remove(amount, isPlant, true),
        }.FromWorld(from);
        GrantExperience(ResourcesHolder.val.GetEXPForItem(item), from);
        player.AddExtraGift(from, entry.GetStoryCharacterTag(), ExtraGiftSource.Harvest);
        HandlePickupParticle(from, isPlantField: true);
        // Must follow AddResource, because the notice carries the stored count, which is to
        // include this harvest.
        AnnounceHarvest(item);

        tableState = TableState.empty;
        HideBubbles();
        StartAnimation(PlantFieldAnimation.Collect, TapAnimationSpeed);
        // The field already counts as empty, while its sprites change 0.325 seconds later, during
        // the collect animation.
        CallAfter(ClearTableDelay, SwapSpritesOnCollect);
        PlantFieldTemplate.Burst(this, entry, BurstDelay);
        producedItem = null;
        NotificationCenter.Instance.BluePotionsCollected.Raise(new(item));
        Visual?.LocalPosition = positionStart;
        return true;
    }

    static void GrantExperience(int experience, Vector3 from)
    {
        // An item that gives no experience gets neither a booking nor a flight.
        if (experience < 1)
            return;
        // Booked at once with the counter's update turned off; the flight below is set to do the
        // counting.
        GameState.Instance.AddResource(ResourceType.Exp, experience, EconomySource.PlantField, updateCounter: false);
        new RewardFlight(GiftType.Exp, experience)
        {
            StartScale = ExperienceScale,
            Duration = RewardFlight.StandardDuration / ItemFlightSpeed,
        }
            .Counting(ResourceType.Exp)
            .FromWorld(from);
    }

    /// <summary>Quests and events count one harvest, whatever its amount.</summary>
    static void AnnounceHarvest(ItemRef item)
    {
        var player = GameState.Instance;
        NotificationCenter.Instance.ItemExistInStorage.Raise(new(item, player.GetItemCount(item)));
        var story = StoryNotificationCenter.Instance.itemActionEvent;
        // One harvest raises two story actions, so a quest may follow either the collected
        // resource or the harvested plant.
        story.Invoke(new(StoryAction.StoryActionType.COLLECT, StoryAction.StoryActionSubject.RESOURCE, item, 1));
        story.Invoke(new(StoryAction.StoryActionType.HARVEST, StoryAction.StoryActionSubject.FLORA, item, 1));
        GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Invoke(new(GlobalEventTaskType.COLLECT, item, 1));
        player.ItemsCount.AddProducedPlantStorageItem(1);
    }
}
