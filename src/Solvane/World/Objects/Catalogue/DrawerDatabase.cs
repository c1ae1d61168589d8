/*
 * Keeps the catalogue in three lists and answers lookups by scanning them anew on each call, so a
 * change to a list shows in the next answer. Find and GetObjectSize search all three lists, the
 * other lookups only what the shop sells. Questions about treatment rooms go through TreatRooms,
 * which RoomsAt narrows by level and gender.
 */
namespace Solvane;

/// <summary>The catalogue of everything that can stand on the island.</summary>
public sealed partial class DrawerDatabase
{
    /// <summary>What the build shop lists.</summary>
    public readonly List<ShopRoomInfo> DrawerItems = [];

    /// <summary>What is placed but never sold.</summary>
    public readonly List<BaseRoomInfo> AdditionalObjects = [];
    public readonly List<RemovableDecorationInfo> ObstacleObjects = [];

    /// <summary>The terms of the shop's categories and tabs, by their values.</summary>
    public readonly IReadOnlyList<string> ShopCategoryI2 = ["SHOP/CAT0", "SHOP/CAT1", "SHOP/CAT2", "SHOP/CAT3"];
    public readonly IReadOnlyList<string> ShopSubcategoryI2 = ["SHOP/SUB0", "SHOP/SUB1", "SHOP/SUB2", "SHOP/SUB3"];

    /// <summary>
    /// The order matters for a tag that occurs twice: lookups take the first match, so a sold
    /// object wins over an additional one, and that over an obstacle.
    /// </summary>
    public IEnumerable<BaseRoomInfo> All => DrawerItems.Concat(AdditionalObjects).Concat(ObstacleObjects);

    IEnumerable<TreatmentRoomInfo> TreatRooms =>
        DrawerItems.OfType<TreatmentRoomInfo>().Where(room => room.dummyType == BuildDummyType.TreatmentRoom);

    /// <summary>The record of a tag, whether it is sold or not.</summary>
    public BaseRoomInfo? Find(string tag) => All.FirstOrDefault(info => info.Tag == tag);

    /// <summary>
    /// The area must match as well as the tag, unlike in Find; otherwise the size is zero.
    /// </summary>
    public Vector2i GetObjectSize(string tag, SolvaneArea area, Rotation rotation) =>
        All.FirstOrDefault(info => info.Tag == tag && info.Area == area) is { } found
            ? GetObjectSizeFromShopInfo(found, rotation)
            : Vector2i.zero;

    /// <summary>
    /// SizeFor treats a value outside the enum like north, so such a value is caught here and gives
    /// zero.
    /// </summary>
    public static Vector2i GetObjectSizeFromShopInfo(BaseRoomInfo info, Rotation rotation) =>
        Enum.IsDefined(rotation) ? info.SizeFor(rotation) : Vector2i.zero;

    /// <summary>
    /// Null also for a sold object that is not a decoration.
    /// </summary>
    public DecorationInfo? GetDecorationByTag(string tag) => GetObjectInfoWithTag(tag) as DecorationInfo;

    public ShopRoomInfo? GetObjectInfoWithTag(string tag) => DrawerItems.Find(info => info.Tag == tag);

    public List<ShopRoomInfo> GetDrawerObjectsOfTypes(string controllerName) =>
        DrawerItems.FindAll(info => info.roomController == controllerName);

    public List<TreatmentRoomType> GetAllAvailabeTreatRoomsAtLevel(int level, GenderRoomType gender) =>
        [.. RoomsAt(level, gender).Select(room => room.TypeOfTreatRoom)];

    public List<string> GetAllAvailabeTreatRoomsTagsAtLevel(int level, GenderRoomType gender) =>
        [.. RoomsAt(level, gender).Select(room => room.Tag)];

    public List<TreatmentRoomType> GetAllTreatRooms() => [.. TreatRooms.Select(room => room.TypeOfTreatRoom)];

    /// <summary>
    /// The sort is stable, so rooms of the same level keep their order in DrawerItems.
    /// </summary>
    public List<TreatmentRoomType> GetAllSortedTreatRooms() =>
        [.. TreatRooms.OrderBy(room => room.unlockLVL).Select(room => room.TypeOfTreatRoom)];

    public TreatmentRoomInfo? GetTreatRoomWithCharacterTag(StoryCharacter.StoryCharacterTag character) =>
        TreatRooms.FirstOrDefault(room => room.StoryCharacter == character);

    /// <summary>
    /// A character without a room counts as unlocked from level 1.
    /// </summary>
    public int GetTreatRoomLevelUnlocked(StoryCharacter.StoryCharacterTag character) =>
        GetTreatRoomWithCharacterTag(character)?.unlockLVL ?? 1;

    public TreatmentRoomInfo? GetTreatRoomWithType(TreatmentRoomType type) =>
        TreatRooms.FirstOrDefault(room => room.TypeOfTreatRoom == type);

    public string GetTreatRoomNameType(TreatmentRoomType type) => GetTreatRoomWithType(type)?.ShopTitle ?? "";

    /// <summary>
    /// Asking for Female gives the rooms for Female and for All; asking for All gives only those
    /// marked All.
    /// </summary>
    IEnumerable<TreatmentRoomInfo> RoomsAt(int level, GenderRoomType gender) =>
        TreatRooms.Where(room =>
            room.unlockLVL <= level && (room.genderRoomType == gender || room.genderRoomType == GenderRoomType.All)
        );
}
