/*
 * Declares interstitial ads shown by placement name; the show calls return nothing, so events tell
 * that an ad will show, failed or was hidden.
 */
namespace Kestrum.Plugins;

public interface IInterstitial
{
    DateTime LastShown { get; }
    string ShownVariant { get; }
    bool IsShown { get; }

    event Action<IAdInfo>? InterstitialWillShow;
    event Action? InterstitialShowFail;
    event Action<IAdInfo>? InterstitialHide;

    void Show(string placement);

    void ShowCached(string placement);

    void ShowMoreGames();

    bool IsMoreGamesAvailable();

    void Cache();

    void Initialize();

    void Deinitialize();
}
