namespace Solvane;

/// <summary>The camera's moves for the tutorial: to a point or a placed object, after the step's delay.</summary>
public sealed partial class TutorialUIController_QRN
{
    const float CameraMoveSeconds = 1.5f;
    const string ObstacleTag = "removable_palm4";
    const string ObstacleId = "Obst_58_102";

    Routine? lastCameraRoutine;

    /// <summary>The step whose glide the camera was last sent on.</summary>
    SolvaneTutorialStep? glideFor;

    /// <summary>
    /// The step's own glide has yet to set out: it waits out the step's delay, or waits for the player to leave the
    /// pointer be. Words that name what it is to show wait with it.
    /// </summary>
    public bool GlideToComeFor(SolvaneTutorialStep step) =>
        glideFor == step && (lastCameraRoutine is { IsRunning: true } || MainCamera is { HeldForThePlayer: true });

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
                Move(
                    target.position.ToWorld() + Offset(step.CameraTargetOffset),
                    step,
                    seen: target.position.ToWorld()
                );
                break;
        }
    }

    public void TargetCamera(RotatableObject target, SolvaneTutorialStep? step) =>
        Move(
            target.position.ToWorld() + Offset(step?.CameraTargetOffset ?? default),
            null,
            seen: target.position.ToWorld()
        );

    /// <summary>To the part of the object that the player looks at.</summary>
    public void RedirectCamera(RotatableObject target, SolvaneTutorialStep step) =>
        Move(
            target.position.ToWorld() + Offset(InGameTutorialArrowHelper.GetCameraOffset(target)),
            step,
            seen: target.position.ToWorld()
        );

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
    /// it!", a sweep of seeds that sowed the last field) goes at once, or once the button is up, lest the words and the
    /// hand show before the view is there; one that came of itself, as a finished building's "Done!", waits for the
    /// pointer to be up a moment, so that a tap the player has on its way lands where they aimed.
    /// </param>
    /// <param name="seen">
    /// The building the glide is to show, where the view is to stand on or beside it: a lesson's glide is needless while
    /// that stands in clear view. A glide to a fixed point of the island has none, as what it shows lies anywhere near.
    /// </param>
    void Move(Vector3 target, SolvaneTutorialStep? step, bool lesson = true, Vector3? seen = null)
    {
        KillCameraRoutine();
        var asked = lesson && (AnswersPress || AnswersGesture);
        var shows = lesson ? seen : null;
        if (step is not null)
            glideFor = step;
        lastCameraRoutine = StartRoutine(TutorialMoveAndZoomCamera(target, step, asked, lesson, shows));
    }

    /// <summary>How soon after a tap a step begins for its glide to count as that press's answer.</summary>
    const double AnswerSeconds = 0.3;

    /// <summary>
    /// The button came up in this frame or only a moment ago: what begins now is that tap's answer. A tap on the island
    /// is taken before the frame's updates, the camera's count of the release among them.
    /// </summary>
    public static bool AnswersPress =>
        MainCamera is { } camera && !Input.IsHeld() && (Input.WasReleased() || camera.SinceRelease < AnswerSeconds);

    /// <summary>
    /// The button is down on what the player works with, as a tool swept over the fields from its hover, not on the
    /// island they pan: what begins now is that gesture's answer.
    /// </summary>
    static bool AnswersGesture => Input.IsHeld() && MainCamera is { IsDragging: false };

    IEnumerator TutorialMoveAndZoomCamera(
        Vector3 target,
        SolvaneTutorialStep? step,
        bool asked,
        bool lesson,
        Vector3? shows
    )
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
            shown: lesson && !asked,
            needlessWhileSeen: shows
        );
    }
}
