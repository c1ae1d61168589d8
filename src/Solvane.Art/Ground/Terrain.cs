/*
 * Turns the plan's outlines into contours and works out once, in the constructor, which tiles are
 * dry land. Later questions about walking combine that grid with the plan's piers and crossings,
 * while heights come from the cliff outlines.
 */
namespace Solvane.Art;

/// <summary>The shapes of a <see cref="GroundPlan"/>, and what they mean for each tile.</summary>
public sealed class Terrain
{
    readonly bool[,] isLand;

    public Terrain(GroundPlan plan, int width, int height)
    {
        Plan = plan;
        (Coast, Grass) = (new(plan.Coast), new(plan.Grass));
        (River, Road) = (new(plan.River, isClosed: false), new(plan.Road, isClosed: false));
        Ponds = [.. plan.Ponds.Select(pond => new Contour(pond))];
        Cliffs = [.. plan.Cliffs.Select(cliff => (cliff, new Contour(cliff.Outline)))];

        // Filled last, as IsFreshWater needs the river and ponds. Each row's coast crossings are
        // sorted and paired, which relies on an even number of them: crossings at 2.3 and 7.6 make
        // tiles 3 to 7 land, except where there is fresh water.
        isLand = new bool[width, height];
        for (var y = 0; y < height; y++)
            foreach (var shores in Coast.Crossings(y).Order().Chunk(2))
                for (var x = Math.Max(0, Numbers.Ceil(shores[0])); x < Math.Min(width, shores[1]); x++)
                    isLand[x, y] = !IsFreshWater(new(x, y));
    }

    public GroundPlan Plan { get; }
    internal Contour Coast { get; }
    internal Contour Grass { get; }
    internal Contour River { get; }
    internal Contour Road { get; }
    internal Contour[] Ponds { get; }
    /// <summary>
    /// In the plan's order: where outlines overlap, Surface takes the height of the first that
    /// holds the point, and 0 where none does.
    /// </summary>
    internal (GroundPlan.Cliff Plan, Contour Outline)[] Cliffs { get; }

    internal bool IsFreshWater(Vector2 point) =>
        River.IsWithin(point, Plan.RiverWidth / 2) || Ponds.Any(pond => pond.Contains(point));

    /// <summary>
    /// The bounds are tested first, so a tile off the grid counts as not land.
    /// </summary>
    public bool IsLand(int x, int y) =>
        x >= 0 && y >= 0 && x < isLand.GetLength(0) && y < isLand.GetLength(1) && isLand[x, y];

    /// <summary>Dry land, a pier or a crossing.</summary>
    public bool CanBeWalked(int x, int y) => IsLand(x, y) || Covers(Plan.Piers, x, y) || Covers(Plan.Crossings, x, y);

    static bool Covers(Rect[] decks, int x, int y)
    {
        foreach (var deck in decks)
            if (deck.Contains(new(x, y)))
                return true;
        return false;
    }

    /// <summary>Where something placed at a point stands: on the ground, or on top of a cliff.</summary>
    public Vector3 Surface(Vector2 point) =>
        new(
            point.X,
            Cliffs.Where(cliff => cliff.Outline.Contains(point)).Select(cliff => cliff.Plan.Height).FirstOrDefault(),
            point.Y
        );
}
