namespace Solvane;

/// <summary>Moments of the application's life that are reported.</summary>
public enum AnalyticsLoadingStep
{
    None,
    GameLoaded,
    GamePaused,
    GameResumed,
    ErrorAlert,
}
