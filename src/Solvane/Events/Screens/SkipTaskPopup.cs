/*
 * Fills the popup that swaps a task for diamonds and carries out the choice.
 * SkipTaskPopupInitializer.Open turns the task into a SkipTaskPopupData with two button actions,
 * and SkipTaskPopupUI.Show copies it into the widgets. Skipping goes through Skip, which checks
 * the balance, takes the price, closes the popup, calls onSkipped and sends the event. Open fills
 * the view but does not itself ask UIManager to show the panel.
 */
namespace Solvane;

public sealed class SkipTaskPopupData
{
    public string taskTextKey = "";
    public int coinAmount,
        currentValue,
        maxValue,
        skipCost;
    public Sprite? taskImage,
        tokeImage;
    public Action? onClose,
        onSkip;
}

/// <summary>Offers to swap a task for a new one at once, for the event's price in diamonds.</summary>
public sealed class SkipTaskPopupUI : Component
{
    public Label coinAmount = null!,
        fillRate = null!,
        taskText = null!;
    public ProgressBarUI progressBar = null!;
    public Image taskIcon = null!,
        tokenIcon = null!;
    public ButtonUI closeButton = null!,
        skipButton = null!;

    public void Show(SkipTaskPopupData data)
    {
        SetTaskTextKey(data.taskTextKey);
        SetCoinAmount(data.coinAmount);
        SetFillRate(data.currentValue, data.maxValue);
        SetSkipCost(data.skipCost);
        SetTaskIcon(data.taskImage);
        SetTokenIcon(data.tokeImage);
        SetCloseButton(data.onClose);
        SetSkipButton(data.onSkip);
    }

    public void SetTaskTextKey(string text) => taskText.Text = text;

    public void SetCoinAmount(int amount) => coinAmount.Text = Localization.Number(amount);

    /// <summary>"current/maximum", and the bar filled by their ratio; 0 when either is 0.</summary>
    public void SetFillRate(int current, int maximum)
    {
        // The bar is capped and the text is not: 7 of 5 fills the bar as 5 of 5 while the label
        // reads 7/5. A maximum of 0 gives the bar 0 of 1.
        var shown = current == 0 || maximum == 0 ? 0 : Math.Min(current, maximum);
        progressBar.SetBar(shown, Math.Max(1, maximum), progressBarType.amount, onInit: true);
        fillRate.Text = $"{Localization.Number(current)}/{Localization.Number(maximum)}";
    }

    public void SetSkipCost(int cost) => skipButton.SetButtonLabel(Localization.Number(cost));

    public void SetSkipButton(Action? action) => skipButton.SetOnClickAction(action);

    public void SetCloseButton(Action? action) => closeButton.SetOnClickAction(action);

    public void SetTaskIcon(Sprite? sprite) => taskIcon.Show(sprite);

    public void SetTokenIcon(Sprite? sprite) => tokenIcon.Sprite = sprite ?? ResourcesHolder.val.TokenSprite;
}

public sealed class SkipTaskPopupInitializer : UIInitializer
{
    public SkipTaskPopupUI view = null!;

    public void Open(ITaskData task, int price, Action onSkipped, Action onClosed, Sprite? token)
    {
        // A donation task with an item shows how many of that item the player holds now; any other
        // task shows its own Progress.
        var current = task is GlobalEventTaskDonate { item: { } item }
            ? GameState.Instance.GetItemCount(item)
            : task.Progress;
        view.Show(
            new SkipTaskPopupData
            {
                taskTextKey = task.GetDescription(),
                coinAmount = task.Value,
                currentValue = current,
                maxValue = task.Goal,
                skipCost = price,
                taskImage = task.GetSprite(),
                tokeImage = token,
                onClose = () =>
                {
                    Exit();
                    onClosed();
                },
                onSkip = () => Skip(task, price, onSkipped),
            }
        );
    }

    void Skip(ITaskData task, int price, Action onSkipped)
    {
        // Too few diamonds close the popup and open the shop; the task stays and neither callback
        // runs. A balance equal to the price is enough.
        if (GameState.Instance.diamondAmount < price)
        {
            Exit();
            Shortfall.OpenDiamondShop();
            return;
        }
        // Taken before onSkipped, which may replace or change the task, so that the event
        // describes the one that was skipped.
        var saved = task.SaveToString();
        // Charged before onSkipped runs, so the swap follows the payment. The same price goes into
        // the event as an outgoing flow.
        GameState.Instance.RemoveDiamonds(price, EconomySource.skipGlobalEventTask, true);
        Exit();
        onSkipped();
        var action = new GeSkipTaskAction(saved);
        action.AddResourceFlow(new DiamondFlow(price, TransactionVector.OUT));
        action.SendEvents();
    }

    public override void Exit() => UIManager.Close(UiPanel.GlobalEventSkipTaskPopup);
}
