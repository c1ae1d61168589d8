/*
 * Decides what a task's row shows: a button to act with, coins to collect, a tick, or an empty
 * well. QuestsTaskPanelControler runs the strategy carried by the data on the row's view. Each
 * strategy calls Base first, which clears the row and writes title and icon, then fills the
 * counter and switches on its own parts. The order matters, because clearing afterwards would hide
 * them again.
 */
namespace Solvane;

public sealed class QuestsTaskPanelControler : ViewController<QuestsTaskPanelData, QuestsTaskPanelUI>
{
    protected override ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>? StrategyFor(QuestsTaskPanelData model) =>
        model.viewStrategy ?? NoStrategy;

    /// <summary>
    /// Stands in when the data has no strategy and leaves the row as it was laid out.
    /// </summary>
    static readonly ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI> NoStrategy = new LaidOut();

    sealed class LaidOut : ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>
    {
        public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view) { }
    }

    /// <summary>
    /// Lets TasksScrollPanelManager.Find match a row to its data.
    /// </summary>
    public QuestsTaskPanelData Data => data;
}

public abstract class QuestsTaskPanelViewStrategy : ViewStrategy<QuestsTaskPanelData, QuestsTaskPanelUI>
{
    /// <summary>
    /// Hides all that differs between strategies. The title stays, as Base always writes it.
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
    /// Shows the counter but leaves its text alone, so every strategy has to call SetTaskCounter
    /// after this or the row keeps an old count.
    /// </summary>
    protected static void Base(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        ClearPanel(view);
        view.taskTitle.Text = data.taskTitle;
        // Comes after ClearPanel because it switches the icon's place on again, unless the type is
        // invisible.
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
        // The go and how buttons share one spot, so a tutorial action wins: the panel button is
        // active only without one. A null term passes no label.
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
        // Counts the real progress, unlike the completed strategy, which always writes the full
        // goal.
        view.SetTaskCounter(data.currentAmount, data.requiredAmount);
        // A collect button is shown only when it pays.
        if (data.onCoinCollectButtonClick is { } collect)
            view.coinCollectButton.SetButton(collect, singleUse: true);
        // No other strategy sets the speed, so the row keeps this one when its data changes.
        view.SetTaskAnimatorSpeed(data.taskAnimatorSpeed);
        // The row is ticked as done whether or not there is anything to collect.
        view.checkmarkSlot.SetActive(true);
        view.checkmark.SetActive(true);
    }
}

public sealed class CompletedQuestsTaskPanelViewStrategy : QuestsTaskPanelViewStrategy
{
    public override void SetView(QuestsTaskPanelData data, QuestsTaskPanelUI view)
    {
        Base(data, view);
        // The goal is passed as the progress too, so a goal of 5 reads 5/5.
        // ChapterTaskRows.ShowDone relies on this: it swaps the strategy without raising
        // currentAmount.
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
        // The well stays without its tick, which marks the task as not done.
        view.checkmarkSlot.SetActive(true);
        if (data.onTutorialButtonClick is not null)
            view.tutorialButton.SetButtonActive(true);
    }
}
