/*
 * Tells subscribers of DataConflictResolutionFinished how a resolution ended, overall and for each
 * container key, with null allowed as the error.
 */
namespace Kestrum.Data;

public interface IDataConflictResolutionStatus
{
    bool IsCoreRestartRequired { get; }
    bool IsSuccessful { get; }
    IReadOnlyList<string> ConflictingDataContainersKeys { get; }

    bool IsDataContainerConflictResolutionSuccessful(string containerKey);

    string? GetDataContainerConflictResolutionError(string containerKey);
}
