using Kestrum.Native.Java;

namespace Kestrum.Advertisements;

/// <summary>Asks the native advertisements plugin for the device's advertising identifier.</summary>
[RequiresJava]
public sealed class AndroidAdvertisingIdentifierStatusProvider : AdvertisingIdentifierStatusProvider
{
    public const string AdvertisementsJavaClass = "com.kestrum.advertisements.NativeAdvertisements";

    protected override void RequestAdvertisingIdentifierStatus()
    {
        using var plugin = JavaBridge.Current?.FindClass(AdvertisementsJavaClass);
        if (plugin?.CallStatic("getInstance") is not IJavaObject instance)
        {
            AdvertisingIdentifierStatusReceived("", $"There is no {AdvertisementsJavaClass} on this device.", false);
            return;
        }
        using (instance)
        {
            instance.Call("setEngineProxyListener", new AndroidAdvertisementsNativeProxy(this));
            instance.Call("determineAdvertisingInfo");
        }
    }

    /// <summary>The plugin's answer; whether the player limits tracking does not change the status.</summary>
    public void AdvertisingIdentifierStatusReceived(string identifier, string errorMessage, bool limitTracking) =>
        OnAdvertisingIdentifierStatusReceived(
            new AdvertisingIdentifierStatus
            {
                AdvertisingIdentifier = identifier,
                ErrorMessage = errorMessage,
                IsSupported = true,
            }
        );
}
