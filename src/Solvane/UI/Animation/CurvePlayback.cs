namespace Solvane;

public static class CurvePlayback
{
    /// <summary>A routine that hands on the curve's value on every frame up to its last key, and then that key's value.</summary>
    public static IEnumerator Play(this Curve curve, Action<float> apply, Action? then = null)
    {
        for (var time = 0f; time <= curve.Duration; time += Clock.DeltaTime)
        {
            apply(curve.Evaluate(time));
            yield return null;
        }
        apply(curve.LastValue);
        then?.Invoke();
    }
}
