/*
 * Pairs a profile's key with a flag for being empty.
 */
namespace Kestrum.Data;

public interface IProfileState
{
    string Key { get; }
    bool IsEmpty { get; }
}
