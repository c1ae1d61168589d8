/*
 * Parses the text records of currency-shop packages and turns them into offer cards. Each kind has
 * a static parse method that checks the number of fields, reads the five common ones through
 * ParseCommon and then its own from index 5 on. A record that is too short gives null, while a bad
 * number in a required field throws, and IAPShopConfig's fill handles both by leaving the entry
 * out. Later GetOfferCard creates the card type that fits the kind, and Fill copies the common
 * values into it.
 */
using System.Globalization;

namespace Solvane;

/// <summary>One package of the currency shop as its configuration describes it: fields separated by ';'.</summary>
public class IAPShopItemBaseData
{
    public const char SEPARATOR = ';';
    /// <summary>
    /// Equals the number of common fields in INDEX, and so is also the index of the first field
    /// that belongs to a particular kind.
    /// </summary>
    public const int MIN_UNPARSED_DATA_ARRAY_LENGTH = 5;

    /// <summary>
    /// The members stand in the order of the fields in a record, and their values are used as array
    /// indexes; reordering them changes how records are read.
    /// </summary>
    public enum INDEX
    {
        order,
        costInDiamonds,
        bigOffer,
        iapProductID,
        decisionPoint,
    }

    public IAPShopPackageID ID;
    public int order;
    public int costInDiamonds;
    public string iapProductId = "";
    public string decisionPoint = "";
    public bool bigOffer;

    public bool IsCreative => decisionPoint.Length > 0;

    /// <summary>Reads the common part; a number that does not parse throws, for the table fill to skip the entry.</summary>
    protected void ParseCommon(IAPShopPackageID id, string[] fields)
    {
        ID = id;
        order = int.Parse(fields[(int)INDEX.order], CultureInfo.InvariantCulture);
        costInDiamonds = int.Parse(fields[(int)INDEX.costInDiamonds], CultureInfo.InvariantCulture);
        // Unlike the two numbers above, a bad flag does not cost the entry: it is logged and read
        // as false. Only 1 means true, so 2 is false as well.
        if (int.TryParse(fields[(int)INDEX.bigOffer], NumberStyles.Integer, CultureInfo.InvariantCulture, out var big))
            bigOffer = big == 1;
        else
        {
            Log.Info($"bigOffer: The input string '{fields[(int)INDEX.bigOffer]}' was not in a correct format.");
            bigOffer = false;
        }
        iapProductId = fields[(int)INDEX.iapProductID];
        decisionPoint = fields[(int)INDEX.decisionPoint];
    }

    /// <summary>Splits a record, or logs "Incomplete Data" when it has fewer fields than its kind needs.</summary>
    protected static string[]? Fields(string text, int minimum)
    {
        // Split keeps empty fields, so a record that ends in a separator still counts the empty
        // last field towards the minimum.
        var fields = text.Split(SEPARATOR);
        if (fields.Length >= minimum)
            return fields;
        Log.Info("Incomplete Data");
        return null;
    }

    /// <summary>
    /// Reads the common fields only; anything after the fifth is ignored.
    /// </summary>
    public static IAPShopItemBaseData? ParsePlain(IAPShopPackageID id, string text)
    {
        if (Fields(text, MIN_UNPARSED_DATA_ARRAY_LENGTH) is not { } fields)
            return null;
        var data = new IAPShopItemBaseData();
        data.ParseCommon(id, fields);
        return data;
    }

    /// <summary>
    /// The base version makes a diamond card with the blue label; the coin, diamond and bundle
    /// kinds override it.
    /// </summary>
    public virtual OfferCard GetOfferCard(int sectionOrder, int offerOrder) =>
        Fill(
            new DiamondOfferCard { FirstPurchaseLabelColor = IAPShopFirstPurchaseLabelColor.blue },
            sectionOrder,
            offerOrder
        );

    /// <summary>
    /// The card's order is the position passed in, not the order field read from the configuration.
    /// </summary>
    protected T Fill<T>(T card, int sectionOrder, int offerOrder)
        where T : OfferCard
    {
        card.ID = ID;
        card.costInDiamonds = costInDiamonds;
        card.bigOffer = bigOffer;
        card.iapProductId = iapProductId;
        card.decisionPoint = decisionPoint;
        card.order = offerOrder;
        card.sectionOrder = sectionOrder;
        return card;
    }
}

