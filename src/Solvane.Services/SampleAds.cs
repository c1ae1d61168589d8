using SkiaSharp;
using Solvane.Art;

namespace Solvane.Services;

/// <summary>An invented app that the sample ad server promotes.</summary>
public sealed record SampleApp(string Id, string Name, string Tagline, string Art, uint Light, uint Deep)
{
    /// <summary>The name made safe for an address.</summary>
    public string Slug => Id.Replace('.', '-');
}

/// <summary>
/// The house advertisements of the sample server: a few invented apps, their creatives drawn from the game's own art
/// kit. No real app, store or company is named.
/// </summary>
public static class SampleAds
{
    public static readonly IReadOnlyList<SampleApp> Apps =
    [
        new("app.tidepool.garden", "Tidepool Garden", "Grow a garden by the tide", "lotus", 0x9BE3D9, 0x2AA5A8),
        new("app.lantern.bay", "Lantern Bay", "Light up the harbour at dusk", "lotus_lantern", 0xFFD9A0, 0xF08A4B),
        new("app.sunny.meadow", "Sunny Meadow", "A farm of sunflowers and bees", "sunflower", 0xFFF0A6, 0x9BCB4F),
        new("app.bamboo.trail", "Bamboo Trail", "Hike, rest and brew green tea", "bamboo", 0xC9F0B5, 0x4FB13B),
        new("app.rose.cottage", "Rose Cottage", "Tea, roses and a sleepy cat", "rose", 0xFFD1DC, 0xF0628A),
    ];

    public static readonly (int Width, int Height) Banner = (320, 50),
        WideBanner = (728, 90),
        Fullscreen = (1280, 720),
        Square = (512, 512),
        Icon = (256, 256);

    /// <summary>A creative as PNG: "banner", "banner-wide", "fullscreen", "clip" or "icon".</summary>
    public static byte[] Picture(SampleApp app, string kind)
    {
        var (width, height, scale) = kind switch
        {
            "banner" => (Banner.Width, Banner.Height, 3),
            "banner-wide" => (WideBanner.Width, WideBanner.Height, 2),
            "fullscreen" => (Fullscreen.Width, Fullscreen.Height, 1),
            "clip" => (Square.Width, Square.Height, 1),
            "icon" => (Icon.Width, Icon.Height, 1),
            _ => throw new ArgumentException($"No creative of the kind {kind}.", nameof(kind)),
        };
        using var surface = SKSurface.Create(new SKImageInfo(width * scale, height * scale));
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        Draw(canvas, app, kind, width, height);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    static void Draw(SKCanvas canvas, SampleApp app, string kind, float width, float height)
    {
        var light = new SKColor(app.Light | 0xFF000000);
        var deep = new SKColor(app.Deep | 0xFF000000);
        using var ground = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, height),
                [light, deep],
                SKShaderTileMode.Clamp
            ),
        };
        var radius = kind is "icon" or "clip" ? width * 0.18f : Math.Min(width, height) * 0.18f;
        canvas.DrawRoundRect(new SKRect(0, 0, width, height), radius, radius, ground);
        var picture = ArtLibrary.Picture(app.Art).Get()?.Image;
        var side = kind switch
        {
            "banner" or "banner-wide" => height * 0.9f,
            "fullscreen" => height * 0.72f,
            "icon" => width * 0.86f,
            _ => width * 0.72f,
        };
        // No words: a creative is shown to players of every language, so its picture speaks for it.
        var (left, top) = ((width - side) / 2, (height - side) / 2);
        if (picture is not null)
            canvas.DrawImage(
                picture,
                new SKRect(left, top, left + side, top + side),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
    }

    /// <summary>The page that hosts a creative, as the ad server's format has it; the game reads it, never runs it.</summary>
    public static string HostPage(string unit) =>
        $"""
            <!doctype html>
            <html><body class="{unit}">
            <img id="main_video" src="$asset_path_0$" alt="">
            </body></html>
            """;

    /// <summary>The more-games page: the products are listed by the data the game is given with it.</summary>
    public const string MoreGamesPage = """
        <!doctype html>
        <html><body class="more-games" data-excluded="$whitelist_0$"></body></html>
        """;
}
