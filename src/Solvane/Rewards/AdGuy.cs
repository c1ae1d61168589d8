namespace Solvane;

// TODO(rewards): placeholder
public class AdGuy : Component
{
    public void Initialize() { }

    public void IsoDestroy() { }
}
