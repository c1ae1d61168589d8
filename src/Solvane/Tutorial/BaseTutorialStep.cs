namespace Solvane;

/// <summary>
/// The behaviour of one start of a step. A step with a condition first waits for it (subscribing to what fulfils it),
/// then shows; either way it first looks whether the player's level jumps the chain elsewhere. Every handler a step adds
/// it removes in <see cref="OnRelease"/>, which then calls this base.
/// </summary>
public abstract partial class BaseTutorialStep
{
    /// <summary>
    /// These steps do not push a running quest tutorial aside. Each waits for a chapter's gift right after the chain
    /// asked for a task's help: that help closes the story, which moves the chain on to the gift while the help the player
    /// asked for still points the way.
    /// </summary>
    static readonly StepTag[] KeepQuestTutorial = [StepTag.josh_c1_gift_open, StepTag.l4_first_josh_chapter_gift_open];

    public SolvaneTutorialStep stepInfo = null!;
    public BaseTutorialSet set = null!;
    public bool ConditionFulified { get; private set; }
    public bool FromSave;
    public bool FromRollback;

    bool subscribedToFullscreenHidden;
    bool subscribedToLevelReached;
    bool subscribedToPanels;
    bool released;
    readonly List<Action> unsubscribers = [];

    /// <summary>The step has shown: it has no condition or has met it.</summary>
    public bool IsActive => !HasCondition() || ConditionFulified;

    public bool IsReleased => released;

    protected static int Level => GameState.Instance.actualLevel;
    protected StepTag Tag => stepInfo.StepTag;
    protected static TutorialUIController_QRN? Overlay => TutorialUIController_QRN.Instance;

    public void SetData(SolvaneTutorialStep asset, BaseTutorialSet owner)
    {
        (stepInfo, set) = (asset, owner);
        if (TutorialController_QRN.Current is { } controller)
            controller.CurrentStep = asset;
    }

    public SolvaneTutorialStep GetStepInfo() => stepInfo;

    public SolvaneTutorialStep? GetPrevStep(int index) => stepInfo.PrevSteps.ElementAtOrDefault(index);

    /// <summary>Runs when the set makes the step current, and again when its condition is met.</summary>
    public void OnStart()
    {
        if (released || JumpsOnLevel())
            return;
        if (IsActive)
        {
            waitingForThePlayer = WaitsForAPlayerAtWork && !AnswersAScreensPress && PlayerAtWork();
            if (!waitingForThePlayer && !KeepQuestTutorial.Contains(Tag))
                set.OnStepActivate();
            if (stepInfo.StepInfoType == StepInfoType.FullScreenPopup)
                SubscribeToFullscreenHidden();
            else
                SubscribeToCompleteNotification();
            if (!waitingForThePlayer)
                Begin(activated: true);
        }
        else
            SubscribeToConditionNotification();
        if (stepInfo.SaveOnEnter)
            SaveDynamoConnector.Current?.InstantSave();
        if (!waitingForThePlayer)
            SubscribeToCloudVisibility();
    }

    /// <summary>The step's words, hands and glide, and what it shuts to show them.</summary>
    void Begin(bool activated)
    {
        if (!activated && !released && !KeepQuestTutorial.Contains(Tag))
            set.OnStepActivate();
        ListenForLessonsThatTakeTheHands();
        ListenForStoriesOpenedOverTheIsland();
        // A step that has moved its chain on as it started has handed the screen to the step after it: its guide and
        // its camera would cover that step's own.
        if (!released)
        {
            if (OpeningMoment is { } moment)
                SayForMoment(moment);
            ShowStep();
            if (stepInfo.CameraTargetingType != CameraTargetingType.None)
                Overlay?.TargetCamera(stepInfo);
        }
        PostShowStep();
    }

    /// <summary>
    /// The step comes of itself when something elsewhere runs its course, as a building's construction, and the player
    /// may be at work meanwhile: in a maker's popup, on a screen of their own, or with the button down. It then leaves
    /// them to it and begins once that screen is shut and the pointer has rested a moment, its words, hands and glide
    /// together. One that comes as the answer of a tap, as the speed-up's, begins at once.
    /// </summary>
    protected virtual bool WaitsForAPlayerAtWork => false;

