/*
 * Fades a canvas group from whatever alpha it has to an open or closed one. The two Show methods
 * choose the end alpha and curve, and StartUIAlphaAnimation does the work through CurvePlayback's
 * Play. The component keeps one routine, so a new fade replaces the one before.
 */
namespace Solvane;

/// <summary>Fades a group in and out. A fade ends on its curve's last value, not on the alpha it was heading for.</summary>
public sealed class AlphaAnimation : Component
{
    static readonly Curve Quick = Curve.Smooth((0, 0), (.18f, 1));

    public CanvasGroup target = null!;
    public Curve openingAlphaCurve = Quick,
        closingAlphaCurve = Quick;
    public float closedAlpha,
        openedAlpha = 1;

    Routine? routine;

    public void ShowOpeningAlphaAnimation(Action? onEnd = null) =>
        StartUIAlphaAnimation(openedAlpha, openingAlphaCurve, onEnd);

    public void ShowClosingAlphaAnimation(Action? onEnd = null) =>
        StartUIAlphaAnimation(closedAlpha, closingAlphaCurve, onEnd);

    public void StartUIAlphaAnimation(float endAlpha, Curve curve, Action? onEnd = null)
    {
        StopUIAlphaAnimation();
        // Read once, so a fade that takes over at .4 on its way to 1 shows .7 when the curve gives
        // .5.
        var start = target.Alpha;
        routine = StartRoutine(
            curve.Play(
                value => target.Alpha = Numbers.Lerp(start, endAlpha, value),
                () =>
                {
                    target.Alpha = curve.LastValue;
                    onEnd?.Invoke();
                }
            )
        );
    }

    public void StopUIAlphaAnimation() => routine?.Stop();

    public void SetalphaClosed() => target.Alpha = closedAlpha;

    public void SetAlphaOpen() => target.Alpha = openedAlpha;
}
