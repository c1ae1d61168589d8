namespace Solvane;

// What the hand points at: the next move that a tap there makes, and where something the player lacks comes from.
public sealed partial class FreePlayHand
{
    /// <summary>The share of the plant storage held from which the hand leads to a maker that uses crops first.</summary>
    const float NearlyFull = 0.7f;

    /// <summary>What a field gives at its harvest.</summary>
    const int CropsPerField = 2;

    /// <summary>
    /// Where one of the items comes from: the maker of a product, else for a crop a field that has it ripe, one where
    /// it grows, or an empty one to sow.
    /// </summary>
    internal static RotatableObject? SourceOf(List<ItemRef> items)
    {
        if (MakerOf(items) is { } maker)
            return maker;
        var crops = items.Where(item => item.type == ItemType.BaseItem).ToList();
        if (crops.Count == 0)
            return null;
        bool Grows(PlantField field) => field.producedItem is { } crop && crops.Contains(crop);
        return Fields.Find(field => field.IsReadyToCollect && Grows(field) && HarvestFits(field) && Reaches(field))
            ?? Fields.Find(field => field.Producing && Grows(field) && Reaches(field))
            ?? Fields.Find(field => field.ReadyToSeed && Opens(field) && Reaches(field));
    }

    static GameState Me => GameState.Instance;

    /// <summary>The items that the open chapters' unfinished tasks ask the player to collect.</summary>
    public static IEnumerable<ItemRef> StoryWants() =>
        (StoryController.Current?.GetAllOpenedChapters() ?? [])
            .SelectMany(chapter => chapter.quests)
            .Where(quest => !quest.IsCompleted)
            .SelectMany(quest => quest.storyQuestActions ?? [])
            .Where(action => action.ActionType == StoryAction.StoryActionType.COLLECT && !action.IsCompleted)
            .Select(action => ItemRef.Parse(action.Item.Tag))
            .OfType<ItemRef>();

    static IEnumerable<TreatmentRoom> Rooms =>
        Scenes.FindAll<TreatmentRoom>().Where(room => room.state == RotatableObject.State.working);

    static IEnumerable<ItemProductionMachine> Makers =>
        Scenes.FindAll<ItemProductionMachine>().Where(maker => maker.state == RotatableObject.State.working);

    static List<PlantField> Fields => SolvaneAreasMapController.Current?.allPlantFieldOnMap ?? [];

    /// <summary>What the guest at a room's door asks for, or none when nobody waits there to be sent in.</summary>
    internal static List<BeautyPackElementRequiredItem>? Order(TreatmentRoom room)
    {
        var client = ClientController.Current.OrNull()?.GetAvailableClient(room.RoomType);
        if (
            room.isHealing
            || room.collectables.Count > 0
            || client is not { isMovementStopped: true }
            || client.position != room.GetEntrancePosition()
        )
            return null;
        return client.Info.BeautyPack?.GetBeautyPackElement(room.RoomType)?.requiredItems ?? [];
    }

