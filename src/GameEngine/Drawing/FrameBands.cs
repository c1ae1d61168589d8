using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>
/// Spreads a frame's pixels over several of the processor's cores. The frame is drawn as always, but onto a recording,
/// which is then played back into the screen's pixels (or the world's picture's, where the world is drawn smaller) in
/// bands of rows, each band by whichever thread is free, the main thread among them. Every drawing falls on a pixel in the same order, with the same paint and through the same
/// transform, so pictures, sprites and their shadows come out to the pixel as drawn at once; only the soft edge of a
/// path or a blur that crosses a band's edge may come out a few levels apart, as its coverage is reckoned from the
/// band's first row, and a picture scaled as it is drawn, such as a still shadow until its tile is composed, a level
/// apart, as its pixels are mapped back onto it through the band's own offset. Main thread only, but for the bands' threads.
/// </summary>
static unsafe class FrameBands
{
    /// <summary>Rows a band holds: a screen in a dozen bands or more evens out bands that are busier than others.</summary>
    const int RowsPerBand = 48;

    /// <summary>
    /// Threads that draw bands, the main one among them: one for each core the game may run on, as each core more drew
    /// the frame sooner, beside the bakers and the display as well (half of them left a three-core machine drawing at
    /// once, in twice the time); with one, a frame is drawn at once.
    /// </summary>
    static readonly int threads = Math.Clamp(Environment.ProcessorCount, 1, MostThreads);

    /// <summary>The most threads that draw bands, so that a machine of many cores keeps some for the rest.</summary>
    const int MostThreads = 8;

    static SKPictureRecorder? recorder;
    static SKCanvas? recording;
    static nint rtree;

    /// <summary>A surface that the bands draw into, and a canvas on each band of its rows.</summary>
    sealed class Target(SKSurface surface)
    {
        public readonly SKSurface Surface = surface;
        public int Width,
            Height;
        public SKSurface[] Bands = [];
        public nint[] Canvases = [];
        public SKPixmap? Pixels;

        public void Release()
        {
            foreach (var band in Bands)
                band.Dispose();
            Pixels?.Dispose();
            (Bands, Canvases, Pixels) = ([], [], null);
        }
    }

    /// <summary>
    /// The surfaces drawn into in bands, each frame in turn: the screen's, and the world's smaller picture where it is
    /// drawn apart from the screen.
    /// </summary>
    static readonly Target?[] targets = new Target?[2];

    /// <summary>The surface that the frame begun last draws into.</summary>
    static Target? aimed;

    /// <summary>The canvases on the bands of the frame being played, and the rows of their surface.</summary>
    static nint[] bandCanvases = [];
    static int bandedRows;

    /// <summary>Whether each band of the frame being played is first filled by <see cref="ScaleUp"/>.</summary>
    static bool scalingUp;
    static Thread[] helpers = [];
    static ManualResetEventSlim[] starts = [];

    /// <summary>Bands of the frame being played that are not drawn yet, counted down as each is.</summary>
    static int bandsLeft;

    /// <summary>
    /// What the main thread sleeps on while the last bands are drawn by others. Made here: an event that makes its lock
    /// the first time a waiter has to sleep, which on a busy machine may be any frame, would have a frame allocate.
    /// </summary>
    static readonly object allDrawn = new();

    /// <summary>How often the main thread spins before it sleeps: mostly the last band is in by then.</summary>
    const int SpinsBeforeSleeping = 35;

    static nint picture;

    /// <summary>The next band to take; past every band while no frame is being played.</summary>
    static int nextBand = NoBands;
    const int NoBands = int.MaxValue / 2;

    /// <summary>Whether frames are spread at all: not on a graphics device, nor on a processor of one core.</summary>
    internal static bool IsOn { get; set; } = threads > 1;

    internal static void Reset() => IsOn = threads > 1;

    /// <summary>Frames drawn in bands so far, for tests.</summary>
    internal static int FramesSpread { get; private set; }

