using CloudTables;

namespace Solvane;

/// <summary>
/// A request for help with one spent plant, in "HelpRequest" under its owner: open until a friend helps, then kept
/// until the owner's game replants the plant and deletes it.
/// </summary>
[Table("HelpRequest")]
public sealed class HelpRequest
{
    const int LongestId = 200;

    /// <summary>The helper; empty until someone has helped.</summary>
    public string ByWhom = "";

    public bool helped;

    /// <summary>The plant's id in decimal digits.</summary>
    [RangeKey]
    public string PlaceID = "";

    /// <summary>The helper's public save, read after a query; never written.</summary>
    [NotStored]
    public PublicSaveModel? user;

    [HashKey]
    public string UserID = "";

    /// <summary>Another player may have written it: it must be this owner's, and name a plant and a helper plainly.</summary>
    public bool IsSoundFor(string owner) =>
        UserID == owner
        && PlaceID is { Length: > 0 and <= 20 }
        && PlaceID.All(char.IsAsciiDigit)
        && ByWhom.Length <= LongestId
        && !ByWhom.Any(char.IsControl);
}
