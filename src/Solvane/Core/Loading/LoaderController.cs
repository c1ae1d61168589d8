namespace Solvane;

/// <summary>The overlay that blocks the screen during a request.</summary>
public static class LoaderController
{
    const float TIMEOUT = 10;

    static Routine? timeout;

    public static event Action? loaderColosed;

    public static bool IsLoaderActive() => UIManager.IsOnStack(UiPanel.Loader);

    /// <summary>With the time-out it closes by itself if no answer comes.</summary>
    public static void ShowLoader(bool useTimeout = true)
    {
        if (IsLoaderActive())
            return;
        UIManager.Show(UiPanel.Loader);
        Routines.Kill(timeout);
        if (useTimeout)
            timeout = Routines.CallAfter(TIMEOUT, CloseLoader);
    }

    public static void CloseLoader()
    {
        Routines.Kill(timeout);
        if (!IsLoaderActive())
            return;
        UIManager.Close(UiPanel.Loader);
        loaderColosed?.Invoke();
    }
}

/// <summary>Turns, and only fades in once a wait is long enough to be noticed.</summary>
sealed class LoaderSpinner : Component
{
    const float QuietSeconds = .35f,
        FadeSeconds = .2f,
        DegreesPerSecond = 300;

    float shownFor;

    protected override void OnEnabled()
    {
        shownFor = 0;
        Owner.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    protected override void OnUpdate()
    {
        shownFor += Clock.RealDeltaTime;
        Owner.Require<CanvasGroup>().Alpha = Numbers.Clamp01((shownFor - QuietSeconds) / FadeSeconds);
        Owner.LocalEuler = new(0, 0, -DegreesPerSecond * shownFor);
    }
}
