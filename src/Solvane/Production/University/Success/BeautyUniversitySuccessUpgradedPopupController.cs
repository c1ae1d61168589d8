/*
 * Passes the popup's data to its widgets. The controller only binds the three types together;
 * SetView does the work, copying each value through a setter of the view.
 */
namespace Solvane;

public sealed class BeautyUniversitySuccessUpgradedPopupController
    : ViewController<
        BeautyUniversitySuccessUpgradedPopupData,
        BeautyUniversitySuccessUpgradedPopupUI,
        BeautyUniversitySuccessUpgradedPopupViewStrategy
    >;

public sealed class BeautyUniversitySuccessUpgradedPopupViewStrategy
    : ViewStrategy<BeautyUniversitySuccessUpgradedPopupData, BeautyUniversitySuccessUpgradedPopupUI>
{
    public override void SetView(
        BeautyUniversitySuccessUpgradedPopupData data,
        BeautyUniversitySuccessUpgradedPopupUI view
    )
    {
        view.SetTitle(data.upgradeTitle);
        view.SetDescription(data.upgradeDescription);
        view.SetConfirmAction(data.onConfirmAction);
        view.SetValues(data.prevModificatorValue, data.newModificatorValue);
        // The title's colour follows the rarity, the one part of upgradeData that is read here.
        view.SetTitleColor(data.upgradeData.rarityFrame);
        view.SetSkillIcons(data.skillSprite);
    }
}
