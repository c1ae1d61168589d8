/*
 * Builds and updates the story's chapter panels, with the task rows, requirement rows and thanks
 * bubbles inside them. ChapterPanelLayout makes a scene tree on each call and attaches a UI
 * component, which holds references to the tree's parts, and a controller. The controller takes a
 * view strategy from its data object, and apart from the strategies that do nothing, each one
 * clears the view before showing what its state needs. Clearing comes first because all states
 * share one tree, where parts of the last state would otherwise stay visible. Chapter strategies
 * switch panels but add no rows; the chapter controller hands out the scroll managers for that.
 */
using Solvane.Art;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// Must be attached to the object that contains both images, because hiding the icon is done by
/// switching Owner. TaskRow attaches it to the stack around them and fills both image fields
/// through out parameters.
/// </summary>
public sealed class QuestTaskIconController : Component
{
    public enum IconType
    {
        /// <summary>
        /// As the first value it is also the enum's default, so a task that never sets iconType
        /// shows no icon, even if it has a sprite.
        /// </summary>
        invisible,
        facility,
        product,
    }

    public Image facilityIcon = null!,
        itemIcon = null!;

    /// <summary>A facility and a product are drawn apart, each on its own image; the other one hides.</summary>
    public void SetTaskIcon(Sprite? sprite, IconType kind)
    {
        // Owner is switched on as well as off, since ClearPanel has hidden it by the time Base
        // calls this method. For invisible, the sprite is ignored and both images keep their last
        // state under the hidden owner.
        Owner.SetActive(kind != IconType.invisible);
        if (kind == IconType.invisible)
            return;
        // Any visible kind other than facility falls to the second pair. For product, itemIcon
        // shows the sprite and facilityIcon hides; for facility the roles swap. Hiding the other
        // image matters when one row changes from one kind to the other.
        var (shown, hidden) = kind == IconType.facility ? (facilityIcon, itemIcon) : (itemIcon, facilityIcon);
        shown.Show(sprite);
        hidden.SetActive(false);
    }
}

/// <summary>One task of a chapter: title, icon, counter, and the button that suits it.</summary>
public sealed class QuestsTaskPanelData
{
    /// <summary>
    /// May lie outside the range from 0 to requiredAmount; SetTaskCounter limits what is displayed,
    /// and the value here stays as it is.
    /// </summary>
    public int currentAmount;
    public QuestTaskIconController.IconType iconType;
    public Action? onPanelButtonClick;
    /// <summary>
    /// A localization key, not finished text. ButtonQuestsTaskPanelViewStrategy looks it up, and
    /// passes a null label when there is no key.
    /// </summary>
    public string? panelButtonTerm;
    /// <summary>
    /// Also decides the layout: in ButtonQuestsTaskPanelViewStrategy a handler here makes the
    /// tutorial button take the place of the panel button.
    /// </summary>
    public Action? onTutorialButtonClick;
    /// <summary>
    /// Read by the button and completed strategies; the coin-collect and no-button strategies leave
    /// the hint button hidden even when this is set.
    /// </summary>
    public Action? onHintTipButtonClick;
    public Action? onCoinCollectButtonClick;
    public int requiredAmount;
    public Sprite? taskIcon;
    public string taskTitle = "";
    /// <summary>
    /// Applied by CoinCollectQuestsTaskPanelViewStrategy; the other task strategies here leave the
    /// animator's speed unchanged.
    /// </summary>
    public float taskAnimatorSpeed = 1.5f;
    /// <summary>
    /// Selects how the row looks. Null is allowed and falls back to a strategy that changes
    /// nothing.
    /// </summary>
    public ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>? viewStrategy;
}

/// <summary>
/// The fields set to null! are filled by TaskRow while it builds the row. A view made any other way
/// needs them filled before a strategy runs, because the strategies use them without null checks.
/// </summary>
public sealed class QuestsTaskPanelUI : Component
{
    public SceneObject checkmark = null!;
    public SceneObject checkmarkSlot = null!;
    public Color defaultColour = Theme.Ink;
    public Color redColour = Theme.Lacking;
    public ButtonUI panelButton = null!;
    public Label taskCounter = null!;
    public QuestTaskIconController taskIcon = null!;
    public Label taskTitle = null!;
    public ButtonUI tutorialButton = null!;
    public ButtonUI hintTipButton = null!;
    public ButtonUI coinCollectButton = null!;
    public Animator _taskAnimator = null!;
    /// <summary>
    /// These serve both as the triggers sent by the methods below and as the names of the animator
    /// states in TaskRow. TaskRow reads them while building, so changing them afterwards would send
    /// triggers that match no state there.
    /// </summary>
    public string _inAnimationTrigger = "In",
        _outAnimationTrigger = "Out";

