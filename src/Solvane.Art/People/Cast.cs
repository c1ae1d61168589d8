/*
 * Keeps one ready-made look for each character tag and hands it out by lookup. Entries start from
 * Woman or Man, from the shared Guest, or from a plain look, and a with block then changes single
 * choices. Hair, clothes and ornaments come as a Costume whose models the helpers at the end
 * build, and Figure later adds those to the body it poses. The table is filled once, when the
 * class is first used, and every caller gets the same look object for a tag, so a costume's models
 * must not be added to afterwards.
 */
using static Solvane.Art.Wardrobe;

namespace Solvane.Art;

/// <summary>The looks of the people who have a name, by their character tag.</summary>
public static class Cast
{
    /// <summary>
    /// Skin numbers, handed on as FigureLook.Skin to choose from the wardrobe's list. They are
    /// positions there, so reordering that list would recolour everybody here.
    /// </summary>
    const int Fair = 0,
        Dark = 1,
        Golden = 2,
        Tan = 3;

    /// <summary>
    /// Has no Costume, so hair and clothes come from the wardrobe's lists by number. Bag = 0 means
    /// the first bag, in straw; only null means no bag. This field must stay above the table:
    /// static fields are set in the order they are written, and the table would otherwise store
    /// null for client_character.
    /// </summary>
    static readonly FigureLook Guest = new()
    {
        Hair = 17,
        Top = 4,
        Bottom = 5,
        Shoes = 2,
        EyeColour = 2,
        Bag = 0,
    };

