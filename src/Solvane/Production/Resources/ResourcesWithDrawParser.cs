/*
 * Reads draw elements into models that roll their rewards later, when Rewards is called. ParseType
 * splits the text into rawDataArray, and the fields are then taken by position, with 0 for each
 * missing number. Empty text throws a FormatException instead of giving null.
 */
using System.Globalization;

namespace Solvane;

/// <summary>kind;min;max;chance;repeat;factor, and for items the item's text form. Draws are only read.</summary>
public sealed class ResourcesWithDrawParser : ResourcesParser<BaseResourceModel>
{
    public enum Index
    {
        MIN = 1,
        MAX = 2,
        CHANCE = 3,
        REPEAT = 4,
        FACTOR_SMALL_COIN_PACKAGE = 5,
        ITEM = 6,
    }

    public override BaseResourceModel? ParseSingle(string raw)
    {
        var kind = ParseType(raw);
        var (min, max, chance, repeat) = (
            IntAt((int)Index.MIN),
            IntAt((int)Index.MAX),
            IntAt((int)Index.CHANCE),
            IntAt((int)Index.REPEAT)
        );
        // "Coin;1;5;100;1" has no sixth field, so its factor is 0 and the coin draw grants
        // nothing.
        float factor = rawDataArray.Length > (int)Index.FACTOR_SMALL_COIN_PACKAGE ? Factor() : 0;
        if (kind != BaseResourceModel.Resource.Item)
            return new DrawResourceModel(kind, min, max, chance, repeat, factor);
        var item = rawDataArray.Length > (int)Index.ITEM ? ItemRef.Parse(rawDataArray[(int)Index.ITEM]) : null;
        return new ItemDrawResourceModel(kind, min, max, chance, repeat, item);
    }

    public override string SaveSingle(BaseResourceModel? model) => "";

    /// <summary>
    /// Tries the invariant form first, so "0.5" reads alike everywhere; "0,5" fails there and is
    /// read by the current culture, where a decimal comma gives 0.5.
    /// </summary>
    float Factor()
    {
        var text = rawDataArray[(int)Index.FACTOR_SMALL_COIN_PACKAGE];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var factor)
            ? factor
            : float.Parse(text, CultureInfo.CurrentCulture);
    }
}
