/*
 * Shows a chapter's talk, a chapter's task list or a tutorial guide in one popup. InitChapterTalk
 * and OpenGuide pass a DialoguePopupData to the controller, and the strategy inside that data
 * switches the view's parts on and off. The initializer itself adds the speech, the replies and
 * the task rows. Replies carry closures that lead to the next section, to Accept or to Exit. The
 * popup has to be active before it is given speech, since the bubble drops text while inactive.
 * While a guide is open, guideAnswer makes Exit give the guide's answer instead of closing.
 */
using Solvane.Art;
using static Solvane.Widgets;
using AnswerType = Solvane.StoryChapterDialogueAnswer.ChapterDialogueAnswerType;
using StateType = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

public sealed class TalkButtonPanelData
{
    public string text = "";
    /// <summary>
    /// May be null: a decline that is not allowed yet comes with isGrey set and no action.
    /// </summary>
    public Action? onClick;
    public bool isGrey;
    public bool isNegative;
    /// <summary>
    /// Seconds to wait, counted from the moment the reply is enabled.
    /// </summary>
    public float showDelay;
}

public sealed class TalkButtonPanelUI : Component
{
    public ButtonUI talkButtonUI = null!;
    public ButtonUI negativeButtonUI = null!;
    public float showDelay;
    Routine? appearing;

    /// <summary>Each reply grows into place a moment after the one before.</summary>
    protected override void OnEnabled()
    {
        // Scaled to nothing first, so the reply is not seen at full size while it waits. An
        // earlier run is stopped, or two routines would set the scale against each other.
        Owner.LocalScale = new(0, 0, 1);
        appearing?.Stop();
        appearing = Routines.Run(Appear());
    }

    IEnumerator Appear()
    {
        var waited = 0f;
        // The field is read anew on each pass, so a delay that SetView sets after the reply was
        // enabled still counts.
        while (waited < showDelay)
        {
            waited += Clock.DeltaTime;
            yield return null;
        }
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.2f)
        {
            // Grows from 0, overshoots a little and settles at 1. At t = 0 the scale is 0, at 0.5
            // it is 1 + 0.12 - 0.25 = 0.87, at 0.8 about 1.03, and at 1 it is 1 again. The whole
            // takes about 0.2 seconds.
            var s = 1 + 0.12f * MathF.Sin(t * MathF.PI) - (1 - t) * (1 - t);
            Owner.LocalScale = new(Math.Max(s, 0), Math.Max(s, 0), 1);
            yield return null;
        }
        // The loop ends on the first t of 1 or more without drawing it, so the exact end size is
        // set here.
        Owner.LocalScale = Vector3.One;
    }

    protected override void OnDisabled() => appearing?.Stop();
}

public sealed class TalkButtonController
    : ViewController<TalkButtonPanelData, TalkButtonPanelUI, TalkButtonPanelViewStrategy>;

public sealed class TalkButtonPanelViewStrategy : ViewStrategy<TalkButtonPanelData, TalkButtonPanelUI>
{
    public override void SetView(TalkButtonPanelData data, TalkButtonPanelUI view)
    {
        // Each reply holds both buttons in the same place, and isNegative picks the one that is
        // filled and seen.
        var (shown, hidden) = data.isNegative
            ? (view.negativeButtonUI, view.talkButtonUI)
            : (view.talkButtonUI, view.negativeButtonUI);
        hidden.SetButtonActive(false);
        shown.SetButton(data.onClick, label: data.text);
        shown.Owner.SetGrey(data.isGrey);
        view.showDelay = data.showDelay;
    }
}

public sealed class TalkButtonsPanelManager : AbstractScrollUIManager<TalkButtonPanelData, TalkButtonPanelUI>;

