/*
 * Runs the small talk over a treatment room, from the waiting or ready bubble to the talk itself
 * and its closing. SmalltalkPanelInitializer picks the state, fills SmalltalkPanelData with a
 * matching strategy and passes it to the controller, which lets that strategy draw the view.
 * Starting a talk updates the room's counter and bonus, chooses the lines, adds a hidden bubble
 * for each and reveals them in turn. After the last one, a tap on the island closes the talk. The
 * room, the running routine and the claim on that tap are shared state, so they are reset before a
 * new state is set up.
 */
using Solvane.SmallTalks;
using static Solvane.Widgets;

namespace Solvane;

public sealed class SmallTalkBubbleData
{
    public string bubbleText = "";
    public Sprite? customerAvatar;
    public Sprite? staffAvatar;
    public bool isStaff = true;
    public bool isPremium;
    /// <summary>
    /// The strategy decides which side of the line is drawn, so it has to be chosen together with
    /// isStaff. Both start out as the staff's.
    /// </summary>
    public ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI> viewStrategy = new StaffSmallTalkBubbleViewStrategy();
}

public sealed class SmallTalkBubbleUI : Component
{
    public SceneObject staffSide = null!;
    public SceneObject customerSide = null!;
    public Image currentStaffAvatar = null!;
    public Image currentCustomerAvatar = null!;
    public SceneObject premiumMark = null!;
    public Label staffText = null!;
    public Label customerText = null!;
    public Vector3 endScale = Vector3.One;

    /// <summary>The line's layout: the staff lean to their side of the panel, the guest to theirs.</summary>
    public LayoutGroup bubbleLayout = null!;
    /// <summary>
    /// Staff lines take 40 on the left and 80 on the right, guest lines the reverse. The sum is 120
    /// either way, so both kinds keep the same width and only shift sideways.
    /// </summary>
    public float narrowMargin = 40,
        wideMargin = 80;
    Routine? opening;

    public void SetMargins(float left, float right) => bubbleLayout.Padding = new Padding(left, 0, right, 0);

    /// <summary>Each bubble grows out of nothing as it appears.</summary>
    protected override void OnEnabled()
    {
        // A bubble enabled again before it has finished growing would otherwise have two routines
        // writing its scale.
        opening?.Stop();
        opening = Routines.Run(Open());
    }

    IEnumerator Open()
    {
        for (var t = 0f; t < 1; t += Clock.DeltaTime / 0.25f)
        {
            // Swells slightly past full size before settling: t = 0 gives 0, t = 0.5 gives 0.85
            // and t = 0.8 about 1.02, each multiplied by endScale. The line after the loop sets
            // the exact end size, since the last frame may stop short of t = 1.
            var s = 1 + 0.1f * MathF.Sin(t * MathF.PI) - (1 - t) * (1 - t);
            Owner.LocalScale = new(Math.Max(0, s) * endScale.X, Math.Max(0, s) * endScale.Y, 1);
            yield return null;
        }
        Owner.LocalScale = endScale;
    }
}

public sealed class SmallTalkBubbleController : ViewController<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    protected override ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI> StrategyFor(SmallTalkBubbleData model) =>
        model.viewStrategy;

    public void SetBubbleVisibilityState(bool visible) => Owner.SetActive(visible);
}

public sealed class StaffSmallTalkBubbleViewStrategy : ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    public override void SetView(SmallTalkBubbleData data, SmallTalkBubbleUI view)
    {
        // Both sides are set each time, not just the one wanted, so the result doesn't depend on
        // what the view showed before.
        view.customerSide.SetActive(false);
        view.staffSide.SetActive(true);
        view.SetMargins(view.narrowMargin, view.wideMargin);
        view.staffText.Text = data.bubbleText;
        view.currentStaffAvatar.Show(data.staffAvatar);
    }
}

