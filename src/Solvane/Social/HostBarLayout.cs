namespace Solvane;

[Panel(UiPanel.HostBar, Background = ScreenBackgroundType.none, IsSilent = true)]
static class HostBarLayout
{
    /// <summary>Only the bar's logic: what it shows lives in the HUD, beside the home button.</summary>
    static SceneObject Build() => new SceneObject("Host bar").Having(new HostBarController());
}
