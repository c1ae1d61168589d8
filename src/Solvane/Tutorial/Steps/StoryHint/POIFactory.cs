using static Solvane.StoryAction;
using static Solvane.StoryActionItem;

namespace Solvane.POI
{
    /// <summary>Turns a chapter task into a hint: what to point at, and how.</summary>
    public static class POIFactory
    {
        const string AnyTreatmentRoom = "ANY_TREATMENT_ROOM";
        const string AnyRelaxRoom = "ANY_RELAX_ROOM";
        const string AnyIncomeStation = "ANY_INCOME_STATION";
        const string AnyDecoration = "ANY_DECORATION";
        const string TreePlaceHolder = "TreePlaceHolder";
        const int Clay = 0;
        const int LastFruit = 4;
        const int SeaSalt = 5;

        public static HintAction GetHintAction(StoryAction action, IPoiDataSetter setter) =>
            GetHintAction(action, setter, out _);

        /// <summary>
        /// As above; <paramref name="known"/> says whether the task is of a kind the help knows, so that a None means
        /// only that there is nothing to point at now (or ever, for a task done on its own screen).
        /// </summary>
        public static HintAction GetHintAction(StoryAction action, IPoiDataSetter setter, out bool known)
        {
            known = true;
            var tag = action.Item.Tag;
            var itemType = action.Item.ItemType;
            switch (action.ActionType)
            {
                case StoryActionType.BUILD when tag == AnyDecoration:
                    return HintAction.ClickShopButton;
                case StoryActionType.BUILD:
                    if (GetRotatableObjectByTag(tag) is { } built && action.Amount <= 1 && built is not Decoration)
                    {
                        setter.SetRotatableObject(built);
                        return HintAction.ClickRotatableObject;
                    }
                    return HintAction.ClickShopButton;
                case StoryActionType.COLLECT
                    when action.ActionSubject == StoryActionSubject.RESOURCE
                        && itemType == StoryActionItemType.RESOURCE_ITEM_CODE:
                    return Found(setter, ProducerOf(ItemRef.Parse(tag)), HintAction.ClickShopButton);
                case StoryActionType.TREAT when itemType == StoryActionItemType.BUILDING_TAG:
                    var treated = Target(
                        tag,
                        (AnyTreatmentRoom, () => GetRandomTreatmentRoom(TreatmentRoomQuery.Flower)),
                        (AnyRelaxRoom, () => GetRandomRelaxRoom(RelaxRoomQuery.None))
                    );
                    return Found(setter, treated, HintAction.ClickShopButton);
                case StoryActionType.GET when action.ActionSubject == StoryActionSubject.TIP:
                    var tipping = Target(
                        tag,
                        (AnyTreatmentRoom, () => GetRandomTreatmentRoom(TreatmentRoomQuery.None)),
                        (AnyIncomeStation, () => GetRandomIncomeStation(IncomeStationQuery.CoinsReadyToCollect))
                    );
                    return Found(setter, tipping, HintAction.ClickShopButton);
                case StoryActionType.GET when action.ActionSubject == StoryActionSubject.CURRENCY:
                    var earning = Target(
                        tag,
                        (AnyIncomeStation, () => GetRandomIncomeStation(IncomeStationQuery.CoinsReadyToCollect))
                    );
                    return Found(setter, earning, HintAction.None);
                case StoryActionType.BUY when action.ActionSubject == StoryActionSubject.RESOURCE:
                    setter.SetStaticObject(LockedFeature.zededadud);
                    return HintAction.ClickStaticObject;
                case StoryActionType.INTERACT
                    when action.ActionSubject == StoryActionSubject.SMALL_TALK
                        && itemType == StoryActionItemType.BUILDING_TAG:
                    var talking = Target(
                        tag,
                        (AnyTreatmentRoom, () => GetRandomTreatmentRoom(TreatmentRoomQuery.None))
                    );
                    return Found(setter, talking, HintAction.ClickShopButton);
                // A crop still to be drawn, as a task waiting for its turn has, is nowhere yet.
                case StoryActionType.HARVEST
                    when action.ActionSubject == StoryActionSubject.FLORA
                        && itemType == StoryActionItemType.RESOURCE_ITEM_CODE:
                    return ItemRef.Parse(tag) is { } crop ? Harvest(crop, setter) : HintAction.None;
                case StoryActionType.PUT_ON_SALE
                    when action.ActionSubject == StoryActionSubject.RESOURCE
                        && itemType == StoryActionItemType.RESOURCE_ITEM_CODE:
                    var item = ItemRef.Parse(tag);
                    if (
                        tag == AnyItemTag
                        || (item is not null && GameState.Instance.GetItemCount(item) >= action.Amount)
                    )
                    {
                        setter.SetStaticObject(LockedFeature.zededadud);
                        return HintAction.ClickStaticObject;
                    }
                    return Found(setter, ProducerOf(item), HintAction.ClickShopButton);
                case StoryActionType.ASK
                or StoryActionType.HELP
                    when action.ActionSubject == StoryActionSubject.PLAYER
                        && itemType == StoryActionItemType.HELP_REQUEST_TYPE:
                    return HintAction.ClickFriendsButton;
                // With nothing paying now, the free-play hand's next move is the way on: a harvest, a maker to fill.
                case StoryActionType.EARN when action.ActionSubject == StoryActionSubject.CURRENCY:
                    return Found(
                        setter,
                        GetCoinsToEarn() ?? FreePlayHand.NextMove(FreePlayHand.StoryWants()),
                        HintAction.None
                    );
                case StoryActionType.REMOVE when action.ActionSubject == StoryActionSubject.OBSTACLE:
                    return Found(setter, FreePlayHand.Obstacle(), HintAction.None);
                // A gift and a name are given on the task's own screen; the locked places have a lesson of their own.
                case StoryActionType.DONATE or StoryActionType.FILL:
                case StoryActionType.INTERACT when action.ActionSubject == StoryActionSubject.EXPLORE_LOCKED_FEATURES:
                    return HintAction.None;
                default:
                    known = false;
                    return HintAction.None;
            }
        }

