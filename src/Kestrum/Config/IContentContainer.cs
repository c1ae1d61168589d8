namespace Kestrum;

public interface IContentContainer<T>
{
    T Content { get; set; }
}