    /// <summary>Current in red while short of the goal, clamped to it; the goal in the usual colour.</summary>
    public void SetTaskCounter(int current, int required)
    {
        // With current 2 and required 5 the text is a red 2 followed by /5 in the default colour.
        // With 7 and 5, 7 is not below 5, so the default colour is used and the clamp shows 5/5. A
        // negative current shows as 0. The inner Math.Max keeps the upper limit at 0 or more,
        // since Math.Clamp throws when the maximum is below the minimum.
        var colour = current < required ? redColour : defaultColour;
        taskCounter.Text =
            $"<color=#{colour.ToHex(true)}>{Localization.Number(Math.Clamp(current, 0, Math.Max(required, 0)))}</color><color=#{defaultColour.ToHex(true)}>/{Localization.Number(required)}</color>";
    }

    public void SetOutAmimation() => _taskAnimator.SetTrigger(_outAnimationTrigger);

    public void SetInAmimation() => _taskAnimator.SetTrigger(_inAnimationTrigger);

    public void ResetInAmimation() => _taskAnimator.ResetTrigger(_inAnimationTrigger);

    public void ResetOutAmimation() => _taskAnimator.ResetTrigger(_outAnimationTrigger);

    public void SetTaskAnimatorSpeed(float speed) => _taskAnimator.Speed = speed;
}

public sealed class QuestsTaskPanelControler : ViewController<QuestsTaskPanelData, QuestsTaskPanelUI>
{
    protected override ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>? StrategyFor(QuestsTaskPanelData model) =>
        model.viewStrategy ?? NoStrategy;

    /// <summary>
    /// One instance serves every controller, which works because the strategy holds no state. Its
    /// empty SetView leaves a row as it was laid out, or as the last strategy left it.
    /// </summary>
    static readonly ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI> NoStrategy = new LaidOut();

    sealed class LaidOut : ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>
    {
        public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view) { }
    }

    /// <summary>
    /// Exposes the inherited model so that TasksScrollPanelManager.Find can match a controller to
    /// its data.
    /// </summary>
    public QuestsTaskPanelData Data => data;
}

public abstract class QuestsTaskPanelViewStrategy : ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>
{
    /// <summary>
    /// Turns off each optional part of the row, so a strategy has to switch on only what it wants.
    /// The title stays visible, and Base overwrites its text. A new optional part in
    /// QuestsTaskPanelUI should be added here too, or it would carry over from one state to the
    /// next.
    /// </summary>
    public static void ClearPanel(QuestsTaskPanelUI view)
    {
        view.panelButton.SetButtonActive(false);
        view.tutorialButton.SetButtonActive(false);
        view.hintTipButton.SetButtonActive(false);
        view.checkmark.SetActive(false);
        view.checkmarkSlot.SetActive(false);
        view.taskIcon.Owner.SetActive(false);
        view.taskCounter.SetActive(false);
        view.coinCollectButton.SetButtonActive(false);
    }

    /// <summary>
    /// The shared first step of the task strategies. It must run before they show anything, because
    /// ClearPanel would hide it again. The counter is made visible here but its text is not set, so
    /// each strategy follows with its own SetTaskCounter call.
    /// </summary>
    protected static void Base(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        ClearPanel(view);
        view.taskTitle.Text = data.taskTitle;
        view.taskIcon.SetTaskIcon(data.taskIcon, data.iconType);
        view.taskCounter.SetActive(true);
    }

    /// <summary>The hint button, where the row has something to do with it; a button without one would do nothing.</summary>
    protected static void HintTip(Action? action, ButtonUI button) =>
        button.SetButton(action, active: action is not null);
}

public sealed class ButtonQuestsTaskPanelViewStrategy : QuestsTaskPanelViewStrategy
{
    public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        Base(data, view);
        view.SetTaskCounter(data.currentAmount, data.requiredAmount);
        // The panel button and the tutorial button sit at the same centre point of the row's
        // button well, so their active conditions are exact opposites. Without a tutorial handler
        // the panel button shows; with one, the tutorial button shows instead.
        view.panelButton.SetButton(
            data.onPanelButtonClick,
            label: data.panelButtonTerm is { } term ? Localization.Get(term) : null,
            active: data.onTutorialButtonClick is null
        );
        view.tutorialButton.SetButton(data.onTutorialButtonClick, active: data.onTutorialButtonClick is not null);
        HintTip(data.onHintTipButtonClick, view.hintTipButton);
    }
}

