namespace Solvane;

// TODO(rewards): the 2048 mini-game screen; until then it is never open
public static class MiniGame2048ScreenController
{
    /// <summary>The mini-game's screen is on, so no timed interstitial interrupts it.</summary>
    public static bool isOpen;
}
