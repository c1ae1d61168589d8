/*
 * Holds a row of draggable elements over a machine and marks those scrolled out of sight.
 * Initialize binds the machine, empties the row and places the hover; elements then go in through
 * AddElement, which keeps the row and hoverElements in step. UpdateHoverData starts the repeated
 * arrow check, which Initialize does not do itself.
 */
namespace Solvane;

/// <summary>A hover that offers tools or seeds to drag onto the island.</summary>
public abstract class ProductionHover : BaseHover
{
    const float FieldFloraLift = 1.5f;
    const float CheckInterval = 0.1f;
    const int FewestElementsThatScroll = 6;

    /// <summary>The row that the elements are placed in.</summary>
    public SceneObject spotArea = null!;
    public ProgressPanelHover? progressPanelHover;
    public ScrollView? scrollRect;

    /// <summary>Tell that more elements lie on that side, and that one of them wears a badge.</summary>
    public SceneObject? leftArrow,
        rightArrow,
        leftBadge,
        rightBadge;

    protected readonly List<BaseHoverElement> hoverElements = [];
    protected RotatableObject rotObj = null!;

    Routine? checkRoutine;

    public bool IsOpenFor(RotatableObject owner) => IsOpen && rotObj == owner;

    public ProgressPanelHover? GetProgressPanel() => progressPanelHover;

    public virtual void SpeedUpWithDiamonds() { }

    public virtual void Initialize(RotatableObject rotatable, Action? onClose)
    {
        Initialize(onClose);
        rotObj = rotatable;
        // Emptied along with the row, or the arrow check would go on asking destroyed elements for
        // their visibility.
        hoverElements.Clear();
        SetLayout();
        // Only flora machines in the field area are raised, by 1.5 world units.
        float lift = rotatable is FloraProductionMachine { area: SolvaneArea.Field } ? FieldFloraLift : 0;
        SetWorldPointHovering(rotatable.position.ToWorld() + GetHoverOffset() + Vector3.UnitY * lift);
        progressPanelHover?.SetProgressbarEnabled(true);
        progressPanelHover?.convertToTime = true;
    }

    public virtual void UpdateHoverData()
    {
        // Ends the earlier check first, so that repeated calls leave one routine running rather
        // than several.
        StopCheckRoutine();
        checkRoutine = CallEvery(0, CheckInterval, UpdateArrows);
    }

    public void StopCheckRoutine() => StopRoutine(checkRoutine);

    protected virtual Vector3 GetHoverOffset() => new(0.5f, 0, 0.5f);

    /// <summary>Removes the elements of the last use.</summary>
    protected override void SetLayout()
    {
        // Walks a copy, since destroying a child alters the collection being read.
        foreach (var element in spotArea.Children.ToList())
            element.DestroyNow();
    }

    /// <summary>Puts an element at the end of the row.</summary>
    protected T AddElement<T>(T element)
        where T : BaseHoverElement
    {
        element.Owner.Spawn(spotArea);
        hoverElements.Add(element);
        return element;
    }

    void UpdateArrows()
    {
        hoverElements.ForEach(element => element.UpdateVisibilitytFlag());
        bool scrolls = hoverElements.Count >= FewestElementsThatScroll;
        Mark(leftArrow, leftBadge, hoverElements);
        Mark(rightArrow, rightBadge, Enumerable.Reverse(hoverElements));

        void Mark(SceneObject? arrow, SceneObject? badge, IEnumerable<BaseHoverElement> fromThatSide)
        {
            // Counts inwards from one end and stops at the first visible element. With eight
            // elements and the first two out of view, the left side yields two and its arrow
            // shows; with five, scrolls is false and both sides yield none.
            var hidden = fromThatSide.TakeWhile(element => scrolls && !element.IsVisible).ToList();
            arrow?.SetActive(hidden.Count > 0);
            badge?.SetActive(hidden.Exists(element => element.HasBadgeVisible));
        }
    }
}
