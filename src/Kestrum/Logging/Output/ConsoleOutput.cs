/*
 * Prints a message when its severity is exactly Info, Warning or Error; the overload with a
 * context drops the context and takes the same path.
 */
using GameEngine;

namespace Kestrum.FilteredLogger.Output;

/// <summary>Writes each message as one line to standard output.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, EngineObject? context) =>
        Log(message, priority, severity);

    public void Log(object? message, uint priority, Severity severity)
    {
        if (severity is Severity.Info or Severity.Warning or Severity.Error)
            Console.Out.WriteLine($"{message}");
    }
}