public sealed class CoinCollectQuestsTaskPanelViewStrategy : QuestsTaskPanelViewStrategy
{
    public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        Base(data, view);
        view.SetTaskCounter(data.currentAmount, data.requiredAmount);
        // A collect button is shown only when it pays.
        if (data.onCoinCollectButtonClick is { } collect)
            view.coinCollectButton.SetButton(collect, singleUse: true);
        // The speed is set but no trigger is fired here. Playing the row's Out or In animation is
        // left to a caller of the trigger methods on QuestsTaskPanelUI.
        view.SetTaskAnimatorSpeed(data.taskAnimatorSpeed);
        view.checkmarkSlot.SetActive(true);
        view.checkmark.SetActive(true);
    }
}

public sealed class CompletedQuestsTaskPanelViewStrategy : QuestsTaskPanelViewStrategy
{
    public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        Base(data, view);
        // Passes the goal as both numbers, so a finished task reads as full whatever currentAmount
        // holds. A goal of 5 gives 5/5 in the default colour even if the data still says 3.
        view.SetTaskCounter(data.requiredAmount, data.requiredAmount);
        HintTip(data.onHintTipButtonClick, view.hintTipButton);
        view.checkmarkSlot.SetActive(true);
        view.checkmark.SetActive(true);
    }
}

public sealed class NoButtonTaskPanelViewStrategy : QuestsTaskPanelViewStrategy
{
    public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        Base(data, view);
        view.SetTaskCounter(data.currentAmount, data.requiredAmount);
        // The slot is shown without the checkmark, which marks the task as still open.
        view.checkmarkSlot.SetActive(true);
        if (data.onTutorialButtonClick is not null)
            view.tutorialButton.SetButtonActive(true);
    }
}

public sealed class TasksScrollPanelManager : AbstractScrollUIManager<QuestsTaskPanelData, QuestsTaskPanelUI>
{
    /// <summary>
    /// Compares by reference, as the data class defines no equality of its own. Pass the very
    /// object the row was given; a copy with equal fields is not found. The result is null when no
    /// row matches.
    /// </summary>
    public QuestsTaskPanelControler? Find(QuestsTaskPanelData data) =>
        views.OfType<QuestsTaskPanelControler>().FirstOrDefault(view => view.Data == data);
}

/// <summary>What a teaser chapter waits for: a level or an earlier chapter.</summary>
public sealed class QuestsRequirementPanelData
{
    public Sprite? facilityIconSprite;
    public Action? onTutorialButtonclick;
    public Action? onHintTipButtonClick;
    public string taskTitle = "";
    /// <summary>
    /// Required here, unlike the task row's strategy, so the controller needs no fallback.
    /// </summary>
    public required ViewStrategy<QuestsRequirementPanelData, QuestsRequirementPanelUI> viewStrategy;
}

public sealed class QuestsRequirementPanelUI : Component
{
    public SceneObject checkmarkSlot = null!;
    public SceneObject checkmark = null!;
    public ButtonUI helpButton = null!;
    public ButtonUI hintTipButton = null!;
    public Image facilityIcon = null!;
    public Label taskTitle = null!;
}

public sealed class QuestsRequirementPanelController
    : ViewController<QuestsRequirementPanelData, QuestsRequirementPanelUI>
{
    protected override ViewStrategy<QuestsRequirementPanelData, QuestsRequirementPanelUI> StrategyFor(
        QuestsRequirementPanelData model
    ) => model.viewStrategy;
}

public abstract class QuestsRequirementPanelViewStrategy
    : ViewStrategy<QuestsRequirementPanelData, QuestsRequirementPanelUI>
{
    /// <summary>
    /// Hides every part, including the title and the facility icon, so a strategy must switch those
    /// two back on itself. The task row's version differs in leaving its title visible.
    /// </summary>
    public static void ClearPanel(QuestsRequirementPanelUI view)
    {
        view.checkmark.SetActive(false);
        view.checkmarkSlot.SetActive(false);
        view.helpButton.SetButtonActive(false);
        view.hintTipButton.SetButtonActive(false);
        view.facilityIcon.SetActive(false);
        view.taskTitle.SetActive(false);
    }
}

