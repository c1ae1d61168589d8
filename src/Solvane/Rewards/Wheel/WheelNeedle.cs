namespace Solvane;

/// <summary>
/// The pointer over the wheel: each peg that passes under it pushes it aside with a click, and it falls back when the peg
/// has gone. A small simulation of its own stands in for a physics engine.
/// </summary>
public sealed class WheelNeedle : Component
{
    public float gravityTorque = -100,
        collisionTorqueMult = 1,
        minimumCollisionTorque = 1,
        maxAngle = 80;
    public int pegHitSoundCooldown = 30;
    public float hitPitchOff = 1,
        hitPitchMult = .5f;
    public WheelSpinner? wheel;
    public int pegCount = 10;
    public bool initialized;

    /// <summary>Degrees of the wheel's turn during which a peg leans on the needle.</summary>
    public float contactDegrees = 9;

    int? currentCollision,
        lastPlayedForCollision;
    DateTime whenLastPlayed = Clock.UtcNow;
    float angle,
        velocity;

    public bool HasCollision() => currentCollision is not null;

    public void Reset()
    {
        (initialized, currentCollision, lastPlayedForCollision, angle, velocity) = (false, null, null, 0, 0);
        Apply();
    }

    public void ResetRotation() => (angle, velocity) = (0, 0);

    protected override void OnUpdate()
    {
        if (wheel is null || pegCount <= 0)
            return;
        // The pegs sit between the slots; one leans on the needle while it is within the contact of the needle's line.
        var slot = 360f / pegCount;
        var turned = -wheel.Owner.LocalEuler.Z - slot / 2;
        var within = (turned % slot + slot) % slot;
        int? peg = within < contactDegrees && wheel.IsSpinning() ? (int)Math.Floor(turned / slot) : null;
        if (peg != currentCollision)
        {
            currentCollision = peg;
            if (peg is { } touching)
            {
                initialized = true;
                PlayPegHit(touching);
            }
        }
        var dt = Clock.DeltaTime;
        if (!initialized)
        {
            ResetRotation();
            Apply();
            return;
        }
        if (currentCollision is null)
            velocity += gravityTorque * 40 * dt;
        else
        {
            velocity = Math.Max(velocity, 0);
            var push = Math.Max(Math.Abs(wheel.AngularVelocity), minimumCollisionTorque);
            var lean = within / contactDegrees * maxAngle;
            angle = Math.Max(angle, Math.Min(lean * Math.Min(push / 300, 1), maxAngle));
            velocity += push * collisionTorqueMult * dt;
        }
        angle = Math.Clamp(angle + velocity * dt, 0, maxAngle);
        if (angle is 0 or >= 80)
            velocity = 0;
        Apply();
    }

    void Apply() => Owner.LocalEuler = Owner.LocalEuler with { Z = angle };

    public void PlayPegHit(int peg)
    {
        var now = Clock.UtcNow;
        if ((now - whenLastPlayed).TotalMilliseconds <= pegHitSoundCooldown || peg == lastPlayedForCollision)
            return;
        var v = (wheel?.lastSoundPitch ?? 1) * hitPitchMult + hitPitchOff;
        (whenLastPlayed, lastPlayedForCollision) = (now, peg);
        SoundsController.Instance.PlayPegHit(v, v);
    }
}
