namespace Kestrum.Privacy;

/// <summary>Receives the popup's close from the platform, on the object named after the view.</summary>
public sealed class PrivacyPolicyViewController : Component
{
    public event Action? PopupClosed;

    public void NativePopupClosed() => PopupClosed?.Invoke();
}
