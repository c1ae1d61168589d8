/*
 * Holds the data, views and strategies that draw the daily gift popup and its day cards.
 * DailyRewardPopupController takes the strategy from its data, and that strategy fills the
 * DailyRewardPopupUI; SetDays then hands each day's data to its own DailyRewardDayController,
 * which again takes the strategy from the data. So whoever builds the data decides whether a card
 * looks claimed, current or still to come. The pulse follows a separate path: a trigger set while
 * the popup is hidden waits on the card until it is enabled.
 */
using static Solvane.Widgets;

namespace Solvane;

public sealed class DailyRewardDayData
{
    /// <summary>
    /// A day without a chosen strategy is drawn as one still to come.
    /// </summary>
    public DailyRewardDayViewStrategy viewStrategy = new AvailableDailyRewardDayViewStrategy();

    /// <summary>The day's picture on its card.</summary>
    public Sprite? rewardSprite;
    public int dayNumber;
}

public sealed class DailyRewardPopupData
{
    public DailyRewardPopupViewStrategy viewStrategy = new();
    public Sprite? characterAvatar;
    /// <summary>
    /// True replaces an avatar left from an earlier showing; false keeps that one and ignores the
    /// new picture.
    /// </summary>
    public bool destroyAvatarAtInit = true;
    public Action? onCollectClicked;
    public DailyRewardDayData[] daysData = [];
    public int diamondsAmount,
        coinsAmount;
    public Sprite? rewardSprite;
}

/// <summary>One day's card: its picture, a tick once claimed and a glow while it is today's or still to come.</summary>
public sealed class DailyRewardDayUI : Component
{
    public const string REWARD_TRIGGER = "reward";
    public const string CLAIMED_TRIGGER = "claimed";

    public SceneObject checkmark = null!,
        glow = null!,
        reward = null!,
        BG_inactive = null!,
        BG_active = null!;
    public Image rewardImage = null!;
    public Label dayLabel = null!;
    public PulseAnimation anim = null!;
    /// <summary>
    /// Holds a trigger until Fire uses it; null means that nothing is waiting.
    /// </summary>
    string? pendingTrigger;

    /// <summary>
    /// Any trigger but the reward one stops the pulse at once, even while the popup is hidden. With
    /// the popup shown, Fire runs from here; otherwise the trigger waits for OnEnabled.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        pendingTrigger = trigger;
        if (trigger != REWARD_TRIGGER)
            anim.Enabled = false;
        if (UIManager.IsPanelShown(UiPanel.DailyRewardPopup))
            Fire();
    }

    protected override void OnEnabled() => Fire();

    /// <summary>
    /// Forgets the trigger and stops the pulse, so a card that is enabled again stays still until a
    /// strategy sets a new trigger.
    /// </summary>
    protected override void OnDisabled()
    {
        pendingTrigger = null;
        anim.Enabled = false;
    }

    /// <summary>Today's card beats; a claimed one stays still.</summary>
    void Fire()
    {
        if (pendingTrigger is not { } trigger)
            return;
        anim.Enabled = trigger == REWARD_TRIGGER;
        pendingTrigger = null;
    }
}

public sealed class DailyRewardDayController : ViewController<DailyRewardDayData, DailyRewardDayUI>
{
    protected override ViewStrategy<DailyRewardDayData, DailyRewardDayUI> StrategyFor(DailyRewardDayData model) =>
        model.viewStrategy;
}

public class DailyRewardDayViewStrategy : ViewStrategy<DailyRewardDayData, DailyRewardDayUI>
{
    /// <summary>
    /// The derived strategies call this first, as it hides the tick, glow and picture that they
    /// then switch on; called last, it would hide them again.
    /// </summary>
    public override void SetView(DailyRewardDayData data, DailyRewardDayUI view)
    {
        ClearPanel(view);
        view.dayLabel.SetTerm("DAILY_REWARD/DAY", data.dayNumber);
        view.rewardImage.Sprite = data.rewardSprite;
    }

    public static void ClearPanel(DailyRewardDayUI view)
    {
        view.checkmark.SetActive(false);
        view.glow.SetActive(false);
        view.reward.SetActive(false);
    }

    /// <summary>
    /// Switches both backgrounds together, so exactly one of them is on.
    /// </summary>
    protected static void Background(DailyRewardDayUI view, bool active)
    {
        view.BG_inactive.SetActive(!active);
        view.BG_active.SetActive(active);
    }
}