    /// <summary>
    /// Keys are case-sensitive, and a tag written twice raises no error: the later entry replaces
    /// the earlier. A with block runs after Man or Woman, so its Shoes = 2 wins over their value.
    /// Numbers left out are 0, which is itself a choice from a list, while Glasses and Bag stay
    /// null unless set; Glasses = 0 is therefore not the same as leaving it out.
    /// </summary>
    static readonly Dictionary<string, FigureLook> looks = new()
    {
        ["massage_character"] = Woman(
            Tan,
            new(
                new(HairStyle.Bun, Raven),
                new(Teal, Sleeves.Short, Cream),
                new(Paint.Dots(Coral, Butter, 11), Legwear.LongSkirt)
            )
            {
                // Measured from the centre of the head, while OnBody is measured from the hips
                // upward. Both show only with Outfit.Clothes: for robes and swimwear Figure makes
                // a new costume that keeps the hairdo but neither of these ornaments.
                OnHead = Flower(Snow),
                OnBody = Sash(Sun),
            }
        ),
        ["hairdresser_character"] = Man(
            Fair,
            new(
                new(HairStyle.Quiff, Ginger),
                new(Paint.Stripes(Snow, Navy, Axis.Y, 11), Sleeves.Short),
                new(Denim, Legwear.Trousers)
            )
            {
                // OnBody holds a single model. An apron therefore brings its own sash, and a
                // necklace worn with a sash has to be joined to it with Add.
                OnBody = Apron(Sun),
            }
        ) with
        {
            EyeColour = 2,
        },
        ["nail_artist_character"] = Woman(
            Golden,
            new(
                new(HairStyle.TwinBuns, 0xF070B0),
                new(Basalt, Sleeves.None),
                new(Paint.Planks(Plum, Axis.Around, 14), Legwear.Skirt)
            )
            {
                OnBody = Badge(Sun),
            }
        ) with
        {
            HasEyeShadow = true,
            Ears = 1,
            Eyes = 1,
            Shoes = 2,
        },
        ["foot_spa_character"] = Man(
            Golden,
            new(new(HairStyle.TopKnot, Raven), new(Orange, Sleeves.Short, Butter), new(Cocoa, Legwear.Trousers))
            {
                OnBody = Sash(Red),
            }
        ) with
        {
            Eyes = 1,
            Lips = 1,
        },
        ["aromatherapy_character"] = Man(
            Fair,
            new(
                new(HairStyle.Parted, Brown, HasMoustache: true),
                new(Lilac, Sleeves.Long),
                new(Cream, Legwear.Trousers)
            )
            {
                OnHead = Beret(Plum),
                OnBody = BowTie(Plum),
            }
        ) with
        {
            Nose = 2,
            Eyebrows = 2,
        },
        ["facial_care_character"] = Woman(
            Fair,
            new(new(HairStyle.Bun, Silver), new(Mint, Sleeves.Long), new(DeepTeal, Legwear.LongSkirt))
            {
                OnBody = Necklace(Snow),
            }
        ) with
        {
            Glasses = 1,
            EyeColour = 1,
        },
        ["hot_tub_character"] = Man(
            Dark,
            new(new(HairStyle.ShortCurls, Raven), new(Sun, Sleeves.None), new(Red, Legwear.Shorts))
            {
                OnHead = Band(Red),
                OnBody = Necklace(Teal),
            }
        ) with
        {
            Nose = 1,
            Lips = 1,
        },
        ["make_up_artist_character"] = Woman(
            Fair,
            new(new(HairStyle.Bob, Raven), new(Red, Sleeves.Long), new(Ink, Legwear.Skirt)) { OnBody = Sash(Sun) }
        ) with
        {
            HasEyeShadow = true,
            EyeShadow = 1,
            EyeColour = 1,
            Ears = 1,
            Eyes = 1,
            Eyebrows = 2,
            Shoes = 2,
        },
        ["waxing_character"] = Woman(
            Fair,
            new(new(HairStyle.Pigtails, Blond), new(Peach, Sleeves.Short), new(Denim, Legwear.Trousers))
            {
                OnBody = Apron(Snow),
            }
        ) with
        {
            EyeColour = 1,
        },
        ["body_wraps_character"] = Woman(
            Tan,
            new(new(HairStyle.Braid, Raven), new(Lime, Sleeves.Short, Butter), new(Forest, Legwear.LongSkirt))
            {
                OnHead = Flower(Orange),
                OnBody = Sash(Orange),
            }
        ) with
        {
            Glasses = 0,
            Ears = 1,
            LipColour = 2,
        },
        ["sauna_character"] = Man(
            Fair,
            new(
                new(HairStyle.Crop, Blond, HasBeard: true),
                new(Paint.Stripes(Red, Brick, Axis.X, 12), Sleeves.Long, Cream),
                new(Navy, Legwear.Shorts)
            )
            {
                OnHead = FeltHat(),
            }
        ) with
        {
            EyeColour = 1,
            Nose = 1,
        },
        ["scrub_peeling_character"] = Woman(
            Dark,
            new(new(HairStyle.Curls, Brown), new(Snow, Sleeves.Short), new(Orange, Legwear.Trousers))
            {
                OnHead = new Model().Add(Flower(Sun), (.02, .02, -.07)),
                OnBody = Apron(Sky),
            }
        ) with
        {
            Ears = 1,
            Lips = 1,
            Nose = 1,
        },
        ["ann_character"] = Woman(
            Fair,
            new(new(HairStyle.Long, Chestnut), new(Coral, Sleeves.Short, Snow), new(Snow, Legwear.Skirt))
            {
                OnHead = Flower(Sun),
                OnBody = Sash(Teal),
            }
        ) with
        {
            EyeColour = 2,
            Shoes = 2,
            LipColour = 1,
        },
        ["duravo_character"] = Woman(
            Golden,
            new(new(HairStyle.Bob, 0xF7E3B0), new(Plum, Sleeves.Long), new(Plum, Legwear.LongSkirt))
            {
                OnHead = SunHat(Snow, Plum),
                OnBody = Necklace(Sun).Add(Sash(Sun)),
            }
        ) with
        {
            HasEyeShadow = true,
            Eyes = 1,
            Eyebrows = 2,
            Ears = 1,
            LipColour = 2,
        },
        ["concierge_character"] = Man(
            Tan,
            new(
                new(HairStyle.Parted, Raven, HasMoustache: true),
                new(Berry, Sleeves.Long, Sun),
                new(Navy, Legwear.Trousers)
            )
            {
                OnHead = Pillbox(),
                OnBody = Sash(Sun),
            }
        ),
        ["client_character"] = Guest,
        ["premium_suit_client_clothes"] = Woman(
            Dark,
            new(new(HairStyle.Long, Raven), new(Sun, Sleeves.None), new(Sun, Legwear.LongSkirt))
            {
                OnHead = SunHat(Straw, Coral),
                OnBody = Necklace(Snow),
            }
        ) with
        {
            Ears = 1,
        },
        ["premium_suit_client_bathrobe"] = new()
        {
            Skin = Dark,
            Hair = 14,
            Ears = 1,
            HasLipstick = true,
            HasStyledHair = true,
            Outfit = Outfit.PremiumRobe,
        },
        ["ad_guy"] = Man(
            Tan,
            new(
                new(HairStyle.Spiky, Honey),
                new(Paint.Dots(Orange, Snow, 10), Sleeves.Short, Snow),
                new(Teal, Legwear.Shorts)
            )
        ) with
        {
            Glasses = 2,
        },
        ["receptionist"] = Woman(
            Golden,
            new(new(HairStyle.Ponytail, Brown), new(Teal, Sleeves.Short, Snow), new(Snow, Legwear.Skirt))
            {
                OnHead = Flower(Coral),
            }
        ),
    };

