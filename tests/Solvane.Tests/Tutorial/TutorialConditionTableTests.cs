/*
 * Checks what the tutorial's gate answers for many conditions, each asked at a given chain step
 * and player level. Table lists the expected answers by condition name, Cases flattens them into
 * theory rows, and Make turns a name back into a condition once the level and the step are set.
 * Two further tests cover what the rows can't express: the tutorial switched off, and a step whose
 * controller has another name. The tests steer the inherited player and tutorial and replace the
 * static tutorial database, so each sets up its own state before it asks.
 */
using static Solvane.EnhancedConciergeInitializer;
using static Solvane.StepTag;

namespace Solvane.Tests;

/// <summary>Each condition of the gate, asked while the linear chain stands at a step, at a level.</summary>
public class TutorialConditionTableTests : PlayerFixture
{
    /// <summary>
    /// Each row carries the condition's name, not the condition itself. Strings, enum values,
    /// numbers and booleans are data that xUnit can serialise, so a row can be listed and run as a
    /// case of its own, while a factory delegate could not. The name is looked up in Make only when
    /// the test runs, so a name in Table without an entry in Make still yields a case here and
    /// fails there with a KeyNotFoundException.
    /// </summary>
    public static TheoryData<string, StepTag, int, bool> Cases()
    {
        // The empty collection expression only creates the object. The rows go in through the Add
        // overload with four arguments, which keeps the types of name, step, level and answer
        // checked at compile time.
        TheoryData<string, StepTag, int, bool> cases = [];
        // The two loops are nested, though they stand at the same indent: the outer one takes a
        // condition and the inner one its rows. "WheelButton" has two rows and so gives two cases,
        // (level_7_boutique_arrow, 7, false) and (l8_rate_us, 8, true), both under the same name.
        // A condition with an empty list of rows would add no case and raise no error, so an entry
        // in Table tests something only if it has at least one row.
        foreach (var (name, rows) in Table)
        foreach (var (tag, level, expected) in rows)
            cases.Add(name, tag, level, expected);
        return cases;
    }

    /// <summary>
    /// The enhancement that belongs to the first order. Its rows expect true at
    /// first_order_select_enhancement, false at second_order_order, and true again at welcome, a
    /// step outside both orders.
    /// </summary>
    static readonly ItemRef Enhanced2 = new(ItemType.EnhancedItem, 2);
    /// <summary>
    /// The counterpart for the second order: refused at first_order_order and accepted at
    /// second_order_select_enhancement. With the item above it shows that the answer depends on
    /// which item is asked about as well as on the step; a null item is covered apart, under
    /// "NoEnhancement".
    /// </summary>
    static readonly ItemRef Enhanced4 = new(ItemType.EnhancedItem, 4);

