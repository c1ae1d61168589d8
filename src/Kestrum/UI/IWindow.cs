/*
 * A UI element identified by a key, exposing its layer, offset and group read-only.
 */
namespace Kestrum.UI;

public interface IWindow : IUIElement
{
    string Key { get; }
    string SourceScene { get; }
    int RenderLayer { get; }
    int RenderOffset { get; }
    SceneObject? Canvas { get; }
    string Group { get; }

    event Action<IWindow>? KeyChanged;

    void Drop();
}
