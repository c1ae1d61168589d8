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

    public static SpriteImage Centered(SKImage image, float pixelsPerUnit = 1) =>
        new(image, new Vector2(image.Width, image.Height) / 2, pixelsPerUnit);
}

/// <summary>
/// A named picture that is made when it is first drawn, off the main thread. Rules and layout must not depend on its
/// pixels: without a window they are never made until a screenshot is asked for.
/// </summary>
public sealed class Sprite
{
    /// <summary>
    /// The sprites whose pixels are made and not yet freed, with their bytes: what the art holds. Weakly, so that the
    /// tally holds nothing itself.
    /// </summary>
    static readonly ConditionalWeakTable<Sprite, object> held = [];

    readonly Lazy<SpriteImage?> baked;
    volatile bool requested;
    double askedAt;

    /// <summary>The sprite whose picture this one shows, for a <see cref="PoppingIn"/> one.</summary>
    readonly Sprite? shown;
    Sprite? poppingIn;

    // Whichever of the bake and the release comes second frees the pixels, once.
    SpriteImage? made;
    int released,
        freed;

    /// <param name="bake">Runs once, on any thread.</param>
    public Sprite(string name, Func<SpriteImage> bake)
    {
        Name = name;
        baked = new(() =>
        {
            if (Volatile.Read(ref released) == 1)
                return null;
            SpriteImage? image = null;
            var began = LoadTrace.IsOn ? LoadTrace.Milliseconds : 0;
            Log.Guard(() => image = bake(), $"baking {name}");
            if (LoadTrace.IsOn)
                LoadTrace.Mark(
                    $"sprite {name} {(MayPopIn ? "pop-in" : "scenery")} asked {askedAt:0} from {began:0} took {LoadTrace.Milliseconds - began:0}"
                );
            Interlocked.Exchange(ref made, image);
            if (image is not null)
                held.AddOrUpdate(this, BytesOf(image.Image) + (image.Shadow is { } shadow ? BytesOf(shadow.Image) : 0));
            // Released while baking, so never handed out: nothing can have drawn it.
            if (Volatile.Read(ref released) == 1 && image is not null && Interlocked.Exchange(ref freed, 1) == 0)
            {
                held.Remove(this);
                image.Image.Dispose();
                image.Shadow?.Image.Dispose();
            }
            return image;
        });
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
        baked = new(shown.Get);
    }

    public string Name { get; }

    /// <summary>Cheap to make, such as a vector panel: made at once by whoever first draws it, so it never pops in.</summary>
    public bool IsQuick { get; init; }

    /// <summary>
    /// Of something that comes and goes, such as a passer-by, which may appear a moment after the scenery round it:
    /// made after the scenery's pictures, and the loading screen does not wait for it.
    /// </summary>
    public bool MayPopIn { get; init; }

    public bool IsReady => baked.IsValueCreated || shown?.IsReady == true;

    /// <summary>The picture if it is ready; otherwise null, and baking starts.</summary>
    public SpriteImage? TryGet()
    {
        if (IsReady || IsQuick)
            return baked.Value;
        Request();
        return null;
    }

    /// <summary>Bakes on this thread, or waits for the bake under way. Null if baking failed.</summary>
    public SpriteImage? Get() => baked.Value;

    /// <summary>Asks for the picture ahead of its first use.</summary>
    public void Request()
    {
        if (requested || IsReady)
            return;
        requested = true;
        if (LoadTrace.IsOn)
            askedAt = LoadTrace.Milliseconds;
        Bakery.Add(() => Get(), MayPopIn);
    }

    /// <summary>
    /// Frees the pixels of a sprite that will never be drawn again, and those of a bake still under way when it ends;
    /// one not yet begun is never baked. Only for a sprite that nothing else draws. Main thread only.
    /// </summary>
    public void Release()
    {
        if (shown is not null)
            return;
        if (
            Interlocked.Exchange(ref released, 1) == 1
            || Volatile.Read(ref made) is not { } image
            || Interlocked.Exchange(ref freed, 1) == 1
        )
            return;
        held.Remove(this);
        ImagePainter.Retire(image.Image);
        if (image.Shadow is { } shadow)
            ImagePainter.Retire(shadow.Image);
    }

    /// <summary>Each sprite whose pixels are held, by name, and their bytes with the shadow's.</summary>
    public static IEnumerable<(string Name, long Bytes)> Held =>
        held.Select(entry => (entry.Key.Name, (long)entry.Value));

    internal static long BytesOf(SKImage image) => (long)image.Width * image.Height * 4;

    public override string ToString() => Name;
}
