/*
 * Checks when the wait instructions for showing and hiding a window keep a coroutine waiting,
 * which is what a true MoveNext means. FakeWindow stands behind the IWindow interface as a
 * dispatch proxy: it answers flags from a dictionary and records the name of each member called,
 * so a test can set a window's state and also see that Show or Hide was requested.
 */
using System.Reflection;
using Kestrum.UI;

namespace Kestrum.Tests;

public sealed class WindowWaitTests
{
    /// <summary>
    /// In these cases the wait lasts while the window is showing or queued, and not yet visible.
    /// The last row has it still showing but already visible, which ends the wait.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void Showing_waits_only_while_the_window_is_on_its_way_in(
        bool showing,
        bool queued,
        bool visible,
        bool waits
    )
    {
        var window = FakeWindow.Make(
            ("IsShowing", showing),
            ("IsRegisteredInShowQueue", queued),
            ("IsVisible", visible)
        );
        var wait = new WaitForWindowShow(window);
        Assert.Equal(waits, wait.MoveNext());
        // The request to show is made even when there is nothing to wait for, as in the first row.
        Assert.Contains("Show", ((FakeWindow)(object)window).Calls);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void Hiding_waits_only_while_the_window_is_on_its_way_out(bool hiding, bool queued, bool hidden, bool waits)
    {
        var window = FakeWindow.Make(("IsHiding", hiding), ("IsRegisteredInHideQueue", queued), ("IsHidden", hidden));
        Assert.Equal(waits, new WaitForWindowHide(window).MoveNext());
        Assert.Contains("Hide", ((FakeWindow)(object)window).Calls);
    }

    /// <summary>
    /// The casts pick the overload that takes a window. Both waits must return false for the
    /// assertion to hold.
    /// </summary>
    [Fact]
    public void A_missing_window_ends_the_wait_at_once() =>
        Assert.False(
            new WaitForWindowShow((IWindow?)null).MoveNext() || new WaitForWindowHide((IWindow?)null).MoveNext()
        );

    /// <summary>A window whose flags the test sets; every other member answers its default.</summary>
    public class FakeWindow : DispatchProxy
    {
        readonly Dictionary<string, bool> flags = [];

        public List<string> Calls { get; } = [];

        public static IWindow Make(params (string Name, bool Value)[] flags)
        {
            // Create returns a generated subclass of FakeWindow that implements IWindow, so the
            // same object can be cast to either. This is also why FakeWindow cannot be sealed.
            var window = Create<IWindow, FakeWindow>();
            foreach (var (name, value) in flags)
                ((FakeWindow)(object)window).flags[name] = value;
            return window;
        }

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            // A property read arrives as its getter, so get_IsShowing is cut to IsShowing to match
            // the names given to Make.
            var name = method!.Name.StartsWith("get_", StringComparison.Ordinal) ? method.Name[4..] : method.Name;
            Calls.Add(name);
            // A flag that the test did not set reads as false.
            if (method.ReturnType == typeof(bool))
                return flags.GetValueOrDefault(name);
            // Other value types need a boxed default, such as 0 for an int; void methods and
            // reference types get null.
            return method.ReturnType.IsValueType && method.ReturnType != typeof(void)
                ? Activator.CreateInstance(method.ReturnType)
                : null;
        }
    }
}
