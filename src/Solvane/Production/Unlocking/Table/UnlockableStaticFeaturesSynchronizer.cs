using System.Globalization;

namespace Solvane;

/// <summary>The player's unlock table and its save text: <c>feature@status#secondsLeft#advertisements!</c> for every feature.</summary>
public sealed class UnlockableStaticFeaturesSynchronizer
{
    public const int DEFAULT_UNLOCK_TIME = 3600;

    readonly OrderedDictionary<LockedFeature, UnlockableData> unlockableFeatureData = [];

    public static UnlockableStaticFeaturesSynchronizer Instance { get; } = new();

    public IReadOnlyDictionary<LockedFeature, UnlockableData> GetFeaturesDictionary() => unlockableFeatureData;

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
        LockedFeaturesDataHolder.GetLockedFeaturesDataFromDelta(unlockableFeatureData);
        if (string.IsNullOrEmpty(saveString))
        {
            foreach (var entry in unlockableFeatureData.Values)
                entry.timeToUnlockLeft = DEFAULT_UNLOCK_TIME;
            return;
        }

        foreach (var piece in saveString.Split('!', StringSplitOptions.RemoveEmptyEntries))
            LoadPiece(piece.Split('@'));
    }

    void LoadPiece(string[] parts)
    {
        UnlockableData entry;
        try
        {
            entry = unlockableFeatureData[LockedFeaturesDataHolder.ToEnum<LockedFeature>(parts[0])];
        }
        catch (FormatException error)
        {
            Log.Error($"Exception while parsing LockedFeature enum.\n{error.StackTrace}");
            return;
        }

        var values = parts[1].Split('#');
        entry.status = LockedFeaturesDataHolder.ToEnum<UnlockableData.FeatureStatus>(values[0]);
        entry.timeToUnlockLeft = int.Parse(values[1], CultureInfo.InvariantCulture);
        if (values.Length > 2)
            entry.timesSpeededUpWithAd = int.Parse(values[2], CultureInfo.InvariantCulture);
    }
}
