/*
 * Passes single calls through to the HUD's elements, so that a caller can change one of them
 * without setting up the rest. Some set what a press does, some switch an element or its badge on
 * or off, and the getters hand out the element itself, so that a caller can point at it or work on
 * it directly. The calls keep no state of their own and check nothing, so the fields they reach
 * must be filled first.
 */
namespace Solvane;

// One call per element, for the set-ups here and for whatever else shows, hides or points at a single HUD element.
public sealed partial class HUDPanelUI
{
    public void SetLevelButton(Action? action) => levelButton.SetButton(action);

    public void SetInfoButton(Action? action) => infoButton.SetButton(action);

    public void SetFriendsButton(Action? action) => friendsButton.SetButton(action);

    public void SetBacklogButton(Action? action) => backlogButton.SetButton(action);

    public void SetShopButton(Action? action) => shopButton.SetButton(action);

    public void SetHomeButton(Action? action) => homeButton.SetButton(action);

    /// <summary>
    /// Sets the press and the visibility in one call; SetPromoBadgeButtonActive is for the
    /// visibility alone.
    /// </summary>
    public void SetPromoBadgeButton(Action? action, bool isActive) =>
        promoBadgeButton.SetButton(action, active: isActive);

    /// <summary>
    /// Takes the action alone; the overload of SetTimedOfferButton with a picture sets action and
    /// icon together, and the one with a bool switches the button on or off.
    /// </summary>
    public void SetTimedOfferButtonAction(Action? action) => timed_offerButton.SetOnClickAction(action);

    public void SetTimedOfferButton(bool active) => timed_offerButton.SetButtonActive(active);

    public void SetPromoBadgeButtonActive(bool active) => promoBadgeButton.SetButtonActive(active);

    public void SetLevelButtonActive(bool active) => levelButton.SetButtonActive(active);

    public void SetShopButtonActive(bool active) => shopButton.SetButtonActive(active);

    public void SetHomeButtonActive(bool active) => homeButton.SetButtonActive(active);

    public void SetFriendsButtonActive(bool active) => friendsButton.SetButtonActive(active);

    public void SetBacklogButtonActive(bool active) => backlogButton.SetButtonActive(active);

    public void SetSettingsButtonActive(bool active) => settingsButton.SetButtonActive(active);

    /// <summary>
    /// Acts on the same infoButton as SetInfoButton, despite the plural in its name.
    /// </summary>
    public void SetInfosButtonActive(bool active) => infoButton.SetButtonActive(active);

    /// <summary>
    /// This class has no setter for this button's press, nor for the premium suite's, so the action
    /// has to be given to the button itself, which GetConciergeAccessButton and
    /// GetPremiumSuiteButton hand out.
    /// </summary>
    public void SetConciergeAccessButtonActive(bool active) => conciergeAccessButton.SetButtonActive(active);

    public void SetPremiumSuiteButtonActive(bool active) => premiumSuiteButton.SetButtonActive(active);

    public void SetSoftCurrencyPanel(Action? action) => softCurrencyPanel.SetPanelButton(action);

    public void SetHardCurrencyPanel(Action? action) => hardCurrencyPanel.SetPanelButton(action);

    public void SetSoftCurrencyPanelActive(bool active) => softCurrencyPanel.SetCurrencyPanelActive(active);

    public void SetHardCurrencyPanelActive(bool active) => hardCurrencyPanel.SetCurrencyPanelActive(active);

    public void SetSoftCurrencyBadge(bool shown) => softCurrencyPanel.SetOfferBadge(shown);

    public void SetHardCurrencyBadge(bool shown) => hardCurrencyPanel.SetOfferBadge(shown);

    public void SetVisitedPlayerPanelActive(bool active) => visitedPlayerPanel.SetActive(active);

    public void SetStaffScroll() => staffScroll.Init();

    public void ResetStaffScroll() => staffScroll.Reset();

    /// <summary>
    /// The ribbon and the checkmark are scene objects of their own: SetGlobalEventButtonActive does
    /// not touch them, so their state has to be set here.
    /// </summary>
    public void SetGlobalEventRibbonActive(bool active) => globalEventRibbon.SetActive(active);

    public void SetGlobalEventCheckmarkActive(bool active) => globalEventCheckmark.SetActive(active);

    public WheelOfFortuneButtonUI GetWheelOfFortuneButton() => wheelOfFortuneButton;

    public SolitaireButtonUI GetSolitaireButton() => solitaireButton;

    public ButtonUI GetPremiumSuiteButton() => premiumSuiteButton;

    public ButtonUI GetConciergeAccessButton() => conciergeAccessButton;

    public ButtonUI GetFriendsButton() => friendsButton;

    public ButtonUI GetShopButton() => shopButton;

    public ButtonUI GetHomeButton() => homeButton;

    public ButtonUI GetInfoButton() => infoButton;

    public ButtonUI GetBacklogButon() => backlogButton;

    public GlobalEventsButtonUI GetGlobalEventButton() => globalEventsButton;

    public CurrencyPanelUI GetSoftCurrencyPanel() => softCurrencyPanel;

    public CurrencyPanelUI GetHardCurrencyPanel() => hardCurrencyPanel;

    public VisitingPanelUI GetVisitedPlayerPanel() => visitedPlayerPanel;

    public StaffPrtraitsScrollInitializer GetStaffScroll() => staffScroll;
}
