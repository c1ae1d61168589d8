namespace Solvane;

/// <summary>
/// Runs the linear tutorial and, beside it, one quest tutorial, ticking the quest's step first. Without a controller the
/// tutorial counts as on.
/// </summary>
public sealed class TutorialController_QRN : SceneSingleton<TutorialController_QRN>
{
    private const int HarvestGoal = 3;
    const float DelayedOpenSeconds = 1.5f;

    /// <summary>
    /// Whether the tutorial runs at all: off until the save at home decides (<see cref="DecideFor"/>). A resort marked
    /// past it runs without it, whatever the setting.
    /// </summary>
    public bool Enable;
    public bool EnableLogs;

    /// <summary>When not None, the linear tutorial starts here whatever the save holds.</summary>
    public StepTag StartingStep = StepTag.None;

    /// <summary>The step most recently started by either chain.</summary>
    public SolvaneTutorialStep? CurrentStep;

    static TutorialDatabase_QRN? database;

    /// <summary>The chains of the game's content, read when first asked for.</summary>
    public static TutorialDatabase_QRN Database
    {
        get => database ??= TutorialDatabase_QRN.Shipped();
        set => database = value;
    }

    internal static bool AreLogsOn => TutorialValues_QRN.AreLogsEnabled;

    Routine? delayedOpenRoutine;

    BaseTutorialSet? linearTutorialSet;
    BaseTutorialSet? currentQuestTutorialSet;

    /// <summary>Installing one releases the one before.</summary>
    public BaseTutorialSet? LinearTutorialSet
    {
        get => linearTutorialSet;
        set => Install(ref linearTutorialSet, value);
    }

    public BaseTutorialSet? CurrentQuestTutorialSet
    {
        get => currentQuestTutorialSet;
        set => Install(ref currentQuestTutorialSet, value);
    }

    /// <summary>
    /// Decides, before a save at home is rebuilt, whether its resort runs the tutorial: a resort begun without it
    /// carries the chain's end and stays without it, so turning the setting on changes nothing for it.
    /// </summary>
    public void DecideFor(Save save) =>
        Enable =
            GameSettings.Current.Tutorial
            && save.LinearTutorialStepTag != nameof(StepTag.tut_end_1)
            && (save.LinearTutorialStepTag != "" || Database.HasLinearChain);

    /// <summary>Resumes the linear chain at the saved step, or starts it at its first.</summary>
    public void Load(Save save)
    {
        resumeAtNextLoad = StepTag.None;
        if (!Enable)
            return;
        var tag = StepTag.None;
        if (save.LinearTutorialStepTag != "" && !Enum.TryParse(save.LinearTutorialStepTag, out tag))
        {
            Log.Warning($"The saved tutorial step {save.LinearTutorialStepTag} is not one of the steps.");
            tag = StepTag.None;
        }
        LinearTutorialSet = new LinearTutorialSet(StartingStep != StepTag.None ? StartingStep : tag);
    }

    /// <summary>The step the next save resumes at, set while no linear step runs (<see cref="ResumeAtNextLoad"/>).</summary>
    StepTag resumeAtNextLoad = StepTag.None;

    /// <summary>
    /// Turns the tutorial on and has the saves from now on hold a linear step, as if the resort had been saved while it
    /// ran: the step that runs now is released, and the given one starts only when the resort is loaded again, with the
    /// rules of a reload (its way back among them).
    /// </summary>
    public void ResumeAtNextLoad(StepTag tag)
    {
        Enable = true;
        LinearTutorialSet = null;
        resumeAtNextLoad = tag;
    }

    /// <summary>A resort begun without the tutorial is marked as past it, or turning it on would start it at any level.</summary>
    public void Save(Save save)
    {
        if (LinearTutorialSet?.CurrentStep is { } step)
            save.LinearTutorialStepTag = $"{step.stepInfo.StepTag}";
        else if (resumeAtNextLoad != StepTag.None)
            save.LinearTutorialStepTag = $"{resumeAtNextLoad}";
        else if (!Enable && save.LinearTutorialStepTag == "")
            save.LinearTutorialStepTag = nameof(StepTag.tut_end_1);
    }

