/*
 * Runs over the catalogue, the shop's categories and the level-up gifts, and turns each broken
 * rule into a ContentProblem that names its source and entry. Check gathers the findings into one
 * sequence: Faults judges one building at a time and gives plain sentences, which content.Problem
 * ties to that building, while DullLevels weighs items and drawer buildings together. A fault in
 * one building does not stop the search in the others.
 */
namespace Solvane.Dev;

/// <summary>What the shop, the saves and the orders take for granted about buildings, and the pace of unlocks.</summary>
static class CatalogueRules
{
    /// <summary>Saves join their fields with these.</summary>
    const string Separators = "!@#$%^&*?;/+=>";

    /// <summary>Up to here every level brings something new; after it, every second level does.</summary>
    const int LastBusyLevel = 30;

    public static IEnumerable<ContentProblem> Check(GameContent content) =>
        [
            .. from info in content.Catalogue.All
            from fault in Faults(info, content)
            select content.Problem(info, fault),
            .. from category in content.ShopOrder.categories
            where content.Catalogue.Find(category.icon) is null
            select new ContentProblem(
                GameContent.ShopFile,
                $"{category.category}",
                $"There is no building '{category.icon}'."
            ),
            .. from gift in content.LevelUpGifts.Gifts.Index()
            where gift.Item.Level != gift.Index
            select new ContentProblem(
                GameContent.LevelUpFile,
                $"level {gift.Item.Level}",
                $"It stands in the place of level {gift.Index}."
            ),
            .. from gift in content.LevelUpGifts.Gifts
            from resource in gift.Others
            where !LevelUpGift.CanGrant(resource.type)
            select new ContentProblem(
                GameContent.LevelUpFile,
                $"level {gift.Level}",
                $"A level cannot grant {resource.type} as an amount."
            ),
            .. DullLevels(content)
                .Select(level => new ContentProblem("items", $"level {level}", "Nothing new unlocks.")),
        ];

    static IEnumerable<string> Faults(BaseRoomInfo info, GameContent content)
    {
        // The tag must lead back to this very object. When two share a tag, the one that the
        // lookup does not return is reported.
        if (content.Catalogue.Find(info.Tag) != info)
            yield return "Another object has the same tag.";
        if (info.Tag.Any(Separators.Contains))
            yield return $"A tag cannot hold any of {Separators}";
        // The pattern wants exactly two numbers, both above 0. Spots are compared with the size
        // only when that holds: in a size of 3 by 2, X may be 0 to 2 and Y 0 to 1.
        if (info.Tiles is not [> 0, > 0])
            yield return "Its footprint must be two numbers above 0.";
        else if (info.Spots.Any(spot => spot.X < 0 || spot.Y < 0 || spot.X >= info.Size.x || spot.Y >= info.Size.y))
            yield return "A spot lies outside its footprint.";
        if (info is ShopRoomInfo { cost: > 0, costInDiamonds: > 0 })
            yield return "It has a price in coins and one in diamonds.";
        if (info is DecorationInfo { shopCategory: ShopCategory.Cat3, multiple: false, RotatableOnlyStored: false })
            yield return "The shop lists a decoration only when several may be built.";
        if (
            info is RemovableDecorationInfo { spawneObjectWhenRemoved: { } left }
            && content.Catalogue.Find(left) is null
        )
            yield return $"There is no building '{left}'.";
        // The rules below hold for treatment rooms only, so a rule for every building belongs
        // above this exit.
        if (info is not TreatmentRoomInfo room)
            yield break;
        // One fitting item is enough. For a room that unlocks at level 5, an item of level 0 to 5
        // counts, but one of level 6 or -1 does not.
        if (
            !content.Items.All.Any(item =>
                item.treatRooms.Contains(room.TypeOfTreatRoom)
                && item.minimumLevel >= 0
                && item.minimumLevel <= room.unlockLVL
            )
        )
            yield return $"Its clients have no item to ask for at level {room.unlockLVL}.";
        if (!content.Cast.characters.Any(character => character.serviceInfo == room))
            yield return $"The cast has no '{room.StoryCharacter}' to work in it.";
    }

    static IEnumerable<int> DullLevels(GameContent content)
    {
        HashSet<int> news =
        [
            .. content.Items.All.Select(item => item.minimumLevel),
            .. content.Catalogue.DrawerItems.Select(info => info.unlockLVL),
        ];
        // Beyond the busy levels, an empty level is reported only when the one before it is empty
        // too. With news at 31 and 34 but not between, 32 passes and 33 is reported.
        return Enumerable
            .Range(1, ContentCheck.TopLevel)
            .Where(level => !news.Contains(level) && (level <= LastBusyLevel || !news.Contains(level - 1)));
    }
}
