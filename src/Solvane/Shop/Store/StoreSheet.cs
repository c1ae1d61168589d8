namespace Solvane;

/// <summary>
/// The desktop store's own sheet over the game. Without the sandbox it can only say that nothing is sold here; closing
/// it in any way is the player's cancel.
/// </summary>
public sealed class StoreSheet : Component
{
    public Label price = null!,
        message = null!;
    public SceneObject sandboxRibbon = null!;
    public ButtonUI closeButton = null!;
    public ButtonUI2 buyButton = null!,
        cancelButton = null!,
        okButton = null!;

    Action? onBuy,
        onCancel;

    /// <summary>Opens the sheet for a product; false when there is no sheet to open.</summary>
    public static bool Show(string priceText, bool sandbox, Action onBuy, Action onCancel)
    {
        if (
            UIManager.Find<StoreSheet>(UiPanel.StoreSheet) is not { } sheet
            || UIManager.IsPanelShown(UiPanel.StoreSheet)
        )
            return false;
        sheet.Prepare(priceText, sandbox, onBuy, onCancel);
        UIManager.Show(UiPanel.StoreSheet);
        return true;
    }

    void Prepare(string priceText, bool sandbox, Action buy, Action cancel)
    {
        (onBuy, onCancel) = (buy, cancel);
        price.Text = priceText;
        price.Owner.SetActive(sandbox);
        message.Term = sandbox ? "STORE/SANDBOX_BODY" : "STORE/NOT_AVAILABLE";
        sandboxRibbon.SetActive(sandbox);
        buyButton.Owner.SetActive(sandbox);
        cancelButton.Owner.SetActive(sandbox);
        okButton.Owner.SetActive(!sandbox);
        buyButton.SetOnClickAction(() => Answer(bought: true));
        cancelButton.SetOnClickAction(() => Answer(bought: false));
        okButton.SetOnClickAction(() => Answer(bought: false));
        closeButton.SetButton(() => Answer(bought: false));
    }

    void Answer(bool bought)
    {
        var answer = bought ? onBuy : onCancel;
        (onBuy, onCancel) = (null, null);
        UIManager.Close(UiPanel.StoreSheet);
        answer?.Invoke();
    }

    /// <summary>Escape, or anything else that takes the sheet away, cancels.</summary>
    protected override void OnDisabled()
    {
        var cancel = onCancel;
        (onBuy, onCancel) = (null, null);
        cancel?.Invoke();
    }
}
