namespace Solvane;

/// <summary>The interface's sound channel.</summary>
public sealed class UISoundManager : Component
{
    public static event Action<AudioSetting>? onPlaySound;

    public static void PlaySound(AudioSetting setting) => onPlaySound?.Invoke(setting);

    public static void PlayClick() { }

    public static void PlayOpening() { }
}
