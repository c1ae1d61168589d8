/*
 * Builds the offer cards for the two places that sell enhancements. Build makes the shop's card
 * and ties its labels, icons and button to an EnhancedOfferPanelUI; BuildPack calls Build and
 * rearranges the result for the popup. Both give a card with the same view and controller, so
 * EnhancedOfferPanelViewStrategy can fill either.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>An offer's card: the enhancement in its tier's frame, the stock or the pack size, and the price.</summary>
public static class EnhancedOfferLayout
{
    public const float Width = 250;
    public const float Height = 360;

    /// <summary>
    /// The order matters: SetTierView picks the look at tier - 1, so the basic look must stay
    /// first.
    /// </summary>
    static readonly EnhancedOfferPanelUI.EnhancedTypeView[] TierLooks =
    [
        new(ConciergeTiers.BASIC_TIER_NAME, null, Skins.Card),
        new(ConciergeTiers.SPECIAL_TIER_NAME, null, Skins.GoldCard),
        new(ConciergeTiers.FINEST_TIER_NAME, null, Skins.LilacCard),
    ];

    public static SceneObject Build()
    {
        var view = new EnhancedOfferPanelUI { enhancedTypeView = TierLooks, animator = new() };
        var card = Stack(
                Width,
                Height,
                Label(out var name, TextStyle.Caption with { Wrap = true }).Size(Width - 24, 64).At(Anchor.Top, 0, -40),
                Icon(out var icon, 160).At(Anchor.Center, 0, 26),
                Label(out var amount, TextStyle.Outlined).Size(120, 40).At(Anchor.Center, 78, -80),
                Row(0, Label(out var discount, TextStyle.OutlinedSmall))
                    .Pad(12, 4)
                    .On(Skins.RoundRed)
                    .At(Anchor.TopLeft, 34, -16)
                    .As(out view.bgAmountObject!)
                    .Named("Discount")
                    .Hidden(),
                Row(6, Label(out var price, TextStyle.Outlined), Icon(out var currency, 44, ArtLibrary.Icon("diamond")))
                    .Pad(18, 4)
                    .On(Skins.Blue)
                    .At(Anchor.Bottom, 0, 44)
                    .As(out view.buyButtonObject!)
            )
            .On(Skins.Card)
            .Clickable(out ButtonUI offerButton)
            .Having(view, view.animator, new TouchHandler(), new EnhancedOfferPanelController());
        (view.offerNameLabel, view.localOfferIcon, view.offerAmountLabel, view.priceLabel) = (
            name,
            icon,
            amount,
            price
        );
        view.offerButton = offerButton;
        (view.currencyIcon_BuyItemButton, view.offerFrame) = (currency, card.Require<Image>());
        view.priceWrapper = view.buyButtonObject;
        // Unlinked again so that SetDiscountActive has nothing to switch on and the badge stays
        // hidden in the shop. BuildPack finds the badge by its name, "Discount", and links it
        // back.
        view.bgAmountObject = null;
        var face = card;
        // The swing fades as t grows: the scale is 1 at t = 0, about 1.067 at 1/6, 0.96 at 1/2,
        // about 1.013 at 5/6 and 1 again at t = 1, so the card ends at its own size.
        view.animator.State("Idle")
            .State(EnhancedShopInitializer.BounceTrigger, .9f, t =>
                face.LocalScale = new(1 + .08f * MathF.Sin(t * MathF.PI * 3) * (1 - t))
            );
        return card.Named("Offer");
    }

    /// <summary>For a pack, the discount shows as the name's badge and the pack size takes the name's place.</summary>
    public static SceneObject BuildPack()
    {
        var card = Build();
        var view = card.Require<EnhancedOfferPanelUI>();
        // Must come before offerNameLabel is pointed at the badge below; the other way round, the
        // badge's own label would be hidden and the name left showing.
        view.offerNameLabel!.Owner.SetActive(false);
        view.bgAmountObject = card.Find("Discount");
        view.offerNameLabel = view.bgAmountObject!.GetInChildren<Label>();
        // Height / 2 - 44 is 136 units above the label's anchor, which Build set at the card's
        // centre.
        view.offerAmountLabel!.Owner.Rect.AnchoredPosition = new(0, Height / 2 - 44);
        view.offerAmountLabel.Format = TextStyle.Heading;
        return card.Named("Pack");
    }
}
