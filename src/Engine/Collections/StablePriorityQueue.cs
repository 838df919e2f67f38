using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The lowest priority comes out first, equal ones in the order they went in. An item may be queued several times.</summary>
[SuppressMessage("Naming", "CA1711", Justification = "It is a queue, and named like the one it wraps.")]
public sealed class StablePriorityQueue<T>
{
    private readonly PriorityQueue<T, (float Priority, long Arrival)> queue = new();
    private long arrivals;

    public int Count => queue.Count;

    public void Enqueue(T item, float priority) => queue.Enqueue(item, (priority, arrivals++));

    public T Dequeue() => queue.Dequeue();

    public void Clear() => queue.Clear();
}
