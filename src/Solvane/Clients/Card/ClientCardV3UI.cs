namespace Solvane;

/// <summary>The client card's parts.</summary>
public sealed class ClientCardV3UI : Component
{
    public ButtonUI closeButton = null!,
        giftButton = null!,
        clientInfoGraphicButton = null!,
        nextCustomerButton = null!,
        previousCustomerButton = null!;
    public Label headerTitle = null!;
    public SceneObject timerContent = null!,
        rewardAnimationObject = null!;

    public CustomerAvatarUI customerAvatar = null!;
    public Label customerNameLabel = null!,
        customerInfoLabel = null!,
        timerText = null!;
    public ButtonUI dismissButton = null!;

    public Label bubbleMessageText = null!;
    public SceneObject bubble = null!;

    public CCV3TreatmentSlotUI[] treatmentSlots = [];
    public Image presentImage = null!;
    public SceneObject treatmentSlotsPanel = null!;

    public CCV3TreatmentInfoPanelUI treatmentInfoPanel = null!;

    public void SetPreviousAndNext(Action? previous, Action? next)
    {
        previousCustomerButton.SetButton(previous, active: previous != null);
        nextCustomerButton.SetButton(next, active: next != null);
    }

    public void SetCustomer(CCV3CustomerInfoPanelData data)
    {
        customerAvatar.Owner.Require<CustomerAvatarController>().Initialize(data.customerAvatarData);
        customerNameLabel.Text = data.customerName;
        customerInfoLabel.Text = data.customerInfo;
        SetTimerText(data.timeLeft);
        dismissButton.SetButton(data.onDismissButtonClick, active: data.dismissButtonActive);
    }

    public void SetTimerText(int seconds) => timerText.Text = TimeHelper.GetFormattedShortTime(seconds);

    /// <summary>Leaves the row as it was when the order has more treatments than there are slots.</summary>
    public void SetTreatmentSlots(CCV3TreatmentSlotsPanelData data)
    {
        if (data.slotsData.Count > treatmentSlots.Length)
            return;
        foreach (var (index, slot) in treatmentSlots.Index())
        {
            slot.SetActive(index < data.slotsData.Count);
            if (index < data.slotsData.Count)
                slot.SetView(data.slotsData[index]);
        }
        presentImage.Show(data.presentSprite ?? presentImage.Sprite);
    }

    public void SetBubble(AvatarClientMessageBubbleData data) =>
        bubbleMessageText.Text = TextHelper.RemoveNewLines(data.messageText);
}
