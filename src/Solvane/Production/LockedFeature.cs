namespace Solvane;

// TODO(production): placeholder
public enum LockedFeature
{
    zededadud,
}
