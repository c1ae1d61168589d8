using SkiaSharp;

namespace Kestrum.CrossPromo.InteractiveIconsUI;

/// <summary>Loads an icon's picture from its local file, on the routine host, and says whether it could.</summary>
public sealed class IconDisplay
{
    SKImage? tex;
    public readonly string id;
    public readonly string assetPath;
    readonly Action<bool> loaded;

    public IconDisplay(string id, string assetPath, Action<bool> loaded)
    {
        (this.id, this.assetPath, this.loaded) = (id, assetPath, loaded);
        if (CrossPromoDependencies.Get<ISceneBehaviourHostService>()?.StartRoutine(Load()) is null)
            Routines.Run(Load());
    }

    public bool IsReady => tex is not null;

    public SKImage? Tex
    {
        get
        {
            if (tex is null)
                GameEngine.Log.Warning("Texture has not been loaded yet.");
            return tex;
        }
    }

    IEnumerator Load()
    {
        yield return null;
        tex = ClipPlayer.Load("file://" + assetPath);
        loaded(tex is not null);
    }

    /// <summary>The picture as the interface draws it, read again from the file whenever it is drawn anew.</summary>
    public Sprite ToSprite() => PictureSprites.FromFile(assetPath);
}

/// <summary>Sprites of downloaded pictures.</summary>
public static class PictureSprites
{
    /// <summary>A sprite of a picture file; a file that is gone or no picture draws nothing.</summary>
    public static Sprite FromFile(string path) =>
        new("house ad " + Path.GetFileName(path), () => SpriteImage.Centered(ClipPlayer.Load(path) ?? Blank()))
        {
            MayPopIn = true,
        };

    static SKImage Blank()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        return surface.Snapshot();
    }
}
