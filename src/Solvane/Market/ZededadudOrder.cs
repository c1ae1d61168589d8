namespace Solvane;

// TODO(market): an offer in the market: its item, amount, price and buyer
public class ZededadudOrder
{
    public string ID = "";
    public int pricePerUnit;

    public string ShortSaveString() => ID;
}
