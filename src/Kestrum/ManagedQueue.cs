/*
 * Keeps elements in arrival order: Enqueue adds at the tail, while Dequeue and Peek work at the
 * head and throw when the queue is empty.
 */
namespace Kestrum;

/// <summary>A queue in a linked list, so that waiting elements can be removed from anywhere.</summary>
public sealed class ManagedQueue<T> : IEnumerable<T>
{
    public LinkedList<T> List { get; } = new();
    public int Count => List.Count;

    public void Enqueue(T value) => List.AddLast(value);

    public T Dequeue()
    {
        var head = List.First ?? throw new InvalidOperationException("The queue is empty.");
        List.RemoveFirst();
        return head.Value;
    }

    public T Peek() => (List.First ?? throw new InvalidOperationException("The queue is empty.")).Value;

    /// <summary>
    /// Takes out only the first equal element from the head, and returns false when there is none.
    /// </summary>
    public bool Remove(T value) => List.Remove(value);

    public void RemoveAllMatching(Predicate<T> match)
    {
        for (var node = List.First; node is not null; )
        {
            // Read before the removal, because removing a node clears its Next and would end the
            // loop early.
            var next = node.Next;
            if (match(node.Value))
                List.Remove(node);
            node = next;
        }
    }

    public bool Contains(T value) => List.Contains(value);

    public void Clear() => List.Clear();

    public IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
