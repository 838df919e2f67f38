namespace Game;

/// <summary>
/// A board's cells in one array, row after row, with an empty margin on every side, so that one step off any edge
/// lands on a cell that holds nothing and the searches need no bounds checks.
/// </summary>
public readonly record struct PaddedGrid(int MinX, int MinY, int Stride, int Cells)
{
    public static PaddedGrid Around(ReadOnlySpan<BackgroundTile> board)
    {
        if (board.IsEmpty)
        {
            return new(0, 0, 1, 1);
        }

        var (minX, maxX, minY, maxY) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        foreach (var tile in board)
        {
            (minX, maxX, minY, maxY) = (Math.Min(minX, tile.x), Math.Max(maxX, tile.x), Math.Min(minY, tile.y), Math.Max(maxY, tile.y));
        }

        var stride = maxX - minX + 3;
        return new(minX - 1, minY - 1, stride, stride * (maxY - minY + 3));
    }

    public int CellOf(BackgroundTile tile) => ((tile.y - MinY) * Stride) + (tile.x - MinX);
}
