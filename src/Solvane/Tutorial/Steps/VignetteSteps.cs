using static Solvane.StepTag;
using Curve = Solvane.TutorialFocusVignetteAnimationCurveType;

namespace Solvane;

/// <summary>
/// Walks the player through parts of a screen with the vignette: a client's needs on the job board, the client card's
/// gift, enhancements and slots, the voucher reward, and the university's staff. What it lights is chosen by its tag.
/// </summary>
public sealed class VignetteStep : DelayedArrowTutorialStep
{
    const string TreatmentItem = "BaseItem(10)";
    const string TrayIn = "tray_in";
    const float TrayInDelay = 1.3f;
    const float ElementMargin = 24;

    /// <summary>
    /// The vouchers lie close under the experience, whose bonus takes a second line: their light keeps a narrower
    /// margin, so that it leaves that line out.
    /// </summary>
    const float VouchersMargin = 12;

    /// <summary>How far in from the client card's frame its face begins, at its lower edge: the rim and the lip below it.</summary>
    const float CardRimAndLip = 27;
    const float MassageCardArrowAngle = -45;

    readonly Vector2 massageCardArrowPosition = new(-455.5f, 109.6f);

    /// <summary>From the middle of the massage therapist's card, up and to its right, for the slanted hand.</summary>
    readonly Vector2 massageCardOffset = new(60, 60);

    readonly List<StepTag> afterThisStepsCloseVignette =
    [
        hairdresser_client_tooltip,
        treatment_requirements_vignette,
        shampoo_requirements_vignette,
        vouchers_intro,
        level_6_client_card_info_visit,
        l6_missing_enhancements,
        l8_bu_select_massage,
    ];

    static readonly FocusRect ClientTooltip = new(-682, -2, 700, 500);

    // Our card keeps the needs and their little luxuries in its lower middle: the three rectangles that light them sit
    // on that panel.
    static readonly FocusRect EnhancedSection = new(110, -252, 600, 542);
    static readonly FocusRect ClientRequirements = new(270, -168, 520, 520);
    static readonly FocusRect VouchersReward = new(519, -273.4f, 250, 250);
    static readonly FocusRect CardVisit = new(110, -252, 600, 542);
    static readonly FocusRect MissingEnhancements = new(110, -252, 600, 542);
    static readonly FocusRect UniversityStaff = new(-605.4f, 63.2f, 440, 440);

    protected override float GetArrowDelay() => Tag == l6_missing_enhancements ? 2 : 1;

    static void Light(FocusRect rect, Curve curve) => TutorialFocusVignetteController.Show(rect, curve);

