/*
 * Carries a colour as four floats and converts it to and from SKColor and hex text. Hex and
 * TryParse read packed digits by way of SKColor, while ToHex and the conversion to SKColor share
 * Byte. Channels are clamped only in Byte, so a colour may hold values outside 0 to 1 until then.
 */
namespace GameEngine;

/// <summary>Channels from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    /// <summary>
    /// The default value skips the constructor's alpha of 1, so alpha is 0 too.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => ((Color)new SKColor(rgb)).WithAlpha(alpha);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA"; the "#" is optional.</summary>
    public static bool TryParse(string text, out Color color)
    {
        var digits = text.AsSpan().TrimStart('#');
        color = default;
        if (
            digits.Length is not (6 or 8)
            || !uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value)
        )
            return false;
        // With eight digits the low byte is alpha: "FF000080" gives 0xFF0000 and 128 / 255, about
        // 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xFF) / 255f);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) =>
        new(Numbers.Lerp(a.R, b.R, t), Numbers.Lerp(a.G, b.G, t), Numbers.Lerp(a.B, b.B, t), Numbers.Lerp(a.A, b.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static implicit operator Color(SKColor c) =>
        new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBB", or "RRGGBBAA", as rich text wants it after the "#".</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(withAlpha ? $"{Byte(A):X2}" : "")}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to nearest: 0.5 becomes 127.5, then 128.
    /// </summary>
    static byte Byte(float channel) => (byte)(Numbers.Clamp01(channel) * 255 + 0.5f);
}
