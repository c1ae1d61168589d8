/*
 * Moves a label from a raised point down to where something was spent, resizing and fading it on
 * the way. One tween drives position, scale and opacity, and destroys the owner when it ends, so
 * StartAnimation is meant to be called once for each label.
 */
namespace Solvane;

/// <summary>A minus label that sinks into the place where something was spent.</summary>
public sealed class ItemUsed : Component
{
    const float Duration = 1.25f;

    static readonly (Vector3 Rise, float Start, float End) InWorld = (new(1, 0, 1), .02f, .015f),
        OnScreen = (new(0, 125, 0), 1, .75f);

    /// <summary>A scale of zero stands for the usual one.</summary>
    public void StartAnimation(Vector3 pos, float delay, Vector3 startScale, Vector3 endScale, bool isWorldSpace)
    {
        var usual = isWorldSpace ? InWorld : OnScreen;
        var (from, to) = (
            startScale == default ? new(usual.Start) : startScale,
            endScale == default ? new(usual.End) : endScale
        );
        // Starts invisible, since the label is not placed until the tween first runs.
        var group = Owner.Add(new CanvasGroup { Alpha = 0 });
        Tween
            .Run(Owner, Duration, time =>
            {
                var progress = Ease.InOut(time);
                // At progress 0 the label is a full Rise away, at 1 exactly on pos. On the screen
                // the 125 units are scaled to pixels, so a canvas scale of 2 makes them 250.
                Owner.Position = pos + usual.Rise * (1 - progress) * (isWorldSpace ? 1 : ScreenCanvas.Scale);
                Owner.LocalScale = Vector3.Lerp(from, to, progress);
                // Fades late: halfway through, the opacity is still .75.
                group.Alpha = 1 - time * time;
            })
            .After(delay)
            .Then(() => Owner.Destroy());
    }
}
