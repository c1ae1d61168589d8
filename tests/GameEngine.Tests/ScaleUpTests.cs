using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>The world's picture scaled up into the screen's pixels is the bilinear blend of its four nearest pixels.</summary>
public sealed class ScaleUpTests
{
    /// <param name="scale">The world's pixels per pixel of the screen.</param>
    [Theory]
    // As 3840 x 2160 from 2560 x 1440; eight pixels of a row sample within seven of the picture.
    [InlineData(2f / 3, 960, 540)]
    // A screen just over the cap: some eight pixels of a row reach over eight of the picture's, and a width that is no
    // multiple of eight.
    [InlineData(1440f / 1600, 843, 100)]
    [InlineData(.5f, 101, 30)]
    public void Each_pixel_is_the_blend_of_the_four_it_falls_between_to_a_level_and_the_edges_hold(
        float scale,
        int width,
        int height
    )
    {
        var (fromWidth, fromHeight) = ((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
        var info = new SKImageInfo(fromWidth, fromHeight, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var picture = new SKBitmap(info);
        var random = new Random(7);
        var pixels = new uint[fromWidth * fromHeight];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = 0xFF000000 | (uint)random.Next(1 << 24);
        for (var y = 0; y < fromHeight; y++)
        for (var x = 0; x < fromWidth; x++)
            picture.SetPixel(x, y, new SKColor(pixels[y * fromWidth + x]));
        using var screen = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType));
        using var from = picture.PeekPixels();
        using var into = screen.PeekPixels();

        Assert.True(ScaleUp.Prepare(from, into, scale));
        // In bands, as the frame's threads fill them, of rows that do not divide the screen.
        for (var top = 0; top < height; top += 48)
            ScaleUp.Rows(top, Math.Min(top + 48, height));

        var worst = 0.0;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (u, v) = (Clamp((x + .5) * scale - .5, fromWidth), Clamp((y + .5) * scale - .5, fromHeight));
            var (left, top) = (Math.Min((int)u, fromWidth - 2), Math.Min((int)v, fromHeight - 2));
            var (across, down) = (u - left, v - top);
            var got = screen.GetPixel(x, y);
            Assert.Equal(255, got.Alpha);
            foreach (var shift in (ReadOnlySpan<int>)[0, 8, 16])
            {
                double At(int column, int row) => pixels[row * fromWidth + column] >> shift & 0xFF;
                var exact =
                    (At(left, top) * (1 - across) + At(left + 1, top) * across) * (1 - down)
                    + (At(left, top + 1) * (1 - across) + At(left + 1, top + 1) * across) * down;
                worst = Math.Max(worst, Math.Abs(((uint)got >> shift & 0xFF) - exact));
            }
        }
        // Weights in 256ths, each blend rounded: within a level and a half of the exact blend.
        Assert.InRange(worst, 0, 1.5);
    }

    [Fact]
    public void A_picture_that_is_not_opaque_or_of_another_layout_is_left_to_the_canvas()
    {
        using var screen = new SKBitmap(new SKImageInfo(30, 30, SKImageInfo.PlatformColorType));
        using var into = screen.PeekPixels();
        using var clear = new SKBitmap(new SKImageInfo(20, 20, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var swapped = new SKBitmap(
            new SKImageInfo(
                20,
                20,
                SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888,
                SKAlphaType.Opaque
            )
        );
        using var small = new SKBitmap(new SKImageInfo(10, 10, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        using var a = clear.PeekPixels();
        using var b = swapped.PeekPixels();
        using var c = small.PeekPixels();
        Assert.False(ScaleUp.Prepare(a, into, 2f / 3));
        Assert.False(ScaleUp.Prepare(b, into, 2f / 3));
        // Too small to cover the screen at that scale.
        Assert.False(ScaleUp.Prepare(c, into, 2f / 3));
    }

    static double Clamp(double at, int size) => Math.Clamp(at, 0, size - 1);
}
