using Kestrum.Native.Java;

namespace Kestrum.Advertisements;

/// <summary>The plugin's listener; it may call from any thread, and the provider hears of it on the main thread.</summary>
public sealed class AndroidAdvertisementsNativeProxy(AndroidAdvertisingIdentifierStatusProvider provider)
    : JavaProxy("com.kestrum.advertisements.engineproxy.EngineProxyListener")
{
    readonly AndroidAdvertisingIdentifierStatusProvider instanceAdvertisingIdentifierStatusProvider = provider;

    public void onAdvertisingIdentifierStatusReceived(string identifier, string errorMessage, bool limitTracking) =>
        GameEngine.MainThread.Post(() =>
            instanceAdvertisingIdentifierStatusProvider.AdvertisingIdentifierStatusReceived(
                identifier,
                errorMessage,
                false
            )
        );
}
