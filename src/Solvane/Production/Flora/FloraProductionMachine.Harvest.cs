/*
 * Moves a ripe crop's pieces from the plant into the player's storage. Collect calls StorePiece
 * once per piece, notes the amount through ReportHarvest, and then either lets the plant die or
 * calls ReSeed. The shared harvestLeft keeps the place between calls, so a harvest stopped by full
 * storage goes on where it ended. ReSeed also serves a plant revived by a friend.
 */
namespace Solvane;

// Collecting the pieces, one at a time, and growing the next crop.
public partial class FloraProductionMachine
{
    const float ExperienceDelay = 0.3f;
    const float PieceInterval = 0.12f;
    const float BurstDelay = 5f / 24;

    public bool Collect(Vector2i tile)
    {
        if (FloraState != FloraProductionState.waitingForUser || !IsOnPosition(tile))
            return false;

        var item = GrowingPlant;
        var entry = ResourcesHolder.val.GetItemInfos(item);
        bool isPlant = item.IsItemForPlantStorage();
        var player = GameState.Instance;
        int collected = 0;
        // Room is checked before each piece, and the state stays waitingForUser when it runs out.
        // With 3 pieces and room for 2, harvestLeft ends at 1, the call reports 2 and returns
        // false, and the next call can store the last one.
        for (; harvestLeft >= 1; harvestLeft--, collected++)
        {
            if (!HarvestStorage.HasRoomFor(item, 1))
            {
                HarvestStorage.ToastAndOfferRoom(isPlant);
                ReportHarvest(entry, collected);
                return false;
            }
            StorePiece(player, item, entry, isPlant, collected);
        }

        ReportHarvest(entry, collected);
        // Starting from 1, the first harvest brings this to 0 and the plant dies.
        RegrowthLeft--;
        // The full time is set for a dying plant too, because SpeedUpPrice is worked out from it
        // while the plant waits for renewal.
        ProductionTimeLeft = productionTime = ItemTime(GrowingPlant);
        if (RegrowthLeft < 1)
        {
            FloraState = FloraProductionState.waitingForRenew;
            SetPlantSprite(true);
        }
        else
            ReSeed();

        FloraTemplate.Burst(this, entry, BurstDelay);
        Bounce();
        CloseHoverIfOpen();
        return true;
    }

    /// <summary>
    /// The item is credited at once, before its picture has flown. The index staggers the flights:
    /// the third piece (index 2) leaves after 0.24 s and its experience after 0.54 s.
    /// </summary>
    void StorePiece(GameState player, ItemRef item, ItemDatabaseEntry entry, bool isPlant, int index)
    {
        SoundsController.Instance.PlayHarvestWithBasket(item);
        var counter = ProductStorageCounter.Current;
        // Matched by the Remove in OnLanded, which uses this same counter even if Current has
        // changed by then.
        counter?.Add(isPlant, true);
        ItemBadgeHintsController.Current?.RemoveItemInProduction(item);
        player.AddResource(item, 1, false, EconomySource.Plantation);
        GiftSystem.Instance.SpawnEnoughResourcesParticle(player.CheckIfShouldShowClientReadyFloatIcon(item, 1));

        var from = Centre + Vector3.UnitY * 1.2f;
        new RewardFlight(GiftType.Item, 1)
        {
            Sprite = entry.image,
            Delay = index * PieceInterval,
            OnLanded = () => counter?.Remove(1, isPlant, true),
        }.FromWorld(from);
        int experience = ResourcesHolder.val.GetEXPForItem(item);
        if (experience >= 1)
        {
            player.AddResource(ResourceType.Exp, experience, EconomySource.PlantProduced, updateCounter: false);
            new RewardFlight(GiftType.Exp, experience) { Delay = ExperienceDelay + index * PieceInterval }
                .Counting(ResourceType.Exp)
                .FromWorld(from);
        }
        player.AddExtraGift(from, entry.GetStoryCharacterTag(), ExtraGiftSource.Harvest);

        NotificationCenter.Instance.ItemExistInStorage.Raise(new(item, player.GetItemCount(item)));
        var story = StoryNotificationCenter.Instance.itemActionEvent;
        story.Invoke(new(StoryAction.StoryActionType.COLLECT, StoryAction.StoryActionSubject.RESOURCE, item, 1));
        story.Invoke(new(StoryAction.StoryActionType.HARVEST, StoryAction.StoryActionSubject.FLORA, item, 1));
        GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Invoke(new(GlobalEventTaskType.COLLECT, item, 1));
    }

    /// <summary>
    /// When nothing was stored, the previous analyticAction is left in place.
    /// </summary>
    void ReportHarvest(ItemDatabaseEntry entry, int collected)
    {
        if (collected < 1)
            return;
        analyticAction = ProductionCollectAction.Reaped(localInfo.Tag, entry.Key, collected);
    }

    /// <summary>Starts the next growth of the same item.</summary>
    public bool ReSeed()
    {
        if (!ResourcesHolder.val.items.Contains(GrowingPlant))
        {
            Log.Info("GrowingPlant is NULL");
            return false;
        }

        // State and time must be set before the calls below: SetPlantSprite works out a growth of
        // 0 from them, and Grow ends at once unless the state is producing.
        FloraState = FloraProductionState.producing;
        ProductionTimeLeft = productionTime = ItemTime(GrowingPlant);
        harvestLeft = PiecesPerHarvest;
        SetPlantSprite(false);
        Bounce();
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.PlantationSeeded);
        RestartGrowth();
        ReportGrowthStarted();
        return true;
    }
}
