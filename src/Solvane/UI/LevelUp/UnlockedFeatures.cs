/*
 * Turns what a level unlocks and gives into records for the level-up cards. The caller passes the
 * items and buildings, while List fetches the gifts itself from GameState by level. Item, Building
 * and Currency each map one source to a record, and List sets the new badge, or a good's gift type
 * and amount, on copies of those records.
 */
namespace Solvane;

/// <summary>Lists what a level brings: items, then buildings, then gifts.</summary>
static class UnlockedFeatures
{
    static ResourcesHolder Resources => ResourcesHolder.val;

    public static List<UnlockedFeatureData> List(List<ItemRef> items, List<Rotations> buildings, int level, bool areNew)
    {
        var (resources, goods) = GameState.GetLevelUpGifts(level);
        // OfType drops what gets no card: buildings whose infos are not a ShopRoomInfo, and the
        // nulls that Currency returns. Three items, two buildings of which one is dropped, and one
        // coin gift give 3 + 1 + 1 = 5 records.
        return
        [
            .. items.Select(item => Item(item) with { doesFeatureBadgeNewAppear = areNew }),
            .. buildings
                .Select(building => building.infos)
                .OfType<ShopRoomInfo>()
                .Select(info => Building(info) with { doesFeatureBadgeNewAppear = areNew }),
            .. resources.Select(Currency).OfType<UnlockedFeatureData>(),
            .. goods.Select(gift => Item(gift.itemRef) with { dataType = UnlockedType.Gift, giftAmount = gift.amount }),
        ];
    }

    static UnlockedFeatureData Item(ItemRef item)
    {
        var info = Resources.GetItemInfos(item);
        return new(UnlockedType.Item, info.image, info.Name, ToolTipController.GetSourceToolTip(item)!);
    }

    /// <summary>
    /// Only a TreatmentRoomInfo brings a symbol for the card's corner; for other rooms the cast
    /// gives null.
    /// </summary>
    static UnlockedFeatureData Building(ShopRoomInfo info) =>
        new(
            UnlockedType.Building,
            info.ShopImage,
            info.ShopTitle,
            ToolTipData.PlainText(info.ShopTitle, info.ShopDescription),
            (info as TreatmentRoomInfo)?.roomGfxSymbol
        );

    /// <summary>Tickets are not listed: the level's screen speaks of what the resort gains.</summary>
    static UnlockedFeatureData? Currency(GiftedResources gift)
    {
        var terms = Resources.LocHolder;
        (Sprite Picture, Sprite Symbol, string Name, string Description)? look = gift.type switch
        {
            ResourceType.Coin => (Resources.coinsPileSprite, Resources.coinSprite, terms.Coin, terms.CoinDescription),
            ResourceType.Diamonds => (
                Resources.diamondsPileSprite,
                Resources.diamondSprite,
                terms.Diamond,
                terms.DiamondDescription
            ),
            ResourceType.Exp => (Experience, Experience, terms.Experience, terms.ExperienceDescription),
            ResourceType.Voucher => (
                Resources.voucherSprite,
                Resources.voucherSprite,
                terms.Voucher,
                terms.VoucherDescription
            ),
            _ => null,
        };
        // The pattern fails on null, so a type without a look gives no record. The caption stays
        // null because a gift's card shows the amount.
        return look is var (picture, symbol, name, description)
            ? new(UnlockedType.Gift, picture, null, ToolTipData.PlainText(name, description), symbol, gift.amount)
            : null;
    }

    static Sprite Experience => ArtLibrary.Icon("experience");
}
