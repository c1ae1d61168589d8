using System.Globalization;

namespace Solvane;

/// <summary>
/// The checks that another player's save passes before the map is taken down for it. It is outside input: what the
/// map needs to stand, and the host bar to show, must hold. What the placed objects hold is checked after the rebuild,
/// by a save pass over the visited map that writes nothing.
/// </summary>
public static class VisitedSave
{
    const int HighestLevel = 999;

    /// <summary>Why the record cannot be visited, or none. An expected identifier that is empty is not compared.</summary>
    public static string? Problem(Save save, string expectedId)
    {
        if (save is null)
            return "there is no save";
        if (expectedId != "" && save.ID != expectedId)
            return $"the save names itself \"{save.ID}\", not \"{expectedId}\"";
        if (save.Level is < 1 or > HighestLevel)
            return $"level {save.Level} is no level";
        if (!int.TryParse(save.version, NumberStyles.None, CultureInfo.InvariantCulture, out var version))
            return $"the version \"{save.version}\" is not a whole number";
        // A save from a newer build may hold what this one cannot read.
        if (version > int.Parse(LoadingGame.version, CultureInfo.InvariantCulture))
            return $"the version {version} is newer than this build's {LoadingGame.version}";
        // The map would take these in bounds without a word; a save pass would refuse them as they stand.
        if (
            save.ReceptionLevel
            is < SolvaneAreasMapController.MinReceptionLevel
                or > SolvaneAreasMapController.MaxReceptionLevel
        )
            return $"reception level {save.ReceptionLevel} is no level";
        if (save.buildedTilesCount < 0 || save.ZededadudSlots < 0)
            return "a count is negative";
        if (save.SolvaneName is { } name && !IsName(name))
            return "the resort's name is not one a player can give";
        try
        {
            // A value that no copy can hold, such as an infinite number, is as bad as a failed check.
            SaveFormat.ToJson(save);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or InvalidOperationException)
        {
            return error.Message;
        }
        return null;
    }

    static bool IsName(string name) =>
        new StringInfo(name).LengthInTextElements is >= 1 and var length
        && length <= ResortNamePopup.NameCharLimit
        && !name.Any(char.IsControl);
}
