/*
 * Remote parameters are turned into one row of three whole numbers per room tag, kept separately
 * for normal and premium treatments. Initialize hands the parsing to DeltaConfig.Replace, which
 * fills treatmentRoomValues. Callers then ask GetConfigForTreatment for a row and must be ready
 * for null.
 */
namespace Solvane;

/// <summary>Remote bounds of treatment times per room: minimum, maximum and step in seconds.</summary>
public static class TreatmentRoomConfig
{
    /// <summary>
    /// Null until a configuration has been stored, so readers have to check it.
    /// </summary>
    public static TreatmentRoomValueConfig? treatmentRoomValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref treatmentRoomValues, () => TreatmentRoomValueConfig.Parse(parameters));

    public record TreatmentRoomValueConfig(
        Dictionary<string, TreatmentRoomValueData?> normalTreatmentsConfigs,
        Dictionary<string, TreatmentRoomValueData?> premiumTreatmentsConfigs
    )
    {
        const int ValuesPerRow = 3;

        /// <summary>The keys are spelt as the remote data spells them.</summary>
        static readonly (string Tag, string Key)[] Rows =
        [
            ("Aromatherapy", "treatmentRoomConfigAromatherapy"),
            ("BodyWraps", "treatmentRoomConfigBodyWraps"),
            ("FacialCare", "treatmentRoomConfigFacialCare"),
            ("FootSpa", "treatmentRoomConfigFootSpa"),
            ("Hairdresser", "treatmentRoomConfigHairdresser"),
            ("HotTub", "treatmentRoomConfigHotTube"),
            ("MakeUpArtist", "treatmentRoomConfigMakeUpArtists"),
            ("Massage", "treatmentRoomConfigMassage"),
            ("NailArtist", "treatmentRoomConfigNailArtist"),
            ("Sauna", "treatmentRoomConfigSauna"),
            ("ScrubPeeling", "treatmentRoomConfigSrubPeeling"),
            ("Waxing", "treatmentRoomConfigWaxing"),
        ];

        public static TreatmentRoomValueConfig Parse(Dictionary<string, object> parameters) =>
            new(GetConfig(parameters, "w_"), GetConfig(parameters, ""));

        public static Dictionary<string, TreatmentRoomValueData?> GetConfig(
            Dictionary<string, object> parameters,
            string prefix
        ) =>
            Rows.ToDictionary(
                row => row.Tag,
                row => TreatmentRoomValueData.Parse(parameters.ReadText(prefix + row.Key), ValuesPerRow)
            );

        /// <summary>
        /// Null has three causes: another treatment type, an unknown tag, or a row that could not
        /// be parsed. The array is the stored one, so changing it would change the configuration.
        /// </summary>
        public int[]? GetConfigForTreatment(BeautyPackConfig.TreatmentType type, string tag) =>
            type switch
            {
                BeautyPackConfig.TreatmentType.Relax => premiumTreatmentsConfigs.GetValueOrDefault(tag)?.Parameters,
                BeautyPackConfig.TreatmentType.Wave => normalTreatmentsConfigs.GetValueOrDefault(tag)?.Parameters,
                _ => null,
            };
    }

    public record TreatmentRoomValueData(int[] Parameters)
    {
        /// <summary>
        /// A null from the shared parser is passed on; otherwise the values are converted to whole
        /// numbers in their given order, which readers rely on to tell them apart.
        /// </summary>
        public static TreatmentRoomValueData? Parse(string? text, int count) =>
            DeltaConfig.ParamsValueData.Parse(text, count) is { } row
                ? new([.. row.Parameters.Select(value => Numbers.ToInt(value))])
                : null;
    }
}
