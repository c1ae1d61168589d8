using GameEngine;

namespace Solvane.Art;

// TODO(art): stand-ins; delete this file when the real people land.
public static class People
{
    public static Sprite Portrait(string look) => ArtLibrary.Icon(look);

    public static Sprite FullLength(string look) => ArtLibrary.Icon(look);
}

public static class Cast
{
    public static string Look(string tag) => tag;
}
