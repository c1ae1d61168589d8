namespace Solvane;

/// <summary>Waits for the hut of the step's tag to be unwrapped, then moves on at once.</summary>
public sealed class FollowClientFromGuestHouseToRelaxRoomStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() =>
        Listen(NotificationCenter.Instance.DummyRemoved, OnDummyRemoved);

    void OnDummyRemoved(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag && !IsActive)
            SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        Log.Error("skip following VIP!");
        set.SetNextStep();
    }
}
