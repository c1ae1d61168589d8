namespace Solvane;

/// <summary>Turns a tap on a fixture's collider into its click, and bounces its parts one after another.</summary>
public sealed class BounceOnClick : WorldTap
{
    public List<BouncingData> bounceBeforeOpenObjectsList = [];
    public List<BouncingData> bounceAfterOpenObjectsList = [];
    public float bounceDelay = 0.1f;
    public ParticleEmitter? particleObject;

    /// <summary>
    /// Only the concierge bounces, and only once the tutorial lets the player talk to him; the other places answer a
    /// click by opening what they hold.
    /// </summary>
    public bool IsBounceEnabled() =>
        Get<Concierge>() != null
        && TutorialConditions_QRN.IsFulfilled(new OpenConciergePopupEnabledTutorialCondition());

    public void UpdateParticle() => particleObject?.Play();

    public void BounceObject(bool isOpened)
    {
        BounceObjectsFrom(isOpened ? bounceAfterOpenObjectsList : bounceBeforeOpenObjectsList);
        SoundsController.Instance.PlayButtonClick2();
    }

    public void BounceObjectsFrom(List<BouncingData> parts)
    {
        foreach (var (index, part) in parts.Index())
        {
            if (part.bounceObject is { IsDestroyed: false, ActiveInHierarchy: true })
                part.Motion.Play(
                    part.bounceObject,
                    Bounce.Full with
                    {
                        Type = part.bounceType,
                        PeakScale = part.PeakScale,
                    },
                    bounceDelay * index
                );
        }
    }

    protected override void OnPress()
    {
        base.OnPress();
        SolvaneAreasMapController.Map?.HideTransformBorder();
    }

    protected override void OnTap()
    {
        Get<SuperObject>()?.Clicked();
        UpdateParticle();
        if (
            IsBounceEnabled()
            && !bounceBeforeOpenObjectsList.Concat(bounceAfterOpenObjectsList).Any(part => part.Motion.IsRunning)
        )
            BounceObject(false);
    }
}

public sealed record BouncingData(
    SceneObject bounceObject,
    BounceType bounceType = BounceType.Scale,
    float PeakScale = 1.1f
)
{
    internal Bounce Motion { get; } = new();
}
