namespace Solvane;

/// <summary>One item that a treatment needs, and how many of it the player holds.</summary>
/// <param name="isCheckMarkOn">Ticked even when short, as an enhancement already laid on the shelf is.</param>
public sealed record ServiceRequiredItemData(
    ItemRef item,
    int currentAmount,
    int requiredAmount,
    bool isCheckMarkOn = false
)
{
    public static ServiceRequiredItemData Of(BeautyPackElementRequiredItem need) =>
        new(need.Item.reference, need.InStock, need.Amount);
}

public sealed class ServiceRequiredItemsManager : AbstractScrollUIManager<ServiceRequiredItemData, ItemCardUI>;

public sealed class ServiceRequiredItemController
    : ViewController<ServiceRequiredItemData, ItemCardUI, ServiceRequiredItemViewStrategy>;

public sealed class ServiceRequiredItemViewStrategy : ViewStrategy<ServiceRequiredItemData, ItemCardUI>
{
    public override void SetView(ServiceRequiredItemData data, ItemCardUI view) =>
        view.SetRequirement(data.item, data.currentAmount, data.requiredAmount, data.isCheckMarkOn);
}

public static class ServiceRequiredItemLayout
{
    public static SceneObject Build() => Widgets.ItemCard(out _, 156).Having(new ServiceRequiredItemController());
}
