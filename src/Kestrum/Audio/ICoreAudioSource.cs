/*
 * Describes a sound source that takes a clip or a clip path and can be played, faded, paused and
 * tuned while it exists. Events pass the source itself, so one handler can serve several sources.
 */
namespace Kestrum.Audio;

/// <summary>A playing or ready sound of the audio service.</summary>
public interface ICoreAudioSource
{
    string Key { get; }
    bool IsPlaying { get; }
    bool IsPaused { get; }
    float Volume { get; set; }
    float Time { get; set; }
    float SpatialBlend { get; set; }
    bool Spatialize { get; set; }
    float Pitch { get; set; }
    bool Loop { get; set; }
    bool Mute { get; set; }
    bool IgnoreListenerPause { get; set; }
    string Tag { get; set; }
    SceneObject? SceneObject { get; }
    /// <summary>
    /// May be null, so check it before use.
    /// </summary>
    AudioClip? Clip { get; }
    int SamplePosition { get; set; }

    event Action<ICoreAudioSource>? SoundPlaybackStopped;
    event Action<ICoreAudioSource>? ClipLoaded;

    void Play();

    void Play(AudioClip clip);

    void Play(string clipPath);

    void Play(AudioClip clip, float volume);

    void FadeIn(float duration);

    void FadeIn(AudioClip clip, float duration);

    void FadeOut(float duration);

    void Pause();

    void Resume();

    void Stop();

    void SetAudioMixerGroup(string mixerGroup);

    void ResetAudioMixerGroup();

    /// <summary>
    /// Returns nothing: the caller supplies the array that receives the values.
    /// </summary>
    void GetSpectrumData(float[] samples, int channel);
}
