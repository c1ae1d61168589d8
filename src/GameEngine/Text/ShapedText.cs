using Topten.RichTextKit;

namespace GameEngine;

/// <summary>A text broken into lines and glyphs. Its coordinates start at the top left of its widest line, with y down.</summary>
sealed class ShapedText
{
    /// <summary>An em space keeps the place of an inline picture.</summary>
    const string SpritePlace = "\u2003";
    const float SpriteSize = 1.15f;

    readonly TextBlock block = new() { FontMapper = Fonts.Mapper };
    readonly Dictionary<IStyle, TextSpan> spanOfStyle = [];
    readonly Dictionary<FontRun, float[]> closings = [];
    readonly Dictionary<TextLine, float> closedOfLine = [];
    readonly TextFormat format;

    public ShapedText(
        string text,
        TextFormat format,
        bool literal,
        float maxWidth = float.PositiveInfinity,
        float scale = 1,
        bool wholePhrases = true
    )
    {
        this.format = format;
        Scale = scale;
        WholePhrases = wholePhrases;
        Size = FallbackFonts.Shaping(text, () => Layout(text, literal, maxWidth));
    }

    /// <summary>Whether the phrases of a script without blanks are kept whole (<see cref="LineBreaks"/>).</summary>
    bool WholePhrases { get; }

    Vector2 Layout(string text, bool literal, float maxWidth)
    {
        block.MaxWidth = float.IsFinite(maxWidth) ? Math.Max(1, maxWidth) : null;
        block.Alignment = TextAlignment.Left;
        foreach (var span in literal ? [new TextSpan(text)] : Markup.Parse(text, format.Size))
        foreach (
            var (part, main) in span.Sprite != null ? [(span.Text, false)] : FallbackFonts.MainFontParts(span.Text)
        )
        {
            var style = new Style
            {
                FontSize = format.Size * Scale * span.Scale * (span.Sprite == null ? 1 : SpriteSize),
                FontWeight = format.Bold || span.Bold ? Fonts.BoldWeight : Fonts.NormalWeight,
                FontItalic = span.Italic,
            };
            if (main)
                style.FontFamily = Fonts.MainFamily;
            spanOfStyle[style] = span;
            // The joiner keeps a picture at the end of a line from being trimmed like a space. What a player typed keeps
            // its letters as they are, so that the caret stays between them.
            block.AddText(
                span.Sprite != null ? SpritePlace + "\u2060"
                    : literal ? part
                    : LineBreaks.Mark(NarrowSpaces(part, style), WholePhrases),
                style
            );
        }
        // What a player typed keeps the font's own spacing too.
        if (!literal)
            foreach (var line in block.Lines)
            {
                var (shifts, closed) = NumberSpacing.Close(line);
                foreach (var (run, shift) in shifts)
                    closings[run] = shift;
                closedOfLine[line] = closed;
            }
        var width = closedOfLine.Values.Any(closed => closed > 0)
            ? block.Lines.Max(line => line.Width - closedOfLine[line])
            : block.MeasuredWidth;
        return new(width, block.Lines.Count == 0 ? 0 : block.MeasuredHeight);
    }

    const char NarrowSpace = '\u202F';

    /// <summary>
    /// French sets a narrow no-break space between thousands and before "!", "?" and ":". A face without one would
    /// squeeze it to half a blank, so there a plain no-break space keeps the words and digits apart.
    /// </summary>
    static string NarrowSpaces(string text, Style style) =>
        text.Contains(NarrowSpace) && !FallbackFonts.Has(Fonts.Mapper.TypefaceFromStyle(style, false), NarrowSpace)
            ? text.Replace(NarrowSpace, '\u00A0')
            : text;

    public Vector2 Size { get; }

    /// <summary>Below 1 if the text had to shrink.</summary>
    public float Scale { get; }

    /// <summary>The largest form of a text that fits a box, or the smallest allowed.</summary>
    public static ShapedText Fit(string text, TextFormat format, bool literal, Vector2 box)
    {
        var shaped = Shrunk(text, format, literal, box, wholePhrases: true);
        // A phrase is kept whole at the cost of a little of the text's size, not more: a long katakana word in a
        // narrow box breaks instead, as Japanese may.
        if (format.Wrap && shaped.Scale < PhraseScale && LineBreaks.KeepsPhrases(text))
        {
            var loose = Shrunk(text, format, literal, box, wholePhrases: false);
            if (loose.Scale > shaped.Scale)
                shaped = loose;
        }
        return format.Wrap ? Balanced(shaped, text, literal) : shaped;
    }

