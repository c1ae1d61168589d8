namespace Kestrum;

/// <summary>A value that tells when it changes.</summary>
[FormerlyKnownAs("Kestrum.SmartProperty, Core")]
[FormerlyKnownAs("Kestrum.Core.SmartProperty, Kestrum.Core")]
public class SmartProperty<T> : ISmartProperty, ISmartProperty<T>
{
    protected T? storedValue;

    public SmartProperty() { }

    public SmartProperty(T? value) => storedValue = value;

    public event Action<T?>? ValueChanged;
    public event Action<T?, T?>? ValueChangedFrom;
    public event Action<ISmartProperty>? SmartPropertyValueChanged;

    public virtual T? Value
    {
        get => storedValue;
        set
        {
            var previous = storedValue;
            storedValue = value;
            if (!EqualityComparer<T>.Default.Equals(previous, value))
                RaiseChanged(previous);
        }
    }

    object? ISmartProperty.ObjectValue
    {
        get => Value;
        set => Value = (T?)value;
    }

    public static implicit operator T?(SmartProperty<T>? property) => property is null ? default : property.Value;

    public override string? ToString() => storedValue?.ToString();

    /// <summary>Sets the value without telling anyone; a merge tells afterwards with <see cref="RaiseChanged"/>.</summary>
    internal void SetWithoutNotify(T? value) => storedValue = value;

    internal void RaiseChanged(T? previous)
    {
        ValueChange();
        ValueChanged?.Invoke(storedValue);
        ValueChangedFrom?.Invoke(storedValue, previous);
        SmartPropertyValueChanged?.Invoke(this);
    }

    protected virtual void ValueChange() { }
}
