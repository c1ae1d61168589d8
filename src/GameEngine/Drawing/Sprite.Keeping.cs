using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>
/// How a <see cref="Sprite.CanRemake"/> sprite keeps its pixels: given back once nothing has asked for it for a while
/// or since the scene changed, and held at the size it is drawn at, so that it is drawn as it is and not from a copy
/// scaled to that size; while it grows, as in a zoom, in eighths of the size it is made at. Pictures are given back and
/// swapped for another size only between frames, on the main thread.
/// </summary>
public sealed partial class Sprite
{
    /// <summary>
    /// A minute: what panning takes off screen and soon brings back stays, and so do the loops that a guest or a room
    /// takes up again, such as a room's work between clients, which were made again and again when kept ten seconds.
    /// </summary>
    const int FramesKept = 3600;

    /// <summary>
    /// A quarter of a second after a scene comes, whatever it has not asked for is given back: the scene before's. Its
    /// first frame, drawn under the loading screen, asks for all it shows; held a second, a visit's loading screen held
    /// the resort at home beside the neighbour's pictures being made, and fifty visits at 3840 x 2160 peaked at
    /// 434-441 MB, against 429-430 with a quarter, for which a way home reads its pictures back some 60 ms longer.
    /// </summary>
    const int FramesAfterSceneChange = 15;

    /// <summary>
    /// A picture is made smaller once it has been drawn smaller for five seconds, so that a zoom does not: to the size
    /// it was drawn at, and then it needs no copy at that size.
    /// </summary>
    const int FramesToShrink = 300;
    const int FramesBetweenLooks = 15;

    /// <summary>
    /// Drawn this much larger than it is held, a picture is made again larger; and it is made smaller only when that
    /// saves two sizes at least. A bouncing badge or a guest's wave swells a little now and then, and otherwise it was
    /// made again at each bounce and shrunk again after.
    /// </summary>
    const float GrowFrom = 1.1f;
    const float ShrinkBy = 2f / SizeSteps;
    const int SizeSteps = 8;

    /// <summary>
    /// Held a fiftieth larger than it is drawn at, it is shrunk to its size as drawn at the next look; but for half a
    /// minute after it grew only by two sizes at least, as before a picture was held at its drawn size: a wave that
    /// swells a guest for a moment every little while would otherwise be made again at each wave.
    /// </summary>
    const float ShrinkToDrawnFrom = 1.02f;
    const int FramesSettledAfterGrowing = 1800;

    /// <summary>
    /// The largest share of its full size a picture is held at: drawn larger, as the world on a screen as tall as
    /// 2160 pixels at the usual zoom, it is held scaled up to that size rather than at its full size beside a copy.
    /// </summary>
    public const float MostShare = 2;

    /// <summary>Below this many bytes a picture is kept at its full size: making it smaller would save next to nothing.</summary>
    const long SmallestShrunk = 128 * 128 * 4;

    /// <summary>The made sprites that can be made again; guarded by itself.</summary>
    static readonly List<Sprite> kept = [];

    /// <summary>The sprites whose picture at another size is made, waiting to be swapped in at the next frame.</summary>
    static readonly ConcurrentQueue<Sprite> resized = [];

    /// <summary>Frames drawn.</summary>
    static int frame;
    static int sceneChangedAt = -1;

    /// <summary>
    /// After a scene's pictures were given back, the frame from which the memory they leave is handed back to the
    /// system, once the bakers are done with the new scene's or ten seconds on; -1 for none waiting.
    /// </summary>
    static int freedMemoryAt = -1;

    const int FramesBeforeFreedMemory = 30,
        MostFramesBeforeFreedMemory = 600;

    int lastUsed;

    /// <summary>The size of the picture held, as a share of the size it is made at.</summary>
    float share = 1;

    /// <summary>The largest share it was drawn at since it was last sized.</summary>
    float widest;

    /// <summary>The pixels per unit that it is to be drawn at, before it is made; 0 for not known.</summary>
    float wantedPixelsPerUnit;

    /// <summary>The box in pixels that it is to be fitted into, before it is made; zero for not known.</summary>
    Vector2 wantedWithin;

    bool resizing;
    int grownAt = int.MinValue / 2;
    SpriteImage? next;
    float nextShare;

    /// <summary>Whether the picture held was scaled from the picture at its full size, rather than from a copy.</summary>
    bool fromFull = true;
    bool nextFromFull;

    static Sprite() => Scenes.Loaded += _ => sceneChangedAt = frame;

    /// <summary>
    /// Gives back, a quarter of a second from now, whatever nothing asks for meanwhile, as after a scene change: for a screen that
    /// covered the world as it closes, such as the loading screen, whose own pictures would be held a minute more while
    /// the resort they covered is looked round. Main thread only.
    /// </summary>
    public static void GiveBackWhatGoesUnasked() => sceneChangedAt = frame;

