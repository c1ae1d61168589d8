using static Solvane.Art.GroundBrush;

namespace Solvane.Art;

/// <summary>Paints any part of the island's ground, from any thread.</summary>
sealed partial class GroundPainter
{
    public const uint DeepSea = 0x1FA2D2;
    const uint OpenSea = 0x35BCDB,
        Lagoon = 0x62D6DA,
        Shallows = 0x9BEEDD;
    const uint DrySand = 0xFBE7B6,
        WetSand = 0xEACB92;
    const uint Meadow = 0x8AD457,
        MeadowShade = 0x6FC24F,
        MeadowSun = 0xA9E263,
        GrassEdge = 0x5BAE4A;

    // Soft gradients are painted once, coarsely, and then stretched under the crisp shapes.
    const int WashPixelsPerTile = 3;
    const int WashTiles = 190;
    const int WashMargin = 20;

    readonly Terrain terrain;
    readonly IReadOnlyList<Rect> lawns;
    readonly (GroundPlan.PatchKind Kind, Contour Outline)[] patches;
    readonly SKShader water;
    readonly SKShader grass;

    /// <param name="lawns">The tiles that can be built on, which are shown mown.</param>
    public GroundPainter(Terrain terrain, IReadOnlyList<Rect> lawns)
    {
        (this.terrain, this.lawns) = (terrain, lawns);
        patches = [.. Plan.Patches.Select(patch => (patch.Kind, new Contour(patch.Outline)))];
        water = Wash(DeepSea, blur: .8f, WashWater);
        grass = Wash(Meadow, blur: 1.1f, WashGrass);
        (columns, roadMarks) = (RaiseColumns(), terrain.Road.Steps(2));
        steppingStones = [.. Plan.Trails.SelectMany(trail => new Contour(trail, isClosed: false).Steps(StoneSpacing))];
    }

    GroundPlan Plan => terrain.Plan;