/// <summary>The character's speech: a short line sits in a small bubble, a long one gets a tall bubble.</summary>
public sealed class StaffSpeechBubbleController : Component
{
    /// <summary>
    /// The short bubble still takes exactly 300 characters; the tall one starts at 301.
    /// </summary>
    public const int TallFrom = 300;
    public Label bubbleLabel = null!;
    public SceneObject shortBubble = null!;
    public SceneObject tallBubble = null!;
    public Label tallLabel = null!;
    public bool IsTall { get; private set; }

    public void SetSpeechBubbleAnimated(string text)
    {
        // Text given while the bubble is inactive is dropped, not kept for later. Callers
        // therefore show the popup and let the strategy switch the bubble on before they speak.
        if (!Owner.ActiveInHierarchy)
            return;
        IsTall = text.Length > TallFrom;
        shortBubble.SetActive(!IsTall);
        tallBubble.SetActive(IsTall);
        (IsTall ? tallLabel : bubbleLabel).Text = text;
        var bubble = IsTall ? tallBubble : shortBubble;
        // The speaker's name sits right above the bubble, whichever of the two is shown.
        Owner.Height(bubble.Rect.SizeDelta.Y);
        // Started after the chosen bubble is active and its text is set, so the words grow
        // together with their bubble.
        Routines.Run(Fade(bubble));
    }

    /// <summary>
    /// Switches off the short bubble alone; the owner and the tall bubble are left as they are. For
    /// the task list, the strategy then switches off the owner with all it holds.
    /// </summary>
    public void SetTransparent() => shortBubble.SetActive(false);

    /// <summary>
    /// Changes the size, not the opacity: from 0.9 to full size in about 0.2 seconds, with the last
    /// step set exactly after the loop.
    /// </summary>
    static IEnumerator Fade(SceneObject bubble)
    {
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.2f)
        {
            bubble.LocalScale = new(0.9f + 0.1f * t, 0.9f + 0.1f * t, 1);
            yield return null;
        }
        bubble.LocalScale = Vector3.One;
    }
}

public sealed class DialoguePopupData
{
    /// <summary>
    /// Decides which parts of the popup are seen. It travels with the data, so one controller can
    /// serve talks, task lists and guides.
    /// </summary>
    public DialoguePopupViewStrategy viewStrategy = new TalkDialoguePopupViewStrategy();
    public Sprite? characterAvatar;
    public bool destroyAvatarAtInit = true;
    public ButtonUI2Data confirmButtonData = new();
    public string titleTerm = "-";
    public Sprite? facilityIconSprite;
}

public sealed class DialoguePopupUI : Component
{
    public Image characterFigure = null!;
    public ButtonUI2 confirmButton = null!;
    public Label titleLoc = null!;
    public Image facilityIcon = null!;
    public TalkButtonsPanelManager talkButtonsPanelManager = null!;
    public TasksScrollPanelManager tasksScrollPanelManager = null!;
    public StaffSpeechBubbleController staffSpeechBubble = null!;
    public ButtonUI closeButton = null!;
    Sprite? cachedCharacterAvatar;

    /// <summary>
    /// A null avatar leaves the present figure standing, and the same avatar is passed over unless
    /// reload is set. Otherwise the picture is replaced when destroy is set, or when the figure has
    /// no sprite yet.
    /// </summary>
    public void SetCharacterAvatar(Sprite? avatar, bool destroy, bool reload)
    {
        if (avatar is null || (avatar == cachedCharacterAvatar && !reload))
            return;
        if (destroy || characterFigure.Sprite is null)
            characterFigure.Show(avatar);
        cachedCharacterAvatar = avatar;
    }

    /// <summary>Off at once, and to the wanted state a frame later, so the replies grow in anew.</summary>
    public void SetTalkButtonsPanelActive(bool active)
    {
        talkButtonsPanelManager.Owner.SetActive(false);
        // Switching the panel off stops the replies' routines, and switching it on runs their
        // OnEnabled, which starts the growth from zero. The view may be gone when the delayed call
        // runs, hence the OrNull check.
        if (active)
            Routines.CallAfter(0, () => talkButtonsPanelManager.OrNull()?.Owner.SetActive(true));
    }
}

