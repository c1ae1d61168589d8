/*
 * Builds the small scenery models for the ground, a hedge, a flower bed and three signs for land,
 * and lists them as art entries. Each entry pairs a key and a footprint in tiles with a function
 * that builds its model. The signs share one board on posts, and each brings its own emblem and
 * extras.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>The garden furniture along the island's ways and shores, and the signs on land for sale.</summary>
public sealed class IslandProps : IArtFamily
{
    public const string SaleSign = "land_sign_buy",
        WaitingSign = "land_sign_waiting",
        ReadySign = "land_sign_ready";

    public IEnumerable<ArtEntry> Entries =>
        [
            AsItLies("scenery_hedge", 1, 1, Hedge),
            AsItLies("scenery_flowerbed", 2, 1, FlowerBed),
            AsItLies(SaleSign, 2, 2, () =>
                Sign(
                    new Model()
                        .Cylinder(default, .33, .1, Gold)
                        .Ring((0, .1, 0), .25, .025, Orange)
                        .Cutout((0, .1, 0), Outline.Star(.17), .05, Butter, pitch: 90),
                    Teal,
                    pitch: -90
                )
            ),
            AsItLies(WaitingSign, 2, 2, () =>
                Sign(Hourglass(), Orange).Add(Props.Bucket(Soil), (.5, 0, -.45), scale: 1.4)
            ),
            AsItLies(ReadySign, 3, 3, () =>
                Sign(new Model().Cutout(default, Outline.Star(.38), .12, Gold, .05), Coral).Add(Balloons())
            ),
        ];

    /// <summary>
    /// Copies the placed entry with its turning set to fixed; the entries above all pass through
    /// here.
    /// </summary>
    static ArtEntry AsItLies(string key, int tilesX, int tilesY, Func<Model> build) =>
        ArtEntry.Placed(key, tilesX, tilesY, build) with
        {
            Turning = Turning.Fixed,
        };

    static Model Hedge() =>
        new Model()
            .Box(default, (.5, .3, 1.04), Cream, .04)
            .AddAt(Line(2, (0, .52, -.19), (0, .52, .19)), Foliage(.33, Forest, Blossom(.1, Blush), 4));

    static Model FlowerBed()
    {
        // The soil starts at .1 and is .08 high, so its top, at .18, shows just above the cream
        // box's .16 and leaves that box as a rim.
        var bed = new Model().Box(default, (1.8, .16, .66), Cream, .08).Box((0, .1, 0), (1.62, .08, .48), Soil);
        // Colours alternate by index, and turns of 0, 70, 140 and 210 degrees keep the four like
        // clumps from looking the same.
        foreach (var (i, at) in Line(4, (-.6, .24, 0), (.6, .24, 0)).Index())
            bed.Add(Foliage(.4, Leaf, Blossom(.19, i % 2 == 0 ? Coral : Sun, Snow), 6), at, yaw: i * 70, scale: .58);
        return bed;
    }

    /// <summary>A board on two posts, turned to the camera, with an emblem on it.</summary>
    static Model Sign(Model emblem, uint frame, double pitch = 0)
    {
        // The cream panel is set .04 forward so that it stands proud of the frame, and the emblem
        // sits before it at .53, about half the board's 1.05 height. An emblem modelled lying
        // flat, like the coin, needs a pitch of -90 to face outward.
        var board = new Model()
            .Box(default, (1.3, 1.05, .12), frame, .1)
            .Box((0, .1, -.04), (1.1, .85, .1), Cream, .08)
            .Add(emblem, (0, .53, -.12), pitch: pitch);
        // Only the board leans by 18 degrees; the posts stay upright, and the 45 degree turn is
        // applied to the whole sign afterwards.
        var posts = new Model().Box((.42, 0, .12), (.12, .9, .12), DarkWood).Add(Tuft(Lime), (.5, 0, -.05));
        return new Model().Add(new Model().AddPair(posts).Add(board, (0, .55, -.05), pitch: 18), yaw: 45);
    }

    /// <summary>
    /// Two cones meet at a neck of radius .03 around height 0, the lower one coloured and the upper
    /// one glass. Halving the depth last flattens all the parts alike, so that the emblem fits the
    /// board.
    /// </summary>
    static Model Hourglass() =>
        new Model()
            .Cone((0, -.27, 0), .2, .03, .28, Sun)
            .Cone(default, .03, .2, .27, Glass)
            .Cylinder((0, -.33, 0), .25, .07, DarkWood)
            .Cylinder((0, .26, 0), .25, .07, DarkWood)
            .Scaled((1, 1, .5));

    static Model Balloons()
    {
        var balloons = new Model();
        // Each string starts at half its balloon's sideways offset, so it leans outward: the first
        // runs from (-.3, .8, .375) up to (-.6, 2, .75).
        foreach (
            var (top, colour) in new (Xyz, uint)[]
            {
                ((-.6, 2, .75), Sun),
                ((.75, 2.1, -.5), Lilac),
                ((.85, 1.65, -.8), Teal),
            }
        )
            balloons.Limb((top.X * .5, .8, top.Z * .5), top, .012, Snow).Egg(top, (.22, .27, .22), Paint.Shiny(colour));
        return balloons;
    }
}
