/*
 * Remembers the level it was last given; placing and destroying have no effect.
 */
namespace Solvane;

// TODO(clients): placeholder
public class Reception : Component
{
    public int actualLevel;

    public void SetLevel(int level, bool showParticles) => actualLevel = level;

    public void Initialize(Vector2i cell) { }

    public void IsoDestroy() { }
}
