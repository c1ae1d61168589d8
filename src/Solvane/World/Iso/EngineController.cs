namespace Solvane;

/// <summary>Root of the world: owns the map and the camera, registers templates and runs work posted from other threads.</summary>
public sealed class EngineController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static EngineController Instance => ReferenceHolder.Get().engine;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static EngineController? Current => ReferenceHolder.Get(isNullcheck: true)?.engine;

    const int SmoothFrameRate = 60;
    const int EconomyFrameRate = 30;

    public delegate void MainThreadTask();

    /// <summary>Registered templates; the position in the list is the object id.</summary>
    public readonly List<ObjectTemplate> objects = [];
    readonly Dictionary<ObjectTemplate, int> objectIds = [];
    readonly List<MainThreadTask> tasks = [];
    bool isInitialized;

    public CameraController MainCamera { get; set; } = null!;
    public MapController Map { get; set; } = null!;

    protected override void OnEnabled()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        InitializeCamera();
        InitializeMap();
    }

    void InitializeCamera()
    {
        MainCamera = Owner.GetInChildren<CameraController>()!;
        MainCamera?.Initialize();
    }

    void InitializeMap()
    {
        Map = Owner.GetInChildren<MapController>()!;
        Map?.Initialize();
    }

    /// <summary>The frame rate a handheld device should draw at. A desktop always draws at 60.</summary>
    /// <param name="batteryLevel">From 0 to 1, or negative when the device does not report it.</param>
    public static int ResolveFrameRate(
        string deviceModel,
        float batteryLevel,
        IEnumerable<string> smoothModels,
        int batteryBoundPercent
    ) =>
        smoothModels.Contains(deviceModel) && (batteryLevel < 0 || batteryLevel >= batteryBoundPercent / 100f)
            ? SmoothFrameRate
            : EconomyFrameRate;

    /// <summary>Runs a task on the main thread in the next frame. Callable from any thread.</summary>
    public void AddTask(MainThreadTask? task)
    {
        if (task == null)
            return;
        lock (tasks)
            tasks.Add(task);
    }

    protected override void OnUpdate()
    {
        MainThreadTask[] due;
        lock (tasks)
        {
            if (tasks.Count == 0)
                return;
            due = [.. tasks];
            tasks.Clear();
        }
        foreach (var task in due)
            task();
    }

    public int AddObjectToEngine(ObjectTemplate template)
    {
        if (objectIds.TryAdd(template, objects.Count))
            objects.Add(template);
        return objectIds[template];
    }

    public TMap? GetMap<TMap>()
        where TMap : MapController => Map as TMap;
}
