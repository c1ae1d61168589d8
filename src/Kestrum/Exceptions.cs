/*
 * Decides in one place whether a reported exception is thrown or only logged, following a
 * diagnostics property as it changes. Until Initialize first runs, nothing is thrown.
 */
namespace Kestrum;

/// <summary>The framework's error reporter: it throws, or only logs, as the diagnostics setting says.</summary>
public static class Exceptions
{
    public const string throwExceptionsPropertyPath = "throwExceptions";

    static bool throwExceptions;
    static SmartProperty<string>? throwExceptionsProperty;

    public static event Action<Exception>? WouldThrow;

    public static bool ThrowsExceptions => throwExceptions;

    public static void Initialize(PropertyTree? diagnostics)
    {
        // Drops the handler on the former property, so repeated calls do not leave two settings in
        // control.
        Deinitialize();
        throwExceptionsProperty = diagnostics?.GetProperty(throwExceptionsPropertyPath);
        if (throwExceptionsProperty is null)
        {
            // Without the setting, exceptions are thrown.
            Follow("true");
            return;
        }
        throwExceptionsProperty.ValueChanged += Follow;
        Follow(throwExceptionsProperty.Value);
    }

    public static void Deinitialize()
    {
        if (throwExceptionsProperty is not null)
            throwExceptionsProperty.ValueChanged -= Follow;
        throwExceptionsProperty = null;
    }

    /// <summary>
    /// Can return normally, so callers need a path that continues after it.
    /// </summary>
    public static void Throw(Exception exception)
    {
        if (throwExceptions)
            throw exception;
        WouldThrow?.Invoke(exception);
        GameEngine.Log.Error("Exception has not been thrown! " + exception.Message);
    }

    /// <summary>
    /// Only "true", in any letter case, turns throwing on; null turns it off.
    /// </summary>
    static void Follow(string? value) => throwExceptions = value?.ToLowerInvariant() == "true";
}
