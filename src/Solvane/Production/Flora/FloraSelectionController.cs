namespace Solvane;

/// <summary>The mark under a tree or a pit while its hover is open.</summary>
public sealed class FloraSelectionController : Component
{
    public SpriteRenderer? selection;

    public void SetSelectionActive(bool on) => selection?.Sprite = on ? WorldSigns.TileHighlight : null;
}
