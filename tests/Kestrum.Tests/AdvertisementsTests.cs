/*
 * Runs the advertising identifier service and the native privacy popup against a fake Java bridge
 * that records calls as text and keeps the proxies handed to it. The constructor puts the fake in
 * the static JavaBridge.Current, and Dispose clears it together with the popup platform so neither
 * reaches another test. Native answers are played by calling a proxy directly and then stepping
 * the engine, which delivers them.
 */
using Kestrum.Advertisements;
using Kestrum.Native.Java;
using Kestrum.Privacy;

namespace Kestrum.Tests;

public sealed class AdvertisementsTests : IDisposable
{
    const string Plugin = AndroidAdvertisingIdentifierStatusProvider.AdvertisementsJavaClass;

    readonly FakeJava java = new();

    public AdvertisementsTests()
    {
        GameEngine.Engine.Reset();
        // getInstance yields an object whose own calls return null and are recorded under the name
        // plugin, hence the text plugin.determineAdvertisingInfo() in the assertions.
        java.Answers[Plugin] = (member, _) => member == "getInstance" ? java.Object("plugin", (_, _) => null) : null;
        JavaBridge.Current = java;
    }

    public void Dispose()
    {
        JavaBridge.Current = null;
        PrivacyPopup.Platform = null;
    }

    [Fact]
    public async Task Questions_asked_before_the_answer_share_one_native_request_and_a_later_one_asks_again()
    {
        var service = new AdvertisementsService();
        var first = service.GetAdvertisingIdentifierStatusAsync();
        var second = service.GetAdvertisingIdentifierStatusAsync();
        Assert.Equal(1, java.Calls.Count(call => call == "plugin.determineAdvertisingInfo()"));
        Assert.Contains(
            "plugin.setEngineProxyListener(com.kestrum.advertisements.engineproxy.EngineProxyListener)",
            java.Calls
        );

        var proxy = Assert.IsType<AndroidAdvertisementsNativeProxy>(java.Proxies.Single());
        // Task.Run moves the callback off the test's thread. Awaiting it shows only that the proxy
        // returned; the waiting questions complete at the next Step.
        var answer = Task.Run(() => proxy.onAdvertisingIdentifierStatusReceived("ad-id-1", "", true));
        await answer;
        Assert.False(first.IsCompleted, "the plugin's answer is heard on the main thread");
        GameEngine.Engine.Step();

        var status = await first;
        Assert.Same(status, await second);
        Assert.Equal(("ad-id-1", "", true), (status!.AdvertisingIdentifier, status.ErrorMessage, status.IsSupported));

        // The first answer is not reused: with no question pending, this one sends a second native
        // request and creates a second proxy.
        var third = service.GetAdvertisingIdentifierStatusAsync();
        Assert.Equal(2, java.Calls.Count(call => call == "plugin.determineAdvertisingInfo()"));
        ((AndroidAdvertisementsNativeProxy)java.Proxies[1]).onAdvertisingIdentifierStatusReceived("", "no play", false);
        GameEngine.Engine.Step();
        var later = (await third)!;
        // The flag passed in was false, yet IsSupported is true, so the status does not copy it
        // from that argument.
        Assert.Equal(("", "no play", true), (later.AdvertisingIdentifier, later.ErrorMessage, later.IsSupported));
    }

    [Fact]
    public async Task Off_Android_the_desktop_answers_the_zero_identifier_unsupported()
    {
        // With no bridge the service takes its desktop path; the fake is kept only to show that no
        // call reached it.
        JavaBridge.Current = null;
        var status = await new AdvertisementsService().GetAdvertisingIdentifierStatusAsync();
        Assert.Equal((AdvertisingIdService.ZeroIdentifier, false), (status!.AdvertisingIdentifier, status.IsSupported));
        Assert.Empty(java.Calls);
    }

    [Fact]
    public void Where_Java_runs_and_the_game_set_no_popup_the_native_one_gets_the_texts_in_order()
    {
        java.Answers[AndroidPrivacyPopupPlatform.PrivacyPopupJavaClass] = (_, _) => null;
        // Null drops a platform set earlier. Reading the property then yields the Android one
        // because a bridge is present; without a bridge it stays null, as the end of the test
        // shows.
        PrivacyPopup.Platform = null;
        var platform = Assert.IsType<AndroidPrivacyPopupPlatform>(PrivacyPopup.Platform);

        platform.ConfigureTosAndPrivacyPolicyPopup(true);
        platform.ShowTosAndPrivacyPolicyPopup(new("T", "D", "ToS", "PP", "OK", "https://t", "https://p", "No"));

        Assert.Equal(
            [
                $"{AndroidPrivacyPopupPlatform.PrivacyPopupJavaClass}.ConfigureTosAndPrivacyPolicyPopup(True)",
                $"{AndroidPrivacyPopupPlatform.PrivacyPopupJavaClass}.ShowTosAndPrivacyPolicyPopup(T, D, ToS, PP, OK, https://t, https://p, No)",
            ],
            java.Calls
        );
        JavaBridge.Current = null;
        PrivacyPopup.Platform = null;
        Assert.Null(PrivacyPopup.Platform);
    }
}
