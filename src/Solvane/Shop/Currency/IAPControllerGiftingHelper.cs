/*
 * Turns the contents of a bought pack into additions to the game state and icons that fly across
 * the screen. The Add methods change the state first and only then ask for an icon, so a grant
 * does not depend on the animation. They share one convention: the caller passes a running delay
 * and hands the returned value to the next call, which spaces the icons out. Coins and diamonds go
 * through FlyCurrency, which also moves the on-screen counter, while the other grants use FlyThing
 * or FlyWorld and touch no counter here.
 */
namespace Solvane;

/// <summary>
/// The grants of the newer packs: each grants at once, starts its flying icons at the delay it is given and answers the
/// delay for the next grant.
/// </summary>
public static class IAPControllerGiftingHelper
{
    /// <summary>
    /// The step added to the running delay for each icon. IAPController declares a constant of the
    /// same name and value, so a change to one does not reach the other.
    /// </summary>
    public const float delayIncrement = 0.4f;

    /// <summary>
    /// The order here is the order in which the icons of AddStorageTools follow one another.
    /// </summary>
    static readonly SpecialItemsIndexes[] StorageTools =
    [
        SpecialItemsIndexes.Bolt,
        SpecialItemsIndexes.Measure,
        SpecialItemsIndexes.Brick,
        SpecialItemsIndexes.Blueprint,
        SpecialItemsIndexes.Hammer,
        SpecialItemsIndexes.Screwdriver,
    ];

    static readonly SpecialItemsIndexes[] RemovableTools =
    [
        SpecialItemsIndexes.Axe,
        SpecialItemsIndexes.Dynamite,
        SpecialItemsIndexes.Hoe,
    ];

    public static ItemRef Tool(SpecialItemsIndexes index) => index.Ref();

    /// <summary>
    /// Evaluated anew on each enumeration, so the references are looked up at the time of the
    /// grant.
    /// </summary>
    public static IEnumerable<ItemRef> StorageToolItems => StorageTools.Select(Tool);

    public static IEnumerable<ItemRef> RemovableToolItems => RemovableTools.Select(Tool);

    static GameState State => GameState.Instance;

    /// <summary>
    /// May be null, in which case the fly methods skip the icon without failing.
    /// </summary>
    static GiftSystem? Gifts => GiftSystem.Current;

    /// <summary>The currency shop is on screen: purchased currency flies to its header instead of the HUD.</summary>
    public static bool ShopIsActive => UIManager.PanelObject(UiPanel.IAPShopPopup) is { ActiveInHierarchy: true };

    public static float AddCoins(int amount, float delay, Sprite? sprite, BaseCoreAction baseCoreAction)
    {
        // The counter is left alone here because FlyCurrency raises it by the same amount when the
        // icon lands; updating it in both places would count the coins twice.
        State.AddCoins(amount, EconomySource.IAP, updateCounter: false, baseCoreAction);
        FlyCurrency(ResourceType.Coin, amount, 0, sprite, refreshShop: true);
        return delay + delayIncrement;
    }

    public static float AddDiamonds(int amount, float delay, Sprite? sprite, BaseCoreAction baseCoreAction)
    {
        State.AddDiamonds(amount, EconomySource.IAP, updateCounter: false, fromIAP: true, baseCoreAction);
        FlyCurrency(ResourceType.Diamonds, amount, delay, sprite, refreshShop: false);
        return delay + delayIncrement;
    }

    public static float AddVouchers(int amount, float delay, BaseCoreAction baseCoreAction)
    {
        State.AddResource(ResourceType.Voucher, amount, EconomySource.IAP, false, baseCoreAction, isFromIAP: true);
        FlyWorld(GiftType.Voucher, amount, delay, ResourcesHolder.val.voucherSprite);
        return delay + delayIncrement;
    }

    public static float AddTicket(int amount, float delay, BaseCoreAction baseCoreAction)
    {
        State.AddResource(ResourceType.Ticket, amount, EconomySource.IAP, false, baseCoreAction, isFromIAP: true);
        FlyWorld(GiftType.Ticket, amount, delay, ResourcesHolder.val.ticketSprite);
        return delay + delayIncrement;
    }

    public static float AddDecoration(ShopRoomInfo? deco, int amount, float delay, BaseCoreAction baseCoreAction)
    {
        if (deco is null)
        {
            // Paid for and not in the catalogue: say so, so that the lost grant can be found and made good.
            Log.Error($"A pack's decoration is missing from the catalogue; {amount} of it were not stored");
            // The delay still advances, so the grants after a missing decoration keep the timing
            // they would otherwise have.
            return delay + delayIncrement;
        }
        GameState.AddToObjectStored(deco, amount);
        FlyThing(GiftType.Drawer, amount, delay, deco.ShopImage);
        return delay + delayIncrement;
    }

