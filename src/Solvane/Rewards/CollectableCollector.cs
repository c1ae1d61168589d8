/*
 * Does nothing with a collect request: the body is empty, so neither callback runs.
 */
namespace Solvane;

// TODO(rewards): placeholder
public class CollectableCollector
{
    public static void Collect(
        Collectable collectable,
        Action<CollectableData.CollectableType>? onCollect,
        Action? onStorageFull,
        bool canOverFlow,
        RotatableObject owner
    ) { }
}
