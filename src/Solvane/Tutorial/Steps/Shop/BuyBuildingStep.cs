namespace Solvane;

/// <summary>
/// Inside the category, the hand on the sub-category tab and then on the building's card; done when the building is put
/// on the map. Leaving the shop goes back to its button.
/// </summary>
public sealed class BuyBuildingStep : BaseTutorialStep
{
    public const int BLINK_DRAWER_BUTTON = 0;
    public const int BLINK_CATEGORY_BUTTON = 1;
    const float TabAngle = 180;
    readonly Vector2 subCategoryArrowPosition = new(0, -80);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.BuildingToMapAdded, OnBuildingAdded);
        Listen(NotificationCenter.Instance.ShopSubTabOpened, OnSubTabOpened);
        ListenPanelShowed(OnShowed);
        ListenPanelClosed(OnClosed);
    }

    /// <summary>Reached with the right tab already open, the hand goes to the card at once.</summary>
    protected override void PostShowStep()
    {
        if (!IsReleased && ShopLook.Shows(stepInfo.subShopCategory))
            ShowCardArrow();
    }

    void OnBuildingAdded(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            MoveOn();
    }

    void OnSubTabOpened(ShopSubTabOpenEventArgs args)
    {
        HideUiIndicator();
        if (args.shopSubCategory == stepInfo.subShopCategory)
            ShowCardArrow();
        else
        {
            ShowSubCategoryArrow();
            Log.Error($"{args.shopSubCategory}");
        }
    }

    void ShowSubCategoryArrow()
    {
        if (ShopLook.Shop?.GetSubCategorySceneObject(stepInfo.subShopCategory) is { } tab)
            ShowTutorialArrowUI(
                tab,
                subCategoryArrowPosition,
                stepInfo.uiArrowData.scale,
                TabAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    /// <summary>
    /// The hand pointing down into the middle of the building's own card: it rides in the card's space, so it stays on
    /// that card whatever the window's shape and wherever the list has scrolled. The list first brings the card into
    /// view, as a narrow window shows only the first cards.
    /// </summary>
    void ShowCardArrow()
    {
        if (ShopLook.Shop is not { } shop)
            return;
        centredFor = Screen.Size;
        shop.SetScrollPos(stepInfo.CameraTargetRotatableObjectTag);
        if (shop.GetBuildingSceneObject(stepInfo.CameraTargetRotatableObjectTag) is { } card)
            ShowTutorialArrowUIForScroll(
                card,
                Vector2.Zero,
                angle: 0,
                overrideSorting: false,
                isMasked: true,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    /// <summary>The window's size for which the list last brought the card into view.</summary>
    Vector2 centredFor;

    /// <summary>How long after the window changes shape the card is brought into view again, as the shop settles.</summary>
    const float SettleSeconds = .3f;

    float settling;

    /// <summary>
    /// A window that changes shape moves the cards: the one under the hand is brought into view again, every frame for a
    /// moment, as the shop takes a few frames to lay itself out for the new shape.
    /// </summary>
    public override void OnUpdate()
    {
        if (Screen.Size != centredFor)
            (centredFor, settling) = (Screen.Size, SettleSeconds);
        if (settling <= 0)
            return;
        settling -= Clock.RealDeltaTime;
        if (
            ShopLook.Shop is { } shop
            && shop.GetBuildingSceneObject(stepInfo.CameraTargetRotatableObjectTag) is { } card
            && Overlay?.tutorialArrowUI.Target == card
        )
        {
            // The list is laid out for the new shape first, or the card would be centred where it was.
            Interface.LayOut();
            shop.SetScrollPos(stepInfo.CameraTargetRotatableObjectTag);
        }
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen && ShopLook.Shop?.subcategoriesPanel.Owner.ActiveSelf != true)
            GoBack(BLINK_CATEGORY_BUTTON);
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen && !GoBack(BLINK_DRAWER_BUTTON) && set is QuestTutorialSet)
            EndSet();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
