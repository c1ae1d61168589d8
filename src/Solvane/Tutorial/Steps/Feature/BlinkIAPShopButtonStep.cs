namespace Solvane;

/// <summary>The currency shop is opened from the HUD's diamonds.</summary>
public sealed class BlinkIAPShopButtonStep : TimedArrowStep
{
    /// <summary>Below the HUD's diamonds, pointing up at them: above them the hand would leave the screen.</summary>
    static readonly Vector2 DiamondsOffset = new(0, -60);

    protected override void SubscribeToCompleteNotification() => ListenPanelShow(OnShow);

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        ArrowOn(FeatureLookup.Hud?.GetHardCurrencyPanel().Owner, DiamondsOffset, 180);
        Scenes.Find<IAPShopUI>(includeInactive: true)?.ReInitializeModules();
    }

    protected override void OnTimerElapsed() { }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.IAPShopPopup)
            set.SetNextStep();
    }
}
