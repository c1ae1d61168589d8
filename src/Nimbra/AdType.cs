namespace Tannox.Zephlane;

/// <summary>The kinds of advertisement this layer reports; the member names are the texts written to events.</summary>
public enum AdType
{
    interstitial = 0,
    rewarded = 1,
    banner = 2,
}
