namespace Kestrum.Config;

/// <summary>An object read from a whole configuration that wants the changed tree itself.</summary>
public interface IPropertyTreeUpdateWatcher
{
    void OwnerPropertyTreeUpdated(PropertyTree tree);
}
