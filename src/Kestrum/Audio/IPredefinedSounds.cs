/*
 * Gives typed access to ready-made sounds, so callers need no clip path.
 */
namespace Kestrum.Audio;

public interface IPredefinedSounds
{
    IPredefinedSound ButtonClick { get; }
}
