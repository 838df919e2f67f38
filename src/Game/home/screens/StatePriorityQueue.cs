/*
 * Keeps its list sorted on insertion, so Dequeue and Peek just take the front entry; both throw on
 * an empty queue, so check Count first.
 */
using System.Collections;

namespace PrimaryMeta;

/// <summary>Screens waiting their turn: the lowest priority first, equal ones in the order they came.</summary>
public sealed class StatePriorityQueue : IReadOnlyCollection<EState>
{
    private readonly List<(float Priority, long Order, EState State)> entries = [];
    private long added;

    public int Count => entries.Count;

    public void Enqueue(EState state, float priority)
    {
        var entry = (priority, added++, state);
        // Only a strictly greater priority stops the search, so equal ones keep their order:
        // adding 2 to 1, 2, 3 inserts at index 2.
        var at = entries.FindIndex(other => other.Priority > priority);
        entries.Insert(at < 0 ? entries.Count : at, entry);
    }

    public EState Dequeue()
    {
        var first = entries[0].State;
        entries.RemoveAt(0);
        return first;
    }

    public EState Peek() => entries[0].State;

    public void Clear() => entries.Clear();

    public IEnumerator<EState> GetEnumerator() => entries.Select(entry => entry.State).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
