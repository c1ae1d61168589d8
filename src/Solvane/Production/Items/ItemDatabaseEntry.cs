using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>One item, as authored in <c>content/items</c>.</summary>
public partial class ItemDatabaseEntry
{
    /// <summary>The <see cref="minimumLevel"/> of an item that is taken out of the game.</summary>
    public const int DisabledLevel = -2;

    /// <summary>The share of the highest market price that an item is worth.</summary>
    const float DefaultPriceShare = 0.28f;

    /// <summary>What recipes and gifts call the item; also the key of its icon and the stem of its terms.</summary>
    public string Key = "";

    [JsonPropertyName("level")]
    public int minimumLevel = 2;

    [JsonPropertyName("seconds")]
    public float productionTime = 30;

    /// <summary>What one piece is worth, in orders and as the market's opening price.</summary>
    [JsonPropertyName("worth")]
    public int defaultPrice = 10;
    public int minPrice = 1;

    [JsonPropertyName("xp")]
    public int EXP = 10;

    /// <summary>Coins to sow or plant it.</summary>
    [JsonPropertyName("seedCoins")]
    public int coinPrice = 1;

    /// <summary>Diamonds for one missing piece.</summary>
    [JsonPropertyName("diamonds")]
    public int diamondPrice = 1;

    /// <summary>Pieces from one field.</summary>
    [JsonPropertyName("yield")]
    public int defaultAmount = 2;

    /// <summary>The rooms whose clients ask for it; any room's may when empty.</summary>
    [JsonPropertyName("rooms")]
    public TreatmentRoomType[] treatRooms = [];

    [JsonPropertyName("plantStorage")]
    public bool isPlantStorageItem;

    /// <summary>The tag of <see cref="producedIn"/>.</summary>
    public string? MadeIn;

    /// <summary>The <see cref="Prerequisities"/> by item key.</summary>
    public Dictionary<string, int> Recipe = [];

    [JsonIgnore]
    public List<ItemPrerequisite> Prerequisities = [];

    [JsonIgnore]
    public ShopRoomInfo? producedIn;

    [JsonIgnore]
    public ItemRef reference = ItemRef.invalid;

    public int maxPrice => (int)MathF.Round(defaultPrice / DefaultPriceShare);

    /// <summary>The term of the item's name.</summary>
    public string Name => $"ITEMS/{Key.ToUpperInvariant()}";
    public string SpecialItemSourceKey => $"{Name}_SOURCE";
    public string SpecialItemKeyForGiftRewardScreen => $"{Name}_USE";
    public Sprite image => ArtLibrary.Icon(Key);

    public bool IsInitialized => reference.id >= 0;

    public int CoinPrice => TablePrice(ResourceType.Coin) ?? coinPrice;

    [JsonIgnore]
    public virtual int DiamondPrice
    {
        get => TablePrice(ResourceType.Diamonds) ?? diamondPrice;
        set => diamondPrice = value;
    }

    public float BaseProductionTime => productionTime;

    /// <summary>Whole seconds, shortened by the staff's skills.</summary>
    public float ProductionTime => MathF.Floor(TimeFactor() * productionTime);

    /// <summary>The seconds that skills save.</summary>
    public float BonusProductionTime => MathF.Max(0, productionTime - ProductionTime);

    static UniversityModificatorsController? Skills => UniversityModificatorsController.Current;

    public void SetRef(ItemType type, int id) => reference = new ItemRef(type, id);

    public ItemRef GetItemRef() => reference;

    public StoryCharacter.StoryCharacterTag GetStoryCharacterTag() =>
        treatRooms is [var room, ..]
            ? ResourcesHolder.val.drawerDatabase.GetTreatRoomWithType(room)!.StoryCharacter
            : StoryCharacter.StoryCharacterTag.Default;

    /// <summary>The skill value of whoever works in the item's first room.</summary>
    public float GetModificatorValue(ModificatorType type) =>
        treatRooms.Length == 0 ? 1 : Skills?.GetModificatorValue(GetStoryCharacterTag(), type, 1) ?? 1;

    public override string ToString() => Key;

    float TimeFactor()
    {
        ModificatorType? sharedSkill = (reference.type, producedIn?.Area) switch
        {
            (ItemType.PlantItem, SolvaneArea.Orchard) => ModificatorType.OrchardProductionTime,
            (ItemType.PlantItem, SolvaneArea.Sea) => ModificatorType.SaltProductionTime,
            (ItemType.PlantItem, SolvaneArea.Mud) => ModificatorType.ClayProductionTime,
            _ => null,
        };
        return sharedSkill is { } skill
            ? Skills?.GetUniversalModificatorValue(skill, 1) ?? 1
            : GetModificatorValue(ModificatorType.MakerProductionTime);
    }

    int? TablePrice(ResourceType currency) =>
        CostsDataHolder.Instance.GetItemCost(reference, currency) is var price and not int.MinValue ? price : null;
}
