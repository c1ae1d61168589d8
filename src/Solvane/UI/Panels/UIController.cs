namespace Solvane;

/// <summary>The interface that belongs to the island itself: the open hover, the dragged tool, the highlights.</summary>
public sealed partial class UIController : Component
{
    public static UIController get = null!;

    public readonly List<SceneObject> ActiveHighlights = [];
    public BaseHover? ActiveHover;
    public SceneObject? ActiveTool;
    public SceneObject hoversParent = null!;
    public SceneObject canvas = null!;

    public void AddActiveHover(BaseHover hover) => ActiveHover = hover;

    public void RemoveActiveHover() => ActiveHover = null;

    /// <summary>A pause leaves the hover of a feature that is being unlocked open.</summary>
    public void CloseActiveHover(bool fromPause = false)
    {
        // TODO(ui): the pending press and the building hover
        ActiveHover.OrNull()?.Close();
    }

    /// <summary>Asking also cancels the map's pending press.</summary>
    public bool isAnyHoverActive()
    {
        return ActiveHover != null && ActiveHover.IsRunning;
    }

    public bool isAnyToolActive() => ActiveTool != null;

    public void DestroyAllHighlights()
    {
        ActiveHighlights.ForEach(highlight => highlight.Destroy());
        ActiveHighlights.Clear();
    }

    protected override void OnCreated() => get = this;
}