    /// <summary>The smallest share of its size that a text gives up to keep its phrases whole.</summary>
    const float PhraseScale = .9f;

    static ShapedText Shrunk(string text, TextFormat format, bool literal, Vector2 box, bool wholePhrases)
    {
        const float Step = .94f;
        var maxWidth = format.Wrap ? box.X + .5f : float.PositiveInfinity;
        var shaped = new ShapedText(text, format, literal, maxWidth, wholePhrases: wholePhrases);
        while ((!shaped.Fits(box) || format.Wrap && shaped.BreaksInsideAWord()) && shaped.Scale > format.MinScale)
            shaped = new(text, format, literal, maxWidth, Math.Max(format.MinScale, shaped.Scale * Step), wholePhrases);
        return shaped;
    }

    /// <summary>The last line of a paragraph shorter than this share of the widest reads as a word left behind.</summary>
    const float ShortestLastLine = 1 / 3f;

    /// <summary>
    /// The same text on as many lines, narrowed by as little as it takes for no paragraph to end in a lone word or two
    /// under its other lines (in Japanese and Chinese, which break between any two letters, a single "す。" or "了。"). It
    /// never grows, shrinks or cuts a word that the wider lines kept whole; when no narrower width helps it stays.
    /// </summary>
    static ShapedText Balanced(ShapedText shaped, string text, bool literal)
    {
        const int Steps = 12;
        const float Step = .04f;
        var lines = shaped.block.Lines;
        if (lines.Count < 2 || !shaped.HasLoneTail())
            return shaped;
        var cutsWords = shaped.BreaksInsideAWord();
        var widest = lines.Max(line => line.Width);
        for (var step = 1; step <= Steps; step++)
        {
            var tried = new ShapedText(
                text,
                shaped.format,
                literal,
                widest * (1 - step * Step) + .5f,
                shaped.Scale,
                shaped.WholePhrases
            );
            if (tried.block.Lines.Count != lines.Count || !cutsWords && tried.BreaksInsideAWord())
                break;
            if (!tried.HasLoneTail())
                return tried;
        }
        return shaped;
    }

    bool HasLoneTail()
    {
        var lines = block.Lines;
        var widest = lines.Max(line => line.Width);
        for (var i = 1; i < lines.Count; i++)
            if (EndsParagraph(lines[i]) && !EndsParagraph(lines[i - 1]) && lines[i].Width < widest * ShortestLastLine)
                return true;
        return false;
    }

    bool EndsParagraph(TextLine line) =>
        line.NextLine == null || line.End > 0 && block.CodePoints[line.End - 1] is '\n' or '\u2029';

