using static Solvane.Art.Palette;

namespace Solvane.Art;

/// <summary>What each suite's guest leaves as a thank-you, and the lotus of the suites' HUD button.</summary>
sealed class SuitePresents : IArtFamily
{
    public IEnumerable<ArtEntry> Entries =>
        [
            ArtEntry.Icon("present_0", Basket, new(28, 16)),
            ArtEntry.Icon("present_1", Shell, new(30, 12)),
            ArtEntry.Icon("present_2", Casket, new(28, 16)),
            ArtEntry.Icon("flower_premium", Lotus, new(34, 0)),
        ];

    /// <summary>A wicker basket with a rolled towel, a little bottle and a hibiscus.</summary>
    static Model Basket() =>
        new Model()
            .Taper(default, (.9, .42, .66), (1, 1.08), Paint.Planks(Straw, Axis.X, 7), .08)
            .Ring((0, .42, 0), .48, .05, Wood)
            .Limb((-.42, .44, 0), (.42, .44, 0), .035, Wood)
            .Egg((-.16, .52, .05), (.28, .13, .13), Paint.Dots(Snow, Blush, 3))
            .Egg((.18, .5, -.08), (.22, .12, .12), Mint)
            .Cylinder((.28, .42, .16), .08, .26, Paint.Shiny(Lilac))
            .Ball((.28, .71, .16), .05, Gold)
            .Add(Props.Bow(Coral), (-.3, .62, .2), yaw: 20, scale: .55);

    /// <summary>A silver clam, opened on a pearl as big as a plum.</summary>
    static Model Shell()
    {
        var half = new Model().Egg((0, 0, .36), (.46, .09, .38), Steel);
        var shell = new Model()
            .Add(half, (0, .1, -.36))
            .Add(half, (0, .16, -.4), pitch: -78)
            .Ring((0, .1, 0), .42, .025, Paint.Shiny(Ice))
            .Ball((0, .27, .1), .17, Paint.Shiny(Snow))
            .Ball((.26, .22, .22), .06, Paint.Shiny(Blush));
        return new Model().Add(shell, yaw: 180);
    }

    /// <summary>A gold casket with a velvet lid and a red ribbon.</summary>
    static Model Casket() =>
        new Model()
            .Box(default, (.9, .46, .66), Gold, .07)
            .Box((0, .46, 0), (.96, .2, .72), Paint.Shiny(Berry), .08)
            .Box(default, (.14, .67, .74), Paint.Shiny(Red), .02)
            .Box((0, .2, .34), (.18, .16, .04), Paint.Shiny(Butter), .02)
            .Add(Props.Bow(Paint.Shiny(Red)), (0, .66, 0), yaw: 45, scale: .8);

    /// <summary>A golden lotus on a cushion, the sign of the premium suites.</summary>
    static Model Lotus()
    {
        // Each petal leans out from the middle, the inner ring more upright than the outer.
        var petal = new Model().Add(
            new Model().Egg((0, .22, 0), (.12, .22, .06), Paint.Shiny(Blush)),
            (0, .1, .14),
            pitch: 38
        );
        var inner = new Model().Add(
            new Model().Egg((0, .2, 0), (.1, .2, .05), Paint.Shiny(Coral)),
            (0, .12, .07),
            pitch: 18
        );
        return new Model()
            .Egg((0, .06, 0), (.5, .1, .5), Paint.Dots(Lilac, Mauve, 3))
            .AddAround(8, petal)
            .AddAround(6, inner, start: 30)
            .Ball((0, .3, 0), .09, Gold);
    }
}
