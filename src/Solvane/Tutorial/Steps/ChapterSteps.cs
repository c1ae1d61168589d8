/*
 * Guides the player through story chapters: opening one, accepting it, starting its task lessons,
 * claiming coins and collecting the reward. ChapterLookup finds the scene objects and chapters,
 * and gives null or an empty list when the HUD, popup or controller is absent, so a step then
 * shows no hand. The steps subscribe in SubscribeToCompleteNotification, move the hand as screens
 * open and close, and mostly finish by advancing their set or by going to the step from
 * GetPrevStep(0). Handlers filter by a chapter code or character from stepInfo, whose tag fields
 * hold different things for different steps.
 */
using System.Globalization;
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;
using ChapterState = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

/// <summary>What the chapter steps point at: the HUD portraits, the story popup and the dialogue's task rows.</summary>
public static class ChapterLookup
{
    /// <summary>
    /// Null while there is no HUD; callers test for that, so a missing portrait means no hand
    /// rather than an error.
    /// </summary>
    public static SceneObject? Portrait(StoryCharacter.StoryCharacterTag character) =>
        HUDPanelUI.Current?.GetStaffScroll().GetCharacterSceneObject(character);

    /// <summary>
    /// The popup is looked up only while its panel is shown, so a closed popup reads as null, and
    /// ChapterPanel and StoryPortrait become null with it.
    /// </summary>
    public static StoryPopupInitializer? StoryPopup =>
        UIManager.IsPanelShown(UiPanel.StoryPopup) ? UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup) : null;

    public static DialoguePopupInitializer? Dialogue =>
        UIManager.IsPanelShown(UiPanel.DialoguePopup)
            ? UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)
            : null;

    /// <summary>The chapter panel that the story popup shows now.</summary>
    public static ChapterPanelUI? ChapterPanel => StoryPopup?.GetLastChapterViewElement()?.popupUI;

    /// <summary>The character's portrait in the story popup's strip; none for the character it shows.</summary>
    public static SceneObject? StoryPortrait(StoryCharacter.StoryCharacterTag character) =>
        StoryPopup is { } popup ? popup.GetCharacter(character, popup.SelectedCharacter) : null;

    /// <summary>
    /// An absent controller counts as no opened chapters, so callers can search the list without a
    /// null test.
    /// </summary>
    public static List<StoryChapter> Opened => StoryController.Current?.GetAllOpenedChapters() ?? [];

    /// <summary>
    /// A null chapter has a null code and so fails against a real one; handlers pass the event's
    /// chapter here unchecked.
    /// </summary>
    public static bool IsChapter(StoryChapter? chapter, string code) => chapter?.Code == code;

    /// <summary>
    /// Parses the same way in any locale: "4" gives 4, while empty or non-numeric text throws, so a
    /// step that uses this needs a whole number in its data.
    /// </summary>
    public static int ReadLevel(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void RefreshStory() => StoryNotificationCenter.Instance.story.InvokeUpdate();

    /// <summary>The first task row gets the hand from below at its foot; the later ones at their side.</summary>
    public static void ArrowOnTask(BaseTutorialStep step, SceneObject panel, int index, Vector2 top, Vector2 bottom) =>
        step.ShowTutorialArrowUI(
            panel,
            index < 1 ? bottom : top,
            step.stepInfo.uiArrowData.scale,
            index < 1 ? 180 : step.stepInfo.uiArrowData.angle,
            HandAnimType.point_down
        );
}

/// <summary>A step whose hand is on the character's HUD portrait.</summary>
public abstract class PortraitArrowStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(80, -65);

    protected virtual float PortraitAngle => -90;

    protected void ShowPortraitArrow()
    {
        // The portrait is looked up on each call, so a step that calls again after a HUD refresh
        // points at the current one. With none, an earlier hand is left as it was.
        if (ChapterLookup.Portrait(stepInfo.storyCharacterTag) is { } portrait)
            ShowTutorialArrowUI(
                portrait,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                PortraitAngle,
                HandAnimType.point_down
            );
    }

    /// <summary>
    /// Removal works only with the same handler that was added, which passing the one parameter to
    /// both lambdas ensures.
    /// </summary>
    protected void ListenStory(Action<StoryChapter?> handler) =>
        Listen(
            () => StoryNotificationCenter.Instance.story.Update += handler,
            () => StoryNotificationCenter.Instance.story.Update -= handler
        );

    /// <summary>
    /// Empty because steps that place the hand at once have nothing to do after a delay;
    /// StoryRemiderTipStep and ChapterStartTutorialStep, which count down, override it.
    /// </summary>
    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>