public sealed class BasicQuestsRequirementPanelViewStrategy : QuestsRequirementPanelViewStrategy
{
    public override void SetView(QuestsRequirementPanelData data, QuestsRequirementPanelUI view)
    {
        ClearPanel(view);
        view.taskTitle.Text = data.taskTitle;
        view.taskTitle.SetActive(true);
        view.facilityIcon.Show(data.facilityIconSprite);
        // The button appears only when there is a handler for it to run; the hint button below
        // follows the same rule.
        view.helpButton.SetButton(data.onTutorialButtonclick, active: data.onTutorialButtonclick is not null);
        view.hintTipButton.SetButton(data.onHintTipButtonClick, active: data.onHintTipButtonClick is not null);
        // The opposite of the help button's condition, because both occupy the centre of the same
        // well. A requirement with no handler shows an empty slot there instead of a button.
        view.checkmarkSlot.SetActive(data.onTutorialButtonclick is null);
    }
}

/// <summary>
/// Ignores both click handlers in the data: ClearPanel has hidden the buttons, and a met
/// requirement shows the filled checkmark in their place.
/// </summary>
public sealed class CompletedQuestsRequirementPanelViewStrategy : QuestsRequirementPanelViewStrategy
{
    public override void SetView(QuestsRequirementPanelData data, QuestsRequirementPanelUI view)
    {
        ClearPanel(view);
        view.taskTitle.Text = data.taskTitle;
        view.taskTitle.SetActive(true);
        view.facilityIcon.Show(data.facilityIconSprite);
        view.checkmarkSlot.SetActive(true);
        view.checkmark.SetActive(true);
    }
}

public sealed class RequirementsScrollPanelManager
    : AbstractScrollUIManager<QuestsRequirementPanelData, QuestsRequirementPanelUI>;

/// <summary>One line of a chapter's thanks, said by the character or answered by the player.</summary>
public sealed class BacklogBubbleData
{
    public string speechText = "";
    /// <summary>
    /// Decides which side speaks. The data has no separate speaker field, so choosing the staff or
    /// the player strategy is what assigns the line.
    /// </summary>
    public required ViewStrategy<BacklogBubbleData, BacklogBubbleUI> viewStrategy;
}

public sealed class BacklogBubbleUI : Component
{
    public SceneObject playerBubble = null!;
    public SceneObject staffBubble = null!;
    public Label staffText = null!;
    public Label playerText = null!;
}

public sealed class BacklogBubbleController : ViewController<BacklogBubbleData, BacklogBubbleUI>
{
    protected override ViewStrategy<BacklogBubbleData, BacklogBubbleUI> StrategyFor(BacklogBubbleData model) =>
        model.viewStrategy;
}

/// <summary>A line of the backlog shows one of its two bubbles: the character's, or the player's answer.</summary>
public abstract class BacklogBubbleViewStrategy : ViewStrategy<BacklogBubbleData, BacklogBubbleUI>
{
    /// <summary>
    /// Both bubbles go off before one is turned on, so a line that changes speaker never shows the
    /// two together. The texts are left alone, and the hidden bubble may keep an old one.
    /// </summary>
    protected static void ClearPanel(BacklogBubbleUI view)
    {
        view.staffBubble.SetActive(false);
        view.playerBubble.SetActive(false);
    }
}

public sealed class BacklogStaffBubbleViewStrategy : BacklogBubbleViewStrategy
{
    public override void SetView(BacklogBubbleData data, BacklogBubbleUI view)
    {
        ClearPanel(view);
        view.staffBubble.SetActive(true);
        view.staffText.Text = data.speechText;
    }
}

public sealed class BacklogPlayerBubbleViewStrategy : BacklogBubbleViewStrategy
{
    public override void SetView(BacklogBubbleData data, BacklogBubbleUI view)
    {
        ClearPanel(view);
        view.playerBubble.SetActive(true);
        view.playerText.Text = data.speechText;
    }
}

public sealed class BacklogBubblesScrollPanelManager : AbstractScrollUIManager<BacklogBubbleData, BacklogBubbleUI>;

/// <summary>A chapter in one of its looks: to start, in progress, done, locked, or told.</summary>
public sealed class ChapterPanelData
{
    public string chapterTitle = "";
    public string annTitle = "";
    /// <summary>
    /// Read by the in-progress strategy, where type_dynamic drops the chapter title and the gift.
    /// </summary>
    public StoryChapterType storyChapterType;
    /// <summary>
    /// Consulted only once the chapter is finished; false then leaves the thanks hidden.
    /// </summary>
    public bool isThxBacklogActive = true;
    public Action? onTasksCompletedButtonClick;
    /// <summary>
    /// A localization key for the name, resolved when the start button's label is filled in.
    /// </summary>
    public string staffNameKey = "";
    public Action? toolTipUpAction,
        toolTipDownAction;
    public ButtonUI2Data startChapterButtonData = new();
    public ViewStrategy<ChapterPanelData, ChapterPanelUI>? viewStrategy;
}