public sealed class DialoguePopupController : ViewController<DialoguePopupData, DialoguePopupUI>
{
    /// <summary>
    /// The strategy comes from the model rather than from a type parameter, so it can change with
    /// each Initialize.
    /// </summary>
    protected override ViewStrategy<DialoguePopupData, DialoguePopupUI> StrategyFor(DialoguePopupData model) =>
        model.viewStrategy;
}

public abstract class DialoguePopupViewStrategy : ViewStrategy<DialoguePopupData, DialoguePopupUI>
{
    /// <summary>
    /// Brings the view to a common start, whatever was shown before: only the bubble's owner is on.
    /// The bubble has to come back here because the task list switches it off, and a talk after it
    /// would otherwise lose its text.
    /// </summary>
    public static void ClearPanel(DialoguePopupUI view)
    {
        view.facilityIcon.SetActive(false);
        view.staffSpeechBubble.Owner.SetActive(true);
        view.SetTalkButtonsPanelActive(false);
        view.tasksScrollPanelManager.SetScrollPanelActive(false);
        view.confirmButton.Owner.SetActive(false);
    }

    protected static void Common(DialoguePopupData data, DialoguePopupUI view, bool reload)
    {
        // Clearing comes first, since it hides the facility icon that is shown again at the end.
        ClearPanel(view);
        view.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit, reload);
        view.titleLoc.Term = data.titleTerm;
        view.facilityIcon.Show(data.facilityIconSprite);
    }
}

public sealed class TalkDialoguePopupViewStrategy : DialoguePopupViewStrategy
{
    public override void SetView(DialoguePopupData data, DialoguePopupUI view)
    {
        Common(data, view, reload: true);
        // The replies are not part of the data. InitChapterTalk adds them after this, and
        // SetAnswerButtons then switches the panel off and on once more.
        view.SetTalkButtonsPanelActive(true);
    }
}

public sealed class TasksDialoguePopupViewStrategy : DialoguePopupViewStrategy
{
    public override void SetView(DialoguePopupData data, DialoguePopupUI view)
    {
        Common(data, view, reload: true);
        // The list takes the bubble's place: both would not fit under the title in a wide window.
        view.staffSpeechBubble.Owner.SetActive(false);
        // Reads confirmButtonData at once, so the caller has to finish that data before it calls
        // Initialize.
        view.confirmButton.SetButton(data.confirmButtonData);
        view.tasksScrollPanelManager.SetScrollPanelActive(true);
        view.confirmButton.Owner.SetActive(true);
    }
}

public sealed class TutorialTalkDialoguePopupViewStrategy : DialoguePopupViewStrategy
{
    /// <summary>
    /// Sets up the view without Common: the facility icon stays hidden, and the avatar is not
    /// reloaded here, because OpenGuide sets it again with the caller's own wish.
    /// </summary>
    public override void SetView(DialoguePopupData data, DialoguePopupUI view)
    {
        ClearPanel(view);
        view.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit, reload: false);
        view.titleLoc.Term = data.titleTerm;
        view.SetTalkButtonsPanelActive(true);
    }
}

/// <summary>Where a character talks to the player: the chapter's dialogue of its state, or its tasks while they run.</summary>
public sealed class DialoguePopupInitializer : UIInitializer<DialoguePopupController>
{
    public float showAnswerButtonsDelay = 0.35f;
    public float showAnswerButtonsInterval = 0.25f;
    public StoryCharacter.StoryCharacterTag currentCharacterTag;
    /// <summary>
    /// Null while a guide is open. SetAnswerButtons counts on it being set, so InitChapterTalk
    /// assigns it before it builds replies.
    /// </summary>
    public StoryChapter? currentStoryChapter;

    /// <summary>The answer of a guide of the tutorial, which no other way of leaving may skip.</summary>
    Action? guideAnswer;

