using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on the shop's category tab until it is opened. A newly unlocked building's own popup gets the hand on its
/// card; leaving the shop goes back to the shop's button; the building put on the map skips to its placement.
/// </summary>
public sealed class BlinkShopCategoryButtonStep : DelayedArrowTutorialStep
{
    public const int BLINK_DRAWER_BUTTON = 0;
    public const int SKIP_TO_CONFIRM_BUILDING_STEP = 1;

    // Our shop stacks its categories in a column down its left side: the hand stands right of the tile, pointing at it,
    // where a row of tabs would have it below.
    const float TabAngle = -90;

    readonly Vector2 arrowPosition = new(90, -60);
    readonly Vector2 arrowNewlyUnlockedCardBuyPosition = new(130, -245);

    protected override float GetArrowDelay() => .05f;

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelShowed(OnShowed);
        ListenPanelClosed(OnClosed);
        var bus = NotificationCenter.Instance;
        Listen(bus.ShopTabOpened, OnTabOpened);
        Listen(bus.NewlyUnlockedCardOpened, OnCardOpened);
        Listen(bus.BuildingToMapAdded, OnBuildingAdded);
    }

    protected override void PostShowStep() => ShowCategoryArrow();

    /// <summary>A tab already open needs no tap: the step goes straight on to the card.</summary>
    void ShowCategoryArrow()
    {
        if (ShopLook.Shows(stepInfo.shopCategory))
        {
            MoveOn();
            return;
        }
        if (ShopLook.Shop?.GetCategorySceneObject(stepInfo.shopCategory) is { } tab)
            ShowTutorialArrowUI(
                tab,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                TabAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            ShowCategoryArrow();
    }

    void OnTabOpened(ShopTabOpenEventArgs args)
    {
        if (args.shopCategory == stepInfo.shopCategory)
            MoveOn();
    }

    /// <summary>The words of the moment its building's card opens by itself, where the step has them.</summary>
    public const string CardMoment = "CARD";

    void OnCardOpened(RotationNotificationEventArgs args)
    {
        HideUiIndicator();
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag && Tag != mia_salon_treatment_section)
        {
            // The hand goes to the card's price: the words about the tab go with it.
            SayForMoment(CardMoment);
            StartCounting();
        }
    }

    protected override void ShowDelayedIndicator() => ShopSteps.ShowCardArrow(this, arrowNewlyUnlockedCardBuyPosition);

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.MostPopularOfferPopup)
        {
            if (Tag == mia_salon_treatment_section)
                GoBack(BLINK_DRAWER_BUTTON);
            else
            {
                HideUiIndicator();
                SayForMoment(null);
                ShowCategoryArrow();
            }
        }
        else if (panel == UiPanel.ShopScreen && !GoBack(BLINK_DRAWER_BUTTON) && set is QuestTutorialSet)
            EndSet();
    }

    void OnBuildingAdded(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            GoBack(SKIP_TO_CONFIRM_BUILDING_STEP);
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
