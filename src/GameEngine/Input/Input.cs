namespace GameEngine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Shift,
    Control,
    Alt,
    Plus,
    Minus,
    F11,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    F6,
    F7,
    F8,
    F9,
}

/// <summary>What the window, or a script, tells the engine. Positions are pixels from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record Button(MouseButton Which, bool Down) : InputEvent;

    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record KeyChanged(Key Key, bool Down, bool Repeat = false) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;

    public sealed record Composing(string Text) : InputEvent;
}

/// <summary>Mouse and keyboard as they stand in this frame.</summary>
public static class Input
{
    static readonly Queue<InputEvent> queue = [];
    static Switches buttons;
    static Switches keys;

    /// <summary>Pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>Text that an input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>Any button, key or wheel movement in this frame.</summary>
    public static bool AnyActivity => buttons.Held != 0 || keys.Held != 0 || Wheel != 0;

    /// <summary>A button or key went down or up, or the wheel turned, in this frame; holding one still is no change.</summary>
    public static bool AnyChange =>
        (buttons.Pressed | buttons.Released | keys.Pressed | keys.Released) != 0 || Wheel != 0;

    /// <summary>True while a text field takes the keys.</summary>
    public static bool IsTyping { get; set; }

    /// <summary>The arrow keys, each axis from -1 to 1.</summary>
    public static Vector2 Axes => IsTyping ? default : new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));

    public static bool IsPointerOverInterface => Engine.ScreenLayer?.Covers(PointerPosition) ?? false;

    public static bool IsHeld(MouseButton button = MouseButton.Left) => Has(buttons.Held, (int)button);

    public static bool WasPressed(MouseButton button = MouseButton.Left) => Has(buttons.Pressed, (int)button);

    public static bool WasReleased(MouseButton button = MouseButton.Left) => Has(buttons.Released, (int)button);

    public static bool IsHeld(Key key) => Has(keys.Held, (int)key);

    public static bool WasPressed(Key key) => Has(keys.Pressed, (int)key);

    public static bool WasReleased(Key key) => Has(keys.Released, (int)key);

    /// <summary>Pressed, or repeating because it is held.</summary>
    public static bool WasTyped(Key key) => Has(keys.Pressed | keys.Repeated, (int)key);

    public static void Send(InputEvent input) => queue.Enqueue(input);

    /// <summary>Takes events up to the first button or key, so that even the quickest click spans two frames.</summary>
    internal static void BeginFrame()
    {
        var before = PointerPosition;
        (buttons, keys) = (new() { Held = buttons.Held }, new() { Held = keys.Held });
        (Wheel, TypedText) = (0, "");
        while (queue.TryDequeue(out var input))
        {
            Apply(input);
            if (input is InputEvent.Button or InputEvent.KeyChanged)
                break;
        }
        PointerDelta = PointerPosition - before;
    }

    internal static void Reset()
    {
        queue.Clear();
        (buttons, keys, IsTyping) = (default, default, false);
    }

    static void Apply(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved moved:
                PointerPosition = moved.Position;
                break;
            case InputEvent.Button button:
                buttons.Set((int)button.Which, button.Down);
                break;
            case InputEvent.Wheel wheel:
                Wheel += wheel.Notches;
                break;
            case InputEvent.KeyChanged { Repeat: true } key:
                keys.Repeated |= 1UL << (int)key.Key;
                break;
            case InputEvent.KeyChanged key:
                keys.Set((int)key.Key, key.Down);
                break;
            case InputEvent.Typed typed:
                (TypedText, Composition) = (TypedText + typed.Text, "");
                break;
            case InputEvent.Composing composing:
                Composition = composing.Text;
                break;
        }
    }

    static bool Has(ulong bits, int index) => (bits >> index & 1) != 0;

    static float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);

    struct Switches
    {
        public ulong Held,
            Pressed,
            Released,
            Repeated;

        public void Set(int index, bool down)
        {
            if (Has(Held, index) == down)
                return;
            var bit = 1UL << index;
            Held ^= bit;
            (down ? ref Pressed : ref Released) |= bit;
        }
    }
}