    DialoguePopupUI View => Controller.popupUI;

    /// <summary>A guide of the tutorial is open and waits for its answer.</summary>
    public bool IsGuide => guideAnswer is not null;

    /// <summary>
    /// A guide of the tutorial: one answer, and no close button, since leaving without answering would hold the
    /// tutorial up.
    /// </summary>
    public void OpenGuide(DialoguePopupData data, TalkButtonPanelData answer, string bubble, bool reloadAvatar)
    {
        currentStoryChapter = null;
        // Kept aside before answer.onClick is overwritten below; read later, it would be the
        // wrapper itself, calling itself without end.
        var onAnswer = answer.onClick;
        guideAnswer = () =>
        {
            // Cleared before the action runs, so an Exit called inside that action closes the
            // popup instead of answering a second time. Closing is left to the action; the wrapper
            // does not do it.
            guideAnswer = null;
            onAnswer?.Invoke();
        };
        answer.onClick = guideAnswer;
        View.talkButtonsPanelManager.ClearScroll();
        View.tasksScrollPanelManager.ClearScroll();
        View.closeButton.Owner.SetActive(false);
        Controller.Initialize(data);
        // The guide's strategy has set the avatar without a reload. This second call only makes a
        // difference when the caller asks for one.
        View.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit, reloadAvatar);
        View.talkButtonsPanelManager.AddView(answer);
        // Shown before the speech is set, because the bubble ignores text while it is not active
        // in the hierarchy.
        UIManager.onShowPanel(UiPanel.DialoguePopup);
        View.staffSpeechBubble.SetSpeechBubbleAnimated(bubble);
    }

    /// <summary>What of the screen the open talk covers, in pixels from the bottom left: its cloud, the speaker's name, figure and answers.</summary>
    public IEnumerable<Rect> Covered()
    {
        // The areas are measured as the caller walks through the sequence, not when the method is
        // called, so they follow the layout of that moment.
        yield return View.staffSpeechBubble.Owner.Rect.ScreenRect;
        yield return View.titleLoc.Owner.Rect.ScreenRect;
        yield return View.characterFigure.Owner.Rect.ScreenRect;
        yield return View.talkButtonsPanelManager.Owner.Rect.ScreenRect;
    }

    /// <summary>
    /// Fills the popup for the chapter's present state and may be called again while it is open, as
    /// Accept does. The popup has to be shown beforehand, or the bubble drops its text.
    /// </summary>
    public void InitChapterTalk(StoryChapter chapter)
    {
        currentStoryChapter = chapter;
        // Cleared early, since Exit below and the close button would otherwise give the answer of
        // an earlier guide.
        guideAnswer = null;
        // A guide switches the close button off, so a chapter's talk switches it on again.
        View.closeButton.Owner.SetActive(true);
        View.talkButtonsPanelManager.ClearScroll();
        View.tasksScrollPanelManager.ClearScroll();
        View.closeButton.SetButton(Exit);
        var state = chapter.GetCurrentChapterState();
        var info = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(chapter.ChapterCharacterTag);
        var data = new DialoguePopupData
        {
            facilityIconSprite = SolvaneDataHolder.GetGfxRoomSymbol(chapter.ChapterCharacterTag),
            titleTerm = info.StoryTitle,
            characterAvatar = info.MainPrab,
        };
        currentCharacterTag = info.Tag;
        if (state != StateType.InProgress)
        {
            data.viewStrategy = new TalkDialoguePopupViewStrategy();
            // A state with no dialogue, be it null or an empty list, closes the popup at once, and
            // the backlog event at the end is not raised.
            if (chapter.GetDialogues(state) is not { Count: > 0 } dialogues)
            {
                Exit();
                return;
            }
            // Has to precede the speech: the strategy switches the bubble's owner on, which a task
            // list may have left off.
            Controller.Initialize(data);
            View.staffSpeechBubble.SetSpeechBubbleAnimated(ReplaceStoryCharacterName(dialogues[0].Question));
            SetAnswerButtons(dialogues, 0);
        }
        else
        {
            data.viewStrategy = new TasksDialoguePopupViewStrategy();
            View.staffSpeechBubble.SetTransparent();
            var quests = chapter.GetStoryQuests();
            for (var i = 0; i < quests.Count; i++)
                View.tasksScrollPanelManager.AddView(TaskEntry(chapter, quests[i], i));
            // When the chapter may not be started yet, the confirm button is grey and has no
            // action.
            var mayStart = TutorialValues_QRN.IsQuestsStartButtonActive(chapter.Code);
            data.confirmButtonData = new()
            {
                buttonText = Localization.Get("CHAPTERS/LETS_GO"),
                isGrayscale = !mayStart,
                onClick = mayStart
                    ? () =>
                    {
                        // The chapter leaves dialogue mode and is refreshed before the popup
                        // closes, and the event goes out last, so its listeners find the dialogue
                        // already asked to close.
                        chapter.SetDialogueMode(false);
                        chapter.RefreshCurrentState(true);
                        Exit();
                        NotificationCenter.Instance.ChapterQuestTutorialStarted.Invoke(new(chapter));
                    }
                    : null,
            };
            NotificationCenter.Instance.ChapterSummaryDialogueOpened.Invoke(new(chapter));
            // Comes after confirmButtonData is set, because the task strategy copies it to the
            // button during this call.
            Controller.Initialize(data);
        }
        NotificationCenter.Instance.ChapterBacklogRendered.Invoke(new(null));
    }

    /// <summary>
    /// Builds the row of one quest from its task 0. The cases are tried in order: a completed
    /// quest, one with tutorial help, a name to fill in, a donation, and last a plain row without a
    /// button. A donation that also has tutorial help therefore gets the help button.
    /// </summary>
    QuestsTaskPanelData TaskEntry(StoryChapter chapter, StoryQuest quest, int index)
    {
        var sprite = quest.GeTaskSprite(0);
        var entry = new QuestsTaskPanelData
        {
            taskTitle = ReplaceStoryCharacterName(quest.GetTaskTitle(0)),
            taskIcon = sprite,
            iconType = sprite is null
                ? QuestTaskIconController.IconType.invisible
                : QuestTaskIconController.IconType.product,
            currentAmount = quest.GetTaskProgress(0),
            requiredAmount = quest.GetTaskGoal(0),
        };
        var item = quest.GetActionItem(0);
        // Runs when the name or donate popup reports success. It changes the entry that the row
        // already shows and redraws that row; if the list has been cleared meanwhile, nothing is
        // redrawn.
        void Completed()
        {
            entry.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
            View.tasksScrollPanelManager.Find(entry)?.SetCardData(entry);
        }
        if (quest.IsCompleted)
        {
            entry.viewStrategy = new CompletedQuestsTaskPanelViewStrategy();
            // Only a dynamic chapter lets a completed quest be claimed from its row. The index
            // stays the same: after claiming row 1, the quest now at index 1 gets a new entry in
            // that row, with its own claim action.
            if (chapter is StoryChapterDynamic dynamic)
                entry.onHintTipButtonClick = () =>
                {
                    // The task that takes the claimed one's place shows in its row.
                    if (dynamic.ClaimQuest(index) && View.tasksScrollPanelManager.Find(entry) is { } row)
                        row.Initialize(TaskEntry(chapter, dynamic.GetStoryQuests()[index], index));
                };
        }
        // A task's help is asked for, so it is offered whether or not the player follows the tutorial.
        else if (TutorialValues_QRN.IsTutorialButtonInChapterTaskActive(chapter.Code, index, quest))
        {
            entry.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            // The popup is left before the tutorial handler runs. The amounts are read from the
            // entry at the time of the click, not when the row was built.
            entry.onTutorialButtonClick = () =>
            {
                chapter.SetDialogueMode(false);
                chapter.RefreshCurrentState(true);
                Exit();
                TutorialValues_QRN.OnChapterTaskTutorialButtonClicked(
                    chapter,
                    quest,
                    index,
                    entry.currentAmount,
                    entry.requiredAmount
                );
            };
        }
        else if (
            quest.GetActionType(0) == StoryAction.StoryActionType.FILL
            && item?.ItemType == StoryActionItem.StoryActionItemType.STORY_NAME_TAG
        )
        {
            entry.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            entry.panelButtonTerm = "CHAPTERS/NAME";
            // The item's tag serves as the key of the name popup, which calls Completed only once
            // a valid name is stored.
            entry.onPanelButtonClick = () => CharacterNamePopupInitializer.Open(item.Tag, Completed);
        }
        else if (quest.GetActionType(0) == StoryAction.StoryActionType.DONATE && item is not null)
        {
            // For a donation the row shows what the player owns instead of the quest's progress:
            // the count of the held resource, or the coins for a currency. Other items, and a
            // resource item without a resource, give -1.
            entry.currentAmount = item switch
            {
                StoryActionItemResourceItem { Item: { } held } => GameState.Get().GetItemCount(held),
                StoryActionItemCurrency => GameState.Get().CoinAmount,
                _ => -1,
            };
            entry.viewStrategy = new ButtonQuestsTaskPanelViewStrategy();
            entry.panelButtonTerm = "DONATE";
            // The donate popup is looked up when the button is clicked; if it is not found, the
            // click does nothing.
            entry.onPanelButtonClick = () =>
                UIManager
                    .Find<StoryDonatePanelInitializer>(UiPanel.DonatePopup)
                    ?.Open(entry, item, quest.GetTaskGoal(0), chapter, Completed);
        }
        else
            entry.viewStrategy = new NoButtonTaskPanelViewStrategy();
        return entry;
    }

    public override void Exit()
    {
        // With a guide open, each call to Exit counts as giving its answer and returns before the
        // closing lines. The answer clears guideAnswer, so a further Exit closes the popup.
        if (guideAnswer is { } answer)
        {
            answer();
            return;
        }
        BadgeNotificationCenter.onBadgeRefreshDemand?.Invoke();
        UIManager.onClosePanel(UiPanel.DialoguePopup);
    }

    /// <summary>
    /// Null for an index outside the rows, so an empty list gives null for 0 as well.
    /// </summary>
    public SceneObject? GetTaskPanel(int index) =>
        index >= 0 && index < View.tasksScrollPanelManager.GetViewSize()
            ? View.tasksScrollPanelManager.GetView(index).Owner
            : null;

    /// <summary>
    /// Later replies wait longer: with the default values, index 0 waits 0.35 seconds, index 1
    /// waits 0.60 and index 2 waits 0.85.
    /// </summary>
    public float GetAnswerButtonShowDelay(int index) => showAnswerButtonsDelay + showAnswerButtonsInterval * index;

    public static string ReplaceStoryCharacterName(string text) => StoryPopupInitializer.ReplaceNames(text);

    /// <summary>
    /// Builds the replies to one section of the dialogue; the caller sets the matching question in
    /// the bubble. A plain reply calls this again with section + 1 until the last section, where it
    /// leaves the popup.
    /// </summary>
    void SetAnswerButtons(List<StoryChapterDialogue> dialogues, int section)
    {
        var buttons = View.talkButtonsPanelManager;
        // The panel is off while its replies are exchanged and on again at the end, so the new
        // ones start growing together and only their delays set them apart.
        View.SetTalkButtonsPanelActive(false);
        buttons.ClearScroll();
        var chapter = currentStoryChapter!;
        var answers = dialogues[section].Answers;
        for (var p = 0; p < answers.Count; p++)
        {
            var answer = answers[p];
            var data = new TalkButtonPanelData
            {
                text = ReplaceStoryCharacterName(answer.Answer),
                showDelay = GetAnswerButtonShowDelay(p),
            };
            switch (answer.Action)
            {
                case AnswerType.DECLINE:
                    // Until the tutorial allows dismissing a chapter, a decline is left out
                    // altogether. Its place still counts for the delay: if answer 0 is skipped,
                    // answer 1 appears after 0.60 seconds, not 0.35.
                    if (!TutorialConditions_QRN.IsFulfilled(new CanDismissStoryChapterTutorialCondition()))
                        continue;
                    data.isNegative = true;
                    // A decline that is shown may still be locked: while the chapter may not be
                    // started, it is grey and has no action.
                    if (TutorialValues_QRN.IsQuestsStartButtonActive(chapter.Code))
                        data.onClick = () =>
                        {
                            // The dialogues are marked unseen before the refresh, so that the
                            // refresh works on the reset state and not on a talk already heard.
                            chapter.SetAllDialoguesInCurrentStateAsUnseen();
                            chapter.SetDialogueMode(false);
                            chapter.RefreshCurrentState(true);
                            Exit();
                        };
                    else
                        data.isGrey = true;
                    break;
                case AnswerType.ACCEPT:
                    data.onClick = () => Accept(chapter);
                    break;
                default:
                    // Covers all answers other than decline and accept. Each closure keeps its own
                    // section, so with three sections the replies in sections 0 and 1 lead on and
                    // the one in section 2 exits.
                    data.onClick = () =>
                    {
                        if (section + 1 < dialogues.Count)
                        {
                            View.staffSpeechBubble.SetSpeechBubbleAnimated(
                                ReplaceStoryCharacterName(dialogues[section + 1].Question)
                            );
                            SetAnswerButtons(dialogues, section + 1);
                        }
                        else
                            Exit();
                    };
                    break;
            }
            buttons.AddView(data);
        }
        View.SetTalkButtonsPanelActive(true);
    }

    /// <summary>
    /// The state is read at the click, not when the reply was built, and decides what accepting
    /// means.
    /// </summary>
    void Accept(StoryChapter chapter)
    {
        switch (chapter.GetCurrentChapterState())
        {
            case StateType.Thx:
                // The talk is closed before the reward box opens. StoryController.Current is
                // looked up only when the reward's callback runs; if it is null then, the chapter
                // is not finished here.
                Exit();
                CollectChapterReward(chapter, () => StoryController.Current?.FinishChapter(chapter));
                break;
            case StateType.Intro:
                // Accepting the intro keeps the popup open. The chapter is opened first, and the
                // same popup is then filled for the state it has reached.
                NotificationCenter.Instance.ChapterAccepted.Invoke(new(chapter));
                StoryController.Current?.OpenChapter(chapter);
                InitChapterTalk(chapter);
                break;
            default:
                Exit();
                chapter.NextState();
                break;
        }
    }

    /// <summary>The chapter's reward box; the first chapter of the story also lifts the player to the next level.</summary>
    public static void CollectChapterReward(StoryChapter chapter, Action? onSave)
    {
        // Both actions are handed to GetReward and do not run here. The first raises the collected
        // event before onSave, so listeners hear of the reward before the caller's own step, such
        // as finishing the chapter.
        var box = chapter.GetReward(
            () =>
            {
                NotificationCenter.Instance.ChapterRewardCollected.Invoke(new(chapter));
                onSave?.Invoke();
            },
            () =>
            {
                // For a chapter with another code this callback does nothing.
                if (chapter.Code == "diah_c1_lvl3")
                    GameState.Get().LevelTo(4, EconomySource.Lvl3LastStepCompleted);
            }
        );
        SoundsController.Instance.PlayReward();
        // The box is given to the screen before the screen is shown.
        UIManager
            .Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew)
            .Open(box, null, isBoxHasBonusGiftsReward: false, room: null);
        UIManager.onShowPanel(UiPanel.OpenBoxPopupNew);
    }
}

