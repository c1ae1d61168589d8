namespace GameEngine;

/// <summary>
/// Jobs for the <see cref="Bakery"/> that differ only in what they work on, such as the copies of pictures: each is asked
/// for with what it needs, in a queue that keeps its room, and run by one callback made once, rather than by a closure
/// made for each, which was garbage on the main thread at every copy while a resort was played. The bakers begin them in
/// the order asked.
/// </summary>
/// <param name="mayPopIn">See <see cref="Bakery.Add"/>: all of one queue's jobs are, or none.</param>
sealed class BakerRequests<T>(Action<T> work, bool mayPopIn = false)
{
    readonly Queue<T> asked = new();
    Action? next;

    public void Add(T request)
    {
        lock (asked)
            asked.Enqueue(request);
        Bakery.Add(next ??= Next, mayPopIn);
    }

    /// <summary>On a baker: one job is added for each request, so there is always one to take.</summary>
    void Next()
    {
        T request;
        lock (asked)
            request = asked.Dequeue();
        work(request);
    }
}
