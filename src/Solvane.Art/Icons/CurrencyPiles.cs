using static Solvane.Art.ArtEntry;
using static Solvane.Art.CommonIcons;

namespace Solvane.Art;

/// <summary>Many coins or diamonds at once, for level-up gifts, offers and explanation pages; and the island events' token.</summary>
sealed class CurrencyPiles : IArtFamily
{
    const double CoinThickness = .13;

    public IEnumerable<ArtEntry> Entries =>
        [
            Icon("coin_pile", CoinPile),
            Icon("diamond_pile", DiamondPile),
            Icon("coin_box", CoinBox),
            Icon("token", Token, ViewAngle.Front),
            .. Enumerable.Range(1, PackSizes).Select(size => Icon($"coin_pack_{size}", () => CoinPack(size))),
            .. Enumerable.Range(1, PackSizes).Select(size => Icon($"diamond_pack_{size}", () => DiamondPack(size))),
        ];

    /// <summary>The shop's packs grow from a few pieces to a brimming crate.</summary>
    const int PackSizes = 6;

    static readonly (double X, double Z)[] PackSpots =
    [
        (0, 0),
        (-.34, .16),
        (.34, .14),
        (-.18, -.3),
        (.22, -.32),
        (0, .4),
    ];

    static Model CoinPack(int size)
    {
        if (size == PackSizes)
            return CoinBox().Add(Stack(2), (.42, 0, -.36), scale: .7).Add(Stack(3), (-.46, 0, -.3), scale: .7);
        var pack = new Model();
        for (var i = 0; i < size; i++)
            pack.Add(Stack(1 + size - i / 2), (PackSpots[i].X, 0, PackSpots[i].Z), scale: .85);
        return pack.Add(Coin(), (.06, .4, -.56), roll: -12, scale: .72);
    }

    static Model DiamondPack(int size)
    {
        var pack = new Model().Add(Diamond(), (0, 0, .05), scale: .7 + size * .06);
        for (var i = 1; i < size; i++)
            pack.Add(Diamond(), (PackSpots[i].X * 1.2, 0, PackSpots[i].Z), roll: (i % 2 == 0 ? 1 : -1) * 20, scale: .5);
        return size == PackSizes ? pack.Add(Diamond(), (0, .55, -.1), pitch: 20, scale: .55) : pack;
    }

    /// <summary>A coral medal with a sun-yellow star, so that it is never taken for a coin.</summary>
    static Model Token() =>
        new Model()
            .Rod((0, 0, -.05), (0, 0, .06), .46, Paint.Shiny(Coral), .04)
            .Ring((0, 0, -.05), .4, .06, Paint.Shiny(Lighter(Coral, .35)), pitch: 90)
            .Add(Star(Sun), (0, 0, -.08), scale: .62);

    /// <summary>Three short stacks, and one coin standing up in front to show its face.</summary>
    static Model CoinPile()
    {
        var pile = new Model().Add(Stack(4), (.26, 0, .2)).Add(Stack(3), (-.3, 0, .12)).Add(Stack(2), (-.02, 0, -.22));
        return pile.Add(Coin(), (.08, .46, -.5), roll: -14, scale: .85);
    }

    static Model DiamondPile() =>
        new Model()
            .Add(Diamond(), (0, 0, .05))
            .Add(Diamond(), (-.46, 0, -.1), roll: 22, scale: .62)
            .Add(Diamond(), (.46, 0, -.08), roll: -18, scale: .58)
            .Add(Diamond(), (.05, .05, -.45), pitch: 70, scale: .45);

    /// <summary>A crate brimming with coins.</summary>
    static Model CoinBox()
    {
        const double size = .8;
        var top = size * .9;
        return Props
            .Crate(size)
            .Add(Stack(2), (-.14, top, .1), scale: .8)
            .Add(Stack(3), (.16, top, -.02), scale: .8)
            .Add(Coin(), (-.05, top + .33, -.22), roll: 10, scale: .7);
    }

    static Model Stack(int coins)
    {
        var stack = new Model();
        for (var i = 0; i < coins; i++)
            stack.Add(Coin(), (i % 2 * .03, CoinThickness * (i + .5), 0), pitch: 90, yaw: i * 37);
        return stack;
    }
}
