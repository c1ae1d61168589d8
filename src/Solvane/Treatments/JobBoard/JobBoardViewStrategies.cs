/*
 * Turns a JobBoardData into what the popup shows. The controller picks a strategy by the stage of
 * the client; the base strategy switches to that strategy's panel and fills the parts common to
 * all stages, and the subclass then fills its own panel. Values that change with time, such as
 * bars and remaining seconds, are left to JobBoardUI's SetTreatmentProgress and SetWait.
 */
namespace Solvane;

public sealed class JobBoardController : ViewController<JobBoardData, JobBoardUI>
{
    /// <summary>
    /// InQueue means the treatment is under way, not that the client is waiting. Any stage other
    /// than the two named, None included, shows the wait for a client.
    /// </summary>
    protected override ViewStrategy<JobBoardData, JobBoardUI> StrategyFor(JobBoardData model) =>
        model.stage switch
        {
            TreatmentStage.Treat => new JobBoardReadyToTreatViewStrategy(),
            TreatmentStage.InQueue => new JobBoardInProgressViewStrategy(),
            _ => new JobBoardWaitingForNewClientViewStrategy(),
        };
}

public abstract class JobBoardBaseViewStrategy : ViewStrategy<JobBoardData, JobBoardUI>
{
    /// <summary>
    /// Overrides call this first, so their panel is already the active one when they fill it.
    /// </summary>
    public override void SetView(JobBoardData data, JobBoardUI view)
    {
        view.ShowOnly(PanelOf(view));
        view.SetCurrencyAmounts();
        view.roomName.Text = data.treatmentRoomName;
        view.closeButton.SetButton(data.onCloseButtonClick);
        view.SetStaff(data.characterAvatar, data.characterName);
        view.bubbleText.Text = data.bubbleText;
        // An enabled bubble still hides when it has no words, which is what
        // JobBoardTextRandomizer.GetText returns for an empty key.
        view.speechBubble.SetActive(data.bubbleEnabled && data.bubbleText.Length > 0);
        // A null action is how the data asks for no university button; the upgrade sign on it then
        // disappears as well.
        view.universityButton.SetButton(
            data.onBeautyUniversityClickAction,
            active: data.onBeautyUniversityClickAction != null
        );
        view.universityIndicator.SetActive(data.canUpgradeInBeautyUniversity);
        view.SetClient(data.client);
    }

    protected abstract SceneObject PanelOf(JobBoardUI view);
}

public sealed class JobBoardReadyToTreatViewStrategy : JobBoardBaseViewStrategy
{
    /// <summary>
    /// The bonus goes on a line of its own, so that a big pay and its bonus keep their size; it is the green of "enough",
    /// which reads on the sand-coloured well.
    /// </summary>
    public static string WithBonus(int amount, int bonus) =>
        bonus == 0
            ? Localization.Number(amount)
            : $"{Localization.Number(amount)}\n<color=#{Theme.Enough.ToHex()}>+{Localization.Number(bonus)}</color>";

    /// <summary>
    /// One flag, isCurveFlowerOn, drives the bounce, the blink and the flower, so the send button's
    /// three signals agree. A pay of 120 with a bonus of 30 shows as 120 with a green +30 below it.
    /// </summary>
    public override void SetView(JobBoardData data, JobBoardUI view)
    {
        base.SetView(data, view);
        view.coinsText.Text = WithBonus(data.coinsTreatmentAmount, data.bonusCoins);
        view.experienceText.Text = WithBonus(data.experianceTreatmentAmount, data.bonusExp);
        view.voucherGift.SetActive(data.isGiftVoucherEnabled);
        view.voucherText.Text = $"x{Localization.Number(data.giftVoucherAmount)}";
        view.treatmentTimeText.Text = data.requiredTimeText;
        view.requiredItems.SetViews(data.requiredItemsData);

        view.sendButton.SetButton(data.actionButtonSend, icon: data.treatmentIcon);
        view.sendButton.SetBouncing(data.isCurveFlowerOn);
        view.sendButton.SetBlinking(data.isCurveFlowerOn);
        view.flower.SetActive(data.isCurveFlowerOn);
        view.declineButton.SetButton(data.actionButtonRemove, active: data.buttonRemoveEnabled);
    }

    protected override SceneObject PanelOf(JobBoardUI view) => view.readyPanel;
}

public sealed class JobBoardInProgressViewStrategy : JobBoardBaseViewStrategy
{
    /// <summary>
    /// Sets no price and no progress: both come from SetTreatmentProgress, which must run for the
    /// panel to be complete. The finish button takes the same speedUpButtonAction field that the
    /// waiting panel gives to its call button.
    /// </summary>
    public override void SetView(JobBoardData data, JobBoardUI view)
    {
        base.SetView(data, view);
        view.treatmentPicture.Show(data.treatmentProcessSprite);
        view.finishButton.SetOnClickAction(data.speedUpButtonAction);
    }

    protected override SceneObject PanelOf(JobBoardUI view) => view.inProgressPanel;
}

public sealed class JobBoardWaitingForNewClientViewStrategy : JobBoardBaseViewStrategy
{
    /// <summary>
    /// Only actions and the price are set here. Whether either button shows is decided by SetWait,
    /// hence SetOnClickAction without an active argument.
    /// </summary>
    public override void SetView(JobBoardData data, JobBoardUI view)
    {
        base.SetView(data, view);
        view.speedUpButton.SetOnClickAction(data.speedUpButtonAction);
        view.speedUpButton.SetButtonLabel(Localization.Number(data.speedUpCost));
        view.advertisementButton.SetOnClickAction(data.onWatchAdvertisement);
    }

    protected override SceneObject PanelOf(JobBoardUI view) => view.waitingPanel;
}