public sealed class IAPShopCoinPackageData : IAPShopItemBaseData
{
    public float multiplier;

    public static IAPShopCoinPackageData? Parse(IAPShopPackageID id, string text)
    {
        if (Fields(text, MIN_UNPARSED_DATA_ARRAY_LENGTH + 1) is not { } fields)
            return null;
        var data = new IAPShopCoinPackageData();
        data.ParseCommon(id, fields);
        var field = fields[MIN_UNPARSED_DATA_ARRAY_LENGTH];
        // The dot is tried first, so "1.5" reads the same under any culture. "1,5" fails there,
        // since this style allows no group separators, and is read again by the current culture:
        // 1.5 where the comma is the decimal sign, otherwise a FormatException that drops the
        // entry.
        data.multiplier = float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var dotted)
            ? dotted
            : float.Parse(field, NumberStyles.Float, CultureInfo.CurrentCulture);
        return data;
    }

    public override OfferCard GetOfferCard(int sectionOrder, int offerOrder) =>
        Fill(new CoinOfferCard { multiplier = multiplier }, sectionOrder, offerOrder);
}

public sealed class IAPShopDiamondPackageData : IAPShopItemBaseData
{
    public IAPShopFirstPurchaseLabelColor labelColor = IAPShopFirstPurchaseLabelColor.blue;

    /// <summary>False: the first-purchase doubling and its badges never apply to this product.</summary>
    public bool firstPurchaseLogic = true;

    public static IAPShopDiamondPackageData? Parse(IAPShopPackageID id, string text)
    {
        if (Fields(text, MIN_UNPARSED_DATA_ARRAY_LENGTH) is not { } fields)
            return null;
        var data = new IAPShopDiamondPackageData();
        data.ParseCommon(id, fields);
        // Fields 5 and 6 are optional. A record with only the five common fields keeps the blue
        // label and the first-purchase logic, and so does one whose extra fields cannot be read.
        if (fields.Length > 5)
        {
            if (Enum.TryParse<IAPShopFirstPurchaseLabelColor>(fields[5], out var color) && Enum.IsDefined(color))
                data.labelColor = color;
            else
                Log.Info($"color: Requested value '{fields[5]}' was not found.");
        }
        if (fields.Length > 6)
        {
            if (bool.TryParse(fields[6], out var logic))
                data.firstPurchaseLogic = logic;
            else
                Log.Info($"firstPurchaseLogic: String '{fields[6]}' was not recognized as a valid Boolean.");
        }
        return data;
    }

    public override OfferCard GetOfferCard(int sectionOrder, int offerOrder) =>
        Fill(new DiamondOfferCard { FirstPurchaseLabelColor = labelColor }, sectionOrder, offerOrder);
}

public sealed class IAPShopBundleData : IAPShopItemBaseData
{
    public IAPShopBundleColor color;

    /// <summary>None when field 6 does not name <paramref name="section"/>: the bundle belongs to the other section.</summary>
    public static IAPShopBundleData? Parse(IAPShopPackageID id, string text, int section)
    {
        // Needs seven fields: the five common ones, the colour at 5 and the sections at 6.
        if (Fields(text, MIN_UNPARSED_DATA_ARRAY_LENGTH + 2) is not { } fields)
            return null;
        var data = new IAPShopBundleData();
        data.ParseCommon(id, fields);
        if (Enum.TryParse<IAPShopBundleColor>(fields[5], out var color) && Enum.IsDefined(color))
            data.color = color;
        else
            Log.Info($"color: Requested value '{fields[5]}' was not found.");
        // This is a text search, so a field such as "1,2" places the bundle in both the diamond
        // and the coin table. The test comes after the common fields are parsed, so a bad number
        // there throws even for a bundle of the other section.
        return fields[6].Contains($"{section}", StringComparison.Ordinal) ? data : null;
    }

    public override OfferCard GetOfferCard(int sectionOrder, int offerOrder) =>
        Fill(new BundleOfferCard { Color = color }, sectionOrder, offerOrder);
}
