/*
 * Turns a bought product id into coins, diamonds, items and decorations. Grant is the way in: it
 * checks the id against the four catalogue arrays, pays plain currency packs from the amount
 * tables and hands special packs to GrantSpecialPack. That method tries the packs described as
 * data in ClassicContents, then its own cases, then GrantNewerPack. Throughout, a delay is passed
 * from step to step: each helper starts its icons at the delay it receives and returns the one for
 * the next step, so the rewards appear one after another.
 */
using static Solvane.IAPControllerGiftingHelper;
using Tools = Solvane.SpecialItemsIndexes;

namespace Solvane;

// What each product gives. Every grant happens at once; only the icons fly on for a few seconds.
public sealed partial class IAPController
{
    /// <summary>
    /// The delay at which a special pack's timed icons begin. Classic packs send their currency at
    /// 0 and start only their items here; the other packs start with their first reward at this
    /// point.
    /// </summary>
    const float SpecialPackClock = 0.3f;

    /// <summary>A decoration of a pack, by this controller's name for it.</summary>
    public static ShopRoomInfo? PackDecoration(string name) =>
        StoreCatalogue.Current.packDecorations.TryGetValue(name, out var tag)
            ? ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag(tag)
            : null;

    /// <summary>
    /// nameof makes the property's own name the key into packDecorations, so renaming a property
    /// also changes the key it looks up, and a key with no entry gives null. The lookup runs on
    /// each read and nothing is cached here.
    /// </summary>
    public ShopRoomInfo? GoldenStarterStatue => PackDecoration(nameof(GoldenStarterStatue));
    public ShopRoomInfo? StoneRoad => PackDecoration(nameof(StoneRoad));
    public ShopRoomInfo? PinkBench => PackDecoration(nameof(PinkBench));
    public ShopRoomInfo? PavementPath => PackDecoration(nameof(PavementPath));
    public ShopRoomInfo? PinkFlamingo => PackDecoration(nameof(PinkFlamingo));
    public ShopRoomInfo? SmallHedge => PackDecoration(nameof(SmallHedge));
    public ShopRoomInfo? SnowGlobe => PackDecoration(nameof(SnowGlobe));
    public ShopRoomInfo? HolidayBoxes => PackDecoration(nameof(HolidayBoxes));
    public ShopRoomInfo? StandingBauble => PackDecoration(nameof(StandingBauble));
    public ShopRoomInfo? SeasonTree => PackDecoration(nameof(SeasonTree));
    public ShopRoomInfo? SvenDeco => PackDecoration(nameof(SvenDeco));
    public ShopRoomInfo? ValentineTeil => PackDecoration(nameof(ValentineTeil));
    public ShopRoomInfo? CashFountain => PackDecoration(nameof(CashFountain));
    public ShopRoomInfo? SpaStones => PackDecoration(nameof(SpaStones));
    public ShopRoomInfo? LuxuriousBench => PackDecoration(nameof(LuxuriousBench));

    /// <summary>How many of each storage tool "megabundle_1" gives; its icons show the same count.</summary>
    public const int MegabundleStorageTools = 3;

    /// <summary>Grants the product's contents and answers what the thank-you popup shows.</summary>
    ResourceType Grant(string storeId, BaseCoreAction action)
    {
        // Diamonds is the fallback, so it is also the answer for packs that hold none, such as
        // "small_vouchers_pack". Only the coin packs and "coinsmegabundle_1" change it.
        var thankYou = ResourceType.Diamonds;
        // IndexOf gives -1 for an id that is not a coin pack, which skips the block; otherwise the
        // index selects the amount at the same position.
        var coinIndex = Array.IndexOf(coinProductIDs, storeId);
        if (coinIndex >= 0)
        {
            Log.Info($"ProcessPurchase: SUCCESS. Product: '{storeId}'");
            AddCoins(coinPackageAmounts[coinIndex], 0, coinsSprite, action);
            thankYou = ResourceType.Coin;
        }
        var diamondIndex = Array.IndexOf(diamondProductIDs, storeId);
        if (diamondIndex >= 0)
        {
            Log.Info($"ProcessPurchase: SUCCESS. Product: '{storeId}'");
            var state = GameState.Instance;
            var amount = diamondPackageAmounts[diamondIndex];
            // The first purchase of each diamond id pays double, and marking the id done in the
            // same step keeps the next one at the plain amount. If the table held 100, the first
            // purchase would give 200 and later ones 100.
            if (!state.IsIAPDone(storeId))
            {
                amount *= 2;
                state.SetIAPDone(storeId);
            }
            GrantDiamonds(amount, 0, action, refreshShop: true);
        }
        // The dictionary maps the promo id to a position in the diamond amount table, so a
        // discounted pack pays the same base amount as the regular pack at that position. It
        // neither reads nor sets the first-purchase mark.
        if (promoDiamondProductIDs.Contains(storeId))
        {
            Log.Info($"ProcessPurchase: SUCCESS. Product: '{storeId}'");
            GrantDiamonds(diamondPackageAmounts[promoPackagesDict[storeId]], 0, action, refreshShop: true);
        }
        if (specialPacksIDs.Contains(storeId))
        {
            Log.Info($"ProcessPurchase: SUCCESS. Product: '{storeId}'");
            GrantSpecialPack(storeId, action);
            // Other packs with coins keep the diamond answer: "specialbundle_1" gives 3000 coins
            // and 100 diamonds and still returns Diamonds.
            if (storeId == iapCoinsmegabundle_1)
                thankYou = ResourceType.Coin;
        }
        // Runs after the grants and for whatever id came in, even one that none of the four arrays
        // holds.
        LootBoxManager.OnProductGranted(storeId);
        return thankYou;
    }