    /// <summary>The step came while the player was at work and has not begun yet.</summary>
    bool waitingForThePlayer;

    /// <summary>
    /// The step came within a moment of a tap on a screen, as the speed-up's button, the button up again: it is that
    /// tap's answer. One on the island, as on a maker to collect from it, starts nothing that comes of itself: a building
    /// that happens to finish just after it waits, with its glide, for the player's taps to pause like any other.
    /// </summary>
    static bool AnswersAScreensPress =>
        TutorialUIController_QRN.AnswersPress
        && EngineController.Current.OrNull()?.MainCamera.OrNull() is not { SinceIslandPress: < AnswerSeconds };

    const double AnswerSeconds = 0.3;

    /// <summary>
    /// A screen of the player's is open, the tutorial's own words and blocker aside, or a hover; or the button is down,
    /// was pressed or let go a moment ago, or the pointer is on its way to something.
    /// </summary>
    static bool PlayerAtWork() =>
        EngineController.Current.OrNull()?.MainCamera.OrNull() is { PressInUse: true }
        || UIManager.Stack.Any(panel => !panel.panelType.IsTutorialsOwn())
        || UIController.Current?.ActiveHover is { IsRunning: true }
        || BuildingHover.activeHover is { IsOpen: true };

    /// <summary>A step that waits for the player at work begins once they are free.</summary>
    public void TickWaitForThePlayer()
    {
        if (!waitingForThePlayer || released || PlayerAtWork())
            return;
        waitingForThePlayer = false;
        Begin(activated: false);
        SubscribeToCloudVisibility();
    }

    /// <summary>Marks the condition met and starts again, this time showing the step.</summary>
    public void SetConditionFulified()
    {
        ConditionFulified = true;
        OnStart();
    }

    public virtual void OnUpdate() { }

    /// <summary>What the step's words speak of on the island, in pixels: the guide's cloud keeps off it.</summary>
    public virtual IEnumerable<Rect> SpokenOfOnIsland() => [];

    FreePlayHand? freePlayHand;

    /// <summary>
    /// A step whose data asks for it shows the next move of free play while the player stands still: while it waits
    /// for its level or a chapter's tasks, no screen is open and neither it nor a lesson points anywhere itself.
    /// </summary>
    public void TickFreePlayHand()
    {
        if (released || set is not LinearTutorialSet)
            return;
        if (!stepInfo.FreePlayHand)
        {
            FreePlayHand.Hide();
            KeepHandInView(Clock.DeltaTime);
            return;
        }
        freePlayHand ??= new FreePlayHand();
        freePlayHand.Start();
        var free =
            IsStackEmptyExpectSmallClouds()
            && TutorialController_QRN.Current?.CurrentQuestTutorialSet == null
            && Overlay?.tutorialArrowUI.Shown is null
            && (FreePlayHand.HoldsTheHand || !InWorldHandShown());
        freePlayHand.Tick(Clock.DeltaTime, free);
    }

    static bool InWorldHandShown() =>
        Overlay?.Indicator.OrNull() is { ActiveInHierarchy: true } hand && hand.LocalScale.X != 0;

    /// <summary>Runs when the overlay's answer completes the step.</summary>
    public virtual void OnStepCompleted() { }

    protected virtual void PostShowStep() { }

    /// <summary>The moment whose words the step opens with, where what came before calls for them; none for its usual ones.</summary>
    protected virtual string? OpeningMoment => null;

    protected abstract void SubscribeToCompleteNotification();

    protected virtual void SubscribeToConditionNotification() { }

    public virtual bool HasCondition() => false;

    /// <summary>
    /// Adds a handler that <see cref="OnRelease"/> removes. A released step adds none: a step that moved its chain on
    /// inside its own start goes on with that start, and must not stay subscribed.
    /// </summary>
    protected void Listen<T>(NotificationCenter.Notifier<T> notifier, Action<T> handler)
        where T : BaseNotificationEventArgs =>
        Listen(() => notifier.Notification += handler, () => notifier.Notification -= handler);

