namespace Tannox.Zephlane.Utils;

/// <summary>The layer's own log: every line goes to the engine's ordinary information log, whatever its name.</summary>
public static class Log
{
    public static void Info(string message) => GameEngine.Log.Info(message);

    public static void Warning(string message) => GameEngine.Log.Info(message);

    public static void Error(string message) => GameEngine.Log.Info(message);

    public static void InfoFormat(string format, params object?[] parameters) =>
        GameEngine.Log.Info(string.Format(format, parameters));

    public static void WarningFormat(string format, params object?[] parameters) =>
        GameEngine.Log.Info(string.Format(format, parameters));

    public static void ErrorFormat(string format, params object?[] parameters) =>
        GameEngine.Log.Info(string.Format(format, parameters));
}
