namespace Engine;

/// <summary>A block of cells of the <see cref="ColliderGrid"/>; the default one is empty.</summary>
internal readonly record struct CellRange(int X, int Y, int Columns, int Rows);
