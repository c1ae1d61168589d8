namespace Solvane;

/// <summary>The base of components that last the whole run: the first stays, a later one removes its own object.</summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>
{
    private static T? first;

    /// <summary>Made when first asked for, unless a scene has brought one.</summary>
    public static T Instance =>
        first != null
            ? first
            : new SceneObject(typeof(T).Name).Spawn(Scenes.PersistentRoot).Add(Activator.CreateInstance<T>());

    protected sealed override void OnCreated()
    {
        if (first != null)
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }

        first = (T)this;
        Owner.KeepAcrossScenes();
        OnBecameInstance();
    }

    protected virtual void OnBecameInstance() { }
}
