/*
 * Reads the popup's state through UIManager on each access instead of storing it; when the popup
 * is missing or inactive, the derived members return false, null or 0, so callers need no checks
 * first.
 */
namespace Solvane;

/// <summary>The treatment-room popup, as the steps that guide it see it.</summary>
static class ServicePopupLook
{
    public static ServiceHoverInitializer? Popup => UIManager.Find<ServiceHoverInitializer>(UiPanel.ServicePopup);

    public static bool IsOpen => Popup is { } popup && popup.Owner.ActiveSelf;

    public static TreatmentRoomType RoomType => IsOpen ? Popup!.GetCurrentRoom()?.RoomType ?? 0 : 0;

    public static bool IsMassageOpen => IsOpen && Popup!.GetCurrentRoom() is { RoomType: TreatmentRoomType.Massage };

    public static SceneObject? FirstPortrait => IsOpen ? Popup!.GetFirstPortraitSceneObject() : null;
}
