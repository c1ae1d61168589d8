/*
 * Paints the built and raised parts of the ground: road, trails, paving, piers, cliffs and the
 * waterfall. The constructor prepares the cliff columns, road marks and stepping stones once, and
 * the painting methods only read them. Height is faked by shifting shapes with Lift, so the order
 * of drawing decides what hides what: lower layers go first, and things further up the screen go
 * before nearer ones. Random variation comes from Chance with fixed arguments, so separately
 * painted areas agree where they meet.
 */
using static Solvane.Art.GroundBrush;

namespace Solvane.Art;

// What was built on the ground, and what rises from it.
sealed partial class GroundPainter
{
    const float RoadWidth = 2.8f;
    const float TurningRadius = 2.7f;
    const float StoneSpacing = .95f;
    const float PlankWidth = 1 / 3f;
    const float ColumnSpacing = .8f;
    public const float WaterfallWidth = 2;

    /// <summary>A cliff's face is a row of rounded pillars, with lower ones leaning against it.</summary>
    readonly record struct Column(Vector2 At, float Radius, float Height, uint Colour);

    /// <summary>
    /// One array per cliff, in the order of terrain.Cliffs; PaintCliffs pairs the two by position.
    /// </summary>
    readonly Column[][] columns;
    readonly List<(Vector2 At, Vector2 Normal)> roadMarks;
    readonly (Vector2 At, Vector2 Normal)[] steppingStones;

    void PaintRoad(GroundBrush brush)
    {
        var end = Plan.Road[^1];
        // Widest first, at 3.2, 2.9 and 2.8 tiles. Road and turning circle get each colour
        // together, so that no kerb line is left across the place where they join.
        foreach (var (kerb, colour) in new[] { (.2f, 0xF6EBD8u), (.05f, 0xA79FB4u), (0, 0xBFB8C9u) })
        {
            brush.Stroke(terrain.Road.Path, RoadWidth + 2 * kerb, colour);
            brush.Dot(end, TurningRadius + kerb, colour);
        }
        foreach (var (at, normal) in roadMarks.Where(mark => Vector2.Distance(mark.At, end) > TurningRadius))
        {
            // Turns the normal back along the road, giving a dash of .8 tiles at each mark.
            var half = new Vector2(-normal.Y, normal.X) * .4f;
            brush.Line(at - half, at + half, .1f, Palette.Cream);
        }
        brush.Dot(end, .9f, 0xF6EBD8);
        brush.Dot(end, .72f, Meadow);
        PaintDaisy(brush, end, Palette.Snow);
    }

    void PaintTrails(GroundBrush brush)
    {
        // Stones are numbered before the unseen ones are dropped. Otherwise a stone's side, size
        // and colour would change with the part of the ground being painted.
        foreach (var (i, (along, across)) in steppingStones.Index().Where(stone => brush.Sees(stone.Item.At, 1)))
        {
            var (at, radius) = (along + across * (i % 2 == 0 ? .12f : -.12f), .31f + .07f * Chance(i, 0));
            brush.Dot(at + Lift(-.08f), radius + .03f, GrassEdge);
            brush.Dot(at + Lift(-.03f), radius, 0xD3B181);
            brush.Dot(at + Lift(.04f), radius, i % 2 == 0 ? 0xFFF4DEu : 0xF9E6C8u);
        }
    }

