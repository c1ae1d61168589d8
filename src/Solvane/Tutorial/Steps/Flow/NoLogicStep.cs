namespace Solvane;

/// <summary>Shows its guide and waits for the guide's answer; one without a guide stays for good.</summary>
public sealed class NoLogicStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }
}
