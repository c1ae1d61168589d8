namespace Solvane;

/// <summary>A counter of coins or diamonds that leads to the shop.</summary>
public sealed class CurrencyPanelUI : Component
{
    public Label amountText = null!;
    public ButtonUI panelButton = null!;
    public SceneObject offerBadge = null!;
    public Image icon = null!;

    /// <summary>The amount shown, which the label writes as the language groups its digits.</summary>
    public int Amount { get; private set; }

    public void SetAmount(int amount)
    {
        Amount = amount;
        amountText.Text = Localization.Number(amount);
    }

    public void SetAmountText(string text) => amountText.Text = text;

    public string GetAmountText() => amountText.Text;

    public void SetPanelButton(Action? action) => panelButton.SetButton(action);

    public void SetCurrencyPanelActive(bool active) => SetActive(active);

    public void SetOfferBadge(bool shown) => offerBadge.SetActive(shown);
}
