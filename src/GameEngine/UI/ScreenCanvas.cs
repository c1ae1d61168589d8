namespace GameEngine;

/// <summary>
/// The root of an interface. It is <see cref="ShortSide"/> units across the window's shorter side: a landscape window
/// matches its height and a portrait one its width, so that lettering is as large on a tall or a square window as on a
/// wide one of the same height, and the canvas is longer along the longer side (1920 units at 16:9, 1440 at 4:3). It
/// sits at the centre of the screen, so the <c>Position</c> of everything on it is in pixels.
/// </summary>
public sealed class ScreenCanvas : Component
{
    public const float ShortSide = 1080;

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale => Math.Min(Screen.Width, Screen.Height) / ShortSide;
    public static Vector2 Size => Screen.Size / Scale;

    /// <summary>From pixels to units from the centre of the screen.</summary>
    public static Vector2 FromScreen(Vector2 pixel) => (pixel - Screen.Size / 2) / Scale;

    public static Vector2 ToScreen(Vector2 point) => point * Scale + Screen.Size / 2;

    protected override void OnCreated() => Fit();

    protected override void OnEnabled() => Interface.Add(this);

    protected override void OnDisabled() => Interface.Remove(this);

    internal void Fit()
    {
        Owner.LocalScale = new(Scale);
        Owner.Rect.SizeDelta = Size;
        Owner.Rect.AnchoredPosition = Screen.Size / 2;
    }
}
