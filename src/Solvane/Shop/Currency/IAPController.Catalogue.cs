/*
 * Holds the product id strings of the store and sorts them into four arrays that steer how a
 * purchase is paid out. Grant looks an id up in these arrays: for coins and diamonds the position
 * matters, because it indexes an amount table, while promo and special ids need only be present.
 * The arrays share no id, and since Grant tests all four in turn, an id placed in two of them
 * would pay out twice.
 */
namespace Solvane;

// The store's product ids, and the lists that sort them into coins, diamonds, discounted diamonds and special packs.
public sealed partial class IAPController
{
    public static readonly string iapCoinPack1 = "coin_1",
        iapCoinPack2 = "coin_2",
        iapCoinPack3 = "coin_3",
        iapCoinPack4 = "coin_4",
        iapCoinPack5 = "coin_5",
        iapCoinPack6 = "coin_6";

    /// <summary>
    /// Each of these pays double on its first purchase. That is tracked per id, so buying
    /// "diamonds_1" leaves the doubling of "diamonds_2" untouched.
    /// </summary>
    public static readonly string iapDiamondPack1 = "diamonds_1",
        iapDiamondPack2 = "diamonds_2",
        iapDiamondPack3 = "diamonds_3",
        iapDiamondPack4 = "diamonds_4",
        iapDiamondPack5 = "diamonds_5",
        iapDiamondPack6 = "diamonds_6";

    /// <summary>
    /// These pay from the same amount table as the packs above, through an index kept in
    /// promoPackagesDict, and get no first-purchase doubling. The percentage in a name takes no
    /// part in the grant.
    /// </summary>
    public static readonly string iapDiamondPack2_25off = "diamonds2_25off",
        iapDiamondPack3_42off = "diamonds3_42off",
        iapDiamondPack3_80off = "diamonds3_80off",
        iapDiamondPack5_40off = "diamonds5_40off",
        iapDiamondPack6_75off = "diamonds6_750ff",
        iapDiamondPack6_33off = "diamonds_6_33off",
        iapDiamondPack6_75off_and = "diamonds6_75off",
        iapDiamondPack4_30off = "diamonds4_30off",
        iapDiamondPack2_40off = "diamonds2_40off",
        iapDiamondPack2_60off = "diamonds2_60off";

    // Discounted ids that no list holds: the store never offers them, so they cannot be bought.
    public static readonly string iapDiamondPack2_20off = "diamonds2_20off",
        iapDiamondPack3_30off = "diamonds3_30off",
        iapDiamondPack3_90off = "diamonds3_90off",
        iapDiamondPack5_30off = "diamonds5_30off",
        iapDiamondPack6_30off = "diamonds6_30off";

    /// <summary>
    /// ClassicContents describes these packs. The fields are static readonly, not const, and C#
    /// takes only constants as case labels, so the switches that choose pack contents repeat the
    /// strings as literals. A value changed here must be changed there too, or the pack no longer
    /// finds its contents.
    /// </summary>
    public static readonly string iapFantasticbundle_1 = "fantasticbundle_1",
        iapMegabundle_1 = "megabundle_1",
        iapPremiumbundle_1 = "premiumbundle_1",
        iapSuperbundle_1 = "superbundle_1",
        iapSuperbundle_2 = "superbundle_2",
        iapAmazingbundle_1 = "amazingbundle_1",
        iapCoinsmegabundle_1 = "coinsmegabundle_1",
        iapGardenbundle_1 = "gardenbundle_1",
        iapSpecialbundle_1 = "specialbundle_1",
        iapDecobundle_1 = "decobundle_1";

    /// <summary>
    /// The three starterpack ids share one set of contents. The beginnersbundle ids are classic
    /// packs as well, while the ids starting with "new_" are handled by GrantNewerPack.
    /// </summary>
    public static readonly string iapStarterpack_1 = "starterpack_1",
        iapStarterpack_2 = "starterpack_2",
        iapStarterpack_3 = "starterpack_3",
        iapBegginersbundle_1 = "beginnersbundle_1",
        iapBegginersbundle_2 = "beginnersbundle_2",
        iapNewStarterPack = "new_starter_pack",
        iapNewStarterPack2 = "new_starter_pack_2",
        iapNewStarterPackSmall = "new_starter_pack_small",
        iapNewBeginnersBundle = "new_beginners_bundle";

