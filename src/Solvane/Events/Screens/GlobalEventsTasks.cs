/*
 * Draws the task tab of a global event: the clock, the token counter, the milestone bar and the
 * task slots. Data records carry plain values and click actions; a view strategy copies a slot's
 * record into its GlobalEventTaskUnitUI, clearing the slot first so that nothing of the previous
 * look remains. GlobalEventsTasksUI.Show fills the counters and the bar but does not draw the
 * slots. On the bar, ClearRewardUnits has to run before SetRewardUnits, which turns markers on but
 * not off. Slider animation, checkmarks and reward flights run as routines; disabling the bar
 * stops the first two and leaves the flights running.
 */
namespace Solvane;

public sealed class GlobalEventsProgressBarData
{
    /// <summary>
    /// Counted in the same unit as GlobalEventMilestone.Value, since GetProgressValue compares the
    /// two.
    /// </summary>
    public float progressAmount;
    /// <summary>
    /// True lets the slider climb from where it stands to its target; false places it there at
    /// once.
    /// </summary>
    public bool isAnimated;
    /// <summary>
    /// Has to be in ascending order of Value: the last entry is taken as the highest milestone, and
    /// the search stops at the first one above the progress.
    /// </summary>
    public List<GlobalEventMilestone> eventGifts = [];
    public Sprite? token;
}

public sealed class GlobalEventsTasksData
{
    public GlobalEventsProgressBarData progressBarData = new();
    public string globalEventLeftTime = "";
    public int globalEventCoinsAmount;
}

/// <summary>One task slot as the tab shows it.</summary>
public sealed class GlobalEventTaskUnitData
{
    /// <summary>
    /// Decides which of the fields below reach the slot; the new-task look, for one, reads neither
    /// the token amount nor the description.
    /// </summary>
    public GlobalEventTaskUnit_BaseViewStrategy viewStrategy = new GlobalEventTaskUnit_NewTaskViewStrategy();
    public Sprite? taskSprite;
    /// <summary>
    /// Null hides the token object along with the number, while 0 is shown as a number.
    /// </summary>
    public int? tokenAmount;
    public string textDescription = "";
    /// <summary>
    /// A null action leaves its button inactive. An action that is set still needs a strategy that
    /// passes it on.
    /// </summary>
    public Action? donateBtnAction,
        collectBtnAction,
        speedUpBtnAction,
        closeBtnAction;
    public string timerToNextTask = "";
    public int taskProgressValue,
        taskMaxProgressValue,
        taskSpeedUpCost;
}

/// <summary>The task tab: the event clock, the token counter, the progress bar and the three slots.</summary>
public sealed class GlobalEventsTasksUI : Component
{
    public Label _timerText = null!,
        _cointText = null!;
    public GlobalEventTaskUnitUI[] taskUnitControllers = [];
    public GlobalEventsProgressBarUI progressBar = null!;
    public Image[] tokenImages = [];

    public void SetCointText(int amount) => _cointText.Text = Localization.Number(amount);

    public void SetTimerText(string text) => _timerText.Text = text;

    public Label GetTimerText() => _timerText;

    /// <summary>
    /// Gives the tab's own pictures and the bar's markers the same token. On null the markers fall
    /// back to ResourcesHolder.val.TokenSprite, while the pictures here take the null as it is.
    /// </summary>
    public void SetTokenImage(Sprite? sprite)
    {
        foreach (var image in tokenImages)
            image.Sprite = sprite;
        progressBar.SetTokenSprites(sprite);
    }

    public void Show(GlobalEventsTasksData data)
    {
        SetActive(true);
        var bar = data.progressBarData;
        // Hides the markers left from the last call, because SetRewardUnits turns on just those it
        // needs: with five markers and three milestones, the last two stay hidden.
        progressBar.ClearRewardUnits();
        progressBar.SetProgressBar(bar.progressAmount, bar.isAnimated, bar.eventGifts);
        progressBar.SetRewardUnits(bar.eventGifts, bar.token);
        SetCointText(data.globalEventCoinsAmount);
        SetTimerText(data.globalEventLeftTime);
    }
}

