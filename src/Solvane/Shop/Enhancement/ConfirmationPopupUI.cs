/*
 * Holds the purchase popup's model, its view and the controller between them. When the view is
 * created, the controller passes model and view to the model's strategy, which writes the texts
 * and the close action. The packs do not pass through the model: the initializer fetches their
 * panel with GetOffersPanel and adds them itself.
 */
namespace Solvane;

public sealed class ConfirmationPopupData
{
    public ConfirmationPopupViewStrategy strategy = new EnhancedItemConfirmationPopupViewStrategy();
    public string infoKey = "";
    public Action? onExtiButton;
    public string titleKey = "";
}

public sealed class ConfirmationPopupUI : Component
{
    public Label info = null!,
        title = null!;
    public ButtonUI closeButton = null!;
    public EnhancedOffersScrollPanelManager offersPanel = null!;

    public void SetCloseButton(Action? action) => closeButton.SetOnClickAction(action);

    public void ClearCloseButton() => closeButton.ResetOnClickAction();

    public void SetTitle(string term) => title.Term = term;

    public void SetInfo(string term) => info.Term = term;
}

public sealed class ConfirmationPopupController : IItemViewHolder<ConfirmationPopupData, ConfirmationPopupUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        if (popupUI == null)
            Log.Error("ui is null");
        else
            data.strategy.SetView(data, popupUI);
    }

    public override void OnViewDestroy() => SetActive(false);

    /// <summary>
    /// A missing view is logged and gives null, so callers must check the result before adding
    /// offers.
    /// </summary>
    public EnhancedOffersScrollPanelManager? GetOffersPanel()
    {
        if (popupUI == null)
            Log.Error("ui is null");
        return popupUI?.offersPanel;
    }
}

public class ConfirmationPopupViewStrategy : ViewStrategy<ConfirmationPopupData, ConfirmationPopupUI>
{
    public override void SetView(ConfirmationPopupData data, ConfirmationPopupUI view)
    {
        // Resets the button before the new action goes in, so that nothing set for an earlier
        // request is left on it.
        view.ClearCloseButton();
        view.SetCloseButton(data.onExtiButton);
        view.SetTitle(data.titleKey);
    }

    public void ClearView(ConfirmationPopupUI view) => view.ClearCloseButton();
}

/// <summary>
/// Adds the info line to what the base strategy writes; with the base strategy the info label keeps
/// the text it had.
/// </summary>
public sealed class EnhancedItemConfirmationPopupViewStrategy : ConfirmationPopupViewStrategy
{
    public override void SetView(ConfirmationPopupData data, ConfirmationPopupUI view)
    {
        base.SetView(data, view);
        view.SetInfo(data.infoKey);
    }
}
