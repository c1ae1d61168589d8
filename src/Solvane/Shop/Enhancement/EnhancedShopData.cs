/*
 * Holds the shop's header: its texts and button actions, the view that shows them and the
 * controller between. The controller takes the strategy from the model, and the strategy decides
 * whether the back button or the concierge button is on show. Both strategies start from
 * SetHeader, which hides the two buttons and writes the shared parts. The list of offers is
 * reached through GetOffersPanel and filled by the initializer.
 */
namespace Solvane;

/// <summary>The enhancement shop's header.</summary>
public sealed class EnhancedShopData
{
    /// <summary>
    /// Chooses which of the two navigation buttons appears; the default is the variant with the
    /// back button.
    /// </summary>
    public EnhancedShopBaseViewStrategy viewStrategy = new();
    public Action? onExitButton,
        onBackButton,
        onConciergerButton;
    public string screenTitle = "",
        diamontsAmount = "",
        ticketsAmount = "";
    public Action? touchVouchersToolTipHandlerDownAction,
        touchVouchersToolTipHandlerUp;
}

public sealed class EnhancedShopUI : Component
{
    public Label screenTitle = null!;
    public ButtonUI closeButton = null!;
    public Label diamontsAmount = null!,
        ticketAmount = null!;
    public EnhancedOffersScrollPanelManager offersPanel = null!;
    public ButtonUI backButton = null!,
        conciergeButton = null!;

    public void SetTitle(string text) => screenTitle.Text = text;

    public void SetCloseButton(Action? action) => closeButton.SetOnClickAction(action);

    public void SetBackButton(Action? action) => backButton.SetOnClickAction(action);

    public void SetConciergeButton(Action? action) => conciergeButton.SetOnClickAction(action);

    public void SetDiamonds(string text) => diamontsAmount.Text = text;

    public void SetVouchers(string text) => ticketAmount.Text = text;

    public void SetBackButtonActive(bool active) => backButton.SetActive(active);

    public void SetConciergeButtonActive(bool active) => conciergeButton.SetActive(active);
}

public sealed class EnhancedShopController : ViewController<EnhancedShopData, EnhancedShopUI>
{
    /// <summary>
    /// Logs a missing view and returns null, which SetOffers and GetOffer in the initializer both
    /// allow for.
    /// </summary>
    public EnhancedOffersScrollPanelManager? GetOffersPanel()
    {
        if (popupUI == null)
            Log.Error("ui is null");
        return popupUI?.offersPanel;
    }

    /// <summary>
    /// Changes the label alone. The model's diamontsAmount keeps the text from opening, so this
    /// must be called again after each further change of the balance.
    /// </summary>
    public void SetCurrencyAmount(string text)
    {
        if (popupUI == null)
            Log.Error("ui is null");
        else
            popupUI.SetDiamonds(text);
    }

    protected override ViewStrategy<EnhancedShopData, EnhancedShopUI> StrategyFor(EnhancedShopData model) =>
        model.viewStrategy;
}

/// <summary>Opened from the concierge or the delivery: the back button returns there.</summary>
public class EnhancedShopBaseViewStrategy : ViewStrategy<EnhancedShopData, EnhancedShopUI>
{
    public override void SetView(EnhancedShopData data, EnhancedShopUI view)
    {
        // Has to run first, since it hides the back button that is switched on below.
        SetHeader(data, view);
        view.SetBackButton(data.onBackButton);
        view.SetBackButtonActive(true);
    }

    protected static void SetHeader(EnhancedShopData data, EnhancedShopUI view)
    {
        // Both buttons are hidden here so that a view used before with the other strategy does not
        // keep the wrong one.
        view.SetBackButtonActive(false);
        view.SetConciergeButtonActive(false);
        view.SetDiamonds(data.diamontsAmount);
        view.SetVouchers(data.ticketsAmount);
        view.SetTitle(data.screenTitle);
        view.SetCloseButton(data.onExitButton);
    }
}

/// <summary>Opened elsewhere: a concierge button leads to the concierge.</summary>
public sealed class EnhancedShopConciergeViewStrategy : EnhancedShopBaseViewStrategy
{
    public override void SetView(EnhancedShopData data, EnhancedShopUI view)
    {
        // Calls SetHeader and not the base SetView, which would bring the back button up as well.
        SetHeader(data, view);
        view.SetConciergeButton(data.onConciergerButton);
        view.SetConciergeButtonActive(true);
        view.SetDiamonds(data.diamontsAmount);
    }
}