/// <summary>One task slot: a picture, what to do, the reward and the button that fits its look.</summary>
public sealed class GlobalEventTaskUnitUI : Component
{
    public Image taskImage = null!;
    public Label tokenAmount = null!,
        textDescription = null!,
        textNewTask = null!,
        timerToNextTask = null!;
    public SceneObject tokenSceneObject = null!,
        timerToNextTaskSceneObject = null!;
    public ButtonUI collectBtn = null!,
        donateBtn = null!,
        speedUpBtn = null!,
        closeBtn = null!;
    public ProgressBarUI taskProgress = null!;

    public void SetTaskImage(Sprite? sprite) => taskImage.Show(sprite);

    public void SetTokenAmount(int? value)
    {
        tokenAmount.Text = value is { } amount ? Localization.Number(amount) : "";
        tokenSceneObject.SetActive(value is not null);
    }

    public void SetTextDescription(string text)
    {
        textDescription.Text = text;
        textDescription.SetActive(text != "");
    }

    public void SetCollectBtnAction(Action? action) => Install(collectBtn, action, singleUse: true);

    public void SetDonateBtnAction(Action? action) => Install(donateBtn, action, singleUse: true);

    public void SetSpeedUpBtnAction(Action? action) => Install(speedUpBtn, action, singleUse: false);

    public void SetCloseBtnAction(Action? action) => Install(closeBtn, action, singleUse: false);

    /// <summary>
    /// Sets the action and the button's state together, so that passing null replaces the old
    /// action and switches the button off in one step.
    /// </summary>
    static void Install(ButtonUI button, Action? action, bool singleUse)
    {
        button.SetOnClickAction(action, singleUse);
        button.SetButtonActive(action is not null);
    }

    public void SetTextNewTaskActive(bool active) => textNewTask.SetActive(active);

    public void SetTimeToNextTask(string text)
    {
        timerToNextTask.Text = text;
        timerToNextTaskSceneObject.SetActive(text != "");
    }

    /// <summary>
    /// The bar's maximum is raised to at least 1, but the visibility test uses the maximum as
    /// given. So 3 of 5 shows the bar, 5 of 5 hides it, and the 0 of 0 that Clear passes hides it
    /// too instead of counting as 0 of 1.
    /// </summary>
    public void SetTaskProgress(int current, int maximum, bool firstFill)
    {
        taskProgress.SetBar(current, Math.Max(1, maximum), progressBarType.amount, onInit: firstFill);
        taskProgress.SetActive(current != maximum);
    }

    /// <summary>The price stands on the speed-up button.</summary>
    public void SetSpeedUpCost(int cost) => speedUpBtn.SetButtonLabel(Localization.Number(cost));
}

/// <summary>
/// Base of the slot looks, and a look of its own that leaves the slot blank.
/// </summary>
public class GlobalEventTaskUnit_BaseViewStrategy : ViewStrategy<GlobalEventTaskUnitData, GlobalEventTaskUnitUI>
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view) => Clear(view);

    /// <summary>
    /// Resets what the strategies set, apart from the speed-up price, whose button is switched off
    /// here. A setter added for one look needs its reset here as well, or a reused slot carries the
    /// value into its next look.
    /// </summary>
    protected static void Clear(GlobalEventTaskUnitUI view)
    {
        view.SetTaskImage(null);
        view.SetTokenAmount(null);
        view.SetTextDescription("");
        view.SetTaskProgress(0, 0, true);
        view.SetCollectBtnAction(null);
        view.SetDonateBtnAction(null);
        view.SetSpeedUpBtnAction(null);
        view.SetCloseBtnAction(null);
        view.SetTextNewTaskActive(false);
        view.SetTimeToNextTask("");
    }

    /// <summary>
    /// The part shared by the looks of an existing task. It has to come after Clear, which would
    /// wipe it.
    /// </summary>
    protected static void Task(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        view.SetTaskImage(data.taskSprite);
        view.SetTokenAmount(data.tokenAmount);
        view.SetTextDescription(data.textDescription);
    }
}

public sealed class GlobalEventTaskUnit_TaskInProgressViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        Task(data, view);
        // Clear has just hidden the bar with 0 of 0; this shows it again unless the task already
        // stands at its maximum.
        view.SetTaskProgress(data.taskProgressValue, data.taskMaxProgressValue, true);
        view.SetCloseBtnAction(data.closeBtnAction);
    }
}

public sealed class GlobalEventTaskUnit_CollectRewardViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        Task(data, view);
        // Both actions are passed on and a null one keeps its button off, so the record chooses
        // between collecting and donating.
        view.SetCollectBtnAction(data.collectBtnAction);
        view.SetDonateBtnAction(data.donateBtnAction);
    }
}