    /// <summary>Before the picture is made, the pixels per unit that a view will draw it at, so that it is made at that size.</summary>
    public void Want(float pixelsPerUnit)
    {
        var owner = Owner;
        if (owner.CanRemake && owner.made is null && pixelsPerUnit > owner.wantedPixelsPerUnit)
            owner.wantedPixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>
    /// Before the picture is made, the box in pixels that an interface will fit it into, keeping its shape, so that it
    /// is made at that size.
    /// </summary>
    public void WantWithin(Vector2 pixels)
    {
        var owner = Owner;
        if (owner.CanRemake && owner.made is null && pixels.X > 0 && pixels.Y > 0)
            owner.wantedWithin = Vector2.Max(owner.wantedWithin, pixels);
    }

    /// <summary>The share of its full size that its picture is held at; 0 while none is held.</summary>
    public float HeldShare => Owner is var owner && owner.made is not null ? owner.share : 0;

    /// <summary>
    /// Tells that the picture was drawn this many pixels wide. One drawn larger than it is held is made again at that
    /// size, off the main thread, and shown as it is meanwhile. Main thread only.
    /// </summary>
    /// <param name="inInterface">
    /// Drawn by the interface: a screenshot then shows it as made at the size drawn, whatever sizes it was held at
    /// before and whenever its bakers were done, as otherwise two runs of the same screens differ at its edges.
    /// </param>
    public void Shown(SpriteImage image, float pixelsAcross, bool inInterface = false)
    {
        var owner = Owner;
        if (!owner.CanRemake || !ReferenceEquals(image, owner.made))
            return;
        var wanted = pixelsAcross / image.Image.Width * owner.share;
        if (wanted > owner.widest)
            owner.widest = wanted;
        if (inInterface && ImagePainter.AlwaysFine)
        {
            var asDrawn = AsDrawn(wanted);
            if (!owner.fromFull || MathF.Round(image.Image.Width / owner.share * asDrawn + .01f) != image.Image.Width)
                owner.Resize(asDrawn, fromFull: true);
            return;
        }
        if (owner.share < MostShare && wanted > owner.share * GrowFrom)
        {
            owner.grownAt = frame;
            owner.Resize(wanted > 1 ? AsDrawn(wanted) : ShareFor(wanted));
        }
    }

    static float ShareFor(float wanted) =>
        Math.Clamp(MathF.Ceiling(wanted * SizeSteps - .01f), 1, SizeSteps) / SizeSteps;

    /// <summary>The share of its full size that a picture drawn at <paramref name="wanted"/> of it is held at.</summary>
    static float AsDrawn(float wanted) => Math.Clamp(wanted, 1f / SizeSteps, MostShare);

    /// <summary>A picture just made at its full size, at the size it is wanted at. On the baking thread.</summary>
    SpriteImage AtWantedSize(SpriteImage image)
    {
        var fitted =
            new Vector2(image.Image.Width, image.Image.Height) is var pixels
            && wantedWithin.X > 0
            && image.Border == default
                ? MathF.Min(wantedWithin.X / pixels.X, wantedWithin.Y / pixels.Y)
                : 0;
        var wanted =
            wantedPixelsPerUnit > 0 || fitted > 0
                ? MathF.Max(wantedPixelsPerUnit / image.PixelsPerUnit, fitted)
                : share;
        (wantedPixelsPerUnit, wantedWithin) = (0, default);
        share = AsDrawn(wanted);
        fromFull = true;
        if (share == 1 || BytesOf(image.Image) < SmallestShrunk)
        {
            share = 1;
            return image;
        }
        var smaller = Scaled(image, share);
        image.Image.Dispose();
        return smaller;
    }

    /// <summary>
    /// The picture scaled, with the same shadow; any thread. Its sides are rounded as a view rounds the sides of what it
    /// draws, and its pixels are in the screen's order of colours, so that drawn at that scale it is drawn as it is.
    /// </summary>
    static SpriteImage Scaled(SpriteImage image, float factor)
    {
        var source = image.Image;
        int width = Math.Max(1, (int)MathF.Round(source.Width * factor + .01f)),
            height = Math.Max(1, (int)MathF.Round(source.Height * factor + .01f));
        var (across, down) = (width / (float)source.Width, height / (float)source.Height);
        var scaled = ImagePainter.Scaled(
            source,
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, source.AlphaType),
            width,
            height
        );
        return new(scaled, image.Pivot * new Vector2(across, down), image.PixelsPerUnit * across)
        {
            Border = image.Border,
            Shadow = image.Shadow,
        };
    }

    /// <summary>Main thread only.</summary>
    /// <param name="fromFull">Made from the picture at its full size even when smaller, rather than from the one held.</param>
    void Resize(float wanted, bool fromFull = false)
    {
        lock (gate)
        {
            if (resizing || baking || released || made is null || (wanted == share && (this.fromFull || !fromFull)))
                return;
            var shrinks = wanted < share && !fromFull;
            (resizedFrom, resizedShare, resizing, nextShare, nextFromFull) = (made, share, true, wanted, !shrinks);
        }
        Bakery.Add(resizeJob ??= Resized, mayPopIn: true);
    }

