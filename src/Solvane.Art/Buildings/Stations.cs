/*
 * Draws five stations with a server behind the counter, and a fountain of falling drops. A
 * station's own method builds the counter, its goods, the back wall and the sign; Station then
 * adds the server and two stools and sets the whole on a plinth. Goods are small models built at
 * the origin, then placed and scaled, so one cup or bottle can serve both as stock and as a large
 * sign. The server's pose and the fountain's drops follow the phase in ModelState, while the
 * station methods take no state and build the same parts for any frame.
 */
using static Solvane.Art.Architecture;
using static Solvane.Art.Plants;
using static Solvane.Art.Props;

namespace Solvane.Art;

/// <summary>The bars and kiosks that earn coins, each with someone behind the counter, and the wishing fountain.</summary>
sealed class Stations : IArtFamily
{
    /// <summary>
    /// Where the goods stand. Counter derives its body and its top from this, so they move
    /// together.
    /// </summary>
    const double CounterHeight = .58;

    /// <summary>
    /// The entries come from Building with its front-only turning, and the "with" after it adds the
    /// loop and the variants without touching that.
    /// </summary>
    public IEnumerable<ArtEntry> Entries =>
        [
            Station(
                "green_bar",
                Leaf,
                new()
                {
                    Skin = 2,
                    Hair = 3,
                    Top = 5,
                    Bottom = 6,
                },
                GreenBar
            ),
            Station(
                "coffee_kiosk",
                DarkWood,
                new()
                {
                    IsMale = true,
                    Skin = 3,
                    Hair = 14,
                    Top = 7,
                },
                CoffeeKiosk
            ),
            Station(
                "juice_bar",
                Orange,
                new()
                {
                    Skin = 1,
                    Hair = 4,
                    Top = 6,
                },
                JuiceBar
            ),
            Station(
                "snack_bar",
                Red,
                new()
                {
                    IsMale = true,
                    Hair = 8,
                    Top = 9,
                },
                SnackBar
            ),
            Station(
                "champagne_bar",
                Navy,
                new()
                {
                    Hair = 9,
                    Top = 8,
                    HasLipstick = true,
                    Ears = 1,
                },
                ChampagneBar
            ),
            Building("cash_fountain", 2, 2, WishingFountain) with
            {
                Loop = ArtLoop.Always,
                Variants = [ArtVariant.Working],
            },
        ];

    /// <summary>
    /// The build function must return a new model on each call, as the server and stools are added
    /// to that very model; a shared one would gain more of them with each state drawn. OnPlinth
    /// comes last so that they are lifted too. A plot of 3 tiles is 2.4 units wide, so the plinth
    /// of 2.34 leaves .03 free on each side.
    /// </summary>
    static ArtEntry Station(string key, uint accent, FigureLook server, Func<Model> build) =>
        Building(key, 3, 3, state =>
            build()
                .AddPerson(
                    server,
                    state.IsWorking ? FigurePose.Work : FigurePose.Stand,
                    state.Phase,
                    (0, .1, .05),
                    state.Facing is Facing.East or Facing.North ? 30 : -30
                )
                .AddPair(new Model().Add(Stool(accent), (.45, 0, -.9), scale: .9))
                .OnPlinth(2.34, 2.34, Decking(), accent)
        ) with
        {
            Loop = new(8, 1.6f),
            Variants = [ArtVariant.Working],
        };

    /// <summary>
    /// The body ends at .53 and the top covers .51 to .58, so they overlap by .02 and the goods
    /// stand on the upper face. The top juts out .08 at the ends and .06 at front and back.
    /// </summary>
    static Model Counter(Paint front, Paint top, Model left, Model right) =>
        new Model()
            .Box((0, 0, -.42), (1.8, CounterHeight - .05, .4), front)
            .Box((0, CounterHeight - .07, -.42), (1.96, .07, .52), top)
            .Add(left, (-.62, CounterHeight, -.42))
            .Add(right, (.62, CounterHeight, -.42));

    /// <summary>
    /// The wall's front face is at z = .83, and the shelf hangs before it at .72, behind the
    /// server.
    /// </summary>
    static Model BackWall(Paint paint, params uint[] stock) =>
        new Model().Box((0, 0, .9), (2, 1.6, .14), paint).Add(Shelf(1.7, stock), (0, .95, .72));

    /// <summary>
    /// The straw starts at .2, below the rim at .24, so it seems to stand in the drink.
    /// </summary>
    static Model Drink(uint colour) =>
        new Model()
            .Cone(default, .07, .1, .24, Paint.Shiny(colour), .02)
            .Ring((0, .24, 0), .095, .014, Snow)
            .Limb((0, .2, 0), (.07, .38, 0), .014, Coral);

