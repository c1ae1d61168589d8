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
    /// frame's drawing is played before the next one is drawn. Where the copy was drawn from, and where it lies, so that
    /// the same picture drawn again in a frame at the same place and angle is copied again rather than turned again.
    /// </summary>
    sealed class SpunCopy(int side)
    {
        public readonly SKBitmap Pixels = new(new SKImageInfo(side, side));
        public SKImage? Image;
        public readonly int Side = side;
        public int Frame = -1;
        public uint Source;
        public SKRect Place;
        public Vector2 Pivot;
        public float Degrees;

        /// <summary>The part of the copy that is not transparent, and where the copy's corner lies on the canvas.</summary>
        public SKRectI Drawn;
        public SKPointI Corner;

        public long Bytes => (long)Side * Side * 4;

        public void Dispose()
        {
            Image?.Dispose();
            Pixels.Dispose();
        }
    }

    static readonly List<SpunCopy> spunCopies = [];
    static readonly SKPixmap peeked = new();

    /// <summary>Each row's columns of a turned copy that its turn filled.</summary>
    static int[] spunFrom = [],
        spunTo = [];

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
    /// Draws the picture turned counter-clockwise about the canvas point from a copy turned here, if it is large and
    /// drawn onto an untransformed canvas in the screen's order of colours; false where the canvas is to turn it.
    /// </summary>
    static bool DrawSpun(SKCanvas canvas, SKImage image, SKRect place, Vector2 pivot, float degrees, SKPaint? paint)
    {
        if (
            !Avx2.IsSupported
            || place.Width <= 0
            || place.Height <= 0
            || place.Width * place.Height < LeastSpunPixels
            || place.Width * place.Height > LargestCopy
            || !canvas.TotalMatrix.IsIdentity
        )
            return false;
        var id = image.UniqueId;
        foreach (var done in spunCopies)
            if (
                done.Frame == frame
                && done.Source == id
                && done.Place == place
                && done.Pivot == pivot
                && done.Degrees == degrees
            )
            {
                DrawCopy(canvas, done, paint);
                return true;
            }
        if (
            !image.PeekPixels(peeked)
            || peeked.ColorType != SKImageInfo.PlatformColorType
            || peeked.AlphaType == SKAlphaType.Unpremul
            || peeked.Width < 2
            || peeked.Height < 2
        )
            return false;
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
            return false;
        var bounds = turn.MapRect(SKRect.Create(peeked.Width, peeked.Height));
        var box = SKRectI.Intersect(
            new(
                (int)MathF.Floor(bounds.Left) - 1,
                (int)MathF.Floor(bounds.Top) - 1,
                (int)MathF.Ceiling(bounds.Right) + 1,
                (int)MathF.Ceiling(bounds.Bottom) + 1
            ),
            canvas.DeviceClipBounds
        );
        if (box.Width <= 0 || box.Height <= 0)
            return true;
        // Wide enough for the picture at any angle, so that its copy is made once.
        var side = (int)MathF.Ceiling(MathF.Sqrt(place.Width * place.Width + place.Height * place.Height)) + 5;
        if (SpunCopyFor(id, place.Size, Math.Max(side, Math.Max(box.Width, box.Height))) is not { } copy)
            return false;
        (copy.Source, copy.Place, copy.Pivot, copy.Degrees, copy.Frame) = (id, place, pivot, degrees, frame);
        copy.Corner = new(box.Left, box.Top);
        copy.Drawn = Turn(peeked, copy.Pixels, box, back);
        DrawCopy(canvas, copy, paint);
        return true;
    }

    static void DrawCopy(SKCanvas canvas, SpunCopy copy, SKPaint? paint)
    {
        if (copy.Drawn.IsEmpty)
            return;
        var from = copy.Drawn;
        canvas.DrawImage(
            copy.Image!,
            SKRect.Create(from.Left, from.Top, from.Width, from.Height),
            SKRect.Create(from.Left + copy.Corner.X, from.Top + copy.Corner.Y, from.Width, from.Height),
            exact,
            paint
        );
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
        found.Image = SKImage.FromPixels(found.Pixels.Info, found.Pixels.GetPixels(), found.Pixels.RowBytes);
        spunCopies.Add(found);
        return found;
    }

    /// <summary>Frees the turned copies not drawn for a second.</summary>
    static void ForgetSpun()
    {
        for (var i = spunCopies.Count - 1; i >= 0; i--)
            if (frame - spunCopies[i].Frame > SpunFramesKept)
            {
                spunCopies[i].Dispose();
                spunCopies.RemoveAt(i);
            }
    }

    /// <summary>
    /// Fills the box's pixels of the copy, from its corner, with the picture sampled through <paramref name="back"/>
    /// (the canvas's pixels back onto the picture's) between its four nearest pixels, as a canvas draws it with a linear
    /// filter; beyond its edge it is transparent. Answers where in the copy the picture left pixels that are not. The
    /// rows are shared with the turners.
    /// </summary>
    static unsafe SKRectI Turn(SKPixmap from, SKBitmap into, SKRectI box, SKMatrix back)
    {
        var (width, height) = (box.Width, box.Height);
        if (spunFrom.Length < height)
            (spunFrom, spunTo, spunFirst, spunLast) = (
                new int[height],
                new int[height],
                new int[height],
                new int[height]
            );
        turning = new(
            from.GetPixels(),
            from.RowBytes / 4,
            from.Width,
            from.Height,
            into.GetPixels(),
            into.RowBytes / 4,
            box,
            back
        );
        TurnAll(height);
        var pixels = (uint*)turning.Pixels;
        SKRectI drawn = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var row = 0; row < height; row++)
            if (spunFirst[row] <= spunLast[row])
                drawn = new(
                    Math.Min(drawn.Left, spunFirst[row]),
                    Math.Min(drawn.Top, row),
                    Math.Max(drawn.Right, spunLast[row] + 1),
                    row + 1
                );
        if (drawn.Left >= drawn.Right)
            return SKRectI.Empty;
        // What the rows left as it was from an earlier turn, within what is drawn, is made transparent.
        for (var row = drawn.Top; row < drawn.Bottom; row++)
        {
            var target = new Span<uint>(pixels + (long)row * turning.RowPixels, width);
            var (start, end) = (Math.Max(spunFrom[row], drawn.Left), Math.Min(spunTo[row], drawn.Right));
            if (start >= end)
                target[drawn.Left..drawn.Right].Clear();
            else
            {
                target[drawn.Left..start].Clear();
                target[end..drawn.Right].Clear();
            }
        }
        return drawn;
    }

    /// <summary>What is being turned, and into what.</summary>
    readonly record struct Spin(
        nint Source,
        int Stride,
        int Width,
        int Height,
        nint Pixels,
        int RowPixels,
        SKRectI Box,
        SKMatrix Back
    );

    static Spin turning;

    /// <summary>Each row's first and last columns with a pixel that is not transparent.</summary>
    static int[] spunFirst = [],
        spunLast = [];

    /// <summary>Rows of the copy turned from <paramref name="top"/> up to <paramref name="bottom"/>; any thread.</summary>
    static unsafe void TurnRows(int top, int bottom)
    {
        var source = (uint*)turning.Source;
        var (stride, sourceWidth, sourceHeight) = (turning.Stride, turning.Width, turning.Height);
        var (box, back, width) = (turning.Box, turning.Back, turning.Box.Width);
        // A step right on the canvas, in 1/65536ths of the picture's pixels.
        var (stepU, stepV) = ((int)Math.Round(back.ScaleX * Fixed), (int)Math.Round(back.SkewY * Fixed));
        var (stepsU, stepsV) = (Vector256.Create(stepU) * Lanes, Vector256.Create(stepV) * Lanes);
        var (blockU, blockV) = (Vector256.Create(stepU * 8), Vector256.Create(stepV * 8));
        var (lastU, lastV) = (Vector256.Create((uint)sourceWidth - 2), Vector256.Create((uint)sourceHeight - 2));
        var (strides, sides) = (Vector256.Create(stride), Vector256.Create(0x01000100u));
        for (var row = top; row < bottom; row++)
        {
            var target = (uint*)turning.Pixels + (long)row * turning.RowPixels;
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
            (spunFrom[row], spunTo[row], spunFirst[row], spunLast[row]) = (start, end, first, last);
        }
    }

    /// <summary>
    /// Threads that turn a copy's rows with the main thread, as many as play a frame's bands, whose helpers wait while
    /// the frame is recorded: a glow 500 pixels across took a millisecond of the main thread turned by it alone.
    /// </summary>
    static readonly int turners = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    static ManualResetEventSlim[] turnersStart = [];

    /// <summary>Rows a share of a turn holds.</summary>
    const int RowsPerShare = 16;

    /// <summary>The turn under way in the upper half, and its next share to take in the lower.</summary>
    static long nextShare;
    static int turnsBegun,
        sharesOfTurn,
        sharesLeft,
        turnedRows;

    /// <summary>What the main thread sleeps on while the last shares are turned by others; made here, as no frame allocates.</summary>
    static readonly object allTurned = new();

    static void TurnAll(int rows)
    {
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
        var turn = ++turnsBegun;
        (turnedRows, sharesOfTurn) = (rows, (rows + RowsPerShare - 1) / RowsPerShare);
        Volatile.Write(ref sharesLeft, sharesOfTurn);
        Interlocked.Exchange(ref nextShare, (long)turn << 32);
        foreach (var start in turnersStart)
            start.Set();
        TakeShares();
        SpinWait spin = default;
        while (Volatile.Read(ref sharesLeft) > 0 && spin.Count < 30)
            spin.SpinOnce(-1);
        lock (allTurned)
            while (Volatile.Read(ref sharesLeft) > 0)
                Monitor.Wait(allTurned);
    }

    /// <summary>Turns shares of the turn under way until none is left; any thread.</summary>
    static void TakeShares()
    {
        while (true)
        {
            var taken = Interlocked.Increment(ref nextShare);
            var (turn, share) = ((int)(taken >> 32), (int)taken - 1);
            // A share of a turn already done, or none left.
            if (turn != Volatile.Read(ref turnsBegun) || share >= sharesOfTurn)
                return;
            TurnRows(share * RowsPerShare, Math.Min((share + 1) * RowsPerShare, turnedRows));
            if (Interlocked.Decrement(ref sharesLeft) == 0)
                lock (allTurned)
                    Monitor.PulseAll(allTurned);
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
