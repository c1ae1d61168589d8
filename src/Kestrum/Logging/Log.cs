/*
 * Holds the single Logger behind the static log calls and routes messages to it. The first use of
 * the Logger property builds it under a lock; Write and WriteFormat look at the creating flag
 * first and, while it is set, write unfiltered to a separate console output. Filter queries and
 * config changes go straight to the logger, and so also build it on first use.
 */
using GameEngine;
using Kestrum.FilteredLogger;
using Kestrum.FilteredLogger.Output;

namespace Kestrum;

/// <summary>The framework's log: every message goes through the outputs and rules of one <see cref="Logger"/>.</summary>
public static partial class Log
{
    static readonly Lock creation = new();
    static Logger? logger;
    /// <summary>
    /// Volatile because Write reads it on any thread without taking the lock.
    /// </summary>
    static volatile bool creating;

    /// <summary>False only while the logger is being built; messages written meanwhile go straight to the engine console.</summary>
    public static bool IsCreated => !creating;

    public static Logger Logger
    {
        get
        {
            if (logger is { } ready)
                return ready;
            lock (creation)
            {
                // Checked again, since another thread may have built the logger while this one
                // waited for the lock.
                if (logger is null)
                {
                    // The lock lets its own thread in again, so without this flag a message logged
                    // through this class during the build would find logger null and start a
                    // second build inside the first.
                    creating = true;
                    try
                    {
                        logger = new Logger();
                    }
                    finally
                    {
                        // Cleared after a failure too; logger then stays null and the next access
                        // tries again.
                        creating = false;
                    }
                }
                return logger;
            }
        }
    }

    public static bool AutogenerateCategories
    {
        get => Logger.AutogenerateCategories;
        set => Logger.AutogenerateCategories = value;
    }

    public static bool CanDisplayLog(Severity severity) => CanDisplayLog(Logger.DefaultPriority, severity);

    public static bool CanDisplayLog(uint priority, Severity severity)
    {
        string[]? categories = null;
        return Logger.CanDisplayLog(priority, severity, ref categories);
    }

    public static bool CanDisplayLog(ILoggerOutputConfig config, Severity severity) =>
        CanDisplayLog(config, Logger.DefaultPriority, severity);

    /// <summary>
    /// A config that is not registered gets true, whatever the severity.
    /// </summary>
    public static bool CanDisplayLog(ILoggerOutputConfig config, uint priority, Severity severity)
    {
        string[]? categories = null;
        return Logger.CanDisplayLog(config, priority, severity, ref categories);
    }

    public static void AddConfig(ILoggerOutputConfig config) => Logger.AddConfig(config);

    public static void RemoveConfig(ILoggerOutputConfig config) => Logger.RemoveConfig(config);

    static readonly EngineOutput console = new();

    static void Write(object? message, uint priority, Severity severity, EngineObject? context)
    {
        if (creating)
            console.Log(message, priority, severity, context);
        else
            Logger.Log(message, priority, severity, context);
    }

    static void Write(Func<string> message, uint priority, Severity severity, EngineObject? context)
    {
        // No filter applies in this case, so the delegate runs at once.
        if (creating)
            console.Log(message(), priority, severity, context);
        else
            Logger.Log(message, priority, severity, context);
    }

    static void WriteFormat(in MessageArgs message, uint priority, Severity severity, EngineObject? context)
    {
        if (creating)
            console.Log(message.GetMessage(), priority, severity, context);
        else
            Logger.LogFormat(message, priority, severity, context);
    }
}
