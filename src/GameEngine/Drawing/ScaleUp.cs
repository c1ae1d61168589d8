using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace GameEngine;

/// <summary>
/// An opaque picture scaled up into rows of another's pixels, bilinear, as a canvas draws it through a transform that
/// only scales, with a linear filter: three times quicker on the processor than the canvas, and nearer the exact blend
/// of the four pixels around each sample. Rows may be filled on several threads at once, each its own; what they fill
/// from and into is set on the main thread, before they begin.
/// </summary>
static unsafe class ScaleUp
{
    /// <summary>Each pixel of the target's row: the source's column left of where it samples, and how far right of it.</summary>
    static int[] columns = [];

    /// <summary>Each column's weight of the pixel right of it and of the one it is at, out of 256, in both halves.</summary>
    static uint[] rightWeights = [],
        leftWeights = [];

    /// <summary>Whether each eight pixels of the row sample within eight of the source's, so are blended together.</summary>
    static bool[] blocksFit = [];

    static (int From, int To, float Scale) columnsFor;

    static Picture source,
        target;
    static float scale;

    /// <summary>Where a picture's pixels are, and their shape.</summary>
    readonly record struct Picture(nint Pixels, long RowBytes, int Width, int Height);

    /// <summary>The two source rows last scaled across, on each thread, with the rows they are.</summary>
    [ThreadStatic]
    static uint[]? upper,
        lower;

    const int Whole = 256;
    const uint Opaque = 0xFF000000;
    const int Block = 8;

    /// <summary>
    /// Sets up the scaling of <paramref name="picture"/> by <paramref name="by"/> (at most 1 pixel of it a pixel of the
    /// target) into the pixels of <paramref name="into"/>; false where they are not two pictures of one layout of four bytes a
    /// pixel, the source opaque, or the source cannot cover the target, which a canvas then draws as always.
    /// </summary>
    public static bool Prepare(SKPixmap picture, SKPixmap into, float by)
    {
        var (info, onto) = (picture.Info, into.Info);
        if (
            info.ColorType != onto.ColorType
            || info.BytesPerPixel != 4
            || info.AlphaType != SKAlphaType.Opaque
            || info.Width < Block
            || info.Height < 2
            || by is not (> 0 and <= 1)
            || info.Width < onto.Width * by - 1
            || info.Height < onto.Height * by - 1
            || picture.GetPixels() == 0
            || into.GetPixels() == 0
        )
            return false;
        source = new(picture.GetPixels(), picture.RowBytes, info.Width, info.Height);
        target = new(into.GetPixels(), into.RowBytes, onto.Width, onto.Height);
        scale = by;
        if (columnsFor != (info.Width, onto.Width, by))
            MeasureColumns(info.Width, onto.Width, by);
        return true;
    }

    static void MeasureColumns(int fromWidth, int toWidth, float by)
    {
        var padded = (toWidth + Block - 1) / Block * Block;
        (columns, rightWeights, leftWeights) = (new int[padded], new uint[padded], new uint[padded]);
        blocksFit = new bool[padded / Block];
        for (var x = 0; x < padded; x++)
        {
            var (column, weight) = Sample(Math.Min(x, toWidth - 1), by, fromWidth);
            columns[x] = column;
            rightWeights[x] = weight | weight << 16;
            leftWeights[x] = (Whole - weight) | (Whole - weight) << 16;
        }
        for (var block = 0; block < blocksFit.Length; block++)
        {
            var first = block * Block;
            blocksFit[block] = columns[first + Block - 1] + 1 - WindowOf(first, fromWidth) < Block;
        }
        columnsFor = (fromWidth, toWidth, by);
    }

    /// <summary>The first of the eight source pixels that a block of the row is blended from.</summary>
    static int WindowOf(int first, int fromWidth) => Math.Min(columns[first], fromWidth - Block);

    /// <summary>
    /// The source's pixel before the point that the target's pixel <paramref name="at"/> samples, and the weight out of
    /// 256 of the one after it: pixel centres meet as a canvas scales them, and the edges are held.
    /// </summary>
    internal static (int Before, uint Weight) Sample(int at, float by, int size)
    {
        var point = (at + .5f) * by - .5f;
        if (point <= 0)
            return (0, 0);
        if (point >= size - 1)
            return (size - 2, Whole);
        var before = (int)point;
        return (before, (uint)MathF.Round((point - before) * Whole));
    }

    /// <summary>Fills the target's rows from <paramref name="top"/> up to <paramref name="bottom"/>; any thread.</summary>
    public static void Rows(int top, int bottom)
    {
        if (upper is null || lower is null || upper.Length < target.Width)
            (upper, lower) = (new uint[target.Width], new uint[target.Width]);
        var (above, below) = (upper, lower);
        var (aboveRow, belowRow) = (-1, -1);
        for (var y = top; y < bottom; y++)
        {
            var (row, weight) = Sample(y, scale, source.Height);
            // Down the target the source's rows only move on: a row scaled across serves the next one too.
            if (row == belowRow)
                (above, below, aboveRow, belowRow) = (below, above, row, -1);
            if (row != aboveRow)
                aboveRow = Across(row, above);
            if (row + 1 != belowRow)
                belowRow = Across(row + 1, below);
            Down(above, below, weight, (uint*)(target.Pixels + y * target.RowBytes), target.Width);
        }
    }