    /// <summary>
    /// Makes the picture at <see cref="nextShare"/>, on a baking thread: one job a sprite, made once, as a size is asked
    /// for again and again while the resort is at rest; two closures and a name for the log were garbage each time.
    /// </summary>
    void Resized()
    {
        SpriteImage source;
        float from,
            wanted;
        bool shrinks;
        lock (gate)
            (source, from, wanted, shrinks) = (resizedFrom!, resizedShare, nextShare, !nextFromFull);
        SpriteImage? image = null;
        try
        {
            image = shrinks ? Scaled(source, wanted / from) : Remade(wanted);
        }
        catch (Exception error)
        {
            Log.Unhandled(error, $"sizing {Name}");
        }
        lock (gate)
            (next, resizedFrom) = (image, null);
        resized.Enqueue(this);
    }

    Action? resizeJob;

    /// <summary>The picture held when the size was asked for, and its share, while it is being resized.</summary>
    SpriteImage? resizedFrom;
    float resizedShare;

    /// <summary>Made afresh and scaled; on a baking thread.</summary>
    SpriteImage Remade(float wanted)
    {
        var full = bake();
        if (wanted == 1)
            return full;
        var smaller = Scaled(full, wanted);
        full.Image.Dispose();
        return smaller;
    }

    /// <summary>Swaps in the picture made at another size; main thread only, before anything of the frame is drawn.</summary>
    void SwapIn()
    {
        SpriteImage? old,
            image;
        bool isReleased;
        lock (gate)
        {
            (image, next, resizing, old, isReleased) = (next, null, false, made, released);
            if (isReleased)
                made = null;
            else if (image is not null)
                (made, share, widest, fromFull) = (image, nextShare, 0, nextFromFull);
        }
        if (isReleased)
        {
            held.Remove(this);
            Retire(old);
            // Never handed out.
            image?.Image.Dispose();
            if (image?.Shadow is { } own && !ReferenceEquals(own, old?.Shadow))
                own.Image.Dispose();
            return;
        }
        if (image is null || old is null)
            return;
        ImagePainter.Retire(old.Image);
        if (old.Shadow is { } shadow && !ReferenceEquals(shadow, image.Shadow))
            ImagePainter.Retire(shadow.Image);
        Hold(image);
    }

    /// <summary>Gives the pixels back, to be made again when next asked for; false while they are being made.</summary>
    bool GiveBack()
    {
        SpriteImage? image;
        lock (gate)
        {
            if (baking || resizing)
                return false;
            (image, made) = (made, null);
            (requested, requestedPoppingIn, widest) = (false, false, 0);
        }
        if (image is not null)
        {
            held.Remove(this);
            Retire(image);
        }
        return true;
    }

    /// <summary>The share to shrink to, drawn no larger than <see cref="widest"/> for a while; null to stay.</summary>
    float? SmallerSize()
    {
        if (frame - grownAt > FramesSettledAfterGrowing)
            return share > AsDrawn(widest) * ShrinkToDrawnFrom ? AsDrawn(widest) : null;
        return ShareFor(widest) <= share - ShrinkBy ? ShareFor(widest) : null;
    }

    static void Keep(Sprite sprite)
    {
        lock (kept)
            kept.Add(sprite);
    }

    /// <summary>
    /// Before a frame is drawn: frees the pictures let go since the last one began, then swaps in those made at
    /// another size, whose old pictures go when the next frame begins.
    /// </summary>
    internal static void BeginFrame()
    {
        ImagePainter.BeginFrame();
        while (resized.TryDequeue(out var sprite))
            sprite.SwapIn();
    }

    /// <summary>After a frame is drawn: gives back what nothing asked for, and shrinks what is drawn smaller than it is held.</summary>
    internal static void EndFrame()
    {
        if (++frame % FramesBetweenLooks != 0)
            return;
        var afterScene = sceneChangedAt >= 0 && frame - sceneChangedAt >= FramesAfterSceneChange;
        var sizing = frame % FramesToShrink == 0;
        lock (kept)
            for (var i = kept.Count - 1; i >= 0; i--)
            {
                var sprite = kept[i];
                if (
                    sprite.made is null
                    || frame - sprite.lastUsed > FramesKept
                    || (afterScene && sprite.lastUsed < sceneChangedAt)
                )
                {
                    if (sprite.GiveBack())
                    {
                        kept[i] = kept[^1];
                        kept.RemoveAt(kept.Count - 1);
                    }
                }
                else if (sizing)
                {
                    if (sprite.widest > 0 && sprite.SmallerSize() is { } smaller)
                        sprite.Resize(smaller);
                    sprite.widest = 0;
                }
            }
        if (afterScene)
        {
            sceneChangedAt = -1;
            if (freedMemoryAt < 0)
                freedMemoryAt = frame + FramesBeforeFreedMemory;
        }
        else if (
            freedMemoryAt >= 0
            && frame >= freedMemoryAt
            && (Bakery.Pending == 0 || frame >= freedMemoryAt + MostFramesBeforeFreedMemory)
        )
        {
            freedMemoryAt = -1;
            if (Host.GiveBackFreedMemory is { } giveBack)
                ThreadPool.UnsafeQueueUserWorkItem(_ => Log.Guard(giveBack, "giving back freed memory"), null);
        }
    }
}
