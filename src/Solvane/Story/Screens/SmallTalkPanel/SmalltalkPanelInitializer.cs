/*
 * Runs the small-talk panel over a treatment room through its states: waiting with a timer, ready
 * with a start button, and the talk itself. Initialize picks waiting or ready from the room's
 * timer and counter; the start button, or InitializeOnOpen, leads to ActionOpenSmallTalk, which
 * books the talk and hands over to SetSmallTalkOpen to choose it and build its bubbles. The Show
 * routine then reveals them one by one and claims the next press on the island for Close. Close
 * returns to Initialize while the room has talks left. The room and Client fields are shared by
 * these steps, so they must be set before the talks are counted or the panel is refreshed.
 */
using Solvane.SmallTalks;

namespace Solvane;

/// <summary>
/// The staff member's chat with the client in treatment: the lines appear one by one, the room drops a tip, and the
/// story hears of it. The open chapter's talks come first, in order, then the everyday ones.
/// </summary>
public sealed class SmalltalkPanelInitializer : UIInitializer<SmalltalkPanelController>
{
    public const string TITLE_WAITING_KEY = "CHITCHAT_TITLE_WAITING";
    public const string TITLE_READY_KEY = "CHITCHAT_TITLE_READY";
    public float showDelay = 0.55f;
    public bool IsSmallTalkOpen;
    public bool IsSmallTalkReady;
    public ITreatmentClient? Client;
    TreatmentRoom? room;
    /// <summary>
    /// True while the ready state is on the panel; RefreshTimer reads it to know whether the switch
    /// from waiting has already been made.
    /// </summary>
    bool isSmallTalkReady;
    Routine? showing;
    /// <summary>
    /// Whether the two event handlers are attached, so that Listen can be called repeatedly without
    /// attaching them twice.
    /// </summary>
    bool listening;

    /// <summary>The island's next press is ours, to close the talk, since its last line showed.</summary>
    bool closesOnTouch;

    SmalltalkPanelUI View => Controller.popupUI;

    /// <summary>
    /// Goes straight to the talk, without the timer and counter checks that Initialize makes. The
    /// room is stored before the condition because GetTotalSmallTalkCount reads it.
    /// </summary>
    public void InitializeOnOpen(ITreatmentClient? client, TreatmentRoom treatmentRoom)
    {
        ResetPanel();
        Listen(true);
        room = treatmentRoom;
        Client = client;
        if (
            GameState.Instance.actualLevel >= AlgorithmHolder.GetSmallTalkUnlockLevel()
            && client is not null
            && GetTotalSmallTalkCount() > 0
        )
            ActionOpenSmallTalk(treatmentRoom);
    }

