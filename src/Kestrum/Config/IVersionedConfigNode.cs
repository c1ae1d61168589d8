namespace Kestrum.Config;

public interface IVersionedConfigNode
{
    /// <summary>True when the node changed itself.</summary>
    bool UpgradeVersion();
}
