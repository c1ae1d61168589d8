/*
 * Shows a facility's name and icon between a next and a previous button. The controller ties the
 * data, view and strategy types together, and SetView copies the data into the widgets.
 */
namespace Solvane;

public sealed class FacilityNamePanelData
{
    public Sprite? facilityIconSprite;
    public string facilityNameTerm = "";
    public Action? onNextButton,
        onPreviousButton;
}

public sealed class FacilityNamePanelController
    : ViewController<FacilityNamePanelData, FacilityNamePanelUI, FacilityNamePanelViewStrategy>;

public sealed class FacilityNamePanelViewStrategy : ViewStrategy<FacilityNamePanelData, FacilityNamePanelUI>
{
    public override void SetView(FacilityNamePanelData data, FacilityNamePanelUI view)
    {
        view.SetFacilityName(data.facilityNameTerm);
        view.SetFacilityIcon(data.facilityIconSprite);
        // A null action also passes active as false, so a caller turns off one direction by
        // leaving its action unset.
        view.nextFacilityButton.SetButton(data.onNextButton, active: data.onNextButton != null);
        view.previousFacilityButton.SetButton(data.onPreviousButton, active: data.onPreviousButton != null);
    }
}

public sealed class FacilityNamePanelUI : Component
{
    public Image facilityIcon = null!;
    public Label facilityNameLoc = null!;
    public ButtonUI nextFacilityButton = null!,
        previousFacilityButton = null!;

    public void SetFacilityName(string term) => facilityNameLoc.Term = term;

    /// <summary>
    /// Show also hides the image when the sprite is null, and brings it back for a later one.
    /// </summary>
    public void SetFacilityIcon(Sprite? sprite) => facilityIcon.Show(sprite);
}
