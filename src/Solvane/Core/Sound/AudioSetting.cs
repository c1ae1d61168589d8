/*
 * Carries a clip with its volume and pitch; AudioSourcePooler skips a null clip.
 */
namespace Solvane;

public readonly record struct AudioSetting(AudioClip? clip, float volume = 1, float pitch = 1);
