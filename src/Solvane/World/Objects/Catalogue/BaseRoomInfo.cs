using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>Anything that can stand on the island, as authored in <c>content/catalogue</c>.</summary>
public partial class BaseRoomInfo
{
    /// <summary>The object's identity in saves, quests and tables.</summary>
    public string Tag = "Info";
    public SolvaneArea Area = SolvaneArea.Field;

    /// <summary>Objects of one type share a construction site, and so a footprint.</summary>
    public BuildDummyType dummyType = BuildDummyType.NoDummy;

    /// <summary>The name of the <c>RotatableObject</c> class that a placed copy gets.</summary>
    [JsonPropertyName("controller")]
    public string roomController = "";

    /// <summary>Tiles along x and y when facing north or south.</summary>
    public int[] Tiles = [1, 1];

    /// <summary>Clients may walk over it.</summary>
    public bool Passable;

    /// <summary>Where clients stand or lie, when facing north.</summary>
    public List<ObjectSpot> Spots = [];
    public bool availableInVisitingMode;
    public bool UsesCollectables;
    public bool multiple;

    /// <summary>Never sold: the shop lists it only while a copy is in storage.</summary>
    [JsonPropertyName("onlyStored")]
    public bool RotatableOnlyStored;

    [JsonPropertyName("category")]
    public ShopCategory shopCategory;

    [JsonPropertyName("subcategory")]
    public ShopSubcategory shopSubcategory = ShopSubcategory.Default;

    /// <summary>How many may stand on the island, by the level from which that holds.</summary>
    public SortedDictionary<int, int> Limits = [];

    [JsonIgnore]
    public Vector2 CameraOffset;

    /// <summary>Where placing starts; (0, 0) is the middle of the view.</summary>
    [JsonIgnore]
    public Vector2i DefaultBuildPosition;

    /// <summary>The key of its model.</summary>
    public string Art => Tag;
    public Vector2i Size => new(Tiles[0], Tiles[1]);
    public IReadOnlyList<MaxAmountOnLevelInfo> MaxAmountOnLVL =>
        [.. Limits.Select(limit => new MaxAmountOnLevelInfo(limit.Value, limit.Key))];

    /// <summary>The term of its name.</summary>
    public string ShopTitle => $"BUILDINGS/{Tag.ToUpperInvariant()}";

    public virtual Vector2i SizeFor(Rotation rotation) =>
        rotation is Rotation.East or Rotation.West ? new(Tiles[1], Tiles[0]) : Size;

    /// <summary>How many copies a level allows; 0 when no limit has begun.</summary>
    public int GetMaxAmountOnLvl(int level) => Limits.LastOrDefault(limit => limit.Key <= level).Value;

    public override string ToString() => Tag;
}

public readonly record struct MaxAmountOnLevelInfo(int Amount, int Level);

/// <summary>A tile of a footprint with a use: <paramref name="Id"/> is 0 for the door, 4 for the treatment place, 7 for a bed.</summary>
public sealed record ObjectSpot(int Id, int X, int Y);

public enum BuildDummyType
{
    Storage,
    TreatmentRoom,
    ProductionDevice,
    Solvane3xRoom,
    SolvaneVipRoom,
    Solvane2xRoom,
    RelaxRoom,
    NoDummy,
    Decoration,
    RemovableDecoration,
    Bridge,
}
