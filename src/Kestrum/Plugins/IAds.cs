/*
 * Groups the advertising formats; each one may be null, so callers check before use.
 */
namespace Kestrum.Plugins;

public interface IAds
{
    IBanner? Banner { get; }
    IInterstitial? Interstitial { get; }
    IVideo? Video { get; }
    IInteractiveIcons? InteractiveIcons { get; }
    bool IsBackgroundAdActive { get; }

    void Initialize();

    void Deinitialize();
}
