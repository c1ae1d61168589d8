/*
 * Contract for reaching window pools by string key; a lookup may yield null, while
 * GetOrCreateWindowPool promises a pool.
 */
namespace Kestrum.UI;

public interface IWindowsPools
{
    void Initialize();

    void Deinitialize();

    IWindow? GetPooledWindowInstance(string key);

    void ReleasePooledWindow(IWindow window);

    IWindowPool? GetWindowPool(string key);

    IWindowPool GetOrCreateWindowPool(string key);
}
