/*
 * Draws the moving water over the ground: waves first, then glints, river streaks and the
 * waterfall. Positions and strengths are worked out afresh each frame from the clock and from
 * chances tied to a place, so no wave or streak is stored. The shore and the river's course are
 * sampled at first use and kept, as are the brush and path until the renderer is destroyed.
 */
using static Solvane.Art.GroundBrush;

namespace Solvane.Art;

/// <summary>What moves on the water: waves running up the beaches, glints at sea, the river's flow and the waterfall.</summary>
public sealed class WaterRenderer : Renderer
{
    const int WaveCount = 2;
    const float WaveSeconds = 6;
    const float WaveReach = 1.7f;
    const float ShoreStep = .4f;
    const int GlintSpacing = 3;
    const float GlintSeconds = 4;
    const float RiverStep = .25f;
    const float RiverTilesPerSecond = .7f;

    /// <summary>
    /// HasWaves is settled once with the point, as it depends on the terrain alone.
    /// </summary>
    readonly record struct ShorePoint(Vector2 At, Vector2 Seaward, bool HasWaves);

    readonly Terrain terrain;

    /// <summary>Kept from frame to frame, as a new brush and a new path each frame would be garbage each frame.</summary>
    readonly SKPathBuilder crest = new();
    /// <summary>
    /// Bound to one canvas, so Draw replaces it when handed another.
    /// </summary>
    GroundBrush? brush;

    public WaterRenderer(Terrain terrain) => (this.terrain, Layer, Order) = (terrain, WorldLayer.Ground, 1);

    ShorePoint[] Shore =>
        field ??= [
            .. terrain
                .Coast.Steps(ShoreStep)
                .Select(step => new ShorePoint(step.At, step.Normal, IsOpenBeach(step.At, step.Normal))),
        ];

    List<(Vector2 At, Vector2 Normal)> Course => field ??= terrain.River.Steps(RiverStep);

