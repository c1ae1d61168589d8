namespace Solvane.Dev;

public static partial class Staging
{
    public static SingleRectArea Piece(int id) =>
        (SingleRectArea?)Map.GetGameArea(SolvaneArea.Field)!.AreasToBuy.Find(piece => piece.GetID() == id)
        ?? throw new DriveException($"Land piece {id} is not for sale.");

    /// <summary>Raises the level to where the bridge can be repaired, and repairs it for free.</summary>
    public static void RepairBridge()
    {
        SetLevel(Math.Max(GameState.Get().actualLevel, SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK));
        if (Map.AreasToBuyAvailable)
            return;
        var bridge = Map.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)!;
        bridge.StartUnlocking();
        bridge.EmulateTime(float.MaxValue);
        Player.Until(() => bridge.state == RotatableObject.State.waitingForUser, "the bridge to be wrapped");
        bridge.ForceUnwrap();
        Player.Until(() => Map.AreasToBuyAvailable, "the bridge to be repaired");
    }
}
