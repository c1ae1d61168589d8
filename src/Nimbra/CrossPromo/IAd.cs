namespace Kestrum.CrossPromo;

/// <summary>
/// A single-use house advertisement of one unit. Once destroyed or hidden it is spent: ask the service for a new one.
/// Its events may be subscribed to from any thread.
/// </summary>
public interface IAd
{
    /// <summary>The ad is on screen.</summary>
    event Action? Shown;

    /// <summary>The ad left the screen.</summary>
    event Action? Hidden;

    /// <summary>Showing the ad failed.</summary>
    event Action? ShowFailed;

    /// <summary>A click on the ad was executed, whatever its result.</summary>
    event Action? Clicked;

    void Show();

    void Click();

    void Hide();

    void Destroy();

    void Impress();
}
