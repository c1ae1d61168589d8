/*
 * Declares device services: clipboard, locale, device type and vibration, plus events for touch
 * blocking and the return from the background. On-demand vibration is a switch whose state can be
 * read back.
 */
namespace Kestrum.Plugins;

public interface ISystem
{
    event Action? EnableAllTouches;
    event Action? DisableAllTouches;
    event Action? BackFromBackground;

    /// <summary>The identifier of the home-screen shortcut the application was started with.</summary>
    event Action<string>? StartWithShortcutItem;

    void Initialize();

    void Deinitialize();

    void CopyToClipboard(string text);

    string GetDeviceLocalization();

    string GetDeviceLanguage();

    string GetDeviceTypeString();

    void Vibrate();

    void Vibrate(VibrationLevel level);

    void EnableOnDemandVibration();

    void DisableOnDemandVibration();

    bool IsOnDemandVibrationEnabled();
}
