namespace Solvane;

// TODO(events): placeholder
public class GlobalEventController : Component
{
    public void Initialize(bool visitingMode) { }

    public void IsoDestroy() { }
}