    static Model Drinks(uint colour, uint other) =>
        new Model().Add(Drink(colour), (-.12, 0, 0)).Add(Drink(other), (.13, 0, -.05));

    /// <summary>
    /// A trellis takes the place of BackWall here, with the shelf hung at the same depth. The sign
    /// is an ordinary drink at 2.2 times its size, with its sprout set on the rim before scaling so
    /// that it grows along.
    /// </summary>
    static Model GreenBar() =>
        Counter(
                Paint.Planks(0xA9D160, Axis.X, 8),
                PaleWood,
                Drinks(Lime, Mint),
                new Model().Add(Basket(Paint.Shiny(Lime)), scale: .8)
            )
            .Add(Walls.Trellis(Snow)(2), (0, 0, .9))
            .Add(Shelf(1.6, Lime, Mint, Leaf), (0, .8, .72))
            .Add(Drink(Lime).Add(Sprout(), (-.06, .24, 0)), (0, 1.55, .85), scale: 2.2)
            .AddPair(new Model().Add(PottedFern(), (.75, 0, .3), scale: .85));

    static Model Sprout() => Rosette(3, .12, 40, width: .3);

    /// <summary>
    /// One cup is used at three sizes: .22 under the machine, .35 on the counter and full size as
    /// the sign. Changing it changes them together.
    /// </summary>
    static Model CoffeeKiosk()
    {
        var cup = new Model()
            .Cylinder(default, .42, .05, Snow)
            .Bowl((0, .03, 0), .33, .42, Paint.Shiny(Snow))
            .Cylinder((0, .36, 0), .29, .04, Paint.Stripes(Cocoa, Sand, Axis.Outward, 7))
            .Ring((.34, .28, 0), .11, .035, Snow, pitch: 90);
        // The body's front is at z = -.08, so the cup at -.15 stands out before it.
        var machine = new Model()
            .Box((0, 0, .05), (.42, .36, .26), Paint.Shiny(Red), .06)
            .Dome((0, .35, .05), .12, .1, Gold)
            .Add(cup, (0, 0, -.15), scale: .22);
        return Counter(Paint.Planks(Cocoa, Axis.X, 6), Cream, machine, new Model().Add(cup, scale: .35))
            .Add(BackWall(Paint.Courses(Linen, Sand, 6), Cocoa, Cream, Wood))
            .Add(Awning(2.16, .55, DarkWood), (0, 1.8, 1))
            .Add(cup, (0, 1.76, .72))
            .Add(Sack(Cocoa), (.8, 0, .3));
    }

    /// <summary>
    /// The sign is an orange slice of three discs. Each smaller disc starts .01 lower and is .02
    /// thicker, so it stands .01 proud on both faces; with equal thickness the faces would coincide
    /// and the rind could hide the flesh. The pitch of -80 tips the slice almost upright towards
    /// the front.
    /// </summary>
    static Model JuiceBar() =>
        Counter(Paint.Stripes(Orange, Butter, Axis.X, 3.3), Snow, Drinks(Orange, Coral), Pineapple())
            .Add(BackWall(Paint.Planks(Butter, Axis.X, 5), Orange, Red, Sun))
            .Add(
                new Model()
                    .Cylinder(default, .58, .16, Orange, .06)
                    .Cylinder((0, -.01, 0), .51, .18, Cream)
                    .Cylinder(
                        (0, -.02, 0),
                        .46,
                        .2,
                        Paint.Planks(0xFFB347, Axis.Around, 9) with
                        {
                            Other = Cream,
                            Glow = .4f,
                        }
                    ),
                (0, 1.8, 1),
                pitch: -80
            )
            .Add(Blade(.4, Leaf, .5), (.2, 2.3, .98), yaw: 90, pitch: -30)
            .AddPair(new Model().Add(Basket(Orange), (.78, 0, .3)));

    static Model Pineapple() =>
        new Model().Egg((0, .17, 0), (.14, .18, .14), Paint.Dots(Sun, Wood, 16)).Add(Rosette(6, .2, 66), (0, .31, 0));