/// Waits until the character's chapter can be opened, with the hand on her portrait, and jumps ahead once the player
/// has outgrown the lesson's level.
/// </summary>
public sealed class ChapterReadyToOpenStep : PortraitArrowStep
{
    public Vector2 backlogArrowPosition = new(-335, -60);
    public int requiredLevel;

    /// <summary>
    /// Tags for which a story update is raised as the step starts, before its own listeners are
    /// attached.
    /// </summary>
    public readonly List<StepTag> refreshSorySteps =
    [
        josh_chapter_1_start,
        start_ella_chapter_hint_lvl4,
        mia_salon_chapter_start_hint,
        l4_first_josh_chapter_start,
    ];

    string Code => stepInfo.TargetMachineTag;

    protected override void SubscribeToCompleteNotification()
    {
        if (refreshSorySteps.Contains(Tag))
            ChapterLookup.RefreshStory();
        // For this step CameraTargetRotatableObjectTag holds a level number, not a chapter code.
        // It is parsed first because both the test below and OnLevelReached compare with it.
        requiredLevel = ChapterLookup.ReadLevel(stepInfo.CameraTargetRotatableObjectTag);
        // A player already at the level skips the lesson without subscribing. While the level-up
        // screen is open the step subscribes instead: with level 5 required and just reached,
        // OnLevelReached makes the jump when the event for 5 arrives.
        if (Level >= requiredLevel && !UIManager.IsPanelShown(UiPanel.LevelUpScreen))
        {
            Jump();
            return;
        }
        var bus = NotificationCenter.Instance;
        Listen(bus.HUDCharacterChapterReadyToOpenRenderd, OnReadyRendered);
        Listen(bus.HUDCharacterChapterNotReadyToOpenRenderd, OnNotReadyRendered);
        Listen(bus.ChapterIntroShowed, OnIntroShowed);
        ListenPanelClosed(OnClosed);
        Listen(bus.ChapterAccepted, OnAccepted);
        Listen(bus.LevelReached, OnLevelReached);
        Listen(bus.QuestTutorialStarted, _ => HideUiIndicator());
        Listen(bus.QuestTutorialEnded, _ => ShowWhenOpenable());
        ListenPanelShow(OnShow);
    }

    void Jump()
    {
        if (GetPrevStep(0) is { } jump)
            set.SetStep(jump, checkRollback: false, fromSave: false);
    }

    /// <summary>
    /// True only when the character has no opened chapter and the one waiting for her is this
    /// step's. An opened chapter of hers rules it out whatever its code; with no controller or no
    /// entry for her the code is null, which does not match a real one.
    /// </summary>
    bool ChapterToOpen() =>
        !ChapterLookup.Opened.Any(chapter => chapter.ChapterCharacterTag == stepInfo.storyCharacterTag)
        && StoryController.Current?.GetChaptersToOpen().GetValueOrDefault(stepInfo.storyCharacterTag)?.Code == Code;

