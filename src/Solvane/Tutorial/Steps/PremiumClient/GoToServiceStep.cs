using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// The camera follows the hut's guest to the treatment of the step's room kind; then the player taps that room. A
/// treatment's end sends the chain back.
/// </summary>
public sealed class GoToServiceStep : BaseTutorialStep
{
    /// <summary>The resort's first hut, where the first premium guest rests.</summary>
    public const string Hut = "RelaxRoom3";

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (
            SolvaneAreasMapController.Current?.FindRotatableObject(Hut) is RelaxRoom hut
            && hut.clientList.First?.Value is { } guest
        )
        {
            var state = guest.GetState();
            if (PremiumLookup.WalkingOrInBed(state))
            {
                Listen(
                    () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
                    () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
                );
                guest.GetAI().StartFollowing();
            }
            else if (state is SolvaneClientHealingState && !IsActive)
                SetConditionFulified();
        }
        else
            Listen(
                () => PremiumLookup.Clients.OnTreatmentEnter += OnTreatmentEnter,
                () => PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter
            );
        Listen(NotificationCenter.Instance.TreatmentEneded, _ => PremiumLookup.GoBack(this));
    }

    void OnTreatmentEnter(TreatmentRoomType type)
    {
        if (type != stepInfo.treatmentRoomType || IsActive)
            return;
        PremiumLookup.Clients.OnTreatmentEnter -= OnTreatmentEnter;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.OnClickWorking, OnClickWorking);

    /// <summary>
    /// She is in treatment, out of sight: the camera stops following her and goes to the room, which the hand points at,
    /// or the room could stay off screen.
    /// </summary>
    protected override void PostShowStep()
    {
        if (IsReleased || TreatmentPopup.TargetOf(stepInfo) is not { } room)
            return;
        PremiumLookup.Camera?.StopFollowing();
        Overlay?.TargetCamera(room, stepInfo);
        ShowIndictator(room, HandAnimType.point_down);
    }

    void OnClickWorking(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        PremiumLookup.Camera?.StopFollowing();
        base.OnRelease();
    }
}
