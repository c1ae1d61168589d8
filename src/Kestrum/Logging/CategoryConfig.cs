namespace Kestrum.FilteredLogger;

/// <summary>One rule: for messages from a namespace, class or method, which kinds pass and from which priority on.</summary>
[Serializable]
public sealed class CategoryConfig
{
    public string category = "";
    public Severity logTypeFilter = SeverityFilter.Everything;
    public uint minimumPriority;

    /// <summary>Carried in configuration for editing; the logger does not read it.</summary>
    public bool readOnlyCategory;

    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (logInfo ? Severity.Info : 0) | (logWarning ? Severity.Warning : 0) | (logError ? Severity.Error : 0);

    public static Severity EvaluateSeverityFilter(bool[] flags) => EvaluateSeverityFilter(flags[0], flags[1], flags[2]);

    public override string ToString() => category;
}
