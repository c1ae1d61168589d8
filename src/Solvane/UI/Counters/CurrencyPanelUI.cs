namespace Solvane;

/// <summary>A counter of coins or diamonds that leads to the shop.</summary>
public sealed class CurrencyPanelUI : Component
{
    public Label amountText = null!;
    public ButtonUI panelButton = null!;
    public SceneObject offerBadge = null!;
    public Image icon = null!;

    public void SetAmountText(string text) => amountText.Text = text;

    public string GetAmountText() => amountText.Text;

    public void SetPanelButton(Action? action) => panelButton.SetButton(action);

    public void SetCurrencyPanelActive(bool active) => SetActive(active);

    public void SetOfferBadge(bool shown) => offerBadge.SetActive(shown);
}
