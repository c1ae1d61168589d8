/*
 * Shares visibility and badge state among the elements a hover offers. Initialize stores the
 * scroll view and takes a first reading; UpdateVisibilitytFlag must run again after scrolling,
 * because IsVisible is a stored result.
 */
namespace Solvane;

/// <summary>A tool or seed inside a hover.</summary>
public abstract class BaseHoverElement : Component, IPressHandler
{
    public SceneObject? neededIndicator;

    protected ScrollView? scrollRect;

    /// <summary>It lies well inside its scroll view.</summary>
    public bool IsVisible { get; private set; }
    public bool HasBadgeVisible { get; protected set; }

    public virtual void Initialize(ScrollView? scrollView, bool isIndicatorOn)
    {
        neededIndicator?.SetActive(isIndicatorOn);
        HasBadgeVisible = isIndicatorOn;
        scrollRect = scrollView;
        UpdateVisibilitytFlag();
    }

    public void UpdateVisibilitytFlag()
    {
        if (scrollRect == null)
        {
            IsVisible = true;
            return;
        }

        // Half the difference in width is how far the centres may lie apart with the element
        // wholly inside: 600 and 100 give 250, and the extra 1 absorbs rounding.
        float room = (scrollRect.Owner.Rect.ScreenRect.Width - Owner.Rect.ScreenRect.Width) / 2;
        IsVisible = MathF.Abs(Owner.Rect.ScreenRect.Center.X - scrollRect.Owner.Rect.ScreenRect.Center.X) < room + 1;
    }

    public virtual void UpdateBadgeVisibility() => neededIndicator?.SetActive(false);

    public virtual void OnPointerDown(PointerEvent pointer) => SoundsController.Instance.PlayButtonClick2();

    public virtual void OnPointerUp(PointerEvent pointer) { }
}