    /// <summary>One source row scaled across to the target's width; answers the row.</summary>
    static int Across(int row, uint[] into)
    {
        var pixels = (uint*)(source.Pixels + row * source.RowBytes);
        fixed (uint* scaled = into)
        fixed (int* starts = columns)
        fixed (
            uint* right = rightWeights,
                left = leftWeights
        )
        {
            var x = 0;
            if (Avx2.IsSupported)
                for (; x + Block <= target.Width; x += Block)
                    if (blocksFit[x / Block])
                        AcrossBlock(pixels, starts, left, right, x, scaled);
                    else
                        AcrossOneByOne(pixels, x, x + Block, scaled);
            AcrossOneByOne(pixels, x, target.Width, scaled);
        }
        return row;
    }

    static void AcrossOneByOne(uint* pixels, int x, int end, uint* scaled)
    {
        for (; x < end; x++)
        {
            var column = columns[x];
            scaled[x] = Blend(pixels[column], pixels[column + 1], rightWeights[x] & 0xFFFF);
        }
    }

    /// <summary>Eight pixels of the row from the eight source pixels they sample within.</summary>
    static void AcrossBlock(uint* row, int* starts, uint* left, uint* right, int x, uint* scaled)
    {
        var window = WindowOf(x, source.Width);
        var pixels = Avx.LoadVector256(row + window);
        var at = Avx2.Subtract(Avx.LoadVector256(starts + x), Vector256.Create(window)).AsUInt32();
        var before = Avx2.PermuteVar8x32(pixels, at);
        var after = Avx2.PermuteVar8x32(pixels, Avx2.Add(at, Vector256<uint>.One));
        Avx.Store(
            scaled + x,
            Blend(before, after, Avx.LoadVector256(left + x).AsUInt16(), Avx.LoadVector256(right + x).AsUInt16())
        );
    }

    /// <summary>A target row from the two scaled rows around it.</summary>
    static void Down(uint[] above, uint[] below, uint weight, uint* target, int width)
    {
        var (right, left) = (new Vector<ushort>((ushort)weight), new Vector<ushort>((ushort)(Whole - weight)));
        var x = 0;
        fixed (
            uint* a = above,
                b = below
        )
        {
            for (; x + Vector<uint>.Count <= width; x += Vector<uint>.Count)
                *(Vector<uint>*)(target + x) =
                    Blend(*(Vector<uint>*)(a + x), *(Vector<uint>*)(b + x), left, right) | new Vector<uint>(Opaque);
            for (; x < width; x++)
                target[x] = Blend(a[x], b[x], weight) | Opaque;
        }
    }

    const uint EvenBytes = 0x00FF00FF;
    const uint OddBytes = 0xFF00FF00;
    const uint Half = 0x00800080;

    /// <summary>Each byte of <paramref name="a"/> towards <paramref name="b"/>'s by a weight out of 256, rounded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Blend(uint a, uint b, uint weight)
    {
        var keep = Whole - weight;
        var even = (a & EvenBytes) * keep + (b & EvenBytes) * weight + Half;
        var odd = (a >> 8 & EvenBytes) * keep + (b >> 8 & EvenBytes) * weight + Half;
        return (even >> 8 & EvenBytes) | (odd & OddBytes);
    }

    /// <summary>
    /// As <see cref="Blend(uint, uint, uint)"/>, a vector at a time: the even and odd bytes apart, each widened to a half
    /// of its four bytes, so that a product out of 255 x 256 fits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector256<uint> Blend(
        Vector256<uint> a,
        Vector256<uint> b,
        Vector256<ushort> left,
        Vector256<ushort> right
    )
    {
        var (mask, half) = (Vector256.Create(EvenBytes), Vector256.Create((ushort)128));
        var even = (a & mask).AsUInt16() * left + (b & mask).AsUInt16() * right + half;
        var odd = (a >> 8 & mask).AsUInt16() * left + (b >> 8 & mask).AsUInt16() * right + half;
        return (even >> 8).AsUInt32() | (odd.AsUInt32() & Vector256.Create(OddBytes));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<uint> Blend(Vector<uint> a, Vector<uint> b, Vector<ushort> left, Vector<ushort> right)
    {
        var (mask, half) = (new Vector<uint>(EvenBytes), new Vector<ushort>(128));
        var even = Vector.AsVectorUInt16(a & mask) * left + Vector.AsVectorUInt16(b & mask) * right + half;
        var odd =
            Vector.AsVectorUInt16(Vector.ShiftRightLogical(a, 8) & mask) * left
            + Vector.AsVectorUInt16(Vector.ShiftRightLogical(b, 8) & mask) * right
            + half;
        return Vector.AsVectorUInt32(Vector.ShiftRightLogical(even, 8))
            | (Vector.AsVectorUInt32(odd) & new Vector<uint>(OddBytes));
    }
}
