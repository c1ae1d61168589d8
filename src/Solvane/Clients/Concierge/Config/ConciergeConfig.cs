/*
 * Parses the concierge's parameter row and keeps the result in conciergeValues for later readers.
 */
namespace Solvane;

/// <summary>The delivered row of <see cref="ConciergeConfigGenerator"/>.</summary>
public static class ConciergeConfig
{
    public const string CONCIERGE_PARAMETERS = "conciergeParameters";
    /// <summary>
    /// Matches the layout in ConciergeConfigGenerator.Data, whose last value sits at index 34.
    /// </summary>
    public const int GROUPED_PARAMETERS_FIELD_AMOUNT = 35;

    public static ConciergeValue? conciergeValues;

    /// <summary>
    /// A row that can't be parsed makes the factory return null instead of a ConciergeValue.
    /// </summary>
    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref conciergeValues, () =>
            DeltaConfig.ParamsValueData.Parse(
                parameters.ReadText(CONCIERGE_PARAMETERS),
                GROUPED_PARAMETERS_FIELD_AMOUNT
            )
                is { } row
                ? new(row)
                : null
        );

    public sealed record ConciergeValue(DeltaConfig.ParamsValueData conciergeData)
    {
        public float[] GetConciergedData() => conciergeData.Parameters;
    }
}
