/*
 * Loads the game's content files and ties their entries together in two steps. The constructor
 * reads the tables, while recipes, buildings and yields are still plain names; Link then replaces
 * the names with references and returns a problem for each item or building name that it cannot
 * find. Load does both and throws on the first problem, whereas a caller that wants the whole list
 * constructs the object and calls Link itself. ReadTable notes the file of each entry, so that a
 * problem found later can name it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Solvane;

/// <summary>Something wrong with an entry of a content file.</summary>
public sealed record ContentProblem(string File, string Entry, string Reason)
{
    public override string ToString() => $"{File}: {Entry}: {Reason}";
}

/// <summary>The items, the catalogue, the cast, the gifts and the balancing, read from their files and tied to each other.</summary>
public sealed class GameContent
{
    public const string ShopFile = "catalogue/shop.json";
    public const string CastFile = "cast.json";
    public const string LevelUpFile = "rewards/level-up.json";
    public const string BoxesFile = "rewards/boxes.json";
    public const string DefaultsFile = "balancing/defaults.json";
    public const string FallbacksFile = "balancing/fallbacks.json";
    public const string ServerRowFile = "balancing/server.json";

    public readonly ItemDatabase Items = new();
    public readonly DrawerDatabase Catalogue = new();
    public readonly ShopOrderConfig ShopOrder = ContentFiles.Load<ShopOrderConfig>(ShopFile);
    public readonly StoryCharactersDatabase Cast = ContentFiles.Load<StoryCharactersDatabase>(CastFile);
    public readonly LevelUpGifts LevelUpGifts = ContentFiles.Load<LevelUpGifts>(LevelUpFile);
    public readonly BoxAssetsDatabase Boxes = ContentFiles.Load<BoxAssetsDatabase>(BoxesFile);
    public readonly AlgorithmHolderValuesDatabase Defaults = ContentFiles.Load<AlgorithmHolderValuesDatabase>(
        DefaultsFile
    );
    public readonly FallbackConfigManagerData Fallbacks = ContentFiles.Load<FallbackConfigManagerData>(FallbacksFile);

    /// <summary>
    /// Filled by ReadTable and read by Problem, which throws for an entry that did not come through
    /// ReadTable.
    /// </summary>
    readonly Dictionary<object, string> files = [];

    /// <summary>Reads the files. Entries know each other only by name until <see cref="Link"/> has run.</summary>
    public GameContent()
    {
        // FakeItem has no table to read, so its group is skipped.
        foreach (var cure in Items.cures.Where(cure => cure.type != ItemType.FakeItem))
            cure.items.AddRange(ReadItems(cure.type));

        Catalogue.DrawerItems.AddRange([
            .. ReadTable<TreatmentRoomInfo>("catalogue/rooms.json"),
            .. ReadTable<ShopRoomInfo>("catalogue/fields.json"),
            .. ReadTable<ItemProductionMachineInfo>("catalogue/machines.json"),
            .. ReadTable<FloraProductionMachineInfo>("catalogue/flora.json"),
            .. ReadTable<RelaxRoomInfo>("catalogue/huts.json"),
            .. ReadTable<ResourceSpawnerDecorationInfo>("catalogue/stations.json"),
            .. ReadTable<DecorationInfo>("catalogue/decorations.json"),
        ]);
        // Patches have the same type as the flora machines above but go into a separate list, so
        // the file decides the list, not the type.
        Catalogue.AdditionalObjects.AddRange([
            .. ReadTable<ProductionMachineInfo>("catalogue/storages.json"),
            .. ReadTable<RotatableObjectToUnlockInfo>("catalogue/fixtures.json"),
            .. ReadTable<FloraProductionMachineInfo>("catalogue/patches.json"),
        ]);
        Catalogue.ObstacleObjects.AddRange(ReadTable<RemovableDecorationInfo>("catalogue/obstacles.json"));
    }

    /// <summary>Reads and links the content; a name that leads nowhere stops the start.</summary>
    public static GameContent Load()
    {
        var content = new GameContent();
        // With three problems in the list, the first is thrown and the other two are not shown.
        return content.Link() is [var problem, ..]
            ? throw new ContentException(problem.File, problem.Entry, problem.Reason)
            : content;
    }

    /// <summary>A problem with an item or a catalogue entry, placed in the file that it came from.</summary>
    public ContentProblem Problem(object entry, string reason) => new(files[entry], $"{entry}", reason);

    /// <summary>Turns item keys and tags into references, and answers those that name nothing.</summary>
    public List<ContentProblem> Link()
    {
        List<ContentProblem> problems = [];
        Items.InitializeDatabase();

        foreach (var item in Items.All)
        {
            item.Prerequisities = Goods(item.Recipe, reason => Problem(item, reason));
            // An entry of another type becomes null through the cast and is reported like a
            // missing building. An item without MadeIn is made nowhere, which is no problem.
            item.producedIn = item.MadeIn is null ? null : Catalogue.Find(item.MadeIn) as ShopRoomInfo;
            if (item is { MadeIn: not null, producedIn: null })
                problems.Add(Problem(item, $"There is no building '{item.MadeIn}'."));
        }
        // An unknown yield is reported and leaves ItemRef.invalid, so producedFlora does not keep
        // an older value.
        foreach (var flora in Catalogue.All.OfType<FloraProductionMachineInfo>())
            flora.producedFlora = Item(flora.Yields, reason => Problem(flora, reason))?.reference ?? ItemRef.invalid;
        foreach (var gift in LevelUpGifts.Gifts)
            gift.items =
            [
                .. Goods(gift.Goods, reason => new(LevelUpFile, $"level {gift.Level}", reason))
                    .Select(goods => new GiftedItems(goods.item.reference, goods.amount)),
            ];
        // No problem is added here when a character has no room.
        foreach (var character in Cast.characters)
            character.serviceInfo = Catalogue.GetTreatRoomWithCharacterTag(character.Tag);
        return problems;

        ItemDatabaseEntry? Item(string key, Func<string, ContentProblem> problem)
        {
            var item = Items.Find(key);
            if (item is null)
                problems.Add(problem($"There is no item '{key}'."));
            return item;
        }

        // Unknown items are reported and left out: with two of a known item and one of an unknown,
        // the result has one entry, of amount 2. The list is built at once, so the problems are
        // recorded before this returns.
        List<ItemPrerequisite> Goods(Dictionary<string, int> amounts, Func<string, ContentProblem> problem) =>
            [
                .. from pair in amounts
                let item = Item(pair.Key, problem)
                where item is not null
                select new ItemPrerequisite(item, pair.Value),
            ];
    }

    IEnumerable<ItemDatabaseEntry> ReadItems(ItemType type)
    {
        var file = $"items/{type}.json";
        return type switch
        {
            ItemType.BaseItem => ReadTable<BaseItemInfo>(file),
            ItemType.PlantItem => ReadTable<BasePlantInfo>(file),
            ItemType.EnhancedItem => ReadTable<EnhancedResourceInfo>(file),
            _ => ReadTable<ItemDatabaseEntry>(file),
        };
    }

    List<T> ReadTable<T>(string file)
        where T : class
    {
        var table = ContentFiles.Load<Table>(file);
        List<T> entries = [];
        foreach (var row in table.Entries)
        {
            // A row's own value wins: shared a=1, b=2 and a row with b=5 give a=1, b=5. A null
            // written in the row also counts as its own. The clone is needed because a JSON node
            // can have just one parent.
            foreach (var (name, value) in table.Shared)
                row.TryAdd(name, value?.DeepClone());
            try
            {
                entries.Add(row.Deserialize<T>(ContentFiles.Json)!);
            }
            catch (JsonException error)
            {
                // Names the row by its key, or by its tag if it has no key, since no entry object
                // exists yet.
                throw new ContentException(file, $"{row["key"] ?? row["tag"]}", error.Message, error);
            }
            // Done after the row is read, as the finished entry is the key.
            files[entries[^1]] = file;
        }
        return entries;
    }

    /// <summary>A list whose entries take from <paramref name="Shared"/> whatever they do not say themselves.</summary>
    sealed record Table(JsonObject Shared, List<JsonObject> Entries);
}
