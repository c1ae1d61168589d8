using static Solvane.Art.ArtEntry;

namespace Solvane.Art;

/// <summary>The signs of the social screens: the Facebook tile and a friend to add.</summary>
sealed class SocialIcons : IArtFamily
{
    public IEnumerable<ArtEntry> Entries =>
        [Icon("facebook", Facebook, ViewAngle.Front), Icon("add_friend", AddFriend, ViewAngle.Front)];

    /// <summary>A blue tile with a white f.</summary>
    static Model Facebook() =>
        new Model()
            .Box((0, -.42, 0), (.84, .84, .22), Paint.Shiny(Blue), .16)
            .Box((.06, -.3, -.12), (.13, .66, .06), Paint.Shiny(Snow), .05)
            .Pipe([(.06, .22, -.14), (.1, .3, -.14), (.26, .3, -.14)], .065, Paint.Shiny(Snow))
            .Box((.06, .02, -.12), (.38, .1, .06), Paint.Shiny(Snow), .04);

    /// <summary>Two friends and a plus.</summary>
    static Model AddFriend() =>
        new Model()
            .Add(CommonIcons.Pawn(Teal, 0xA86B45, Ink), (.1, 0, .2))
            .Box((-.3, .25, -.1), (.36, .1, .1), Paint.Shiny(0x58C45A), .04)
            .Box((-.3, .25, -.1), (.1, .36, .1), Paint.Shiny(0x58C45A), .04);
}
