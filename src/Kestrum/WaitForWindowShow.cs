using Kestrum.UI;

namespace Kestrum;

/// <summary>Shows a window at once and lets a routine wait until it is visible; a missing window ends the wait.</summary>
public sealed class WaitForWindowShow : IEnumerator
{
    readonly IWindow? window;

    public WaitForWindowShow(IWindow? window)
    {
        this.window = window;
        window?.Show(null, null);
    }

    public WaitForWindowShow(string key)
        : this(
            (Core.UI ?? throw new InvalidOperationException("There is no UI service to find the window in.")).GetWindow(
                key
            )
        ) { }

    public object? Current => null;

    public bool MoveNext() =>
        window is not null && !window.IsVisible && (window.IsShowing || window.IsRegisteredInShowQueue);

    public void Reset() { }
}