    /// <summary>
    /// The canvas to draw a frame on: a recording to be spread over the screen's bands, or the screen's canvas itself
    /// where it is not a plain picture in memory. Hand it to <see cref="End"/> once the frame is drawn.
    /// </summary>
    public static SKCanvas Begin(SKCanvas screen)
    {
        if (
            !IsOn
            || Screen.IsAccelerated
            || !IsPlain(screen)
            || !CanRecord
            || screen.Surface is not { } surface
            || !Aim(surface)
        )
            return screen;
        recorder ??= new();
        if (rtree == 0)
            rtree = sk_rtree_factory_new();
        var bounds = new SKRect(0, 0, aimed!.Width, aimed.Height);
        var canvas = sk_picture_recorder_begin_recording_with_bbh_factory(recorder.Handle, &bounds, rtree);
        // The recorder keeps one canvas for all its recordings.
        if (recording?.Handle != canvas)
            recording = recorder.RecordingCanvas;
        return recording ?? screen;
    }

    /// <summary>Plays the frame drawn since <see cref="Begin"/> into the screen's pixels, and waits until it is there.</summary>
    public static void End(SKCanvas drawn)
    {
        if (drawn != recording || recorder is null)
            return;
        picture = sk_picture_recorder_end_recording(recorder.Handle);
        if (picture == 0 || aimed is null)
        {
            scalingUp = false;
            return;
        }
        (bandCanvases, bandedRows) = (aimed.Canvases, aimed.Height);
        // The picture and the count first: a helper still awake from the last frame may take a band at once.
        Volatile.Write(ref bandsLeft, bandCanvases.Length);
        Volatile.Write(ref nextBand, 0);
        // A helper slow to wake finds every band taken, and the frame does not wait for it.
        foreach (var start in starts)
            start.Set();
        DrawBands();
        WaitForBands();
        Volatile.Write(ref nextBand, NoBands);
        scalingUp = false;
        sk_picture_unref(picture);
        picture = 0;
        FramesSpread++;
    }

    /// <summary>
    /// Has the frame being recorded on <paramref name="canvas"/> begin with <paramref name="picture"/> scaled up by
    /// <paramref name="scale"/> over the whole of its surface: each band's rows are filled with it before the frame's
    /// drawing is played over them. False where the frame is not spread or the two do not fit, and the picture is to be
    /// drawn on the canvas as any other.
    /// </summary>
    public static bool ScaleUpBeneath(SKCanvas canvas, SKPixmap picture, float scale)
    {
        if (canvas != recording || aimed?.Pixels is not { } pixels || !ScaleUp.Prepare(picture, pixels, scale))
            return false;
        scalingUp = true;
        return true;
    }

    /// <summary>An untransformed, unclipped canvas, as a window's frame begins.</summary>
    static bool IsPlain(SKCanvas canvas) => canvas.SaveCount == 1 && canvas.TotalMatrix.IsIdentity;

    /// <summary>Points the bands at the surface's pixels; false where it has none the processor can reach.</summary>
    static bool Aim(SKSurface surface)
    {
        foreach (var known in targets)
            if (known?.Surface == surface && surface.Handle != 0)
            {
                aimed = known;
                return known.Canvases.Length > 0;
            }
        // A new surface takes the place of the one not drawn into last, or of one let go.
        var slot = Array.FindIndex(targets, known => known is null || known.Surface.Handle == 0);
        if (slot < 0)
            slot = targets[0] == aimed ? 1 : 0;
        targets[slot]?.Release();
        var target = aimed = targets[slot] = new(surface);
        var pixmap = target.Pixels = surface.PeekPixels();
        if (pixmap is null || pixmap.GetPixels() == 0)
            return false;
        var info = pixmap.Info;
        var count = (info.Height + RowsPerBand - 1) / RowsPerBand;
        (target.Width, target.Height) = (info.Width, info.Height);
        (target.Bands, target.Canvases) = (new SKSurface[count], new nint[count]);
        for (var band = 0; band < count; band++)
        {
            var top = band * RowsPerBand;
            var rows = Math.Min(RowsPerBand, info.Height - top);
            // The whole surface, clipped to the band: moved to the band's rows, a turned picture's samples would fall a
            // rounding apart from where they fall drawn at once.
            var surfaceOfBand = SKSurface.Create(info, pixmap.GetPixels(), pixmap.RowBytes);
            surfaceOfBand.Canvas.ClipRect(new SKRect(0, top, info.Width, top + rows));
            target.Bands[band] = surfaceOfBand;
            target.Canvases[band] = surfaceOfBand.Canvas.Handle;
        }
        StartHelpers();
        return true;
    }

