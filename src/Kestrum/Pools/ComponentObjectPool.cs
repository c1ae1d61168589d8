/*
 * Wraps an ObjectPool whose creator adds a new component to one host object and whose destructor
 * calls DestroyComponent on it. The other members forward to that inner pool, which keeps the
 * counts.
 */
namespace Kestrum;

/// <summary>A pool of components, each added to one host object of the pool's own.</summary>
public sealed class ComponentObjectPool<T> : IObjectPool<T>
    where T : Component, new()
{
    readonly ObjectPool<T> pool;

    public ComponentObjectPool(uint initialSize = 0)
    {
        // The host must exist before the pool: a non-zero initialSize runs the creator inside the
        // pool's constructor.
        SceneObject = Scenes.PersistentRoot.AddChild($"{typeof(ComponentObjectPool<T>)}Root");
        pool = new(() => SceneObject.Add(new T()), component => component.DestroyComponent(), null, initialSize);
    }

    public SceneObject SceneObject { get; }
    public int Count => pool.Count;
    public int Active => pool.Active;
    public int Inactive => pool.Inactive;

    public uint MaximumInactiveElements
    {
        get => pool.MaximumInactiveElements;
        set => pool.MaximumInactiveElements = value;
    }

    public T Get() => pool.Get();

    public void Release(T element) => pool.Release(element);

    public void Clear() => pool.Clear();

    public void Populate(uint size) => pool.Populate(size);
}
