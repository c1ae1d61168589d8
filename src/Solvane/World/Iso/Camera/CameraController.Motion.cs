namespace Solvane;

public abstract partial class CameraController
{
    /// <summary>What callers pass as the target zoom of a move that does not zoom.</summary>
    public const float UsualZoom = 7;

    const float DistancePerMidZoom = 20;
    const float ShortMove = 5;
    const float FollowGainPerSecond = 0.04f;
    const float MaxFollowGain = 0.15f;

    /// <summary>
    /// How long after the pointer comes up a glide that the player's press or tap did not start waits before it moves,
    /// lest the view slide away under what they aim at next.
    /// </summary>
    public const float TapQuietSeconds = 2.5f;

    /// <summary>
    /// How long after the last press or release a lesson's glide that no press started waits before it moves, as a
    /// finished building's: long enough for a tap on its way to land where the player aimed it.
    /// </summary>
    public const float PressQuietSeconds = 1.75f;

    /// <summary>
    /// How long the pointer must rest, after it was carried somewhere, for a player who is not pressing to be taken
    /// as not about to: a player carrying it to the next thing to tap is as much at work as one who has just tapped.
    /// </summary>
    public const float AimQuietSeconds = 0.6f;

    /// <summary>How far the pointer may wander where it rests, in pixels, as a hand on the mouse nudges it.</summary>
    const float AimPixels = 12;

    /// <summary>
    /// How long the pointer must also rest where it is before a box that opens of itself comes: a player carrying it to
    /// the next thing to tap, even one who stops a moment on the way, gets that tap before the box.
    /// </summary>
    public const float BoxRestSeconds = 0.75f;

    /// <summary>
    /// How long a pointer that never comes to rest holds such a box back: a hand that wanders on and on is not on its
    /// way to a tap, and the box comes anyway.
    /// </summary>
    public const float LongestRestlessSeconds = 6;

    /// <summary>
    /// How soon after a glide that nobody asked for sets out a press still counts as aimed at the view it left: too
    /// soon for the player to have seen the view move under a pointer that they had brought to rest on something. A
    /// glide starts slowly, and in this time it goes about a third of its way; a box that opens of itself lets presses
    /// through for as long.
    /// </summary>
    public const float ReactionSeconds = 0.6f;

    public Curve moveCurve = Curve.Smooth((0, 0), (1, 1));

    Routine? moveRoutine;
    Routine? zoomRoutine;
    bool inputDrivenByMove;
    bool inputDrivenByZoom;

    SceneObject? followedTransform;
    float followingTime;

    public bool followingGo { get; private set; }

    readonly record struct SmoothMoveInput(
        Vector3 destination,
        float moveDuration,
        bool adjustZoom,
        float targetZoom,
        bool forceSkipMidStage,
        bool useLinearCurve,
        bool asked,
        bool shown,
        bool blockUser,
        bool afterGesture,
        bool lesson,
        Vector3? needlessWhileSeen
    );

    public void SmoothMoveToPoint(
        Vector3 destination,
        float moveDuration,
        bool blockUser = false,
        bool adjustZoom = false,
        float targetZoom = UsualZoom,
        bool restrictSmallCameraMovement = false,
        bool forceSkipMidStage = false,
        bool useLinearCurve = false,
        bool asked = false,
        bool shown = false,
        Vector3? needlessWhileSeen = null
    )
    {
        if (MoveDisabled || (restrictSmallCameraMovement && Vector3.Distance(destination, lookingAt) < SmallMove))
            return;
        StopRoutine(swipeRoutine);
        StopMoveRoutine();
        // A glide begun in the frame of a press or a release answers it, as does one that the caller says is asked for;
        // both go at once. One that a lesson shows though no press started it (a finished building's "Done!") waits
        // while the pointer is down and a moment after the last press, then runs, stopping for a pointer carried or
        // pressed meanwhile. Any other waits for the pointer to rest and gives way to it; one that holds the player's
        // input is one of the first two. A lesson's glide (to what the tutorial points at) does not move what stands in
        // clear view already, and a press as it sets out lands on the view it left, whether a tap began it or not.
        bool answersPointer = Input.WasPressed() || Input.WasReleased();
        asked |= answersPointer || (blockUser && !shown);
        shown &= !asked;
        // Even an asked one waits while the pointer stays down from an earlier frame: a sweep of the sickle or a drag
        // of seeds in progress would be carried off over other ground.
        bool afterGesture = Input.IsHeld() && !answersPointer;
        bool waits = afterGesture || shown || !asked;
        HeldForThePlayer = waits;
        if (!waits)
            Hold(ref inputDrivenByMove, blockUser);
        GlidingTo = destination;
        GlidesBegun++;
        moveRoutine = StartRoutine(
            SmoothMove(
                new(
                    destination,
                    moveDuration,
                    adjustZoom,
                    targetZoom,
                    forceSkipMidStage,
                    useLinearCurve,
                    asked,
                    shown,
                    blockUser,
                    afterGesture,
                    needlessWhileSeen is not null || shown,
                    needlessWhileSeen
                )
            )
        );
    }

