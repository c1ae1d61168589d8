using System.Runtime.CompilerServices;

namespace GameEngine;

/// <summary>Pixels and how they sit on their object.</summary>
/// <param name="Pivot">The pixel, from the image's top left, that lies on the object's position.</param>
/// <param name="PixelsPerUnit">Per world unit, or per canvas unit in the interface.</param>
public sealed record SpriteImage(SKImage Image, Vector2 Pivot, float PixelsPerUnit)
{
    readonly Vector2 pixels = new(Image.Width, Image.Height);

    /// <summary>Left, top, right and bottom edges, in pixels, that a sliced image does not stretch.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Drawn on the ground, under all objects.</summary>
    public SpriteImage? Shadow { get; init; }

    public Vector2 Size => pixels / PixelsPerUnit;

    /// <summary>
    /// False once its sprite gave its pixels back: whoever kept it from an earlier frame must ask the sprite again. The
    /// pixels themselves stay until the next frame begins, for whoever chose them earlier in this one. Main thread only.
    /// </summary>
    public bool IsHeld => ImagePainter.IsHeld(Image);

    public static SpriteImage Centered(SKImage image, float pixelsPerUnit = 1) =>
        new(image, new Vector2(image.Width, image.Height) / 2, pixelsPerUnit);
}

/// <summary>
/// A flat drawing and the size, in pixels, that it is drawn at: painted again, sharp and at once, at whatever size it is
/// shown at, rather than made at this size and scaled.
/// </summary>
public sealed record VectorPicture(int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>
    /// Soft all over, with no text or thin line in it, as a sky or a cloud: on a screen large enough for the world to be
    /// drawn at a capped size, it is painted at that size too and scaled up as it is shown, as the world is.
    /// </summary>
    public bool IsSoft { get; init; }

    /// <summary>A new image of the drawing at its own size.</summary>
    public SKImage Make()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Paint(surface.Canvas);
        return surface.Snapshot();
    }
}

/// <summary>
/// A named picture that is made when it is first drawn, off the main thread. Rules and layout must not depend on its
/// pixels: without a window they are never made until a screenshot is asked for.
/// </summary>
public sealed partial class Sprite
{
    /// <summary>
    /// The sprites whose pixels are made and not yet freed, with their bytes: what the art holds. Weakly, so that the
    /// tally holds nothing itself.
    /// </summary>
    static readonly ConditionalWeakTable<Sprite, StrongBox<long>> held = [];

    /// <summary>This sprite's bytes in <see cref="held"/>, made once rather than boxed at every bake.</summary>
    StrongBox<long>? heldBytes;

    readonly Func<SpriteImage> bake;
    readonly Action bakeJob;

    /// <summary>Guards the picture's making, giving back and changing of size.</summary>
    readonly object gate = new();

    /// <summary>The sprite whose picture this one shows, for a <see cref="PoppingIn"/> one.</summary>
    readonly Sprite? shown;
    Sprite? poppingIn;

    volatile SpriteImage? made;
    volatile bool requested,
        requestedPoppingIn,
        released,
        failed;
    bool baking;
    double askedAt;

    /// <param name="bake">Runs on any thread; again after the picture was given back, for a <see cref="CanRemake"/> sprite.</param>
    public Sprite(string name, Func<SpriteImage> bake)
    {
        Name = name;
        this.bake = bake;
        bakeJob = () => Get();
    }

    /// <summary>
    /// The same picture as a sprite that <see cref="MayPopIn"/>, for where it may come a moment after the scenery, such
    /// as a balloon over a maker: while this sprite is unmade, a view that draws it does not wait. Its pixels are this
    /// sprite's, made once for both; it is never released.
    /// </summary>
    public Sprite PoppingIn
    {
        get
        {
            if (MayPopIn)
                return this;
            if (Volatile.Read(ref poppingIn) is { } made)
                return made;
            Interlocked.CompareExchange(ref poppingIn, new Sprite(this), null);
            return poppingIn!;
        }
    }

    Sprite(Sprite shown)
    {
        Name = shown.Name;
        IsQuick = shown.IsQuick;
        MayPopIn = true;
        this.shown = shown;
        bake = null!;
        bakeJob = () => shown.Get();
    }

