namespace Solvane;

/// <summary>The guides: a full-screen talk with a member of staff, a small cloud over the HUD, or a page that explains.</summary>
public sealed partial class TutorialUIController_QRN
{
    /// <summary>How far a button that a step wants pressed swells.</summary>
    public const float StepBlinkScale = 1.075f;

    const float BlockerWaitSeconds = .5f;
    const float AloeVeraOutroDelay = 1.5f;
    const float HandOverAnswerDelay = 3;
    const float HandOverAnswerAngle = -45;
    const float BottomCloudY = .1389f;
    const float SideCloudX = .9f;
    const float SideCloudY = .58f;
    const float TapToContinueDelay = .5f;

    /// <summary>How long a step's words wait at most for its glide to set out, as long as a box waits for a restless pointer.</summary>
    const float LongestWaitForTheGlide = CameraController.LongestRestlessSeconds;

    /// <summary>
    /// The full-screen talks on their way, in the order they came due: a lesson's and the chain's may come due together,
    /// and each then waits for the one before it to be answered.
    /// </summary>
    readonly List<(SolvaneTutorialStep Step, Routine Routine)> talksOnTheirWay = [];

    /// <summary>The step whose talk is on screen, waiting for its answer.</summary>
    SolvaneTutorialStep? talkShown;

    /// <summary>
    /// The talk last shown and its show, which goes on after the talk is up to put the hand over its answer: it ends with
    /// the talk's answer or its step's release, not later over whatever then stands there.
    /// </summary>
    (SolvaneTutorialStep Step, Routine Routine)? talkLastShown;

    /// <summary>The step whose talk holds the input back while it comes.</summary>
    SolvaneTutorialStep? talkBlocking;

    Routine? showInfographicRoutine;
    Routine? showInGameCloudRoutine;

    /// <summary>The step whose cloud is on its way.</summary>
    SolvaneTutorialStep? cloudComing;

    /// <summary>The step whose cloud was opened last; it is on screen unless something closed it since.</summary>
    SolvaneTutorialStep? cloudShown;

    /// <summary>A step whose cloud was on screen when another step's took its place.</summary>
    SolvaneTutorialStep? cloudTakenFrom;

    public bool showingIntroduction;

    /// <summary>Raised just before any guide shows.</summary>
    public static event Action? OnInfoPopupShow;

    public void ShowGuidesInformation(SolvaneTutorialStep step)
    {
        currentStep = step;
        switch (step.StepInfoType)
        {
            case StepInfoType.Infographic:
                StartInfographicRoutine(step);
                break;
            case StepInfoType.InGamePopup:
                StartInGamePopupRoutine(step);
                break;
            case StepInfoType.FullScreenPopup:
                SetAsyncFullScreenPopup(step);
                break;
            default:
                if (step.ForceCloseHovers)
                    UIController.Instance.OrNull()?.CloseActiveHover(false);
                break;
        }
    }

    /// <summary>The step's talk comes once the talks due before it have been answered; shown again, it starts over.</summary>
    public void SetAsyncFullScreenPopup(SolvaneTutorialStep step)
    {
        StopTalk(step);
        talksOnTheirWay.Add((step, StartRoutine(ShowFullScreenPopup(step))));
    }

    public void StartInGamePopupRoutine(SolvaneTutorialStep step)
    {
        KillInGameCloudRoutine();
        cloudComing = step;
        showInGameCloudRoutine = StartRoutine(ShowInGamePopup(step));
    }

    public void StartInfographicRoutine(SolvaneTutorialStep step)
    {
        KillInfographicRoutine();
        showInfographicRoutine = StartRoutine(ShowInfographic(step));
    }

    /// <summary>Stops every pending full-screen guide and lets input through again.</summary>
    public void DestroyCharacter()
    {
        foreach (var (step, _) in talksOnTheirWay.ToList())
            StopTalk(step);
        if (talkLastShown is { Step: var shown })
            StopTalk(shown);
    }

