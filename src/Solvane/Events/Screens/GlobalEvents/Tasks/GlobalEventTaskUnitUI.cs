/*
 * Puts the parts of one task slot on its widgets. The strategies blank the slot and then set what
 * their look needs. Most parts have no switch of their own: a null or empty value turns the widget
 * off and a real one turns it on. The new-task text is switched directly, and the progress bar
 * goes by its two numbers.
 */
namespace Solvane;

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

    /// <summary>
    /// Collect and donate ask for a single use, speed-up and close do not, so the first two need
    /// their action installed again before another use.
    /// </summary>
    public void SetCollectBtnAction(Action? action) => Install(collectBtn, action, singleUse: true);

    public void SetDonateBtnAction(Action? action) => Install(donateBtn, action, singleUse: true);

    public void SetSpeedUpBtnAction(Action? action) => Install(speedUpBtn, action, singleUse: false);

    public void SetCloseBtnAction(Action? action) => Install(closeBtn, action, singleUse: false);

    /// <summary>
    /// Ties the button's state to its action, so the strategies turn buttons on and off through the
    /// actions alone.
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

    public void SetTaskProgress(int current, int maximum, bool firstFill)
    {
        // The maximum is kept at 1 or more, so the 0 of 0 of a blank slot does not give the bar an
        // empty range.
        taskProgress.SetBar(current, Math.Max(1, maximum), progressBarType.amount, onInit: firstFill);
        // Compares the numbers as they came in: 0 of 0 and 5 of 5 hide the bar, 3 of 5 shows it.
        taskProgress.SetActive(current != maximum);
    }

    /// <summary>The price stands on the speed-up button.</summary>
    public void SetSpeedUpCost(int cost) => speedUpBtn.SetButtonLabel(Localization.Number(cost));
}
