using System.Globalization;
using CloudTables;

namespace Solvane;

/// <summary>
/// One gift in "Gift", kept under its receiver. It carries nothing: the receiver draws what is inside when opening it.
/// </summary>
[Table("Gift")]
public sealed class GiftModel
{
    const int LongestId = 200;

    [HashKey]
    public string TargetSaveID = "";

    /// <summary>The sender's clock at sending, as text; only ever compared.</summary>
    [RangeKey]
    public string ID = "";

    /// <summary>The sender.</summary>
    public string SaveID = "";

    public bool IsThankYouGift;

    public static string IdAt(double unixSeconds) => unixSeconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Another player wrote it: it must be addressed to this save and name itself and its sender plainly.</summary>
    public bool IsSoundFor(string receiver) =>
        TargetSaveID == receiver
        && ID is { Length: > 0 and <= LongestId }
        && SaveID.Length <= LongestId
        && !SaveID.Any(char.IsControl);

    public override string ToString() => $"{TargetSaveID},{ID},{SaveID},{(IsThankYouGift ? "True" : "False")}";
}
