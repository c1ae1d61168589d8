using CloudTables;

namespace Solvane;

/// <summary>A like, kept under the player who likes: <see cref="SaveID"/> is the liked player.</summary>
[Table("FollowingList2")]
public sealed class FollowingModel
{
    [HashKey]
    public string MeSaveID = "";

    [RangeKey]
    public string SaveID = "";
}

/// <summary>The same like, kept under the liked player: <see cref="SaveID"/> is the one who likes.</summary>
[Table("FollowersList2")]
public sealed class FollowerModel
{
    [HashKey]
    public string MeSaveID = "";

    [RangeKey]
    public string SaveID = "";
}
