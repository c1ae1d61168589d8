/*
 * Gives a UI object focus commands, a readable focus state and matching events.
 */
namespace Kestrum.UI;

public interface IFocusable
{
    event Action? Focused;
    event Action? Unfocused;

    bool IsFocused { get; }

    void Focus();

    void Unfocus();
}
