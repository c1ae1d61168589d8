/*
 * Stores the jackpot advertisement's remote numbers as one array, which Initialize has parsed from
 * a single text through DeltaConfig.Replace.
 */
namespace Solvane;

/// <summary>Remote amounts, cooldowns and limits of the jackpot advertisement.</summary>
public static class JackpotAdConfig
{
    /// <summary>
    /// Starts as null, so readers must allow for there being no values.
    /// </summary>
    public static JackpotAdValue? jackpotAdValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref jackpotAdValues, () => JackpotAdValue.Parse(parameters));

    public record JackpotAdValue(DeltaConfig.ParamsValueData jackpotAdData)
    {
        public const string JACKPOT_AD_PARAMETERS = "jackpotAdParameters";
        public const int GROUPED_PARAMETERS_FIELD_AMOUNT = 64;

        /// <summary>
        /// Gives null when the text does not parse, so a JackpotAdValue that exists has its data.
        /// </summary>
        public static JackpotAdValue? Parse(Dictionary<string, object> parameters) =>
            DeltaConfig.ParamsValueData.Parse(
                parameters.ReadText(JACKPOT_AD_PARAMETERS),
                GROUPED_PARAMETERS_FIELD_AMOUNT
            )
                is { } data
                ? new(data)
                : null;

        public float[] GetJackpotAdData() => jackpotAdData.Parameters;
    }
}
