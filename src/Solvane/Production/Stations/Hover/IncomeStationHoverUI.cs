namespace Solvane;

/// <summary>The labels of the income hover.</summary>
public sealed class IncomeStationHoverUI : Component
{
    const string ChanceTerm = "INCOME_STATION/CHANCE";

    public Label title = null!;
    public Label coins = null!;
    public Label time = null!;
    public Label chance = null!;

    public void SetTitle(string term) => title.Text = Localization.Get(term);

    public void SetCoins(int amount) => coins.Text = $"{Localization.Number(amount)}/";

    /// <summary>Written as the shop's card of the station writes it, "15m" rather than "900 s".</summary>
    public void SetTime(int seconds) => time.Text = IncomeStationShopItemPanelViewStrategy.ProfitTime(seconds);

    public void SetChance(int percent) => chance.Text = Localization.Get(ChanceTerm, ("CHANCE", percent));
}
