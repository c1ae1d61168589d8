/*
 * Numbers each feature explicitly, so reordering the names changes no value.
 */
namespace Solvane;

// TODO(production): placeholder
public enum LockedFeature
{
    clayZone = 1,
    saltZone = 4,
    university = 8,
    orchard = 9,
    concierge = 21,
}
