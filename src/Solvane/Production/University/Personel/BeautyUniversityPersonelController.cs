/*
 * Connects the staff list's data to its view: the strategy sets the buttons and fills the slots,
 * and the controller exposes those slots for the reveal, or an empty array while there is no view.
 */
namespace Solvane;

public sealed class BeautyUniversityPersonelController
    : ViewController<BeautyUniversityPersonelData, BeautyUniversityPersonelUI, BeautyUniversityPersonelViewStrategy>
{
    public BeautyUniversityPersonUnitController[] GetPersonUnitControllers() => popupUI?.personUnitControllers ?? [];
}

public sealed class BeautyUniversityPersonelViewStrategy
    : ViewStrategy<BeautyUniversityPersonelData, BeautyUniversityPersonelUI>
{
    public override void SetView(BeautyUniversityPersonelData data, BeautyUniversityPersonelUI view)
    {
        view.closeButton.SetOnClickAction(data.onCloseAction);
        view.infoButton.SetOnClickAction(data.onInfoAction);
        view.SetPersons(data.persons);
    }
}
