namespace Solvane;

/// <summary>Keeps the scroll view beside it still while its list is short.</summary>
public sealed class ScrollLock : Component
{
    public int minScrollItems;

    public void CheckIfCanScrollHorizontal(int count) =>
        Owner.Require<ScrollView>().Horizontal = count >= minScrollItems;

    public void CheckIfCanScrollVertical(int count) => Owner.Require<ScrollView>().Vertical = count >= minScrollItems;
}

/// <summary>Takes the scroll view beside it back to its start.</summary>
public sealed class RefreshScroll : Component
{
    public bool refreshVertical = true,
        refreshHorizontal = true;
    public float defaultVerticalPosition = 1,
        defaultHorizontalPosition;

    public void RefreshScrollPosition()
    {
        var scroll = Owner.Require<ScrollView>();
        if (refreshVertical)
            scroll.VerticalPosition = defaultVerticalPosition;
        if (refreshHorizontal)
            scroll.HorizontalPosition = defaultHorizontalPosition;
    }
}

/// <summary>Fills up the last row of the grid beside it with placeholders.</summary>
public sealed class EmptySlotsSpawner : Component
{
    readonly List<SceneObject> emptySlots = [];

    public Func<SceneObject> emptySlotTemplate = null!;
    public int additionalRows;

    public void AddEmptySlots(int itemCount)
    {
        emptySlots.ForEach(slot => slot.Hidden().Destroy());
        emptySlots.Clear();
        var columns = Owner.Require<GridLayout>().Columns;
        while (emptySlots.Count < (columns - itemCount % columns) % columns + additionalRows * columns)
            emptySlots.Add(emptySlotTemplate().Spawn(Owner));
    }
}
