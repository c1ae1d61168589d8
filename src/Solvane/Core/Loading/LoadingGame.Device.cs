namespace Solvane;

public sealed partial class LoadingGame
{
    /// <summary>The built-in game version: what saves are written with and what the server's version is compared to.</summary>
    public const string version = "80";
    public const string ApplicationVersion = "1.0.0";

    const int LOW_SPEC_RAM_CHECK = 1024;
    const string ID_TAG = "Id";
    const int SupportCodePieceLength = 3;

    public static bool IsLowSpecDevice => Host.MemoryMegabytes <= LOW_SPEC_RAM_CHECK;

    /// <summary>A short form of the identity that a player can read out.</summary>
    public static string GenerateSupportCode(string identity) =>
        identity.Split(':') is [_, var guid, ..]
            ? string.Concat(guid.Split('-').SelectMany(piece => piece.Take(SupportCodePieceLength)))
            : "";
}
