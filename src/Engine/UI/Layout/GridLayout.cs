namespace Engine;

/// <summary>Equal cells, filled row by row from the upper left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit the width.</summary>
    public int Columns { get; set; }

    /// <summary>Above 0, the grid has this many rows and grows sideways.</summary>
    public int Rows { get; set; }

    private protected override void Arrange(List<RectTransform> items)
    {
        var step = CellSize + Spacing;
        var wanted = Rows > 0 ? (items.Count + Rows - 1) / Rows
            : Columns > 0 ? Columns
            : (int)((RectTransform.Size.X - (2 * Padding.X) + Spacing.X) / step.X);
        var columns = Math.Max(1, Math.Min(wanted, items.Count));
        var rows = (items.Count + columns - 1) / columns;
        var block = Reserve(Vector2.Max(Vector2.Zero, (new Vector2(columns, rows) * step) - Spacing), Rows > 0 ? Axis.Horizontal : Axis.Vertical);
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Size = CellSize;
            Place(items[i], block.Min + (new Vector2(i % columns, rows - 1 - (i / columns)) * step));
        }
    }
}
