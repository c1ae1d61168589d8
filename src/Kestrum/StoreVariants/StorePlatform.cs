/*
 * Lists the store platforms that the identifier attributes refer to; an unset value reads as
 * Unknown.
 */
namespace Kestrum.StoreVariants;

public enum StorePlatform
{
    Unknown = 0,
    Any = 1,
    None = 2,
    Apple = 3,
    Android = 4,
    WebGL = 5,
    NintendoSwitch = 6,
    DesktopWindows = 7,
    DesktopMac = 8,
}
