/*
 * Supplies art keys and sprites, where every sprite request ends in Icon's delegate for a
 * one-pixel image.
 */
using GameEngine;

namespace Solvane.Art;

// TODO(art): stand-ins; delete each as the real one lands.
public enum Facing
{
    North,
    East,
    South,
    West,
}

public static class ArtLibrary
{
    public static Sprite Icon(string key) => new(key, () => SpriteImage.Centered(SkiaSharp.SKImage.Create(new(1, 1))));

    public static Sprite Picture(string key) => Icon(key);

    /// <summary>
    /// Only the key reaches the sprite; facing and variant change nothing.
    /// </summary>
    public static Sprite World(string key, Facing facing, string variant) => Icon(key);
}

public static class ArtKeys
{
    public static string Crop(string name) => name;
}

public static class ArtVariant
{
    public const string Dead = "dead";

    /// <summary>
    /// Any integer is accepted: 2 gives "stage2".
    /// </summary>
    public static string Stage(int stage) => $"stage{stage}";
}
