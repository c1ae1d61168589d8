namespace Kestrum.FilteredLogger;

/// <summary>A message's kind, and as a mask the kinds an output or a rule lets through.</summary>
[Flags]
public enum Severity
{
    None = 0,
    Info = 1,
    Warning = 2,
    Error = 4,
    All = 7,
}

public static class SeverityFilter
{
    /// <summary>Every bit but the sign: the default filter of the configuration types, wider than <see cref="Severity.All"/>.</summary>
    public const Severity Everything = (Severity)int.MaxValue;
}
