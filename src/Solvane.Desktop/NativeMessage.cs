using SDL;
using static SDL.SDL3;

namespace Solvane.Desktop;

/// <summary>A message in the system's own small window, for a start that fails before the game's window is there.</summary>
static unsafe class NativeMessage
{
    /// <summary>
    /// Shows the message and waits until it is dismissed. Only when standard error reaches no terminal, as when the game
    /// is started from a desktop icon: in a terminal the printed line is enough. Without a display nothing shows.
    /// </summary>
    public static void ShowIfUnseen(string title, string message)
    {
        if (Console.IsErrorRedirected)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }
}
