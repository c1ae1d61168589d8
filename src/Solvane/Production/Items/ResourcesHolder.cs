namespace Solvane;

/// <summary>The game's authored data and shared pictures, read from <c>content/</c> on first use.</summary>
public sealed partial class ResourcesHolder
{
    static readonly Lazy<ResourcesHolder> instance = new(() => new ResourcesHolder(GameContent.Load()));

    readonly GameContent content;

    ResourcesHolder(GameContent content)
    {
        this.content = content;
        if (!items.InitializeDatabase())
            throw new InvalidDataException("ItemDatabase was not properly initialized, look above for details");
    }

    public static ResourcesHolder val => instance.Value;

    public ItemDatabase items => content.Items;
    public DrawerDatabase drawerDatabase => content.Catalogue;
    public ShopOrderConfig shopOrderConfig => content.ShopOrder;
    public LevelUpGifts levelUpGifts => content.LevelUpGifts;
    public BoxAssetsDatabase boxAssetsDatabase => content.Boxes;
    public StoryCharactersDatabase storyCharactersDatabase => content.Cast;
    public AlgorithmHolderValuesDatabase algorithmHolderDatabase => content.Defaults;
    public FallbackConfigManagerData fallbackConfigManagerData => content.Fallbacks;

    /// <summary>What the shop starts to sell at a level.</summary>
    public List<Rotations> GetMachinesForLevel(int level) =>
        [
            .. SolvaneAreasMapController.Map.rotationsIDs.Where(entry =>
                entry.infos is ShopRoomInfo { isForIAP: false } info && info.unlockLVL == level
            ),
        ];

    /// <summary>What may be built more often at a level than at the one before.</summary>
    public List<Rotations> GetAdditionalMachines(int level) =>
        [
            .. SolvaneAreasMapController.Map.rotationsIDs.Where(entry =>
                entry.infos.GetMaxAmountOnLvl(level) > entry.infos.GetMaxAmountOnLvl(level - 1)
            ),
        ];

    public void DebugLogLevelUpGifts() => levelUpGifts.LogGiftsToString();
}
