/*
 * Fills the reward summary screen from its data record and, once the player collects, sends the
 * rewards flying slot by slot and closes the screen. SetCardData leaves the filling to the
 * record's own view strategy, while CollectAndClose starts the routine that flies, closes and
 * calls back. One flag, raised before that routine starts and lowered at its end or on
 * destruction, keeps a second flight from starting.
 */
namespace Solvane;

public sealed class LootboxSummaryScreenController : IItemViewHolder<LootboxSummaryScreenData, LootboxSummaryScreenUI>
{
    public float summaryCollectInterval = 0.3f;
    public float summaryCloseDelay = 0.3f;
    public bool _isRoutineIsStarted;

    Routine? collectRoutine;

    /// <summary>While the rewards fly, presses of the collect button count for nothing.</summary>
    public bool IsCollecting => _isRoutineIsStarted;

    /// <summary>The reward summary screen, while it is open.</summary>
    public static LootboxSummaryScreenController? Open =>
        UIManager.Find<LootboxSummaryScreenController>(UiPanel.LootboxSummaryScreen);

    /// <summary>The open summary when a press of its collect button counts: none while the rewards already fly.</summary>
    public static LootboxSummaryScreenController? ReadyToCollect =>
        Open is { IsCollecting: false } summary ? summary : null;

    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void SetCardData(LootboxSummaryScreenData model)
    {
        if (popupUI != null)
            model.viewStrategy.SetView(model, popupUI);
    }

    public void CollectAndClose(bool fromShopAd, Action? onClose)
    {
        ToolTipController.Instance?.HideToolTip();
        // A call during the flight has only hidden the tooltip: its onClose is dropped, not
        // queued.
        if (_isRoutineIsStarted)
            return;
        _isRoutineIsStarted = true;
        collectRoutine = Routines.Run(Collecting(fromShopAd, onClose));
    }

    public ButtonUI2? GetAdButton() => popupUI?.GetAdButton();

    public void DecreaseDelay() { }

    protected override void OnDestroyed()
    {
        // A routine killed midway never reaches its last steps, so onClose is not invoked and the
        // flag has to be lowered here.
        Routines.Kill(collectRoutine);
        _isRoutineIsStarted = false;
    }

    IEnumerator Collecting(bool fromShopAd, Action? onClose)
    {
        var slots = popupUI.GetRewardSlots();
        foreach (var (index, slot) in slots.Index())
        {
            // The wait comes before each slot but the first: three slots start at 0, 0.3 and 0.6
            // seconds, and with the default close delay the screen closes at about 0.9.
            if (index > 0)
                yield return Wait.Seconds(summaryCollectInterval);
            slot.SpawnGiftParticle(fromShopAd);
        }
        yield return Wait.Seconds(summaryCloseDelay);
        UIManager.Close(UiPanel.LootboxSummaryScreen);
        onClose?.Invoke();
        _isRoutineIsStarted = false;
    }
}

public class LootboxSummaryScreenViewStrategy
{
    public virtual void SetView(LootboxSummaryScreenData data, LootboxSummaryScreenUI view)
    {
        view.SetRewardsTitle(data.rewardsTitle);
        view.SetRewardsSubtitle(data.rewardsSubtitle);
        view.SetRewardSubtitleActive(data.isRewardSubtitleActive);
        if (data.collectButtonData != null)
            view.SetCollectButton(data.collectButtonData, data.setCollectButtonMultipleUse);
        // SetAdButton returns at once on null data, and ShowCollect shows the advert button
        // whenever a click action is set, so an action left from earlier data has to go first.
        view.GetAdButton().ResetOnClickAction();
        view.SetAdButton(data.adButtonData);
        // Hiding must come before SetRewards: with no rewards that call shows the collect button
        // at once, and hiding it afterwards would leave the screen without one.
        view.SetCollectButtonActive(false);
        view.SetAdButtonActive(false);
        view.SetRewards(data.rewardsData);
        view.SetScreenButton(data.onScreenButtonClicked);
    }
}
