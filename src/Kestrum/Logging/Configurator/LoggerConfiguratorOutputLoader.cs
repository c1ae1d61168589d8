using Kestrum.Config;
using Kestrum.FilteredLogger;

namespace Kestrum.FilteredLoggerConfigurator;

/// <summary>
/// Gives the log the settings node of the framework configuration, again whenever a patch changes it. A configuration
/// without that node leaves the built-in output in place, which writes everything.
/// </summary>
public sealed class LoggerConfiguratorOutputLoader : ILoggerOutputConfigLoader
{
    static LoggerConfiguratorConfigNode? node;

    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    public static LoggerConfiguratorConfigNode? Node => node;

    public bool AutogenerateCategories => node?.CurrentBuildFilterSettings.autogenerateCategories ?? false;

    public ILoggerOutputConfig? Load()
    {
        if (node is not null)
            node.UpdatedExternally -= OnUpdatedExternally;
        try
        {
            var config = ConfigTools.LoadConfig();
            node = config.ContainsPropertyTreeKey(JsonConfigNode.KeyOf(typeof(LoggerConfiguratorConfigNode)))
                ? config.GetConfigNode<LoggerConfiguratorConfigNode>()
                : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            GameEngine.Log.Warning(
                $"The log's settings could not be read; everything goes to the console. {error.Message}"
            );
            node = null;
        }
        if (node is not null)
            node.UpdatedExternally += OnUpdatedExternally;
        return node;
    }

    void OnUpdatedExternally() => LoggerOutputConfigChangedFrom?.Invoke(node, node);
}
