/*
 * Answers tutorial questions from the current controller, the player's level and the speed-up
 * rules, and keeps no changing state of its own beyond the public TutorialQuests table. For story
 * tasks, GetKey builds the key that decides both whether a help button is active and what its
 * click starts. A click on a listed task goes through QuestFor to a quest tutorial; an unlisted
 * one starts the POI tutorial.
 */
using static Solvane.TutorialValues_QRN.TutorialActionType;

namespace Solvane;

/// <summary>Small answers that depend on the tutorial: its switch, free speed-ups and the help buttons of story tasks.</summary>
public static class TutorialValues_QRN
{
    public const int EDIT_MODE_LEVEL_UNLOCK = 4;
    public const int ScriptedPremiumClientId = 100;
    private const int FreeBuildingLevel = 5;
    private const int LastLevelWithoutMostPopular = 3;

    /// <summary>
    /// Unlisted tasks whose first action is one of these get no help button.
    /// </summary>
    private static readonly StoryAction.StoryActionType[] ignoreTutorialTipActions =
    [
        StoryAction.StoryActionType.DONATE,
        StoryAction.StoryActionType.FILL,
    ];

    /// <summary>The tasks whose help button starts a tutorial of its own, by <see cref="GetKey"/>.</summary>
    public static readonly Dictionary<string, TutorialActionType> TutorialQuests = new()
    {
        ["josh_c1_lvl4_task_2"] = Josh_c2_ExploreLockedFeature,
        ["diah_c4_lvl8_task_2"] = Ella_c4_BuyInZededadud,
        ["josh_c2_lvl4_task_0"] = Josh_c2_ExploreLockedFeature,
        ["josh_c2_lvl4_task_2"] = Josh_c2_HarvestAloeVera,
        ["josh_c2_lvl4_task_1"] = Josh_c2_ProduceShampoo,
        ["mia_c1_lvl5_task_2"] = Mia_c1_TreatGuest,
        ["mia_c1_lvl5_task_1"] = Mia_c1_ProduceNaturalNail,
        ["mia_c1_lvl5_task_0"] = Mia_c1_BuilNailMaker,
    };

    public enum TutorialActionType
    {
        LinearChapterStep,
        Ella_c2_TreatPremiumClient,
        Ella_c4_BuyInZededadud,
        Josh_c2_ExploreLockedFeature,
        Josh_c2_HarvestAloeVera,
        Josh_c2_ProduceShampoo,
        Ella_c2_BuildPlantFields,
        Mia_c1_TreatGuest,
        Mia_c1_ProduceNaturalNail,
        Mia_c1_BuilNailMaker,
    }

    /// <summary>
    /// With no current controller the tutorial counts as on, whereas AreLogsEnabled then answers
    /// false.
    /// </summary>
    public static bool IsTutorialEnabled => TutorialController_QRN.Current?.Enable ?? true;
    public static bool AreLogsEnabled => TutorialController_QRN.Current is { Enable: true, EnableLogs: true };

    private static int Level => GameState.Instance.actualLevel;
    private static bool IsSpeedUpFree => IsTutorialEnabled && SpeedUpRulesConfig.Get().IsFreeOnLevel(Level);

    public static bool IsTreatmentTooltipsInServiceHoverAndServiceButtonsEnabled() => !IsTutorialEnabled || Level > 0;

    public static bool IsFreePlantSpeedUp(ItemRef? item) => IsSpeedUpFree;

    /// <summary>
    /// A null item is never free here, while IsFreePlantSpeedUp ignores its item altogether.
    /// </summary>
    public static bool IsSpeedUpProductionForFree(ItemRef? item) => item is not null && IsSpeedUpFree;

    public static bool IsSpeedUpProductionButtonBlinking(ItemRef? item) => false;

    /// <summary>Holds whether or not the tutorial is on.</summary>
    public static bool IsBuidlingAndSpeedUpForFree(string objectTag) =>
        SpeedUpRulesConfig.Get().AllSpeedUpOnLvl5ForFree && Level == FreeBuildingLevel;

    /// <summary>
    /// With the tutorial on, level 3 still hides the section and level 4 is the first to show it.
    /// </summary>
    public static bool IsMostPopularSectionEnabled() => !IsTutorialEnabled || Level > LastLevelWithoutMostPopular;

