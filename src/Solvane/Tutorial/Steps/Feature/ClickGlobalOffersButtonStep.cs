namespace Solvane;

/// <summary>The market is switched to the offers of everyone.</summary>
public sealed class ClickGlobalOffersButtonStep : TimedArrowStep
{
    static readonly Vector2 ToggleOffset = new(0, -130);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(NotificationCenter.Instance.OnGlobalOffersButtonClicked, _ => set.SetNextStep());
    }

    protected override void OnTimerElapsed() { }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.MarketScreen)
            ArrowOn(FeatureLookup.Market?.globalMarketButton.Owner, ToggleOffset, stepInfo.uiArrowData.angle);
    }

    /// <summary>In a quest tutorial, leaving the market ends the lesson without going on.</summary>
    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.MarketScreen && set is QuestTutorialSet quest)
            quest.ClearStep();
    }
}
