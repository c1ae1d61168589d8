/*
 * Offers the loaded log settings as a core service. It keeps no state and loads nothing: each read
 * goes to the loader's static node.
 */
using Kestrum.FilteredLogger;

namespace Kestrum.FilteredLoggerConfigurator;

/// <summary>Services that must log by the configured rules start after this one.</summary>
[ServiceTypeKey(
    "servicesFacade/servicesConfig/loggerConfiguratorServiceType",
    "Kestrum.FilteredLoggerConfigurator.LoggerConfiguratorService",
    FormerTypeKey = "servicesFacade/servicesConfig/loggerConfiguratorType"
)]
public interface ILoggerConfiguratorService : ICoreService
{
    ILoggerOutputConfig? LoggerOutputConfig { get; }
}

[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfigurator")]
[FormerlyKnownAs("FilteredLoggerConfigurator.LoggerConfiguratorService")]
[RequiredServices]
public sealed class LoggerConfiguratorService : CoreService, ILoggerConfiguratorService
{
    /// <summary>
    /// Null before the loader has run, and when the configuration lacks the node or could not be
    /// read.
    /// </summary>
    public ILoggerOutputConfig? LoggerOutputConfig => LoggerConfiguratorOutputLoader.Node;

    protected override void Initialize() { }

    protected override void Deinitialize() { }
}