public sealed class CustomerTalkBubbleViewStrategy : ViewStrategy<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    public override void SetView(SmallTalkBubbleData data, SmallTalkBubbleUI view)
    {
        view.staffSide.SetActive(false);
        view.customerSide.SetActive(true);
        view.SetMargins(view.wideMargin, view.narrowMargin);
        view.customerText.Text = data.bubbleText;
        view.currentCustomerAvatar.Show(data.customerAvatar);
        view.premiumMark.SetActive(data.isPremium);
    }
}

public sealed class SmallTalkBubblesManager : AbstractScrollUIManager<SmallTalkBubbleData, SmallTalkBubbleUI>
{
    public void Show(int index)
    {
        // An index outside the list is ignored. Activating the bubble is also what starts its
        // growth, through OnEnabled.
        if (index >= 0 && index < views.Count)
            views[index].Owner.SetActive(true);
    }
}

public sealed class SmalltalkPanelData
{
    public required ViewStrategy<SmalltalkPanelData, SmalltalkPanelUI> viewStrategy;
    public ButtonUI2Data startButtonData = new();
    public Action? talkCloseButtonAction;
    public bool isLastChitchat;
    public int currentNumber;
    public int totalNumber;
    public string title = "";
    public Vector3 worldPosition;
    public int bonusCoins;
}

public sealed class SmalltalkPanelUI : Component
{
    public SceneObject timerObject = null!;
    public SceneObject infoPanel = null!;
    public SceneObject talkPanel = null!;
    public SceneObject closeInfoObject = null!;
    public SceneObject chitchatIcon = null!;
    public ButtonUI2 startSmalltalkButton = null!;
    public ButtonUI talkButton = null!;
    public Label timerText = null!;
    public Label counterText = null!;
    public Label titleText = null!;
    public Label bonusText = null!;
    public SmallTalkBubblesManager smalltalkBubblesManager = null!;
    public UIOnWorldPositionHover hover = null!;
}

public sealed class SmalltalkPanelController : ViewController<SmalltalkPanelData, SmalltalkPanelUI>
{
    protected override ViewStrategy<SmalltalkPanelData, SmalltalkPanelUI> StrategyFor(SmalltalkPanelData model) =>
        model.viewStrategy;
}

public abstract class SmalltalkPanelViewStrategy : ViewStrategy<SmalltalkPanelData, SmalltalkPanelUI>
{
    /// <summary>
    /// Switches off each part that differs between the three states. A strategy calls this first
    /// and then turns on its own parts; a new optional part has to be added here too, or it would
    /// linger into the next state.
    /// </summary>
    public static void ClearPanel(SmalltalkPanelUI view)
    {
        view.timerObject.SetActive(false);
        view.infoPanel.SetActive(false);
        view.talkPanel.SetActive(false);
        view.closeInfoObject.SetActive(false);
        view.chitchatIcon.SetActive(false);
    }

    /// <summary>
    /// The part shared by the waiting and ready states: the start button, the counter and title,
    /// and the place in the world the bubble hovers over. It relies on ClearPanel having run,
    /// because it only switches things on.
    /// </summary>
    protected static void Info(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        view.startSmalltalkButton.SetButton(data.startButtonData);
        view.infoPanel.SetActive(true);
        view.counterText.Text = $"{Localization.Number(data.currentNumber)}/{Localization.Number(data.totalNumber)}";
        view.titleText.Text = data.title;
        view.hover.Initialize(data.worldPosition);
    }
}

public sealed class AvailableSmalltalkPanelViewStrategy : SmalltalkPanelViewStrategy
{
    public override void SetView(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        ClearPanel(view);
        view.chitchatIcon.SetActive(true);
        Info(data, view);
    }
}

public sealed class WaitingSmalltalkPanelViewStrategy : SmalltalkPanelViewStrategy
{
    public override void SetView(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        ClearPanel(view);
        view.timerObject.SetActive(true);
        Info(data, view);
    }
}