    public void StopMoveRoutine()
    {
        StopRoutine(moveRoutine);
        HeldForThePlayer = false;
        (GlidingTo, setOut) = (null, null);
        Release(ref inputDrivenByMove);
    }

    /// <summary>
    /// Where and how far out the view stood as a glide that no press asked for set out, when, where the pointer was, and
    /// when it was first carried away from there since.
    /// </summary>
    (Vector3 From, float Zoom, double Since, Vector2 Pointer, double? CarriedAt)? setOut;

    /// <summary>
    /// How long a pointer may have been on its way before a press for it to count as jumping there with the press, as a
    /// hand that moves and clicks in one go: not long enough to have aimed at the view as it is now.
    /// </summary>
    const float JumpSeconds = 0.1f;

    /// <summary>
    /// A press on the island made within <see cref="ReactionSeconds"/> of such a glide's setting out, with the pointer
    /// where it rested (a nudge that stopped the glide counts as resting) or jumped there with the press, was aimed at
    /// the view as it stood: the glide stops and the view goes back, before what lies under the pointer is looked for,
    /// so that the press lands on what the player saw there rather than on what slid under it. A pointer carried there
    /// has stopped the glide as it set off, and aims at the view that stands. A press on a screen or the HUD has the
    /// glide give way where it is, as any later press does.
    /// </summary>
    void PutBackAViewThatSlidUnderAPress()
    {
        if (
            setOut is not { } glide
            || Clock.PreciseTime - glide.Since >= ReactionSeconds
            || glide.CarriedAt is { } carried && Clock.PreciseTime - carried > JumpSeconds
            || IsPointerOverInterface()
        )
            return;
        StopMoveRoutine();
        MoveToPoint(glide.From);
        if (OrthoSize != glide.Zoom)
            SetZoom(glide.Zoom);
        MoveCallback();
    }

    /// <summary>Where the glide under way, begun or waiting, is bound; none while the view stands.</summary>
    public Vector3? GlidingTo { get; private set; }

    /// <summary>How many glides have begun: one begun since a given count has taken the view elsewhere.</summary>
    public int GlidesBegun { get; private set; }

    public void StopCameraMoveAnywayAndUnblockPlayerInteraction() => StopMoveRoutine();

    /// <summary>A glide is on its way or waits for the pointer to let it go.</summary>
    public bool Gliding => moveRoutine is { IsRunning: true };

    /// <summary>The pointer is down, or was down or moved only a moment ago.</summary>
    public bool PointerInUse => Input.IsHeld() || Clock.PreciseTime - lastPointerUse < TapQuietSeconds;

    /// <summary>
    /// The pointer is down, was pressed or let go only a moment ago, or is being carried to something to tap; a pointer
    /// nudged where it rests does not count.
    /// </summary>
    public bool PressInUse =>
        Input.IsHeld()
        || Clock.PreciseTime - lastPress < PressQuietSeconds
        || Clock.PreciseTime - lastAim < AimQuietSeconds;

