namespace Kestrum.Audio;

public interface IPredefinedSound
{
    void Play();
}
