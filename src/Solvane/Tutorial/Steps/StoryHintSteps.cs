using Solvane.POI;
using static Solvane.StoryAction;
using static Solvane.StoryActionItem;

namespace Solvane
{
    /// <summary>What a hint needs to hand back its target, and to read the task that it helps with.</summary>
    public interface IPoiDataSetter
    {
        void SetRotatableObject(RotatableObject? rotatable);

        void SetStaticObject(LockedFeature feature);

        BaseTutorialSet.InputData? GetStepData();
    }

    /// <summary>
    /// The help of a chapter task that has no tutorial of its own: it finds what serves the task (a building, the shop's
    /// button, a locked place, the friends' button), points there and moves the camera; done when the player follows.
    /// </summary>
    public sealed class POIStep : BaseTutorialStep, IPoiDataSetter
    {
        const float FriendsAngle = -45;
        static readonly Vector2 FriendsButtonPosition = new(92, 30);
        static readonly Vector3 MarketHandOffset = new(-2.54f, 0, 0);
        static readonly Vector3 MarketCamera = new(49, 0, 100);
        static readonly Vector2 RecipeHandOffset = new(10, -60);

        RotatableObject? rotatableObject;
        LockedFeature staticObject = LockedFeature.zededadud;
        HintAction hintAction = HintAction.None;

        /// <summary>
        /// What the maker that the hand leads to is to make, for a task asking for its products: the tap only opens its
        /// popup, and the help goes on there until the item is started.
        /// </summary>
        ItemRef? recipe;

        /// <summary>
        /// The crop that a harvest's help is for, while its hand is on a field: a ripe or an empty field's tap opens its
        /// hover, and the help goes on there, on the sickle or the seed, until the crop is reaped or sown.
        /// </summary>
        ItemRef? crop;

        /// <summary>
        /// The room whose guest waits at the door with all she needs, for a task to earn coins: its tap opens the room's
        /// board, and the help goes on there, on Send, until a guest is sent in.
        /// </summary>
        TreatmentRoom? sending;

        /// <summary>The task is of a kind the help knows: without a hint it has nothing to show now, and closes.</summary>
        bool known;

        public HintAction Hint => hintAction;

        public RotatableObject? Target => rotatableObject;

        public void SetRotatableObject(RotatableObject? rotatable) => rotatableObject = rotatable;

        public void SetStaticObject(LockedFeature feature) => staticObject = feature;

        public BaseTutorialSet.InputData? GetStepData() => set.GetData();

        protected override void SubscribeToCompleteNotification()
        {
            // With no task given there is nothing to point at: the help stays as it is, saying so.
            hintAction = GetStepData()?.storyAction is { } action
                ? POIFactory.GetHintAction(action, this, out known)
                : HintAction.None;
            var bus = NotificationCenter.Instance;
            // A help whose task is done has nothing left to show, whatever it points at.
            if (GetStepData()?.storyAction is { } task)
            {
                Action done = () =>
                {
                    if (task.IsCompleted && !IsReleased)
                        MoveOn();
                };
                Listen(() => task.onActionProgress += done, () => task.onActionProgress -= done);
            }
            switch (hintAction)
            {
                case HintAction.ClickRotatableObject:
                    Listen(bus.OnClickRotatableObject, OnClickRotatable);
                    recipe = RecipeFor(GetStepData()?.storyAction, rotatableObject);
                    crop = CropFor(GetStepData()?.storyAction, rotatableObject);
                    sending = SendingFrom(GetStepData()?.storyAction, rotatableObject);
                    if (sending is not null)
                    {
                        ListenPanelShowed(OnBoardShowed);
                        ListenPanelClosed(OnBoardClosed);
                        Listen(bus.TreatmentStarted, OnTreatmentStarted);
                    }
                    if (crop is not null)
                    {
                        Listen(bus.PlantFieldHoverOpened, _ => ShowFieldHand());
                        Listen(bus.PlantFieldDraggableMiniatureClosed, _ => ShowFieldHand());
                        Listen(bus.PlantFieldDraggableMiniatureShowed, _ => HideUiIndicator());
                        Listen(bus.PlantFieldHoverClosed, _ => BackToTheField());
                        Listen(bus.BluePotionsCollected, args => MoveOnFor(args.item));
                        Listen(bus.ProductionStarted, args => MoveOnFor(args.item));
                    }
                    if (recipe is null)
                        break;
                    Listen(bus.ItemProductionStarted, OnProductionStarted);
                    ListenPanelShowed(OnPanelShowed);
                    ListenPanelClosed(OnPanelClosed);
                    Listen(bus.DraggableMiniatureShowed, _ => HideUiIndicator());
                    Listen(bus.DraggableMiniatureClosed, _ => ShowRecipeHand(recipe, RecipeHandOffset));
                    break;
                case HintAction.ClickShopButton:
                    ListenPanelShow(panel => OnPanelShow(panel, UiPanel.ShopScreen));
                    break;
                case HintAction.ClickFriendsButton:
                    ListenPanelShow(panel => OnPanelShow(panel, UiPanel.SocialScreen, UiPanel.LoginToFacebookPopup));
                    break;
                case HintAction.ClickStaticObject:
                    Listen(bus.ZededadudOpened, _ =>
                    {
                        if (staticObject == LockedFeature.zededadud)
                            MoveOn();
                    });
                    break;
            }
        }