    /// <summary>
    /// A box that opens of itself, as a level's greeting, waits: the pointer is down, was pressed on the island or let go
    /// there only a moment ago, or has not rested <see cref="BoxRestSeconds"/> where it was carried, unless it has rested
    /// nowhere for <see cref="LongestRestlessSeconds"/>. A press on a screen, as the Continue that shuts a level's, was
    /// the player's answer to it, not a tap on its way to the island: what comes next waits only for the pointer to rest.
    /// </summary>
    public bool HoldsBackABox =>
        Input.IsHeld()
        || SinceIslandPress < PressQuietSeconds
        || (Clock.PreciseTime - lastAim < BoxRestSeconds && Clock.PreciseTime - lastRest < LongestRestlessSeconds);

    /// <summary>Seconds since the left button was last down, pressed or released.</summary>
    public double SincePress => Clock.PreciseTime - lastPress;

    /// <summary>Seconds since the left button was last down, pressed or released in a press begun on the island.</summary>
    public double SinceIslandPress => Clock.PreciseTime - lastIslandPress;

    /// <summary>Seconds since the left button last came up.</summary>
    public double SinceRelease => Clock.PreciseTime - lastRelease;

    /// <summary>The glide under way has yet to set out: it waits for the player to leave the pointer be.</summary>
    public bool HeldForThePlayer { get; private set; }

    IEnumerator SmoothMove(SmoothMoveInput move)
    {
        if (move.shown)
            while (PressInUse)
                yield return null;
        else if (!move.asked)
            while (PointerInUse)
                yield return null;
        else if (move.afterGesture)
            while (Input.IsHeld())
                yield return null;
        HeldForThePlayer = false;
        if (move.afterGesture || move.shown || !move.asked)
            Hold(ref inputDrivenByMove, move.blockUser);
        double moving = Clock.PreciseTime;
        while (true)
        {
            bool stoppedForThePlayer = false;
            var (start, startingZoom) = (lookingAt, OrthoSize);
            float distance = Vector3.Distance(start, move.destination);

            // A long move pulls back on the way, so that the player sees where it is going.
            float midZoom = distance / DistancePerMidZoom + move.targetZoom;
            bool skipsMidZoom = midZoom < startingZoom || move.forceSkipMidStage;
            bool adjustsZoom = move.adjustZoom && !(distance < ShortMove && startingZoom == move.targetZoom);

            // What a lesson shows where the player already sees it clearly needs no move, which would only take it from
            // under a pointer on its way there.
            if (move.needlessWhileSeen is { } seen && !adjustsZoom && InClearView(seen))
            {
                (GlidingTo, setOut) = (null, null);
                Release(ref inputDrivenByMove);
                yield break;
            }
            if (!move.asked || move.lesson)
                setOut = (start, startingZoom, moving, Pointer, null);

            foreach (float time in Progress(move.moveDuration))
            {
                // One that nobody asked for gives way to the player: a pointer that moves or presses while it glides
                // stops it where it is, rather than have the view slide on under what they aim at. A hand on the mouse
                // that nudges it as the view sets out still has its press land on the view it saw.
                if (!move.asked && !move.shown && lastPointerUse >= moving)
                {
                    GlidingTo = null;
                    Release(ref inputDrivenByMove);
                    yield break;
                }
                // A lesson's glide that a tap began gives way to the next press, which the view put back if it came
                // too soon for the player to have seen it move.
                if (move.lesson && move.asked && lastPress > moving && Input.WasPressed())
                {
                    GlidingTo = null;
                    Release(ref inputDrivenByMove);
                    yield break;
                }
                // A lesson's glide that came of itself stops under a pointer carried somewhere or pressed as it runs:
                // the player aims at what they see, often the very thing it glides to, and their tap lands there.
                if (move.shown && (lastAim >= moving || lastPress >= moving))
                {
                    stoppedForThePlayer = true;
                    break;
                }
                float eased = moveCurve.Evaluate(time);
                MoveToPoint((start + eased * (move.destination - start)) with { Y = 0 });
                if (adjustsZoom)
                {
                    if (time >= 1)
                        SetZoom(move.targetZoom);
                    else if (move.useLinearCurve)
                        ZoomLerped(startingZoom, move.targetZoom, eased);
                    else if (skipsMidZoom)
                        ZoomLerped(OrthoSize, move.targetZoom, time);
                    else if (time < 0.5f)
                        ZoomLerped(OrthoSize, midZoom, time);
                    else
                        ZoomLerped(OrthoSize, move.targetZoom, (time - 0.5f) * 2);
                }
                yield return null;
            }
            if (!stoppedForThePlayer)
                break;

            // It goes on once the pointer has been left alone a while, if what it shows is still off the middle of the
            // view and no press came: after a tap, what the tap opened or did is the player's to look at, and a pointer
            // brought to rest on something is about to tap it, not done with the view.
            while (PointerInUse)
                yield return null;
            if (lastPress >= moving || WellInView(move.destination))
            {
                GlidingTo = null;
                Release(ref inputDrivenByMove);
                yield break;
            }
            moving = Clock.PreciseTime;
        }
        (GlidingTo, setOut) = (null, null);
        Release(ref inputDrivenByMove);
        MoveCallback();
        OnMoveEnd?.Invoke();
    }

