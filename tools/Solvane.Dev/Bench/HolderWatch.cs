using System.Globalization;
using System.Text;
using GameEngine;
using SkiaSharp;

namespace Solvane.Dev;

/// <summary>
/// Watches the resident size frame by frame through a stretch of the measured launch, and notes what the caches of
/// pictures hold at its highest: where a peak's memory goes, which the holders at the end do not show.
/// </summary>
sealed class HolderWatch
{
    /// <summary>A new highest is noted again only this much above the last one noted, to keep the looks few.</summary>
    const long Step = 1 << 20;

    readonly List<(string Stretch, string Holders)> noted = [];
    string? stretch;
    long highest;
    string? atHighest;

    /// <summary>Frames looked at, and the one in which the last scene was loaded.</summary>
    static int frame,
        loadedAt;

    static HolderWatch() => Scenes.Loaded += _ => loadedAt = frame;

    /// <summary>Begins a stretch, ending the one before.</summary>
    public void Begin(string name)
    {
        End();
        (stretch, highest, atHighest) = (name, 0, null);
    }

    /// <summary>After each frame.</summary>
    public void Look()
    {
        frame++;
        if (stretch is null)
            return;
        var resident = Environment.WorkingSet;
        if (resident < highest + Step)
            return;
        highest = resident;
        atHighest = Describe(resident);
    }

    public void End()
    {
        if (stretch is not null && atHighest is not null)
            noted.Add((stretch, atHighest));
        stretch = null;
    }

    public void Write(string file)
    {
        End();
        File.WriteAllLines(file, noted.Select(note => $"== {note.Stretch}\n{note.Holders}"));
    }

    static string Describe(long resident)
    {
        var text = new StringBuilder();
        void Line(FormattableString line) => text.AppendLine(line.ToString(CultureInfo.InvariantCulture));
        static double Mb(long bytes) => bytes / 1048576.0;
        Line(
            $"resident {Mb(resident):0.0}, managed {Mb(GC.GetTotalMemory(false)):0.0} (committed {Mb(GC.GetGCMemoryInfo().TotalCommittedBytes):0.0})"
        );
        // When it fell: under the loading screen, or with the world shown, and how long after a scene was loaded.
        Line(
            $"at frame {frame - loadedAt} of {Scenes.Current}, the world {(Engine.WorldIsCovered?.Invoke() == true ? "covered" : "shown")}"
        );
        foreach (
            var kind in ArtHeld.Sprites.GroupBy(sprite => BenchWindow.KindOf(sprite.Name)).OrderBy(kind => kind.Key)
        )
            Line($"sprites {kind.Key} {Mb(kind.Sum(sprite => sprite.Bytes)):0.0} x{kind.Count()}");
        Line($"world picture {Mb(ArtHeld.WorldPicture):0.0}");
        Line(
            $"skia cache {Mb(SKGraphics.GetResourceCacheTotalBytesUsed()):0.0} of {Mb(SKGraphics.GetResourceCacheTotalByteLimit()):0.0}, fonts {Mb(SKGraphics.GetFontCacheUsed()):0.0}"
        );
        var copies = ArtHeld.ScaledCopiesByAge.ToList();
        Line(
            $"copies {Mb(copies.Sum(copy => copy.Bytes)):0.0} x{copies.Count}, turned {Mb(ArtHeld.ScaledCopies - copies.Sum(copy => copy.Bytes)):0.0}"
        );
        (int From, int To)[] ages = [(0, 1), (2, 59), (60, 299), (300, 1799), (1800, int.MaxValue)];
        foreach (var (from, to) in ages)
        {
            var these = copies.Where(copy => copy.FramesUndrawn >= from && copy.FramesUndrawn <= to).ToList();
            Line($"  drawn {from}-{to} frames ago: {Mb(these.Sum(copy => copy.Bytes)):0.0} x{these.Count}");
            foreach (
                var name in these
                    .GroupBy(copy => copy.Name)
                    .OrderByDescending(name => name.Sum(copy => copy.Bytes))
                    .Take(8)
            )
                Line(
                    $"    \"{name.Key}\" x{name.Count()} {Mb(name.Sum(copy => copy.Bytes)):0.0} MB, copy from source px wide: {string.Join(' ', name.GroupBy(copy => (copy.Width, copy.SourceWidth)).OrderBy(size => size.Key).Select(size => $"{size.Key.Width}<{size.Key.SourceWidth}x{size.Count()}"))}"
                );
        }
        var pictures = ArtHeld.InterfacePictures.OrderByDescending(picture => picture.Bytes).ToList();
        Line($"interface {Mb(pictures.Sum(picture => picture.Bytes)):0.0} x{pictures.Count}");
        foreach (var picture in pictures.Take(8))
            Line(
                $"  {picture.Source} {picture.Width}x{picture.Height} {Mb(picture.Bytes):0.0} MB, drawn {picture.FramesUndrawn} frames ago"
            );
        return text.ToString();
    }
}
