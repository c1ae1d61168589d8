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
            foreach (var (name, image) in Sprite.HeldImages)
                names[image] = name;
            foreach (var (source, copy) in ImagePainter.KeptCopies)
                if (copy is not null)
                    yield return (names.GetValueOrDefault(source, "other"), Sprite.BytesOf(copy));
            yield return ("turned", ImagePainter.TurnedBytes);
        }
    }

    /// <summary>The interface's skins and pictures held at the sizes they are shown at.</summary>
    public static long Interface => RasterCache.Bytes;

    /// <summary>The interface's pictures that no screen shows, which are held to a budget.</summary>
    public static long InterfaceUndrawn => RasterCache.UndrawnBytes;
}
