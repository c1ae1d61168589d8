namespace Solvane;

/// <summary>
/// Turns the wheel so that a chosen slot comes to rest under the needle after whole extra turns, along an easing curve
/// picked at random; the needle reads the wheel's speed from it.
/// </summary>
public sealed class WheelSpinner : Component
{
    public List<Curve> animationCurves =
    [
        Curve.Smooth((0, 0), (.18f, .3f), (.55f, .84f), (.85f, .98f), (1, 1)),
        Curve.Smooth((0, 0), (.12f, .22f), (.5f, .8f), (.8f, .97f), (1, 1)),
    ];
    public bool spinning;
    public float spinSeconds = 6;
    public int minRotations = 2,
        maxRotations = 4;
    public WheelNeedle? needle;

    /// <summary>The whirr of the turning wheel, when it has one.</summary>
    public AudioSource? spinSource;
    public float speedUnitForSound = 2,
        maxSoundPitch = 1,
        minSoundPitch = .3f,
        maxSoundGain = 1,
        minSoundGain = .7f,
        lastSoundPitch = 1;
    public bool useFixedDelta = true;

    /// <summary>Degrees a second, negative while the wheel turns forward.</summary>
    public float AngularVelocity { get; private set; }

    Routine? spin;

    public bool IsSpinning() => spinning;

    /// <summary>The game's updates are fixed steps, so both ways read the same step.</summary>
    public float GetDelta() => useFixedDelta ? Clock.Step : Clock.DeltaTime;

    public void InitializeSpin(int numItems, int targetItem)
    {
        if (spinning || numItems <= 0)
            return;
        var turns = Rng.Range(minRotations, maxRotations);
        needle?.Reset();
        spin = StartRoutine(SpinTheWheel(spinSeconds, turns * 360 + -360f / numItems * targetItem));
    }

    /// <summary>Stops a spin at once where it would have ended, as when the screen is left.</summary>
    public void Halt()
    {
        StopRoutine(spin);
        spin = null;
        if (spinning)
            spinning = false;
        StopSound();
        AngularVelocity = 0;
        needle?.Reset();
    }

    public IEnumerator SpinTheWheel(float time, float targetAngle)
    {
        var startAngle = -Owner.LocalEuler.Z;
        var endAngle = startAngle - targetAngle;
        spinning = true;
        // Only a player who has the sounds on hears it, as every other effect.
        var sound = SoundsController.IsSoundEnabled() ? spinSource : null;
        if (sound is not null)
        {
            sound.Enabled = true;
            sound.Play();
        }
        var curve = animationCurves[Rng.Range(0, animationCurves.Count)];
        float previous = 1,
            clock = 0;
        var first = true;
        while (clock < time)
        {
            var angle = endAngle * curve.Evaluate(clock / time);
            SetRotation(angle - startAngle);
            float factor = 0;
            if (first)
                AngularVelocity = 0;
            else
            {
                AngularVelocity = -(angle - previous) / GetDelta();
                factor = Math.Abs(AngularVelocity / 360 / speedUnitForSound);
            }
            var k = Math.Min(factor, 1);
            lastSoundPitch = minSoundPitch + k * (maxSoundPitch - minSoundPitch);
            if (sound is not null)
                (sound.Pitch, sound.Volume) = (lastSoundPitch, minSoundGain + k * (maxSoundGain - minSoundGain));
            previous = angle;
            first = false;
            yield return null;
            clock += GetDelta();
        }
        StopSound();
        SetRotation(endAngle - startAngle);
        AngularVelocity = 0;
        spinning = false;
        needle?.Reset();
    }

    void StopSound()
    {
        if (spinSource is null)
            return;
        spinSource.Stop();
        spinSource.Enabled = false;
    }

    void SetRotation(float z) => Owner.LocalEuler = Owner.LocalEuler with { Z = z };
}
