/*
 * Passes the picture, price, percentage and actions from the initializer to the popup's controls.
 * The record is a snapshot, so the price shown stays fixed while the initializer updates the timer
 * label directly through GetTimer.
 */
namespace Solvane;

public sealed record WaitingForClientPopupData(
    Sprite? facilityIconSprite,
    Action onCloseButtonClicked,
    Action onSpeedupButtonClicked,
    Action onAdSpeedupButtonClicked,
    int speedupPrice,
    int adSpeedUpPercent,
    bool canSpeedUpWithAd
);

public sealed class WaitingForClientPopupController
    : ViewController<WaitingForClientPopupData, WaitingForClientPopupUI, WaitingForClientPopupViewStrategy>
{
    public Label? GetTimer() => popupUI?.timer;
}

public sealed class WaitingForClientPopupViewStrategy : ViewStrategy<WaitingForClientPopupData, WaitingForClientPopupUI>
{
    public override void SetView(WaitingForClientPopupData data, WaitingForClientPopupUI view)
    {
        view.facilityIcon.Show(data.facilityIconSprite);
        view.closeButton.SetButton(data.onCloseButtonClicked);
        view.speedupButton.SetButton(data.onSpeedupButtonClicked, Localization.Number(data.speedupPrice));
        // A percentage of 25 is written as 25%, and canSpeedUpWithAd decides whether the button is
        // active.
        view.adSpeedupButton.SetButton(
            data.onAdSpeedupButtonClicked,
            $"{data.adSpeedUpPercent}%",
            active: data.canSpeedUpWithAd
        );
    }
}