        protected override void PostShowStep()
        {
            if (IsReleased)
                return;
            switch (hintAction)
            {
                case HintAction.ClickRotatableObject when rotatableObject != null:
                    PointAt(rotatableObject);
                    var offset = InGameTutorialArrowHelper.GetCameraOffset(rotatableObject);
                    Overlay?.TargetCameraToPosition(
                        rotatableObject.position.ToWorld() + new Vector3(offset.X, 0, offset.Y)
                    );
                    break;
                case HintAction.ClickShopButton:
                    ArrowOnHudButton(ShopLook.ShopButton, ShopLook.ButtonHand, ShopLook.ButtonHandAngle);
                    break;
                case HintAction.ClickFriendsButton:
                    ArrowOnHudButton(HUDPanelUI.Current?.GetFriendsButton().Owner, FriendsButtonPosition, FriendsAngle);
                    break;
                case HintAction.ClickStaticObject:
                    var market =
                        staticObject == LockedFeature.zededadud
                            ? SolvaneAreasMapController.Current?.zededadud.OrNull()?.Owner
                            : null;
                    if (market is null)
                    {
                        MoveOn();
                        return;
                    }
                    ShowIndictator(market, MarketHandOffset);
                    Overlay?.TargetCameraToPosition(MarketCamera);
                    break;
                case HintAction.ClickInteractableObject:
                    if (InteractableSpot() is not var (entry, spot))
                        return;
                    ShowIndictator(spot, entry.MapObjectIndicatorOffset);
                    Overlay?.TargetCameraToPosition(spot.Position + entry.MapObjectCameraOffset);
                    Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnClickStatic);
                    break;
                case HintAction.RedirectToInteractableObject:
                    if (InteractableSpot() is not var (place, where))
                        return;
                    Overlay?.TargetCameraToPosition(where.Position + place.MapObjectCameraOffset);
                    MoveOn();
                    break;
                case HintAction.None when known:
                    var task = GetStepData()?.storyAction;
                    // A spot of the orchard or the shore has had its hover opened instead: that was the help.
                    var done = rotatableObject is { } opened ? $"{opened.Tag}'s hover opened" : "nothing to point at";
                    Log.Info(
                        $"Story action {task?.ActionType}, {task?.ActionSubject}, {task?.Item.ItemType}, "
                            + $"{task?.Item.Tag}: {done}; the help closes."
                    );
                    // The player tapped How?: with nothing to point at, a line says so instead of nothing happening.
                    if (rotatableObject is null)
                        MessageController.instance?.ShowMessage(NothingToShow(task));
                    MoveOn();
                    break;
                case HintAction.None:
                    var action = GetStepData()?.storyAction;
                    Log.Error($"{hintAction} -> Hint not implemented for story action:");
                    Log.Error(
                        $"{action?.ActionType}, {action?.ActionSubject}, {action?.Item.ItemType}, {action?.Item.Tag}"
                    );
                    break;
            }
        }

