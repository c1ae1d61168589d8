namespace Kestrum;

/// <summary>An object that hears when a configuration patch has changed it in place.</summary>
[FormerlyKnownAs("Kestrum.Core.IExternalUpdateNotifier")]
public interface IExternalUpdateNotifier
{
    void UpdatedExternally();
}