    /// <summary>
    /// No waves where the coast runs through fresh water or beside a pier; the pier test looks .6
    /// tiles out to sea from the shore.
    /// </summary>
    bool IsOpenBeach(Vector2 at, Vector2 seaward) =>
        !terrain.IsFreshWater(at)
        && !terrain.Plan.Piers.Any(pier => pier.Expanded(.7f).Contains(at + seaward * .6f + new Vector2(.7f)));

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        if (brush?.Canvas != canvas)
        {
            brush?.Dispose();
            brush = new(canvas);
        }
        canvas.Save();
        canvas.Concat(view.GroundMatrix);
        // Wrapping each hour keeps the float precise enough for smooth motion, and 3600 seconds
        // are exactly 600 wave periods, so the waves do not jump.
        var time = (float)(Clock.PreciseRealTime % 3600);
        // The waves are evenly spaced in age: at 3 seconds the first is at .5 and the second at 0.
        for (var wave = 0; wave < WaveCount; wave++)
            DrawWave(brush, view, (time / WaveSeconds + (float)wave / WaveCount) % 1, wave);
        DrawGlints(brush, view, time);
        DrawRiver(brush, view, time);
        DrawWaterfall(brush, view, time);
        canvas.Restore();
    }

    protected override void OnDestroyed()
    {
        // The brush is still null if nothing was ever drawn.
        brush?.Dispose();
        crest.Dispose();
    }

    static bool Sees(in WorldView view, Vector2 point, float reach) => view.CanSee(new(point.X, 0, point.Y), reach);

    /// <summary>A wave rises out at sea, slows as it runs up the sand, and sinks into it.</summary>
    void DrawWave(GroundBrush brush, in WorldView view, float age, int wave)
    {
        // Tiles seaward of the shore: 1.7 at age 0, about .32 at .5 and -.22, up on the sand, at
        // 1. The square makes the slowing.
        var distance = WaveReach * (1 - age) * (1 - age) - .22f * age;
        crest.Reset();
        var (isJoined, isSeen) = (false, false);
        foreach (var (at, seaward, hasWaves) in Shore)
        {
            if (!hasWaves || !Sees(view, at, WaveReach + 1))
            {
                // Breaks the crest, so that the next point starts a new line instead of bridging
                // the gap.
                isJoined = false;
                continue;
            }
            // Depends on place and wave but not on time, so a crest keeps its shape as it comes
            // in.
            var ripple = MathF.Sin((at.X + at.Y) * .9f + wave * 2.4f) + MathF.Sin((at.X - at.Y) * .7f + wave);
            var point = at + seaward * (distance + .07f * ripple);
            if (isJoined)
                crest.LineTo(point.X, point.Y);
            else
                crest.MoveTo(point.X, point.Y);
            isJoined = isSeen = true;
        }
        if (!isSeen)
            return;
        using var path = crest.Snapshot();
        // Opacity climbs to .9 at an age of about .7, holds, and falls to 0 from .775 on, while
        // the line widens from .07 to .32.
        brush.Stroke(path, .07f + .25f * age, Palette.Snow, Math.Min(age * 1.3f, Math.Min(.9f, (1 - age) * 4)));
    }

    void DrawGlints(GroundBrush brush, in WorldView view, float time)
    {
        var ground = brush.Canvas.LocalClipBounds;
        // Starting on a multiple of the spacing ties glints to the sea rather than the view: a
        // left edge at 7.4 starts at 6.
        for (var x = Numbers.Floor(ground.Left / GlintSpacing) * GlintSpacing; x < ground.Right; x += GlintSpacing)
        for (var y = Numbers.Floor(ground.Top / GlintSpacing) * GlintSpacing; y < ground.Bottom; y += GlintSpacing)
        {
            if (!Sees(view, new(x, y), 1) || !IsOpenSea(x, y))
                continue;
            // Chance staggers the glints. At 12.25 cycles the age is .25 and the round 12; each
            // round picks a new spot, and the jump is unseen because strength is 0 at both ends.
            var cycles = time / GlintSeconds + Chance(x, y);
            var (age, round) = (cycles % 1, (int)cycles);
            var at = Somewhere(x, y, round) + Right(age * .5f);
            var strength = MathF.Sin(age * MathF.PI);
            var half = Right((.12f + .25f * Chance(x, y, round + 1)) * (.5f + strength));
            brush.Line(at - half, at + half, .09f, Palette.Snow, .4f * strength);
            brush.Line(at + Lift(-.3f), at + half * 1.4f + Lift(-.3f), .07f, Palette.Snow, .22f * strength);
        }
    }

    /// <summary>
    /// Samples nine points, 2 tiles apart, to keep glints away from land, piers and crossings.
    /// </summary>
    bool IsOpenSea(int x, int y)
    {
        for (var dx = -2; dx <= 2; dx += 2)
        for (var dy = -2; dy <= 2; dy += 2)
            if (terrain.CanBeWalked(x + dx, y + dy))
                return false;
        return true;
    }

    void DrawRiver(GroundBrush brush, in WorldView view, float time)
    {
        const int StepsApart = 3,
            StepsDrifted = 12;
        // Drift stays below 12, so the furthest point read is start + 12, within this bound. A
        // course of 16 points or fewer shows no streaks.
        for (var start = StepsApart; start + StepsDrifted + 1 < Course.Count; start += StepsApart)
        {
            if (!Sees(view, Course[start].At, 4))
                continue;
            // A streak drifts 3 tiles in about 4.3 seconds, then starts again.
            var cycles = time * RiverTilesPerSecond / (StepsDrifted * RiverStep) + Chance(start, 0);
            var drift = cycles % 1 * StepsDrifted;
            var (from, to) = (Course[start + (int)drift], Course[start + (int)drift + 1]);
            var across = Vector2.Lerp(from.Normal, to.Normal, drift % 1);
            // The chance changes with each cycle and shifts the streak sideways by at most .375 of
            // the river's width, keeping it between the banks.
            var at =
                Vector2.Lerp(from.At, to.At, drift % 1)
                + across * (Chance(start, (int)cycles) - .5f) * terrain.Plan.RiverWidth * .75f;
            // The normal turned by a quarter lies along the stream.
            var half = new Vector2(across.Y, -across.X) * .25f;
            brush.Line(at - half, at + half, .07f, Palette.Snow, .55f * MathF.Sin(cycles % 1 * MathF.PI));
        }
    }

    void DrawWaterfall(GroundBrush brush, in WorldView view, float time)
    {
        const int Streaks = 11;
        var (foot, height) = (GroundPainter.WaterfallFoot(terrain.Plan), terrain.Plan.Waterfall.Y);
        if (!Sees(view, foot, height + 2))
            return;
        for (var i = 0; i < Streaks; i++)
        {
            // Spreads the streaks evenly from -.46 to .46 of the waterfall's width.
            var at = foot + new Vector2((i / (Streaks - 1f) - .5f) * GroundPainter.WaterfallWidth * .92f, 0);
            var fall = (time * .9f + Chance(i, 1)) % 1;
            // The lower end falls steadily and the upper end lags by the square: halfway through,
            // the streak spans .75 to .5 of the height, and it has no length at either end of its
            // fall.
            brush.Line(at + Lift(height * (1 - fall * fall)), at + Lift(height * (1 - fall)), .07f, Palette.Snow, .8f);
            brush.Dot(
                at + new Vector2(0, -.1f - .3f * Chance(i, 2)),
                .24f + .07f * MathF.Sin(time * 7 + i * 2),
                Palette.Snow,
                .9f
            );
        }
    }
}
