namespace Solvane;

// TODO(market): placeholder
public class ZededadudOrder
{
    public string ID = "";
    public int pricePerUnit;

    public string ShortSaveString() => ID;
}
