namespace Solvane;

// TODO(market): the diamond prices of the market's extra slots, from remote parameters
public class ZededadudMarketSlotDiamontCostConfig
{
    public static ZededadudMarketSlotDiamontCostConfig? slotCostValues;

    public Dictionary<int, int>? GetDiamontCostSlotData() => null;
}
