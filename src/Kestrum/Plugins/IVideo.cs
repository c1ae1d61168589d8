/*
 * Declares a video-ad bridge whose start, success and cancel events carry the ad's info while the
 * fail event carries none; one Show overload takes an optional callback.
 */
namespace Kestrum.Plugins;

public interface IVideo
{
    DateTime LastShown { get; }
    string ShownVariant { get; }
    bool IsShowing { get; }

    event Action<IAdInfo>? ShowingStart;
    event Action<IAdInfo>? ShowingSuccess;
    event Action? ShowingFail;
    event Action<IAdInfo>? ShowingCancel;
    event Action<bool>? AvailabilityChange;

    void Show();

    void Show(string placement);

    void Show(string placement, Action<bool>? finished);

    void Cache();

    bool IsAvailable();

    void Initialize();

    void Deinitialize();
}
