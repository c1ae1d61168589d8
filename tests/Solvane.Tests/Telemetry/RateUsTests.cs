namespace Solvane.Tests;

public sealed class RateUsTests : PlayerFixture
{
    readonly NoWindow window = new();

    public RateUsTests()
    {
        Host.Window = window;
        MainCanvasLayout.BuildPlain().Spawn();
        Prefs.DeleteKey(RateUsController.KEY_BOOL_RATE_US_SHOWN);
        Prefs.DeleteKey(RateUsController.KEY_INT_RATE_US_LAST_LVL_DISPLAY);
    }

    public override void Dispose()
    {
        // The config sits on a shared instance, so the remote row must not reach later tests.
        BundleManager.Instance.config = null;
        Host.Window = new NoWindow();
        base.Dispose();
    }

    static bool IsShown()
    {
        // Opening and closing take frames, so the panel is looked at only after 120 of them.
        for (var step = 0; step < 120; step++)
            Engine.Step();
        return UIManager.IsPanelShown(UiPanel.RateUsPopup);
    }

    static RateUsData Shown()
    {
        Assert.True(IsShown());
        return UIManager.Get<RateUsController_View>(UiPanel.RateUsPopup).data;
    }

    [Fact]
    public void Later_keeps_the_level_from_asking_again_and_yes_opens_the_page_and_ends_the_level_up_prompts()
    {
        player.actualLevel = 4;
        RateUsController.OnLevelUp(3);
        Assert.False(IsShown());
        RateUsController.OnLevelUp(4);
        Shown().onBtnLater();
        Assert.False(IsShown());
        RateUsController.OnLevelUp(4);
        Assert.False(IsShown());

        RateUsController.TryToShow();
        var data = Shown();
        Assert.Equal(("Enjoying Solvane?", "Rate us"), (data.textTitle, data.textBtnYes));
        data.onBtnYes();
        Assert.Equal([new Uri(ConfigParams.MaintenanceURL)], window.OpenedUrls);
        Assert.True(Prefs.HasKey(RateUsController.KEY_BOOL_RATE_US_SHOWN));
        // With the last level forgotten, only the shown flag set by yes can hold back the prompt
        // for level 4.
        Prefs.DeleteKey(RateUsController.KEY_INT_RATE_US_LAST_LVL_DISPLAY);
        RateUsController.OnLevelUp(4);
        Assert.False(IsShown());
    }

    [Theory]
    [InlineData("https://example.org/solvane", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open; rm -rf ~", false)]
    public void Only_web_addresses_from_the_remote_row_are_opened(string address, bool opened)
    {
        BundleManager.Instance.config = new() { MaintenanceUrlAndroid = address, RateUsInitLevel = [4] };
        RateUsController.TryToShow();
        Shown().onBtnYes();
        Assert.Equal(opened ? 1 : 0, window.OpenedUrls.Count);
        log.Clear();
    }
}