    /// <summary>Stops the step's pending talk, letting input through again if it held it back.</summary>
    void StopTalk(SolvaneTutorialStep step)
    {
        foreach (var talk in talksOnTheirWay.Where(talk => talk.Step == step).ToList())
        {
            talk.Routine.Stop();
            talksOnTheirWay.Remove(talk);
        }
        if (talkLastShown is { } last && last.Step == step)
        {
            last.Routine.Stop();
            talkLastShown = null;
        }
        if (talkBlocking != step)
            return;
        talkBlocking = null;
        UIManager.Close(UiPanel.UIBlocker);
    }

    /// <summary>
    /// Another talk comes first: one due earlier that has not shown yet, or one on screen that is not answered yet.
    /// </summary>
    bool TalkAhead(SolvaneTutorialStep step) =>
        talksOnTheirWay.FirstOrDefault(talk => talk.Routine.IsRunning).Step is { } first && first != step
        || talkShown is { } shown && shown != step && UIManager.IsOnStack(UiPanel.DialoguePopup);

    public void KillInfographicRoutine()
    {
        if (showInfographicRoutine is null)
            return;
        showInfographicRoutine.Stop();
        showInfographicRoutine = null;
        UIManager.Close(UiPanel.UIBlocker);
    }

    public void KillInGameCloudRoutine()
    {
        showInGameCloudRoutine?.Stop();
        showInGameCloudRoutine = null;
        cloudComing = null;
    }