    /// <summary>
    /// Purchases are matched on the string, not on the field name, so "valantinesbundle_1" must
    /// keep the spelling of its case label in GrantSpecialPack. This group uses three routes:
    /// classic for the xmas ids, GrantOldStyle for the valentine ids and GrantNewerPack for the
    /// last.
    /// </summary>
    public static readonly string iapXmasdecobundle_1 = "xmasdecobundle_1",
        iapXmasdecobundle_2 = "xmasdecobundle_2",
        iapValentinesbundle_1 = "valantinesbundle_1",
        iapValentinesbundle_2 = "valantinesbundle_2",
        iapBeautifyYourSpaDecoPack = "beautify_your_spa_deco_pack";

    /// <summary>
    /// The five ids starting with "enhancement_" give the same items and differ only in diamonds,
    /// from 130 to 1000. The others go through GrantNewerPack.
    /// </summary>
    public static readonly string iapEnhancementBundleSmall = "enhancement_bundle_small",
        iapEnhancementBundleMed1 = "enhancement_bundle_med_1",
        iapEnhancementBundleBig1 = "enhancement_bundle_big_1",
        iapEnhancementBundleMed2 = "enhancement_bundle_med_2",
        iapEnhancementBundleBig2 = "enhancement_bundle_big_2",
        iapNewEnhancementBundleSmall = "new_enhancement_bundle_small",
        iapNewEnhancementBundleMedium = "new_enhancement_bundle_medium",
        iapNewEnhancementBundleSmall_2 = "new_enhancement_bundle_small_2",
        iapNewEnhancementBundleSmall_3 = "new_enhancement_bundle_small_3",
        iapNewEnhancementsOnlySmall = "new_enhancements_only_small",
        iapNewEnhancementsOnly = "new_enhancements_only",
        iapNewEnhancementsOnlyBig = "new_enhancements_only_big",
        iapResourcesEnhancementsBundle = "resources_enhancements_bundle";

    public static readonly string iapNewStorageUpgradeBundleBig = "new_storage_upgrade_bundle_big",
        iapNewHugeResourcesBundle = "new_huge_resources_bundle",
        iapNewMegaResourcesBundle = "new_mega_resources_bundle",
        iapNewLevel12PackF = "new_level_12_pack_f",
        iapNewLevel15PackF = "new_level_15_pack_f",
        iapNewLevel15PackR = "new_level_15_pack_r",
        iapNewLevel20PackR = "new_level_20_pack_r";

    /// <summary>
    /// These hold diamonds alone: 2000, 2500, 5300 and 6600, in the order listed.
    /// </summary>
    public static readonly string iapNewSpecialOfferHuge = "new_special_offer_huge",
        iapNewSpecialOfferHuge_2 = "new_special_offer_huge_2",
        iapNewSpecialOfferMega = "new_special_offer_mega",
        iapNewSpecialOfferMega_2 = "new_special_offer_mega_2";

    /// <summary>
    /// The voucher counts are 500, 750, 250 and 600 in the order listed, so the names do not rank
    /// the packs by size.
    /// </summary>
    public static readonly string iapSmallVouchersPack = "small_vouchers_pack",
        iapSmallVouchersPack_1 = "small_vouchers_pack_1",
        iapSmallVouchersPack2 = "small_vouchers_pack_2",
        iapBigVouchersPack = "big_vouchers_pack";

    public static readonly string iapSmallLuckySpinCreditsPack = "small_luckyspincredits_pack",
        iapBigLuckySpinCreditsPack = "big_luckyspincredits_pack";

    public static readonly string iapSmallTreatmentBundle = "small_treatment_bundle",
        iapBigTreatmentBundle = "big_treatment_bundle";

