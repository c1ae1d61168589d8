namespace Solvane;

/// <summary>What the event tasks ask of the resort: its shop entries and whether obstacles remain.</summary>
public static class EventCatalogue
{
    static SolvaneAreasMapController? Map => SolvaneAreasMapController.Current;

    public static ShopRoomInfo? ShopEntry(string tag) => Map?.drawerDatabase.GetObjectInfoWithTag(tag);

    public static bool AnyObstacleLeft() => Map?.IsAnyObstacleOnMap() ?? false;
}
