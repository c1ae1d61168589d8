namespace Kestrum.UI;

public interface IWindow : IUIElement
{
    string Key { get; }
    string Group { get; }

    event Action<IWindow>? KeyChanged;

    void Drop();
}
