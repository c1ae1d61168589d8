namespace GameEngine;

/// <summary>What the caches of pictures hold, in bytes of pixels: to see where the memory goes.</summary>
public static class ArtHeld
{
    /// <summary>Each sprite whose pixels are made and not yet freed, by name.</summary>
    public static IEnumerable<(string Name, long Bytes)> Sprites => Sprite.Held;

    /// <summary>The copies of sprites scaled to the size they are drawn at, for drawing on the processor.</summary>
    public static long ScaledCopies => ImagePainter.CopyBytes;

    /// <summary>The interface's skins and pictures held at the sizes they are shown at.</summary>
    public static long Interface => RasterCache.Bytes;
}
