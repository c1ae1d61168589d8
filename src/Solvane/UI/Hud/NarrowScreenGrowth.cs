namespace Solvane;

/// <summary>
/// Grows a full-screen layer on windows narrower than 16:9. There the canvas fits its width, which leaves height to spare
/// and would shrink the HUD's lettering below easy reading (about 15 pixels at 1024 x 768); the layer takes up to a
/// quarter more, as far as the spare height goes, and still reaches every edge.
/// </summary>
public sealed class NarrowScreenGrowth : Component
{
    public const float MaxGrowth = 1.25f;

    public static float Growth =>
        Math.Clamp(
            Screen.Height / ScreenCanvas.ReferenceHeight / (Screen.Width / ScreenCanvas.ReferenceWidth),
            1,
            MaxGrowth
        );

    protected override void OnEnabled()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisabled() => Screen.Resized -= Fit;

    void Fit()
    {
        var growth = Growth;
        Owner.LocalScale = new(growth);
        Owner.Rect.SizeDelta = ScreenCanvas.Size * (1 / growth - 1);
    }
}
