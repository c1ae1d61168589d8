namespace Solvane;

/// <summary>The kinds of wall that can stand on a side of a tile.</summary>
public enum Priorities : byte
{
    None,
    InnerStaticWalls,
    OuterWalls,
    InnerWalls,
    OuterStaticWalls,
}

/// <summary>One side of a tile: the wall shown and a second one hidden behind it.</summary>
public readonly struct Wall(Priorities priority, Priorities worsePriority)
{
    // One field, so that the path worker always reads both halves of the same moment.
    readonly int both = (int)priority | (int)worsePriority << 8;

    public Priorities priority => (Priorities)(both & 0xFF);
    public Priorities worsePriority => (Priorities)(both >> 8);
    public bool Occupied => priority != Priorities.None;
    public bool BothOccupied => Occupied && worsePriority != Priorities.None;
    public bool Passable => both == 0;

    public Wall Override(Priorities shown) => new(shown, priority);

    public Wall RestoreWorse() => new(worsePriority, Priorities.None);

    public Wall RestoreWorseIf(Priorities shown) => priority == shown ? RestoreWorse() : this;

    public Wall ClearWorseIf(Priorities hidden) => worsePriority == hidden ? new(priority, Priorities.None) : this;
}

/// <summary>The four sides of a tile.</summary>
public struct TileWalls
{
    Wall[]? walls;

    public readonly Wall this[Rotation side] => walls?[(int)side] ?? default;

    public static bool IsStatic(Priorities priority) =>
        priority is Priorities.InnerStaticWalls or Priorities.OuterStaticWalls;

    public readonly bool IsStatic(Rotation side) => IsStatic(this[side].priority) || IsStatic(this[side].worsePriority);

    public readonly bool Unobstructed(Rotation side) => this[side].Passable;

    public void AddWall(Rotation side, Priorities priority)
    {
        var wall = this[side];
        if (wall.BothOccupied)
            throw new InvalidOperationException("There already are walls in this place!");
        bool goesBehind = priority == Priorities.OuterWalls && wall.priority == Priorities.InnerWalls;
        walls ??= new Wall[4];
        walls[(int)side] = goesBehind ? new(wall.priority, priority) : wall.Override(priority);
    }

    public readonly void DeleteWall(Rotation side, Priorities priority)
    {
        if (this[side] is { Occupied: true } wall)
            walls![(int)side] = wall.RestoreWorseIf(priority).ClearWorseIf(priority);
    }

    public readonly void DeleteStaticWall(Rotation side)
    {
        if (IsStatic(side) && this[side] is var wall)
            walls![(int)side] = IsStatic(wall.priority) ? wall.RestoreWorse() : wall.ClearWorseIf(wall.worsePriority);
    }
}
