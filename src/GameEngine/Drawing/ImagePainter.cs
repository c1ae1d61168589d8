namespace GameEngine;

/// <summary>
/// Draws images at any size. A processor copies pixels many times faster than it scales or tints them, so there an
/// image that keeps its size for a second frame is scaled once, by a baker, and then copied to whole pixels.
/// </summary>
public static partial class ImagePainter
{
    /// <summary>
    /// A minute, as long as a remade sprite keeps its picture unasked: a guest who takes up a walk or a wave again after
    /// a treatment, or a room its work between clients, finds the copies still there. Kept ten seconds, three copies in
    /// four that an idle resort made were remade ones.
    /// </summary>
    const int FramesKept = 3600;

    /// <summary>A size seen again after this many frames is taken to be steady, even if it was not drawn in between.</summary>
    const int FramesToSettle = 15;

    /// <summary>
    /// A second: a size not drawn for longer and seen again is taken to be new, as in the next zoom, which passes
    /// through the sizes of the last one a frame each. Taken to be steady, every size of every picture that a zoom on
    /// the way home from a visit showed had a copy made, some ninety megabytes on a screen 2160 pixels tall.
    /// </summary>
    const int FramesToForgetASize = 60;
    const long LargestCopy = 4096 * 4096;

    readonly record struct Key(uint Image, int Width, int Height, ColorEffect Effect);

    record struct Copy(SKImage? Image, int FirstFrame, int LastFrame, bool IsMaking) : IHoldsCopy;

    static readonly SKSamplingOptions fine = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKSamplingOptions quick = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    /// <summary>
    /// Made for a grown resort at once: its view holds some 850 copies at rest and 1,100 after a pan. Grown on the way,
    /// the table left its old self as garbage, over 100 KB at its last step, in whichever frame passed its size.
    /// </summary>
    static readonly Dictionary<Key, Copy> copies = new(1900);
    static int frame;

    /// <summary>
    /// A second after a scene changes, the copies that nothing drew since go, as the sprites nothing asked for do: a
    /// visited resort's working machines left copies of their loops that the way home kept for a minute more, some
    /// ninety megabytes on a screen 2160 pixels tall.
    /// </summary>
    const int FramesAfterSceneChange = 60;
    static int sceneChangedAt = -1;

    static ImagePainter() => Scenes.Loaded += _ => sceneChangedAt = frame;

    /// <summary>
    /// Under a cover, such as a loading screen, and for a second after it lifts, no copy is begun: nothing of the world
    /// shows under it, and what a new view draws at other sizes for a moment, as its pictures come at their own sizes
    /// and a visit is looked round and left, was copied by the tens of megabytes and never drawn again.
    /// </summary>
    const int FramesAfterCover = 60;

    static int coveredAt = int.MinValue / 2;

    /// <summary>Tells that the world is covered in this frame.</summary>
    internal static void WorldIsCovered() => coveredAt = frame;

    /// <summary>Whether the world was covered in this frame or less than a second before, outside screenshots.</summary>
    public static bool WasCoveredLately => !AlwaysFine && frame - coveredAt <= FramesAfterCover;

    /// <summary>For a fresh start: no cover was seen.</summary>
    internal static void ForgetCover() => coveredAt = int.MinValue / 2;

    /// <summary>Set for screenshots, which must not depend on the frames before them.</summary>
    public static bool AlwaysFine { get; internal set; }

    static SKSamplingOptions Sampling => Screen.IsAccelerated || AlwaysFine ? fine : quick;