    /// <summary>
    /// While one of these popups is up or a quest tutorial is running, the hand would compete with
    /// it, so the portrait is left alone.
    /// </summary>
    static bool Blocked() =>
        UIManager.IsPanelShown(UiPanel.StoryPopup)
        || UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew)
        || TutorialController_QRN.Current?.CurrentQuestTutorialSet != null;

    /// <summary>
    /// Only the mia_salon_chapter_start_hint step waits for the introduction; for other tags this
    /// is false even while one shows.
    /// </summary>
    bool IntroductionInTheWay() => Tag == mia_salon_chapter_start_hint && Overlay?.showingIntroduction == true;

    void ShowWhenOpenable()
    {
        if (ChapterToOpen())
            ShowPortraitArrow();
    }

    protected override void PostShowStep()
    {
        // Subscribing may already have jumped away, hence the release test. After loading a save
        // the hand is not placed here but waits for a later event, such as the one behind
        // OnReadyRendered.
        if (IsReleased || FromSave || !ChapterToOpen() || IntroductionInTheWay())
            return;
        ShowPortraitArrow();
    }

    void OnReadyRendered(ChapterStoryCharacterEventArgs args)
    {
        // The event itself says that the chapter is ready, so only its code and the obstacles are
        // tested, not ChapterToOpen.
        if (args.chapterCode == Code && !Blocked() && !IntroductionInTheWay())
            ShowPortraitArrow();
    }

    void OnNotReadyRendered(ChapterStoryCharacterEventArgs args)
    {
        // Once the HUD draws this chapter as not ready to open, there is nothing left to tap, so
        // the step counts as done.
        if (args.chapterCode == Code)
            set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        // Blocked is still tested after a close because another popup can remain: closing
        // DialoguePopup over an open StoryPopup shows no hand until StoryPopup closes too.
        if (
            panel is UiPanel.OpenBoxPopupNew or UiPanel.StoryPopup or UiPanel.DialoguePopup
            && ChapterToOpen()
            && !Blocked()
        )
            ShowPortraitArrow();
    }

    void OnIntroShowed(ChapterStoryEventArgs args)
    {
        // The portrait hand goes for any chapter's intro; only this step's chapter then gets the
        // hand on its start button.
        HideUiIndicator();
        if (
            ChapterLookup.IsChapter(args.storyChapter, Code)
            && ChapterLookup.ChapterPanel?.startChapterButton.Owner is { } start
        )
            ShowTutorialArrowUI(start, backlogArrowPosition, stepInfo.uiArrowData.scale, 90, HandAnimType.point_down);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == stepInfo.panel && !IntroductionInTheWay())
            set.SetNextStep();
    }

    void OnAccepted(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        HideUiIndicator();
        set.SetNextStep();
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel)
            return;
        // Unsubscribed before the jump, so that a further level event cannot move the set a second
        // time.
        Unlisten(NotificationCenter.Instance.LevelReached, OnLevelReached);
        Jump();
    }
}

/// <summary>The character's story is opened from her HUD portrait.</summary>
public sealed class ChapterCharacterClickStep : PortraitArrowStep
{
    protected override void SubscribeToCompleteNotification()
    {
        // Tried at once and again on the events below, since the portrait may be missing or
        // covered now and free later.
        ShowWhenFree();
        var bus = NotificationCenter.Instance;
        Listen(bus.CharacterHistoryOpened, OnHistoryOpened);
        ListenStory(_ => ShowWhenFree());
        Listen(bus.HUDCharacterChapterReadyToOpenRenderd, _ => ShowWhenFree());
        Listen(bus.HUDCharacterChapterNotReadyToOpenRenderd, _ => ShowWhenFree());
        ListenPanelClosed(_ => ShowWhenFree());
        Listen(() => UIComponent.OnShowed += HideWhenCovered, () => UIComponent.OnShowed -= HideWhenCovered);
        Listen(bus.HUDCharactersRefreshed, _ => LeaveWithoutPortrait());
    }

    /// <summary>A popup that opens over the strip takes the hand away: it would point at a portrait under the popup.</summary>
    void HideWhenCovered(UiPanel _)
    {
        // Small clouds do not count as cover, because the step's own cloud sits on the stack
        // beside the hand; without the second test the cloud would take the hand away.
        if (!UIManager.IsStackEmpty && !IsStackEmptyExpectSmallClouds())
            HideUiIndicator();
    }

    /// <summary>
    /// A tip offered while the portrait showed ends when the strip no longer has it (Ann makes way for the staff's own
    /// chapters), and is offered again when she is back; it must not wait for good with nothing to point at.
    /// </summary>
    void LeaveWithoutPortrait()
    {
        // A step in another kind of set is not ended here but goes on waiting for the portrait.
        if (set is QuestTutorialSet && !IsReleased && ChapterLookup.Portrait(stepInfo.storyCharacterTag) is null)
            EndSet();
    }