public sealed class ChapterPanelUI : Component
{
    /// <summary>
    /// The parameter name under which the staff name is given to the start button's label. It has
    /// to agree with the placeholder used in the localized text.
    /// </summary>
    public const string staffNameParamLocTag = "STAFF";
    public BacklogBubblesScrollPanelManager thxBacklogBubblesScrollPanelManager = null!;
    public SceneObject _chapterLockedPanel = null!;
    public RequirementsScrollPanelManager requirementsScrollPanelManager = null!;
    public SceneObject _chapterInProgressStatePanel = null!;
    public TasksScrollPanelManager tasksScrollPanelManager = null!;
    public Label inProgressChapterTitle = null!;
    public TouchHandler _giftTooltipButton = null!;
    public Label _annTitle = null!;
    public SceneObject _giftImage = null!;
    public SceneObject _startNewChapterStatePanel = null!;
    public Label startNewChapterTitle = null!;
    public ButtonUI2 startChapterButton = null!;
    /// <summary>
    /// The same label object as startChapterButton.label, not a separate one; Panel assigns it
    /// after the tree is built.
    /// </summary>
    public Label startChapterButtonLabelParamLoc = null!;
    public SceneObject _colectRewardStatePanel = null!;
    public ButtonUI tasksCompletedButton = null!;
    public SceneObject thxBacklog = null!;

    /// <summary>
    /// Turning the panel on plays the completion sound, and it does so on every call, even if the
    /// panel was already on. ClearPanel avoids this method and switches the object directly.
    /// </summary>
    public void SetTasksCompletedPanelActive(bool on)
    {
        _colectRewardStatePanel.SetActive(on);
        if (on)
            SoundsController.Instance.PlayChapterCompleted();
    }

    /// <summary>
    /// An empty string hides the label as well as clearing it, which is how a dynamic chapter drops
    /// its title. Text must not be null: null differs from "" and would leave the label active.
    /// </summary>
    public void SetInProgressChapterTitle(string text)
    {
        inProgressChapterTitle.Text = text;
        inProgressChapterTitle.SetActive(text != "");
    }

    /// <summary>
    /// Despite the name it has no check for the chapter type; the label shows for any chapter whose
    /// text is not empty.
    /// </summary>
    public void SetAnnTitleForDynamicChapter(string text)
    {
        _annTitle.Text = text;
        _annTitle.SetActive(text != "");
    }

    /// <summary>
    /// Takes a localization key and translates it before passing it on, so the name appears in the
    /// player's language within the button's text.
    /// </summary>
    public void SetStartChapterButtonLabelParamLoc(string term) =>
        startChapterButtonLabelParamLoc.SetParameter(staffNameParamLocTag, Localization.Get(term));
}

public sealed class ChapterPanelController : ViewController<ChapterPanelData, ChapterPanelUI>
{
    protected override ViewStrategy<ChapterPanelData, ChapterPanelUI>? StrategyFor(ChapterPanelData model) =>
        model.viewStrategy ?? LaidOut;

    static readonly ViewStrategy<ChapterPanelData, ChapterPanelUI> LaidOut = new ChapterPanelViewStrategy.Nothing();

    /// <summary>
    /// This and the two getters below return null while the controller has no popupUI, so callers
    /// must get the view in place before they fill a list.
    /// </summary>
    public TasksScrollPanelManager? GetTasksScrollPanelManager() => popupUI?.tasksScrollPanelManager;

    public RequirementsScrollPanelManager? GetRequirementsScrollPanelManager() =>
        popupUI?.requirementsScrollPanelManager;

    public BacklogBubblesScrollPanelManager? GetThxBacklogBubblesScrollPanelManager() =>
        popupUI?.thxBacklogBubblesScrollPanelManager;
}

public abstract class ChapterPanelViewStrategy : ViewStrategy<ChapterPanelData, ChapterPanelUI>
{
    /// <summary>
    /// Hides the five state panels and nothing else. The chapter title and the annTitle label lie
    /// outside those panels, so their text and visibility are up to the strategies.
    /// </summary>
    public static void ClearPanel(ChapterPanelUI view)
    {
        view._startNewChapterStatePanel.SetActive(false);
        view._chapterLockedPanel.SetActive(false);
        view._chapterInProgressStatePanel.SetActive(false);
        view._colectRewardStatePanel.SetActive(false);
        view.thxBacklog.SetActive(false);
    }

