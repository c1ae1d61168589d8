/*
 * Supplies BaseObjectPool's hooks from delegates, each of which may be null. The shorter
 * constructors lead to the four-argument one, which stores the delegates and then fills the pool.
 */
namespace Kestrum;

/// <summary>A pool of plain objects, made, destroyed and reset by the given functions.</summary>
public class ObjectPool<T> : BaseObjectPool<T>
    where T : class
{
    readonly Func<T>? elementCreator;
    readonly Action<T>? elementDestructor;
    readonly Action<T>? elementResetter;

    public ObjectPool()
        : this(null, null) { }

    public ObjectPool(Func<T>? creator, Action<T>? destructor)
        : this(creator, destructor, null, 0) { }

    public ObjectPool(Func<T>? creator, Action<T>? destructor, Action<T>? resetter)
        : this(creator, destructor, resetter, 0) { }

    public ObjectPool(Func<T>? creator, Action<T>? destructor, uint initialSize)
        : this(creator, destructor, null, initialSize) { }

    public ObjectPool(Func<T>? creator, Action<T>? destructor, Action<T>? resetter, uint initialSize)
    {
        (elementCreator, elementDestructor, elementResetter) = (creator, destructor, resetter);
        // The delegates must be stored by now, since Populate calls CreateElement, which reads
        // elementCreator.
        if (initialSize > 0)
            Populate(initialSize);
    }

    /// <summary>
    /// A null creator, or one that returns null, falls back to the parameterless constructor;
    /// Activator throws if T has none.
    /// </summary>
    protected override T CreateElement() => elementCreator?.Invoke() ?? Activator.CreateInstance<T>();

    protected override void DestroyElement(T element) => elementDestructor?.Invoke(element);

    /// <summary>
    /// Also runs for an element the full pool is about to destroy, so the resetter comes before the
    /// destructor.
    /// </summary>
    protected override void OnObjectReturned(T element) => elementResetter?.Invoke(element);
}
