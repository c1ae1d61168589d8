using Topten.RichTextKit;

namespace GameEngine;

/// <summary>
/// Closes up the digits of a number. Some faces give one digit much wider side bearings than the rest (Quicksand's 4 has
/// twice the others'), so "44" reads like "4 4". Between two digits, or a digit and the comma or point inside a number,
/// no gap is let wider than twice the face's usual digit bearing.
/// </summary>
static class NumberSpacing
{
    const string Digits = "0123456789";
    const string Separators = ",.";
    const float MeasureSize = 1000;

    static readonly Dictionary<SKTypeface, Face> Faces = [];

    /// <summary>How far each glyph of a line moves left, and how much narrower the line becomes.</summary>
    public static (Dictionary<FontRun, float[]> Shifts, float Closed) Close(TextLine line)
    {
        var shifts = new Dictionary<FontRun, float[]>();
        var (closed, previous) = (0f, (Kind: '\0', Right: 0f));
        foreach (var run in line.Runs)
        {
            var shift = new float[run.Glyphs.Length];
            shifts[run] = shift;
            if (run.RunKind != FontRunKind.Normal || run.Direction != TextDirection.LTR || run.Glyphs.Length == 0)
            {
                previous = default;
                Array.Fill(shift, closed);
                continue;
            }
            var face = FaceOf(run.Typeface);
            var size = run.Style.FontSize;
            for (var i = 0; i < run.Glyphs.Length; i++)
            {
                var kind = Kind(run.CodePoints[run.Clusters[i] - run.Start]);
                var (left, right) = kind == '\0' ? default : face.Bearings(run.Glyphs[i]);
                if (kind != '\0' && previous.Kind != '\0' && (kind == 'd' || previous.Kind == 'd'))
                    closed += Math.Max(0, previous.Right + left * size - face.WidestGap * size);
                shift[i] = closed;
                previous = (kind, right * size);
            }
        }
        return (shifts, closed);
    }

    static char Kind(int codePoint) =>
        codePoint > char.MaxValue ? '\0'
        : Digits.Contains((char)codePoint) ? 'd'
        : Separators.Contains((char)codePoint) ? 's'
        : '\0';

    static Face FaceOf(SKTypeface typeface)
    {
        lock (Faces)
        {
            if (!Faces.TryGetValue(typeface, out var face))
                Faces[typeface] = face = new(typeface);
            return face;
        }
    }

    /// <summary>Side bearings as shares of the size.</summary>
    sealed class Face
    {
        readonly SKFont font;
        readonly Dictionary<ushort, (float Left, float Right)> bearings = [];

        public Face(SKTypeface typeface)
        {
            font = new SKFont(typeface, MeasureSize) { Subpixel = true, Hinting = SKFontHinting.None };
            var digits = font.GetGlyphs(Digits);
            var sides = digits
                .SelectMany(glyph => Bearings(glyph) is var (l, r) ? new[] { l, r } : [])
                .Order()
                .ToArray();
            WidestGap = 2 * (sides[sides.Length / 2 - 1] + sides[sides.Length / 2]) / 2;
        }

        public float WidestGap { get; }

        public (float Left, float Right) Bearings(ushort glyph)
        {
            lock (bearings)
            {
                if (!bearings.TryGetValue(glyph, out var sides))
                {
                    var advance = font.GetGlyphWidths([glyph], out var bounds)[0];
                    sides = bounds[0].IsEmpty
                        ? default
                        : (bounds[0].Left / MeasureSize, (advance - bounds[0].Right) / MeasureSize);
                    bearings[glyph] = sides;
                }
                return sides;
            }
        }
    }
}
