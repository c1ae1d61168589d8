namespace GameEngine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
    Unhandled,
}

public readonly record struct LogEntry(LogKind Kind, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Kind}: {Message}" : $"{Kind}: {Message}\n{Exception}";
}

/// <summary>Plain debug output. The host decides where it goes; listeners may be called on any thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogKind.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogKind.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogKind.Error, message));

    /// <summary>An exception that the caller expected and has dealt with.</summary>
    public static void Exception(Exception error, string? message = null)
    {
        GameFaults.Note(error);
        Written?.Invoke(new(LogKind.Exception, message ?? error.Message, error));
    }

    /// <summary>An exception that escaped a callback: always a bug. The frame goes on; tests and tools fail on it.</summary>
    public static void Unhandled(Exception error, string where)
    {
        GameFaults.Note(error);
        Written?.Invoke(new(LogKind.Unhandled, $"in {where}", error));
    }

    /// <summary>Runs a callback so that its failure does not end the frame.</summary>
    public static void Guard(Action? action, string where)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Unhandled(error, where);
        }
    }
}
