/*
 * Waits for the camera to finish its move, pauses for TapDelay, then taps the hut held in tmpRoom.
 * WaitForCamera subscribes OnCurrentMoveEnd, which unsubscribes itself and starts the pause
 * through DelayEffect.
 */
namespace Solvane;

// The camera's glide to a hut, and the short pause after it before the hut is tapped.
public sealed partial class PremiumSuiteButtonUI
{
    static Vector3 TargetOf(RelaxRoom hut)
    {
        var offset = hut.GetBaseRoomInfo().CameraOffset;
        return new(
            hut.position.x + hut.actualData.tilesX / 2 + offset.X,
            0,
            hut.position.y + hut.actualData.tilesY / 2 + offset.Y
        );
    }

    void WaitForCamera()
    {
        StopWaitingForCamera();
        var camera = EngineController.Instance.MainCamera;
        camera.OnMoveEnd += OnCurrentMoveEnd;
        // Keeps the very camera subscribed to, so that the handler is removed from it even if
        // MainCamera changes.
        listenedCamera = camera;
    }

    void StopWaitingForCamera()
    {
        listenedCamera?.OnMoveEnd -= OnCurrentMoveEnd;
        listenedCamera = null;
    }

    void OnCurrentMoveEnd()
    {
        if (tmpRoom is not { } hut)
            return;
        StopWaitingForCamera();
        // The lambda holds the local hut because tmpRoom is cleared next, and checks it again
        // since the hut may go during the pause.
        DelayEffect(TapDelay, () => hut.OrNull()?.ForceClick(true, true));
        tmpRoom = null;
    }

    void DelayEffect(float seconds, Action action)
    {
        // A new delayed action replaces one that is still pending.
        KillDelayEffect();
        delayRoutine = StartRoutine(DelayRoutine(seconds, action));
    }

    static IEnumerator DelayRoutine(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    void KillDelayEffect()
    {
        StopRoutine(delayRoutine);
        delayRoutine = null;
    }
}