    void PaintPaving(GroundBrush brush)
    {
        // Each layer is finished for all rectangles before the next begins, so that touching
        // rectangles merge without an edge between them.
        foreach (var paved in Plan.Paving)
            brush.Slab(SKRect.Inflate(Covering(paved), .1f, .1f), .25f, GrassEdge, shift: Lift(-.06f));
        foreach (var paved in Plan.Paving)
            brush.Slab(SKRect.Inflate(Covering(paved), .08f, .08f), .22f, 0xE2C596);
        foreach (
            var (x, y) in brush
                .VisibleTiles()
                .Where(tile => Plan.Paving.Any(paved => paved.Contains(new(tile.X, tile.Y))))
        )
        {
            var stone = SKRect.Inflate(Covering(new(x, y, 1, 1)), -.05f, -.05f);
            // Chance is above .8 for about one stone in five, which then gets a quarter of Blush.
            var colour = Palette.Mix(
                (x + y) % 2 == 0 ? 0xFFF4DEu : 0xF9E6C8u,
                Palette.Blush,
                Chance(x, y, 9) is > .8f ? .25 : 0
            );
            brush.Slab(stone, .16f, 0xD3B181, shift: Lift(-.03f));
            brush.Slab(stone, .16f, colour, shift: Lift(.02f));
        }
    }

    static void PaintPier(GroundBrush brush, SKRect deck)
    {
        brush.Slab(deck, .1f, 0x14709A, .22f, Lift(-.45f) + Right(.25f));
        List<Vector2> posts = [];
        // Starts at the far end, so that nearer posts paint over farther ones. A deck 4 tiles long
        // gets pairs at 3.85, 2.35 and .85 from its near end.
        for (var y = deck.Bottom - .15f; y > deck.Top; y -= 1.5f)
            posts.AddRange(new(deck.Right - .05f, y), new(deck.Left + .05f, y));
        foreach (var post in posts)
        {
            brush.Dot(post + Lift(-.55f), .2f, Palette.Snow, .55f);
            brush.Line(post + Lift(-.52f), post, .22f, Palette.DarkWood);
        }
        brush.Slab(deck, .08f, Palette.DarkWood, shift: Lift(-.14f));
        // Three planks per tile, each .03 narrower than its share, so the dark slab beneath shows
        // as gaps.
        for (var plank = 0; plank < Numbers.Round(deck.Height / PlankWidth); plank++)
        {
            var board = SKRect.Create(deck.Left, deck.Top + plank * PlankWidth + .015f, deck.Width, PlankWidth - .03f);
            brush.Slab(board, .05f, Palette.Mix(Palette.PaleWood, Palette.Wood, .6 * Chance(plank, (int)deck.Left)));
        }
        // The posts are drawn in two parts: the legs before the deck, which hides their upper
        // ends, and the tops after it.
        foreach (var post in posts)
        {
            brush.Line(post, post + Lift(.36f), .22f, 0xB57844);
            brush.Dot(post + Lift(.36f), .11f, Palette.PaleWood);
        }
    }

    Column[][] RaiseColumns() =>
        [
            .. terrain.Cliffs.Select(cliff =>
                ColumnsOf(cliff.Plan, cliff.Outline).OrderByDescending(column => column.At.X + column.At.Y).ToArray()
            ),
        ];

    IEnumerable<Column> ColumnsOf(GroundPlan.Cliff cliff, Contour outline)
    {
        var (light, dark) = cliff.IsClay ? (0xEDA47Au, 0xC9765Au) : (0xE3D3C0u, 0xB5A4A8u);
        foreach (var (i, (at, normal)) in outline.Steps(ColumnSpacing).Index())
        {
            // A normal pointing right on the screen makes nx - ny about 1.41, so shade is .4 + .42
            // = .82 before the random part; one pointing left comes to about 0. That lights the
            // cliffs from the left.
            var shade = Math.Clamp(.4 + .3 * (normal.X - normal.Y) + .35 * (Chance(i, 1) - .5), 0, 1);
            yield return new(at, .5f + .14f * Chance(i, 2), cliff.Height - .12f, Palette.Mix(light, dark, shade));
            // About seven in ten pillars get a lower one in front, .12 to .62 of the cliff's
            // height, except within 1.4 tiles of the waterfall, where it would stand in the
            // water's way.
            if (
                Chance(i, 3) < .7f
                && Vector2.Distance(at, new(Plan.Waterfall.X, Plan.Waterfall.Z)) > WaterfallWidth * .7f
            )
                yield return new(
                    at + normal * .55f,
                    .34f + .16f * Chance(i, 4),
                    cliff.Height * (.12f + .5f * Chance(i, 5)),
                    Palette.Mix(light, dark, shade * .8)
                );
        }
    }

