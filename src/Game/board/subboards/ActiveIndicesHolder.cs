namespace Game;

/// <summary>A sub-board: a window, how far it may scroll, and its goals.</summary>
public sealed class ActiveIndicesHolder
{
    public const int MAX_ROW_INDEX = 8;
    public const int MAX_COLUMN_INDEX = 10;

    public ActiveIndicesData activeIndicesData = DefaultActiveIndicesData;
    public int maxRowIndex;
    public int maxColumnIndex;
    public List<TargetItem> SubTargets = [];

    /// <summary>Sub-boards are played lowest first.</summary>
    public int priority;

    public static ActiveIndicesData DefaultActiveIndicesData => new() { rowEndIndex = MAX_ROW_INDEX, columnEndIndex = MAX_COLUMN_INDEX };

    public static ActiveIndicesHolder Default => new() { maxRowIndex = MAX_ROW_INDEX, maxColumnIndex = MAX_COLUMN_INDEX };

    public Vector2 GetCameraViewportPosition => activeIndicesData.GetCameraViewportPosition;

    public bool IsActive(int x, int y)
    {
        var window = activeIndicesData;
        return x >= window.columnStartIndex && x <= window.columnEndIndex && y >= window.rowStartIndex && y <= window.rowEndIndex;
    }

    public int CanIncrementX(int n) => Math.Min(n, maxColumnIndex - activeIndicesData.columnEndIndex);

    public int CanIncrementY(int n) => Math.Min(n, maxRowIndex - activeIndicesData.rowEndIndex);

    // Going back, the room is the window's start, taken to lie n before its end: windows scroll by their own extent.
    public int CanDecrementX(int n) => Math.Clamp(activeIndicesData.columnEndIndex - n, 0, n);

    public int CanDecrementY(int n) => Math.Clamp(activeIndicesData.rowEndIndex - n, 0, n);

    /// <param name="n">The shift asked for; on return, the shift made.</param>
    public void IncrementXWithinBounds(ref int n) => Shift(n = Math.Max(CanIncrementX(n), 0), 0);

    public void DecrementXWithinBounds(ref int n) => Shift(-(n = CanDecrementX(n)), 0);

    public void IncrementYWithinBounds(ref int n) => Shift(0, n = Math.Max(CanIncrementY(n), 0));

    public void DecrementYWithinBounds(ref int n) => Shift(0, -(n = CanDecrementY(n)));

    private void Shift(int columns, int rows)
    {
        activeIndicesData.columnStartIndex += columns;
        activeIndicesData.columnEndIndex += columns;
        activeIndicesData.rowStartIndex += rows;
        activeIndicesData.rowEndIndex += rows;
    }
}
