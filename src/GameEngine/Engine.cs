using System.Globalization;

namespace GameEngine;

/// <summary>The frame loop. A host calls <see cref="Step"/> sixty times a second and <see cref="Draw"/> when it likes.</summary>
public static class Engine
{
    const int PrefsFlushFrames = 5 * Clock.FramesPerSecond;
    const int MostCapturePasses = 8;

    /// <summary>Without a window the game draws only on request and waits for background work at fixed points.</summary>
    public static bool IsHeadless { get; set; } = true;

    public static IScreenLayer? ScreenLayer { get; set; }
    public static bool IsPaused { get; private set; }
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised before the components hear of the quit.</summary>
    public static event Action? Quitting;

    /// <summary>Makes the calling thread the main one, and every thread format numbers alike.</summary>
    public static void Begin()
    {
        _ = Host.SystemCulture;
        MainThread.Adopt();
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Runs one update of a sixtieth of a second.</summary>
    public static void Step()
    {
        using var context = new MainContext();
        Clock.Advance();
        Input.BeginFrame();
        MainThread.RunQueued();
        Lifecycle.RunStarts();
        Picking.RoutePresses();
        Log.Guard(static () => ScreenLayer?.RouteInput(), "interface input");
        Lifecycle.RunUpdates();
        Routines.Resume(endOfFrame: false);
        Lifecycle.RunLateUpdates();
        Routines.Resume(endOfFrame: true);
        Lifecycle.RunDestructions();
        Scenes.RunPendingLoad();
        Log.Guard(static () => ScreenLayer?.Arrange(), "interface layout");
        if (Clock.FrameCount % PrefsFlushFrames == 0)
            Prefs.Save();
    }

    /// <summary>Runs the updates of so many seconds.</summary>
    public static void Run(double seconds)
    {
        for (var frames = Math.Round(seconds * Clock.FramesPerSecond); frames > 0; frames--)
            Step();
    }

    /// <summary>
    /// Whether the interface covers the whole window with something opaque, such as a loading screen, asked before
    /// each picture. The world is then culled and asks for its pictures as always, but none of it is drawn.
    /// </summary>
    public static Func<bool>? WorldIsCovered { get; set; }

    public static void Draw(SKCanvas screen)
    {
        StartPhases.Reach(StartPhases.FirstFrame);
        Sprite.BeginFrame();
        DrawPhases.Begin();
        var (covered, world) = (false, (SKImage?)null);
        try
        {
            covered = WorldIsCovered?.Invoke() == true;
            // Drawn ahead of the frame, into its own picture, where the world is drawn smaller than the screen. Under a
            // cover the picture is let go: a loading screen holds the most pictures of any, and shows none of the world.
            if (covered)
            {
                WorldPicture.Release();
                ImagePainter.WorldIsCovered();
            }
            else
                world = WorldPicture.Paint();
        }
        catch (Exception error)
        {
            Log.Unhandled(error, "drawing");
        }
        // A screenshot is drawn at once; a window's frame on the processor is spread over its cores.
        var canvas = ImagePainter.AlwaysFine ? screen : FrameBands.Begin(screen);
        var saved = canvas.Save();
        try
        {
            DrawWorld(canvas, covered, world);
            ScreenLayer?.Draw(canvas);
        }
        catch (Exception error)
        {
            Log.Unhandled(error, "drawing");
        }
        canvas.RestoreToCount(saved);
        DrawPhases.ScreenDrawn();
        FrameBands.End(canvas);
        DrawPhases.ScreenShown();
        ImagePainter.EndFrame();
        RasterCache.EndFrame();
        Sprite.EndFrame();
    }

    static void DrawWorld(SKCanvas canvas, bool covered, SKImage? world)
    {
        var saved = canvas.Save();
        // The canvas turns each drawing away, so that what the renderers ask for is asked for all the same. What a
        // cover's soft edges let through is the background, not the frame before.
        if (covered)
        {
            canvas.Clear(WorldDrawing.Background);
            canvas.ClipRect(SKRect.Empty);
        }
        if (WorldPicture.Scale is var scale && scale >= 1)
            WorldDrawing.Draw(canvas);
        else
        {
            if (world is not null)
                WorldPicture.Show(canvas, world);
            else
                WorldDrawing.DrawBelowBadges(canvas, scale);
            WorldDrawing.DrawBadges(canvas);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>A picture of the screen with everything on it baked.</summary>
    public static SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        ImagePainter.AlwaysFine = true;
        for (var pass = 0; pass < MostCapturePasses; pass++)
        {
            Bakery.WaitUntilIdle();
            var jobs = Bakery.Added;
            Draw(surface.Canvas);
            if (Bakery.Added == jobs)
                break;
        }
        ImagePainter.AlwaysFine = false;
        return surface.Snapshot();
    }

    /// <param name="since">For a pause noticed only afterwards, such as the machine's sleep: when it really began.</param>
    public static void SetPaused(bool paused, DateTime? since = null)
    {
        if (IsPaused == paused)
            return;
        using var context = new MainContext();
        IsPaused = paused;
        Clock.Pinned = since;
        Lifecycle.Broadcast(paused ? Callback.Paused : Callback.Resumed);
        Clock.Pinned = null;
        if (paused)
            Prefs.SaveNow();
    }

    public static void SetFocused(bool focused)
    {
        using var context = new MainContext();
        Lifecycle.Broadcast(focused ? Callback.Focused : Callback.Unfocused);
    }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>The host's last call: tells the components, then writes the preferences. False if they could not be written.</summary>
    public static bool Quit()
    {
        using var context = new MainContext();
        Log.Guard(Quitting, "quitting");
        Lifecycle.Broadcast(Callback.Quit);
        return Prefs.SaveNow();
    }

    /// <summary>Empties the scene and forgets routines, input and preferences, for tests that share a process.</summary>
    public static void Reset()
    {
        Begin();
        Scenes.Reset();
        Routines.StopAll();
        MainThread.Clear();
        Input.Reset();
        Prefs.Open(null);
        (Clock.TimeScale, IsPaused, QuitRequested) = (1, false, false);
        WorldIsCovered = null;
        ImagePainter.ForgetCover();
        FrameBands.Reset();
    }

    readonly ref struct MainContext
    {
        readonly SynchronizationContext? outer = SynchronizationContext.Current;

        public MainContext()
        {
            MainThread.Adopt();
            SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }
}
