/*
 * Guides the player to speed up a running treatment and moves the tutorial on when a treatment
 * ends. PostShowStep blocks input, or restores the room pointer after a load, and OnPopupShown
 * starts the speed-up hints once the board is on screen. The step's Tag picks which hints, blocks
 * and endings apply, through the tag collections and direct comparisons. OnClose takes the hints
 * down and can point back at the room; OnRelease undoes what is still active.
 */
using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// The treatment under way is sped up from the room's popup; the step ends with the treatment. Input is held the while,
/// but for the premium guest's.
/// </summary>
public sealed class EndTreatmentStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(122, -58.5f);
    public const long clientID = 100;

    /// <summary>
    /// OnTreatmentEnded looks tags up by key alone; a listed tag has its popup closed once the step
    /// has moved on.
    /// </summary>
    public readonly Dictionary<StepTag, bool> afterThisStepsCloseServicePopupWhenClientFinishedTreatment = new()
    {
        [first_client_speed_up] = true,
        [tip_treat_guests] = true,
        [hair_salon_speed_up_lvl3] = true,
        [massage_speed_up_lvl3] = true,
        [level_6_treatment_premium_info_speedup] = true,
    };

    public readonly List<StepTag> showSpeedUpArrow =
    [
        first_client_speed_up,
        hair_salon_speed_up_lvl3,
        massage_speed_up_lvl3,
    ];
    public readonly List<StepTag> blinkingAndBouncing = [tip_treat_guests, level_6_treatment_premium_info_speedup];

    /// <summary>
    /// True from the moment PostShowStep opens UIBlocker until OnRelease, which closes that panel
    /// just when this step opened it.
    /// </summary>
    bool blocking;
    ButtonUI? blinking;

    static bool PremiumGuestHere() => ClientController.Instance.IsClientWithIDExist(clientID);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(() => UIComponent.OnShow += OnShow, () => UIComponent.OnShow -= OnShow);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (!FromSave && Tag != level_6_treatment_premium_info_speedup)
        {
            blocking = true;
            TreatmentPopup.Camera?.BlockUserInput = true;
            UIManager.Show(UiPanel.UIBlocker);
        }
        // With client 100 gone there is no premium treatment to guide, so the step moves on before
        // any hint is set up.
        if (Tag == level_6_treatment_premium_info_speedup && !PremiumGuestHere())
        {
            TreatmentPopup.Close();
            HideInGamePopup();
            set.SetNextStep();
            return;
        }
        if (FromSave)
        {
            if (TreatmentPopup.TargetOf(stepInfo) is { } room)
            {
                Overlay?.TargetCamera(room, stepInfo);
                ShowIndictator(room, HandAnimType.point_down);
            }
            Overlay?.KillInGameCloudRoutine();
            HideInGamePopup();
        }
        // A board that is already open has had its show events, so its hints are started from here
        // instead of from OnShowed.
        if (TreatmentPopup.IsOpen)
        {
            TreatmentPopup.SpeedUpButton?.SetButtonActive(true);
            OnPopupShown();
        }
    }

    void OnPopupShown()
    {
        StartCounting();
        if (Tag == first_client_speed_up)
            TreatmentPopup.Camera?.BlockUserInput = true;
        if (blinkingAndBouncing.Contains(Tag) && TreatmentPopup.SpeedUpButton is { } button)
        {
            // Kept because SpeedUpButton is null once no board is shown, while OnRelease still has
            // to stop the effects on this very button.
            blinking = button;
            button.SetBlinking(true);
            button.SetBouncing(true);
        }
    }

    protected override void ShowDelayedIndicator()
    {
        if (showSpeedUpArrow.Contains(Tag) && TreatmentPopup.SpeedUpButton is { } button)
            ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, -90, HandAnimType.point_down);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == TreatmentPopup.Panel)
            OnPopupShown();
    }

    void OnShow(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel)
            return;
        HideInGameIndicator();
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            Overlay?.ShowGuidesInformation(stepInfo);
    }

    void OnClose(UiPanel panel)
    {
        if (panel != TreatmentPopup.Panel)
            return;
        if (Tag != tip_treat_guests && TreatmentPopup.TargetOf(stepInfo) is { } room)
            ShowIndictator(room, HandAnimType.point_down);
        HideUiIndicator();
        TreatmentPopup.Camera?.BlockUserInput = false;
        if (stepInfo.StepInfoType == StepInfoType.InGamePopup)
            HideInGamePopup();
    }

    /// <summary>
    /// For the premium tag, client 7 finishing while client 100 is present returns early: both step
    /// and popup stay. A null info, client 100 itself or its absence ends the step; the other tags
    /// end on any treatment.
    /// </summary>
    void OnTreatmentEnded(ClientCardOpenedEventArgs args)
    {
        if (Tag == first_client_speed_up)
        {
            TreatmentPopup.Camera?.Settings.ZoomEnabled = true;
            set.SetNextStep();
        }
        else if (
            Tag != level_6_treatment_premium_info_speedup
            || args.info is null
            || args.info.ID == clientID
            || !PremiumGuestHere()
        )
            set.SetNextStep();
        else
            return;
        if (afterThisStepsCloseServicePopupWhenClientFinishedTreatment.ContainsKey(Tag))
            TreatmentPopup.Close();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideUiIndicator();
        HideInGameIndicator();
        blinking?.SetBlinking(false);
        blinking?.SetBouncing(false);
        TreatmentPopup.Camera?.BlockUserInput = false;
        if (blocking)
            UIManager.Close(UiPanel.UIBlocker);
        blocking = false;
    }
}
