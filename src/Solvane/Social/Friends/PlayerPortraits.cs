using Solvane.Art;

namespace Solvane;

/// <summary>
/// A face of a player's own, the same on every client: chosen from the wardrobe by the player's id. Duravo, whom the
/// story shows, wears her own face wherever she appears as a player (a buyer at the stall, a host, a sender).
/// </summary>
public static class PlayerPortraits
{
    public static Sprite For(string id) =>
        People.Portrait(id == CognitoEntry.duravoID ? Cast.Look("duravo_character") : LookOf(id));

    public static FigureLook LookOf(string id)
    {
        var hash = StableHash(id);
        int Pick(int shift) => (int)((hash >> shift) & 0xFF);
        return new FigureLook
        {
            IsMale = (hash & 1) == 1,
            Skin = Pick(1),
            Outfit = Outfit.Clothes,
            Top = Pick(8),
            Bottom = Pick(12),
            Hair = Pick(16),
            Eyebrows = Pick(20),
            Eyes = Pick(24),
            EyeColour = Pick(28),
            Lips = Pick(32),
            LipColour = Pick(36),
            Nose = Pick(40),
            Ears = Pick(44),
            HasStyledHair = ((hash >> 48) & 1) == 1,
            HasLipstick = ((hash >> 49) & 3) == 0,
        };
    }

    /// <summary>FNV-1a, so that a face does not change between runs as string hashes do.</summary>
    static ulong StableHash(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }
}
