namespace Solvane;

// TODO(telemetry): the rate-us popup itself, opened by TryToShow.
/// <summary>Decides when a level-up asks the player to rate the game.</summary>
public static class RateUsController
{
    public const string KEY_BOOL_RATE_US_SHOWN = "KEY_BOOL_RATE_US_SHOWN";
    public const string KEY_INT_RATE_US_LAST_LVL_DISPLAY = "KEY_INT_RATE_US_LAST_LVL_DISPLAY";

    public static void OnLevelUp(int level)
    {
        if (
            (BundleManager.GetRateUsBoolDisplayAfterYes() || !Prefs.HasKey(KEY_BOOL_RATE_US_SHOWN))
            && HasConditionsForDisplayRateUs(level)
        )
            TryToShow();
    }

    /// <summary>A server row without rate-us levels names none, so the prompt never shows.</summary>
    public static bool HasConditionsForDisplayRateUs(int level) =>
        BundleManager.IsRateUsLevel(level) && Prefs.GetInt(KEY_INT_RATE_US_LAST_LVL_DISPLAY) != level;

    public static void TryToShow() { }
}
