using Kestrum.CrossPromo;

namespace Tannox.Zephlane;

/// <summary>
/// The house side of one full-screen unit: every so many of the provider's advertisements a house one takes its turn,
/// and it stands in when the provider has none, up to a number a session. The interval and the number come from the
/// remote settings; a negative interval turns house advertisements off.
/// </summary>
public sealed class HouseAdMix<TAd>(
    AdUnit unit,
    string settingsName,
    Action clicked,
    Action shown,
    Action hidden,
    Action showFailed
)
    where TAd : class, IAd
{
    public int normalAdsCounter;
    public int interval;
    public int counter;
    public int maxNumber = -1;
    public bool firstNonCPFired;

    /// <summary>The house advertisement loaded for the next turn, if any.</summary>
    public TAd? Ad { get; private set; }

    /// <summary>Reads the unit's remote settings, and loads a house advertisement once one may show.</summary>
    public void Configure()
    {
        if (Nimbra.GetParameter($"Cp{settingsName}PossibleFirst") == "TRUE")
            firstNonCPFired = true;
        if (Nimbra.GetParameter($"Ovlo{settingsName}Interval") is { Length: > 0 } text)
        {
            interval = int.TryParse(text, out var parsed) ? parsed : 0;
            if (interval > 0 && Ad is null && firstNonCPFired)
                Load();
        }
        if (Nimbra.GetParameter($"Ovlo{settingsName}MaxNumber") is { Length: > 0 } max)
            maxNumber = int.TryParse(max, out var parsed) ? parsed : -1;
    }

    /// <summary>Whether a house advertisement may stand in now, loading one first when asked to.</summary>
    public bool IsReady(bool load)
    {
        if (!firstNonCPFired)
            return false;
        if (load && Ad is null)
            Load();
        return Ad is not null;
    }

    /// <summary>Whether one is loaded, loading it first if need be.</summary>
    public bool IsLoaded()
    {
        if (Ad is null)
            Load();
        return Ad is not null;
    }

    public bool IsAllowed() => maxNumber < 0 || counter < maxNumber;

    /// <summary>Shows the house advertisement when its turn has come, else the provider's, else the house one.</summary>
    public MixTurn Show(Func<bool> providerReady, Action showProvider)
    {
        if (interval >= 1 && normalAdsCounter + 1 >= interval && TryShow())
            return MixTurn.House;
        if (providerReady())
        {
            normalAdsCounter++;
            showProvider();
            return MixTurn.Provider;
        }
        return interval >= 0 && TryShow() ? MixTurn.HouseFallback : MixTurn.None;
    }

    bool TryShow()
    {
        if (Ad is null)
            Load();
        if (Ad is not { } ad || !IsAllowed())
            return false;
        normalAdsCounter = 0;
        counter++;
        ad.Show();
        return true;
    }

    public void Load()
    {
        if (interval < 0)
            return;
        if (Core.GetService<CrossPromoService>()?.GetAd(unit) is not TAd ad)
            return;
        Ad = ad;
        ad.Clicked += clicked;
        ad.Shown += shown;
        ad.Hidden += hidden;
        ad.ShowFailed += showFailed;
    }

    public void Destroy()
    {
        if (Ad is not { } ad)
            return;
        ad.Clicked -= clicked;
        ad.Shown -= shown;
        ad.Hidden -= hidden;
        ad.ShowFailed -= showFailed;
        ad.Destroy();
        Ad = null;
    }
}
