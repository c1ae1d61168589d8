/*
 * Shows an offer's tag by choosing the sprite for its kind. SetTag also sets visibility:
 * OfferTag.none, or a kind whose sprite is unassigned, hides the tag, so callers need not show it
 * separately.
 */
namespace Solvane;

/// <summary>A tag's three looks.</summary>
public sealed class MarketOfferTagUI : Component
{
    public Sprite? advertisementSprite,
        discountSprite,
        soldSprite;
    public Image tagImage = null!;

    public void SetTag(OfferTag tag)
    {
        var sprite = tag switch
        {
            OfferTag.advertisement => advertisementSprite,
            OfferTag.discount => discountSprite,
            OfferTag.sold => soldSprite,
            _ => null,
        };
        tagImage.Show(sprite);
        SetTagActive(sprite is not null);
    }

    public void SetTagActive(bool active) => SetActive(active);
}
