/*
 * Builds the skill icons by putting a subject and a badge together, and the service card, which
 * has no badge. Entries wraps most subjects in More, Faster or Bonus, which shrink the subject and
 * set an arrow, a clock or a present in front of it on the +x side. The lambdas put off building a
 * model until the entry's delegate is called. Subjects are made round their own origin, since the
 * wrappers scale them about that point before moving them.
 */
using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>
/// The staff's skills at the university, and the service card that pays for them. Each shows what the skill works on,
/// with a green arrow for more, a clock for faster or a present for an extra gift.
/// </summary>
sealed class SkillIcons : IArtFamily
{
    /// <summary>
    /// Shared by every entry here except the star of skill_experience, which is seen from the
    /// front.
    /// </summary>
    static readonly ViewAngle Tilted = new(18, 14);

    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("skill_coins", () => More(Coins()), Tilted),
            Icon("skill_experience", () => More(CommonIcons.Star(0x4FC3F0)), ViewAngle.Front),
            Icon("skill_chit_chat", () => More(ChatBubble()), Tilted),
            Icon("skill_fast_maker", () => Faster(Cog()), Tilted),
            Icon("skill_fast_field", () => Faster(Sprout()), Tilted),
            Icon("skill_fast_clay", () => Faster(ClayLump()), Tilted),
            Icon("skill_fast_salt", () => Faster(SaltPile()), Tilted),
            Icon("skill_fast_orchard", () => Faster(Lemon()), Tilted),
            Icon("skill_treatment_bonus", () => Bonus(Props.TowelRolls(Coral)), Tilted),
            Icon("skill_maker_bonus", () => Bonus(Props.Bottle(Teal).Scaled((1.6, 1.6, 1.6))), Tilted),
            Icon("skill_field_bonus", () => Bonus(Props.Basket(Leaf)), Tilted),
            Icon("service_card", ServiceCard, Tilted),
        ];

    /// <summary>
    /// Add scales a part before it moves it, so the badge's offset is not scaled: the arrow, .95
    /// tall at scale .5, reaches from y = -.025 to .45.
    /// </summary>
    static Model More(Model subject) => new Model().Add(subject, scale: .85).Add(UpArrow(), (.36, .2, -.3), scale: .5);

    static Model Faster(Model subject) =>
        new Model().Add(subject, (-.05, 0, 0), scale: .85).Add(Clock(), (.36, .2, -.3), scale: .45);

    /// <summary>
    /// The subject stays larger than under the other badges, at .9, and is moved further aside. A
    /// bottle already scaled by 1.6 ends up at 1.44.
    /// </summary>
    static Model Bonus(Model subject) =>
        new Model().Add(subject, (-.08, 0, 0), scale: .9).Add(Worksites.Present(1, 1), (.34, -.02, -.25), scale: .42);

    static Model UpArrow() =>
        new Model().Cutout(
            default,
            [(0, .5), (.42, .05), (.16, .05), (.16, -.45), (-.16, -.45), (-.16, .05), (-.42, .05)],
            .18,
            Paint.Shiny(0x5CC23E),
            .06
        );

    /// <summary>
    /// The face is at z = 0 and the hands lie just in front of it. They start from the same point,
    /// which the coral ball covers.
    /// </summary>
    static Model Clock() =>
        new Model()
            .Rod(default, (0, 0, .16), .44, new Paint(Snow, Glow: .4f))
            .Ring(default, .44, .075, Paint.Shiny(Blue), pitch: 90)
            .Box((0, .48, .04), (.2, .14, .14), Sun)
            .Limb((0, 0, -.02), (0, .27, -.02), .035, Cocoa)
            .Limb((0, 0, -.02), (.17, -.1, -.02), .035, Cocoa)
            .Ball((0, 0, -.03), .06, Paint.Shiny(Coral));

    static Model Coins() =>
        new Model()
            .Add(CommonIcons.Coin(), (-.16, -.12, .05), roll: -8, scale: .8)
            .Add(CommonIcons.Coin(), (.12, .1, -.05), roll: 10, scale: .8);

    /// <summary>
    /// The cone gets a model of its own because only Add can roll it. Rolled by 160 degrees about
    /// its base, it points down, with the base hidden inside the bubble.
    /// </summary>
    static Model ChatBubble() =>
        new Model()
            .Egg(default, (.5, .36, .16), Paint.Shiny(Snow))
            .Add(new Model().Cone(default, .12, .01, .22, Snow), (-.22, -.26, 0), roll: 160)
            .Add(CommonIcons.Coin(), (0, .02, -.17), scale: .42);

    static Model Cog() =>
        new Model()
            .Cutout(default, Outline.Cog(.5), .22, Paint.Shiny(0x8FB4DE), .05)
            .Ring((0, 0, -.12), .19, .06, Teal, pitch: 90)
            .Ball((0, 0, -.1), .1, Navy);

    static Model Sprout() =>
        new Model()
            .Add(Plants.Pot(Terracotta), (0, -.45, 0), scale: 1.4)
            .Limb((0, -.1, 0), (0, .25, 0), .04, Leaf)
            .Add(Leaflet(Leaf), (-.16, .28, 0), roll: 25)
            .Add(Leaflet(Lime), (.16, .36, 0), roll: -25);

    /// <summary>
    /// Lies along x about its own centre, so that Sprout and Lemon can tilt it with a roll.
    /// </summary>
    static Model Leaflet(uint green) => new Model().Egg(default, (.18, .08, .1), green);

    static Model ClayLump() =>
        new Model()
            .Egg((0, -.1, 0), (.46, .3, .36), Paint.Shiny(Clay))
            .Egg((.12, .12, -.05), (.24, .18, .2), Paint.Shiny(Terracotta));

    static Model SaltPile() =>
        new Model()
            .Dome((0, -.4, 0), .5, .56, Paint.Dots(Snow, Ice, 9))
            .Ball((-.28, -.36, -.35), .08, Snow)
            .Ball((.3, -.38, -.3), .06, Ice);

    static Model Lemon() =>
        new Model()
            .Add(new Model().Egg(default, (.4, .32, .32), Paint.Shiny(Sun)), roll: -20)
            .Add(Leaflet(Leaf), (.3, .3, 0), roll: 30)
            .Limb((.16, .24, 0), (.22, .34, 0), .03, Wood);

    /// <summary>
    /// The card stands on y = 0. Its cream panel reaches z = -.06, .02 in front of the teal card,
    /// so the emblem and star are set further forward still.
    /// </summary>
    static Model ServiceCard() =>
        new Model()
            .Box(default, (.72, 1, .08), Paint.Shiny(Teal), .08)
            .Box((0, .08, -.04), (.58, .84, .04), Cream, .05)
            .Add(CommonIcons.LotusEmblem(Paint.Shiny(Coral)), (0, .2, -.07), scale: .36)
            .Add(CommonIcons.Star(Sun), (0, .74, -.08), scale: .3);
}
