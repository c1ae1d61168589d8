namespace Kestrum;

/// <summary>Plain text forms of the log, for event bindings.</summary>
public static class LogEvents
{
    public static void Info(string message) => Log.Info(message, 0);

    public static void Warning(string message) => Log.Warning(message, 0);

    public static void Error(string message) => Log.Error(message, 0);
}
