namespace Solvane.Art;

/// <summary>Shows the island's ground as square pictures that are painted once, ahead of the view, and dropped when long unseen.</summary>
public sealed class GroundRenderer : Renderer
{
    /// <summary>A chunk's side, in world units on the screen.</summary>
    const float ChunkSize = 6;
    const int MostPixelsKept = 40_000_000;

    /// <summary>Ten seconds: a chunk panned or zoomed away from for longer is given back, whatever the budget.</summary>
    const int FramesKept = 600;

    /// <summary>The sharpnesses in which chunks are painted, in pixels per unit.</summary>
    static readonly int[] Resolutions = [32, 48, 72, 108, 162, 240];

    sealed class Chunk(Sprite picture)
    {
        public readonly Sprite Picture = picture;
        public int LastWanted;
    }

    readonly Lazy<GroundPainter> painter;
    readonly Dictionary<(int Column, int Row, int Resolution), Chunk> chunks = [];
    (float PixelsPerUnit, int Resolution) shown = (0, int.MaxValue);
    long pixelsKept;
    int frame;

    /// <param name="lawns">The tiles that can be built on, which are shown mown.</param>
    public GroundRenderer(Terrain terrain, IReadOnlyList<Rect> lawns) =>
        (painter, Layer) = (new(() => new(terrain, lawns)), WorldLayer.Ground);

    public static Color SeaColour => Color.Hex(GroundPainter.DeepSea);

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        frame++;

        // Sharper pictures are not worth starting until the zoom has come to rest.
        var fitting = ResolutionFor(view.PixelsPerUnit);
        var resolution =
            view.PixelsPerUnit == shown.PixelsPerUnit || ImagePainter.AlwaysFine
                ? fitting
                : Math.Min(fitting, shown.Resolution);
        shown = (view.PixelsPerUnit, resolution);

        var side = ChunkSize * view.PixelsPerUnit;
        var (first, last) = (-view.Origin / side, (Screen.Size - view.Origin) / side);
        var (left, top, right, bottom) = (
            Numbers.Floor(first.X),
            Numbers.Floor(first.Y),
            Numbers.Floor(last.X),
            Numbers.Floor(last.Y)
        );

        // What is in view is asked for first, then the ring round it.
        for (var margin = 0; margin <= 1; margin++)
        for (var row = top - margin; row <= bottom + margin; row++)
        for (var column = left - margin; column <= right + margin; column++)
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

    static int ResolutionFor(float pixelsPerUnit)
    {
        foreach (var resolution in Resolutions)
            if (resolution >= pixelsPerUnit * .95f)
                return resolution;
        return Resolutions[^1];
    }

    static int SideOf(int resolution) => (int)(ChunkSize * resolution);

    void Want(int column, int row, int resolution)
    {
        if (!chunks.TryGetValue((column, row, resolution), out var chunk))
        {
            chunks.Add((column, row, resolution), chunk = Commission(column, row, resolution));
            pixelsKept += SideOf(resolution) * SideOf(resolution);
        }
        chunk.LastWanted = frame;
    }

    Chunk Commission(int column, int row, int resolution)
    {
        var picture = new Sprite($"ground {column},{row}", () => Paint(column, row, resolution));
        picture.Request();
        return new(picture);
    }

    /// <summary>The chunk in the right sharpness; while that is being painted, in any other; with none, waits for it.</summary>
    SpriteImage? BestPicture(int column, int row, int resolution)
    {
        var wanted = chunks[(column, row, resolution)].Picture;
        for (var i = Resolutions.Length - 1; i >= 0 && !wanted.IsReady; i--)
            if (chunks.GetValueOrDefault((column, row, Resolutions[i])) is { Picture.IsReady: true } other)
                return other.Picture.Get();
        return wanted.Get();
    }

    SpriteImage Paint(int column, int row, int resolution)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(SideOf(resolution), SideOf(resolution), SKImageInfo.PlatformColorType, SKAlphaType.Opaque)
        );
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

    void Drop((int Column, int Row, int Resolution) key, Chunk chunk)
    {
        chunks.Remove(key);
        pixelsKept -= SideOf(key.Resolution) * SideOf(key.Resolution);
        chunk.Picture.Release();
    }

    protected override void OnDestroyed()
    {
        foreach (var (key, chunk) in chunks.ToArray())
            Drop(key, chunk);
    }
}
