/*
 * Shows and hides a banner; Show returns nothing, so its outcome comes through the success and
 * fail events.
 */
namespace Kestrum.Plugins;

public interface IBanner
{
    string ShownVariant { get; }
    bool IsShown { get; }

    event Action<IAdInfo>? BannerShowSuccess;
    event Action? BannerShowFail;
    event Action? BannerHide;

    void Show(BannerPlacement placement);

    void Hide();

    void Initialize();

    void Deinitialize();
}
