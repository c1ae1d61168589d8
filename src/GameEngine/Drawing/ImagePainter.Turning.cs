using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// Pictures that lean a little and slowly, as the trees of a resort do in a gust, drawn from copies turned ahead. On the
/// processor a turned picture costs many times what a copy costs: a grove in a gust cost as much as the rest of the
/// world's objects. A lean is drawn to the nearest step of <see cref="DegreesPerStep"/>, from a copy a baker turned
/// at the picture's size; the step it is heading for is turned ahead, so that the copy is there when the lean gets to
/// it. Whatever turns fast, or has no copy yet, is turned as it is drawn.
/// </summary>
public static partial class ImagePainter
{
    /// <summary>A tenth of a degree either way: the top of a palm 250 pixels tall is off by less than half a pixel.</summary>
    internal const float DegreesPerStep = .2f;

    /// <summary>
    /// Eight seconds, longer than a gust and the rest after it: the next gust finds the steps of the last one, and an
    /// idle resort's trees give the bakers nothing more to do.
    /// </summary>
    const int TurnedFramesKept = 480;

    /// <summary>
    /// A second: the turned copies of a picture not drawn at all for longer, as the trees of a resort left for a visit,
    /// go then.
    /// </summary>
    const int UnseenFramesKept = 60;

    /// <summary>
    /// The most the turned copies may hold: beyond three quarters of it those not drawn lately go, those drawn longest
    /// ago first, and while none can go no more are made. A grown resort's view shows four kinds of tree, whose every
    /// step of a gust takes some 9.5 MB: held within the three quarters, a gust finds the copies of the last one, and an
    /// idle resort's trees give the bakers nothing to do. At 3 MB, each gust turned some sixty copies anew, and more
    /// than a hundred of its steps were turned as they were drawn.
    /// </summary>
    internal const long MostTurnedBytes = 14L << 20;

    /// <summary>A picture drawn turned about a point, at a size and with an effect; the point in quarter pixels.</summary>
    readonly record struct Turning(uint Image, int Width, int Height, ColorEffect Effect, int PivotX, int PivotY);

    readonly record struct TurnedKey(Turning Turning, int Step);

    /// <summary>A turned copy, and where its corner lies from the whole pixel the picture's corner is drawn at.</summary>
    record struct TurnedCopy(SKImage? Image, SKPointI Offset, int LastFrame) : IHoldsCopy;

    /// <summary>The step and angle a turning picture was drawn at last, in which frame, and which way it turned then.</summary>
    record struct Lean(int Step, float Degrees, int Frame, int Heading);

    static readonly Dictionary<TurnedKey, TurnedCopy> turnedCopies = [];
    static readonly Dictionary<Turning, Lean> leans = [];
    static readonly ConcurrentQueue<(TurnedKey Key, SKImage Source, SKImage? Copy, SKPointI Offset)> turnedDone = [];

    /// <summary>The images whose turned copies are kept, once for each copy; for tests.</summary>
    internal static IEnumerable<uint> TurnedCopiesKept =>
        turnedCopies.Where(entry => entry.Value.Image is not null).Select(entry => entry.Key.Turning.Image);

    /// <summary>The bytes of the turned copies, and of those under way as near as they are known.</summary>
    internal static long TurnedBytes { get; private set; }

    /// <summary>How many times a picture was drawn from a turned copy; for tests.</summary>
    internal static int TurnedCopiesDrawn { get; private set; }

