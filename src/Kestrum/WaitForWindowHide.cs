using Kestrum.UI;

namespace Kestrum;

/// <summary>Hides a window at once and lets a routine wait until it is hidden; a missing window ends the wait.</summary>
public sealed class WaitForWindowHide : WindowWait
{
    public WaitForWindowHide(IWindow? window)
        : base(window) => window?.Hide(null, null);

    public WaitForWindowHide(string key)
        : this(Find(key)) { }

    public override bool MoveNext() =>
        window is not null && !window.IsHidden && (window.IsHiding || window.IsRegisteredInHideQueue);
}
