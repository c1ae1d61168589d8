/*
 * Swaps the backdrop between a wide and a narrow sprite by the screen's inverse aspect, once on
 * enabling and again at each resize until disabled. The image must be assigned before the
 * component is enabled, because Choose writes to it at once.
 */
namespace Solvane;

/// <summary>Picks the backdrop that suits the shape of the screen.</summary>
public sealed class SplashArtSetter : Component
{
    public Image bgImage = null!;
    public Sprite narrowBg = SplashArt.NarrowSea,
        wideBg = SplashArt.WideSea;
    public SceneObject? particlesWide,
        particlesNarrow;

    protected override void OnEnabled()
    {
        Screen.Resized += Choose;
        Choose();
    }

    protected override void OnDisabled() => Screen.Resized -= Choose;

    void Choose()
    {
        var isWide = 1 / Screen.Aspect < ScreenHelper.maxWideScreenHToWRatio;
        bgImage.Sprite = isWide ? wideBg : narrowBg;
        // Without particles for the chosen shape, neither set is switched.
        if ((isWide ? particlesWide : particlesNarrow) == null)
            return;
        particlesWide?.SetActive(isWide);
        particlesNarrow?.SetActive(!isWide);
    }
}