public sealed class CompletedDailyRewardDayViewStrategy : DailyRewardDayViewStrategy
{
    public override void SetView(DailyRewardDayData data, DailyRewardDayUI view)
    {
        base.SetView(data, view);
        view.checkmark.SetActive(true);
        view.reward.SetActive(true);
        Background(view, active: false);
        view.SetTrigger(DailyRewardDayUI.CLAIMED_TRIGGER);
    }
}

public sealed class CurrentDailyRewardDayViewStrategy : DailyRewardDayViewStrategy
{
    /// <summary>
    /// Today's card has the tick as well as the glow, so the tick alone does not tell a claimed
    /// day; the pulse comes from the reward trigger.
    /// </summary>
    public override void SetView(DailyRewardDayData data, DailyRewardDayUI view)
    {
        base.SetView(data, view);
        view.glow.SetActive(true);
        view.checkmark.SetActive(true);
        view.reward.SetActive(true);
        Background(view, active: true);
        view.SetTrigger(DailyRewardDayUI.REWARD_TRIGGER);
    }
}

public sealed class AvailableDailyRewardDayViewStrategy : DailyRewardDayViewStrategy
{
    /// <summary>
    /// Has the look of today's card without the tick, and sets no trigger, so it leaves the pulse
    /// alone.
    /// </summary>
    public override void SetView(DailyRewardDayData data, DailyRewardDayUI view)
    {
        base.SetView(data, view);
        view.glow.SetActive(true);
        view.reward.SetActive(true);
        Background(view, active: true);
    }
}

public sealed class DailyRewardPopupUI : Component
{
    public DailyRewardDayController[] days = [];
    public SceneObject characterPivot = null!;
    public SceneObject diamondsRewardIcon = null!,
        coinsRewardIcon = null!;
    public Label diamondsAmount = null!,
        coinsAmount = null!;
    public ButtonUI2 collectButton = null!,
        doubleForAdButton = null!;
    public Image rewardIcon = null!;
    public SceneObject? currentCharacterAvatar;

    public void SetCharacterAvatar(Sprite? template, bool destroyAtInit)
    {
        // Without a picture, an avatar already on screen stays.
        if (template is null)
            return;
        if (destroyAtInit)
        {
            currentCharacterAvatar?.Destroy();
            currentCharacterAvatar = null;
        }
        else if (currentCharacterAvatar is not null)
            return;
        currentCharacterAvatar = Icon(template, 220).Named("Avatar").Spawn(characterPivot);
    }

    /// <summary>
    /// Fills the cards only when there is one model for each: five cards and four models leave
    /// every card as it was, where Zip alone would fill four and pass over the fifth.
    /// </summary>
    public void SetDays(DailyRewardDayData[] data)
    {
        if (data.Length == 0 || data.Length != days.Length)
            return;
        foreach (var (day, model) in days.Zip(data))
            day.Initialize(model);
    }

    /// <summary>
    /// An amount of 0 hides both the number and its icon; 1 is the least that shows.
    /// </summary>
    public void SetAmount(Label label, SceneObject icon, int amount)
    {
        label.Text = Localization.Number(amount);
        label.Owner.SetActive(amount >= 1);
        icon.SetActive(amount >= 1);
    }
}

public sealed class DailyRewardPopupViewStrategy : ViewStrategy<DailyRewardPopupData, DailyRewardPopupUI>
{
    public override void SetView(DailyRewardPopupData data, DailyRewardPopupUI view)
    {
        view.SetCharacterAvatar(data.characterAvatar, data.destroyAvatarAtInit);
        view.collectButton.SetButton(new() { onClick = data.onCollectClicked });
        // Hidden here because the doubling is offered on the summary that opens after collecting.
        view.doubleForAdButton.SetActive(false);
        view.SetDays(data.daysData);
        view.SetAmount(view.diamondsAmount, view.diamondsRewardIcon, data.diamondsAmount);
        view.SetAmount(view.coinsAmount, view.coinsRewardIcon, data.coinsAmount);
        view.rewardIcon.Sprite = data.rewardSprite;
    }
}

public sealed class DailyRewardPopupController : ViewController<DailyRewardPopupData, DailyRewardPopupUI>
{
    protected override ViewStrategy<DailyRewardPopupData, DailyRewardPopupUI> StrategyFor(DailyRewardPopupData model) =>
        model.viewStrategy;
}
