namespace Solvane;

/// <summary>
/// The hand that a step which leaves the resort to the player shows when the player stops for a few seconds: on the
/// next thing that moves the resort on. Pay and products waiting to be collected come first, then a guest who has all
/// she needs, at level 4 clutter the player can clear, ripe fields, a maker that can make what a guest or a story task
/// lacks, an idle maker, and last an empty field the player can pay to sow. A field whose hover the tutorial holds shut
/// is passed over. It goes away while a screen or a hover is open, and at the player's next tap.
/// </summary>
public sealed class FreePlayHand
{
    /// <summary>How long, in seconds, the player has stood still on a free screen before the hand shows.</summary>
    public const float IdleSeconds = 5;

    /// <summary>
    /// How long, in seconds, the player has stood still before the hand takes the view to a move outside it: a player
    /// who reads the screen for a few seconds has not lost their way, and a view that moves then takes their aim away.
    /// </summary>
    public const float GlideIdleSeconds = 10;

    /// <summary>How often, in seconds, a shown hand looks again at what it should point at.</summary>
    public const float LookAgainSeconds = 1;

    /// <summary>The share of the plant storage held from which the hand leads to a maker that uses crops first.</summary>
    const float NearlyFull = 0.7f;

    /// <summary>What a field gives at its harvest.</summary>
    const int CropsPerField = 2;

    float idle;
    float sinceLook;
    bool looked;
    bool listening;

    /// <summary>What this stretch's hand showed last, whether or not it still shows.</summary>
    RotatableObject? led;

    /// <summary>
    /// Where the hand led this stretch to an offer to buy a tool that the player shut: it does not lead there again
    /// while the stretch lasts.
    /// </summary>
    readonly HashSet<RotatableObject> avoided = [];

    /// <summary>
    /// Where a free-play hand stands now, whichever step showed it: a chain put in the place of another, as a load does,
    /// takes down the hand that the step it replaced left up.
    /// </summary>
    static RotatableObject? pointed;

    /// <summary>
    /// Where what the player lacked comes from, when they shut the offer to buy it: the maker of a product, or the field
    /// of a crop. The hand goes there at once, before any other move, and stays the first choice until the player taps
    /// or opens something.
    /// </summary>
    static RotatableObject? lead;

    /// <summary>The lead is shown once without the wait for stillness.</summary>
    static bool leadAtOnce;

    /// <summary>The window's size when the hand was shown or last looked again.</summary>
    static Vector2 shownFor;

    public static RotatableObject? Pointed => pointed;

    /// <summary>
    /// The hand on the island is the free-play hand's: on what it pointed at. A step's own hand put up since, or a
    /// target gone, leaves it no longer its own, to move elsewhere.
    /// </summary>
    public static bool HoldsTheHand =>
        pointed.OrNull() is { } on && TutorialUIController_QRN.Instance?.Indicator.OrNull()?.Parent == on.Owner;

    static bool Shown() =>
        HoldsTheHand
        && TutorialUIController_QRN.Instance?.Indicator.OrNull() is { ActiveInHierarchy: true } hand
        && hand.LocalScale.X > 0;

    public void Start()
    {
        if (listening)
            return;
        listening = true;
        NotificationCenter.Instance.OnClickWorking.Notification += OnTap;
        NotificationCenter.Instance.HoverOpened.Notification += OnHover;
        UIComponent.OnShow += OnPanel;
        NotEnoughResourcesInitializer.Resigned += OnShortfallShut;
        Reset();
    }

    public void Stop()
    {
        if (listening)
        {
            NotificationCenter.Instance.OnClickWorking.Notification -= OnTap;
            NotificationCenter.Instance.HoverOpened.Notification -= OnHover;
            UIComponent.OnShow -= OnPanel;
            NotEnoughResourcesInitializer.Resigned -= OnShortfallShut;
        }
        listening = false;
        ForgetLead();
        Reset();
        led = null;
        avoided.Clear();
    }

    void OnTap(DummyRemovedEventArgs _)
    {
        ForgetLead();
        Reset();
    }

    void OnHover(HoverNotificationEventArgs _)
    {
        ForgetLead();
        Reset();
    }

    void OnPanel(UiPanel panel)
    {
        if (panel is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel)
            return;
        ForgetLead();
        Reset();
    }

    static void ForgetLead() => (lead, leadAtOnce) = (null, false);