        /// <summary>
        /// Why the help has nothing to show: a crop that is ripe but that the full plant storage cannot take; else,
        /// that the resort has to move on first (guests to be treated, crops to grow).
        /// </summary>
        static string NothingToShow(StoryAction? task) =>
            task is { ActionType: StoryActionType.HARVEST }
            && ItemRef.Parse(task.Item.Tag) is { } crop
            && Scenes
                .FindAll<PlantField>()
                .Exists(field =>
                    field.IsReadyToCollect && field.producedItem == crop && !FreePlayHand.HarvestFits(field)
                )
                ? Localization.Get($"TOAST/{HarvestStorage.PlantStorageFullMessage}")
                : Localization.Get(NothingYetTerm);

        public const string NothingYetTerm = "CHAPTERS/HOW_NOTHING_YET";

        void ArrowOnHudButton(SceneObject? button, Vector2 position, float angle)
        {
            if (button != null)
                ShowTutorialArrowUI(
                    button,
                    position,
                    stepInfo.uiArrowData.scale,
                    angle,
                    TutorialUIController_QRN.HandAnimType.point_down
                );
        }

        (RewardForInteractionInfo Entry, SceneObject Spot)? InteractableSpot() =>
            ReferenceHolder.Get(isNullcheck: true)?.rewardForInteractionController.OrNull()?.GetData(staticObject)?.info
                is { } entry
            && entry.MapObject is { } spot
                ? (entry, spot)
                : null;

        /// <summary>The item that a task wants from a maker's popup; none for a task the tap itself serves.</summary>
        static ItemRef? RecipeFor(StoryAction? task, RotatableObject? target) =>
            target is ItemProductionMachine
            && task is { ActionType: StoryActionType.COLLECT or StoryActionType.PUT_ON_SALE }
            && task.Item.ItemType == StoryActionItemType.RESOURCE_ITEM_CODE
                ? ItemRef.Parse(task.Item.Tag)
                : null;

        /// <summary>The crop of a harvest's task whose hand is on a field; none for any other help.</summary>
        static ItemRef? CropFor(StoryAction? task, RotatableObject? target) =>
            target is PlantField && task is { ActionType: StoryActionType.HARVEST }
                ? ItemRef.Parse(task.Item.Tag)
                : null;

        /// <summary>The room of a task to earn coins that has no pay waiting: a guest is to be sent in there.</summary>
        static TreatmentRoom? SendingFrom(StoryAction? task, RotatableObject? target) =>
            task is { ActionType: StoryActionType.EARN } && target is TreatmentRoom { collectables.Count: 0 } room
                ? room
                : null;