    /// <summary>Removes a handler that <see cref="Listen{T}"/> added, before the release.</summary>
    protected void Unlisten<T>(NotificationCenter.Notifier<T> notifier, Action<T> handler)
        where T : BaseNotificationEventArgs => notifier.Notification -= handler;

    /// <summary>A panel has started showing.</summary>
    protected void ListenPanelShow(Action<UiPanel> handler) =>
        Listen(() => UIComponent.OnShow += handler, () => UIComponent.OnShow -= handler);

    /// <summary>A panel has finished closing.</summary>
    protected void ListenPanelClosed(Action<UiPanel> handler) =>
        Listen(() => UIComponent.OnClosed += handler, () => UIComponent.OnClosed -= handler);

    protected void Listen(Action subscribe, Action unsubscribe)
    {
        if (released)
            return;
        subscribe();
        unsubscribers.Add(unsubscribe);
    }

    /// <summary>Removes every handler the base added. Overrides remove their own first, then call this.</summary>
    public virtual void OnRelease()
    {
        released = true;
        stepInfo.MomentTerm = null;
        freePlayHand?.Stop();
        freePlayHand = null;
        unsubscribers.ForEach(unsubscribe => unsubscribe());
        unsubscribers.Clear();
        if (TutorialController_QRN.AreLogsOn)
            Log.Info("UnSub to event: TUT CLOSE");
        if (subscribedToFullscreenHidden)
            NotificationCenter.Instance.FullscreenTutHidden.Notification -= OnFullscreenHidden;
        subscribedToFullscreenHidden = false;
        StopListeningForLevel();
        Overlay?.StopShowRoutines(stepInfo);
        if (subscribedToPanels)
        {
            UIComponent.OnShowed -= OnPanelChanged;
            UIComponent.OnClosed -= OnPanelChanged;
        }
        subscribedToPanels = false;
    }

    /// <summary>Reports the step to analytics as done and lets it finish.</summary>
    public void CompleteStep()
    {
        if (Tag != StepTag.None)
            AnalyticsController.Instance.ReportTutorialStep(Tag.ToString());
        OnStepCompleted();
    }

    /// <summary>
    /// The step's cloud says the words of one of its moments, "TUTORIAL_V3/TAG_MOMENT", where the step has them, and its
    /// usual words again with none: so that the words follow the hand when the hand moves on within the step.
    /// </summary>
    protected void SayForMoment(string? moment)
    {
        var term = moment is null ? null : $"{stepInfo.OwnTextTerm}_{moment}";
        if (term is not null && !Localization.Has(term))
            return;
        if (stepInfo.MomentTerm == term)
            return;
        stepInfo.MomentTerm = term;
        Overlay?.Reword(stepInfo);
    }

    public void ShowStep()
    {
        Log.Info($"ShowStep: {Tag}");
        Overlay?.ShowGuidesInformation(stepInfo);
    }

    /// <summary>Darkens the screen around a rectangle of the canvas, counted from its centre.</summary>
    public void ShowVignette(
        float x,
        float y,
        float width,
        float height,
        TutorialFocusVignetteAnimationCurveType curve
    ) => TutorialFocusVignetteController.Show(new(x, y, width, height), curve);

    /// <summary>Darkens the screen around an element, wherever the window's shape has put it.</summary>
    public void ShowVignette(SceneObject element, float margin, TutorialFocusVignetteAnimationCurveType curve) =>
        TutorialFocusVignetteController.Show(element, margin, curve);

    public void SetBlinking(bool on, SceneObject? image = null)
    {
        if (on && image != null)
            Overlay?.BlinkImage(image, TutorialUIController_QRN.StepBlinkScale);
        else if (!on)
            Overlay?.StopBlinking();
    }

    /// <summary>Pays an item, over the storage's limit, and flies it to its counter.</summary>
    public static void GiveItemReward(ItemRef item, int amount)
    {
        GameState.Instance.AddResource(item, amount, canExceedLimit: true, EconomySource.Tutorial);
        GameState.FlyToStorage(item, amount, delay: 0);
    }

