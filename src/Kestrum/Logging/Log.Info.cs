/*
 * Gives callers the informational entry points of the log, in three forms: a ready object, a
 * Func<string> and a format with arguments. Every overload ends in Write or WriteFormat with
 * Severity.Info, adding priority 0 and a null context where the caller gave none. These send the
 * message to the engine console while the logger is being built, and to its filtered outputs
 * otherwise.
 */
using GameEngine;
using Kestrum.FilteredLogger;

namespace Kestrum;

public static partial class Log
{
    /// <summary>
    /// The default release settings take only warnings and errors, so an Info message is then
    /// dropped on its severity, before any category rule is looked at.
    /// </summary>
    public static void Info(object? message) => Write(message, 0, Severity.Info, null);

    /// <summary>
    /// The type of the second argument decides its meaning: a number is the priority, an engine
    /// object is the context.
    /// </summary>
    public static void Info(object? message, uint priority) => Write(message, priority, Severity.Info, null);

    public static void Info(object? message, EngineObject? context) => Write(message, 0, Severity.Info, context);

    public static void Info(object? message, uint priority, EngineObject? context) =>
        Write(message, priority, Severity.Info, context);

    /// <summary>
    /// Suits text that is costly to build: once the logger exists, the delegate is not called
    /// unless an output accepts the message.
    /// </summary>
    public static void Info(Func<string> message) => Write(message, 0, Severity.Info, null);

    public static void Info(Func<string> message, uint priority) => Write(message, priority, Severity.Info, null);

    public static void Info(Func<string> message, EngineObject? context) => Write(message, 0, Severity.Info, context);

    public static void Info(Func<string> message, uint priority, EngineObject? context) =>
        Write(message, priority, Severity.Info, context);

    /// <summary>
    /// With one to three separate arguments the compiler picks the fixed overloads over the params
    /// one, so the caller builds no array; value types are still boxed.
    /// </summary>
    public static void InfoFormat(string format, object? arg0) =>
        WriteFormat(new(format, arg0), 0, Severity.Info, null);

    public static void InfoFormat(string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), 0, Severity.Info, null);

    public static void InfoFormat(string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), 0, Severity.Info, null);

    public static void InfoFormat(string format, params object?[] args) =>
        WriteFormat(new(format, args), 0, Severity.Info, null);

    /// <summary>
    /// Priority comes first here, because a number after the format would be taken as an argument.
    /// </summary>
    public static void InfoFormat(uint priority, string format, object? arg0) =>
        WriteFormat(new(format, arg0), priority, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), priority, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), priority, Severity.Info, null);

    public static void InfoFormat(uint priority, string format, params object?[] args) =>
        WriteFormat(new(format, args), priority, Severity.Info, null);

    public static void InfoFormat(EngineObject? context, string format, object? arg0) =>
        WriteFormat(new(format, arg0), 0, Severity.Info, context);

    public static void InfoFormat(EngineObject? context, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), 0, Severity.Info, context);

    public static void InfoFormat(EngineObject? context, string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), 0, Severity.Info, context);

    public static void InfoFormat(EngineObject? context, string format, params object?[] args) =>
        WriteFormat(new(format, args), 0, Severity.Info, context);

    public static void InfoFormat(uint priority, EngineObject? context, string format, object? arg0) =>
        WriteFormat(new(format, arg0), priority, Severity.Info, context);

    public static void InfoFormat(uint priority, EngineObject? context, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), priority, Severity.Info, context);

    public static void InfoFormat(
        uint priority,
        EngineObject? context,
        string format,
        object? arg0,
        object? arg1,
        object? arg2
    ) => WriteFormat(new(format, arg0, arg1, arg2), priority, Severity.Info, context);

    /// <summary>
    /// With a finished logger, GetMessage is called on these arguments only after an output has
    /// accepted the message.
    /// </summary>
    public static void InfoFormat(uint priority, EngineObject? context, string format, params object?[] args) =>
        WriteFormat(new(format, args), priority, Severity.Info, context);
}