    /// <summary>Onto an untransformed canvas. A rectangle with crossed edges mirrors the image.</summary>
    /// <param name="mayPopIn">The image is of a <see cref="Sprite.MayPopIn"/> sprite, and so is its scaled copy.</param>
    public static void Draw(SKCanvas canvas, SKImage image, SKRect place, ColorEffect effect, bool mayPopIn = false)
    {
        if (!Screen.IsAccelerated && CopyFor(image, place, effect, mayPopIn) is { } copy)
        {
            var box = place.Standardized;
            var paint = new ColorEffect(Color.White.WithAlpha(effect.Tint.A)).ToPaint();
            canvas.DrawImage(copy, MathF.Floor(box.Left + 0.5f), MathF.Floor(box.Top + 0.5f), exact, paint);
        }
        else
            DrawScaled(canvas, image, place, Sampling, effect);
    }

    /// <summary>Turned counter-clockwise about a canvas point.</summary>
    /// <param name="leans">
    /// The angle changes slowly if at all, as a tree's lean in a gust: on the processor it is drawn from copies turned
    /// ahead, to the nearest step.
    /// </param>
    /// <param name="mayPopIn">As for <see cref="Draw"/>, where it is drawn upright.</param>
    public static void DrawTurned(
        SKCanvas canvas,
        SKImage image,
        SKRect place,
        Vector2 pivot,
        float degrees,
        ColorEffect effect,
        bool leans = false,
        bool mayPopIn = false
    )
    {
        if (
            leans
            && !Screen.IsAccelerated
            && !AlwaysFine
            && DrawLeaning(canvas, image, place, pivot, degrees, effect, mayPopIn)
        )
            return;
        // Upright, drawn as any picture is.
        if (leans && degrees == 0)
        {
            Draw(canvas, image, place, effect, mayPopIn);
            return;
        }
        var tinted = TintedCopy(image, effect, mayPopIn);
        if (
            !Screen.IsAccelerated
            && SpunSource(image, effect, tinted) is { } spun
            && DrawSpun(
                canvas,
                spun,
                place,
                pivot,
                degrees,
                new ColorEffect(Color.White.WithAlpha(effect.Tint.A)).ToPaint()
            )
        )
            return;
        canvas.Save();
        canvas.RotateDegrees(-degrees, pivot.X, pivot.Y);
        if (tinted is not null)
            DrawScaled(canvas, tinted, place, Sampling, new ColorEffect(Color.White.WithAlpha(effect.Tint.A)));
        else
            DrawScaled(canvas, image, place, Sampling, effect);
        canvas.Restore();
    }

    /// <summary>
    /// On the processor, a copy of the picture at its own size with the effect but for its opacity in its pixels, for a
    /// picture turned as it is drawn: a turn and an effect together took the processor's slowest way, and a glow turning
    /// behind a prize, 500 pixels across on a large screen, cost 4 ms a frame, nearly twice what the turn alone does.
    /// Null until it is made, and where there is no effect.
    /// </summary>
    static SKImage? TintedCopy(SKImage image, ColorEffect effect, bool mayPopIn) =>
        Screen.IsAccelerated || effect with { Tint = effect.Tint.WithAlpha(1) } == ColorEffect.None
            ? null
            : CopyFor(image, SKRect.Create(image.Width, image.Height), effect, mayPopIn);

    internal static void EndFrame()
    {
        TakeResampled();
        TakeTurned();
        ForgetSpun();
        ++frame;
        if (sceneChangedAt >= 0 && frame - sceneChangedAt >= FramesAfterSceneChange)
        {
            ForgetCopies(drawnSince: sceneChangedAt);
            sceneChangedAt = -1;
        }
        if (frame % (FramesKept / 4) == 0)
        {
            ForgetCopies(drawnSince: frame - FramesKept + 1);
            ForgetSizes();
        }
        else if (frame % FramesBetweenBudgetLooks == 0)
            HoldUndrawnToBudget();
    }

    /// <summary>
    /// A second undrawn, and a copy counts as one that no screen shows: what the screen shows now is never given back
    /// for the budget, and those gone from it go oldest first.
    /// </summary>
    const int FramesUndrawn = 60;
    const int FramesBetweenBudgetLooks = 30;

