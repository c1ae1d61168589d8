namespace Solvane.Tests;

public sealed class ServiceLeaveTimerTests : IDisposable
{
    readonly ServiceHoverCustomerInfoPanelUI panel;

    public ServiceLeaveTimerTests()
    {
        Engine.Reset();
        var canvas = MainCanvasLayout.BuildPlain().Spawn();
        var popup = PanelAttribute.FindAll()[UiPanel.ServicePopup].Build().Spawn(canvas);
        popup.SetActive(true);
        panel = popup.Require<ServiceHoverUI>().customerInfoPanel.Owner.Require<ServiceHoverCustomerInfoPanelUI>();
        panel.Owner.SetActive(true);
    }

    public void Dispose() => Engine.Reset();

    void Show(SolvaneCharacterInfo client) =>
        new PremiumServiceHoverCustomerInfoPanelViewStrategy().SetView(
            new()
            {
                viewStrategy = new PremiumServiceHoverCustomerInfoPanelViewStrategy(),
                client = client,
                requiredProductsData = [],
            },
            panel
        );

    [Fact]
    public void A_premium_guests_leave_timer_shows_only_once_the_wait_nears_its_end_and_at_once_when_it_has()
    {
        var soon = new SolvaneCharacterInfo { AutoDiscardTime = 1000 };
        soon.AutoDiscardTimeLeft = soon.GetDiscardSoonTime() + 2;
        Show(soon);
        Engine.Step();
        Assert.False(panel.timerObject.ActiveSelf);
        Assert.NotEqual("", panel.timerText.Text);
        Engine.Run(2.5);
        Assert.True(panel.timerObject.ActiveSelf);

        Show(new SolvaneCharacterInfo { AutoDiscardTime = 1000, AutoDiscardTimeLeft = 0 });
        Engine.Step();
        Assert.True(panel.timerObject.ActiveSelf);
        Assert.Equal(TimeHelper.GetFormattedShortTime(0), panel.timerText.Text);

        // Cleared, the panel forgets the guest: shown again, it starts no timer of its own.
        ServiceHoverCustomerInfoPanelViewStrategy.ClearPanel(panel);
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Engine.Run(1);
        Assert.False(panel.timerObject.ActiveSelf);
    }
}
