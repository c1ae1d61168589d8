namespace Solvane;

/// <summary>The camera to the resort's sign, which opens for a name; done when the resort has one.</summary>
public sealed class NameSpaStep : BaseTutorialStep
{
    static readonly Vector3 _signPositionOffset = new(1, 0, -2);

    protected override void SubscribeToCompleteNotification() => Listen(NotificationCenter.Instance.NamedSpa, OnNamed);

    protected override void PostShowStep()
    {
        if (IsReleased || ResortNameSign.Current.OrNull() is not { } sign)
            return;
        Overlay?.TargetCameraToPosition(sign.Owner.Position + _signPositionOffset);
        sign.OnClick();
    }

    void OnNamed(SpaNamedEventArgs args) => MoveOn();
}
