namespace Solvane.Art;

/// <summary>The one jointed figure that everybody on the island is made from. It stands on the origin, 1.3 units tall, and faces -z.</summary>
sealed class Figure
{
    public const double HipHeight = .45;

    /// <summary>People, and the rooms built to their measure, are this much larger in the world than their models.</summary>
    public const double WorldScale = 1.25;

    const double Thigh = .19,
        Shin = .19,
        UpperArm = .15,
        Forearm = .135,
        ShoulderHeight = .3,
        NeckHeight = .37;

    /// <summary>Enough for the people of a few rooms and passers-by, who are drawn in one pose after another.</summary>
    const int Remembered = 48;

    static readonly Remembered<FigureLook, Figure> known = new(Remembered);

    readonly FigureLook look;
    readonly Costume costume;
    readonly uint skin;
    readonly double shoulders;

    // The parts that no pose changes, built once for all of this look's frames and kept as they are: a pose only
    // places them. Each is what the pose's own building added at that point, so the solids come out the same.
    readonly Model torso,
        upperArm,
        lowerArm,
        thigh,
        lowerLeg;
    readonly Model? thighCover,
        seatedThighCover;

    /// <summary>The hips, standing or seated, and upright or reclined; built when first wanted.</summary>
    readonly Model?[] hips = new Model?[4];

    /// <summary>The head placed on the neck, for each expression; built when first wanted.</summary>
    readonly Model?[] heads = new Model?[Enum.GetValues<Expression>().Length];

    Figure(FigureLook look)
    {
        (this.look, skin, shoulders) = (look, Wardrobe.SkinOf(look), look.IsMale ? .165 : .14);
        var own = Wardrobe.CostumeOf(look);
        costume = look.Outfit switch
        {
            Outfit.Robe => Robed(own, Snow, look.IsMale ? Sky : 0xFF9BAE),
            Outfit.PremiumRobe => Robed(own, look.IsMale ? Navy : Plum, Sun),
            Outfit.Swimwear => new(
                own.Hairdo,
                new(look.IsMale ? skin : own.Shirt.Cloth, Sleeves.None),
                new(look.IsMale ? Blue : own.Shirt.Cloth, Legwear.Shorts)
            ),
            _ => own,
        };
        torso = Torso();
        (upperArm, lowerArm) = (UpperArmPart(), LowerArmPart(null, Make));
        (thigh, lowerLeg) = (new Model(1).Limb(default, (0, -Thigh, 0), .062, skin, .054), LowerLegPart());
        (thighCover, seatedThighCover) = (ThighCover(isSeated: false), ThighCover(isSeated: true));
    }

    bool IsRobed => look.Outfit is Outfit.Robe or Outfit.PremiumRobe;

    /// <summary>A new model of someone in a posture, which may be added to.</summary>
    public static Model Build(FigureLook look, Posture posture) => Of(look).Whole(posture, lend: false);

    /// <summary>
    /// Someone in a posture for the one picture being set up: the posed parts are lent by <see cref="LentModels"/>, so
    /// nothing may keep the model beyond that picture. It has room for one more part, such as a towel round them.
    /// </summary>
    public static Model Lent(FigureLook look, Posture posture) => Of(look).Whole(posture, lend: true);

    /// <summary>The figure of a look, built once for all the frames of its poses.</summary>
    static Figure Of(FigureLook look) => known.Of(look, look, static wanted => new Figure(wanted));

    /// <summary>Where the centre of the head is in a posture.</summary>
    public static Vector3 HeadOf(Posture posture) =>
        Vector3.Transform(
            new(0, (float)(NeckHeight + Head.Radius), 0),
            Model.Placing((0, HipHeight + posture.Rise, 0), pitch: posture.Recline - posture.Lean)
        );

    static Costume Robed(Costume own, uint cloth, uint trim) =>
        new(own.Hairdo, new(cloth, Sleeves.Long), new(cloth, Legwear.Skirt))
        {
            OnBody = new Model()
                .AddPair(
                    new Model()
                        .Pipe([(.04, .35, .06), (.075, .345, -.05), (.05, .25, -.112), (0, .11, -.122)], .027, trim)
                        .Limb((0, .07, -.14), (.05, -.05, -.165), .02, trim)
                )
                .Add(new Model().Ring(default, .14, .026, trim).Scaled((1, 1, .86)), (0, .07, 0))
                .Ball((0, .07, -.14), .034, trim),
        };

