/*
 * Draws donation data into the panel, setting texts, icon, amounts and both buttons afresh each
 * time.
 */
namespace Solvane;

public sealed class StoryDonatePanelController
    : ViewController<StoryDonatePanelData, StoryDonatePanelUI, StoryDonatePanelViewStrategy>;

public class StoryDonatePanelViewStrategy : ViewStrategy<StoryDonatePanelData, StoryDonatePanelUI>
{
    public override void SetView(StoryDonatePanelData data, StoryDonatePanelUI view)
    {
        // Runs first, so a subclass can reset the view before it is filled.
        Clear(view);
        view._headerTitle.Term = data.headerTitle;
        view._infoText.SetTerm(data.infoText);
        view._infoText.SetParameter("0", data.infoTextParams);
        view.donateIcon.Show(data.donateIcon);
        // Just the held amount changes colour: 3 of 5 draws the 3 in the lacking colour and /5 in
        // the default, while 5 of 5 is all default.
        var colour = data.currentAmount < data.donateRequire ? view.notEnoughResourcesColour : view.defaultColour;
        view.donateAmount.Text =
            $"<color=#{colour.ToHex(true)}>{Localization.Number(data.currentAmount)}</color><color=#{view.defaultColour.ToHex(true)}>/{Localization.Number(data.donateRequire)}</color>";
        view.donateConfirmButton.SetButton(data.donateConfirmButtonAction);
        view.closeButton.SetButton(data.closeDonatePopupAction);
    }

    public virtual void Clear(StoryDonatePanelUI view) { }
}