    /// <summary>Nothing is open but the step's own cloud, which says to tap the portrait: the hand goes on it.</summary>
    void ShowWhenFree()
    {
        if (UIManager.IsStackEmpty || IsStackEmptyExpectSmallClouds())
            ShowArrowAndCloud();
    }

    void ShowArrowAndCloud()
    {
        ShowPortraitArrow();
        // The cloud belongs to the Ann tip at level 4 alone. ShowWhenFree runs many times, so the
        // two stack tests keep a cloud that is already up from being started again.
        if (
            Level == 4
            && set is QuestTutorialSet { questType: QuestType.AnnChapterShowTip }
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
        )
            Overlay?.StartInGamePopupRoutine(stepInfo);
    }

    void OnHistoryOpened(ChapterStoryCharacterEventArgs args)
    {
        if (args.characterTag != stepInfo.storyCharacterTag)
            return;
        // Recorded before the set advances, and only under the tip's own tag; other steps that use
        // this class leave the flag alone.
        if (Tag == ann_chapter_show_tip)
            GameState.Get().IsAnnChapterOpenTutorialCompleted = true;
        set.SetNextStep();
    }

    public override void OnRelease()
    {
        // PortraitArrowStep's release hides the hand; the cloud from ShowArrowAndCloud has to be
        // removed here.
        HideInGamePopup();
        base.OnRelease();
    }
}

/// <summary>The character's story is opened from her HUD portrait, the hand at the step's own angle.</summary>
public sealed class ChapterOpenFromMainUIStep : PortraitArrowStep
{
    public ChapterOpenFromMainUIStep() => arrowPosition = new(110, -60);

    protected override float PortraitAngle => stepInfo.uiArrowData.angle;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.CharacterHistoryOpened, OnHistoryOpened);
        // Placing the hand again after a refresh also covers a portrait that was missing when the
        // step was first shown.
        Listen(NotificationCenter.Instance.HUDCharactersRefreshed, _ => ShowPortraitArrow());
    }

    protected override void PostShowStep()
    {
        if (!IsReleased)
            ShowPortraitArrow();
    }

    void OnHistoryOpened(ChapterStoryCharacterEventArgs args)
    {
        if (args.characterTag == stepInfo.storyCharacterTag)
            set.SetNextStep();
    }
}

/// <summary>
/// Reminds, after 45 seconds without any of the first plants and products, to look at the character's chapter; done
/// when the chapter's tasks are.
/// </summary>
public sealed class StoryRemiderTipStep : PortraitArrowStep
{
    public const float DELAY_IN_SECONDS = 45;
    /// <summary>
    /// Set when the hand appears and cleared on subscribing; while true it keeps the reminder from
    /// being counted down again.
    /// </summary>
    public bool arrowShown;

    public readonly List<ItemRef> itms =
    [
        ItemRef.Get("BaseItem(1)"),
        ItemRef.Get("BaseItem(10)"),
        ItemRef.Get("HairItem(1)"),
    ];

    protected override float GetArrowDelay() => DELAY_IN_SECONDS;

    /// <summary>
    /// One unit of any of the three items is enough, so the reminder needs all three counts at
    /// zero.
    /// </summary>
    bool HoldsAny() => itms.Any(item => GameState.Get().GetItemCount(item) > 0);

    protected override void SubscribeToCompleteNotification()
    {
        arrowShown = false;
        if (Tag == ella_chapter_hint_lvl4)
            RewardForInteractionController.UpdateBadges();
        // With an item held no count starts here; OnResources starts it when the last one is gone.
        if (!HoldsAny())
            StartCounting();
        Listen(NotificationCenter.Instance.ResourceAmountChanged, _ => OnResources());
        Listen(NotificationCenter.Instance.CharacterHistoryOpened, OnHistoryOpened);
        ListenStory(OnStory);
    }

    protected override void ShowDelayedIndicator()
    {
        ShowPortraitArrow();
        arrowShown = true;
    }

    void OnResources()
    {
        // Runs on every resource change, not just for the three items. Going from 1 to 0 of the
        // last item starts the 45 seconds, later changes leave a running count alone because of
        // IsCounting, and gaining an item stops it.
        if (HoldsAny() || arrowShown)
        {
            StopCounting();
            HideUiIndicator();
        }
        else if (!IsCounting())
            StartCounting();
    }

