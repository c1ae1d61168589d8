/*
 * Holds the customer panel's widgets for the strategies to fill and toggle; the fields start as
 * null and are set while the layout is built.
 */
namespace Solvane;

public sealed class CustomerServicePanelUI : Component
{
    public SceneObject addClientImage = null!,
        customerAvatarPivot = null!;
    public CustomerAvatarUI currentCustomerAvatar = null!;
    public ButtonUI speedupButton = null!,
        addCustomerButton = null!,
        enlargeButton = null!;
    public ProgressBarUI progressBar = null!;
    public Label customerName = null!,
        InQueueText = null!,
        QueueSizeText = null!;

    /// <summary>
    /// Replaces only X, so the height given by the layout stays.
    /// </summary>
    public void SetHorizontalPosition(float x) =>
        Owner.Rect.AnchoredPosition = Owner.Rect.AnchoredPosition with { X = x };
}
