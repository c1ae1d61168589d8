namespace Solvane;

/// <summary>What the market tells the story: each deed with its item, then once more for any item.</summary>
public static class StoryMarketDeeds
{
    public static void Bought(ItemRef item) => Announce(StoryAction.StoryActionType.BUY, item, 1);

    public static void Sold(ItemRef item) => Announce(StoryAction.StoryActionType.SELL, item, 1);

    public static void PutOnSale(ItemRef item, int amount) =>
        Announce(StoryAction.StoryActionType.PUT_ON_SALE, item, amount);

    static void Announce(StoryAction.StoryActionType type, ItemRef item, int amount)
    {
        var items = StoryNotificationCenter.Instance.itemActionEvent;
        items.Invoke(new(type, StoryAction.StoryActionSubject.RESOURCE, item, amount));
        items.Invoke(new(type, StoryAction.StoryActionSubject.RESOURCE, null, amount, StoryActionParameters.AnyItem));
    }
}
