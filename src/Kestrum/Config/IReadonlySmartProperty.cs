namespace Kestrum;

public interface IReadonlySmartProperty<T> : IContentUpdateNotifier<T>
{
    T? Value { get; }
}
