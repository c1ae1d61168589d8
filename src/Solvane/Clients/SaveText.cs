using System.Globalization;

namespace Solvane;

/// <summary>Numbers as save strings hold them, whatever the device's number format.</summary>
public static class SaveText
{
    /// <summary>The text of a value that must not be below -1; anything else fails the save.</summary>
    public static string Checked(float value, string label) =>
        Checkers.CheckedAmount(value, -1, float.MaxValue, label).ToSaveText();

    public static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Old saves may hold the device's decimal mark.</summary>
    public static float Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : float.Parse(text, NumberStyles.Float, CultureInfo.CurrentCulture);
}
