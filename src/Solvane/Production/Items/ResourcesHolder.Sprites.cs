/*
 * Ties the picture names that code asks for to icon keys in ArtLibrary, and the skill frames to
 * entries of Skins. Nothing is stored here: each read of a property asks the library again.
 * Several properties share one key, so a new picture under that key changes all of them, while a
 * new key in one property changes that one alone.
 */
namespace Solvane;

// The icons that several areas share. Frames, borders and effects belong to the templates that use them.
public sealed partial class ResourcesHolder
{
    public Sprite Checkmark => ArtLibrary.Icon("checkmark");

    /// <summary>The picture of a calendar day's gift, on its card and as the day's reward; none for an unknown one.</summary>
    public Sprite? GetCalendarDayImage(CalendarConfig.GiftImage giftImage) =>
        giftImage switch
        {
            CalendarConfig.GiftImage.Coins1 => ArtLibrary.Icon("coin_pack_1"),
            CalendarConfig.GiftImage.Coins2 => ArtLibrary.Icon("coin_pack_2"),
            CalendarConfig.GiftImage.Coins3 => ArtLibrary.Icon("coin_pack_3"),
            CalendarConfig.GiftImage.Coins4 => ArtLibrary.Icon("coin_pack_4"),
            CalendarConfig.GiftImage.CoinsAndDiamonds => ArtLibrary.Icon("coin_box"),
            CalendarConfig.GiftImage.Diamonds => ArtLibrary.Icon("diamond_pack_3"),
            CalendarConfig.GiftImage.Giftbox => ArtLibrary.Icon("gift"),
            _ => null,
        };

    /// <summary>
    /// The key "coin" also serves premium_suite_coin_icon below.
    /// </summary>
    public Sprite coinSprite => ArtLibrary.Icon("coin");
    public Sprite coinsPileSprite => ArtLibrary.Icon("coin_pile");
    /// <summary>
    /// Shares its key with the calendar's CoinsAndDiamonds gift, so both show the same box.
    /// </summary>
    public Sprite coinBoxSprite => ArtLibrary.Icon("coin_box");
    public Sprite diamondSprite => ArtLibrary.Icon("diamond");
    public Sprite diamondsPileSprite => ArtLibrary.Icon("diamond_pile");
    public Sprite ticketSprite => ArtLibrary.Icon("ticket");
    /// <summary>
    /// Same picture as ticketSprite; the two can be told apart only by giving one of them another
    /// key.
    /// </summary>
    public Sprite ticketBadgeIcon => ArtLibrary.Icon("ticket");
    public Sprite voucherSprite => ArtLibrary.Icon("voucher");
    public Sprite TokenSprite => ArtLibrary.Icon("token");
    /// <summary>
    /// Shared with RemoveForAdSprite, so both uses show the same advert icon.
    /// </summary>
    public Sprite adSprite => ArtLibrary.Icon("advert");
    public Sprite RemoveForAdSprite => ArtLibrary.Icon("advert");
    public Sprite speedupIconSprite => ArtLibrary.Icon("speed_up");
    public Sprite decorationStoredSprite => ArtLibrary.Icon("hud_storage");
    public Sprite PlantFieldToolSprite => ArtLibrary.Icon("sickle");
    /// <summary>
    /// Same key as helpRequest, so the sign on a patch and the request look alike.
    /// </summary>
    public Sprite PatchHelpSignSprite => ArtLibrary.Icon("help_sign");
    public Sprite helpRequest => ArtLibrary.Icon("help_sign");
    /// <summary>
    /// Borrows the HUD's friends icon by its key, so a new HUD picture changes the avatar too.
    /// </summary>
    public Sprite friendsDefaultAvatar => ArtLibrary.Icon("hud_friends");
    public Sprite hntNormalClientFlowerIcon => ArtLibrary.Icon("flower");
    public Sprite hntPremiumClientFlowerIcon => ArtLibrary.Icon("flower_premium");
    /// <summary>
    /// Shares the quest icon of the HUD with uiversalTaskIcon.
    /// </summary>
    public Sprite ClientNotes => ArtLibrary.Icon("hud_quest");
    public Sprite uiversalTaskIcon => ArtLibrary.Icon("hud_quest");
    /// <summary>
    /// This key and the next are spelled like the members of SpecialItemTarget, unlike the
    /// lower-case keys around them.
    /// </summary>
    public Sprite plantStorageIcon => ArtLibrary.Icon("PlantStorage");
    public Sprite warehauseIcon => ArtLibrary.Icon("ProductStorage");
    /// <summary>
    /// The three gifts follow the box tiers: basic is tier 1, special tier 2 and finest tier 3.
    /// </summary>
    public Sprite basicGift => ArtLibrary.Icon("box_ConciergeBoxTier1");
    public Sprite specialGift => ArtLibrary.Icon("box_ConciergeBoxTier2");
    public Sprite finestGift => ArtLibrary.Icon("box_ConciergeBoxTier3");
    public Sprite premium_suite_red_clock_icon => ArtLibrary.Icon("clock");
    public Sprite premium_suite_coin_icon => ArtLibrary.Icon("coin");
    public Sprite premium_suite_checkmark_icon => ArtLibrary.Icon("checkmark");
    public Sprite premium_suite_new_client_icon => ArtLibrary.Icon("new_client");
    /// <summary>
    /// From here to fasterOrchard the keys name skills, and the property names differ from them:
    /// extraToolWhenCollecting, for one, shows skill_maker_bonus.
    /// </summary>
    public Sprite moreCoinsForChitChat => ArtLibrary.Icon("skill_chit_chat");
    public Sprite serviceBonus => ArtLibrary.Icon("skill_treatment_bonus");
    public Sprite extraToolWhenCollecting => ArtLibrary.Icon("skill_maker_bonus");
    public Sprite extraToolWhenCollectingPlants => ArtLibrary.Icon("skill_field_bonus");
    /// <summary>
    /// The field version of the faster production icon; the maker version is the next property,
    /// with a key of its own.
    /// </summary>
    public Sprite fasterProduction => ArtLibrary.Icon("skill_fast_field");
    public Sprite fasterProductionInMaker => ArtLibrary.Icon("skill_fast_maker");
    public Sprite moreCoinsAndExpForService => ArtLibrary.Icon("skill_experience");
    public Sprite moreCoinsForService => ArtLibrary.Icon("skill_coins");
    public Sprite fasterMineralClay => ArtLibrary.Icon("skill_fast_clay");
    public Sprite fasterSeaSalt => ArtLibrary.Icon("skill_fast_salt");
    public Sprite fasterOrchard => ArtLibrary.Icon("skill_fast_orchard");
    public Sprite randomServiceCardIcon => ArtLibrary.Icon("service_card");

    // The frames of the skills' rarities. The grid gives a standard skill the rare frame and the other way round.
    public Skin standardFrame => Skins.Blue;
    public Skin rareFrame => Skins.Green;
    /// <summary>
    /// A Skin rather than a Sprite, like the other two frames, so it cannot be used where an icon
    /// is expected.
    /// </summary>
    public Skin epicFrame => Skins.Lilac;
}
