namespace Solvane;

/// <summary>Runs the linear tutorial and, beside it, one quest tutorial. Without a controller the tutorial counts as on.</summary>
public sealed class TutorialController_QRN : SceneSingleton<TutorialController_QRN>
{
    private const int HarvestGoal = 3;

    public bool Enable = GameSettings.Current.Tutorial;
    public bool EnableLogs;

    /// <summary>The step most recently started by either chain.</summary>
    public SolvaneTutorialStep? CurrentStep;

    public static TutorialDatabase_QRN Database { get; set; } = new();

    public BaseTutorialSet? LinearTutorialSet { get; set; }
    public BaseTutorialSet? CurrentQuestTutorialSet { get; set; }

    // TODO(tutorial): resume the linear chain at the saved step.
    public void Load(Save save) { }

    /// <summary>A resort begun without the tutorial is marked as past it, or turning it on would start it at any level.</summary>
    public void Save(Save save)
    {
        if (LinearTutorialSet?.CurrentStep is { } step)
            save.LinearTutorialStepTag = $"{step.stepInfo.StepTag}";
        else if (!Enable && save.LinearTutorialStepTag == "")
            save.LinearTutorialStepTag = nameof(StepTag.tut_end_1);
    }

    // TODO(tutorial): run the quest's step list, whatever Enable says, once the database has lists.
    public void StartTutorialForQuest(QuestType questType, BaseTutorialSet.InputData? data = null) { }

    const float DelayedOpenSeconds = 1.5f;

    Routine? delayedOpenRoutine;

    /// <summary>Opens the concierge popup a moment from now, in place of any opening already pending.</summary>
    public void StartDelayedOpenRoutine()
    {
        StopDelayedOpenRoutine();
        delayedOpenRoutine = Routines.CallAfter(DelayedOpenSeconds, () =>
        {
            delayedOpenRoutine = null;
            EnhancedConciergeInitializer.Show();
        });
    }

    public void StopDelayedOpenRoutine()
    {
        Routines.Kill(delayedOpenRoutine);
        delayedOpenRoutine = null;
    }

    public void StartTutorial_JoshChapter2Task1() =>
        StartTutorialForQuest(QuestType.JoshChapter2HarvestHorseTail, new() { goal = HarvestGoal });

    public void StartTutorial_JoshChapter2Task2() =>
        StartTutorialForQuest(QuestType.JoshChapter2HarvestAloeVera, new() { goal = HarvestGoal });

    public void StartTutorial_JoshChapter2Task3() => StartTutorialForQuest(QuestType.JoshChapter2ProduceShampoo);

    public void StartTutorial_DiahChapter4Task2() => StartTutorialForQuest(QuestType.DiahChapter4BuyInZededadud);

    public void StartTutorial_InfographicsCarousel() => StartTutorialForQuest(QuestType.Concierge);

    public void ExploreLockedFeature() => StartTutorialForQuest(QuestType.ChapterExploreLockedFeatures);

    public void BeautyUniversity() => NonLinearTutorialController_QRN.Instance.beautyUniversity.TryToShow();
}
