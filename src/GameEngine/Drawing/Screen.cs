namespace GameEngine;

/// <summary>The drawing surface in pixels. Screen coordinates start at the bottom left, y up.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1920;
    public static int Height { get; private set; } = 1080;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>False when pictures are composed by the processor, where scaling an image is dear.</summary>
    public static bool IsAccelerated { get; set; }

    public static event Action? Resized;

    public static void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Log.Guard(Resized, "a resize");
    }
}

/// <summary>The interface, as the frame loop sees it.</summary>
public interface IScreenLayer
{
    /// <summary>After world presses, before the updates.</summary>
    void RouteInput();

    /// <summary>After the late updates, with or without a window.</summary>
    void Arrange();

    /// <summary>Whether something that takes input lies under a screen point.</summary>
    bool Covers(Vector2 screenPoint);

    /// <summary>Over the world. The canvas is in pixels from the top left, y down.</summary>
    void Draw(SKCanvas canvas);
}
