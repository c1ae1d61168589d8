/*
 * Builds one symbol model per method, each seen from the front, which is -z. Some are drawn from
 * scratch, while others enlarge shared pieces from Props and Plants, such as the pebbles, bucket,
 * steam, lotus and blossom. Symmetrical signs build one half and mirror it with AddPair. Mask also
 * uses the Cucumber slice made here.
 */
namespace Solvane.Art;

/// <summary>The sign of each treatment, about a unit tall: it tops the room and is its symbol in the interface.</summary>
static class Emblems
{
    /// <summary>
    /// The pile is .305 tall before scaling and about .76 after it, so the lotus at .74 is set
    /// slightly into the top stone. Its pitch tips the flower towards the viewer.
    /// </summary>
    public static Model Stones() =>
        new Model().Add(Props.Pebbles(Slate), scale: 2.5).Add(Plants.Lotus(.3), (0, .74, 0), pitch: -18);

    /// <summary>
    /// One half holds a handle on the left and a blade that slants to the right. Mirroring it makes
    /// the blades cross near the middle, where the rivet covers them at .52.
    /// </summary>
    public static Model Scissors() =>
        new Model()
            .AddPair(
                new Model()
                    .Cutout((0, 0, .02), [(-.1, .34), (.02, .34), (.3, 1.02), (.06, .74)], .05, Steel)
                    .Ring((-.2, .19, 0), .15, .05, Paint.Shiny(Coral), pitch: 90)
            )
            .Ball((0, .52, -.03), .055, Gold);

    /// <summary>
    /// The collar starts inside the bottle and the cap inside the collar, so the stack has no gaps;
    /// it ends at 1.03. The heart is placed on the front by a fixed depth, which must follow if the
    /// bottle's depth changes.
    /// </summary>
    public static Model Polish(uint colour = Berry) =>
        new Model()
            .Taper(default, (.66, .5, .42), (.46, .34), Paint.Shiny(colour), .14)
            .Cylinder((0, .48, 0), .13, .08, Gold)
            .Cone((0, .55, 0), .125, .08, .48, Paint.Shiny(Cream))
            .Cutout((0, .25, -.19), Outline.Heart(.1), .04, Snow);

    public static Model Foot()
    {
        // The ball of the foot is a flat egg, and the limb narrows slightly from it down to the
        // heel.
        var foot = new Model()
            .Egg((0, .54, 0), (.25, .24, .1), Peach)
            .Limb((-.05, .45, .04), (0, .17, .04), .16, Peach, .15);
        // Toes follow a curve over the top of the foot, and each is .012 smaller than the one
        // before, starting from .1 at the big toe.
        foreach (var (i, toe) in Bend((.17, .88, 0), (-.12, .95, 0), (-.29, .72, 0), 4).Index())
            foot.Ball(toe, .1 - i * .012, Peach);
        // The glass balls float beside the foot as bubbles, clear of its outline.
        return foot.Ball((.36, .3, 0), .1, Glass).Ball((-.34, .2, 0), .075, Glass).Ball((.42, .52, 0), .06, Glass);
    }

    /// <summary>
    /// The open stick is grouped so that it can lean by 8 degrees as a whole, while its cap stands
    /// upright beside it.
    /// </summary>
    public static Model Lipstick() =>
        new Model()
            .Add(
                new Model()
                    .Cylinder(default, .2, .42, Paint.Shiny(Plum))
                    .Cylinder((0, .4, 0), .17, .2, Gold)
                    .Limb((0, .6, 0), (.03, .95, 0), .135, Paint.Shiny(Red), .1),
                (-.14, 0, 0),
                roll: 8
            )
            .Cylinder((.28, 0, .05), .18, .46, Gold);

    /// <summary>
    /// The short limb in front runs over the rim and down the side as a drip. The spatula starts
    /// inside the wax and leans to the right.
    /// </summary>
    public static Model WaxPot() =>
        new Model()
            .Egg((0, .3, 0), (.42, .32, .42), Paint.Shiny(Coral))
            .Ring((0, .54, 0), .3, .06, Cream)
            .Cylinder((0, .5, 0), .3, .12, Gold)
            .Limb((.1, .57, -.33), (.1, .32, -.42), .055, Gold)
            .Add(new Model().Box(default, (.16, .62, .04), PaleWood, .07), (.04, .48, 0), roll: -24);

