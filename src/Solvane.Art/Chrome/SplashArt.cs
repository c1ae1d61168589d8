using static Solvane.Art.ChromeBrush;

namespace Solvane.Art;

/// <summary>The flat parts of the title picture: a morning sea, an islet and clouds.</summary>
public static class SplashArt
{
    /// <summary>How far down the picture the horizon lies.</summary>
    const float Horizon = .39f;

    public static readonly Sprite WideSea = Sea("splash_wide", 1600, 900);
    public static readonly Sprite NarrowSea = Sea("splash_narrow", 1360, 1020);

    public static readonly Sprite Islet = Picture("splash_islet", 1500, 560, canvas =>
    {
        Shore(canvas, 1f, 12, Rgb(0x7FE3DC).WithAlpha(110));
        Shore(canvas, .93f, 12, Rgb(0x9FF0E2));
        Shore(canvas, .865f, 12, SKColors.White);
        Shore(canvas, .84f, 10, Rgb(0xEBCF94));
        Shore(canvas, .825f, 0, Rgb(0xFAE7B5));
        Shore(canvas, .68f, -18, Rgb(0x62B04A));
        Shore(canvas, .68f, -30, Rgb(0x90D55A));
    });

    public static readonly Sprite Cloud = Picture("splash_cloud", 520, 240, canvas =>
    {
        using var paint = Gradient(new(0, 60, 520, 230), SKColors.White, Rgb(0xE2F1FA));
        canvas.DrawRoundRect(new SKRect(10, 130, 510, 230), 50, 50, paint);
        canvas.DrawCircle(140, 140, 72, paint);
        canvas.DrawCircle(258, 112, 100, paint);
        canvas.DrawCircle(380, 146, 68, paint);
    });

    static readonly (float X, float Y, float Radius)[] PuffCircles =
    [
        (95, 205, 62),
        (150, 165, 90),
        (262, 128, 108),
        (372, 172, 90),
        (428, 210, 62),
        (205, 218, 86),
        (322, 222, 84),
    ];

    /// <summary>A cloud that is round all over, for flying through: the title's clouds sit flat on the horizon.</summary>
    public static readonly Sprite Puff = Picture("splash_puff", 520, 320, canvas =>
    {
        using var paint = Gradient(new(0, 20, 520, 305), SKColors.White, Rgb(0xE2F1FA));
        foreach (var (x, y, radius) in PuffCircles)
            canvas.DrawCircle(x, y, radius, paint);
    });

    public static readonly Sprite Sun = Picture("splash_sun", 160, 160, canvas =>
        canvas.Box(new(2, 2, 158, 158), 78, Solid(Rgb(0xFFDD66)))
    );

    static Sprite Sea(string name, int width, int height) => Picture(name, width, height, canvas =>
        {
            SKRect sky = new(0, 0, width, height * Horizon),
                water = new(0, sky.Bottom, width, height);
            var glow = new SKPoint(width * .82f, sky.Bottom - height * .1f);
            canvas.Box(sky, 0, Gradient(sky, Rgb(0x6CC8F2), Rgb(0xFFF0D2)));
            canvas.Box(sky, 0, Radial(glow, height * .42f, [Rgb(0xFFF6C8), Rgb(0xFFE9B0).WithAlpha(0)]));
            canvas.Box(water, 0, Gradient(water, Rgb(0x6FDCDA), Rgb(0x1FA3D2)));

            var scatter = new Random(3);
            for (var i = 0; i < 70; i++)
            {
                var nearness = scatter.NextSingle();
                var glint = SKRect.Create(
                    scatter.Next(width),
                    water.Top + 8 + nearness * water.Height,
                    16 + 60 * nearness,
                    2 + 4 * nearness
                );
                canvas.Box(glint, 3, Solid(SKColors.White.WithAlpha(70)));
            }
        });

    /// <summary>One of the islet's nested outlines: an ellipse with a few bays.</summary>
    static void Shore(SKCanvas canvas, float scale, float drop, SKColor colour)
    {
        const int Points = 160;
        var outline = Enumerable
            .Range(0, Points)
            .Select(i =>
            {
                var angle = MathF.Tau * i / Points;
                var reach = scale * (1 + .03f * MathF.Sin(3 * angle + 1) + .022f * MathF.Sin(7 * angle));
                return FormattableString.Invariant(
                    $"{750 + 705 * reach * MathF.Cos(angle)} {270 + drop + 255 * reach * MathF.Sin(angle)}"
                );
            });
        using var path = SKPath.ParseSvgPathData($"M{string.Join('L', outline)}Z");
        canvas.Shape(path, Solid(colour));
    }

    /// <summary>
    /// Painted at the size the title shows it at, and soft: on a large screen, at the world's capped size and scaled
    /// up. Made whole only where something else draws it.
    /// </summary>
    static Sprite Picture(string name, int width, int height, Action<SKCanvas> draw)
    {
        VectorPicture vector = new(width, height, draw) { IsSoft = true };
        return new(name, () => SpriteImage.Centered(vector.Make()))
        {
            IsQuick = true,
            CanRemake = true,
            Vector = vector,
        };
    }
}
