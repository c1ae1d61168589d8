using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on a finished building, still in its wrapping, until the player has unwrapped it; while it is still being
/// built, its words alone.
/// </summary>
public sealed class UnpackRotatableObjectStep : BaseTutorialStep
{
    /// <summary>The step has shown its words while the building was still at work: the hand comes with the wrapping.</summary>
    bool waiting;

    /// <summary>It follows the building's finishing, which may come while the player works in a maker's popup.</summary>
    protected override bool WaitsForAPlayerAtWork => true;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.DummyRemoved, OnUnwrapped);
        Listen(NotificationCenter.Instance.StartUnwraping, OnStartUnwrapping);
    }

    protected override void PostShowStep()
    {
        if (Tag == relax_hut_unpack)
        {
            if (UIManager.IsPanelShown(UiPanel.ServicePopup) && UIManager.IsOnStack(UiPanel.ServicePopup))
                UIManager.Find<ServiceHoverInitializer>(UiPanel.ServicePopup)?.Exit();
            if (UIController.Instance.OrNull()?.ActiveHover != null)
                UIController.Instance.CloseActiveHover();
        }
        // An object that needs no unwrapping, or was unwrapped before the step began, leaves nothing to wait for.
        if (ObjectByTag() is { state: RotatableObject.State.working })
        {
            MoveOn();
            return;
        }
        PointAtTheWrapping();
    }

    /// <summary>
    /// A building still at work takes a tap to its hover, which offers only to pay for the rest of the work: the hand
    /// waits for the wrapping, and meanwhile the words alone say what comes, the resort left to the player. Words that
    /// speak of the building still to come have a moment "READY" where the step has one, said once it stands wrapped.
    /// </summary>
    void PointAtTheWrapping()
    {
        waiting = ObjectByTag() is { state: RotatableObject.State.building };
        SayForMoment(waiting ? null : Ready);
        if (!waiting)
            PointAt(ObjectByTag());
    }

    const string Ready = "READY";

    public override void OnUpdate()
    {
        if (waiting && !IsReleased)
            PointAtTheWrapping();
    }

    void OnStartUnwrapping(DummyRemovedEventArgs args) => HideInGameIndicator();

    void OnUnwrapped(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag != stepInfo.CameraTargetRotatableObjectTag)
            return;
        Unlisten(NotificationCenter.Instance.DummyRemoved, OnUnwrapped);
        MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
