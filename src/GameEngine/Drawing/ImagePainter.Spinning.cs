using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace GameEngine;

/// <summary>
/// Large pictures that turn as they are drawn, as a glow turning behind a prize, on the processor: each frame our own
/// bilinear turn makes a copy upright on the canvas's pixels, which is then blended onto it as any picture at its size
/// is. The canvas's turned drawing took some 16 ns a pixel, and a glow 500 pixels across on a large screen 2.5 to 5 ms a
/// frame; our turn takes a millisecond of one thread, shared over several, and the copy's blend an eighth of one.
/// </summary>
public static partial class ImagePainter
{
    /// <summary>Smaller pictures, as a spinning spark, cost the canvas little: they are turned as they are drawn.</summary>
    const int LeastSpunPixels = 160 * 160;

    /// <summary>More turned in one frame are turned as they are drawn: a screen shows two or three at most.</summary>
    const int MostSpunCopies = 6;

    /// <summary>A second undrawn, and a turned copy's pixels go.</summary>
    const int SpunFramesKept = 60;

    /// <summary>
    /// A copy turned this frame, the pixels under its box on the canvas: reused each frame for the next turn, as a
    /// frame's drawing is played before the next one is drawn. What it was turned from and how, and where it lies, so
    /// that the drawing finds the turn asked for ahead of it, and the same picture drawn again in a frame at the same
    /// place and angle is copied again rather than turned again.
    /// </summary>
    sealed class SpunCopy
    {
        public readonly SKBitmap Pixels;
        public readonly SKImage Image;
        public readonly int Side;
        public int Frame = -1;
        public uint Source;
        public SKRect Place;
        public Vector2 Pivot;
        public float Degrees;

        /// <summary>
        /// The canvas's pixels that the copy holds, those it was turned for, and the canvas's pixels back onto the
        /// picture's.
        /// </summary>
        public SKRectI Box,
            Clip;
        public SKMatrix Back;

        /// <summary>The picture's pixels, their row's length and their size, while it is turned.</summary>
        public nint From;
        public int Stride,
            Width,
            Height;

        /// <summary>Each row's columns that its turn filled, and its first and last that are not transparent.</summary>
        public readonly int[] Filled,
            FilledTo,
            First,
            Last;

        /// <summary>Whether its turn is under way on the turners, for the drawing to wait for, and was asked ahead.</summary>
        public bool IsTurning,
            IsAhead;

        /// <summary>The part of the copy that is not transparent.</summary>
        public SKRectI Drawn;

        public SpunCopy(int side)
        {
            Side = side;
            Pixels = new(new SKImageInfo(side, side));
            Image = SKImage.FromPixels(Pixels.Info, Pixels.GetPixels(), Pixels.RowBytes);
            (Filled, FilledTo, First, Last) = (new int[side], new int[side], new int[side], new int[side]);
        }

        public long Bytes => (long)Side * Side * 4;

        public bool Shows(uint source, SKRect place, Vector2 pivot, float degrees) =>
            Frame == frame && Source == source && Place == place && Pivot == pivot && Degrees == degrees;

        public void Dispose()
        {
            Image.Dispose();
            Pixels.Dispose();
        }
    }

    static readonly List<SpunCopy> spunCopies = [];

    /// <summary>How many times a picture was drawn from a turn asked for ahead; for tests.</summary>
    internal static int SpunAhead { get; private set; }
    static readonly SKPixmap peeked = new();

    /// <summary>The bytes of the turned copies of pictures that turn fast.</summary>
    internal static long SpunBytes
    {
        get
        {
            long sum = 0;
            foreach (var copy in spunCopies)
                sum += copy.Bytes;
            return sum;
        }
    }

    /// <summary>
    /// Begins the turn of a picture that <see cref="DrawTurned"/> is to draw later in this frame, turning fast, onto the
    /// whole screen, as a glow among the world's badges: asked for before the world below the badges is drawn, it is
    /// turned while the world's bands are played, and the drawing finds it done. A glow 500 pixels across held the main
    /// thread half a millisecond turned as it was drawn. Main thread only; <see cref="TurnAheadNow"/> sets the turns asked
    /// for going.
    /// </summary>
    public static void TurnAhead(
        SKImage image,
        SKRect place,
        Vector2 pivot,
        float degrees,
        ColorEffect effect,
        bool mayPopIn
    )
    {
        if (
            Screen.IsAccelerated
            || AlwaysFine
            || turners < 2
            || SpunSource(image, effect, TintedCopy(image, effect, mayPopIn)) is not { } source
        )
            return;
        foreach (var copy in spunCopies)
            if (copy.Shows(source.UniqueId, place, pivot, degrees))
                return;
        if (Spinning(source, place, pivot, degrees, SKRectI.Create(Screen.Width, Screen.Height)) is { } asked)
            asked.IsAhead = true;
    }

