namespace Solvane;

/// <summary>Everything the client card shows of one premium client.</summary>
public sealed class ClientCardV3Data
{
    public Action? onPreviousCustomerButtonClick,
        onNextCustomerButtonClick;
    public Action onCloseButtonClick = () => { },
        onGiftButtonClick = () => { },
        onClientInfoGraphicButtonClick = () => { };
    public string headerTitle = "";

    /// <summary>Carried, but the card of a present client does not show it.</summary>
    public Sprite? rewardPackageIcon;
    public string rewardPackageNameTerm = "-";
    public CCV3CustomerInfoPanelData customerInfoPanelData = null!;
    public CCV3TreatmentSlotsPanelData treatmentSlotsPanelData = null!;
    public CCV3TreatmentInfoPanelData treatmentInfoPanelData = null!;
    public AvatarClientMessageBubbleData avatarClientMessageBubbleData = null!;
    public bool setTimerContentActive = true;
}

/// <summary>The frame of the current treatment in an order of two or three.</summary>
public enum SelectionType
{
    none,
    twoTreatments,
    threTreatments,
}
