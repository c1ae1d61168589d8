/*
 * Declares playback, muting and volume control for sounds. Play and FadeIn take a clip or its path
 * and hand back a source through which the sound can be steered further; GetAudioSource hands out
 * a source without naming a clip. Mute and volume can be set for everything, for an AudioType or
 * for a tag, and matching events tell of mute changes.
 */
namespace Kestrum.Audio;

/// <summary>The framework's audio contract; the game plays its sounds itself, so nothing implements it.</summary>
/// <remarks>A clip is given as a clip or by its resource path; a tag groups sources for muting.</remarks>
[ServiceTypeKey("servicesFacade/servicesConfig/audioServiceType", "Kestrum.Audio.AudioService")]
[Initialization.ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService
{
    IPredefinedSounds PredefinedSounds { get; }

    /// <summary>
    /// Each mute scope has its own event, so a listener interested in the overall state must
    /// subscribe to all three. The flag carries the mute state.
    /// </summary>
    event Action<string, bool>? MutedAudioWithTag;
    event Action<AudioType, bool>? MutedAudioType;
    event Action<bool>? MutedAllAudio;

    /// <summary>
    /// The result may be null, as with the other Play and FadeIn overloads, so check it before
    /// steering the sound.
    /// </summary>
    ICoreAudioSource? Play(AudioClip clip);

    ICoreAudioSource? Play(AudioClip clip, AudioType type);

    ICoreAudioSource? Play(AudioClip clip, AudioType type, float volume);

    ICoreAudioSource? Play(AudioClip clip, AudioType type, float volume, bool loop);

    ICoreAudioSource? Play(AudioClip clip, AudioType type, float volume, bool loop, string tag);

    ICoreAudioSource? Play(string clipPath);

    ICoreAudioSource? Play(string clipPath, AudioType type);

    ICoreAudioSource? Play(string clipPath, AudioType type, float volume);

    ICoreAudioSource? Play(string clipPath, AudioType type, float volume, bool loop);

    ICoreAudioSource? Play(string clipPath, AudioType type, float volume, bool loop, string tag);

    /// <summary>
    /// No fade-in overload takes a tag; one can be given through Tag on the returned source.
    /// </summary>
    ICoreAudioSource? FadeIn(AudioClip clip, float duration);

    ICoreAudioSource? FadeIn(AudioClip clip, float duration, AudioType type);

    ICoreAudioSource? FadeIn(AudioClip clip, float duration, AudioType type, float volume);

    ICoreAudioSource? FadeIn(AudioClip clip, float duration, AudioType type, float volume, bool loop);

    ICoreAudioSource? FadeIn(string clipPath, float duration);

    ICoreAudioSource? FadeIn(string clipPath, float duration, AudioType type);

    ICoreAudioSource? FadeIn(string clipPath, float duration, AudioType type, float volume);

    ICoreAudioSource? FadeIn(string clipPath, float duration, AudioType type, float volume, bool loop);

    /// <summary>
    /// Declared non-null, unlike the results of Play and FadeIn.
    /// </summary>
    ICoreAudioSource GetAudioSource();

    ICoreAudioSource GetAudioSource(AudioType type);

    ICoreAudioSource GetAudioSource(AudioType type, string tag);

    /// <summary>
    /// A lone string is a key here, whereas in SetMute, IsMuted and the volume methods a string is
    /// a tag.
    /// </summary>
    ICoreAudioSource GetAudioSource(string key);

    void DeleteCoreAudioSource(ICoreAudioSource source);

    void SetMute(bool muted);

    void SetMute(AudioType type, bool muted);

    void SetMute(string tag, bool muted);

    /// <summary>
    /// The extra flag lets the caller decide about saving; the shorter overloads leave that choice
    /// to the implementation.
    /// </summary>
    void SetMute(bool muted, bool save);

    void SetMute(AudioType type, bool muted, bool save);

    void SetMute(string tag, bool muted, bool save);

    void SetTemporaryMute(bool muted);

    void SetTemporaryMute(AudioType type, bool muted);

    void SetMuteTemporary(bool muted);

    void SetMuteTemporary(AudioType type, bool muted);

    bool IsMuted();

    bool IsMuted(AudioType type);

    bool IsMuted(string tag);

    void SetVolume(float volume);

    void SetVolume(AudioType type, float volume);

    void SetVolume(string tag, float volume);

    float GetVolume();

    float GetVolume(AudioType type);

    float GetVolume(string tag);

    void LoadAssetBundleSounds(string bundleName);

    /// <summary>
    /// The returned task lets a caller wait for the load, which the void version cannot offer in
    /// this form.
    /// </summary>
    Task LoadAssetBundleSoundsAsync(string bundleName);

    void UnloadAssetBundleSounds(string bundleName);

    /// <summary>Routes every source through the named mixer group.</summary>
    void SetGlobalAudioMixerGroup(string mixerGroup);

    void ResetOutputAudioMixerGroup();
}
