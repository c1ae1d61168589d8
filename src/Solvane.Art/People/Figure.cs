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

    readonly FigureLook look;
    readonly Posture posture;
    readonly Costume costume;
    readonly uint skin;
    readonly double shoulders;

    Figure(FigureLook look, Posture posture)
    {
        (this.look, this.posture, skin, shoulders) = (look, posture, Wardrobe.SkinOf(look), look.IsMale ? .165 : .14);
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
    }

    bool IsRobed => look.Outfit is Outfit.Robe or Outfit.PremiumRobe;

    public static Model Build(FigureLook look, Posture posture) => new Figure(look, posture).Whole();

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

    Model Whole()
    {
        var upper = Torso()
            .Add(Arm(posture.LeftArm, null))
            .Add(Arm(posture.RightArm, posture.Holding).Scaled((-1, 1, 1)));
        var head = Head.Of(look, costume, posture.Expression).Extended().Add(posture.Wearing ?? new());
        upper.Add(
            new Model().Add(head, (0, Head.Radius * .92, 0)),
            (0, NeckHeight, 0),
            posture.HeadTurn,
            posture.ChinUp,
            posture.HeadTilt
        );
        var body = Hips()
            .Add(Leg(posture.LeftLeg))
            .Add(Leg(posture.RightLeg).Scaled((-1, 1, 1)))
            .Add(upper, yaw: posture.Twist, pitch: -posture.Lean);
        return new Model().Add(body, (0, HipHeight + posture.Rise, 0), pitch: posture.Recline);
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

    Model Hips()
    {
        var (cloth, cut) = costume.Bottoms;
        var hips = new Model();
        if (cut is Legwear.Shorts or Legwear.Trousers || posture.IsSeated)
            return hips.Box((0, -.08, 0), (look.IsMale ? .305 : .28, .16, .24), cloth, .075);
        var (length, flare) =
            cut == Legwear.LongSkirt ? (.39, .24)
            : IsRobed ? (.29, .215)
            : (.26, .22);
        return hips.Add(
            new Model()
                .Cone((0, .07 - length, 0), flare, look.IsMale ? .155 : .142, length, cloth)
                .Scaled((1, 1, posture.Recline > 45 ? .62 : .92))
        );
    }

    Model Leg(LimbAngles angles)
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
        var leg = new Model()
            .Limb(default, (0, -Thigh, 0), .062, skin, .054)
            .Add(lower, (0, -Thigh, 0), pitch: -angles.Bend);
        if (cut == Legwear.Shorts)
            leg.Cone((0, -Thigh * .85, 0), .076, .072, Thigh * .85, cloth, .02);
        else if (cut == Legwear.Trousers || posture.IsSeated)
            leg.Limb(default, (0, -Thigh, 0), .074, cloth, .068);
        return new Model().Add(
            leg,
            (.074, 0, 0),
            pitch: angles.Swing * (cut == Legwear.LongSkirt && !posture.IsSeated ? .6 : 1),
            roll: angles.Spread
        );
    }

    Model Arm(LimbAngles angles, Model? held)
    {
        var (cloth, sleeves, _) = costume.Shirt;
        var lower = new Model()
            .Limb(default, (0, -Forearm, 0), .041, skin, .036)
            .Ball((0, -Forearm - .02, 0), .047, skin)
            .Add(held ?? new(), (0, -Forearm - .03, 0));
        var arm = new Model().Limb(default, (0, -UpperArm, 0), .047, skin, .041);
        if (sleeves == Sleeves.Long)
        {
            arm.Limb(default, (0, -UpperArm, 0), .058, cloth, .052);
            lower.Cone((0, -Forearm + .025, 0), IsRobed ? .064 : .05, .051, Forearm - .02, cloth, .015);
        }
        else if (sleeves == Sleeves.Short)
            arm.Limb(default, (0, -.06, 0), .06, cloth, .058);
        return new Model().Add(
            arm.Add(lower, (0, -UpperArm, 0), -angles.Turn, angles.Bend),
            (shoulders + .015, ShoulderHeight - .01, 0),
            pitch: angles.Swing,
            roll: angles.Spread
        );
    }
}
