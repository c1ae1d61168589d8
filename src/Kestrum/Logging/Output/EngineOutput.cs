/*
 * Passes messages to the engine's log, choosing the error, warning or info call by severity; the
 * overload without a context calls the other one with null.
 */
using GameEngine;

namespace Kestrum.FilteredLogger.Output;

/// <summary>Writes to the engine's log console.</summary>
public sealed class EngineOutput : ILoggerOutput
{
    /// <summary>The hook for a platform system log; this build has none.</summary>
    public static void CoreLogUsingNSLog(string message) { }

    public void Log(object? message, uint priority, Severity severity, EngineObject? context)
    {
        var text = context is null ? $"{message}" : $"{message} ({context})";
        // Only a single flag matches a case: None, or a combination such as Info | Warning (3),
        // writes nothing.
        switch (severity)
        {
            case Severity.Error:
                GameEngine.Log.Error(text);
                break;
            case Severity.Warning:
                GameEngine.Log.Warning(text);
                break;
            case Severity.Info:
                GameEngine.Log.Info(text);
                break;
        }
    }

    public void Log(object? message, uint priority, Severity severity) => Log(message, priority, severity, null);
}
