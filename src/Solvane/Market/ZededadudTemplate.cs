/*
 * Builds the market's scene object once and wires it to its Zededadud component, which receives
 * the model, the animator, the badges and the notification icon as fields. Taps on the plot and on
 * the badges all end in that component's Clicked, so the component has to be added before them.
 */
using Solvane.Art;

namespace Solvane;

/// <summary>The market on its plot: the stalls, lit or dark, with a bubble over them for new and sold offers.</summary>
public static class ZededadudTemplate
{
    public const string Key = "zededadud";
    public const string Dark = "dark";
    const float BadgeHeight = 4.6f;

    public static SceneObject Build()
    {
        var plot = Island.Places.Plot(Key);
        var root = new SceneObject(Key) { LocalPosition = plot.Centre };
        var market = root.Add<Zededadud>();
        // The box is 3 high and centred at 1.5, so its underside rests at the root's own height.
        root.Add(new BoxCollider { Size = new(plot.width, 3, plot.height), Center = new(0, 1.5f, 0) });
        root.Add(new WorldTap { Tapped = market.Clicked });
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(root, PeakScale: 1.04f)] });
        var model = market.look = root.Add<ModelRenderer>().Show(Key, Facing.South, Dark);
        // The states only swap the model's variant, the empty name being the lit look. The
        // triggers "active" and "idle" switch between them.
        market.anim = root.Add<Animator>()
            .State("Dark", 0, _ => model.Variant = Dark)
            .State("Lit", 0, _ => model.Variant = "")
            .OnTrigger("active", "Lit")
            .OnTrigger("idle", "Dark");
        var above = Vector3.UnitY * BadgeHeight;
        market.NewOfferBadge = BadgeTemplate.Fixed(
            root,
            "NewOfferBadge",
            above,
            ArtLibrary.Icon("coin_box"),
            market.Clicked
        );
        market.SoldOfferBadge = BadgeTemplate.Fixed(
            root,
            "SoldOfferBadge",
            above,
            ArtLibrary.Icon("coin_pile"),
            market.Clicked
        );
        // Sits up and to the side of the badges' shared point, at a height of 4.6 + 0.9 = 5.5, and
        // starts hidden.
        market.NotificationIcon = root.AddChild("NotificationIcon", above + new Vector3(0.9f, 0.9f, 0), active: false);
        market.NotificationIcon.Add(
            new SpriteRenderer
            {
                Sprite = Glyphs.Exclamation,
                FitInto = new(0.5f),
                Layer = WorldLayer.Badges,
                Order = 6,
                CastsShadow = false,
            }
        );
        market.DiamondBadge = BadgeTemplate.Fixed(
            root,
            "DiamondBadge",
            above,
            ArtLibrary.Icon("diamond"),
            market.Clicked
        );
        return root;
    }
}
