/*
 * Carries what the donation panel draws and runs: localization terms, icon, held and needed
 * amounts, and button actions.
 */
namespace Solvane;

public sealed class StoryDonatePanelData
{
    public string headerTitle = "DONATE";
    public string infoText = "DONATE_QUESTION";
    public string infoTextParams = "";
    public Sprite? donateIcon;
    public int currentAmount;
    public int donateRequire;
    public Action? closeDonatePopupAction;
    public Action? donateConfirmButtonAction;
}
