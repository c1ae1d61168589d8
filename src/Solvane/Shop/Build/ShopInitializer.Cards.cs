/*
 * Chooses the card for an object in the build shop and fills the item list with the results.
 * SetItemsScroll sends a category's objects through ListedCard, while SingleCard serves the popup
 * over the most-popular strip. Both end in builders that stack: SetBasicItemInfo sets the common
 * fields, ForSale adds price and click, and the special cards override some of those. Badges live
 * both in the map's list and in GameState, and the two are cleared together.
 */
using static Solvane.ShopRules;

namespace Solvane;

// Which objects a tab lists, and on which kind of card.
public sealed partial class ShopInitializer
{
    const ShopSubcategory StorageTab = ShopSubcategory.Sub3;
    const string RealMoneyProduct = "superbundle_1";

    static ShopRoomInfo InfoOf(Rotations rot) => (ShopRoomInfo)rot.infos;

    /// <summary>The tab the item list shows, for a guide that would otherwise ask for the tab already open.</summary>
    public (ShopCategory Category, ShopSubcategory Subcategory)? OpenTab { get; private set; }

    public void SetItemsScroll(ShopCategory category, ShopSubcategory subcategory)
    {
        // The query is lazy, so ListedCard and its badge removal run when the cards are
        // enumerated. Objects marked RotatableOnlyStored pass in the storage tab alone. In Cat1
        // the real-money objects sort first, then the lowest unlock level.
        var cards =
            from rot in Map.shopItems.ToList()
            let info = InfoOf(rot)
            where info.shopCategory == category && (subcategory == StorageTab || !info.RotatableOnlyStored)
            orderby category == ShopCategory.Cat1 && info.isForIAP descending, info.unlockLVL
            select ListedCard(rot, subcategory);
        // OfType drops the nulls that ListedCard returns for objects the tab does not show.
        View.itemsScroll.SetViews(cards.OfType<ShopItemData>());
        View.itemsScroll.Scroll?.Offset = default;
        View.itemsScroll.Scroll?.StopMovement();

        if (category == ShopCategory.Cat2)
            RemoveBadgeForCategory(category);
        else
            RemoveBadgeForSubcategory(subcategory);
        // Set before the notifications are raised, so a handler that reads OpenTab sees the tab
        // just opened.
        OpenTab = (category, subcategory);
        NotificationCenter.Instance.ShopTabOpened.Raise(new(category));
        NotificationCenter.Instance.ShopSubTabOpened.Raise(new(subcategory));
    }

    /// <summary>Null when the tab does not list the object.</summary>
    ShopItemData? ListedCard(Rotations rot, ShopSubcategory tab)
    {
        var info = InfoOf(rot);
        bool isDecoration = info.shopCategory == ShopCategory.Cat3;
        bool isStorageTab = isDecoration && tab == StorageTab;
        // Default stands for the whole category, so nothing is filtered out by subcategory there.
        bool isInTab = tab == ShopSubcategory.Default || info.shopSubcategory == tab;
        if (Level < info.unlockLVL)
        {
            // A decoration with an entry in storage can be placed even below its unlock level, so
            // it gets a working card instead of a locked one.
            if (isDecoration && GameState.StoredObjects.ContainsKey(info.Tag))
                return isInTab || isStorageTab ? DecorationCard(rot) : null;
            return isInTab && info is not { shopCategory: ShopCategory.Cat1, isForIAP: true } ? LockedCard(rot) : null;
        }

        // The storage tab lets decorations of other subcategories through; the stored count then
        // decides whether they appear.
        if (!isInTab && !isStorageTab)
            return null;
        // The order of the arms matters, since the first match wins. A decoration that may be
        // built many times, with none stored, is missing from the storage tab but still on sale in
        // its own tab.
        return info switch
        {
            { shopCategory: ShopCategory.Cat3, multiple: true } => isStorageTab && Stored(info) < 1
                ? null
                : DecorationCard(rot),
            { shopCategory: ShopCategory.Cat3 } => SingleCopyDecorationCard(rot),
            { shopCategory: ShopCategory.Cat1, isForIAP: true } => IsMaxed(info)
                ? SetMaxedOutData(rot)
                : SetItemForIAPdata(rot),
            ResourceSpawnerDecorationInfo => SetIncomeStationData(rot, isAvailable: !IsMaxed(info)),
            _ => IsMaxed(info) ? SetMaxedOutData(rot) : SetCommonData(rot),
        };
    }

    /// <summary>One of a kind: maxed while it stands on the island, offered while it is in storage.</summary>
    ShopItemData? SingleCopyDecorationCard(Rotations rot)
    {
        var info = InfoOf(rot);
        // A standing real-money decoration disappears from the list, while other ones show as
        // maxed.
        if (Built(info) >= 1)
            return info.isForIAP ? null : SetMaxedOutData(rot);
        // A decoration neither standing nor stored gets no card, except a real-money one that
        // still has an entry in BuiltObjects.
        return Stored(info) >= 1 || (info.isForIAP && GameState.BuiltObjects.ContainsKey(info.Tag))
            ? DecorationCard(rot)
            : null;
    }