    /// <summary>
    /// A blossom faces upward when built, so a pitch of -85 turns it to face the front, where it
    /// sits on the candle's band.
    /// </summary>
    public static Model ScentedCandle() =>
        new Model()
            .Cylinder(default, .3, .56, Lilac, .06)
            .Ring((0, .24, 0), .3, .035, Cream)
            .Limb((0, .72, 0), (0, .96, 0), .11, Flame, .02)
            .Add(Plants.Blossom(.17, Snow), (0, .25, -.33), pitch: -85);

    /// <summary>
    /// The duck is built facing straight ahead, so eyes and wings can be mirrored, and only then
    /// turned by 40 degrees to show its side. Turning it earlier would break the symmetry.
    /// </summary>
    public static Model Duck() =>
        new Model().Add(
            new Model()
                .Egg((0, .28, 0), (.34, .28, .42), Gold)
                .Ball((0, .7, -.18), .24, Gold)
                .Egg((0, .65, -.43), (.13, .05, .12), Orange)
                .Limb((0, .33, .28), (0, .52, .46), .14, Gold, .04)
                .AddPair(
                    new Model()
                        .Ball((.13, .77, -.355), .035, Ink)
                        .Egg((.3, .32, .03), (.08, .15, .24), Paint.Shiny(0xFFB92E))
                ),
            yaw: 40
        );

    /// <summary>
    /// A slice measures about .143 with its rind once scaled by 2.1. Set .16 from the middle, the
    /// two don't touch.
    /// </summary>
    public static Model Mask() =>
        new Model()
            .Egg((0, .46, 0), (.39, .46, .2), Mint)
            .Dome((0, .7, .02), .35, .32, Snow)
            .Pipe(Bend((-.1, .25, -.175), (0, .15, -.17), (.1, .25, -.175), 4), .026, Coral)
            .AddPair(new Model().Add(Cucumber(), (.16, .5, -.19), scale: 2.1));

    /// <summary>
    /// Wings and feelers are made for one side and mirrored. The upper wing rolls upwards by 36
    /// degrees and the lower one downwards by 40. The smaller spots are shifted to -z so that they
    /// show on the wings' front.
    /// </summary>
    public static Model Butterfly() =>
        new Model()
            .Limb((0, .2, -.04), (0, .7, -.04), .06, Cocoa, .075)
            .AddPair(
                new Model()
                    .Add(
                        new Model().Egg(default, (.3, .22, .06), Lime).Egg((.06, 0, -.04), (.14, .1, .04), Butter),
                        (.28, .68, 0),
                        roll: 36
                    )
                    .Add(
                        new Model().Egg(default, (.22, .16, .06), Teal).Egg((.04, 0, -.04), (.09, .07, .04), Mint),
                        (.21, .29, 0),
                        roll: -40
                    )
                    .Limb((.02, .74, -.04), (.1, .98, -.04), .015, Cocoa, .028)
            );

    /// <summary>
    /// Doubled, the water's surface is at .46, so the ladle's handle starts just below it and rises
    /// out over the rim. The steam has a fixed phase of .5, which freezes its two puffs at ages of
    /// .25 and .75.
    /// </summary>
    public static Model SaunaPail() =>
        new Model()
            .Add(Props.Bucket(Paint.Shiny(Water)), scale: 2)
            .Limb((0, .4, 0), (.42, .85, 0), .04, DarkWood)
            .Add(Props.Steam(.5, .6, puffs: 2), (-.1, .52, 0), scale: 1.1);

    public static Model Shell()
    {
        var shell = new Model().Box((0, .04, 0), (.4, .16, .14), Peach, .06);
        // Seven ribs fan out 17 degrees apart, to 51 on each side. The square shortens the outer
        // ones evenly, from .7 in the middle to .565, which rounds the shell's edge. Odd negative
        // numbers leave -1, which also counts as not even, so colours alternate across the middle.
        for (var i = -3; i <= 3; i++)
            shell.Add(
                new Model().Limb((0, .05, 0), (0, .7 - .015 * i * i, 0), .04, i % 2 == 0 ? Peach : Blush, .125),
                (0, .1, 0),
                roll: i * 17
            );
        return shell.Ball((0, .2, -.2), .17, Paint.Shiny(Snow));
    }

    /// <summary>A slice, facing the front.</summary>
    public static Model Cucumber() =>
        new Model()
            .Rod(default, (0, 0, -.015), .058, Paint.Fade(0xF0FBD0, 0xC4EA92, Axis.Outward, .05))
            .Ring((0, 0, -.008), .058, .01, Leaf, pitch: 90);
}