    /// <summary>Sets the turns asked for ahead going on the turners, and returns at once.</summary>
    public static void TurnAheadNow()
    {
        var any = false;
        foreach (var copy in spunCopies)
            any |= copy.IsTurning;
        if (any)
            TurnAll(alongside: false);
    }

    /// <summary>The picture to turn: itself, or its copy with the effect but for its opacity; null while there is none.</summary>
    static SKImage? SpunSource(SKImage image, ColorEffect effect, SKImage? tinted) =>
        tinted ?? (effect with { Tint = effect.Tint.WithAlpha(1) } == ColorEffect.None ? image : null);

    /// <summary>
    /// Draws the picture turned counter-clockwise about the canvas point from a copy turned here, if it is large and
    /// drawn onto an untransformed canvas in the screen's order of colours; false where the canvas is to turn it.
    /// </summary>
    static bool DrawSpun(SKCanvas canvas, SKImage image, SKRect place, Vector2 pivot, float degrees, SKPaint? paint)
    {
        if (!canvas.TotalMatrix.IsIdentity)
            return false;
        var id = image.UniqueId;
        SpunCopy? copy = null;
        foreach (var made in spunCopies)
            if (made.Shows(id, place, pivot, degrees))
                copy = made;
        if (copy is null || !copy.Clip.Contains(canvas.DeviceClipBounds))
        {
            if (Spinning(image, place, pivot, degrees, canvas.DeviceClipBounds) is not { } asked)
                return false;
            copy = asked;
            TurnAll(alongside: true);
        }
        else
        {
            if (copy.IsTurning)
                TurnAll(alongside: true);
            if (copy.IsAhead)
                SpunAhead++;
        }
        if (copy.Drawn.IsEmpty)
            return true;
        var from = copy.Drawn;
        canvas.DrawImage(
            copy.Image,
            SKRect.Create(from.Left, from.Top, from.Width, from.Height),
            SKRect.Create(from.Left + copy.Box.Left, from.Top + copy.Box.Top, from.Width, from.Height),
            exact,
            paint
        );
        return true;
    }

    /// <summary>
    /// A copy to turn the picture into, its turn set up but not begun, for the part of it within the clip; null where it
    /// is not to be turned here.
    /// </summary>
    static SpunCopy? Spinning(SKImage image, SKRect place, Vector2 pivot, float degrees, SKRectI clip)
    {
        if (
            !Avx2.IsSupported
            || place.Width <= 0
            || place.Height <= 0
            || place.Width * place.Height < LeastSpunPixels
            || place.Width * place.Height > LargestCopy
            || !image.PeekPixels(peeked)
            || peeked.ColorType != SKImageInfo.PlatformColorType
            || peeked.AlphaType == SKAlphaType.Unpremul
            || peeked.Width < 2
            || peeked.Height < 2
        )
            return null;
        var turn = SKMatrix
            .CreateRotationDegrees(-degrees, pivot.X, pivot.Y)
            .PreConcat(
                SKMatrix.CreateScaleTranslation(
                    place.Width / peeked.Width,
                    place.Height / peeked.Height,
                    place.Left,
                    place.Top
                )
            );
        if (!turn.TryInvert(out var back))
            return null;
        var bounds = turn.MapRect(SKRect.Create(peeked.Width, peeked.Height));
        var box = SKRectI.Intersect(
            new(
                (int)MathF.Floor(bounds.Left) - 1,
                (int)MathF.Floor(bounds.Top) - 1,
                (int)MathF.Ceiling(bounds.Right) + 1,
                (int)MathF.Ceiling(bounds.Bottom) + 1
            ),
            clip
        );
        if (box.Width <= 0 || box.Height <= 0)
            box = SKRectI.Empty;
        // Wide enough for the picture at any angle, so that its copy is made once.
        var side = (int)MathF.Ceiling(MathF.Sqrt(place.Width * place.Width + place.Height * place.Height)) + 5;
        if (SpunCopyFor(image.UniqueId, place.Size, Math.Max(side, Math.Max(box.Width, box.Height))) is not { } copy)
            return null;
        (copy.Source, copy.Place, copy.Pivot, copy.Degrees, copy.Frame) = (
            image.UniqueId,
            place,
            pivot,
            degrees,
            frame
        );
        (copy.Box, copy.Clip, copy.Back, copy.Drawn) = (box, clip, back, SKRectI.Empty);
        (copy.From, copy.Stride, copy.Width, copy.Height) = (
            peeked.GetPixels(),
            peeked.RowBytes / 4,
            peeked.Width,
            peeked.Height
        );
        (copy.IsTurning, copy.IsAhead) = (true, false);
        return copy;
    }

