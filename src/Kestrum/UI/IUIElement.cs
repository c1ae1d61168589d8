/*
 * Defines how an element is shown, hidden, enabled and disabled, with events and state flags to
 * follow it. Showing and hiding each come with or without a transition, and each has a form that
 * takes callbacks for success and failure.
 */
namespace Kestrum.UI;

/// <summary>A window or part of one that shows and hides, with or without its transition.</summary>
public interface IUIElement
{
    event Action? Initialized;
    event Action? Deinitialized;
    event Action? Shown;
    event Action? Hidden;
    event Action? Enabled;
    event Action? Disabled;
    event Action? WillShow;
    event Action? WillHide;

    /// <summary>
    /// The paired flags have no default bodies, so an implementer has to keep them consistent with
    /// each other.
    /// </summary>
    bool IsEnabled { get; }
    bool IsDisabled { get; }
    bool IsShowing { get; }
    bool IsHiding { get; }
    bool IsVisible { get; }
    bool IsHidden { get; }
    bool IsInTransition { get; }
    bool IsRegisteredInShowQueue { get; }
    bool IsRegisteredInHideQueue { get; }
    int HierarchyPower { get; }

    void Show();

    /// <summary>
    /// Either callback may be null, so an implementer must check before calling it.
    /// </summary>
    void Show(Action? success, Action? failure);

    void ShowWithoutTransition();

    void ShowWithoutTransition(Action? success, Action? failure);

    void Hide();

    void Hide(Action? success, Action? failure);

    void HideWithoutTransition();

    void HideWithoutTransition(Action? success, Action? failure);

    void Enable();

    void Disable();
}
