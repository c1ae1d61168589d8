/*
 * Owns the SDL window from SDL_Init to SDL_Quit and links it to the engine. The constructor opens
 * the window hidden, picks an OpenGL or software presenter, puts the window where it was left,
 * shows it and then starts the engine. After that the main loop calls PumpEvents, which passes
 * each event through Handle to Input or Engine, and Show, which draws through the presenter. SDL
 * counts in points from the top left while the engine counts in pixels from the bottom, so
 * positions are converted on the way in and out. Dispose saves the placement before tearing down.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Solvane.Desktop;

/// <summary>The native window: it shows frames and turns the system's events into the engine's input.</summary>
public sealed unsafe class GameWindow : IHostWindow, IDisposable
{
    const string Title = "Solvane";
    /// <summary>
    /// Longest wait for an event while paused. The main loop wakes at least this often to show due
    /// notifications and to look for a click on one.
    /// </summary>
    const int PausedPollMilliseconds = 250;
    const int MinimumWidth = 640,
        MinimumHeight = 360;

    readonly SDL_Window* window;
    readonly IPresenter presenter;
    readonly ClickEchoes clickEchoes = new();
    readonly string? placementFile;

    /// <summary>The window's place and size the last time it was neither maximised, full screen nor minimised.</summary>
    WindowPlacement? normal;

    /// <summary>
    /// Sizes are in the desktop's points, which a dense display multiplies. With a <paramref name="placementFile"/>
    /// the window opens where, as large and as maximised as it was when the game last ended, within the screen it was
    /// on; and it is kept there when this one ends.
    /// </summary>
    public GameWindow(int width, int height, bool allowOpenGl = true, string? placementFile = null)
    {
        this.placementFile = placementFile;
        // Drawn while the system opens the window: the first drawing also loads the drawing library.
        var icon = Task.Run(WindowIcon.Draw);
        // Hints are set before SDL_Init so that they hold from the start. This one keeps SDL from
        // catching termination signals, which GameLoop handles itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // The click that brings the window to the front also reaches the game instead of being
        // swallowed.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        // Tells SDL that the game draws the text being composed, which it gets as Composing
        // events; the list of candidates stays with the system.
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        // Turned off on Linux without a Wayland display, which leaves X11; on elsewhere.
        SDL_SetHint(
            SDL_HINT_FRAMEBUFFER_ACCELERATION,
            OperatingSystem.IsLinux() && SDL_getenv("WAYLAND_DISPLAY") is null ? "0"u8 : "1"u8
        );
        bool started;
        // Looking for a Wayland display where there is none prints an error to the terminal.
        using (new QuietErrors())
            started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        // These two drivers start without a screen, so a successful start with them still means
        // that nobody would see the window.
        if (!started || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartException("START/NO_DISPLAY");

        IPresenter? accelerated = null;
        if (allowOpenGl && OpenGlPresenter.MayBeAccelerated())
        {
            // SDL reads the OpenGL attributes when it creates the window, so they have to be
            // requested first.
            OpenGlPresenter.RequestFormat();
            window = Create(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            accelerated = window is null ? null : OpenGlPresenter.TryCreate(window);
            // A window made for OpenGL is not reused for software drawing: it is destroyed, and a
            // plain one is created below.
            if (accelerated is null && window is not null)
                SDL_DestroyWindow(window);
        }
        if (accelerated is null)
            window = Create(width, height, 0);
        if (window is null)
            throw new StartException("START/NO_WINDOW", SDL_GetError());

        presenter = accelerated ?? new SoftwarePresenter(window);
        Log.Info(accelerated is null ? "Drawing on the processor." : "Drawing with OpenGL.");
        SDL_SetWindowMinimumSize(window, MinimumWidth, MinimumHeight);
        // Waits for the drawing begun above if it is still running.
        using (var drawn = icon.Result)
            SetIcon(drawn);
        var left = placementFile is null ? null : WindowPlacement.Read(placementFile);
        if (left is not null)
            PlaceAsLeft(left);
        // Shown only after it has its place and size, so it does not jump; maximising comes last,
        // over the normal rectangle already set.
        SDL_ShowWindow(window);
        if (left is { Maximized: true })
            SDL_MaximizeWindow(window);
        RememberNormalPlace();

        (Engine.IsHeadless, Screen.IsAccelerated, Host.Window) = (false, accelerated is not null, this);
        // Runs after the host window and screen flags are set, so the engine can already rely on
        // them as it starts.
        Engine.Begin();
        MeasureScreen();
    }

    /// <summary>
    /// Follows the window's events rather than its flags, so it changes only while events are
    /// pumped. The main loop pauses the engine by it.
    /// </summary>
    public bool IsMinimized { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Pixels to a point, such as 2 on a display that doubles each point.
    /// </summary>
    float Density => SDL_GetWindowPixelDensity(window);

    /// <summary>
    /// Tells the system where the text field is, so that its input method can open beside it; null
    /// ends text input. The field's top edge is flipped and scaled: with 1440 pixels of height, a
    /// density of 2 and YMax at 1000, y is (1440 - 1000) / 2 = 220 points from the top.
    /// </summary>
    public void SetTextInput(Rect? field)
    {
        if (field is not { } box)
        {
            SDL_StopTextInput(window);
            return;
        }
        var area = new SDL_Rect
        {
            x = (int)(box.X / Density),
            y = (int)((Screen.Height - box.YMax) / Density),
            w = (int)(box.Width / Density),
            h = (int)(box.Height / Density),
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    /// <summary>
    /// The callback may run before this returns, or, when the opener starts and then fails, later
    /// through MainThread.Post.
    /// </summary>
    public void OpenUrl(Uri address, Action couldNotOpen)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            Browser.Open(address, couldNotOpen);
        else if (!SDL_OpenURL(address.AbsoluteUri))
            couldNotOpen();
    }

    public void Show(Action<SKCanvas> draw) => presenter.Show(draw);

    /// <summary>
    /// The time must not be negative, as it is cast to an unsigned count: 0.004 seconds become
    /// 4,000,000 nanoseconds.
    /// </summary>
    public void Sleep(double seconds) => SDL_DelayNS((ulong)(seconds * 1e9));

    public void PumpEvents(bool wait = false)
    {
        SDL_Event received;
        // Blocks for the first event only; the loop below then empties the queue without waiting.
        if (wait && SDL_WaitEventTimeout(&received, PausedPollMilliseconds))
            Handle(received);
        while (SDL_PollEvent(&received))
            Handle(received);
        // Measured once after the whole queue, so a burst of resizes reaches the engine as its
        // final size.
        MeasureScreen();
    }

    /// <summary>Brings a minimised window back to the front.</summary>
    public void Restore()
    {
        SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    public void Dispose()
    {
        // The order matters: the placement is read from the live window, and the presenter goes
        // before the window it draws to.
        KeepPlacement();
        presenter.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>
    /// The scale is at least 1, which also covers SDL's 0 for an unknown one: a width of 1280 at
    /// 1.5 opens 1920 wide. The window starts hidden until the constructor has placed it.
    /// </summary>
    static SDL_Window* Create(int width, int height, SDL_WindowFlags flags)
    {
        // Where the desktop measures in pixels, its scale setting has to be applied by hand.
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        flags |=
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)(width * scale), (int)(height * scale), flags);
    }

    void PlaceAsLeft(WindowPlacement left)
    {
        var saved = new SDL_Rect
        {
            x = left.X,
            y = left.Y,
            w = left.Width,
            h = left.Height,
        };
        SDL_Rect usable;
        var display = SDL_GetDisplayForRect(&saved);
        // Without a matching display or its bounds, the window keeps the size and place it was
        // created with.
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable))
            return;
        var fitted = left.FitInto(new(usable.x, usable.y, usable.w, usable.h), MinimumWidth, MinimumHeight);
        SDL_SetWindowSize(window, fitted.Width, fitted.Height);
        SDL_SetWindowPosition(window, fitted.X, fitted.Y);
    }

    void RememberNormalPlace()
    {
        // In these states the position and size are not those to come back to. Hidden counts too,
        // so nothing is remembered before the window is shown.
        const SDL_WindowFlags NotNormal =
            SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        int x,
            y,
            width,
            height;
        // If any query fails, the last good rectangle stays.
        if (
            (SDL_GetWindowFlags(window) & NotNormal) == 0
            && SDL_GetWindowPosition(window, &x, &y)
            && SDL_GetWindowSize(window, &width, &height)
        )
            normal = new(x, y, width, height, false);
    }

    void KeepPlacement()
    {
        if (placementFile is null || normal is null)
            return;
        // Saves the normal rectangle with the flag beside it: a window of 1280 x 720 maximised at
        // the end is kept as 1280 x 720 and maximised, so it can still shrink back next time.
        var maximized = SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED);
        (normal with { Maximized = maximized }).Write(placementFile);
    }

    void SetIcon(SKBitmap icon)
    {
        // The surface borrows the bitmap's pixels without copying them, so the bitmap must outlive
        // it and be laid out as ARGB8888.
        var surface = SDL_CreateSurfaceFrom(
            icon.Width,
            icon.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            icon.GetPixels(),
            icon.RowBytes
        );
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    void MeasureScreen()
    {
        int width,
            height;
        // While minimised, the engine keeps the last size it had.
        if (!IsMinimized && SDL_GetWindowSizeInPixels(window, &width, &height))
            Screen.Resize(width, height);
    }

    void Handle(in SDL_Event received)
    {
        switch (received.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Engine.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimized = false;
                // Does nothing after a maximise, since the flags then rule the rectangle out.
                RememberNormalPlace();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                RememberNormalPlace();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Engine.SetFocused(received.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(received.motion.x, received.motion.y);
                break;
            // Buttons that KeyMap does not know fail the guard and are dropped. An echo is dropped
            // whole, without moving the pointer.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when KeyMap.ButtonOf(received.button.Button) is { } button:
                if (clickEchoes.IsEcho(button, received.button.down, received.button.timestamp))
                    break;
                // The pointer is moved first, so that the click lands where the button changed and
                // not at the last reported motion.
                MovePointer(received.button.x, received.button.y);
                Input.Send(new InputEvent.Button(button, received.button.down));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Send(new InputEvent.Wheel(received.wheel.y));
                break;
            // Handled here and not sent to the engine. Repeats are left out, or holding the key
            // would flip the mode over and over; they fall to the next case, where KeyMap has no
            // key for F11.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when received.key.key == SDL_Keycode.SDLK_F11 && !received.key.repeat:
                SDL_SetWindowFullscreen(
                    window,
                    !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)
                );
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.KeyOf(received.key.key) is not Key.None and var key:
                Input.Send(new InputEvent.KeyChanged(key, received.key.down, received.key.repeat));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Send(new InputEvent.Typed(received.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Send(new InputEvent.Composing(received.edit.GetText() ?? ""));
                break;
        }
    }

    /// <summary>
    /// Scales points to pixels and flips the axis: at a density of 2 and a height of 1440, a y of
    /// 100 becomes 1440 - 200 = 1240.
    /// </summary>
    void MovePointer(float x, float y) =>
        Input.Send(new InputEvent.PointerMoved(new(x * Density, Screen.Height - y * Density)));
}