    public string Name { get; }

    /// <summary>
    /// Looks the same turned by this share of a full turn, as rays round a centre do, and lies within the circle that
    /// touches its sides: drawn turning, it is drawn from pictures turned ahead in small steps instead of turned anew
    /// each frame. 0 for none.
    /// </summary>
    public int Symmetry { get; init; }

    /// <summary>
    /// The flat drawing that the picture is made from, for an interface that shows it: painted at the size shown, the
    /// picture at its full size is never made there.
    /// </summary>
    public VectorPicture? Vector { get; init; }

    /// <summary>Cheap to make, such as a vector panel: made at once by whoever first draws it, so it never pops in.</summary>
    public bool IsQuick { get; init; }

    /// <summary>
    /// Of something that comes and goes, such as a passer-by, which may appear a moment after the scenery round it:
    /// made after the scenery's pictures, and the loading screen does not wait for it.
    /// </summary>
    public bool MayPopIn { get; init; }

    /// <summary>
    /// How much work its picture is against others', roughly, such as the ground its model stands on: of the scenery
    /// waiting to be made, the heaviest is begun first.
    /// </summary>
    public int Weight { get; init; }

    /// <summary>
    /// Made again whenever it is wanted, cheaply, as from a cache on disk: its pixels are given back when nothing has
    /// asked for it for a while, and held at the size it is drawn at rather than at its full size.
    /// </summary>
    public bool CanRemake { get; init; }

    Sprite Owner => shown ?? this;

    public bool IsReady => Owner is var owner && (owner.made is not null || owner.failed || owner.released);

    /// <summary>The picture if it is ready; otherwise null, and baking starts.</summary>
    public SpriteImage? TryGet()
    {
        var owner = Owner;
        if (owner.released)
            return null;
        if (owner.made is { } image)
        {
            owner.lastUsed = frame;
            return image;
        }
        if (owner.failed)
            return null;
        if (IsQuick)
            return owner.Get();
        Request();
        return null;
    }

    /// <summary>Bakes on this thread, or waits for the bake under way. Null if baking failed.</summary>
    public SpriteImage? Get()
    {
        if (shown is not null)
            return shown.Get();
        lock (gate)
            while (true)
            {
                if (released)
                    return null;
                if (made is { } image)
                {
                    lastUsed = frame;
                    return image;
                }
                if (failed)
                    return null;
                if (!baking)
                {
                    baking = true;
                    break;
                }
                Monitor.Wait(gate);
            }
        return Bake();
    }

    SpriteImage? Bake()
    {
        SpriteImage? image = null;
        var began = LoadTrace.IsOn ? LoadTrace.Milliseconds : 0;
        // Guarded here rather than through a callback, whose closure and words were garbage at every bake.
        try
        {
            image = bake();
        }
        catch (Exception error)
        {
            Log.Unhandled(error, $"baking {Name}");
        }
        if (LoadTrace.IsOn)
            LoadTrace.Mark(
                $"sprite {Name} {(MayPopIn ? "pop-in" : "scenery")} asked {askedAt:0} from {began:0} took {LoadTrace.Milliseconds - began:0}"
            );
        image = WithShadowInScreenOrder(image);
        if (image is not null && CanRemake)
            image = AtWantedSize(image);
        lock (gate)
        {
            baking = false;
            Monitor.PulseAll(gate);
            // Released while baking, so never handed out: nothing can have drawn it.
            if (released)
            {
                Free(image);
                return null;
            }
            if (image is null)
                failed = true;
            else
            {
                made = image;
                lastUsed = frame;
            }
        }
        if (image is not null)
        {
            Hold(image);
            if (CanRemake)
                Keep(this);
        }
        return image;
    }

    /// <summary>Asks for the picture ahead of its first use.</summary>
    public void Request()
    {
        var owner = Owner;
        if (owner.made is not null || owner.failed || owner.released)
            return;
        if (shown is null ? requested : shown.requestedPoppingIn)
            return;
        if (shown is null)
            requested = true;
        else
            shown.requestedPoppingIn = true;
        if (LoadTrace.IsOn)
            owner.askedAt = LoadTrace.Milliseconds;
        Bakery.Add(bakeJob, MayPopIn, owner.Weight);
    }