/// <summary>
/// Offers donating and closing. No progress is set, so the bar stays hidden as Clear left it.
/// </summary>
public sealed class GlobalEventTaskUnit_DonateRewardViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        Task(data, view);
        view.SetDonateBtnAction(data.donateBtnAction);
        view.SetCloseBtnAction(data.closeBtnAction);
    }
}

/// <summary>
/// Does not call Task, so the token and the description stay hidden while the slot waits for its
/// next task.
/// </summary>
public sealed class GlobalEventTaskUnit_NewTaskViewStrategy : GlobalEventTaskUnit_BaseViewStrategy
{
    public override void SetView(GlobalEventTaskUnitData data, GlobalEventTaskUnitUI view)
    {
        Clear(view);
        view.SetTaskImage(data.taskSprite);
        view.SetSpeedUpBtnAction(data.speedUpBtnAction);
        view.SetSpeedUpCost(data.taskSpeedUpCost);
        view.SetTimeToNextTask(data.timerToNextTask);
        view.SetTextNewTaskActive(true);
    }
}

/// <summary>
/// The token bar: each milestone owns an equal share of it, whatever the distances between their values, and the
/// part after the last fills until the progress is twice the last milestone.
/// </summary>
public sealed class GlobalEventsProgressBarUI : Component
{
    /// <summary>
    /// Fraction of the marker strip before the first milestone's share begins.
    /// </summary>
    public const float startSliderOffset = .02f;

    /// <summary>Fraction of the marker strip after the last marker.</summary>
    public const float endMarkerOffset = .02f;

    /// <summary>Units a marker sits right of its share of the strip.</summary>
    public const float MarkerNudge = 20;
    /// <summary>
    /// Slider value, in percent, that stands for no progress; the milestone shares start from here.
    /// </summary>
    public const float sliderOffsetForProgress = 3.8f;
    /// <summary>
    /// Percent of the bar per second: climbing from 40 to 70 takes five seconds once the first wait
    /// is over.
    /// </summary>
    public static float progressSpeed = 6;

    public Slider progressSlider = null!;
    public SceneObject rewardsPivot = null!;
    public GlobalEventRewardUnit[] globalRewardUnits = [];
    /// <summary>
    /// Fraction of the bar kept for progress past the last milestone; at .1 the last milestone sits
    /// at 90 percent.
    /// </summary>
    public float endSliderOffset = .1f;
    Routine? _sliderAnimationRoutine;
    /// <summary>
    /// Kept so that OnDisabled can stop checkmarks that are still waiting for their delay.
    /// </summary>
    readonly List<Routine> checkmarks = [];

    public float SliderValue => progressSlider.Value;

    /// <summary>
    /// Below the last milestone, returns the number of milestones passed plus the part of the way
    /// to the next, divided by their count. With milestones at 10, 50 and 100 and a progress of 30,
    /// one is passed and 20 of the next 40 are done: (1 + 0.5) / 3 = 0.5. From the last milestone
    /// on it returns the plain ratio to that milestone, so 150 gives 1.5; TargetFor reads results
    /// from 1 upward as the part after it.
    /// </summary>
    public static float GetProgressValue(
        float progressAmount,
        float lastMilestoneValue,
        IReadOnlyList<GlobalEventMilestone> gifts
    )
    {
        if (progressAmount >= lastMilestoneValue)
            return progressAmount / lastMilestoneValue;
        var reached = 0;
        float below = 0;
        foreach (var gift in gifts)
        {
            if (gift.Value > progressAmount)
                return (reached + (progressAmount - below) / (gift.Value - below)) / gifts.Count;
            reached++;
            below = gift.Value;
            if (gift.Value == progressAmount)
                return (float)reached / gifts.Count;
        }
        return (float)reached / gifts.Count;
    }

    /// <summary>The slider's place for a progress, in percent of the bar.</summary>
    public float TargetFor(float progressAmount, IReadOnlyList<GlobalEventMilestone> gifts)
    {
        // Without milestones there is no last value to index or divide by, so the slider rests at
        // its zero place.
        if (gifts.Count == 0)
            return sliderOffsetForProgress;
        var fraction = GetProgressValue(progressAmount, gifts[^1].Value, gifts);
        // With endSliderOffset at .1 the span is 100 - 10 - 3.8 = 86.2. A fraction of 0.5 gives
        // 3.8 + 43.1 = 46.9, 1 gives 90 and 1.5 gives 95; 2 reaches 100, where the result is
        // capped.
        var span = 100 - endSliderOffset * 100 - sliderOffsetForProgress;
        var target =
            fraction < 1
                ? sliderOffsetForProgress + fraction * span
                : sliderOffsetForProgress + span + endSliderOffset * (fraction - 1) * 100;
        return Math.Min(100, target);
    }

