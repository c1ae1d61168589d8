/*
 * Sorts sounds into kinds that IAudioService can mute and set the volume of separately.
 */
namespace Kestrum.Audio;

public enum AudioType
{
    Sfx = 0,
    Music = 1,
    Voice = 2,
}
