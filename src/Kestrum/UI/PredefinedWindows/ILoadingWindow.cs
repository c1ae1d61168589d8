/*
 * Contract for a window with a readable and writable loading progress.
 */
namespace Kestrum.UI.PredefinedWindows;

public interface ILoadingWindow : IUIElement
{
    float LoadingProgress { get; set; }
}
