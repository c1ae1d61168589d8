namespace Kestrum;

/// <summary>An object that may refuse to be changed in place by a configuration patch.</summary>
[FormerlyKnownAs("Kestrum.Core.IExternalUpdateController")]
public interface IExternalUpdateController
{
    bool WantsExternalUpdates { get; }
}
