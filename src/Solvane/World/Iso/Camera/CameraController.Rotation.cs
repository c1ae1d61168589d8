/*
 * Turns the view about the vertical axis, at once or over several frames. The angle is not stored
 * but read back from Offset as Yaw, and each turn goes through RotateAroundPoint, which does
 * nothing while RotationDisabled. Limits compare the deviation from Settings.Angle with
 * Settings.MaxDeviation. A smooth turn is one routine, which can block the player's input until it
 * ends or is stopped.
 */
namespace Solvane;

// The island's art is drawn for one angle, so the shipped settings keep all of this switched off.
public abstract partial class CameraController
{
    Routine? smoothRotateRoutine;
    bool inputDrivenByRotate;

    float Yaw => MathF.Atan2(Offset.X, Offset.Z) * Numbers.RadiansToDegrees;

    /// <summary>The turn that brings the view back to its usual angle.</summary>
    public float AngleRelative => -CalcTempo();

    float CalcTempo() => Yaw - Settings.Angle;

    static Quaternion Turn(float degrees) => EulerAngles.ToRotation(new(0, degrees, 0));

    Quaternion GetYQuat() => Turn(Yaw);

    static Vector3 RotateAroundPivot(Vector3 point, Vector3 pivot, float degrees) =>
        pivot + Vector3.Transform(point - pivot, Turn(degrees));

    /// <summary>
    /// Adds or takes off a half turn once only: 170 gives -10, but 100 gives -80.
    /// </summary>
    static float NormalizeAngle(float degrees) =>
        degrees switch
        {
            > 45 => degrees - 180,
            < -45 => degrees + 180,
            _ => degrees,
        };

    public void Rotate(float degrees) => RotateAroundPoint(degrees, lookingAt);

    public void RotateAroundPoint(float degrees, Vector3 point)
    {
        if (RotationDisabled)
            return;
        // Turning lookingAt and Offset by the same angle keeps the pivot still on the screen.
        lookingAt = RotateAroundPivot(lookingAt, point, degrees);
        Offset = Vector3.Transform(Offset, Turn(degrees));
        MoveUpTwiceOffset();
    }

    /// <summary>
    /// At exactly the usual angle the product is 0, so either direction counts as turning back.
    /// </summary>
    bool TurnsBack(float degrees) => CalcTempo() * degrees <= 0;

    float RoomToTurn => Settings.MaxDeviation - Math.Abs(CalcTempo());

    /// <summary>
    /// Outward turns shrink near the limit: 10 off with a MaxDeviation of 20, a turn of 4 becomes
    /// 2.
    /// </summary>
    public void RestrictedRotate(float degrees) =>
        Rotate(TurnsBack(degrees) ? degrees : RoomToTurn * degrees / Settings.MaxDeviation);

    public void RestrictedRotateAroundPoint(float degrees, Vector3 point) =>
        RotateAroundPoint((TurnsBack(degrees) ? degrees : RoomToTurn * degrees) / Settings.MaxDeviation, point);

    void RotateToMatchConstraints()
    {
        if (RoomToTurn < 0)
            Rotate(RoomToTurn * Math.Sign(CalcTempo()));
    }

    public void SmoothRotation(float degrees, float time, bool blockUser = false) =>
        StartTurn(degrees, time, null, blockUser);

    public void SmoothRotationAroundPoint(float degrees, float time, Vector3 point, bool blockUser = false) =>
        StartTurn(degrees, time, point, blockUser);

    void StartTurn(float degrees, float time, Vector3? point, bool blockUser)
    {
        if (RotationDisabled)
            return;
        // Must precede Hold, which overwrites the flag: a block still held would never be
        // released.
        StopRotateRoutine();
        Hold(ref inputDrivenByRotate, blockUser);
        smoothRotateRoutine = StartRoutine(SmoothRotate(degrees, time, point));
    }

    void StopRotateRoutine()
    {
        StopRoutine(smoothRotateRoutine);
        Release(ref inputDrivenByRotate);
    }

    IEnumerator SmoothRotate(float degrees, float time, Vector3? point)
    {
        float degreesLeft = degrees;
        for (float timeLeft = time; timeLeft > Clock.DeltaTime; timeLeft -= Clock.DeltaTime)
        {
            float step = Clock.DeltaTime * degrees / time;
            degreesLeft -= step;
            RotateAroundPoint(step, point ?? lookingAt);
            yield return null;
        }
        // The remainder makes the total exact whatever the frame times; a time of 0 skips the loop
        // and turns at once.
        RotateAroundPoint(degreesLeft, point ?? lookingAt);
        Release(ref inputDrivenByRotate);
    }
}
