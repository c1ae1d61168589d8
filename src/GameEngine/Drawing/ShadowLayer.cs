using System.Diagnostics;
using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>A shadow to draw on the ground this frame: its picture, its place on the canvas and its opacity.</summary>
public readonly record struct ShadowCast(SKImage Image, SKRect Place, ColorEffect Effect, bool MayPopIn);

/// <summary>
/// Draws the world's shadows. On the processor, the shadows that have kept still for a moment are composed into square
/// tiles fixed to the world, each drawn as one picture, instead of one by one: a still resort's shadows cover the
/// ground two or three times over, and their tiles once. A tile is composed as soon as it comes into view, and again
/// once what falls on it changed, a few tiles a frame: a shadow counts once it has kept still a moment. Until then its
/// shadows are drawn one by one within it, so that nothing is missing or doubled meanwhile. The tiles just beyond the
/// screen are composed ahead, within a small share of each frame, from the shadows of what lies beyond it, so that a
/// pan finds them whole. Shadows are blended over what is under them, which gives the same picture whether each is
/// drawn alone or all together first. Main thread only.
/// </summary>
public static class ShadowLayer
{
    /// <summary>A tile's side in pixels.</summary>
    internal const int Side = 128;

    /// <summary>A third of a second unchanged, and a shadow is taken to stand still: a walker's never is.</summary>
    internal const int FramesToSettle = 20;

    /// <summary>Five seconds: panning back and forth finds its tiles.</summary>
    const int FramesKept = 300;
    const int FramesBetweenLooks = 60;

    /// <summary>What a tile costs to compose is what its shadows cost to draw once; a few a frame keep a pan smooth.</summary>
    const int MostComposedPerFrame = 4;
    const long MostBytes = 24L << 20;

    /// <summary>
    /// The tiles composed ahead beyond those the screen touches, on every side. At eight pixels a frame a pan crosses
    /// one in sixteen frames.
    /// </summary>
    const int TilesAhead = 1;

    /// <summary>
    /// How far beyond the screen's tiles the shadows are followed, so that those of a tile ahead have kept still by the
    /// time the tile comes next to the screen, and it is composed once, not again as each shadow settles.
    /// </summary>
    const int TilesFollowed = 2;

    /// <summary>How far beyond the screen, in pixels, a shadow may lie and still be followed.</summary>
    internal const int Reach = (TilesFollowed + 1) * Side;

    /// <summary>A quarter of a millisecond a frame for composing ahead, whatever the screen's tiles took first.</summary>
    static readonly long composingTicks = Stopwatch.Frequency / 4000;

    /// <summary>A shadow's picture, size, opacity and place from the world's origin, in whole pixels.</summary>
    readonly record struct Look(uint Image, int X, int Y, int Width, int Height, ColorEffect Effect);

    struct Caster
    {
        public Look Look;
        public int StableSince;
        public int LastSeen;

        /// <summary>Its look changed since it was first seen, as a walker's does: its shadow is drawn from a copy.</summary>
        public bool HasMoved;
    }

    /// <summary>One shadow of this frame. <see cref="Box"/> is in pixels from the world's origin.</summary>
    struct Cast
    {
        public int Id;
        public ShadowCast Shadow;
        public Look Look;
        public PixelBox Box;
        public bool IsStill;
        public bool HasMoved;
        public int TilesComposed;

        /// <summary>Beyond the screen: composed into the tiles ahead, and not drawn.</summary>
        public bool IsAhead;
    }

    readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
    {
        public bool Overlaps(in PixelBox other) =>
            Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

        public PixelBox Within(in PixelBox other) =>
            new(
                Math.Max(Left, other.Left),
                Math.Max(Top, other.Top),
                Math.Min(Right, other.Right),
                Math.Min(Bottom, other.Bottom)
            );
    }

    sealed class Tile(int column, int row)
    {
        public readonly int Column = column,
            Row = row;
        public readonly List<int> Casts = [];

