using Xunit.Abstractions;

namespace Solvane.Art.Tests;

public class IconTests(ITestOutputHelper output)
{
    /// <summary>The families whose icons stand for items in the storage, on cards and in tooltips.</summary>
    static readonly string[] ItemFamilies =
    [
        nameof(ProductIcons),
        nameof(ToolIcons),
        nameof(HarvestIcons),
        nameof(Enhancements),
        nameof(Crops),
        nameof(Orchard),
    ];

    /// <summary>Cells a side of the thumbnail in which two icons are held side by side, about a card's icon at arm's length.</summary>
    const int Thumb = 10;

    /// <summary>
    /// Below this difference two icons are the same vessel in about the same colour: the serum and the rose oil, both
    /// droppers in warm colours, came to .09, the two sugars in one jar to .23; icons that are told apart at a glance,
    /// such as the lemon and the apricot, lie above .27.
    /// </summary>
    const double LookAlike = .25;

    [Fact]
    public void NoTwoItemIconsLookAlikeAtCardSize()
    {
        var thumbs = ArtLibrary
            .Entries.Where(entry => entry.Footprint is null && ItemFamilies.Contains(entry.Family))
            .AsParallel()
            .Select(entry =>
                (entry.Key, Thumb: Thumbnail(Baker.Bake(Shot.Fitted(entry.Dressed(new()), entry.IconAngle, 48))))
            )
            .ToList();
        Assert.True(thumbs.Count > 100, $"Only {thumbs.Count} item icons were found.");

        var pairs = (
            from a in thumbs
            from b in thumbs
            where string.CompareOrdinal(a.Key, b.Key) < 0
            let difference = Difference(a.Thumb, b.Thumb)
            orderby difference
            select (Pair: $"{a.Key} and {b.Key}", difference)
        ).ToList();
        foreach (var (pair, difference) in pairs.Take(8))
            output.WriteLine($"{difference:F3} {pair}");

        var alike = pairs.Where(pair => pair.difference < LookAlike).Select(pair => pair.Pair).ToList();
        Assert.True(alike.Count == 0, $"These look alike at card size: {string.Join(", ", alike)}");
    }

    /// <summary>
    /// The picture shrunk into a square of cells: in each, how much of it is covered, then its red, green and blue
    /// from 0 to 1 where it is covered.
    /// </summary>
    static double[] Thumbnail(BakedPicture picture)
    {
        var sums = new double[Thumb * Thumb * 5];
        var side = Math.Max(picture.Width, picture.Height);
        var (left, top) = ((side - picture.Width) / 2, (side - picture.Height) / 2);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var pixel = picture.Pixels[y * picture.Width + x];
            var cell = ((top + y) * Thumb / side * Thumb + (left + x) * Thumb / side) * 5;
            sums[cell] += (pixel >> 24) / 255.0;
            for (var channel = 0; channel < 3; channel++)
                sums[cell + 1 + channel] += (pixel >> (8 * channel) & 255) / 255.0;
            sums[cell + 4]++;
        }
        var thumb = new double[Thumb * Thumb * 4];
        for (var cell = 0; cell < Thumb * Thumb; cell++)
        {
            var (cover, count) = (sums[cell * 5], sums[cell * 5 + 4]);
            thumb[cell * 4] = count == 0 ? 0 : cover / count;
            for (var channel = 0; channel < 3; channel++)
                thumb[cell * 4 + 1 + channel] = cover == 0 ? 0 : sums[cell * 5 + 1 + channel] / cover;
        }
        return thumb;
    }

    /// <summary>How far apart two thumbnails are over the cells either covers: in outline, and in colour where both do.</summary>
    static double Difference(double[] a, double[] b)
    {
        const double Covered = .3;
        var (sum, cells) = (0.0, 0);
        for (var cell = 0; cell < a.Length; cell += 4)
        {
            var (inA, inB) = (a[cell] > Covered, b[cell] > Covered);
            if (!inA && !inB)
                continue;
            cells++;
            sum += Math.Abs(a[cell] - b[cell]);
            if (inA && inB)
                sum +=
                    (
                        Math.Abs(a[cell + 1] - b[cell + 1])
                        + Math.Abs(a[cell + 2] - b[cell + 2])
                        + Math.Abs(a[cell + 3] - b[cell + 3])
                    ) / 3;
            else
                sum += .5;
        }
        return cells == 0 ? 0 : sum / cells;
    }
}
