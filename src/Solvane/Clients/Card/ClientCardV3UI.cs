/*
 * Holds the references to the card's buttons, labels and panels, which must be assigned before
 * use, and switches the two arrows.
 */
namespace Solvane;

/// <summary>The client card's parts.</summary>
public sealed class ClientCardV3UI : Component
{
    public ButtonUI closeButton = null!,
        giftButton = null!,
        clientInfoGraphicButton = null!,
        nextCustomerButton = null!,
        previousCustomerButton = null!;
    public Label headerTitle = null!;
    public SceneObject rewardAnimationObject = null!;

    public CCV3CustomerInfoPanelController customerInfoPanel = null!;
    public AvatarClientMessageBubbleController avatarMessageController = null!;
    public CCV3TreatmentSlotsPanelController treatmentSlotsPanel = null!;
    public CCV3TreatmentInfoPanelUI treatmentInfoPanel = null!;

    /// <summary>
    /// A null action turns its arrow off, which is how the card hides navigation when there is
    /// nowhere to go.
    /// </summary>
    public void SetPreviousAndNext(Action? previous, Action? next)
    {
        previousCustomerButton.SetButton(previous, active: previous != null);
        nextCustomerButton.SetButton(next, active: next != null);
    }
}
