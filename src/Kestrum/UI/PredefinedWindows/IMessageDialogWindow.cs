/*
 * Contract for showing a message dialog from plain strings or prepared content, with button
 * presses reported as an int.
 */
namespace Kestrum.UI.PredefinedWindows;

public interface IMessageDialogWindow : IUIElement
{
    event Action<int>? ButtonPressed;

    int Show(MessageDialogContent content, Action<int>? buttonPressed);

    int Show(string title, string message, string[] buttons);

    int Show(string title, string message, string[] buttons, Action<int>? buttonPressed);

    int Show(MessageDialogContent content);
}
