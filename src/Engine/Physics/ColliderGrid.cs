/*
 * Narrows a query to the colliders whose extents touch its area. Add and MarkStale only queue a
 * collider; Near files the queued ones, then gathers from the cells under the area, and its
 * callers do the exact shape test. Part of the state sits on the colliders: Cells says where one
 * is filed, IsStale whether it is queued, LastQuery which query found it last. Results come in
 * cell order, so callers settle ties by EnableOrder.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Files the enabled colliders under the unit cells they cover. The grid wraps around, so a fixed number of cells
/// serves the whole plane. Colliders that have moved are filed again only when a query comes.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>
    /// Must be a power of two, since CellAt masks with Side - 1.
    /// </summary>
    private const int Side = 32;

    private readonly List<Collider>[] cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<Collider>(4))];
    private readonly List<Collider> stale = [];
    private readonly List<Collider> found = [];
    private long enableCount;
    private long queryCount;

    public void Add(Collider collider)
    {
        collider.EnableOrder = ++enableCount;
        MarkStale(collider);
    }

    public void Remove(Collider collider)
    {
        // The empty range takes it out of its cells. It must leave the stale list as well, or the
        // next query would file it again.
        File(collider, default);
        if (collider.IsStale)
        {
            collider.IsStale = false;
            stale.Remove(collider);
        }
    }

    public void MarkStale(Collider collider)
    {
        if (!collider.IsStale)
        {
            collider.IsStale = true;
            stale.Add(collider);
        }
    }

    /// <summary>The colliders on the layers whose extents touch the area, each once. Valid until the next call.</summary>
    public ReadOnlySpan<Collider> Near(in Extent area, int layerMask)
    {
        if (stale.Count > 0)
        {
            FileStale();
        }

        found.Clear();
        // Counts from 1, so a collider that has never been found, with LastQuery 0, does not pass
        // for a duplicate.
        var query = ++queryCount;
        var range = CellsUnder(area);
        for (var row = 0; row < range.Rows; row++)
        {
            for (var column = 0; column < range.Columns; column++)
            {
                foreach (var collider in CollectionsMarshal.AsSpan(CellAt(range.X + column, range.Y + row)))
                {
                    // Cells 32 apart share a list, so the extent must be tested too. The stamp
                    // drops a collider already met in another cell.
                    if (collider.Extent.Touches(area) && collider.LastQuery != query && (layerMask & (1 << collider.SceneObject.Layer)) != 0)
                    {
                        collider.LastQuery = query;
                        found.Add(collider);
                    }
                }
            }
        }

        return CollectionsMarshal.AsSpan(found);
    }

    private static CellRange CellsUnder(in Extent area)
    {
        Vector2 first = new(MathF.Floor(area.Min.X), MathF.Floor(area.Min.Y));
        return new CellRange((int)first.X, (int)first.Y, CellCount(area.Max.X - first.X), CellCount(area.Max.Y - first.Y));
    }

    /// <summary>
    /// Both end cells count: from 0.5 to 2.2 the length from the floor is 2.2, which makes 3 cells.
    /// Side cells cover the whole ring, and more would visit the same lists twice.
    /// </summary>
    private static int CellCount(float length) => length < Side ? (int)length + 1 : Side;

    /// <summary>
    /// The mask wraps negative cells too: -1 gives the same index as 31.
    /// </summary>
    private List<Collider> CellAt(int x, int y) => cells[((y & (Side - 1)) * Side) + (x & (Side - 1))];

    private void FileStale()
    {
        foreach (var collider in CollectionsMarshal.AsSpan(stale))
        {
            collider.IsStale = false;
            collider.Place();
            File(collider, CellsUnder(collider.Extent));
        }

        stale.Clear();
    }

    private void File(Collider collider, CellRange range)
    {
        var old = collider.Cells;
        if (range == old)
        {
            return;
        }

        // For an empty range the loop ends before the modulo by zero columns.
        for (var i = 0; i < old.Columns * old.Rows; i++)
        {
            CellAt(old.X + (i % old.Columns), old.Y + (i / old.Columns)).Remove(collider);
        }

        for (var i = 0; i < range.Columns * range.Rows; i++)
        {
            CellAt(range.X + (i % range.Columns), range.Y + (i / range.Columns)).Add(collider);
        }

        collider.Cells = range;
    }
}
