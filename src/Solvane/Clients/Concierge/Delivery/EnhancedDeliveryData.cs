namespace Solvane;

/// <summary>What the delivery popup shows: the car on its way, or the package that has come.</summary>
public sealed class EnhancedDeliveryData
{
    public EnhancedDeliveryBaseOrderViewStrategy viewStrategy = new EnhancedDeliveryWaitOrderViewStrategy();
    public string titleText = "",
        collectButtonText = "";
    public int enhancementTier;
    public Action? closeButtonAction,
        infoButtonAction,
        carToolTipTouchHandlerDownAction,
        carToolTipTouchHandlerUpAction,
        orderCarTooltipButtonAction;
    public EnhancedDeliveryOrderCarTooltipData? enhancedDeliveryOrderCarTooltipData;
    public string diamontsAmount = "",
        ticketsAmount = "";
    public Action? speedUpAdButtonAction;
    public bool canSpeedUpWithAd;
    public int adSpeedUpPercent;
    public Action? speedUpDiamontsButtonAction;
    public int speedUpDiamontsCost;
    public string timeLeft = "";
    public Action? collectOrderButtonAction;
    public float[] parallexSpeed = [];
}

/// <summary>What the car carries, for the tooltip shown while it is pressed.</summary>
public sealed record EnhancedDeliveryOrderCarTooltipData(
    string orderTierType,
    string orderName,
    Sprite? orderImage,
    string orderBonus
);