    public static bool IsQuestsStartButtonActive(string chapterCode) =>
        !IsTutorialEnabled || chapterCode is not ("diah_c1_lvl2" or "josh_c1_lvl3");

    /// <summary>Where the tutorial's clients wait to enter.</summary>
    public static Vector2i GetEntranceSpotPos() => new(53, 82);

    public static Vector2i GetSpawnPos() => new(42, 75);

    /// <summary>
    /// Must keep the spelling of the TutorialQuests keys: "mia_c1_lvl5" with index 2 gives
    /// "mia_c1_lvl5_task_2", which finds Mia_c1_TreatGuest.
    /// </summary>
    public static string GetKey(string chapterCode, int taskIndex) => $"{chapterCode}_task_{taskIndex}";

    /// <summary>
    /// Listed tasks need the tutorial switched on, and a LinearChapterStep also needs the current
    /// step to point at this task index. Unlisted tasks ignore the switch and depend only on the
    /// quest's first action, which must exist.
    /// </summary>
    public static bool IsTutorialButtonInChapterTaskActive(string chapterCode, int taskIndex, StoryQuest quest) =>
        TutorialQuests.TryGetValue(GetKey(chapterCode, taskIndex), out var action)
            ? IsTutorialEnabled
                && (
                    action != LinearChapterStep
                    || taskIndex == TutorialController_QRN.Current?.CurrentStep?.chapterTaskIndex
                )
            : quest.GetStoryAction(0) is { } first && !ignoreTutorialTipActions.Contains(first.ActionType);

    public static void OnChapterTaskTutorialButtonClicked(
        StoryChapter chapter,
        StoryQuest quest,
        int taskIndex,
        int progress,
        int goal
    )
    {
        var tutorial = TutorialController_QRN.Instance;
        if (!TutorialQuests.TryGetValue(GetKey(chapter.Code, taskIndex), out var action))
        {
            // An unlisted task passes its first action to the POI tutorial and returns, so it
            // raises no event and reports no analytics.
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = quest.GetStoryAction(0) });
            return;
        }

        // Mia_c1_BuilNailMaker does both: it raises the event here and then goes on to start its
        // quest tutorial.
        if (action is LinearChapterStep or Mia_c1_BuilNailMaker)
            NotificationCenter.Instance.ChapterQuestTutorialStarted.Raise(new(chapter, taskIndex));
        // The linear chain handles this action through the event alone; going further would make
        // QuestFor throw, as it has no case for it.
        if (action == LinearChapterStep)
            return;

        // Only the harvest and locked-feature tutorials receive the task's progress and goal; the
        // others get null.
        tutorial.StartTutorialForQuest(
            QuestFor(action),
            action is Josh_c2_HarvestAloeVera or Josh_c2_ExploreLockedFeature
                ? new() { progress = progress, goal = goal }
                : null
        );
        // Task indexes start at zero but are reported from one, so index 0 is sent as 1.
        AnalyticsController.Instance.ReportHelpTutorialStarted(chapter.Code, taskIndex + 1);
    }

    /// <summary>
    /// A new action that starts a quest tutorial needs a case here, or clicking its button throws.
    /// </summary>
    private static QuestType QuestFor(TutorialActionType action) =>
        action switch
        {
            Ella_c2_TreatPremiumClient => QuestType.DiahChapter2TreatPremiumClient,
            Ella_c4_BuyInZededadud => QuestType.DiahChapter4BuyInZededadud,
            Josh_c2_ExploreLockedFeature => QuestType.ChapterExploreLockedFeatures,
            Josh_c2_HarvestAloeVera => QuestType.JoshChapter2HarvestAloeVera,
            Josh_c2_ProduceShampoo => QuestType.JoshChapter2ProduceShampoo,
            Ella_c2_BuildPlantFields => QuestType.DiahChapter2BuildPlantFields,
            Mia_c1_TreatGuest => QuestType.MiaChapter1TreatGuest,
            Mia_c1_ProduceNaturalNail => QuestType.MiaChapter1ProduceNaturalNail,
            Mia_c1_BuilNailMaker => QuestType.MiaChapter1BuildNailMaker,
            _ => throw new ArgumentOutOfRangeException(nameof(action)),
        };
}
