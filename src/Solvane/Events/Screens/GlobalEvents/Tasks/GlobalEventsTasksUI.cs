/*
 * Draws the task tab from one data object: Show activates the tab, then fills the bar, the counter
 * and the clock, while the single setters let the owner refresh a label or the token between
 * builds.
 */
namespace Solvane;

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
        // Show runs again on a rebuild, so the reward units of the previous build are cleared
        // before new ones are set.
        progressBar.ClearRewardUnits();
        progressBar.SetProgressBar(bar.progressAmount, bar.isAnimated, bar.eventGifts);
        progressBar.SetRewardUnits(bar.eventGifts, bar.token);
        SetCointText(data.globalEventCoinsAmount);
        SetTimerText(data.globalEventLeftTime);
    }
}
