/*
 * Builds the boats and the small shore scenery out of shared pieces. Launch, Sailboat, Yacht and
 * Rowboat all start from Hull, which returns a new model with its bow at -z and its underside at y
 * = 0, and then add their fittings. The three client boats also get a Foam patch at that same
 * height, the waterline. Boat wraps a builder that ignores the model state, while Rowboat is
 * public because the lake jetty in Landmarks uses it too.
 */
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The boats that bring premium clients, bow to the front, and the scenery of beach and promenade.</summary>
sealed class Waterside : IArtFamily
{
    /// <summary>
    /// Foam and Hull return new models, so the sea rock can begin with its foam and add the
    /// boulders to it. The planter's bush starts at .33, below the rim's top at .41, which hides
    /// where it begins.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Boat("Boat1", Launch),
            Boat("Boat2", Sailboat),
            Boat("Boat3", Yacht),
            ArtEntry.Placed("scenery_rowboat", 2, 2, () => new Model().Add(Rowboat(), yaw: 20, scale: 1.1)),
            ArtEntry.Placed("scenery_sandcastle", 1, 1, Sandcastle),
            ArtEntry.Placed("scenery_sea_rock", 2, 2, () =>
                Foam(.85, .85)
                    .Add(Boulder(.6, Slate, 2).Scaled((1, 1.5, 1)), (.1, .05, .1))
                    .Add(Boulder(.28, Stone, 1), (-.4, 0, -.35))
            ),
            ArtEntry.Placed("scenery_lamp", 1, 1, () =>
                new Model().Add(Architecture.LampPost(), scale: Figure.WorldScale)
            ),
            ArtEntry.Placed("scenery_planter", 1, 1, () =>
                new Model()
                    .Taper(default, (.55, .38, .55), (.7, .7), Cream)
                    .Box((0, .33, 0), (.76, .08, .76), Teal)
                    .Add(Bush(Coral, .36), (0, .33, 0))
            ),
        ];

    /// <summary>
    /// It has no foam of its own, so it can serve both as scenery and beside the jetty. The seats
    /// rest at y = .26, the hull's height; oars and seats don't follow if that height changes.
    /// </summary>
    public static Model Rowboat() =>
        Hull(.75, 1.6, .26, Paint.Planks(Sky, Axis.Z, 10), Snow, Wood)
            .Box((0, .26, .3), (.62, .04, .18), PaleWood)
            .Box((0, .26, -.15), (.6, .04, .18), PaleWood)
            .Limb((-.2, .32, -.4), (.2, .34, .5), .02, Sand)
            .Egg((.22, .34, .55), (.06, .015, .16), Coral);

    /// <summary>
    /// Two by four tiles come to 1.6 by 3.2 at .8 per tile, and the largest hull, the yacht's 1.5
    /// by 3.1, just fits.
    /// </summary>
    static ArtEntry Boat(string key, Func<Model> build) =>
        Architecture.Building(key, 2, 4, _ => build()) with
        {
            Turning = Turning.Full,
            Sway = 1.2f,
        };

    /// <summary>
    /// Width and length are half sizes, unlike those of Hull. The launch is 1.25 wide, so its foam
    /// of .7 reaches .075 beyond each side.
    /// </summary>
    static Model Foam(double width, double length) =>
        new Model().Egg(default, (width, .015, length), new Paint(Ice, Glow: .7f));

    /// <summary>
    /// Three flat layers share one outline: body, trim and deck. Their insets are fixed amounts,
    /// not proportions, so beam must stay well above .24 and length above .32, or the deck outline
    /// shrinks to nothing and turns inside out.
    /// </summary>
    static Model Hull(double beam, double length, double height, Paint paint, uint trim, Paint deck)
    {
        // The points go once round the hull, from the stern along +x to the bow and back along -x.
        // Each side mirrors the other, so a change to one point needs the same change opposite.
        // The hull is widest at .15 of the span behind the middle, and the single point at -.5
        // makes the bow.
        static (double, double)[] Plan(double width, double span) =>
            [
                (-.42 * width, .5 * span),
                (.42 * width, .5 * span),
                (.5 * width, .15 * span),
                (.46 * width, -.12 * span),
                (.3 * width, -.34 * span),
                (0, -.5 * span),
                (-.3 * width, -.34 * span),
                (-.46 * width, -.12 * span),
                (-.5 * width, .15 * span),
            ];
        // Pitch 90 lays each upright outline flat, turning its y into z. For the launch, with a
        // height of .42, the body is .378 thick around y = .189, so it starts at the waterline.
        // The deck is .14 narrower than the trim, which leaves a rim of .07 on either side.
        return new Model()
            .Cutout((0, height * .45, 0), Plan(beam - .22, length - .28), height * .9, paint, .06, pitch: 90)
            .Cutout((0, height - .05, 0), Plan(beam - .1, length - .1), .11, trim, .05, pitch: 90)
            .Cutout((0, height - .01, 0), Plan(beam - .24, length - .32), .05, deck, pitch: 90);
    }

    /// <summary>
    /// Corners gives four points around the origin, and the shift of .45 along z centres them under
    /// the canopy. The posts end at .4 + 1.05 = 1.45, just inside the canopy, which starts at 1.42.
    /// </summary>
    static Model Launch() =>
        Hull(1.25, 2.7, .42, Paint.Shiny(Teal), Snow, Paint.Planks(PaleWood, Axis.X, 7))
            .Add(Foam(.7, 1.5))
            .Add(new Model().Box(default, (.85, .32, .05), Glass), (0, .42, -.5), pitch: 22)
            .Add(Bench(Coral, .8), (0, .3, .85))
            .Add(Wheel(.13, DarkWood), (0, .68, -.3))
            .AddAt(
                Corners(.45, .4, .45).Select(at => at + (0, 0, .45)),
                new Model().Cylinder(default, .022, 1.05, Snow)
            )
            .Taper((0, 1.42, .45), (1.15, .18, 1.2), (.7, .9), Paint.Stripes(Coral, Cream, Axis.Z, 3.4), .06)
            .AddPair(new Model().Add(LifeRing(), (.62, .3, .4), yaw: 90, scale: .6));

    /// <summary>
    /// Yaw -90 turns a sail's x into z, so positive x runs aft along the boom and negative x
    /// towards the bow. The mainsail therefore ends at -.25 + 1.4 = 1.15, short of the boom's end
    /// at 1.2, and the jib reaches -1.33, inside the bow at -1.45.
    /// </summary>
    static Model Sailboat() =>
        Hull(1.25, 2.9, .42, Paint.Shiny(Navy), Snow, Paint.Planks(PaleWood, Axis.X, 7))
            .Add(Foam(.7, 1.55))
            .Box((0, .4, .25), (.7, .26, .9), Snow, .09)
            .Cylinder((0, .4, -.3), .04, 2.6, Wood)
            .Limb((0, .85, -.3), (0, .85, 1.2), .03, Wood)
            .Cutout(
                (0, .92, -.25),
                [(0, 0), (1.4, 0), (.85, 1.05), (0, 1.95)],
                .04,
                Paint.Stripes(Snow, Sky, Axis.Y, 1.5) with
                {
                    Glow = .3f,
                },
                yaw: -90
            )
            .Cutout((0, .65, -.38), [(0, .1), (0, 2), (-.95, 0)], .04, new Paint(Coral, Glow: .3f), yaw: -90)
            .Add(Cushion(Sun), (0, .42, 1))
            .Ball((0, 3.02, -.3), .06, Gold);

    /// <summary>
    /// The decks are stacked with small overlaps. The navy band follows the cabin's taper but is
    /// slightly wider at every height, about .03 at its foot, so it shows as a strip of windows.
    /// The portholes move in from x = .66 to .63 as the hull narrows towards the stern.
    /// </summary>
    static Model Yacht() =>
        Hull(1.5, 3.1, .55, Paint.Shiny(Snow), Sun, Paint.Planks(Wood, Axis.X, 7))
            .Add(Foam(.79, 1.58))
            .Taper((0, .55, .2), (1.05, .5, 1.7), (.9, 1.35), Paint.Shiny(Snow), .1)
            .Taper((0, .72, .2), (1.03, .19, 1.62), (.98, 1.5), Paint.Shiny(Navy), .1)
            .Box((0, 1.03, .35), (1.1, .06, 1.6), Gold)
            .Taper((0, 1.08, .15), (.75, .34, .85), (.62, .55), Glass, .08)
            .Box((0, 1.4, .2), (.8, .07, .8), Snow)
            .Cylinder((0, 1.45, .3), .02, .4, Gold)
            .Ball((0, 1.58, .1), .11, Snow)
            .Add(Cushion(Plum), (0, .56, -.92))
            .Add(Cushion(Plum), (0, 1.08, .88))
            .AddPair(
                new Model().AddAt(
                    Line(3, (.66, .3, -.1), (.63, .3, .9)),
                    new Model().Ball(default, .06, Paint.Shiny(Navy))
                )
            );

    /// <summary>
    /// The corner towers use .23, half the wall's .46, so they stand right on its corners. The
    /// flagpole starts at .5, inside the .52 keep.
    /// </summary>
    static Model Sandcastle() =>
        new Model()
            .Dome(default, .46, .08, Sand)
            .Box(default, (.46, .24, .46), 0xEBC783)
            .AddAt(Corners(.23, 0, .23), new Model().Cone(default, .11, .08, .36, 0xEBC783))
            .Cone(default, .16, .11, .52, 0xEBC783)
            .Limb((0, .5, 0), (0, .75, 0), .01, Snow)
            .Cutout((0, .74, 0), [(0, 0), (0, -.12), (.18, -.06)], .02, Red, .005);
}
