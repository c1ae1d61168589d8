using System.Globalization;
using System.Text;

namespace Solvane.Art;

/// <summary>
/// The world pictures that a launch's opening view showed, and the size each was held at, listed beside the picture
/// cache: the next launch asks for them while its resort is still being built, so that the bakers read them from the
/// cache then instead of after the resort's first frame. Held at the size the view drew them, they cost no more than the
/// view's own. A missing, stale or damaged list only costs that head start; a picture it names that the view does not
/// show is given back a second after the resort's scene comes, as any picture nothing asks for is.
/// </summary>
public static class OpeningView
{
    const string FileName = "opening.txt";

    /// <summary>More than any view holds: a list that names more is not one this game wrote.</summary>
    const int MostPictures = 1024;

    static bool remembered;

    static string PathOf() => Path.Combine(Host.CacheFolder, "pictures", FileName);

    /// <summary>
    /// The first time in a launch that a resort is shown whole: lists the world pictures held, which are those its view
    /// asked for since its scene came. Main thread only.
    /// </summary>
    public static void Remember()
    {
        if (remembered)
            return;
        remembered = true;
        var (path, text) = (PathOf(), Listed());
        ThreadPool.UnsafeQueueUserWorkItem(
            static state => Attempt(() => Write(state.path, state.text)),
            (path, text),
            preferLocal: false
        );
    }

    /// <summary>The list of the world pictures held, a line each.</summary>
    internal static string Listed()
    {
        var list = new StringBuilder();
        foreach (var ((key, facing, variant, frame, layer), sprite) in ArtLibrary.WorldSprites)
            if (!sprite.MayPopIn && sprite.HeldShare is > 0 and var share)
                list.Append(
                    CultureInfo.InvariantCulture,
                    $"{key}\t{(int)facing}\t{variant}\t{frame}\t{(int)layer}\t{share}\n"
                );
        return list.ToString();
    }

    /// <summary>As a launch's resort begins to load: asks for the pictures of the last opening view. Main thread only.</summary>
    public static void ReadAhead()
    {
        string[] lines = [];
        var path = PathOf();
        Attempt(() => lines = File.Exists(path) ? File.ReadAllLines(path) : []);
        Ask(lines);
    }

    /// <summary>Asks for the pictures that the lines of a list name, each at the size it names.</summary>
    internal static void Ask(IEnumerable<string> lines)
    {
        foreach (var line in lines.Take(MostPictures))
            if (Parse(line) is var (key, facing, variant, frame, layer, share))
            {
                var sprite = ArtLibrary.InWorld(key, facing, variant, frame, layer);
                sprite.Want(share * Shot.WorldPixelsPerUnit);
                sprite.Request();
            }
    }

    /// <summary>A line of the list, or null for one that names no picture of this game's.</summary>
    internal static (string Key, Facing Facing, string Variant, int Frame, ArtLibrary.Layer Layer, float Share)? Parse(
        string line
    )
    {
        if (
            line.Split('\t') is [var key, var facing, var variant, var frame, var layer, var share]
            && ArtLibrary.Has(key)
            && int.TryParse(facing, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
            && Enum.IsDefined((Facing)side)
            && int.TryParse(frame, NumberStyles.None, CultureInfo.InvariantCulture, out var at)
            && int.TryParse(layer, NumberStyles.None, CultureInfo.InvariantCulture, out var part)
            && Enum.IsDefined((ArtLibrary.Layer)part)
            && float.TryParse(share, NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            && size is > 0 and <= Sprite.MostShare
        )
            return (key, (Facing)side, variant, at, (ArtLibrary.Layer)part, size);
        return null;
    }

    static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Path.GetRandomFileName()}";
        File.WriteAllText(draft, text);
        File.Move(draft, path, overwrite: true);
    }

    static void Attempt(Action useDisk)
    {
        try
        {
            useDisk();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next launch reads its pictures as its view asks for them.
        }
    }
}
