namespace Kestrum.Data;

/// <summary>Two versions of a container disagree; the handler calls one of the two actions to choose.</summary>
public delegate void DataConflictDelegate(
    string containerKey,
    IReadonlyDataContainer currentContainer,
    IReadonlyDataContainer alternativeContainer,
    Action useCurrent,
    Action useAlternative
);
