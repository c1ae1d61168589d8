/*
 * Carries what the customer panel shows and does; unless a caller sets another strategy, it is
 * drawn as an empty place.
 */
namespace Solvane;

public sealed class CustomerServicePanelData
{
    public CustomerAvatarData? customerAvatarData;
    public string customerName = "";
    public int inQueueAmount,
        queueSize;
    public Action? onAddCustomerClick,
        enlargeClick;
    public CustomerServicePanelViewStrategy viewStrategy = new NoCustomerServicePanelViewStrategy();
    public bool enlargeQueueButtonVisible = true;
}
