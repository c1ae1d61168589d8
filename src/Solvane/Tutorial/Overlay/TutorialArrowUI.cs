using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The hand over the interface. It follows its target by being its child.</summary>
public sealed class TutorialArrowUI : Component
{
    const float ArrowScale = 3;

    /// <summary>How far above the point it is given the hand stands.</summary>
    public const float Lift = 60;

    SceneObject? arrowContainer;
    HandAnimType lastAnimType;

    /// <param name="position">From the middle of the target.</param>
    /// <param name="sortingOrder">-1 leaves it as it is.</param>
    public void Show(
        SceneObject target,
        Vector2 position,
        float angle,
        HandAnimType animation,
        bool overrideSorting,
        bool isMasked,
        int sortingOrder = -1
    )
    {
        lastAnimType = animation;
        if (arrowContainer == null)
            arrowContainer = HandTemplate.OverInterface().Having(new TutorialArrowContainer(this));
        arrowContainer.Spawn(target).Turned(angle).At(Anchor.Center, position.X, position.Y + Lift).LocalScale = new(
            ArrowScale
        );
        var order = arrowContainer.Require<DrawOrder>();
        (order.OverrideSorting, order.IgnoreMasks) = (overrideSorting, !isMasked);
        if (sortingOrder != -1)
            order.SortingOrder = sortingOrder;
        OnArrowEnabled();
    }

    /// <summary>What the hand points at now; none while it is hidden.</summary>
    public SceneObject? Target =>
        arrowContainer.OrNull() is { ActiveSelf: true } shown && shown.Parent != Owner ? shown.Parent : null;

    public void Hide() => arrowContainer.OrNull()?.Hidden().SetParent(Owner);

    /// <summary>What the hand points at now, and how; null while it is hidden.</summary>
    public (SceneObject Target, HandAnimType Animation)? Shown =>
        arrowContainer.OrNull() is { ActiveSelf: true, Parent: { } target } && target != Owner
            ? (target, lastAnimType)
            : null;

    void OnArrowEnabled() => arrowContainer!.Require<Animator>().SetTrigger(lastAnimType.ToString());

    /// <summary>Resumes the animation when a panel that holds the hand is opened again.</summary>
    sealed class TutorialArrowContainer(TutorialArrowUI arrow) : Component
    {
        protected override void OnEnabled() => arrow.OnArrowEnabled();
    }
}