    /// <summary>Whether a ground point shows well in view, and no screen, HUD or guide's words lie over it.</summary>
    bool InClearView(Vector3 point) =>
        WellInView(point) && !(Engine.ScreenLayer?.Covers(cameras.WorldToScreen(point).XY()) ?? false);

    /// <summary>Whether a ground point shows in the middle three fifths of the screen each way, clear of the HUD.</summary>
    bool WellInView(Vector3 point)
    {
        const float Margin = 0.2f;
        var at = cameras.WorldToScreen(point).XY();
        return at.X > Screen.Width * Margin
            && at.X < Screen.Width * (1 - Margin)
            && at.Y > Screen.Height * Margin
            && at.Y < Screen.Height * (1 - Margin);
    }

    /// <summary>The part of a duration that has passed, read once a frame; the last value is 1.</summary>
    static IEnumerable<float> Progress(float duration)
    {
        double startTime = Clock.PreciseTime;
        while (Clock.PreciseTime - startTime is var elapsed && elapsed < duration)
            yield return (float)(elapsed / duration);
        yield return 1;
    }

    public void SmoothZoom(float targetZoom, float zoomDuration, bool blockUser = false, bool isZoomBlocked = false)
    {
        if (ZoomDisabled)
            return;
        StopZoomRoutine();
        Hold(ref inputDrivenByZoom, blockUser);
        zoomRoutine = StartRoutine(Zoom(targetZoom, zoomDuration, isZoomBlocked));
    }

    public void StopZoomRoutine()
    {
        StopRoutine(zoomRoutine);
        startedMinZoom = startedMaxZoom = false;
        Release(ref inputDrivenByZoom);
    }

    IEnumerator Zoom(float targetZoom, float duration, bool isZoomBlocked)
    {
        if (!isZoomBlocked)
        {
            float startSize = OrthoSize;
            foreach (float time in Progress(duration))
            {
                OrthoSize = startSize + moveCurve.Evaluate(time) * (targetZoom - startSize);
                ZoomCallback();
                yield return null;
            }
            SetZoom(targetZoom);
        }
        startedMinZoom = startedMaxZoom = false;
        Release(ref inputDrivenByZoom);
        ZoomCallback();
    }

    public void FollowSceneObject(SceneObject target)
    {
        StopFollowing();
        (followedTransform, followingTime, followingGo) = (target, 0, true);
        Log.Info($"Camera started following: {target.Name}");
    }

    public void StopFollowing()
    {
        if (!followingGo)
            return;
        Log.Info($"Camera stopped following: {followedTransform?.Name}");
        (followedTransform, followingGo) = (null, false);
    }

    void Follow()
    {
        if (followedTransform == null)
            return;
        followingTime += Clock.DeltaTime;
        float gain = Math.Min(followingTime * FollowGainPerSecond, MaxFollowGain);
        MoveToPoint(Numbers.Lerp(lookingAt, followedTransform.Position, gain) with { Y = 0 });
    }
}
