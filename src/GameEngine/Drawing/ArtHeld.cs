namespace GameEngine;

/// <summary>What the caches of pictures hold, in bytes of pixels: to see where the memory goes.</summary>
public static class ArtHeld
{
    /// <summary>Each sprite whose pixels are made and not yet freed, by name.</summary>
    public static IEnumerable<(string Name, long Bytes)> Sprites => Sprite.Held;

    /// <summary>The copies of sprites scaled to the size they are drawn at, for drawing on the processor.</summary>
    public static long ScaledCopies => ImagePainter.CopyBytes;

    /// <summary>The scaled copies that nothing drew for a second, which are held to a budget.</summary>
    public static long ScaledCopiesUndrawn => ImagePainter.UndrawnCopyBytes;

    /// <summary>
    /// The scaled copies by the name of the sprite they were made from, or "other" for a picture of no sprite, and the
    /// turned copies under "turned".
    /// </summary>
    public static IEnumerable<(string Name, long Bytes)> ScaledCopiesBySprite
    {
        get
        {
            Dictionary<uint, string> names = [];
            foreach (var (name, image, _) in Sprite.HeldImages)
                names[image] = name;
            foreach (var (source, copy) in ImagePainter.KeptCopies)
                if (copy is not null)
                    yield return (names.GetValueOrDefault(source, "other"), Sprite.BytesOf(copy));
            yield return ("turned", ImagePainter.TurnedBytes);
        }
    }

    /// <summary>
    /// Each scaled copy with the name of its sprite, as above, its width and that of the picture it was scaled from (0
    /// for a picture of no sprite), its bytes and the frames since it was drawn.
    /// </summary>
    public static IEnumerable<(
        string Name,
        int Width,
        int SourceWidth,
        long Bytes,
        int FramesUndrawn
    )> ScaledCopiesByAge
    {
        get
        {
            Dictionary<uint, (string Name, int Width)> sources = [];
            foreach (var (name, image, width) in Sprite.HeldImages)
                sources[image] = (name, width);
            foreach (var (source, copy, undrawn) in ImagePainter.KeptCopiesByAge)
            {
                var (name, width) = sources.GetValueOrDefault(source, ("other", 0));
                yield return (name, copy.Width, width, Sprite.BytesOf(copy), undrawn);
            }
        }
    }

    /// <summary>Each interface picture: the kind of thing it was painted from, its size and the frames since it was drawn.</summary>
    public static IEnumerable<(
        string Source,
        int Width,
        int Height,
        long Bytes,
        int FramesUndrawn
    )> InterfacePictures =>
        RasterCache.Pictures.Select(held =>
            (held.Source, held.Image.Width, held.Image.Height, (long)held.Image.Info.BytesSize, held.FramesUndrawn)
        );

    /// <summary>The bytes of the world's own picture, where it is drawn at a capped size.</summary>
    public static long WorldPicture => GameEngine.WorldPicture.Bytes;

    /// <summary>The interface's skins and pictures held at the sizes they are shown at.</summary>
    public static long Interface => RasterCache.Bytes;

    /// <summary>The interface's pictures that no screen shows, which are held to a budget.</summary>
    public static long InterfaceUndrawn => RasterCache.UndrawnBytes;
}
