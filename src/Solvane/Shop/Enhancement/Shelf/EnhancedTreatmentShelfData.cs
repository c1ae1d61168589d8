namespace Solvane;

/// <summary>One enhancement on the shelf, to be dragged onto the order.</summary>
public sealed class EnhancedShelfOfferData
{
    public EnhancedShelfOfferViewStrategy viewStrategy = new();
    public Action? onBeginDrag,
        onDrag,
        onPointerUp,
        onPointerDown;
    public Sprite? sprite;
    public int currentAmount;
    public ToolTipData? toolTipData;
    public ItemDatabaseEntry Item = null!;
}

public sealed class EnhancedTreatmentShelfData
{
    public EnhancedTreatmentShelfViewStrategy viewStrategy = new();
    public EnhancedShelfOfferData[] enhancedShelfOfferDatas = [];

    /// <summary>The stock is short of an enhancement not yet handed over.</summary>
    public bool someShort;
}

/// <summary>One required enhancement of the order: the stock against the amount, ticked once enough is there.</summary>
public sealed class EnhancedShelfSelectedProductData
{
    public EnhancedShelfSelectedProductViewStrategy viewStrategy = new();
    public Sprite? selectedProductSprite;
    public int currentAmount,
        requiredAmount;
    public ItemDatabaseEntry Item = null!;
    public bool isCheckMarkOn;

    /// <summary>The slot of one required enhancement, as the client card's plate and the shelf both show it.</summary>
    public static EnhancedShelfSelectedProductData Of(BeautyPackElementRequiredItem need) =>
        new()
        {
            Item = need.Item,
            selectedProductSprite = need.Item.image,
            currentAmount = need.InStock,
            requiredAmount = need.Amount,
            isCheckMarkOn = need.IsEnhancementAddToShelf,
        };
}

public sealed class EnhancedTreatmentShelfScrollPanelManager
    : AbstractScrollUIManager<EnhancedShelfOfferData, EnhancedShelfOfferUI>;

public sealed class EnhancedShelfSelectedProductManager
    : AbstractScrollUIManager<EnhancedShelfSelectedProductData, EnhancedShelfSelectedProductUI>;