public sealed class DialogueSmalltalkPanelViewStrategy : SmalltalkPanelViewStrategy
{
    public override void SetView(SmalltalkPanelData data, SmalltalkPanelUI view)
    {
        ClearPanel(view);
        view.talkButton.SetButton(data.talkCloseButtonAction);
        view.talkPanel.SetActive(true);
        view.hover.Initialize(data.worldPosition);
        view.bonusText.Text =
            data.bonusCoins == 0 ? "" : $"<color=#4cec4c>+{Localization.Number(data.bonusCoins)}</color>";
        // The label's parent is the row that also holds the coin, so hiding the parent removes the
        // coin as well. With a bonus of 0 neither is seen; with 5 the row reads +5 beside the
        // coin.
        view.bonusText.Owner.Parent!.SetActive(data.bonusCoins != 0);
    }
}

/// <summary>
/// The staff member's chat with the client in treatment: the lines appear one by one, the room drops a tip, and the
/// story hears of it. The open chapter's talks come first, in order, then the everyday ones.
/// </summary>
public sealed class SmalltalkPanelInitializer : UIInitializer<SmalltalkPanelController>
{
    public const string TITLE_WAITING_KEY = "CHITCHAT_TITLE_WAITING";
    public const string TITLE_READY_KEY = "CHITCHAT_TITLE_READY";
    /// <summary>
    /// Seconds between one bubble and the next, also waited after the last one before the closing
    /// hint. Four lines therefore take about 2.2 seconds.
    /// </summary>
    public float showDelay = 0.55f;
    public bool IsSmallTalkOpen;
    public bool IsSmallTalkReady;
    public ITreatmentClient? Client;
    TreatmentRoom? room;
    /// <summary>
    /// True once the ready state has been set up. RefreshTimer checks it so that the change from
    /// waiting to ready rebuilds the panel once and not on each refresh.
    /// </summary>
    bool isSmallTalkReady;
    Routine? showing;
    /// <summary>
    /// Remembers whether the events are subscribed, so that Listen can be called repeatedly without
    /// adding a handler twice.
    /// </summary>
    bool listening;

    /// <summary>The island's next press is ours, to close the talk, since its last line showed.</summary>
    bool closesOnTouch;

    SmalltalkPanelUI View => Controller.popupUI;

    /// <summary>
    /// Opens straight into the talk, without the start button, when the player's level, the client
    /// and the talk count allow it. Otherwise the panel is only reset. The room must be stored
    /// before the condition is checked, because GetTotalSmallTalkCount reads it.
    /// </summary>
    public void InitializeOnOpen(ITreatmentClient? client, TreatmentRoom treatmentRoom)
    {
        ResetPanel();
        Listen(true);
        room = treatmentRoom;
        Client = client;
        if (
            GameState.Get().actualLevel >= AlgorithmHolder.GetSmallTalkUnlockLevel()
            && client is not null
            && GetTotalSmallTalkCount() > 0
        )
            ActionOpenSmallTalk(treatmentRoom);
    }

    /// <summary>
    /// Sets up the bubble that comes before a talk. It returns without giving the controller any
    /// data when the level is too low, there is no client, or the room has used up its talks; with
    /// a total of 3, a counter of 3 stops here. Otherwise the remaining time decides between
    /// waiting and ready.
    /// </summary>
    public void Initialize(ITreatmentClient? client, TreatmentRoom treatmentRoom)
    {
        ResetPanel();
        room = treatmentRoom;
        Client = client;
        isSmallTalkReady = false;
        var total = GetTotalSmallTalkCount();
        if (
            GameState.Get().actualLevel < AlgorithmHolder.GetSmallTalkUnlockLevel()
            || client is null
            || total == 0
            || treatmentRoom.SmallTalkCounter >= total
        )
            return;
        var position = treatmentRoom.Centre;
        // Time still to run means the waiting state: a grey start button with no click action, and
        // a clock. isSmallTalkReady stays false, which lets RefreshTimer come back here when the
        // time is up.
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
            // The cast drops the fraction, so 59.9 seconds are shown as 59.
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
        // Asked for only after the ready flag and the view are set, so badges refresh against the
        // new state.
        BadgeNotificationCenter.onBadgeRefreshDemand?.Invoke();
    }

