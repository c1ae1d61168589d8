namespace Solvane;

/// <summary>Base of everything that lives under the engine root: the map, its level, the camera and walkers.</summary>
public abstract class ComponentController : Component
{
    public EngineController engineController = null!;

    public virtual void Initialize()
    {
        if (engineController != null)
            throw new InvalidOperationException("Component is already initialized");
        engineController = GetInParents<EngineController>()!;
    }

    public virtual void IsoDestroy() { }
}