    /// <summary>
    /// A turned copy not yet drawn in this frame of at least the side given, made if need be; null if there are too many.
    /// The picture's own from the frame before first, then the smallest that fits: each of two glows keeps its own.
    /// </summary>
    static SpunCopy? SpunCopyFor(uint source, SKSize size, int side)
    {
        SpunCopy? found = null;
        foreach (var copy in spunCopies)
        {
            if (copy.Frame == frame || copy.Side < side)
                continue;
            if (copy.Source == source && copy.Place.Size == size)
                return copy;
            if (found is null || copy.Side < found.Side)
                found = copy;
        }
        if (found is not null || spunCopies.Count >= MostSpunCopies)
            return found;
        found = new(side);
        spunCopies.Add(found);
        return found;
    }

    /// <summary>Frees the turned copies not drawn for a second; a turn still under way is waited for.</summary>
    static void ForgetSpun()
    {
        WaitForTurns();
        for (var i = spunCopies.Count - 1; i >= 0; i--)
            if (frame - spunCopies[i].Frame > SpunFramesKept)
            {
                spunCopies[i].Dispose();
                spunCopies.RemoveAt(i);
            }
    }

    /// <summary>
    /// Threads that turn a copy's rows, with the main thread when it waits for them: half the cores, and two wherever
    /// there are two, so that a turn asked for ahead has a thread of its own. Those run while the world's bands are
    /// played on every core, and have the bands' time to be done in: more would only take cores from the bands. A glow
    /// 500 pixels across took a millisecond of the main thread turned by it alone.
    /// </summary>
    static readonly int turners = Math.Clamp(
        Environment.ProcessorCount / 2,
        Math.Min(2, Environment.ProcessorCount),
        4
    );

    static ManualResetEventSlim[] turnersStart = [];

    /// <summary>Rows a share of a turn holds.</summary>
    const int RowsPerShare = 16;

    /// <summary>The copies being turned, the shares of each, and the shares of all.</summary>
    static readonly SpunCopy[] turning = new SpunCopy[MostSpunCopies];
    static readonly int[] sharesBefore = new int[MostSpunCopies + 1];
    static int copiesTurning;

    /// <summary>
    /// The shares of the turns under way in the upper half, and the next share to take in the lower: a thread that takes
    /// one past them, even of turns done since, leaves it.
    /// </summary>
    static long nextShare;
    static int sharesLeft;

    /// <summary>What the main thread sleeps on while the last shares are turned by others; made here, as no frame allocates.</summary>
    static readonly object allTurned = new();

    /// <summary>
    /// Turns the copies set up to be turned, on the turners and, <paramref name="alongside"/>, on this thread too, which
    /// then waits until they are done; otherwise it returns at once. A turn still under way is waited for first.
    /// </summary>
    static void TurnAll(bool alongside)
    {
        WaitForTurns();
        copiesTurning = 0;
        foreach (var copy in spunCopies)
            if (copy.IsTurning)
            {
                turning[copiesTurning] = copy;
                sharesBefore[copiesTurning + 1] =
                    sharesBefore[copiesTurning] + (copy.Box.Height + RowsPerShare - 1) / RowsPerShare;
                copiesTurning++;
            }
        if (copiesTurning == 0)
            return;
        if (turners > 1 && turnersStart.Length == 0)
        {
            turnersStart = new ManualResetEventSlim[turners - 1];
            for (var i = 0; i < turnersStart.Length; i++)
            {
                var start = turnersStart[i] = new();
                new Thread(() =>
                {
                    while (true)
                    {
                        start.Wait();
                        start.Reset();
                        TakeShares();
                    }
                })
                {
                    IsBackground = true,
                    Name = "Turner",
                }.Start();
            }
        }
        var shares = sharesBefore[copiesTurning];
        Volatile.Write(ref sharesLeft, shares);
        Interlocked.Exchange(ref nextShare, (long)shares << 32);
        foreach (var start in turnersStart)
            start.Set();
        if (alongside)
            WaitForTurns();
    }

