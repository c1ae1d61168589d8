/*
 * Offers two static callbacks, preset to do nothing so they can be invoked unassigned.
 */
namespace Solvane;

// TODO(clients): placeholder
public class FakeClientSpawner
{
    public static Action onLevelUp = () => { };

    public static Action onSpawnerInit = () => { };
}
