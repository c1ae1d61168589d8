/*
 * Writes a string or bool property into the default local container from a command's parameter
 * component, and does nothing while Core.Data is null.
 */
namespace Kestrum.Events;

public static class DataCommands
{
    [EventMethod]
    public static void SetStringProperty(SetStringPropertyParam parameter)
    {
        // The empty default also makes T a string.
        if (Core.Data is { } data)
            data.GetProperty(parameter.propertyKey, "", data.DefaultLocalContainerKey).Value = parameter.propertyValue;
    }

    [EventMethod]
    public static void SetBoolProperty(SetBoolPropertyParam parameter)
    {
        if (Core.Data is { } data)
            data.GetProperty(parameter.propertyKey, false, data.DefaultLocalContainerKey).Value =
                parameter.propertyValue;
    }
}