    /// <summary>
    /// The copies that no screen shows are held to the bytes of the world's picture, a screen's where the world is drawn
    /// at the screen's size, and to some megabytes on a small screen: kept for a minute whatever their size, the copies
    /// of shadows drawn while their casters settled, of sizes a pulse passed through and of the scene before held some
    /// 120 megabytes on a screen 2160 pixels tall, nearly all undrawn. Where the world is drawn at a capped size, its
    /// copies are of that size too, and a screen's bytes kept twice as many of them as at the cap itself.
    /// </summary>
    static long MostUndrawnBytes
    {
        get
        {
            var scale = WorldPicture.Scale;
            var (width, height) = ((long)(Screen.Width * scale), (long)(Screen.Height * scale));
            return Math.Max(8L << 20, width * height * 4);
        }
    }

    static readonly UndrawnBudget<Key> undrawn = new(1900);

    /// <summary>The bytes of the copies that no screen shows, held to the budget.</summary>
    internal static long UndrawnCopyBytes
    {
        get
        {
            long sum = 0;
            foreach (var copy in copies.Values)
                if (copy.Image is { } image && frame - copy.LastFrame >= FramesUndrawn)
                    sum += Sprite.BytesOf(image);
            return sum;
        }
    }

    static void HoldUndrawnToBudget()
    {
        undrawn.Begin();
        foreach (var (key, copy) in copies)
            if (copy.Image is { } image && frame - copy.LastFrame >= FramesUndrawn)
                undrawn.Offer(key, copy.LastFrame, Sprite.BytesOf(image));
        for (int i = 0, excess = undrawn.Excess(MostUndrawnBytes); i < excess; i++)
        {
            copies.Remove(undrawn[i], out var copy);
            copy.Image?.Dispose();
        }
    }

    /// <summary>Frees the copies last drawn before the given frame.</summary>
    static void ForgetCopies(int drawnSince)
    {
        foreach (var (key, copy) in copies)
        {
            if (copy.LastFrame >= drawnSince)
                continue;
            copy.Image?.Dispose();
            copies.Remove(key);
        }
    }

    /// <summary>Whether drawing the image there draws a copy made at its size, or the image itself at its own size.</summary>
    internal static bool IsCopied(SKImage image, SKRect place, ColorEffect effect) =>
        CopyKey(image, place, effect) is { } found
        && (found.IsItself || copies.TryGetValue(found.Key, out var copy) && copy.Image is not null);

    /// <summary>The copy that drawing the image there asks for, or the image itself; null where it is drawn scaled.</summary>
    static (Key Key, bool IsItself)? CopyKey(SKImage image, SKRect place, ColorEffect effect)
    {
        var (width, height) = ((int)MathF.Round(place.Width + 0.01f), (int)MathF.Round(place.Height + 0.01f));
        if (Math.Abs((long)width * height) is 0 or > LargestCopy)
            return null;
        effect = effect with { Tint = effect.Tint.WithAlpha(1) };
        return (
            new(image.UniqueId, width, height, effect),
            IsOwnSize(width, image.Width)
                && IsOwnSize(height, image.Height)
                && effect == ColorEffect.None
                && image.ColorType == SKImageInfo.PlatformColorType
        );
    }

    /// <summary>
    /// Drawn a pixel larger or smaller than the image, it is drawn at its own size: a picture held at the size it is
    /// drawn at rounds its sides to whole pixels, and a chunk of ground drawn edge to edge on whole pixels is a pixel
    /// wider or narrower from chunk to chunk. A copy would hold the image a second time for a pixel that no one sees.
    /// Mirrored, it is copied, and so is a picture in another order of colours than the screen's, such as a baked one
    /// read from the disk: copying it onto the screen reorders each pixel, and took twice as long as its copy did.
    /// </summary>
    static bool IsOwnSize(int drawn, int own) => Math.Abs(drawn - own) <= 1;

