using System.Globalization;

namespace Solvane;

/// <summary>
/// The diamond prices of the stall's further slots, from the remote parameter "slot:price/slot:price". A text that
/// cannot be read in full gives no table, and the built-in prices hold.
/// </summary>
public static class ZededadudMarketSlotDiamontCostConfig
{
    public const string DELTA_PARAMETER = "zededadudMarketSlotDiamontsPrice";

    public static DiamontCostSlot? diamontCostSlotValues;

    public static void Initialize(IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            diamontCostSlotValues = DiamontCostSlot.Parse(parameters);
        }
        catch (KeyNotFoundException error)
        {
            Log.Error(error.Message);
        }
    }

    public sealed class DiamontCostSlot(Dictionary<int, int> diamontCostSlotData)
    {
        public Dictionary<int, int> diamontCostSlotData = diamontCostSlotData;

        public Dictionary<int, int> GetDiamontCostSlotData() => diamontCostSlotData;

        /// <summary>Throws when the parameter is missing; none for an empty or malformed text.</summary>
        public static DiamontCostSlot? Parse(IReadOnlyDictionary<string, object?> parameters)
        {
            if (!parameters.TryGetValue(DELTA_PARAMETER, out var value))
                throw new KeyNotFoundException($"The parameter {DELTA_PARAMETER} is missing.");
            if (value?.ToString() is not { Length: > 0 } text)
                return null;
            var prices = new Dictionary<int, int>();
            foreach (var entry in text.Split('/'))
            {
                if (
                    entry.Split(':') is not [var slot, var price]
                    || !int.TryParse(slot, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
                    || !int.TryParse(price, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost)
                    || !prices.TryAdd(index, cost)
                )
                    return null;
            }
            return new(prices);
        }
    }
}
