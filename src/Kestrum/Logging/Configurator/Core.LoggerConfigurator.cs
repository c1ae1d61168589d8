/*
 * Exposes the logger configurator service, null until Core's own code assigns it.
 */
using Kestrum.FilteredLoggerConfigurator;

public static partial class Core
{
    public static ILoggerConfiguratorService? LoggerConfigurator { get; private set; }
}
