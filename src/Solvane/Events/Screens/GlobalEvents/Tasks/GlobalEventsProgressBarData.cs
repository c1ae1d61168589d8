/*
 * Carries the progress, milestones and token picture of the token bar.
 */
namespace Solvane;

public sealed class GlobalEventsProgressBarData
{
    public float progressAmount;
    public bool isAnimated;
    /// <summary>
    /// The bar's GetProgressValue walks milestones in order and TargetFor takes the last one as the
    /// end, so they belong in rising order of value.
    /// </summary>
    public List<GlobalEventMilestone> eventGifts = [];
    public Sprite? token;
}