    void OnHistoryOpened(ChapterStoryCharacterEventArgs args)
    {
        if (args.characterTag != stepInfo.storyCharacterTag)
            return;
        // Opening her story starts the wait over: the old count stops, and a new one begins only
        // if nothing is held and the hand has not been shown yet.
        StopCounting();
        if (!HoldsAny() && !arrowShown)
            StartCounting();
        HideUiIndicator();
    }

    void OnStory(StoryChapter? chapter)
    {
        if (chapter is null)
            return;
        // CameraTargetRotatableObjectTag is a chapter code here. If that chapter is not among the
        // opened ones, the chapter from the update is tested in its place.
        var tested = ChapterLookup.Opened.Find(opened => opened.Code == stepInfo.CameraTargetRotatableObjectTag)
            ?? chapter;
        if (tested.IsChapterTasksCompleted())
            set.SetNextStep();
    }
}

/// <summary>The chapter is accepted from the story popup: the hand on the character, then on the start button.</summary>
public sealed class ChapterStartStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(-340, -60);
    public Vector2 arrowPositionCharacter = new(125, -40);

    string Code => stepInfo.TargetMachineTag;

    /// <summary>
    /// Follows the popup: rendering the backlog puts the hand on the character, the chapter's intro
    /// moves it to the start button, the start action hides it and acceptance ends the step.
    /// </summary>
    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        Listen(bus.ChapterAccepted, OnAccepted);
        Listen(bus.ChapterIntroShowed, OnIntroShowed);
        Listen(bus.ChapterIntoStartAction, args =>
        {
            if (ChapterLookup.IsChapter(args.storyChapter, Code))
                HideUiIndicator();
        });
        Listen(bus.ChapterBacklogRendered, _ => ArrowOnCharacter(this, arrowPositionCharacter));
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
    }

    /// <summary>
    /// Shared with ChapterStartTutorialStep, hence static with the step passed in. The character
    /// already selected has no portrait in the strip, so nothing is placed for her.
    /// </summary>
    internal static void ArrowOnCharacter(BaseTutorialStep step, Vector2 at)
    {
        if (ChapterLookup.StoryPortrait(step.stepInfo.storyCharacterTag) is { } portrait)
            step.ShowTutorialArrowUI(portrait, at, step.stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
    }

    void OnIntroShowed(ChapterStoryEventArgs args)
    {
        if (
            ChapterLookup.IsChapter(args.storyChapter, Code)
            && ChapterLookup.ChapterPanel?.startChapterButton.Owner is { } start
        )
            ShowTutorialArrowUI(start, arrowPosition, stepInfo.uiArrowData.scale, 90, HandAnimType.point_down);
    }

    void OnAccepted(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        RewardForInteractionController.UpdateBadges();
        set.SetNextStep();
    }

    void OnClose(UiPanel panel)
    {
        // Closing the popup before acceptance takes the start button out of reach, so the set
        // returns to an earlier step that leads here again, if one is given.
        if (panel == UiPanel.StoryPopup && GetPrevStep(0) is { } back)
            set.SetStep(back, checkRollback: false, fromSave: false);
    }
}

/// <summary>
/// A task's own lesson is started from its row, the row's help button bouncing. While no screen is open (her story was
/// closed, or the resort has just loaded) the hand waits on the character's HUD portrait, which opens her story again.
/// </summary>
public sealed class ChapterStartTutorialStep : PortraitArrowStep
{
    const string NailMaker = "NailProductMaker";

    public Vector2 arrowPositionTaskTop = new(400, 15);
    public Vector2 arrowPositionTaskBottom = new(392, -113);
    public Vector2 arrowPositionCharacter = new(125, -40);
    /// <summary>
    /// Tells which popup the last opened summary belongs to, and so where TaskPanel looks; false
    /// until a summary opens.
    /// </summary>
    public bool fromBacklog;

    /// <summary>
    /// Kept so that OnRelease can switch the effects off on the same button without finding the row
    /// again.
    /// </summary>
    ButtonUI? bouncing;

