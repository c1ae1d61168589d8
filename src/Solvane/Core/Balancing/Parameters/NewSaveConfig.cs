/*
 * Reads the starting diamonds and coins into one record, so that both change together; if either
 * key is missing or unreadable, the record held before stays, and that is null until a first
 * success.
 */
namespace Solvane;

/// <summary>Delivered starting amounts for a new player.</summary>
public static class NewSaveConfig
{
    public const string NEW_SAVE_DIAMONDS_VALUE_PARAMETER = "newSaveDiamondsValue";
    public const string NEW_SAVE_COINS_VALUE_PARAMETER = "newSaveCoinsValue";

    public static NewSaveConfigValueData? NewSaveConfigValues;

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref NewSaveConfigValues, () =>
            new(
                parameters.ReadInt(NEW_SAVE_DIAMONDS_VALUE_PARAMETER),
                parameters.ReadInt(NEW_SAVE_COINS_VALUE_PARAMETER)
            )
        );

    public sealed record NewSaveConfigValueData(int DiamondsValue, int CoinsValue);
}