    static SKImage? CopyFor(SKImage image, SKRect place, ColorEffect effect, bool mayPopIn)
    {
        if (CopyKey(image, place, effect) is not { } found)
            return null;
        if (found.IsItself)
            return image;
        var key = found.Key;
        (var width, var height, effect) = (key.Width, key.Height, key.Effect);
        // Its copies, made before its pulse showed, are left undrawn to go.
        if (!AlwaysFine && IsPulsing(key.Image, width, height))
            return null;
        ref var copy = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(
            copies,
            key,
            out var known
        );
        if (!known || copy.Image is null && !copy.IsMaking && frame - copy.LastFrame > FramesToForgetASize)
            copy.FirstFrame = frame;
        var steady =
            AlwaysFine
            || (copy.FirstFrame < frame && copy.LastFrame >= frame - 1)
            || frame - copy.FirstFrame > FramesToSettle;
        copy.LastFrame = frame;
        if (copy.Image is null && steady && (AlwaysFine || frame - coveredAt > FramesAfterCover))
        {
            // A screenshot cannot wait for a baker.
            if (AlwaysFine)
                copy.Image = Resample(image, width, height, PaintFor(effect));
            else if (!copy.IsMaking)
            {
                copy.IsMaking = true;
                StartResample(key, image, PaintFor(effect), mayPopIn);
            }
        }
        return copy.Image;
    }

    /// <summary>
    /// Drawn onto the whole pixels its copy at its size would be drawn on, but from a copy only where one is already
    /// kept: otherwise scaled anew, as quickly as any picture drawn scaled, and no copy is made nor kept longer for it.
    /// For a picture drawn this way for a few frames only, such as a still shadow until its tile is composed: the copies
    /// of a large screen's still shadows, baked at a third of the size drawn, held ten times the shadows themselves.
    /// Scaled with mipmaps as its copy is, a large building's shadow drawn into the tiles that a pan brought into view
    /// took a few milliseconds a frame, and the pan's slowest frames twice the time of the rest.
    /// </summary>
    internal static void DrawWithoutCopy(SKCanvas canvas, SKImage image, SKRect place, ColorEffect effect)
    {
        if (Screen.IsAccelerated || CopyKey(image, place, effect) is not { } found)
        {
            DrawScaled(canvas, image, place, Sampling, effect);
            return;
        }
        var box = place.Standardized;
        var (left, top) = (MathF.Floor(box.Left + 0.5f), MathF.Floor(box.Top + 0.5f));
        var alpha = new ColorEffect(Color.White.WithAlpha(effect.Tint.A)).ToPaint();
        if (found.IsItself)
            canvas.DrawImage(image, left, top, exact, alpha);
        else if (copies.TryGetValue(found.Key, out var copy) && copy.Image is { } kept)
            canvas.DrawImage(kept, left, top, exact, alpha);
        else
        {
            var (width, height) = (found.Key.Width, found.Key.Height);
            var (right, bottom) = (left + Math.Abs(width), top + Math.Abs(height));
            var whole = new SKRect(
                width < 0 ? right : left,
                height < 0 ? bottom : top,
                width < 0 ? left : right,
                height < 0 ? top : bottom
            );
            DrawScaled(canvas, image, whole, Sampling, effect);
        }
    }

    static void DrawScaled(
        SKCanvas canvas,
        SKImage image,
        SKRect place,
        SKSamplingOptions sampling,
        ColorEffect effect
    ) => DrawScaled(canvas, image, place, sampling, effect.ToPaint());

    static void DrawScaled(SKCanvas canvas, SKImage image, SKRect place, SKSamplingOptions sampling, SKPaint? paint)
    {
        var mirrored = place.Width < 0 || place.Height < 0;
        if (mirrored)
        {
            canvas.Save();
            canvas.Scale(MathF.Sign(place.Width), MathF.Sign(place.Height), place.MidX, place.MidY);
        }
        canvas.DrawImage(image, place.Standardized, sampling, paint);
        if (mirrored)
            canvas.Restore();
    }
}