    /// <summary>
    /// Factories by name, so that a condition is built afresh for each question, after the test has
    /// set its state. One condition type may stand under several names with different arguments, as
    /// the four padlocks do. The keys must match the names in Table exactly. They are set through
    /// the indexer, so a repeated key would silently replace the earlier factory instead of
    /// throwing. An entry added here is also asked with the tutorial off, where true is expected
    /// whatever its rows in Table say.
    /// </summary>
    static readonly Dictionary<string, Func<BaseTutorialCondition>> Make = new()
    {
        ["ClientCardTimer"] = () => new ClientCardTimerActiveTutorialCondition(null),
        ["WheelButton"] = () => new ShowWOFButtonTutorialCondition(),
        ["UniversityUpgradeClose"] = () => new DontCloseBUUpgradePopupOnSkillUpgradeConfirmTutorialCondition(),
        ["UniversityUpgradeButtons"] = () => new BUUpgradePopupButtonsEnabledTutorialCondition(),
        ["UniversityAvatarOther"] = () =>
            new BUPopupAvatarClickEnabledTutorialCondition(StoryCharacter.StoryCharacterTag.hairdresser_character),
        ["UniversityAvatarMassage"] = () =>
            new BUPopupAvatarClickEnabledTutorialCondition(StoryCharacter.StoryCharacterTag.massage_character),
        ["SendToTreatment"] = () => new SendToTreatmentButtonInteractableTutorialCondition(),
        ["DiscardClient"] = () => new DiscardClientInJobBoardButtonEnabledTutorialCondition(),
        ["JobBoardBubble"] = () => new SpeechBubbleEnabledInJobBoardTutorialCondition(),
        ["DeliveryButtons"] = () => new DeliveryPopupExitAndInfoButtonsEnabledTutorialCondition(),
        ["ConciergeButtons"] = () => new ConciergePopupExitAndInfoButtonsEnabledTutorialCondition(),
        ["Enhancement2"] = () => new SelectEnhancementEnabledTutorialCondition(Enhanced2),
        ["Enhancement4"] = () => new SelectEnhancementEnabledTutorialCondition(Enhanced4),
        ["NoEnhancement"] = () => new SelectEnhancementEnabledTutorialCondition(null),
        ["TierBasic"] = () => new SelectTierEnabledTutorialCondition(TierType.Basic),
        ["TierSpecial"] = () => new SelectTierEnabledTutorialCondition(TierType.SpecialItem),
        ["OpenConcierge"] = () => new OpenConciergePopupEnabledTutorialCondition(),
        ["PadlockClay"] = () => new ShowPadlockOverStaticObjectsTutorialCondition(LockedFeature.clayZone),
        ["PadlockSalt"] = () => new ShowPadlockOverStaticObjectsTutorialCondition(LockedFeature.saltZone),
        ["PadlockOrchard"] = () => new ShowPadlockOverStaticObjectsTutorialCondition(LockedFeature.orchard),
        ["PadlockBridge"] = () => new ShowPadlockOverStaticObjectsTutorialCondition(LockedFeature.bridge),
        ["DiamondBadges"] = () => new ShowDiamondBadgesTutorialCondition(),
        ["ConciergeHudButton"] = () => new ShowConciergeButtonTutorialCondition(),
        ["SuiteHudButton"] = () => new ShowPreumiumSuiteButtonTutorialCondition(),
        ["Boats"] = () => new CanSpawnBoatTutorialCondition(),
        ["CloseUnlockingHover"] = () => new HoverCloseEnabledTutorialCondition(HoverType.RotatableToUnlockHover),
        ["CloseServicePopup"] = () => new HoverCloseEnabledTutorialCondition(panel: UiPanel.ServicePopup),
        ["ConciergeTutorialView"] = () => new ShowConciergeTutorialViewVariantCondition(),
        ["BackOnInfographic"] = () => new ClosePanelOnBackButtonClickTutorialCondition(UiPanel.InfoGraphics),
        ["BackOnShop"] = () => new ClosePanelOnBackButtonClickTutorialCondition(UiPanel.ShopScreen),
        ["EnhancementPlate"] = () => new EnhancmentPlateInClientCardOnClickEnabledTutorialCondition(),
        ["TipsButton"] = () => new ShowTipsButtonInServiceHoverTutorialCondition(),
        ["DismissButton"] = () => new DismissButtonEnabledTutorialCondition(),
        ["FlowersBlinking"] = () => new FlowesBlinkingDisabledTutorialCondition(),
        ["WaveGift"] = () => new WaveGiftEnabledTutorialCondition(),
        ["HutTapOpensCard"] = () => new OpenClientCardWhenCollectingCollectablesDisbledTutorialCondition(),
        ["RotateDecline"] = () => new RotatePopupDeclineEnabledtutorialCondition(),
        ["HudButton"] = () => new OnClickMainUIElementEnabledTutorialCondition(),
        ["LevelButton"] = () => new OnClickMainUIElementEnabledTutorialCondition(isLevelButton: true),
        ["SignIn"] = () => new LoginToFacebookPopupOpenTutorialCondition(),
        ["AdGuy"] = () => new AdGuyEnabledTutorialCondition(),
        ["ProductionMargin"] = () => new HoverBigBottomMarginEnabledTutorialCondition(null, HoverType.Production),
        ["NoHoverMargin"] = () => new HoverBigBottomMarginEnabledTutorialCondition(null),
        ["DismissChapter"] = () => new CanDismissStoryChapterTutorialCondition(),
        ["Notifications"] = () => new RegisterNotificationsTutorialCondition(),
        ["StoryButtonBounce"] = () => new BouncingStoryButtonInServiceHoverEnabledTutorialCondition(),
        ["MachineButtonBounce"] = () => new BouncingMachineButtonInServiceHoverEnabledTutorialCondition(),
        ["MassageSpeedUpForDiamonds"] = () =>
            new SpeedUpTreatmentForDiamondsTutorialCondition(TreatmentRoomType.Massage),
        ["CoinsButton"] = () => new HUDCoinsClickTutorialCondition(),
        ["ShopPing"] = () => new PingShopOpenedDecisionPointTutorialCondition(),
        ["CardAnims"] = () => new ShowClientCardAnimsTutorialCondition(),
        ["FirstCardAnims"] = () => new ShowFirstClientCardAnimsTutorialCondition(),
        ["CardGiftAnims"] = () => new ShowClientCardGiftAnimsTutorialCondition(),
        ["BlockCardButtons"] = () => new BlockClientCardButtonsTutorialCondition(),
        ["BlockCardGift"] = () => new BlockClientCardGiftTutorialCondition(),
        ["ServiceInfoText"] = () => new ServiceHoverInfoTextActiveTutorialCondition(),
        ["AnnChapter"] = () => new ChapterAnnTutorialCondition(),
        ["DiahPortrait"] = () => new ShowHUDCharacterTutorialCondition(new StoryChapter { Code = "diah_c1_lvl3" }),
        ["JoshPortrait"] = () => new ShowHUDCharacterTutorialCondition(new StoryChapter { Code = "josh_c1_lvl4" }),
        ["MiaPortrait"] = () => new ShowHUDCharacterTutorialCondition(new StoryChapter { Code = "mia_c1_lvl5" }),
        ["PortraitTap"] = () => new OnCharacterClickHUDtutorialCondition(),
        ["SerialClay"] = () => new SerialBuildingEnabledTutorialCondition("MineralClay"),
        ["SerialPalm"] = () => new SerialBuildingEnabledTutorialCondition("palm3"),
        ["SpeedUpButton"] = () => new ShowSpeedUpTreatmentButtonTutorialCondition(),
        ["SpaSign"] = () => new SpaSignOpenEnableTutorialCondition(),
        ["RoomBadges"] = () => new ShowTreatmentBadgestutorialCondition(),
        ["HutBadgeFinished"] = () => new ShowRelaxBadgeTutorialCondition(BadgeType.TreatmentFinished),
        ["HutBadgeOther"] = () => new ShowRelaxBadgeTutorialCondition(BadgeType.NewClient),
        ["MainGate"] = () => new TapOnMainGateTutorialCondition(),
        ["PlantSpeedUp"] = () => new ShowPlantHoverForSpeedUpTutorialCondition(),
        ["PlantSeed"] = () => new ShowPlantHoverForSeedTutorialCondition(),
        ["PlantCollect"] = () => new ShowPlantHoverForCollectTutorialCondition(),
        ["CollectAfterProducing"] = () => new ShowCollectHoverAfterProducingTutorialCondition(),
        ["RoomCollectables"] = () => new ShowTreatmentCollectableAfterFirstClientSpawnCollectable(),
        ["ObstacleHover"] = () => new ShowHoverTutorialCondition(HoverType.RemoveObstacle),
        ["BuildingHover"] = () => new ShowHoverTutorialCondition(HoverType.Building),
        ["ShopButton"] = () => new ClickShopButtonTutorialCondition(),
    };