    public void SetProgressBar(float progressAmount, bool isAnimate, IReadOnlyList<GlobalEventMilestone> gifts)
    {
        var target = TargetFor(progressAmount, gifts);
        if (!isAnimate)
        {
            progressSlider.Value = target;
            return;
        }
        // Two animations would both write the slider, so the earlier one ends before a new one
        // starts.
        Routines.Kill(_sliderAnimationRoutine);
        // Routines of their own: the bar is filled before the panel stack shows the screen.
        _sliderAnimationRoutine = Routines.Run(AnimateProgressBar(target));
    }

    /// <summary>
    /// Steps the slider once a frame after a pause of 1.5 seconds. A target at or below the current
    /// value ends the loop at once, so an animated bar does not run backwards. A step depends on
    /// the frame time and can pass the target a little, which is why the written value is capped at
    /// 100.
    /// </summary>
    public System.Collections.IEnumerator AnimateProgressBar(float target)
    {
        var value = progressSlider.Value;
        yield return Wait.Seconds(1.5f);
        while (target > value)
        {
            value += Clock.DeltaTime * progressSpeed;
            progressSlider.Value = Math.Min(100, value);
            yield return null;
        }
    }

    /// <summary>
    /// Places and fills one marker per milestone, up to the number of markers the bar has; null or
    /// an empty list leaves the markers as they are. It also writes to the milestones: dist
    /// receives the marker's place as a fraction of the strip, and a pending collect animation is
    /// used up.
    /// </summary>
    public void SetRewardUnits(IReadOnlyList<GlobalEventMilestone>? gifts, Sprite? token)
    {
        if (gifts is not { Count: > 0 })
            return;
        var width = rewardsPivot.Rect.SizeDelta.X;
        for (var i = 0; i < Math.Min(gifts.Count, globalRewardUnits.Length); i++)
        {
            var unit = globalRewardUnits[i];
            var gift = gifts[i];
            unit.SetTooltipActive(false);
            unit.SetActive(true);
            unit.SetRewardAmount(gift.Reward?.amount ?? 0);
            // The clicked unit is spared, because hiding it first would make the toggle open it on
            // every click and a second click could not close it.
            unit.SetTooltipButtonAction(() =>
            {
                HideTooltip(unit);
                unit.TooltipActiveToggle();
            });
            unit.SetTokenAmount(gift.Value);
            // With a width of 1000 and four milestones the first x is 20 + 960 / 4 = 260 and the
            // last is 980. Taking off half the width below turns the distance from the left edge
            // into an offset from the middle: 260 + 20 - 500 = -220 for the first marker.
            var x =
                width * startSliderOffset + (1 - startSliderOffset - endMarkerOffset) * width * (i + 1) / gifts.Count;
            unit.SetPosition(x + MarkerNudge - width / 2);
            gift.dist = x / width;
            unit.SetTooltipText(gift.Reward);
            if (gift.ShowCollectAnim && gift.Reward is { } reward)
            {
                // Drawn as not collected at first; DelayedCheckmark swaps the picture when the
                // delay is over.
                unit.SetProperView(false);
                unit.SetRewardImage(reward.GetSprite());
                unit.SetTokenImage(token);
                reward.startingObject = unit.Owner;
                reward.SetDelay(gift.CollectAnimDelay);
                // Routines of their own, which a closing screen does not stop: the reward still lands.
                Routines.Run(CollectOnceShown(reward));
                checkmarks.Add(Routines.Run(DelayedCheckmark(unit, gift.CollectAnimDelay)));
                // Reset so that drawing the same milestone again does not start a second flight.
                // DelayedCheckmark already holds its own copy of the delay.
                gift.CollectAnimDelay = 0;
                gift.ShowCollectAnim = false;
            }
            else
            {
                unit.SetProperView(gift.IsCollected);
                unit.SetRewardImage(gift.IsCollected ? ResourcesHolder.val.Checkmark : gift.Reward?.GetSprite());
                unit.SetTokenImage(token);
            }
        }
    }

