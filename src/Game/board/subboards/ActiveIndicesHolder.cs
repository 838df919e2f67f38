namespace Game;

public sealed class ActiveIndicesHolder
{
    public const int MAX_ROW_INDEX = 8;
    public const int MAX_COLUMN_INDEX = 10;

    public int maxRowIndex;
    public int maxColumnIndex;
    public List<TargetItem> SubTargets = [];

    public static ActiveIndicesHolder Default => new() { maxRowIndex = MAX_ROW_INDEX, maxColumnIndex = MAX_COLUMN_INDEX };
}
