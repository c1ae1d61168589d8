/*
 * Routes interface sounds through a static event: PlaySound raises it if sound is enabled, and a
 * living manager has its pool create a source. With no manager subscribed the sound is dropped.
 * Clicks go straight to SoundsController.
 */
namespace Solvane;

/// <summary>The interface's sound channel; it plays through the pool on its object.</summary>
public sealed class UISoundManager : Component
{
    public static event Action<AudioSetting>? onPlaySound;

    public static void PlaySound(AudioSetting setting)
    {
        if (SoundsController.IsSoundEnabled())
            onPlaySound?.Invoke(setting);
    }

    public static void PlayClick() => SoundsController.Instance.PlayButtonClick();

    public static void PlayOpening() => PlaySound(new(SoundLibrary.PanelOpen));

    protected override void OnCreated() => onPlaySound += Play;

    /// <summary>
    /// The static event would otherwise keep calling a destroyed manager.
    /// </summary>
    protected override void OnDestroyed() => onPlaySound -= Play;

    void Play(AudioSetting setting) => Owner.Require<AudioSourcePooler>().CreateAudioSource(setting);
}
