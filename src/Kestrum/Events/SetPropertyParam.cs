/*
 * Carries a property key and a value that may be null.
 */
namespace Kestrum.Events;

public class SetPropertyParam<T> : EventParameterComponent
{
    public string propertyKey = "";
    public T? propertyValue;
}
