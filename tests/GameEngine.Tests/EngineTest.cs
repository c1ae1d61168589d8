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

    void Record(LogEntry entry)
    {
        if (entry.Kind == LogKind.Unhandled)
            Unhandled.Add(entry);
    }
}
