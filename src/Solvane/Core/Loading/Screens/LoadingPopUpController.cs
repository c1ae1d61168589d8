namespace Solvane;

/// <summary>The title picture with a creeping bar, shown while a resort is loaded. Its callers close it.</summary>
public sealed class LoadingPopUpController : Component
{
    const float CurveStep = .01f;
    const float FirstLoadSeconds = 4,
        ReloadSeconds = 5;

    /// <summary>How long the picture may stay up while the scenery of the resort's opening view is baked behind it.</summary>
    const float LongestBakeSeconds = 20;

    /// <summary>
    /// Frames in a row with no scenery left to bake before the picture lifts: a picture that comes is drawn in the next
    /// frame, and whatever drawing it asks for is under way by the one after. Eight, at the game's pace, held a resort
    /// already whole behind the picture for 0.13 s.
    /// </summary>
    const int QuietFrames = 3;

    public Image progressFill = null!;
    public Label supportCodeText = null!;

    int fromProgress = LoadingGame.EndProgress,
        toProgress = 100;
    float estimatedTime = FirstLoadSeconds;
    Routine? progress;

    public static LoadingPopUpController Current => UIManager.Get<LoadingPopUpController>(UiPanel.LoadingPopup);

    /// <summary>Opens the panel with its bar running from 0 to 100.</summary>
    public static void Show(float estimatedSeconds)
    {
        Current.Open(0, 100, estimatedSeconds);
        UIManager.Show(UiPanel.LoadingPopup);
    }

    /// <summary>Starts the game over from the loading scene.</summary>
    public static void ReloadGame()
    {
        if (Scenes.Current == MainScene.Name)
            Show(ReloadSeconds);
        SaveDynamoConnector.RedirectToLoadingScene();
    }

    /// <summary>The range is in percent.</summary>
    public void Open(int from, int to, float time)
    {
        (fromProgress, toProgress, estimatedTime) = (from, to, time);
        SetActive(true);
        StartTask();
    }

    public void Exit()
    {
        UIManager.Close(UiPanel.LoadingPopup);
        StopTask();
    }

    /// <summary>
    /// Closes as soon as the scenery behind has its pictures, so that the resort does not appear piece by piece. Guests
    /// new to the art cache may step in a moment later: waiting for them kept the screen up most of a second longer.
    /// </summary>
    public void ExitWhenResortIsDrawn(Action then)
    {
        void Finish()
        {
            if (LoadTrace.IsOn)
                LoadTrace.Mark($"loading screen closes: {BakeryState}");
            // What the frame before showed is the whole opening view, which the next launch reads ahead.
            if (!Engine.IsHeadless)
            {
                OpeningView.Remember();
                // The launch's own load leaves little behind, and a player waits for it.
                if (StartPhases.HasReached(StartPhases.Playable))
                    GiveBackLoadsGarbage();
            }
            then();
            Exit();
            StartPhases.Reach(StartPhases.Playable);
        }

        IEnumerator AfterBaking()
        {
            var deadline = Clock.RealTime + LongestBakeSeconds;
            for (
                var quiet = 0;
                quiet < QuietFrames && Clock.RealTime < deadline;
                quiet = Bakery.PendingScenery == 0 ? quiet + 1 : 0
            )
            {
                if (LoadTrace.IsOn)
                    LoadTrace.Mark($"waiting: {BakeryState}");
                yield return null;
            }
            Finish();
        }

        if (Engine.IsHeadless)
            Finish();
        else
            Routines.Run(AfterBaking());
    }

    /// <summary>
    /// A load leaves the last resort's objects and its own behind as garbage, and the collected heap holds on to the
    /// pages it grew by for them: collected at once and its free pages given back, in this last frame that the picture
    /// covers, before the resort behind it is shown.
    /// </summary>
    static void GiveBackLoadsGarbage()
    {
        var paused = GC.GetTotalPauseDuration();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (LoadTrace.IsOn)
            LoadTrace.Mark(
                $"collected the load's garbage in {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms"
            );
    }

    static string BakeryState =>
        $"scenery {Bakery.PendingScenery}, all {Bakery.Pending}, added {Bakery.Added}, held {Bakery.HoldPoppingIn}";

    public void StartTask()
    {
        StopTask();
        progress = StartRoutine(Creep());
    }

    public void StopTask() => StopRoutine(progress);

    protected override void OnEnabled()
    {
        // Nothing that may pop in is seen behind the picture; in a window the scenery it waits for comes first.
        Bakery.HoldPoppingIn = !Engine.IsHeadless;
        Engine.WorldIsCovered = HidesIsland;
        CognitoEntry.OnRetrieval += OnIdentity;
        OnIdentity(AWSSettings.Cognito, false);
        StartTask();
    }

    protected override void OnDisabled()
    {
        Bakery.HoldPoppingIn = false;
        if (Engine.WorldIsCovered == HidesIsland)
            Engine.WorldIsCovered = null;
        CognitoEntry.OnRetrieval -= OnIdentity;
        // Its own pictures, the title's models among them, are not shown again before the next load: given back now,
        // not a minute into the resort, where the first look round holds the most.
        if (!Engine.IsHeadless)
            Sprite.GiveBackWhatGoesUnasked();
    }

    /// <summary>
    /// The picture covers the whole window until it begins to fade, and the island behind it need not be drawn: after
    /// thirty days away it has a glow turning over each balloon, and every frame waited for costs what it draws.
    /// </summary>
    bool HidesIsland() => !IsDestroyed && Owner.ActiveInHierarchy && Owner.Get<CanvasGroup>() is not { Alpha: < 1 };

    void OnIdentity(string userId, bool restoreFromVisiting) => LoadingGame.ShowSupportCode(supportCodeText, userId);

    /// <summary>Approaches the end of the range without ever reaching it.</summary>
    IEnumerator Creep()
    {
        for (var t = 0f; ; t += CurveStep)
        {
            progressFill.FillAmount = LoadingOperations.Normalize(
                fromProgress,
                toProgress,
                MathF.Atan(10 * t / estimatedTime) / (MathF.PI / 2)
            );
            yield return null;
        }
    }
}
