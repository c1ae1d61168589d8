using static Solvane.StepTag;

namespace Solvane;

/// <summary>The build shop's controls, as the shop steps point at them.</summary>
static class ShopLook
{
    public static ShopInitializer? Shop => UIManager.Find<ShopInitializer>(UiPanel.ShopScreen);

    public static bool IsOpen => Shop is { } shop && shop.Owner.ActiveSelf;

    /// <summary>The open shop already lists this category, as it opens on its first one.</summary>
    public static bool Shows(ShopCategory category) => IsOpen && Shop!.OpenTab?.Category == category;

    public static bool Shows(ShopSubcategory subcategory) => IsOpen && Shop!.OpenTab?.Subcategory == subcategory;

    public static SceneObject? ShopButton => HUDPanelUI.Current?.GetShopButton().Owner;

    /// <summary>
    /// The hand over the shop button points straight down onto it: from aside it would stand over the suite's or the
    /// concierge's button beside it and seem to point at that.
    /// </summary>
    public static readonly Vector2 ButtonHand = new(0, -10);

    public const float ButtonHandAngle = 0;

    /// <summary>The card in the popup of a newly unlocked building.</summary>
    public static SceneObject? NewlyUnlockedCard() =>
        UIManager.HasLayout(UiPanel.MostPopularOfferPopup)
            ? UIManager.PanelObject(UiPanel.MostPopularOfferPopup)?.Children.FirstOrDefault()
            : null;
}

/// <summary>
/// The hand on the HUD's shop button until the shop is open; a building placed meanwhile skips the shop. In a chapter's
/// help whose building stands already, the hand goes to the building instead.
/// </summary>
public sealed class BlinkDrawerButtonStep : BaseTutorialStep
{
    public const int SHOP_STEP = 0;
    public const int ALREADY_BUILDED_SKIP_STEP = 1;
    static readonly Vector3 CameraShift = new(2, 0, 2);

    /// <summary>Where the hand stands over the shop button.</summary>
    readonly Vector2 arrowPosition = ShopLook.ButtonHand;

    static readonly StepTag[] SkippedWhenBuilt =
    [
        hair_salon_open_shop,
        hair_product_maker_shop_arrow,
        mia_salon_shop_arrow,
        relax_hut_open_shop,
    ];

    string TargetTag => stepInfo.CameraTargetRotatableObjectTag;

    bool TargetAlreadyBuilt => set is not LinearTutorialSet && TargetTag != "" && ObjectByTag() is not null;

    protected override void SubscribeToCompleteNotification()
    {
        if (TargetAlreadyBuilt)
        {
            Listen(NotificationCenter.Instance.OnClickRotatableObject, _ => HideInGameIndicator());
            return;
        }
        ListenPanelShowed(OnShowed);
        ListenPanelShow(OnShow);
        Listen(NotificationCenter.Instance.BuildingToMapAdded, OnBuildingAdded);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (SkippedWhenBuilt.Contains(Tag) && TargetTag != "" && ObjectByTag() is not null)
        {
            if (GetPrevStep(ALREADY_BUILDED_SKIP_STEP) is null)
                return;
            if (Tag == hair_salon_open_shop)
            {
                Overlay?.KillInGameCloudRoutine();
                TutorialUIController_QRN.HideInGamePopup();
            }
            GoBack(ALREADY_BUILDED_SKIP_STEP);
            return;
        }
        if (!TargetAlreadyBuilt)
        {
            if (ShopLook.ShopButton is { } button)
                ShowTutorialArrowUI(
                    button,
                    arrowPosition,
                    stepInfo.uiArrowData.scale,
                    ShopLook.ButtonHandAngle,
                    TutorialUIController_QRN.HandAnimType.point_down
                );
            return;
        }
        var building = ObjectByTag()!;
        PointAt(building);
        Overlay?.TargetCameraToPosition(building.position.ToWorld() + CameraShift);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            MoveOn();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            HideUiIndicator();
    }

    void OnBuildingAdded(RotationNotificationEventArgs args)
    {
        if (args.Rotation.infos.Tag == TargetTag)
            GoBack(SHOP_STEP);
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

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

/// <summary>
/// The hand on a newly unlocked building's card at the shop's top, then on its popup's card; done when the player opens
/// any tab, or leaves the shop.
/// </summary>
public sealed class TipBuyFromNewlyUnlockedSectionStep : DelayedArrowTutorialStep
{
    readonly Vector2 arrowPosition = Vector2.Zero;
    readonly Vector2 arrowNewlyUnlockedCardBuyPosition = new(130, -245);

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelShowed(OnShowed);
        ListenPanelShow(OnShow);
        ListenPanelClose(OnClose);
        Listen(NotificationCenter.Instance.ShopTabOpened, _ => MoveOn());
        Listen(NotificationCenter.Instance.NewlyUnlockedCardOpened, OnCardOpened);
    }

    protected override void PostShowStep()
    {
        if (ShopLook.IsOpen)
            ShowSectionArrow();
    }

    void ShowSectionArrow()
    {
        if (
            ShopLook.Shop?.GetBuildingSceneObjectFromNewlyUnlockedSection(stepInfo.CameraTargetRotatableObjectTag) is
            { } card
        )
            ShowTutorialArrowUI(
                card,
                arrowPosition,
                stepInfo.uiArrowData.scale,
                0,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.ShopScreen)
            ShowSectionArrow();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.MostPopularOfferPopup)
            HideUiIndicator();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.MostPopularOfferPopup)
        {
            HideUiIndicator();
            ShowSectionArrow();
        }
        else if (panel == UiPanel.ShopScreen)
            MoveOn();
    }

    void OnCardOpened(RotationNotificationEventArgs args)
    {
        HideUiIndicator();
        if (args.Rotation.infos.Tag == stepInfo.CameraTargetRotatableObjectTag)
            StartCounting();
    }

    protected override void ShowDelayedIndicator() => ShopSteps.ShowCardArrow(this, arrowNewlyUnlockedCardBuyPosition);

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

static class ShopSteps
{
    const float CardAngle = -90;

    /// <summary>The hand on the card of a newly unlocked building's popup.</summary>
    public static void ShowCardArrow(BaseTutorialStep step, Vector2 position)
    {
        if (ShopLook.NewlyUnlockedCard() is { } card)
            step.ShowTutorialArrowUI(
                card,
                position,
                step.stepInfo.uiArrowData.scale,
                CardAngle,
                TutorialUIController_QRN.HandAnimType.point_down
            );
    }
}
