namespace Solvane;

// TODO(objects): placeholder
public abstract class BaseHover : Component
{
    public virtual void Close() { }
}
