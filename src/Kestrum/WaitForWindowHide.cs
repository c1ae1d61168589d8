using Kestrum.UI;

namespace Kestrum;

/// <summary>Hides a window at once and lets a routine wait until it is hidden; a missing window ends the wait.</summary>
public sealed class WaitForWindowHide : IEnumerator
{
    readonly IWindow? window;

    public WaitForWindowHide(IWindow? window)
    {
        this.window = window;
        window?.Hide(null, null);
    }

    public WaitForWindowHide(string key)
        : this(
            (Core.UI ?? throw new InvalidOperationException("There is no UI service to find the window in.")).GetWindow(
                key
            )
        ) { }

    public object? Current => null;

    public bool MoveNext() =>
        window is not null && !window.IsHidden && (window.IsHiding || window.IsRegisteredInHideQueue);

    public void Reset() { }
}
