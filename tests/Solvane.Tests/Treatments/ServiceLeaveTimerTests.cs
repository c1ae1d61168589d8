/*
 * Shows premium guests in the service popup's customer panel and checks when their leave timer
 * appears, pops and stops. The constructor resets the engine and builds a plain canvas with the
 * popup under it, then switches on popup and panel. Each guest goes in through the premium view
 * strategy, after which engine steps drive the timer. The engine is shared, so it is reset again
 * on disposal.
 */
namespace Solvane.Tests;

public sealed class ServiceLeaveTimerTests : IDisposable
{
    readonly ServiceHoverCustomerInfoPanelUI panel;

    public ServiceLeaveTimerTests()
    {
        Engine.Reset();
        // The canvas has to exist before the popup, which is spawned as its child.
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
    public void A_premium_guests_leave_timer_counts_from_the_start_and_pops_once_the_wait_nears_its_end_at_once_when_it_has()
    {
        // The pop starts the timer larger than it stands.
        bool Popping() => panel.timerObject.LocalScale.X > 1.01f;
        // The guest starts two seconds above the threshold for leaving soon, so the timer shows at
        // first without a pop and reaches the threshold after the two-second run below.
        var soon = new SolvaneCharacterInfo { AutoDiscardTime = 1000 };
        soon.AutoDiscardTimeLeft = soon.GetDiscardSoonTime() + 2;
        Show(soon);
        Engine.Step();
        Assert.True(panel.timerObject.ActiveSelf);
        Assert.NotEqual("", panel.timerText.Text);
        Assert.False(Popping());
        Engine.Run(2);
        Engine.Step();
        Assert.True(panel.timerObject.ActiveSelf);
        Assert.True(Popping());

        // A second is enough for the pop to settle, so the next one seen must come from the new
        // guest, whose time is already up.
        Engine.Run(1);
        Assert.False(Popping());
        Show(new SolvaneCharacterInfo { AutoDiscardTime = 1000, AutoDiscardTimeLeft = 0 });
        Engine.Step();
        Assert.True(panel.timerObject.ActiveSelf);
        Assert.True(Popping());
        Assert.Equal(TimeHelper.GetFormattedShortTime(0), panel.timerText.Text);

        // Cleared, the panel forgets the guest: shown again, it starts no timer of its own.
        ServiceHoverCustomerInfoPanelViewStrategy.ClearPanel(panel);
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Engine.Run(1);
        Assert.False(panel.timerObject.ActiveSelf);
    }
}
