using System.Globalization;

namespace Solvane;

/// <summary>Reads a number in a given format, and failing that in the current culture's.</summary>
public static class FloatParserHelper
{
    private const NumberStyles DefaultStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static float Parse(string text, IFormatProvider formatProvider) =>
        float.TryParse(text, DefaultStyle, formatProvider, out var value) ? value : float.Parse(text);

    /// <summary>Only a style that no float can have falls back to the current culture.</summary>
    public static bool TryParse(string? text, NumberStyles numberStyle, IFormatProvider formatProvider, out float value)
    {
        try
        {
            return float.TryParse(text, numberStyle, formatProvider, out value);
        }
        catch (ArgumentException)
        {
            return float.TryParse(text, out value);
        }
    }
}
