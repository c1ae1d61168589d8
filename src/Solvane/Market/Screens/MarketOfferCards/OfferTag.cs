namespace Solvane;

/// <summary>The tag in a card's corner.</summary>
public enum OfferTag
{
    none = 0,
    advertisement = 1,
    discount = 2,
    sold = 3,
}
