namespace Kestrum.Config;

/// <summary>An object read from a whole configuration that wants to hear when that configuration changes.</summary>
public interface IContainerUpdateWatcher
{
    void OwnerContainerUpdated();
}
