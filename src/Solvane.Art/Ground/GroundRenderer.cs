namespace Solvane.Art;

/// <summary>Shows the island's ground as square pictures that are painted once, ahead of the view, and dropped when long unseen.</summary>
public sealed class GroundRenderer : Renderer
{
    /// <summary>A chunk's side, in world units on the screen.</summary>
    const float ChunkSize = 6;
    const int MostPixelsKept = 40_000_000;

    /// <summary>
    /// How far beyond the view, in chunks, the chunks that a pan would show next are painted ahead: a quarter of one
    /// on every side, and on a side that a pan heads for as far as it goes in <see cref="FramesAhead"/>, up to a whole
    /// one, while it lasts and half a second after. A ring a whole chunk wide on every side was half again what the
    /// view itself wanted, 30 MB at 3840 x 2160.
    /// </summary>
    const float RingReach = .25f,
        HeadingReach = 1;

    /// <summary>A sixth of a second: time enough to paint a chunk while the bakers are busy.</summary>
    const int FramesAhead = 10;

    const int FramesHeading = 30;

    /// <summary>Ten seconds: a chunk panned or zoomed away from for longer is given back, whatever the budget.</summary>
    const int FramesKept = 600;

    /// <summary>
    /// The sharpnesses in which chunks are painted while the zoom moves, in pixels per unit. At rest they are painted
    /// at the sharpness they are drawn at, up to the last of these, and so drawn as they are: painted a step sharper,
    /// each was held twice, once as painted and once as a copy at the size drawn, and on a large screen that was half
    /// again what the ground holds.
    /// </summary>
    static readonly int[] Resolutions = [32, 48, 72, 108, 162, 240];

    sealed class Chunk(Sprite picture)
    {
        public readonly Sprite Picture = picture;
        public int LastWanted;
    }

    readonly Lazy<GroundPainter> painter;

    /// <summary>By their place and their side in pixels.</summary>
    readonly Dictionary<(int Column, int Row, int Side), Chunk> chunks = [];
    (float PixelsPerUnit, int Side) shown = (0, int.MaxValue);
    long pixelsKept;
    int frame;

    /// <summary>The view's origin and zoom in the frame before, and which way it last moved along each axis, and until when.</summary>
    Vector2 lastOrigin;
    float lastPixelsPerUnit;
    (int X, int Y) heading;
    (int X, int Y) headingUntil;

    /// <summary>How many chunks the view last moved a frame along each axis.</summary>
    Vector2 speed;

    /// <param name="lawns">The tiles that can be built on, which are shown mown.</param>
    public GroundRenderer(Terrain terrain, IReadOnlyList<Rect> lawns) =>
        (painter, Layer) = (new(() => new(terrain, lawns)), WorldLayer.Ground);

    public static Color SeaColour => Color.Hex(GroundPainter.DeepSea);

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        frame++;

        // Sharper pictures are not worth starting until the zoom has come to rest; the first view is taken to be at rest.
        var atRest = view.PixelsPerUnit == shown.PixelsPerUnit || shown.PixelsPerUnit == 0 || ImagePainter.AlwaysFine;
        var fitting = SideFor(view.PixelsPerUnit, atRest);
        var resolution = atRest ? fitting : Math.Min(fitting, shown.Side);
        shown = (view.PixelsPerUnit, resolution);

        var side = ChunkSize * view.PixelsPerUnit;
        var (first, last) = (-view.Origin / side, (new Vector2(view.Width, view.Height) - view.Origin) / side);
        var (left, top, right, bottom) = (
            Numbers.Floor(first.X),
            Numbers.Floor(first.Y),
            Numbers.Floor(last.X),
            Numbers.Floor(last.Y)
        );

        // What is in view is asked for first, then the ring round it, which only a pan shows: under a cover, such as the
        // loading screen, that waits for every picture asked, the ring is asked a second after the cover lifts, so
        // that it is not held beside the cover's pictures while they fade.
        var covered = canvas.IsClipEmpty || ImagePainter.WasCoveredLately;
        FollowPan(view, side);
        var (ringLeft, ringTop, ringRight, ringBottom) = (
            Numbers.Floor(first.X - Reach(covered, -1, heading.X, headingUntil.X, speed.X)),
            Numbers.Floor(first.Y - Reach(covered, -1, heading.Y, headingUntil.Y, speed.Y)),
            Numbers.Floor(last.X + Reach(covered, 1, heading.X, headingUntil.X, speed.X)),
            Numbers.Floor(last.Y + Reach(covered, 1, heading.Y, headingUntil.Y, speed.Y))
        );
        for (var row = top; row <= bottom; row++)
        for (var column = left; column <= right; column++)
            Want(column, row, resolution);
        for (var row = ringTop; row <= ringBottom; row++)
        for (var column = ringLeft; column <= ringRight; column++)
            if (row < top || row > bottom || column < left || column > right)
                Want(column, row, resolution);