    /// <summary>
    /// Stands in when the data names no strategy. It skips ClearPanel, so the panel stays exactly
    /// as it was.
    /// </summary>
    public sealed class Nothing : ChapterPanelViewStrategy
    {
        public override void SetView(ChapterPanelData data, ChapterPanelUI view) { }
    }
}

public sealed class StartChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view._startNewChapterStatePanel.SetActive(true);
        view.startNewChapterTitle.Text = data.chapterTitle;
        view.startChapterButton.SetButton(data.startChapterButtonData);
        // Must follow the layout's assignment of the label, which is part of the button set up on
        // the line before.
        view.SetStartChapterButtonLabelParamLoc(data.staffNameKey);
    }
}

public sealed class IncomletedTasksChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view._chapterInProgressStatePanel.SetActive(true);
        // A dynamic chapter passes an empty chapter title, which hides that label, and shows no
        // gift. With chapterTitle "A" and annTitle "B", a dynamic chapter shows just B, while any
        // other type shows both and the gift.
        var dynamic = data.storyChapterType == StoryChapterType.type_dynamic;
        view.SetAnnTitleForDynamicChapter(data.annTitle);
        view.SetInProgressChapterTitle(dynamic ? "" : data.chapterTitle);
        view._giftImage.SetActive(!dynamic);
        // The touch handler is attached to the gift object itself, so a hidden gift takes its
        // tooltip with it. The down and up actions are handed over as a pair on each update, null
        // included.
        view._giftTooltipButton.SetOnPointerDownHandler(data.toolTipDownAction);
        view._giftTooltipButton.SetOnPointerUpHandler(data.toolTipUpAction);
    }
}

public sealed class CompletedTasksChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        // The in-progress panel has to be on here too, because the claim button's panel is nested
        // inside it and would stay invisible under a hidden parent. The task list is in the same
        // panel and so remains in view.
        view._chapterInProgressStatePanel.SetActive(true);
        view.SetInProgressChapterTitle(data.chapterTitle);
        view.SetAnnTitleForDynamicChapter(data.annTitle);
        // The claim button shares a row with the gift and replaces it once the tasks are done,
        // whatever the chapter type.
        view._giftImage.SetActive(false);
        view.tasksCompletedButton.SetButton(data.onTasksCompletedButtonClick);
        // Comes last, after the button has its handler. It also plays the completion sound, so
        // each SetView with this strategy is heard.
        view.SetTasksCompletedPanelActive(true);
    }
}

public sealed class RequirementsChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view.SetInProgressChapterTitle(data.chapterTitle);
        // The requirement list is inside this panel, while the title label sits above it in the
        // tree and is set separately.
        view._chapterLockedPanel.SetActive(true);
    }
}

public sealed class FinishedChapterPanelViewStrategy : ChapterPanelViewStrategy
{
    public override void SetView(ChapterPanelData data, ChapterPanelUI view)
    {
        ClearPanel(view);
        view.SetInProgressChapterTitle(data.chapterTitle);
        // None of the other state panels is turned on, so with the flag false little more than the
        // heading is left of the chapter.
        view.thxBacklog.SetActive(data.isThxBacklogActive);
    }
}

public sealed class ChapterPanelsScrollManager : AbstractScrollUIManager<ChapterPanelData, ChapterPanelUI>
{
    /// <summary>
    /// Null when the list is empty, and also when the last view is of another controller type.
    /// </summary>
    public ChapterPanelController? Last => views.LastOrDefault() as ChapterPanelController;
}

/// <summary>The rows and panels of the story's screens.</summary>
public static class ChapterPanelLayout
{
    public const float Width = 860;
    /// <summary>
    /// Fits the tallest content of a task row: 84 plus a padding of 10 above and below makes 104.
    /// Raise it together with the icon and well heights.
    /// </summary>
    const float RowHeight = 104;
    /// <summary>
    /// Sized to clear the checkmark. In the task row's 220-wide well a 64-wide checkmark starts at
    /// 78, leaving 14 beside a 64-wide button; in the requirement row's 200-wide well a 60-wide one
    /// starts at 70, leaving 6.
    /// </summary>
    const float HintTipSize = 64;

