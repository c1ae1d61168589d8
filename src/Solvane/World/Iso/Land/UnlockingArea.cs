/*
 * Carries the countdown and price of a paid piece, and turns them into one '!'-separated line of
 * text and back. The order of the parts is the save format, so both methods must agree on it.
 */
using System.Globalization;

namespace Solvane;

/// <summary>A piece of land that has been paid for and not yet unwrapped.</summary>
public sealed class UnlockingArea
{
    const char Separator = '!';

    public int areaId;
    public float unlockingTimeLeft;
    public float unlockingTime;
    public int expansionCost;

    public string SaveToString() =>
        string.Join(Separator, areaId, unlockingTimeLeft.ToSaveText(), unlockingTime.ToSaveText(), expansionCost);

    /// <summary>
    /// Empty text means no record. Missing trailing parts become zero: "3!40!60" gives area 3, 40
    /// of 60 seconds left and cost 0. A part that is present but no number throws.
    /// </summary>
    public static UnlockingArea? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var parts = text.Split(Separator);
        T Part<T>(int index)
            where T : struct, IParsable<T> =>
            index < parts.Length ? T.Parse(parts[index], CultureInfo.InvariantCulture) : default;
        return new()
        {
            areaId = Part<int>(0),
            unlockingTimeLeft = Part<float>(1),
            unlockingTime = Part<float>(2),
            expansionCost = Part<int>(3),
        };
    }
}
