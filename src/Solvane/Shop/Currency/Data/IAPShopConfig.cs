/*
 * Turns parameter maps into the tables that describe the currency shop. Each Initialize method
 * clears its own table and refills it, so calling it again replaces the earlier result. The two
 * package methods share Fill, which picks a parser by the prefix of the key and skips entries it
 * cannot use. The tables are static, so all readers see the latest fill.
 */
using System.Globalization;

namespace Solvane;

/// <summary>Which sections and packages the currency shop shows, and in which order, from a parameter map.</summary>
public static class IAPShopConfig
{
    /// <summary>
    /// Fill hands these numbers to the bundle parser, which looks for them in field 6 of the
    /// record; renumbering them would move bundles between tables.
    /// </summary>
    public enum SectionName
    {
        Diamonds = 1,
        Coins,
        Bundles,
    }

    public static readonly Dictionary<IAPShopSection, int> sections = [];
    public static readonly Dictionary<IAPShopPackageID, IAPShopBundleData> bundles = [];
    public static readonly Dictionary<IAPShopPackageID, IAPShopItemBaseData> coinPackages = [];
    public static readonly Dictionary<IAPShopPackageID, IAPShopItemBaseData> diamondPackages = [];

    /// <summary>A value that is not a whole number stops the fill; entries read before it stay.</summary>
    public static void InitializeSections(IReadOnlyDictionary<string, object> parameters)
    {
        sections.Clear();
        foreach (var (key, value) in parameters)
        {
            // TryParse also accepts digits, so IsDefined is needed to turn away a key such as "9";
            // the key "2" passes as sectionCoins.
            if (!Enum.TryParse<IAPShopSection>(key, out var section) || !Enum.IsDefined(section))
            {
                Log.Info($"Requested value '{key}' was not found.");
                continue;
            }
            sections[section] = int.Parse($"{value}", CultureInfo.InvariantCulture);
        }
    }

    public static void InitializeDimondsPackages(IReadOnlyDictionary<string, object> parameters) =>
        Fill(diamondPackages, parameters, (int)SectionName.Diamonds, "diamonds_", IAPShopDiamondPackageData.Parse);

    public static void InitializeCoinsPackages(IReadOnlyDictionary<string, object> parameters) =>
        Fill(coinPackages, parameters, (int)SectionName.Coins, "coins_", IAPShopCoinPackageData.Parse);

    static void Fill(
        Dictionary<IAPShopPackageID, IAPShopItemBaseData> table,
        IReadOnlyDictionary<string, object> parameters,
        int section,
        string prefix,
        Func<IAPShopPackageID, string, IAPShopItemBaseData?> parse
    )
    {
        table.Clear();
        foreach (var (key, value) in parameters)
        {
            // The try sits inside the loop so that one bad entry is logged and the rest are still
            // read.
            try
            {
                if (!Enum.TryParse<IAPShopPackageID>(key, out var id) || !Enum.IsDefined(id))
                    throw new ArgumentException($"Requested value '{key}' was not found.");
                var text = $"{value}";
                // Bundles are tested first because they may appear in either map. A known package
                // with the other table's prefix gives null and is passed over without a log.
                var data =
                    key.StartsWith("bundle_", StringComparison.Ordinal) ? IAPShopBundleData.Parse(id, text, section)
                    : key.StartsWith(prefix, StringComparison.Ordinal) ? parse(id, text)
                    : null;
                if (data is not null)
                    table[id] = data;
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                Log.Info(error.Message);
            }
        }
    }
}
