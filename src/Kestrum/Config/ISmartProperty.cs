namespace Kestrum;

/// <summary>An observable value seen without its type.</summary>
[FormerlyKnownAs("Kestrum.Core.ISmartProperty")]
public interface ISmartProperty
{
    object? ObjectValue { get; set; }

    event Action<ISmartProperty>? SmartPropertyValueChanged;
}
