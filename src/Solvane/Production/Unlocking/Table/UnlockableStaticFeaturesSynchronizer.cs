/*
 * Holds the one unlock table in memory and turns its progress into save text and back.
 * LoadFromString first rebuilds the table from LockedFeaturesDataHolder, then LoadPiece lays the
 * saved status and counters over it. Times and prices are not saved, so they follow the current
 * configuration after each load.
 */
using System.Globalization;

namespace Solvane;

/// <summary>The player's unlock table and its save text: <c>feature@status#secondsLeft#advertisements!</c> for every feature.</summary>
public sealed class UnlockableStaticFeaturesSynchronizer
{
    public const int DEFAULT_UNLOCK_TIME = 3600;

    /// <summary>
    /// Keeps the order of insertion, so the save text lists the features in the order of the enum's
    /// values.
    /// </summary>
    readonly OrderedDictionary<LockedFeature, UnlockableData> unlockableFeatureData = [];

    public static UnlockableStaticFeaturesSynchronizer Instance { get; } = new();

    public IReadOnlyDictionary<LockedFeature, UnlockableData> GetFeaturesDictionary() => unlockableFeatureData;

    /// <summary>
    /// An entry may read "bridge@unlocking#120#1!". Status and feature are saved by name, so
    /// renaming a member makes LoadPiece reject its old pieces.
    /// </summary>
    public string SaveToString() =>
        string.Concat(
            unlockableFeatureData.Select(entry =>
                FormattableString.Invariant(
                    $"{entry.Key}@{entry.Value.status}#{entry.Value.timeToUnlockLeft}#{entry.Value.timesSpeededUpWithAd}!"
                )
            )
        );

    public void LoadFromString(string? saveString)
    {
        unlockableFeatureData.Clear();
        // Has to come before the pieces are read, because LoadPiece only changes entries that
        // exist. A feature the save does not mention stays locked with 0 seconds left.
        LockedFeaturesDataHolder.GetLockedFeaturesDataFromDelta(unlockableFeatureData);
        if (string.IsNullOrEmpty(saveString))
        {
            // Only a missing or empty save gets this start value, whatever each entry's own
            // unlockingTime is.
            foreach (var entry in unlockableFeatureData.Values)
                entry.timeToUnlockLeft = DEFAULT_UNLOCK_TIME;
            return;
        }

        // Each piece ends in '!', so the split leaves an empty last piece that must be dropped.
        foreach (var piece in saveString.Split('!', StringSplitOptions.RemoveEmptyEntries))
            LoadPiece(piece.Split('@'));
    }

    void LoadPiece(string[] parts)
    {
        UnlockableData entry;
        try
        {
            // The table holds every member by now, so only an unknown name can fail here; that
            // piece is logged and skipped, and the others still load.
            entry = unlockableFeatureData[LockedFeaturesDataHolder.ToEnum<LockedFeature>(parts[0])];
        }
        catch (FormatException error)
        {
            Log.Error($"Exception while parsing LockedFeature enum.\n{error.StackTrace}");
            return;
        }

        // A damaged piece keeps what it can: a status that reads stays, a number that does not keeps the entry's own.
        var values = parts.ElementAtOrDefault(1)?.Split('#') ?? [];
        if (!Enum.GetNames<UnlockableData.FeatureStatus>().Contains(values.ElementAtOrDefault(0)))
        {
            Log.Error(
                $"The saved unlock of {parts[0]} is damaged: \"{string.Join('@', parts)}\"; it is left as it starts."
            );
            return;
        }
        entry.status = LockedFeaturesDataHolder.ToEnum<UnlockableData.FeatureStatus>(values[0]);
        // Each number stands alone: "bridge@unlocking#x#2" sets the status and 2 advertisements
        // and leaves the time at 0.
        if (Number(values, 1) is { } left)
            entry.timeToUnlockLeft = left;
        if (Number(values, 2) is { } advertisements)
            entry.timesSpeededUpWithAd = advertisements;
    }

    static int? Number(string[] values, int index) =>
        int.TryParse(
            values.ElementAtOrDefault(index),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : null;
}