    /// <summary>
    /// Ignores tabs and storage, unlike ListedCard. Decorations and flora machines are matched
    /// before the IsMaxed test, so they get a sale card whatever their count. A null result means
    /// no popup opens.
    /// </summary>
    ShopItemData? SingleCard(Rotations rot) =>
        InfoOf(rot) switch
        {
            var info when Level < info.unlockLVL => LockedCard(rot),
            ResourceSpawnerDecorationInfo { shopCategory: ShopCategory.Cat1 } => SetIncomeStationData(
                rot,
                isAvailable: true
            ),
            { shopCategory: ShopCategory.Cat3 } => DecorationCard(rot),
            FloraProductionMachineInfo => SetCommonData(rot),
            var info when IsMaxed(info) => SetMaxedOutData(rot),
            { multiple: true } info when Built(info) >= GetMaxAmount(info) => null,
            _ => SetCommonData(rot),
        };

    static ShopItemData LockedCard(Rotations rot) =>
        SetBasicItemInfo(rot, new LockedShopItemPanelViewStrategy()) with
        {
            unlockLevel = InfoOf(rot).unlockLVL,
        };

    static ShopItemData SetMaxedOutData(Rotations rot) => SetBasicItemInfo(rot, new MaxedShopItemViewStrategy());

    ShopItemData SetCommonData(Rotations rot) => ForSale(rot, new CommonShopItemPanelViewStrategy());

    ShopItemData DecorationCard(Rotations rot) =>
        ForSale(rot, new DecorationShopItemPanelViewStrategy()) with
        {
            itemStorageAmount = Stored(rot.infos),
        };

    ShopItemData SetIncomeStationData(Rotations rot, bool isAvailable)
    {
        // The cast holds because both callers match on this type first. An unavailable station
        // keeps its price and profit figures but loses its click action.
        var station = (ResourceSpawnerDecorationInfo)rot.infos;
        var card = ForSale(rot, new IncomeStationShopItemPanelViewStrategy());
        return card with
        {
            isAvailable = isAvailable,
            onClickAction = isAvailable ? card.onClickAction : null,
            profitTime = station.intervalCollectables,
            profitAmount = station.maxCollectables,
            profitChance = station.bonusSpawnPercentage,
        };
    }

    /// <summary>
    /// Starts from the common card, then replaces the price with the store's own text, or an empty
    /// label when there is none. Pressing it opens the LockedRelaxRoom panel and never reaches
    /// BuildItem.
    /// </summary>
    ShopItemData SetItemForIAPdata(Rotations rot) =>
        SetCommonData(rot) with
        {
            buyButtonLabel = IAPController.GetPrizeByProductID(RealMoneyProduct) ?? "",
            currencyIconSprite = null,
            onClickAction = () =>
            {
                UIManager.PanelObject(UiPanel.LockedRelaxRoom)?.Get<UIInitializer>()?.Open();
                UIManager.Show(UiPanel.LockedRelaxRoom);
                AnalyticsController.Instance.ReportEvent("platinumSuiteCTR");
            },
        };

    ShopItemData ForSale(Rotations rot, ShopItemPanelViewStrategy strategy) =>
        SetBasicItemInfo(rot, strategy) with
        {
            onClickAction = () => BuildItem(rot),
            buyButtonLabel = GetCost(InfoOf(rot)),
            currencyIconSprite = CurrencyIcon(InfoOf(rot)),
        };

    /// <summary>Showing an object's card uses up its new-item badge.</summary>
    static ShopItemData SetBasicItemInfo(Rotations rot, ShopItemPanelViewStrategy strategy)
    {
        var info = InfoOf(rot);
        // Remove returns true only while the object is still badged, so GameState is not told
        // again when the card is rebuilt.
        if (Map.BadgeObjectList.Remove(rot))
            GameState.Instance.RemoveBadge(rot);
        return new(strategy, info.Tag)
        {
            bgType = info.isForIAP ? ShopItemBgType.iap : info.backgroundType,
            itemIcon = info.ShopImage,
            itemLabel = Localization.Get(info.ShopTitle),
            itemDescription = Localization.Get(info.ShopDescription),
            itemAmount = GetAmount(info),
        };
    }

    /// <summary>
    /// Ask before the object's card is built, because building it removes the badge.
    /// </summary>
    public static bool IsWithBadge(string tag) => Map.BadgeObjectList.Exists(entry => entry.infos.Tag == tag);

    public static void RemoveBadgeForCategory(ShopCategory category) =>
        RemoveBadges(info => info.shopCategory == category);

    public static void RemoveBadgeForSubcategory(ShopSubcategory subcategory) =>
        RemoveBadges(info => info.shopCategory == ShopCategory.Cat3 && info.shopSubcategory == subcategory);

    public static void UpdateDrawerBadge() => Map.CheckMainButtonBadge();

    static void RemoveBadges(Predicate<BaseRoomInfo> match)
    {
        // FindAll returns a separate list. Removing entries while looping over BadgeObjectList
        // itself would throw.
        foreach (var entry in Map.BadgeObjectList.FindAll(entry => match(entry.infos)))
        {
            Map.BadgeObjectList.Remove(entry);
            GameState.Instance.RemoveBadge(entry);
        }
        // Refreshes the main button once, after the last removal. SetBasicItemInfo does not do
        // this itself, so SetItemsScroll relies on this call after its cards have used up their
        // badges.
        UpdateDrawerBadge();
    }
}