    /// <summary>Starts a quest tutorial in place of the one that runs. It does not ask whether the tutorial is on.</summary>
    public void StartTutorialForQuest(QuestType questType, BaseTutorialSet.InputData? data = null)
    {
        // Content without any quest tutorial is no mistake in one of them: there is simply nothing to run.
        if (!Database.HasQuests)
        {
            Log.Info($"The tutorial's content has no quest tutorials; {questType} does not start.");
            return;
        }
        CurrentQuestTutorialSet = TutorialSetFactory.Get(questType, data);
    }

    /// <summary>
    /// Starts a quest tutorial that the game offers by itself, when a feature opens or a moment comes: only for a player
    /// who has the tutorial on. Help that the player asks for goes through <see cref="StartTutorialForQuest"/>.
    /// </summary>
    public void OfferTutorialForQuest(QuestType questType, BaseTutorialSet.InputData? data = null)
    {
        if (GameSettings.Current.Tutorial)
            StartTutorialForQuest(questType, data);
    }

    /// <summary>A linear step has shown: the quest tutorial goes without saying that it ended.</summary>
    internal void CancelQuestTutorial() => CurrentQuestTutorialSet = null;

    internal void EndQuestTutorial(BaseTutorialSet ended)
    {
        if (ReferenceEquals(currentQuestTutorialSet, ended))
            CurrentQuestTutorialSet = null;
    }

    public void StartLinearTutFromTheBegining() => Load(new Save());

    /// <summary>Opens the concierge popup a moment from now, in place of any opening already pending.</summary>
    public void StartDelayedOpenRoutine()
    {
        StopDelayedOpenRoutine();
        delayedOpenRoutine = CallAfter(DelayedOpenSeconds, () =>
        {
            delayedOpenRoutine = null;
            EnhancedConciergeInitializer.Show();
        });
    }

    public void StopDelayedOpenRoutine()
    {
        StopRoutine(delayedOpenRoutine);
        delayedOpenRoutine = null;
    }

    public void DelayedCloseServiceHover(float seconds) => CallAfter(seconds, CloseServiceHover);

    public static void CloseServiceHover()
    {
        if (UIManager.IsPanelShown(UiPanel.ServicePopup))
            UIManager.Find<ServiceHoverInitializer>(UiPanel.ServicePopup)?.Exit();
    }

    public void LoadDuravoMap() => VisitingController.VisitDuravoSolvane();

    public void StartTutorial_JoshChapter2Task1() =>
        StartTutorialForQuest(QuestType.JoshChapter2HarvestHorseTail, new() { goal = HarvestGoal });

    public void StartTutorial_JoshChapter2Task2() =>
        StartTutorialForQuest(QuestType.JoshChapter2HarvestAloeVera, new() { goal = HarvestGoal });

    public void StartTutorial_JoshChapter2Task3() => StartTutorialForQuest(QuestType.JoshChapter2ProduceShampoo);

    public void StartTutorial_DiahChapter4Task2() => StartTutorialForQuest(QuestType.DiahChapter4BuyInZededadud);

    /// <summary>Starts the concierge's tutorial, as it always has.</summary>
    public void StartTutorial_InfographicsCarousel() => StartTutorialForQuest(QuestType.Concierge);

    public void ExploreLockedFeature() => StartTutorialForQuest(QuestType.ChapterExploreLockedFeatures);

    public void BeautyUniversity() => NonLinearTutorialController_QRN.Instance.beautyUniversity.TryToShow();

    protected override void OnCreated()
    {
        if (Current is { } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        base.OnCreated();
        NotificationCenter.Instance.TreatmentEneded.Notification += OnTreatmentEnded;
    }

    protected override void OnUpdate()
    {
        currentQuestTutorialSet?.OnUpdate();
        linearTutorialSet?.OnUpdate();
    }

    protected override void OnDestroyed()
    {
        NotificationCenter.Instance.TreatmentEneded.Notification -= OnTreatmentEnded;
        CurrentQuestTutorialSet = null;
        LinearTutorialSet = null;
    }

    /// <summary>The first premium guest who has had all her treatments starts the tutorial that follows her.</summary>
    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        if (
            args.info is { } client
            && client.HasCompletedAllBeautyPackElements()
            && !client.IsWaveClient
            && !GameState.Instance.FirstPremiumClientStepCompleted
        )
            OfferTutorialForQuest(QuestType.FirstPremiumClientCompleted);
    }

    static void Install(ref BaseTutorialSet? field, BaseTutorialSet? value)
    {
        var old = field;
        field = value;
        old?.OnRelease();
        value?.OnStart();
    }
}
