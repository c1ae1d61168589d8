/*
 * Holds the job board's widgets and the operations that write several of them together.
 * JobBoardLayout fills the fields while building the popup, so they are null until then. The view
 * strategies call the setters on a fill, while SetTreatmentProgress and SetWait take only numbers,
 * so a running countdown can repeat them without refilling the board.
 */
namespace Solvane;

public sealed class JobBoardUI : Component
{
    public JobBoardStaffScrollManager staffScroll = null!;
    public ScrollView staffColumn = null!;
    public SceneObject staffStage = null!;
    /// <summary>
    /// The view strategies wire the first two; JobBoardInitializer.OpenUI wires allRoomsButton
    /// itself.
    /// </summary>
    public ButtonUI closeButton = null!,
        universityButton = null!,
        allRoomsButton = null!;
    public CurrencyPanelUI coinPanel = null!,
        diamondPanel = null!;
    public Label roomName = null!,
        bubbleText = null!,
        staffName = null!,
        clientName = null!,
        clientOccupation = null!;
    public Image avatar = null!,
        clientPortrait = null!;
    public SceneObject speechBubble = null!,
        universityIndicator = null!,
        clientCard = null!;
    /// <summary>
    /// Meant to be switched through ShowOnly, as they occupy the same place.
    /// </summary>
    public SceneObject readyPanel = null!,
        inProgressPanel = null!,
        waitingPanel = null!;

    public Label coinsText = null!,
        experienceText = null!,
        voucherText = null!,
        treatmentTimeText = null!;
    public SceneObject voucherGift = null!,
        flower = null!,
        actionButtonSendWrapper = null!;
    public ServiceRequiredItemsManager requiredItems = null!;
    public ButtonUI sendButton = null!,
        declineButton = null!;

    public Image treatmentPicture = null!,
        treatmentFill = null!;
    public Label treatmentLeftText = null!;
    public ButtonUI finishButton = null!;

    public Image waitFill = null!;
    public Label requiredTimeText = null!;
    public ButtonUI speedUpButton = null!,
        advertisementButton = null!;

    /// <summary>The staff cards and the staff member's portrait: nothing there is read while a client waits.</summary>
    public Rect StaffSideOnScreen => staffColumn.Owner.Rect.ScreenRect.Union(staffStage.Rect.ScreenRect);

    /// <summary>
    /// Compares by reference, so a panel outside this list would leave all three hidden. A new
    /// stage panel has to be added to the list.
    /// </summary>
    public void ShowOnly(SceneObject panel)
    {
        foreach (var other in (ReadOnlySpan<SceneObject>)[readyPanel, inProgressPanel, waitingPanel])
            other.SetActive(other == panel);
    }

    public void SetCurrencyAmounts()
    {
        CurrencyPanelInitializer.SetCoinPanel(coinPanel);
        CurrencyPanelInitializer.SetDiamondPanel(diamondPanel);
    }

    public void SetStaff(Sprite? figure, string name)
    {
        avatar.Sprite = figure;
        staffName.Text = name;
    }

    /// <summary>
    /// Without a client the card is hidden and its old portrait and texts stay in place unseen, to
    /// be overwritten by the next client.
    /// </summary>
    public void SetClient(SolvaneCharacterInfo? client)
    {
        clientCard.SetActive(client != null);
        if (client == null)
            return;
        clientPortrait.Sprite = client.GetPortrait();
        clientName.Text = client.FullNameText;
        clientOccupation.Text = client.GetOccupationString();
    }

    /// <summary>
    /// With 45 of 60 seconds done the bar stands at 0.75 and the text shows 15 seconds. Time past
    /// the total reads as zero rather than negative. The finish price is written here because the
    /// in-progress strategy sets only the button's action.
    /// </summary>
    public void SetTreatmentProgress(float secondsDone, float total, int price)
    {
        treatmentFill.FillAmount = Numbers.InverseLerp(0, total, secondsDone);
        treatmentLeftText.Text = TimeHelper.GetFormattedTime(Math.Max(0, Numbers.Round(total - secondsDone)));
        finishButton.SetButtonLabel(Localization.Number(price));
    }

    /// <summary>The client can be called only while there is a wait to skip.</summary>
    public void SetWait(int secondsLeft, int total, bool offersAdvertisement)
    {
        var isWaiting = secondsLeft > 0;
        // The bar fills as the wait runs out: 30 seconds left of 120 gives 1 - 0.25 = 0.75.
        waitFill.FillAmount = 1 - Numbers.InverseLerp(0, total, secondsLeft);
        requiredTimeText.Text = isWaiting
            ? TimeHelper.GetFormattedTime(secondsLeft)
            : Localization.Get("JOB_BOARD/ANY_MOMENT");
        speedUpButton.SetActive(isWaiting);
        // Needs both a wait and an offer, so it goes away with the call button when the wait
        // reaches zero.
        advertisementButton.SetActive(isWaiting && offersAdvertisement);
    }
}