    /// <summary>
    /// The balance changes immediately; the delay applies only to the flying icons. No next delay
    /// is returned, so a caller with more icons to show has to advance its own clock, as
    /// GrantOldStyle does.
    /// </summary>
    void GrantDiamonds(int amount, float delay, BaseCoreAction action, bool refreshShop)
    {
        GameState.Instance.AddDiamonds(amount, EconomySource.IAP, updateCounter: false, fromIAP: true, action);
        FlyCurrency(ResourceType.Diamonds, amount, delay, diamondsSprite, refreshShop);
    }

    /// <summary>An older pack: coins and diamonds fly at once, then its items and decorations one by one.</summary>
    sealed record ClassicPack(
        int Coins = 0,
        int Diamonds = 0,
        IAP_GameItem[]? Items = null,
        (ShopRoomInfo? Deco, int Count)[]? Decorations = null,
        bool DiamondsFirst = false
    );

    /// <summary>
    /// Gives every item in the list the same amount, so Each(StorageToolItems, 2) makes one entry
    /// of 2 per storage tool.
    /// </summary>
    static IAP_GameItem[] Each(IEnumerable<ItemRef> items, int amount) =>
        [.. items.Select(item => new IAP_GameItem(item, amount))];

    /// <summary>
    /// Serves packs whose amounts differ per tool or that cover only some tools, such as
    /// "superbundle_2" with 1 Bolt but 2 Hammer.
    /// </summary>
    static IAP_GameItem[] ToolCounts(params (Tools Tool, int Amount)[] tools) =>
        [.. tools.Select(entry => new IAP_GameItem(Tool(entry.Tool), entry.Amount))];

    /// <summary>
    /// Describes a pack without granting it; null tells GrantSpecialPack to look further. Only the
    /// matching arm is evaluated, so decorations are looked up just for the pack asked for. Items
    /// keep their written order, which is also the order handed to AddItems, and where Each is used
    /// twice the storage tools come before the removable ones.
    /// </summary>
    ClassicPack? ClassicContents(string id) =>
        id switch
        {
            "beginnersbundle_1" => new(Diamonds: 50, Items: Each(StorageToolItems, 1)),
            "beginnersbundle_2" => new(
                Diamonds: 50,
                Items: [.. Each(StorageToolItems, 1), .. Each(RemovableToolItems, 1)]
            ),
            "superbundle_1" => new(Diamonds: 130, Items: Each(StorageToolItems, 2)),
            "superbundle_2" => new(
                Diamonds: 130,
                Items: ToolCounts(
                    (Tools.Bolt, 1),
                    (Tools.Measure, 2),
                    (Tools.Brick, 1),
                    (Tools.Blueprint, 2),
                    (Tools.Hammer, 2),
                    (Tools.Screwdriver, 1),
                    (Tools.Axe, 1),
                    (Tools.Dynamite, 1),
                    (Tools.Hoe, 1)
                )
            ),
            "coinsmegabundle_1" => new(
                Coins: 3000,
                Items: ToolCounts(
                    (Tools.Bolt, 3),
                    (Tools.Measure, 3),
                    (Tools.Axe, 3),
                    (Tools.Dynamite, 3),
                    (Tools.Hammer, 3),
                    (Tools.Hoe, 3)
                )
            ),
            "xmasdecobundle_1" => new(Diamonds: 100, Decorations: [(SnowGlobe, 1)]),
            "xmasdecobundle_2" => new(
                Diamonds: 275,
                Decorations: [(SnowGlobe, 1), (HolidayBoxes, 1), (StandingBauble, 1), (SeasonTree, 1)]
            ),
            "decobundle_1" => new(
                Coins: 1000,
                Diamonds: 50,
                Decorations: [(PavementPath, 20), (PinkFlamingo, 1), (SmallHedge, 5)]
            ),
            "specialbundle_1" => new(
                Coins: 3000,
                Diamonds: 100,
                Items: [.. Each(StorageToolItems, 1), .. Each(RemovableToolItems, 1)],
                Decorations: [(StoneRoad, 12), (PinkBench, 1)]
            ),
            "gardenbundle_1" => new(Diamonds: 275, Items: Each(RemovableToolItems, 6)),
            "megabundle_1" => new(Diamonds: 280, Items: Each(StorageToolItems, MegabundleStorageTools)),
            "amazingbundle_1" => new(Diamonds: 600, Items: Each(StorageToolItems, 4)),
            "premiumbundle_1" => new(
                Diamonds: 1400,
                Items: [.. Each(StorageToolItems, 5), .. Each(RemovableToolItems, 3)]
            ),
            "fantasticbundle_1" => new(
                Diamonds: 3200,
                Items: [.. Each(StorageToolItems, 6), .. Each(RemovableToolItems, 4)]
            ),
            "starterpack_1" or "starterpack_2" or "starterpack_3" => new(
                Coins: 500,
                Diamonds: 130,
                Items: Each(StorageToolItems, 1),
                Decorations: [(GoldenStarterStatue, 1)],
                DiamondsFirst: true
            ),
            _ => null,
        };