    /// <summary>
    /// Moves the clock on, or rebuilds the panel through Initialize as soon as the room is ready
    /// and the ready state has not been set up yet. Before any room is known it does nothing.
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
    /// Depends on the room's current client, not on the Client field: an empty room, or no room,
    /// gives 0, which both entry points take as nothing to talk about.
    /// </summary>
    public int GetTotalSmallTalkCount() =>
        room?.currentClient is not null ? TreatmentRoom.DEFAULT_NUMBER_OF_SMALLTALKS : 0;

    /// <summary>
    /// Starts a talk, either at once from InitializeOnOpen or from the start button. The room is
    /// stored first because the total is worked out from it.
    /// </summary>
    public void ActionOpenSmallTalk(TreatmentRoom treatmentRoom)
    {
        room = treatmentRoom;
        SoundsController.Instance.PlayPopUp();
        var total = GetTotalSmallTalkCount();
        IsSmallTalkOpen = true;
        // Must run before SetSmallTalkOpen, which compares the room's counter with the total to
        // tell whether this is the last talk, and which passes the bonus on to the view.
        var bonus = treatmentRoom.UpdateSmallTalkAndGetBonusRewardAmount(total);
        // The talk is under way: the room's chat badge goes at once, not when something else asks the badges.
        BadgeNotificationCenter.onBadgeRefreshDemand?.Invoke();
        var player = GameState.Get();
        player.SmallTalkCounter++;
        // Where no small-talk lesson will guide the player here (the content has none, or the tutorial is off), the first
        // talk once it is due completes that lesson, as its last step would: the staff's chit-chat skill waits for that.
        if (
            BadgeController.IsChitChatTutorialDue(player)
            && (!TutorialController_QRN.Database.HasQuest(QuestType.ChitChatTutorial) || !GameSettings.Current.Tutorial)
        )
            player.ChitChatTutorialCompleted = true;
        SetSmallTalkOpen(treatmentRoom, total, bonus);
        ReferenceHolder
            .Get()
            .engine.MainCamera.SmoothMoveToPoint(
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
        // Takes the first tagged talk whose name the chapter has not completed. With talks A, B
        // and C and A completed, B is returned; once all three are done, or without an open
        // chapter or tagged talks, the everyday talks are used.
        if (
            story.GetOpenChapter(character) is { } chapter
            && story.GetAllSmallTalkWithChapterTags(chapter.Tags) is { } tagged
            && tagged.Find(talk => !chapter.SmallTalksCompletedNames.Contains(talk.Name)) is { } next
        )
        {
            // Choosing already marks the talk as heard, so this method cannot be called just to
            // look ahead: a second call gives the next talk.
            chapter.SetSmallTalkAsCompleted(next.Name);
            return next;
        }
        return story.GetRandomSmallTalkWithTag(SmallTalkTag.Default_small_talk, true);
    }

    void SetSmallTalkOpen(TreatmentRoom treatmentRoom, int total, int bonus)
    {
        // The old routine is stopped before the bubbles are cleared, since it walks them by index
        // and would go on revealing lines in the new list.
        showing?.Stop();
        View.smalltalkBubblesManager.ClearScroll();
        if (
            StoryController.Current is not { } story
            || Choose(story, treatmentRoom.RoomInfo.StoryCharacter) is not { } talk
        )
            return;

        var interact = StoryNotificationCenter.Instance.interactActionEvent;
        // The story hears of each subject twice, once for any room and once for this room's tag,
        // so goals of either kind can count it. An ordinary talk makes two calls; the last one,
        // where the counter equals the total, makes four because SMALL_TALK_LAST is added to the
        // usual subject.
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
        AnalyticsController.instance.ReportSmallTalk(treatmentRoom, total);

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
        // The guest may be missing. Then the portrait is null and the premium mark is off, because
        // comparing a null count with 1 gives false.
        var guest = Client?.GetSolvaneCharacterInfo();
        foreach (var line in talk.Answers)
        {
            var isStaff = line.Person == SmallTalkAnswer.AnswerPerson.CHARACTER;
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
            // Hidden as soon as it is added, so Show can reveal the lines one at a time and each
            // grows in at its own turn.
            bubble.Owner.SetActive(false);
        }
        View.smalltalkBubblesManager.SetScrollPanelActive(true);
        ShowPanel();
        // Started only after all lines are in the list, because Show reads their number once at
        // the beginning.
        showing = Routines.Run(Show());
        NotificationCenter.Instance.SmallTalkOpened.Invoke(new());
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.CHIT_CHAT, 1)
        );
    }

    IEnumerator Show()
    {
        var count = View.smalltalkBubblesManager.GetViewSize();
        for (var index = 0; index < count; index++)
        {
            View.smalltalkBubblesManager.Show(index);
            // Counted in frames' time and not with a fixed wait, so the pause follows
            // Clock.DeltaTime.
            for (var waited = 0f; waited < showDelay; waited += Clock.DeltaTime)
                yield return null;
        }
        View.closeInfoObject.SetActive(true);
        if (SolvaneAreasMapController.Current is { } map)
        {
            // The flag and the map's action are set as a pair: the flag tells ReleaseTouch that
            // there is a claim to take back. Without a map neither is set, and the talk can still
            // be closed by tapping its bubbles.
            closesOnTouch = true;
            map.CloseOnNextTouch(() =>
            {
                // Cleared before Close, because this press has already used up the claim;
                // ReleaseTouch then finds nothing to reset on the map.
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
    /// Ends the talk, whether by a tap on its lines, a touch on the island or another panel
    /// opening. The reveal is stopped before the touch is released, or it could go on and claim the
    /// next press for a talk already closed. If the client still has talks left, the waiting or
    /// ready state is set up again.
    /// </summary>
    public void Close()
    {
        SoundsController.Instance.PlayAddResourceInProdiction();
        showing?.Stop();
        ReleaseTouch();
        isSmallTalkReady = false;
        NotificationCenter.Instance.SmallTalkClosed.Invoke(new());
        // Decided before the panel is closed. With a total of 3 and a counter of 2 the bubble
        // comes back; at 3, or when the client has left, it does not.
        var reopen = room?.currentClient is not null && room.SmallTalkCounter < GetTotalSmallTalkCount();
        UIManager.onClosePanel(UiPanel.SmallTalkUI);
        if (reopen && room is not null)
            Initialize(room.currentClient, room);
        NotificationCenter.Instance.SmallTalkClosed.Invoke(new());
        Listen(false);
    }

    /// <summary>
    /// Leaves for good: unlike Close, it plays no sound and never sets up the next talk, even if
    /// the room has some left.
    /// </summary>
    public override void Exit()
    {
        ResetPanel();
        NotificationCenter.Instance.SmallTalkClosed.Invoke(new());
        UIManager.onClosePanel(UiPanel.SmallTalkUI);
    }

    void ResetPanel()
    {
        // Drops the claim on the next press and the running reveal, so neither can act on the
        // state set up next.
        ReleaseTouch();
        showing?.Stop();
        IsSmallTalkOpen = false;
        IsSmallTalkReady = false;
        // A reset may come before the controller has a view, so the hint is only hidden when there
        // is one.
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
            // OnShow is a static event and would keep this object reachable, so each subscription
            // needs its matching removal below.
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

    void OnOtherPanel(UiPanel panel)
    {
        // The talk's own panel has to be let through, or showing it would close it at once. The
        // global event task panel may also appear beside a talk; any other panel ends it.
        if (panel is not (UiPanel.SmallTalkUI or UiPanel.GlobalEventHudTaskPanel))
            Close();
    }

    /// <summary>
    /// Takes the handlers off even if the talk was never closed, so that later events don't reach a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroyed() => Listen(false);
}

[Panel(UiPanel.SmallTalkUI, Background = ScreenBackgroundType.none, FadesOnly = true, IsCloseByAll = true)]
static class SmalltalkPanelLayout
{
    /// <summary>
    /// The texts are 620 - 156 = 464 wide. Padding adds 36, and the avatar and its gap 96, which
    /// makes 596 before the side margins.
    /// </summary>
    const float BubbleWidth = 620;

    static SceneObject Build()
    {
        // Both states live in one pointing bubble as two columns, and the strategies show one of
        // them at a time. The whole talk column is clickable, so a tap on any line reaches
        // talkButton and its close action. The hover component is assigned to the view in the same
        // expression that attaches it, so both refer to one instance.
        var view = new SmalltalkPanelUI();
        return Stack(
                1,
                1,
                PointingBubble(
                    Column(
                            10,
                            Column(10).Listing(out view.smalltalkBubblesManager, Bubble).Named("Bubbles"),
                            Row(8, Label(out view.bonusText, TextStyle.Amount), Icon("coin", 44)).Named("Bonus"),
                            Label("CHITCHAT_TAP_TO_CLOSE", TextStyle.Note).As(out view.closeInfoObject).Hidden()
                        )
                        .Clickable(out view.talkButton)
                        .As(out view.talkPanel),
                    Column(
                            10,
                            Label(out view.titleText, TextStyle.Heading).MaxWidth(520),
                            Label(out view.counterText, TextStyle.Amount),
                            Row(8, Icon("clock", 48), Label(out view.timerText, TextStyle.Caption))
                                .As(out view.timerObject),
                            Icon("hud_quest", 80).As(out view.chitchatIcon),
                            Button(out view.startSmalltalkButton, "CHITCHAT_TITLE_READY", ButtonStyle.Confirm)
                        )
                        .As(out view.infoPanel)
                        .Hidden()
                )
            )
            .At(Anchor.Center)
            .Having(
                view,
                new SmalltalkPanelController(),
                new SmalltalkPanelInitializer(),
                view.hover = new UIOnWorldPositionHover()
            );
    }

    static SceneObject Bubble()
    {
        // Each line contains both sides, staff with the avatar on the left and guest with it on
        // the right; its strategy hides one. This lets the same row be drawn for either speaker.
        var view = new SmallTalkBubbleUI();
        var line = Column(
                0,
                Row(
                        12,
                        Icon(out view.currentStaffAvatar, 84),
                        Row(
                                0,
                                Label(out view.staffText, TextStyle.BodyLeft with { Size = 28 })
                                    .Width(BubbleWidth - 156)
                            )
                            .Pad(new Padding(18, 10, 18, 10))
                            .On(Skins.Card)
                    )
                    .As(out view.staffSide),
                Row(
                        12,
                        Row(
                                0,
                                Label(out view.customerText, TextStyle.BodyLeft with { Size = 28 })
                                    .Width(BubbleWidth - 156)
                            )
                            .Pad(new Padding(18, 10, 18, 10))
                            .On(Skins.Blush),
                        Stack(
                            84,
                            84,
                            Icon(out view.currentCustomerAvatar, 84).At(Anchor.Center),
                            Icon(Glyphs.Star, 30).As(out view.premiumMark).At(Anchor.TopRight, -8, -8).Hidden()
                        )
                    )
                    .As(out view.customerSide)
            )
            .Having(view, new SmallTalkBubbleController())
            .Named("Line");
        // SetMargins needs the outer column's layout group, which exists only once the line is
        // built, so it is fetched here and not through an out argument.
        view.bubbleLayout = line.Get<LayoutGroup>()!;
        return line;
    }
}
