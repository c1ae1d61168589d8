/*
 * Plays each clip on a source of its own, with Enabled as the mark of a busy one.
 * CreateAudioSource takes an idle source or adds another, then starts Release, which frees it
 * after the clip's length.
 */
namespace Solvane;

/// <summary>Plays one-shot interface clips on sources that are reused, and dropped after a second without work.</summary>
public sealed class AudioSourcePooler : Component
{
    const float sourceLifetime = 1;

    readonly List<AudioSource> audioSourcePool = [];
    float uiVolume = 1;

    /// <summary>
    /// Affects only clips started afterwards: at 0.5, a setting of 0.8 plays at 0.4.
    /// </summary>
    public void SetUIVolume(float volume) => uiVolume = volume;

    public void CreateAudioSource(AudioSetting setting)
    {
        if (setting.clip is not { } clip)
            return;
        var source = audioSourcePool.Find(idle => !idle.Enabled);
        if (source is null)
            audioSourcePool.Add(source = Owner.Add<AudioSource>());
        (source.Enabled, source.Clip, source.Volume, source.Pitch) = (
            true,
            clip,
            uiVolume * setting.volume,
            setting.pitch
        );
        source.Play();
        StartRoutine(Release(source, clip.Length));
    }

    IEnumerator Release(AudioSource source, float length)
    {
        yield return Wait.Seconds(length);
        source.Enabled = false;
        yield return Wait.Seconds(sourceLifetime);
        // A source in use again is left to its newer Release. If two of these routines find the
        // same source idle, Remove succeeds only for the first, so it is destroyed once.
        if (!source.Enabled && audioSourcePool.Remove(source))
            source.DestroyComponent();
    }
}
