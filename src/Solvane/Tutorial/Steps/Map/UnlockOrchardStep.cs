namespace Solvane;

/// <summary>The hand beside the orchard's first patch until the player unlocks it.</summary>
public sealed class UnlockOrchardStep : DelayedArrowTutorialStep
{
    static readonly Vector3 PatchShift = new(-2.5f, 0, -3);

    protected override float GetArrowDelay() => 1;

    protected override void SubscribeToCompleteNotification()
    {
        // A patch within the player's level opens by itself when the resort loads, with no tap to wait for: with
        // none left closed there is nothing to point at, and the chain goes on.
        if (!Scenes.FindAll<OrchardPatchUnit>().Exists(patch => !patch.IsOpen && patch.unlockLevel <= Level))
        {
            MoveOn();
            return;
        }
        StartCounting();
        Listen(NotificationCenter.Instance.OrchardPatchUnitUnlocked, OnUnlocked);
    }

    protected override void ShowDelayedIndicator() => ShowIndicator(stepInfo.CameraTargetVectorPosition + PatchShift);

    void OnUnlocked(BaseNotificationEventArgs args) => MoveOn();

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
    }
}
