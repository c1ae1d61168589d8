namespace Kestrum;

/// <summary>
/// The pool's bookkeeping. <see cref="Count"/> is always the waiting elements plus those in use, so that
/// <see cref="Active"/> is the number in use, whatever was destroyed or cleared.
/// </summary>
public abstract class BaseObjectPool<T> : IObjectPool<T>
    where T : class
{
    protected readonly Stack<T> stack = new();
    protected readonly List<T> objectsInUse = [];

    public virtual int Count => stack.Count + objectsInUse.Count;
    public virtual int Active => objectsInUse.Count;
    public virtual int Inactive => stack.Count;
    public virtual uint MaximumInactiveElements { get; set; }

    public virtual T Get()
    {
        T element;
        do element = stack.Count > 0 ? stack.Pop() : CreateElement();
        while (!Exists(element));
        objectsInUse.Add(element);
        OnObjectTaken(element);
        return element;
    }

    public virtual void Populate(uint size)
    {
        while (stack.Count < size)
            stack.Push(CreateElement());
    }

    public virtual void Release(T element)
    {
        if (!objectsInUse.Remove(element))
            return;
        if ((MaximumInactiveElements > 0 && stack.Count >= MaximumInactiveElements) || !Exists(element))
        {
            OnObjectReturned(element);
            DestroyElement(element);
            return;
        }
        stack.Push(element);
        OnObjectReturned(element);
    }

    /// <summary>Destroys the waiting elements; those in use stay alive and counted.</summary>
    public virtual void Clear()
    {
        while (stack.Count > 0)
            DestroyElement(stack.Pop());
    }

    protected abstract T CreateElement();

    protected abstract void DestroyElement(T element);

    protected virtual void OnObjectTaken(T element) { }

    protected virtual void OnObjectReturned(T element) { }

    /// <summary>False for an engine object destroyed elsewhere.</summary>
    protected virtual bool Exists(T element) => element is not EngineObject { IsDestroyed: true };
}