    /// <param name="lend">Whether the posed parts are lent for one picture: see <see cref="Lent"/>.</param>
    Model Whole(Posture posture, bool lend)
    {
        var make = lend ? Lend : Make;
        Model Mirrored(Model side) => lend ? side.ScaledLent((-1, 1, 1)) : side.Scaled((-1, 1, 1));

        // The torso is placed as a part rather than copied piece by piece: it is the largest of the parts, and a copy
        // of its pieces for each frame was a quarter of what building the frame left on the heap.
        var upper = make(4)
            .Add(torso, Matrix4x4.Identity)
            .Add(Arm(posture.LeftArm, null, make))
            .Add(Mirrored(Arm(posture.RightArm, posture.Holding, make)));
        upper.Add(HeadOn(posture, make), (0, NeckHeight, 0), posture.HeadTurn, posture.ChinUp, posture.HeadTilt);
        var body = make(4)
            .AddPiecesOf(Hips(posture))
            .Add(Leg(posture.LeftLeg, posture.IsSeated, make))
            .Add(Mirrored(Leg(posture.RightLeg, posture.IsSeated, make)))
            .Add(upper, yaw: posture.Twist, pitch: -posture.Lean);
        return (lend ? LentModels.Take(2) : new Model()).Add(
            body,
            (0, HipHeight + posture.Rise, 0),
            pitch: posture.Recline
        );
    }

    static readonly Func<int, Model> Make = static capacity => new(capacity),
        Lend = LentModels.Take;

    /// <summary>The head, raised to sit on the neck.</summary>
    Model HeadOn(Posture posture, Func<int, Model> make)
    {
        static Model OnNeck(Model head, Func<int, Model> make) => make(1).Add(head, (0, Head.Radius * .92, 0));
        if (posture.Wearing is { } wearing)
        {
            var head = Head.Of(look, costume, posture.Expression);
            return OnNeck(make(head.PieceCount + 1).AddPiecesOf(head).Add(wearing), make);
        }
        return Kept(ref heads[(int)posture.Expression], (figure: this, posture.Expression), static wanted =>
            OnNeck(Head.Of(wanted.figure.look, wanted.figure.costume, wanted.Expression), Make)
        );
    }

    /// <summary>A part kept in a slot of this figure's, built by the first frame that wants it.</summary>
    static Model Kept<T>(ref Model? slot, T wanted, Func<T, Model> build)
    {
        var part = Volatile.Read(ref slot);
        if (part is null)
            Volatile.Write(ref slot, part = build(wanted));
        return part;
    }

    Model Torso()
    {
        var shirt = costume.Shirt;
        var waist = look.IsMale ? .29 : .26;
        var torso = new Model()
            .Taper((0, -.02, 0), (waist, .38, .225), (shoulders * 2, .215), shirt.Cloth, .095)
            .Cylinder((0, .33, 0), .055, .09, skin);
        if (shirt.Collar is { } collar)
            torso
                .AddPair(
                    new Model().Add(
                        new Model().Egg(default, (.062, .036, .022), collar),
                        (.052, .315, -.092),
                        pitch: 28,
                        roll: 28
                    )
                )
                .Ball((0, .23, -.11), .014, collar)
                .Ball((0, .15, -.112), .014, collar);
        else if (!IsRobed)
            torso.Egg((0, .325, -.045), (.075, .055, .06), skin);
        if (look.Bag is { } bag)
        {
            var leather = Wardrobe.Pick([Straw, Coral], bag);
            torso
                .Pipe(
                    [
                        (.17, .05, -.07),
                        (.05, .19, -.115),
                        (-.09, .345, -.07),
                        (-.09, .345, .07),
                        (.05, .19, .115),
                        (.17, .05, .07),
                    ],
                    .012,
                    DarkWood
                )
                .Box((.2, -.11, 0), (.08, .16, .2), leather)
                .Ball((.243, -.01, 0), .018, Gold);
        }
        return torso.Add(costume.OnBody ?? new());
    }

    Model Hips(Posture posture)
    {
        var (isSeated, isReclined) = (posture.IsSeated, posture.Recline > 45);
        return Kept(
            ref hips[(isSeated ? 2 : 0) + (isReclined ? 1 : 0)],
            (figure: this, isSeated, isReclined),
            static wanted => wanted.figure.HipsPart(wanted.isSeated, wanted.isReclined)
        );
    }

