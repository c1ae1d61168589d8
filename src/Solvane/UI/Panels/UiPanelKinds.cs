namespace Solvane;

/// <summary>Which screens belong to the tutorial rather than to what the player opened.</summary>
public static class UiPanelKinds
{
    /// <summary>Ann's words, her side cloud and the spotlight's vignette.</summary>
    public static bool IsTutorialsWords(this UiPanel panel) =>
        panel is UiPanel.TutorialHudAvatarPanel or UiPanel.TutorialHudAvatarSidePanel or UiPanel.TutorialFocusVignette;

    /// <summary>The tutorial's words and the blocker that holds taps while it speaks.</summary>
    public static bool IsTutorialsOwn(this UiPanel panel) => panel == UiPanel.UIBlocker || panel.IsTutorialsWords();
}
