/*
 * Translates SDL's mouse buttons and key codes into the engine's own through two stateless
 * lookups. GameWindow asks them for each button or key event and drops the event when the answer
 * is null or Key.None.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Solvane.Desktop;

static class KeyMap
{
    public static MouseButton? ButtonOf(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    /// <summary>
    /// Letters are reckoned by distance, so Key.A to Key.Z must stay consecutive and in order:
    /// SDLK_D lies 3 past SDLK_A and gives Key.A + 3. Left and right modifiers become one key, and
    /// the GUI keys count as Control.
    /// </summary>
    public static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            SDLK_ESCAPE => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
            SDLK_LALT or SDLK_RALT => Key.Alt,
            SDLK_PLUS or SDLK_EQUALS or SDLK_KP_PLUS => Key.Plus,
            SDLK_MINUS or SDLK_KP_MINUS => Key.Minus,
            SDLK_F6 => Key.F6,
            SDLK_F7 => Key.F7,
            SDLK_F8 => Key.F8,
            SDLK_F9 => Key.F9,
            _ => Key.None,
        };
}
