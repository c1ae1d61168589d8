/*
 * Names the kinds of reward, the slots they fly to and the kinds of ready sign. GiftSystem and
 * GiftMoving switch on GiftType for slot, picture, bend and pulse, so a kind missing from those
 * switches flies to the centre with the general gift picture.
 */
namespace Solvane;

/// <summary>What flies, and so where it flies to.</summary>
public enum GiftType
{
    Coin,
    Diamond,
    Exp,
    Panacea,
    Item,
    SpecialItem,
    Drawer,
    Booster,
    Case,
    Voucher,
    GlobalEventPersonal,
    Decoration,
    Default,
    CoinIap,
    DiamondIap,
    NonStoragableItem,
    QueueFlower,
    VoucherMainUI,
    GlobalEventToken,
    Ticket,
    ServiceCard,
}

/// <summary>The places that rewards fly to.</summary>
public enum GiftSlot
{
    Coin,
    Diamond,
    Experience,
    Drawer,
    Item,
    Booster,
    Voucher,
    /// <summary>
    /// No gift type maps here; GetGiftablePosition puts it in place of coins, diamonds and
    /// experience during a visit.
    /// </summary>
    Visit,
    PersonalEvent,
    PurchasedCoin,
    PurchasedDiamond,
    /// <summary>
    /// The set number leaves 11 unused, and the members below count on from 13.
    /// </summary>
    FlowerQueue = 12,
    NonStorable,
    VoucherCounter,
    EventToken,
    ServiceCard,
    Ticket,
}

public enum CosmeticReadyIndicatorType
{
    None,
    Normal,
    Premium,
}
