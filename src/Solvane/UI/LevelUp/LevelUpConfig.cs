/*
 * Reads the level 6 reward text from the parameters and keeps it parsed in levelUpValues, which is
 * null until Initialize has run.
 */
namespace Solvane;

/// <summary>The delivered rewards of level 6.</summary>
public static class LevelUpConfig
{
    public const string CONCIERGE_PARAMETERS = "enhancementLevel6Rewards";
    public const int GROUPED_PARAMETERS_FIELD_AMOUNT = 3;

    public static LevelUpValue? levelUpValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref levelUpValues, () => LevelUpValue.Parse(parameters.ReadText(CONCIERGE_PARAMETERS)));

    public sealed record LevelUpValue(DeltaConfig.ParamsValueData levelUpData)
    {
        /// <summary>
        /// Gives null, not an empty value, when the text yields no row.
        /// </summary>
        public static LevelUpValue? Parse(string? text) =>
            DeltaConfig.ParamsValueData.Parse(text, GROUPED_PARAMETERS_FIELD_AMOUNT) is { } row ? new(row) : null;
    }
}