        // Under a cover, such as the loading screen, nothing is drawn: the chunks are painted on the picture threads
        // while the game goes on loading, and the cover waits for them before it lifts.
        for (var row = top; row <= bottom && !canvas.IsClipEmpty; row++)
        for (var column = left; column <= right; column++)
        {
            // Edges on whole pixels leave no seams.
            var from = view.Origin + Vector2.Round(new Vector2(column, row) * side);
            var to = view.Origin + Vector2.Round(new Vector2(column + 1, row + 1) * side);
            if (BestPicture(column, row, resolution) is { } picture)
                ImagePainter.Draw(canvas, picture.Image, new(from.X, from.Y, to.X, to.Y), ColorEffect.None);
        }
        if (pixelsKept > MostPixelsKept)
            DropOldest();
        else if (frame % (FramesKept / 4) == 0)
            DropUnwanted();
    }

    /// <summary>Notes which way the view is panning: the chunks ahead of it come into view first.</summary>
    void FollowPan(in WorldView view, float chunkPixels)
    {
        if (view.PixelsPerUnit == lastPixelsPerUnit)
        {
            var moved = (view.Origin - lastOrigin) / chunkPixels;
            if (moved.X != 0)
                (heading.X, headingUntil.X, speed.X) = (-Math.Sign(moved.X), frame + FramesHeading, Math.Abs(moved.X));
            if (moved.Y != 0)
                (heading.Y, headingUntil.Y, speed.Y) = (-Math.Sign(moved.Y), frame + FramesHeading, Math.Abs(moved.Y));
        }
        (lastOrigin, lastPixelsPerUnit) = (view.Origin, view.PixelsPerUnit);
    }

    /// <summary>How far the ring reaches on one side of the view, the side's direction given as -1 or 1.</summary>
    float Reach(bool covered, int side, int heading, int headingUntil, float speed) =>
        covered ? 0
        : heading == side && frame <= headingUntil ? Math.Clamp(speed * FramesAhead, RingReach, HeadingReach)
        : RingReach;

    /// <summary>
    /// A chunk's side in pixels: as drawn, at rest, or else the step that fits. At rest it is the widest a chunk is
    /// drawn: its edges on whole pixels make it a pixel narrower from chunk to chunk, and a picture drawn a pixel off its
    /// size is drawn as it is, so a narrower one would leave a line of the sea between two chunks where the next one
    /// is a pixel wider, while a wider one only reaches under its neighbour, drawn after it.
    /// </summary>
    static int SideFor(float pixelsPerUnit, bool atRest)
    {
        if (atRest && pixelsPerUnit <= Resolutions[^1])
            return Math.Max(1, (int)MathF.Ceiling(ChunkSize * pixelsPerUnit - .001f));
        foreach (var resolution in Resolutions)
            if (resolution >= pixelsPerUnit * .95f)
                return (int)(ChunkSize * resolution);
        return (int)(ChunkSize * Resolutions[^1]);
    }

    void Want(int column, int row, int side)
    {
        if (!chunks.TryGetValue((column, row, side), out var chunk))
        {
            chunks.Add((column, row, side), chunk = Commission(column, row, side));
            pixelsKept += side * side;
        }
        chunk.LastWanted = frame;
    }

    Chunk Commission(int column, int row, int side)
    {
        var picture = new Sprite($"ground {column},{row}", () => Paint(column, row, side));
        picture.Request();
        return new(picture);
    }

    /// <summary>
    /// The chunk in the right sharpness; while that is being painted, the sharpest other one ready; with none, waits
    /// for it.
    /// </summary>
    SpriteImage? BestPicture(int column, int row, int side)
    {
        var wanted = chunks[(column, row, side)].Picture;
        if (wanted.IsReady)
            return wanted.Get();
        var (best, bestSide) = (wanted, 0);
        foreach (var (key, chunk) in chunks)
            if (key.Column == column && key.Row == row && key.Side > bestSide && chunk.Picture.IsReady)
                (best, bestSide) = (chunk.Picture, key.Side);
        return best.Get();
    }

    SpriteImage Paint(int column, int row, int side)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Opaque)
        );
        var resolution = side / ChunkSize;
        surface.Canvas.Scale(resolution);
        surface.Canvas.Translate(-column * ChunkSize, -row * ChunkSize);
        surface.Canvas.Concat(GroundBrush.Projection);
        painter.Value.Paint(surface.Canvas);
        return new(surface.Snapshot(), default, resolution);
    }

    void DropOldest()
    {
        foreach (var (key, chunk) in chunks.OrderBy(entry => entry.Value.LastWanted).ToArray())
        {
            if (pixelsKept < MostPixelsKept * .8 || chunk.LastWanted == frame)
                return;
            Drop(key, chunk);
        }
    }

    void DropUnwanted()
    {
        foreach (var (key, chunk) in chunks)
            if (frame - chunk.LastWanted > FramesKept)
                Drop(key, chunk);
    }

    void Drop((int Column, int Row, int Side) key, Chunk chunk)
    {
        chunks.Remove(key);
        pixelsKept -= key.Side * key.Side;
        chunk.Picture.Release();
    }

    protected override void OnDestroyed()
    {
        foreach (var (key, chunk) in chunks.ToArray())
            Drop(key, chunk);
    }
}
