namespace Solvane;

/// <summary>The content of one tab; each strategy reads its own fields.</summary>
public sealed class SettingsCategoriesPanelData(SettingsCategoriesPanelViewStrategy strategy)
{
    public readonly SettingsCategoriesPanelViewStrategy viewStrategy = strategy;
    public Action? onSupportButtonClick,
        onPrivacyButtonClick,
        onTermsButtonClick,
        onCreditsButtonClick,
        onFacebookButtonClick,
        onInstagramButtonClick;
    public Action<bool>? onSoundToggle,
        onMusicToggle,
        onGameCenterToggle;
    public bool isSoundToggleOn,
        isMusicToggleOn,
        isGameCenterToggleOn;

    /// <summary>The languages, or the groups of notifications.</summary>
    public TogglableButtonData[] choices = [];
}

public sealed class SettingsCategoriesPanelController
    : ViewController<SettingsCategoriesPanelData, SettingsCategoriesPanelUI>
{
    protected override SettingsCategoriesPanelViewStrategy StrategyFor(SettingsCategoriesPanelData model) =>
        model.viewStrategy;
}

public sealed class SettingsCategoriesPanelUI : Component
{
    public SceneObject mainPage = null!,
        communityPage = null!,
        notificationsPage = null!;
    public ButtonUI settingsSupportButton = null!,
        settingsPrivacyButton = null!,
        settingsTermsButton = null!,
        settingsCreditsButton = null!;
    public ButtonUI communityFacebookButton = null!,
        communityInstagramButton = null!;
    public ToggleUI settingsSoundToggleButton = null!,
        settingsMusicToggleButton = null!,
        settingsGoogleButton = null!;
    public TogglableButtonsLayoutPanelUI languagesScroll = null!,
        notificationsScroll = null!;

    public void ShowOnly(SceneObject page)
    {
        foreach (var other in Owner.Children)
            other.SetActive(other == page);
    }
}

public abstract class SettingsCategoriesPanelViewStrategy
    : ViewStrategy<SettingsCategoriesPanelData, SettingsCategoriesPanelUI>;

sealed class MainSettingsCategoriesPanelViewStrategy : SettingsCategoriesPanelViewStrategy
{
    public override void SetView(SettingsCategoriesPanelData data, SettingsCategoriesPanelUI view)
    {
        view.ShowOnly(view.mainPage);
        view.settingsSupportButton.SetButton(data.onSupportButtonClick);
        view.settingsPrivacyButton.SetButton(data.onPrivacyButtonClick);
        view.settingsTermsButton.SetButton(data.onTermsButtonClick);
        view.settingsCreditsButton.SetButton(data.onCreditsButtonClick);
        view.settingsSoundToggleButton.SetToggle(data.onSoundToggle, data.isSoundToggleOn);
        view.settingsMusicToggleButton.SetToggle(data.onMusicToggle, data.isMusicToggleOn);
        view.settingsGoogleButton.SetToggle(data.onGameCenterToggle, data.isGameCenterToggleOn);
    }
}

sealed class CommunitySettingsCategoriesPanelViewStrategy : SettingsCategoriesPanelViewStrategy
{
    public override void SetView(SettingsCategoriesPanelData data, SettingsCategoriesPanelUI view)
    {
        view.ShowOnly(view.communityPage);
        view.communityFacebookButton.SetButton(data.onFacebookButtonClick);
        view.communityInstagramButton.SetButton(data.onInstagramButtonClick);
    }
}

sealed class LanguageSettingsCategoriesPanelViewStrategy : SettingsCategoriesPanelViewStrategy
{
    public override void SetView(SettingsCategoriesPanelData data, SettingsCategoriesPanelUI view)
    {
        view.ShowOnly(view.languagesScroll.Owner);
        view.languagesScroll.SetNoFlagsButtonsPanel(data.choices);
    }
}

sealed class NotyficationsSettingsCategoriesPanelViewStrategy : SettingsCategoriesPanelViewStrategy
{
    public override void SetView(SettingsCategoriesPanelData data, SettingsCategoriesPanelUI view)
    {
        view.ShowOnly(view.notificationsPage);
        view.notificationsScroll.SetButtonsPanel(data.choices);
    }
}
