/*
 * Carries the upgrade popup's data to its widgets. BeautyUniversityUpgradeViewStrategy copies a
 * whole data object into the view, while the controller's own methods change just the person or
 * the button, as the upgrade does between two refreshes. Those methods do nothing while there is
 * no popupUI.
 */
namespace Solvane;

public sealed class BeautyUniversityUpgradePopupController
    : ViewController<
        BeautyUniversityUpgradePopupData,
        BeautyUniversityUpgradePopupUI,
        BeautyUniversityUpgradeViewStrategy
    >
{
    public ButtonUI? GetUpgradeButton() => popupUI?.upgradeButton;

    public void SetPersonData(BeautyUniversityPersonUnitData person) => popupUI?.SetPerson(person);

    /// <summary>
    /// False greys the button and stops its bouncing until the next full fill sets it from the data
    /// again.
    /// </summary>
    public void SetDrawingButtonState(string text) => popupUI?.SetUpgradeButton(false, text);
}

public sealed class BeautyUniversityUpgradeViewStrategy
    : ViewStrategy<BeautyUniversityUpgradePopupData, BeautyUniversityUpgradePopupUI>
{
    public override void SetView(BeautyUniversityUpgradePopupData data, BeautyUniversityUpgradePopupUI view)
    {
        view.serviceText.Text = data.serviceName;
        view.serviceImage.Show(data.serviceIcon);
        view.goToServiceButton.SetActive(data.goToServiceButtonActive);
        // Actions are handed over even when null, so a handler from an earlier fill does not stay
        // behind.
        view.closeButton.SetOnClickAction(data.onCloseAction);
        view.upgradeButton.SetOnClickAction(data.onUpgradeAction);
        view.backButton.SetOnClickAction(data.onBackAction);
        view.goToServiceButton.SetOnClickAction(data.onGoToServiceAction);
        view.infoButton.SetOnClickAction(data.onInfoAction);
        view.touchHandler.SetOnPointerDownHandler(data.onPointerDown);
        view.touchHandler.SetOnPointerUpHandler(data.onPointerUp);
        view.SetPerson(data.personData);
        view.SetUpgradeButton(data.upgradeButtonBouncing, data.upgradeButtonText);
        view.SetStars(data.stars);
    }
}
