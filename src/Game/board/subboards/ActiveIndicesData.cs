namespace Game;

/// <summary>A window on the board. The bounds are included, and rows count from the bottom.</summary>
public sealed record ActiveIndicesData
{
    public int rowStartIndex;
    public int rowEndIndex;
    public int columnStartIndex;
    public int columnEndIndex;

    /// <summary>The middle of the window or, on a level that fits one screen, of its playable part.</summary>
    public Vector2 GetCameraViewportPosition
    {
        get
        {
            var middle = new Vector2((columnStartIndex + columnEndIndex) / 2, (rowStartIndex + rowEndIndex) / 2) + new Vector2(0.5f);
            return Board.Instance.levelData is { isLevelMultiboard: false, isLevelScrollable: false } ? middle + CalculateVisibleGridsIndices : middle;
        }
    }

    /// <summary>How far the middle of the playable tiles lies from the middle of the window.</summary>
    public Vector2 CalculateVisibleGridsIndices
    {
        get
        {
            var visible = Board.Instance.Tiles.FindAll(tile => !tile.IsInvisible);
            return new Vector2(
                Imbalance(columnStartIndex, columnEndIndex, [.. visible.Select(tile => tile.x)]),
                Imbalance(rowStartIndex, rowEndIndex, [.. visible.Select(tile => tile.y)])) / 2;
        }
    }

    public string GetData => $"row :: {rowStartIndex} :: {rowEndIndex} column :: {columnStartIndex} :: {columnEndIndex}";

    /// <summary>The unused lines at the start of a range less those at its end.</summary>
    private static int Imbalance(int start, int end, HashSet<int> used)
    {
        var steps = Enumerable.Range(0, Math.Max(end - start, 0));
        return steps.TakeWhile(step => !used.Contains(start + step)).Count() - steps.TakeWhile(step => !used.Contains(end - step)).Count();
    }
}
