namespace Solvane;

// TODO(market): placeholder
public class ZededadudMarketSlotDiamontCostConfig
{
    public static ZededadudMarketSlotDiamontCostConfig? slotCostValues;

    public Dictionary<int, int>? GetDiamontCostSlotData() => null;
}
