namespace Kestrum.FilteredLogger;

/// <summary>How one output is set up: where messages go and which of them pass.</summary>
public interface ILoggerOutputConfig
{
    List<CategoryConfig>? Categories { get; }
    Severity TypeFilter { get; }
    Type? OutputProviderType { get; }

    /// <summary>While a config that says so is registered, the built-in console output is off.</summary>
    bool DisableBuiltInOutput { get; }
}