    /// <summary>
    /// Tries three routes and takes the first that knows the id. Each match returns at once, so an
    /// id given both a classic arm and a case below would use only the classic arm.
    /// </summary>
    void GrantSpecialPack(string id, BaseCoreAction action)
    {
        if (ClassicContents(id) is { } classic)
        {
            GrantClassic(classic, action);
            return;
        }
        switch (id)
        {
            case "valantinesbundle_1":
                GrantOldStyle(150, [], [(SvenDeco, 1)], action);
                return;
            case "valantinesbundle_2":
                GrantOldStyle(290, [], [(SvenDeco, 1), (ValentineTeil, 10)], action);
                return;
            // The five bundles from here on pass the same enhancement items and differ only in
            // their diamonds: 130, 375, 750, 300 and 1000.
            case "enhancement_bundle_small":
                GrantOldStyle(130, OldEnhancements(), [], action);
                return;
            case "enhancement_bundle_med_1":
                GrantOldStyle(375, OldEnhancements(), [], action);
                return;
            case "enhancement_bundle_big_1":
                GrantOldStyle(750, OldEnhancements(), [], action);
                return;
            case "enhancement_bundle_med_2":
                GrantOldStyle(300, OldEnhancements(), [], action);
                return;
            case "enhancement_bundle_big_2":
                GrantOldStyle(1000, OldEnhancements(), [], action);
                return;
            // The treatment bundles carry no currency, so their items take the first slot on the
            // clock.
            case "small_treatment_bundle":
                AddItems(TreatmentBundle(10, 5), SpecialPackClock, action);
                return;
            case "big_treatment_bundle":
                AddItems(TreatmentBundle(20, 10), SpecialPackClock, action);
                return;
        }
        GrantNewerPack(id, action);
    }

    /// <summary>
    /// The first count goes to the two oil entries and the second to the four others, so (10, 5)
    /// gives 2 x 10 + 4 x 5 = 40 items and (20, 10) gives 80.
    /// </summary>
    static List<IAP_GameItem> TreatmentBundle(int oils, int others) =>
        [
            new(new(ItemType.OilItem, 0), oils),
            new(new(ItemType.OilItem, 4), oils),
            new(new(ItemType.HerbItem, 3), others),
            new(new(ItemType.HairItem, 1), others),
            new(new(ItemType.HairItem, 3), others),
            new(new(ItemType.HairItem, 5), others),
        ];

    /// <summary>
    /// Takes 5 of each enhanced resource of tier 2 or 3. The list is read from ResourcesHolder on
    /// each call, so the size of these bundles follows that data: four matching entries would give
    /// 20 items.
    /// </summary>
    static IAP_GameItem[] OldEnhancements() =>
        [
            .. ResourcesHolder
                .val.GetEnhancedResourceInfoItems()
                .Where(entry => entry.tier is 2 or 3)
                .Select(entry => new IAP_GameItem(entry.reference, 5)),
        ];