    public void SetTokenSprites(Sprite? token)
    {
        foreach (var unit in globalRewardUnits)
            unit.SetTokenImage(token);
    }

    /// <summary>
    /// Sets the reward off from its marker once the screen has opened: the screen is built before it shows and grows
    /// while it opens, and the flight would leave from where the marker was before then.
    /// </summary>
    System.Collections.IEnumerator CollectOnceShown(GiftReward reward)
    {
        const float LongestOpening = 1;
        var panel = Owner.GetInParents<UIComponent>();
        // Ends when the panel reports IsShoved or after a second, whichever comes first. With no
        // UIComponent above the bar the loop is skipped.
        for (float waited = 0; waited < LongestOpening && panel is { IsShoved: false }; waited += Clock.DeltaTime)
            yield return null;
        yield return null;
        reward.PlayUICollectAnimation();
    }

    public System.Collections.IEnumerator DelayedCheckmark(GlobalEventRewardUnit unit, float delayTime)
    {
        yield return Wait.Seconds(Math.Max(0, delayTime));
        unit.SetProperView(true);
        unit.SetRewardImage(ResourcesHolder.val.Checkmark);
    }

    public void HideTooltip(GlobalEventRewardUnit? spared)
    {
        foreach (var unit in globalRewardUnits)
            if (unit != spared)
                unit.SetTooltipActive(false);
    }

    public void ClearRewardUnits()
    {
        foreach (var unit in globalRewardUnits)
            unit.ResetRewardUnit();
    }

    protected override void OnEnabled() => HideTooltip(null);

    /// <summary>
    /// The slider stops where it is and waiting checkmarks are dropped; the next SetRewardUnits
    /// draws those milestones from IsCollected. The routine of CollectOnceShown is not in the list,
    /// so it goes on.
    /// </summary>
    protected override void OnDisabled()
    {
        Routines.Kill(_sliderAnimationRoutine);
        checkmarks.ForEach(Routines.Kill);
        checkmarks.Clear();
    }
}

/// <summary>One milestone on the bar: its reward, the tokens it needs, and a tip with the reward's name.</summary>
public sealed class GlobalEventRewardUnit : Component
{
    public Image rewardImage = null!,
        tokenImage = null!;
    public Label rewardAmount = null!,
        completedText = null!,
        tokenAmountText = null!,
        tooltipText = null!;
    /// <summary>
    /// Optional, like the tooltip below: without them, showing, toggling and setting the click
    /// action do nothing.
    /// </summary>
    public ButtonUI? tooltipButton;
    public SceneObject? tooltip;
    public float distance;

    public void SetTooltipActive(bool active) => tooltip?.SetActive(active);

    public void TooltipActiveToggle() => tooltip?.SetActive(!tooltip.ActiveSelf);

    public void SetTooltipButtonAction(Action? action) => tooltipButton?.SetOnClickAction(action);

    public void SetTooltipText(GiftReward? reward) => tooltipText.Text = reward is null ? "" : $"{reward.GetName()}";

    public void SetRewardAmount(int amount) => rewardAmount.Text = $"x{Localization.Number(amount)}";

    public void SetTokenAmount(int amount) => tokenAmountText.Text = Localization.Number(amount);

    public void SetRewardImage(Sprite? sprite) => rewardImage.Sprite = sprite;

    public void SetTokenImage(Sprite? sprite) => tokenImage.Sprite = sprite ?? ResourcesHolder.val.TokenSprite;

    public void SetPosition(float x) => Owner.Rect.AnchoredPosition = new(x, Owner.Rect.AnchoredPosition.Y);

    /// <summary>
    /// The completed text stands in for both amounts and the token picture, so one of the two sets
    /// shows at a time. The reward picture is set separately.
    /// </summary>
    public void SetProperView(bool isCollected)
    {
        completedText.SetActive(isCollected);
        rewardAmount.SetActive(!isCollected);
        tokenAmountText.SetActive(!isCollected);
        tokenImage.SetActive(!isCollected);
    }

    /// <summary>
    /// Token, tip and position keep their old values; SetRewardUnits writes them again when it
    /// turns the unit on.
    /// </summary>
    public void ResetRewardUnit()
    {
        rewardImage.Sprite = null;
        rewardAmount.Text = "";
        SetActive(false);
    }

    public void SetDistance(float value) => distance = value;
}
