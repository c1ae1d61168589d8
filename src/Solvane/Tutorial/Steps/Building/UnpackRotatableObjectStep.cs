using static Solvane.StepTag;

namespace Solvane;

/// <summary>The hand on a finished building, still in its wrapping, until the player has unwrapped it.</summary>
public sealed class UnpackRotatableObjectStep : BaseTutorialStep
{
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
        PointAt(ObjectByTag());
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