    /// <summary>
    /// Passed to Listing as the factory for task rows. Each call creates its own view, icon
    /// controller and animator, so rows share no state.
    /// </summary>
    public static SceneObject TaskRow()
    {
        var view = new QuestsTaskPanelUI();
        var icon = new QuestTaskIconController();
        view.taskIcon = icon;
        var root = Row(
                16,
                Stack(
                        84,
                        84,
                        Icon(out icon.facilityIcon, 84).At(Anchor.Center, 0, 0).Hidden(),
                        Icon(out icon.itemIcon, 76).At(Anchor.Center, 0, 0)
                    )
                    .Having(icon)
                    .Named("Icon"),
                Label(out view.taskTitle, TextStyle.BodyLeft with { Size = 30, MinScale = 0.7f }).Wide().Height(84),
                Label(out view.taskCounter, TextStyle.Amount).Size(130, 60),
                Stack(
                    220,
                    84,
                    Stack(56, 56).On(Skins.RoundWell).As(out view.checkmarkSlot).At(Anchor.Center, 0, 0),
                    Stack(64, 64, Icon(Glyphs.Tick, 50).At(Anchor.Center, 0, 0))
                        .On(Skins.RoundGreen)
                        .As(out view.checkmark)
                        .At(Anchor.Center, 0, 0),
                    Button(out view.panelButton, "CHAPTERS/GO", ButtonStyle.Confirm.Small)
                        .Size(200, 76)
                        .At(Anchor.Center, 0, 0),
                    Button(out view.tutorialButton, "CHAPTERS/HOW", ButtonStyle.Plain.Small)
                        .Size(220, 76)
                        .At(Anchor.Center, 0, 0),
                    Button(
                            out view.coinCollectButton,
                            "CHAPTERS/COLLECT",
                            ButtonStyle.Confirm.Small,
                            ArtLibrary.Icon("coin")
                        )
                        .Size(220, 76)
                        .At(Anchor.Center, 0, 0),
                    HintTipButton(out view.hintTipButton)
                )
            )
            .Pad(new Padding(12, 10, 12, 10))
            .Height(RowHeight)
            .Wide()
            .On(Skins.Card)
            .Having(view, new QuestsTaskPanelControler())
            .Named("Task");
        // Added after the tree because the state callbacks scale root, which must exist first. Out
        // shrinks the height by 1 - t, so t = 0.25 gives 0.75, and leads to Hidden, which holds it
        // at 0. In grows it by t and leads to Idle at full scale. Width never changes, so the row
        // folds vertically.
        var motion = root.Add(new Animator());
        motion
            .State(new AnimatorState("Idle", 0, _ => root.LocalScale = Vector3.One))
            .State(
                new AnimatorState(view._outAnimationTrigger, 0.375f, t => root.LocalScale = new(1, 1 - t, 1))
                {
                    Next = "Hidden",
                }
            )
            .State(new AnimatorState("Hidden", 0, _ => root.LocalScale = new(1, 0, 1)))
            .State(
                new AnimatorState(view._inAnimationTrigger, 0.3f, t => root.LocalScale = new(1, t, 1)) { Next = "Idle" }
            );
        view._taskAnimator = motion;
        return root;
    }

    /// <summary>A round button at the start of a row's button well, clear of the checkmark in its middle.</summary>
    static SceneObject HintTipButton(out ButtonUI button) =>
        RoundButton(out button, ArtLibrary.Icon("coin"), ButtonStyle.Confirm, HintTipSize)
            .At(Anchor.Left, HintTipSize / 2, 0)
            .Named("Hint")
            .Hidden();

    /// <summary>
    /// The factory for requirement rows. The slot, checkmark and help button are stacked on one
    /// centre point, so the strategies must show either the button or the slot, never both at once.
    /// </summary>
    public static SceneObject RequirementRow()
    {
        var view = new QuestsRequirementPanelUI();
        return Row(
                16,
                Icon(out view.facilityIcon, 76),
                Label(out view.taskTitle, TextStyle.BodyLeft with { Size = 30, MinScale = 0.7f }).Wide().Height(80),
                Stack(
                    200,
                    80,
                    Stack(52, 52).On(Skins.RoundWell).As(out view.checkmarkSlot).At(Anchor.Center, 0, 0),
                    Stack(60, 60, Icon(Glyphs.Tick, 46).At(Anchor.Center, 0, 0))
                        .On(Skins.RoundGreen)
                        .As(out view.checkmark)
                        .At(Anchor.Center, 0, 0),
                    Button(out view.helpButton, "CHAPTERS/HOW", ButtonStyle.Plain.Small)
                        .Size(200, 70)
                        .At(Anchor.Center, 0, 0),
                    HintTipButton(out view.hintTipButton)
                )
            )
            .Pad(new Padding(12, 8, 12, 8))
            .Wide()
            .On(Skins.Well)
            .Having(view, new QuestsRequirementPanelController())
            .Named("Requirement");
    }

