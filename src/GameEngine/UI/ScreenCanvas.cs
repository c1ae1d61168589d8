namespace GameEngine;

/// <summary>
/// The root of an interface: 1920 x 1080 units scaled to fit the window, and wider or taller where the window is. It
/// sits at the centre of the screen, so the <c>Position</c> of everything on it is in pixels.
/// </summary>
public sealed class ScreenCanvas : Component
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale => Math.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);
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
