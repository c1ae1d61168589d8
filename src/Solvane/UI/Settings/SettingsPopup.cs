namespace Solvane;

public sealed record SettingsPopupData(Action onCloseButtonClick, TogglableButtonData[] categoryButtonsData);

public sealed class SettingsPopupController
    : ViewController<SettingsPopupData, SettingsPopupUI, SettingsPopupViewStrategy>
{
    public SettingsCategoriesPanelController GetSettingsCategoriesPanel() => popupUI.settingsCategoriesPanel;
}

public sealed class SettingsPopupViewStrategy : ViewStrategy<SettingsPopupData, SettingsPopupUI>
{
    public override void SetView(SettingsPopupData data, SettingsPopupUI view)
    {
        view.closeButton.SetButton(data.onCloseButtonClick);
        view.categoriesPanel.SetButtonsPanel(data.categoryButtonsData);
    }
}

public sealed class SettingsPopupUI : Component
{
    public ButtonUI closeButton = null!;
    public TogglableButtonsHorizontalPanelUI categoriesPanel = null!;
    public SettingsCategoriesPanelController settingsCategoriesPanel = null!;
}
