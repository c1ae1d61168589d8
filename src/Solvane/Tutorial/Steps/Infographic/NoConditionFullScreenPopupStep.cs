using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The guide shows at once. A few steps do something beside it: open or close a screen, give the item the next step
/// needs, start placing the first room, or dock a boat.
/// </summary>
public sealed class NoConditionFullScreenPopupStep : DelayedArrowTutorialStep
{
    const string TreatmentItem = "BaseItem(10)";
    const long PremiumClientId = 100;

    /// <summary>
    /// The guest's words hang a little above her treatments: a narrow margin keeps the light and its rim clear of them,
    /// on a wide window and on a tall one.
    /// </summary>
    internal const float SlotsMargin = 14;
    static readonly Vector3 LevelThreeCamera = new(58, 0, 87);

    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == level_6_treatment_premium_first_treatment_completed)
            JobBoardInitializer.CloseUIIfActive();
        else if (Tag == level_6_client_card_info)
            ListenPanelShowed(OnPanelShowed);
    }

    protected override void PostShowStep()
    {
        switch (Tag)
        {
            case level_6_treatment_premium_first_treatment_completed:
                HUDPanelUI.Current?.SetPremiumSuiteButtonActive(TutorialConditions_QRN.ShowPremiumHutButton());
                if (!ClientExists(PremiumClientId))
                    MoveOn();
                break;
            case regenerating_shampoo_2_start:
                UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup)?.Exit();
                break;
            case boat_redirect_with_vip:
                BoatsController.Current.OrNull()?.DockBoat(BoatsController.BoatType.Boat1);
                break;
            case level_6_client_card_info:
                GiveOneIfNone(TreatmentItem);
                break;
            case level_6_treatment_premium_first_treatment_completed_2:
                GameState.Instance.FirstPremiumClientStepCompleted = true;
                break;
            case hair_salon_speed_up_tip:
                if (
                    BuildingHover.GetActive() is { IsOpen: true }
                    && FindByTag("Hairdresser") is { state: RotatableObject.State.building } salon
                )
                    salon.ForceClick(isForce: false, playSound: true);
                break;
        }
    }

    public override void OnStepCompleted()
    {
        switch (Tag)
        {
            case massage_treatment_intro:
                PlaceFirstRoom();
                break;
            case magazine_lvl_4_response:
                BadgeNotificationCenter.DemandRefresh();
                break;
            case level_6_client_card_info:
                ShowVignette(510, -265, 410, 310, TutorialFocusVignetteAnimationCurveType.SmallBounce);
                break;
            case level_3:
                Overlay?.TargetCameraToPosition(LevelThreeCamera);
                break;
            case guest_house_intro:
                ObjectByTag()?.ForceClick(isForce: true, playSound: true);
                break;
            case boat_vip_gift_intro:
                BoatsController.Current.OrNull()?.DeclineClientByBoat(BoatsController.BoatType.Boat1);
                break;
        }
    }

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        if (Tag == regenerating_shampoo_2_start)
            FindByTag("HairProductMaker")?.ForceClick(isForce: true, playSound: true);
        base.OnRelease();
    }

    /// <summary>The massage room goes into the player's hands, to be put down where they like.</summary>
    static void PlaceFirstRoom()
    {
        if (SolvaneAreasMapController.Current is not { } map || map.GetTemplateInfo("Massage") is not { } massage)
            return;
        map.GenerateSimpleRotatableItem(massage, Rotation.North, new(-1, -1));
        NotificationCenter.Instance.BuildingToMapAdded.Raise(new(massage, 0, 0));
    }

    void OnPanelShowed(UiPanel panel)
    {
        // The hole follows the slots wherever the card's layout puts them; grown by a half and more it would cut
        // through the guest's words above them.
        if (panel == UiPanel.ClientCardNew && ClientCardSlots() is { } slots)
            ShowVignette(slots, SlotsMargin, TutorialFocusVignetteAnimationCurveType.LargeScale);
    }

    internal static SceneObject? ClientCardSlots() =>
        UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew)?.GetTreatmentSlotsPanel();
}
