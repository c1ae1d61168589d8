/*
 * Turns a table of box kinds into art entries that can be drawn closed, open or as a lid alone,
 * and adds some scenery such as the treasure find and the van. Make converts a Shape into a row of
 * Kinds, Entries wraps each row in an ArtEntry, and Box picks the model from the variant asked
 * for. The table is filled once, when the class is initialised, but holds functions, so the models
 * themselves are built on each call. TreasureOnSand reuses a row of the same table.
 */
namespace Solvane.Art;

/// <summary>Every kind of gift box, closed, opened and its lid alone, and the concierge's delivery van.</summary>
sealed partial class GiftBoxes : IArtFamily
{
    /// <summary>
    /// These are the variant names that Entries offers and Box matches. They have to stay
    /// constants, because Box uses them as patterns in its switch.
    /// </summary>
    public const string Open = "open",
        Lid = "cap";

    /// <summary>The make of each kind of box, by the name of its kind: a family of boxes shares a shape.</summary>
    static readonly (string Kind, Func<Model> Closed, Func<Model> Body, Func<Model> Lid, double Top)[] Kinds =
    [
        Make("Default", Cube(new(Coral, Blush, 0xFF9BAE, Gold))),
        Make("SpecialItem", Hatbox(new(Teal, Mint, DeepTeal, Gold))),
        Make("Chest", Chest(Wood, PaleWood, isTreasure: false)),
        Make("TreasureChest", Chest(DarkWood, Wood, isTreasure: true)),
        Make("Story", Storybook()),
        Make("Service2", Tall(new(Peach, Butter, Orange, Paint.Shiny(Snow)))),
        Make("Service3", Tiered(new(Berry, Blush, Coral, Gold))),
        Make("ConciergeBoxTier1", Flat(new(0x78B4F7, Ice, Blue, Paint.Shiny(Snow)))),
        Make("ConciergeBoxTier2", Belled(new(0xFFB941, Butter, Orange, Paint.Shiny(Berry)))),
        Make("ConciergeBoxTier3", Crowned(new(0xBE64FF, Mauve, Plum, Gold))),
        Make("GlobalEventGold", Drum(new(Sun, Butter, Straw, Paint.Shiny(Berry)), Gold, stars: 3)),
        Make("GlobalEventSilver", Drum(new(Stone, Pebble, Slate, Paint.Shiny(Sky)), Steel, stars: 2)),
        Make("GlobalEventBronze", Drum(new(Copper, Peach, Clay, Gold), Paint.Shiny(Copper), stars: 1)),
        Make("GlobalEventPurple", Hexagon(new(Plum, Lilac, Navy, Gold))),
        Make("GlobalEventBag", Bag()),
        Make("Social", Heart(new(Sky, Ice, Blue, Paint.Shiny(Coral)))),
    ];

