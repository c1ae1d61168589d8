/*
 * Builds hair as solids round the centre of a head that faces -z. Of looks a finished model up by
 * hairdo, styling and sex, and Build makes the ones it lacks: Style gives the shape, then beard,
 * moustache and flower are added to it. Locks and moustache are laid on with Head.OnFace and so
 * follow the skin, while the larger masses stand at fixed places. What Of returns is shared, so a
 * caller adds it to a model of its own.
 */
namespace Solvane.Art;

/// <summary>Hair, built round the centre of the head.</summary>
static class Hairstyles
{
    /// <summary>Enough for every hairdo of the lists, worn styled or not.</summary>
    const int Remembered = 96;

    /// <summary>
    /// The key holds the two traits that Build reads from a look. If Build came to read another, it
    /// would have to join the key, or guests would get hair built for someone else. The lists have
    /// 18 hairdos for each sex, so styled or not they come to 72 keys.
    /// </summary>
    static readonly Remembered<(Hairdo, bool IsStyled, bool IsMale), Model> hairs = new(Remembered);

    /// <summary>
    /// The hair of a look, built once for everyone who wears it so, in every expression: guests share hairdos, and
    /// hair is up to a third of a head. Not to be added to.
    /// </summary>
    public static Model Of(Hairdo hairdo, FigureLook look) =>
        hairs.Of((hairdo, look.HasStyledHair, look.IsMale), (hairdo, look), static wanted =>
            Build(wanted.hairdo, wanted.look)
        );

    static Model Build(Hairdo hairdo, FigureLook look)
    {
        // One paint serves hair, beard and moustache, so styling lightens and glosses them
        // together.
        var hair = new Paint(
            look.HasStyledHair ? Lighter(hairdo.Colour, .06) : hairdo.Colour,
            Gloss: look.HasStyledHair ? .3f : .07f
        );
        var model = Style(hairdo.Style, hair);
        if (hairdo.HasBeard)
            model
                .Egg((0, -.175, -.075), (.175, .115, .135), hair)
                .AddPair(new Model().Limb((.228, -.04, -.05), (.14, -.17, -.09), .035, hair, .06));
        // A beard brings a moustache with it. This half lies at y -.088, between the nose at -.058
        // and the mouth at -.115.
        if (hairdo.HasBeard || hairdo.HasMoustache)
            model.AddPair(
                new Model().OnFace(new Model().Egg(default, (.046, .016, .018), hair), .04, -.088, roll: -10)
            );
        if (look.HasStyledHair && !look.IsMale)
            model.Add(Flower(Coral));
        return model;
    }

    /// <summary>A flower tucked in above the left temple.</summary>
    public static Model Flower(uint petal) => new Model().Add(Plants.Blossom(.085, petal), (.2, .16, -.19), -18, -75);

    static Model Style(HairStyle style, Paint hair)
    {
        // The cap reaches .297 up and .32 back, past the head's .245, but forward only to .052 -
        // .268 = -.216, so the face comes through at -.245. Swept, Parted, Fringe and Curled add
        // to this one model and return it, so a style calls one of them, once.
        var cap = new Model().Egg((0, .035, .052), (.282, .262, .268), hair);
        Model Lock(double width, double height) => new Model().Egg(default, (width, height, .06), hair);
        Model Swept() =>
            cap.OnFace(Lock(.16, .072), -.06, .172, roll: 20).OnFace(Lock(.1, .058), .155, .145, roll: -48);
        Model Parted() => cap.AddPair(new Model().OnFace(Lock(.135, .062), .122, .158, roll: -38));
        Model Fringe() =>
            cap.OnFace(Lock(.075, .075), 0, .165)
                .AddPair(
                    new Model().OnFace(Lock(.07, .08), .105, .155, roll: 14).OnFace(Lock(.05, .09), .2, .09, roll: 14)
                );
        // Curls low on the front would cover the face and are left out: a point at (0, .1, -.2)
        // fails both tests, while (0, .25, -.2) passes as a fringe.
        Model Curled(int count, double radius, double size) =>
            cap.AddAt(
                Cap(count, (0, .07, .05), radius, -.45).Where(at => at.Y > .19 || at.Z > -.03),
                new Model().Ball(default, size, hair)
            );
        Model Tied(Xyz at, double pitch = 0) => new Model().Ring(at, .062, .022, Coral, pitch);

        // Each spike of Spiky runs outward from its point to 1.35 times as far from the centre,
        // plus a fixed shift: (0, .28, .02) ends at (.02, .398, .007). Shaved has no arm of its
        // own and takes the last one, a thin shell .019 above the crown that does without the cap.
        return style switch
        {
            HairStyle.Bun => Swept().Ball((0, .34, .08), .12, hair).Add(Tied((0, .28, .07))),
            HairStyle.Bob => Fringe()
                .Egg((0, -.05, .1), (.29, .2, .22), hair)
                .AddPair(new Model().Egg((.245, -.06, 0), (.075, .17, .13), hair)),
            HairStyle.Long => Parted()
                .Egg((0, -.14, .14), (.27, .3, .16), hair)
                .AddPair(new Model().Limb((.235, .02, -.02), (.225, -.27, 0), .06, hair, .075)),
            HairStyle.Ponytail => Swept()
                .Pipe(Bend((0, .22, .25), (.06, .3, .46), (.1, -.14, .38), 4), .095, hair, .04)
                .Add(Tied((0, .21, .25), 50)),
            HairStyle.Curls => Curled(44, .27, .1),
            HairStyle.Pigtails => Fringe()
                .AddPair(
                    new Model()
                        .Pipe(Bend((.27, .05, .08), (.4, 0, .08), (.34, -.22, .04), 3), .085, hair, .04)
                        .Ball((.27, .1, .02), .04, Sun)
                ),
            HairStyle.Braid => Parted()
                .AddAt(
                    Bend((.21, -.13, .04), (.23, -.24, -.08), (.14, -.42, -.07), 4),
                    new Model().Ball(default, .06, hair)
                )
                .Ball((.125, -.48, -.07), .032, Coral),
            HairStyle.Pixie => Swept()
                .OnFace(Lock(.05, .1), -.21, .07, roll: -10)
                .Egg((-.04, .24, -.02), (.17, .09, .17), hair),
            HairStyle.TwinBuns => Parted().AddPair(new Model().Ball((.2, .27, .06), .105, hair)),
            HairStyle.Crop => cap.OnFace(Lock(.17, .05), 0, .185),
            HairStyle.Quiff => cap.Limb((-.07, .235, -.16), (.09, .26, -.13), .085, hair, .07)
                .Egg((0, .26, -.02), (.17, .085, .2), hair),
            HairStyle.Parted => cap.OnFace(Lock(.16, .06), -.04, .19, roll: 12)
                .OnFace(Lock(.07, .045), .17, .15, roll: -45),
            HairStyle.Spiky => Cap(13, (0, .04, .02), .24, .5)
                .Aggregate(cap, (spiky, at) => spiky.Limb(at, at * 1.35 + (.02, .02, -.02), .07, hair, .018)),
            HairStyle.ShortCurls => Curled(60, .235, .062),
            HairStyle.TopKnot => cap.Ball((0, .32, .1), .085, hair),
            _ => new Model().Egg((0, .022, .03), (.266, .242, .246), hair),
        };
    }
}
