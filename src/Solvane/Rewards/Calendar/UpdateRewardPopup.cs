/*
 * Shows a popup with an amount of diamonds and pays them when it is closed. Open stores the amount
 * and calls Initialize, which passes it through the controller and strategy to the view and then
 * shows the panel. The OK button, the close button and Exit all lead to ClaimReward, where
 * rewardAmount decides whether there is still something to pay.
 */
namespace Solvane;

public sealed class UpdateRewardPopupData
{
    public int hardCurrencyRewardAmount;
    public Action? onExitButtonPress,
        onOkButtonPress;
}

/// <summary>Thanks the player for updating the game with some diamonds.</summary>
public sealed class UpdateRewardPopup : Component
{
    public ButtonUI ExitButton = null!,
        OkButton = null!;
    public Label hardCurrencyAmount = null!;

    public void SetHardCurrencyAmountText(int amount) => hardCurrencyAmount.Text = Localization.Number(amount);

    public void SetOkButtonAction(Action? action) => OkButton.SetButton(action);

    public void SetExitButtonAction(Action? action) => ExitButton.SetButton(action);
}

public sealed class UpdateRewardPopupStrategy : ViewStrategy<UpdateRewardPopupData, UpdateRewardPopup>
{
    public override void SetView(UpdateRewardPopupData data, UpdateRewardPopup view)
    {
        // Clearing comes first, so no action from an earlier showing stays on the buttons; done
        // last, it would remove the new ones.
        ClearView(view);
        view.SetOkButtonAction(data.onOkButtonPress);
        view.SetExitButtonAction(data.onExitButtonPress);
        view.SetHardCurrencyAmountText(data.hardCurrencyRewardAmount);
    }

    public static void ClearView(UpdateRewardPopup view)
    {
        view.OkButton.ResetOnClickAction();
        view.ExitButton.ResetOnClickAction();
    }
}

public sealed class UpdateRewardPopupController
    : ViewController<UpdateRewardPopupData, UpdateRewardPopup, UpdateRewardPopupStrategy>;

/// <summary>Grants its diamonds however the popup is closed, and saves at once.</summary>
public sealed class UpdateRewardPopupInitializer : UIInitializer<UpdateRewardPopupController>
{
    /// <summary>
    /// What is still to be paid: Open sets it and the claim brings it back to 0.
    /// </summary>
    public int rewardAmount;

    public UpdateRewardPopupController popupController => Controller;

    public void Open(int amount)
    {
        // Has to be set before Initialize, which reads it for the text.
        rewardAmount = amount;
        Initialize();
    }

    public void Initialize()
    {
        Controller.Initialize(
            new()
            {
                hardCurrencyRewardAmount = rewardAmount,
                onOkButtonPress = ClaimReward,
                onExitButtonPress = ClaimReward,
            }
        );
        UIManager.Show(UiPanel.UpdateRewardPopup);
    }

    public void ClaimReward()
    {
        // Copied because the field is zeroed before the grant and OnLanded use the amount. With 5
        // diamonds, the first call pays 5, and a second finds 0 and returns before paying, closing
        // or saving.
        var amount = rewardAmount;
        if (amount <= 0)
            return;
        rewardAmount = 0;
        // The grant leaves the counter alone; OnLanded raises it when the flying diamonds arrive.
        GameState.Instance.AddResource(ResourceType.Diamonds, amount, EconomySource.UpdateReward, updateCounter: false);
        new RewardFlight(GiftType.Diamond, amount)
        {
            StartScale = 1.2f,
            OnLanded = () => GameState.Instance.UpdateCounter(ResourceType.Diamonds, amount),
        }.FromCanvas(Vector2.Zero);
        UIManager.Close(UiPanel.UpdateRewardPopup);
        // Comes after the grant, so that the new diamonds can be part of the save.
        SaveDynamoConnector.Instance.InstantSave();
    }

    /// <summary>The back key claims too, as the close button does.</summary>
    public override void Exit() => ClaimReward();
}
