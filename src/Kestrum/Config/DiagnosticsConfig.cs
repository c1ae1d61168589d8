namespace Kestrum.Config;

/// <summary>Whether the framework's errors are thrown or only logged.</summary>
public sealed class DiagnosticsConfig : ConfigNode
{
    public const string ConfigKey = "diagnostics";
    public const string DefaultFileName = "Diagnostics Config Node";

    public bool throwExceptions = true;

    public override string Key => ConfigKey;
}
