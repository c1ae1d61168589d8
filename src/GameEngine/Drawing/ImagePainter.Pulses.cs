using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace GameEngine;

public static partial class ImagePainter
{
    /// <summary>
    /// The last sizes a picture was drawn at, and when. Drawn at all of them within a second, more than a mirror and a
    /// second place account for, a picture is pulsing, as a working machine's bounce or a field's, and is drawn scaled
    /// rather than copied: a copy was made of each size its pulse held for two frames, and drawn again at the next
    /// pulse, so that a late resort's machines and fields held some fifty megabytes of copies on a screen 1440 pixels
    /// tall, each drawn a frame or two a second.
    /// </summary>
    [InlineArray(SizesOfAPulse)]
    struct RecentSizes
    {
        (int Width, int Height, int LastFrame) size;
    }

    const int SizesOfAPulse = 4;

    static readonly Dictionary<uint, RecentSizes> recentSizes = new(1900);

    /// <summary>Notes the size drawn; whether the picture was drawn at as many other sizes within a second.</summary>
    static bool IsPulsing(uint image, int width, int height)
    {
        ref var sizes = ref CollectionsMarshal.GetValueRefOrAddDefault(recentSizes, image, out _);
        var oldest = 0;
        for (var i = 0; i < SizesOfAPulse; i++)
        {
            if (sizes[i].Width == width && sizes[i].Height == height)
            {
                sizes[i].LastFrame = frame;
                return Recent(sizes) == SizesOfAPulse;
            }
            if (sizes[i].LastFrame < sizes[oldest].LastFrame)
                oldest = i;
        }
        sizes[oldest] = (width, height, frame);
        return Recent(sizes) == SizesOfAPulse;
    }

    static int Recent(in RecentSizes sizes)
    {
        var count = 0;
        for (var i = 0; i < SizesOfAPulse; i++)
            if (sizes[i].Width != 0 && frame - sizes[i].LastFrame <= FramesToForgetASize)
                count++;
        return count;
    }

    /// <summary>Forgets the sizes of the pictures not drawn for a second, and of those freed.</summary>
    static void ForgetSizes(HashSet<uint>? freed = null)
    {
        foreach (var (image, sizes) in recentSizes)
            if (freed?.Contains(image) == true || Recent(sizes) == 0)
                recentSizes.Remove(image);
    }
}
