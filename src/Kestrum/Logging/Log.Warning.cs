/*
 * Gives callers the warning entry points of the log. The overloads vary in how the message is
 * given, and in whether a priority and a context object come with it. All of them reduce to one
 * call of Write or WriteFormat with Severity.Warning, so a change to filtering or routing belongs
 * there and not here. They can be called while the logger is still being built, when the text goes
 * to the engine console.
 */
using GameEngine;
using Kestrum.FilteredLogger;

namespace Kestrum;

public static partial class Log
{
    /// <summary>
    /// Priority 0 is the lowest a uint can hold, so a matching rule with minimum 1 already drops
    /// this message.
    /// </summary>
    public static void Warning(object? message) => Write(message, 0, Severity.Warning, null);

    public static void Warning(object? message, uint priority) => Write(message, priority, Severity.Warning, null);

    public static void Warning(object? message, EngineObject? context) => Write(message, 0, Severity.Warning, context);

    public static void Warning(object? message, uint priority, EngineObject? context) =>
        Write(message, priority, Severity.Warning, context);

    /// <summary>
    /// A lambda binds to this overload and not to the object one, since Func&lt;string&gt; is the
    /// more specific type.
    /// </summary>
    public static void Warning(Func<string> message) => Write(message, 0, Severity.Warning, null);

    public static void Warning(Func<string> message, uint priority) => Write(message, priority, Severity.Warning, null);

    /// <summary>
    /// The delegate may be called more than once, once for each accepting output, so it should have
    /// no side effects.
    /// </summary>
    public static void Warning(Func<string> message, EngineObject? context) =>
        Write(message, 0, Severity.Warning, context);

    public static void Warning(Func<string> message, uint priority, EngineObject? context) =>
        Write(message, priority, Severity.Warning, context);

    public static void WarningFormat(string format, object? arg0) =>
        WriteFormat(new(format, arg0), 0, Severity.Warning, null);

    public static void WarningFormat(string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), 0, Severity.Warning, null);

    public static void WarningFormat(string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), 0, Severity.Warning, null);

    /// <summary>
    /// Reached with no arguments, with four or more, or with a ready object array, whose elements
    /// then become the arguments.
    /// </summary>
    public static void WarningFormat(string format, params object?[] args) =>
        WriteFormat(new(format, args), 0, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, object? arg0) =>
        WriteFormat(new(format, arg0), priority, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), priority, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), priority, Severity.Warning, null);

    public static void WarningFormat(uint priority, string format, params object?[] args) =>
        WriteFormat(new(format, args), priority, Severity.Warning, null);

    /// <summary>
    /// The type of the first argument tells the overloads apart: a string is the format, a number
    /// the priority, an engine object the context.
    /// </summary>
    public static void WarningFormat(EngineObject? context, string format, object? arg0) =>
        WriteFormat(new(format, arg0), 0, Severity.Warning, context);

    public static void WarningFormat(EngineObject? context, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), 0, Severity.Warning, context);

    public static void WarningFormat(EngineObject? context, string format, object? arg0, object? arg1, object? arg2) =>
        WriteFormat(new(format, arg0, arg1, arg2), 0, Severity.Warning, context);

    public static void WarningFormat(EngineObject? context, string format, params object?[] args) =>
        WriteFormat(new(format, args), 0, Severity.Warning, context);

    public static void WarningFormat(uint priority, EngineObject? context, string format, object? arg0) =>
        WriteFormat(new(format, arg0), priority, Severity.Warning, context);

    public static void WarningFormat(uint priority, EngineObject? context, string format, object? arg0, object? arg1) =>
        WriteFormat(new(format, arg0, arg1), priority, Severity.Warning, context);

    public static void WarningFormat(
        uint priority,
        EngineObject? context,
        string format,
        object? arg0,
        object? arg1,
        object? arg2
    ) => WriteFormat(new(format, arg0, arg1, arg2), priority, Severity.Warning, context);

    /// <summary>
    /// Priority and context stand before the format, whereas Warning takes them after the message:
    /// whatever follows the format is an argument.
    /// </summary>
    public static void WarningFormat(uint priority, EngineObject? context, string format, params object?[] args) =>
        WriteFormat(new(format, args), priority, Severity.Warning, context);
}
