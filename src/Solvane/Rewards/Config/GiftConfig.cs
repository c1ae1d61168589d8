/*
 * Parses the gift and treasure chest parameters once and then answers lookups by player level.
 * Initialize builds a complete GiftConfigValueData, whose field initializers read each parameter
 * text into a Table, and stores it in giftValues. The getters only pass the level to Table.At,
 * which finds the row and converts its values to integers. Choosing between the normal diamond
 * table and the two replacement ones is left to the caller, guided by the switches from
 * GetHCBonusData.
 */
using System.Globalization;

namespace Solvane;

/// <summary>What chapter gifts and treasure chests hold, by player level.</summary>
public static class GiftConfig
{
    /// <summary>
    /// Null until a configuration has been stored, so readers must allow for that.
    /// </summary>
    public static GiftConfigValueData? giftValues;

    /// <summary>A missing key is logged, and leaves the configuration as it was.</summary>
    public static void Initialize(Dictionary<string, object>? parameters) =>
        DeltaConfig.Replace(ref giftValues, () => new GiftConfigValueData(parameters ?? []));

    /// <summary>Each table answers a minimum, a maximum and a chance in percent.</summary>
    public sealed class GiftConfigValueData(Dictionary<string, object> parameters)
    {
        /// <summary>
        /// The one optional key: it is tested with ContainsKey before reading, and its absence
        /// gives a table built from empty text.
        /// </summary>
        const string EnhancedKey = "treasureEnhancedParameters";
        /// <summary>
        /// Four parts, so that GetHCBonusData still answers four switches, all off, when the
        /// parameter is empty.
        /// </summary>
        const string NoBonus = "0;0;0;0";

        /// <summary>
        /// This and the tables below are read during construction, so one missing required key
        /// stops the whole object from being built, rather than leaving a single table empty.
        /// </summary>
        readonly Table giftChapterObstacleToolsData = new(parameters.ReadText("giftChapterObstacleToolsParameters"));
        readonly Table giftChapterStorageToolsData = new(parameters.ReadText("giftChapterStorageToolsParameters"));
        readonly Table giftChapterDiamondsData = new(parameters.ReadText("giftChapterDiamondsParameters"));
        readonly Table giftChapterCoinsData = new(parameters.ReadText("giftChapterCoinsParameters"));
        readonly Table giftChapterUniversalTools = new(parameters.ReadText("giftChapterUniversalToolsParameters"));
        readonly Table giftChapterTicketData = new(parameters.ReadText("giftChapterTicketParameters"));
        readonly Table treasureChestObstacleToolsData = new(parameters.ReadText("treasureObstacleToolsParameters"));
        readonly Table treasureChestStorageToolsData = new(parameters.ReadText("treasureStorageToolsParameters"));
        readonly Table treasureChestDiamondsData = new(parameters.ReadText("treasureDiamondsParameters"));
        readonly Table treasureChestCoinsData = new(parameters.ReadText("treasureCoinsParameters"));
        readonly Table treasureChestUniversalToolsData = new(parameters.ReadText("treasureUniversalToolsParameters"));
        readonly Table treasureChestDiamondsAfterIAP = new(parameters.ReadText("treasureHCafterIAP"));
        readonly Table treasureChestDiamondsAfterSpendingDiamonds = new(parameters.ReadText("treasureHCafterUsage"));
        readonly Table treasureChestTicketData = new(parameters.ReadText("treasureTicketParameters"));
        readonly Table treasureChestEnhancedResourcesData = new(
            parameters.ContainsKey(EnhancedKey) ? parameters.ReadText(EnhancedKey) : ""
        );
        /// <summary>
        /// Only empty text is replaced. Other text is kept as it stands, and GetHCBonusData gives
        /// one entry per part: "1;x;0;1" becomes 1, 0, 0, 1, while "1;0" gives just two entries, so
        /// check the count before indexing.
        /// </summary>
        readonly string treasureHCbonusParams = parameters.ReadText("treasureHCbonusParams") is { Length: > 0 } text
            ? text
            : NoBonus;

