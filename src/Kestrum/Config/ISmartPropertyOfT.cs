namespace Kestrum;

[FormerlyKnownAs("Kestrum.Core.ISmartProperty`1")]
public interface ISmartProperty<T> : IReadonlySmartProperty<T>
{
    new T? Value { get; set; }

    event Action<T?, T?>? ValueChangedFrom;
}