    void PaintCliffs(GroundBrush brush)
    {
        foreach (var ((cliff, outline), face) in terrain.Cliffs.Zip(columns))
        {
            var seen = face.Where(column => brush.Sees(column.At, 1.5f + cliff.Height)).ToArray();
            brush.Shifted(Right(.55f) + Lift(-.2f), () => brush.Stroke(outline.Path, 1.8f, 0x143C5A, .2f));
            foreach (var column in seen)
                PaintColumn(brush, column);

            // Picks the main pillars, as the leaning ones reach at most .62 of the height. Main
            // ones are .12 short of the top, so they pass only on cliffs higher than .6.
            var rim = seen.Where(column => column.Height > cliff.Height * .8f).ToArray();
            brush.Shifted(Lift(cliff.Height), () =>
            {
                foreach (var column in rim)
                    brush.Dot(column.At + Lift(-.09f), column.Radius + .19f, GrassEdge);
                foreach (var column in rim)
                    brush.Dot(column.At, column.Radius + .06f, MeadowSun);
                brush.Stroke(outline.Path, .7f, grass);
                brush.Fill(outline.Path, grass);
                brush.Inside(outline.Path, () =>
                {
                    // Called inside the shift and the clip, so the tiles are those visible on the
                    // raised top, not at the foot.
                    foreach (var (x, y) in brush.VisibleTiles())
                        brush.Tuft(Somewhere(x, y, 6), .17f, GrassEdge, .6f * Chance(x, y, 5));
                });
            });
        }
        PaintWaterfall(brush);
    }

    static void PaintColumn(GroundBrush brush, Column column)
    {
        var (foot, top, radius) = (column.At, column.At + Lift(column.Height), column.Radius);
        brush.Line(foot, top, radius * 2, Palette.Darker(column.Colour, .2));
        // This stroke covers -.96 to .64 of the radius, leaving the darker colour as a shaded
        // strip on the right.
        brush.Line(foot + Right(-radius * .16f), top + Right(-radius * .16f), radius * 1.6f, column.Colour);
        brush.Line(foot + Right(-radius * .42f), top + Right(-radius * .42f), radius * .5f, Palette.Snow, .18f);
        brush.Dot(top, radius * .94f, Palette.Lighter(column.Colour, .35));
    }

    /// <summary>Where the middle of the fall meets its pool, just in front of the cliff's pillars.</summary>
    public static Vector2 WaterfallFoot(GroundPlan plan) => new(plan.Waterfall.X, plan.Waterfall.Z - .5f);

    void PaintWaterfall(GroundBrush brush)
    {
        const int Strands = 7;
        var (foot, drop) = (WaterfallFoot(Plan), Lift(Plan.Waterfall.Y));
        // Positive y leads away from the viewer, so this is the stream's start on the cliff top,
        // behind the edge.
        var spring = foot + drop + new Vector2(0, 3.4f);
        brush.Line(foot + drop + new Vector2(0, 1), spring, WaterfallWidth + .6f, DrySand);
        brush.Line(foot + drop + new Vector2(0, .7f), spring, WaterfallWidth + .1f, Shallows);
        brush.Line(foot + drop + new Vector2(0, .7f), spring, WaterfallWidth * .6f, Lagoon);
        for (var i = Strands - 1; i >= 0; i--)
        {
            // Strands spread from .85 to -.85 around the middle, about .28 apart and .42 wide, so
            // they overlap without gaps.
            var at = foot + new Vector2((i / (Strands - 1f) - .5f) * (WaterfallWidth - .3f), 0);
            brush.Line(at + drop + new Vector2(0, .5f), at + drop, .42f, Shallows);
            brush.Line(at + drop, at, .42f, i % 2 == 0 ? 0x8CE6F0u : 0x6FD9EAu);
        }
    }
}
