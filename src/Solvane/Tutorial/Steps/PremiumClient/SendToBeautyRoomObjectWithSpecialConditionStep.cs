namespace Solvane;

/// <summary>As <see cref="SendToBeautyRoomObjectStep"/>, with a condition met the moment it is asked.</summary>
public sealed class SendToBeautyRoomObjectWithSpecialConditionStep : SendToBeautyRoomObjectStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification() => SetConditionFulified();
}
