/*
 * Lists five small icons and builds the models behind them. Entries pairs each name with a method
 * that makes the model, not with a finished model, and with the angle to view it from. Each method
 * chains shapes onto a new Model. A model's front faces -z, so a detail meant to be seen has to
 * reach a smaller z than the surface behind it.
 */
using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The small signs on cards and over heads: done, watch an advert, hurry, a guest's flower, a new guest.</summary>
sealed class SignalIcons : IArtFamily
{
    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("checkmark", Checkmark, ViewAngle.Front),
            Icon("advert", Advert, ViewAngle.Front),
            Icon("speed_up", SpeedUp, ViewAngle.Front),
            Icon("flower", () => Flower(Coral, Butter), new(0, 40)),
            Icon("new_client", NewClient, ViewAngle.Front),
        ];

    /// <summary>
    /// The disc's front face is at z = .02. The tick's centre line is at -.02 with a radius of
    /// .075, so it is partly sunk into the disc and stands .115 out of it.
    /// </summary>
    static Model Checkmark() =>
        new Model()
            .Rod((0, 0, .02), (0, 0, .12), .46, Paint.Shiny(0x58C45A), .06)
            .Pipe([(-.24, .02, -.02), (-.06, -.17, -.02), (.25, .2, -.02)], .075, Paint.Shiny(Snow));

    /// <summary>A little television playing a film.</summary>
    static Model Advert() =>
        new Model()
            .Box((0, -.36, 0), (.9, .72, .3), Paint.Shiny(Coral), .12)
            .Box((0, -.27, -.13), (.7, .52, .06), Paint.Fade(0x8FE0F5, 0x4FB8EA, Axis.Y, .6) with { Glow = .3f }, .06)
            .Cutout((.03, 0, -.18), [(-.1, .13), (-.1, -.13), (.14, 0)], .05, Paint.Shiny(Snow), .02)
            .Limb((-.2, .38, 0), (-.36, .56, 0), .025, Ink)
            .Limb((.2, .38, 0), (.36, .56, 0), .025, Ink)
            .AddPair(new Model().Ball((.36, .56, 0), .05, Sun))
            .AddPair(new Model().Cylinder((.3, -.44, 0), .06, .08, DarkWood));

    /// <summary>A lightning bolt over a stopwatch face: faster, now.</summary>
    static Model SpeedUp() =>
        new Model()
            .Rod((0, 0, 0), (0, 0, .1), .44, Paint.Shiny(Snow), .05)
            .Ring((0, 0, -.01), .44, .06, Paint.Shiny(0x4FA3E8), pitch: 90)
            .Cylinder((0, .48, .05), .07, .1, Paint.Shiny(0x4FA3E8))
            .Cutout(
                (0, 0, -.08),
                [(.06, .34), (-.18, -.02), (-.02, -.02), (-.08, -.34), (.2, .06), (.03, .06)],
                .09,
                Paint.Shiny(Sun),
                .03
            );

    /// <summary>
    /// The upper blossom is smaller, .05 higher and turned by 30 degrees, in a lighter tone of the
    /// same petal colour.
    /// </summary>
    public static Model Flower(uint petal, uint heart) =>
        new Model()
            .Add(Plants.Blossom(.5, Paint.Shiny(petal), heart, 6))
            .Add(Plants.Blossom(.3, Paint.Shiny(Lighter(petal, .35)), heart, 6), (0, .05, 0), yaw: 30);

    static Model NewClient()
    {
        // Built about x = 0 because AddPair mirrors the eye across that plane; the finished guest
        // is moved aside only afterwards.
        var guest = new Model()
            .Dome((0, -.45, 0), .33, .46, Teal)
            .Ball((0, .21, 0), .27, 0xF6C9A6)
            .Egg((0, .3, .06), (.3, .26, .28), 0xC4552D)
            .AddPair(new Model().Egg((.1, .2, -.245), (.03, .045, .02), Ink));
        // Boxes are placed by their underside, so the bars of the plus need different y values to
        // share a middle: -.19 + .035 and -.265 + .11 both give -.155.
        return new Model()
            .Add(guest, (-.08, 0, 0))
            .Ball((.28, -.15, -.2), .2, Paint.Shiny(0x58C45A))
            .Box((.28, -.19, -.4), (.22, .07, .04), Snow, .02)
            .Box((.28, -.265, -.4), (.07, .22, .04), Snow, .02);
    }
}