    public void Initialize(ITreatmentClient? client, TreatmentRoom treatmentRoom)
    {
        ResetPanel();
        // Has to precede the count below, which would otherwise be taken from the previous room,
        // or be 0 when there was none.
        room = treatmentRoom;
        Client = client;
        isSmallTalkReady = false;
        var total = GetTotalSmallTalkCount();
        if (
            GameState.Instance.actualLevel < AlgorithmHolder.GetSmallTalkUnlockLevel()
            || client is null
            || total == 0
            || treatmentRoom.SmallTalkCounter >= total
        )
            return;
        var position = treatmentRoom.Centre;
        // Time still to wait: the panel shows the timer and a grey button with no click action,
        // and isSmallTalkReady stays false so that RefreshTimer can rebuild the panel later.
        if (treatmentRoom.TimeTillLastSmallTalk > 0)
        {
            Controller.Initialize(
                new SmalltalkPanelData
                {
                    viewStrategy = new WaitingSmalltalkPanelViewStrategy(),
                    currentNumber = treatmentRoom.SmallTalkCounter,
                    totalNumber = 1,
                    title = Localization.Get(TITLE_WAITING_KEY),
                    startButtonData = new() { isGrayscale = true },
                    worldPosition = position,
                }
            );
            // The waiting strategy switches the timer on but leaves its text alone, so the first
            // value is written here; the cast drops the fraction, so 59.9 becomes 59.
            View.timerText.Text = TimeHelper.GetFormattedShortTime((int)treatmentRoom.TimeTillLastSmallTalk);
            return;
        }
        isSmallTalkReady = true;
        Controller.Initialize(
            new SmalltalkPanelData
            {
                viewStrategy = new AvailableSmalltalkPanelViewStrategy(),
                currentNumber = treatmentRoom.SmallTalkCounter,
                totalNumber = total,
                title = Localization.Get(TITLE_READY_KEY),
                startButtonData = new() { onClick = () => ActionOpenSmallTalk(treatmentRoom) },
                worldPosition = position,
            }
        );
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>
    /// Rebuilds the panel when the room has become ready while the waiting state is showing. Once
    /// Initialize has raised isSmallTalkReady, later calls just rewrite the time. Before a room is
    /// set there is nothing to refresh.
    /// </summary>
    public void RefreshTimer()
    {
        if (room is null)
            return;
        if (room.IsSmallTalkReadyToStart() && !isSmallTalkReady)
            Initialize(Client, room);
        else
            View.timerText.Text = TimeHelper.GetFormattedShortTime((int)room.TimeTillLastSmallTalk);
    }

    /// <summary>
    /// Zero without a room or without a client in it, which both initializing methods take to mean
    /// that there is no talk to offer.
    /// </summary>
    public int GetTotalSmallTalkCount() =>
        room?.currentClient is not null ? TreatmentRoom.DEFAULT_NUMBER_OF_SMALLTALKS : 0;

    public void ActionOpenSmallTalk(TreatmentRoom treatmentRoom)
    {
        room = treatmentRoom;
        SoundsController.Instance.PlayPopUp();
        // Counted once and passed along, so that the reward, the test for the last talk and the
        // panel's counter share one total.
        var total = GetTotalSmallTalkCount();
        IsSmallTalkOpen = true;
        var bonus = treatmentRoom.UpdateSmallTalkAndGetBonusRewardAmount(total);
        // The talk is under way: the room's chat badge goes at once, not when something else asks the badges.
        BadgeNotificationCenter.DemandRefresh();
        var player = GameState.Instance;
        player.SmallTalkCounter++;
        // Where no small-talk lesson will guide the player here (the content has none, or the tutorial is off), the first
        // talk once it is due completes that lesson, as its last step would: the staff's chit-chat skill waits for that.
        if (
            BadgeController.IsChitChatTutorialDue(player)
            && (!TutorialController_QRN.Database.HasQuest(QuestType.ChitChatTutorial) || !GameSettings.Current.Tutorial)
        )
            player.ChitChatTutorialCompleted = true;
        SetSmallTalkOpen(treatmentRoom, total, bonus);
        EngineController.Instance.MainCamera.SmoothMoveToPoint(
            treatmentRoom.Centre + new Vector3(5, 0, -2),
            1.2f,
            blockUser: false,
            adjustZoom: false,
            restrictSmallCameraMovement: true
        );
    }

    /// <summary>The open chapter's unheard talks in order, else any everyday one.</summary>
    public static SmallTalk? Choose(StoryController story, StoryCharacter.StoryCharacterTag character)
    {
        // Takes the first tagged talk whose name the chapter has not recorded: with A, B and C
        // tagged and A completed, B is next. No open chapter, no tagged list or a list heard to
        // the end falls through to the random everyday talk.
        if (
            story.GetOpenChapter(character) is { } chapter
            && story.GetAllSmallTalkWithChapterTags(chapter.Tags) is { } tagged
            && tagged.Find(talk => !chapter.SmallTalksCompletedNames.Contains(talk.Name)) is { } next
        )
        {
            // Recorded when chosen, not when closed, so a chapter talk cut short does not come up
            // again.
            chapter.SetSmallTalkAsCompleted(next.Name);
            return next;
        }
        return story.GetRandomSmallTalkWithTag(SmallTalkTag.Default_small_talk, true);
    }

    void SetSmallTalkOpen(TreatmentRoom treatmentRoom, int total, int bonus)
    {
        // The old routine reveals bubbles by index, so it must stop before the list is emptied and
        // refilled, or it would go on to uncover lines of the new talk.
        showing?.Stop();
        View.smalltalkBubblesManager.ClearScroll();
        // Choose runs just when there is a story, and marks a chapter talk as heard. With no story
        // or no talk the method ends here, before any story event is sent or the panel is drawn.
        if (
            StoryController.Current is not { } story
            || Choose(story, treatmentRoom.RoomInfo.StoryCharacter) is not { } talk
        )
            return;

        var interact = StoryNotificationCenter.Instance.interactActionEvent;
        // Story tasks may ask for any room or for this one, so each subject is sent twice. An
        // ordinary talk makes 2 calls; the last one, when the room's counter equals the total,
        // adds SMALL_TALK_LAST and makes 4.
        foreach (
            var subject in total == treatmentRoom.SmallTalkCounter
                ? new[] { StoryAction.StoryActionSubject.SMALL_TALK, StoryAction.StoryActionSubject.SMALL_TALK_LAST }
                : [StoryAction.StoryActionSubject.SMALL_TALK]
        )
        {
            interact.Invoke(
                new(StoryAction.StoryActionType.INTERACT, subject, 1, StoryActionParameters.AnyTreatmentRoom)
            );
            interact.Invoke(new(StoryAction.StoryActionType.INTERACT, subject, 1, treatmentRoom.Tag));
        }
        AnalyticsController.Instance.ReportSmallTalk(treatmentRoom, total);

        Controller.Initialize(
            new SmalltalkPanelData
            {
                viewStrategy = new DialogueSmalltalkPanelViewStrategy(),
                currentNumber = treatmentRoom.SmallTalkCounter,
                totalNumber = total,
                worldPosition = treatmentRoom.Centre,
                talkCloseButtonAction = Close,
                bonusCoins = bonus,
            }
        );
        var staff = ResourcesHolder
            .val.storyCharactersDatabase.GetStoryCharacterInfo(treatmentRoom.RoomInfo.StoryCharacter)
            .AvatarPrab;
        var guest = Client?.GetSolvaneCharacterInfo();
        foreach (var line in talk.Answers)
        {
            var isStaff = line.Person == SmallTalkAnswer.AnswerPerson.CHARACTER;
            // Without a guest the portrait is null and isPremium is false, since a null count
            // compared with 1 gives false.
            var bubble = View.smalltalkBubblesManager.AddView(
                new SmallTalkBubbleData
                {
                    bubbleText = StoryPopupInitializer.ReplaceNames(line.Sentence),
                    isStaff = isStaff,
                    staffAvatar = staff,
                    customerAvatar = guest?.GetPortrait(),
                    isPremium = guest?.BeautyPack?.beautyPackElements.Count > 1,
                    viewStrategy = isStaff
                        ? new StaffSmallTalkBubbleViewStrategy()
                        : new CustomerTalkBubbleViewStrategy(),
                }
            );
            // Hidden until Show activates it, which is also what starts the bubble's growth.
            bubble.Owner.SetActive(false);
        }
        View.smalltalkBubblesManager.SetScrollPanelActive(true);
        ShowPanel();
        showing = Routines.Run(Show());
        NotificationCenter.Instance.SmallTalkOpened.Raise(new());
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.CHIT_CHAT, 1)
        );
    }

    /// <summary>
    /// Waits showDelay after each line, the last included. With three lines and 0.55 they appear at
    /// about 0, 0.55 and 1.1, and the closing hint at about 1.65.
    /// </summary>
    IEnumerator Show()
    {
        var count = View.smalltalkBubblesManager.GetViewSize();
        for (var index = 0; index < count; index++)
        {
            View.smalltalkBubblesManager.Show(index);
            for (var waited = 0f; waited < showDelay; waited += Clock.DeltaTime)
                yield return null;
        }
        View.closeInfoObject.SetActive(true);
        if (SolvaneAreasMapController.Current is { } map)
        {
            closesOnTouch = true;
            map.CloseOnNextTouch(() =>
            {
                // Cleared before Close, whose ReleaseTouch would otherwise reset the touch action
                // while it is being carried out.
                closesOnTouch = false;
                Close();
            });
        }
    }

    /// <summary>
    /// A talk closed otherwise (its own lines tapped, another screen opening) takes back its claim on the island's next
    /// press, which would else swallow that press, or the Escape key, to close a talk already gone.
    /// </summary>
    void ReleaseTouch()
    {
        if (!closesOnTouch)
            return;
        closesOnTouch = false;
        SolvaneAreasMapController.Current?.ResetOnTouchAction();
    }

    /// <summary>
    /// Ends the talk and, if the client is still there and the counter is below the total, puts the
    /// waiting or ready state back. With a total of 3, a counter of 2 brings the panel back and 3
    /// leaves it closed.
    /// </summary>
    public void Close()
    {
        SoundsController.Instance.PlayAddResourceInProdiction();
        showing?.Stop();
        ReleaseTouch();
        isSmallTalkReady = false;
        NotificationCenter.Instance.SmallTalkClosed.Raise(new());
        // Decided before the panel closes, and acted on after it, so that the closing does not
        // take away the state drawn by Initialize.
        var reopen = room?.currentClient is not null && room.SmallTalkCounter < GetTotalSmallTalkCount();
        UIManager.Close(UiPanel.SmallTalkUI);
        if (reopen && room is not null)
            Initialize(room.currentClient, room);
        NotificationCenter.Instance.SmallTalkClosed.Raise(new());
        Listen(false);
    }

    /// <summary>
    /// Leaves without the sound and without bringing the waiting or ready state back, unlike Close.
    /// </summary>
    public override void Exit()
    {
        ResetPanel();
        NotificationCenter.Instance.SmallTalkClosed.Raise(new());
        UIManager.Close(UiPanel.SmallTalkUI);
    }

    void ResetPanel()
    {
        ReleaseTouch();
        showing?.Stop();
        IsSmallTalkOpen = false;
        IsSmallTalkReady = false;
        // The view may not be there yet on a first call, hence the check.
        if (Controller.popupUI is { } view)
            view.closeInfoObject.SetActive(false);
    }

    void Listen(bool on)
    {
        if (on == listening)
            return;
        listening = on;
        if (on)
        {
            UIComponent.OnShow += OnOtherPanel;
            NotificationCenter.Instance.ObjectSelected.Notification += OnBuildingTapped;
        }
        else
        {
            UIComponent.OnShow -= OnOtherPanel;
            NotificationCenter.Instance.ObjectSelected.Notification -= OnBuildingTapped;
        }
    }

    /// <summary>A building is the island too: once the last line asks for a tap on the island, a tap on one goes on.</summary>
    void OnBuildingTapped(ObjectEventArgs tapped)
    {
        if (closesOnTouch)
            SolvaneAreasMapController.Current?.CloseAsTouchWould();
    }

    /// <summary>
    /// The talk gives way to other panels. Its own panel is excepted because showing it would
    /// otherwise close the talk, and the event task panel may appear beside it.
    /// </summary>
    void OnOtherPanel(UiPanel panel)
    {
        if (panel is not (UiPanel.SmallTalkUI or UiPanel.GlobalEventHudTaskPanel))
            Close();
    }

    /// <summary>
    /// UIComponent.OnShow belongs to the type and outlives this panel, so a handler left on it
    /// would still be called after the panel is gone.
    /// </summary>
    protected override void OnDestroyed() => Listen(false);
}
