/*
 * Lists the wild plants, rocks and scenery as art entries with a single look each, without stages
 * or other state. Entries passes a key and a build function to Tree or Low; Tree enlarges the
 * model and lets it sway, Low leaves it as built. Two wide pieces skip both helpers to take a 2 by
 * 2 footprint. The builders below combine shared plant parts, and ShadeTree and Wildflowers are
 * public so that other art can use them.
 */
using static Solvane.Art.Plants;

namespace Solvane.Art;

/// <summary>What grows wild on the island: the obstacles that the player clears, and scenery that stays.</summary>
sealed class Wilderness : IArtFamily
{
    /// <summary>
    /// Handed to Sway by Tree alone, so one change here alters the movement of all entries made
    /// through it.
    /// </summary>
    const float Breeze = 1.3f;

    /// <summary>
    /// Whether something goes through Tree or Low decides its size as well as its movement:
    /// switching an entry from Low to Tree also makes it 15 percent larger.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Tree("removable_palm1", () => Palm()),
            Tree("removable_palm2", () => Palm(3.3, .55, Forest)),
            Tree("removable_palm3", () =>
                new Model()
                    .Add(Palm(2.6, .6), (.13, 0, 0))
                    .Add(Palm(1.8, .6, Forest, false), (-.16, 0, .05), yaw: 170, scale: .85)
            ),
            Tree("removable_palm4", () => Palm(2.1, .25).Add(Tuft(), (-.25, 0, -.2))),
            Tree("removable_tree1", () => ShadeTree(Leaf, null)),
            Tree("removable_tree2", () => ShadeTree(Forest, Blossom(.13, Coral, Butter))),
            Low("removable_rock1", () =>
                Boulder(.4).Add(Boulder(.16, Pebble, 1), (-.28, 0, -.27)).Add(Tuft(), (.26, 0, -.28))
            ),
            Low("removable_rock2", () =>
                new Model()
                    .Add(Boulder(.33, Slate, 3).Scaled((1, 1.9, 1)), (.08, 0, .08))
                    .Add(Boulder(.22, Stone, 2), (-.22, 0, -.18))
                    .Add(Boulder(.13, Pebble, 5), (.24, 0, -.3))
            ),
            Low("removable_rock3", () =>
                Boulder(.42, 0xD8C3A8, 4)
                    .Dome((0, .38, .02), .27, .1, Paint.Mottle(Lime, Leaf, 14))
                    .Add(Blossom(.09, Snow), (.05, .48, 0))
                    .Add(Tuft(), (-.3, 0, -.28))
            ),
            Low("removable_bush1", () => Bush(Coral, .45)),
            Low("removable_bush2", () => Bush(Sun, .45, Forest)),
            Low("removable_bush3", () =>
                Rosette(9, .52, 40, Forest, Leaf)
                    .Add(Rosette(6, .7, 72), yaw: 20)
                    .Limb((0, .3, 0), (0, .8, 0), .02, Leaf)
                    .Add(Lotus(.17, Orange), (0, .8, 0))
            ),
            Tree("scenery_banana", BananaPlant),
            Tree("scenery_bamboo", () => BambooClump(8, 2.4)),
            Tree("scenery_blossom_tree", () => ShadeTree(0xFFA9C0, Blossom(.12, Snow))),
            Low("scenery_grass", () =>
                Tuft(height: .32).Add(Tuft(Lime), (.25, 0, -.15)).Add(Tuft(Lime, .2), (-.2, 0, .22))
            ),
            Low("scenery_flowers", () => Wildflowers(Snow, Coral, Sun)),
            Low("scenery_reeds", Reeds),
            Low("scenery_lily", () =>
                LilyPad().Cylinder((.25, 0, .18), .14, .02, Leaf).Cylinder((-.2, 0, .24), .1, .02, Leaf)
            ),
            Low("scenery_starfish", () =>
                new Model()
                    .Cutout(
                        (0, .04, 0),
                        Outline.Star(.2, inner: .35),
                        .08,
                        Paint.Dots(Brick, Peach, 16),
                        .04,
                        pitch: 90
                    )
                    .Dome((.3, 0, .25), .12, .08, Paint.Planks(Blush, Axis.Around, 12))
            ),
            ArtEntry.Placed("scenery_boulders", 2, 2, () =>
                Boulder(.75, Stone, 1)
                    .Add(Boulder(.4, Slate, 2), (-.5, 0, -.5))
                    .Add(Boulder(.28, Pebble, 3), (.55, 0, -.6))
            ),
            ArtEntry.Placed("scenery_parasol", 2, 2, () =>
                Props
                    .Parasol(Coral, .9, 1.9)
                    .Add(Props.Lounger(Teal), (-.5, 0, -.1), scale: 1.2)
                    .Add(Props.Lounger(Teal), (.5, 0, -.1), scale: 1.2)
            ),
        ];

    /// <summary>
    /// The two side limbs end about .2 from the middle of a leaf clump, and the trunk ends inside
    /// the main crown, so the wood does not stick out. Move a clump and its limb together. A null
    /// blossom gives plain green leaves; otherwise the same blossom is used on all five clumps.
    /// </summary>
    public static Model ShadeTree(uint green, Model? blossom) =>
        new Model()
            .Cone(default, .24, .13, .25, DarkWood)
            .Pipe(Bend((0, .1, 0), (-.1, .7, 0), (.05, 1.5, 0), 3), .15, DarkWood, .1)
            .Limb((-.03, .8, 0), (-.45, 1.35, .25), .07, DarkWood)
            .Limb((0, .9, 0), (.35, 1.3, -.4), .07, DarkWood)
            .Add(Foliage(.8, green, blossom, 14), (.05, 1.95, .05))
            .Add(Foliage(.52, green, blossom, 6), (-.55, 1.55, .3))
            .Add(Foliage(.5, green, blossom, 6), (.5, 1.6, .5))
            .Add(Foliage(.45, green, blossom, 6), (-.45, 1.6, -.45))
            .Add(Foliage(.5, green, blossom, 6), (.38, 1.45, -.52));

    /// <summary>
    /// Needs at least one colour, since the remainder by a length of zero throws. The seven flowers
    /// take the colours in turn: with three given, the first is used three times and the others
    /// twice.
    /// </summary>
    public static Model Wildflowers(params uint[] colours)
    {
        var patch = new Model();
        foreach (var (i, at) in Disc(7, .36).Index())
        {
            // Noise from the index varies the stem's height above a base of .16, and the same
            // point is used for the stem's end and the blossom, so they meet.
            var head = at + (0, .16 + .14 * Noise(i), 0);
            patch
                .Add(Rosette(3, .14, 30), at, i * 50)
                .Limb(at, head, .012, Leaf)
                .Add(Blossom(.09, colours[i % colours.Length], Orange), head);
        }
        return patch;
    }

    /// <summary>
    /// The scale sits inside the build function, so sizes in Entries and in the builders are before
    /// enlargement: the banana's 1.2 trunk ends up 1.38 tall.
    /// </summary>
    static ArtEntry Tree(string key, Func<Model> build) =>
        ArtEntry.Placed(key, 1, 1, () => new Model().Add(build(), scale: 1.15)) with
        {
            Sway = Breeze,
        };

    static ArtEntry Low(string key, Func<Model> build) => ArtEntry.Placed(key, 1, 1, build);

    /// <summary>
    /// Both leaf rings start at 1.1, a little below the trunk's top at 1.2, which hides where they
    /// join. The upper ring is turned by 30 degrees, half the gap between the six lower leaves. The
    /// bunch of fruit is moved off centre to hang at the trunk's side.
    /// </summary>
    static Model BananaPlant() =>
        new Model()
            .Cone(default, .15, .08, 1.2, Paint.Planks(Olive, Axis.Around, 7))
            .Add(Rosette(6, 1.2, 38, width: .19), (0, 1.1, 0))
            .Add(Rosette(3, 1.1, 74, Lime, width: .17), (0, 1.1, 0), yaw: 30)
            .AddAround(7, new Model().Limb((0, 0, .06), (0, .18, .13), .04, Sun), (-.17, .72, -.17));

    static Model Reeds()
    {
        var reeds = Tuft(Leaf, .55);
        foreach (var (i, at) in Disc(4, .25).Index())
        {
            // The dark head starts exactly where the stalk ends, so both use this point. The
            // stalk's foot is at .4 of its distance from the middle, which makes the reeds lean
            // outwards.
            var top = at + (0, .65 + .3 * Noise(i), 0);
            reeds.Limb(at * .4, top, .014, Lime).Limb(top, top + (0, .14, 0), .04, DarkWood);
        }
        return reeds;
    }
}