    static Model SnackBar()
    {
        // The glaze has the same ring radius as the dough but is thinner and raised by .05. Its
        // top reaches .205 against .17, so it shows above, while its underside stays inside the
        // dough.
        var doughnut = new Model()
            .Ring(default, .32, .17, Wood)
            .Ring((0, .05, 0), .32, .155, Paint.Dots(Coral, Snow, 11).Polished());
        // Stacked from the plate up: the cake starts at .03, on the plate, and ends at .2, and the
        // cherry is sunk slightly into it.
        var cake = new Model()
            .Cylinder(default, .22, .03, Snow)
            .Cylinder((0, .03, 0), .17, .17, Paint.Stripes(Butter, Blush, Axis.Y, 12))
            .Ball((0, .23, 0), .045, Paint.Shiny(Red));
        // At a scale of .24 the dough is about .04 thick from its middle down, so the two lower
        // doughnuts at .04 rest on the counter and the third lies across them.
        return Counter(
                Paint.Stripes(Red, Snow, Axis.X, 3.3),
                Mint,
                cake,
                new Model().AddAt([(-.1, .04, 0), (.13, .04, 0), (0, .11, 0)], doughnut, .24)
            )
            .Add(BackWall(Mint, Red, Sun, Coral))
            .Add(Awning(2.16, .5, Red), (0, 1.8, 1))
            .Add(doughnut, (0, 2.2, .85), pitch: -72)
            .Add(Crate(.42), (-.78, 0, .3));
    }

    static Model ChampagneBar()
    {
        // The bowl spans .08 to .15 and the drink ends at .145, just under the rim. The tower in
        // ChampagneBar relies on the total height of .15 and the width of .15.
        var glass = new Model()
            .Cone(default, .05, .01, .03, Ice)
            .Cylinder(default, .01, .1, Ice)
            .Bowl((0, .08, 0), .075, .07, Ice, .012)
            .Cylinder((0, .13, 0), .062, .015, Paint.Glowing(Butter));
        // Body, shoulder and neck overlap a little so that no seam opens. The label's radius is
        // .005 larger than the body's, or it would be hidden inside.
        var bottle = new Model()
            .Cylinder(default, .18, .55, Paint.Shiny(Forest), .08)
            .Cone((0, .5, 0), .17, .07, .25, Paint.Shiny(Forest))
            .Limb((0, .72, 0), (0, .95, 0), .075, Gold)
            .Cylinder((0, .15, 0), .185, .22, Cream, .005);
        // Six glasses form a tower of three, two and one. A row is .15 higher, the height of a
        // glass, and shifted by .075, half its width, so a foot stands between two rims. Resize
        // the glass and these places must follow.
        return Counter(
                Paint.Planks(Navy, Axis.X, 6).Polished(),
                Gold,
                new Model().AddAt(
                    [(-.15, 0, 0), (0, 0, 0), (.15, 0, 0), (-.075, .15, 0), (.075, .15, 0), (0, .3, 0)],
                    glass
                ),
                new Model().Add(Bucket(Ice).Add(bottle, (0, .1, 0), roll: 12, scale: .5), scale: .8)
            )
            .Add(BackWall(Navy, Sun, Forest, Blush))
            .AddAt(Line(7, (-.9, 1.62, .85), (.9, 1.62, .85)), new Model().Ball(default, .07, Lamplight))
            .Add(bottle, (.15, 1.55, .95), roll: 20)
            .AddPair(new Model().Add(PottedFlowers(Snow, Sun), (.8, 0, .3), scale: .9));
    }

    /// <summary>
    /// Takes just the phase from the state.
    /// </summary>
    static Model WishingFountain(ModelState state)
    {
        var jet = new Model();
        for (var i = 0; i < 3; i++)
        {
            // Three drops share one path, a third apart. As the phase goes from 0 to 1, their ages
            // go from 0, 1/3, 2/3 to 1/3, 2/3, 1: each ends where the next began, and the oldest
            // gives way to a new one, so the loop has no jump.
            var age = (state.Phase + i) / 3;
            // A fall that speeds up with the square of the age. It starts at .78, the rim of the
            // bowl, and ends at .23 and .54 out, where the drop touches the water at .2.
            jet.Ball((0, .78 - .55 * age * age, .36 + .18 * age), .04, Paint.Glowing(Ice));
        }
        // The water fills the basin to .2 of its .28, and the coins lie at that level. The jet is
        // repeated six times round the middle, making 18 drops, and goes in through AddMoving
        // because it changes with the phase.
        return new Model()
            .Tube(default, .72, .72, .28, .1, Snow, 8)
            .Cylinder(default, .66, .2, Ripples(), sides: 8)
            .AddAt(Disc(8, .52, .2), new Model().Cylinder(default, .06, .015, Gold))
            .Cone(default, .2, .09, .6, Snow)
            .Bowl((0, .56, 0), .38, .22, Gold)
            .Cylinder((0, .7, 0), .32, .05, Ripples())
            .Cone((0, .7, 0), .1, .04, .2, Snow)
            .AddMoving(new Model().AddAround(6, jet))
            .Add(CommonIcons.Coin(), (0, 1.12, 0), scale: .5);
    }
}