    Model HipsPart(bool isSeated, bool isReclined)
    {
        var (cloth, cut) = costume.Bottoms;
        var hips = new Model();
        if (cut is Legwear.Shorts or Legwear.Trousers || isSeated)
            return hips.Box((0, -.08, 0), (look.IsMale ? .305 : .28, .16, .24), cloth, .075);
        var (length, flare) =
            cut == Legwear.LongSkirt ? (.39, .24)
            : IsRobed ? (.29, .215)
            : (.26, .22);
        return hips.Add(
            new Model()
                .Cone((0, .07 - length, 0), flare, look.IsMale ? .155 : .142, length, cloth)
                .Scaled((1, 1, isReclined ? .62 : .92))
        );
    }

    Model LowerLegPart()
    {
        var (cloth, cut) = costume.Bottoms;
        var isBarefoot = look.Outfit == Outfit.Swimwear;
        var shoe =
            isBarefoot ? skin
            : IsRobed ? costume.Shirt.Cloth.Colour
            : Wardrobe.ShoesOf(look);
        var lower = new Model()
            .Limb(default, (0, -Shin, 0), .054, skin, .044)
            .Egg((0, -Shin - .028, -.03), (.058, .044, .092), shoe);
        if (cut == Legwear.Trousers)
            lower.Limb(default, (0, -Shin + .05, 0), .066, cloth, .06);
        return lower;
    }

    /// <summary>Shorts or trousers over the thigh, or a skirt that a seated figure's thighs press out; null for none.</summary>
    Model? ThighCover(bool isSeated)
    {
        var (cloth, cut) = costume.Bottoms;
        if (cut == Legwear.Shorts)
            return new Model(1).Cone((0, -Thigh * .85, 0), .076, .072, Thigh * .85, cloth, .02);
        if (cut == Legwear.Trousers || isSeated)
            return new Model(1).Limb(default, (0, -Thigh, 0), .074, cloth, .068);
        return null;
    }

    Model Leg(LimbAngles angles, bool isSeated, Func<int, Model> make)
    {
        var cover = isSeated ? seatedThighCover : thighCover;
        var leg = make(cover is null ? 2 : 3).AddPiecesOf(thigh).Add(lowerLeg, (0, -Thigh, 0), pitch: -angles.Bend);
        if (cover is not null)
            leg.AddPiecesOf(cover);
        return make(1)
            .Add(
                leg,
                (.074, 0, 0),
                pitch: angles.Swing * (costume.Bottoms.Cut == Legwear.LongSkirt && !isSeated ? .6 : 1),
                roll: angles.Spread
            );
    }

    Model UpperArmPart()
    {
        var (cloth, sleeves, _) = costume.Shirt;
        var arm = new Model().Limb(default, (0, -UpperArm, 0), .047, skin, .041);
        if (sleeves == Sleeves.Long)
            arm.Limb(default, (0, -UpperArm, 0), .058, cloth, .052);
        else if (sleeves == Sleeves.Short)
            arm.Limb(default, (0, -.06, 0), .06, cloth, .058);
        return arm;
    }

    /// <param name="held">In the hand, built round the grip with the forearm pointing down.</param>
    Model LowerArmPart(Model? held, Func<int, Model> make)
    {
        var (cloth, sleeves, _) = costume.Shirt;
        var lower = make(0).Limb(default, (0, -Forearm, 0), .041, skin, .036).Ball((0, -Forearm - .02, 0), .047, skin);
        if (held is not null)
            lower.Add(held, (0, -Forearm - .03, 0));
        if (sleeves == Sleeves.Long)
            lower.Cone((0, -Forearm + .025, 0), IsRobed ? .064 : .05, .051, Forearm - .02, cloth, .015);
        return lower;
    }

    Model Arm(LimbAngles angles, Model? held, Func<int, Model> make)
    {
        var arm = make(upperArm.PieceCount + 1)
            .AddPiecesOf(upperArm)
            .Add(held is null ? lowerArm : LowerArmPart(held, make), (0, -UpperArm, 0), -angles.Turn, angles.Bend);
        return make(1).Add(arm, (shoulders + .015, ShoulderHeight - .01, 0), pitch: angles.Swing, roll: angles.Spread);
    }
}
