namespace Solvane;

/// <summary>The 2048 button on the job board and the production popup: shown from level 3, marked while no round is left.</summary>
public sealed class MiniGame2048ButtonController : Component
{
    public const int FromLevel = 3;
    public SceneObject face = null!,
        badge = null!;

    protected override void OnEnabled() => CallAfter(.005f, Refresh);

    /// <summary>Whether the button shows now: from its level, over the job board or a maker's popup.</summary>
    public static bool Offered() =>
        GameState.Current?.actualLevel >= FromLevel
        && GetActivePanels().Any(panel => panel is UiPanel.JobBoardPopup or UiPanel.ProductionPopup);

    public void Refresh()
    {
        face.SetActive(Offered());
        badge.SetActive(MiniGame2048ScreenController.ReadRounds() is { Rounds: <= 0 });
    }

    public static List<UiPanel> GetActivePanels() => [.. UIManager.Stack.Select(panel => panel.panelType)];
}
