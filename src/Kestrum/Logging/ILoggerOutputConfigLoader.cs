namespace Kestrum.FilteredLogger;

/// <summary>Supplies an output configuration and tells when it is replaced.</summary>
public interface ILoggerOutputConfigLoader
{
    /// <summary>New config, then the old one; either may be absent.</summary>
    event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    bool AutogenerateCategories { get; }

    ILoggerOutputConfig? Load();
}