    /// <summary>
    /// Builds both bubbles for every line and lets the strategy hide one. The empty space sets the
    /// side: 120 after the staff text pushes it left, 200 before the player's text pushes it right.
    /// Across the panel's width of 860 that leaves 740 and 660 for the bubbles.
    /// </summary>
    public static SceneObject BacklogBubble()
    {
        var view = new BacklogBubbleUI();
        return Column(
                0,
                Row(
                        0,
                        Row(0, Label(out view.staffText, TextStyle.BodyLeft with { Size = 28 }).Wide())
                            .Wide()
                            .Pad(new Padding(24, 14, 24, 14))
                            .On(Skins.Card),
                        Space(120)
                    )
                    .Wide()
                    .As(out view.staffBubble),
                Row(
                        0,
                        Space(200),
                        Row(0, Label(out view.playerText, TextStyle.Body with { Size = 28 }).Wide())
                            .Wide()
                            .Pad(new Padding(24, 14, 24, 14))
                            .On(Skins.Blush)
                    )
                    .Wide()
                    .As(out view.playerBubble)
            )
            .Wide()
            .Having(view, new BacklogBubbleController())
            .Named("Line");
    }

    /// <summary>
    /// Holds every chapter state in one column, and the nesting matters to the strategies: the
    /// claim panel and the gift are inside the in-progress panel, while the two title labels are
    /// outside all state panels. The Listing calls tie each scroll manager to the factory for its
    /// rows.
    /// </summary>
    public static SceneObject Panel()
    {
        var view = new ChapterPanelUI();
        var panel = Column(
                18,
                Label(out view.inProgressChapterTitle, TextStyle.Heading).Wide().Height(60),
                Label(out view._annTitle, TextStyle.Body with { Size = 30 }).Wide(),
                Column(
                        18,
                        Label(out view.startNewChapterTitle, TextStyle.Heading).Wide().Height(60),
                        Icon("hud_quest", 150),
                        Button(out view.startChapterButton, "CHAPTERS/START", ButtonStyle.Confirm)
                            .Size(420, 96)
                            .Named("StartChapter")
                    )
                    .Wide()
                    .As(out view._startNewChapterStatePanel),
                Column(
                        14,
                        Column(12).Wide().Listing(out view.tasksScrollPanelManager, TaskRow),
                        Row(
                            16,
                            Row(
                                    20,
                                    Icon("gift", 110),
                                    Column(
                                            6,
                                            Label(
                                                    "GIFT_SYSTEM/GIFT_STORY",
                                                    TextStyle.Heading with
                                                    {
                                                        Size = 32,
                                                        Align = TextAlign.Left,
                                                    }
                                                )
                                                .Wide(),
                                            Label("STORY_REWARD_BODY", TextStyle.BodyLeft with { Size = 26 }).Wide()
                                        )
                                        .Wide()
                                )
                                .Pad(new Padding(20, 14, 24, 14))
                                .Wide()
                                .On(Skins.Well)
                                .Having(view._giftTooltipButton = new TouchHandler())
                                .As(out view._giftImage)
                                .Named("Gift"),
                            Column(
                                    12,
                                    Button(out view.tasksCompletedButton, "CHAPTERS/CLAIM", ButtonStyle.Confirm)
                                        .Size(360, 92)
                                )
                                .As(out view._colectRewardStatePanel)
                        )
                    )
                    .Wide()
                    .As(out view._chapterInProgressStatePanel),
                Column(
                        12,
                        Label("CHAPTERS/LOCKED", TextStyle.Body),
                        Column(12).Wide().Listing(out view.requirementsScrollPanelManager, RequirementRow)
                    )
                    .Wide()
                    .As(out view._chapterLockedPanel),
                Column(12)
                    .Wide()
                    .Listing(out view.thxBacklogBubblesScrollPanelManager, BacklogBubble)
                    .As(out view.thxBacklog)
            )
            .Width(Width)
            .Having(view, new ChapterPanelController())
            .Named("Chapter");
        // Can only be done once Button has created startChapterButton. Without it,
        // SetStartChapterButtonLabelParamLoc would run on a null label.
        view.startChapterButtonLabelParamLoc = view.startChapterButton.label;
        return panel;
    }
}
