namespace Kestrum;

public interface IContentUpdateNotifier<T>
{
    event Action<T?>? ValueChanged;
}
