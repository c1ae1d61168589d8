/*
 * Holds a composite format with one to three arguments, or an array of them, and puts off
 * string.Format until GetMessage or ToString is called. The constructors record the form in
 * argsCount, and GetMessage picks the matching call by it, in the invariant culture.
 */
using System.Globalization;

namespace Kestrum.FilteredLogger;

/// <summary>A format and its arguments, formatted only for outputs that take the message.</summary>
public readonly struct MessageArgs
{
    /// <summary>
    /// Marks the array form in argsCount. It is no length: an array of two arguments carries it
    /// too.
    /// </summary>
    public const short ArrayCount = short.MaxValue;

    public readonly string format;
    public readonly object? arg0;
    public readonly object? arg1;
    public readonly object? arg2;
    public readonly short argsCount;
    public readonly object?[]? parameters;

    public MessageArgs(string format, object? arg0)
        : this(format, 1, arg0, null, null, null) { }

    public MessageArgs(string format, object? arg0, object? arg1)
        : this(format, 2, arg0, arg1, null, null) { }

    public MessageArgs(string format, object? arg0, object? arg1, object? arg2)
        : this(format, 3, arg0, arg1, arg2, null) { }

    public MessageArgs(string format, object?[]? parameters)
        : this(format, ArrayCount, null, null, null, parameters) { }

    /// <summary>
    /// argsCount decides what GetMessage reads: with 1, only arg0 is used.
    /// </summary>
    public MessageArgs(string format, short argsCount, object? arg0, object? arg1, object? arg2, object?[]? parameters)
    {
        this.format = format;
        this.argsCount = argsCount;
        (this.arg0, this.arg1, this.arg2, this.parameters) = (arg0, arg1, arg2, parameters);
    }

    /// <summary>
    /// Any other count, such as 0, returns the format unparsed, so "{{" stays doubled.
    /// </summary>
    public string GetMessage() =>
        argsCount switch
        {
            1 => string.Format(CultureInfo.InvariantCulture, format, arg0),
            2 => string.Format(CultureInfo.InvariantCulture, format, arg0, arg1),
            3 => string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2),
            ArrayCount => string.Format(CultureInfo.InvariantCulture, format, parameters ?? []),
            _ => format,
        };

    public override string ToString() => GetMessage();
}