    /// <summary>
    /// A kind's name becomes part of its entry's name, as in box_Chest, so renaming a kind renames
    /// the entry. The closed state is not listed as a variant, as Box falls back to it.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            .. Kinds.Select(kind => new ArtEntry($"box_{kind.Kind}", state => Box(kind, state.Variant))
            {
                Variants = [Open, Lid],
                IconAngle = new(26, 18),
            }),
            new ArtEntry("treasure", _ => TreasureOnSand()) { Footprint = (1, 1), Turning = Turning.FrontOnly },
            ArtEntry.Icon("concierge_car", Van, new(30, 12)),
            ArtEntry.Icon("road_palm", () => Plants.Palm(), new(0, 8)),
            ArtEntry.Icon("road_hill", Hill, new(0, 6)),
        ];

    /// <summary>
    /// The order of the values matters: three of them have the same type, so swapping two would
    /// still compile and show the wrong model. Top is where the lid's underside goes, lower than
    /// the body's full height so that the lid reaches over it: the Default box is .62 high with a
    /// Top of .48, an overlap of .14.
    /// </summary>
    static (string, Func<Model>, Func<Model>, Func<Model>, double) Make(string kind, Shape shape) =>
        (kind, () => shape.Body().Add(shape.Lid(), (0, shape.Top, 0)), shape.Body, shape.Lid, shape.Top);

    /// <summary>
    /// A variant other than the two constants, null included, gives the closed box. When open, a
    /// glowing ball stands in for the contents: with a Top of .48 it is centred at .56 and reaches
    /// .74, above the .62 high body. Ball and Add change the model they are called on, so Body has
    /// to return a new one each time.
    /// </summary>
    static Model Box(
        (string Kind, Func<Model> Closed, Func<Model> Body, Func<Model> Lid, double Top) kind,
        string variant
    ) =>
        variant switch
        {
            Lid => kind.Lid(),
            Open => kind.Body()
                .Ball((0, kind.Top + .08, 0), .18, Paint.Glowing(Butter))
                .Add(kind.Lid(), (.5, .08, -.55), pitch: -70, yaw: 20, scale: .8),
            _ => kind.Closed(),
        };

    /// <summary>The treasure chest as it turns up on the island: half dug out of a heap of sand, with coins spilt beside it.</summary>
    static Model TreasureOnSand()
    {
        // First throws if the table has no row of this name, so the text must match the one given
        // to Make.
        var chest = Kinds.First(kind => kind.Kind == "TreasureChest").Closed();
        // This coin lies flat as built, unlike CommonIcons.Coin, which faces front.
        var coin = new Model().Cylinder(default, .07, .025, Paint.Shiny(Sun), .01);
        return new Model()
            .Dome(default, .5, .18, Paint.Mottle(Sand, Straw, 4))
            .Add(chest, (0, .06, 0), yaw: 18, pitch: -6, scale: .8)
            .AddAt([(.34, .04, -.28), (.4, .05, -.12), (-.36, .04, -.3), (.28, .08, -.36)], coin)
            .Ball((-.3, .62, -.2), .04, Paint.Glowing(Butter))
            .Ball((.24, .74, -.1), .03, Paint.Glowing(Butter));
    }

    /// <summary>Cab in front, towards -x, and the cargo box behind it with the concierge's colours.</summary>
    static Model Van() =>
        new Model()
            .Box((0, .14, 0), (1.6, .26, .8), Paint.Shiny(Berry), .1)
            .Box((.28, .27, 0), (.95, .78, .8), Paint.Shiny(Cream), .1)
            .Box((.28, .55, 0), (.97, .1, .82), Paint.Shiny(Coral), .03)
            .Box((-.48, .27, 0), (.6, .56, .78), Paint.Shiny(Berry), .14)
            .Box((-.6, .55, 0), (.3, .24, .8), Glass, .06)
            .Box((-.79, .58, 0), (.02, .22, .56), Glass, .02)
            .Add(CommonIcons.Star(Sun), (.28, .66, -.41), scale: .28)
            .Add(Props.Parcel(Teal), (.2, 1.05, 0), yaw: 12, scale: .5)
            .Add(Props.Parcel(Sun), (.45, 1.33, .02), yaw: -20, scale: .32)
            .AddAt([(-.5, .14, .4), (.5, .14, .4), (-.5, .14, -.4), (.5, .14, -.4)], Wheel(), 1)
            .Ball((-.8, .3, .26), .06, Lamplight)
            .Ball((-.8, .3, -.26), .06, Lamplight);

    /// <summary>
    /// The palm starts at y .6, below the hill's .9 crest, so that its foot is sunk in the slope.
    /// </summary>
    static Model Hill() =>
        new Model()
            .Dome(default, 1.4, .9, Paint.Mottle(Sage, Mint, 3))
            .Add(Plants.Palm(1.4, .2), (.5, .6, 0), scale: .6);

    /// <summary>
    /// Both cylinders are centred on the origin, then pitched so that the axle runs along z, across
    /// the van. The hub is .14 long against the tyre's .12 and so shows .01 on either side.
    /// </summary>
    static Model Wheel() =>
        new Model()
            .Add(new Model().Cylinder((0, -.06, 0), .18, .12, Basalt, .05), pitch: 90)
            .Add(new Model().Cylinder((0, -.07, 0), .08, .14, Steel, .03), pitch: 90);
}
