namespace Solvane;

public interface IHUDPanelData;

public sealed class HomeHUDPanelData : IHUDPanelData
{
    public int currentExp,
        requiredExp;
    public Action? onLevelButton,
        onShopButton,
        onQuestsButton,
        onSoftCurrencyClicked,
        onHardCurrencyClicked;
    public Action? onPromoBadgeClicked,
        onFriendsButton,
        onInfoButton,
        onSettingsButton;
}

public sealed record VisitingHUDPanelData(Action onHomeButton, Action onSettingsButton) : IHUDPanelData;

public sealed class HUDPanelController : ViewController<IHUDPanelData, HUDPanelUI>
{
    protected override HUDPanelViewStrategy? StrategyFor(IHUDPanelData model) =>
        model switch
        {
            HomeHUDPanelData => new HomeHUDPanelViewStrategy(),
            VisitingHUDPanelData => new VisitingHUDPanelViewStrategy(),
            _ => null,
        };
}

public abstract class HUDPanelViewStrategy : ViewStrategy<IHUDPanelData, HUDPanelUI>
{
    protected static void ClearPanel(HUDPanelUI view)
    {
        Component[] elements =
        [
            view.levelButton,
            view.softCurrencyPanel,
            view.hardCurrencyPanel,
            view.friendsButton,
            view.settingsButton,
            view.backlogButton,
            view.shopButton,
            view.homeButton,
            view.promoBadgeButton,
            view.infoButton,
            view.visitedPlayerPanel,
            view.conciergeAccessButton,
            view.premiumSuiteButton,
        ];
        foreach (var element in elements)
            element.SetActive(false);
        view.SetGlobalEventButtonActive(false);
        view.globalEventRibbon.SetActive(false);
    }
}

/// <summary>Installs every action and shows what is always there; what depends on the player's progress stays hidden.</summary>
public sealed class HomeHUDPanelViewStrategy : HUDPanelViewStrategy
{
    public override void SetView(IHUDPanelData model, HUDPanelUI view)
    {
        var data = (HomeHUDPanelData)model;
        ClearPanel(view);
        view.SetSettingsButton(data.onSettingsButton, isDisplaced: true);
        view.levelButton.SetButton(data.onLevelButton);
        view.softCurrencyPanel.SetPanelButton(data.onSoftCurrencyClicked);
        view.hardCurrencyPanel.SetPanelButton(data.onHardCurrencyClicked);
        view.shopButton.SetButton(data.onShopButton, active: false);
        view.friendsButton.SetButton(data.onFriendsButton, active: false);
        view.backlogButton.SetButton(data.onQuestsButton, active: false);
        view.infoButton.SetButton(data.onInfoButton, active: false);
        view.promoBadgeButton.SetButton(data.onPromoBadgeClicked, active: false);
        view.SetLevelProgressIndicator(data.currentExp, data.requiredExp);
    }
}

public sealed class VisitingHUDPanelViewStrategy : HUDPanelViewStrategy
{
    public override void SetView(IHUDPanelData model, HUDPanelUI view)
    {
        var data = (VisitingHUDPanelData)model;
        ClearPanel(view);
        view.homeButton.SetButton(data.onHomeButton);
        view.SetSettingsButton(data.onSettingsButton, isDisplaced: false);
        view.friendsButton.SetActive(true);
    }
}
