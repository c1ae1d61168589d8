namespace Solvane;

/// <summary>The base of components that exist once in a scene. Overrides of OnCreated call the base.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static T? instance;

    /// <summary>The instance that the caller counts on: when the scene has none, warns and answers null.</summary>
    public static T Instance
    {
        get
        {
            if (Current is null)
                Log.Warning($"There is no {typeof(T).Name} instance on scene!");
            return Current!;
        }
    }

    /// <summary>The instance, for callers that can do without one.</summary>
    public static T? Current => instance == null ? null : instance;

    protected override void OnCreated()
    {
        if (instance != null)
            Log.Warning($"There are possibly multiple instances of {typeof(T).Name} on scene!");
        instance = Scenes.Find<T>() ?? (T)this;
    }
}
