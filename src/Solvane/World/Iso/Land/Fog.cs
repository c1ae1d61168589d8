/*
 * Covers the land beyond the bridge with fog and lifts it, at once or by a fade. FogController
 * turns the bridge's unlocking status into a state for its one Fog, which writes the same noise
 * threshold and alpha to its renderers. A threshold of 1 means no fog, and lower values show it.
 * Setting a state or starting a fade first stops the fade in progress, so that two never write to
 * the same renderers.
 */
namespace Solvane;

public enum FogState
{
    Default,
    Active,
    Deative,
}

/// <summary>Keeps the land beyond the bridge under fog until the bridge is repaired.</summary>
public sealed class FogController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static FogController Instance => ReferenceHolder.Get().fogController;

    public Fog fieldFog = null!;

    public void Initialize() => SetFogStateOnLoad(LockedFeature.bridge);

    public void SetFogStateOnLoad(LockedFeature feature) =>
        SetFogState(
            feature,
            UnlockableStaticFeaturesController.Instance.GetFeatureUnlockingStatus(feature)
            == UnlockableData.FeatureStatus.unlocked
                ? FogState.Deative
                : FogState.Active
        );

    /// <summary>
    /// Only the bridge has fog; a call for another feature does nothing.
    /// </summary>
    public void SetFogState(LockedFeature feature, FogState state) => FogOf(feature)?.SetFogStateOnLoad(state);

    public void SetFogFadeOut(LockedFeature feature) => FogOf(feature)?.SetFogFadeOut();

    Fog? FogOf(LockedFeature feature) => feature == LockedFeature.bridge ? fieldFog : null;
}

/// <summary>One bank of fog.</summary>
public sealed class Fog : Component
{
    const float NoFog = 1;
    const float FadeStepSeconds = 0.01f;

    public List<FogRenderer> fogSprites = [];
    public float defaultIntensity = 0.345f;
    public float defaultBrightness = 2.4f;
    public float defaultAlpha = 0.162f;
    public float defaultCloudSpeed = 0.5f;
    public float defaultColorNoiseClamp = 0.44f;
    public float fadeSpeed = 0.005f;
    Routine? fadeRoutine;

    /// <summary>
    /// False as well when there are no renderers, and then SetFogFadeOut starts nothing.
    /// </summary>
    public bool IsVisible => fogSprites.Any(sprite => sprite.NoiseThreshold < NoFog);

    public void SetFogStateOnLoad(FogState state)
    {
        StopFadeRoutine();
        foreach (var sprite in fogSprites)
            (sprite.Brightness, sprite.CloudSpeed, sprite.ColorNoiseClamp) = (
                defaultBrightness,
                defaultCloudSpeed,
                defaultColorNoiseClamp
            );
        // Default is treated like Deative: only Active shows fog.
        Show(state == FogState.Active ? defaultIntensity : NoFog, defaultAlpha);
    }

    public void SetFogFadeOut()
    {
        StopFadeRoutine();
        if (IsVisible)
            fadeRoutine = StartRoutine(FadeOut());
    }

    public void StopFadeRoutine() => StopRoutine(fadeRoutine);

    IEnumerator FadeOut()
    {
        // With the default values the threshold climbs from 0.345 to 1 by 0.005, about 131 steps
        // with a wait of 0.01 seconds after each. The fade begins at defaultIntensity whatever the
        // threshold was before, and fadeSpeed must be above zero for the loop to end.
        for (float gone = 0; defaultIntensity + gone < NoFog; gone += fadeSpeed)
        {
            Show(defaultIntensity + gone, defaultAlpha + gone);
            yield return Wait.Seconds(FadeStepSeconds);
        }
        // Alpha rose along with the threshold, to about 0.81 by default; it goes back to its
        // default now that the fog is gone.
        Show(NoFog, defaultAlpha);
    }

    void Show(float threshold, float alpha)
    {
        foreach (var sprite in fogSprites)
            (sprite.NoiseThreshold, sprite.Alpha) = (threshold, alpha);
    }
}