        /// <summary>Seconds between treasure chests; 0 when the value is not a whole number.</summary>
        public int treasureSpawnInterval { get; } =
            int.TryParse(parameters.ReadText("treasureChestInterval"), out var seconds) ? seconds : 0;

        /// <summary>
        /// Like the other level getters, builds a new array on each call, and that array is empty
        /// when no row applies to the level.
        /// </summary>
        public int[] GetChapterObstacleToolForLevel(int level) => giftChapterObstacleToolsData.At(level);

        public int[] GetChapterStorageToolsForLevel(int level) => giftChapterStorageToolsData.At(level);

        public int[] GetChapterDiamondsForLevel(int level) => giftChapterDiamondsData.At(level);

        public int[] GetChapterCoinsForLevel(int level) => giftChapterCoinsData.At(level);

        public int[] GetChapterUniversalToolsForLevel(int level) => giftChapterUniversalTools.At(level);

        public int[] GetChapterTicketResourcesDataForLevel(int level) => giftChapterTicketData.At(level);

        public int[] GetTreasureChestObstacleToolForLevel(int level) => treasureChestObstacleToolsData.At(level);

        public int[] GetTreasureChestStorageToolsForLevel(int level) => treasureChestStorageToolsData.At(level);

        /// <summary>
        /// The ordinary diamond table, used when neither bonus switch replaces it.
        /// </summary>
        public int[] GetTreasureChestDiamondsForLevel(int level) => treasureChestDiamondsData.At(level);

        public int[] GetTreasureChestCoinsForLevel(int level) => treasureChestCoinsData.At(level);

        public int[] GetTreasureChestUniversalToolsForLevel(int level) => treasureChestUniversalToolsData.At(level);

        /// <summary>
        /// Does not look at the switches itself: the first entry of GetHCBonusData says whether
        /// this table applies after a purchase.
        /// </summary>
        public int[] GetTreasureChestDiamondsAfterIAPForLevel(int level) => treasureChestDiamondsAfterIAP.At(level);

        /// <summary>
        /// The counterpart after spending diamonds, governed by the third entry of GetHCBonusData.
        /// </summary>
        public int[] GetTreasureChestDiamondsAfterSpendingDiamondsForLevel(int level) =>
            treasureChestDiamondsAfterSpendingDiamonds.At(level);

        public int[] GetTreasureChestTicketResourcesDataForLevel(int level) => treasureChestTicketData.At(level);

        /// <summary>Empty when chests hold no enhancements.</summary>
        public int[] GetTreasureChestEnhancedResourcesDataForLevel(int level) =>
            treasureChestEnhancedResourcesData.At(level);

        /// <summary>
        /// Four switches: after a purchase, use its diamond table, and keep the chest's other parts; then the same two
        /// after spending diamonds. A part that is not a whole number is a switch left off.
        /// </summary>
        public List<int> GetHCBonusData() =>
            [
                .. treasureHCbonusParams
                    .Split(';')
                    .Select(part =>
                        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var flag) ? flag : 0
                    ),
            ];
    }

    /// <summary>
    /// One parameter text split into rows by level, each asked for three values. Parsing happens
    /// once, in the field initializer; lookups only search the result.
    /// </summary>
    sealed class Table(string text)
    {
        /// <summary>
        /// May be null when the text yields no rows; At passes that on to RowAtOrBelow and still
        /// answers an array.
        /// </summary>
        readonly List<DeltaConfig.LevelParamsValueData>? rows = DeltaConfig.GetUnParsedLevelParamsValueList(
            text,
            amount: 3
        );

        /// <summary>
        /// Uses the row for this level or one below it, so levels between rows share the lower one:
        /// with rows at 5 and 10, level 7 reads row 5. A null row becomes an empty array, never
        /// null, so callers must check the length before reading minimum, maximum and chance.
        /// </summary>
        public int[] At(int level) => [.. (rows.RowAtOrBelow(level) ?? []).Select(value => Numbers.ToInt(value))];
    }
}
