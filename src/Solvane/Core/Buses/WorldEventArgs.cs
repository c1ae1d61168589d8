/*
 * Payload records for events about objects on the map, their places and locked features, passed
 * through NotificationCenter. Where the object is marked nullable, handlers must expect none.
 */
namespace Solvane;

public sealed record RotationNotificationEventArgs(Rotations Rotation, int x = 0, int y = 0) : BaseNotificationEventArgs
{
    /// <summary>
    /// Made anew from x and y at each read, so a copy made using "with" and another x has the
    /// matching position. It stores nothing and takes no part in the record's equality.
    /// </summary>
    public Vector2 position => new(x, y);
}

public sealed record HoverNotificationEventArgs(HoverType HoverType) : BaseNotificationEventArgs;

public sealed record DummyRemovedEventArgs(RotatableObject Obj, string? message = null)
    : BaseNotificationEventArgs(message);

public sealed record ObjectEventArgs(RotatableObject? obj, string? message = null) : BaseNotificationEventArgs(message);

public sealed record FinishedBuildingEventArgs(RotatableObject Obj, string? message = null)
    : BaseNotificationEventArgs(message);

public sealed record SetCurrentlyPointedMachineEventArgs(RotatableObject? obj) : BaseNotificationEventArgs;

public sealed record ObjectExistOnLevelEventArgs(string? message = null) : BaseNotificationEventArgs(message);

public sealed record MoveRotateRoomStartChangingEventArgs(string? message = null) : BaseNotificationEventArgs(message);

public sealed record StaticObjectUpgradedEventArgs(string? message = null) : BaseNotificationEventArgs(message);

public sealed record BadgeTypeEventArgs(BadgeType badgeType) : BaseNotificationEventArgs;

/// <summary>
/// One type serves the closing events of several draggable tools, so the notifier tells which tool
/// it was.
/// </summary>
public sealed record RemoveObstacleHoverEventArgs(bool isOverObject) : BaseNotificationEventArgs;

public sealed record LockedFeatureEventArgs(LockedFeature lockedFeture, UnlockableData.FeatureStatus status)
    : BaseNotificationEventArgs;