    void GrantClassic(ClassicPack pack, BaseCoreAction action)
    {
        var state = GameState.Instance;
        // Both currencies are credited before any icon starts, and a zero amount is skipped here
        // and again in the local functions below, so a pack without coins shows no coin flight.
        if (pack.Coins > 0)
            state.AddCoins(pack.Coins, EconomySource.IAP, updateCounter: false, action);
        if (pack.Diamonds > 0)
            state.AddDiamonds(pack.Diamonds, EconomySource.IAP, updateCounter: false, fromIAP: true, action);
        void Coins()
        {
            if (pack.Coins > 0)
                FlyCurrency(ResourceType.Coin, pack.Coins, 0, coinsSprite, refreshShop: true);
        }
        void Diamonds()
        {
            if (pack.Diamonds > 0)
                FlyCurrency(ResourceType.Diamonds, pack.Diamonds, 0, diamondsSprite, refreshShop: true);
        }
        // Both flights have a delay of 0, so the flag changes only which one is started first.
        // Among the classic packs, the starter packs set it.
        if (pack.DiamondsFirst)
        {
            Diamonds();
            Coins();
        }
        else
        {
            Coins();
            Diamonds();
        }
        // Items start on the pack clock, after the currency flights at 0, and a missing list
        // counts as empty. The returned delay then runs through the decorations: in "decobundle_1"
        // the PinkFlamingo receives the delay that the PavementPath step returned.
        var delay = AddItems([.. pack.Items ?? []], SpecialPackClock, action);
        foreach (var (deco, count) in pack.Decorations ?? [])
            delay = AddDecoration(deco, count, delay, action);
    }

    /// <summary>The valentine and the first enhancement bundles: their diamonds fly first, on the packs' clock.</summary>
    void GrantOldStyle(
        int diamonds,
        IAP_GameItem[] enhanced,
        (ShopRoomInfo? Deco, int Count)[] decorations,
        BaseCoreAction action
    )
    {
        // The shop refresh is switched off here, whereas the classic packs and the plain diamond
        // packs ask for it.
        GrantDiamonds(diamonds, SpecialPackClock, action, refreshShop: false);
        // GrantDiamonds returns no delay, so the slot it used is added by hand; without this the
        // next icon would start together with the diamonds.
        var delay = SpecialPackClock + delayIncrement;
        var state = GameState.Instance;
        // Every item is credited before the first icon is launched, so the balances do not wait
        // for the animation. canExceedLimit is set so that the bought amount may go past the
        // limit.
        foreach (var (item, amount) in enhanced)
            state.AddResource(item, amount, canExceedLimit: true, EconomySource.IAP, action);
        // The icons are spaced one delayIncrement apart: three items start at 0.3 plus one, two
        // and three increments. The valentine packs pass an empty array, so their first decoration
        // takes the slot right after the diamonds.
        foreach (var (item, amount) in enhanced)
        {
            FlyWorld(GiftType.NonStoragableItem, amount, delay, ResourcesHolder.val.GetSpriteForItem(item));
            delay += delayIncrement;
        }
        foreach (var (deco, count) in decorations)
            delay = AddDecoration(deco, count, delay, action);
    }

