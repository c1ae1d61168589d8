namespace Solvane;

/// <summary>One card of the build shop.</summary>
public sealed record ShopItemData(ShopItemPanelViewStrategy viewStrategy, string buildingTag)
{
    public string itemLabel = "",
        itemDescription = "",
        buyButtonLabel = "",
        itemAmount = "";
    public Sprite? itemIcon,
        currencyIconSprite;
    public Action? onClickAction;
    public ShopItemBgType bgType;
    public bool isBadgeActive;
    public int unlockLevel;
    public int itemStorageAmount;

    /// <summary>An income station earns <see cref="profitAmount"/> coins in so many seconds.</summary>
    public int profitTime;
    public int profitAmount;
    public float profitChance = 1;

    /// <summary>An income station that may still be bought.</summary>
    public bool isAvailable = true;
}

public sealed class ShopItemPanelUI : Component
{
    public Image cardBg = null!,
        itemIcon = null!;
    public Label itemLabel = null!,
        itemDescription = null!,
        itemAmount = null!,
        unlockLevelLabel = null!;
    public Label itemStorageAmountLabel = null!,
        itemProfitAmount = null!,
        itemProfitTime = null!,
        profitInfo = null!;
    public SceneObject itemBadge = null!,
        amountPill = null!,
        inStorageLabel = null!,
        profit = null!,
        itemLockedIcon = null!,
        itemMaxedIcon = null!;

    /// <summary>The whole card answers a click; the two buttons at its foot only show what a click does.</summary>
    public ButtonUI cardButton = null!,
        buyButton = null!,
        placeButton = null!;
}

public sealed class ShopItemPanelController : ViewController<ShopItemData, ShopItemPanelUI>
{
    protected override ViewStrategy<ShopItemData, ShopItemPanelUI> StrategyFor(ShopItemData model) =>
        model.viewStrategy;
}

public sealed class ShopItemsScrollPanelManager : AbstractScrollUIManager<ShopItemData, ShopItemPanelUI>;
