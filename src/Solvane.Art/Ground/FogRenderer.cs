/*
 * Draws a loose grid of swaying clouds from four shared sprites. Each frame, Draw derives a
 * cloud's place, density and shape from its grid cell through Chance, so nothing is stored per
 * cloud and only the clock and the public settings change the picture. PaintCloud makes the
 * sprites, and a cloud whose sprite isn't available is skipped for that frame.
 */
using static Solvane.Art.GroundBrush;

namespace Solvane.Art;

/// <summary>Low clouds that drift over a rectangle of tiles.</summary>
public sealed class FogRenderer : Renderer
{
    const int Spacing = 5;
    const int CloudShapes = 4;
    const float CloudWidth = 10,
        CloudHeight = 6;
    const float Altitude = 1.2f;

    static readonly Sprite[] clouds =
    [
        .. Enumerable.Range(0, CloudShapes).Select(shape => new Sprite($"fog {shape}", () => PaintCloud(shape))),
    ];

    readonly Rect tiles;

    public FogRenderer(Rect tiles) => (this.tiles, Layer) = (tiles, WorldLayer.Fog);

    /// <summary>Each cloud has a density below 1 and is gone once this passes it; so at 1 there is no fog.</summary>
    public float NoiseThreshold { get; set; } = 1;

    /// <summary>A cloud's opacity is its <see cref="Alpha"/> times this, plus <see cref="ColorNoiseClamp"/> of what is left.</summary>
    public float Brightness { get; set; }
    public float Alpha { get; set; }
    public float ColorNoiseClamp { get; set; }
    public float CloudSpeed { get; set; }

    public override bool IsVisible(in WorldView view) => NoiseThreshold < 1;

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        // With Alpha .5, Brightness .8 and ColorNoiseClamp .25 this is .4 + .6 * .25 = .55.
        var opacity = Numbers.Lerp(Numbers.Clamp01(Alpha * Brightness), 1, ColorNoiseClamp);
        var half = new Vector2(CloudWidth, CloudHeight) / 2 * view.PixelsPerUnit;
        // High x and y lie further up the screen, so going downwards draws nearer clouds later.
        // From X 0 to XMax 30, x takes 28, 23, 18, 13, 8 and 3.
        for (var x = (int)tiles.XMax - 2; x > tiles.X + 2; x -= Spacing)
        for (var y = (int)tiles.YMax - 2; y >= tiles.Y; y -= Spacing)
        {
            var sway = (float)Math.Sin(Clock.PreciseRealTime * CloudSpeed * .5 + Chance(x, y) * MathF.Tau);
            var ground = Somewhere(x, y, 1) + Right(sway * .8f);
            var centre = new Vector3(ground.X, Altitude, ground.Y);
            var density = .62f + .38f * Chance(x, y, 2);
            // Density runs from .62 to just under 1, and a cloud fades in over the .25 above the
            // threshold: density .8 at threshold .7 gives .1 * 4 = .4 of the opacity.
            var alpha = opacity * Numbers.Clamp01((density - NoiseThreshold) * 4);
            // The sprite is asked for last, so that clouds which are faded out or off screen don't
            // request one.
            if (
                alpha <= 0
                || !view.CanSee(centre, CloudWidth / 2)
                || clouds[(int)(Chance(x, y, 3) * CloudShapes)].TryGet() is not { } cloud
            )
                continue;
            var at = view.Project(centre);
            ImagePainter.Draw(
                canvas,
                cloud.Image,
                new(at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y),
                new(Color.White.WithAlpha(alpha))
            );
        }
    }

    static SpriteImage PaintCloud(int shape)
    {
        const int PixelsPerUnit = 32,
            Puffs = 16;
        using var surface = SKSurface.Create(
            new SKImageInfo((int)CloudWidth * PixelsPerUnit, (int)CloudHeight * PixelsPerUnit)
        );
        surface.Canvas.Scale(PixelsPerUnit);
        for (var puff = 0; puff < Puffs; puff++)
        {
            var radius = 1.1f + 1.1f * Chance(shape, puff);
            // Keeping the centre a radius away from each side stops the image's edge from cutting
            // a puff.
            var centre = new SKPoint(
                Numbers.Lerp(radius, CloudWidth - radius, Chance(shape, puff, 1)),
                Numbers.Lerp(radius, CloudHeight - radius, Chance(shape, puff, 2))
            );
            // The first 16 / 3 = 5 puffs are bluish and end up beneath the white ones, as shading.
            var tone = Color.Hex(puff < Puffs / 3 ? 0xDCE9FBu : 0xFFFFFFu);
            using var softness = SKShader.CreateRadialGradient(
                centre,
                radius,
                [(SKColor)tone.WithAlpha(.75f), tone.WithAlpha(.5f), tone.WithAlpha(.12f), tone.WithAlpha(0)],
                [0, .45f, .8f, 1],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = softness };
            surface.Canvas.DrawCircle(centre, radius, paint);
        }
        return SpriteImage.Centered(surface.Snapshot(), PixelsPerUnit);
    }
}
