/*
 * Turns a gift reward into the record its summary slot is drawn from. For chooses the view
 * strategy, the picture and the press action by reward type: coins, diamonds, tickets and service
 * cards get a fixed title and description, and other types are handled as an item or a shop room.
 * The press actions are only built here; the tooltip and its texts are looked up when the press
 * comes.
 */
namespace Solvane;

/// <summary>The summary slot of a reward: its look, icon and the tooltip a press on it shows.</summary>
public static class RewardSlots
{
    public static LootboxRewardSlotData For(int index, GiftReward reward, int amount)
    {
        // The amount shown is the one passed in; it is not read from the reward, so the caller
        // must pass the figure the player should see.
        var slot = new LootboxRewardSlotData
        {
            id = index,
            amount = amount,
            giftRewardType = reward.rewardType,
        };
        switch (reward.rewardType)
        {
            case GiftRewardType.Coin:
                (slot.viewStrategy, slot.rewardIcon) = (
                    new SoftCurrencyLootboxRewardSlotViewStrategy(),
                    ResourcesHolder.val.coinBoxSprite
                );
                slot.onPointerDown = PlainTooltip("Coin", "CoinDescription");
                break;
            // No rewardIcon is set, because the slot layout builds its diamond picture from a
            // fixed icon name.
            case GiftRewardType.Diamond:
                slot.viewStrategy = new DiamondLootboxRewardSlotViewStrategy();
                slot.onPointerDown = PlainTooltip("Diamond", "DiamondDescription");
                break;
            case GiftRewardType.Ticket:
                (slot.viewStrategy, slot.rewardIcon) = (
                    new SoftCurrencyLootboxRewardSlotViewStrategy(),
                    reward.GetSprite()
                );
                slot.onPointerDown = PlainTooltip("Ticket", "TicketDescription");
                break;
            case GiftRewardType.ServiceCard:
                (slot.viewStrategy, slot.rewardIcon) = (
                    new ServiceCardLootBoxRewardSlotViewStrategy(),
                    reward.GetSprite()
                );
                slot.onPointerDown = PlainTooltip("ServiceCard", "ServiceCardDescription");
                break;
            // Types without a case of their own land here, so a new currency needs its own case to
            // get a plain tooltip.
            default:
                slot.viewStrategy = new ItemLootboxRewardSlotViewStrategy();
                (slot.rewardIcon, slot.itemRef, slot.shopRoomInfo) = (
                    reward.GetSprite(),
                    reward.GetRewardItemRef(),
                    reward.GetShopRoomInfo()
                );
                slot.onPointerDown = ItemTooltip(slot.itemRef, slot.shopRoomInfo);
                break;
        }
        return slot;
    }

    static Action PlainTooltip(string title, string description) =>
        () =>
            ToolTipController.Instance?.ShowToolTip(
                ToolTipData.PlainText(TooltipTerms.Of(title), TooltipTerms.Of(description))
            );

    /// <summary>
    /// An item wins when both are given, a shop room is used only without one, and with neither the
    /// result is null, leaving the slot without a press action.
    /// </summary>
    static Action? ItemTooltip(ItemRef? item, ShopRoomInfo? shop) =>
        item != null ? () => ToolTipController.Instance?.ShowToolTip(ToolTipController.GetProperToolTip(item))
        : shop != null
            ? () =>
                ToolTipController.Instance?.ShowToolTip(
                    new()
                    {
                        toolTipType = ToolTipType.PlainTextDescription,
                        isUseTranslatedTitle = true,
                        ToolTipTitleTranslated = Localization.Get(shop.ShopTitle),
                        LongTextDescriptionKey = Localization.Get(shop.ShopDescription),
                    }
                )
        : null;
}
