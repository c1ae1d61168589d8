namespace Solvane;

/// <summary>Shows the picture view and draws a record with its strategy.</summary>
public sealed class GlobalEventsWorldMapController : Component
{
    public GlobalEventsWorldMapUI view = null!;
    GlobalEventsWorldMapData? data;

    /// <summary>What the view shows now, if anything.</summary>
    public GlobalEventsWorldMapData? Data => view.Owner.ActiveInHierarchy ? data : null;

    public void Initialize(GlobalEventsWorldMapData record)
    {
        data = record;
        view.SetActive(true);
        record.viewStrategy.SetView(record, view);
    }

    /// <summary>Draws the record again while it shows; a view given way to the tabs stays hidden.</summary>
    public void Redraw()
    {
        if (Data is { } shown)
            Initialize(shown);
    }

    public void Hide() => view.SetActive(false);
}