    string Code => stepInfo.TargetMachineTag;

    /// <summary>
    /// A maker that is still fresh or locked does not count as standing, nor does one that cannot
    /// be found because there is no map controller.
    /// </summary>
    static bool NailMakerStands() =>
        SolvaneAreasMapController.Current?.FindRotatableObject(NailMaker) is { } maker
        && maker.state is not (RotatableObject.State.fresh or RotatableObject.State.locked);

    protected override void SubscribeToCompleteNotification()
    {
        // With the nail maker already standing this task's lesson is passed over, before anything
        // is subscribed.
        if (Tag == mia_task_1_start && NailMakerStands())
        {
            set.SetNextStep();
            return;
        }
        var bus = NotificationCenter.Instance;
        Listen(bus.ChapterSummaryDialogueOpened, OnSummaryOpened);
        Listen(bus.ChapterQuestTutorialStarted, OnQuestTutorialStarted);
        Listen(bus.ChapterBacklogRendered, _ => ChapterStartStep.ArrowOnCharacter(this, arrowPositionCharacter));
        ListenPanelClosed(OnClosed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(bus.HUDCharactersRefreshed, _ => ShowWhenFree());
        ListenPanelShow(panel =>
        {
            // The hand may still be on the HUD portrait, which the story popup now covers.
            if (panel == UiPanel.StoryPopup)
                HideUiIndicator();
        });
    }

    protected override void PostShowStep() => ShowWhenFree();

    void ShowWhenFree()
    {
        // Subscribing can advance the set before PostShowStep runs, so a released step must not
        // place a hand.
        if (!IsReleased && (UIManager.IsStackEmpty || IsStackEmptyExpectSmallClouds()))
            ShowPortraitArrow();
    }

    SceneObject? TaskPanel() =>
        fromBacklog
            ? ChapterLookup.StoryPopup?.GetTaskPanel(stepInfo.chapterTaskIndex)
            : ChapterLookup.Dialogue?.GetTaskPanel(stepInfo.chapterTaskIndex);

    void Bounce()
    {
        // A row without a help button does not bounce; ShowDelayedIndicator then points at the row
        // itself.
        if (TaskPanel()?.Get<QuestsTaskPanelUI>()?.tutorialButton is not { } button)
            return;
        bouncing = button;
        button.SetBouncing(true);
        button.SetBlinking(true);
    }

    void OnSummaryOpened(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        // Must be set before Bounce, because TaskPanel reads it to choose the popup.
        fromBacklog = args.fromBacklog;
        if (Tag is josh_c1_task_1_start or josh_c1_accept_page)
            Bounce();
        else if (Tag == mia_task_1_start)
        {
            // Tested again because the maker may have been built since the step subscribed; the
            // step then ends without bouncing or counting.
            if (NailMakerStands())
            {
                set.SetNextStep();
                return;
            }
            Bounce();
        }
        // The hand does not come at once: the count leads to ShowDelayedIndicator, while the
        // bouncing button already draws the eye.
        StartCounting();
    }

    /// <summary>Where the hand stands from a task row's own help button: at its side, clear of the rows around it.</summary>
    public Vector2 arrowPositionHelpButton = new(95, -60);

    protected override void ShowDelayedIndicator()
    {
        // The row is looked up again after the delay, as the popup may have closed meanwhile; in
        // that case no hand is shown.
        if (TaskPanel() is not { } panel)
            return;
        // A row with a help button gets the hand on that button, which is what it asks to be pressed.
        if (panel.Get<QuestsTaskPanelUI>()?.tutorialButton is { Owner.ActiveInHierarchy: true } help)
            ShowTutorialArrowUI(
                help.Owner,
                arrowPositionHelpButton,
                stepInfo.uiArrowData.scale,
                -90,
                HandAnimType.point_down
            );
        else
            ChapterLookup.ArrowOnTask(
                this,
                panel,
                stepInfo.chapterTaskIndex,
                arrowPositionTaskTop,
                arrowPositionTaskBottom
            );
    }

    void OnQuestTutorialStarted(ChapterStoryEventArgs args)
    {
        // Another task of the same chapter can start its own lesson, so the task index has to
        // match as well as the code.
        if (ChapterLookup.IsChapter(args.storyChapter, Code) && args.taskIndex == stepInfo.chapterTaskIndex)
            set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        // The else branch also takes a closed story popup with no step to return to; the hand then
        // goes to the HUD portrait if the screen is free.
        if (panel == UiPanel.StoryPopup && GetPrevStep(0) is { } back)
            set.SetStep(back, checkRollback: false, fromSave: false);
        else
            ShowWhenFree();
    }

    void OnClose(UiPanel panel)
    {
        // Stops a pending hand for a row that has just gone with the dialogue.
        if (panel == UiPanel.DialoguePopup && Tag == mia_task_1_start)
            StopCounting();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        // The effects sit on the popup's button, not on this step, so they are switched off
        // explicitly; bouncing is null if no button was ever found.
        bouncing?.SetBouncing(false);
        bouncing?.SetBlinking(false);
        ChapterLookup.RefreshStory();
    }
}

/// <summary>The coins of a dynamic chapter's finished task are claimed in the story popup.</summary>
public sealed class DynamicChapterTaskClaimStep : BaseTutorialStep
{
    public Vector2 arrowPositionTaskTop = new(525, 70);
    public Vector2 arrowPositionTaskBottom = new(525, -56);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.ChapterSummaryDialogueOpened, OnSummaryOpened);
        Listen(NotificationCenter.Instance.ChapterTaskRewardClaimed, _ => OnClaimed());
        ListenPanelClosed(OnClosed);
    }

    /// <summary>Below the row's Collect button, pointing up at it.</summary>
    public Vector2 arrowPositionCollect = new(0, -75);

    void OnSummaryOpened(ChapterStoryEventArgs args)
    {
        // Matched by character, not by chapter code; an event without a chapter fails the first
        // test. The second test sets index, which can be used below only because both tests have
        // passed by then.
        if (
            args.storyChapter?.ChapterCharacterTag != stepInfo.storyCharacterTag
            || ChapterLookup.StoryPopup?.GetCoinClaimTaskPanel(out var index) is not { } panel
        )
            return;
        // Our rows carry their Collect button at their right end: the hand goes on the button, which the tap needs.
        if (panel.Get<QuestsTaskPanelUI>()?.coinCollectButton.Owner is { ActiveInHierarchy: true } collect)
            ShowTutorialArrowUI(
                collect,
                arrowPositionCollect,
                stepInfo.uiArrowData.scale,
                180,
                TutorialUIController_QRN.HandAnimType.point_down
            );
        else
            ChapterLookup.ArrowOnTask(this, panel, index, arrowPositionTaskTop, arrowPositionTaskBottom);
    }

    /// <summary>
    /// The claim's data is not read, so whichever task reward is claimed ends the step.
    /// </summary>
    void OnClaimed()
    {
        if (Tag == ann_chapter_first_task_completed_arrow_on_task)
            GameState.Get().IsAnnChapterFirstTaskTutorialCompleted = true;
        set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.StoryPopup && GetPrevStep(0) is { } back)
            set.SetStep(back, checkRollback: false, fromSave: false);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        // Unlike the portrait steps, this class inherits directly from BaseTutorialStep and hides
        // its hand itself.
        HideUiIndicator();
    }
}

