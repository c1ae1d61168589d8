/*
 * Sets up the console output that Logger registers first. Null categories are read as no rules, so
 * with the unchanged type filter every message passes.
 */
using Kestrum.FilteredLogger.Output;

namespace Kestrum.FilteredLogger;

/// <summary>The built-in output: everything to the engine's log console.</summary>
public sealed class DefaultOutputConfig : ILoggerOutputConfig
{
    public Type outputProviderType = typeof(EngineOutput);
    public Severity typeFilter = SeverityFilter.Everything;

    public List<CategoryConfig>? Categories => null;
    public Severity TypeFilter => typeFilter;
    public Type? OutputProviderType => outputProviderType;
    public bool DisableBuiltInOutput => false;
}
