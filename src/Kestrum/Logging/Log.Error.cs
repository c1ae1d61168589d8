/*
 * Gives callers the error entry points of the log. Each overload fills in what the caller left
 * out, priority 0 or a null context, and passes on to Write or WriteFormat, which choose between
 * the engine console and the logger's filtered outputs. Once the logger exists, the forms differ
 * in when text is made: an object is passed as it is, while a Func<string> is called and a format
 * filled in only for an output that accepts the message.
 */
using GameEngine;
using Kestrum.FilteredLogger;

namespace Kestrum;

public static partial class Log
{
    /// <summary>
    /// An interpolated string passed here is built before the call, even when the filters then drop
    /// the message; the Func&lt;string&gt; overloads avoid that.
    /// </summary>
    public static void Error(object? message) => Write(message, 0, Severity.Error, null);

    /// <summary>
    /// Priority counts only where a category rule matches: a rule with minimum 2 drops priority 1
    /// and lets 2 through.
    /// </summary>
    public static void Error(object? message, uint priority) => Write(message, priority, Severity.Error, null);

    public static void Error(object? message, EngineObject? context) => Write(message, 0, Severity.Error, context);

    public static void Error(object? message, uint priority, EngineObject? context) =>
        Write(message, priority, Severity.Error, context);

    /// <summary>
    /// The delegate runs once for each accepting output, so two outputs mean two calls and none
    /// means no call.
    /// </summary>
    public static void Error(Func<string> message) => Write(message, 0, Severity.Error, null);

    public static void Error(Func<string> message, uint priority) => Write(message, priority, Severity.Error, null);

    public static void Error(Func<string> message, EngineObject? context) => Write(message, 0, Severity.Error, context);

    public static void Error(Func<string> message, uint priority, EngineObject? context) =>
        Write(message, priority, Severity.Error, context);

    public static void ErrorFormat(string format, object? arg0) =>
        WriteFormat(new(format, arg0), 0, Severity.Error, null);

    public static void ErrorFormat(string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), 0, Severity.Error, null);

    public static void ErrorFormat(string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), 0, Severity.Error, null);

    public static void ErrorFormat(string format, params object?[] args) =>
        WriteFormat(new(format, args), 0, Severity.Error, null);

    /// <summary>
    /// The leading number selects this overload: ErrorFormat(2, format, x) has priority 2, while
    /// ErrorFormat(format, 2) logs 2 as arg0 at priority 0.
    /// </summary>
    public static void ErrorFormat(uint priority, string format, object? arg0) =>
        WriteFormat(new(format, arg0), priority, Severity.Error, null);

    public static void ErrorFormat(uint priority, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), priority, Severity.Error, null);

    public static void ErrorFormat(uint priority, string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), priority, Severity.Error, null);

    public static void ErrorFormat(uint priority, string format, params object?[] args) =>
        WriteFormat(new(format, args), priority, Severity.Error, null);

    /// <summary>
    /// The context travels with the message to the output; the filters do not look at it.
    /// </summary>
    public static void ErrorFormat(EngineObject? context, string format, object? arg0) =>
        WriteFormat(new(format, arg0), 0, Severity.Error, context);

    public static void ErrorFormat(EngineObject? context, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), 0, Severity.Error, context);

    public static void ErrorFormat(EngineObject? context, string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), 0, Severity.Error, context);

    public static void ErrorFormat(EngineObject? context, string format, params object?[] args) =>
        WriteFormat(new(format, args), 0, Severity.Error, context);

    public static void ErrorFormat(uint priority, EngineObject? context, string format, object? arg0) =>
        WriteFormat(new(format, arg0), priority, Severity.Error, context);

    public static void ErrorFormat(uint priority, EngineObject? context, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), priority, Severity.Error, context);

    public static void ErrorFormat(
        uint priority,
        EngineObject? context,
        string format,
        object? arg0,
        object? arg1,
        object? arg2
    ) => WriteFormat(new(format, arg0, arg1, arg2), priority, Severity.Error, context);

    /// <summary>
    /// An object array passed alone after the format becomes args itself, not a single arg0.
    /// </summary>
    public static void ErrorFormat(uint priority, EngineObject? context, string format, params object?[] args) =>
        WriteFormat(new(format, args), priority, Severity.Error, context);
}
