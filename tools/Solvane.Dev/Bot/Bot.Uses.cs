namespace Solvane.Dev;

public static partial class Bot
{
    static string? used;

    /// <summary>Notes that this turn's action used a feature of the game, for the table of first uses.</summary>
    static void Used(string feature) => used = feature;

    /// <summary>The feature that the last action used, answered once.</summary>
    static string? TakeUsed()
    {
        var feature = used;
        used = null;
        return feature;
    }
}
