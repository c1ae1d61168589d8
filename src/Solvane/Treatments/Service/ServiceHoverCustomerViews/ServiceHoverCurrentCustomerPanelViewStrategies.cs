/*
 * Draws the current-customer panel as empty, with the facility's icon, or as working, with
 * portrait, progress bar and speed-up button. Both strategies start from ClearPanel, so they only
 * need to show their own parts. The bar is shown here, but its values are set elsewhere.
 */
namespace Solvane;

public abstract class ServiceHoverCurrentCustomerPanelViewStrategy
    : ViewStrategy<ServiceHoverCurrentCustomerPanelData, ServiceHoverCurrentCustomerPanelUI>
{
    public static void ClearPanel(ServiceHoverCurrentCustomerPanelUI view)
    {
        view.glow.SetActive(false);
        view.emptyLabel.SetActive(false);
        view.progressBar.SetActive(false);
        view.customerPortrait.SetActive(false);
        view.speedupButton.SetActive(false);
        view.facilityIcon.SetActive(false);
        // Drops the press action too, so an empty panel does not keep the last customer's handler.
        view.pointerDown.SetOnClickAction(null);
    }
}

public sealed class EmptyServiceHoverCurrentCustomerPanelViewStrategy : ServiceHoverCurrentCustomerPanelViewStrategy
{
    public override void SetView(ServiceHoverCurrentCustomerPanelData data, ServiceHoverCurrentCustomerPanelUI view)
    {
        // Resets the tag in the data itself, so an old animation is not played if the working
        // strategy draws this data later.
        data.animationTag = SlotAnimationTag.none;
        ClearPanel(view);
        view.facilityIcon.Sprite = data.facilityIconSprite;
        view.emptyLabel.SetActive(true);
        view.facilityIcon.SetActive(true);
    }
}

public sealed class WorkingServiceHoverCurrentCustomerPanelViewStrategy : ServiceHoverCurrentCustomerPanelViewStrategy
{
    public override void SetView(ServiceHoverCurrentCustomerPanelData data, ServiceHoverCurrentCustomerPanelUI view)
    {
        ClearPanel(view);
        // The tag stays in the data, so each redraw plays it again unless a caller changes it
        // first.
        SlotAnimations.Play(view.customerPortrait.Owner, data.animationTag);
        if (data.customerPortraitData != null)
            view.customerPortrait.Initialize(data.customerPortraitData);
        if (data.speedupButtonData != null)
            view.speedupButton.SetButton(data.speedupButtonData);
        view.pointerDown.SetOnClickAction(data.onPointerDown);
        view.glow.SetActive(true);
        view.progressBar.SetActive(true);
        view.customerPortrait.SetActive(true);
        view.speedupButton.SetActive(data.isSpeedUpButtonVisible);
    }
}
