/*
 * Numbers sound kinds with the same names and values as AudioType.
 */
namespace Kestrum.Audio;

public enum SoundType
{
    Sfx = 0,
    Music = 1,
    Voice = 2,
}
