using SkiaSharp;

namespace GameEngine.Tests;

public class TextTests
{
    static readonly TextFormat Counter = new() { Size = 34, Outline = Color.Black };

    /// <summary>
    /// The widest blank between the letters' ink, in pixels. A face may give one digit far wider sides than the rest, so that
    /// "44" read as "4 4" while "20" looked right.
    /// </summary>
    [Theory]
    [InlineData(24)]
    [InlineData(34)]
    [InlineData(64)]
    public void The_digits_of_a_number_stand_as_close_as_those_of_any_other(float size)
    {
        // Without the outline, which would fill the blanks.
        var format = new TextFormat { Size = size };
        var reference = new[] { "20", "22", "90", "36" }.Max(number => WidestGap(number, format));
        foreach (var number in new[] { "11", "44", "1,234", "99,999", "4,444", "144" })
            Assert.True(
                WidestGap(number, format) <= reference * 1.25f + 1,
                $"{number} at {size}: a gap of {WidestGap(number, format)} px against {reference} px"
            );
    }

    [Fact]
    public void Closing_up_a_number_narrows_the_text_and_leaves_typed_text_and_words_as_they_are()
    {
        Assert.True(new ShapedText("44", Counter, literal: false).Size.X < new ShapedText("44", Counter, true).Size.X);
        Assert.Equal(new ShapedText("Mango", Counter, true).Size, new ShapedText("Mango", Counter, false).Size);
        Assert.True(
            new ShapedText("Level 44", Counter, false).Size.X < new ShapedText("Level 44", Counter, true).Size.X
        );
    }

    /// <summary>
    /// A word too long for its line shrinks rather than being cut ("Saltmeado / w"); words that fit wrap between them at
    /// full size, and a script without blanks breaks between its letters as it is set.
    /// </summary>
    [Theory]
    [InlineData("Saltmeadow", "Saltmeadow", .9f, true)]
    [InlineData("Lotus Landing", "Landing", 1.1f, false)]
    [InlineData("ソルトメドウ・リゾート", "ソルトメ", .9f, false)]
    public void A_wrapped_text_breaks_only_between_words_or_shrinks(
        string text,
        string widest,
        float share,
        bool shrinks
    )
    {
        var format = new TextFormat { Size = 24, Wrap = true };
        var box = new Vector2(new ShapedText(widest, format, literal: true).Size.X * share, 200);
        var shaped = ShapedText.Fit(text, format, literal: true, box);
        Assert.Equal(shrinks, shaped.Scale < 1);
        Assert.True(shaped.Fits(box));
    }

    static int WidestGap(string text, TextFormat format)
    {
        var shaped = new ShapedText(text, format, literal: false);
        var (width, height) = ((int)shaped.Size.X + 40, (int)shaped.Size.Y + 40);
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(20, 20);
            shaped.Paint(canvas, _ => null, null);
        }
        var inked = Enumerable
            .Range(0, width)
            .Select(x => Enumerable.Range(0, height).Any(y => bitmap.GetPixel(x, y).Alpha > 64))
            .ToArray();
        var (first, last) = (Array.IndexOf(inked, true), Array.LastIndexOf(inked, true));
        var (widest, run) = (0, 0);
        for (var x = first; x <= last; x++)
            (widest, run) = inked[x] ? (widest, 0) : (Math.Max(widest, run + 1), run + 1);
        return widest;
    }
}
