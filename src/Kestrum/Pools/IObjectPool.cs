namespace Kestrum;

/// <summary>Reuses elements: <see cref="Active"/> are in use, <see cref="Inactive"/> wait, <see cref="Count"/> is both.</summary>
public interface IObjectPool<T>
{
    int Count { get; }
    int Active { get; }
    int Inactive { get; }

    /// <summary>How many may wait; 0 for no limit.</summary>
    uint MaximumInactiveElements { get; set; }

    T Get();

    void Release(T element);

    void Clear();

    void Populate(uint size);
}