    /// <summary>
    /// Not one tag per person: the premium suit client has one for clothes and one for the
    /// bathrobe.
    /// </summary>
    public static IEnumerable<string> Tags => looks.Keys;

    /// <summary>
    /// Tells a known tag from an unknown one, which Look cannot, since client_character and an
    /// unknown tag both give Guest. A null tag throws, here and in Look.
    /// </summary>
    public static bool Has(string tag) => looks.ContainsKey(tag);

    /// <summary>A tag that nobody has gives an ordinary guest.</summary>
    public static FigureLook Look(string tag) => looks.GetValueOrDefault(tag, Guest);

    /// <summary>
    /// IsMale stays false, which gives Figure's narrower shoulders, .14 against .165, and its
    /// slimmer waist. Shoes and LipColour stay 0 unless the entry changes them.
    /// </summary>
    static FigureLook Woman(int skin, Costume costume) =>
        new()
        {
            Skin = skin,
            Costume = costume,
            HasLipstick = true,
        };

    /// <summary>
    /// IsMale also sets the torso and hip measures in Figure, so ornaments worn on the body must
    /// fit both builds.
    /// </summary>
    static FigureLook Man(int skin, Costume costume) =>
        new()
        {
            IsMale = true,
            Skin = skin,
            Costume = costume,
            Shoes = 1,
        };

    /// <summary>
    /// Hairstyles decides where the flower sits. An entry that needs it elsewhere wraps it in
    /// another model with an offset, as the scrub_peeling_character entry does.
    /// </summary>
    static Model Flower(uint petal) => Hairstyles.Flower(petal);

    /// <summary>
    /// The ring is built round the origin and only then placed, so it tilts about its own centre. A
    /// pitch of 16 lifts the front, towards -z, by about .07 (.265 × sin 16°) and lowers the back
    /// as much.
    /// </summary>
    static Model Band(uint colour) =>
        new Model().Add(new Model().Ring(default, .265, .03, colour), (0, .13, .02), pitch: 16);

    /// <summary>
    /// Cap and stalk are one inner model, so they tilt together. The negative roll lowers the +x
    /// side, the side the beret is also shifted to.
    /// </summary>
    static Model Beret(uint colour) =>
        new Model().Add(
            new Model().Egg(default, (.28, .09, .27), colour).Limb((0, .06, 0), (0, .12, 0), .018, colour),
            (.05, .27, .03),
            roll: -14
        );

