using Kestrum.UI;

namespace Kestrum;

/// <summary>A routine's wait on a window that is on its way in or out; a missing window ends the wait.</summary>
public abstract class WindowWait(IWindow? window) : IEnumerator
{
    protected readonly IWindow? window = window;

    public object? Current => null;

    protected static IWindow? Find(string key) =>
        (Core.UI ?? throw new InvalidOperationException("There is no UI service to find the window in.")).GetWindow(
            key
        );

    public abstract bool MoveNext();

    public void Reset() { }
}
