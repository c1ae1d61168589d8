namespace Solvane.Dev;

/// <summary>
/// Every step of level 6 as a new player meets it: the first suite, its premium guest, her card and the concierge's two
/// orders. The game begins at the level's first step in a resort made ready for it, with the rooms that the guest's
/// treatments take, and follows the tutorial from one picture to the next.
/// </summary>
static class TutorialLevel6Shots
{
    static readonly string[] rooms = ["Massage", "Hairdresser", "HairProductMaker"];

    static void At(StepTag tag)
    {
        if (GameState.Instance.actualLevel < 6)
        {
            // At the level's first step, which lets the rooms be unwrapped as the welcome would not.
            TutorialController_QRN.Instance.LinearTutorialSet = new LinearTutorialSet(StepTag.level_6_part_1_ann);
            Staging.SetLevel(6);
            foreach (var room in rooms)
                Staging.Place(room);
        }
        TutorialChainShots.At(tag);
    }

    [Shot(Seconds = 2.5)]
    static void Level6Part1Ann() => At(StepTag.level_6_part_1_ann);

    [Shot(Seconds = 2.5)]
    static void PointerOpenPopupCofirmButton() => At(StepTag.pointer_open_popup_cofirm_button);

    /// <summary>
    /// The suite on the beach tapped as Ann asks: its card, free to open, at the height of its button's glint, which
    /// rings the face and leaves it as bright as any.
    /// </summary>
    [Shot(Seconds = 0)]
    static void PremiumSuiteFree()
    {
        At(StepTag.pointer_open_popup_cofirm_button);
        for (var turn = 0; !UIManager.IsPanelShown(UiPanel.LockedFeature) && turn < 5; turn++)
            Bot.Step();
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LockedFeature), "the suite's card", 5);
        Player.Wait(1.5);
        var glint = UIManager
            .Get<LockedFeaturePopup>(UiPanel.LockedFeature)
            .confirmButton.Owner.GetInChildren<UIAlphaAnimation>()!
            .TargetCanvas;
        Player.Until(() => glint.Alpha > .9f, "the glint at its height", 3);
    }

    [Shot(Seconds = 2.5)]
    static void RelaxHutSpeedUp() => At(StepTag.relax_hut_speed_up);

    /// <summary>While the suite builds, a player who shuts its hover and stops gets the hand on the next move.</summary>
    [Shot(Seconds = 2.5)]
    static void RelaxHutSpeedUpFreePlay()
    {
        At(StepTag.relax_hut_speed_up);
        TutorialChainShots.WhileItBuilds();
    }

    [Shot(Seconds = 2.5)]
    static void RelaxHutUnpack() => At(StepTag.relax_hut_unpack);

    /// <summary>The boat brings the first premium guest: Ann speaks of it once the view, following it, has found it.</summary>
    [Shot(Seconds = 0.5)]
    static void Level6FollowBoat()
    {
        At(StepTag.level_6_follow_boat);
        var hut = (RelaxRoom)Staging.Find("RelaxRoom3");
        var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
        beds.SpeedBedWaitingForID(beds.GetBedIdFromRoom(hut), hasShowMessage: false);
        Player.Until(
            () =>
                UIManager.IsPanelShown(UiPanel.TutorialHudAvatarPanel)
                || UIManager.IsPanelShown(UiPanel.TutorialHudAvatarSidePanel),
            "Ann's words on the boat",
            30
        );
    }

    [Shot(Seconds = 2.5)]
    static void Level6FirstVipIntro() => At(StepTag.level_6_first_vip_intro);

    [Shot(Seconds = 2.5)]
    static void Level6TapRelaxZone() => At(StepTag.level_6_tap_relax_zone);

    [Shot(Seconds = 2.5)]
    static void Level6ClientCardInfo() => At(StepTag.level_6_client_card_info);

    [Shot(Seconds = 2.5)]
    static void Level6ClientCardInfoEnhancements() => At(StepTag.level_6_client_card_info_enhancements);

    [Shot(Seconds = 2.5)]
    static void Level6ClientCardInfoVisit() => At(StepTag.level_6_client_card_info_visit);

    [Shot(Seconds = 2.5)]
    static void L6EnhVipConciergeInfo() => At(StepTag.l6_enh_vip_concierge_info);

    [Shot(Seconds = 2.5)]
    static void L6TapConciergeCharacter() => At(StepTag.l6_tap_concierge_character);

    [Shot(Seconds = 2.5)]
    static void L6ConciergeIntroPart1() => At(StepTag.l6_concierge_intro_part1);

    [Shot(Seconds = 2.5)]
    static void L6ConciergeIntroPart2() => At(StepTag.l6_concierge_intro_part2);

    [Shot(Seconds = 2.5)]
    static void ConciergeHouseIndicator2() => At(StepTag.concierge_house_indicator2);

    [Shot(Seconds = 2.5)]
    static void CollectOrderVouchers() => At(StepTag.collect_order_vouchers);

    [Shot(Seconds = 2.5)]
    static void FirstOrderSelectTier() => At(StepTag.first_order_select_tier);

    [Shot(Seconds = 2.5)]
    static void FirstOrderSelectEnhancement() => At(StepTag.first_order_select_enhancement);

    [Shot(Seconds = 2.5)]
    static void FirstOrderOrder() => At(StepTag.first_order_order);

    [Shot(Seconds = 2.5)]
    static void FirstOrderCollect() => At(StepTag.first_order_collect);

    [Shot(Seconds = 2.5)]
    static void ConciergeOutro() => At(StepTag.concierge_outro);

    [Shot(Seconds = 2.5)]
    static void L6ClickRelaxRoom() => At(StepTag.l6_click_relax_room);

    [Shot(Seconds = 2.5)]
    static void L6ClientCardSendTreatment() => At(StepTag.l6_client_card_send_treatment);

    [Shot(Seconds = 2.5)]
    static void Level6TreatmentPremiumInfoSpeedup() => At(StepTag.level_6_treatment_premium_info_speedup);

    [Shot(Seconds = 2.5)]
    static void Level6TreatmentPremiumFirstTreatmentCompleted() =>
        At(StepTag.level_6_treatment_premium_first_treatment_completed);

    [Shot(Seconds = 2.5)]
    static void Level6PremiumNextTreatmentOpen() => At(StepTag.level_6_premium_next_treatment_open);

    // The card may open only once the rewards on the suite are collected, and its luxuries light a moment later.
    [Shot(Seconds = 6)]
    static void L6MissingEnhancements() => At(StepTag.l6_missing_enhancements);

    [Shot(Seconds = 2.5)]
    static void L6CloseClientCard() => At(StepTag.l6_close_client_card);

    [Shot(Seconds = 2.5)]
    static void ConciergeHouseIndicator3() => At(StepTag.concierge_house_indicator3);

    [Shot(Seconds = 2.5)]
    static void SecondOrderSelectTier() => At(StepTag.second_order_select_tier);

    [Shot(Seconds = 2.5)]
    static void SecondOrderSelectEnhancement() => At(StepTag.second_order_select_enhancement);

    [Shot(Seconds = 2.5)]
    static void SecondOrderOrder() => At(StepTag.second_order_order);

    [Shot(Seconds = 2.5)]
    static void SecondOrderCollect() => At(StepTag.second_order_collect);

    [Shot(Seconds = 2.5)]
    static void RedirectToPremiumHut() => At(StepTag.redirect_to_premium_hut);

    [Shot(Seconds = 2.5)]
    static void Level6ClientCardInfo2() => At(StepTag.level_6_client_card_info_2);
}