    /// <summary>
    /// The red band follows the cone: at height .02 the radius has shrunk from .29 to about .275,
    /// the ring's own radius. The loop is turned upright by its pitch of 90, and its lowest point,
    /// .29 - .04 = .25, dips under the top at .26, so it does not float.
    /// </summary>
    static Model FeltHat() =>
        new Model().Add(
            new Model()
                .Cone(default, .29, .1, .26, Linen, .07)
                .Ring((0, .02, 0), .275, .035, Red)
                .Ring((0, .29, 0), .04, .014, Red, pitch: 90),
            (0, .16, .04),
            pitch: 12
        );

    /// <summary>
    /// The knob's centre is .01 above the lid at .15 and its radius is .025, so it stays partly
    /// sunk in the lid. A new height for the cylinder needs the knob moved too.
    /// </summary>
    static Model Pillbox() =>
        new Model().Add(
            new Model()
                .Cylinder(default, .16, .15, Berry)
                .Ring((0, .04, 0), .16, .02, Gold)
                .Ball((0, .16, 0), .025, Gold),
            (.05, .26, 0),
            roll: -12
        );

    /// <summary>
    /// The crown starts at .02, below the brim's upper edge at .05, so no gap shows between them.
    /// The pitch of 20 raises the front of the brim by about .15 (.44 × sin 20°), clear of the
    /// face.
    /// </summary>
    static Model SunHat(uint straw, uint ribbon) =>
        new Model().Add(
            new Model()
                .Cone(default, .44, .27, .05, straw)
                .Dome((0, .02, 0), .26, .2, straw)
                .Ring((0, .07, 0), .25, .032, ribbon),
            (0, .18, .06),
            pitch: 20,
            roll: 6
        );

    /// <summary>
    /// Must stay larger than the torso in Figure: it is .255 deep against .225 at the waist, so it
    /// stands out about .015 in front and behind.
    /// </summary>
    static Model Sash(uint colour) => new Model().Box((0, .04, 0), (.315, .055, .255), colour, .09);

    /// <summary>
    /// The panel runs from .14 below the hips up to .26, and the straps start at .25, inside its
    /// top edge, so they join. It becomes part of the torso, so it follows the upper body and not
    /// the legs.
    /// </summary>
    static Model Apron(uint colour) =>
        new Model()
            .Taper((0, -.14, -.125), (.25, .4, .07), (.15, .02), colour, .02)
            .Add(Sash(colour))
            .AddPair(new Model().Limb((.06, .25, -.12), (.075, .35, -.05), .012, colour));

    /// <summary>
    /// The bead is built at the origin because AddAt does the placing. The ends of the curve mirror
    /// each other in x and lie beside the foot of the neck, which starts at .33.
    /// </summary>
    static Model Necklace(uint bead) =>
        new Model().AddAt(
            Bend((-.085, .335, -.075), (0, .17, -.165), (.085, .335, -.075)),
            new Model().Ball(default, .02, Paint.Shiny(bead))
        );

    /// <summary>
    /// Each wing widens from .014 at the knot to .034 at its tip; only the +x wing is written out,
    /// and AddPair supplies the other.
    /// </summary>
    static Model BowTie(uint colour) =>
        new Model()
            .Ball((0, .29, -.11), .022, colour)
            .AddPair(new Model().Limb((0, .29, -.105), (.055, .29, -.1), .014, colour, .034));

    /// <summary>
    /// At this height the torso is about .22 deep, so its front lies near -.11 and the star sits
    /// right on the shirt. A z closer to 0 would sink it into the chest.
    /// </summary>
    static Model Badge(uint colour) => new Model().Cutout((0, .19, -.112), Outline.Star(.06), .02, colour, .008);
}
