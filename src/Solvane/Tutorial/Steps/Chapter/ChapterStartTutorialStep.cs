using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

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
    public bool fromBacklog;

    ButtonUI? bouncing;

    string Code => stepInfo.TargetMachineTag;

    const string Growing = "GROWING";

    static readonly ItemRef Sunflower = ItemRef.Get("BaseItem(9)");

    static bool SunflowersOnAField() =>
        SolvaneAreasMapController.Current?.allPlantFieldOnMap.Exists(field => Sunflower.Equals(field.producedItem))
        == true;

    static bool NailMakerStands() =>
        SolvaneAreasMapController.Current?.FindRotatableObject(NailMaker) is { } maker
        && maker.state is not (RotatableObject.State.fresh or RotatableObject.State.locked);

    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == mia_task_1_start && NailMakerStands())
        {
            set.SetNextStep();
            return;
        }
        // Josh's oil asks for sunflowers, which the press's lesson has had sown: while a field grows them, Ann does not
        // ask for more to be sown.
        if (Tag == l4_first_josh_chapter_accept_page)
            SayForMoment(SunflowersOnAField() ? Growing : null);
        var bus = NotificationCenter.Instance;
        Listen(bus.ChapterSummaryDialogueOpened, OnSummaryOpened);
        Listen(bus.ChapterQuestTutorialStarted, OnQuestTutorialStarted);
        Listen(bus.ChapterBacklogRendered, _ =>
        {
            ChapterStartStep.ArrowOnCharacter(this, arrowPositionCharacter);
            RefreshCloud();
        });
        ListenPanelClosed(OnClosed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(bus.HUDCharactersRefreshed, _ => ShowWhenFree());
        ListenPanelShow(panel =>
        {
            if (panel == UiPanel.StoryPopup)
                HideUiIndicator();
        });
    }

    protected override void PostShowStep() => ShowWhenFree();

    /// <summary>
    /// Ann's words at Mia's task ask for its help button, which her story and her chapter's task list show: over those
    /// they stay, and over any other screen or speaker (another's story or talk, a gift, a board) they give way.
    /// </summary>
    protected override bool CloudMayShow => base.CloudMayShow || (Tag == mia_task_1_start && OnHerTaskScreens());

    /// <summary>Whose story the popup showed last frame: a tap on another's portrait changes it without a panel event.</summary>
    StoryCharacter.StoryCharacterTag? storyShown;

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Tag != mia_task_1_start || IsReleased)
            return;
        var shown = ChapterLookup.StoryPopup?.ShownCharacter;
        if (shown == storyShown)
            return;
        storyShown = shown;
        RefreshCloud();
    }

    bool OnHerTaskScreens()
    {
        var open = UIManager.Stack.Select(panel => panel.panelType).Where(panel => !panel.IsTutorialsOwn()).ToList();
        return open.Count > 0
            && open.All(panel =>
                panel switch
                {
                    UiPanel.StoryPopup => ChapterLookup.StoryPopup?.ShownCharacter == stepInfo.storyCharacterTag,
                    UiPanel.DialoguePopup => ChapterLookup.Dialogue is { IsGuide: false } talk
                        && ChapterLookup.IsChapter(talk.currentStoryChapter, Code)
                        && talk.GetTaskPanel(stepInfo.chapterTaskIndex) is not null,
                    _ => false,
                }
            );
    }

    void ShowWhenFree()
    {
        if (!IsReleased && (UIManager.IsStackEmpty || IsStackEmptyExpectSmallClouds()))
            ShowPortraitArrow();
    }

    SceneObject? TaskPanel() =>
        fromBacklog
            ? ChapterLookup.StoryPopup?.GetTaskPanel(stepInfo.chapterTaskIndex)
            : ChapterLookup.Dialogue?.GetTaskPanel(stepInfo.chapterTaskIndex);

    void Bounce()
    {
        if (TaskPanel()?.Get<QuestsTaskPanelUI>()?.tutorialButton is not { } button)
            return;
        bouncing = button;
        button.SetBouncing(true);
        button.SetBlinking(true);
    }

    void OnSummaryOpened(ChapterStoryEventArgs args)
    {
        RefreshCloud();
        if (!ChapterLookup.IsChapter(args.storyChapter, Code))
            return;
        fromBacklog = args.fromBacklog;
        if (Tag is josh_c1_task_1_start or josh_c1_accept_page)
            Bounce();
        else if (Tag == mia_task_1_start)
        {
            if (NailMakerStands())
            {
                set.SetNextStep();
                return;
            }
            Bounce();
        }
        StartCounting();
    }

    /// <summary>Where the hand stands from a task row's own help button: at its side, clear of the rows around it.</summary>
    public Vector2 arrowPositionHelpButton = new(95, -60);

    protected override void ShowDelayedIndicator()
    {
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
        if (ChapterLookup.IsChapter(args.storyChapter, Code) && args.taskIndex == stepInfo.chapterTaskIndex)
            set.SetNextStep();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.StoryPopup && GetPrevStep(0) is { } back)
            set.SetStep(back, checkRollback: false, fromSave: false);
        else
            ShowWhenFree();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.DialoguePopup && Tag == mia_task_1_start)
            StopCounting();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        bouncing?.SetBouncing(false);
        bouncing?.SetBlinking(false);
        ChapterLookup.RefreshStory();
    }
}
