namespace Engine;

/// <summary>The lowest priority comes out first, equal ones in the order they went in. An item may be queued several times.</summary>
public sealed class StablePriorityQueue<T>
{
    private readonly PriorityQueue<T, (float Priority, long Arrival)> queue = new();
    private long arrivals;

    public int Count => queue.Count;

    public void Enqueue(T item, float priority) => queue.Enqueue(item, (priority, arrivals++));

    public T Dequeue() => queue.Dequeue();

    public void Clear() => queue.Clear();
}
