/*
 * Defines the target to which Logger hands each message that passes a filter.
 */
using GameEngine;

namespace Kestrum.FilteredLogger;

/// <summary>Somewhere messages are written.</summary>
public interface ILoggerOutput
{
    void Log(object? message, uint priority, Severity severity, EngineObject? context);

    void Log(object? message, uint priority, Severity severity);
}
