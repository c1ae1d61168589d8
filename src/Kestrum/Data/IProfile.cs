/*
 * Identifies a profile by two strings, a key and a unique identifier.
 */
namespace Kestrum.Data;

public interface IProfile
{
    string Key { get; }
    string UniqueIdentifier { get; }
}