    /// <summary>
    /// The step's cloud was on screen when another step's cloud took its place, and none is up now: a lesson's step, say,
    /// that spoke over the chain's and has gone.
    /// </summary>
    public bool CloudTakenFrom(SolvaneTutorialStep step) =>
        cloudTakenFrom == step
        && cloudComing is null
        && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
        && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel);

    /// <summary>
    /// The step's own cloud goes, coming or shown; a cloud another step has put up since, a lesson's say, stays.
    /// </summary>
    public void HideCloudOf(SolvaneTutorialStep step)
    {
        if (cloudComing == step)
            KillInGameCloudRoutine();
        if (cloudShown != step)
            return;
        HideInGamePopup();
        cloudShown = null;
    }

    /// <summary>The step's cloud, if it is up, says the step's words as they are now; one still to come will say them.</summary>
    public void Reword(SolvaneTutorialStep step)
    {
        if (cloudShown != step)
            return;
        foreach (var panel in new[] { UiPanel.TutorialHudAvatarPanel, UiPanel.TutorialHudAvatarSidePanel })
            if (UIManager.IsOnStack(panel))
                UIManager.Find<TutorialHudAvatarPanelUI>(panel)?.SetBubbleText(step.TextTerm);
    }

    public static void HideInGamePopup()
    {
        UIManager.Close(UiPanel.TutorialHudAvatarPanel);
        UIManager.Close(UiPanel.TutorialHudAvatarSidePanel);
    }

    /// <summary>
    /// A released step's guides go: its pending ones stop, and the bottom cloud closes unless it is another step's. The
    /// side cloud stays until a step hides it, once any guide has been shown. Without a step, every guide goes.
    /// </summary>
    public void StopShowRoutines(SolvaneTutorialStep? released = null)
    {
        // A released step takes only its own cloud away: a lesson's step that goes leaves the chain's cloud up.
        if (released is not null && cloudShown is { } shown && shown != released)
        {
            if (cloudComing == released)
                KillInGameCloudRoutine();
            StopGuidesOtherThanClouds(released);
            return;
        }
        KillInGameCloudRoutine();
        StopGuidesOtherThanClouds(released);
        UIManager.Close(UiPanel.TutorialHudAvatarPanel);
        if (currentStep is null)
            UIManager.Close(UiPanel.TutorialHudAvatarSidePanel);
        cloudShown = null;
    }

    void StopGuidesOtherThanClouds(SolvaneTutorialStep? released)
    {
        if (showInfographicRoutine is { IsRunning: true })
            KillInfographicRoutine();
        // Only the released step's talk goes: another set's, due at the same moment, still comes.
        if (released is null)
            DestroyCharacter();
        else
            StopTalk(released);
    }

    public static void CloseFullScreenTutorial() => UIManager.Close(UiPanel.DialoguePopup);

    /// <summary>
    /// A gift being opened comes first, the day's gift too, and so does the question a level-up may ask about the game.
    /// </summary>
    public static bool ShouldWait() =>
        UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew)
        || UIManager.IsPanelShown(UiPanel.DailyRewardPopup)
        || UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen)
        || UIManager.IsPanelShown(UiPanel.RateUsPopup)
        || RateUsController.Pending;

    public static string GetFullscreenBubbleText(SolvaneTutorialStep step)
    {
        var text = Localization.Get(step.TextTerm);
        return step.StepTag is StepTag.name_spa_outro or StepTag.magazine_lvl_4_response
            ? text.Replace("{0}", GameState.Instance.SolvaneName)
            : text;
    }

    public float GetAnswerButtonShowDelay(int index) =>
        UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)?.GetAnswerButtonShowDelay(index) ?? 0;

    /// <summary>Completes the step whose guide was answered, in whichever chain it is current.</summary>
    public static void SetNextStep(SolvaneTutorialStep step)
    {
        var controller = TutorialController_QRN.Current;
        if (controller?.LinearTutorialSet is { CurrentStep: { } linear } chain && linear.stepInfo == step)
        {
            linear.CompleteStep();
            chain.SetNextStep();
        }
        else if (controller?.CurrentQuestTutorialSet is { CurrentStep: { } quest } questSet && quest.stepInfo == step)
            questSet.SetNextStep();
    }

    /// <summary>The member of staff of a room just unwrapped says hello, unless the tutorial introduces them itself.</summary>
    public void ShowIntroductionCharacter(BaseRoomInfo room, StoryCharacterInfo? character = null)
    {
        character ??= Characters.GetIntroductionCharacterInfo(room);
        if (character is null)
            return;
        showingIntroduction = true;
        OpenDialogue(
            character,
            Localization.Get(character.introductionTextTerm),
            Localization.Get(character.introductionAnswerTerm),
            () =>
            {
                CloseFullScreenTutorial();
                showingIntroduction = false;
            },
            reload: true
        );
    }

    static StoryCharactersDatabase Characters => ResourcesHolder.val.storyCharactersDatabase;

    /// <summary>
    /// Rewards still flying to their counters land before a lesson's talk or a page covers the island, rather than hang
    /// over it. A flight that never lands holds nothing up for long. A talk that comes of itself, as a level's greeting
    /// while the level's gifts fly one after another, does not wait for them: it comes before the player is back at
    /// work, and they fly on under its dimming.
    /// </summary>
    const float LongestFlightWait = 4;

    static bool RewardsInFlight() => GiftSystem.Current.OrNull()?.IsInFlight() == true;

    /// <summary>Waits while a gift, a question or, before a lesson's talk, a reward on its way comes first.</summary>
    static IEnumerator WaitForWhatComesFirst(SolvaneTutorialStep step)
    {
        for (
            var waited = 0f;
            ShouldWait() || (!ComesOfItself(step) && RewardsInFlight() && waited < LongestFlightWait);
            waited += BlockerWaitSeconds
        )
            yield return Wait.Seconds(BlockerWaitSeconds);
    }

    /// <summary>
    /// A level's greeting comes after the screen that the player opened while the level's gifts landed, such as the
    /// storage, rather than stand over its title; so does the flowers' talk, which comes when the first shampoo is done,
    /// while the player may have a room's board open. The guides of the chain's other steps belong over their screens.
    /// </summary>
    static bool PlayersScreenOpen(SolvaneTutorialStep step) =>
        ComesOfItself(step)
        && UIManager.Stack.Any(panel => panel.panelType != UiPanel.DialoguePopup && !panel.panelType.IsTutorialsOwn());

    static bool IsGreeting(SolvaneTutorialStep step) =>
        step.ControllerName is nameof(LevelReachedAndClosedStep) or nameof(LevelReachedAndClosedWithSkipStep);

    /// <summary>
    /// A talk that comes of itself while the player goes on playing, not after a tap of the lesson's own: a level's
    /// greeting, the flowers' talk, and the boat's arrival, which follows the tap that unwraps Mia's maker.
    /// </summary>
    static bool ComesOfItself(SolvaneTutorialStep step) =>
        IsGreeting(step) || step.StepTag is StepTag.flowers_intro or StepTag.boat_intro;

    /// <summary>
    /// A level's greeting comes of itself while the player may be collecting the tips and the level's gifts: it waits
    /// for the button to have been up a moment and the pointer to rest, lest it open under a tap meant for a coin or one
    /// on its way, and holds no tap back before it opens. After a tap on the island, as the one that unwraps Mia's
    /// maker, it waits for the taps to pause as long as a glide that nobody asked for does: the player's next tap, as
    /// on the maker just unwrapped to open it, is answered first, and the talk comes once its screen is shut.
    /// </summary>
    static bool GreetingUnderTap(SolvaneTutorialStep step) =>
        ComesOfItself(step)
        && MainCamera is { HoldsBackABox: true } or { SinceIslandPress: < CameraController.TapQuietSeconds };

    IEnumerator ShowFullScreenPopup(SolvaneTutorialStep step)
    {
        var character = Characters.GetStoryCharacterInfo(step.UiCharacter);
        // What opened during the delay comes first too, with input free for it, and so does another talk due before.
        while (true)
        {
            while (TalkAhead(step) || PlayersScreenOpen(step) || GreetingUnderTap(step))
                yield return Wait.Seconds(BlockerWaitSeconds);
            yield return WaitForWhatComesFirst(step);
            if (!ComesOfItself(step))
                UIManager.Show(UiPanel.UIBlocker);
            talkBlocking = step;
            yield return Wait.Seconds(
                step.StepTag == StepTag.level_4_aloevera_outro ? AloeVeraOutroDelay : step.StepInfoDelay
            );
            if (!ShouldWait() && !TalkAhead(step) && !PlayersScreenOpen(step) && !GreetingUnderTap(step))
                break;
            UIManager.Close(UiPanel.UIBlocker);
            talkBlocking = null;
        }
        OnInfoPopupShow?.Invoke();
        UIManager.Close(UiPanel.UIBlocker);
        talkBlocking = null;
        if (talksOnTheirWay.FirstOrDefault(talk => talk.Step == step) is { Routine: { } own })
            talkLastShown = (step, own);
        talksOnTheirWay.RemoveAll(talk => talk.Step == step);
        talkShown = step;
        var popup = OpenDialogue(
            character,
            GetFullscreenBubbleText(step),
            step.GetAnswerText() ?? "",
            () => AnswerFullScreen(step),
            reload: false
        );
        // A talk that came of itself may open just as a tap the player aimed at the island is on its way.
        if (ComesOfItself(step))
            UIManager.GiveWayToPressesAtFirst(UiPanel.DialoguePopup);
        if (!step.showIndicatorOnFullscreenTutorial || popup is null)
            yield break;
        yield return Wait.Seconds(HandOverAnswerDelay);
        foreach (var answer in popup.talkButtonsPanelManager.GetViews())
            ShowTutorialArrowUI(
                answer.Owner,
                step.uiArrowData.position,
                step.uiArrowData.scale,
                HandOverAnswerAngle,
                HandAnimType.point_down
            );
    }

    void AnswerFullScreen(SolvaneTutorialStep step)
    {
        // The answered talk lets the next one due come, and only its own pending show stops.
        if (talkShown == step)
            talkShown = null;
        if (!step.NotHideAfterClick)
        {
            CloseFullScreenTutorial();
            if (step.NextStep is { } next)
                RateUsController.OnComeBackToSpa((int)next.StepTag);
            StopTalk(step);
        }
        SetNextStep(step);
    }

    /// <summary>The dialogue popup with one answer: the talk of a member of staff, or Ann's, who has no room.</summary>
    static DialoguePopupUI? OpenDialogue(
        StoryCharacterInfo character,
        string bubble,
        string answer,
        Action onAnswer,
        bool reload
    )
    {
        if (UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup) is not { } popup)
            return null;
        var view = popup.Controller.popupUI;
        var data = new DialoguePopupData
        {
            characterAvatar = character.MainPrab,
            titleTerm = character.characterNameTerm,
            destroyAvatarAtInit = true,
        };
        if (character.serviceInfo is not null)
        {
            data.viewStrategy = new TalkDialoguePopupViewStrategy();
            data.facilityIconSprite = SolvaneDataHolder.GetGfxRoomSymbol(character.Tag);
        }
        else
            data.viewStrategy = new TutorialTalkDialoguePopupViewStrategy();
        popup.OpenGuide(
            data,
            new TalkButtonPanelData
            {
                text = answer,
                onClick = onAnswer,
                showDelay = popup.GetAnswerButtonShowDelay(0),
            },
            bubble,
            reload
        );
        return view;
    }

    IEnumerator ShowInGamePopup(SolvaneTutorialStep step)
    {
        var panel = step.isBottomSmallCloud ? UiPanel.TutorialHudAvatarPanel : UiPanel.TutorialHudAvatarSidePanel;
        yield return Wait.Seconds(step.StepInfoDelay);
        // Words that name what the step's glide is to show ("Tap a field", "Tap the massage room again") come as it
        // sets out, not while the view still shows somewhere else; a player who never leaves the pointer be gets them
        // after a while anyway. The step sends the view off just after its words.
        if (step.CameraTargetingType != CameraTargetingType.None)
            yield return null;
        for (var waited = 0f; GlideToComeFor(step) && waited < LongestWaitForTheGlide; waited += Clock.DeltaTime)
            yield return null;
        // A gift being opened as the step begins, such as the concierge's delivery, is seen to first: the cloud that
        // would lie under it comes once it is collected.
        while (ShouldWait())
            yield return Wait.Seconds(BlockerWaitSeconds);
        OnInfoPopupShow?.Invoke();
        var data = new TutorialHudAvatarPanelData
        {
            viewStrategy = new(),
            tutorialAvatarTemplate = Characters.GetStoryCharacterInfo(step.UiCharacter).AvatarPrab,
            textTerm = step.TextTerm,
        };
        if (step.isBottomSmallCloud)
        {
            (data.positionX, data.positionY) = (
                step.InGameCloudPos.X,
                step.InGameCloudPos.Y == 0 ? BottomCloudY : step.InGameCloudPos.Y
            );
            data.tallPosition = step.InGameTallCloudPos is { } tall
                ? tall with
                {
                    Y = tall.Y == 0 ? BottomCloudY : tall.Y,
                }
                : null;
        }
        else
            (data.positionX, data.positionY) = (SideCloudX, SideCloudY);
        if (step.NextStepOnAvatarTap)
        {
            data.tapToContinue = true;
            data.tapToContinueDelay = TapToContinueDelay;
            data.onScreenClicked = () => SetNextStep(step);
        }
        cloudTakenFrom =
            cloudShown is { } before
            && before != step
            && (
                UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
                || UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
            )
                ? before
                : null;
        (cloudShown, cloudComing, showInGameCloudRoutine) = (step, null, null);
        UIManager.Find<TutorialHudAvatarPanelController>(panel)?.Initialize(data);
        UIManager.Show(panel);
    }

    IEnumerator ShowInfographic(SolvaneTutorialStep step)
    {
        yield return WaitForWhatComesFirst(step);
        UIManager.Show(UiPanel.UIBlocker);
        yield return Wait.Seconds(step.StepInfoDelay);
        OnInfoPopupShow?.Invoke();
        UIManager.Close(UiPanel.UIBlocker);
        var screen = UIManager.Find<InfographicsScreenInitializer>(UiPanel.InfoGraphics);
        screen?.Open(step.infographicType, () =>
        {
            screen.Exit();
            SetNextStep(step);
        });
    }
}
