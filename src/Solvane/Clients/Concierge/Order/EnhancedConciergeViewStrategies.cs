/*
 * Fills the concierge popup from its data, using the strategy that the data itself carries. The
 * base strategy shows the tier cards, and the two derived ones reuse its helpers to show one
 * tier's enhancements or the tutorial's vouchers. Each SetView first hides the back and info
 * buttons, then wires the actions and texts and picks one panel.
 */
namespace Solvane;

public sealed class EnhancedConciergeController : ViewController<EnhancedConciergeData, EnhancedConciergeUI>
{
    /// <summary>
    /// Does nothing while there is no popup; the model is not remembered here, so it must be passed
    /// again once the popup exists.
    /// </summary>
    public override void SetCardData(EnhancedConciergeData model)
    {
        if (popupUI != null)
            model.viewStrategy.SetView(model, popupUI);
    }

    /// <summary>
    /// Refreshes the voucher label alone, without running the strategy again, so the open panel and
    /// its buttons stay as they are.
    /// </summary>
    public void SetTicketsAmount(int amount) => popupUI?.SetVouchers(Localization.Number(amount));

    public ButtonUI? GetCollectVoucherButton() => popupUI?.collectVoucherButton;

    protected override ViewStrategy<EnhancedConciergeData, EnhancedConciergeUI> StrategyFor(
        EnhancedConciergeData model
    ) => model.viewStrategy;
}

/// <summary>The three tier cards.</summary>
public class EnhancedConciergeBaseViewStategy : ViewStrategy<EnhancedConciergeData, EnhancedConciergeUI>
{
    public virtual void ClearView(EnhancedConciergeUI view)
    {
        view.SetBackButtonActive(false);
        view.SetInfoButtonActive(false);
        view.SetBackAndInfoWrapperActive(false);
    }

    public override void SetView(EnhancedConciergeData data, EnhancedConciergeUI view)
    {
        ClearView(view);
        SetButtons(data, view);
        view.ShowTierCards();
        SetSetCurrencyAmount(data, view);
    }

    protected static void SetButtons(EnhancedConciergeData data, EnhancedConciergeUI view)
    {
        view.SetCloseButtonAction(data.CloseButtonAction);
        view.SetInfoButtonAction(data.InfoButtonAction);
        view.SetBackButtonAction(data.BackButtonAction);
        view.SetSpeechBubble(data.speechBubbleText);
        view.SetInfoButtonActive(data.infoButtonEnabled);
        view.SetCloseButtonActive(data.exitButtonEnabled);
        view.SetBackButtonActive(data.backButtonEnabled);
        // The wrapper holds both buttons, so it must be on when either is: info on and back off
        // shows it, both off hides it.
        view.SetBackAndInfoWrapperActive(data.infoButtonEnabled || data.backButtonEnabled);
    }

    protected static void SetSetCurrencyAmount(EnhancedConciergeData data, EnhancedConciergeUI view)
    {
        view.SetDiamonds(data.diamontsAmount);
        view.SetVouchers(data.ticketsAmount);
    }
}

/// <summary>One tier's enhancements.</summary>
public sealed class EnhancedConciergeTierViewStategy : EnhancedConciergeBaseViewStategy
{
    /// <summary>
    /// Empty, so a call from outside clears nothing in this view. SetView therefore has to name
    /// base.ClearView to get the buttons hidden.
    /// </summary>
    public override void ClearView(EnhancedConciergeUI view) { }

    public override void SetView(EnhancedConciergeData data, EnhancedConciergeUI view)
    {
        base.ClearView(view);
        SetSetCurrencyAmount(data, view);
        SetButtons(data, view);
        view.ShowEnhancements();
    }
}

/// <summary>The tutorial hands over the vouchers for the first order.</summary>
public sealed class EnhancedConciergeTutorialViewStategy : EnhancedConciergeBaseViewStategy
{
    /// <summary>
    /// Does not use SetButtons, because the enabled flags in the data are not followed here: back
    /// and info stay hidden whatever they say, and the close button keeps the visibility it had.
    /// </summary>
    public override void SetView(EnhancedConciergeData data, EnhancedConciergeUI view)
    {
        ClearView(view);
        view.SetCloseButtonAction(data.CloseButtonAction);
        view.SetInfoButtonAction(data.InfoButtonAction);
        view.SetBackButtonAction(data.BackButtonAction);
        view.SetCollectVoucherAction(data.CollectVouchersAction);
        view.SetSpeechBubble(data.speechBubbleText);
        view.SetInfoButtonActive(false);
        view.SetBackAndInfoWrapperActive(false);
        view.ShowCollectVouchers();
        SetSetCurrencyAmount(data, view);
    }
}