    /// <summary>
    /// Draws the picture from a copy turned ahead where there is one, as <see cref="DrawTurned"/> would; false where it
    /// is to be turned as it is drawn.
    /// </summary>
    static bool DrawLeaning(
        SKCanvas canvas,
        SKImage image,
        SKRect place,
        Vector2 pivot,
        float degrees,
        ColorEffect effect,
        bool mayPopIn
    )
    {
        var (width, height) = ((int)MathF.Round(place.Width + 0.01f), (int)MathF.Round(place.Height + 0.01f));
        if (Math.Abs((long)width * height) is 0 or > LargestCopy)
            return false;
        var box = place.Standardized;
        Turning turning = new(
            image.UniqueId,
            width,
            height,
            effect with
            {
                Tint = effect.Tint.WithAlpha(1),
            },
            (int)MathF.Round((pivot.X - box.Left) * 4),
            (int)MathF.Round((pivot.Y - box.Top) * 4)
        );
        var step = (int)MathF.Round(degrees / DegreesPerStep);
        if (IsTurningSlowly(turning, step, degrees) is { } heading)
        {
            if (step != 0)
                Want(new(turning, step), image);
            if (heading != 0 && step + heading != 0)
                Want(new(turning, step + heading), image);
        }
        if (step == 0)
        {
            Draw(canvas, image, place, effect, mayPopIn);
            return true;
        }
        ref var copy = ref CollectionsMarshal.GetValueRefOrNullRef(turnedCopies, new(turning, step));
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref copy) || copy.Image is null)
            return false;
        copy.LastFrame = frame;
        TurnedCopiesDrawn++;
        var paint = new ColorEffect(Color.White.WithAlpha(effect.Tint.A)).ToPaint();
        canvas.DrawImage(
            copy.Image,
            MathF.Floor(box.Left + 0.5f) + copy.Offset.X,
            MathF.Floor(box.Top + 0.5f) + copy.Offset.Y,
            exact,
            paint
        );
        return true;
    }

    /// <summary>
    /// Null if the picture was not drawn in the frame before, or has turned more than a step since: a fast turn, as a
    /// spinning glow's, would only fill the bakers. Otherwise which way it is turning: -1, 0 or 1.
    /// </summary>
    static int? IsTurningSlowly(in Turning turning, int step, float degrees)
    {
        ref var lean = ref CollectionsMarshal.GetValueRefOrAddDefault(leans, turning, out var known);
        if (known && lean.Frame == frame)
            return lean.Step == step ? lean.Heading : null;
        var isSlow = known && lean.Frame == frame - 1 && Math.Abs(step - lean.Step) <= 1;
        var heading = isSlow ? Math.Sign(degrees - lean.Degrees) : 0;
        lean = new(step, degrees, frame, heading);
        return isSlow ? heading : null;
    }

    static void Want(TurnedKey key, SKImage image)
    {
        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(turnedCopies, key, out var known);
        // The step ahead is kept for as long as it is ahead.
        copy.LastFrame = frame;
        if (known)
            return;
        if (TurnedBytes < MostTurnedBytes)
            StartTurn(key, image);
        else
            turnedCopies.Remove(key);
    }

    static void StartTurn(TurnedKey key, SKImage image)
    {
        resampling[image] = resampling.GetValueOrDefault(image) + 1;
        TurnedBytes += Reckoned(key);
        turns.Add((key, image, PaintFor(key.Turning.Effect)));
    }

    static readonly BakerRequests<(TurnedKey Key, SKImage Image, SKPaint? Paint)> turns = new(static asked =>
    {
        SKImage? made = null;
        SKPointI offset = default;
        try
        {
            (made, offset) = Turn(asked.Image, asked.Key, asked.Paint);
        }
        finally
        {
            turnedDone.Enqueue((asked.Key, asked.Image, made, offset));
        }
    });

    /// <summary>
    /// The picture at the key's size, turned counter-clockwise by its step about its point, as <see cref="DrawTurned"/>
    /// draws it with its corner on a whole pixel; and where the copy's corner lies from that pixel. Any thread; frees the
    /// paint.
    /// </summary>
    static (SKImage Copy, SKPointI Offset) Turn(SKImage image, TurnedKey key, SKPaint? paint)
    {
        var (turning, degrees) = (key.Turning, key.Step * DegreesPerStep);
        var (width, height) = (Math.Abs(turning.Width), Math.Abs(turning.Height));
        var (pivotX, pivotY) = (turning.PivotX / 4f, turning.PivotY / 4f);
        var bounds = SKMatrix.CreateRotationDegrees(-degrees, pivotX, pivotY).MapRect(SKRect.Create(width, height));
        // A pixel more round it for the smoothing at the edges.
        int left = (int)MathF.Floor(bounds.Left) - 1,
            top = (int)MathF.Floor(bounds.Top) - 1,
            right = (int)MathF.Ceiling(bounds.Right) + 1,
            bottom = (int)MathF.Ceiling(bounds.Bottom) + 1;
        using (paint)
        using (var pixels = new SKBitmap(new SKImageInfo(right - left, bottom - top)))
        {
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Translate(-left, -top);
                canvas.RotateDegrees(-degrees, pivotX, pivotY);
                var place = new SKRect(
                    turning.Width < 0 ? width : 0,
                    turning.Height < 0 ? height : 0,
                    turning.Width < 0 ? 0 : width,
                    turning.Height < 0 ? 0 : height
                );
                DrawScaled(canvas, image, place, quick, paint);
            }
            pixels.SetImmutable();
            return (SKImage.FromBitmap(pixels), new(left, top));
        }
    }

    /// <summary>Puts the turned copies that bakers finished in their places, and forgets those not drawn for a while.</summary>
    static void TakeTurned()
    {
        while (turnedDone.TryDequeue(out var done))
        {
            DoneWith(done.Source);
            TurnedBytes -= Reckoned(done.Key);
            ref var copy = ref WaitingFor(turnedCopies, done.Key, done.Copy);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref copy))
            {
                (copy.Image, copy.Offset) = (done.Copy, done.Offset);
                TurnedBytes += Sprite.BytesOf(done.Copy!);
            }
        }
        if (frame % 6 != 0)
            return;
        foreach (var (key, copy) in turnedCopies)
            if (frame - copy.LastFrame > TurnedFramesKept || IsUnseen(key.Turning))
                DropTurned(key);
        while (TurnedBytes > MostTurnedBytes * 3 / 4 && DropOldestTurned()) { }
        foreach (var (turning, lean) in leans)
            if (frame - lean.Frame > TurnedFramesKept)
                leans.Remove(turning);
    }

    static bool IsUnseen(in Turning turning) =>
        !leans.TryGetValue(turning, out var lean) || frame - lean.Frame > UnseenFramesKept;

    /// <summary>Frees the turned copy drawn longest ago, if it was not drawn lately.</summary>
    static bool DropOldestTurned()
    {
        var (oldest, found) = (default(TurnedKey), frame - FramesToSettle);
        foreach (var (key, copy) in turnedCopies)
            if (copy.Image is not null && copy.LastFrame < found)
                (oldest, found) = (key, copy.LastFrame);
        if (found == frame - FramesToSettle)
            return false;
        DropTurned(oldest);
        return true;
    }

    /// <summary>The bytes a turned copy is reckoned at while it is made.</summary>
    static long Reckoned(in TurnedKey key) => Math.Abs((long)key.Turning.Width * key.Turning.Height) * 4;

    static void DropTurned(TurnedKey key)
    {
        if (turnedCopies.Remove(key, out var copy) && copy.Image is { } image)
        {
            TurnedBytes -= Sprite.BytesOf(image);
            image.Dispose();
        }
    }

    /// <summary>Frees the turned copies of the images being freed.</summary>
    static void ForgetTurnedOf(HashSet<uint> images)
    {
        foreach (var (key, _) in turnedCopies)
            if (images.Contains(key.Turning.Image))
                DropTurned(key);
    }
}
