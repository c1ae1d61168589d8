/*
 * Drives the dialogue popup through a chapter's talk, its task list or a tutorial guide.
 * InitChapterTalk picks talk or tasks by the chapter's state, hands the data to the controller and
 * adds speech, replies or rows; replies then lead to further sections, to Accept or to Exit.
 * Speech is set after the controller is initialized, since the view has to be ready for it. An
 * open guide is kept in guideAnswer, and as long as it is set, Exit answers the guide instead of
 * closing.
 */
using AnswerType = Solvane.StoryChapterDialogueAnswer.ChapterDialogueAnswerType;
using StateType = Solvane.StoryChapterState.StoryChapterStateType;

namespace Solvane;

/// <summary>Where a character talks to the player: the chapter's dialogue of its state, or its tasks while they run.</summary>
public sealed class DialoguePopupInitializer : UIInitializer<DialoguePopupController>
{
    public float showAnswerButtonsDelay = 0.35f;
    public float showAnswerButtonsInterval = 0.25f;
    public StoryCharacter.StoryCharacterTag currentCharacterTag;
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
        // Taken before answer.onClick is replaced, so that the wrapper calls the caller's action
        // and not itself.
        var onAnswer = answer.onClick;
        guideAnswer = () =>
        {
            // Reset before the action runs, so that the action may call Exit to close the popup
            // without being run again.
            guideAnswer = null;
            onAnswer?.Invoke();
        };
        answer.onClick = guideAnswer;
        View.talkButtonsPanelManager.ClearScroll();
        View.tasksScrollPanelManager.ClearScroll();
        View.closeButton.Owner.SetActive(false);
        Controller.Initialize(data);
        View.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit, reloadAvatar);
        View.talkButtonsPanelManager.AddView(answer);
        // The popup is shown before the bubble gets its text, as the bubble can only animate while
        // it is active.
        UIManager.Show(UiPanel.DialoguePopup);
        View.staffSpeechBubble.SetSpeechBubbleAnimated(bubble);
    }

    /// <summary>What of the screen the open talk covers, in pixels from the bottom left: its cloud, the speaker's name, figure and answers.</summary>
    public IEnumerable<Rect> Covered()
    {
        yield return View.staffSpeechBubble.Owner.Rect.ScreenRect;
        yield return View.titleLoc.Owner.Rect.ScreenRect;
        yield return View.characterFigure.Owner.Rect.ScreenRect;
        yield return View.talkButtonsPanelManager.Owner.Rect.ScreenRect;
    }

    public void InitChapterTalk(StoryChapter chapter)
    {
        currentStoryChapter = chapter;
        // Drops a guide left from before; otherwise the close button would give its answer instead
        // of closing.
        guideAnswer = null;
        View.closeButton.Owner.SetActive(true);
        View.talkButtonsPanelManager.ClearScroll();
        View.tasksScrollPanelManager.ClearScroll();
        View.closeButton.SetButton(Exit);
        var state = chapter.GetCurrentChapterState();
        var info = ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(chapter.ChapterCharacterTag);
        var data = new DialoguePopupData
        {
            facilityIconSprite = SolvaneDataHolder.GetGfxRoomSymbol(chapter.ChapterCharacterTag),
            // The plate over the talk names who speaks, as in the tutorial's talks: the story's title belongs to the
            // story's own screen, and over a character's words it read as the speaker's name.
            titleTerm = info.characterNameTerm,
            characterAvatar = info.MainPrab,
        };
        currentCharacterTag = info.Tag;
        if (state != StateType.InProgress)
        {
            data.viewStrategy = new TalkDialoguePopupViewStrategy();
            // With no dialogue for the state, the popup closes and the rest is skipped, the
            // backlog event included.
            if (chapter.GetDialogues(state) is not { Count: > 0 } dialogues)
            {
                Exit();
                return;
            }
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
            // Decides both looks and action of the confirm button: while the chapter may not be
            // started, it is grey and does nothing.
            var mayStart = TutorialValues_QRN.IsQuestsStartButtonActive(chapter.Code);
            data.confirmButtonData = new()
            {
                buttonText = Localization.Get("CHAPTERS/LETS_GO"),
                isGrayscale = !mayStart,
                onClick = mayStart
                    ? () =>
                    {
                        chapter.SetDialogueMode(false);
                        chapter.RefreshCurrentState(true);
                        Exit();
                        // Raised after Exit, so the quest tutorial starts once the dialogue has
                        // been told to close.
                        NotificationCenter.Instance.ChapterQuestTutorialStarted.Raise(new(chapter));
                    }
                    : null,
            };
            NotificationCenter.Instance.ChapterSummaryDialogueOpened.Raise(new(chapter));
            // The confirm button's data has to be complete by now, as the strategy reads it during
            // this call.
            Controller.Initialize(data);
        }
        NotificationCenter.Instance.ChapterBacklogRendered.Raise(new(null));
    }

    /// <summary>
    /// ChapterTaskRows.For builds the row; this popup adds its list, its Exit and what happens on
    /// claiming or completing. A claim at index 2 that succeeds puts the quest now at index 2 into
    /// the same row. The entry for it comes from this method again, so it can be claimed in turn; a
    /// claim that fails leaves the row as it is.
    /// </summary>
    QuestsTaskPanelData TaskEntry(StoryChapter chapter, StoryQuest quest, int index) =>
        ChapterTaskRows.For(
            chapter,
            quest,
            index,
            View.tasksScrollPanelManager,
            Exit,
            (entry, dynamic) =>
                entry.onHintTipButtonClick = () =>
                {
                    // The task that takes the claimed one's place shows in its row.
                    if (dynamic.ClaimQuest(index) && View.tasksScrollPanelManager.Find(entry) is { } row)
                        row.Initialize(TaskEntry(chapter, dynamic.GetStoryQuests()[index], index));
                },
            -1,
            entry => ChapterTaskRows.ShowDone(View.tasksScrollPanelManager, entry)
        );

    public override void Exit()
    {
        // The answer clears guideAnswer itself, so this branch is taken once for each guide. The
        // popup stays open unless the guide's action closes it.
        if (guideAnswer is { } answer)
        {
            answer();
            return;
        }
        BadgeNotificationCenter.DemandRefresh();
        UIManager.Close(UiPanel.DialoguePopup);
    }

    /// <summary>
    /// The index counts rows from 0; one that is negative or past the last row gives null.
    /// </summary>
    public SceneObject? GetTaskPanel(int index) =>
        index >= 0 && index < View.tasksScrollPanelManager.GetViewSize()
            ? View.tasksScrollPanelManager.GetView(index).Owner
            : null;

    /// <summary>
    /// The first reply waits showAnswerButtonsDelay and each further one an interval more: 0.35,
    /// 0.60 and 0.85 seconds with the default values.
    /// </summary>
    public float GetAnswerButtonShowDelay(int index) => showAnswerButtonsDelay + showAnswerButtonsInterval * index;

    public static string ReplaceStoryCharacterName(string text) => StoryPopupInitializer.ReplaceNames(text);

    /// <summary>
    /// Needs currentStoryChapter to be set and section to lie within dialogues. The question in the
    /// bubble is not touched here; the caller sets it first.
    /// </summary>
    void SetAnswerButtons(List<StoryChapterDialogue> dialogues, int section)
    {
        var buttons = View.talkButtonsPanelManager;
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
                    // The continue skips AddView, so no reply is made for this answer, yet its
                    // index is used up and the following reply keeps its longer delay.
                    if (!TutorialConditions_QRN.IsFulfilled(new CanDismissStoryChapterTutorialCondition()))
                        continue;
                    data.isNegative = true;
                    if (TutorialValues_QRN.IsQuestsStartButtonActive(chapter.Code))
                        data.onClick = () =>
                        {
                            // Marks the talk as unseen, then leaves dialogue mode, and only then
                            // refreshes, so the refresh takes in both changes.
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
                    data.onClick = () =>
                    {
                        // The last section has no follower, so its reply leaves the popup. With
                        // two sections, the reply in section 0 shows section 1, whose reply exits.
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

    void Accept(StoryChapter chapter)
    {
        // Asks the chapter for its state at the moment of the click, as it may differ from the one
        // the talk was opened with.
        switch (chapter.GetCurrentChapterState())
        {
            case StateType.Thx:
                // Closes the talk first, so that the reward box does not open over it. The chapter
                // is finished later, from the callback that GetReward receives.
                Exit();
                CollectChapterReward(chapter, () => StoryController.Current?.FinishChapter(chapter));
                break;
            case StateType.Intro:
                NotificationCenter.Instance.ChapterAccepted.Raise(new(chapter));
                StoryController.Current?.OpenChapter(chapter);
                // Fills the popup again without closing it, now for the state in which OpenChapter
                // has left the chapter.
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
        // The callbacks run when the reward calls them, not during this setup. The collected event
        // comes before onSave, which may be null.
        var box = chapter.GetReward(
            () =>
            {
                NotificationCenter.Instance.ChapterRewardCollected.Raise(new(chapter));
                onSave?.Invoke();
            },
            () =>
            {
                if (chapter.Code == "diah_c1_lvl3")
                    GameState.Instance.LevelTo(4, EconomySource.Lvl3LastStepCompleted);
            }
        );
        SoundsController.Instance.PlayReward();
        // The screen receives its box first and is shown last.
        UIManager
            .Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew)
            .Open(box, null, isBoxHasBonusGiftsReward: false, room: null);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
    }
}
