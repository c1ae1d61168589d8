using SkiaSharp;

namespace GameEngine.Tests;

/// <summary>Gives each test an empty scene, and fails it on an exception that the frame loop caught.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly List<LogEntry> Unhandled = [];

    protected EngineTest()
    {
        Engine.Reset();
        Screen.Resize(1920, 1080);
        Log.Written += Record;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        Assert.Empty(Unhandled);
    }

    /// <summary>The game's view: 45 degrees of pitch and yaw, looking at the origin.</summary>
    protected static Camera AddCamera(float size = 7.5f) =>
        new SceneObject("Camera") { LocalPosition = new(-20, 28.284271f, -20), LocalEuler = new(45, 45, 0) }
            .Spawn()
            .Add(new Camera { Size = size });

    /// <summary>A wide, soft shadow, 170 x 90 pixels at 50 a unit, cast from its middle.</summary>
    protected static SpriteImage SoftShadow()
    {
        using var shadow = SKSurface.Create(new SKImageInfo(170, 90));
        using var soft = new SKPaint
        {
            Color = new SKColor(20, 56, 89, 90),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9),
        };
        shadow.Canvas.DrawOval(new SKRect(20, 15, 150, 75), soft);
        return new SpriteImage(shadow.Snapshot(), new(40, 45), 50);
    }

    /// <summary>Fails unless no channel of the two pictures of one size differs by more than so many levels.</summary>
    protected static void AssertAlike(SKImage shown, SKImage expected, int most, string when)
    {
        using var a = SKBitmap.FromImage(shown);
        using var b = SKBitmap.FromImage(expected);
        ReadOnlySpan<byte> got = a.GetPixelSpan(),
            wanted = b.GetPixelSpan();
        var (worst, at) = (0, 0);
        for (var i = 0; i < got.Length; i++)
            if (Math.Abs(got[i] - wanted[i]) is var off && off > worst)
                (worst, at) = (off, i / 4);
        Assert.True(worst <= most, $"{when}: off by {worst} at pixel {at % a.Width},{at / a.Width}");
    }

    void Record(LogEntry entry)
    {
        if (entry.Kind == LogKind.Unhandled)
            Unhandled.Add(entry);
    }
}
