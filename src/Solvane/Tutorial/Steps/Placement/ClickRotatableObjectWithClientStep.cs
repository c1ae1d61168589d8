/*
 * Picks one working hut when the step subscribes, points the hand and camera at it when the step
 * shows, and moves on when that hut is clicked or a client is sent to a beauty room.
 */
namespace Solvane;

/// <summary>The hand on the hut whose guest lies waiting for the treatment the step teaches.</summary>
public sealed class ClickRotatableObjectWithClientStep : BaseTutorialStep
{
    RelaxRoom? rotatableObject;

    protected override void SubscribeToCompleteNotification()
    {
        // Only the first client in a hut's list is checked. With no match this is null: no hand
        // shows and clicks are ignored, leaving OnSent to move on.
        rotatableObject = Scenes
            .FindAll<RelaxRoom>()
            .Find(hut =>
                hut.state == RotatableObject.State.working
                && hut.clientList.First?.Value is { } client
                && client.GetState() is SolvaneClientInBedState
                && client.GetSolvaneCharacterInfo().IsRequireTreatmentForType(stepInfo.treatmentRoomType)
            );
        Listen(NotificationCenter.Instance.OnClickWorking, OnClick);
        Listen(NotificationCenter.Instance.ClientToBeautyRoomSended, OnSent);
    }

    protected override void PostShowStep()
    {
        if (rotatableObject is null)
            return;
        PointAt(rotatableObject);
        Overlay?.TargetCameraToPosition(rotatableObject.position.ToWorld());
    }

    void OnClick(DummyRemovedEventArgs args)
    {
        if (rotatableObject is not null && args.Obj == rotatableObject)
            MoveOn();
    }

    void OnSent(SendClientToBeautyRoomEventArgs args) => MoveOn();

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
