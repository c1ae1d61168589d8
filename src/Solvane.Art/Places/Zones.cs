/*
 * Builds the scenes for three outlying zones from one shared layout. Each entry passes Yard a
 * ground colour, a model that Sample takes from the art library and a harvest paint, then adds one
 * prop of its own in the front corner at +x, which Yard leaves free.
 */
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>A small scene for each outlying zone: it marks the zone and pictures it in its popup.</summary>
sealed class Zones : IArtFamily
{
    public IEnumerable<ArtEntry> Entries =>
        [
            Landmarks.Fixed("orchard", 3, 3, _ =>
                Yard(0xA9D875, Sample("LemonTree"), Paint.Shiny(Orange)).Add(Ladder(), (.85, 0, -.35), pitch: 18)
            ),
            Landmarks.Fixed("saltZone", 3, 3, _ => Yard(Linen, Sample("SeaSalt"), Snow).Add(Sack(Snow), (.8, 0, -.7))),
            Landmarks.Fixed("clayZone", 3, 3, _ =>
                Yard(0xE2B896, Sample("MineralClay"), Paint.Shiny(Clay)).Add(Plants.Pot(), (.8, 0, -.7), scale: 1.2)
            ),
        ];

    /// <summary>
    /// The key must exist in the art library. The lookup sits inside each entry's lambda, so
    /// listing Entries doesn't trigger it.
    /// </summary>
    static Model Sample(string key) => ArtLibrary.Entry(key).Build(new());

    /// <summary>
    /// One paint colours both the barrow's load and the ball on the sign, so they match.
    /// </summary>
    static Model Yard(uint ground, Model feature, Paint harvest) =>
        new Model()
            .Box(default, (2.3, .05, 2.3), ground, .4)
            .Add(feature, (.3, .03, .3), scale: .82)
            .Add(Barrow(harvest), (-.45, .05, -.68), yaw: 90)
            .Add(Signpost(new Model().Ball(default, .13, harvest)), (-.78, .05, .45), yaw: 60);

    /// <summary>
    /// The load lies at .45, just above the tray's rim at .2 + .24 = .44.
    /// </summary>
    static Model Barrow(Paint load) =>
        new Model()
            .Taper((0, .2, 0), (.36, .24, .5), (.52, .7), Teal)
            .AddAt(Disc(9, .2, .45), new Model().Ball(default, .09, load))
            .Add(Wheel(.14, DarkWood), (0, .16, -.35), yaw: 90)
            .AddPair(
                new Model()
                    .Limb((.1, .18, -.3), (.2, .38, .6), .025, Wood)
                    .Limb((.16, .25, .22), (.17, .02, .25), .025, Wood)
            );

    static Model Ladder() =>
        new Model()
            .AddPair(new Model().Box((.15, 0, 0), (.045, 1.2, .045), PaleWood))
            .AddAt(Line(5, (0, .18, 0), (0, 1.05, 0)), new Model().Box(default, (.3, .04, .04), PaleWood));
}
