/*
 * Renders the game's art to PNG contact sheets, one series per family, and its sounds to WAV
 * files. A filter picks the exhibits and clips, then all needed sprites are requested and checked
 * before anything is drawn. Each family is laid out in a grid whose cell and scale come from its
 * largest members, and split into pages. Every exhibit is drawn standing on the bottom middle of
 * its cell, above its label.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Solvane.Dev;

/// <summary>Writes labelled contact sheets of the art, family by family.</summary>
public sealed class SheetCommand : IDevCommand
{
    const int SheetWidth = 1920,
        SheetHeight = 1500,
        LabelHeight = 24,
        Margin = 8;
    /// <summary>
    /// The widest exhibit of a family is shrunk to Cell, or to WideCell when it is wider than
    /// LargeModel.
    /// </summary>
    const float Cell = 464,
        WideCell = 624,
        LargeModel = 1000;
    static readonly SKColor Grass = new(0xFF8FD45C),
        Card = new(0xFFFFF3DF),
        Ink = new(0xFF3A2B33);

    public Command Create()
    {
        Argument<DirectoryInfo> folder = new("DIR");
        Argument<string> filter = new("FILTER")
        {
            Description = "A regular expression that \"family label\" must match.",
            DefaultValueFactory = _ => "",
        };
        Command command = new(
            "sheet",
            "Writes contact sheets of the models, icons and people, and the sounds as WAV files."
        )
        {
            folder,
            filter,
        };
        command.SetAction(result =>
            Run(result.GetRequiredValue(folder), new(result.GetRequiredValue(filter), RegexOptions.IgnoreCase))
        );
        return command;
    }

    static int Run(DirectoryInfo folder, Regex filter)
    {
        // The expression sees family and label joined by a space, and sounds as if their family
        // were "Sounds", so one filter can pick a family, a label or both. The empty default
        // matches everything.
        var families = Gallery
            .Exhibits.Where(exhibit => filter.IsMatch($"{exhibit.Family} {exhibit.Label}"))
            .GroupBy(exhibit => exhibit.Family)
            .ToList();
        var sounds = SoundLibrary.All.Distinct().Where(clip => filter.IsMatch($"Sounds {clip.Name}")).ToList();
        if (families.Count + sounds.Count == 0)
        {
            Console.Error.WriteLine($"No art matches \"{filter}\".");
            return 1;
        }

        folder.Create();
        var watch = Stopwatch.StartNew();
        // Exhibits may share sprites, so each is requested once. The check that follows is what
        // lets the drawing methods use Get()! without a test: a single sprite that fails ends the
        // command before any sheet is written.
        var sprites = families.SelectMany(family => family).SelectMany(exhibit => exhibit.Layers).Distinct().ToList();
        sprites.ForEach(sprite => sprite.Request());
        if (sprites.Find(sprite => sprite.Get() is null) is { } failed)
        {
            Console.Error.WriteLine($"\"{failed.Name}\" could not be baked.");
            return 1;
        }
        Console.WriteLine(
            $"{sprites.Count} sprites, {BakeCache.Shared.BakeCount} of them baked, in {watch.ElapsedMilliseconds} ms"
        );
        families.ForEach(family => WriteSheets(folder, family.Key, [.. family]));
        sounds.ForEach(clip => WriteSound(folder.CreateSubdirectory("sounds"), clip));
        return 0;
    }

    static void WriteSound(DirectoryInfo folder, AudioClip clip)
    {
        using var file = File.Create(Path.Combine(folder.FullName, $"{clip.Name}.wav"));
        SoundLibrary.WriteWav(clip, file);
    }

    static void WriteSheets(DirectoryInfo folder, string family, Exhibit[] exhibits)
    {
        var sizes = Array.ConvertAll(exhibits, exhibit => Bounds(exhibit).Size);
        var widest = sizes.Max(size => size.Width);
        // One scale serves the whole family, so its members keep their relative sizes, and the cap
        // of 1 keeps small art from being enlarged. A widest exhibit of 928 gets 464 / 928 = 0.5,
        // a cell 464 + 16 = 480 wide and 4 columns; one of 1248 gets 624 / 1248 = 0.5, a cell of
        // 640 and 3 columns.
        var scale = Math.Min(1, (widest > LargeModel ? WideCell : Cell) / widest);
        var cell = new SKSize(
            Math.Max(widest * scale, 170) + 2 * Margin,
            sizes.Max(size => size.Height) * scale + LabelHeight + 2 * Margin
        );
        var columns = (int)(SheetWidth / cell.Width);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };

        // A page takes at least one row, even when a single cell is taller than SheetHeight. The
        // image is only as high as its rows need: 5 exhibits in 4 columns make (5 + 3) / 4 = 2
        // rows.
        foreach (var (page, shown) in exhibits.Chunk(columns * Math.Max(1, (int)(SheetHeight / cell.Height))).Index())
        {
            using var surface = SKSurface.Create(
                new SKImageInfo(SheetWidth, (int)((shown.Length + columns - 1) / columns * cell.Height))
            );
            var canvas = surface.Canvas;
            // One exhibit whose first layer casts a shadow is enough to give the whole page the
            // grass background.
            canvas.Clear(shown.Any(exhibit => exhibit.Layers[0].Get()!.Shadow is not null) ? Grass : Card);
            foreach (var (i, exhibit) in shown.Index())
            {
                // The point the exhibit stands on. With 4 columns, exhibit 5 falls in column 1 of
                // row 1, so its foot is 1.5 cells across and LabelHeight above the end of the
                // second row.
                var foot = new SKPoint((i % columns + .5f) * cell.Width, (i / columns + 1) * cell.Height - LabelHeight);
                Draw(canvas, exhibit, foot, scale);
                canvas.DrawText(exhibit.Label, foot.X, foot.Y + font.Size + 2, SKTextAlign.Center, font, ink);
            }
            var path = Path.Combine(folder.FullName, $"{family}-{page + 1}.png");
            using var file = File.Create(path);
            surface.Snapshot().Encode().SaveTo(file);
            Console.WriteLine(path);
        }
    }

    static void Draw(SKCanvas canvas, Exhibit exhibit, SKPoint foot, float scale)
    {
        var bounds = Bounds(exhibit);
        var images = Array.ConvertAll(exhibit.Layers, layer => layer.Get()!);
        canvas.Save();
        canvas.Translate(foot);
        canvas.Scale(scale);
        // The transforms reach a drawn point in reverse order: the bottom middle of the bounds
        // moves to the origin, is scaled there, and then lands on the foot.
        canvas.Translate(-bounds.MidX, -bounds.Bottom);
        // All shadows come before all layers, so no shadow falls over a layer of the same exhibit.
        foreach (var image in images.Select(image => image.Shadow).OfType<SpriteImage>().Concat(images))
            canvas.DrawImage(
                image.Image,
                Place(image, images[0].PixelsPerUnit),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
        canvas.Restore();
    }

    static SKRect Bounds(Exhibit exhibit) =>
        exhibit
            .Layers.Select(layer => layer.Get()!)
            .Select(image => Place(image, image.PixelsPerUnit))
            .Aggregate(SKRect.Union);

    /// <summary>
    /// Puts the image's pivot at the origin and resizes it to the given density. At 100 pixels per
    /// unit, an image made at 50 is doubled: 200 wide with its pivot at 100, it spans -200 to 200.
    /// </summary>
    static SKRect Place(SpriteImage image, float pixelsPerUnit)
    {
        var scale = pixelsPerUnit / image.PixelsPerUnit;
        return SKRect.Create(
            -image.Pivot.X * scale,
            -image.Pivot.Y * scale,
            image.Image.Width * scale,
            image.Image.Height * scale
        );
    }
}
