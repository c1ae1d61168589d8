namespace Solvane;

/// <summary>How the two small shop popups come and go: the window grows in with an overshoot and shrinks away.</summary>
static class PopupMotion
{
    public const float InSeconds = 0.375f;
    public const float OutSeconds = 0.25f;

    public static void In(SceneObject window)
    {
        window.LocalScale = Vector3.Zero;
        window.ScaleTo(Vector3.One, InSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Shrinks the window, then takes the panel off the stack.</summary>
    public static void Out(SceneObject window, UiPanel panel) =>
        window.ScaleTo(Vector3.Zero, OutSeconds).Eased(Ease.InQuad).Then(() => UIManager.Close(panel));
}
