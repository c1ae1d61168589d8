/*
 * Fills reward slots according to the kind of reward. LootboxRewardSlotController takes the
 * strategy from the slot's data, and its SetView draws the slot. The base strategy clears the
 * icons and sets what all kinds share, then the subclass turns on the picture for its kind. The
 * values stored on the slot here are later read by its flight in SpawnGiftParticle.
 */
namespace Solvane;

public sealed class LootboxRewardSlotsManager : AbstractScrollUIManager<LootboxRewardSlotData, LootboxRewardSlotUI>;

public sealed class LootboxRewardSlotController : ViewController<LootboxRewardSlotData, LootboxRewardSlotUI>
{
    public void SpawnGiftParticle(bool fromShopAd) => popupUI.SpawnGiftParticle(fromShopAd);

    protected override ViewStrategy<LootboxRewardSlotData, LootboxRewardSlotUI> StrategyFor(
        LootboxRewardSlotData model
    ) => model.viewStrategy;
}

public abstract class LootboxRewardSlotViewStrategy : ViewStrategy<LootboxRewardSlotData, LootboxRewardSlotUI>
{
    /// <summary>
    /// Subclasses must call this before showing their icon, because ClearPanel hides all of them.
    /// It also clears what a reused slot showed for its previous reward.
    /// </summary>
    public override void SetView(LootboxRewardSlotData data, LootboxRewardSlotUI view)
    {
        ClearPanel(view);
        view.SetAmountText(data.amount);
        // An item names the caption first, then a shop room, then the currency or card type; any
        // other reward gives an empty text, which hides the label.
        view.SetCaption(Caption(data));
        view.SetGiftType(data.giftRewardType);
        view.SetOnPointerDown(data.onPointerDown);
    }

    /// <summary>
    /// What the reward is, by the name its tooltip gives it: a tool or a crate of coins is not told by its picture
    /// alone, and a press is no one's first thought.
    /// </summary>
    static string Caption(LootboxRewardSlotData data) =>
        data switch
        {
            { itemRef: { } item } => Localization.Get(ResourcesHolder.val.GetItemInfos(item).Name),
            { shopRoomInfo: { } shop } => Localization.Get(shop.ShopTitle),
            {
                giftRewardType: GiftRewardType.Coin
                    or GiftRewardType.Diamond
                    or GiftRewardType.Ticket
                    or GiftRewardType.ServiceCard
            } => Localization.Get(TooltipTerms.Of(data.giftRewardType.ToString())),
            _ => "",
        };

    /// <summary>
    /// Hides the pictures but keeps their sprites and the slot's item reference, so a strategy has
    /// to set its own sprite before showing an icon.
    /// </summary>
    public static void ClearPanel(LootboxRewardSlotUI view)
    {
        view.SetItemIconActive(false);
        view.SetDiamondIconActive(false);
        view.SetSoftCurrencyIconActive(false);
        view.SetCardIconActive(false);
        view.SetExpIconActive(false);
        view.SetBonusImageEnable(false);
    }
}

public sealed class SoftCurrencyLootboxRewardSlotViewStrategy : LootboxRewardSlotViewStrategy
{
    public override void SetView(LootboxRewardSlotData data, LootboxRewardSlotUI view)
    {
        base.SetView(data, view);
        // Coin and ticket flights take off from this icon, so these rewards need it in place.
        view.SetSoftCurrencyIcon(data.rewardIcon);
        view.SetSoftCurrencyIconActive(true);
    }
}

public sealed class DiamondLootboxRewardSlotViewStrategy : LootboxRewardSlotViewStrategy
{
    public override void SetView(LootboxRewardSlotData data, LootboxRewardSlotUI view)
    {
        base.SetView(data, view);
        // Needs no sprite from the data: the slot has a separate diamond object that is just
        // switched on.
        view.SetDiamondIconActive(true);
    }
}

public sealed class ServiceCardLootBoxRewardSlotViewStrategy : LootboxRewardSlotViewStrategy
{
    public override void SetView(LootboxRewardSlotData data, LootboxRewardSlotUI view)
    {
        base.SetView(data, view);
        // The flight of a service card carries this sprite along, so it matters beyond the slot
        // itself.
        view.SetCardIcon(data.rewardIcon);
        view.SetCardIconActive(true);
    }
}

public sealed class ItemLootboxRewardSlotViewStrategy : LootboxRewardSlotViewStrategy
{
    public override void SetView(LootboxRewardSlotData data, LootboxRewardSlotUI view)
    {
        base.SetView(data, view);
        // Decoration, building and item flights reuse this sprite as the picture that flies.
        view.SetItemIcon(data.rewardIcon);
        view.SetItemIconActive(true);
        // FlyItem reads this reference when the reward is collected; if it is null, a plain item
        // reward does not fly.
        view.SetItemRef(data.itemRef);
        view.SetShopRoomInfo(data.shopRoomInfo);
        // Comes after the base call, which switches the bonus mark off.
        view.SetBonusImageEnable(data.isBonusGift);
    }
}
