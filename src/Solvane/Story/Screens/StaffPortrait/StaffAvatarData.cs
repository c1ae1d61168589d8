/*
 * Carries the background kind that StaffAvatarUI.SetAvatar turns into frame and tint.
 */
namespace Solvane;

public sealed class StaffAvatarData
{
    public StaffAvatarUI.BgType bgType;
}
