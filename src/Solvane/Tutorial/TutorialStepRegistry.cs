namespace Solvane;

/// <summary>
/// The step classes by the names that step data gives them, spelt exactly so. A class is listed here once, beside its
/// factory; nothing is looked up by reflection.
/// </summary>
public static class TutorialStepRegistry
{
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
    };

    public static IReadOnlyCollection<string> Names => factories.Keys;

    public static bool Knows(string? name) => name is not null && factories.ContainsKey(name);

    /// <summary>Null for an empty name or one that is no step class.</summary>
    public static BaseTutorialStep? Create(string? name) =>
        name is not null && factories.TryGetValue(name, out var make) ? make() : null;

    /// <summary>Adds a step class; the steps of each area register theirs at start.</summary>
    public static void Register(string name, Func<BaseTutorialStep> make) => factories[name] = make;
}
