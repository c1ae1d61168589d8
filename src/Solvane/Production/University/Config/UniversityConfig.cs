/*
 * Turns the delivered parameters into rows of floats for the university. Initialize passes the
 * parser to DeltaConfig.Replace together with the shared universityValues, and the Get methods
 * read rows from the result, giving null where there is none. The fallbacks class holds generators
 * for the same three kinds of row.
 */
namespace Solvane;

/// <summary>The delivered rows of the three university generators.</summary>
public static class UniversityConfig
{
    public const string UNIVERSITY_UPGRADE_CHANCE_PARAMETERS = "universityUpgradeChanceParameters";
    public const string UNIVERSITY_MAIN_PARAMETERS = "universityMainParameters";
    public const string UNIVERSITY_TREATMENT_PARAMETERS = "universityTreatmentParameters_";
    /// <summary>
    /// Each field amount must match the layout of its generator's Data: here four groups of 3.
    /// </summary>
    public const int GROUPED_CHANCE_PARAMETERS_FIELD_AMOUNT = 12;
    /// <summary>
    /// Eight pairs and three triples: 16 + 9 = 25.
    /// </summary>
    public const int GROUPED_MAIN_PARAMETERS_FIELD_AMOUNT = 25;
    /// <summary>
    /// One single value, one pair, six triples and five star levels: 1 + 2 + 18 + 5 = 26.
    /// </summary>
    public const int GROUPED_TREATMENT_FIELD_AMOUNT = 26;

    public static UniversityValueData? universityValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref universityValues, () => UniversityValueData.Parse(parameters));

    public sealed record UniversityValueData(
        List<DeltaConfig.LevelParamsValueData> upgradeChanceData,
        DeltaConfig.ParamsValueData? mainData,
        Dictionary<TreatmentRoomType, DeltaConfig.ParamsValueData?> treatmentDict
    )
    {
        /// <summary>
        /// A room's key is the prefix followed by its enum name, so renaming a room changes the key
        /// that is looked up. Every room gets an entry, whose value may be null.
        /// </summary>
        public static UniversityValueData Parse(Dictionary<string, object> parameters) =>
            new(
                DeltaConfig.GetUnParsedLevelParamsValueList(
                    parameters,
                    UNIVERSITY_UPGRADE_CHANCE_PARAMETERS,
                    GROUPED_CHANCE_PARAMETERS_FIELD_AMOUNT
                ),
                DeltaConfig.ParamsValueData.Parse(
                    parameters.ReadText(UNIVERSITY_MAIN_PARAMETERS),
                    GROUPED_MAIN_PARAMETERS_FIELD_AMOUNT
                ),
                Enum.GetValues<TreatmentRoomType>()
                    .ToDictionary(
                        room => room,
                        room =>
                            DeltaConfig.ParamsValueData.Parse(
                                parameters.GetValueOrDefault(UNIVERSITY_TREATMENT_PARAMETERS + room)?.ToString(),
                                GROUPED_TREATMENT_FIELD_AMOUNT
                            )
                    )
            );

        /// <summary>
        /// Takes the last row in list order whose level is not above the given one, so rows must
        /// stand in ascending order. With rows for 1, 10 and 20, level 15 gets the row for 10; a
        /// level below them all gets null.
        /// </summary>
        public float[]? GetGroupedUpgradeChanceForLevel(int level) =>
            upgradeChanceData.FindLast(row => row.Level <= level)?.Parameters;

        public float[]? GetGroupedMainData() => mainData?.Parameters;

        /// <summary>
        /// Null both for a room without an entry and for an entry without a row.
        /// </summary>
        public float[]? GetGroupedTreatmentData(TreatmentRoomType treatmentRoomType) =>
            treatmentDict.GetValueOrDefault(treatmentRoomType)?.Parameters;
    }
}

/// <summary>The authored rows of the university.</summary>
public sealed class UniversityConfigFallbacks
{
    public List<UniversityConfigGenerator> upgradeChanceFallbacks = [];
    public List<TreatmentFallback> universityTreatmentFallbacks = [];
    public UniversityConfigGenerator defaultUpgradeChanceFallback = new();
    public UniversityTreatmentConfigGenerator defaultUniversityTreatmentFallbacks = new();
    public UniversityMainConfigGenerator defaultUniversityMainConfigGenerator = new();

    public sealed record TreatmentFallback(
        TreatmentRoomType treatmentRoomType,
        UniversityTreatmentConfigGenerator fallback
    );
}
