/*
 * Draws the customer panel in one of two states: an empty place or a client in treatment. Each
 * SetView first hides the pieces that differ between the states, then fills and shows its own,
 * since the same view is drawn again when the screen moves to another room.
 */
namespace Solvane;

public abstract class CustomerServicePanelViewStrategy : ViewStrategy<CustomerServicePanelData, CustomerServicePanelUI>
{
    /// <summary>
    /// Leaves the queue texts and the enlarge button alone, because SetQueueTexts sets them in both
    /// states.
    /// </summary>
    public static void ClearScreen(CustomerServicePanelUI view)
    {
        view.addCustomerButton.SetActive(false);
        view.speedupButton.SetActive(false);
        view.progressBar.SetActive(false);
        view.customerName.SetActive(false);
        view.customerAvatarPivot.SetActive(false);
        view.addClientImage.SetActive(false);
    }

    protected static void SetQueueTexts(CustomerServicePanelData data, CustomerServicePanelUI view)
    {
        view.QueueSizeText.SetTerm("SERVICE/QUEUE_SIZE", data.queueSize);
        view.InQueueText.SetTerm("SERVICE/IN_QUEUE", data.inQueueAmount);
        view.enlargeButton.SetButton(data.enlargeClick, active: data.enlargeQueueButtonVisible);
    }
}

public sealed class NoCustomerServicePanelViewStrategy : CustomerServicePanelViewStrategy
{
    public override void SetView(CustomerServicePanelData data, CustomerServicePanelUI view)
    {
        ClearScreen(view);
        // No SetActive call follows for this button, so its return after ClearScreen rests on
        // SetButton.
        view.addCustomerButton.SetButton(data.onAddCustomerClick);
        view.SetHorizontalPosition(0);
        SetQueueTexts(data, view);
        view.addClientImage.SetActive(true);
    }
}

public sealed class PresentCustomerServicePanelViewStrategy : CustomerServicePanelViewStrategy
{
    public override void SetView(CustomerServicePanelData data, CustomerServicePanelUI view)
    {
        ClearScreen(view);
        if (data.customerAvatarData != null)
            view.currentCustomerAvatar.Owner.Require<CustomerAvatarController>().Initialize(data.customerAvatarData);
        view.customerName.Text = data.customerName;
        // The empty state uses 0, so each state must set its own offset.
        view.SetHorizontalPosition(70);
        SetQueueTexts(data, view);
        view.speedupButton.SetActive(true);
        view.progressBar.SetActive(true);
        view.customerName.SetActive(true);
        view.customerAvatarPivot.SetActive(true);
    }
}