        /// <summary>For a task's "any" tag, what its pick finds; for any other tag, the building with that tag.</summary>
        static RotatableObject? Target(string tag, params (string Any, Func<RotatableObject?> Pick)[] picks) =>
            picks.FirstOrDefault(pick => pick.Any == tag).Pick is { } found ? found() : GetRotatableObjectByTag(tag);

        static HintAction Found(IPoiDataSetter setter, RotatableObject? found, HintAction otherwise)
        {
            if (found is null)
                return otherwise;
            setter.SetRotatableObject(found);
            return HintAction.ClickRotatableObject;
        }

        /// <summary>The building tagged like the one that makes the item; none for an item nothing makes.</summary>
        static RotatableObject? ProducerOf(ItemRef? item) =>
            item is not null && ProducerTag(item) is { } tag ? GetRotatableObjectByTag(tag) : null;

        static string? ProducerTag(ItemRef item) => ResourcesHolder.val.GetItemInfos(item).producedIn?.Tag;

        static HintAction Harvest(ItemRef crop, IPoiDataSetter setter)
        {
            RotatableObject? found;
            if (crop.type == ItemType.PlantItem)
            {
                switch (crop.id)
                {
                    case Clay when !IsStaticObjectUnlocked(LockedFeature.clayZone):
                        setter.SetStaticObject(LockedFeature.clayZone);
                        return HintAction.ClickInteractableObject;
                    case Clay:
                        found = GetRotatableObjectByTag("MineralClay");
                        break;
                    case <= LastFruit when !IsStaticObjectUnlocked(LockedFeature.orchard):
                        setter.SetStaticObject(LockedFeature.orchard);
                        return HintAction.ClickInteractableObject;
                    case <= LastFruit:
                        found = GetOrchardObject(crop);
                        if (found is null)
                        {
                            setter.SetStaticObject(LockedFeature.orchard);
                            return HintAction.RedirectToInteractableObject;
                        }
                        break;
                    case SeaSalt when !IsStaticObjectUnlocked(LockedFeature.saltZone):
                        setter.SetStaticObject(LockedFeature.saltZone);
                        return HintAction.ClickInteractableObject;
                    case SeaSalt:
                        found = GetRotatableObjectByTag("SeaSalt");
                        break;
                    default:
                        found = null;
                        break;
                }
            }
            else
            {
                found = FreePlayHand.SourceOf([crop]) ?? GetPlantField(crop);
                // A harvest that the plant storage cannot take is no way on: the free-play hand's move is, which with
                // the storage full makes room (a maker that uses held crops, the storage's next level), or none.
                if (found is PlantField { IsReadyToCollect: true } ripe && !FreePlayHand.HarvestFits(ripe))
                    found = FreePlayHand.NextMove(FreePlayHand.StoryWants());
                return Found(setter, found, HintAction.None);
            }
            if (found is null)
                return HintAction.None;
            setter.SetRotatableObject(found);
            // The orchard's, the clay pit's and the shore's spots open their hovers.
            found.ForceClick(isForce: true, playSound: true);
            return HintAction.None;
        }

        /// <summary>
        /// Where coins wait for the player: pay at a room, else a station's coins, else a guest at a room's door who has
        /// all she needs; none when nothing pays now.
        /// </summary>
        public static RotatableObject? GetCoinsToEarn()
        {
            var rooms = Scenes.FindAll<TreatmentRoom>().FindAll(room => room.state == RotatableObject.State.working);
            return rooms.Find(room => room.collectables.Count > 0)
                ?? (RotatableObject?)OpenStations().Find(ReadyToCollect)
                ?? rooms.Find(room =>
                    FreePlayHand.Order(room)?.TrueForAll(need => need.IsEnhancement || need.IsInStock) == true
                );
        }

