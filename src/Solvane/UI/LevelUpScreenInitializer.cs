/*
 * Sits on the level-up screen's root; Open leaves its lists unused.
 */
namespace Solvane;

// TODO(ui): placeholder
public class LevelUpScreenInitializer : Component
{
    public void Open(List<ItemRef> items, List<Rotations> machines, List<Rotations> additional) { }
}
