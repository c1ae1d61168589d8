namespace Solvane;

/// <summary>The interface that belongs to the island itself: the open hover, the dragged tool, the highlights.</summary>
public sealed partial class UIController : Component
{
    public static UIController Instance { get; private set; } = null!;

    /// <summary>As <see cref="Instance"/>, or null without an island's interface.</summary>
    public static UIController? Current => Instance.OrNull();

    public readonly List<SceneObject> ActiveHighlights = [];
    public BaseHover? ActiveHover;
    public SceneObject? ActiveTool;
    public SceneObject hoversParent = null!;
    public SceneObject canvas = null!;

    /// <summary>The HUD's storage fill, shown while items fly to a storage.</summary>
    public ProductStorageCounter? storageCounter => ProductStorageCounter.Current;

    public void AddActiveHover(BaseHover hover) => ActiveHover = hover;

    public void RemoveActiveHover() => ActiveHover = null;

    /// <summary>A pause leaves the hover of a feature that is being unlocked open.</summary>
    public void CloseActiveHover(bool fromPause = false)
    {
        if (ActiveHover != null && !(fromPause && ActiveHover is RotatableToUnlockHover))
        {
            ResetPendingPress();
            ActiveHover.Close();
        }
        if (BuildingHover.activeHover is not { IsOpen: true } buildingHover)
            return;
        ResetPendingPress();
        if (GameState.isHoverOn)
            buildingHover.Close();
    }

    /// <summary>Asking also cancels the map's pending press.</summary>
    public bool isAnyHoverActive()
    {
        ResetPendingPress();
        return ActiveHover != null && ActiveHover.IsRunning;
    }

    public bool isAnyToolActive() => ActiveTool != null;

    public void DestroyAllHighlights()
    {
        ActiveHighlights.ForEach(highlight => highlight.Destroy());
        ActiveHighlights.Clear();
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>Before its first load the map has no ground to press.</summary>
    static void ResetPendingPress()
    {
        if (SolvaneAreasMapController.Map is { } map && map.Level != null)
            map.ResetOnPressAction();
    }
}