        static List<ResourceSpawnerDecoration> OpenStations()
        {
            var level = GameState.Instance.actualLevel;
            return Scenes
                .FindAll<ResourceSpawnerDecoration>()
                .FindAll(station => station.DecorationInfo.unlockLVL <= level);
        }

        static bool ReadyToCollect(ResourceSpawnerDecoration station) =>
            station.GetResourceSpawnerDecorationState() is ResourceSpawnerDecorationReadyToCollectState;

        public static bool IsStaticObjectUnlocked(LockedFeature feature) =>
            UnlockableStaticFeaturesController.Current?.GetFeatureUnlockingStatus(feature)
            == UnlockableData.FeatureStatus.unlocked;

        public static RotatableObject? GetRotatableObjectByTag(string tag) =>
            tag == ""
                ? null
                : SolvaneAreasMapController.Current?.FindRotatableObject(tag, isPlantFrameForHintSystem: false);

        /// <summary>The tree that gives the fruit, the one to tap soonest; else a free spot for a tree.</summary>
        public static FloraProductionMachine? GetOrchardObject(ItemRef fruit)
        {
            var producer = ProducerTag(fruit);
            var orchard = OrchardManager.Current;
            FloraProductionMachine? fallback = null;
            FloraProductionMachine? best = null;
            var bestRank = int.MaxValue;
            foreach (var machine in Scenes.FindAll<FloraProductionMachine>())
            {
                if (machine.Tag == TreePlaceHolder && orchard?.IsRotatableObjectEnabledOnHomeMap(machine) == true)
                    fallback = machine;
                if (producer is null || machine.Tag != producer)
                    continue;
                var rank = machine.FloraState switch
                {
                    FloraProductionState.waitingForUser => 0,
                    FloraProductionState.producing => 1,
                    FloraProductionState.buildInitilizeHover => 2,
                    _ => int.MaxValue,
                };
                if (rank < bestRank)
                    (best, bestRank) = (machine, rank);
            }
            return best ?? fallback;
        }

        /// <summary>A field ready to give the crop; else one growing it, one to sow, or one busy with another crop.</summary>
        public static PlantField? GetPlantField(ItemRef crop)
        {
            PlantField? growing = null,
                empty = null,
                readyWithOther = null,
                growingOther = null;
            foreach (var field in Scenes.FindAll<PlantField>())
            {
                var same = field.producedItem == crop;
                if (field.IsReadyToCollect && same)
                    return field;
                if (field.Producing && same)
                    growing = field;
                else if (field.ReadyToSeed)
                    empty = field;
                else if (field.IsReadyToCollect)
                    readyWithOther = field;
                else if (field.Producing)
                    growingOther = field;
            }
            return growing ?? empty ?? readyWithOther ?? growingOther;
        }

        /// <summary>A station to tap: one ready to pay, else one at work, else any, among those the level has opened.</summary>
        public static ResourceSpawnerDecoration? GetRandomIncomeStation(IncomeStationQuery query)
        {
            var stations = OpenStations();
            var candidates =
                query == IncomeStationQuery.CoinsReadyToCollect ? stations.FindAll(ReadyToCollect) : stations;
            if (candidates.Count > 0)
                return candidates[Rng.Range(0, candidates.Count)];
            return stations.Find(station =>
                station.state == RotatableObject.State.working
                && station.GetResourceSpawnerDecorationState() is ResourceSpawnerDecorationGeneratingState
            )
                ?? stations.Find(station => station.state == RotatableObject.State.working)
                ?? stations.Find(station => station.state == RotatableObject.State.waitingForUser)
                ?? stations.Find(station => station.state == RotatableObject.State.building)
                ?? (stations.Count > 0 ? stations[Rng.Range(0, stations.Count)] : null);
        }

        public static RelaxRoom? GetRandomRelaxRoom(RelaxRoomQuery query) =>
            Draw(Scenes.FindAll<RelaxRoom>(), hut => hut.state == RotatableObject.State.working);

        public static TreatmentRoom? GetRandomTreatmentRoom(TreatmentRoomQuery query) =>
            Draw(Scenes.FindAll<TreatmentRoom>(), room =>
                room.state == RotatableObject.State.working
                && (
                    query != TreatmentRoomQuery.Flower
                    || room.GetBadgeController()?.currentBadge
                        is BadgeType.ClientsPremiumReadyToTreat
                            or BadgeType.ClientsReadyToTreat
                )
            );

        /// <summary>One of those that qualify, else one of all; none of none.</summary>
        static T? Draw<T>(List<T> all, Predicate<T> qualifies)
            where T : class
        {
            var candidates = all.FindAll(qualifies);
            var pool = candidates.Count > 0 ? candidates : all;
            return pool.Count > 0 ? pool[Rng.Range(0, pool.Count)] : null;
        }
    }
}