    /// <summary>No panel is open but those the step lets be, or one of the clouds besides them.</summary>
    public bool IsStackEmptyExpectSmallClouds()
    {
        var stack = UIManager.Stack;
        var ignored = stepInfo.ignoringPanels.Count(UIManager.IsOnStack);
        var others = stack.Count - ignored;
        return others == 0
            || (
                others == 1
                && (
                    UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
                    || UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
                )
            );
    }

    public void UpadeInfoCarouselButtonVisibility(bool visible) { }

    /// <summary>A step that jumps elsewhere at a level does so at once when the player is there already.</summary>
    bool JumpsOnLevel()
    {
        if (stepInfo.LvlUpStep is not { } jump)
            return false;
        if (Level >= stepInfo.LevelConstraint)
        {
            set.SetStep(jump, checkRollback: false, fromSave: false);
            return true;
        }
        if (!subscribedToLevelReached && !released)
            NotificationCenter.Instance.LevelReached.Notification += OnLevelReached;
        subscribedToLevelReached = true;
        return false;
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != stepInfo.LevelConstraint || stepInfo.LvlUpStep is not { } jump)
            return;
        StopListeningForLevel();
        set.SetStep(jump, checkRollback: false, fromSave: false);
    }

    void StopListeningForLevel()
    {
        if (subscribedToLevelReached)
            NotificationCenter.Instance.LevelReached.Notification -= OnLevelReached;
        subscribedToLevelReached = false;
    }

    void SubscribeToFullscreenHidden()
    {
        var hidden = NotificationCenter.Instance.FullscreenTutHidden;
        if (!hidden.IsNull())
        {
            Log.Info("Notification already subscribed. Will not subscribe again.");
            return;
        }
        if (released)
            return;
        Log.Info("+ Sub to event: TUT CLOSE");
        hidden.Notification += OnFullscreenHidden;
        subscribedToFullscreenHidden = true;
    }

    void OnFullscreenHidden(FullscreenTutHiddenEventArgs args)
    {
        OnStepCompleted();
        set.SetNextStep();
    }

    /// <summary>What the step's words and hand are about is not on the screen now; its cloud waits for it.</summary>
    protected virtual bool TargetOutOfSight => false;

    void SubscribeToCloudVisibility()
    {
        if (!stepInfo.hideSmallCloudWhenAnyPopupOnStackOn || stepInfo.StepInfoType != StepInfoType.InGamePopup)
            return;
        if (subscribedToPanels || released)
            return;
        UIComponent.OnShowed += OnPanelChanged;
        UIComponent.OnClosed += OnPanelChanged;
        subscribedToPanels = true;
    }

    /// <summary>
    /// The screens open now leave room for the step's words: none is open but the tutorial's small clouds. A step whose
    /// words are about a screen of the player's counts that screen too.
    /// </summary>
    protected virtual bool CloudMayShow => IsStackEmptyExpectSmallClouds() && !TargetOutOfSight;

    /// <summary>Shows or hides the cloud as the screens now open allow, for a screen that changed without a panel event.</summary>
    protected void RefreshCloud()
    {
        if (subscribedToPanels)
            OnPanelChanged(UiPanel.Default);
    }

    /// <summary>Hides the avatar's cloud while other panels cover the screen, and brings it back when they go.</summary>
    void OnPanelChanged(UiPanel changed)
    {
        if (released)
            return;
        var free = CloudMayShow;
        var cloud = stepInfo.isBottomSmallCloud ? UiPanel.TutorialHudAvatarPanel : UiPanel.TutorialHudAvatarSidePanel;
        var shown = UIManager.IsPanelShown(cloud) && UIManager.IsOnStack(cloud);
        if (free && !shown && (stepInfo.ignoringPanels.Count == 0 || stepInfo.ignoringPanels.Any(UIManager.IsOnStack)))
            ShowStep();
        else if (!free && shown)
        {
            Overlay?.KillInGameCloudRoutine();
            TutorialUIController_QRN.HideInGamePopup();
        }
    }
}
