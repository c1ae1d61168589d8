/*
 * Supplies the identity, default answers and overridable hooks of a configuration node.
 * ConfigContentUpdater asks WantsExternalUpdates before it patches a node, and afterwards calls
 * the notifier method, which runs the node's hook and then the event.
 */
using Kestrum.Google.Sheets;

namespace Kestrum.Config;

/// <summary>The base of typed configuration nodes, each read from the subtree under its <see cref="Key"/>.</summary>
public abstract class ConfigNode : IExternalUpdateNotifier, IExternalUpdateController
{
    [DontSerializeToConfig]
    public bool useThisConfig = true;

    [DontSerializeToConfig]
    public bool isUpToDateWithConfig = true;

    [DontSerializeToConfig]
    public GoogleSheetsCache googleSheetsCache;

    public event Action? UpdatedExternally;

    /// <summary>
    /// Config.GetConfigNode may read this from a throwaway instance, so it must be valid straight
    /// after construction.
    /// </summary>
    public abstract string Key { get; }
    public virtual bool SupportsCache => true;
    public virtual bool SupportsGoogleSheets => false;
    public virtual bool WantsExternalUpdates => true;

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        // The node's own hook runs first, so it can refresh derived values before subscribers look
        // at them.
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    public virtual void OnWillSerialize() { }

    public virtual void OnDeserialization(object? sender) { }

    public virtual bool IsValid() => true;

    public virtual bool Validate() => false;

    public virtual void OnOwnerContainerUpdated() { }

    public virtual void OnContentExternallyUpdated() { }
}