    /// <summary>
    /// A guest could not be sent in, or a maker could not start, for want of something the player would not buy: the hand
    /// shows where it comes from, at once once the screen is free. The maker's popup goes, as it covers the island; the
    /// room's board, from which the player may send another guest, stays.
    /// </summary>
    void OnShortfallShut(IReadOnlyList<IMissingResource> missing)
    {
        AvoidWhereAToolWasLacking(missing);
        var lacking = missing
            .OfType<MissingItem>()
            .Where(item =>
                item.category is nameof(MissingResoucesCategory.Treatment) or nameof(MissingResoucesCategory.Production)
            )
            .Select(item => item.itm.reference)
            .ToList();
        // A lesson holds the hands: it has its own way back.
        if (
            lacking.Count == 0
            || TutorialController_QRN.Current?.CurrentQuestTutorialSet != null
            || SourceOf(lacking) is not { } source
        )
            return;
        // The room's board stays, as the player left it: the lead shows once they shut it.
        if (UIManager.IsOnStack(UiPanel.ProductionPopup))
            UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup)?.Exit();
        Reset();
        (lead, leadAtOnce) = (source, true);
    }

    /// <summary>
    /// The hand led to something whose tap asked for a tool the player lacks, and they would not buy it: neither what
    /// the hand showed nor what the tap landed on is a move again in this stretch.
    /// </summary>
    void AvoidWhereAToolWasLacking(IReadOnlyList<IMissingResource> missing)
    {
        // Clutter's tools only: the parts for a storage's next level, lacked after a harvest filled it, say nothing
        // against the field the hand had shown.
        if (
            led is not RemovableDecoration
            || !missing.Any(resource => resource is MissingItem { category: nameof(MissingResoucesCategory.Removing) })
        )
            return;
        avoided.Add(led);
        if (RotatableObject.lastObjectSelected.OrNull() is RemovableDecoration tapped)
            avoided.Add(tapped);
    }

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

    void Reset()
    {
        idle = 0;
        sinceLook = 0;
        looked = false;
        Hide();
    }

    /// <summary>Takes the free-play hand down, and only it: a step's own hand, put on since, stays.</summary>
    public static void Hide()
    {
        if (pointed is null)
            return;
        var on = pointed.OrNull()?.Owner;
        pointed = null;
        if (
            TutorialUIController_QRN.Instance is { } overlay
            && on is not null
            && overlay.Indicator.OrNull()?.Parent == on
        )
            overlay.HideIndicator();
    }

    /// <summary>Counts the player's stillness while the screen is free: <paramref name="free"/> says it is.</summary>
    public void Tick(float seconds, bool free)
    {
        if (!listening)
            return;
        // A player panning or zooming the island is not standing still, and the camera must not glide away under them.
        // A pointer on the move is a player aiming at something: the hand would glide the view away from it.
        if (
            !free
            || Input.AnyActivity
            || Input.PointerDelta != Vector2.Zero
            || UIController.Instance.ActiveHover != null
            || VisitingController.IsVisiting
        )
        {
            Reset();
            return;
        }
        idle += seconds;
        if (idle < IdleSeconds && !leadAtOnce)
            return;
        // The first look comes as the stillness does, the next ones a second apart, whether or not one found a move.
        sinceLook += seconds;
        if (looked && sinceLook < LookAgainSeconds)
            return;
        var leadFirstShown = leadAtOnce;
        (looked, sinceLook, leadAtOnce) = (true, 0, false);
        var next = lead.OrNull() is { state: RotatableObject.State.working } source
            ? source
            : NextMove(StoryWants(), avoided);
        // Still on its move, and still to be seen there: something that hid it since leaves it to be shown again. A
        // window that changed its shape since may have left it outside the view, which then goes to it.
        if (next == pointed && next is not null && Shown())
        {
            if (Screen.Size != shownFor && !OnScreen(next))
                TutorialUIController_QRN.Instance?.OfferCameraToPosition(next.Centre);
            shownFor = Screen.Size;
            return;
        }
        // A move out of sight waits for the longer stillness while one in view shows at once: the player reading their
        // own view is led there first, and the view moves only when it holds nothing to do.
        if (next is not null && !(leadFirstShown && next == lead) && !OnScreen(next))
        {
            if (NextMove(StoryWants(), avoided, OnScreen) is { } inView)
                next = inView;
            else if (idle < GlideIdleSeconds)
                return;
        }
        if (next == pointed && next is not null && Shown())
            return;
        Hide();
        if (next is null)
            return;
        (pointed, led, shownFor) = (next, next, Screen.Size);
        TutorialUIController_QRN.Instance?.ShowIndictator(next);
        // Where what was lacking comes from is brought to the middle of the view the first time: the room's board or
        // the maker's popup had moved the view to itself.
        if ((leadFirstShown && next == lead) || !OnScreen(next))
            TutorialUIController_QRN.Instance?.OfferCameraToPosition(next.Centre);
    }

    static bool OnScreen(RotatableObject target) => BaseTutorialStep.InView(target.Centre);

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
        var client = ReferenceHolder
            .Get(isNullcheck: true)
            ?.clientController.OrNull()
            ?.GetAvailableClient(room.RoomType);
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
                && Makers.FirstOrDefault(maker => HasQueueRoom(maker) && UsesHeldCrops(maker) && Fits(maker))
                    is { } user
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
        return Me.CanAddAmountForPlantStorage(CropsPerField) && CanPayForASeed()
            ? Fields.Find(field => field.ReadyToSeed && Opens(field) && Fits(field))
            : null;
    }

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

    static bool HasQueueRoom(ItemProductionMachine maker) => maker.GetItemsInQueue().Count < maker.QueueSize - 1;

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
        var view = ReferenceHolder.Get(isNullcheck: true)?.engine.OrNull()?.MainCamera.OrNull()?.LookingAt ?? default;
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
                Makers.FirstOrDefault(maker => maker.productedItems == item.type && HasQueueRoom(maker) && fits(maker))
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
            HasQueueRoom(maker)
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