    /// <summary>Waits, taking shares too, until the turns under way are done; then finishes their copies.</summary>
    static void WaitForTurns()
    {
        if (copiesTurning == 0)
            return;
        TakeShares();
        SpinWait spin = default;
        while (Volatile.Read(ref sharesLeft) > 0 && spin.Count < 30)
            spin.SpinOnce(-1);
        lock (allTurned)
            while (Volatile.Read(ref sharesLeft) > 0)
                Monitor.Wait(allTurned);
        for (var i = 0; i < copiesTurning; i++)
        {
            Finish(turning[i]);
            turning[i].IsTurning = false;
        }
        copiesTurning = 0;
    }

    /// <summary>Turns shares of the turns under way until none is left; any thread.</summary>
    static void TakeShares()
    {
        while (true)
        {
            var taken = Interlocked.Increment(ref nextShare);
            // None left, of these turns or of those done before.
            if ((int)taken - 1 is var share && share >= (int)(taken >> 32))
                return;
            var of = 0;
            while (sharesBefore[of + 1] <= share)
                of++;
            var copy = turning[of];
            var top = (share - sharesBefore[of]) * RowsPerShare;
            TurnRows(copy, top, Math.Min(top + RowsPerShare, copy.Box.Height));
            if (Interlocked.Decrement(ref sharesLeft) == 0)
                lock (allTurned)
                    Monitor.PulseAll(allTurned);
        }
    }