        /// <summary>The shadows composed into <see cref="Picture"/>, by caster, with their looks then.</summary>
        public readonly Dictionary<int, Look> Composed = [];
        public SKImage? Picture;

        /// <summary>Where the picture lies in the tile: it holds only the part that has any shadow.</summary>
        public SKPointI Offset;
        public int LastSeen;

        /// <summary>Its picture shows what falls on its part on the screen now, and may be drawn.</summary>
        public bool IsWhole;

        /// <summary>Its picture shows what falls on all of it now: nothing is left to compose.</summary>
        public bool IsCurrent;

        public PixelBox Box => new(Column * Side, Row * Side, (Column + 1) * Side, (Row + 1) * Side);
    }

    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);
    static readonly Dictionary<int, Caster> casters = [];
    static readonly Dictionary<(int Column, int Row), Tile> tiles = [];
    static readonly List<Tile> seen = [];
    static readonly List<Tile> ahead = [];
    static readonly List<Cast> casts = [];
    static readonly List<int> settling = [];
    static Vector2 origin;
    static PixelBox screen;

    /// <summary>The screen's tiles and those composed ahead round them.</summary>
    static PixelBox aheadTiles;

    /// <summary>Where the shadows beyond the screen are followed.</summary>
    static PixelBox followed;

    /// <summary>
    /// The whole tiles that the screen touches. A tile holds every still shadow that falls on it, on the screen or not,
    /// so that what it holds does not change as a pan shows more of it. Holding only what showed, the tiles along the
    /// edge that a pan moved towards changed in every frame, and their shadows were drawn one by one, scaled as they
    /// were drawn: a third of the screen's tiles, and twice the frame's time.
    /// </summary>
    static PixelBox screenTiles;
    static bool isComposing;
    static int frame;
    static long bytes;

    static ShadowLayer() => Scenes.Loaded += _ => Clear();

    /// <summary>The bytes of the composed tiles.</summary>
    internal static long Bytes => bytes;

    /// <summary>Tiles drawn as one picture in the last frame, for tests.</summary>
    internal static int WholeTiles { get; private set; }

    /// <summary>Tiles with a still shadow on the screen in the last frame, whole or not, for tests.</summary>
    internal static int SeenTiles { get; private set; }

    /// <summary>Tiles composed in the last frame, on the screen or ahead of it, for tests.</summary>
    internal static int ComposedTiles { get; private set; }

    /// <summary>Whether the shadows beyond the screen are wanted, for the tiles composed ahead.</summary>
    internal static bool ReadiesAhead => Composes;

    /// <summary>
    /// Screenshots draw every shadow alone, as they must not depend on the frames before them; so does a graphics
    /// device, where a shadow costs next to nothing.
    /// </summary>
    static bool Composes => !Screen.IsAccelerated && !ImagePainter.AlwaysFine;

    internal static void Begin(in WorldView view)
    {
        frame++;
        casts.Clear();
        isComposing = Composes;
        origin = view.Origin;
        var (x, y) = ((int)origin.X, (int)origin.Y);
        screen = new(-x, -y, view.Width - x, view.Height - y);
        screenTiles = new(
            FloorDiv(screen.Left) * Side,
            FloorDiv(screen.Top) * Side,
            (FloorDiv(screen.Right - 1) + 1) * Side,
            (FloorDiv(screen.Bottom - 1) + 1) * Side
        );
        aheadTiles = Grown(screenTiles, TilesAhead * Side);
        followed = Grown(screenTiles, TilesFollowed * Side);
    }

    static PixelBox Grown(in PixelBox box, int by) => new(box.Left - by, box.Top - by, box.Right + by, box.Bottom + by);

    /// <summary>Draws the shadow at once, or takes it into this frame's tiles, in the order they come.</summary>
    internal static void Add(SKCanvas canvas, int caster, in ShadowCast shadow)
    {
        if (!isComposing)
        {
            ImagePainter.Draw(canvas, shadow.Image, shadow.Place, shadow.Effect, shadow.MayPopIn);
            return;
        }
        Follow(caster, shadow, isAhead: false);
    }

    /// <summary>
    /// Takes the shadow of something beyond the screen into the tiles ahead, if it falls near enough. One that reaches
    /// into the screen all the same, as a turned picture's may, is left out, as it is not drawn either.
    /// </summary>
    internal static void AddAhead(int caster, in ShadowCast shadow)
    {
        if (isComposing)
            Follow(caster, shadow, isAhead: true);
    }

    static void Follow(int caster, in ShadowCast shadow, bool isAhead)
    {
        var box = shadow.Place.Standardized;
        int width = (int)MathF.Round(shadow.Place.Width + 0.01f),
            height = (int)MathF.Round(shadow.Place.Height + 0.01f);
        int left = (int)MathF.Floor(box.Left + 0.5f) - (int)origin.X,
            top = (int)MathF.Floor(box.Top + 0.5f) - (int)origin.Y;
        PixelBox pixels = new(left, top, left + Math.Abs(width), top + Math.Abs(height));
        if (isAhead && (!pixels.Overlaps(followed) || pixels.Overlaps(screen)))
            return;
        Look look = new(shadow.Image.UniqueId, left, top, width, height, shadow.Effect);
        ref var state = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(
            casters,
            caster,
            out var known
        );
        if (!known || state.Look != look)
            (state.Look, state.StableSince, state.HasMoved) = (
                look,
                frame,
                known && (state.HasMoved || !IsNewPictureOfStillCaster(state, look))
            );
        state.LastSeen = frame;
        casts.Add(
            new()
            {
                Id = caster,
                Shadow = shadow,
                Look = look,
                Box = pixels,
                IsStill = frame - state.StableSince >= FramesToSettle,
                HasMoved = state.HasMoved,
                IsAhead = isAhead,
            }
        );
    }

    /// <summary>
    /// A caster that had kept still and now casts another picture in the same place, as a machine that starts or stops
    /// work, or a building remade at another size: it settles again as a new one, drawn without a copy. Counted as
    /// moving, its shadow's copy was made for the few frames it settled and kept a minute after: twenty of each kind of
    /// machine, some fifty megabytes on a screen 2160 pixels tall.
    /// </summary>
    static bool IsNewPictureOfStillCaster(in Caster caster, in Look look) =>
        frame - caster.StableSince >= FramesToSettle && caster.Look with { Image = look.Image } == look;

    /// <summary>Draws this frame's shadows: the whole tiles, then every other shadow, or its part outside them.</summary>
    internal static void Draw(SKCanvas canvas)
    {
        if (!isComposing)
            return;
        seen.Clear();
        ahead.Clear();
        settling.Clear();
        for (var i = 0; i < casts.Count; i++)
            if (casts[i].IsStill)
                foreach (var tile in new TileRange(casts[i].Box.Within(aheadTiles)))
                    tile.Casts.Add(i);
            else if (!casts[i].HasMoved)
                settling.Add(i);

        var started = Stopwatch.GetTimestamp();
        var composed = 0;
        WholeTiles = SeenTiles = 0;
        foreach (var tile in seen)
        {
            Judge(tile);
            if (!tile.Box.Overlaps(screen))
            {
                if (!tile.IsCurrent)
                    ahead.Add(tile);
                continue;
            }
            SeenTiles++;
            if (tile.IsWhole)
            {
                WholeTiles++;
                canvas.DrawImage(
                    tile.Picture,
                    origin.X + tile.Column * Side + tile.Offset.X,
                    origin.Y + tile.Row * Side + tile.Offset.Y,
                    exact
                );
                foreach (var i in tile.Casts)
                    CastAt(i).TilesComposed++;
                // Spoilt beyond the screen alone: composed again once there is time.
                if (!tile.IsCurrent)
                    ahead.Add(tile);
            }
            else if (composed < MostComposedPerFrame)
            {
                Compose(tile);
                composed++;
            }
            else
                ahead.Add(tile);
        }
        foreach (var tile in ahead)
        {
            if (Stopwatch.GetTimestamp() - started > composingTicks)
                break;
            if (IsSettling(tile))
                continue;
            Compose(tile);
            composed++;
        }
        ComposedTiles = composed;

        for (var i = 0; i < casts.Count; i++)
        {
            var cast = casts[i];
            if (cast.IsAhead)
                continue;
            if (!cast.IsStill && cast.HasMoved)
                ImagePainter.Draw(
                    canvas,
                    cast.Shadow.Image,
                    cast.Shadow.Place,
                    cast.Shadow.Effect,
                    cast.Shadow.MayPopIn
                );
            else if (cast.TilesComposed == 0)
                ImagePainter.DrawWithoutCopy(canvas, cast.Shadow.Image, cast.Shadow.Place, cast.Shadow.Effect);
            else
                DrawOutsideWholeTiles(canvas, cast);
        }

        foreach (var tile in seen)
            tile.Casts.Clear();
        if (frame % FramesBetweenLooks == 0)
            Forget();
    }

    static ref Cast CastAt(int i) => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(casts)[i];

    /// <summary>The tiles of this frame that a box overlaps on the screen.</summary>
    static TileRange TilesUnder(PixelBox box) => new(box.Within(screen));

    readonly struct TileRange(PixelBox box)
    {
        public Enumerator GetEnumerator() => new(box);

        public struct Enumerator(PixelBox box)
        {
            readonly int first = FloorDiv(box.Left),
                last = FloorDiv(box.Right - 1),
                bottom = FloorDiv(box.Bottom - 1);
            int column = FloorDiv(box.Left) - 1,
                row = FloorDiv(box.Top);

            public Tile Current { get; private set; } = null!;

            public bool MoveNext()
            {
                if (box.Right <= box.Left || box.Bottom <= box.Top)
                    return false;
                if (++column > last)
                    (column, row) = (first, row + 1);
                if (row > bottom)
                    return false;
                Current = TileAt(column, row);
                return true;
            }
        }
    }

    static int FloorDiv(int pixels) => (int)MathF.Floor(pixels / (float)Side);

    static Tile TileAt(int column, int row)
    {
        ref var tile = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(
            tiles,
            (column, row),
            out _
        );
        tile ??= new(column, row);
        if (tile.LastSeen != frame)
        {
            tile.LastSeen = frame;
            seen.Add(tile);
        }
        return tile;
    }

    /// <summary>
    /// Whether the tile's picture shows what falls on it now: the same shadows, each as it was composed. One composed
    /// that has gone, changed or begun to move spoils it. The shadows beyond the screen are followed as far as the tiles
    /// ahead and further, so a tile of this frame knows all of its own. One spoilt beyond the screen alone may still be
    /// drawn, and is composed again with those ahead, within their share of the frame.
    /// </summary>
    static void Judge(Tile tile)
    {
        var current = tile.Picture is not null && tile.Composed.Count == tile.Casts.Count;
        foreach (var i in tile.Casts)
        {
            if (!current)
                break;
            var cast = casts[i];
            current = tile.Composed.TryGetValue(cast.Id, out var look) && look == cast.Look;
        }
        tile.IsCurrent = current;
        tile.IsWhole = current || tile.Picture is not null && ShowsWhatIsOnScreen(tile);
    }

    static bool ShowsWhatIsOnScreen(Tile tile)
    {
        var visible = tile.Box.Within(screen);
        if (visible.Right <= visible.Left || visible.Bottom <= visible.Top)
            return false;
        var matching = 0;
        foreach (var i in tile.Casts)
        {
            var cast = casts[i];
            if (!cast.Box.Overlaps(visible))
                continue;
            if (tile.Composed.TryGetValue(cast.Id, out var look) && look == cast.Look)
                matching++;
            else
                return false;
        }
        var composed = 0;
        foreach (var (_, look) in tile.Composed)
            if (BoxOf(look).Overlaps(visible))
                composed++;
        return composed == matching;
    }

    static PixelBox BoxOf(in Look look) =>
        new(look.X, look.Y, look.X + Math.Abs(look.Width), look.Y + Math.Abs(look.Height));

    /// <summary>
    /// Whether a shadow that has not kept still yet falls on a tile ahead: it waits, as it is composed once that one
    /// settles, not twice.
    /// </summary>
    static bool IsSettling(Tile tile)
    {
        var box = tile.Box;
        foreach (var i in settling)
            if (casts[i].Box.Overlaps(box))
                return true;
        return false;
    }

    /// <summary>
    /// Composes the tile from its still shadows, each onto the whole pixels it is drawn on alone and scaled as its copy
    /// would be, so that the tile looks as its shadows do alone.
    /// </summary>
    static void Compose(Tile tile)
    {
        Drop(tile);
        var canvas = Board.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Whole pixels, so that each copy lands on the pixels it lands on alone.
        var shift = new SKPoint(-(origin.X + tile.Column * Side), -(origin.Y + tile.Row * Side));
        foreach (var i in tile.Casts)
        {
            var cast = casts[i];
            var place = cast.Shadow.Place;
            place.Offset(shift);
            ImagePainter.DrawWithoutCopy(canvas, cast.Shadow.Image, place, cast.Shadow.Effect);
            tile.Composed[cast.Id] = cast.Look;
        }
        // Only the part with any shadow in it: a tile's corners are often bare, and blending them costs all the same.
        var shaded = Shaded(Board.Pixels);
        tile.Picture = SKImage.FromPixelCopy(
            new SKImageInfo(shaded.Width, shaded.Height),
            Board.Pixels.GetAddress(shaded.Left, shaded.Top),
            Board.Pixels.RowBytes
        );
        tile.Offset = new(shaded.Left, shaded.Top);
        bytes += Sprite.BytesOf(tile.Picture);
    }

    /// <summary>The smallest box that holds every pixel of the tile with any shadow, at least one pixel.</summary>
    static SKRectI Shaded(SKBitmap pixels)
    {
        var (left, top, right, bottom) = Extent.Of(
            MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()),
            Side,
            Side,
            pixels.RowBytes / 4,
            0u
        );
        return right > left ? new(left, top, right, bottom) : SKRectI.Create(1, 1);
    }

    /// <summary>
    /// The pixels a tile is composed on, and their canvas, made once: a surface made for each tile left a couple of
    /// kilobytes of wrappers and of their handles' table as garbage, a few tiles a second while guests stop and go.
    /// </summary>
    static class Board
    {
        public static readonly SKBitmap Pixels = new(new SKImageInfo(Side, Side));
        public static readonly SKCanvas Canvas = new(Pixels);
    }

    /// <summary>Draws a still shadow where it falls outside the tiles drawn whole.</summary>
    static void DrawOutsideWholeTiles(SKCanvas canvas, in Cast cast)
    {
        foreach (var tile in TilesUnder(cast.Box))
        {
            if (tile.IsWhole)
                continue;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(origin.X + tile.Column * Side, origin.Y + tile.Row * Side, Side, Side));
            ImagePainter.DrawWithoutCopy(canvas, cast.Shadow.Image, cast.Shadow.Place, cast.Shadow.Effect);
            canvas.Restore();
        }
    }

    static void Drop(Tile tile)
    {
        tile.Composed.Clear();
        if (tile.Picture is null)
            return;
        bytes -= Sprite.BytesOf(tile.Picture);
        tile.Picture.Dispose();
        tile.Picture = null;
    }

    /// <summary>Forgets the casters long unseen and the tiles unseen for a while, and the oldest beyond the budget.</summary>
    static void Forget()
    {
        foreach (var (id, caster) in casters)
            if (frame - caster.LastSeen > FramesKept)
                casters.Remove(id);
        foreach (var (key, tile) in tiles)
            if (frame - tile.LastSeen > FramesKept || bytes > MostBytes && tile.LastSeen != frame)
            {
                Drop(tile);
                tiles.Remove(key);
            }
    }

    static void Clear()
    {
        foreach (var tile in tiles.Values)
            Drop(tile);
        tiles.Clear();
        casters.Clear();
    }
}
