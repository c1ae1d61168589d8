namespace GameEngine;

/// <summary>The named scenes, the one that is running, and lookups in it.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action<SceneObject>> builders = [];
    static SceneLoad? pending;

    public static string Current { get; private set; } = "";

    /// <summary>The top of the running scene.</summary>
    public static SceneObject Root { get; private set; } = SceneObject.CreateRoot("Scene");

    /// <summary>The top of the objects that outlive scene changes.</summary>
    public static SceneObject PersistentRoot { get; private set; } = SceneObject.CreateRoot("Persistent");

    /// <summary>Raised with the old scene's name after its objects are gone: the place to clear statics.</summary>
    public static event Action<string>? Unloaded;

    /// <summary>Raised after the new scene's objects are created and enabled, before they start.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The builder gets an inactive root to fill; nothing under it runs until the builder returns.</summary>
    public static void Register(string name, Action<SceneObject> build) => builders[name] = build;

    /// <summary>Changes scene at the end of a frame. A later request replaces an earlier one.</summary>
    public static SceneLoad Load(string name, bool allowActivation = true) =>
        builders.ContainsKey(name)
            ? pending = new(name) { AllowActivation = allowActivation }
            : throw new ArgumentException($"There is no scene called \"{name}\".");

    /// <summary>The oldest component of a class or an interface; inactive objects are searched only on request.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Lifecycle.Active<T>().FirstOrDefault()
        ?? (includeInactive ? Root.GetInChildren<T>() ?? PersistentRoot.GetInChildren<T>() : null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        includeInactive
            ? [.. Root.GetAllInChildren<T>(), .. PersistentRoot.GetAllInChildren<T>()]
            : Lifecycle.Active<T>();

    /// <summary>
    /// Every active component of a class or an interface, oldest first, into a list kept by the caller in place of its
    /// contents, for a search made often: it leaves no garbage once the list has grown to the count.
    /// </summary>
    public static void FindAll<T>(List<T> into)
        where T : class => Lifecycle.Active(into);

    public static IEnumerable<SceneObject> ActiveObjects() =>
        Root.SelfAndDescendants(includeInactive: false)
            .Concat(PersistentRoot.SelfAndDescendants(includeInactive: false));

    public static SceneObject? FindByName(string name) => ActiveObjects().FirstOrDefault(node => node.Name == name);

    public static List<SceneObject> FindAllByTag(string tag) => [.. ActiveObjects().Where(node => node.Tag == tag)];

    internal static void RunPendingLoad()
    {
        if (pending is not { } load)
            return;
        load.Progress = SceneLoad.ReadyProgress;
        if (load.AllowActivation)
            Activate(load);
    }

    static void Activate(SceneLoad load)
    {
        pending = null;
        Unload();
        Current = load.Name;
        Root.SetActive(false);
        Log.Guard(() => builders[load.Name](Root), $"building {load.Name}");
        Root.SetActive(true);
        load.Progress = 1;
        Log.Guard(() => Loaded?.Invoke(load.Name), $"loading {load.Name}");
        Lifecycle.RunStarts();
    }

    internal static void Reset()
    {
        pending = null;
        Unload();
        Current = "";
        PersistentRoot.DestroyNow();
        PersistentRoot = SceneObject.CreateRoot("Persistent");
    }

    static void Unload()
    {
        Root.DestroyNow();
        Root = SceneObject.CreateRoot("Scene");
        Routines.StopSceneBound();
        if (Current != "")
            Log.Guard(() => Unloaded?.Invoke(Current), $"unloading {Current}");
    }
}

/// <summary>A scene change under way. A routine can wait for it.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>Where the progress rests until activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    public string Name => name;
    public bool AllowActivation { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
}
