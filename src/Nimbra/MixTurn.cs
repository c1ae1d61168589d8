namespace Tannox.Zephlane;

/// <summary>Which advertisement a request showed, if any.</summary>
public enum MixTurn
{
    None,

    /// <summary>The house advertisement, its turn come by the interval.</summary>
    House,

    /// <summary>The provider's.</summary>
    Provider,

    /// <summary>The house advertisement, for want of the provider's.</summary>
    HouseFallback,
}