    /// <summary>By condition: the step, the level, and the answer.</summary>
    static readonly (string Name, (StepTag Tag, int Level, bool Expected)[] Rows)[] Table =
    [
        ("ClientCardTimer", [(welcome, 1, true)]),
        ("WheelButton", [(level_7_boutique_arrow, 7, false), (l8_rate_us, 8, true)]),
        (
            "UniversityUpgradeClose",
            [(l8_bu_upgrade_massage, 8, false), (l8_bu_outro_part_1, 8, false), (l8_bu_outro_part_2, 8, true)]
        ),
        ("UniversityUpgradeButtons", [(l8_bu_select_massage, 8, false), (l8_bu_outro_part_1, 8, true)]),
        ("UniversityAvatarOther", [(l8_bu_select_massage, 8, false), (l8_bu_upgrade_massage, 8, true)]),
        ("UniversityAvatarMassage", [(l8_bu_select_massage, 8, true)]),
        (
            "SendToTreatment",
            [
                (treatment_requirements_vignette, 1, false),
                (shampoo_requirements_vignette, 2, false),
                (first_client_add_to_queue, 1, true),
            ]
        ),
        ("DiscardClient", [(welcome, 2, false), (welcome, 3, true)]),
        ("JobBoardBubble", [(treatment_requirements_vignette, 1, false), (massage_treatment_tap, 1, true)]),
        ("DeliveryButtons", [(first_order_order, 6, false), (second_order_order, 6, true)]),
        (
            "ConciergeButtons",
            [(second_order_order, 6, false), (concierge_house_indicator3, 6, false), (first_order_collect, 6, true)]
        ),
        (
            "Enhancement2",
            [(first_order_select_enhancement, 6, true), (second_order_order, 6, false), (welcome, 6, true)]
        ),
        ("Enhancement4", [(first_order_order, 6, false), (second_order_select_enhancement, 6, true)]),
        ("NoEnhancement", [(first_order_select_enhancement, 6, true)]),
        ("TierBasic", [(first_order_select_tier, 6, true), (second_order_select_tier, 6, false)]),
        ("TierSpecial", [(first_order_select_tier, 6, false), (second_order_select_tier, 6, true)]),
        (
            "OpenConcierge",
            [
                (l6_tap_concierge_character, 6, false),
                (l6_concierge_intro_part1, 6, false),
                (l6_concierge_intro_part2, 6, true),
            ]
        ),
        ("PadlockClay", [(unlock_clay_popup_close, 15, false), (open_clay_island, 15, true)]),
        ("PadlockSalt", [(unlock_salt_field_close, 26, false), (level_27_ann_start, 27, true)]),
        ("PadlockOrchard", [(unlock_orchard_pointer, 18, false), (open_orchard, 18, true)]),
        ("PadlockBridge", [(None, 30, false)]),
        ("DiamondBadges", [(l4_first_josh_chapter_start, 4, false), (l4_first_josh_chapter_accept_page, 4, true)]),
        (
            "ConciergeHudButton",
            [
                (level_6_client_card_info_2, 6, false),
                (enhancements_info_part1, 6, true),
                (enhancements_info_part1, 5, false),
            ]
        ),
        (
            "SuiteHudButton",
            [
                (level_6_treatment_premium_info_speedup, 6, false),
                (level_6_treatment_premium_first_treatment_completed, 6, true),
                (None, 5, false),
            ]
        ),
        (
            "Boats",
            [
                (level_6_tap_relax_zone, 6, true),
                (relax_hut_unpack, 6, false),
                (level_6_follow_boat, 6, true),
                (relax_hut_section, 6, false),
            ]
        ),
        ("CloseUnlockingHover", [(guest_house_clean, 1, false), (guest_house_tap, 1, true)]),
        (
            "CloseServicePopup",
            [
                (first_client_add_to_queue, 1, false),
                (first_client_speed_up, 1, false),
                (first_client_collect_reward, 1, true),
            ]
        ),
        (
            "ConciergeTutorialView",
            [
                (concierge_house_indicator2, 6, true),
                (collect_order_vouchers, 6, true),
                (first_order_select_tier, 6, false),
            ]
        ),
        (
            "BackOnInfographic",
            [
                (hair_product_maker_production_infographic, 2, false),
                (level_4_harvest_infographic, 1, false),
                (flowers_infographic, 2, true),
            ]
        ),
        ("BackOnShop", [(hair_product_maker_production_infographic, 2, true)]),
        (
            "EnhancementPlate",
            [
                (None, 5, false),
                (None, 7, true),
                (level_6_client_card_info_2, 6, true),
                (concierge_house_indicator3, 6, true),
                (level_6_client_card_info, 6, false),
            ]
        ),
        ("TipsButton", [(None, 3, false), (None, 4, true)]),
        (
            "DismissButton",
            [
                (level_6_client_card_info, 6, false),
                (level_6_treatment_premium_info, 6, false),
                (level_6_client_card_info_2, 6, false),
                (concierge_outro, 6, true),
            ]
        ),
        (
            "FlowersBlinking",
            [
                (flowers_intro, 2, false),
                (regenerating_shampoo_speed_up, 2, false),
                (ella_start_freeplay, 4, true),
                (level_3_start, 3, true),
            ]
        ),
        ("WaveGift", [(level_6_client_card_info_2, 6, false), (enhancements_info_part1, 6, true)]),
        (
            "HutTapOpensCard",
            [
                (level_6_premium_next_treatment_open, 6, false),
                (level_6_client_card_info_2, 6, false),
                (concierge_outro, 6, true),
            ]
        ),
        ("RotateDecline", [(massage_treatment_unwrap, 1, false), (massage_treatment_intro, 1, true)]),
        ("HudButton", [(massage_treatment_unwrap, 1, false), (massage_treatment_tap, 1, true)]),
        ("LevelButton", [(massage_treatment_tap, 1, false), (level_2, 2, true)]),
        ("SignIn", [(level_7_ann_zededadud_hint, 7, false), (l8_rate_us, 8, true)]),
        (
            "AdGuy",
            [
                (level_6_client_card_info_2, 6, false),
                (enhancements_info_part1, 6, true),
                (level_5_start_duravo, 7, true),
            ]
        ),
        ("ProductionMargin", [(None, 10, false)]),
        ("NoHoverMargin", [(None, 10, true)]),
        ("DismissChapter", [(None, 7, false), (None, 8, true)]),
        (
            "Notifications",
            [
                (magazine_lvl_4_response, 3, true),
                (level_4_notifications_info, 3, true),
                (gift_summary, 3, false),
                (name_spa_outro, 3, false),
                (welcome, 5, true),
            ]
        ),
        (
            "StoryButtonBounce",
            [
                (level_6_treatment_premium_info, 6, false),
                (level_6_client_card_treatment_speed_up, 6, false),
                (level_6_client_card_info, 6, true),
            ]
        ),
        ("MachineButtonBounce", [(level_6_client_card_info_visit, 6, false), (level_6_client_card_info, 6, true)]),
        (
            "MassageSpeedUpForDiamonds",
            [(level_6_client_card_treatment_speed_up, 6, false), (level_6_client_card_info, 6, true)]
        ),
        ("CoinsButton", [(free_diamonds_iap_shop_arrow, 5, false), (free_diamonds_tutorial_2, 5, true)]),
        (
            "ShopPing",
            [
                (free_diamonds_iap_shop_arrow, 5, false),
                (free_diamonds_tutorial_2, 5, false),
                (free_diamonds_tutorial_1, 5, true),
            ]
        ),
        (
            "CardAnims",
            [
                (level_6_tap_relax_zone, 6, false),
                (level_6_premium_next_treatment_open, 6, false),
                (level_6_client_card_info_enhancements, 6, true),
            ]
        ),
        (
            "FirstCardAnims",
            [
                (level_6_tap_relax_zone, 6, true),
                (level_6_client_card_info_visit, 6, true),
                (level_6_premium_next_treatment_open, 6, false),
            ]
        ),
        (
            "CardGiftAnims",
            [
                (level_6_premium_next_treatment_open, 6, true),
                (level_6_client_card_info_2, 6, true),
                (level_6_client_card_info, 6, false),
            ]
        ),
        (
            "BlockCardButtons",
            [
                (level_6_client_card_info, 6, true),
                (level_6_client_card_info_enhancements, 6, true),
                (level_6_client_card_info_2, 6, true),
                (level_6_client_card_info_visit, 6, false),
            ]
        ),
        ("BlockCardGift", [(level_6_client_card_info, 6, true), (level_6_client_card_info_enhancements, 6, false)]),
        (
            "ServiceInfoText",
            [
                (first_client_add_to_queue, 1, false),
                (first_client_speed_up, 1, false),
                (first_client_collect_reward, 1, true),
            ]
        ),
        (
            "AnnChapter",
            [
                (l4_first_josh_chapter_accept_page, 4, false),
                (l4_first_josh_chapter_gift_open, 4, true),
                // Without the nail studio Ann waits until Mia's first task is given.
                (mia_task_1_start, 5, false),
                (boat_intro, 5, true),
                (level_7_start_ann, 7, true),
                (collect_order_vouchers, 7, true),
                (concierge_outro, 7, true),
                (l8_rate_us, 8, true),
                (level_7_boutique_arrow, 8, true),
                (level_7_start_ann, 8, false),
                (level_8_chitchat_intro, 9, true),
                (None, 12, false),
            ]
        ),
        ("PortraitTap", [(welcome, 1, true)]),
        // Each staff portrait shows once the chain asks for it; one that the chain never names always shows.
        (
            "DiahPortrait",
            [(magazine_lvl_4_response, 3, false), (josh_chapter_1_start, 3, true), (josh_c1_gift_open, 3, true)]
        ),
        ("JoshPortrait", [(l4_oil_press_infographic, 4, false), (l4_first_josh_chapter_start, 4, true)]),
        ("MiaPortrait", [(mia_salon_unpack, 5, true)]),
        (
            "SerialClay",
            [
                (level_15_mineral_clay_build_confirm, 15, false),
                (level_15_mineral_clay_outro, 15, false),
                (level_15_mineral_clay_intro, 15, true),
            ]
        ),
        ("SerialPalm", [(level_15_mineral_clay_build_confirm, 15, true), (boat_intro, 5, false)]),
        ("SpeedUpButton", [(welcome, 1, true)]),
        ("SpaSign", [(name_spa_intro, 3, false), (name_spa, 3, true)]),
        ("RoomBadges", [(flowers_intro, 2, true), (regenerating_shampoo_speed_up, 2, false), (None, 5, true)]),
        ("HutBadgeFinished", [(relax_hut_unpack, 6, true)]),
        (
            "HutBadgeOther",
            [(level_6_client_card_info_enhancements, 6, false), (level_6_client_card_info_visit, 6, true)]
        ),
        ("MainGate", [(welcome, 1, false), (None, 30, false)]),
        ("PlantSpeedUp", [(None, 2, false), (None, 3, true), (josh_chapter_1_start, 3, false)]),
        (
            "PlantSeed",
            [
                (level_4_aloevera_seed, 1, true),
                (level_4_aloevera_collect, 1, false),
                (level_4_aloevera_seed, 2, false),
                (josh_chapter_1_start, 3, false),
                (None, 3, true),
            ]
        ),
        (
            "PlantCollect",
            [(level_4_aloevera_collect, 1, true), (level_4_aloevera_seed, 1, false), (None, 2, false), (None, 4, true)]
        ),
        (
            "CollectAfterProducing",
            [
                (level_4_aloevera_outro, 3, true),
                (level_4_massage_add_to_queue_1, 3, false),
                (level_4_massage_add_to_queue_1, 5, true),
            ]
        ),
        ("RoomCollectables", [(first_client_collect_reward, 1, true), (level_2, 2, false)]),
        ("ObstacleHover", [(welcome, 3, false), (welcome, 4, true), (relax_hut_section, 6, false)]),
        ("BuildingHover", [(terms_of_service, 1, true), (relax_hut_section, 6, false)]),
        (
            "ShopButton",
            [
                (None, 1, false),
                (hair_salon_open_shop, 2, false),
                (hair_product_maker_build_end, 2, true),
                (welcome, 3, true),
            ]
        ),
    ];