    /// <summary>
    /// Read the nested calls from the inside out. C# evaluates arguments before making the call, so
    /// the innermost reward is granted first and the delay it returns becomes the start of the one
    /// around it. For "new_starter_pack", AddDiamonds(300) starts at 0.3 and AddCoins(1000) starts
    /// at whatever delay that returned. Changing the nesting changes the order in which rewards
    /// appear.
    /// </summary>
    void GrantNewerPack(string id, BaseCoreAction a)
    {
        var d = SpecialPackClock;
        var (coins, diamonds) = (coinsSprite, diamondsSprite);
        switch (id)
        {
            case "new_enhancement_bundle_small":
                d = AddEnhancements(0, 5, 3, AddDiamonds(130, d, diamonds, a), a);
                break;
            // This pack and the "_2" and "_3" variants below pass the same 0, 5, 5 to
            // AddEnhancements; only the diamonds differ, at 320, 150 and 200.
            case "new_enhancement_bundle_medium":
                d = AddEnhancements(0, 5, 5, AddDiamonds(320, d, diamonds, a), a);
                break;
            case "new_enhancement_bundle_small_2":
                d = AddEnhancements(0, 5, 5, AddDiamonds(150, d, diamonds, a), a);
                break;
            case "new_enhancement_bundle_small_3":
                d = AddEnhancements(0, 5, 5, AddDiamonds(200, d, diamonds, a), a);
                break;
            case "new_enhancements_only_small":
                d = AddEnhancements(0, 0, 2, AddVouchers(150, d, a), a);
                break;
            // No currency comes first here, so the enhancements start directly on the pack clock.
            case "new_enhancements_only":
                d = AddEnhancements(5, 5, 5, d, a);
                break;
            case "new_enhancements_only_big":
                d = AddEnhancements(15, 10, 10, AddVouchers(150, d, a), a);
                break;
            // The order shown is diamonds, then enhancements, then storage tools, as the innermost
            // call runs first.
            case "resources_enhancements_bundle":
                d = AddStorageTools(3, AddEnhancements(0, 3, 3, AddDiamonds(150, d, diamonds, a), a), a);
                break;
            case "new_storage_upgrade_bundle_big":
                d = AddStorageTools(5, AddDiamonds(280, d, diamonds, a), a);
                break;
            case "new_huge_resources_bundle":
                d = AddStorageTools(5, AddCoins(3000, AddDiamonds(1800, d, diamonds, a), coins, a), a);
                break;
            // Matches the huge bundle in coins and tools and differs only in diamonds, 5000
            // against 1800.
            case "new_mega_resources_bundle":
                d = AddStorageTools(5, AddCoins(3000, AddDiamonds(5000, d, diamonds, a), coins, a), a);
                break;
            case "new_beginners_bundle":
                d = AddStorageTools(1, AddRemovableTools(1, AddDiamonds(100, d, diamonds, a), a), a);
                break;
            case "new_starter_pack":
                d = AddCoins(1000, AddDiamonds(300, d, diamonds, a), coins, a);
                break;
            // The small pack and "new_starter_pack_2" both end with the CashFountain;
            // "new_starter_pack" has none.
            case "new_starter_pack_small":
                d = AddDecoration(CashFountain, 1, AddCoins(400, AddDiamonds(120, d, diamonds, a), coins, a), a);
                break;
            case "new_starter_pack_2":
                d = AddDecoration(CashFountain, 1, AddCoins(1000, AddDiamonds(300, d, diamonds, a), coins, a), a);
                break;
            // Four rewards in a chain: 300 diamonds, 1000 coins, the storage tools and last the
            // vouchers.
            case "new_level_12_pack_f":
                d = AddVouchers(
                    150,
                    AddStorageTools(3, AddCoins(1000, AddDiamonds(300, d, diamonds, a), coins, a), a),
                    a
                );
                break;
            case "new_level_15_pack_f":
                d = AddVouchers(
                    250,
                    AddStorageTools(3, AddCoins(1500, AddDiamonds(350, d, diamonds, a), coins, a), a),
                    a
                );
                break;
            // Compared with "new_level_15_pack_f", this one leaves out the storage tools and gives
            // 420 diamonds instead of 350; coins and vouchers are equal.
            case "new_level_15_pack_r":
                d = AddVouchers(250, AddCoins(1500, AddDiamonds(420, d, diamonds, a), coins, a), a);
                break;
            case "new_level_20_pack_r":
                d = AddVouchers(250, AddCoins(2500, AddDiamonds(420, d, diamonds, a), coins, a), a);
                break;
            case "new_special_offer_huge":
                d = AddDiamonds(2000, d, diamonds, a);
                break;
            case "new_special_offer_huge_2":
                d = AddDiamonds(2500, d, diamonds, a);
                break;
            case "new_special_offer_mega":
                d = AddDiamonds(5300, d, diamonds, a);
                break;
            case "new_special_offer_mega_2":
                d = AddDiamonds(6600, d, diamonds, a);
                break;
            case "small_vouchers_pack":
                d = AddVouchers(500, d, a);
                break;
            case "small_vouchers_pack_1":
                d = AddVouchers(750, d, a);
                break;
            case "small_vouchers_pack_2":
                d = AddVouchers(250, d, a);
                break;
            case "big_vouchers_pack":
                d = AddVouchers(600, d, a);
                break;
            case "small_luckyspincredits_pack":
                d = AddTicket(20, d, a);
                break;
            case "big_luckyspincredits_pack":
                d = AddTicket(50, d, a);
                break;
            // The deepest chain of decorations: 80 diamonds, then the LuxuriousBench, then the
            // SpaStones and finally 20 pieces of StoneRoad, although the road is written first.
            case "beautify_your_spa_deco_pack":
                d = AddDecoration(
                    StoneRoad,
                    20,
                    AddDecoration(
                        SpaStones,
                        1,
                        AddDecoration(LuxuriousBench, 1, AddDiamonds(80, d, diamonds, a), a),
                        a
                    ),
                    a
                );
                break;
        }
    }
}
