namespace Solvane;

/// <summary>
/// The room's popup that the treatment steps guide. A tap on a room opens its job board, so the board is the popup:
/// its finish button is the speed-up, and the client it shows is the one in treatment.
/// </summary>
public static class TreatmentPopup
{
    public const UiPanel Panel = UiPanel.JobBoardPopup;

    public static JobBoardInitializer? Shown => JobBoardInitializer.Shown;

    public static bool IsOpen => Shown != null;

    /// <summary>Open on a room of this kind.</summary>
    public static bool IsOpenOn(TreatmentRoomType type) => Shown?.ShownRoom?.RoomType == type;

    public static ButtonUI? SpeedUpButton => Shown?.SpeedUpButton;

    public static SolvaneCharacterInfo? ShownClient => Shown?.ShownClient;

    public static void Close() => JobBoardInitializer.CloseUIIfActive();

    internal static CameraController? Camera => EngineController.Current.OrNull()?.MainCamera.OrNull();

    /// <summary>The first placed object with the step's camera tag.</summary>
    internal static RotatableObject? TargetOf(SolvaneTutorialStep step) =>
        SolvaneAreasMapController.Current?.FindRotatableObject(step.CameraTargetRotatableObjectTag);

    /// <summary>Takes every coin, experience and voucher that the room holds.</summary>
    internal static void CollectRewards(RotatableObject room)
    {
        room.CollectAllCollectableOfType(CollectableData.CollectableType.Coin);
        room.CollectAllCollectableOfType(CollectableData.CollectableType.Exp);
        room.CollectAllCollectableOfType(CollectableData.CollectableType.Voucher);
    }
}