    static ClientCardV3Initializer? Card => UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew);

    protected override void PostShowStep()
    {
        switch (Tag)
        {
            case hairdresser_client_tooltip:
                Light(ClientTooltip, Curve.LargeScale);
                break;
            case level_6_client_card_info_enhancements:
                if (ClientCardV3Initializer.IsOpen && Card is { } card && card.Owner.ActiveInHierarchy)
                    LightEnhancements(card);
                break;
            case level_6_client_card_info:
                GiveOneIfNone(TreatmentItem);
                break;
        }
    }

    void LightEnhancements(ClientCardV3Initializer card)
    {
        LightNeeds(EnhancedSection, Curve.SmallBounce);
        StartCounting();
        card.StartAnimWithDelay(TrayIn, TrayInDelay);
    }

    protected override void SubscribeToCompleteNotification()
    {
        switch (Tag)
        {
            case treatment_requirements_vignette
            or shampoo_requirements_vignette
            or level_6_client_card_info
            or level_6_client_card_info_visit:
                ListenPanelShowed(OnShowed);
                break;
            case vouchers_intro:
                // The board offers the lesson while it shows: the reward is lit at once, and the board's closing ends
                // the lesson rather than leave the light over the island.
                ListenPanelShowed(OnShowed);
                ListenPanelClosed(panel =>
                {
                    if (panel == UiPanel.JobBoardPopup)
                        EndSet();
                });
                if (JobBoardInitializer.IsOpen)
                    OnShowed(UiPanel.JobBoardPopup);
                break;
            case level_6_client_card_info_enhancements:
                // The card opened later lights its enhancements too: that needs the panel's showing heard.
                ListenPanelShowed(OnShowed);
                Listen(NotificationCenter.Instance.HoverOpened, OnHoverOpened);
                break;
            case l6_missing_enhancements:
                ListenPanelShowed(OnShowed);
                OpenUIBlocker();
                // The count runs from now too: a card that opened before the step began is not heard showing, and one
                // that a tap on a suite full of rewards did not open is opened when it runs out.
                StartCounting();
                break;
            case l8_bu_select_massage:
                ListenPanelShowed(OnShowed);
                OpenUIBlocker();
                Listen(NotificationCenter.Instance.OnBeautyUniversityCharacterClicked, OnCharacterClicked);
                break;
        }
        // A step that lights its screen meets it open when the chain comes to it there.
        if (Tag is treatment_requirements_vignette or shampoo_requirements_vignette && JobBoardInitializer.IsOpen)
            OnShowed(UiPanel.JobBoardPopup);
    }

    void OnShowed(UiPanel panel)
    {
        switch (Tag)
        {
            case treatment_requirements_vignette or shampoo_requirements_vignette when panel == UiPanel.JobBoardPopup:
                LightRequirements();
                break;
            case level_6_client_card_info when panel == UiPanel.ClientCardNew:
                LightGifts();
                break;
            case level_6_client_card_info_enhancements
                when panel == UiPanel.ClientCardNew && !UIManager.IsOnStack(UiPanel.TutorialFocusVignette):
                if (Card is { } card)
                    LightEnhancements(card);
                break;
            case level_6_client_card_info_visit:
                LightNeeds(CardVisit, Curve.SmallBounce);
                break;
            case l6_missing_enhancements when panel == UiPanel.ClientCardNew:
                StartCounting();
                break;
            case l8_bu_select_massage when panel == UiPanel.UniversityPersonelPopup:
                CloseUIBlocker();
                if (MassageStaffCard() is { } staff)
                    ShowVignette(staff, ElementMargin, Curve.LargeScale);
                else
                    Light(UniversityStaff, Curve.LargeScale);
                StartCounting();
                break;
            case vouchers_intro when panel == UiPanel.JobBoardPopup:
                LightVouchers();
                break;
        }
    }

    /// <summary>Around the vouchers among the board's pay, wherever the window's shape puts them.</summary>
    void LightVouchers()
    {
        var board = UIManager.Find<JobBoardInitializer>(UiPanel.JobBoardPopup);
        if (board?.popupUI.OrNull()?.voucherGift.OrNull() is { ActiveInHierarchy: true } vouchers)
            ShowVignette(vouchers, VouchersMargin, Curve.LargeScale);
        else
            Light(VouchersReward, Curve.LargeScale);
    }

    /// <summary>Around the client's needs on the job board, wherever the window's shape puts them.</summary>
    void LightRequirements()
    {
        var board = UIManager.Find<JobBoardInitializer>(UiPanel.JobBoardPopup);
        if (board?.popupUI.OrNull()?.requiredItems.OrNull()?.Owner is { ActiveInHierarchy: true } needs)
            ShowVignette(needs, ElementMargin, Curve.LargeScale);
        else
            Light(ClientRequirements, Curve.LargeScale);
        if (board?.GetRequiredItemIcon(stepInfo.TargetMachineTag) is { } icon)
            SetBlinking(true, icon.Owner);
    }

    /// <summary>
    /// Around the client card's needs and their little luxuries, wherever the card's layout puts them: a tall window
    /// moves them under the treatments.
    /// </summary>
    void LightNeeds(FocusRect unlaid, Curve curve)
    {
        // The needs lie near the card's lower edge on a tall window: the light stays on the card's face.
        if (Card?.GetNeedsPanel() is { ActiveInHierarchy: true } needs)
            TutorialFocusVignetteController.Show(needs, ElementMargin, curve, Card.Owner.Find("Frame"), CardRimAndLip);
        else
            Light(unlaid, curve);
    }

    /// <summary>Around the client card's treatments, wherever the card's layout puts them.</summary>
    void LightGifts()
    {
        if (NoConditionFullScreenPopupStep.ClientCardSlots() is { } slots)
            ShowVignette(slots, NoConditionFullScreenPopupStep.SlotsMargin, Curve.LargeScale);
    }

    /// <summary>The massage therapist's card on the university's staff list, wherever the list puts it.</summary>
    static SceneObject? MassageStaffCard() =>
        UIManager
            .Find<BeautyUniversityPersonelInitializer>(UiPanel.UniversityPersonelPopup)
            ?.Controller.GetPersonUnitControllers()
            .FirstOrDefault(unit => unit.data?.characterTag == StoryCharacter.StoryCharacterTag.massage_character)
            ?.popupUI.OrNull()
            ?.Owner;

    protected override void ShowDelayedIndicator()
    {
        if (Tag == l8_bu_select_massage)
        {
            if (MassageStaffCard() is { ActiveInHierarchy: true } card)
                ShowTutorialArrowUI(
                    card,
                    massageCardOffset,
                    MassageCardArrowAngle,
                    TutorialUIController_QRN.HandAnimType.point_down
                );
            else if (UIManager.HasLayout(UiPanel.MainCanvas) && UIManager.PanelObject(UiPanel.MainCanvas) is { } canvas)
                ShowTutorialArrowUI(
                    canvas,
                    massageCardArrowPosition,
                    MassageCardArrowAngle,
                    TutorialUIController_QRN.HandAnimType.point_down
                );
        }
        else if (Tag == l6_missing_enhancements)
        {
            if (!ClientCardV3Initializer.IsOpen && ObjectByTag() is { } suite)
            {
                suite.ForceClick(isForce: true, playSound: true);
                if (ClientCardV3Initializer.IsOpen)
                    return;
            }
            CloseUIBlocker();
            LightNeeds(MissingEnhancements, Curve.LargeScale);
        }
    }

    void OnHoverOpened(HoverNotificationEventArgs args)
    {
        if (args.HoverType != HoverType.EnhancedItem || Tag != level_6_client_card_info_enhancements)
            return;
        UIManager.Close(UiPanel.TutorialFocusVignette);
        MoveOn();
    }

    void OnCharacterClicked(CharacterEventArgs args)
    {
        if (args.characterTag == StoryCharacter.StoryCharacterTag.massage_character)
            MoveOn();
    }

    public override void OnStepCompleted()
    {
        if (Tag == vouchers_intro)
            GameState.Instance.VouchersTutorialCompleted = true;
        else if (Tag == level_6_client_card_info_visit)
            Card?.Exit();
        else if (Tag == treatment_requirements_vignette)
            JobBoardInitializer.CloseUIIfActive();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        if (Tag is shampoo_requirements_vignette or treatment_requirements_vignette)
            SetBlinking(false);
        if (afterThisStepsCloseVignette.Contains(Tag))
            UIManager.Close(UiPanel.TutorialFocusVignette);
        if (Tag == vouchers_intro)
            GameState.Instance.VouchersTutorialCompleted = true;
        if (Tag is l6_missing_enhancements or l8_bu_select_massage)
            CloseUIBlocker();
        base.OnRelease();
    }
}