    /// <summary>
    /// The order is part of the data: Grant uses the index found here to read coinPackageAmounts,
    /// so "coin_3" at index 2 pays coinPackageAmounts[2]. Insert or move an id only together with
    /// its amount.
    /// </summary>
    public readonly string[] coinProductIDs =
    [
        iapCoinPack1,
        iapCoinPack2,
        iapCoinPack3,
        iapCoinPack4,
        iapCoinPack5,
        iapCoinPack6,
    ];

    /// <summary>
    /// Kept in step with diamondPackageAmounts in the same way. The promo packs index that table
    /// too, so reordering it also means updating the values in promoPackagesDict.
    /// </summary>
    public readonly string[] diamondProductIDs =
    [
        iapDiamondPack1,
        iapDiamondPack2,
        iapDiamondPack3,
        iapDiamondPack4,
        iapDiamondPack5,
        iapDiamondPack6,
    ];

    /// <summary>
    /// Grant does not depend on the order here; it tests membership and then takes the amount
    /// through promoPackagesDict. An id added here needs an entry there whose value is a valid
    /// index into diamondPackageAmounts.
    /// </summary>
    public readonly string[] promoDiamondProductIDs =
    [
        iapDiamondPack2_25off,
        iapDiamondPack3_42off,
        iapDiamondPack3_80off,
        iapDiamondPack5_40off,
        iapDiamondPack6_75off,
        iapDiamondPack6_33off,
        iapDiamondPack6_75off_and,
        iapDiamondPack4_30off,
        iapDiamondPack2_40off,
        iapDiamondPack2_60off,
    ];

    /// <summary>
    /// Membership only opens the way to GrantSpecialPack; it does not define contents. A new id
    /// also needs an arm in ClassicContents or a case in GrantSpecialPack or GrantNewerPack, since
    /// an id that matches none of them falls through without an error and adds nothing.
    /// </summary>
    public readonly string[] specialPacksIDs =
    [
        iapFantasticbundle_1,
        iapMegabundle_1,
        iapPremiumbundle_1,
        iapSuperbundle_1,
        iapSuperbundle_2,
        iapAmazingbundle_1,
        iapCoinsmegabundle_1,
        iapGardenbundle_1,
        iapSpecialbundle_1,
        iapDecobundle_1,
        iapStarterpack_1,
        iapStarterpack_2,
        iapStarterpack_3,
        iapBegginersbundle_1,
        iapBegginersbundle_2,
        iapNewStarterPack,
        iapNewStarterPack2,
        iapNewStarterPackSmall,
        iapNewBeginnersBundle,
        iapXmasdecobundle_1,
        iapXmasdecobundle_2,
        iapValentinesbundle_1,
        iapValentinesbundle_2,
        iapBeautifyYourSpaDecoPack,
        iapEnhancementBundleSmall,
        iapEnhancementBundleMed1,
        iapEnhancementBundleBig1,
        iapEnhancementBundleMed2,
        iapEnhancementBundleBig2,
        iapNewEnhancementBundleSmall,
        iapNewEnhancementBundleMedium,
        iapNewEnhancementBundleSmall_2,
        iapNewEnhancementBundleSmall_3,
        iapNewEnhancementsOnlySmall,
        iapNewEnhancementsOnly,
        iapNewEnhancementsOnlyBig,
        iapResourcesEnhancementsBundle,
        iapNewStorageUpgradeBundleBig,
        iapNewHugeResourcesBundle,
        iapNewMegaResourcesBundle,
        iapNewLevel12PackF,
        iapNewLevel15PackF,
        iapNewLevel15PackR,
        iapNewLevel20PackR,
        iapNewSpecialOfferHuge,
        iapNewSpecialOfferHuge_2,
        iapNewSpecialOfferMega,
        iapNewSpecialOfferMega_2,
        iapSmallVouchersPack,
        iapSmallVouchersPack_1,
        iapSmallVouchersPack2,
        iapBigVouchersPack,
        iapSmallLuckySpinCreditsPack,
        iapBigLuckySpinCreditsPack,
        iapSmallTreatmentBundle,
        iapBigTreatmentBundle,
    ];
}
