using Solvane.Art;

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

/// <summary>The ring of bulbs around the wheel, all blinking together or every other one in turn.</summary>
public sealed class WheelOfFortuneLightController : Component
{
    public enum LightingMode
    {
        All = 0,
        Alternating = 1,
    }

    public int lightCount = 12;
    public bool skipFirstLight = true;
    public float speed = 1,
        time;
    public LightingMode mode = LightingMode.Alternating;
    public readonly List<Image> lights = [];

    /// <summary>Places the bulbs on a circle of this radius around the wheel's middle.</summary>
    public void Create(float radius, float size)
    {
        if (lights.Count > 0)
            return;
        for (var i = 0; i < lightCount; i++)
        {
            var turn = 360f / lightCount * i;
            var holder = Widgets.Stack(radius * 2, radius * 2).Named($"Light{i}").Spawn(Owner);
            holder.LocalEuler = new(0, 0, turn);
            var bulb = Widgets.Icon(out var image, size, WheelGlyphs.LightOff).At(Anchor.Top).Spawn(holder);
            bulb.LocalEuler = new(0, 0, -turn);
            lights.Add(image);
        }
    }

    public void AdvanceLights(float dt)
    {
        time += speed * dt;
        for (var i = skipFirstLight ? 1 : 0; i < lights.Count; i++)
            lights[i].Sprite = ShouldGlow(i) ? WheelGlyphs.LightOn : WheelGlyphs.LightOff;
    }

    public bool ShouldGlow(int nth)
    {
        var t = (int)time;
        return mode == LightingMode.All ? t % 2 == 0 : t % 2 == nth % 2;
    }
}

/// <summary>One slot's picture and amount on the wheel.</summary>
public sealed class WheelRewardIndicator : Component
{
    public Image rewardIcon = null!;
    public Label rewardAmount = null!;
    public SceneObject content = null!;
}

/// <summary>Question marks before a wheel is drawn, then the slots' rewards and the pegs between them.</summary>
public sealed class WheelRewardViewer : Component
{
    public SceneObject rewardIndicatorParent = null!,
        pegParent = null!;
    public float radius = 250;
    public readonly List<WheelRewardIndicator> indicators = [];
    public readonly List<SceneObject> hiddenIndicators = [],
        pegs = [];
    public Sprite spinAgainSprite = Glyphs.Rotate;

    /// <summary>The face's wedges and the needle's pegs follow the number of slots the wheel is drawn with.</summary>
    public Image? face;
    public WheelNeedle? needle;
    public float revealSeconds = .9f;
    float revealedAt = -1;

    SceneObject Spoke(SceneObject parent, string name, float turn)
    {
        var spoke = Widgets.Stack(radius * 2, radius * 2).Named(name).Spawn(parent);
        spoke.LocalEuler = new(0, 0, turn);
        return spoke;
    }

    void SetSlotCount(int count)
    {
        if (count <= 0)
            return;
        if (face is not null)
            face.Sprite = WheelGlyphs.Face(count);
        if (needle is not null)
            needle.pegCount = count;
    }

    public void PlaceHiddenRewardIndicators(int count)
    {
        SetSlotCount(count);
        for (var i = 0; i < count; i++)
        {
            if (i >= hiddenIndicators.Count)
            {
                var spoke = Spoke(rewardIndicatorParent, $"Hidden{i}", 0);
                Widgets.Icon(Glyphs.Question, 84).At(Anchor.Top, 0, -56).Spawn(spoke);
                hiddenIndicators.Add(spoke);
            }
            var hidden = hiddenIndicators[i];
            hidden.SetActive(true);
            hidden.LocalScale = Vector3.One;
            hidden.LocalEuler = new(0, 0, -360f / count * i);
            hidden.Children[0].LocalScale = Vector3.One;
        }
        for (var i = count; i < hiddenIndicators.Count; i++)
            hiddenIndicators[i].SetActive(false);
    }

    public void MakeQuestionMarksDisappear()
    {
        foreach (var hidden in hiddenIndicators)
            hidden.SetActive(false);
    }

    public void PlaceRewardsOnWheel(List<WheelOfFortuneRewardGrid> slots)
    {
        MakeQuestionMarksDisappear();
        var n = slots.Count;
        SetSlotCount(n);
        for (var i = 0; i < n; i++)
        {
            if (i >= indicators.Count)
            {
                var spoke = Spoke(rewardIndicatorParent, $"Reward{i}", 0);
                var indicator = new WheelRewardIndicator();
                indicator.content = Widgets
                    .Column(
                        0,
                        Widgets.Icon(out indicator.rewardIcon, 84),
                        Widgets.Label(out indicator.rewardAmount, TextStyle.OutlinedSmall)
                    )
                    .At(Anchor.Top, 0, -40)
                    .Spawn(spoke);
                spoke.Add(indicator);
                indicators.Add(indicator);
            }
            var shown = indicators[i];
            shown.Owner.SetActive(true);
            var slot = slots[i];
            if (slot.type == WheelOfFortuneRewardRandomizer.WheelOfFortuneRewardType.SpinAgain)
            {
                shown.rewardIcon.Sprite = spinAgainSprite;
                shown.rewardAmount.SetActive(false);
            }
            else
            {
                shown.rewardIcon.Sprite = slot.reward?.GetSprite();
                shown.rewardAmount.SetActive(true);
                shown.rewardAmount.Text = "x" + slot.reward?.amount;
            }
            shown.Owner.LocalScale = Vector3.One;
            shown.Owner.LocalEuler = new(0, 0, -360f / n * i);
            if (i >= pegs.Count)
            {
                var peg = Spoke(pegParent, $"Peg{i}", 0);
                Widgets.Icon(WheelGlyphs.Peg, 30).At(Anchor.Top, 0, 6).Spawn(Spoke(peg, "Half", 180f / n));
                pegs.Add(peg);
            }
            pegs[i].SetActive(true);
            pegs[i].LocalEuler = new(0, 0, -360f / n * i);
            pegs[i].Children[0].LocalEuler = new(0, 0, 180f / n);
        }
        for (var i = n; i < indicators.Count; i++)
            indicators[i].Owner.SetActive(false);
        for (var i = n; i < pegs.Count; i++)
            pegs[i].SetActive(false);
        revealedAt = Clock.RealTime;
        StartRoutine(Reveal());
    }

    /// <summary>The prizes pop in one after another.</summary>
    IEnumerator Reveal()
    {
        var shown = indicators.Where(indicator => indicator.Owner.ActiveSelf).ToList();
        foreach (var indicator in shown)
            indicator.content.LocalScale = Vector3.Zero;
        var start = Clock.RealTime;
        while (Clock.RealTime - start < revealSeconds + .3f)
        {
            for (var i = 0; i < shown.Count; i++)
            {
                var t = Math.Clamp((Clock.RealTime - start - i * revealSeconds / shown.Count / 1.5f) / .3f, 0, 1);
                shown[i].content.LocalScale = Vector3.One * Ease.OutBack(t);
            }
            yield return null;
        }
        foreach (var indicator in shown)
            indicator.content.LocalScale = Vector3.One;
    }

    public void HideAll()
    {
        foreach (var indicator in indicators)
            indicator.Owner.SetActive(false);
        foreach (var peg in pegs)
            peg.SetActive(false);
        revealedAt = -1;
    }

    public bool RewardsFinishedShowing() =>
        indicators.Count > 0 && revealedAt >= 0 && Clock.RealTime - revealedAt > revealSeconds + .3f;
}
