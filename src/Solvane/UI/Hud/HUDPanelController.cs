/*
 * Turns a HUD model into what the screen shows. The controller picks a strategy by the model's
 * runtime type, and the strategy's SetView hides the panel's elements, installs the model's
 * actions and shows what belongs to that mode. Both modes work on one HUDPanelUI, which is why
 * each strategy clears it before anything else. The models carry only callbacks and figures, and
 * the strategies keep no state of their own.
 */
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

/// <summary>The HUD of a visit: the way home, the friends, the settings and the host bar.</summary>
public sealed class VisitingHUDPanelData : IHUDPanelData
{
    public Action? onFriendsButton,
        onHomeButton,
        onSettingsButton;
    public VisitingPanelData? visitingPanelData;

    /// <summary>
    /// This property and those below read and write the public fields, so a value set through
    /// either is seen through both.
    /// </summary>
    public Action? OnFriendsButton
    {
        get => onFriendsButton;
        set => onFriendsButton = value;
    }

    public Action? OnHomeButton
    {
        get => onHomeButton;
        set => onHomeButton = value;
    }

    public Action? OnSettingsButton
    {
        get => onSettingsButton;
        set => onSettingsButton = value;
    }

    public VisitingPanelData? VisitingPanelData
    {
        get => visitingPanelData;
        set => visitingPanelData = value;
    }
}

public sealed class HUDPanelController : ViewController<IHUDPanelData, HUDPanelUI>
{
    /// <summary>
    /// Each strategy casts its model to the type matched here, so a new model type needs its own
    /// arm; without one the result is null.
    /// </summary>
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
    /// <summary>
    /// Both modes share the view, so whatever the previous mode showed has to go before the next
    /// one is set.
    /// </summary>
    protected static void ClearPanel(HUDPanelUI view)
    {
        // An element left out of this list keeps the state it had under the previous model.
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
        // Clearing comes first: done later, it would hide again what the lines below show.
        ClearPanel(view);
        view.SetSettingsButton(data.onSettingsButton, isDisplaced: true);
        view.levelButton.SetButton(data.onLevelButton);
        view.softCurrencyPanel.SetPanelButton(data.onSoftCurrencyClicked);
        view.hardCurrencyPanel.SetPanelButton(data.onHardCurrencyClicked);
        // With active false the action is installed while the button stays hidden. InitializeHome
        // then shows the shop, friends and backlog buttons according to the player's level.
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
        view.friendsButton.SetButton(data.onFriendsButton);
        view.SetSettingsButton(data.onSettingsButton, isDisplaced: false);
        view.homeButton.SetButton(data.onHomeButton);
        // The host data is null when there is no host bar; the panel then gets no new content,
        // though it is still shown below.
        if (data.visitingPanelData is { } host)
            view.visitedPlayerPanel.SetVisitingPanel(host);
        // ClearPanel hid these four, and a visit needs them whatever the player's level, so they
        // are shown without a condition.
        view.friendsButton.SetActive(true);
        view.settingsButton.SetActive(true);
        view.homeButton.SetActive(true);
        view.visitedPlayerPanel.SetActive(true);
    }
}
