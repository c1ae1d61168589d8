/*
 * Requests the impression addresses of a shown ad one after another, each up to three times until
 * one answer has a success status. The Impression event goes out for each address before its
 * request. One address that succeeds is enough for ExecuteImpression to return true; a null or
 * empty list gives false.
 */
using System.Diagnostics;

namespace Kestrum.CrossPromo;

/// <summary>Counts an impression by calling the ad's own impression tracking addresses.</summary>
public sealed class DefaultImpressionTarget : IImpressionTarget
{
    const int Attempts = 3;

    readonly HttpClient httpClient = new();

    public static event Action<DisplayedAdInfo>? Impression;

    public int Priority => 0;

    public void Initialize() { }

    public void Deinitialize() { }

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        var handled = false;
        foreach (var address in info.impressionTrackingUrls ?? [])
        {
            Impression?.Invoke(info);
            Debug.WriteLine("impression " + address);
            if (string.IsNullOrEmpty(address))
                continue;
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                try
                {
                    // Throwing here leads into the catch below, so an address of another scheme is
                    // logged like a failed request and is not sent.
                    if (!StoreLinks.IsWebAddress(address))
                        throw new ArgumentException($"\"{address}\" is not an http or https address.");
                    using var response = await httpClient.GetAsync(address);
                    if (response.IsSuccessStatusCode)
                    {
                        handled = true;
                        // Leaves only the attempts, not the addresses: answers of 500, 500 and 200
                        // set handled on the third attempt, then the next address follows.
                        break;
                    }
                }
                catch (Exception error)
                {
                    Log.WarningFormat("[cp] Unexpected exception when sending impression.\n{0}", error);
                }
                Log.WarningFormat("[cp] Can't execute impression request on attempt {0} of 3.", attempt);
            }
        }
        return handled;
    }
}
