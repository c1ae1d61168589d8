/*
 * Converts between angles in degrees and quaternions, with X as pitch, Y as yaw and Z as roll. A
 * round trip can return other numbers for the same angle, such as 270 for a yaw of -90.
 */
namespace GameEngine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class EulerAngles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = degrees * Numbers.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 From(Quaternion q)
    {
        // Rounding can push the sine just past 1, where Asin would give NaN.
        var pitch = MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1));
        var yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new(Degrees(pitch), Degrees(yaw), Degrees(roll));

        // Without the zero test, a tiny negative angle would wrap to about 360.
        static float Degrees(float radians) =>
            MathF.Abs(radians) < 1e-6f ? 0 : Numbers.Repeat(radians * Numbers.RadiansToDegrees, 360);
    }
}