    /// <summary>
    /// Gives the amount of each tool, not a total to share out. With six tools and a delay of 0,
    /// the last icon starts at 2.0 and 2.4 is returned.
    /// </summary>
    public static float AddStorageTools(int amount, float delay, BaseCoreAction baseCoreAction) =>
        AddItems(
            [.. StorageToolItems.Select(tool => new IAPController.IAP_GameItem(tool, amount))],
            delay,
            baseCoreAction
        );

    public static float AddRemovableTools(int amount, float delay, BaseCoreAction baseCoreAction) =>
        AddItems(
            [.. RemovableToolItems.Select(tool => new IAPController.IAP_GameItem(tool, amount))],
            delay,
            baseCoreAction
        );

    public static float AddEnhancements(
        int tier1Amount,
        int tier2Amount,
        int tier3Amount,
        float delay,
        BaseCoreAction baseCoreAction
    )
    {
        // Tier n reads index n - 1. Amounts 2, 0 and 1 give two of each tier 1 item, nothing of
        // tier 2 and one of each tier 3 item. The tier range is tested before the index is used,
        // so other tiers are dropped instead of overrunning the array.
        int[] amounts = [tier1Amount, tier2Amount, tier3Amount];
        var items = ResourcesHolder
            .val.GetEnhancedResourceInfoItems()
            .Where(entry => entry.tier is >= 1 and <= 3 && amounts[entry.tier - 1] >= 1)
            .Select(entry => new IAPController.IAP_GameItem(entry.reference, amounts[entry.tier - 1]))
            .ToList();
        foreach (var (item, amount) in items)
            State.AddResource(item, amount, canExceedLimit: true, EconomySource.IAP, baseCoreAction);
        // A second loop, so that all items are in the state before the first icon is made. With no
        // items, the delay comes back unchanged.
        foreach (var (item, amount) in items)
        {
            FlyWorld(GiftType.NonStoragableItem, amount, delay, ResourcesHolder.val.GetSpriteForItem(item));
            delay += delayIncrement;
        }
        return delay;
    }

    /// <summary>Items of a storage, then one icon each, one after another.</summary>
    public static float AddItems(List<IAPController.IAP_GameItem> items, float delay, BaseCoreAction baseCoreAction)
    {
        // Adding may exceed the storage limit, so a full storage does not cut down what was paid
        // for.
        foreach (var (item, amount) in items)
            State.AddResource(item, amount, canExceedLimit: true, EconomySource.IAP, baseCoreAction);
        foreach (var (item, amount) in items)
        {
            FlyThing(GiftType.SpecialItem, amount, delay, ResourcesHolder.val.GetSpriteForItem(item));
            delay += delayIncrement;
        }
        return delay;
    }

    /// <summary>A coin or diamond icon from the middle of the screen; the counter catches up when it lands.</summary>
    public static void FlyCurrency(ResourceType type, int amount, float delay, Sprite? sprite, bool refreshShop)
    {
        // Fixed at launch to pick the icon's kind. The callback asks ShopIsActive again, because
        // the shop may have been closed while the icon was in flight.
        var inShop = ShopIsActive;
        var kind = (type, inShop) switch
        {
            (ResourceType.Coin, true) => GiftType.CoinIap,
            (ResourceType.Coin, false) => GiftType.Coin,
            (_, true) => GiftType.DiamondIap,
            _ => GiftType.Diamond,
        };
        Gifts?.CreateGiftParticleUI(kind, Vector2.Zero, amount, delay, 2f, new(2, 2, 1), Vector3.One, sprite, end: () =>
        {
            State.UpdateCounter(type, amount);
            if (refreshShop && ShopIsActive)
                IAPShopUI.RefreshAmounts();
        });
    }

    static void FlyThing(GiftType kind, int amount, float delay, Sprite? sprite) =>
        Gifts?.CreateGiftParticleUI(kind, Vector2.Zero, amount, delay, 2f, new(3.2f, 3.2f, 1), new(2, 2, 1), sprite);

    /// <summary>An icon from the point of the island under the middle of the screen.</summary>
    public static void FlyWorld(GiftType kind, int amount, float delay, Sprite? sprite)
    {
        // Without a main camera there is no point to start from, so only the icon is dropped; the
        // callers have already added the goods.
        if (Camera.Main is not { } camera)
            return;
        var centre = camera.ScreenToWorld(new(Screen.Width / 2, Screen.Height / 2));
        var enhanced = kind == GiftType.NonStoragableItem;
        Gifts?.CreateGiftParticle(
            kind,
            centre,
            amount,
            delay,
            enhanced ? 2f : 1.75f,
            enhanced ? new(3.2f, 3.2f, 1) : Vector3.One,
            enhanced ? new(2, 2, 1) : Vector3.One,
            sprite
        );
    }
}