    /// <summary>
    /// The object that the hand should point at now, or none when nothing waits for the player. Only a thing that a tap
    /// at the hand's finger reaches is a move, and none of those to be <paramref name="avoided"/>; with
    /// <paramref name="within"/>, only one it accepts.
    /// </summary>
    public static RotatableObject? NextMove(
        IEnumerable<ItemRef> wantedByStory,
        IReadOnlySet<RotatableObject>? avoided = null,
        Func<RotatableObject, bool>? within = null
    )
    {
        bool Fits(RotatableObject target) =>
            avoided?.Contains(target) != true && within?.Invoke(target) != false && Reaches(target);

        if (Rooms.FirstOrDefault(room => room.collectables.Count > 0 && Fits(room)) is { } paid)
            return paid;
        if (Makers.FirstOrDefault(maker => StorageTakes(maker) == true && Fits(maker)) is { } made)
            return made;
        var productRoom = Me.CanAddAmountForProductStorage(1);
        var orders = Rooms
            .Select(room => (Room: room, Needs: Order(room)))
            .Where(pair => pair.Needs is not null)
            .ToList();
        if (
            orders
                .Find(pair => pair.Needs!.TrueForAll(need => need.IsEnhancement || need.IsInStock) && Fits(pair.Room))
                .Room is
            { } ready
        )
            return ready;
        // A guest waits for a crop that none of the fields grows: an empty field to sow comes before clutter, lest the
        // fields sit empty while the guests wait.
        if (
            orders
                .SelectMany(pair => pair.Needs!)
                .Any(need =>
                    !need.IsEnhancement
                    && !need.IsInStock
                    && need.Item.reference is { type: ItemType.BaseItem } crop
                    && !Fields.Exists(field => field.producedItem == crop)
                )
            && Me.CanAddAmountForPlantStorage(CropsPerField)
            && CanPayForASeed()
            && Fields.Find(field => field.ReadyToSeed && Opens(field) && Fits(field)) is { } toSow
        )
            return toSow;
        if (Me.actualLevel == GenerousObstacleLevel && Obstacle(Fits) is { } obstacle)
            return obstacle;
        // A plant storage nearly full is emptied into a maker before more crops come in: harvests and sowing would
        // fill it to where only diamonds make room.
        if (
            Me.plantStorageAmount >= Me.maximimPlantStorageAmount * NearlyFull
            && CropUse.Find() is { } use
            && Fits(use.Maker)
        )
            return use.Maker;
        var ripeFields = Fields.Where(field => field.IsReadyToCollect && Opens(field)).ToList();
        if (ripeFields.Find(field => HarvestFits(field) && Fits(field)) is { } ripe)
            return ripe;
        // Crops wait that the plant storage cannot take: a maker that turns held crops into something makes room, and
        // else the storage's next level, when the player holds what it costs.
        if (ripeFields.Count > 0)
        {
            if (
                productRoom
                && Makers.FirstOrDefault(maker => maker.HasQueueRoom && UsesHeldCrops(maker) && Fits(maker)) is { } user
            )
                return user;
            if (Upgradable(Me.PlantStorage) is { } plantStorage && Fits(plantStorage))
                return plantStorage;
        }
        // Products wait in a maker that the product storage cannot take: its next level, likewise.
        if (
            Makers.Any(maker => StorageTakes(maker) == false)
            && Upgradable(Me.ProductStorage) is { } productStorage
            && Fits(productStorage)
        )
            return productStorage;
        var lacking = orders
            .SelectMany(pair => pair.Needs!)
            .Where(need => !need.IsEnhancement && !need.IsInStock)
            .Select(need => need.Item.reference)
            .Concat(wantedByStory)
            .ToList();
        if (productRoom && MakerFor(lacking, Fits) is { } maker)
            return maker;
        if (
            productRoom
            && Makers.FirstOrDefault(maker =>
                !maker.IsProducing() && maker.GetItemsInQueue().Count == 0 && CanMakeAny(maker) && Fits(maker)
            )
                is { } idle
        )
            return idle;
        return NextSowing(Fits);
    }

    /// <summary>An empty field to sow, while the plant storage has room for its harvest and a seed can be paid.</summary>
    static PlantField? NextSowing(Func<RotatableObject, bool>? fits = null) =>
        Me.CanAddAmountForPlantStorage(CropsPerField) && CanPayForASeed()
            ? Fields.Find(field => field.ReadyToSeed && Opens(field) && fits?.Invoke(field) != false)
            : null;

    /// <summary>
    /// A tap at the finger of a hand put on the object now selects that very object: nothing stands in front of it
    /// there.
    /// </summary>
    public static bool Reaches(RotatableObject target) =>
        TutorialUIController_QRN.FingerWouldTouch(target) is not { } tip
        || Picking.At(tip)?.Owner.IsInside(target.Owner) == true;

    /// <summary>Whether the storage can take what the maker has made, or none when it has made nothing.</summary>
    static bool? StorageTakes(ItemProductionMachine maker) =>
        maker.collectables.Count == 0 ? null
        : maker.collectables[0].data.Item is { } item ? HarvestStorage.HasRoomFor(item, 1)
        : true;

    /// <summary>The plant storage has room for the field's harvest.</summary>
    internal static bool HarvestFits(PlantField field) =>
        field.producedItem is not { } crop
        || HarvestStorage.HasRoomFor(crop, Math.Max(1, ResourcesHolder.val.GetItemInfos(crop).defaultAmount));

    /// <summary>The maker can start, from the storage, something that takes crops.</summary>
    static bool UsesHeldCrops(ItemProductionMachine maker) =>
        ResourcesHolder
            .val.GetItemsOfType(maker.productedItems)
            .Exists(entry =>
                entry.Prerequisities.Exists(part => part.item.reference.type == ItemType.BaseItem)
                && ItemBadgeHintsController.HasPrerequisitesInStorage(entry.reference)
            );