    /// <summary>
    /// Runs once for each row of Cases. xUnit makes a new instance of the class for each case, so
    /// instance state does not carry over from one row to the next, but the tutorial database is
    /// static and stays until something replaces it. StandAt replaces it for a real step; for None
    /// it returns before installing anything and only clears the current chain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void With_the_tutorial_on_each_condition_answers_from_the_current_step(
        string condition,
        StepTag tag,
        int level,
        bool expected
    )
    {
        // Many answers turn on the level as well as the step, so both are set before the question.
        // "DiscardClient" at welcome is false at level 2 and true at level 3, and
        // "ConciergeHudButton" at enhancements_info_part1 is true at level 6 but false at level 5.
        player.actualLevel = level;
        // This also switches the tutorial on, without which the rows expecting false could not
        // hold. The chain it installs has just the one step, with the NoLogicStep controller, so a
        // row cannot count on earlier or later steps being in the database. With None there is no
        // current step at all, and rows such as "TipsButton", false at level 3 and true at level
        // 4, then show the effect of the level alone.
        tutorial.StandAt(tag);
        // The factory is called here, with the level and the chain already in place, so a
        // condition that reads them while it is being built would see the row's state too. The
        // indexer throws on an unknown name, which makes a misspelt row fail rather than pass
        // unnoticed.
        Assert.Equal(expected, TutorialConditions_QRN.IsFulfilled(Make[condition]()));
    }

    /// <summary>
    /// Being switched off has two opposite meanings, and this test holds both. Conditions that
    /// permit or show something in the normal game answer true, so that nothing stays blocked,
    /// while the tutorial's own additions, its concierge view and its arrow, answer false.
    /// </summary>
    [Fact]
    public void With_the_tutorial_off_every_condition_answers_true_and_no_tutorial_view_or_arrow_is_in_force()
    {
        // This step is chosen because the concierge tutorial view is in force at it, as the last
        // assertion confirms. A false answer below can then come only from the switch, not from
        // standing at a step where the view would be absent anyway.
        tutorial.StandAt(collect_order_vouchers);
        // This must come after StandAt, which sets Enable to true itself. In the other order the
        // tutorial would be on for the checks below.
        tutorial.Enable = false;
        // Every factory in Make is tried, including "PadlockBridge" and "ProductionMargin", whose
        // only rows expect false while the tutorial is on. Assert.All goes through all the entries
        // before it reports, and the key given as the message tells which conditions failed.
        Assert.All(Make, entry => Assert.True(TutorialConditions_QRN.IsFulfilled(entry.Value()), entry.Key));
        // This asks the view directly instead of through IsFulfilled. The condition
        // "ConciergeTutorialView" has just had to answer true in the loop above, yet the view
        // itself must not appear with the tutorial off.
        Assert.False(TutorialConditions_QRN.ShowConciergeTutorialView());
        // IsInForce is the question for conditions that add something to the screen. Unlike
        // IsFulfilled, it has to answer false here, or the arrow would show without a tutorial.
        Assert.False(
            TutorialConditions_QRN.IsInForce(new ShowArrowOnPremiumClientHUDButtonNonLinearTutorialCondition())
        );
        // Only the switch is turned back. The chain is not set up again, so the next assertion
        // also shows that switching off did not lose the current step.
        tutorial.Enable = true;
        Assert.True(TutorialConditions_QRN.ShowConciergeTutorialView());
    }

    /// <summary>
    /// The "ShopButton" rows expect false for this same step and level when the controller is
    /// NoLogicStep. Here the controller's name is the difference, and the answer turns to true.
    /// StandAt cannot be used, because it always installs its step under the default controller
    /// name.
    /// </summary>
    [Fact]
    public void The_shop_button_at_level_two_answers_a_blinking_drawer_step_before_the_maker_is_built()
    {
        player.actualLevel = 2;
        // Set by hand, since StandAt is not called here. With the tutorial off the condition would
        // answer true regardless, and the test would prove nothing.
        tutorial.Enable = true;
        TutorialChains.Install(TutorialChains.Step(hair_salon_open_shop, nameof(NoLogicStep)));
        // Renames the controller on the step held by the database, before the chain is started
        // from it.
        TutorialController_QRN.Database.linearSteps[0].ControllerName = "BlinkDrawerButtonStep";
        // Gives the new name a factory before the chain starts. It makes the same NoLogicStep type
        // that the table's rows use, so the changed answer comes from the name and not from what
        // the controller does.
        TutorialStepRegistry.Register("BlinkDrawerButtonStep", () => new NoLogicStep());
        // The constructor receives just the tag, so the step has to be in the database by now, the
        // same order that StandAt follows.
        tutorial.LinearTutorialSet = new LinearTutorialSet(hair_salon_open_shop);
        Assert.True(TutorialConditions_QRN.IsFulfilled(new ClickShopButtonTutorialCondition()));
    }
}
