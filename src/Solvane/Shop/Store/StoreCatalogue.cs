using System.Globalization;

namespace Solvane;

/// <summary>What the desktop store sells and at what price, read from "shop/store.json".</summary>
public sealed class StoreCatalogue
{
    public const string File = "shop/store.json";

    public sealed record Product(string id, decimal price);

    public List<Product> products = [];

    /// <summary>The decorations that packs grant, by the purchase controller's field names, as catalogue tags.</summary>
    public Dictionary<string, string> packDecorations = [];

    static StoreCatalogue? loaded;

    public static StoreCatalogue Current => loaded ??= ContentFiles.Load(File, LaunchContent.Read.StoreCatalogue);

    /// <summary>A price as the player writes money, in the currency of the player's region.</summary>
    public static string FormatPrice(decimal price)
    {
        var culture = CultureInfo.CurrentCulture;
        if (culture.NumberFormat.CurrencySymbol == "¤")
            culture = CultureInfo.GetCultureInfo("en-US");
        return price.ToString("C", culture);
    }
}
