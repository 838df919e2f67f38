namespace Game;

/// <summary>
/// Walks from a tile against the gravity of each tile on the way. It ends at the edge of the map, and where
/// gravities point at each other or go round in a circle.
/// </summary>
internal struct ColumnUpwards(BackgroundTile? start)
{
    private BackgroundTile? next = start;
    private int stepsLeft = Board.Instance.Tiles.Count;

    public BackgroundTile Current { get; private set; } = null!;

    public readonly ColumnUpwards GetEnumerator() => this;

    public bool MoveNext()
    {
        if (next is null || stepsLeft-- == 0)
        {
            return false;
        }

        var (previous, above) = (Current, next.Above);
        Current = next;
        next = ReferenceEquals(above, previous) ? null : above;
        return true;
    }
}
