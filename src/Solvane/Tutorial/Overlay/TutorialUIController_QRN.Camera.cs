namespace Solvane;

/// <summary>The camera's moves for the tutorial: to a point or a placed object, after the step's delay.</summary>
public sealed partial class TutorialUIController_QRN
{
    const float CameraMoveSeconds = 1.5f;
    const string ObstacleTag = "removable_palm4";
    const string ObstacleId = "Obst_58_102";

    Routine? lastCameraRoutine;

    static CameraController? MainCamera => EngineController.Current.OrNull()?.MainCamera.OrNull();

    /// <summary>To where the step's targeting type says; a target that is not on the map leaves the camera.</summary>
    public void TargetCamera(SolvaneTutorialStep step, bool unused = false)
    {
        switch (step.CameraTargetingType)
        {
            case CameraTargetingType.TargetVector3Position:
                Move(step.CameraTargetVectorPosition, step);
                break;
            case CameraTargetingType.TargetRotatableObject when FindTarget(step) is { } target:
                Move(target.position.ToWorld() + Offset(step.CameraTargetOffset), step);
                break;
        }
    }

    public void TargetCamera(RotatableObject target, SolvaneTutorialStep? step) =>
        Move(target.position.ToWorld() + Offset(step?.CameraTargetOffset ?? default), null);

    /// <summary>To the part of the object that the player looks at.</summary>
    public void RedirectCamera(RotatableObject target, SolvaneTutorialStep step) =>
        Move(target.position.ToWorld() + Offset(InGameTutorialArrowHelper.GetCameraOffset(target)), step);

    /// <summary>
    /// To the part of the object that the player looks at, where the player did not ask to see it: as the idle hand's
    /// glide, it waits for the pointer to rest and gives way to it.
    /// </summary>
    public void OfferCameraTo(RotatableObject target) =>
        OfferCameraToPosition(target.position.ToWorld() + Offset(InGameTutorialArrowHelper.GetCameraOffset(target)));

    public void TargetCameraToVector(SolvaneTutorialStep step) => Move(step.CameraTargetVectorPosition, step);

    public void TargetCameraToPosition(Vector3 point) =>
        Move(point + Offset(currentStep?.CameraTargetOffset ?? default), null);

    public void TargetCameraToPositionWithStep(Vector3 point, SolvaneTutorialStep step) => Move(point, step);

    public void TargetCameraToPositionWithoutStep(Vector3 point) => Move(point, null);

    /// <summary>
    /// To a point that the player did not ask to see, as the idle hand's next move or a hand left out of view: the glide
    /// waits for the pointer to rest, lest the view slide away under what the player aims at.
    /// </summary>
    public void OfferCameraToPosition(Vector3 point) => Move(point, null, lesson: false);

    /// <summary>
    /// To what a step points at and the player has not yet seen: as a lesson's glide that came of itself, it waits for
    /// the button to rest a moment, and stops for a pointer carried or pressed as it runs.
    /// </summary>
    public void ShowCameraTo(Vector3 point) => Move(point, null);

    /// <summary>A step's glide waits out its delay, or the camera is on its way.</summary>
    public bool CameraComing => lastCameraRoutine is { IsRunning: true } || MainCamera is { Gliding: true };

    public void KillCameraRoutine() => lastCameraRoutine?.Stop();

    /// <summary>The first placed object with the step's tag; a field by its flag; one obstacle by its id.</summary>
    public static RotatableObject? FindTarget(SolvaneTutorialStep step)
    {
        var map = SolvaneAreasMapController.Current;
        if (map is null)
            return null;
        var tag = step.CameraTargetRotatableObjectTag;
        if (tag == PlantField.FieldTag && step.plantFieldFlag != PlantField.Flag.Default)
            return map.FindPlantFieldWithFlag(step.plantFieldFlag);
        if (tag != ObstacleTag || step.TargetMachineTag != ObstacleId)
            return map.FindRotatableObject(tag);
        var obstacles = Scenes.FindAll<RemovableDecoration>().FindAll(obstacle => obstacle.Tag == ObstacleTag);
        return obstacles.Find(obstacle => obstacle.removableID == ObstacleId) ?? obstacles.FirstOrDefault();
    }

    static Vector3 Offset(Vector2 offset) => new(offset.X, 0, offset.Y);

    /// <param name="lesson">
    /// A step's own glide to what it points at is part of the lesson. One that a press began (the player's "Let's build
    /// it!") goes at once, lest the hand show before the view is there; one that came of itself, as a finished building's
    /// "Done!", waits for the pointer to be up a moment, so that a tap the player has on its way lands where they aimed.
    /// </param>
    void Move(Vector3 target, SolvaneTutorialStep? step, bool lesson = true)
    {
        KillCameraRoutine();
        lastCameraRoutine = StartRoutine(TutorialMoveAndZoomCamera(target, step, lesson && AnswersPress, lesson));
    }

    /// <summary>How soon after a tap a step begins for its glide to count as that press's answer.</summary>
    const double AnswerSeconds = 0.3;

    /// <summary>The button came up only a moment ago: what begins now is that tap's answer.</summary>
    public static bool AnswersPress =>
        MainCamera is { } camera && !Input.IsHeld() && camera.SinceRelease < AnswerSeconds;

    IEnumerator TutorialMoveAndZoomCamera(Vector3 target, SolvaneTutorialStep? step, bool asked, bool lesson)
    {
        if (step is not null)
            yield return Wait.Seconds(step.StepCameraDelay);
        if (MainCamera is not { } camera)
            yield break;
        var zoom = currentStep?.ZoomValue ?? step?.ZoomValue ?? CameraController.UsualZoom;
        zoom = Math.Max(zoom, camera.MinZoom);
        var duration = step is { useCustomMoveCameraDuration: true }
            ? step.customMoveCameraDuration
            : CameraMoveSeconds;
        camera.SmoothMoveToPoint(
            target,
            duration,
            blockUser: step?.CameraLocked == true,
            adjustZoom: step is { UseZooming: true, fakeZoomBlock: false },
            targetZoom: zoom,
            restrictSmallCameraMovement: false,
            forceSkipMidStage: true,
            useLinearCurve: step?.useLinearZoomCurve == true,
            asked: asked,
            shown: lesson && !asked
        );
    }
}