        void OnBoardShowed(UiPanel panel)
        {
            if (
                IsReleased
                || panel != UiPanel.JobBoardPopup
                || JobBoardInitializer.Shown?.popupUI.actionButtonSendWrapper is not { } send
            )
                return;
            HideInGameIndicator();
            ShowTutorialArrowUI(
                send,
                CompleteJobBoardStep.SendHand,
                stepInfo.uiArrowData.scale,
                90,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        }

        /// <summary>The board shut with nobody sent in: the hand goes back to the room.</summary>
        void OnBoardClosed(UiPanel panel)
        {
            if (IsReleased || panel != UiPanel.JobBoardPopup)
                return;
            HideUiIndicator();
            PointAt(rotatableObject);
        }

        void OnTreatmentStarted(ClientCardOpenedEventArgs args)
        {
            if (!IsReleased && args.info?.GetClientWaveType() == sending?.RoomType)
                MoveOn();
        }

        void OnClickRotatable(DummyRemovedEventArgs args)
        {
            // A growing field's tap is all the help asks; a ripe or an empty one's opens the hover it goes on in, and a
            // room's its board.
            if (
                rotatableObject != null
                && args.Obj == rotatableObject
                && recipe is null
                && sending is null
                && (crop is null || rotatableObject is PlantField { Producing: true })
            )
                MoveOn();
        }

        /// <summary>
        /// In the open hover of a field of the crop, or an empty one, the hand on the sickle or the seed: it stands still
        /// there, wherever the field lies, rather than sweeping a way that fits only the first six fields.
        /// </summary>
        void ShowFieldHand()
        {
            if (IsReleased || crop is null || PlantFieldHover.GetActive() is not { } hover)
                return;
            var field = hover.table;
            var element =
                field.IsReadyToCollect && field.producedItem == crop ? hover.GetCollectElement()
                : field.ReadyToSeed ? hover.GetSeedElement(crop)
                : null;
            if (element == null)
                return;
            HideInGameIndicator();
            ShowTutorialArrowUI(
                element.Owner,
                RecipeHandOffset,
                stepInfo.uiArrowData.scale,
                stepInfo.uiArrowData.angle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        }

        /// <summary>A hover shut with the crop neither reaped nor sown: the hand goes back to the field.</summary>
        void BackToTheField()
        {
            if (IsReleased || PlantFieldHover.GetActive() != null)
                return;
            HideUiIndicator();
            PointAt(rotatableObject);
        }

        void MoveOnFor(ItemRef item)
        {
            if (item == crop && !IsReleased)
                MoveOn();
        }

        void OnPanelShowed(UiPanel panel)
        {
            if (panel != UiPanel.ProductionPopup || !ShowRecipeHand(recipe, RecipeHandOffset))
                return;
            ProductionPopupLookup.Initializer?.BlinkItem(true, recipe);
            HideInGameIndicator();
        }

        void OnPanelClosed(UiPanel panel) => BackToMakerWhenPopupCloses(panel, () => PointAt(rotatableObject));

        void OnProductionStarted(BluePotionsCollectedEventArgs args)
        {
            if (args.item == recipe)
                MoveOn();
        }

        void OnPanelShow(UiPanel shown, params UiPanel[] wanted)
        {
            if (wanted.Contains(shown))
                MoveOn();
        }

        void OnClickStatic(LockedFeatureEventArgs args)
        {
            if (args.lockedFeture == staticObject)
                MoveOn();
        }

        public override void OnRelease()
        {
            base.OnRelease();
            HideInGameIndicator();
            HideUiIndicator();
            if (recipe is not null)
                ProductionPopupLookup.StopBlinking();
        }
    }
}

namespace Solvane.POI
{
    public enum HintAction
    {
        None = 0,
        ClickRotatableObject = 1,
        ClickShopButton = 2,
        ClickStaticObject = 3,
        ClickFriendsButton = 4,
        ClickInteractableObject = 5,
        RedirectToInteractableObject = 6,
    }

    public enum TreatmentRoomQuery
    {
        None = 0,
        Flower = 1,
    }

    public enum RelaxRoomQuery
    {
        None = 0,
    }

    public enum IncomeStationQuery
    {
        None = 0,
        CoinsReadyToCollect = 1,
    }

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
                    if (tag == AnyItemTag || (item is not null && GameState.Get().GetItemCount(item) >= action.Amount))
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
            var level = GameState.Get().actualLevel;
            return Scenes
                .FindAll<ResourceSpawnerDecoration>()
                .FindAll(station => station.DecorationInfo.unlockLVL <= level);
        }

        static bool ReadyToCollect(ResourceSpawnerDecoration station) =>
            station.GetResourceSpawnerDecorationState() is ResourceSpawnerDecorationReadyToCollectState;

        public static bool IsStaticObjectUnlocked(LockedFeature feature) =>
            ReferenceHolder.Get(isNullcheck: true)?.unlockableStaticsController?.GetFeatureUnlockingStatus(feature)
            == UnlockableData.FeatureStatus.unlocked;

        public static RotatableObject? GetRotatableObjectByTag(string tag) =>
            tag == ""
                ? null
                : SolvaneAreasMapController.Current?.FindRotatableObject(tag, isPlantFrameForHintSystem: false);

        /// <summary>The tree that gives the fruit, the one to tap soonest; else a free spot for a tree.</summary>
        public static FloraProductionMachine? GetOrchardObject(ItemRef fruit)
        {
            var producer = ProducerTag(fruit);
            var orchard = Scenes.Find<OrchardManager>();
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
