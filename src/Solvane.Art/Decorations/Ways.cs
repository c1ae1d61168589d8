/*
 * Supplies the art for one-tile paths, fences and walls as a list of keys, each with a function
 * that builds its model. Plain makes the entry for a fence or wall, and Path builds on Plain by
 * marking the entry as flat and walked on. The builders share helpers for slabs, borders, posts
 * and caps, and stack parts by starting each at the height where the one below ends.
 */
namespace Solvane.Art;

/// <summary>The paths that guests walk on, and the fences and walls that a player lines them with, one tile each.</summary>
sealed class Ways : IArtFamily
{
    public IEnumerable<ArtEntry> Entries =>
        [
            Path("decoPath7", SteppingStones),
            Plain("woodenFenceSmall", () => Props.Fence(1, Wood).Add(Posts(Wood, .56))),
            Plain("woodenFenceCorner", WoodenCorner),
            Path("stone_road", () => Paving(Paint.Tiles(Stone, Slate, 3.2)).Add(Border(Slate))),
            Path("boardwalk", Boardwalk),
            Path("pavement_path", () => Paving(Paint.Tiles(Linen, Sand, 2)).Add(Border(Straw))),
            Plain("bamboo_fence", BambooFence),
            Plain("white_fence", () => Props.Fence(1, Snow, .6).Add(Posts(Snow, .66)).Add(Caps(Snow, .66))),
            Path("mosaic_path", Mosaic),
            Plain("stone_wall", StoneWall),
            Path("valentine_tile", () =>
                Paving(Paint.Tiles(Blush, Snow, 2))
                    .Cutout((0, .06, 0), Outline.Heart(.26), .03, Paint.Shiny(Coral), .015, pitch: 90)
            ),
        ];

    static ArtEntry Plain(string key, Func<Model> build) => ArtEntry.Placed(key, 1, 1, build);

    static ArtEntry Path(string key, Func<Model> build) => Plain(key, build) with { IsWalkedOn = true, IsFlat = true };

    static Model Paving(Paint face) => new Model().Box(default, (.98, .05, .98), face, .03);

    /// <summary>
    /// The strip's outer side is at .46 + .03 = .49, half of the slab's .98, so the two end flush;
    /// at .07 high it stands .02 above the slab.
    /// </summary>
    static Model Border(uint colour) => new Model().AddPair(new Model().Box((.46, 0, 0), (.06, .07, .98), colour, .02));

    static Model SteppingStones()
    {
        var stones = new Model().Box(default, (.98, .02, .98), Paint.Mottle(Sand, Linen, 7), .01);
        foreach (
            var (i, at) in new Xyz[] { (-.25, 0, -.25), (.22, 0, -.2), (-.2, 0, .24), (.25, 0, .26), (0, 0, 0) }.Index()
        )
            stones.Cylinder(at, .15 + .04 * Noise(i), .05, i % 2 == 0 ? Stone : Pebble, .025, 7);
        return stones;
    }

    static Model Boardwalk()
    {
        // The later heights depend on this box: it ends at .02 + .07 = .09, where the strips lie,
        // and they end at .095, where the studs go.
        var walk = new Model().Box((0, .02, 0), (.98, .07, .98), Paint.Planks(PaleWood, Axis.X, 6), .02);
        foreach (var x in new[] { -.3, .3 })
            walk.Box((x, .09, 0), (.04, .005, .9), Wood, .002);
        return walk.AddAt(Corners(.4, .095, .4), new Model().Ball(default, .018, Slate));
    }

    static Model Mosaic()
    {
        var path = Paving(Paint.Tiles(Cream, Linen, 4));
        uint[] colours = [Teal, Sky, Coral, Sun];
        // The remainder shares four colours among eight pieces: 0 and 4 are Teal, 1 and 5 Sky, and
        // so on.
        foreach (var (i, at) in Circle(8, .3, .05).Index())
            path.Box(at, (.1, .02, .1), Paint.Shiny(colours[i % colours.Length]), .02);
        return path.Cylinder((0, .05, 0), .12, .02, Paint.Shiny(Teal), .01, 8).Ball((0, .07, 0), .05, Paint.Shiny(Sun));
    }

    static Model Posts(uint colour, double height) =>
        new Model().AddAt([(-.44, 0, .03), (.44, 0, .03)], new Model().Box(default, (.09, height, .09), colour, .03));

    /// <summary>
    /// Takes the same height as Posts and repeats its offsets, so that each ball sits on top of a
    /// post; change both together.
    /// </summary>
    static Model Caps(uint colour, double height) =>
        new Model().AddAt([(-.44, height, .03), (.44, height, .03)], new Model().Ball(default, .055, colour));

    static Model WoodenCorner()
    {
        var fence = Props.Fence(.92, Wood);
        return new Model()
            .Add(fence, (-.02, 0, .41))
            .Add(fence, (.41, 0, -.02), yaw: 90)
            .Box((.42, 0, .42), (.1, .58, .1), Wood, .03)
            .Box((-.46, 0, .42), (.08, .52, .08), Wood, .03)
            .Box((.42, 0, -.46), (.08, .52, .08), Wood, .03);
    }

    static Model BambooFence()
    {
        var canes = new Model();
        foreach (var (i, at) in Line(8, (-.44, 0, 0), (.44, 0, 0)).Index())
            canes.Cylinder(at, .05, .62 + .1 * Noise(i), Paint.Planks(0xC9D77A, Axis.Y, 4), .05);
        // Rails run on both sides of the canes: .04 + .025 = .065 reaches past the canes' radius
        // of .05, so they stay visible.
        foreach (var y in new[] { .2, .5 })
            canes.Limb((-.48, y, -.04), (.48, y, -.04), .025, Straw).Limb((-.48, y, .04), (.48, y, .04), .025, Straw);
        return canes;
    }

    /// <summary>
    /// The coping starts at .52 and ends at .6, where the foliage sits; being .4 deep on a .34
    /// wall, it overhangs by .03 on each side.
    /// </summary>
    static Model StoneWall() =>
        new Model()
            .Box(default, (1, .52, .34), Paint.Courses(Stone, Pebble, 4), .06)
            .Box((0, .52, 0), (1, .08, .4), Slate, .04)
            .Add(Plants.Tuft(Lime, .18), (.32, 0, -.2))
            .Add(Plants.Foliage(.09, Leaf, null, 0), (-.3, .6, 0));
}
