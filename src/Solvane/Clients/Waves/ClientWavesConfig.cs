/*
 * Turns a flat dictionary of parameters into tables per room type and answers how long the next
 * wave of a type takes. Initialize builds a ClientWavesConfigValueData, whose fields each gather
 * the keys with one prefix through ByRoomType. Readers go through InstalledOrDefault, which
 * installs the built-in parameters when nothing is there yet. The interval lookups also depend on
 * the player's current level, which they read from GameState themselves.
 */
using LevelRows = System.Collections.Generic.List<Solvane.DeltaConfig.LevelParamsValueData>;

namespace Solvane;

/// <summary>The seconds between clients, per room type, player level and wave number.</summary>
public static class ClientWavesConfig
{
    public static ClientWavesConfigValueData? clientWavesConfigValues;

    /// <summary>The remote values if any have arrived, else the built-in ones.</summary>
    public static ClientWavesConfigValueData? InstalledOrDefault
    {
        get
        {
            // The built-in values land in the same field as the remote ones, so once it is filled
            // the fallback is not asked again. The result is still null when there are no built-in
            // values either, and callers must allow for that.
            if (
                clientWavesConfigValues == null
                && ResourcesHolder.val.algorithmHolderDatabase.GetDefaultClientWaveConfigFallback() is { } builtIn
            )
                Initialize(builtIn);
            return clientWavesConfigValues;
        }
    }

    public static void Initialize(Dictionary<string, object> parameters) =>
        DeltaConfig.Replace(ref clientWavesConfigValues, () => new(parameters));

    /// <summary>The values of the keys that are a prefix followed by a room type's name.</summary>
    internal static Dictionary<TreatmentRoomType, T> ByRoomType<T>(
        Dictionary<string, object> parameters,
        string prefix,
        Func<string, T?> parse
    )
    {
        Dictionary<TreatmentRoomType, T> values = [];
        foreach (var type in Enum.GetValues<TreatmentRoomType>())
        {
            // A type whose key is missing, or whose text parses to null, gets no entry at all, so
            // lookups must treat an absent type as normal.
            if (parameters.ContainsKey(prefix + type) && parse(parameters.ReadText(prefix + type)) is { } value)
                values[type] = value;
        }
        return values;
    }

    public class ClientWavesConfigValueData(Dictionary<string, object> parameters)
    {
        public readonly Dictionary<TreatmentRoomType, LevelRows> intervals = Tables(parameters, "waveIntervalValue_");
        public readonly Dictionary<TreatmentRoomType, LevelRows> discard_intervals = Tables(
            parameters,
            "waveDiscardIntervalValue_"
        );
        public readonly Dictionary<TreatmentRoomType, LevelRows> clientIncrementValues = Tables(
            parameters,
            "waveClientIncrementValue_"
        );
        public readonly Dictionary<TreatmentRoomType, int> defaultClientValues = ByRoomType(
            parameters,
            "waveDefaultClientAmout_",
            SaveText.Int
        );
        public readonly Dictionary<TreatmentRoomType, int> waveIncrementDiv = ByRoomType(
            parameters,
            "waveIncrementDiv_",
            SaveText.Int
        );

        public bool GetWaveInterval(TreatmentRoomType type, int counter, out int value) =>
            GetWaveDataForMinimumLevel(intervals, type, counter, out value);

        public bool GetWaveDiscardInterval(TreatmentRoomType type, int counter, out int value) =>
            GetWaveDataForMinimumLevel(discard_intervals, type, counter, out value);

        /// <summary>
        /// Needs a row for exactly this level, unlike the interval lookups, which accept the
        /// nearest earlier row. A type without a table gives false.
        /// </summary>
        public bool HasSetIncrementDataForCurrentLevel(TreatmentRoomType type, int level) =>
            clientIncrementValues.GetValueOrDefault(type)?.Exists(row => row.Level == level) ?? false;

        static Dictionary<TreatmentRoomType, LevelRows> Tables(Dictionary<string, object> parameters, string prefix) =>
            ByRoomType(parameters, prefix, text => DeltaConfig.GetUnParsedLevelParamsValueList(text));

        /// <summary>Waves beyond the row's last value keep using it.</summary>
        static bool GetWaveDataForMinimumLevel(
            Dictionary<TreatmentRoomType, LevelRows> table,
            TreatmentRoomType type,
            int counter,
            out int value
        )
        {
            var level = GameState.Instance.actualLevel;
            // FindLast goes by list order, so the rows must be in ascending level order for this
            // to be the nearest row at or below the player's level. With rows for levels 1, 5 and
            // 10, a player at level 7 gets the row for 5. No table or no such row gives an empty
            // array.
            var seconds = table.GetValueOrDefault(type)?.FindLast(row => row.Level <= level)?.Parameters ?? [];
            var found = counter >= 0 && seconds.Length > 0;
            // With the values 60, 120 and 300, counter 1 gives 120 and counter 5 is held at index
            // 2, giving 300. A negative counter or an empty row gives 0 and false.
            value = found ? (int)seconds[Math.Min(counter, seconds.Length - 1)] : 0;
            return found;
        }
    }
}
