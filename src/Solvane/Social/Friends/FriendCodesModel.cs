using CloudTables;

namespace Solvane;

/// <summary>A friend code and the save that owns it. Only the friend-code service writes these rows.</summary>
[Table("FriendCodes")]
public sealed class FriendCodesModel
{
    /// <summary>Codes are upper case and at least this long.</summary>
    public const int MinimumLength = 6;

    [HashKey]
    public string code = "";
    public string SaveID = "";

    public bool IsWellFormed =>
        code.Length >= MinimumLength && code.All(c => c is >= 'A' and <= 'Z' or >= '0' and <= '9') && SaveID != "";
}
