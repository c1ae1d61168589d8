namespace Solvane.Art;

/// <summary>Every kind of gift box, closed, opened and its lid alone, and the concierge's delivery van.</summary>
sealed class GiftBoxes : IArtFamily
{
    public const string Open = "open",
        Lid = "cap";

    /// <summary>Paper, lid and ribbon of each kind of box, by the name of its kind.</summary>
    static readonly (string Kind, uint Paper, uint Dots, uint Lid, Paint Ribbon)[] Kinds =
    [
        ("Default", Coral, Blush, 0xFF9BAE, Gold),
        ("SpecialItem", Teal, Mint, DeepTeal, Gold),
        ("Chest", Wood, PaleWood, DarkWood, Gold),
        ("Story", Lilac, Mauve, Plum, Gold),
        ("Service2", Peach, Butter, Orange, Paint.Shiny(Snow)),
        ("Service3", Berry, Blush, Coral, Gold),
        ("TreasureChest", DarkWood, Wood, Cocoa, Gold),
        ("ConciergeBoxTier1", 0x78B4F7, Ice, Blue, Paint.Shiny(Snow)),
        ("ConciergeBoxTier2", 0xFFB941, Butter, Orange, Paint.Shiny(Berry)),
        ("ConciergeBoxTier3", 0xBE64FF, Mauve, Plum, Gold),
        ("GlobalEventGold", Sun, Butter, Straw, Paint.Shiny(Berry)),
        ("GlobalEventSilver", Stone, Pebble, Slate, Paint.Shiny(Sky)),
        ("GlobalEventBronze", Copper, Peach, Clay, Gold),
        ("GlobalEventPurple", Plum, Lilac, Navy, Gold),
        ("GlobalEventBag", Sage, Mint, Leaf, Gold),
        ("Social", Sky, Ice, Blue, Paint.Shiny(Coral)),
    ];

    public IEnumerable<ArtEntry> Entries =>
        [
            .. Kinds.Select(kind => new ArtEntry($"box_{kind.Kind}", state => Box(kind, state.Variant))
            {
                Variants = [Open, Lid],
                IconAngle = new(26, 18),
            }),
            ArtEntry.Icon("concierge_car", Van, new(30, 12)),
            ArtEntry.Icon("road_palm", () => Plants.Palm(), new(0, 8)),
            ArtEntry.Icon("road_hill", Hill, new(0, 6)),
        ];

    static Model Box((string Kind, uint Paper, uint Dots, uint Lid, Paint Ribbon) kind, string variant)
    {
        const double Side = .9,
            Height = .62,
            Band = .16;
        var body = new Model()
            .Box(default, (Side, Height, Side), Paint.Dots(kind.Paper, kind.Dots, 2.6), .07)
            .Box(default, (Band, Height * .98, Side + .03), kind.Ribbon, .02)
            .Box(default, (Side + .03, Height * .98, Band), kind.Ribbon, .02);
        var lid = new Model()
            .Box(default, (Side * 1.08, Height * .3, Side * 1.08), kind.Lid, .07)
            .Box(default, (Band, Height * .31, Side * 1.1), kind.Ribbon, .02)
            .Box(default, (Side * 1.1, Height * .31, Band), kind.Ribbon, .02)
            .Add(Props.Bow(kind.Ribbon), (0, Height * .3, 0), yaw: 45, scale: .85);
        return variant switch
        {
            Lid => lid,
            Open => body.Box((0, Height - .02, 0), (Side * .86, .04, Side * .86), Lamplight, .02)
                .Ball((0, Height + .1, 0), .18, Paint.Glowing(Butter))
                .Add(lid, (.5, .08, -.55), pitch: -70, yaw: 20, scale: .8),
            _ => body.Add(lid, (0, Height * .78, 0)),
        };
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

    static Model Hill() =>
        new Model()
            .Dome(default, 1.4, .9, Paint.Mottle(Sage, Mint, 3))
            .Add(Plants.Palm(1.4, .2), (.5, .6, 0), scale: .6);

    static Model Wheel() =>
        new Model()
            .Add(new Model().Cylinder((0, -.06, 0), .18, .12, Basalt, .05), pitch: 90)
            .Add(new Model().Cylinder((0, -.07, 0), .08, .14, Steel, .03), pitch: 90);
}
