namespace Solvane;

/// <summary>What the event's picture view shows: before the start, between events and at the end.</summary>
public sealed class GlobalEventsWorldMapData
{
    public GlobalEventsWorldMap_BaseViewStrategy viewStrategy = new GlobalEventsWorldMap_InactiveViewStrategy();
    public WorldMap viewType;
    public string upperTextKey = "",
        lowerTextKey = "",
        centerTextKey = "";
    public string buttonKey = "OK";
    public Sprite? backgroundImage,
        positionBadge,
        rewardBadge;
    public Action? buttonAction;
    public bool loadingIconActive;
}
