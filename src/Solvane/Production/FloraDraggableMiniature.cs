namespace Solvane;

// TODO(production): placeholder
public class FloraDraggableMiniature
{
    public static void ForgetAll() { }
}
