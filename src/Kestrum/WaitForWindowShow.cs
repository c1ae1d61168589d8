using Kestrum.UI;

namespace Kestrum;

/// <summary>Shows a window at once and lets a routine wait until it is visible; a missing window ends the wait.</summary>
public sealed class WaitForWindowShow : WindowWait
{
    public WaitForWindowShow(IWindow? window)
        : base(window) => window?.Show(null, null);

    public WaitForWindowShow(string key)
        : this(Find(key)) { }

    public override bool MoveNext() =>
        window is not null && !window.IsVisible && (window.IsShowing || window.IsRegisteredInShowQueue);
}