    /// <summary>
    /// Frees the pixels of a sprite that will never be drawn again, when the next frame begins, and those of a bake
    /// still under way when it ends; one not yet begun is never baked. Only for a sprite that nothing else will ask for.
    /// Main thread only, even while a frame is drawn: whoever chose its picture earlier in the frame still draws it,
    /// and whoever kept it from an earlier frame finds it no longer <see cref="SpriteImage.IsHeld"/>.
    /// </summary>
    public void Release()
    {
        if (shown is not null)
            return;
        SpriteImage? image;
        lock (gate)
        {
            if (released)
                return;
            released = true;
            // A picture being made at another size is freed with it once that is done.
            if (resizing)
                return;
            (image, made) = (made, null);
        }
        held.Remove(this);
        Retire(image);
    }

    /// <summary>Each sprite whose pixels are held, by name, and their bytes with the shadow's.</summary>
    public static IEnumerable<(string Name, long Bytes)> Held =>
        held.Select(entry => (entry.Key.Name, entry.Value.Value));

    void Hold(SpriteImage image)
    {
        var bytes = heldBytes ??= new();
        bytes.Value = BytesOf(image);
        held.AddOrUpdate(this, bytes);
    }

    /// <summary>The images of the sprites whose pixels are held, each under its sprite's name; a shadow's name ends in "shadow".</summary>
    internal static IEnumerable<(string Name, uint Image, int Width)> HeldImages
    {
        get
        {
            foreach (var (sprite, _) in held)
                if (sprite.made is { } image)
                {
                    yield return (sprite.Name, image.Image.UniqueId, image.Image.Width);
                    if (image.Shadow is { } shadow)
                        yield return ($"{sprite.Name} shadow", shadow.Image.UniqueId, shadow.Image.Width);
                }
        }
    }

    /// <summary>
    /// The picture with its shadow's pixels in the screen's order of colours. A shadow is drawn scaled as it is, until
    /// the tile it falls on is composed, and composed into its tiles scaled: from a baked picture's order, each pixel
    /// was reordered as it was sampled, and a large building's shadow took five times as long, some 2 ms on a screen
    /// 2160 pixels tall while a pan brought it into view. Any thread.
    /// </summary>
    static SpriteImage? WithShadowInScreenOrder(SpriteImage? image)
    {
        if (image?.Shadow is not { Image: var shadow } || shadow.ColorType == SKImageInfo.PlatformColorType)
            return image;
        var info = new SKImageInfo(shadow.Width, shadow.Height, SKImageInfo.PlatformColorType, shadow.AlphaType);
        using var pixels = new SKBitmap(info);
        if (!shadow.ReadPixels(info, pixels.GetPixels(), pixels.RowBytes, 0, 0))
            return image;
        // Shared with the image rather than copied.
        pixels.SetImmutable();
        var ordered = SKImage.FromBitmap(pixels);
        shadow.Dispose();
        return image with { Shadow = image.Shadow with { Image = ordered } };
    }

    internal static long BytesOf(SKImage image) => (long)image.Width * image.Height * 4;

    static long BytesOf(SpriteImage image) =>
        BytesOf(image.Image) + (image.Shadow is { } shadow ? BytesOf(shadow.Image) : 0);

    /// <summary>
    /// Lets go of a picture that was handed out, with its shadow, which is the picture's own or shared only with the
    /// sizes of the same sprite that it replaced; see <see cref="ImagePainter.Retire"/>. Main thread only.
    /// </summary>
    static void Retire(SpriteImage? image)
    {
        if (image is null)
            return;
        ImagePainter.Retire(image.Image);
        if (image.Shadow is { } shadow)
            ImagePainter.Retire(shadow.Image);
    }

    /// <summary>Any thread, for an image nobody was given.</summary>
    static void Free(SpriteImage? image)
    {
        image?.Image.Dispose();
        image?.Shadow?.Image.Dispose();
    }

    public override string ToString() => Name;
}
