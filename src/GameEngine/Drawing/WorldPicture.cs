namespace GameEngine;

/// <summary>
/// On a large screen drawn by the processor, the world is drawn into a picture of a capped size and scaled up onto the
/// screen. A screen that tall has pixels about as small as a player at arm's length tells apart, so the world scaled up
/// looks as it does drawn at the screen's size, while every sprite, ground chunk and scaled copy of it weighs what it
/// weighs at the cap and a frame fills the cap's pixels, not the screen's. The badges over the world and the interface
/// are drawn at the screen's own size, so their text and icons stay sharp. Main thread only.
/// </summary>
static class WorldPicture
{
    /// <summary>
    /// The most pixels across the shorter side of the screen that the world is drawn at. At 1440 a model is held at
    /// two thirds of its full size and a screen 2160 pixels tall shows each of its pixels at one and a half.
    /// </summary>
    internal static int MostRows { get; set; } = DefaultMostRows;

    internal const int DefaultMostRows = 1440;

    static SKSurface? surface;
    static SKImage? picture;
    static SKPixmap? pixels;

    /// <summary>
    /// Where the picture is drawn on a canvas and not scaled straight into the screen's pixels: bilinear, and blended
    /// over the screen rather than copied onto it, which on the processor is four times quicker; a cubic filter is ten
    /// times slower.
    /// </summary>
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);

    /// <summary>The screen's pixels, where a frame is drawn onto them at once.</summary>
    static readonly SKPixmap screenPixels = new();

    /// <summary>The world's pixels per pixel of the screen: 1 up to the cap, less on a larger screen.</summary>
    public static float Scale =>
        Screen.IsAccelerated ? 1 : MathF.Min(1, (float)MostRows / Math.Min(Screen.Width, Screen.Height));

    /// <summary>
    /// The most pixels across the shorter side of the screen that a soft interface picture is painted at
    /// (<see cref="VectorPicture.IsSoft"/>): a sky, a sea or a cloud has no edge that scaling up shows, and the title's
    /// backdrops held at the world's cap weighed 24 MB under every loading screen.
    /// </summary>
    internal const int SoftMostRows = 1080;

    /// <summary>A soft interface picture's pixels per pixel of the screen: 1 up to its cap, less on a larger screen.</summary>
    public static float SoftScale =>
        Screen.IsAccelerated ? 1 : MathF.Min(1, (float)SoftMostRows / Math.Min(Screen.Width, Screen.Height));

    /// <summary>The bytes of the world's picture, while it is drawn apart.</summary>
    internal static long Bytes => picture is null ? 0 : (long)picture.Width * picture.Height * 4;

    /// <summary>
    /// Draws the world but for its badges into its picture and returns it, where the world is drawn smaller than the
    /// screen; null where it is drawn straight onto the screen.
    /// </summary>
    internal static SKImage? Paint()
    {
        var scale = Scale;
        if (scale >= 1 || Camera.Main is not { } camera)
        {
            Release();
            return null;
        }
        var view = new WorldView(camera, scale);
        if (picture is null || picture.Width != view.Width || picture.Height != view.Height)
            Make(view.Width, view.Height);
        // A screenshot is drawn at once; a window's frame on the processor is spread over its cores.
        var canvas = ImagePainter.AlwaysFine ? surface!.Canvas : FrameBands.Begin(surface!.Canvas);
        var saved = canvas.Save();
        try
        {
            WorldDrawing.DrawBelowBadges(canvas, scale);
        }
        catch (Exception error)
        {
            Log.Unhandled(error, "drawing the world");
        }
        finally
        {
            canvas.RestoreToCount(saved);
            DrawPhases.WorldDrawn();
            FrameBands.End(canvas);
            DrawPhases.WorldShown();
        }
        return picture;
    }

    /// <summary>
    /// The world's picture scaled up over the whole of a canvas the size of the screen, the first drawing of its frame:
    /// straight into the screen's pixels wherever they are within reach, spread over the frame's bands where it is.
    /// </summary>
    internal static void Show(SKCanvas canvas, SKImage world)
    {
        if (
            world == picture
            && pixels is { } from
            && (FrameBands.ScaleUpBeneath(canvas, from, Scale) || ScaleOnto(canvas, from))
        )
            return;
        var saved = canvas.Save();
        canvas.Scale(1 / Scale);
        canvas.DrawImage(world, 0, 0, sampling);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Scales the picture into the pixels of a canvas drawn onto at once, as a screenshot is.</summary>
    static bool ScaleOnto(SKCanvas canvas, SKPixmap from)
    {
        if (
            !canvas.TotalMatrix.IsIdentity
            || canvas.Surface?.PeekPixels(screenPixels) != true
            || canvas.DeviceClipBounds != SKRectI.Create(screenPixels.Width, screenPixels.Height)
            || !ScaleUp.Prepare(from, screenPixels, Scale)
        )
            return false;
        ScaleUp.Rows(0, screenPixels.Height);
        return true;
    }

    static void Make(int width, int height)
    {
        Release();
        // Opaque, as the world's background is: it is then scaled up a fifth quicker.
        surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        // The picture reads the surface's own pixels: drawn again each frame, it is never copied.
        pixels = surface.PeekPixels();
        picture = SKImage.FromPixels(pixels);
    }

    internal static void Release()
    {
        picture?.Dispose();
        pixels?.Dispose();
        surface?.Dispose();
        (picture, pixels, surface) = (null, null, null);
    }
}