/// <summary>The finished chapter's reward is collected: the hand on the portrait, then on the chapter's reward button.</summary>
public sealed class CollectChapterRewardStep : BaseTutorialStep
{
    const int OutgrownLevel = 4;

    public Vector2 arrowPosition = new(80, -60);
    public Vector2 arrowPositionReward = new(-205, -60);
    public readonly List<StepTag> indicatorOnMainUISteps = [josh_c1_gift_open, l4_first_josh_chapter_gift_open];
    public readonly List<StepTag> showSmallCloudSteps = [josh_c1_gift_open, l4_first_josh_chapter_gift_open];

    /// <summary>
    /// The chapter code is in CameraTargetRotatableObjectTag here, where ChapterStartStep reads it
    /// from TargetMachineTag.
    /// </summary>
    string Code => stepInfo.CameraTargetRotatableObjectTag;

    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        Listen(bus.ChapterRewardCollected, OnCollected);
        Listen(bus.LevelReached, OnLevelReached);
        // Steps outside indicatorOnMainUISteps run the check too, but only when a panel closes;
        // the listed ones also run it at the start and on HUD, task and popup events.
        ListenPanelClosed(_ => PortraitCheck());
        Listen(bus.ChapterBacklogRendered, OnBacklogRendered);
        if (indicatorOnMainUISteps.Contains(Tag))
        {
            Listen(bus.ChapterReadyToComplete, OnReadyToComplete);
            Listen(bus.HUDCharactersRefreshed, _ => PortraitCheck());
            Listen(bus.ChapterTaskProgress, _ => PortraitCheck());
            Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
            // Checked at once because the chapter may have been finished before the step began.
            PortraitCheck();
        }
        if (Tag == l4_first_josh_chapter_gift_open)
            RewardForInteractionController.UpdateBadges();
    }

    void OnShowed(UiPanel panel) => PortraitCheck();

    void PortraitCheck()
    {
        // A late event must not bring the hand or cloud back after release.
        if (IsReleased)
            return;
        // A screen over the HUD, such as the chapter's own reward box, covers the portrait: the hand leaves it until
        // the screen closes, instead of pointing at what cannot be tapped.
        if (!IsStackEmptyExpectSmallClouds())
        {
            PortraitArrow(false);
            return;
        }
        // With no opened chapters nothing is decided, and the hand and cloud stay as they are.
        if (ChapterLookup.Opened.Count == 0)
            return;
        // Either sign is enough: the state Claim or Thx, or completed tasks while the chapter is
        // in some other state.
        var done = ChapterLookup.Opened.Any(chapter =>
            chapter.Code == Code
            && (
                chapter.GetCurrentChapterState() is ChapterState.Claim or ChapterState.Thx
                || chapter.IsChapterTasksCompleted()
            )
        );
        PortraitArrow(done);
    }

    /// <summary>
    /// Moves hand and cloud together. PortraitCheck may switch on repeatedly, so a cloud is started
    /// only while neither avatar panel is on the stack; switching off touches the cloud only for
    /// tags that show one.
    /// </summary>
    void PortraitArrow(bool on)
    {
        var cloud = showSmallCloudSteps.Contains(Tag);
        if (!on)
        {
            HideUiIndicator();
            if (cloud)
                Overlay?.HideCloudOf(stepInfo);
            return;
        }
        if (ChapterLookup.Portrait(stepInfo.storyCharacterTag) is { } portrait)
            ShowTutorialArrowUI(portrait, arrowPosition, stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
        if (
            cloud
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
        )
            Overlay?.StartInGamePopupRoutine(stepInfo);
    }

    void OnReadyToComplete(ChapterStoryEventArgs args)
    {
        // Matched by character rather than by code, and acted on without the tests in
        // PortraitCheck.
        if (args.storyChapter?.ChapterCharacterTag == stepInfo.storyCharacterTag)
            PortraitArrow(true);
    }

    void OnBacklogRendered(ChapterStoryEventArgs args)
    {
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        // The portrait's hand and cloud must go first: hiding them afterwards would take down the
        // new hand on the reward button.
        PortraitArrow(false);
        if (ChapterLookup.ChapterPanel?.tasksCompletedButton is { } reward)
            ShowTutorialArrowUIForScroll(
                reward.Owner,
                arrowPositionReward,
                90,
                overrideSorting: false,
                isMasked: false,
                HandAnimType.point_down
            );
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        // Level 3 is ignored, while 4 or more leaves the step if there is one to go to. With none,
        // the listener stays and the reward can still be collected here.
        if (args.level < OutgrownLevel || GetPrevStep(0) is not { } back)
            return;
        Unlisten(NotificationCenter.Instance.LevelReached, OnLevelReached);
        set.SetStep(back, checkRollback: false, fromSave: false);
    }

    void OnCollected(ChapterStoryEventArgs args)
    {
        if (ChapterLookup.IsChapter(args.storyChapter, Code))
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        // Hiding the hand alone would leave the small cloud up, so the off path runs as well; it
        // does not test IsReleased and so still works after the base release.
        PortraitArrow(false);
    }
}
