/*
 * Turns the step class name written in tutorial data into a fresh step object. One static
 * dictionary, shared by the whole type, maps each name to a small factory; it is filled when the
 * type is initialised and can be extended or overridden afterwards through Register. Create looks
 * a name up and runs its factory, while Knows and Names answer from the same dictionary without
 * building a step. Registration has to come before the lookup that needs it, because an unknown
 * name gives null from Create and false from Knows instead of an exception. Nothing here removes a
 * name once it is in.
 */
namespace Solvane;

/// <summary>
/// The step classes by the names that step data gives them, spelt exactly so. A class is listed here once, beside its
/// factory; nothing is looked up by reflection.
/// </summary>
public static class TutorialStepRegistry
{
    /// <summary>
    /// Keys come from nameof, so renaming a step class also renames its key, and data that still
    /// holds the old name then stops resolving: Create returns null for it with no compile error.
    /// To add a step, write its key and its factory together, since the compiler does not check
    /// that the two name the same class. The indexer form of the initialiser lets a repeated key
    /// replace the earlier entry silently, where Add would throw. Each value is a lambda and not a
    /// finished object, so every Create call yields a new step and no state carries over from an
    /// earlier run. Ordinal comparison makes case count: "POIStep" is found, "PoiStep" is not.
    /// </summary>
    static readonly Dictionary<string, Func<BaseTutorialStep>> factories = new(StringComparer.Ordinal)
    {
        [nameof(NoLogicStep)] = () => new NoLogicStep(),
        [nameof(SkipableStep)] = () => new SkipableStep(),
        [nameof(WelcomePopupStep)] = () => new WelcomePopupStep(),
        [nameof(NotificationsPopupStep)] = () => new NotificationsPopupStep(),
        [nameof(WhenStackEmptyStep)] = () => new WhenStackEmptyStep(),
        [nameof(RateUsStep)] = () => new RateUsStep(),
        [nameof(FreeplayStep)] = () => new FreeplayStep(),
        [nameof(LevelReachedAndClosedStep)] = () => new LevelReachedAndClosedStep(),
        [nameof(LevelReachedAndClosedWithSkipStep)] = () => new LevelReachedAndClosedWithSkipStep(),
        [nameof(CollectPlantStep)] = () => new CollectPlantStep(),
        [nameof(SeedPlantItemStep)] = () => new SeedPlantItemStep(),
        [nameof(SeedPlantChapterStep)] = () => new SeedPlantChapterStep(),
        [nameof(SpeedUpItemStep)] = () => new SpeedUpItemStep(),
        [nameof(EndTreatmentStep)] = () => new EndTreatmentStep(),
        [nameof(SpeedUpAllTreatmentsStep)] = () => new SpeedUpAllTreatmentsStep(),
        [nameof(CollectTreatmentRewardStep)] = () => new CollectTreatmentRewardStep(),
        [nameof(CollectAllRewardsFromTreatmentsStep)] = () => new CollectAllRewardsFromTreatmentsStep(),
        [nameof(CompleteJobBoardStep)] = () => new CompleteJobBoardStep(),
        [nameof(CloseJobBoardPopupStep)] = () => new CloseJobBoardPopupStep(),
        [nameof(CloseServiceHoverConditionalFullscreenStep)] = () => new CloseServiceHoverConditionalFullscreenStep(),
        [nameof(CollectVouchersStep)] = () => new CollectVouchersStep(),
        [nameof(ConciergeSelectTierStep)] = () => new ConciergeSelectTierStep(),
        [nameof(ConciergeSelectEnhancementStep)] = () => new ConciergeSelectEnhancementStep(),
        [nameof(ConciergeOrderStep)] = () => new ConciergeOrderStep(),
        [nameof(ConciergeOrderCollectStep)] = () => new ConciergeOrderCollectStep(),
        [nameof(StartProductionStep)] = () => new StartProductionStep(),
        [nameof(SpeedUpProductionStep)] = () => new SpeedUpProductionStep(),
        [nameof(SeedFloraStep)] = () => new SeedFloraStep(),
        [nameof(ClosePopupStep)] = () => new ClosePopupStep(),
        [nameof(ClickGlobalOffersButtonStep)] = () => new ClickGlobalOffersButtonStep(),
        [nameof(BlinkIAPShopButtonStep)] = () => new BlinkIAPShopButtonStep(),
        [nameof(OnIAPShopOfferClickStep)] = () => new OnIAPShopOfferClickStep(),
        [nameof(GlobalEventBadgeStep)] = () => new GlobalEventBadgeStep(),
        [nameof(VisitDuravoStep)] = () => new VisitDuravoStep(),
        [nameof(ClickHomeButtonStep)] = () => new ClickHomeButtonStep(),
        [nameof(TapOnInGameCharacterStep)] = () => new TapOnInGameCharacterStep(),
        [nameof(UpgradeSkillStep)] = () => new UpgradeSkillStep(),
        [nameof(GiftSummaryStep)] = () => new GiftSummaryStep(),
        [nameof(OpenClosePopupStep)] = () => new OpenClosePopupStep(),
        [nameof(ChapterReadyToOpenStep)] = () => new ChapterReadyToOpenStep(),
        [nameof(ChapterCharacterClickStep)] = () => new ChapterCharacterClickStep(),
        [nameof(ChapterOpenFromMainUIStep)] = () => new ChapterOpenFromMainUIStep(),
        [nameof(StoryRemiderTipStep)] = () => new StoryRemiderTipStep(),
        [nameof(ChapterStartStep)] = () => new ChapterStartStep(),
        [nameof(ChapterStartTutorialStep)] = () => new ChapterStartTutorialStep(),
        [nameof(DynamicChapterTaskClaimStep)] = () => new DynamicChapterTaskClaimStep(),
        [nameof(CollectChapterRewardStep)] = () => new CollectChapterRewardStep(),
        [nameof(FollowBoatStep)] = () => new FollowBoatStep(),
        [nameof(FollowClientFromGuestHouseToRelaxRoomStep)] = () => new FollowClientFromGuestHouseToRelaxRoomStep(),
        [nameof(FollowClientFromGuestHouseToServiceStep)] = () => new FollowClientFromGuestHouseToServiceStep(),
        [nameof(GoToServiceStep)] = () => new GoToServiceStep(),
        [nameof(ClickPremiumHutButtonStep)] = () => new ClickPremiumHutButtonStep(),
        [nameof(InvitePremiumClientStep)] = () => new InvitePremiumClientStep(),
        [nameof(SendToBeautyRoomObjectStep)] = () => new SendToBeautyRoomObjectStep(),
        [nameof(SendToBeautyRoomObjectWithSpecialConditionStep)] = () =>
            new SendToBeautyRoomObjectWithSpecialConditionStep(),
        [nameof(DeliverEnhancementsStep)] = () => new DeliverEnhancementsStep(),
        [nameof(ClientCardBlinkItemStep)] = () => new ClientCardBlinkItemStep(),
        [nameof(CloseClientCardPopupStep)] = () => new CloseClientCardPopupStep(),
        [nameof(NoConditionFullScreenPopupStep)] = () => new NoConditionFullScreenPopupStep(),
        [nameof(ConditionFullScreenPopupStep)] = () => new ConditionFullScreenPopupStep(),
        [nameof(ExpConditionalFullscreenStep)] = () => new ExpConditionalFullscreenStep(),
        [nameof(ExpConditionalFullscreenForUnlockablesStep)] = () => new ExpConditionalFullscreenForUnlockablesStep(),
        [nameof(ExpConditionalWhenNoPopupOnStackFullscreenStep)] = () =>
            new ExpConditionalWhenNoPopupOnStackFullscreenStep(),
        [nameof(FullscreenWithConditionsStep)] = () => new FullscreenWithConditionsStep(),
        [nameof(FullscreenWithUnwrapStaticObjectConditionStep)] = () =>
            new FullscreenWithUnwrapStaticObjectConditionStep(),
        [nameof(FullScreenPopupInVisitingModeStep)] = () => new FullScreenPopupInVisitingModeStep(),
        [nameof(FullscreenPopupWhenNoPopupOnStackStep)] = () => new FullscreenPopupWhenNoPopupOnStackStep(),
        [nameof(ClickRotatableObjectStep)] = () => new ClickRotatableObjectStep(),
        [nameof(ClickRotatableObjectWithSpecialConditionsStep)] = () =>
            new ClickRotatableObjectWithSpecialConditionsStep(),
        [nameof(ClickRotatableObjectWithClientStep)] = () => new ClickRotatableObjectWithClientStep(),
        [nameof(ClickSpecificRotatableObjectStep)] = () => new ClickSpecificRotatableObjectStep(),
        [nameof(EnterEditModeStep)] = () => new EnterEditModeStep(),
        [nameof(MoveRotatableObjectStep)] = () => new MoveRotatableObjectStep(),
        [nameof(ConfirmRotatableObjectPositionStep)] = () => new ConfirmRotatableObjectPositionStep(),
        [nameof(ConfirmBuildingStep)] = () => new ConfirmBuildingStep(),
        [nameof(BuyRotatableFromUnlockedPopupStep)] = () => new BuyRotatableFromUnlockedPopupStep(),
        [nameof(BuyStaticFromUnlockedPopupStep)] = () => new BuyStaticFromUnlockedPopupStep(),
        [nameof(BuildRotatableObjectStep)] = () => new BuildRotatableObjectStep(),
        [nameof(SpeedUpBuildStep)] = () => new SpeedUpBuildStep(),
        [nameof(UnpackRotatableObjectStep)] = () => new UnpackRotatableObjectStep(),
        [nameof(UnpackRotatableObjectWithKillLevelConditionStep)] = () =>
            new UnpackRotatableObjectWithKillLevelConditionStep(),
        [nameof(UnpackStaticRoomStep)] = () => new UnpackStaticRoomStep(),
        [nameof(RemoveObstacleStep)] = () => new RemoveObstacleStep(),
        [nameof(CleanStep)] = () => new CleanStep(),
        [nameof(GlobalEventBuildingStep)] = () => new GlobalEventBuildingStep(),
        [nameof(TapOnMapStep)] = () => new TapOnMapStep(),
        [nameof(NameSpaStep)] = () => new NameSpaStep(),
        [nameof(NameSpaOutroStep)] = () => new NameSpaOutroStep(),
        [nameof(UnlockOrchardStep)] = () => new UnlockOrchardStep(),
        [nameof(ExploreLockedFeatureStep)] = () => new ExploreLockedFeatureStep(),
        [nameof(FlowersAppearStep)] = () => new FlowersAppearStep(),
        [nameof(OnWorkingStaticRoomClickStep)] = () => new OnWorkingStaticRoomClickStep(),
        [nameof(FirstClientWaitingForEnterStep)] = () => new FirstClientWaitingForEnterStep(),
        [nameof(FirstClientGoingToEntranceStep)] = () => new FirstClientGoingToEntranceStep(),
        [nameof(ClientInviteStep)] = () => new ClientInviteStep(),
        [nameof(TapFirstClientInSpecificServiceStep)] = () => new TapFirstClientInSpecificServiceStep(),
        [nameof(BookingInfoStep)] = () => new BookingInfoStep(),
        [nameof(ItemClientStep)] = () => new ItemClientStep(),
        [nameof(ChitChatAppearStep)] = () => new ChitChatAppearStep(),
        [nameof(BlinkDrawerButtonStep)] = () => new BlinkDrawerButtonStep(),
        [nameof(BlinkShopCategoryButtonStep)] = () => new BlinkShopCategoryButtonStep(),
        [nameof(BuyBuildingStep)] = () => new BuyBuildingStep(),
        [nameof(TipBuyFromNewlyUnlockedSectionStep)] = () => new TipBuyFromNewlyUnlockedSectionStep(),
        [nameof(VignetteStep)] = () => new VignetteStep(),
        [nameof(POIStep)] = () => new POIStep(),
    };