    static void StartHelpers()
    {
        if (helpers.Length > 0)
            return;
        helpers = new Thread[threads - 1];
        starts = new ManualResetEventSlim[threads - 1];
        for (var i = 0; i < helpers.Length; i++)
        {
            var start = starts[i] = new(false, spinCount: 200);
            helpers[i] = new(() => Help(start)) { IsBackground = true, Name = $"frame band {i + 1}" };
            helpers[i].Start();
        }
    }

    static void Help(ManualResetEventSlim start)
    {
        while (true)
        {
            start.Wait();
            start.Reset();
            DrawBands();
        }
    }

    /// <summary>Draws bands not yet taken until none is left, counting each off once it is drawn.</summary>
    static void DrawBands()
    {
        for (var band = Interlocked.Increment(ref nextBand) - 1; band < bandCanvases.Length; )
        {
            if (scalingUp)
                ScaleUp.Rows(band * RowsPerBand, Math.Min((band + 1) * RowsPerBand, bandedRows));
            sk_picture_playback(picture, bandCanvases[band]);
            if (Interlocked.Decrement(ref bandsLeft) == 0)
                lock (allDrawn)
                    Monitor.PulseAll(allDrawn);
            band = Interlocked.Increment(ref nextBand) - 1;
        }
    }

    /// <summary>Returns once every band of the frame is drawn.</summary>
    static void WaitForBands()
    {
        var spinner = new SpinWait();
        while (Volatile.Read(ref bandsLeft) > 0)
        {
            if (spinner.Count < SpinsBeforeSleeping)
            {
                spinner.SpinOnce(sleep1Threshold: -1);
                continue;
            }
            // The last band's thread wakes the sleeper under the lock, never between its look and its sleep.
            lock (allDrawn)
                while (Volatile.Read(ref bandsLeft) > 0)
                    Monitor.Wait(allDrawn);
        }
    }

    const string Skia = "libSkiaSharp";

    /// <summary>Whether the drawing library offers every call the bands make; without them a frame is drawn at once.</summary>
    static bool CanRecord => canRecord ??= OffersEveryCall();
    static bool? canRecord;

    static bool OffersEveryCall()
    {
        if (!NativeLibrary.TryLoad(Skia, typeof(SKCanvas).Assembly, null, out var library))
            return false;
        string[] calls =
        [
            nameof(sk_rtree_factory_new),
            nameof(sk_picture_recorder_begin_recording_with_bbh_factory),
            nameof(sk_picture_recorder_end_recording),
            nameof(sk_picture_playback),
            nameof(sk_picture_unref),
        ];
        return calls.All(call => NativeLibrary.TryGetExport(library, call, out _));
    }

    [DllImport(Skia)]
    static extern nint sk_rtree_factory_new();

    [DllImport(Skia)]
    static extern nint sk_picture_recorder_begin_recording_with_bbh_factory(
        nint recorder,
        SKRect* bounds,
        nint factory
    );

    [DllImport(Skia)]
    static extern nint sk_picture_recorder_end_recording(nint recorder);

    [DllImport(Skia)]
    static extern void sk_picture_playback(nint picture, nint canvas);

    [DllImport(Skia)]
    static extern void sk_picture_unref(nint picture);
}
