/*
 * Draws a client's portrait in one of two ways. The controller picks the strategy by
 * isCustomerInService: one shows the face, the other the treatment's picture. Both set the
 * selection to invisible while the tutorial check is false, and they write this into the data
 * object itself, so it lasts beyond the call.
 */
namespace Solvane;

public sealed class CustomerAvatarController : ViewController<CustomerAvatarData, CustomerAvatarUI>
{
    protected override ViewStrategy<CustomerAvatarData, CustomerAvatarUI> StrategyFor(CustomerAvatarData model) =>
        model.isCustomerInService ? new CustomerAvatarInServiceViewStrategy() : new CustomerAvatarViewStrategy();
}

public class CustomerAvatarViewStrategy : ViewStrategy<CustomerAvatarData, CustomerAvatarUI>
{
    public override void SetView(CustomerAvatarData data, CustomerAvatarUI view)
    {
        // A first-day player meets no choice of client yet.
        if (!TutorialValues_QRN.IsTreatmentTooltipsInServiceHoverAndServiceButtonsEnabled())
            data.selectionState = CustomerAvatarData.SelectionState.invisible;
        view.face.Show(data.Face);
        view.onAvatarButton.SetButton(data.onAvatarButtonClick);
        // For invisible, both frames and the glint are switched off.
        view.SetSelectionFrame(data.selectionState);
        view.SetLightsweep(data.selectionState);
        view.SetBackground(data.isPremium);
        view.SetGrayscale(data.isGrayScale);
        view.inServiceAvatar.Owner.SetActive(false);
    }
}

/// <summary>The client is away in a treatment: the treatment's picture on a plain background.</summary>
public sealed class CustomerAvatarInServiceViewStrategy : CustomerAvatarViewStrategy
{
    /// <summary>
    /// Doesn't call the base method, which would show the face and hide the treatment's picture
    /// again, so a step added there isn't taken over here.
    /// </summary>
    public override void SetView(CustomerAvatarData data, CustomerAvatarUI view)
    {
        if (!TutorialValues_QRN.IsTreatmentTooltipsInServiceHoverAndServiceButtonsEnabled())
            data.selectionState = CustomerAvatarData.SelectionState.invisible;
        view.face.Show(null);
        view.onAvatarButton.SetButton(data.onAvatarButtonClick);
        view.SetSelectionFrame(data.selectionState);
        view.SetLightsweep(data.selectionState);
        view.SetBackground(isPremium: false);
        view.inServiceAvatar.Show(data.inServiceSprite);
    }
}
