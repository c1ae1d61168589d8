/*
 * Carries game events from the code that raises them to the code that listens, so that neither
 * needs to know the other. Each notifier field is a separate channel typed by its payload: a
 * listener adds a handler to the field's Notification event, and a raiser builds the payload
 * record and hands it to Invoke on the same field. Nothing is queued or kept, so a handler added
 * after an event was raised does not hear of it. Several fields share a payload type, and the
 * payload does not say which field it came through.
 */
namespace Solvane;

/// <summary>The game's event bus. It and its handlers outlive scenes, so listeners unsubscribe when they go.</summary>
public sealed class NotificationCenter
{
    /// <summary>
    /// Built once by the static initializer and never replaced, so a handler can be removed later
    /// through the same path by which it was added.
    /// </summary>
    public static NotificationCenter Instance { get; } = new();

    /// <summary>
    /// The notifier fields are readonly and filled while the centre is built, so neither side has
    /// to check a field for null; only the handler list inside can be empty. Their initializers do
    /// not depend on each other, so their order has no effect.
    /// </summary>
    public readonly Notifier<SpaNamedEventArgs> NamedSpa = new();
    public readonly Notifier<BoughtWithDiamondsEventArgs> BoughtWithDiamonds = new();
    public readonly Notifier<StaticObjectUpgradedEventArgs> StaticObjectUpgraded = new();
    /// <summary>
    /// ProductionEnded and ItemProductionStarted carry this payload type too, while
    /// ProductionStarted has its own. One method can listen to both kinds if its parameter is
    /// BaseNotificationEventArgs, the base of every payload.
    /// </summary>
    public readonly Notifier<BluePotionsCollectedEventArgs> BluePotionsCollected = new();
    public readonly Notifier<BluePotionsCollectedEventArgs> ProductionEnded = new();
    public readonly Notifier<ProductionStartedEventArgs> ProductionStarted = new();
    /// <summary>
    /// The object in this payload may be null, so handlers check it before use. CollectableSpawned
    /// has a different payload, which also brings the collectable itself.
    /// </summary>
    public readonly Notifier<CollectableCollectedEventArgs> CollectableCollected = new();
    public readonly Notifier<CollectableCollectedEventArgs> OnTreatmentCollectableSpawned = new();
    public readonly Notifier<MoveRotateRoomStartChangingEventArgs> MoveRotateRoomStartChanging = new();
    public readonly Notifier<ItemExistInStorageEventArgs> ItemExistInStorage = new();
    public readonly Notifier<ObjectExistOnLevelEventArgs> ObjectExistOnLevel = new();
    public readonly Notifier<FinishedBuildingEventArgs> FinishedBuilding = new();
    public readonly Notifier<FinishedBuildingEventArgs> ReadyToUnwrap = new();
    /// <summary>
    /// Shares its payload type with FakeClientReachedDestiantion, TreatmentStarted and
    /// TreatmentEneded. The client info may be null, and a method added to more than one of them
    /// cannot tell from the payload which was raised.
    /// </summary>
    public readonly Notifier<ClientCardOpenedEventArgs> ServiceEneded = new();
    public readonly Notifier<ClientCardOpenedEventArgs> FakeClientReachedDestiantion = new();
    public readonly Notifier<ServiceHoverClosedEventArgs> ServiceHoverClosed = new();
    public readonly Notifier<FinishedBuildingEventArgs> StartBuilding = new();
    /// <summary>
    /// Six notifiers use this payload, and its name fits just one of them: the others report
    /// unwrapping, building and clicks. Read it as a RotatableObject with an optional message.
    /// </summary>
    public readonly Notifier<DummyRemovedEventArgs> StartUnwraping = new();
    public readonly Notifier<DummyRemovedEventArgs> DecoBuilded = new();
    public readonly Notifier<DummyRemovedEventArgs> DummyRemoved = new();
    public readonly Notifier<ReceptionBuiltEventArgs> ReceptionBuilt = new();
    public readonly Notifier<FullscreenTutHiddenEventArgs> FullscreenTutHidden = new();
    public readonly Notifier<DummyRemovedEventArgs> OnClickWorking = new();
    public readonly Notifier<DummyRemovedEventArgs> OnClickRotatableObject = new();
    public readonly Notifier<DummyRemovedEventArgs> OnClickLocked = new();
    public readonly Notifier<ClientReachedBedEventArgs> ClientReachedBed = new();
    /// <summary>
    /// The object may be null here and in ObjectSelected, unlike in the building events, whose
    /// payload declares it as present.
    /// </summary>
    public readonly Notifier<ObjectEventArgs> ObjectAdded = new();
    public readonly Notifier<ObjectEventArgs> ObjectSelected = new();
    /// <summary>
    /// The payload does not give the direction of the change. Going from 10 to 7 and from 4 to 7
    /// both arrive as by 3 and newAmount 7, so a listener that needs the direction must remember
    /// the amount it saw before.
    /// </summary>
    public readonly Notifier<ResourceAmountChangedEventArgs> ResourceAmountChanged = new();
    /// <summary>
    /// The player's level is still the old one while these handlers run, so they take the level
    /// from newLevel.
    /// </summary>
    public readonly Notifier<LevelUpEventArgs> LevelUp = new();
    public readonly Notifier<DrawerUpdateEventArgs> DrawerUpdate = new();
    public readonly Notifier<ClientItemdEventArgs> ClientItemd = new();
    public readonly Notifier<ClientItemdInClientCardEventArgs> ClientItemdInClientCard = new();
    /// <summary>
    /// LevelReached and LevelReachedAndClosedNonLinear carry the same payload, a level number.
    /// Raising one does not raise the others, so a listener subscribes to each that it needs.
    /// </summary>
    public readonly Notifier<LevelReachedAndClosedEventArgs> LevelReachedAndClosed = new();
    public readonly Notifier<LevelReachedAndClosedEventArgs> LevelReached = new();
    public readonly Notifier<ZededadudOpenedEventArgs> ZededadudOpened = new();
    public readonly Notifier<ZededadudClosedEventArgs> ZededadudClosed = new();
    public readonly Notifier<ZededadudOffersClickedEventArgs> ZededadudOffersClicked = new();
    public readonly Notifier<BluePotionsCollectedEventArgs> ItemProductionStarted = new();
    public readonly Notifier<ExpAmountChangedEventArgs> ExpAmountChanged = new();
    /// <summary>
    /// Notifiers typed with the base record tell that something happened and at most bring a
    /// message, which is null unless the raiser gives one.
    /// </summary>
    public readonly Notifier<BaseNotificationEventArgs> FriendCardRecycled = new();
    public readonly Notifier<BaseNotificationEventArgs> DuravoSolvaneLoaded = new();
    public readonly Notifier<BaseNotificationEventArgs> HomeSolvaneLoaded = new();
    public readonly Notifier<BaseNotificationEventArgs> OnCabDriveIn = new();
    public readonly Notifier<BaseNotificationEventArgs> OnClickShowAdInShopDiamonds = new();
    public readonly Notifier<BaseNotificationEventArgs> TreatemntInfoButtonClickedInRelaxHutPopup = new();
    public readonly Notifier<BaseNotificationEventArgs> OnIAPSuccessBought = new();
    public readonly Notifier<BaseNotificationEventArgs> SuccessRegisterToNotifications = new();
    public readonly Notifier<BaseNotificationEventArgs> FailureRegisterToNotifications = new();
    public readonly Notifier<BaseNotificationEventArgs> PatioElementCleared = new();
    public readonly Notifier<BaseNotificationEventArgs> PatioDecorationsAdded = new();
    public readonly Notifier<PlantFieldHoverEventArgs> PlantFieldDraggableMiniatureClosed = new();
    public readonly Notifier<PlantFieldHoverEventArgs> PlantFieldDraggableMiniatureShowed = new();
    public readonly Notifier<PlantFieldHoverEventArgs> PlantFieldHoverClosed = new();
    public readonly Notifier<PlantFieldHoverEventArgs> PlantFieldHoverOpened = new();
    /// <summary>
    /// ClientToQueueAdded uses the same payload. The beauty pack element may be null in both, while
    /// the client info is declared as present.
    /// </summary>
    public readonly Notifier<SendClientToBeautyRoomEventArgs> ClientToBeautyRoomSended = new();
    public readonly Notifier<ClientCardOpenedEventArgs> TreatmentEneded = new();
    public readonly Notifier<ClientCardOpenedEventArgs> TreatmentStarted = new();
    public readonly Notifier<BaseNotificationEventArgs> DraggableMiniatureClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> DraggableMiniatureShowed = new();
    /// <summary>
    /// The closing event says whether the tool was over an object; the opening one,
    /// RemoveObstacleDraggableToolShowed, has no such value and uses the base payload. The unlock
    /// tool and the service portrait are paired in the same way, so a handler for both ends needs
    /// the base type as its parameter.
    /// </summary>
    public readonly Notifier<RemoveObstacleHoverEventArgs> RemoveObstacleDraggableToolClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> RemoveObstacleDraggableToolShowed = new();
    public readonly Notifier<RemoveObstacleHoverEventArgs> UnlockDraggableToolClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> UnlockDraggableToolShowed = new();
    public readonly Notifier<SendClientToBeautyRoomEventArgs> ClientToQueueAdded = new();
    public readonly Notifier<BaseNotificationEventArgs> ClientScrollInServicePopupRefreshed = new();
    public readonly Notifier<BaseNotificationEventArgs> OrchardPatchUnitUnlocked = new();
    public readonly Notifier<BaseNotificationEventArgs> DraggableEnhancementClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> DraggableEnhancementShowed = new();
    public readonly Notifier<BaseNotificationEventArgs> DraggableFloraClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> DraggableFloraShowed = new();
    public readonly Notifier<BaseNotificationEventArgs> IAPInitialized = new();
    public readonly Notifier<BaseNotificationEventArgs> IAPShopOpened = new();
    public readonly Notifier<RemoveObstacleHoverEventArgs> ServicePortraitClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> ServicePortraitShowed = new();
    /// <summary>
    /// Payloads of this type have x and y of 0 when the raiser leaves them out, so a position of
    /// (0, 0) may mean that no place was given.
    /// </summary>
    public readonly Notifier<RotationNotificationEventArgs> NewlyUnlockedCardOpened = new();
    public readonly Notifier<BaseNotificationEventArgs> SecondTreatmentMachineOpen = new();
    public readonly Notifier<LevelReachedAndClosedEventArgs> LevelReachedAndClosedNonLinear = new();
    public readonly Notifier<BaseNotificationEventArgs> TreasureClicked = new();
    public readonly Notifier<RotationNotificationEventArgs> BuildingToMapAdded = new();
    public readonly Notifier<RotationNotificationEventArgs> ConfirmBuilding = new();
    public readonly Notifier<HoverNotificationEventArgs> HoverOpened = new();
    public readonly Notifier<HoverNotificationEventArgs> HoverClosed = new();
    public readonly Notifier<ShopTabOpenEventArgs> ShopTabOpened = new();
    public readonly Notifier<ShopSubTabOpenEventArgs> ShopSubTabOpened = new();
    /// <summary>
    /// The chapter events from here to ChapterTaskProgress share one payload type, so the step of
    /// the chapter is known from the field alone. CharacterHistoryOpened, next to them, has a
    /// different type.
    /// </summary>
    public readonly Notifier<ChapterStoryEventArgs> ChapterRewardCollected = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterBacklogRendered = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterSummaryDialogueOpened = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterIntroShowed = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterIntoStartAction = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterAccepted = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterReadyToComplete = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterQuestTutorialStarted = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterTaskRewardClaimed = new();
    public readonly Notifier<ChapterStoryEventArgs> ChapterTaskProgress = new();
    public readonly Notifier<ChapterStoryCharacterEventArgs> CharacterHistoryOpened = new();
    public readonly Notifier<RotationNotificationEventArgs> OnObstacleRemoved = new();
    /// <summary>
    /// The three edit events of a rotatable object share this payload, whose object may be null.
    /// </summary>
    public readonly Notifier<SetCurrentlyPointedMachineEventArgs> RotatableObjectEnterEditMode = new();
    public readonly Notifier<SetCurrentlyPointedMachineEventArgs> RotatableObjectExitEditMode = new();
    public readonly Notifier<SetCurrentlyPointedMachineEventArgs> RotatableObjectStopDragging = new();
    public readonly Notifier<BaseNotificationEventArgs> OnGlobalOffersButtonClicked = new();
    public readonly Notifier<BaseNotificationEventArgs> HUDCharactersRefreshed = new();
    public readonly Notifier<RotationNotificationEventArgs> OnObjectCleaned = new();
    public readonly Notifier<BaseNotificationEventArgs> SmallTalkOpened = new();
    public readonly Notifier<BaseNotificationEventArgs> SmallTalkClosed = new();
    public readonly Notifier<BaseNotificationEventArgs> SocialCardClicked = new();
    public readonly Notifier<BaseNotificationEventArgs> HomeInitilalized = new();
    public readonly Notifier<ChapterStoryCharacterEventArgs> HUDCharacterChapterReadyToOpenRenderd = new();
    public readonly Notifier<ChapterStoryCharacterEventArgs> HUDCharacterChapterNotReadyToOpenRenderd = new();
    /// <summary>
    /// Separate from ChapterQuestTutorialStarted: neither raises the other, and this one brings no
    /// chapter data.
    /// </summary>
    public readonly Notifier<BaseNotificationEventArgs> QuestTutorialStarted = new();
    public readonly Notifier<BaseNotificationEventArgs> QuestTutorialEnded = new();
    public readonly Notifier<CollectableSpawnedEventArgs> CollectableSpawned = new();
    public readonly Notifier<NextWaveEventArgs> NextWaveTimer = new();
    public readonly Notifier<BoatDockEventArgs> BoatDockCompleted = new();
    public readonly Notifier<LockedFeatureEventArgs> LockedFeatureStatusChanged = new();
    public readonly Notifier<BaseNotificationEventArgs> TutorialVouchersCollected = new();
    public readonly Notifier<LockedFeatureEventArgs> OnClickStaticInteractable = new();
    public readonly Notifier<ShowClientTooltipEventArgs> ShowClientTooltip = new();
    public readonly Notifier<BadgeTypeEventArgs> HideBadge = new();
    public readonly Notifier<BaseNotificationEventArgs> GlobalEventBadgeClicked = new();
    public readonly Notifier<CharacterEventArgs> OnSkillUpgrade = new();
    public readonly Notifier<CharacterEventArgs> OnSkillUpgradeButtonClicked = new();
    public readonly Notifier<CharacterEventArgs> OnBeautyUniversityCharacterClicked = new();
    /// <summary>
    /// Both enhancement clicks use a payload that holds a tier and an optional item. One built from
    /// an item alone has the tier's default value, so a handler should not take that value as a
    /// choice.
    /// </summary>
    public readonly Notifier<EnhanceOrderEventArgs> OnEnhancedTierCardClicked = new();
    public readonly Notifier<EnhanceOrderEventArgs> OnEnhancedCardClicked = new();
    public readonly Notifier<BaseNotificationEventArgs> ConciergeOrderCollected = new();

    /// <summary>
    /// Private, so that Instance stays the one centre; with a second one, handlers added to the
    /// first would miss what the second raises.
    /// </summary>
    private NotificationCenter() { }

    /// <summary>One event of the bus. Handlers run at once, in the order they were added.</summary>
    public sealed class Notifier<T>
        where T : BaseNotificationEventArgs
    {
        /// <summary>
        /// Adding a handler twice makes it run twice, and each removal takes away one entry. To be
        /// removed, a handler must have the same method and target, so keep a lambda in a variable.
        /// Handlers added or removed during a raise count from the next raise, as the running one
        /// goes through the list it started with. An exception in a handler goes back to the raiser
        /// and the handlers after it do not run.
        /// </summary>
        public event Action<T>? Notification;

        /// <summary>
        /// True when no handler is attached. Code outside this class can only add to or remove from
        /// the event, so it asks here. Invoke makes the same check, so callers need not ask first.
        /// </summary>
        public bool IsNull() => Notification is null;

        /// <summary>Hands the event to every handler. Events of the player's play are raised through <see cref="OwnPlay.Raise"/>.</summary>
        public void Invoke(T eventArgs) => Notification?.Invoke(eventArgs);
    }
}
