/*
 * Lets a handler of the data service's DataConflict event compare both versions of a profile and
 * choose one, for the whole profile or container by container through DataContainersConflicts.
 */
namespace Kestrum.Data;

/// <summary>A whole profile whose local and alternative data disagree.</summary>
public interface IDataConflict
{
    bool IsResolved { get; }
    IReadOnlyDictionary<string, IDataContainerConflict> DataContainersConflicts { get; }

    void UseCurrentData();

    void UseAlternativeData();

    void ConflictResolutionFailed(string error);

    /// <summary>
    /// Null is an allowed answer here and in the other getters, so check before reading.
    /// </summary>
    IReadonlyDataContainer? GetCurrentReadOnlyDataContainer();

    IReadonlyDataContainer? GetCurrentReadOnlyDataContainer(string containerKey);

    IReadonlyDataContainer? GetAlternativeReadOnlyDataContainer();

    IReadonlyDataContainer? GetAlternativeReadOnlyDataContainer(string containerKey);
}