    /// <summary>
    /// Where in the copy its turn left pixels that are not transparent; there, what its rows hold from an earlier turn
    /// is made transparent.
    /// </summary>
    static unsafe void Finish(SpunCopy copy)
    {
        var (width, height) = (copy.Box.Width, copy.Box.Height);
        SKRectI drawn = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var row = 0; row < height; row++)
            if (copy.First[row] <= copy.Last[row])
                drawn = new(
                    Math.Min(drawn.Left, copy.First[row]),
                    Math.Min(drawn.Top, row),
                    Math.Max(drawn.Right, copy.Last[row] + 1),
                    row + 1
                );
        if (drawn.Left >= drawn.Right)
        {
            copy.Drawn = SKRectI.Empty;
            return;
        }
        var pixels = (uint*)copy.Pixels.GetPixels();
        var rowPixels = copy.Pixels.RowBytes / 4;
        for (var row = drawn.Top; row < drawn.Bottom; row++)
        {
            var target = new Span<uint>(pixels + (long)row * rowPixels, width);
            var (start, end) = (Math.Max(copy.Filled[row], drawn.Left), Math.Min(copy.FilledTo[row], drawn.Right));
            if (start >= end)
                target[drawn.Left..drawn.Right].Clear();
            else
            {
                target[drawn.Left..start].Clear();
                target[end..drawn.Right].Clear();
            }
        }
        copy.Drawn = drawn;
    }

    /// <summary>
    /// Fills the copy's rows from <paramref name="top"/> up to <paramref name="bottom"/> with the picture sampled between
    /// its four nearest pixels, as a canvas draws it with a linear filter; beyond its edge it is transparent. Any thread.
    /// </summary>
    static unsafe void TurnRows(SpunCopy copy, int top, int bottom)
    {
        var source = (uint*)copy.From;
        var (stride, sourceWidth, sourceHeight) = (copy.Stride, copy.Width, copy.Height);
        var (box, back, width) = (copy.Box, copy.Back, copy.Box.Width);
        var pixels = (uint*)copy.Pixels.GetPixels();
        var rowPixels = copy.Pixels.RowBytes / 4;
        // A step right on the canvas, in 1/65536ths of the picture's pixels.
        var (stepU, stepV) = ((int)Math.Round(back.ScaleX * Fixed), (int)Math.Round(back.SkewY * Fixed));
        var (stepsU, stepsV) = (Vector256.Create(stepU) * Lanes, Vector256.Create(stepV) * Lanes);
        var (blockU, blockV) = (Vector256.Create(stepU * 8), Vector256.Create(stepV * 8));
        var (lastU, lastV) = (Vector256.Create((uint)sourceWidth - 2), Vector256.Create((uint)sourceHeight - 2));
        var (strides, sides) = (Vector256.Create(stride), Vector256.Create(0x01000100u));
        for (var row = top; row < bottom; row++)
        {
            var target = pixels + (long)row * rowPixels;
            // The picture's point under the row's first pixel centre, less half a pixel: the pixel before it is sampled.
            double x = box.Left + .5,
                y = box.Top + row + .5;
            var u = back.ScaleX * x + back.SkewX * y + back.TransX - .5;
            var v = back.SkewY * x + back.ScaleY * y + back.TransY - .5;
            var (start, end) = Within(u, back.ScaleX, sourceWidth, width);
            var (startV, endV) = Within(v, back.SkewY, sourceHeight, width);
            (start, end) = (Math.Max(start, startV), Math.Min(end, endV));
            var (first, last) = (int.MaxValue, int.MinValue);
            var column = start;
            if (start < end)
            {
                var uAt = (int)Math.Round((u + start * back.ScaleX) * Fixed);
                var vAt = (int)Math.Round((v + start * back.SkewY) * Fixed);
                var (us, vs) = (Vector256.Create(uAt) + stepsU, Vector256.Create(vAt) + stepsV);
                for (; column < end; column++, uAt += stepU, vAt += stepV)
                {
                    if (column + 8 <= end)
                    {
                        var (left, up) = (us >> 16, vs >> 16);
                        if (
                            Vector256.LessThanOrEqualAll(left.AsUInt32(), lastU)
                            && Vector256.LessThanOrEqualAll(up.AsUInt32(), lastV)
                        )
                        {
                            var at = up * strides + left;
                            var (across, down) = (Weight(us), Weight(vs));
                            (across, down) = (across | across << 16, down | down << 16);
                            var (keepAcross, keepDown) = (sides - across, sides - down);
                            var upper = ScaleUp.Blend(
                                Avx2.GatherVector256(source, at, 4),
                                Avx2.GatherVector256(source + 1, at, 4),
                                keepAcross.AsUInt16(),
                                across.AsUInt16()
                            );
                            var lower = ScaleUp.Blend(
                                Avx2.GatherVector256(source + stride, at, 4),
                                Avx2.GatherVector256(source + stride + 1, at, 4),
                                keepAcross.AsUInt16(),
                                across.AsUInt16()
                            );
                            var block = ScaleUp.Blend(upper, lower, keepDown.AsUInt16(), down.AsUInt16());
                            block.Store(target + column);
                            if (block != Vector256<uint>.Zero)
                                (first, last) = (Math.Min(first, column), column + 7);
                            (us, vs) = (us + blockU, vs + blockV);
                            (uAt, vAt) = (uAt + stepU * 7, vAt + stepV * 7);
                            column += 7;
                            continue;
                        }
                    }
                    var pixel = Sample(source, stride, sourceWidth, sourceHeight, uAt, vAt);
                    target[column] = pixel;
                    if (pixel != 0)
                        (first, last) = (Math.Min(first, column), column);
                    (us, vs) = (us + Vector256.Create(stepU), vs + Vector256.Create(stepV));
                }
            }
            (copy.Filled[row], copy.FilledTo[row], copy.First[row], copy.Last[row]) = (start, end, first, last);
        }
    }

    /// <summary>The weight out of 256 of the pixel after a point in 1/65536ths of pixels, rounded.</summary>
    static uint Weight(int at) => ((uint)at & 0xFFFF) + 128 >> 8;

    static Vector256<uint> Weight(Vector256<int> at) =>
        (at.AsUInt32() & Vector256.Create(0xFFFFu)) + Vector256.Create(128u) >> 8;

    const double Fixed = 65536;
    static readonly Vector256<int> Lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

    /// <summary>
    /// The columns of a row, of <paramref name="count"/>, whose sample of the picture falls on a pixel of it or within a
    /// pixel of its edge: from <paramref name="at"/> at the first, by <paramref name="step"/> a column.
    /// </summary>
    static (int Start, int End) Within(double at, double step, int size, int count)
    {
        if (Math.Abs(step) < 1e-9)
            return at > -1 && at < size ? (0, count) : (0, 0);
        var (a, b) = ((-1 - at) / step, (size - at) / step);
        if (a > b)
            (a, b) = (b, a);
        var start = (int)Math.Clamp(Math.Floor(a), 0, count);
        return (start, Math.Max(start, (int)Math.Clamp(Math.Ceiling(b) + 1, 0, count)));
    }

    /// <summary>One pixel sampled at a point in 1/65536ths of the picture's pixels; beyond its edge, transparent.</summary>
    static unsafe uint Sample(uint* source, int stride, int width, int height, int u, int v)
    {
        var (left, top) = (u >> 16, v >> 16);
        var (across, down) = (Weight(u), Weight(v));
        uint At(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? source[(long)y * stride + x] : 0;
        return ScaleUp.Blend(
            ScaleUp.Blend(At(left, top), At(left + 1, top), across),
            ScaleUp.Blend(At(left, top + 1), At(left + 1, top + 1), across),
            down
        );
    }
}
