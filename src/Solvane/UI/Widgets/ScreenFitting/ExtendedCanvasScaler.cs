namespace Solvane;

/// <summary>What kind of screen this is. A window counts as a tablet without a notch.</summary>
public static class ExtendedCanvasScaler
{
    public static bool isPhone => false;
    public static bool IsIphoneX => false;
}
