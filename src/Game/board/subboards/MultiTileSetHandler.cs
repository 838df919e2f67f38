namespace Game;

public sealed class MultiTileSetHandler(List<ActiveIndicesHolder> activeIndicesHolders, int currentActiveBoard)
{
    public ActiveIndicesHolder? CurrentActiveIndicesHolder => activeIndicesHolders[currentActiveBoard];

    public bool IsActiveGrid(int x, int y) => x is >= 0 and <= ActiveIndicesHolder.MAX_COLUMN_INDEX && y is >= 0 and <= ActiveIndicesHolder.MAX_ROW_INDEX;

    public List<Vector2> GetAllBoardsPositions() => [new Vector2(Board.Instance.width, Board.Instance.height) / 2];
}