    /// <summary>
    /// A live view of the dictionary's keys, not a copy: a name added later through Register shows
    /// up in a collection obtained earlier. For the same reason, registering a new name while a
    /// caller is enumerating this makes the enumeration throw, so copy the names first if the loop
    /// may register steps. The order of the names is not guaranteed by Dictionary, so sort them
    /// where the order matters, for example in a printed list.
    /// </summary>
    public static IReadOnlyCollection<string> Names => factories.Keys;

    /// <summary>
    /// Tests a name without running its factory, so checking data creates no step and has no side
    /// effects. The null test comes first because ContainsKey throws on a null key; with it, null
    /// simply answers false. An empty string, which is what a step's class field holds when the
    /// data leaves it out, is looked up like any other text and answers false unless something
    /// registered that key. The answer reflects the moment of the call: a name registered by
    /// another area's start-up code is unknown until that code has run, so validate data only after
    /// those registrations.
    /// </summary>
    public static bool Knows(string? name) => name is not null && factories.ContainsKey(name);

    /// <summary>Null for an empty name or one that is no step class.</summary>
    public static BaseTutorialStep? Create(string? name) =>
        name is not null && factories.TryGetValue(name, out var make) ? make() : null;

    /// <summary>Adds a step class; the steps of each area register theirs at start.</summary>
    public static void Register(string name, Func<BaseTutorialStep> make) => factories[name] = make;
}
