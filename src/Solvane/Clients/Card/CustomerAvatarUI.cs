/*
 * Draws a client's portrait from CustomerAvatarData. The controller picks a strategy by whether
 * the client is in service, and the strategy sets each part of the view through the small setters
 * of CustomerAvatarUI. Both strategies write an invisible selection back into the data while the
 * tutorial value is off, so the frame and the light sweep have to be set after that.
 */
namespace Solvane;

/// <summary>A client's face in its frame: a finer background for premium clients, a frame when chosen, grey when out of reach.</summary>
public sealed class CustomerAvatarUI : Component
{
    public Image face = null!,
        inServiceAvatar = null!;
    public SceneObject basicBackground = null!,
        premiumBackground = null!,
        selectedFrame = null!,
        deselectedFrame = null!,
        lightSweep = null!;
    public ButtonUI onAvatarButton = null!;

    /// <summary>
    /// The two backgrounds exclude each other, so one of them is on after each call.
    /// </summary>
    public void SetBackground(bool isPremium)
    {
        premiumBackground.SetActive(isPremium);
        basicBackground.SetActive(!isPremium);
    }

    /// <summary>
    /// The invisible state matches neither comparison and so turns both frames off.
    /// </summary>
    public void SetSelectionFrame(CustomerAvatarData.SelectionState state)
    {
        selectedFrame.SetActive(state == CustomerAvatarData.SelectionState.selected);
        deselectedFrame.SetActive(state == CustomerAvatarData.SelectionState.deselected);
    }

    /// <summary>Only a chosen portrait glints.</summary>
    public void SetLightsweep(CustomerAvatarData.SelectionState state) =>
        lightSweep.SetActive(state == CustomerAvatarData.SelectionState.selected);

    public void SetGrayscale(bool grey) => Owner.SetGrey(grey);
}

public sealed class CustomerAvatarController : ViewController<CustomerAvatarData, CustomerAvatarUI>
{
    /// <summary>
    /// The in-service strategy is chosen for a client who is away in a treatment, the plain one for
    /// all others.
    /// </summary>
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
        view.SetSelectionFrame(data.selectionState);
        view.SetLightsweep(data.selectionState);
        view.SetBackground(data.isPremium);
        view.SetGrayscale(data.isGrayScale);
        // Hides the treatment picture that the in-service strategy may have left on the same view.
        view.inServiceAvatar.Owner.SetActive(false);
    }
}

/// <summary>The client is away in a treatment: the treatment's picture on a plain background.</summary>
public sealed class CustomerAvatarInServiceViewStrategy : CustomerAvatarViewStrategy
{
    public override void SetView(CustomerAvatarData data, CustomerAvatarUI view)
    {
        // Repeated here because this override does not call the base method.
        if (!TutorialValues_QRN.IsTreatmentTooltipsInServiceHoverAndServiceButtonsEnabled())
            data.selectionState = CustomerAvatarData.SelectionState.invisible;
        // Clears the face, as the treatment's picture takes its place.
        view.face.Show(null);
        view.onAvatarButton.SetButton(data.onAvatarButtonClick);
        view.SetSelectionFrame(data.selectionState);
        view.SetLightsweep(data.selectionState);
        // The plain background is used even for a premium client while she is away.
        view.SetBackground(isPremium: false);
        view.inServiceAvatar.Show(data.inServiceSprite);
    }
}
