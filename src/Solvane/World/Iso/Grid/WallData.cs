namespace Solvane;

public enum WallType
{
    Passable,
    ObstructPath,
}

/// <summary>The walls along the outline of a template or of a rectangle of land.</summary>
public sealed class WallData
{
    /// <summary>Index into the map's door widths.</summary>
    public int DoorID;

    /// <summary>Where doors begin, counted in segments along the East, North, West and South sides.</summary>
    public List<int> doors = [];

    /// <summary>The North and West sides.</summary>
    public WallType InnerWallType = WallType.ObstructPath;

    /// <summary>The East and South sides.</summary>
    public WallType OuterWallType = WallType.ObstructPath;
    public Vector2i wallsfrom;
    public Vector2i wallsTo;
}
