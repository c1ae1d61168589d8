namespace Solvane;

/// <summary>The screens and HUD buttons that the feature steps point at.</summary>
public static class FeatureLookup
{
    public static HUDPanelUI? Hud => HUDPanelUI.Current;

    public static MarketScreenUI? Market =>
        UIManager.IsPanelShown(UiPanel.MarketScreen) ? Scenes.Find<MarketScreenUI>() : null;

    public static SceneObject? MainCanvas => UIManager.PanelObject(UiPanel.MainCanvas);

    public static SocialInitializer? Social => UIManager.Find<SocialInitializer>(UiPanel.SocialScreen);
}
