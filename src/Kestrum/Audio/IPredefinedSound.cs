/*
 * Lets a caller play a fixed sound without naming its clip, optionally at a given volume.
 */
namespace Kestrum.Audio;

public interface IPredefinedSound
{
    void Play();

    void Play(float volume);
}
