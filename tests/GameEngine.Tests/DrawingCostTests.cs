/*
 * Builds a scene of sprites in view, sprites far outside it and a popup of labels, then times
 * three drawings onto one surface: the whole scene, the scene with popup and distant sprites
 * switched off, and the visible images painted directly. The first is held to twice the cost of
 * the last, and the middle one is only reported. Times come from a per-thread clock read through
 * libc on Linux, or from wall time elsewhere.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Xunit.Abstractions;

namespace GameEngine.Tests;

/// <summary>A crowded island under a full popup must cost about what its visible pictures cost alone.</summary>
/// <remarks>
/// Drawing on the processor happens on the calling thread, so the cost is read from that thread's own processor
/// time where the system offers it: other tests running beside this one then do not count against the scene.
/// Each figure is the cheapest of several interleaved rounds, since interference can only ever add time.
/// </remarks>
public class DrawingCostTests(ITestOutputHelper output) : EngineTest
{
    /// <summary>
    /// The total includes the sprites on screen, leaving 1400 outside the view.
    /// </summary>
    const int Sprites = 2000;
    const int OnScreen = 600;
    const int Labels = 40;
    const int Rounds = 9;
    const int Attempts = 3;
    const int FramesPerRound = 10;

    [Fact]
    public void Two_thousand_sprites_under_a_popup_of_forty_labels_cost_at_most_twice_their_six_hundred_visible_images()
    {
        // The drawing's whole cost on this thread: spread over the cores, most of it would fall on others.
        FrameBands.IsOn = false;
        var camera = AddCamera();
        Sprite[] kinds = [Blob(SKColors.Coral, 80, 110), Blob(SKColors.SeaGreen, 100, 90), Blob(SKColors.Gold, 60, 70)];
        // The fixed seed gives the same layout in each run on the same runtime.
        var random = new Random(7);
        var visible = new List<SceneObject>();
        var hidden = new List<SceneObject>();
        // The visible list fills first. A place rejected below adds nothing to either list, so the
        // loop simply tries another.
        while (visible.Count + hidden.Count < Sprites)
        {
            var onScreen = visible.Count < OnScreen;
            var place = new Vector3(random.NextSingle() * 24 - 12, 0, random.NextSingle() * 24 - 12);
            if (!onScreen)
                place += new Vector3(300, 0, 0);
            var pixel = camera.WorldToScreen(place).XY();
            // Keeps visible centres at least 60 pixels from the edges of the 1920 x 1080 screen.
            if (onScreen && (pixel.X is < 60 or > 1860 || pixel.Y is < 60 or > 1020))
                continue;
            var thing = new SceneObject { LocalPosition = place }.Spawn();
            // The index is the number of sprites made so far. As the visible ones come first,
            // visible[i] gets kinds[i % 3], and DrawImagesAlone relies on that to pick the same
            // picture.
            thing.Add(new SpriteRenderer { Sprite = kinds[(visible.Count + hidden.Count) % kinds.Length] });
            (onScreen ? visible : hidden).Add(thing);
        }
        var popup = Popup();

        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var target = surface.Canvas;
        // One step and a discarded capture run the scene's first frame before places are computed
        // or anything is timed.
        Engine.Step();
        Engine.Capture().Dispose();
        var places = visible.Select(thing => PlaceOf(camera, thing)).ToArray();

        // Returns the mean milliseconds of one frame. The first draw is left out of the timing, so
        // work caused by the latest Show is not counted; the flush is inside it, so that deferred
        // drawing is.
        double Frames(Action draw)
        {
            draw();
            var start = ThreadMilliseconds();
            for (var frame = 0; frame < FramesPerRound; frame++)
            {
                draw();
                surface.Flush();
            }
            return (ThreadMilliseconds() - start) / FramesPerRound;
        }
        // Switches the popup and the distant sprites together, then steps the engine so that the
        // change is applied before the next drawing. The visible sprites stay active throughout.
        void Show(bool all)
        {
            popup.SetActive(all);
            hidden.ForEach(thing => thing.SetActive(all));
            Engine.Step();
        }
        void DrawImagesAlone()
        {
            target.Clear(SKColors.Black);
            for (var i = 0; i < places.Length; i++)
                ImagePainter.Draw(target, kinds[i % kinds.Length].Get()!.Image, places[i], new(Color.White));
            ImagePainter.EndFrame();
        }
        void DrawScene()
        {
            target.Clear(SKColors.Black);
            Engine.Draw(target);
        }

        // A busy machine can only make a figure worse, so a failing measurement is taken again before it counts.
        var (wholeMs, imagesMs) = (0.0, 0.0);
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            // Fresh lists keep one attempt's minimums from carrying over into the next.
            var (whole, visibleOnly, imagesOnly) = (new List<double>(), new List<double>(), new List<double>());
            for (var round = 0; round < Rounds; round++)
            {
                Show(all: true);
                whole.Add(Frames(DrawScene));
                Show(all: false);
                visibleOnly.Add(Frames(DrawScene));
                imagesOnly.Add(Frames(DrawImagesAlone));
            }
            (wholeMs, imagesMs) = (whole.Min(), imagesOnly.Min());
            output.WriteLine(
                $"attempt {attempt}, per frame at 1920x1080 on the processor ({(ThreadClock ? "thread time" : "wall time")}, cheapest of {Rounds} rounds): "
                    + $"{Sprites} sprites with a popup of {Labels} labels {wholeMs:F2} ms; "
                    + $"the {OnScreen} visible sprites alone {visibleOnly.Min():F2} ms; their {OnScreen} images drawn directly {imagesMs:F2} ms"
            );
            // The same limit as the assertion below, which therefore judges the first attempt that
            // passes, or else the last one.
            if (wholeMs <= 2 * imagesMs)
                break;
        }
        Assert.True(wholeMs <= 2 * imagesMs, $"{wholeMs:F2} ms against {imagesMs:F2} ms for the images alone");
    }

    /// <summary>
    /// Returns the canvas rather than the frame, so deactivating the result hides everything
    /// beneath it. Forty labels in four columns make ten rows, each label with an outline, wrapping
    /// and a colour tag.
    /// </summary>
    SceneObject Popup()
    {
        var canvas = new SceneObject("Canvas").Spawn().Add<ScreenCanvas>().Owner;
        var frame = new SceneObject("Popup");
        frame.Rect.SizeDelta = new(1100, 760);
        frame.Add(
            new Image
            {
                Skin = new Skin(
                    (surface, rect) => surface.DrawRoundRect(rect, 24, 24, new SKPaint { Color = SKColors.Beige })
                ),
            }
        );
        frame.Add(
            new GridLayout
            {
                Columns = 4,
                Spacing = 8,
                Padding = 20,
            }
        );
        frame.Spawn(canvas);
        for (var i = 0; i < Labels; i++)
        {
            var label = new SceneObject($"Label {i}");
            label.Rect.SizeDelta = new(255, 70);
            label.Add(
                new Label
                {
                    Format = new() { Outline = Color.Black, Wrap = true },
                    Text = $"<color=#FFD080>{i + 1}</color> guests relaxed in the steam bath",
                }
            );
            label.Spawn(frame);
        }
        return canvas;
    }

    /// <summary>
    /// Finds the rectangle a centred sprite covers on the surface. Screen positions count y upwards
    /// and Skia counts it downwards, hence the flip: a centre at (960, 540) with a size of 80 x 110
    /// pixels gives left 920 and top 1080 - 540 - 55 = 485.
    /// </summary>
    static SKRect PlaceOf(Camera camera, SceneObject thing)
    {
        var image = ((SpriteRenderer)thing.Get<Renderer>()!).Sprite!.Get()!;
        var pixel = camera.WorldToScreen(thing.Position).XY();
        var size = image.Size * camera.PixelsPerUnit;
        var (left, top) = (pixel.X - size.X / 2, Screen.Height - pixel.Y - size.Y / 2);
        return new SKRect(left, top, left + size.X, top + size.Y);
    }

    /// <summary>
    /// The picture is drawn by the delegate, not here. The oval is inset by two pixels to leave
    /// room for its smoothed edge, and at 100 pixels a unit an 80 x 110 picture covers 0.8 x 1.1
    /// units.
    /// </summary>
    static Sprite Blob(SKColor color, int width, int height) => new(color.ToString(), () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            surface.Canvas.DrawOval(new SKRect(2, 2, width - 2, height - 2), paint);
            return SpriteImage.Centered(surface.Snapshot(), 100);
        });

    /// <summary>
    /// Probed once for the class. The operating system check comes first, so libc is not called
    /// anywhere but on Linux.
    /// </summary>
    static readonly bool ThreadClock = OperatingSystem.IsLinux() && ReadThreadClock(out _);

    /// <summary>
    /// Only differences between two readings mean anything, as the two clocks start from different
    /// points. A reading of 2 s and 500,000,000 ns becomes 2500 ms.
    /// </summary>
    static double ThreadMilliseconds()
    {
        if (ThreadClock && ReadThreadClock(out var time))
            return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    /// <summary>
    /// A non-zero result, a missing library and a missing function all come back as false, which
    /// sends the caller to the wall clock.
    /// </summary>
    static bool ReadThreadClock(out TimeSpec time)
    {
        time = default;
        try
        {
            return ClockGetTime(ThreadCpuClock, out time) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Linux's number for the calling thread's processor time clock.
    /// </summary>
    const int ThreadCpuClock = 3;

    /// <summary>
    /// Filled in by native code, so the order and width of the fields must match the C timespec,
    /// which has two 64-bit fields on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);
}