[Panel(UiPanel.DialoguePopup, HidesHud = true, Background = ScreenBackgroundType.vignette)]
static class DialoguePopupLayout
{
    static SceneObject Build()
    {
        var view = new DialoguePopupUI();
        // Made ahead of the tree because its labels and bubbles are filled in while the tree is
        // built. It is then attached to the stack around both bubbles, the one whose height it
        // changes.
        var speech = new StaffSpeechBubbleController();
        view.staffSpeechBubble = speech;
        // Both bubbles are pinned to the bottom of one stack, and the tall one starts hidden.
        // Their heights, 230 and 375, are what the speech controller later gives the stack, so
        // changing them here also moves the name above.
        return Layer(
                Icon(out view.characterFigure, 600).At(Anchor.Center, -560, -120).WhenTall(560, 720).Named("Figure"),
                Column(
                        20,
                        // Clear of the bubble's point, which rises towards the figure above it on a tall window.
                        Row(14, Icon(out view.facilityIcon, 70), Label(out view.titleLoc, TextStyle.Title).Height(70))
                            .Pad(new Padding(0, 0, 0, 24)),
                        Stack(
                                1000,
                                375,
                                Stack(
                                        1000,
                                        230,
                                        SpeechPoint(-30, 0),
                                        Label(out speech.bubbleLabel, TextStyle.Body with { Size = 36 })
                                            .Fill()
                                            .Wide(36)
                                            .Tall(20)
                                    )
                                    .On(Skins.Card)
                                    .As(out speech.shortBubble)
                                    .Pin(Anchor.Bottom, Anchor.Bottom)
                                    .Named("Speech"),
                                Stack(
                                        1000,
                                        375,
                                        SpeechPoint(-30, 0),
                                        Label(out speech.tallLabel, TextStyle.Body with { Size = 32 })
                                            .Fill()
                                            .Wide(36)
                                            .Tall(20)
                                    )
                                    .On(Skins.Card)
                                    .As(out speech.tallBubble)
                                    .Pin(Anchor.Bottom, Anchor.Bottom)
                                    .Hidden()
                                    .Named("Tall speech")
                            )
                            .Having(speech),
                        Column(16).Listing(out view.talkButtonsPanelManager, TalkButton).Named("Answers"),
                        ScrollColumn(
                                out _,
                                ChapterPanelLayout.Width + 20,
                                440,
                                Column(12)
                                    .Pad(new Padding(10, 10, 10, 10))
                                    .Listing(out view.tasksScrollPanelManager, ChapterPanelLayout.TaskRow)
                            )
                            .Named("Tasks"),
                        Button(out view.confirmButton, "CHAPTERS/LETS_GO", ButtonStyle.Confirm).Size(380, 96)
                    )
                    // Figure and words both stay inside a 4:3 window, the narrowest that is still wider than tall.
                    .At(Anchor.Center, 200, 40)
                    .WhenTall(-200, -300)
                    .Named("Talk"),
                CloseButton(out view.closeButton).At(Anchor.TopRight, -90, -90)
            )
            .Having(view, new DialoguePopupController(), new DialoguePopupInitializer());
    }

    /// <summary>One reply; the notifications popup answers with it too.</summary>
    internal static SceneObject TalkButton()
    {
        var view = new TalkButtonPanelUI();
        // The two buttons lie on top of each other, and the negative one starts hidden. The
        // strategy chooses between them for each reply.
        return Stack(
                640,
                96,
                Button(out view.talkButtonUI, null, ButtonStyle.Confirm).Size(640, 92).At(Anchor.Center, 0, 0),
                Button(out view.negativeButtonUI, null, ButtonStyle.Decline)
                    .Size(640, 92)
                    .At(Anchor.Center, 0, 0)
                    .Hidden()
            )
            .Having(view, new TalkButtonController())
            .Named("Answer");
    }
}
