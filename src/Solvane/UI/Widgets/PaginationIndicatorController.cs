/*
 * Rebuilds the slots only when the page count changes, then sets every slot's lit state on each
 * call.
 */
namespace Solvane;

/// <summary>A dot for each page, the current one lit.</summary>
public sealed class PaginationIndicatorController : Component
{
    readonly List<PaginationSlotController> slots = [];

    public Func<SceneObject> paginationSlot = null!;

    public void SetPaginationIndicator(int current, int count)
    {
        if (count != slots.Count)
        {
            Owner.DestroyChildren();
            slots.Clear();
            while (slots.Count < count)
                slots.Add(paginationSlot().Spawn(Owner).Require<PaginationSlotController>());
        }
        // An out-of-range page lights the nearest end: 7 of 5 lights index 4. With a count of 0
        // the loop never reaches Clamp, which would throw.
        for (var i = 0; i < count; i++)
            slots[i].SetActivePageIndicatorActive(i == Math.Clamp(current, 0, count - 1));
    }
}

public sealed class PaginationSlotController : Component
{
    public SceneObject activePageIndicator = null!;

    public void SetActivePageIndicatorActive(bool active) => activePageIndicator.SetActive(active);
}
