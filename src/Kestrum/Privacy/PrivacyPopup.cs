using Kestrum.Native.Java;

namespace Kestrum.Privacy;

/// <summary>
/// Where the privacy view finds the platform's popup. The application may put its own here at start; where Java runs
/// and it has not, the native Android popup is used.
/// </summary>
public static class PrivacyPopup
{
    public static IPrivacyPopupPlatform? Platform
    {
        get => field ?? (JavaBridge.Current is null ? null : field = new AndroidPrivacyPopupPlatform());
        set;
    }
}