    static SKShader Wash(uint background, float blur, Action<GroundBrush> draw)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(WashTiles * WashPixelsPerTile, WashTiles * WashPixelsPerTile)
        );
        using var soften = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(blur, blur) };
        using var brush = new GroundBrush(surface.Canvas);
        surface.Canvas.Clear(Color.Hex(background));
        surface.Canvas.Scale(WashPixelsPerTile);
        surface.Canvas.Translate(WashMargin, WashMargin);
        var toGround = surface.Canvas.TotalMatrix.Invert();
        surface.Canvas.SaveLayer(soften);
        draw(brush);
        surface.Canvas.Restore();
        return surface
            .Snapshot()
            .ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear),
                toGround
            );
    }

    void WashWater(GroundBrush brush)
    {
        for (var reach = 13f; reach > 4; reach--)
            brush.Stroke(terrain.Coast.Path, reach * 2, OpenSea, .22f);
        for (var reach = 5f; reach > 1.5f; reach -= .5f)
            brush.Stroke(terrain.Coast.Path, reach * 2, Lagoon, .3f);
        brush.Stroke(terrain.Coast.Path, 2.2f, Shallows);
        brush.Fill(terrain.Coast.Path, Shallows);
        brush.Stroke(terrain.River.Path, Plan.RiverWidth * .62f, 0x3FC4DC);
        foreach (var pond in terrain.Ponds)
            brush.Fill(pond.Path, 0x4CCBDC);
    }

    static void WashGrass(GroundBrush brush)
    {
        for (var x = 0; x < WashTiles; x += 3)
        for (var y = 0; y < WashTiles; y += 3)
            brush.Dot(
                Somewhere(x, y, 1),
                1 + 1.8f * Chance(x, y, 2),
                Chance(x, y, 3) < .5f ? MeadowShade : MeadowSun,
                .55f * Chance(x, y, 4)
            );
    }

    public void Paint(SKCanvas canvas)
    {
        using var brush = new GroundBrush(canvas);
        brush.Cover(water);
        PaintBeach(brush);
        PaintGrass(brush);
        foreach (var (kind, outline) in patches)
            PaintPatch(brush, kind, outline);
        foreach (var drift in Plan.Flowers.Where(drift => brush.Sees(drift.At, drift.Radius + 1)))
            PaintFlowers(brush, drift);
        PaintTrails(brush);
        PaintFreshWater(brush);
        PaintRoad(brush);
        PaintPaving(brush);
        foreach (var pier in Plan.Piers)
            PaintPier(brush, Covering(pier));
        PaintCliffs(brush);
    }

    void PaintBeach(GroundBrush brush)
    {
        var coast = terrain.Coast.Path;
        brush.Stroke(coast, .3f, Palette.Snow, .85f);
        brush.Fill(coast, DrySand);
        brush.Inside(coast, () =>
        {
            for (var width = 1.9f; width > .5f; width -= .3f)
                brush.Stroke(coast, width, WetSand, .24f);
            Speckle(brush, 2, .035f, 0xE3C088, Palette.Snow);
        });
    }

    static void Speckle(GroundBrush brush, int perTile, float radius, uint dark, uint light)
    {
        foreach (var (x, y) in brush.VisibleTiles())
            for (var i = 0; i < perTile; i++)
                brush.Dot(
                    Somewhere(x, y, 10 + i),
                    radius * (.6f + Chance(x, y, 20 + i)),
                    i % 2 == 0 ? dark : light,
                    .6f
                );
    }

    void PaintGrass(GroundBrush brush)
    {
        var edge = terrain.Grass.Path;
        brush.Shifted(Lift(-.26f), () => brush.Fill(edge, WetSand, .6f));
        brush.Shifted(Lift(-.15f), () => brush.Fill(edge, GrassEdge));
        brush.Fill(edge, grass);
        brush.Inside(edge, () =>
        {
            brush.Stroke(edge, .24f, MeadowSun, .55f);
            foreach (var (x, y) in brush.VisibleTiles())
            {
                var isMown = lawns.Any(lawn => lawn.Contains(new(x, y)));
                if (isMown && (x + y) % 2 == 0)
                    brush.Slab(Covering(new(x, y, 1, 1)), .12f, 0xD9F58C, .1f);
                var luck = Chance(x, y, 5);
                if (luck < (isMown ? .16f : .6f))
                    brush.Tuft(Somewhere(x, y, 6), isMown ? .12f : .17f, luck < .06f ? 0xC1EC7C : GrassEdge, .6f);
                else if (luck > (isMown ? .975f : .9f))
                    PaintDaisy(brush, Somewhere(x, y, 7), Chance(x, y, 8) < .6f ? Palette.Snow : Palette.Blush);
            }
        });
    }

    static void PaintFlowers(GroundBrush brush, GroundPlan.FlowerDrift drift)
    {
        const float GoldenAngle = 2.4f,
            PerSquareTile = 4.5f;
        uint[] colours = [Palette.Snow, Palette.Blush, Palette.Snow, Palette.Butter, Palette.Mauve, Palette.Coral];
        var (count, seed) = ((int)(drift.Radius * drift.Radius * MathF.PI * PerSquareTile), (int)drift.At.X);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle + Chance(i, seed));
            var at = drift.At + new Vector2(cos, sin) * drift.Radius * 1.2f * MathF.Pow((float)i / count, .7f);
            brush.Tuft(at, .16f, GrassEdge, .8f);
            PaintDaisy(brush, at + Lift(.18f), colours[(int)(Chance(i, seed, 1) * colours.Length)], size: 1.35f);
        }
    }

    public static void PaintDaisy(GroundBrush brush, Vector2 at, uint petals, float size = 1)
    {
        const int Petals = 5;
        for (var i = 0; i < Petals; i++)
            brush.Dot(
                at + new Vector2(MathF.Cos(i * MathF.Tau / Petals), MathF.Sin(i * MathF.Tau / Petals)) * .058f * size,
                .04f * size,
                petals
            );
        brush.Dot(at, .034f * size, Palette.Sun);
    }

    static void PaintPatch(GroundBrush brush, GroundPlan.PatchKind kind, Contour outline)
    {
        var (colour, rim) = kind switch
        {
            GroundPlan.PatchKind.Clay => (0xE6A27Cu, 0xCB7F5Eu),
            GroundPlan.PatchKind.Salt => (0xFDF4EEu, 0xEFD3CCu),
            _ => (0xEBCB92u, 0xD3AA6Cu),
        };
        brush.Shifted(Lift(.07f), () => brush.Fill(outline.Path, rim));
        brush.Fill(outline.Path, colour);
        brush.Inside(outline.Path, () =>
        {
            brush.Stroke(outline.Path, .5f, rim, .25f);
            Speckle(brush, 4, .05f, rim, Palette.Lighter(colour, .5));
        });
    }

    void PaintFreshWater(GroundBrush brush)
    {
        void Banks(float reach, uint colour, float alpha = 1)
        {
            brush.Stroke(terrain.River.Path, Plan.RiverWidth + 2 * reach, colour, alpha);
            foreach (var pond in terrain.Ponds)
                brush.Stroke(pond.Path, 2 * reach, colour, alpha);
        }

        brush.Inside(terrain.Grass.Path, () => brush.Shifted(Lift(.13f), () => Banks(.62f, GrassEdge)));
        brush.Inside(terrain.Coast.Path, () =>
        {
            Banks(.6f, DrySand);
            Banks(.34f, WetSand, .7f);
            Banks(.1f, Palette.Snow);
        });
        brush.Stroke(terrain.River.Path, Plan.RiverWidth, water);
        foreach (var pond in terrain.Ponds)
            brush.Fill(pond.Path, water);
    }
}
