namespace Solvane;

// TODO(production): placeholder
public interface IMissingResource
{
    int GetAmount();

    Sprite? GetSprite();
}
