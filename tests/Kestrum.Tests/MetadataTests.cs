/*
 * Checks how addresses are picked by device language, how a country and language become a culture
 * and region, and how a stored endpoint is upgraded. The locale tests replace the static
 * DefaultLocale and then call Initialize, which reads the pair and sets CultureInfo and
 * RegionInfo. The metadata service follows the culture at the time it is asked, so a change of
 * locale needs no second call to Use. All of this locale state is static and would leak into other
 * tests if Dispose did not restore it.
 */
using System.Globalization;
using Kestrum.Metadata;
using Kestrum.Metadata.Configuration;

namespace Kestrum.Tests;

public sealed class MetadataTests : IDisposable
{
    readonly ApplicationMetadataService service = new();

    public void Dispose()
    {
        // Setting the delegate alone would leave the last test's culture in place; Initialize has
        // to run again to replace it.
        SystemLocaleProvider.DefaultLocale = SystemLocaleProvider.PlatformLocale;
        SystemLocaleProvider.Initialize();
    }

    [Fact]
    public void AddressesFollowTheDeviceLanguageAndFallBackToTheDefaults()
    {
        service.Use(
            new()
            {
                privacyPolicyUrl = "https://example.test/privacy",
                termsOfServiceUrl = "https://example.test/terms",
                localizedUrls =
                [
                    new() { isoLanguageCode = "en", privacyPolicyUrl = "https://example.test/en/privacy" },
                    new()
                    {
                        isoLanguageCode = "DE",
                        privacyPolicyUrl = "https://example.test/de/privacy?v=2",
                        termsOfServiceUrl = "",
                    },
                ],
            }
        );
        // The country comes first and the language second, which gives "de-DE". The entry's code
        // is written "DE" and still matches, so letter case does not matter.
        SystemLocaleProvider.DefaultLocale = () => new("DE", "de");
        SystemLocaleProvider.Initialize();

        Assert.Equal("de-DE", SystemLocaleProvider.CultureInfo.Name);
        Assert.Equal("DE", SystemLocaleProvider.RegionInfo.TwoLetterISORegionName);
        Assert.Equal("https://example.test/de/privacy?v=2", service.GetPrivacyPolicyUrl());
        Assert.Equal("https://example.test/de/privacy?v=2?layout=mobile", service.GetPrivacyPolicyUrl(true));
        // The German entry's empty string counts as an answer and hides the default terms address.
        Assert.Equal("", service.GetTermsOfServiceUrl());

        // No entry has the code "ja", so both addresses come from the defaults.
        SystemLocaleProvider.DefaultLocale = () => new("JP", "ja");
        SystemLocaleProvider.Initialize();
        Assert.Equal("https://example.test/privacy", service.GetPrivacyPolicyUrl());
        Assert.Equal("https://example.test/terms?layout=mobile", service.GetTermsOfServiceUrl(true));
    }

    [Fact]
    public void AnUnknownCountryKeepsTheLanguageAndAnUnknownLanguageKeepsTheDefaults()
    {
        // "QQ" is no known region, so the region falls back to the machine's current one while the
        // culture stays French.
        SystemLocaleProvider.DefaultLocale = () => new("QQ", "fr");
        SystemLocaleProvider.Initialize();
        Assert.Equal("fr", SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName);
        Assert.Equal(RegionInfo.CurrentRegion.Name, SystemLocaleProvider.RegionInfo.Name);

        // An unknown language gives the invariant culture. Its two-letter code is "iv", which is
        // why the "iv" entry below is the one that matches.
        SystemLocaleProvider.DefaultLocale = () => new("", "qqq");
        SystemLocaleProvider.Initialize();
        Assert.Equal(CultureInfo.InvariantCulture, SystemLocaleProvider.CultureInfo);

        service.Use(
            new()
            {
                privacyPolicyUrl = "https://example.test/privacy",
                localizedUrls = [new() { isoLanguageCode = "iv", privacyPolicyUrl = "wrong" }],
            }
        );
        Assert.Equal("wrong", service.GetPrivacyPolicyUrl());
        service.Use(new() { privacyPolicyUrl = "https://example.test/privacy" });
        Assert.Equal("https://example.test/privacy", service.GetPrivacyPolicyUrl());
    }

    [Fact]
    public void OnAndroidTheLocaleComesFromJavaAndEveryHandleIsReleased()
    {
        var java = new FakeJava();
        // The fake locale answers "BR" to getCountry and "pt" to any other call, which together
        // make "pt-BR".
        java.Answers["java.util.Locale"] = (member, _) =>
            member == "getDefault" ? java.Object("locale", (get, _) => get == "getCountry" ? "BR" : "pt") : null;
        Native.Java.JavaBridge.Current = java;
        SystemLocaleProvider.DefaultLocale = SystemLocaleProvider.PlatformLocale;
        try
        {
            SystemLocaleProvider.Initialize();
        }
        finally
        {
            // The bridge is static, so it is cleared even if Initialize throws. The culture
            // checked below was already worked out while the bridge was set.
            Native.Java.JavaBridge.Current = null;
        }
        Assert.Equal("pt-BR", SystemLocaleProvider.CultureInfo.Name);
        Assert.Equal(2, java.Released);
    }

    [Fact]
    public void AFormerAttributionEndpointIsUpgradedOnce()
    {
        var node = new ApplicationMetadataConfigNode
        {
            advertisingAttributionReportEndpoint = ApplicationMetadataConfigNode.FormerAttributionReportEndpoint,
        };
        // The first call swaps the former endpoint for the current one and returns true; the
        // second finds nothing left to change and returns false.
        Assert.True(node.UpgradeVersion());
        Assert.Equal(
            ApplicationMetadataConfigNode.AttributionReportEndpoint,
            node.advertisingAttributionReportEndpoint
        );
        Assert.False(node.UpgradeVersion());
    }
}