    /// <summary>The storage, when a tap on it opens at this step and the player holds what its next level costs.</summary>
    static StorageBuilding? Upgradable(StorageBuilding? storage) =>
        storage.OrNull() is { state: RotatableObject.State.working } building
        && StorageUpgradePossibleChecker.IsUpgradePossible(building.IsPlantStorage)
        && TutorialConditions_QRN.IsFulfilled(new ClickWorkingRotatableObjectTutorialCondition(building))
            ? building
            : null;

    /// <summary>The field's hover opens at this step of the tutorial: a tap on it does something.</summary>
    static bool Opens(PlantField field) =>
        (field.GetHoverTutorialCondition() is not { } gate || TutorialConditions_QRN.IsFulfilled(gate))
        && TutorialConditions_QRN.IsFulfilled(new ShowHoverTutorialCondition(HoverType.None));

    /// <summary>The purse holds the price of one of the seeds that the player's level has reached.</summary>
    static bool CanPayForASeed() =>
        ResourcesHolder
            .val.items.GetItemsDatabaseEntry(ItemType.BaseItem)
            .Exists(entry =>
                entry.minimumLevel != ItemDatabaseEntry.DisabledLevel
                && entry.minimumLevel <= Me.actualLevel
                && ResourcesHolder.val.GetItemInfos(entry.reference) is BaseItemInfo seed
                && seed.CoinPrice <= Me.coinAmount
            );

    /// <summary>
    /// The level at which clutter opens and each piece cleared still gives much of the level's experience; past it, a
    /// piece gives one point, and the hand leaves clutter to the player.
    /// </summary>
    public const int GenerousObstacleLevel = 4;

    /// <summary>
    /// A piece of clutter inside the resort that the player can clear now, nearest to the view first: one that
    /// <paramref name="fits"/>, by default one that a tap at the hand's finger reaches.
    /// </summary>
    internal static RemovableDecoration? Obstacle(Func<RotatableObject, bool>? fits = null)
    {
        if (SolvaneAreasMapController.Current is not { } map)
            return null;
        var view = EngineController.Current.OrNull()?.MainCamera.OrNull()?.LookingAt ?? default;
        return Scenes
            .FindAll<RemovableDecoration>()
            .Where(obstacle =>
                obstacle.IsStanding
                && map.IsPosInsideSolvane(obstacle.position)
                && (obstacle.Tool is not { } tool || Me.GetItemCount(tool) > 0)
            )
            .OrderBy(obstacle => Vector3.DistanceSquared(obstacle.Centre, view))
            .FirstOrDefault(obstacle => fits?.Invoke(obstacle) ?? Reaches(obstacle));
    }

    /// <summary>A maker with room in its queue that can make one of the items now, from what is in storage.</summary>
    static ItemProductionMachine? MakerFor(List<ItemRef> items, Func<RotatableObject, bool> fits) =>
        items
            .Where(item =>
                item.type != ItemType.BaseItem
                && Knows(item)
                && ItemBadgeHintsController.HasPrerequisitesInStorage(item)
            )
            .Select(item =>
                Makers.FirstOrDefault(maker => maker.productedItems == item.type && maker.HasQueueRoom && fits(maker))
            )
            .FirstOrDefault(maker => maker is not null);

    /// <summary>The item's recipe is open at the player's level.</summary>
    static bool Knows(ItemRef item) =>
        ResourcesHolder.val.GetItemsOfType(item.type).Exists(entry => entry.reference == item);

    /// <summary>
    /// The maker of one of the items: one that can make it now from the storage first, else one that can start it once
    /// its ingredients come, with the recipe open and room in its queue. A maker not built yet, still building or that
    /// cannot make it at the player's level is none.
    /// </summary>
    static ItemProductionMachine? MakerOf(List<ItemRef> items) =>
        MakerFor(items, Reaches)
        ?? Makers.FirstOrDefault(maker =>
            maker.HasQueueRoom
            && Reaches(maker)
            && items.Exists(item => item.type != ItemType.BaseItem && maker.productedItems == item.type && Knows(item))
        );

    static bool CanMakeAny(ItemProductionMachine maker) =>
        ResourcesHolder
            .val.GetItemsOfType(maker.productedItems)
            .Exists(entry =>
                entry.minimumLevel <= Me.actualLevel
                && ItemBadgeHintsController.HasPrerequisitesInStorage(entry.reference)
            );
}
