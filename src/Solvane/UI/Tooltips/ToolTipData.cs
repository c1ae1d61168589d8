namespace Solvane;

public enum ToolTipType
{
    ItemDescription,
    SpecialItemDescription,
    PlantItemDescription,
    BaseItemDescription,
    PlainTextDescription,
    SowingProductionDescription,
    ClientCardTreamentDescription,
    UnlockOnLevelDescription,
    PrerequisiteDescription,
    ClientsInfoDescription,
    TreatmentTypeDescription,
    EnhancementDescription,
    TestType,
    GeRewardsDescription,
}

public enum ToolTipSize
{
    Small,
    Normal,
    Big,
    Large,
}

/// <summary>A request for a tooltip. Its type says which of the fields are shown; those that end in "Key" are terms.</summary>
public sealed class ToolTipData
{
    public ToolTipType toolTipType;
    public ToolTipSize tooltipSize = ToolTipSize.Normal;
    public string? ToolTipTitleKey,
        LongTextDescriptionKey;

    /// <summary>For plain text: the title is <see cref="ToolTipTitleTranslated"/>, and the long text is no term either.</summary>
    public bool isUseTranslatedTitle;
    public string? ToolTipTitleTranslated;
    public string? ItemSourceKey,
        SpecialItemSourceKey,
        PlantSourceKey;
    public string? ItemProductionTimeText,
        ItemProductionBonusTimeText;
    public int ItemAmountInStorage,
        itemUnlockLevel;
    public Sprite? CurrencyImage;
    public int SowingItemProductionCost;
    public List<PrerequisitesToolTipItemData> prerequisitesToolTipItemData = [];
    public List<ClientToolTipItemData> clientToolTipData = [];
    public List<TreatmentToolTipItemData> treatmentToolTipData = [];
    public List<GeRewardsToolTipItemData> geRewardsToolTipItemData = [];
    public int ExpReward,
        CoinReward;
    public int ClientTreatmentMaxAmount,
        ClientCurrentTreatmentDoneAmount;
    public Sprite? missingTreatmentIcon;

    public static ToolTipData PlainText(string titleTerm, string textTerm) =>
        new()
        {
            toolTipType = ToolTipType.PlainTextDescription,
            ToolTipTitleKey = titleTerm,
            LongTextDescriptionKey = textTerm,
        };
}

/// <summary>One cell of a tooltip's grid.</summary>
public class ToolTipItemData
{
    public Sprite? iconSprite;
    public int requiredAmountOfPrerequisite,
        possessAmountOfPrerequisite;

    public virtual string AmountText =>
        TextHelper.OwnedOfRequired(possessAmountOfPrerequisite, requiredAmountOfPrerequisite);
}

public sealed class PrerequisitesToolTipItemData : ToolTipItemData;

public sealed class ClientToolTipItemData : ToolTipItemData;

public sealed class TreatmentToolTipItemData : ToolTipItemData
{
    public bool isEnhancementItem;
}

public sealed class GeRewardsToolTipItemData : ToolTipItemData
{
    public int amount;

    /// <summary>How much the cell's picture is drawn at, across and down.</summary>
    public Vector2 scale = Vector2.One;

    public override string AmountText => Localization.Number(amount);
}
