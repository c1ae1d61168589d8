namespace Solvane;

// TODO(ui): placeholder
public static class CurrencyPanelInitializer
{
    public static void SetCoinPanel(CurrencyPanelUI panel) => panel.SetAmountText($"{GameState.Get().coinAmount}");

    public static void SetDiamondPanel(CurrencyPanelUI panel) =>
        panel.SetAmountText($"{GameState.Get().diamondAmount}");
}
