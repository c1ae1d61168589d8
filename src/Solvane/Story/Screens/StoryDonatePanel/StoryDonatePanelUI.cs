/*
 * Holds the donation panel's widgets, filled by the layout, and the two colours that tell enough
 * from too little.
 */
namespace Solvane;

public sealed class StoryDonatePanelUI : Component
{
    public Label _headerTitle = null!;
    public Label _infoText = null!;
    public ButtonUI closeButton = null!;
    public Color defaultColour = Theme.Ink;
    public Color notEnoughResourcesColour = Theme.Lacking;
    public Image donateIcon = null!;
    public Label donateAmount = null!;
    public ButtonUI donateConfirmButton = null!;
}
