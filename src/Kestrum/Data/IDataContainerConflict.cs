/*
 * Offers the same choice as IDataConflict for a single container, whose key is the entry's key in
 * DataContainersConflicts.
 */
namespace Kestrum.Data;

/// <summary>One container whose local and alternative data disagree.</summary>
public interface IDataContainerConflict
{
    bool IsResolved { get; }
    bool ProfileConflictExists { get; }

    void UseCurrentData();

    void UseAlternativeData();

    void ConflictResolutionFailed(string error);

    IReadonlyDataContainer? GetCurrentReadOnlyDataContainer();

    /// <summary>
    /// The key here selects a profile, whereas the same overload on IDataConflict takes a container
    /// key.
    /// </summary>
    IReadonlyDataContainer? GetCurrentReadOnlyDataContainer(string profileKey);

    IReadonlyDataContainer? GetAlternativeReadOnlyDataContainer();

    IReadonlyDataContainer? GetAlternativeReadOnlyDataContainer(string profileKey);
}
