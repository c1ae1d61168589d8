/*
 * Gives IBanner.Show the screen edge and alignment for a banner.
 */
namespace Kestrum.Plugins;

public enum BannerPlacement
{
    BottomLeft = 0,
    BottomCenter = 1,
    BottomRight = 2,
    TopLeft = 3,
    TopCenter = 4,
    TopRight = 5,
}
