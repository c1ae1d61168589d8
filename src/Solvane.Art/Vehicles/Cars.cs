namespace Solvane.Art;

/// <summary>
/// The cars that drive along the island road, nose to -z. Only the body is coloured: windows, tyres, lights and trim
/// are pale or dark and of little colour, so that a car turned round the colour wheel keeps them as they are. A van's
/// luggage and surfboards are models of their own, drawn over its roof without the turn.
/// </summary>
sealed class Cars : IArtFamily
{
    /// <summary>The body's colour at no turn of the wheel.</summary>
    const uint Body = 0xEF4F5C;

    static readonly Paint Tyre = new(0x4A4450);
    static readonly Paint Hub = new(0xE9E6EC, Gloss: .6f);
    static readonly Paint Window = new(0xCFE0E6, Gloss: .7f);
    static readonly Paint Trim = new(0xF4F1F0, Gloss: .4f);
    static readonly Paint Headlight = Paint.Glowing(0xFFFBEE);
    static readonly Paint Taillight = new(0xE5D6D6, Glow: .4f);

    public IEnumerable<ArtEntry> Entries =>
        [
            Car("car_mini", Mini),
            Car("car_sedan", Sedan),
            Car("car_van", Van),
            Car("car_van_luggage", Luggage),
            Car("car_van_surfboards", Surfboards),
        ];

    static ArtEntry Car(string key, Func<Model> build) =>
        Architecture.Building(key, 2, 3, _ => build()) with
        {
            Turning = Turning.Full,
        };

    static Model Wheels(double track, double wheelbase, double radius) =>
        new Model().AddAt(
            [
                (-track / 2, radius, -wheelbase / 2),
                (track / 2, radius, -wheelbase / 2),
                (-track / 2, radius, wheelbase / 2),
                (track / 2, radius, wheelbase / 2),
            ],
            new Model().Limb((-.07, 0, 0), (.07, 0, 0), radius, Tyre).Limb((-.08, 0, 0), (.08, 0, 0), radius * .45, Hub)
        );

    /// <summary>Lights at the front (-z) and the back of a body of this width, length and height.</summary>
    static Model Lights(double width, double length, double height) =>
        new Model()
            .AddPair(new Model().Egg((width * .34, height, -length / 2), (.09, .06, .03), Headlight))
            .AddPair(new Model().Egg((width * .36, height, length / 2), (.07, .05, .03), Taillight))
            .Box((0, height - .12, -length / 2 - .01), (width * .8, .07, .05), Trim, .03)
            .Box((0, height - .12, length / 2 + .01), (width * .8, .07, .05), Trim, .03);

    static Model Mini() =>
        new Model()
            .Add(Wheels(.86, 1.02, .2))
            .Box((0, .17, 0), (.98, .34, 1.55), Paint.Shiny(Body), .16)
            .Taper((0, .51, .1), (.86, .4, 1.0), (.72, .76), Paint.Shiny(Body), .14)
            .Taper((0, .55, .1), (.88, .28, .92), (.74, .7), Window, .1)
            .Box((0, .9, .12), (.74, .05, .7), Paint.Shiny(Body), .05)
            .Add(Lights(.98, 1.55, .38));

    static Model Sedan() =>
        new Model()
            .Add(Wheels(.94, 1.3, .21))
            .Box((0, .18, 0), (1.04, .36, 1.9), Paint.Shiny(Body), .14)
            .Taper((0, .54, .12), (.92, .36, 1.06), (.78, .66), Paint.Shiny(Body), .12)
            .Taper((0, .57, .12), (.94, .26, 1.0), (.8, .6), Window, .08)
            .Box((0, .9, .14), (.78, .04, .62), Paint.Shiny(Body), .04)
            .Add(Lights(1.04, 1.9, .4));

    static Model Van() =>
        new Model()
            .Add(Wheels(1.0, 1.45, .23))
            .Box((0, .2, 0), (1.1, .42, 2.1), Paint.Shiny(Body), .14)
            .Box((0, .7, .2), (1.06, .62, 1.7), Paint.Shiny(Body), .16)
            .Box((0, .74, .16), (1.08, .3, 1.5), Window, .08)
            .Taper((0, .62, -.78), (1.02, .42, .5), (.96, .3), Window, .1)
            .Box((0, 1.02, .2), (.96, .06, 1.5), Paint.Shiny(Body), .04)
            .AddPair(new Model().Rod((.36, 1.08, -.45), (.36, 1.08, .85), .025, Trim))
            .Add(Lights(1.1, 2.1, .44));

    /// <summary>Suitcases strapped to the van's roof rack.</summary>
    static Model Luggage() =>
        new Model()
            .Box((-.18, 1.08, .1), (.44, .22, .56), new Paint(Palette.Wood), .06)
            .Box((.2, 1.08, .3), (.34, .18, .42), new Paint(Palette.Teal), .06)
            .Box((.05, 1.26, .2), (.4, .14, .36), new Paint(Palette.Sun), .05)
            .Limb((-.18, 1.31, -.05), (-.18, 1.31, .25), .02, new Paint(Palette.DarkWood));

    /// <summary>Two surfboards lying on the van's roof rack.</summary>
    static Model Surfboards() =>
        new Model()
            .Egg((-.2, 1.12, .2), (.16, .035, .8), Paint.Stripes(Palette.Snow, Palette.Coral, Axis.Z, 3))
            .Egg((.2, 1.16, .2), (.15, .035, .76), Paint.Stripes(Palette.Water, Palette.Snow, Axis.Z, 3));
}