    /// <summary>
    /// Whether a line ends in the middle of a word of a script written with blanks between its words, as a word too
    /// long for its line is cut, or just before the hyphen of a compound, or inside a word or phrase that a script
    /// without such blanks keeps whole (<see cref="LineBreaks"/>).
    /// </summary>
    bool BreaksInsideAWord()
    {
        var lines = block.Lines;
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var end = lines[i].Runs.LastOrDefault(run => run.CodePoints.Length > 0);
            var next = lines[i + 1].Runs.FirstOrDefault(run => run.CodePoints.Length > 0);
            if (end == null || next == null)
                continue;
            var (last, first) = (end.CodePoints[end.CodePoints.Length - 1], next.CodePoints[0]);
            if (SpacedLetter(last) && (SpacedLetter(first) || IsHyphen(first)))
                return true;
            // A phrase or word of a script without blanks, joined, that was too long for its line. (The joiner after a
            // picture only keeps it from being trimmed.)
            var (codes, at) = (block.CodePoints, lines[i].End);
            if (
                at < codes.Length && codes[at] == LineBreaks.Joiner
                || at >= 2 && codes[at - 1] == LineBreaks.Joiner && codes[at - 2] != SpritePlace[0]
            )
                return true;
        }
        return false;
    }

    /// <summary>A compound such as "Schachtelhalm-Shampoo" breaks after its hyphen, never before it.</summary>
    static bool IsHyphen(int codePoint) => codePoint is '-' or '\u2010' or '\u2011';

    static bool SpacedLetter(int codePoint) =>
        codePoint < 0x2E80
        && codePoint is not (>= 0x0E00 and <= 0x0E7F)
        && System.Text.Rune.IsValid(codePoint)
        && System.Text.Rune.IsLetterOrDigit(new System.Text.Rune(codePoint));

    /// <summary>The blank above and below the letters may stick out of the box.</summary>
    public bool Fits(Vector2 box) => Size.X <= box.X + 1 && Size.Y - format.Size * Scale * .2f <= box.Y + 1;

    /// <summary>Where the caret stands before the given code point.</summary>
    public float CaretX(int index) => block.Length == 0 ? 0 : block.GetCaretInfo(new CaretPosition(index)).CaretXCoord;

    public int CaretAt(float x) => Math.Max(0, block.HitTest(x, Size.Y / 2).ClosestCodePointIndex);

    public string? LinkAt(Vector2 point) =>
        Runs()
            .Where(r => Bounds(r.Run, r.Shift).Contains(point.X, point.Y))
            .Select(r => spanOfStyle[r.Run.Style].Link)
            .FirstOrDefault();

    /// <param name="bend">For a place along the text, from 0 to 1, how far the bottom and the top of a letter rise.</param>
    public void Paint(SKCanvas canvas, Func<string, SKImage?> sprites, Func<float, (float Bottom, float Top)>? bend)
    {
        var size = format.Size * Scale;
        if (format.Shadow is { } shadow)
            PaintLetters(
                canvas,
                shadow.Color,
                shadow.Dilate * size,
                new(shadow.Offset.X * size, -shadow.Offset.Y * size),
                bend
            );
        if (format.Outline is { } outline)
            PaintLetters(canvas, outline, format.OutlineWidth * size, new(0, size * .03f), bend);
        PaintLetters(canvas, null, format.Dilate * size, default, bend);
        foreach (var (run, shift) in Runs())
        {
            var span = spanOfStyle[run.Style];
            if (span.Sprite != null && run.Width > 1 && sprites(span.Sprite) is { } image)
                canvas.DrawImage(
                    image,
                    Bounds(run, shift).AspectFit(new(image.Width, image.Height)),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
        }
    }

    void PaintLetters(
        SKCanvas canvas,
        SKColor? colour,
        float thicken,
        SKPoint offset,
        Func<float, (float Bottom, float Top)>? bend
    )
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = thicken > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = thicken * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach (var (run, shift) in Runs())
        {
            var span = spanOfStyle[run.Style];
            if (span.Sprite != null || run.RunKind != FontRunKind.Normal || run.Glyphs.Length == 0)
                continue;
            paint.Color = colour ?? span.Color ?? (SKColor)format.Color;
            using var font = new SKFont(run.Typeface, run.Style.FontSize)
            {
                Subpixel = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
            var step = bend == null ? run.Glyphs.Length : 1;
            var positions = Positions(run);
            for (var first = 0; first < run.Glyphs.Length; first += step)
            {
                canvas.Save();
                canvas.Translate(shift + offset.X, offset.Y);
                if (bend != null)
                    Bend(canvas, run, positions[first], bend((positions[first].X + shift) / Size.X));
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs.AsSpan().Slice(first, step), font, positions.AsSpan(first, step));
                using var blob = builder.Build();
                canvas.DrawText(blob, 0, 0, paint);
                canvas.Restore();
            }
            if (span.Link != null)
            {
                var bounds = Bounds(run, shift);
                canvas.DrawRect(
                    bounds.Left,
                    run.Line.YCoord + run.Line.BaseLine + font.Size * .1f,
                    bounds.Width,
                    font.Size * .06f,
                    paint
                );
            }
        }
    }

    static void Bend(SKCanvas canvas, FontRun run, SKPoint baseline, (float Bottom, float Top) rise)
    {
        canvas.Translate(0, -rise.Bottom);
        canvas.Scale(1, 1 + (rise.Top - rise.Bottom) / -run.Ascent, baseline.X, baseline.Y);
    }

    SKRect Bounds(FontRun run, float shift)
    {
        var (start, end) =
            closings.TryGetValue(run, out var closing) && closing.Length > 0 ? (closing[0], closing[^1]) : (0, 0);
        return SKRect.Create(run.XCoord + shift - start, run.Line.YCoord, run.Width - (end - start), run.Line.Height);
    }

    /// <summary>Where the glyphs stand once the digits of numbers are closed up.</summary>
    SKPoint[] Positions(FontRun run)
    {
        var positions = run.GlyphPositions.ToArray();
        if (closings.TryGetValue(run, out var closing))
            for (var i = 0; i < positions.Length; i++)
                positions[i].X -= closing[i];
        return positions;
    }

    IEnumerable<(FontRun Run, float Shift)> Runs() =>
        block.Lines.SelectMany(
            line => line.Runs,
            (line, run) => (run, (Size.X - line.Width + closedOfLine.GetValueOrDefault(line)) * (int)format.Align / 2)
        );
}
