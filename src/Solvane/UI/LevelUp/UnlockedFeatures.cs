namespace Solvane;

/// <summary>Lists what a level brings: items, then buildings, then gifts.</summary>
static class UnlockedFeatures
{
    static ResourcesHolder Resources => ResourcesHolder.val;

    public static List<UnlockedFeatureData> List(List<ItemRef> items, List<Rotations> buildings, int level, bool areNew)
    {
        var (resources, goods) = GameState.GetLevelUpGifts(level);
        return
        [
            .. items.Select(item => Item(item) with { doesFeatureBadgeNewAppear = areNew }),
            .. buildings
                .Select(building => building.infos)
                .OfType<ShopRoomInfo>()
                .Select(info => Building(info) with { doesFeatureBadgeNewAppear = areNew }),
            .. resources.Where(gift => gift.type is ResourceType.Coin or ResourceType.Diamonds).Select(Currency),
            .. goods.Select(gift => Item(gift.itemRef) with { dataType = UnlockedType.Gift, giftAmount = gift.amount }),
        ];
    }

    static UnlockedFeatureData Item(ItemRef item)
    {
        var (info, tooltip) = (Resources.GetItemInfos(item), ToolTipController.GetProperToolTip(item)!);
        if (item.type == ItemType.SpecialItem)
            tooltip.SpecialItemSourceKey = info.SpecialItemSourceKey;
        return new(UnlockedType.Item, info.image, info.Name, tooltip);
    }

    static UnlockedFeatureData Building(ShopRoomInfo info) =>
        new(
            UnlockedType.Building,
            info.ShopImage,
            info.ShopTitle,
            ToolTipData.PlainText(info.ShopTitle, info.ShopDescription),
            (info as TreatmentRoomInfo)?.roomGfxSymbol
        );

    static UnlockedFeatureData Currency(GiftedResources gift)
    {
        var terms = Resources.LocHolder;
        return gift.type == ResourceType.Coin
            ? new(
                UnlockedType.Gift,
                Resources.coinsPileSprite,
                null,
                ToolTipData.PlainText(terms.Coin, terms.CoinDescription),
                Resources.coinSprite,
                gift.amount
            )
            : new(
                UnlockedType.Gift,
                Resources.diamondsPileSprite,
                null,
                ToolTipData.PlainText(terms.Diamond, terms.DiamondDescription),
                Resources.diamondSprite,
                gift.amount
            );
    }
}
